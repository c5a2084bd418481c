/*
 * Checks what happens to a plot and its workers when the player leaves for the second plot and
 * comes back. A plot without the player sleeps: its layer count goes on rising while its layer
 * objects stay put, and on return those are brought into line with the count. The tests move the
 * player between the plots, let simulated time pass, and compare the hole's numbers with the
 * positions of layers and workers.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Units.Workers;

public sealed class WorkerSleepTests
{
    [Fact]
    public void Left_alone_the_plot_digs_on_by_its_timers_and_wakes_as_deep_as_they_dug()
    {
        using var g = new WorkerGame(coins: 100000);
        g.HireAll();
        g.Seconds(10);
        g.GoToSecondPlot();
        var h = g.hole(0);
        Assert.True(g.In(() => h.sleeping), "the first plot sleeps while the player is on the second");
        Assert.False(g.In(() => g.hole(1).sleeping));
        // Both readings are taken once the plot sleeps, so the growth measured next comes from
        // sleeping work alone.
        var layers = g.In(() => h.layerCount);
        var top = g.In(() => h.previousLayer.transform.position.Y);

        g.Seconds(180);
        var dug = g.In(() => h.layerCount);
        Assert.True(dug >= layers + 10, $"four workers count layers while asleep: {layers} -> {dug}");
        // The count has risen by ten or more, yet the layer object has not moved at all: asleep,
        // the digging is kept as a number.
        Assert.Equal(top, g.In(() => h.previousLayer.transform.position.Y));
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(g.In(() => g.worker(i).sleeping || g.worker(i).sleepwalker)));

        g.GoToFirstPlot();
        g.Seconds(0.5f);
        Assert.False(g.In(() => h.sleeping));
        var now = g.In(() => h.layerCount);
        Assert.True(now >= dug);
        // The first layer lies at depth 0, so a count of 5 gives a depth of four thicknesses below
        // ground.
        Assert.Equal(-DigHole.layerThickness * (now - 1), g.In(() => h.depth), 3);
        // The previous layer sits two thicknesses above the depth: with a count of 5 the depth is
        // -4 thicknesses and the layer is at -2.
        Assert.Equal(h.depth + 2 * DigHole.layerThickness, g.In(() => h.previousLayer.transform.position.Y), 2);
        Assert.True(g.In(() => h.previousLayer.destroyable) && !g.In(() => h.currentLayer.destroyable));
        foreach (var i in Enumerable.Range(0, 4))
        {
            var w = g.worker(i);
            Assert.False(g.In(() => w.sleeping));
            var y = g.In(() => w.transform.position.Y);
            // Accepts any height from just below the pit floor to just above the ground, as a
            // worker may wake while digging, climbing or selling. It rules out one left under the
            // floor.
            Assert.InRange(y, g.In(() => h.depth) - 0.5f, 0.5f);
        }

        // Once awake they dig the rebuilt layers for real.
        g.Seconds(60);
        Assert.True(g.In(() => h.layerCount) > now);
        Assert.True(!g.digger.faults.Any(), string.Join("\n", g.digger.faults));
    }

    [Fact]
    public void Crossing_the_bridge_back_and_forth_keeps_every_worker_and_only_the_players_plot_awake()
    {
        using var g = new WorkerGame(coins: 100000);
        g.HireAll();
        g.GoToSecondPlot();
        // Three trips, because a worker lost or a plot left awake on one crossing might show up
        // only on the next.
        for (var trip = 0; trip < 3; trip++)
        {
            g.GoToFirstPlot();
            g.Seconds(2);
            Assert.False(g.In(() => g.hole(0).sleeping), $"trip {trip}: the first plot is awake");
            Assert.Equal(0, g.In(() => World.level.playerTile!.sequence));
            g.digger.WalkTo(13, 4, 20);
            g.Seconds(2);
            Assert.True(g.In(() => g.hole(0).sleeping), $"trip {trip}: the first plot sleeps");
            Assert.Equal(1, g.In(() => World.level.playerTile!.sequence));
        }
        // The unit count shows that none was lost or doubled on the way; the next check shows that
        // each is still employed.
        Assert.Equal(4, g.In(() => g.hole(0).unitCount));
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(g.In(() => g.worker(i).working)));
        g.GoToFirstPlot();
        g.Seconds(30);
        // After thirty seconds awake, each worker must still be within the bounds of its own plot
        // and its surroundings, not stranded elsewhere by the crossings.
        Assert.All(Enumerable.Range(0, 4), i =>
        {
            var p = g.In(() => g.worker(i).transform.position);
            Assert.InRange(p.X, -8, 8);
            Assert.InRange(p.Z, -3, 12);
        });
        Assert.True(!g.digger.faults.Any(), string.Join("\n", g.digger.faults));
    }
}
