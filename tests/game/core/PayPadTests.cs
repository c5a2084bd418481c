/*
 * Tests how a pay pad moves coins from the wallet into an area and unlocks it. Shop builds an area
 * with its content and pad; a test fills the wallet, calls PlayerEntered and lets about a second
 * pass for the count-down. Wallet and paid sum are then compared with the unlock, seen both in
 * CountingArea.risen and in the recorded unlockedShop events, since an unlock must happen once in
 * both places. Other cases cover free pads, pads paid by video, and debts that floats cannot
 * represent neatly.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Core;

public class PayPadTests
{
    /// <summary>An area behind a pad, counting how often its content comes up.</summary>
    private sealed class CountingArea : UnlockableTile
    {
        public int risen;

        public override void Unlocked() => risen++;
    }

    /// <summary>
    /// Builds the objects inside the run and returns the area and its pad, ready for payment.
    /// GetReady comes last, when cost, pad and content have been set on the area.
    /// </summary>
    private static (CountingArea area, Purchasable pad) Shop(CoreGame game, float cost, string description = "workers",
        bool travelling = false) => game.In(() =>
    {
        var root = new GameObject("Shop");
        var content = new GameObject("Content", root.transform);
        var pad = new GameObject("Pad", root.transform).Add(travelling ? new PurchasableWithLock() : new Purchasable());
        var area = root.Add(new CountingArea { cost = cost, purchaseable = pad, content = content, eventDesciption = description });
        area.GetReady();
        return (area, pad);
    });

    private static int Unlocks(CoreGame game) => game.services.events.Count(e => e.name == "unlockedShop");

    [Fact]
    public void A_pad_takes_what_the_wallet_holds_counts_down_saves_and_takes_nothing_from_an_empty_wallet()
    {
        using var game = new CoreGame();
        var (area, pad) = Shop(game, 500);
        game.Do(() => game.level.SetCoins(120));

        game.Do(pad.PlayerEntered);
        game.Seconds(0.5f);
        // Halfway through, the shown price must lie strictly between the old debt of 500 and the
        // new one of 380.
        string halfway = pad.priceText;
        game.Seconds(0.6f);
        // Barely a second has been played, far short of the autosave minute, so the file must come
        // from the payment.
        bool saved = File.Exists(game.saveFile);
        game.Do(pad.PlayerEntered);
        game.Seconds(1.2f);

        Assert.Equal((0f, 120f, false, 0), (game.level.earnedCoins, area.payed, area.unlocked, Unlocks(game)));
        Assert.InRange(int.Parse(halfway), 381, 499);
        Assert.Equal(("380", true), (pad.priceText, saved));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void A_pad_paid_in_full_reports_once_shows_the_content_and_shrinks_away()
    {
        using var game = new CoreGame();
        var (area, pad) = Shop(game, 500);
        game.Do(() => game.level.SetCoins(900));

        game.Do(pad.PlayerEntered);
        // The second entry finds the debt already settled: the wallet must end at 900 - 500 = 400,
        // not lower, with a single unlock.
        game.Do(pad.PlayerEntered);
        game.Seconds(1.05f);
        bool shownAtOnce = area.content!.activeSelf;
        game.Seconds(0.3f);

        Assert.Equal((400f, 500f, true, true, 1, 1), (game.level.earnedCoins, area.payed, area.unlocked, shownAtOnce, area.risen, Unlocks(game)));
        Assert.False(pad.Alive());
        var sent = game.services.events.Single(e => e.name == "unlockedShop").parameters;
        // The reported coins_credit is the wallet before the payment, 900, and not the 400 left
        // afterwards.
        Assert.Equal([("coins_credit", (object)900f), ("shopType", "workers"), ("cost", 500f), ("world", 1)], sent.Select(p => (p.Key, p.Value)));
    }

    // Near a trillion a float's step is 65,536 coins: the wallet must still drop by a price far below that.
    [Fact]
    public void A_wallet_of_a_trillion_pays_small_pads_in_full_and_drops_by_what_they_took()
    {
        using var game = new CoreGame();
        var pads = Enumerable.Range(0, 3).Select(_ => Shop(game, 25_000)).ToList();
        game.Do(() => game.level.GetRewardCoins(1e12f, notify: false));

        foreach (var (_, pad) in pads)
        {
            game.Do(pad.PlayerEntered);
            game.Seconds(1.1f);
        }

        Assert.All(pads, p => Assert.Equal((25_000f, true), (p.area.payed, p.area.unlocked)));
        // The wallet shows the nearest float that is not more than it holds.
        double held = (double)1e12f - 3 * 25_000;
        // Three payments of 25,000 make 75,000, more than one float step. A wallet kept as a plain
        // float would round each payment away, because 25,000 is under half a step, and would stay
        // above the upper bound here.
        Assert.InRange(game.level.earnedCoins, held - 65_536, held);
        Assert.Empty(game.faults);
    }

    // A travelling shop's pad is only hidden when paid, so the second count-down runs to its end.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_payment_during_the_first_count_down_unlocks_once(bool travelling)
    {
        using var game = new CoreGame();
        var (area, pad) = Shop(game, 500, travelling: travelling);
        game.Do(() => game.level.SetCoins(200));

        game.Do(pad.PlayerEntered);
        // At 0.9 seconds the first count-down is still running, so the second payment settles the
        // debt while two count-downs are under way. The end of both must still give one unlock.
        game.Seconds(0.9f);
        game.Do(() => game.level.GetRewardCoins(300, notify: false));
        game.Do(pad.PlayerEntered);
        game.Seconds(2);

        Assert.Equal((0f, 500f, 1, 1), (game.level.earnedCoins, area.payed, area.risen, Unlocks(game)));
    }

    [Fact]
    public void The_player_pays_by_stepping_into_the_pad()
    {
        using var game = new CoreGame();
        var (area, pad) = Shop(game, 500);
        game.Do(() =>
        {
            game.level.SetCoins(800);
            pad.gameObject.Add(new BoxCollider { isTrigger = true, size = new Vector3(2, 2, 2) });
            // Placing the trigger over the player makes the physics report the entry, in place of
            // the direct PlayerEntered call used elsewhere.
            pad.transform.position = game.level.player.transform.position;
        });

        game.Seconds(1.3f);

        Assert.Equal((300f, true), (game.level.earnedCoins, area.unlocked));
    }

    /// <summary>
    /// The first two rows have fractions for which paying cost minus payed may not add up to cost
    /// exactly in floats. The last row has no cost, so progress must be 1 and not the result of
    /// zero divided by zero.
    /// </summary>
    [Theory]
    [InlineData(23309.212890625f, 5381.3173828125f)]
    [InlineData(1000.7f, 0.3f)]
    [InlineData(0f, 0f)]
    public void A_payment_that_covers_the_debt_settles_it_exactly(float cost, float payed)
    {
        var item = new UnlockableItemInfo(cost, locked: false) { payed = payed };

        item.Pay(item.debt);

        Assert.Equal((0f, 1f), (item.debt, item.progress));
    }

    [Fact]
    public void A_free_pad_unlocks_on_the_first_step_without_taking_coins_and_shows_a_full_bar()
    {
        using var game = new CoreGame();
        var (area, pad) = game.In(() =>
        {
            var root = new GameObject("Gift");
            var p = new GameObject("Pad", root.transform).Add(new Purchasable());
            var a = root.Add(new CountingArea { cost = 0, parent = Level.tiles[1], purchaseable = p, content = new GameObject("Content", root.transform) });
            a.GetReady();
            return (a, p);
        });
        game.Do(() => game.level.SetCoins(70));
        // The bar is read before the player steps in, so a free pad must look full from the start.
        float fill = pad.fill;

        game.Do(pad.PlayerEntered);
        game.Seconds(1.1f);

        Assert.Equal((1f, 70f, true, 1), (fill, game.level.earnedCoins, area.unlocked, area.risen));
    }

    [Fact]
    public void An_area_with_nothing_to_raise_still_runs_its_unlock_once()
    {
        using var game = new CoreGame();
        var (area, pad) = Shop(game, 300);
        game.Do(() =>
        {
            GameObject.Destroy(area.content!);
            // The reference is cleared as well as the object destroyed, so the area has no content
            // at all when the unlock comes.
            area.content = null;
            game.level.SetCoins(300);
        });

        game.Do(pad.PlayerEntered);
        game.Seconds(1.5f);

        Assert.Equal((true, 1, 1), (area.unlocked, area.risen, Unlocks(game)));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void A_video_pad_never_touches_the_wallet_and_reports_the_unlock_at_no_cost()
    {
        using var game = new CoreGame();
        var (area, pad) = Shop(game, 500);
        game.Do(() =>
        {
            game.level.SetCoins(900);
            // Setting rvLocation turns the pad into one paid by video. It needs the pad's item to
            // exist, so it follows Shop.
            pad.item!.rvLocation = "freeShop";
        });

        game.Do(pad.PlayerEntered);
        // The unlock waits for the video to finish, and the count-down time is given only after
        // that.
        game.Do(() => game.services.FinishVideos());
        game.Seconds(1.1f);

        var sent = game.services.events.Single(e => e.name == "unlockedShop").parameters;
        // The value is a boxed object, so the cast holds only if the game sends the cost as a
        // float.
        Assert.Equal((900f, true, 0f), (game.level.earnedCoins, area.unlocked, (float)sent.Single(p => p.Key == "cost").Value));
    }
}
