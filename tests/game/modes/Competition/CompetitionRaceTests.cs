/*
 * Plays whole races through RaceGame: buy a plot, start the offered race, dig the arena, let the
 * time run out and leave by the end popup. Values are captured along the way and mostly asserted
 * at the end, because later steps change the state they were read from. The tests cover a depth
 * race, a ball race with a doubled prize, and the treasure rule of a race pit.
 */
using System.Numerics;
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Modes.Competition;

public sealed class CompetitionRaceTests
{
    [Fact]
    public void Buying_a_plot_offers_a_depth_race_that_sweeps_over_the_arena_ranks_live_and_pays_by_place()
    {
        using var g = new RaceGame();
        g.BuyNextPlot();
        // The baseline is taken after the purchase, so the new plot and its cost are already in it
        // and only the race could change these values.
        var before = g.In(() => (Level.tileCount, g.level.earnedCoins, g.level.environment!.localPosition, g.level.homeTile!.transform.localPosition));
        var offered = g.services.events.Any(e => e.name == "competitionScreenOpen");
        // The offer must name the hole race and not the ball race.
        Assert.NotNull(g.Find(CompetitionStartPopup.onlyHoleName));
        Assert.Null(g.Find(CompetitionStartPopup.onlyBallName));

        g.Tap("Play");
        float CameraDistance() => g.In(() => Vector3.Distance(gv.core.mainCamera.transform.position, g.player.transform.position));
        // Read straight after the tap, while the sweep is still at its starting offset.
        var sweepStart = (g.In(() => g.player.camFollower.sweep), CameraDistance());
        var countdown = (g.In(() => g.manager.countDownGo.activeInHierarchy), g.In(() => CompetitionManager.isCountDown), g.Find("HUD") != null);
        var rivals = g.In(() => g.level.competitionRoot!.childCount);
        var atStart = g.In(() => g.player.transform.position);
        // Drags for 1.5 seconds inside the countdown; the digger must stay within 0.05 of its
        // place.
        g.digger.Walk(new System.Numerics.Vector2(1, 0), 1.5f);
        var heldStill = Vector3.Distance(atStart, g.In(() => g.player.transform.position)) < 0.05f;
        // Waits another 3.9 seconds, by when both the countdown and the sweep must be over.
        g.Seconds(5.6f - 1.7f);
        var progress = g.In(() => g.player.levelProgress);
        var sweepEnd = (g.In(() => g.player.camFollower.sweep), CameraDistance());
        // The competition root holds three children during the countdown and only one once the
        // race runs.
        var racing = (g.In(() => CompetitionManager.isCountDown), g.In(() => g.level.competitionRoot!.childCount), g.Find("Ranking") != null);

        // The arena tile's count starts at 3, so reaching 8 means five dug layers.
        g.DigArena(() => g.In(() => g.level.competitionTile!.layerCount) >= 3 + 5);
        var dug = g.In(() => g.level.competitionTile!.layerCount - 3);
        var progressAfter = g.In(() => g.player.levelProgress);
        var liveTime = g.In(() => g.manager._gamingRank!.timeText.text);
        // Long enough for the race to run out, so the scores read next are final.
        g.Seconds(70);
        var scores = (g.manager.you.count, g.manager.rival1.count, g.manager.rival2.count);
        g.Tap("Continue");
        g.Seconds(1);

        Assert.True(offered);
        // The sweep starts 17.65 behind and 13 below the camera's place, in the camera's own axes, and ends there.
        Assert.Equal(MathF.Sqrt(13 * 13 + 17.65f * 17.65f), sweepStart.Item1.Length(), 3);
        // The camera must have closed in by more than ten units, which shows that the sweep moves
        // the real camera and not just the sweep value.
        Assert.True(sweepStart.Item2 > sweepEnd.Item2 + 10, $"the camera stood {sweepStart.Item2} away at first and {sweepEnd.Item2} at the end");
        Assert.Equal((true, true, 3), (countdown.Item1, countdown.Item2, rivals));
        Assert.True(heldStill, "a drag during the countdown does not move the digger");
        // Digging the arena must not add to the player's level progress.
        Assert.Equal(progress, progressAfter);
        Assert.Equal(Vector3.Zero, sweepEnd.Item1);
        Assert.Equal((false, 1, true), racing);
        Assert.EndsWith("s", liveTime);
        // The score may exceed the layers counted earlier, but never fall below them.
        Assert.True(scores.Item1 >= dug && dug >= 5, $"the player dug {dug} and scored {scores.Item1}");
        Assert.Equal((4, 3), (scores.Item2, scores.Item3));
        // At least five layers beat the rivals' 4 and 3, so this is the prize for first place.
        Assert.Equal(50f, g.level.earnedGems);
        // The main game is back as it was: the row, the wallet, the meadow and the home area, the HUD and the player.
        Assert.Equal(before, g.In(() => (Level.tileCount, g.level.earnedCoins, g.level.environment!.localPosition, g.level.homeTile!.transform.localPosition)));
        Assert.Equal((false, false, 0), (g.In(() => CompetitionManager.IsCompetition), g.In(() => g.manager.mainUI.activeSelf), g.In(() => g.level.competitionRoot!.childCount)));
        Assert.True(g.In(() => MainUI.current.hudContent!.activeSelf));
        Assert.Equal((0f, 4f), g.In(() => (g.player.transform.position.Y, g.player.transform.position.Z)));
        // Finishing the first race moves the number on to 2, the value that the ball race test
        // sets by hand.
        Assert.Equal(2, g.In(() => CompetitionManager.CompetitionNumber));
        Assert.Contains(g.services.events, e => e.name == "competitionComplete");
        Assert.Empty(g.faults);
    }

    [Fact]
    public void The_second_race_is_a_ball_race_whose_load_goes_unpaid_and_a_video_doubles_the_prize()
    {
        using var g = new RaceGame("digging_ball");
        // Stands in for a first race already played; it is set before the purchase so that the
        // offer sees it.
        g.Do(() => Paydirt.Platform.Prefs.SetInt(CompetitionManager.competitionNumberKey, 2));
        g.BuyNextPlot();
        Assert.NotNull(g.Find(CompetitionStartPopup.onlyBallName));
        g.StartRace();
        Assert.Equal(CompetitionType.balls, g.manager.gameType);
        g.DigArena(() => g.In(() => g.player.collected) >= 30);
        // Load and coins are noted before the race ends, to show afterwards that the load vanished
        // without being paid for.
        var carried = g.In(() => g.player.collected);
        var coins = g.level.earnedCoins;
        g.Seconds(32);
        var scores = (g.manager.you.count, g.manager.rival1.count, g.manager.rival2.count);
        var place = g.In(() => g.manager.mainUI.GetComponentInChildren<CompetitionEndPopup>()!.playRank);

        // A video broken off early must leave the popup open, so that the player can still choose.
        g.services.watchVideosToEnd = false;
        g.Tap("Video");
        g.Do(g.services.FinishVideos);
        g.digger.Frames(2);
        var stillOpen = g.Find("Continue") != null;
        // The second try is watched through, and this one closes the popup with the doubled prize.
        g.services.watchVideosToEnd = true;
        g.Tap("Video");
        g.Do(g.services.FinishVideos);
        g.Seconds(1);

        Assert.True(carried >= 30);
        Assert.True(scores.Item1 >= carried, $"carried {carried}, scored {scores.Item1}");
        Assert.Equal((25, 26), (scores.Item2, scores.Item3));
        Assert.True(stillOpen);
        // The rank counts from 1, hence the minus one. At least 30 balls against 25 and 26 gives
        // rank 1, index 0 and 100 gems, twice the 50 of a plain first place.
        Assert.Equal(new[] { 100f, 60f, 30f }[place - 1], g.level.earnedGems);
        // The pack is empty and the coins are unchanged, so the carried load was dropped, not
        // sold.
        Assert.Equal((0, coins), g.In(() => (g.player.collected, g.level.earnedCoins)));
        Assert.Empty(g.faults);
    }

    [Fact]
    public void A_race_pit_buries_no_treasure_and_leaves_the_rows_treasure_sequence_alone()
    {
        using var g = new RaceGame();
        g.BuyNextPlot();
        // The list's position is noted before the race, since a spawned treasure could move it on.
        var next = g.In(() => g.level.treasureList!.current);
        g.StartRace();

        // The pity count of a long race pit runs out: the treasure it would bury does not come.
        g.Do(() => g.level.competitionTile!.hole.SpawnTreasure(true));
        var buried = g.In(() => g.level.competitionTile!.hole.currentTreasue != null);
        var after = g.In(() => g.level.treasureList!.current);

        Assert.False(buried);
        // An unchanged position means that the race used up no treasure meant for the main row.
        Assert.Equal(next, after);
        Assert.Empty(g.faults);
    }
}
