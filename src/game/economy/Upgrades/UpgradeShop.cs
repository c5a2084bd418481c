using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The upgrade window.</summary>
public sealed class UpgradeShop : Behaviour
{
    public int refreshes;

    public void Refresh() => refreshes++;

    public void Initialize(Transform? focusObj, ShopWindowTrigger? wt, bool free) { }
}
