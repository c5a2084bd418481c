namespace Paydirt.Game;

/// <summary>The worker shop of a tile: its building, its pad and its vendor window.</summary>
public sealed class ShopTileUnits : ShopTile
{
    public required VendorWindowUnits vendor;

    public void SetPrices(float buy, NameSetSO nam, int id) => vendor.SetPrices(buy, nam, id);
}
