/*
 * Checks the shop sets that travel along the row of plots: which plot a set stands on, which of
 * its kiosks show, and what their captions say. Tests either teleport a set directly or buy plots
 * and walk the player over the bridges, which makes the sets move by themselves. The settings
 * useUpgradeShops and minecartMode decide which kiosks a set carries, so the tests start their
 * games with different ones. One test runs two games after another on the same folder to compare a
 * new row with a restored one.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Units.Workers;
using Xunit;

namespace Paydirt.Tests.Game.Economy;

public sealed class TravelingShopTests
{
    [Fact]
    public void A_set_waits_hidden_on_an_unbought_tile_and_shows_its_minecart_kiosk_when_teleported_there()
    {
        using var g = new WorkerGame(coins: 0);
        var set = g.In(() => World.level.travelingSets[1]);
        Assert.True(g.In(() => set.hidden), "the second tile is not bought yet");
        Assert.False(g.In(() => set.minecartUpgrades!.gameObject.activeSelf));

        // Teleporting is enough to show the set. The plot stays unbought, as the game starts with
        // no coins.
        g.Do(() => set.Teleport(g.tile(1), World.level.travelingMerchantInfo, false));
        Assert.False(g.In(() => set.hidden));
        Assert.True(g.In(() => set.minecartUpgrades!.gameObject.activeSelf));
        Assert.Equal("MINECART #1<br>UPGRADES", g.In(() => set.minecartUpgrades!.caption!.text));
        var point = g.In(() => g.tile(1).GetComponent<TravelPoints>()!.upgradeShopPoint);
        // The kiosk is parented to the plot's own shop point, so it takes its place from the tile
        // it serves and not from where the set was before.
        Assert.Same(point, g.In(() => set.minecartUpgrades!.transform.parent));
    }

    [Fact]
    public void On_the_first_tile_the_minecart_kiosk_is_the_shoveler_shop_and_stands_only_in_shoveler_mode()
    {
        using var g = new WorkerGame(coins: 0);
        var set = g.In(() => World.level.travelingSets[0]);
        Assert.False(g.In(() => set.hidden));
        Assert.False(g.In(() => set.minecartUpgrades!.gameObject.activeSelf));

        // A second game with the other mode runs beside the first, so each check must go through
        // the In of the game it asks about.
        using var shoveler = new WorkerGame(coins: 0, settings: new() { ["minecartMode"] = "2" });
        var s = shoveler.In(() => World.level.travelingSets[0]);
        Assert.True(shoveler.In(() => s.minecartUpgrades!.gameObject.activeSelf));
        Assert.Equal(TravelingSet.shoveler, shoveler.In(() => s.minecartUpgrades!.caption!.text));
    }

    [Fact]
    public void With_the_upgrade_shops_on_both_sets_stand_up_whole_in_a_new_shoveler_game_and_in_a_restored_row()
    {
        var shops = new Dictionary<string, string> { ["useUpgradeShops"] = "true", ["minecartMode"] = "2" };
        // Both games below use this folder: the first leaves its progress there and the second
        // starts from it.
        var folder = Directory.CreateTempSubdirectory("paydirt-sets-").FullName;
        try
        {
            // The block disposes the first game before the second one opens the same folder.
            using (var fresh = new WorkerGame(coins: 0, shops, folder))
            {
                var first = fresh.In(() => World.level.travelingSets[0]);
                Assert.True(fresh.In(() => first.holeUpgrades!.gameObject.activeSelf));
                Assert.Equal(TravelingSet.shoveler, fresh.In(() => first.minecartUpgrades!.caption!.text));
                // The hole shop stands aside for the kiosk on their shared point, so both pads can be walked onto.
                var apart = fresh.In(() => System.Numerics.Vector3.Distance(first.holeUpgrades!.trigger!.transform.position,
                    first.minecartUpgrades!.trigger!.transform.position));
                // Distance cannot be negative, so the offset, which is a negative constant, is
                // negated before the comparison.
                Assert.Equal(-ShopWindowTrigger.shopPositionOffset, apart, 3);
                fresh.Do(() =>
                {
                    // The coins must be there before the player enters, because stepping onto the
                    // plot's sale spot is what buys it.
                    World.level.SetCoins(1_000_000);
                    fresh.tile(1).purchaseable!.PlayerEntered();
                });
                fresh.Seconds(1.5f);
                Assert.Empty(fresh.digger.faults);
                fresh.digger.game.host.run.Quit();
            }

            // Restored, the second set starts on the bought second plot and shows every zone it carries there.
            using var again = new WorkerGame(coins: 0, shops, folder);
            // Declared inside the try, this game is disposed before the finally block deletes the
            // folder it uses.
            var second = again.In(() => World.level.travelingSets[1]);
            Assert.False(again.In(() => second.hidden));
            Assert.Equal("MINECART #1<br>UPGRADES", again.In(() => second.minecartUpgrades!.caption!.text));
            Assert.Equal("HOLE #2<br>UPGRADES", again.In(() => second.holeUpgrades!.caption!.text));
            Assert.True(again.In(() => second.travelingMerchant!.gameObject.activeSelf));
            Assert.Empty(again.digger.faults);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void With_upgrade_shops_in_shoveler_mode_a_set_starts_moves_on_and_unlocks_its_cart_kiosk_in_its_own_colours()
    {
        using var g = new WorkerGame(coins: 0, settings: new() { ["useUpgradeShops"] = "true", ["minecartMode"] = "2" });
        var set = g.In(() => World.level.travelingSets[1]);
        var kiosk = g.In(() => set.minecartUpgrades!);
        // Remembers the kiosk's first material on each renderer before anything moves. The final
        // comparison goes element by element, so teleporting and unlocking must leave the same
        // materials in the same order.
        var own = g.In(() => kiosk.renderers.Select(r => r.materials[0]).ToList());

        g.Do(() => set.Teleport(g.tile(1), World.level.travelingMerchantInfo, false));
        Assert.True(g.In(() => kiosk.gameObject.activeSelf));
        g.Do(() => set.UnlockMinecartUpgrades(g.tile(1)));
        g.Seconds(0.5f);

        Assert.Empty(g.digger.faults);
        Assert.Equal(own, g.In(() => kiosk.renderers.Select(r => r.materials[0]).ToList()));
    }

    [Fact]
    public void Walking_along_the_row_brings_each_plot_its_shop_set_both_ways()
    {
        using var g = new WorkerGame(coins: 0);
        // Buys the plots in order, refilling the wallet before each one. The wait lets the
        // purchase finish, and closing popups keeps them out of the way of the walk that follows.
        foreach (var i in new[] { 1, 2, 3 })
        {
            g.Do(() =>
            {
                World.level.SetCoins(1_000_000);
                g.tile(i).purchaseable!.PlayerEntered();
            });
            g.Seconds(1.5f);
            g.ClosePopups();
        }
        // Two sets serve the whole row by leapfrogging: set 0 takes plots 0 and 2, set 1 takes
        // plots 1 and 3.
        MapTile SetOf(int plot) => g.In(() => World.level.travelingSets[plot % 2].currentTile!);
        float X(int plot) => g.In(() => g.tile(plot).transform.position.X);

        // Over the bridges and back, along the walkway by each bridge's foot, as a player walks.
        Assert.True(g.digger.WalkTo(2, 4, 20));
        // Holds the plot the player is leaving. A bridge belongs to the higher-numbered of the two
        // plots it joins, hence the Max with the plot ahead, which works in both directions.
        var at = 0;
        foreach (var plot in new[] { 1, 2, 3, 2, 1, 0 })
        {
            // The bridge lies between 11.5 and 8.5 before the middle of the plot it leads to.
            var bridge = X(Math.Max(plot, at)) - 10;
            // Stops one unit clear of the bridge on the near side. From plot 1 to 2 the player
            // aims for X(2) - 12.5, and on the way back from 2 to 1 for X(2) - 7.5.
            Assert.True(g.digger.WalkTo(bridge + (plot > at ? -2.5f : 2.5f), 4, 20, reach: 0.5f), $"to the bridge before plot {Math.Max(plot, at) + 1}: at {g.digger.position}");
            Assert.True(g.digger.WalkTo(bridge, 4, 20, reach: 0.5f), $"onto the bridge before plot {Math.Max(plot, at) + 1}: at {g.digger.position}");
            Assert.True(g.digger.WalkTo(X(plot) + 2, 4, 20, reach: 0.5f), $"on to plot {plot + 1}");
            at = plot;
            Assert.Equal(plot, g.In(() => World.level.playerTile!.sequence));
            // The way back is the harder half: stepping from plot 2 to 1 requires set 1 to have
            // returned from plot 3, and stepping from 1 to 0 requires set 0 to have returned from
            // plot 2.
            Assert.Same(g.tile(plot), SetOf(plot));
            var kiosk = g.In(() => World.level.travelingSets[plot % 2].minecartUpgrades!);
            // The first plot has the shoveler's kiosk only in the shoveler mode.
            if (plot == 0)
                Assert.False(g.In(() => kiosk.gameObject.activeSelf));
            else
                Assert.Same(g.In(() => g.tile(plot).GetComponent<TravelPoints>()!.upgradeShopPoint), g.In(() => kiosk.transform.parent));
        }
        Assert.Empty(g.digger.faults);
    }
}
