using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class MapTile
{
    private const float rateDelay = 0.5f;

    /// <summary>The tile was paid: shops come up, the level moves on, and the hole's ladder follows.</summary>
    public override void Unlocked()
    {
        var level = World.level;
        var races = GameABTest.digging_ball || GameABTest.digging_depth;
        if (races)
            MainUI.current.CompetitionStartPopup(false, CompetitionOffered);
        if ((sequence == 1 && level.rated is RateState.FirstAttempt or RateState.DeclinedOnce)
            || (sequence == 4 && level.rated is RateState.DeclinedOnce or RateState.DeclinedTwice))
        {
            // With races on, the rating waits until the offer is turned down or the race is over.
            if (races && CompetitionManager.Instance is { } manager)
                manager.isRateApp = true;
            else
                level.RateApp(false, rateDelay);
        }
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
        if (minecartSystem.value)
            StartShovelerStall();
    }

    // The race offer that follows a purchase came up: the race is owed until it is run.
    private static void CompetitionOffered()
    {
        CompetitionManager.competitionFree = true;
        var level = World.level;
        List<KeyValuePair<string, object>> parameters =
        [
            new("missionID", Level.tileCount),
            new("coins", level.earnedCoins),
            new("avatar_level", World.playerLevel),
            new("diamonds", level.earnedGems),
        ];
        Analytics.Custom("competitionScreenOpen", parameters);
        var listed = string.Join(",", parameters.Select(p => string.Format(CultureInfo.InvariantCulture, "{0}={1}", p.Key, p.Value)));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "*** competitionScreenOpen ({0})", listed));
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
        monumentCompleted = true;
        digHole.sellBoostEnabled = true;
        vendor?.Initialize(nuggetValue, digHole.NuggetBoostedPrice, default, null, null);
        vendor?.SetInfoPrice(digHole.NuggetBoostedPrice);
        SetInfoPrice(digHole.NuggetBoostedPrice);
        if (load)
            return;
        Core.MonumentCompleted(sequence);
        if (monumentCompletedPopup != null)
            World.level.player.AddPopup(monumentCompletedPopup, false, ShowMonumentCompletedPopup);
    }

    /// <summary>Fills the popup of the whole statue: the hole's number, the ball's old and new worth and the statue.</summary>
    public void ShowMonumentCompletedPopup(GameObject go) =>
        go.GetComponent<MonumentCompletedPopup>()?.Initialize(sequence + 1, nuggetValue, digHole.NuggetBoostedPrice,
            monument?.filledMonument?.gameObject);

    /// <summary>A debug road: the statue is filled to a part of it, and the plain price returns until it is whole.</summary>
    public void SetMonumentProgress(float prog)
    {
        monument?.SetProgress(prog);
        monumentCompleted = false;
        digHole.sellBoostEnabled = false;
        vendor?.Initialize(nuggetValue, nuggetSellPrice, default, null, null);
        SetInfoPrice(nuggetSellPrice);
    }
}
