namespace Paydirt.Game;

/// <summary>The worker shop of a tile: its building, its pad and its vendor window.</summary>
public sealed class ShopTileUnits : ShopTile
{
    public required VendorWindowUnits vendor;

    /// <summary>The walk-on hire spots beside the shop, one a worker; they stay switched off, as workers are hired in the window.</summary>
    public List<HireButton> hireButtons = [];

    public void SetPrices(float buy, NameSetSO nam, int id)
    {
        vendor.SetPrices(buy, nam, id);
        foreach (var spot in hireButtons)
        {
            spot.cost = (int)MathF.Ceiling(spot.unit.cost);
            spot.workOnMonument = spot.unit.workOnMonument;
        }
    }
}
