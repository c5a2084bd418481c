using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The upgrade window.</summary>
public sealed class UpgradeShop : Behaviour
{
    public int refreshes;

    public void Refresh() => refreshes++;
}
