/*
 * Checks how a level's coins and gems change when earned, spent, raised to a minimum or sold for,
 * and that the HUD and an open vendor window follow. Each test changes the wallet of a running
 * CoreGame through In or Do, then compares the level's figures with what the call returned or the
 * HUD shows.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Core;

public class WalletTests
{
    /// <summary>
    /// The amount taken is the smaller of held and asked: 30 held against 100 asked gives 30 and
    /// leaves 0. A caller must therefore go by the returned amount, not by what it asked for.
    /// </summary>
    [Theory]
    [InlineData(30f, 100f, 0f, 30f)]
    [InlineData(130f, 100f, 30f, 100f)]
    [InlineData(100f, 100f, 0f, 100f)]
    [InlineData(50f, 0f, 50f, 0f)]
    public void Spending_takes_what_the_wallet_holds_up_to_the_amount_and_says_how_much(float held, float asked, float left, float taken)
    {
        using var game = new CoreGame();
        var level = game.level;

        float got = game.In(() =>
        {
            level.SetCoins((int)held);
            return level.SpendCoins(asked);
        });

        Assert.Equal((left, taken, left), (level.earnedCoins, got, HudCoins(game)));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void Gems_are_spent_the_same_way_and_raised_to_a_minimum_only_upwards()
    {
        using var game = new CoreGame();
        var level = game.level;

        var (taken, afterSpend) = game.In(() =>
        {
            level.GetRewardGems(80);
            float t = level.SpendGems(100);
            return (t, level.earnedGems);
        });
        // The wallet is empty at this point, so the minimum lifts it to 50; the later minimum of
        // 20 is already met and must not lower it.
        game.Do(() => level.SetGemsMinCount(50));
        float raised = level.earnedGems;
        game.Do(() => level.SetGemsMinCount(20));

        Assert.Equal((80f, 0f, 50f, 50f), (taken, afterSpend, raised, level.earnedGems));
    }

    /// <summary>
    /// Coins are nuggets times value times boost, cut to whole coins: 3 * 7 * 1.5 = 31.5 gives 31.
    /// A boost below 1 counts as 1, and the last row's 1e10 would overflow an int.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 1.5f, 31f)]
    [InlineData(3, 7, 1f, 21f)]
    [InlineData(3, 7, 0.5f, 21f)]
    [InlineData(100000, 100000, 1f, 1e10f)]
    public void Sleeping_workers_sell_whole_coins_without_wrapping_round(int nuggets, int value, float boost, float coins)
    {
        using var game = new CoreGame();
        var level = game.level;

        game.Do(() => level.SellVirtualNuggets(nuggets, value, boost));

        Assert.Equal(coins, level.earnedCoins);
        Assert.Equal(coins, level.scoins);
    }

    [Fact]
    public void Every_gain_refreshes_the_open_vendor_window_and_reaches_the_hud()
    {
        using var game = new CoreGame();
        var level = game.level;
        var vendor = game.In(() =>
        {
            var root = new GameObject("Vendor");
            var v = root.Add(new CountingVendor { canvas = root.Add(new Canvas()), window = root.transform });
            // The wallet finds the open window through this static field, so it must be set before
            // the first gain.
            Level.currentVendor = v;
            return v;
        });

        game.Do(() =>
        {
            level.GetRewardCoins(250, notify: true);
            level.SpendCoins(100);
            level.GetRewardGems(3);
        });

        // Three wallet changes give three refreshes, spending included; 250 - 100 leaves 150
        // coins.
        Assert.Equal((3, 150f, 150f, 3f), (vendor.refreshes, level.earnedCoins, HudCoins(game), game.In(() => gv.core.mainUI.shownGems)));
    }

    /// <summary>An open vendor window that counts how often the wallet refreshes it.</summary>
    private sealed class CountingVendor : VendorWindow
    {
        public int refreshes;

        public override void Enable(bool firstCall) => refreshes++;
    }

    private static float HudCoins(CoreGame game) => game.In(() => gv.core.mainUI.shownCoins);
}
