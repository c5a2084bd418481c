/*
 * Plays the minecart zone of the second plot from a digger tipping in balls to the coins paid at
 * the first plot's stall. CartGame buys the plot and the zone and then sets the coins to 0; each
 * test places the player, drops a load and lets the game run. Waiting times are sums of the stages
 * a cart goes through, so a change to loading, rolling, selling or respawning time must be carried
 * over here. The mode picks who loads and which track shows.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Mine.Minecarts;

public sealed class MinecartTests
{
    /// <summary>
    /// What a cart holds before any capacity upgrade.
    /// </summary>
    private const int cartLoad = 35;

    // Loading at 5 a second, the dispatch and the roll over one plot, the sale, and a margin.
    private const float deliverySeconds = 7.5f + 1 + 6 + 4.5f + 2;

    // With the shoveler the load goes on over the first stall's pile and belt.
    private const float shovelerSeconds = 7 + 3 + 1;

    /// <summary>
    /// Returns what was earned in the given time. The Stand call decides which plot is awake, and
    /// must come before DropAtZone, which then moves the player to the zone.
    /// </summary>
    private static float PaidForOneCart(CartGame game, bool watched, float seconds)
    {
        var before = game.coins;
        if (watched)
            game.StandOnFirstPlot();
        else
            game.StandOnSecondPlot();
        game.DropAtZone(cartLoad);
        game.Seconds(seconds);
        return game.coins - before;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_full_cart_delivers_its_load_to_the_first_plot_and_pays_the_same_watched_or_not(int mode)
    {
        using var watched = new CartGame(mode);
        using var away = new CartGame(mode);
        var price = watched.In(() => watched.plot.nuggetSellPrice);

        // 21 seconds in the first mode and 32 in the second.
        var seconds = deliverySeconds + (mode > 1 ? shovelerSeconds : 0);
        var seen = PaidForOneCart(watched, watched: true, seconds);
        var unseen = PaidForOneCart(away, watched: false, seconds);

        Assert.Equal(cartLoad * price, seen);
        Assert.Equal(seen, unseen);
        Assert.Equal(0, watched.In(() => watched.mine.level.minecartsCount));
        Assert.Empty(watched.faults);
        Assert.Empty(away.faults);
    }

    [Fact]
    public void The_empty_cart_counts_down_its_respawn_on_the_bar_and_a_new_one_grows_in()
    {
        using var game = new CartGame();
        game.StandOnFirstPlot();
        game.DropAtZone(cartLoad);
        // The delivery time without its margin, so that the check falls within the six seconds
        // before the next cart.
        game.Seconds(7.5f + 1 + 6 + 4.5f);

        Assert.Null(game.In(() => game.zone.cart));
        Assert.Equal(MinecartZone.respawning, game.zone.caption);
        Assert.True(game.In(() => game.zone.progressBar!.activeSelf));
        Assert.Matches("^[1-6]s$", game.zone.timeText);

        game.Seconds(6 + 0.5f);
        Assert.True(game.In(() => game.zone.cart is { isActiveAndEnabled: true }));
        Assert.Equal("0/35", game.In(() => game.zone.cart!.progress!.text));
        Assert.False(game.In(() => game.zone.progressBar!.activeSelf));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void Without_a_loader_the_digger_fills_the_cart_itself_and_keeps_the_rest_for_the_next_cart()
    {
        using var game = new CartGame(mode: 0);
        game.StandOnSecondPlot();
        game.DropAtZone(cartLoad + 5);
        game.Seconds(2);

        Assert.False(game.In(() => game.zone.loader.gameObject.activeSelf));
        Assert.Equal(("FULL", 5), game.In(() => (game.zone.cart!.progress!.text, game.player.collected)));
        // With balls left over, the digger stays queued although the cart is full, and that lets
        // it serve the next one without walking in again.
        Assert.True(game.In(() => game.zone.cartDispatched && game.zone.queue.Contains(game.player)));

        // The first cart goes on its way; the digger, still in the zone, tips the rest into the next one.
        game.Seconds(1 + 6 + 6 + 1);
        Assert.Equal((5, 0), game.In(() => (game.zone.pile!.count, game.player.collected)));
        // Buying left the coins at 0, so the whole sum comes from the first cart.
        Assert.Equal(cartLoad * game.In(() => game.plot.nuggetSellPrice), game.coins);
        Assert.Empty(game.faults);
    }

    [Fact]
    public void Upgrades_reach_the_cart_being_loaded_and_the_one_on_the_track()
    {
        using var game = new CartGame();
        game.StandOnSecondPlot();
        game.DropAtZone(cartLoad);
        game.Seconds(1);
        game.Do(() => game.plot.UpgradeMinecartCapacity(10));
        // The upgrade adds to the capacity, 35 + 10, and the label must show it in the middle of
        // loading.
        Assert.Matches("^[0-9]+/45$", game.In(() => game.zone.cart!.progress!.text));

        // The loader keeps to the count it took when it started on this cart.
        Assert.True(game.Until(() => game.mine.level.minecartsCount == 1, 10));
        Assert.Equal("35/45", game.In(() => game.zone.cart!.progress!.text));
        game.Do(() => game.plot.UpgradeMinecartSpeed(2));
        Assert.Equal(6f, game.In(() => game.zone.cart!.speed));
        Assert.Empty(game.faults);
    }

    [Theory]
    [InlineData(0, 90f)]
    [InlineData(5, 90f)]
    [InlineData(0, -90f)]
    public void The_zone_lets_a_digger_pass_that_walks_out_heading_on_or_carries_nothing(int balls, float heading)
    {
        using var game = new CartGame();
        game.StandOnSecondPlot();
        game.DropAtZone(balls, heading);
        game.Seconds(1);
        // Joining the queue takes both a load and the inward heading of -90, so each case lacks at
        // least one of them; the balls must stay with the digger.
        Assert.Equal((0, balls), game.In(() => (game.zone.queue.Count, game.player.collected)));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void With_the_second_mode_the_second_plot_shows_its_other_track()
    {
        using var game = new CartGame(mode: 2);
        Assert.Equal((false, true), game.In(() => (game.zone.rails!.activeSelf, game.zone.rails2!.activeSelf)));
        Assert.NotNull(game.In(() => game.stall.shoveler));
    }

    /// <summary>
    /// The time is rounded to the nearest second: 0.4 would show 1s if rounded up, and 0.6 would
    /// show 0s if cut off.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "0s")]
    [InlineData(0.6f, "1s")]
    [InlineData(5.5f, "6s")]
    [InlineData(12f, "12s")]
    public void The_countdown_shows_whole_seconds_down_to_nought(float seconds, string shown) =>
        Assert.Equal(shown, MinecartZone.FormatSeconds(seconds));

    [Fact]
    public void A_bought_zone_comes_back_bought_with_its_values_and_a_payment_past_an_int_is_kept_saturated()
    {
        var folder = Path.Combine(Path.GetTempPath(), "paydirt-carts-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The inner scope shuts the first game down before the second opens the same folder.
            using (var first = new CartGame(dataPath: folder))
            {
                first.Do(() =>
                {
                    first.plot.UpgradeMinecartCapacity(5);
                    first.plot.UpgradeMinecartRespawnTime(1);
                    // More than an int can hold, whose largest value is 2147483647.
                    first.zone.payed = 3e9f;
                    GameData.Save();
                });
            }

            // Nothing is bought this time, so an unlocked zone can only come from the saved data.
            using var again = new CartGame(dataPath: folder, buy: false);
            again.Seconds(1);
            var zone = again.zone;
            // 35 + 5 is the capacity, and the respawn time of 6 seconds is one shorter.
            Assert.Equal((true, 40, 5f), again.In(() => (zone.unlocked, zone.capacity, zone.respawnInterval)));
            Assert.Equal("0/40", again.In(() => zone.cart!.progress!.text));
            Assert.Equal(int.MaxValue, again.In(() =>
            {
                var data = new MapTile.DataFile();
                // Saves the payment once more after loading, so it must have survived both
                // conversions at the largest int without wrapping to a negative number.
                zone.Save(data);
                return data.minecartPayed;
            }));
            Assert.Empty(again.faults);
        }
        finally
        {
            // The second game is already disposed when this runs, as its scope ends with the try
            // block. The folder may be missing if the start failed early.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
