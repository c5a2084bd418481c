/*
 * Tests the player's progress: level thresholds and basket size, the load counter, saving and
 * loading, speed boosts, ride easing and the level-up banner. Most tests drive a DiggerGame,
 * changing state through Do and reading it through In or directly, with Seconds letting timed
 * effects play out. The save tests run two games one after the other on one temporary folder, and
 * the first must be disposed before the second opens. The banner test uses a WorkerGame instead,
 * for its screen taps.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Interface;
using Paydirt.Tests.Game.Units.Workers;
using Xunit;

namespace Paydirt.Tests.Game.Units;

public sealed class PlayerProgressTests
{
    [Fact]
    public void Each_level_asks_a_tenth_more_blocks_and_gives_three_more_places_in_the_basket()
    {
        using var d = new DiggerGame();
        var p = d.player;
        var blocks = new List<int> { p.levelUpBlocks };
        var capacity = new List<int> { p.MaxNuggets };

        for (var i = 0; i < 4; i++)
        {
            d.Do(() => p.EndLevelUp(false));
            blocks.Add(p.levelUpBlocks);
            capacity.Add(p.MaxNuggets);
        }

        // Each threshold is a tenth above the previous whole number with the fraction dropped, so
        // rounding carries forward: 275 gives 302.5 and becomes 302, and 302 gives 332.2 and
        // becomes 332.
        Assert.Equal([250, 275, 302, 332, 365], blocks);
        Assert.Equal([20, 23, 26, 29, 32], capacity);
    }

    [Fact]
    public void The_counter_reads_the_load_and_says_the_pack_is_full_blinking_until_a_ball_goes()
    {
        using var d = new DiggerGame();
        var ui = d.player.playerUI!;
        // Nineteen balls stop one short of the starting capacity of 20, so the single ball added
        // next is the one that switches the counter to its full text.
        d.Fill(Enumerable.Repeat(1, 19).ToArray());
        var almost = ui.balls.text;
        d.Fill(1);
        var full = (ui.balls.text, ui.blink, d.player.status);
        d.Seconds(0.3f);
        var swollen = d.In(() => ui.balls.transform.localScale.X);

        // The sale empties the basket, which is why the one ball filled afterwards reads as 1/20.
        d.Do(() => d.player.SellNuggets(System.Numerics.Vector3.Zero, 0, 1, -1, false, 1, null));
        d.Fill(1);

        Assert.Equal("19/20", almost);
        Assert.Equal(("Pack full", true, Status.Full), full);
        Assert.True(swollen > 1);
        Assert.Equal(("1/20", false), (ui.balls.text, ui.blink));
        // The blink enlarges the text, so ending it must also put the scale back to exactly 1 or
        // the counter would stay swollen.
        Assert.Equal(1f, d.In(() => ui.balls.transform.localScale.X));
    }

    [Fact]
    public void A_saved_player_comes_back_at_its_level_with_an_empty_basket()
    {
        var folder = Path.Combine(Path.GetTempPath(), "paydirt-units-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new DiggerGame(dataPath: folder))
            {
                first.Do(() =>
                {
                    for (var i = 0; i < 3; i++)
                        first.player.EndLevelUp(false);
                });
                // Three level-ups raise the capacity from 20 to 29, so the game is saved with a
                // full basket. The reloaded player must still have zero balls and the Empty
                // status.
                first.Fill(Enumerable.Repeat(1, 29).ToArray());
                first.Do(GameData.Save);
            }

            using var again = new DiggerGame(dataPath: folder);
            var p = again.player;

            Assert.Equal((3, 332, 29, 0), (p.level, p.levelUpBlocks, p.MaxNuggets, p.collected));
            Assert.Equal(Status.Empty, p.status);
            Assert.Empty(again.faults);
        }
        finally
        {
            // The second game is declared inside the try block, so it is disposed before this
            // deletion runs, also when an assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_player_saved_in_a_paused_climb_comes_back_on_the_ladder_and_its_climb_stops_half_a_second_later()
    {
        var folder = Path.Combine(Path.GetTempPath(), "paydirt-units-" + Guid.NewGuid().ToString("N"));
        // Both games get this setting, since the test depends on the saved position and climb
        // being restored.
        var settings = new Dictionary<string, string> { ["restoreUnitPositions"] = "true" };
        try
        {
            using (var first = new DiggerGame(settings, folder))
            {
                first.Do(() =>
                {
                    var p = first.player;
                    // The height of -1.2 lies between the climb's ends at -2 and 0.4, so the
                    // player is part way up the ladder when saved.
                    p.transform.position = new System.Numerics.Vector3(-1.5f, -1.2f, 2.2f);
                    (p.ladder, p.climb, p.climbStoped, p.climbPointUp, p.climbPointDown) = (1, true, true, 0.4f, -2f);
                    GameData.Save();
                });
            }

            using var again = new DiggerGame(settings, folder);
            var atStart = again.In(() => (again.player.climb, again.player.ladder, again.player.animator!.speed));
            // The animator still runs right after loading and is stopped by a delay, so the wait
            // is slightly longer than the half second in the test's name.
            again.Seconds(0.6f);
            var later = again.In(() => again.player.animator!.speed);

            Assert.Equal((true, 1), (atStart.climb, atStart.ladder));
            Assert.True(atStart.speed > 0);
            Assert.Equal(0f, later);
            Assert.True(again.In(() => again.player.animator!.GetBool("ClimbUp")));
            // The height must not have changed: the restored player hangs where it was saved and
            // does not finish the climb.
            Assert.Equal(-1.2f, again.position.Y, 3);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The two boosts multiply and are not added: ten speed levels give 1.1, and a rest boost of
    /// 0.3 makes that 1.1 x 1.3 = 1.43, so walking goes from 3.5 to 5.005.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 1f)]
    [InlineData(10, 0f, 1.1f)]
    [InlineData(10, 0.3f, 1.43f)]
    public void Speed_grows_a_percent_a_speed_level_and_a_rest_boost_multiplies_it(int speedLevel, float rest, float factor)
    {
        using var d = new DiggerGame();
        var p = d.player;

        d.Do(() =>
        {
            p.speedLevel = speedLevel;
            p.restBoost = rest;
            p.LevelSpeedBoost();
        });

        Assert.Equal(3.5f * factor, p.walkSpeed, 4);
        Assert.Equal(4.5f * factor, p.climbSpeed, 4);
    }

    /// <summary>
    /// At a sixth of a 30-unit ride, even motion would have covered 5 units, but easing gives 2.5,
    /// which is 1/12. An 8-unit ride is shorter than one easing stretch and is only a quarter done
    /// at half time, yet it still ends at exactly 1.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 30f, 0f)]
    [InlineData(0.5f, 30f, 0.5f)]
    [InlineData(1f / 6, 30f, 1f / 12)]
    [InlineData(0.5f, 8f, 0.25f)]
    [InlineData(1f, 8f, 1f)]
    public void A_ride_eases_over_its_first_and_last_ten_units(float part, float distance, float down)
    {
        Assert.Equal(down, UnitController.RideFraction(part * 4, 4, distance), 4);
    }

    [Fact]
    public void A_banner_level_up_holds_the_level_until_it_is_tapped_once_or_the_player_climbs_out()
    {
        using var g = new WorkerGame(coins: 0);
        var p = g.digger.player;
        var level = g.In(() => p.level);
        g.Do(p.BeginLevelUp);
        g.Seconds(0.5f);
        var banner = g.In(() => p.levelUpBanner);
        Assert.NotNull(banner);
        Assert.True(g.In(() => banner!.window.anchoredPosition.Y > 0), "the banner slid up into view");

        // Blocks broken meanwhile do not raise the level a second way.
        g.Do(() =>
        {
            // The progress is put right at the threshold, so BlockBroken would have reason to
            // level up if the waiting banner did not hold it back.
            p.levelProgress = p.levelUpBlocks;
            p.BlockBroken();
        });
        Assert.Equal(level, g.In(() => p.level));

        var take = g.In(() => HudGame.Find(banner!.transform, "Continue"));
        // Two taps arrive before the next frame, and only one may count.
        g.Tap(take, taps: 2);
        Assert.Equal(level + 1, g.In(() => p.level));
        // The player lets go of the banner at once, while the banner object lives on until its
        // slide out has ended.
        Assert.Null(g.In(() => p.levelUpBanner));
        g.Seconds(0.5f);
        Assert.False(g.In(() => banner!.Alive()), "the banner slid away and is gone");

        // Climbing out of the pit takes a waiting level-up too.
        g.Do(p.BeginLevelUp);
        g.Do(() => p.ExitedPort(1));
        // The count is two above the start: one level from the tapped banner and one from leaving
        // the pit.
        Assert.Equal(level + 2, g.In(() => p.level));
        Assert.Null(g.In(() => p.levelUpBanner));
        Assert.Empty(g.digger.faults);
    }
}
