using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Game.Modes.Auction;

public sealed class AuctionTests
{
    private const string pawn = "treasure_auction_pawn";
    private const string only = "treasure_auction_only";

    private static (string name, KeyValuePair<string, object>[] parameters) LastEvent(AuctionGame game, string name) =>
        game.In(() => game.host.services.events.Last(e => e.name == name));

    private static object Value(KeyValuePair<string, object>[] parameters, string key) => parameters.Single(p => p.Key == key).Value;

    // The game after an auction: the room gone, the main game running, its camera and light back, the player free.
    private static void AssertMainGameBack(AuctionGame game)
    {
        Assert.Null(game.manager);
        Assert.True(game.In(() => World.level.enabled));
        Assert.True(game.In(() => World.current.transform.Find("CameraMover")!.gameObject.activeSelf));
        Assert.True(game.In(() => World.current.transform.Find("Directional Light")!.gameObject.activeSelf));
        Assert.True(game.In(() => MainUI.current.canvasRt.gameObject.GetComponent<Canvas>()!.enabled));
        Assert.Equal(0, game.freeze);
        Assert.Empty(game.faults);
    }

    [Theory]
    // Variant, offers in bidding order, how many times "next", take the best for a video, double the claim, paid, offer number.
    [InlineData(pawn, new[] { 150, 300, 120, 90 }, 3, true, true, 600, 2)]
    [InlineData(pawn, new[] { 150, 300, 120, 90 }, 3, true, false, 300, 2)]
    [InlineData(pawn, new[] { 150, 300, 120, 90 }, 1, false, true, 600, 2)]
    [InlineData(only, new[] { 150, 300, 120, 400 }, 3, false, false, 400, 4)]
    [InlineData(only, new[] { 150, 300, 120, 90 }, 0, false, false, 150, 1)]
    public void A_treasure_goes_to_auction_and_the_taken_offer_is_paid_once_or_doubled(string variant, int[] offers, int nexts,
        bool best, bool doubled, int paid, int offerNumber)
    {
        using var game = new AuctionGame(variant);
        var before = game.coins;
        var manager = game.StartAuction(100);
        // The room holds the screen: the main game stands still and its camera rig is away.
        Assert.Equal(1, game.freeze);
        Assert.False(game.In(() => World.level.enabled || World.current.transform.Find("CameraMover")!.gameObject.activeSelf));
        game.Offers(offers);
        var spots = game.In(() => manager.offers.OrderBy(o => o.ID).Select(o => o.transform.localPosition).ToArray());
        Assert.Equal("OFFER 1/4", game.In(() => game.ui.offerText.text));

        for (var i = 0; i < nexts; i++)
        {
            Assert.True(game.Tap("Next"));
            game.Seconds(0.6f);
            Assert.Equal($"OFFER {i + 2}/4", game.In(() => game.ui.offerText.text));
            Assert.Equal(CustomerState.leave, game.In(() => manager.Bidder(i).currentState));
        }
        game.Seconds(2.5f);
        // Each bidder that was outbid has walked off four units to its own side.
        for (var i = 0; i < nexts; i++)
            Assert.Equal(spots[i].X + game.In(() => manager.Bidder(i).leaveDir) * 4, game.In(() => manager.Bidder(i).transform.localPosition.X), 3);
        // After the fourth offer the best one is offered for a video, unless the fourth is the best.
        Assert.Equal(nexts == 3 && offers[3] < offers.Max(), game.OnScreen("BestOffer"));

        if (best)
        {
            Assert.True(game.Tap("BestOffer"));
            game.Do(game.host.services.FinishVideos);
        }
        else
            Assert.True(game.Tap("Accept"));
        game.Seconds(2.5f);
        var chosen = Array.IndexOf(offers, best ? offers.Max() : offers[nexts]);
        // The chosen bidder stands at its spot again; the others still there have walked off.
        Assert.InRange(Vector3.Distance(spots[chosen], game.In(() => manager.Bidder(chosen).transform.localPosition)), 0, 1e-3f);
        Assert.All(Enumerable.Range(nexts, 4 - nexts).Where(i => i != chosen),
            i => Assert.NotEqual(spots[i].X, game.In(() => manager.Bidder(i).transform.localPosition.X), 1));
        Assert.False(game.OnScreen("NoThanks"));

        if (doubled)
        {
            Assert.True(game.Tap("Claim"));
            game.Do(game.host.services.FinishVideos);
        }
        else
        {
            game.Seconds(1);
            Assert.True(game.Tap("NoThanks"));
        }
        // A second claim, by either button, pays nothing more.
        game.Tap("NoThanks");
        game.Tap("Claim");
        game.Seconds(2.2f);
        Assert.Equal(Util.CompactAmount(MathF.Truncate(before + paid)), game.In(() => game.ui.CoinCounter.text));
        game.Seconds(0.6f);

        Assert.Equal(before + paid, game.coins);
        var (_, done) = LastEvent(game, "auctionComplete");
        Assert.Equal((offerNumber, best, paid), ((int)Value(done, "offerNumber"), (bool)Value(done, "isBestRV"), (int)Value(done, "coinsValue")));
        Assert.Single(game.host.services.events, e => e.name == "auctionComplete");
        Assert.Equal(nexts, game.host.services.events.Count(e => e.name == "auctionNextOffer"));
        AssertMainGameBack(game);
    }

    [Theory]
    [InlineData(pawn, false, 500)]
    [InlineData(only, false, 0)]
    [InlineData(only, true, 0)]
    public void A_treasure_not_auctioned_pays_the_plain_reward_in_the_pawn_variant_and_nothing_in_the_only_variant(string variant, bool noThanks, float paid)
    {
        using var game = new AuctionGame(variant);
        game.host.services.watchVideosToEnd = false;
        var before = game.coins;
        var popup = game.DigUpTreasure(500);
        // The auction takes the tripling video's place; the "only" variant leaves no plain sale beside it.
        Assert.True(game.OnScreen("Auction"));
        Assert.False(game.OnScreen("Video"));
        Assert.False(game.In(() => popup.transform.Find("Window/SellForVideo")!.gameObject.activeSelf));
        Assert.Equal(variant == pawn, game.OnScreen("NormalButton"));
        Assert.Equal(variant == pawn, game.In(() => popup.transform.Find("Window/SellForNormal")!.gameObject.activeSelf));
        Assert.Equal(variant == only, game.OnScreen("NoThanks"));

        if (noThanks)
            Assert.True(game.Tap("NoThanks"));
        else
        {
            Assert.True(game.Tap("Auction"));
            game.Do(game.host.services.FinishVideos);
        }
        game.Tap("Auction");
        game.Seconds(0.6f);

        Assert.Equal(before + paid, game.coins);
        Assert.True(game.In(() => popup.destroyed));
        Assert.Null(game.In(() => Level.firstTile.hole.currentTreasue));
        Assert.Null(game.manager);
        Assert.Equal(0, game.freeze);
        Assert.Empty(game.faults);
    }

    [Theory]
    [InlineData(100f, 102, 421)]
    [InlineData(2f, 4, 8)]
    // Too small a reward for four distinct offers: the range widens to four values.
    [InlineData(1f, 3, 7)]
    [InlineData(0.4f, 2, 6)]
    [InlineData(0f, 2, 6)]
    // A huge reward stays within whole coins that can still be doubled.
    [InlineData(3e8f, 300000002, AuctionManager.highestOffer)]
    [InlineData(1e30f, AuctionManager.highestOffer - 4, AuctionManager.highestOffer)]
    [InlineData(float.PositiveInfinity, AuctionManager.highestOffer - 4, AuctionManager.highestOffer)]
    [InlineData(float.NaN, 2, 6)]
    public void The_offers_range_from_two_coins_over_the_reward_to_over_four_times_it_and_always_holds_four(float reward, int min, int max) =>
        Assert.Equal((min, max), AuctionManager.OfferRange(reward));

    [Fact]
    public void Ten_auctions_in_a_row_leave_no_object_registry_entry_freeze_or_subscription_behind()
    {
        using var game = new AuctionGame();
        float[] rewards = [100, 1, 0, 2, 1e30f, 7, 0.4f, 50000, 3, 1e9f];
        game.Seconds(1);
        var before = game.Leftovers();
        // The wallet counts exactly and shows the float at or below what it holds: one float step of leeway.
        double coins = game.coins;
        var orders = new HashSet<string>();
        for (var round = 0; round < rewards.Length; round++)
        {
            var manager = game.StartAuction(rewards[round]);
            var (min, max) = AuctionManager.OfferRange(rewards[round]);
            var offers = game.In(() => manager.offers.Select(o => o.offer).ToArray());
            Assert.Equal(4, offers.Distinct().Count());
            Assert.All(offers, o => Assert.InRange(o, min, max - 1));
            // Each bidder wears one of the four looks, a different one each.
            var looks = game.In(() => manager.offers.OrderBy(o => o.ID).Select(o => Array.IndexOf(o.skins, o.body!.material)).ToArray());
            Assert.Equal([0, 1, 2, 3], looks.Order());
            orders.Add(string.Join(",", looks));
            // The treasure stands on the stand, the guitar and the key higher up.
            var (name, parent, height) = game.In(() => (manager.auctionItem!.name, manager.auctionItem.transform.parent, manager.auctionItem.transform.localPosition.Y));
            Assert.Same(game.In(() => manager.ground), parent);
            Assert.Equal(name.Contains("Guitar") ? 2 : name.Contains("Key") ? 0.88f : 0, height, 4);

            for (var i = 0; i < round % 4; i++)
            {
                game.Tap("Next");
                game.Seconds(0.6f);
            }
            var taken = game.In(() => game.ui.currentOffer);
            Assert.True(game.Tap("Accept"));
            game.Seconds(3.2f);
            Assert.True(game.Tap("NoThanks"));
            game.Seconds(3);
            coins += taken;
            Assert.Equal(coins, game.coins, Math.Max(1, coins * 1.2e-7));
            Assert.Null(game.manager);
        }
        Assert.True(orders.Count > 1, "the looks went to the bidders in the same order every time");
        game.Seconds(2);
        Assert.Equal(before, game.Leftovers());
        Assert.Equal(0, game.freeze);
        Assert.True(game.In(() => World.level.enabled));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void The_coin_shower_sends_one_coin_a_frame_and_ends_soon_after_the_last_and_the_counter_lands_on_the_new_total()
    {
        using var game = new AuctionGame();
        var manager = game.StartAuction(100);
        Assert.True(game.Tap("Accept"));
        game.Seconds(3.2f);
        var shower = game.In(() => game.ui.flyCoins);
        Assert.True(game.Tap("NoThanks"));
        var sent = new List<int>();
        var frames = 0;
        while (!game.In(() => shower.destroyed))
        {
            sent.Add(game.In(() => shower.flyCount));
            game.host.Frame();
            frames++;
            Assert.InRange(frames, 0, 200);
        }
        // The tap's own frame sent the first coin; each later frame one more, up to all eight.
        Assert.Equal(Enumerable.Range(1, FlyCoins.mostCoins), sent.Take(FlyCoins.mostCoins));
        var afterLast = (frames - FlyCoins.mostCoins + 1) * HeadlessHost.frameTime;
        Assert.InRange(afterLast, FlyCoins.shortestDelay + FlyCoins.flightTime, FlyCoins.longestDelay + FlyCoins.flightTime + 2 * HeadlessHost.frameTime);
        game.Seconds(0.6f);
        Assert.Equal(Util.CompactAmount(MathF.Truncate(game.coins)), game.In(() => game.ui.CoinCounter.text));
        Assert.Empty(game.faults);
    }
}
