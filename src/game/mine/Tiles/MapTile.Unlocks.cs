using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class MapTile
{
    private const float rateDelay = 0.5f;

    /// <summary>The tile was paid: shops come up, the level moves on, and the hole's ladder follows.</summary>
    public override void Unlocked()
    {
        var level = World.level;
        if ((sequence == 1 && level.rated is RateState.FirstAttempt or RateState.DeclinedOnce)
            || (sequence == 4 && level.rated is RateState.DeclinedOnce or RateState.DeclinedTwice))
            level.RateApp(false, rateDelay);
        else
            RewardedAds.Interstitial(null, "purchasedTile", false);

        unitShop?.Enable(true);
        petShop?.Enable(true);
        if (!(useEarlyOptimization.value && sequence < 2))
            monument?.Enable(true);

        Level.lastUnlockedTile = sequence;
        var coins = level.earnedCoins;
        Core.MissionCompleted(sequence, coins + cost, World.playerLevel, level.earnedGems);
        Core.MissionStarted(sequence + 1, coins, World.playerLevel, level.earnedGems, cost);
        level.TileWasUnlocked();
        level.TeleportTravelSet(sequence);
        digHole.Unlocked();
    }

    /// <summary>Called after each layer: the monument's depth lock and the hole-upgrade shop open at their depth.</summary>
    public void CheckForUnlocks()
    {
        var d = digHole.dugDepth;
        if (useMonumentLock.value && d >= monumentLockDepth && monumentLocked)
        {
            monument?.purchaseable?.Unlock();
            monumentLocked = false;
        }
        if (!useUpgradeShops.value)
            return;
        var unlockHole = holeUpgradeInfo is { locked: true } && d >= monumentLockDepth;
        if (unlockHole)
            holeUpgradeInfo!.locked = false;
        World.level.LayerAdded(this, unlockHole, d);
    }

    /// <summary>The monument is finished: this tile's balls sell for ten times their value from now on.</summary>
    public void MonumentCompleted(bool load)
    {
        var oldValue = nuggetSellPrice;
        monumentCompleted = true;
        digHole.sellBoostEnabled = true;
        vendor?.Initialize(nuggetValue, digHole.NuggetBoostedPrice, default, null, null);
        vendor?.SetInfoPrice(digHole.NuggetBoostedPrice);
        if (load)
            return;
        Core.MonumentCompleted(sequence);
        if (monumentCompletedPopup != null)
        {
            var newValue = digHole.NuggetBoostedPrice;
            var statue = monument?.filledMonument?.gameObject;
            World.level.player.AddPopup(monumentCompletedPopup, true,
                go => go.GetComponent<MonumentCompletedPopup>()?.Initialize(sequence + 1, oldValue, newValue, statue));
        }
    }

    /// <summary>A debug road: the monument starts over and the plain price returns.</summary>
    public void SetMonumentProgress(float prog)
    {
        monumentCompleted = false;
        digHole.sellBoostEnabled = false;
        vendor?.Initialize(nuggetValue, nuggetSellPrice, default, null, null);
    }
}
