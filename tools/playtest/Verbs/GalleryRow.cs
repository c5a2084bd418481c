using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary>
/// The gallery's pictures of the row at work: the worker shop before and after the hires, the workers in the pit,
/// the second plot's cart zone with its loader, a cart being loaded and one on the track, the upgrade windows of the
/// travelling shops, and in the shoveler mode the first stall's shoveler and belt with its own window.
/// </summary>
public static class RowPictures
{
    // The upgrade shops ship switched off; the pictures show them with everything else.
    private static readonly Dictionary<string, string> shops = new() { ["useUpgradeShops"] = "true" };
    private static readonly Dictionary<string, string> shoveler = new() { ["useUpgradeShops"] = "true", ["minecartMode"] = "2" };

    public static void Shoot(IGame game, string language, Action<Stage, string> shot, List<string> faults)
    {
        using (var stage = new Stage(game, language: language, settings: shops))
        {
            if (stage.UntilPlaying(30))
                Workers(stage, shot);
            faults.AddRange(stage.host.faults);
        }
        using (var stage = new Stage(game, language: language, settings: shops))
        {
            if (stage.UntilPlaying(30))
                Carts(stage, shot);
            faults.AddRange(stage.host.faults);
        }
        using (var stage = new Stage(game, language: language, settings: shoveler))
        {
            if (stage.UntilPlaying(30))
                Shoveler(stage, shot);
            faults.AddRange(stage.host.faults);
        }
    }

    private static void Workers(Stage stage, Action<Stage, string> shot)
    {
        var level = World.level;
        level.GetRewardCoins(3000, false);
        var shop = (ShopTileUnits)Level.firstTile.unitShop!;
        var pad = shop.purchaseable!.transform.position;
        Stand(stage, pad);
        Stand(stage, pad + new Vector3(0, 0, -2));
        Stand(stage, pad + new Vector3(0, 0, 0.2f));
        if (!shop.vendor.active)
            return;
        stage.Seconds(0.5);
        shot(stage, "row-01-worker-shop");
        for (var row = 1; row <= 3; row++)
        {
            if (Named(shop.vendor.window, "Row" + row)?.gameObject.GetComponentInChildren<BuyButton>() is { } buy)
                stage.hands.Tap(buy.gameObject.rectTransform.ScreenRect().center);
            stage.Seconds(0.6);
        }
        shop.vendor.units[0].Upgrade();
        shop.vendor.units[0].Upgrade();
        shop.vendor.Enable(false);
        stage.Seconds(0.5);
        shot(stage, "row-02-worker-shop-hired");
        if (Named(shop.vendor.window, "Close") is { } close)
            stage.hands.Tap(close.gameObject.rectTransform.ScreenRect().center);
        Stand(stage, new Vector3(0, 0, 2.5f));
        stage.Seconds(14);
        shot(stage, "row-03-workers-in-the-pit");
        OpenShop(stage, level.travelingSets[0].holeUpgrades, "row-04-hole-upgrades", shot);
    }

    private static void Carts(Stage stage, Action<Stage, string> shot)
    {
        var level = World.level;
        var second = Level.GetTile(1);
        Pay(stage, second.purchaseable);
        var zone = second.minecartZone!;
        // On the second plot, as after walking over the bridge.
        level.TileAwoke(second);
        Stand(stage, zone.onboardingPoint.position + new Vector3(0, 0, -2.5f));
        shot(stage, "row-05-cart-zone-for-sale");
        Pay(stage, zone.purchasable);
        stage.Seconds(1);
        shot(stage, "row-06-cart-zone");

        // A basket of the second plot's balls walked into the zone onto the loader's pile.
        var player = level.player;
        var capacity = zone.capacity;
        for (var i = 0; i < capacity + 10; i++)
        {
            var n = level.CreateNugget(player.transform.position, false, NuggetType.Ball, true);
            n.value = second.nuggetValue;
            player.CollectNugget(n, isVirtual: true, isPlayer: true);
        }
        player.transform.rotation = Rotations.Euler(0, -90, 0);
        player.transform.position = zone.onboardingPoint.position;
        stage.Seconds(3);
        shot(stage, "row-07-cart-loading");
        for (var f = 0; f < 30 * 60 && !(zone.cart != null && World.level.minecarts.Contains(zone.cart)); f++)
            stage.host.Frame();
        stage.Seconds(2.6);
        player.transform.position = zone.cart!.transform.position with { Y = 0, Z = 4 };
        stage.Seconds(0.3);
        shot(stage, "row-08-cart-on-the-track");
        OpenShop(stage, level.travelingSets[1].minecartUpgrades, "row-09-minecart-upgrades", shot);
    }

    private static void Shoveler(Stage stage, Action<Stage, string> shot)
    {
        var level = World.level;
        var stall = Level.firstTile.vendor!;
        Stand(stage, stall.transform.position + new Vector3(1.5f, 0, -2.5f));
        shot(stage, "row-10-shoveler-and-belt");
        OpenShop(stage, level.travelingSets[0].minecartUpgrades, "row-11-shoveler-upgrades", shot);
    }

    // Walks into a shop zone, paying its pad first when it has one, and draws the window it opens.
    private static void OpenShop(Stage stage, ShopWindowTrigger? zone, string name, Action<Stage, string> shot)
    {
        if (zone == null || !zone.gameObject.activeInHierarchy)
            return;
        zone.Unlock();
        Pay(stage, zone.purchasable);
        var at = (zone.trigger ?? zone.GetComponent<Collider>())?.transform.position ?? zone.transform.position;
        Stand(stage, at + new Vector3(0, 0, -2.5f));
        Stand(stage, at);
        stage.Seconds(1);
        shot(stage, name);
        if (MainUI.current.root.gameObject.GetComponentInChildren<UpgradeShop>() is { } open)
            open.Close();
        Stand(stage, zone.transform.position + new Vector3(0, 0, -2.5f));
    }

    private static void Pay(Stage stage, Purchasable? pad)
    {
        if (pad == null)
            return;
        World.level.GetRewardCoins(1_000_000, false);
        pad.PlayerEntered();
        stage.Seconds(2);
        stage.PlayUntil(v => !v.modalOpen, 10);
    }

    private static void Stand(Stage stage, Vector3 at)
    {
        World.level.player.transform.position = at with { Y = 0 };
        stage.Seconds(1.5);
    }

    private static Transform? Named(Transform root, string name)
    {
        if (root.gameObject.name == name)
            return root;
        for (var i = 0; i < root.childCount; i++)
            if (Named(root.GetChild(i), name) is { } found)
                return found;
        return null;
    }
}
