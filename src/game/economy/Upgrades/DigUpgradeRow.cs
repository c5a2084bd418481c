/*
 * Shows one upgrade for sale and carries out its purchase. Refresh reads level and price from the
 * upgrade, then either locks the buy button or sets it to paid or free. Buy uses the cost that
 * Refresh left behind, so a row must be refreshed before it is tapped: a paid row applies the
 * upgrade and charges at once, while a free one starts a video and finishes in VideoReward. Both
 * paths end by refreshing the current upgrader. The gem row repeats this flow with another wallet
 * and another mark for free.
 */
using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>One row of a coin shop: the upgrade's icon, name, text, level caption and buy button.</summary>
public class DigUpgradeRow : Behaviour
{
    public const float minTime = 0.2f;

    public required BuyButton buyButton;
    public Image? iconShadow;
    public Image? icon;
    public Label? powerName;
    public Label? descrip;
    public EffectUIElement? effectElement;
    public PointerFinger? pointerFinger;
    public required DigUpgradeSO upgrade;

    public GameObject obj = null!;
    public bool available;
    /// <summary>
    /// Starts at minus infinity so that the first tap passes the guard however early it comes.
    /// </summary>
    public double time = double.NegativeInfinity;
    public float cost;

    protected override void Awake() => obj = gameObject;

    protected string ShowAsset(out int level)
    {
        if (icon != null)
            icon.sprite = upgrade.icon;
        if (iconShadow != null)
            iconShadow.sprite = upgrade.icon;
        if (powerName != null)
            powerName.text = LocalizationManager.Tr(upgrade.upgradeName);
        if (descrip != null)
            descrip.text = LocalizationManager.Tr(upgrade.upgradeDescription);
        level = upgrade.GetLevel(out cost);
        // Levels count from zero in the upgrade, so level 0 is captioned as 1.
        return string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetLocalizedValue("lvl {0}"), level + 1);
    }

    public virtual void Refresh(bool free)
    {
        var caption = ShowAsset(out _);
        if (upgrade.locked)
        {
            buyButton.Lock();
            return;
        }
        if (free)
        {
            available = RewardedAds.isAdReady;
            cost = 0;
        }
        else
            available = cost <= World.level.earnedCoins;
        buyButton.Initialize(caption, free, available, cost);
    }

    /// <summary>Bound to the row's button.</summary>
    public virtual void Buy()
    {
        if (!Accept())
            return;
        // Refresh sets the cost to 0 for a free offer, so here a zero price means payment by
        // video.
        if (cost == 0)
        {
            RewardedAds.Video(VideoReward, upgrade.rvLocation);
            return;
        }
        if (cost > World.level.earnedCoins)
            return;
        // The cost field is rewritten by each Refresh, so the price is held in a local until it
        // has been charged.
        var paid = cost;
        Bought(paid);
        CompletePurchase();
        World.level.SpendCoins(paid);
        Level.currentUpgrader?.ItemBought();
    }

    // A second tap within the short guard time of real time is the same tap.
    protected bool Accept()
    {
        var now = Time.realtimeSinceStartup;
        // After a tap accepted at 10.0 s, one at 10.1 s is refused and leaves the time alone, so
        // one at 10.3 s passes.
        if (now - time < minTime)
            return false;
        time = now;
        return true;
    }

    public virtual void Bought(float payed)
    {
        effectElement?.Pulse();
        effectElement?.Sparkle();
        // A payment of 0 comes from VideoReward; the offer is withdrawn here so that the Refresh
        // that follows shows the row at its normal price.
        if (payed == 0)
            Level.currentUpgrader?.DisableFreeUpgrades();
    }

    public void CompletePurchase()
    {
        upgrade.Upgrade();
        if (World.haptics)
            Haptics.Pulse();
    }

    public void VideoReward(bool success)
    {
        if (!success)
            return;
        Bought(0);
        CompletePurchase();
        World.level.FreeItem();
        Level.currentUpgrader?.Refresh();
    }

    public void Hide() => gameObject.SetActive(false);

    public void EnableFinger() => pointerFinger?.Play();

    public void DisableFinger() => pointerFinger?.Disable();
}

/// <summary>A row of the player's own upgrades, for gems; its free offer is marked by the price -1.</summary>
public sealed class GemUpgradeRow : DigUpgradeRow
{
    public string shopType = "";

    public override void Refresh(bool free)
    {
        var caption = ShowAsset(out _);
        if (upgrade.locked)
        {
            buyButton.Lock();
            return;
        }
        if (free)
        {
            available = RewardedAds.isAdReady;
            // The button is handed Math.Max(0, -1) = 0, while Buy still sees the negative cost and
            // takes the video path.
            cost = -1;
        }
        else
            available = cost <= World.level.earnedGems;
        buyButton.Initialize(caption, free, available, Math.Max(0, cost));
    }

    public override void Buy()
    {
        if (!Accept())
            return;
        if (cost < 0)
        {
            RewardedAds.Video(VideoReward, upgrade.rvLocation);
            return;
        }
        if (cost > World.level.earnedGems)
            return;
        var paid = cost;
        // Reported before SpendGems, so the gem balance passed on is the one before payment.
        Core.ItemsPurchased(World.level.earnedGems, shopType, "upgrade yourself", paid, World.level.playerTile?.sequence ?? 0);
        Bought(paid);
        CompletePurchase();
        World.level.SpendGems(paid);
        Level.currentUpgrader?.ItemBought();
    }
}
