/*
 * Checks how RewardedAds turns a request for an advert into a callback, analytics events and a
 * save. Each test drives a CoreGame whose services record what was asked: FinishVideos ends a
 * pending video, watchVideosToEnd sets whether it was seen through, and interstitialsShown whether
 * an interstitial is accepted. Game state is touched inside Do or In, and the outcome is read from
 * the callback, the event names and the presence of the save file.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Core.Adverts;

public class RewardedAdsTests
{
    // A game at play, with the new game's own events left behind.
    private static CoreGame Game()
    {
        var game = new CoreGame();
        game.services.events.Clear();
        return game;
    }

    private static string[] Names(CoreGame game) => [.. game.services.events.Select(e => e.name)];

    [Fact]
    public void With_adverts_off_a_video_is_granted_at_once_without_an_event_or_a_pause()
    {
        using var game = Game();
        bool? granted = null;

        game.Do(() =>
        {
            RewardedAds.showAds = false;
            RewardedAds.Video(ok => granted = ok, "freeWorker");
        });

        // A time scale of 1 means that the game's time is not left paused.
        Assert.Equal((true, 1f), (granted, game.In(() => Time.timeScale)));
        Assert.DoesNotContain(game.services.adverts, a => a.StartsWith("rewarded"));
        Assert.Empty(Names(game));
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_sends_no_watched_event_and_does_not_save()
    {
        using var game = Game();
        game.services.watchVideosToEnd = false;
        bool? granted = null;

        game.Do(() => RewardedAds.Video(ok => granted = ok, "goldJackHammerRV"));
        game.Do(() => game.services.FinishVideos());

        Assert.Equal((false, 1f), (granted, game.In(() => Time.timeScale)));
        // An early close still leaves the impression and the click; only the watched event is held
        // back.
        Assert.Equal(["rvImpression", "rvClicked"], Names(game));
        Assert.False(File.Exists(game.saveFile));
    }

    [Fact]
    public void A_watched_video_reports_its_place_and_readiness_and_saves()
    {
        using var game = Game();

        game.Do(() => RewardedAds.Video(_ => { }, "freeWorker"));
        game.Do(() => game.services.FinishVideos());

        Assert.Equal(["rvImpression", "rvClicked", "rvWatched"], Names(game));
        var clicked = game.services.events[1].parameters;
        // The click carries its readiness as the text "True", not as a flag, and the pairs must
        // match in order.
        Assert.Equal([("location", (object)"freeWorker"), ("adReady", "True"), ("lastMissionID", 0)], clicked.Select(p => (p.Key, p.Value)));
        Assert.True(File.Exists(game.saveFile));
    }

    [Fact]
    public void A_declined_interstitial_lets_play_go_on_at_once_without_saving_or_touching_the_music()
    {
        using var game = Game();
        bool? goOn = null;
        // Lets the game run before the music is sampled; the later state is compared with this
        // sample, not with a fixed value.
        game.Seconds(4);
        bool musicBefore = game.In(() => World.current.musicClip.enabled);

        game.Do(() => RewardedAds.Interstitial(ok => goOn = ok, "postLevelUp", delayedImpression: false));

        // The callback gets true although no advert was shown: here it says that play may go on.
        Assert.Equal((true, musicBefore), (goOn, game.In(() => World.current.musicClip.enabled)));
        Assert.False(File.Exists(game.saveFile));
    }

    [Fact]
    public void An_idle_interstitial_reports_its_impression_only_when_it_is_really_shown()
    {
        using var game = Game();

        game.Do(() => RewardedAds.Interstitial(null, "idleInterstitial", delayedImpression: true));
        // Counted before the second request, so the pair (0, 1) shows that the declined one sent
        // nothing and the shown one sent exactly one.
        int whenDeclined = Names(game).Count(n => n == "rvImpression");
        game.services.interstitialsShown = true;
        game.Do(() => RewardedAds.Interstitial(null, "idleInterstitial", delayedImpression: true));

        Assert.Equal((0, 1), (whenDeclined, Names(game).Count(n => n == "rvImpression")));
        Assert.True(File.Exists(game.saveFile));
    }

    [Theory]
    [InlineData(" ", false)]
    [InlineData("", true)]
    public void An_impression_without_a_place_is_not_sent(string location, bool logged)
    {
        using var game = Game();

        game.Do(() => Paydirt.Game.Core.Impression(location, true, 0));

        // Neither place is sent, but they differ in the trace they leave: an empty one logs a
        // fault, a single space passes silently.
        Assert.Empty(Names(game));
        Assert.Equal(logged, game.faults.Any(f => f.Contains("event without location")));
    }
}
