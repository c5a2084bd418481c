using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Playtest;

/// <summary>The bot with the home area switched on: once its coins cover them it buys the entry and then cells.</summary>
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
}
