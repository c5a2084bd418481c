/*
 * Tests the window where workers are hired and upgraded, from the first visit to a fully upgraded
 * worker. Tests open it with OpenShop, buy with TapBuy and read the rows through g.window(0),
 * whose free field names the row offered for a video, or -1 for none. Changes made behind the
 * window's back, such as a new balance or video readiness, are followed by Enable(false) so that
 * the rows show them. The later tests compare its two layouts, plain and with block-layer badges,
 * and measure where the parts stand on the screen.
 */
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Interface;
using Paydirt.Tests.Game.Units.Workers;
using Xunit;

namespace Paydirt.Tests.Game.Economy;

public sealed class WorkerShopTests
{
    /// <summary>
    /// Looks in the plain layout's buttons. The block-layer layout keeps its rows in
    /// buttons_blockLayer.
    /// </summary>
    private static Button ButtonOf(WorkerGame g, int row) =>
        g.In(() => g.window(0).buttons[row].buyButton.button);

    // The rows whose tutorial hand is up.
    private static int[] Hands(WorkerGame g, VendorWindowUnits window) => g.In(() =>
        window.buttons.Select((b, i) => (b, i)).Where(r => ((BuyUnitButton)r.b).pointerFinger is { gameObject.activeInHierarchy: true }).Select(r => r.i).ToArray());

    [Fact]
    public void The_first_visit_offers_no_free_worker_until_the_first_hire_then_one_unpaid_for_a_video()
    {
        using var g = new WorkerGame(coins: 500);
        Assert.True(g.OpenShop());
        var window = g.window(0);
        // With 500 coins the player can pay for a worker, so no free row is offered and the first
        // hire has to be bought.
        Assert.Equal(-1, g.In(() => window.free));
        Assert.False(g.In(() => window.closeButton!.gameObject.activeSelf), "a first visit that can hire shows no close button");
        // Every row that can hire shows the newcomer's hand.
        Assert.Equal([0, 1, 2, 3], Hands(g, window));

        var button = ButtonOf(g, 0).transform;
        // The resting size is read before the purchase, as the swelling is judged against it and
        // must end at it.
        var rest = g.In(() => button.localScale.X);
        g.TapBuy(0);
        // Catches the button in mid-swell. By 0.55 s after the tap it must be back at rest.
        g.Seconds(0.15f);
        Assert.True(g.In(() => button.localScale.X) > rest, "the bought row's button swells");
        g.Seconds(0.4f);
        Assert.Equal(rest, g.In(() => button.localScale.X), 3);
        var free = g.In(() => window.free);
        // Row 0 has just been hired, so the offer can only fall on one of the other three.
        Assert.InRange(free, 1, 3);
        Assert.Empty(Hands(g, window));
        Assert.True(g.In(() => window.closeButton!.gameObject.activeSelf));
        Assert.True(g.In(() => window.buttons[free].buyButton.free));

        // The free row hires without coins, through a video, and the offer is gone.
        var coins = g.coins;
        g.TapBuy(free);
        Assert.True(g.In(() => g.worker(free).working));
        Assert.Equal(coins, g.coins);
        Assert.Equal(-1, g.In(() => window.free));
        // The key is tested before the value is cast, so parameters of other types are passed over
        // without a failed cast.
        Assert.Contains(g.services.events, e => e.name == "itemsPurchased"
            && e.parameters.Any(p => p.Key == "purchaseType" && (string)p.Value == "hire worker"));
    }

    [Fact]
    public void A_free_row_waits_for_a_video_and_an_unaffordable_row_stays_grey_whatever_the_adverts_do()
    {
        using var g = new WorkerGame(coins: 130);
        Assert.True(g.OpenShop());
        g.TapBuy(0);
        var window = g.window(0);
        var free = g.In(() => window.free);
        // Picks a row that still has to be paid for: row 2 if the free one is row 1, otherwise row
        // 1.
        var priced = Enumerable.Range(1, 3).First(i => i != free);

        // The window is refreshed after the change, and the free row then greys out and shows its
        // loading mark until a video can be played.
        g.services.videoReady = false;
        g.Do(() => window.Enable(false));
        Assert.False(g.In(() => ButtonOf(g, free).interactable));
        Assert.True(g.In(() => window.buttons[free].buyButton.loading!.activeSelf));
        Assert.False(g.In(() => ButtonOf(g, priced).interactable), "100 coins short of a 100-coin worker");

        // Many refreshes later one ready event frees the video row and nothing else, and no row listens twice.
        var listening = g.services.listeners;
        for (var i = 0; i < 5; i++)
            g.Do(() => window.Enable(false));
        // A refresh that subscribed again without letting go of the old subscription would raise
        // this count with each of the five passes.
        Assert.Equal(listening, g.services.listeners);
        g.services.videoReady = true;
        // No refresh is called here: the event alone must wake the waiting row, and it must not
        // enable a row that is short of coins.
        g.Do(g.services.RaiseRewardedReady);
        Assert.True(g.In(() => ButtonOf(g, free).interactable));
        Assert.False(g.In(() => window.buttons[free].buyButton.loading!.activeSelf));
        Assert.False(g.In(() => ButtonOf(g, priced).interactable));

        var coins = g.coins;
        // Taps the grey row all the same, to show that it neither hires nor charges.
        g.TapBuy(priced);
        Assert.False(g.In(() => g.worker(priced).working));
        Assert.Equal(coins, g.coins);
    }

    /// <summary>
    /// The first figure is measured against 120 as the full price: 100 leaves the wallet at five
    /// sixths of it, too little for an upgrade, and 120 gives exactly the price, which is enough.
    /// </summary>
    [Theory]
    [InlineData(100f, 0)]
    [InlineData(120f, 1)]
    public void An_upgrade_takes_one_tap_within_half_a_second_and_only_when_affordable(float spare, int upgrades)
    {
        using var g = new WorkerGame(coins: 25 + 100);
        Assert.True(g.OpenShop());
        g.TapBuy(0);
        // Waits out the half second after the hire, during which a further tap on the row would
        // not count.
        g.Seconds(0.6f);
        var w = g.worker(0);
        var price = g.In(() => w.upgradePrice);
        // The wallet is set to the test's amount in the price's own scale.
        g.Do(() => World.level.SetCoins((int)(price * spare / 120f)));
        // The balance was set directly, so the row is refreshed before the tap to judge it by the
        // new amount.
        g.Do(() => g.window(0).Enable(false));
        g.TapBuy(0, taps: 2);
        Assert.Equal(upgrades, g.In(() => w.level));
        // Looks again after the half second has passed, so that a purchase carried out late would
        // be noticed.
        g.Seconds(0.6f);
        Assert.Equal(upgrades, g.In(() => w.level));
    }

    [Fact]
    public void Walking_out_and_straight_back_in_does_not_reopen_the_window()
    {
        using var g = new WorkerGame();
        Assert.True(g.OpenShop());
        var window = g.window(0);
        // No time passes between closing and the first Trigger call, which must therefore be
        // ignored. The 0.3 s wait before the second one is beyond the 0.2 s limit, so that one
        // opens the window.
        g.Do(window.Close);
        Assert.False(g.In(() => window.active));
        g.Do(() => window.Trigger(g.In(() => g.digger.player.GetComponent<Collider>()!)));
        Assert.False(g.In(() => window.active), "within 0.2 s of closing");
        g.Seconds(0.3f);
        g.Do(() => window.Trigger(g.In(() => g.digger.player.GetComponent<Collider>()!)));
        Assert.True(g.In(() => window.active));
    }

    [Fact]
    public void A_first_visit_that_cannot_afford_a_worker_offers_the_close_button()
    {
        // With 70 coins there is nothing to hire, and a window without a close button would hold
        // the player in it. On a first visit with enough coins, the button stays away until the
        // first hire.
        using var g = new WorkerGame(coins: 70);
        Assert.True(g.OpenShop());
        Assert.True(g.In(() => g.window(0).closeButton!.gameObject.activeInHierarchy));
        g.CloseShop();
        g.Seconds(0.5f);
        Assert.False(g.In(() => World.level.player.frozen));
    }

    [Fact]
    public void With_block_layers_on_the_window_shows_each_hired_worker_the_levels_that_dig_gold_and_gems()
    {
        using var g = new WorkerGame(settings: new() { ["blockLayerEnable"] = "true" });
        Assert.True(g.OpenShop());
        var window = g.window(0);
        Assert.True(g.In(() => window.window_blockLayer!.gameObject.activeInHierarchy));
        Assert.False(g.In(() => window.window.gameObject.activeInHierarchy), "only one layout shows");
        var badge = g.In(() => ((BuyUnitButton)window.buttons_blockLayer[0]).blockLayer!);
        // The badge layout has buttons of its own, so their prices are checked separately from the
        // plain ones.
        Assert.Equal(Util.CompactAmount(g.worker(1).cost), g.In(() => window.buttons_blockLayer[1].buyButton.price!.text));
        Assert.False(g.In(() => badge.gameObject.activeSelf), "no badge before the hire");

        g.TapBuy(0);
        g.Seconds(0.6f);
        var w = g.worker(0);
        (bool goldLock, bool gold, bool goldFlare, bool gemLock, bool gem, bool gemFlare) Look() => g.In(() =>
            (badge.goldLock!.activeSelf, badge.goldUnlock!.activeSelf, badge.goldUnlockEffect!.activeSelf,
             badge.gemLock!.activeSelf, badge.gemUnlock!.activeSelf, badge.gemUnlockEffect!.activeSelf));
        Assert.True(g.In(() => badge.gameObject.activeInHierarchy));
        // Each mark names the level that unlocks it. The text for the gem level sits in the field
        // called gemUnlockLoad.
        Assert.Equal(("Lvl.6", "Lvl.10"), g.In(() => (badge.goldUnlockLevel!.text, badge.gemUnlockLoad!.text)));
        // The six flags are lock, plain tick and flare, first for gold and then for gems. Here
        // both locks show and nothing else does.
        Assert.Equal((true, false, false, true, false, false), Look());

        // One upgrade short of the gold arm band, then the tap that brings it: the gold mark flares up.
        g.Do(() =>
        {
            // Stops one level below the threshold: if that were 6, the loop would end at level 5,
            // leaving the last step to the tap.
            while (w.level + 1 < GameABTest.GoldLayerUpgradeLvl)
                w.Upgrade();
            // Upgrade was called directly in the loop, but the tap has to pay, so the wallet is
            // filled and the row refreshed first.
            World.level.SetCoins(100000);
            window.Enable(false);
        });
        Assert.Equal((true, false, false, true, false, false), Look());
        g.TapBuy(0);
        Assert.True(g.In(() => w.hasGoldArmBand && !w.hasGemArmBand));
        // The flare stands in place of the plain tick, not beside it, so the gold lock and tick
        // are both off while it shows.
        Assert.Equal((false, false, true, true, false, false), Look());

        // The flare plays once: closed and opened again, the window shows the plain tick.
        g.CloseShop();
        g.Seconds(0.5f);
        Assert.Equal((false, true, false, true, false, false), Look());
        g.Do(() =>
        {
            // This loop goes all the way to the gem threshold while the window is closed, so the
            // window has not yet shown that level to the player.
            while (w.level < GameABTest.GemLayerUpgradeLvl)
                w.Upgrade();
        });
        // A level reached while the window was shut flares at the next look.
        Assert.True(g.OpenShop());
        Assert.True(g.In(() => w.hasGemArmBand));
        // Gold keeps its plain tick, since its flare was shown earlier, and only the gem mark
        // flares.
        Assert.Equal((false, true, false, false, false, true), Look());
        Assert.Empty(g.digger.faults);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_stands_clear_of_the_counters_hides_the_gem_one_whole_and_each_row_holds_its_lines(bool blockLayers)
    {
        using var g = new WorkerGame(settings: new() { ["blockLayerEnable"] = blockLayers ? "true" : "false" });
        // Two hired, so that rows of both kinds show: stats with their badge, and a name with its line.
        Assert.True(g.OpenShop());
        // Rows 0 and 2 are hired and rows 1 and 3 are left, with a wait after each tap so that the
        // next is not taken as a repeat.
        g.TapBuy(0);
        g.Seconds(0.6f);
        g.TapBuy(2);
        g.Seconds(0.6f);
        var window = g.window(0);
        // Everything is measured in a single step, so the rectangles belong to the same moment and
        // can be compared.
        var (panel, counters, strays, gems) = g.In(() =>
        {
            var hud = MainUI.current;
            // The window hides the gem counter, icon and all.
            var gem = Theme.current.Icon(Icons.gem);
            var gems = hud.gameObject.GetComponentsInChildren<Image>().Count(i => i.sprite == gem);
            // Measures the parent of each counter, not the counter alone, so that what surrounds
            // the number must stay clear too.
            var counters = new[] { hud.coins, hud.gems }.Select(c => c.transform.parent!.gameObject.rectTransform.ScreenRect()).ToArray();
            // Strays are collected with their row, name, text and place, so one failure lists them
            // all instead of stopping at the first.
            var strays = new List<string>();
            for (var r = 1; r <= 4; r++)
            {
                // Rows are found by name, Row1 to Row4, under ThisWindow, which lets the same loop
                // serve both layouts.
                var row = HudGame.Find(window.ThisWindow, "Row" + r).gameObject.rectTransform;
                var box = row.ScreenRect();
                foreach (var part in row.gameObject.GetComponentsInChildren<Graphic>())
                {
                    var rect = part.rectTransform.ScreenRect();
                    // An empty label shows nothing, and the pointing hand is not one of the row's
                    // lines, so neither is held to the row's box.
                    if (part is Label { text.Length: 0 } || part.gameObject.GetComponentInParent<PointerFinger>() != null)
                        continue;
                    // Half a unit of overhang is allowed on each side. For a row starting at 100,
                    // a part at 99.6 passes and one at 99.4 is reported.
                    if (rect.xMin < box.xMin - 0.5f || rect.xMax > box.xMax + 0.5f || rect.yMin < box.yMin - 0.5f || rect.yMax > box.yMax + 0.5f)
                        strays.Add($"row {r}: {part.gameObject.name} \"{(part as Label)?.text}\" at {rect} outside {box}");
                }
            }
            return (window.ThisWindow.gameObject.rectTransform.ScreenRect(), counters, strays, gems);
        });
        Assert.Empty(strays);
        Assert.Equal(0, gems);
        // Screen y runs up: the window's top stays below the counters' bottoms.
        Assert.All(counters, c => Assert.True(panel.yMax < c.yMin, $"window top {panel.yMax:0} reaches a counter at {c.yMin:0}"));
    }

    [Fact]
    public void With_block_layers_off_the_plain_window_shows_and_no_row_carries_a_badge()
    {
        // No setting is passed, so this also fixes the plain layout as the default.
        using var g = new WorkerGame();
        Assert.True(g.OpenShop());
        var window = g.window(0);
        Assert.True(g.In(() => window.window.gameObject.activeInHierarchy));
        Assert.False(g.In(() => window.window_blockLayer!.gameObject.activeInHierarchy));
        Assert.All(g.In(() => window.buttons.Select(b => ((BuyUnitButton)b).blockLayer).ToArray()), Assert.Null);
        // Each row's button reads its caption over its price: a hire, and once hired the next level.
        Assert.Equal(("Hire", Util.CompactAmount(g.worker(1).cost)), g.In(() => (window.buttons[1].buyButton.caption!.text, window.buttons[1].buyButton.price!.text)));
        g.TapBuy(0);
        g.Seconds(0.6f);
        // The caption names the level the next payment buys, not the one held: a newly hired
        // worker is at level 0 and its button reads Lvl 1.
        Assert.Equal(("Lvl 1", Util.CompactAmount(g.worker(0).upgradePrice)), g.In(() => (window.buttons[0].buyButton.caption!.text, window.buttons[0].buyButton.price!.text)));
    }
}
