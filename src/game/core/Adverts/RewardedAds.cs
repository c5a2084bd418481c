using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The one road to adverts. A rewarded video stops game time while it plays; every request ends in exactly one
/// call of its callback, at once when adverts are off or an interstitial is not shown.
/// </summary>
public static class RewardedAds
{
    public const float AdCheckTime = 1.0f;

    private sealed class Statics
    {
        public bool showAds = true;
    }

    /// <summary>Adverts are on; the debug page can switch them off, and every request is then granted at once.</summary>
    public static bool showAds
    {
        get => Run.Locals<Statics>().showAds;
        set => Run.Locals<Statics>().showAds = value;
    }

    public static bool isAdReady => AdvertService.isRewardedReady;

    public static void Video(RewardResult success, string rvLocation)
    {
        if (!showAds)
        {
            success(true);
            return;
        }
        Time.timeScale = 0;
        bool ready = isAdReady;
        int lastMission = Level.lastUnlockedTile;
        Core.Impression(rvLocation, ready, lastMission);
        AnalyticsService.Send("rvClicked",
        [
            new("location", rvLocation),
            new("adReady", ready ? "True" : "False"),
            new("lastMissionID", lastMission),
        ]);
        AdvertService.ShowRewarded(rvLocation, shouldReward =>
        {
            Time.timeScale = 1;
            success(shouldReward);
            if (!shouldReward)
                return;
            AnalyticsService.Send("rvWatched", [new("location", rvLocation), new("lastMissionID", Level.lastUnlockedTile)]);
            GameData.Save();
        });
    }

    public static void Interstitial(RewardResult? success, string rvLocation, bool delayedImpression)
    {
        if (!showAds)
        {
            World.levelOrNull?.player?.FingerLifted();
            success?.Invoke(true);
            return;
        }
        if (!delayedImpression)
            Core.Impression(rvLocation, isAdReady, Level.lastUnlockedTile);

        // The service may let play go on before it reports that it shows the advert; the callback waits for both.
        bool shown = false, continued = false;
        shown = AdvertService.ShowInterstitial(rvLocation, () =>
        {
            continued = true;
            if (shown)
                Continue(success);
        });
        if (!shown)
        {
            success?.Invoke(true);
            return;
        }
        if (delayedImpression)
            Core.Impression(rvLocation, isAdReady, Level.lastUnlockedTile);
        World.currentOrNull?.DisableMusicForAds();
        GameData.Save();
        if (continued)
            Continue(success);
    }

    private static void Continue(RewardResult? success)
    {
        if (success == null)
            return;
        success(true);
        World.currentOrNull?.EnableMusicAfterAds();
    }
}
