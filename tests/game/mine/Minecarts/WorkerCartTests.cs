/*
 * Runs the whole chain from an unlocked worker, through the balls at its zone, to coins paid for
 * the cart's load.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Mine.Minecarts;

public sealed class WorkerCartTests
{
    [Fact]
    public void A_worker_of_the_second_plot_drops_at_its_zone_and_the_loaded_cart_pays_at_the_first_stall()
    {
        using var game = new CartGame();
        game.Do(() =>
        {
            var w = ((ShopTileUnits)game.plot.unitShop!).vendor.units[0];
            w.Pay(w.cost);
            w.Unlock();
        });
        var price = game.In(() => game.plot.nuggetSellPrice);

        Assert.True(game.Until(() => game.zone.dropPile!.count > 0, 60));
        // The target scales with the plot's price, read beforehand, so it counts 35 balls' worth
        // whatever one costs.
        Assert.True(game.Until(() => game.coins >= 35 * price, 90));
        Assert.Empty(game.faults);
    }
}
