using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The booster and pet inventory window.</summary>
public sealed class InventoryScreen : Behaviour
{
    public bool isBooster;
    public string source = "";

    public void Init(bool isBooster, string source)
    {
        this.isBooster = isBooster;
        this.source = source;
    }
}
