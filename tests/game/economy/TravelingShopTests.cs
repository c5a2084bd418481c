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

        g.Do(() => set.Teleport(g.tile(1), World.level.travelingMerchantInfo, false));
        Assert.False(g.In(() => set.hidden));
        Assert.True(g.In(() => set.minecartUpgrades!.gameObject.activeSelf));
        Assert.Equal("MINECART #1<br>UPGRADES", g.In(() => set.minecartUpgrades!.caption!.text));
        var point = g.In(() => g.tile(1).GetComponent<TravelPoints>()!.upgradeShopPoint);
        Assert.Same(point, g.In(() => set.minecartUpgrades!.transform.parent));
    }

    [Fact]
    public void On_the_first_tile_the_minecart_kiosk_is_the_shoveler_shop_and_stands_only_in_shoveler_mode()
    {
        using var g = new WorkerGame(coins: 0);
        var set = g.In(() => World.level.travelingSets[0]);
        Assert.False(g.In(() => set.hidden));
        Assert.False(g.In(() => set.minecartUpgrades!.gameObject.activeSelf));

        using var shoveler = new WorkerGame(coins: 0, settings: new() { ["minecartMode"] = "2" });
        var s = shoveler.In(() => World.level.travelingSets[0]);
        Assert.True(shoveler.In(() => s.minecartUpgrades!.gameObject.activeSelf));
        Assert.Equal(TravelingSet.shoveler, shoveler.In(() => s.minecartUpgrades!.caption!.text));
    }

    [Fact]
    public void With_upgrade_shops_in_shoveler_mode_a_set_starts_moves_on_and_unlocks_its_cart_kiosk_in_its_own_colours()
    {
        using var g = new WorkerGame(coins: 0, settings: new() { ["useUpgradeShops"] = "true", ["minecartMode"] = "2" });
        var set = g.In(() => World.level.travelingSets[1]);
        var kiosk = g.In(() => set.minecartUpgrades!);
        var own = g.In(() => kiosk.renderers.Select(r => r.materials[0]).ToList());

        g.Do(() => set.Teleport(g.tile(1), World.level.travelingMerchantInfo, false));
        Assert.True(g.In(() => kiosk.gameObject.activeSelf));
        g.Do(() => set.UnlockMinecartUpgrades(g.tile(1)));
        g.Seconds(0.5f);

        Assert.Empty(g.digger.faults);
        Assert.Equal(own, g.In(() => kiosk.renderers.Select(r => r.materials[0]).ToList()));
    }
}
