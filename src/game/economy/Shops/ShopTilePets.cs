namespace Paydirt.Game;

/// <summary>The pet shop of a tile: its hut, its pad and its egg window.</summary>
public sealed class ShopTilePets : ShopTile
{
    public required VendorWindowPets vendor;

    public void SetPrice(float cost, EggSO? eggm, float mul, int lp) => vendor.SetPrice(cost, eggm, mul, lp);
}
