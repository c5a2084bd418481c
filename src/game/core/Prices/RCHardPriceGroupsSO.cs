namespace Paydirt.Game;

/// <summary>Alternative tile-price tables, of which at most one replaces the tile formula.</summary>
public sealed class RCHardPriceGroupsSO
{
    public required RCHardPricesSO basic;
    public required RCHardPricesSO gradual;
    public required RCHardPricesSO soft;
    public required RCHardPricesSO none;

    /// <summary>The selected table; not kept with the asset, so empty at every start.</summary>
    public RCHardPricesSO? current;

    public void SelectGroup(bool basic, bool gradual, bool soft) =>
        current = basic ? this.basic : gradual ? this.gradual : soft ? this.soft : none;

    /// <summary>The selected table's price, or <paramref name="default"/> while none is selected.</summary>
    public float FixPrice(int level, float @default) => current?.GetPrice(level) ?? @default;
}
