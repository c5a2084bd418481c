/*
 * Runs a headless game through simulated seconds to check what the level does by the clock:
 * autosaves, idle interstitials and the travelling vendor's visits. Each test starts its own
 * CoreGame, moves time on with Seconds, and reads the result from the level, the save file or the
 * calls recorded by the host's services. The waits sit just before or just after a limit, so
 * changing a delay in the game means changing them too.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Core;

public class LevelClockTests
{
    [Fact]
    public void The_autosave_comes_a_minute_after_the_last_save_of_any_kind()
    {
        using var game = new CoreGame();
        var level = game.level;

        game.Seconds(50);
        game.Do(() =>
        {
            level.GetRewardCoins(10, notify: false);
            // This toggle saves the game between the two rewards, so the file holds 10 and not 15.
            // It also restarts the minute: at 100 seconds no autosave has come, and 61 seconds
            // after the toggle one has.
            World.current.ToggleHaptics();
            level.GetRewardCoins(5, notify: false);
        });
        game.Seconds(50);
        float afterFifty = game.SavedLevel().coins;
        game.Seconds(11);

        Assert.Equal((10f, 15f), (afterFifty, game.SavedLevel().coins));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void While_a_video_plays_game_time_stands_still_and_nothing_is_autosaved()
    {
        using var game = new CoreGame();
        // One second of play gives the save clock a known reading of about 1, which must be
        // unchanged after 61 seconds of video.
        game.Seconds(1);
        bool? rewarded = null;

        game.Do(() => RewardedAds.Video(ok => rewarded = ok, "freeWorker"));
        game.Seconds(61);
        bool savedDuringVideo = File.Exists(game.saveFile);
        float clock = game.level.saveTime;

        game.Do(() => game.services.FinishVideos());

        Assert.Equal((false, true), (savedDuringVideo, rewarded == true));
        Assert.InRange(clock, 0.9f, 1.1f);
        Assert.Equal(1f, game.In(() => Time.timeScale));
        Assert.True(File.Exists(game.saveFile));
    }

    [Fact]
    public void Idle_interstitials_start_after_five_idle_seconds_and_repeat_each_second_until_a_touch()
    {
        using var game = new CoreGame();
        int Requests() => game.services.adverts.Count(a => a == "interstitial:idleInterstitial");

        game.Seconds(4.9f);
        int early = Requests();
        // The total is now 7.95 seconds, so requests are due at 5, 6 and 7 seconds, which makes
        // three.
        game.Seconds(3.05f);
        int later = Requests();
        game.Do(() => game.level.ScreenTouched());
        game.Seconds(4.5f);

        Assert.Equal((0, 3, 3), (early, later, Requests()));
    }

    [Fact]
    public void An_open_tutorial_holds_idle_interstitials_off_and_closing_it_asks_for_one_at_once()
    {
        using var game = new CoreGame();
        int Requests() => game.services.adverts.Count(a => a == "interstitial:idleInterstitial");

        game.Do(() => game.level.DisableIdleAds("tutorial"));
        game.Seconds(10);
        int held = Requests();
        // No time passes between this call and the count, so the one request must come from
        // closing the tutorial itself.
        game.Do(() => game.level.EnableIdleAds("tutorial"));

        Assert.Equal((0, 1), (held, Requests()));
    }

    [Fact]
    public void With_the_remote_idle_value_on_no_idle_interstitial_is_ever_asked_for()
    {
        // The remote value has to be set in beforeStart, because the constructor starts the game
        // right after it.
        using var game = new CoreGame(beforeStart: host => host.services.remote["idleInterstitial"] = "true");

        game.Seconds(20);

        Assert.DoesNotContain("interstitial:idleInterstitial", game.services.adverts);
    }

    [Fact]
    public void The_travelling_vendor_comes_a_minute_into_a_new_game_and_a_minute_after_it_leaves()
    {
        using var game = new CoreGame();
        var level = game.level;

        game.Seconds(59);
        bool early = level.sneakyEnabled;
        game.Seconds(1.1f);
        bool come = level.sneakyEnabled;
        game.Do(level.SneakyVendorVanished);
        game.Seconds(30);

        Assert.Equal((false, true, false), (early, come, level.sneakyEnabled));
        Assert.InRange(level.sneakyTime, 29.5f, 30.5f);
    }

    [Fact]
    public void In_a_restored_game_the_travelling_vendor_is_there_from_the_first_step()
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-vendor-").FullName;
        try
        {
            // The inner block disposes the first game before the second opens the same folder. The
            // second is disposed on leaving the try, ahead of the folder's deletion in the
            // finally.
            using (var first = new CoreGame(dataPath: folder))
                first.host.run.Quit();

            using var second = new CoreGame(dataPath: folder);

            Assert.True(second.level.sneakyEnabled);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
