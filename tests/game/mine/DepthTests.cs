/*
 * Checks what a hole gains as it gets deeper: gems, the elevator and portal, special layers,
 * treasures with their popups, block layers, and the fittings that move with its floor. Each test
 * builds and disposes its own MineGame, changes it through Do, reads it through In and lets time
 * pass with Seconds. Depth comes from DigLayers or direct LayerCompleted calls, which finish a
 * layer without breaking its blocks. Popups need some game time after the layer that causes them,
 * so those tests wait before looking.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Mine;

public sealed class DepthTests
{
    [Fact]
    public void Gems_come_at_ten_layers_and_the_elevator_at_a_hundred()
    {
        using var game = new MineGame();
        game.DigLayers(9);
        Assert.False(game.In(() => game.hole.gemsUnlocked));
        game.DigLayers(1);
        // The pattern rejects only a detailsNew that exists and is switched off; null passes.
        Assert.True(game.In(() => game.hole.gemsUnlocked && game.hole.detailsNew is not { activeSelf: false }));

        // 10 + 89 makes 99 layers, one short of the elevator, so the single layer after it must
        // turn on both the object and the flag.
        game.DigLayers(89);
        Assert.False(game.In(() => game.hole.elevator.gameObject.activeSelf || game.hole.elevatorEnabled));
        game.DigLayers(1);
        Assert.True(game.In(() => game.hole.elevator.gameObject.activeSelf && game.hole.elevatorEnabled));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void A_race_counts_no_unlocks_and_the_hole_catches_up_on_its_next_layer_after_it()
    {
        using var game = new MineGame();
        game.DigLayers(9);
        game.Do(() => CompetitionManager.IsCompetition = true);
        // 9 + 91 makes 100 layers, enough for the gems and the elevator, yet neither may unlock
        // while IsCompetition is set.
        game.DigLayers(91);
        Assert.False(game.In(() => game.hole.elevatorEnabled || game.hole.detailsNew is { activeSelf: true }));
        game.Do(() => CompetitionManager.IsCompetition = false);
        // This is layer 101, so the unlock has to compare the depth reached; a test for exactly
        // 100 would miss it.
        game.DigLayers(1);
        Assert.True(game.In(() => game.hole.elevatorEnabled));
        Assert.Empty(game.faults);
    }

    [Theory]
    [InlineData(null, 100, 1000)]
    [InlineData("half_layers", 50, 500)]
    [InlineData("quareter_layers", 25, 250)]
    public void The_halved_and_quartered_switches_bring_the_elevator_and_portal_closer(string? setting, int elevator, int portal)
    {
        // Null leaves the game on its defaults. The keys must keep this spelling, since an unknown
        // key would leave 100 and 1000 in place.
        var settings = setting == null ? null : new Dictionary<string, string> { [setting] = "true" };
        using var game = new MineGame(settings);
        Assert.Equal((elevator, portal), game.In(() => (DigHole.elevatorUnlockLevel, DigHole.portalUnlockLevel)));
    }

    [Fact]
    public void The_ladder_the_elevator_and_the_walls_follow_the_floor_down()
    {
        using var game = new MineGame();
        game.DigLayers(12);
        game.Do(() =>
        {
            var hole = game.hole;
            // The floor lies one layer thickness above depth. A new hole already counts three
            // layers, so layerCount is 15 after these twelve.
            var floor = hole.depth + DigHole.layerThickness;
            Assert.Equal(floor + 0.6f, hole.ladder.bottomTrigger.center.Y, 3);
            Assert.Equal(floor + 0.2f, hole.elevator.bottomTrigger.center.Y, 3);
            Assert.Equal(floor + 0.1f, hole.elevator.bottomPlatform.localPosition.Y, 3);
            Assert.Equal(hole.layerCount, hole.ladderData!.steps);
            // The pit's points are five rings of perimeterPoints each, so this is the index of the
            // first point of the last ring, the pit's lower edge.
            var ring = hole.pitData.perimeterPoints * 4;
            Assert.Equal(-0.3f * (hole.layerCount + hole.pitProfile.layers + 1), hole.pitData.points[ring].Y, 3);
            Assert.Equal(hole.depth + DigHole.layerThickness, hole.nuggetContainer.localPosition.Y, 3);
            Assert.True(hole.ladder.gameObject.activeSelf);
        });
    }

    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 100)]
    public void After_twenty_ordinary_layers_the_player_digs_below_the_gem_depth_the_next_one_is_special(bool playerDigging, int expected)
    {
        using var game = new MineGame();
        game.Do(() =>
        {
            // With no random chance left, only the count of ordinary layers can bring a special
            // one. The ten layers below take the hole to the gem depth before counting starts.
            game.hole.specialLayerProbability = 0;
            game.player.onPitFloor = playerDigging;
            for (var k = 0; k < 10; k++)
                game.hole.LayerCompleted();
        });
        var counted = game.In(() =>
        {
            var layers = 0;
            // The cap ends the loop when no special layer ever comes, so the expected 100 means
            // never, while 20 means the twentieth layer set remainingSpecialLayers.
            while (game.hole.remainingSpecialLayers == 0 && layers < 100)
            {
                game.hole.LayerCompleted();
                layers++;
            }
            return layers;
        });
        Assert.Equal(expected, counted);
    }

    [Fact]
    public void A_treasure_is_buried_after_forty_layers_dug_below_the_gem_depth_and_its_popup_comes_when_it_is_reached()
    {
        using var game = new MineGame();
        game.Do(() => game.player.onPitFloor = true);
        game.DigLayers(10);
        var counted = game.In(() =>
        {
            var layers = 0;
            // Counting starts at the gem depth, ten layers down; the cap keeps a treasure that
            // never comes from hanging the test.
            while (game.hole.currentTreasue == null && layers < 100)
            {
                game.hole.LayerCompleted();
                layers++;
            }
            return layers;
        });
        Assert.Equal(40, counted);
        // The treasure is buried some layers further down, and this many more must be finished to
        // reach it.
        var left = game.In(() => game.hole.remainingTreasureLayers);
        Assert.True(left > 0);
        // Clears away popups from the layers so far, so that the one found below was opened by
        // reaching the treasure.
        CloseHolePopups(game);
        game.DigLayers(left);
        game.Seconds(0.5f);

        // Contains compares whole elements here, so the lowercased description must be exactly
        // this word.
        Assert.Contains("guitar", game.In(() => OpenHolePopups(game).OfType<TreasurePopup>().Select(p => p.descrip!.text.ToLowerInvariant()).ToArray()));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void The_debug_treasure_popup_buries_the_next_treasure_and_shows_it_at_once()
    {
        using var game = new MineGame();
        game.Do(game.hole.TestTreasurePopup);
        game.Seconds(0.5f);
        Assert.NotNull(game.In(() => game.hole.currentTreasue));
        // Burying the first treasure moves the list on by one, so a later call would take the next
        // entry.
        Assert.Equal(1, game.In(() => game.hole.treasureList!.current));
        Assert.Contains("guitar", game.In(() => OpenHolePopups(game).OfType<TreasurePopup>().Select(p => p.descrip!.text.ToLowerInvariant()).ToArray()));
        Assert.Empty(game.faults);
    }

    /// <summary>
    /// The type pattern binds tighter than the and, so a closing popup of either type is left out.
    /// Only the roots are read through In here; the search below them runs where the caller is,
    /// which is why callers wrap this in In themselves.
    /// </summary>
    private static PopupWindow[] OpenHolePopups(MineGame game) =>
        [.. game.In(() => game.digger.game.host.run.scenes.active.roots).SelectMany(r => r.GetComponentsInChildren<PopupWindow>())
            .Where(p => p is UnlockedItemPopup or TreasurePopup && !p.closing)];

    /// <summary>
    /// Closes in rounds with half a second between them, so a popup that comes up after another has
    /// gone is caught by the next round. It stops at the first round that finds none, and returns
    /// without failing after ten.
    /// </summary>
    private static void CloseHolePopups(MineGame game)
    {
        for (var i = 0; i < 10; i++)
        {
            var open = game.In(() => OpenHolePopups(game));
            if (open.Length == 0)
                return;
            game.Do(() =>
            {
                foreach (var p in open)
                {
                    if (p is UnlockedItemPopup u)
                        u.Close();
                    else if (p is TreasurePopup t)
                        t.NormalReward();
                }
            });
            game.Seconds(0.5f);
        }
    }

    [Fact]
    public void With_block_layers_on_the_generator_sets_the_layers_and_a_marker_shows_at_the_top_of_each_run()
    {
        using var game = new MineGame();
        var seen = new HashSet<BlockLayerType>();
        var marked = false;
        game.Do(() =>
        {
            // The remote value as the service layer would hand it over at the next start.
            game.digger.game.services.remote["blockLayerEnable"] = "1";
            // SetAB has to run after the remote value is set, because the running game has already
            // made its choice from the old one.
            GameABTest.SetAB();
            game.player.onPitFloor = true;
            for (var k = 0; k < 60; k++)
            {
                game.hole.LayerCompleted();
                // After LayerCompleted, previousLayer is the layer now on top, so this collects
                // the type of each newly uncovered layer.
                seen.Add(game.hole.previousLayer.blockLayerType);
                marked |= game.hole.blockLayerSign is { gameObject.activeSelf: true };
            }
        });
        Assert.Contains(BlockLayerType.Normal, seen);
        // More than one type proves that the generator is at work; the message lists the types
        // seen if it is not.
        Assert.True(seen.Count > 1 && marked, string.Join(",", seen));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void A_ride_lasts_the_distance_at_five_a_second_and_never_more_than_four_seconds()
    {
        using var game = new MineGame();
        // 5 / 5 gives 1 second and 20 / 5 gives exactly 4, while 60 / 5 would be 12 and is cut to
        // 4.
        Assert.Equal([1f, 4f, 4f], game.In(() => new[] { 5f, 20f, 60f }.Select(d => game.hole.elevator.TripTime(d)).ToArray()));
    }
}
