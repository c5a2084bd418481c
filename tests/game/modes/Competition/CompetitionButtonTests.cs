/*
 * Drives the race button and the race offer through RaceGame, using taps, plot purchases and
 * videos. The tests cover races switched off, the button's tip and video states, and taps that
 * land during a ride. Popups from buying a plot are closed first, so that a later offer can only
 * come from the button.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Modes.Competition;

public sealed class CompetitionButtonTests
{
    [Fact]
    public void With_both_races_off_there_is_no_manager_no_offer_and_no_race_button()
    {
        // An empty setting starts the game with neither race on.
        using var g = new RaceGame("");
        g.BuyNextPlot();

        Assert.Null(g.In(() => CompetitionManager.Instance));
        Assert.Null(g.Find("Play"));
        Assert.Null(g.Find("RaceButton"));
        Assert.Equal(3, g.In(() => Level.tileCount));
        Assert.Empty(g.faults);
    }

    [Fact]
    public void The_race_button_tips_with_two_plots_hides_its_video_while_a_race_is_owed_and_plays_one_for_a_video()
    {
        using var g = new RaceGame();
        var shown = g.Find("RaceButton") != null;
        g.Tap("RaceButton");
        // The tip is read right after the tap, then again 3.5 seconds later, by when it must have
        // gone.
        var tip = g.In(() => g.Find("RaceButton")!.gameObject.GetComponent<CompetitionPlayButton>()!.Tip.activeSelf);
        g.Seconds(3.5f);
        var tipGone = !g.In(() => g.Find("RaceButton")!.gameObject.GetComponent<CompetitionPlayButton>()!.Tip.activeSelf);
        var noOffer = g.Find("Play") == null;

        // Buying the plot brings up an offer; closing it unplayed leaves the race owed, which
        // competitionFree shows.
        g.BuyNextPlot();
        g.Tap("Close");
        g.Seconds(1);
        g.Tap("Close");
        g.Seconds(1);
        // The video mark is hidden by scaling it to zero, so its scale tells whether it shows.
        float VideoScale() => g.In(() => g.Find("RaceVideo")!.localScale.X);
        var owed = (g.In(() => CompetitionManager.competitionFree), VideoScale());
        g.Do(() => CompetitionManager.competitionFree = false);
        // Switching the shop button off and on makes the race button take up the changed flag.
        g.Do(() => MainUI.current.EnableShopButton(false));
        g.Do(() => MainUI.current.EnableShopButton(true));
        var offeredForVideo = VideoScale();
        g.Tap("RaceVideo");
        g.Do(g.services.FinishVideos);
        g.Seconds(1);
        // Gives null when no popup came up, which fails the assertion below just as false does.
        var paid = g.In(() => MainUI.current.root.gameObject.GetComponentInChildren<CompetitionStartPopup>()?.isRv);

        Assert.True(shown);
        Assert.True(tip && tipGone && noOffer);
        Assert.Equal((true, 0f), owed);
        Assert.Equal(0.33f, offeredForVideo, 3);
        Assert.True(paid);
        Assert.Empty(g.faults);
    }

    [Fact]
    public void The_race_button_does_nothing_while_the_digger_rides_a_ladder_or_a_lift_and_offers_the_race_after()
    {
        using var g = new RaceGame();
        g.BuyNextPlot();
        g.Tap("Close");
        g.Seconds(1);
        g.Tap("Close");
        g.Seconds(1);
        bool Offered() => g.In(() => MainUI.current.root.gameObject.GetComponentInChildren<CompetitionStartPopup>() != null);
        // Must be false, or a popup left over from the purchase would pass for one opened by the
        // button.
        var before = Offered();

        // A ride is under way when the tap lands: on a ladder, then in a lift going down.
        foreach (var ride in new Action<PlayerController>[] { p => p.ladder = 1, p => p.elevatorDir = -1 })
            g.Do(() =>
            {
                // The ride is set, clicked through and cleared within one call, so no frame runs
                // in between and the click is sure to meet the ride state.
                var player = World.level.player;
                ride(player);
                g.Find("RaceButton")!.gameObject.GetComponent<CompetitionPlayButton>()!.OnClick();
                player.ladder = 0;
                player.elevatorDir = 0;
            });
        // Gives a wrongly opened popup time to appear before the check.
        g.Seconds(1);
        var duringRide = Offered();

        // The same button works once the ride is over, which shows that the ride was what held it
        // back.
        g.Tap("RaceButton");
        g.Seconds(1);

        Assert.False(before);
        Assert.False(duringRide);
        Assert.True(Offered());
        Assert.Empty(g.faults);
    }
}
