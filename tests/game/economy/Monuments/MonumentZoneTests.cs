/*
 * Plays a plot's monument inside a running CoreGame: balls or virtual nuggets fill the cells of
 * its voxel matrix, finished heights turn solid, and the last cell completes the statue and raises
 * the tile's ball price. Most tests start from Bought, then touch game state through g.In and g.Do
 * and let game time pass with g.Seconds. Saving and restoring go through a real writer and reader
 * over a memory stream. The last test covers BuildingElementConsumer, a simpler sink that counts
 * the balls it takes.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Core;
using Xunit;

namespace Paydirt.Tests.Game.Economy.Monuments;

public sealed class MonumentZoneTests
{
    /// <summary>A bought monument of the first statue on the first plot.</summary>
    static (CoreGame g, MonumentZone zone, MapTile tile) Bought(bool buy = true)
    {
        // The game is handed out undisposed, so each caller has to own it, which the tests do with
        // "using var _ = g".
        var g = new CoreGame();
        var (zone, tile) = g.In(() =>
        {
            var tile = Level.GetTile(0);
            var zone = MonumentTemplate.Build(tile.transform, tile);
            zone.id = 900;
            zone.cost = 1000;
            tile.monument = zone;
            zone.Initialize(500, Statues.Profiles()[0], true, false);
            if (buy)
            {
                // The full cost is paid before Unlock. With buy false both are left out, so a test
                // can see what a restore does to an unpaid monument.
                zone.Pay(zone.cost);
                zone.Unlock();
            }
            return (zone, tile);
        });
        g.Seconds(1);
        return (g, zone, tile);
    }

    /// <summary>
    /// Null stands for a disabled renderer, meaning no part of the statue is solid yet, so callers
    /// can check visibility and mesh in one value.
    /// </summary>
    static Mesh? Shown(CoreGame g, MonumentZone zone) => g.In(() => zone.filledMonument!.enabled ? zone.filledMonument.mesh : null);

    [Fact]
    public void Delivered_balls_fly_to_rising_cells_and_each_finished_height_turns_solid()
    {
        var (g, zone, tile) = Bought();
        using var _ = g;
        // layers[0] is the number of cells in the bottom height. Dropping one ball more than that
        // finishes the height and leaves a single ball in the one above.
        var (matrix, first) = g.In(() => (zone.voxelMatrix!, zone.voxelMatrix!.statue.layers[0]));
        Assert.Null(Shown(g, zone));
        var landed = g.In(() =>
        {
            var heights = new List<float>();
            for (var i = 0; i < first + 1; i++)
            {
                var n = World.level.CreateNugget(zone.transform.position + new Vector3(0, 2, -3), false, NuggetType.Ball, true);
                var flight = matrix.Drop(n, 0.5f)!;
                // The flight is stepped by hand until Animate reports its end, so the ball is at
                // rest before its height is read and the next one is dropped.
                while (!flight.Animate(0.1f)) { }
                heights.Add(n.trans.position.Y);
            }
            return heights;
        });
        // Each landing is paired with the next one. Equal heights pass, and the small tolerance
        // absorbs float error between cells of one height.
        Assert.True(landed.Zip(landed.Skip(1)).All(h => h.First <= h.Second + 1e-4f), "cells fill from the bottom up");
        Assert.Equal(first + 1, g.In(() => matrix.filled));
        Assert.Equal($"{first + 1}/{g.In(() => matrix.capacity)}", g.In(() => zone.progress!.text));
        // The bottom height is solid now; its balls are gone and only the one above it is still a ball.
        Assert.Same(g.In(() => matrix.statue.sliced[0]), Shown(g, zone));
        Assert.Single(g.In(() => matrix.nuggets));
        Assert.True(g.In(() => zone.started));
        Assert.Empty(g.faults);
    }

    [Theory]
    [InlineData("virtual")]
    [InlineData("direct")]
    [InlineData("balls")]
    public void Every_road_to_the_last_cell_shows_the_whole_statue_and_raises_the_balls_value(string road)
    {
        var (g, zone, tile) = Bought();
        using var _ = g;
        g.Do(() =>
        {
            var m = zone.voxelMatrix!;
            // All but three cells are filled first, so whichever road follows has to supply
            // exactly the completing step.
            zone.FillWithVirtualNuggets(m.capacity - 3);
            var balls = Enumerable.Range(0, 3).Select(_ => World.level.CreateNugget(zone.transform.position, false, NuggetType.Ball, true)).ToList();
            switch (road)
            {
                case "virtual":
                    // Five nuggets are offered for three free cells, so the surplus must not push
                    // the count past capacity. This road leaves the three balls unused, so they
                    // are destroyed by hand.
                    zone.FillWithVirtualNuggets(5);
                    balls.ForEach(b => b.Destroy());
                    break;
                case "direct":
                    zone.DirectFill(balls);
                    break;
                default:
                    foreach (var b in balls)
                    {
                        var f = m.Drop(b, 0.2f)!;
                        while (!f.Animate(0.1f)) { }
                    }
                    break;
            }
        });
        var m = g.In(() => zone.voxelMatrix!);
        Assert.Equal(g.In(() => m.capacity), g.In(() => m.filled));
        Assert.Same(g.In(() => m.statue.sliced[^1]), Shown(g, zone));
        Assert.Equal("complete", g.In(() => zone.progress!.text).ToLowerInvariant());
        Assert.Empty(g.In(() => m.nuggets));
        Assert.True(g.In(() => tile.monumentCompleted && tile.digHole.sellBoostEnabled));
        // The boost multiplies the sale price by ten and leaves nuggetValue, the base it is
        // compared with, as a separate figure.
        Assert.Equal(10 * g.In(() => tile.digHole.nuggetValue), g.In(() => tile.digHole.NuggetSellPrice));
        // Completion also closes the drop zone.
        Assert.False(g.In(() => zone.dropz!.zone.enabled));
        Assert.Contains(g.services.events, e => e.name == "monumentCompleted");
        // A full statue takes no more balls.
        Assert.Null(g.In(() => m.Drop(World.level.CreateNugget(Vector3.Zero, false, NuggetType.Ball, true), 0.2f)));
    }

    [Fact]
    public void The_first_monument_cuts_every_statue_so_a_plot_bought_later_cuts_none()
    {
        using var g = new CoreGame();
        var (before, after, again) = g.In(() =>
        {
            // The level gets its list of profiles before the first Initialize. That call is handed
            // one profile only, yet the cache must hold all eight shapes afterwards.
            World.level.monumentProfiles = Statues.Profiles();
            var tile = Level.GetTile(0);
            var before = VoxelMatrix.cache.count;
            var first = MonumentTemplate.Build(tile.transform, tile);
            first.Initialize(500, Statues.Profiles()[0], true, false);
            var after = VoxelMatrix.cache.count;
            var later = MonumentTemplate.Build(Level.GetTile(1).transform, Level.GetTile(1));
            // A different statue on another plot is the telling case: the count staying at eight
            // shows that its shape was already cut.
            later.Initialize(500, Statues.Profiles()[6], true, false);
            return (before, after, VoxelMatrix.cache.count);
        });
        // Eight shapes at most are cut, some perhaps already by the plots the game started with.
        Assert.InRange(before, 0, 8);
        Assert.Equal((8, 8), (after, again));
    }

    [Fact]
    public void The_debug_fill_leaves_the_last_cell_for_a_ball_and_opens_the_drop_zone()
    {
        var (g, zone, tile) = Bought();
        using var _ = g;
        g.Do(() =>
        {
            // The zone is closed first, so finding it enabled later proves that SetProgress opened
            // it.
            zone.dropz!.Enable(false);
            // Full progress still leaves one cell missing, and the tile counts as completed only
            // once that cell is filled by the normal route.
            zone.SetProgress(1);
        });
        var m = g.In(() => zone.voxelMatrix!);
        Assert.Equal(1, g.In(() => m.missing));
        Assert.True(g.In(() => zone.dropz!.zone.enabled));
        Assert.False(g.In(() => tile.monumentCompleted));
        g.Do(() => zone.FillWithVirtualNuggets(1));
        Assert.Same(g.In(() => m.statue.sliced[^1]), Shown(g, zone));
        Assert.True(g.In(() => tile.monumentCompleted));
    }

    [Fact]
    public void A_restored_monument_is_paid_once_started_and_a_whole_one_boosts_its_tile_quietly()
    {
        // The monument starts unpaid, so the paid sum checked below can only come from the
        // restore.
        var (g, zone, tile) = Bought(buy: false);
        using var _ = g;
        // Builds a saved record by writing it and reading it back, so the restore gets what the
        // reader really produces. The sum goes in newPayed as a float, while payed holds -1.
        SavedRecord Record(int filled, float newPayed) => g.In(() =>
        {
            using var stream = new MemoryStream();
            var w = new SaveWriter(stream);
            w.Write(new SavedObject(MonumentZone.className).Int("id", 900).Int("payed", -1).Float("newPayed", newPayed)
                .Int("filled", filled).Int("layer", 0));
            // The stream is rewound because writing leaves its position at the end, where the
            // reader would find nothing.
            stream.Position = 0;
            return new SaveReader(stream).Read(MonumentZone.className);
        });

        // Three filled cells with a paid sum of 0 must restore as fully paid: payed becomes the
        // cost of 1000, since a monument that holds balls counts as bought.
        g.Do(() => zone.RestoreFromData(Record(3, 0)));
        Assert.Equal((1000f, 3), g.In(() => (zone.payed, zone.voxelMatrix!.filled)));
        Assert.NotNull(Shown(g, zone));
        Assert.Equal($"3/{g.In(() => zone.voxelMatrix!.capacity)}", g.In(() => zone.progress!.text));

        var capacity = g.In(() => zone.voxelMatrix!.capacity);
        g.Do(() => zone.RestoreFromData(Record(capacity, 1000)));
        Assert.Same(g.In(() => zone.voxelMatrix!.statue.sliced[^1]), Shown(g, zone));
        Assert.Equal("complete", g.In(() => zone.progress!.text).ToLowerInvariant());
        Assert.True(g.In(() => tile.monumentCompleted && tile.digHole.sellBoostEnabled));
        // Restoring a whole statue switches the boost on without announcing it, so loading a game
        // does not report the completion again.
        Assert.DoesNotContain(g.services.events, e => e.name == "monumentCompleted");

        // The record it writes reads back the same.
        var saved = g.In(() =>
        {
            using var stream = new MemoryStream();
            zone.SaveToFile(new SaveWriter(stream));
            stream.Position = 0;
            return new SaveReader(stream).Read(MonumentZone.className);
        });
        // The written record keeps the same split as the one built above: payed is -1 and the real
        // sum of 1000 stands in newPayed.
        Assert.Equal((900, -1, 1000f, capacity), g.In(() => (saved.Int("id"), saved.Int("payed"), saved.Float("newPayed"), saved.Int("filled"))));
    }

    [Fact]
    public void The_player_hands_in_its_balls_by_walking_into_the_drop_zone()
    {
        var (g, zone, tile) = Bought();
        using var _ = g;
        g.Do(() =>
        {
            var p = World.level.player;
            p.CollectVirtualNuggets(World.level.tileProfileList[0], tile.nuggetValue, 5);
        });
        g.Seconds(1);
        Assert.Equal(5, g.In(() => World.level.player.nuggets.Count));
        // The player is put straight into the zone, with Y set to 0.05 in place of the zone's own
        // height. The seconds that follow let the balls be handed over.
        g.Do(() => World.level.player.transform.position = zone.dropZone!.position with { Y = 0.05f });
        g.Seconds(4);
        Assert.Equal(5, g.In(() => zone.voxelMatrix!.filled));
        Assert.Empty(g.In(() => World.level.player.nuggets));
        Assert.Empty(g.faults);
    }

    /// <summary>
    /// The statue is the same in all three cases, so the expected scale hangs on the hole number:
    /// 50 for hole 2, 30 for holes 1 and 5.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(5, 30)]
    [InlineData(2, 50)]
    public void The_completion_popup_names_the_hole_and_the_new_value_and_shows_the_statue(int hole, float scale)
    {
        var (g, zone, _) = Bought();
        using var _ = g;
        var popup = g.In(() =>
        {
            var p = MonumentPopups.completed.Instantiate(MainUI.current.trans);
            p.Initialize(hole, 50, 500, zone.statue);
            return p;
        });
        g.Seconds(0.5f);
        Assert.Equal(("hole " + hole, "Ball value went up from 50 to 500"), g.In(() => (popup.title!.text.ToLowerInvariant(), popup.value!.text)));
        Assert.Equal(new Vector3(scale), g.In(() => popup.modelRoot!.localScale));
        Assert.True(g.In(() => popup.copy!.GetComponent<MeshRenderer>()!.enabled && popup.copy.layer == 5));
        // The popup holds the player frozen while it is open. Freeze must be back at exactly 0
        // after Close, or the player would stay stuck.
        Assert.True(g.In(() => World.level.player.freeze) > 0);
        g.Do(popup.Close);
        g.Seconds(0.5f);
        Assert.Equal(0, g.In(() => World.level.player.freeze));
    }

    [Fact]
    public void A_building_element_takes_its_balls_up_to_its_count_finishes_once_and_refuses_the_next()
    {
        using var g = new CoreGame();
        var (flights, text, finished) = g.In(() =>
        {
            var finished = 0;
            var label = new GameObject("Count", null, ui: true).Add(new Label());
            var sink = new GameObject("Element").Add(new BuildingElementConsumer());
            // The element needs 5 balls and starts with 2, so three drops are accepted and the
            // fourth returns null.
            sink.Setup(5, 2, new Vector3(1, 2, 3), 1, () => finished++, label);
            // ToList makes the drops happen here. Left lazy, they would run after the label and
            // the finish count had been read. No flight is animated, so both change on Drop itself
            // and not on landing.
            var flights = Enumerable.Range(0, 4)
                .Select(_ => sink.Drop(World.level.CreateNugget(Vector3.Zero, false, NuggetType.Ball, true), 0.3f) != null).ToList();
            return (flights, label.text, finished);
        });
        Assert.Equal([true, true, true, false], flights);
        Assert.Equal(("5/5", 1), (text, finished));
    }
}
