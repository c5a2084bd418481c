using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The pay pad on an empty home cell: coins, or a video when it is the one pad that offers one.</summary>
public sealed class PurchaseableGridBlock : Purchasable
{
    public int x;
    public int z;
    public HomeTile? home;
    /// <summary>Shown instead of the price while the pad offers a video.</summary>
    public GameObject? videoContainer;

    public bool offersVideo => item is { rvLocation.Length: > 0 };

    public void Initialize(HomeTile area, int cellX, int cellZ, float price)
    {
        home = area;
        x = cellX;
        z = cellZ;
        Initialize(new UnlockableItemInfo(price, locked: false)
        {
            available = true,
            eventDescription = "homeTile",
            pay = amount => area.Pay(x, z, amount),
            unlocked = () => area.UnlockedBlock(x, z, this),
        });
    }

    /// <summary>With a location the pad plays a video at it, its price hidden; without, it shows its price.</summary>
    public void ResetVideo(string location)
    {
        if (item == null || unlocked)
            return;
        item.rvLocation = location;
        bool video = location.Length > 0;
        videoContainer?.SetActive(video);
        priceContainer?.SetActive(!video);
    }
}
