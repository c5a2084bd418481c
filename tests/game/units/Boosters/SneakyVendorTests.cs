/*
 * Walks one vendor through a whole visit: refusing an empty basket, refusing balls of another
 * value, accepting matching ones, paying and leaving. The steps share one game and build on each
 * other, because the mismatched ball collected early must still be in the basket after the sale.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Units.Boosters;

/// <summary>The travelling vendor, met with balls of the right value, of another value, or none.</summary>
public sealed class SneakyVendorTests
{
    /// <summary>
    /// The vendor is set up before it is placed, and takes its colour and price from the first
    /// tile, so that tile's nugget value is the one it buys.
    /// </summary>
    private static SneakyVendor Vendor(BoosterGame g) => g.In(() =>
    {
        var go = new GameObject("SneakyVendor");
        var vendor = go.Add(new SneakyVendor { speechBubble = Widgets.Speech(go.transform, new Vector3(0, 2, 0)) });
        vendor.Initalize();
        var tile = Level.tiles[0];
        vendor.Place(tile.transform, tile.digHole, tile.nuggetColor, tile.digHole.NuggetSellPrice);
        return vendor;
    });

    private static Collider Body(BoosterGame g) => g.In(() => g.player.GetComponent<Collider>()!);

    [Fact]
    public void The_vendor_says_why_it_will_not_buy_and_buys_the_right_balls_at_five_times_the_price_before_it_leaves()
    {
        using var g = new BoosterGame();
        var vendor = Vendor(g);
        Assert.Equal("Sell for 5X!", g.In(() => vendor.sellBallsMessage));
        var value = g.In(() => Level.tiles[0].nuggetValue);

        Assert.False(g.In(() => vendor.IsAvailable(Body(g))));
        Assert.Equal("Bring me balls!", g.In(() => vendor.speechBubble!.lastText));

        g.Do(() =>
        {
            var n = g.level.CreateNugget(g.player.transform.position, false, NuggetType.Ball, true);
            n.value = value + 1;
            g.player.CollectNugget(n, isVirtual: true, isPlayer: true);
        });
        // Asking also makes the vendor speak, so the bubble's text is read after the call.
        Assert.False(g.In(() => vendor.IsAvailable(Body(g))));
        Assert.Equal("Wrong color balls!", g.In(() => vendor.speechBubble!.lastText));

        g.Do(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                var n = g.level.CreateNugget(g.player.transform.position, false, NuggetType.Ball, true);
                n.value = value;
                g.player.CollectNugget(n, isVirtual: true, isPlayer: true);
            }
        });
        Assert.True(g.In(() => vendor.IsAvailable(Body(g))));
        // The price is summed before the sale, which removes these balls from the basket.
        var price = g.In(() => g.player.nuggets.Where(n => n.value == value).Sum(n => n.SellPrice()));
        var coins = g.In(() => g.level.earnedCoins);

        // Delivers the video's result directly. Ten balls selling at 2 each would add 100 coins.
        g.Do(() => vendor.VideoReward(true));
        Assert.Equal(coins + 5 * price, g.In(() => g.level.earnedCoins));
        Assert.Equal([value + 1], g.In(() => g.player.nuggets.Select(n => n.value).ToArray()));

        // The vendor is still there after 2.9 seconds and gone by 3.3.
        g.Seconds(2.9f);
        Assert.True(g.In(() => vendor.gameObject.activeSelf));
        g.Seconds(0.4f);
        Assert.False(g.In(() => vendor.gameObject.activeSelf));
        Assert.False(g.In(() => g.level.sneakyEnabled));
    }
}
