/*
 * Checks the shop's spots that hire a worker when the player walks onto them. One scenario runs in
 * order on a single game: a spot is used with enough coins, another with too few, and the first
 * again after it has hired. Each stage starts from the coins and workers the stage before left
 * behind, so the stages can't be reordered. Hires are confirmed both in the game's state and by
 * counting a log line.
 */
using System.Globalization;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Units.Workers;
using Xunit;

namespace Paydirt.Tests.Game.Economy;

public sealed class HireSpotTests
{
    [Fact]
    public void A_hire_spot_switched_on_hires_its_worker_when_the_player_steps_on_it_with_the_price_and_not_without()
    {
        using var g = new WorkerGame(coins: 0);
        var spots = g.In(() => g.shop(0).hireButtons.ToArray());
        Assert.Equal(4, spots.Length);
        for (var i = 0; i < spots.Length; i++)
        {
            var spot = spots[i];
            var worker = g.worker(i);
            Assert.False(g.In(() => spot.gameObject.activeSelf), "the shipped game hires in the window only");
            Assert.Same(worker, g.In(() => spot.unit));
            // The spot charges whole coins, rounded up: a cost of 12.5 would become 13.
            Assert.Equal(g.In(() => (int)MathF.Ceiling(worker.cost)), g.In(() => spot.cost));
            Assert.Equal(g.In(() => worker.workOnMonument), g.In(() => spot.workOnMonument));
        }
        var price = g.In(() => spots[0].cost);
        Assert.True(price > 0);
        // Built from the game's own log format, because Hires counts only lines that match
        // exactly.
        var hireLine = string.Format(CultureInfo.InvariantCulture, Log.infoFormat, "hirebutton 6");
        int Hires() => g.In(() => g.digger.game.host.log.Count(l => l.level == LogLevel.Info && l.line == hireLine));
        void StepOn(HireButton spot)
        {
            var at = g.In(() => spot.transform.position);
            Assert.True(g.digger.WalkTo(at.X, at.Z, 10), $"the player did not reach {at}");
            g.Seconds(0.5f);
        }

        // The spots stand with the shop, once it is bought.
        g.Do(() =>
        {
            g.shop(0).Unlock();
            // Enough for one hire, with half its price left over: at a price of 25 the player gets
            // 25 + 12 = 37 and keeps 12. That rest must be less than the second worker costs, or
            // the next stage would hire too.
            World.level.GetRewardCoins(price + price / 2, false);
            spots[0].gameObject.SetActive(true);
            spots[1].gameObject.SetActive(true);
        });
        g.Seconds(2);
        var coins = g.coins;
        StepOn(spots[0]);
        Assert.Equal(coins - price, g.coins);
        Assert.True(g.In(() => g.worker(0).working && g.worker(0).payed >= g.worker(0).cost), "the first worker was not hired");
        Assert.Equal(1, g.In(() => g.level.UnitsBoughtInTile(0)));
        Assert.False(g.In(() => spots[0].gameObject.activeSelf), "the spot stays after hiring");
        Assert.Equal(1, Hires());

        // Too few coins for the next one: nothing is spent, hired or hidden.
        coins = g.coins;
        StepOn(spots[1]);
        Assert.Equal(coins, g.coins);
        Assert.False(g.In(() => g.worker(1).working));
        Assert.True(g.In(() => spots[1].gameObject.activeSelf));

        // The hired worker's spot, switched on again, does not hire it a second time.
        g.Do(() =>
        {
            // The price is covered again, so only the fact that the worker is already hired can
            // stop a second payment.
            World.level.GetRewardCoins(price, false);
            spots[0].gameObject.SetActive(true);
        });
        coins = g.coins;
        StepOn(spots[0]);
        Assert.Equal(coins, g.coins);
        Assert.Equal(1, g.In(() => g.level.UnitsBoughtInTile(0)));
        Assert.Equal(1, Hires());
        Assert.Empty(g.digger.faults);
    }
}
