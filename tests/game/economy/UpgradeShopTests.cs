/*
 * Exercises the upgrade shop windows by opening them directly and tapping their rows. Open creates
 * a window under the HUD root and initialises it, TapRow presses a row's buy button, and the tests
 * then compare levels, coins, gems and button states. They cover paying with coins, a row offered
 * for a video, a gem row priced at zero, and closing. Prices and balances are read before the tap,
 * because a purchase changes both.
 */
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Units.Workers;
using Xunit;

namespace Paydirt.Tests.Game.Economy;

public sealed class UpgradeShopTests
{
    /// <summary>
    /// The free flag decides whether the shop may offer a row for a video. The short wait lets the
    /// window finish appearing, so that taps reach its buttons.
    /// </summary>
    private static UpgradeShop Open(WorkerGame g, Template<PopupWindow> window, bool free)
    {
        var shop = g.In(() => window.Instantiate(MainUI.current.root).GetComponent<UpgradeShop>()!);
        g.Do(() => shop.Initialize(null, null, free));
        g.Seconds(0.3f);
        return shop;
    }

    private static void TapRow(WorkerGame g, UpgradeShop shop, int row, int taps = 1) =>
        g.Tap(g.In(() => shop.rows[row].buyButton.transform), taps);

    [Fact]
    public void A_hole_row_buys_once_for_two_quick_taps_and_acts_on_the_players_plot()
    {
        using var g = new WorkerGame(coins: 1000);
        var shop = Open(g, UpgradeWindows.hole, free: false);
        Assert.Same(shop, g.In(() => Level.currentUpgrader));
        // GetLevel returns the level and passes the price out beside it. Read after the tap, it
        // would describe the next level and not the one just paid for.
        var price = g.In(() => { shop.rows[0].upgrade.GetLevel(out var p); return p; });
        var coins = g.coins;
        TapRow(g, shop, 0, taps: 2);
        Assert.Equal(1, g.In(() => g.hole(0).shovelLevel));
        // Two quick taps may charge one price only, so a double purchase would show here as well
        // as in the level.
        Assert.Equal(coins - price, g.coins);
        Assert.Contains("2", g.In(() => shop.rows[0].buyButton.caption!.text));
    }

    [Fact]
    public void Too_few_coins_grey_the_row_and_a_tap_does_nothing()
    {
        using var g = new WorkerGame(coins: 0);
        var shop = Open(g, UpgradeWindows.hole, free: false);
        Assert.False(g.In(() => shop.rows[1].buyButton.button.interactable));
        TapRow(g, shop, 1);
        Assert.Equal(0, g.In(() => g.hole(0).ballCountLevel));
    }

    [Fact]
    public void The_free_row_is_bought_with_a_video_and_then_the_shop_has_no_free_row()
    {
        using var g = new WorkerGame(coins: 0);
        var shop = Open(g, UpgradeWindows.hole, free: true);
        var free = g.In(() => shop.freeItem);
        // The free row may be any of the first three, so the test asks for its index and uses that
        // throughout.
        Assert.InRange(free, 0, 2);
        Assert.True(g.In(() => shop.rows[free].buyButton.videoIcon!.activeSelf));
        TapRow(g, shop, free);
        // The tap only starts the video. The row is bought when the video finishes, and a frame is
        // run before the result is read.
        g.Do(g.services.FinishVideos);
        g.digger.Frames(1);
        Assert.Equal(-1, g.In(() => shop.freeItem));
        Assert.Equal(1, g.In(() => shop.rows[free].upgrade.GetLevel(out _)));
        Assert.False(g.In(() => shop.rows[free].buyButton.videoIcon!.activeSelf));
    }

    [Fact]
    public void A_gem_row_priced_zero_is_bought_with_one_tap_for_no_gems()
    {
        using var g = new WorkerGame(coins: 0);
        var shop = g.In(() => UpgradeWindows.player.Instantiate(MainUI.current.root));
        g.Do(() => shop.Initialize(null, null, false));
        g.Seconds(0.3f);
        var gems = g.In(() => World.level.earnedGems);
        // The price comes from gemRows[0] while TapRow presses rows[0], so the test relies on both
        // being the same row.
        var price = g.In(() => { shop.gemRows[0].upgrade.GetLevel(out var p); return p; });
        Assert.Equal(0, price);
        TapRow(g, shop, 0);
        Assert.Equal(1, g.In(() => World.level.player.speedLevel));
        Assert.Equal(gems, g.In(() => World.level.earnedGems));
        // A price of zero must be treated as an ordinary purchase, not as a row to be earned with
        // a rewarded video.
        Assert.DoesNotContain(g.services.adverts, a => a.StartsWith("rewarded", StringComparison.Ordinal));
    }

    [Fact]
    public void Closing_twice_closes_once_and_gives_the_player_back()
    {
        using var g = new WorkerGame();
        var shop = Open(g, UpgradeWindows.hole, free: false);
        g.Do(() =>
        {
            // Both calls run in one step with no frame between them, so the second reaches a shop
            // that is closing but still exists.
            shop.Close();
            shop.Close();
        });
        // The shop gives up its place as current upgrader at once, while the object itself takes
        // up to half a second to go.
        Assert.Null(g.In(() => Level.currentUpgrader));
        g.Seconds(0.5f);
        Assert.False(g.In(() => shop.Alive()));
        Assert.False(g.In(() => World.level.player.frozen));
    }
}
