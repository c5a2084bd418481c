/*
 * Drives the booster icons of a headless game through their cycle of warm-up, offer, active
 * booster and warm-up again. Each test builds its own BoosterGame, reads and changes game state
 * through In and Do, and moves time forward with Seconds. Videos are answered by hand: a tap
 * requests one, and FinishVideos later delivers the answer that watchVideosToEnd selects, so that
 * flag has to be set before the answer is given.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Units.Boosters;

/// <summary>The booster icons on the HUD, as the player sees and taps them.</summary>
public sealed class TimerIconTests
{
    [Fact]
    public void The_player_binds_all_ten_icons_and_only_the_capacity_offer_starts_open()
    {
        using var g = new BoosterGame();
        var icons = g.In(() => g.hud.timerIcons);
        Assert.All(icons, i => Assert.NotNull(g.In(() => i.activate)));
        // Distinct and the filter leave the states other than WarmingUp, so WaitingForUser has to
        // occur among the icons and Active, for example, must not.
        Assert.Equal([TimerState.WaitingForUser], icons.Select(i => g.In(() => i.state)).Distinct().Where(s => s != TimerState.WarmingUp));
        Assert.True(g.In(() => g.hud.unlimited.alwaysAvailable));
        Assert.Empty(g.faults);
    }

    [Fact]
    public void Without_a_video_the_warm_up_checks_once_a_second_and_a_video_watched_to_the_end_grants_once()
    {
        using var g = new BoosterGame();
        var icon = g.In(() => g.hud.doubleSpeed);
        g.Do(() => g.player.canUseDoubleSpeed = true);
        g.services.videoReady = false;
        var warmUp = g.In(() => icon.warmUpTime);
        // Five seconds past the warm-up leaves room for several failed checks. The time must then
        // lie within the last second before the end, which shows that a failed check sets the
        // clock back by about a second and does not restart the whole warm-up.
        g.Seconds(warmUp + 5);
        var waiting = g.Look(icon);
        Assert.Equal(TimerState.WarmingUp, waiting.state);
        Assert.False(waiting.shown);
        Assert.True(waiting.time >= warmUp - 1 && waiting.time < warmUp, $"warm-up at {waiting.time}");

        g.services.videoReady = true;
        // Slightly more than the one-second interval, so a check is certain to fall after the
        // video became ready.
        g.Seconds(1.05f);
        Assert.Equal((TimerState.WaitingForUser, true), (g.Look(icon).state, g.Look(icon).shown));

        g.Tap(icon);
        Assert.Contains("rewarded:doubleSpeed", g.services.adverts);
        Assert.False(g.Look(icon).shown);
        g.Do(() => g.services.FinishVideos());
        g.host.Frame();

        Assert.Equal(TimerState.Active, g.Look(icon).state);
        Assert.True(g.In(() => g.level.doubleSpeed));
        Assert.Equal(1, g.Events("boosterActivated"));
        var e = g.LastEvent("boosterActivated");
        Assert.Equal(["speed", "RV", "In-Game Locations"], e.Take(3).Select(p => p.Value));
        Assert.Contains(e, p => p.Key == "speedCount");
        Assert.Equal("60s", g.Look(icon).seconds);

        // A second answer to the same video grants nothing more.
        g.Do(() => icon.VideoReward(true));
        Assert.Equal(1, g.Events("boosterActivated"));

        // Of 60 seconds about 0.8 remain, and the label still reads 1s because it rounds up. The
        // booster must hold through that last part and end within the next second.
        g.Seconds(59.2f);
        Assert.Equal("1s", g.Look(icon).seconds);
        Assert.True(g.In(() => g.level.doubleSpeed));
        g.Seconds(1);
        Assert.False(g.In(() => g.level.doubleSpeed));
        Assert.Equal((TimerState.WarmingUp, false), (g.Look(icon).state, g.Look(icon).shown));
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_and_the_offer_runs_out()
    {
        using var g = new BoosterGame();
        var icon = g.In(() => g.hud.doubleSpeed);
        g.Do(() =>
        {
            g.player.canUseDoubleSpeed = true;
            // A two-second warm-up opens the offer after 2.1 seconds. It is also long enough that
            // the warm-up after the expired offer is still running when the last state is read.
            icon.warmUpTime = 2;
        });
        g.Seconds(2.1f);
        Assert.Equal(TimerState.WaitingForUser, g.Look(icon).state);

        g.services.watchVideosToEnd = false;
        g.Tap(icon);
        g.Do(() => g.services.FinishVideos());
        g.host.Frame();
        // The count of one proves that the tap did request a video, so the unchanged state comes
        // from the early close and not from a tap that was missed.
        Assert.Equal((TimerState.WaitingForUser, 1), (g.Look(icon).state, g.services.adverts.Count(a => a.StartsWith("rewarded:", StringComparison.Ordinal))));
        Assert.False(g.In(() => g.level.doubleSpeed));
        Assert.Equal(0, g.Events("boosterActivated"));

        g.Seconds(g.In(() => icon.userWaitTime));
        Assert.Equal(TimerState.WarmingUp, g.Look(icon).state);
        Assert.False(g.In(() => g.level.doubleSpeed));
    }

    [Fact]
    public void While_the_player_is_frozen_a_warm_up_stands_still_and_an_active_booster_runs_on()
    {
        using var g = new BoosterGame();
        var warm = g.In(() => g.hud.doubleSpeed);
        var giant = g.In(() => g.hud.giantMode);
        g.Do(() =>
        {
            g.player.canUseDoubleSpeed = true;
            giant.GetReward();
        });
        g.Seconds(5);
        var before = g.Look(warm).time;
        var activeBefore = g.Look(giant).time;
        g.Do(() => g.player.Freeze());
        g.Seconds(10);
        // A stopped clock adds nothing, so exact equality is right here, while the running booster
        // needs a tolerance for the frame steps.
        Assert.Equal(before, g.Look(warm).time);
        Assert.InRange(g.Look(giant).time - activeBefore, 9.9f, 10.1f);
        g.Do(() => g.player.Defrost());
        g.Seconds(1);
        Assert.InRange(g.Look(warm).time - before, 0.9f, 1.1f);
    }

    [Fact]
    public void During_a_race_no_booster_clock_runs()
    {
        using var g = new BoosterGame();
        var giant = g.In(() => g.hud.giantMode);
        g.Do(() => giant.GetReward());
        g.Seconds(1);
        var t = g.Look(giant).time;
        g.Do(() => CompetitionManager.IsCompetition = true);
        g.Seconds(60);
        // After a minute of racing the time must equal the earlier reading exactly, and the giant
        // effect is held, not ended.
        Assert.Equal(t, g.Look(giant).time);
        Assert.True(g.In(() => g.player.isGiant));
        g.Do(() => CompetitionManager.IsCompetition = false);
    }
}
