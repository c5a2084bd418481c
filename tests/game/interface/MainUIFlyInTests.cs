/*
 * Follows one mined coin from the world to the coin icon on the HUD. The test notes where the coin
 * appears on screen, collects it, and samples it one frame into the flight and again once
 * collectTime has passed.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Interface;

public sealed class MainUIFlyInTests
{
    [Fact]
    public void A_mined_coin_flies_from_where_it_was_seen_into_the_coin_icon_and_the_counter_then_shows_the_wallet()
    {
        using var game = new HudGame();
        Nugget? coin = null;
        Vector3 start = default;
        game.Do(() =>
        {
            coin = NuggetTemplate.nugget.Instantiate(new Vector3(1, 0.5f, 4), Quaternion.Identity);
            start = game.hud.WorldToUI(coin.transform.position);
            // The wallet is set by hand before the coin is collected, as the counter shows the
            // wallet when the coin arrives.
            World.level.earnedCoins = 321;
            game.hud.CollectCoin(coin, coin.transform, 321);
        });
        // 1200 is half the default screen height of 2400.
        Assert.True(start.X > 0 && MathF.Abs(start.Y) < 1200, $"a point right of the player shows at {start}");

        game.Frames();
        Assert.Same(game.hud.trans, game.In(() => coin!.transform.parent));
        var early = game.In(() => coin!.transform.localScale.X);
        // One frame has already run, so this wait ends just after the flight does.
        game.Seconds(MainUI.collectTime);

        var end = game.In(() => (coin!.transform.localPosition, coin.transform.localScale.X, game.hud.coins.text));
        Assert.Equal(game.hud.coinPosition, end.localPosition);
        Assert.True(early < end.X, "the coin grows as it flies in");
        Assert.Equal("321", end.text);
        Assert.Equal(MainUI.layerUI, game.In(() => coin!.gameObject.layer));
    }
}
