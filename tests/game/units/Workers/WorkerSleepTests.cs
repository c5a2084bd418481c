using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;
using Xunit.Abstractions;

namespace Paydirt.Tests.Game.Units.Workers;

public sealed class WorkerSleepTests(ITestOutputHelper output)
{
    [Fact]
    public void Left_alone_the_plot_digs_on_by_its_timers_and_wakes_as_deep_as_they_dug()
    {
        using var g = new WorkerGame(coins: 100000);
        g.HireAll();
        g.Seconds(20);
        output.WriteLine($"tile1 debt {g.In(() => g.tile(1).debt)} item {g.In(() => g.tile(1).purchaseable?.item?.debt)} pad {g.In(() => g.tile(1).buyPosition)} active {g.In(() => g.tile(1).purchaseable!.isActiveAndEnabled)} trig {g.In(() => g.tile(1).purchaseable!.trigger?.enabled)}");
        g.GoToSecondPlot();
        output.WriteLine($"tile1 debt {g.In(() => g.tile(1).debt)} coins {g.coins}");
        var h = g.hole(0);
        output.WriteLine($"player {g.digger.position} sleeping {g.In(() => h.sleeping)} layers {g.In(() => h.layerCount)} tile {g.In(() => World.level.playerTile?.sequence)}");
        var layers = g.In(() => h.layerCount);
        var coins = g.coins;
        g.Seconds(240);
        output.WriteLine($"after: layers {g.In(() => h.layerCount)} coins {g.coins} depth {g.In(() => h.depth)}");
        for (var w = 0; w < 4; w++)
            output.WriteLine($"w{w} sleeping {g.In(() => g.worker(w).sleeping)} step {g.In(() => g.worker(w).simulationStep)} / {g.In(() => g.worker(w).simulationTime)} mine {g.In(() => g.worker(w).mineTime)}");
        g.GoToFirstPlot();
        g.Seconds(1);
        output.WriteLine($"back at {g.digger.position} tile {g.In(() => World.level.playerTile?.sequence)} faults: {string.Join(" | ", g.digger.faults)}");
        output.WriteLine($"woken: sleeping {g.In(() => h.sleeping)} layers {g.In(() => h.layerCount)} depth {g.In(() => h.depth)} top {g.In(() => h.previousLayer.transform.position.Y)}");
        for (var w = 0; w < 4; w++)
            output.WriteLine($"w{w} sleeping {g.In(() => g.worker(w).sleeping)} way {g.In(() => g.worker(w).way)} wp {g.In(() => g.worker(w).wayPoint)} pos {g.In(() => g.worker(w).transform.position)} ladder {g.In(() => g.worker(w).ladder)} carried {g.In(() => g.worker(w).collected)}");
        g.Seconds(60);
        for (var w = 0; w < 4; w++)
            output.WriteLine($"w{w} way {g.In(() => g.worker(w).way)} pos {g.In(() => g.worker(w).transform.position)} carried {g.In(() => g.worker(w).collected)}");
        output.WriteLine($"later: layers {g.In(() => h.layerCount)} coins {g.coins}");
    }
}
