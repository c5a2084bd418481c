/*
 * Tests how a worker and its hole carry on while asleep, when a timer replaces visible digging,
 * and what state they wake in. Most tests start from Asleep, set the worker's simulationStep or
 * count layers with SimulationLayerCompleted, then wake the hole and compare it with what the
 * cycle predicts. The cycle starts with mining, for mineTime, followed by the ladder trip, for
 * ladderTime. Others cover the sleepwalk, buried treasure and a hole that has no workers.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Units.Workers;

/// <summary>Where a sleeping worker's timer puts it when its hole wakes, and what its cycle is made of.</summary>
public sealed class WorkerCycleTests
{
    // One hired worker, its hole dug a few layers and put to sleep.
    private static (WorkerGame g, AIUnit w, DigHoleWithWorkers h) Asleep()
    {
        // The caller owns the returned game and has to dispose it. Hiring must come before digging
        // and sleeping, because a hole without workers ignores both.
        var g = new WorkerGame();
        Assert.True(g.OpenShop());
        g.TapBuy(0);
        g.CloseShop();
        var w = g.worker(0);
        var h = g.hole(0);
        g.Do(() =>
        {
            h.DigLayers(6);
            h.GoToSleep(false);
        });
        return (g, w, h);
    }

    /// <summary>
    /// The first half of the trip is the way up and the second half the way down. At 0.5 the worker
    /// is at the top, still on the upward ladder with a full basket; at 0.75 it is empty and half
    /// way down; at 1 it is at the bottom.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 0f)]
    [InlineData(1f, -1, 1f)]
    [InlineData(0.75f, -1, 0.5f)]
    public void Woken_on_its_trip_a_worker_is_on_the_ladder_where_its_cycle_says(float a, int ladder, float down)
    {
        var (g, w, h) = Asleep();
        using var _ = g;
        var depth = g.In(() => h.depth);
        g.Do(() =>
        {
            // The step is measured from the start of mining, so mineTime is added to land in the
            // trip.
            w.simulationStep = w.mineTime + a * w.ladderTime;
            h.WakeUp(false);
        });
        Assert.Equal(ladder, g.In(() => w.ladder));
        Assert.Equal(down * depth, g.In(() => w.transform.position.Y), 3);
        Assert.Equal(ladder == 1 ? w.maxNuggets : 0, g.In(() => w.collected));
    }

    [Fact]
    public void Woken_half_way_through_its_mining_a_worker_is_half_way_round_with_half_a_basket()
    {
        var (g, w, h) = Asleep();
        using var _ = g;
        g.Do(() =>
        {
            w.simulationStep = w.mineTime / 2;
            h.WakeUp(false);
        });
        var n = g.In(() => w.simulationPoints);
        Assert.Equal(AIUnit.wayMine, g.In(() => w.way));
        // The way point is rounded up and wrapped: with 5 points half way is point 3, and with a
        // single point the remainder brings 1 back to 0.
        Assert.Equal((int)MathF.Ceiling(n / 2f) % n, g.In(() => w.wayPoint));
        // The load is rounded up as well, so half of an odd basket of 23 is 12.
        Assert.Equal((int)MathF.Ceiling(g.In(() => w.maxNuggets) / 2f), g.In(() => w.collected));
    }

    [Fact]
    public void A_cycle_is_mining_and_the_trip_and_delivering_to_the_portal_takes_no_trip()
    {
        var (g, w, h) = Asleep();
        using var _ = g;
        var (mine, trip, total) = g.In(() => (w.mineTime, w.ladderTime, w.simulationTime));
        Assert.True(trip > 0);
        // The total may exceed mining plus trip by up to five seconds, but may not fall below
        // their sum.
        Assert.InRange(total, mine + trip, mine + trip + 5);
        // The full load divided by balls per metre gives the metres to walk, and dividing that by
        // the walking speed gives the seconds of mining.
        Assert.Equal(w.maxNuggets / AIUnit.nuggetsPerMeter / w.walkSpeed, mine, 2);
        g.Do(() =>
        {
            w.GoToPortal(h.portPosition);
            // The times are worked out again after the destination changes, and with a portal the
            // trip drops to zero, leaving mining as the whole cycle.
            w.CalcSimulationTime(h.depth);
        });
        Assert.Equal(0, g.In(() => w.ladderTime));
        Assert.Equal(g.In(() => w.mineTime), g.In(() => w.simulationTime));
    }

    [Fact]
    public void A_worker_that_falls_asleep_at_the_end_of_a_sleepwalk_has_its_cycle_times()
    {
        var (g, w, _) = Asleep();
        using var __ = g;
        g.Do(() =>
        {
            // Both times are cleared first, so values above zero afterwards can only come from the
            // sleepwalk calls.
            w.simulationTime = 0;
            w.mineTime = 0;
            w.StartSleepwalk();
            w.StopSleepwalk();
        });
        Assert.True(g.In(() => w.sleeping));
        Assert.True(g.In(() => w.simulationTime) > 0);
        Assert.True(g.In(() => w.mineTime) > 0);
    }

    [Fact]
    public void A_sleepwalker_sent_back_to_mining_before_the_end_of_its_walk_falls_asleep_there()
    {
        // As at a portal, which sells the load and sends the worker back to its mining loop, or when a blocked
        // delivery gives up: the walk's end point is never reached.
        var (g, w, h) = Asleep();
        using var _ = g;
        g.Do(() =>
        {
            w.StartSleepwalk();
            w.GoBackToWork();
        });
        g.Seconds(0.2f);
        Assert.True(g.In(() => w.sleeping && !w.sleepwalker && !w.model!.activeSelf), "asleep and out of sight");
        Assert.True(g.In(() => w.simulationTime) > 0);
        var layers = g.In(() => h.layerCount);
        // The wait covers one whole cycle and 30 seconds more, so a running timer has time to
        // complete a layer.
        g.Seconds(g.In(() => w.simulationTime) + 30);
        Assert.True(g.In(() => h.layerCount) > layers, "its timer digs on");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_buried_treasure_taken_away_by_sleep_is_buried_again_on_waking(int layersAsleep)
    {
        var (g, _, h) = Asleep();
        using var __ = g;
        g.Do(() =>
        {
            h.WakeUp(true);
            h.SpawnTreasure(true);
        });
        // The index and the remaining layers are noted while awake, because sleep removes the
        // treasure object and waking must restore it from these two.
        var (index, layers) = g.In(() => (h.treasureIndex, h.remainingTreasureLayers));
        Assert.True(layers > 0 && g.In(() => h.currentTreasue != null));
        g.Do(() =>
        {
            h.GoToSleep(false);
            // Layers completed asleep leave the treasure's remaining count alone, so after four of
            // them it is buried as far below the new floor as it was below the old one.
            for (var i = 0; i < layersAsleep; i++)
                h.SimulationLayerCompleted();
        });
        Assert.Null(g.In(() => h.currentTreasue));
        g.Do(() => h.WakeUp(true));
        Assert.NotNull(g.In(() => h.currentTreasue));
        Assert.Equal((index, layers), g.In(() => (h.treasureIndex, h.remainingTreasureLayers)));
        // Depth is negative, so subtracting goes further down. With three layers remaining the
        // treasure lies two layer thicknesses below the floor, and with one it lies at the floor
        // itself.
        var below = g.In(() => h.depth - DigHole.layerThickness * (layers - 1));
        Assert.Equal(below, g.In(() => h.currentTreasue!.transform.localPosition.Y), 3);
    }

    [Fact]
    public void A_hole_without_workers_ignores_sleep_wake_and_debug_digging()
    {
        using var g = new WorkerGame();
        var h = g.hole(0);
        g.Do(() =>
        {
            // None of the three calls may take effect: the hole has to stay awake and keep its
            // starting number of layers.
            h.GoToSleep(false);
            h.DigLayers(5);
            h.WakeUp(true);
        });
        Assert.False(g.In(() => h.sleeping));
        Assert.Equal(DigHole.freshLayers, g.In(() => h.layerCount));
    }

    [Fact]
    public void Layers_counted_asleep_from_a_fresh_hole_wake_without_rim_line_and_wall_cap()
    {
        using var g = new WorkerGame();
        Assert.True(g.OpenShop());
        g.TapBuy(0);
        var h = g.hole(0);
        g.Do(() =>
        {
            // The hole sleeps before any layer is dug here, so the seven layers are only counted,
            // and waking has to bring depth and looks up to date in one go.
            h.GoToSleep(false);
            for (var i = 0; i < 7; i++)
                h.SimulationLayerCompleted();
            h.WakeUp(true);
        });
        Assert.Equal(DigHole.freshLayers + 7, g.In(() => h.layerCount));
        Assert.Equal(-DigHole.layerThickness * 9, g.In(() => h.depth), 3);
        // A hole this deep no longer has its wall cap or shows its rim line, so waking must remove
        // the one and hide the other.
        Assert.Null(g.In(() => h.backWallTop));
        Assert.False(g.In(() => h.borderline!.activeSelf));
    }
}
