/*
 * Plays whole races through RaceGame, mostly by touches on named elements, and checks both what a
 * race decides (its kind, paces and scores) and what it leaves in the main game afterwards. Each
 * test has a game of its own and buys the next plot first, because the purchase brings up the
 * offer. A race then goes through StartRace, which presses Play and waits out the countdown, some
 * seconds of play, and Continue, which leads back to the row. Each test ends by requiring that the
 * game reported no faults.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Modes.Competition;

public sealed class CompetitionRoundsTests
{
    [Fact]
    public void The_third_race_offers_the_choice_and_the_debug_options_set_its_time_and_paces()
    {
        using var g = new RaceGame("digging_depth,digging_ball");
        // Set before the purchase, so that the offer it brings is already the one for race number
        // 3.
        g.Do(() => Prefs.SetInt(CompetitionManager.competitionNumberKey, 3));
        g.SetOption(nameof(DebugOptions.BallTime), 12);
        // The options are whole numbers in tenths: 20 becomes a pace of 2 and 5 becomes 0.5. Both
        // options of a rival get the same value, so the expected pace does not depend on which one
        // the race takes.
        foreach (var name in new[] { nameof(DebugOptions.ballAi1Speed1), nameof(DebugOptions.ballAi1Speed2) })
            g.SetOption(name, 20);
        foreach (var name in new[] { nameof(DebugOptions.ballAi2Speed1), nameof(DebugOptions.ballAi2Speed2) })
            g.SetOption(name, 5);
        g.BuyNextPlot();
        // Read before any kind is tapped: digging is preselected, so the ball race found later
        // must come from the tap.
        var choice = (g.Find("choosePanel") != null, g.Find("onlyPanel") != null, g.manager.gameType);

        g.Tap(nameof(CompetitionType.balls));
        g.StartRace();
        var kind = g.manager.gameType;
        var paces = (g.manager.ai1Speed, g.manager.ai2Speed);
        // Half a second past the 12 set above, so the race is over and its result window is up.
        g.Seconds(12.5f);
        var scores = (g.manager.rival1.count, g.manager.rival2.count);

        Assert.Equal((true, false, CompetitionType.digging), choice);
        Assert.Equal(CompetitionType.balls, kind);
        Assert.Equal((2f, 0.5f), paces);
        // At 12 s: 12 - 5 / 2 = 9.5 and 12 - 5 / 0.5 = 2.
        Assert.Equal((9, 2), scores);
        Assert.NotNull(g.Find("Continue"));
        Assert.Empty(g.faults);
    }

    [Fact]
    public void A_declined_offer_brings_the_rating_that_waited_for_it_and_runs_no_race()
    {
        using var g = new RaceGame();
        g.BuyNextPlot();
        // Read while the offer is open, because closing it clears the flag.
        var waiting = g.manager.isRateApp;
        g.Tap("Close");
        g.Seconds(1);

        Assert.True(waiting);
        Assert.False(g.manager.isRateApp);
        // The rating window may hang under the player or under the main canvas; either place
        // counts.
        Assert.NotNull(g.In(() => g.player.GetComponentInChildren<RateUs>() ?? MainUI.current.root.gameObject.GetComponentInChildren<RateUs>()));
        // The number is still 1: an offer that is closed does not count as a race.
        Assert.Equal((false, 1), (g.In(() => CompetitionManager.IsCompetition), g.In(() => CompetitionManager.CompetitionNumber)));
        Assert.Empty(g.faults);
    }

    [Fact]
    public void Ten_races_in_a_row_leave_no_object_registry_entry_freeze_or_subscription_behind()
    {
        using var g = new RaceGame("digging_depth,digging_ball");
        g.SetOption(nameof(DebugOptions.DiggingTime), 2);
        g.SetOption(nameof(DebugOptions.BallTime), 2);
        g.BuyNextPlot();
        g.Tap("Close");
        g.Seconds(1);
        // The first Close declined the offer, which brings up the rating; this one closes the
        // rating.
        g.Tap("Close");
        g.Seconds(1);
        // The travelling vendor comes a minute into play and stays until he has bought something: he is let come
        // first, so that he belongs to the world before the races as after them.
        for (var t = 0; t < 70 && !g.In(() => World.level.sneakyEnabled); t++)
            g.Seconds(1);
        // One race first, so that the owed free race is run and the HUD's race button stands as it will after each.
        Race(g, balls: false);
        var before = g.Leftovers();
        // Counted apart, since the text from Leftovers says nothing of listeners.
        var handlers = g.services.listeners;

        var kinds = new List<CompetitionType>();
        // Even turns ask for balls, so the first turn, race number 2, agrees with the alternation
        // although its kind is not free.
        for (var race = 0; race < 10; race++)
            kinds.Add(Race(g, balls: race % 2 == 0));

        Assert.Equal(before, g.Leftovers());
        Assert.Equal(handlers, g.services.listeners);
        // The count starts at 1, the race before the baseline makes it 2, and ten more make it 12.
        Assert.Equal(12, g.In(() => CompetitionManager.CompetitionNumber));
        // The second race is always a ball race; from the third on the choice holds.
        Assert.Equal([CompetitionType.balls, CompetitionType.digging, CompetitionType.balls, CompetitionType.digging], kinds.Take(4));
        Assert.Empty(g.faults);
    }

    // Opens the offer from the HUD, picks the kind where there is a choice, races and takes the prize.
    private static CompetitionType Race(RaceGame g, bool balls)
    {
        g.Do(() => MainUI.current.CompetitionStartPopup(false, null));
        // The window needs a moment to come up; Find sees only what is active.
        g.Frames(2);
        if (g.Find("choosePanel") != null)
            g.Tap(balls ? nameof(CompetitionType.balls) : nameof(CompetitionType.digging));
        g.StartRace();
        // Taken from the manager once the race runs, so the caller gets the kind that was played,
        // not the one asked for.
        var kind = g.manager.gameType;
        // Outlasts only the two-second races that the caller has set; with a longer race there
        // would be no Continue yet and Tap would throw.
        g.Seconds(3);
        g.Tap("Continue");
        g.Seconds(1);
        return kind;
    }

    [Fact]
    public void After_a_race_the_plot_the_player_stands_on_is_woken_and_is_the_players()
    {
        using var g = new RaceGame("digging_depth", more: new() { ["restoreUnitPositions"] = "false" });
        g.SetOption(nameof(DebugOptions.DiggingTime), 2);
        g.BuyNextPlot();
        g.Tap("Close");
        g.Seconds(1);
        g.Tap("Close");
        g.Seconds(1);
        // Stands the player at the second plot, index 1, the one just bought. A return to the
        // first plot would therefore show in the sequence.
        g.digger.WalkTo(g.In(() => Level.tiles[1].transform.position.X), 4, 20, 0.5f);
        var before = g.In(() => g.level.playerTile!.sequence);

        g.Do(() => MainUI.current.CompetitionStartPopup(false, null));
        g.Frames(2);
        g.StartRace();
        g.Seconds(3);
        g.Tap("Continue");
        g.Seconds(1);

        Assert.Equal(1, before);
        // Compares the stored plot with the one looked up from the player's position: both must be
        // the second.
        Assert.Equal((1, 1), g.In(() => (g.level.playerTile!.sequence, g.level.TileUnderPlayer().sequence)));
        Assert.Same(g.In(() => Level.tiles[1].hole), g.In(() => g.player.currentHole));
        Assert.Empty(g.faults);
    }
    [Fact]
    public void A_player_hanging_on_the_arenas_ladder_when_the_race_ends_is_back_on_the_row_and_walks_on_its_ground()
    {
        using var g = new RaceGame();
        g.BuyNextPlot();
        g.StartRace();
        // The pit must be deep enough for the player to hang more than 0.8 below the ground on its
        // ladder.
        g.DigArena(() => g.In(() => g.level.competitionTile!.layerCount) >= 3 + 5);

        // Out of the pit by the ladder, then back down it, the finger lifted halfway: the player hangs there.
        var foot = g.In(() => g.level.competitionTile!.transform.position) + new Vector3(-1.5f, 0, 1.4f);
        g.digger.WalkTo(foot.X, foot.Z, 5);
        // Being off the ladder is also true at its foot, so the height and the distance beyond the
        // foot are needed to prove that the climb is done.
        Assert.True(g.digger.WalkUntil(new Vector2(0, 1), () => g.player.ladder == 0 && g.player.transform.position.Y > -0.01f
            && g.player.transform.position.Z > foot.Z + 1, 8), "the player climbed out");
        Assert.True(g.digger.WalkUntil(new Vector2(0, -1), () => g.player.ladder == -1 && g.player.transform.position.Y < -0.8f, 4),
            "the player climbs down");
        Assert.Null(g.Find("Continue"));
        // Waits in steps of a second, at most 120, because the race runs for its own length here;
        // no option shortens it.
        for (var s = 0; s < 120 && g.Find("Continue") == null; s++)
            g.Seconds(1);
        Assert.True(g.In(() => g.player.ladder != 0), "the player hangs on the ladder as the race ends");

        g.Tap("Continue");
        g.Seconds(1);
        // The first race's end brings the rating, closed.
        var rating = g.In(() => World.current.transform.gameObject.GetComponentInChildren<RateUs>());
        Assert.NotNull(rating);
        // Pressed by hand: Tap searches only the main canvas and the competition manager, while
        // this window was found under the world.
        var close = g.In(() => rating.gameObject.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "Close").gameObject.rectTransform.ScreenRect().center);
        g.digger.game.host.Press(close);
        g.digger.game.host.Release(close);
        g.Seconds(1);
        var at = g.In(() => g.player.transform.position);
        Assert.True(g.digger.WalkTo(at.X + 3, 4, 4), g.In(() => $"the player walks on along the row from {at} to {g.player.transform.position}"));
        var (after, ladder) = g.In(() => (g.player.transform.position, g.player.ladder));
        // Height 0 is the row's ground; a ladder state kept from the arena would show as a value
        // other than 0.
        Assert.True(MathF.Abs(after.Y) < 0.01f && ladder == 0, $"on the row's ground: {after}, ladder {ladder}");
        Assert.Empty(g.faults);
    }
}
