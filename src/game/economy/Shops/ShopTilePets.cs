namespace Paydirt.Game;

/// <summary>The pet shop of a tile: its hut, its pad and its egg window.</summary>
public sealed class ShopTilePets : ShopTile
{
    public const string betterPets = "Better Pets!";

    public required VendorWindowPets vendor;
    public SpeechBubble? speechBubble;

    public float eggPrice => vendor.eggPrice;

    public void SetPrices(float cost, EggSO? eggm, float mul, int lp) => vendor.SetPrice(cost, eggm, mul, lp);

    /// <summary>
    /// The hut came up: the shop keeper of a later plot praises its eggs, unless buying this plot early opened the
    /// first plot's pet shop instead.
    /// </summary>
    public override void Unlocked()
    {
        var level = World.level;
        if (level.PetShopUnlocked() || level.playerTile?.sequence is null or 0)
            return;
        speechBubble?.Say(LocalizationManager.GetLocalizedValue(betterPets.ToLowerInvariant()));
    }
}
