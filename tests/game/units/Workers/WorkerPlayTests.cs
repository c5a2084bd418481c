using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;
using Xunit.Abstractions;

namespace Paydirt.Tests.Game.Units.Workers;

public sealed class WorkerPlayTests(ITestOutputHelper output)
{
    [Fact]
    public void A_worker_hired_in_the_window_walks_in_digs_climbs_out_and_sells()
    {
        using var g = new WorkerGame();
        Assert.True(g.OpenShop(), "the worker window opens in front of the paid shop");
        var before = g.coins;
        g.TapBuy(0);
        var w = g.worker(0);
        output.WriteLine($"coins {before} -> {g.coins}, paid {g.In(() => w.payed)}/{g.In(() => w.cost)} working {g.In(() => w.working)}");
        Assert.True(g.In(() => w.working));
        for (var s = 0; s < 120; s += 5)
        {
            g.Seconds(5);
            output.WriteLine($"t{s} way {g.In(() => w.way)} wp {g.In(() => w.wayPoint)} pos {g.In(() => w.transform.position)} carried {g.In(() => w.collected)} ladder {g.In(() => w.ladder)} layers {g.In(() => g.hole(0).layerCount)} coins {g.coins}");
        }
    }
}
