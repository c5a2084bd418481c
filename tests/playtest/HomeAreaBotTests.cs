using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Playtest;

/// <summary>
/// The bot with the home area switched on: once its coins cover them it buys the entry and then cells, and once the
/// house stands on its site it brings the house the balls its part under way asks for.
/// </summary>
public sealed class HomeAreaBotTests
{
    [Fact]
    public void With_the_area_on_and_coins_enough_the_bot_walks_over_the_bridge_and_buys_cells()
    {
        using var stage = new Stage(GameContent.game, settings: new Dictionary<string, string> { ["useHomeTile"] = "true" });
        Assert.True(stage.UntilPlaying(10));
        var home = World.level.homeTile!;
        var budget = home.cost + 3 * home.CellPrice(2);
        // Plots bought up to the first one that costs more than the home's budget, which the bot would buy first.
        World.level.rated = RateState.Rated;
        for (var guard = 0; guard < 10 && Level.tiles[^1].cost <= budget; guard++)
        {
            var tile = Level.tiles[^1];
            tile.Pay(tile.debt);
            tile.Unlock();
        }
        World.level.earnedCoins = budget;
        stage.hands.Lift();

        var bought = stage.PlayUntil(_ => home.assembled && home.rows.Sum(r => r.Count(p => p == 0)) >= 3, seconds: 120);

        Assert.True(bought, $"the bot is {stage.bot.doing} at {stage.view.player}, cells bought {home.rows.Sum(r => r.Count(p => p == 0))}");
        Assert.True(stage.view.OnGround(stage.view.player!.Value), $"the digger stands at {stage.view.player}");
        Assert.Empty(stage.host.faults);
    }

    [Fact]
    public void With_the_house_site_bought_the_bot_carries_the_balls_of_hole_one_to_the_house_and_lays_its_foundation()
    {
        using var stage = new Stage(GameContent.game, settings: new Dictionary<string, string> { ["useHomeTile"] = "true" });
        Assert.True(stage.UntilPlaying(10));
        var home = World.level.homeTile!;
        home.Pay(home.debt);
        home.Unlock();
        stage.Seconds(1);
        // The way to the house's four cells, each won as by a video on its pad: the stall's cell, then the site.
        foreach (var (x, z) in new[] { (0, 2), (1, 2), (2, 2), (1, 3), (2, 3) })
        {
            home.priceTags.Single(p => p.x == x && p.z == z).VideoReward(true);
            stage.Seconds(2);
            Assert.True(home.IsNeighbor(x, z), $"cell ({x}, {z}) is not bought");
        }
        var site = home.systems.OfType<HomeTileSystemHouseSO>().Single();
        Assert.NotNull(site.house);
        stage.Seconds(4);
        var first = site.house.consumer!;
        stage.hands.Lift();

        var fed = stage.PlayUntil(_ => site.house.buildProgress > 0 || first.filled >= 5, seconds: 240);

        Assert.True(fed, $"the bot is {stage.bot.doing} at {stage.view.player}, the house holds {first.filled}/{first.capacity}");
        Assert.Empty(stage.host.faults);
    }
}
