using System.Numerics;
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Units.Workers;

/// <summary>Where the second plot's workers take their balls, before and after the plot's cart is bought.</summary>
public sealed class SecondPlotSellingTests
{
    [Fact]
    public void Until_its_cart_is_bought_a_second_plot_worker_sells_at_the_first_stall_then_at_its_own_cart()
    {
        using var g = new WorkerGame(100_000);
        g.GoToSecondPlot();
        // To the worker shop from its right, clear of the cart zone's pad, which one step buys.
        var pad = g.In(() => g.shop(1).purchaseable!.transform.position);
        g.digger.WalkTo(pad.X + 3.5f, 4, 10);
        g.digger.WalkTo(pad.X + 3.5f, pad.Z, 6);
        Assert.True(g.OpenShop(1));
        g.TapBuy(0, 1);
        g.CloseShop(1);
        var zone = g.In(() => g.tile(1).minecartZone!);
        Assert.False(g.In(() => zone.unlocked));

        var w = g.worker(0, 1);
        var stall = g.In(() => Level.GetTile(0).vendorPosition);
        var price = g.In(() => g.tile(1).nuggetSellPrice);
        var coins = g.coins;
        var farthestFromWalkway = 0f;
        // Out of the pit with a full basket, along the walkway to the first stall, and every ball sold there.
        Assert.True(Until(g, () => w.way == 2 && w.transform.position.Y >= 0 && w.collected > 0, 90));
        var carried = g.In(() => w.collected);
        Assert.True(Until(g, () =>
        {
            var p = w.transform.position;
            if (w.wayPoint == 2)
                farthestFromWalkway = MathF.Max(farthestFromWalkway, MathF.Abs(p.Z - 4));
            return w.collected == 0;
        }, 60));
        var soldAt = g.In(() => w.transform.position);
        Assert.True(Vector3.Distance(soldAt with { Y = 0 }, stall) < 2, $"sold at {soldAt}, the first stall is at {stall}");
        Assert.Equal(coins + carried * price, g.coins, 0);
        Assert.True(farthestFromWalkway < 1.25f, $"strayed {farthestFromWalkway} from the walkway");
        Assert.Equal(0, g.In(() => zone.dropPile?.count ?? 0));

        // Bought, the zone takes the next basket at the worker's own plot.
        g.Do(() => zone.purchasable.PlayerEntered());
        g.Seconds(1.5f);
        Assert.True(g.In(() => zone.unlocked));
        Assert.True(Until(g, () => zone.dropPile!.count > 0, 120));
        Assert.Empty(g.digger.faults);
    }

    private static bool Until(WorkerGame g, Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1 / 60f)
        {
            if (g.In(done))
                return true;
            g.digger.Frames(1);
        }
        return g.In(done);
    }
}
