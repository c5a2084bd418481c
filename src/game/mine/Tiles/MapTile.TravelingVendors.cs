using Paydirt.Platform;

namespace Paydirt.Game;

// The offers that stand on a tile: its own scooter, and the travelling and jackhammer vendors while their set is here.
public sealed partial class MapTile
{
    public ScooterContainer? scooter;
    public Transform? sneakyVendorContainer;
    public Transform? jackhammerVendorContainer;

    /// <summary>The travelling vendor pops in on this tile, buying this hole's balls.</summary>
    public void PopSneakeyVendor(SneakyVendor ven) =>
        ven.Place(sneakyVendorContainer ?? transform, digHole, nuggetColor, nuggetSellPrice);

    /// <summary>The jackhammer vendor stands here while the tile lacks a jackhammer.</summary>
    public void PopJackhammerVendor(JackhammerVendor ven)
    {
        if (ownGemJackhammer && ownGoldJackhammer)
        {
            ven.gameObject.SetActive(false);
            return;
        }
        ven.gameObject.SetActive(true);
        ven.Place(jackhammerVendorContainer ?? transform, this);
    }

    public void UnlockGemJackhammer() => ownGemJackhammer = true;

    public void UnlockGoldJackhammer() => ownGoldJackhammer = true;
}
