/*
 * Sells one unlockable, first the hire and then its levels. Enable has to run first, since it sets
 * the price, the kind of sale and the availability that Buy and CompletePurchase rely on. Buy
 * either completes a coin sale at once or starts a video whose result reaches VideoReward; both
 * end in CompletePurchase, which wraps the change to the unit between the Buying and Bought hooks.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A vendor row that hires an unlockable and then sells its upgrades, for coins or once free for a video.</summary>
public abstract class BuyUnlockableButton : Behaviour
{
    public const float minTime = 0.5f;

    public required BuyButton buyButton;
    public required Unlockable unit;
    public GameObject? statsContainer;
    public GameObject? nameContainer;

    public bool available;
    public bool buy;
    public double time = double.NegativeInfinity;
    public float cost;

    public virtual void ShowInfo() { }

    public virtual void Buying() { }

    public virtual void Bought(float cost, bool buy) { }

    public virtual void Disable() { }

    public void Enable(float cash, bool free)
    {
        buy = unit.payed < unit.cost;
        string caption;
        if (buy)
        {
            cost = unit.cost;
            caption = LocalizationManager.GetLocalizedValue("hire");
            statsContainer?.SetActive(false);
        }
        else
        {
            cost = unit.upgradePrice;
            caption = string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizationManager.GetLocalizedValue("lvl {0}"), unit.level + 1);
            statsContainer?.SetActive(true);
        }
        if (free)
        {
            // The zero price is what sends Buy to the video, so availability depends on a loaded
            // video and not on cash.
            cost = 0;
            available = RewardedAds.isAdReady;
        }
        else
            available = cash >= cost;
        buyButton.Initialize(caption, free, available, cost);
        ShowInfo();
    }

    /// <summary>Bound to the row's button.</summary>
    public void Buy()
    {
        if (cost > World.level.earnedCoins)
            return;
        var now = Time.realtimeSinceStartup;
        // The first tap passes because time starts at minus infinity. After that, a tap 0.3 s
        // after the last accepted one is dropped and one at 0.5 s counts.
        if (now - time < minTime)
            return;
        time = now;
        if (cost != 0)
        {
            // Copied first, because a refresh through Enable during CompletePurchase would
            // overwrite cost with the next upgrade price.
            var paid = cost;
            CompletePurchase(paid);
            World.level.SpendCoins(paid);
            return;
        }
        RewardedAds.Video(VideoReward, "freeWorker");
    }

    public void VideoReward(bool success)
    {
        if (!success)
            return;
        CompletePurchase(0);
        World.level.FreeItem();
    }

    public void CompletePurchase(float payed)
    {
        Buying();
        // Kept for Bought: once the unit is paid, a refresh would turn buy to false and a hire
        // would be reported as an upgrade.
        var hire = buy;
        if (hire)
        {
            unit.Pay(unit.cost);
            unit.Unlock();
        }
        else
            unit.Upgrade();
        Bought(payed, hire);
        if (World.haptics)
            Haptics.Pulse();
    }
}
