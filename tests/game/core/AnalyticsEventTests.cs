/*
 * Plays through purchases, plots and digging in a WorkerGame and compares the recorded analytics
 * events with what the game's state says they should hold. The pattern is the same throughout:
 * read the wallet and the price, perform the action, then call Sent with those values. The order
 * matters, because a purchase changes the very numbers that its event reports. Count guards
 * against events sent twice or too early, and the digger's fault list must be empty at the end of
 * each test.
 */
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Units.Workers;
using Xunit;

namespace Paydirt.Tests.Game.Core;

/// <summary>
/// The events that the game's own roads send, each checked whole: its name and every parameter, in order, with its
/// value and its type (floats stay floats, whole numbers stay integers, a flag stays a boolean).
/// </summary>
public sealed class AnalyticsEventTests
{
    /// <summary>
    /// Looks only at the latest event of that name, so it has to be called after the action and
    /// before another action sends the same event.
    /// </summary>
    private static void Sent(WorkerGame g, string name, params (string key, object value)[] expected)
    {
        var sent = g.services.events.LastOrDefault(e => e.name == name);
        // Catches the default value that LastOrDefault returns when no event matches.
        Assert.True(sent.name == name, name + " was not sent");
        // The keys are compared first, in order and number, because Zip stops at the shorter list
        // and would pass over a missing or extra parameter.
        Assert.Equal(expected.Select(e => e.key), sent.parameters.Select(p => p.Key));
        foreach (var ((key, value), actual) in expected.Zip(sent.parameters))
        {
            // The type is checked before the value so that 0 sent for 0f fails with a message
            // naming both types, not with two values that print alike.
            Assert.True(value.GetType() == actual.Value.GetType(), $"{name}.{key} is a {actual.Value.GetType().Name}, not a {value.GetType().Name}");
            Assert.True(Equals(value, actual.Value), $"{name}.{key} is {actual.Value}, not {value}");
        }
    }

    private static int Count(WorkerGame g, string name) => g.services.events.Count(e => e.name == name);

    [Fact]
    public void The_road_over_two_plots_reports_missions_shops_hires_and_the_depths_reached_with_every_parameter()
    {
        using var g = new WorkerGame(coins: 100000);
        // The new game opened the first mission with nothing in hand.
        Sent(g, "missionStarted", ("mission", 1), ("coins", 0f), ("avatar_level", 0), ("diamonds", 0f), ("cost", 0f), ("pets", ""));

        // coins_credit is the balance before the purchase, so it is read ahead of the action, and
        // so is the price.
        var coins = g.coins;
        var shopCost = g.In(() => g.shop(0).cost);
        Assert.True(g.OpenShop());
        Sent(g, "unlockedShop", ("coins_credit", coins), ("shopType", "workers"), ("cost", shopCost), ("world", 1));

        coins = g.coins;
        var price = g.In(() => g.worker(0).cost);
        g.TapBuy(0);
        Sent(g, "itemsPurchased", ("coins_credit", coins), ("shopType", "workers"), ("purchaseType", "hire worker"), ("cost", price), ("world", 1));

        // The free row hires for a video: the request, the click and the watched video, then the hire at no cost.
        coins = g.coins;
        g.TapBuy(g.In(() => g.window(0).free));
        // The impression carries readiness as the integer 1 and spells its key lastMissionId,
        // while the click carries the text "True" and spells it lastMissionID. The expectations
        // keep this difference on purpose of exact matching.
        Sent(g, "rvImpression", ("location", "freeWorker"), ("adReady", 1), ("lastMissionId", 0));
        Sent(g, "rvClicked", ("location", "freeWorker"), ("adReady", "True"), ("lastMissionID", 0));
        Sent(g, "rvWatched", ("location", "freeWorker"), ("lastMissionID", 0));
        Sent(g, "itemsPurchased", ("coins_credit", coins), ("shopType", "workers"), ("purchaseType", "hire worker"), ("cost", 0f), ("world", 1));
        g.CloseShop();

        // Read before the move, since the price is needed to work out the balance from before the
        // plot was paid for.
        var plot = g.In(() => g.tile(1).cost);
        g.GoToSecondPlot();
        var (after, level, gems, pets) = g.In(() => (World.level.earnedCoins, World.playerLevel, World.level.earnedGems, World.level.GetPetsID()));
        // The completed mission reports the coins before the plot was paid for, and the started
        // one those after. With 500 left after a plot of 200, they report 700 and 500.
        Sent(g, "missionCompleted", ("missionID", 1), ("coins", after + plot), ("avatar_level", level), ("diamonds", gems), ("pets", pets));
        Sent(g, "missionStarted", ("mission", 2), ("coins", after), ("avatar_level", level), ("diamonds", gems), ("cost", plot), ("pets", pets));
        // The new mission's start must directly follow the completion, with no other event between
        // them.
        var completed = g.services.events.FindLastIndex(e => e.name == "missionCompleted");
        Assert.Equal("missionStarted", g.services.events[completed + 1].name);

        // The first plot's hole, dug down to its elevator and its portal: the mission counts the plots bought.
        var hole = g.hole(0);
        g.Do(() =>
        {
            // Stops on the unlock level itself, so the event is checked at the depth where it is
            // sent.
            while (hole.dugDepth < DigHole.elevatorUnlockLevel)
                hole.LayerCompleted();
        });
        (coins, level, gems) = g.In(() => (World.level.earnedCoins, World.playerLevel, World.level.earnedGems));
        Sent(g, "elevatorUnlock", ("missionID", 2), ("coins", coins), ("avatar_level", level), ("diamonds", gems), ("world", 1));
        g.Do(() =>
        {
            while (hole.dugDepth < DigHole.portalUnlockLevel)
                hole.LayerCompleted();
            // One layer beyond the portal's level; the counts below show that neither unlock is
            // reported again.
            hole.LayerCompleted();
        });
        (coins, level, gems) = g.In(() => (World.level.earnedCoins, World.playerLevel, World.level.earnedGems));
        Sent(g, "portalUnlock", ("missionID", 2), ("coins", coins), ("avatar_level", level), ("diamonds", gems), ("world", 1));
        Assert.Equal((1, 1), (Count(g, "elevatorUnlock"), Count(g, "portalUnlock")));
        Assert.Empty(g.digger.faults);
    }

    [Fact]
    public void Gem_upgrades_eggs_and_the_rest_boost_report_their_shop_the_wallet_they_spend_from_and_the_first_world()
    {
        using var g = new WorkerGame(coins: 1000);
        var shop = g.In(() => UpgradeWindows.player.Instantiate(MainUI.current.root));
        g.Do(() => shop.Initialize(null, null, false));
        g.Seconds(0.3f);
        // For this shop coins_credit holds gems, not coins, so the gem balance is the one to
        // sample.
        var gems = g.In(() => World.level.earnedGems);
        var price = g.In(() => { shop.gemRows[0].upgrade.GetLevel(out var p); return p; });
        g.Tap(g.In(() => shop.gemRows[0].buyButton.transform));
        Sent(g, "itemsPurchased", ("coins_credit", gems), ("shopType", "player"), ("purchaseType", "upgrade yourself"), ("cost", price), ("world", 1));
        g.Do(shop.Close);
        g.Seconds(0.5f);

        var vendor = g.In(() => ((ShopTilePets)g.tile(0).petShop!).vendor);
        // Cast to float because Sent compares types as well as values.
        var egg = g.In(() => (float)vendor.eggPrice);
        // Adds only what is missing: an egg at 50 with 20 in hand gives 30, and a wallet that
        // already has enough gets 0. The balance is read again afterwards, since the event reports
        // it.
        g.Do(() => World.level.GetRewardGems((int)MathF.Max(0, egg - World.level.earnedGems)));
        gems = g.In(() => World.level.earnedGems);
        g.Do(vendor.Buy);
        Sent(g, "itemsPurchased", ("coins_credit", gems), ("shopType", "pet"), ("purchaseType", "egg"), ("cost", egg), ("world", 1));
        // The egg for a video costs nothing, and the balance it reports is what the paid egg left,
        // gems - egg.
        g.Do(() => vendor.VideoReward(true));
        Sent(g, "itemsPurchased", ("coins_credit", gems - egg), ("shopType", "pet"), ("purchaseType", "egg"), ("cost", 0f), ("world", 1));

        var (coins, cost) = g.In(() => (World.level.earnedCoins, World.level.player.cost));
        g.Do(() => World.level.player.RestBoost(0.3f, 1));
        Sent(g, "itemsPurchased", ("coins_credit", coins), ("shopType", "home"), ("purchaseType", "restBoost"), ("cost", cost), ("world", 1));
        Assert.Empty(g.digger.faults);
    }

    [Fact]
    public void A_gem_or_gold_layer_reports_its_arrival_and_its_clearing_with_the_layer_numbers_apart_by_one()
    {
        using var g = new WorkerGame(coins: 1000);
        var hole = g.hole(0);
        g.Do(() =>
        {
            // The remote value as the service layer would hand it over at the next start.
            g.services.remote["blockLayerEnable"] = "1";
            // Takes up the remote value just written, so it has to run after it; the flag is
            // confirmed before any layer is completed.
            GameABTest.SetAB();
        });
        Assert.True(g.In(() => GameABTest.BlockLayerEnable));

        g.Do(() =>
        {
            // The cap ends the loop if no special layer turns up, and the assertion on the top
            // layer then reports it.
            for (var i = 0; i < 200 && !hole.TopLayerBlockType.IsSpecial(); i++)
                hole.LayerCompleted();
        });
        var (top, layers) = g.In(() => (hole.TopLayerBlockType, hole.layerCount));
        Assert.True(top.IsSpecial(), "a special layer within 200 layers");
        var reached = top == BlockLayerType.Gem ? "gems" : "gold";
        Assert.Equal(reached, g.In(() => top.EventTypeName()));
        // Ordinary layers may have been completed on the way, and the special one has only been
        // reached, so no clearing may be recorded yet.
        Assert.Equal(0, Count(g, "blockLayerCleared"));
        Sent(g, "blockLayerReached", ("missionID", 1), ("blockedHoleID", 1), ("layerNumber", layers - 3), ("canAutoDig", false), ("layerType", reached));
        Assert.True(g.In(() => g.tile(0).specialLayerFound));

        g.Do(hole.LayerCompleted);
        // The count is read again because the clearing may have moved it. The offset is one larger
        // than for the arrival: a count of 12 would give 9 there and 8 here.
        layers = g.In(() => hole.layerCount);
        Sent(g, "blockLayerCleared", ("missionID", 1), ("blockedHoleID", 1), ("layerNumber", layers - 4), ("canAutoDig", false), ("layerType", reached));
        Assert.Empty(g.digger.faults);
    }
}
