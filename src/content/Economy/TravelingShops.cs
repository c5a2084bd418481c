/*
 * Assembles one set of shops under a parent and, separately, marks the places for shops on a map
 * tile. Build calls Kiosk three times with a different window template and awning colour, and
 * takes two vendors from their own templates. Kiosk gets its mesh from Stall and its price disc
 * from Pad, adds a sign and a trigger zone, and hands all of it to one ShopWindowTrigger on the
 * kiosk's root. Kiosk gives that root no position, so a place on a plot has to come from outside,
 * which is what the transforms made by Points describe.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The shops that travel with the player: a hole-upgrade kiosk, the travelling merchant and the minecart-upgrade
/// kiosk, each a striped stall with its sign, its pad and the zone that opens its window.
/// </summary>
public static class TravelingShops
{
    /// <summary>
    /// Shared by all kiosks, so changing it at run time changes every stall. It names no colour,
    /// because Stall gives each part of the mesh its own.
    /// </summary>
    private static readonly Material kioskLook = new() { name = "kiosk", gloss = 0.2f };
    private static readonly Material greyedLook = new() { name = "kioskGreyed", color = new Color(0.55f, 0.55f, 0.58f), gloss = 0.1f };
    private static readonly Material padLook = new() { name = "kioskPad", color = Palette.emerald, gloss = 0.3f };
    /// <summary>
    /// Pad, info object and trigger zone all use this offset, so they move together. The disc of
    /// radius 0.7 begins at x 0.9, while the turned counter top reaches only x 0.55, which leaves
    /// room between them.
    /// </summary>
    private static readonly Vector3 padOffset = new(1.6f, 0, 0);

    /// <summary>
    /// Where the shops stand on a plot, in the plot's own space. The two vendors stand behind the walkway, where the
    /// way to them from the ladder never crosses the pit.
    /// </summary>
    public static readonly Vector3 upgradeShopPoint = new(-5.7f, 0, 1f);
    public static readonly Vector3 merchantPoint = new(5.5f, 0, 1f);
    /// <summary>
    /// Both vendor points share z 5.9 and lie 4.4 apart in x, at 1.6 and 6.
    /// </summary>
    public static readonly Vector3 sneakyVendorPoint = new(1.6f, 0, 5.9f);
    public static readonly Vector3 jackhammerVendorPoint = new(6f, 0, 5.9f);

    /// <summary>
    /// The index only goes into the root's name. The switch is passed on to all three kiosks, not
    /// just the minecart one.
    /// </summary>
    public static TravelingSet Build(Transform parent, int index, VariableBoolSO minecartSwitch)
    {
        var root = new GameObject("TravelingSet" + index, parent);
        // The initialiser runs before Add, so the kiosks and vendors already exist under the root
        // when the set component is attached.
        return root.Add(new TravelingSet
        {
            holeUpgrades = Kiosk(root.transform, "HoleUpgrades", UpgradeWindows.hole, Palette.awningRed, allowFree: true, minecartSwitch),
            travelingMerchant = Kiosk(root.transform, "TravelingMerchant", PlayerWindow, Palette.shirtPurple, allowFree: false, minecartSwitch),
            minecartUpgrades = Kiosk(root.transform, "MinecartUpgrades", UpgradeWindows.minecart, Palette.hatOrange, allowFree: true, minecartSwitch),
            minecartWindow = UpgradeWindows.minecart,
            shovelerWindow = UpgradeWindows.shoveler,
            sneakyVendor = Vendors.sneaky.Instantiate(root.transform),
            jackhammerVendor = Vendors.jackhammer.Instantiate(root.transform),
        });
    }

    /// <summary>The merchant opens the player's window as a popup.</summary>
    private static readonly Template<PopupWindow> PlayerWindow = new("MerchantPopup", parent =>
    {
        // The player template yields an UpgradeShopPlayer, but a kiosk takes a PopupWindow
        // template. This wrapper adds a PopupWindow to the same object, and both components point
        // at the same window panel.
        var shop = UpgradeWindows.player.Instantiate(parent);
        return shop.gameObject.Add(new PopupWindow { window = shop.window });
    });

    /// <summary>Marks where the travelling shops stand on a plot.</summary>
    public static TravelPoints Points(MapTile tile)
    {
        // Each call adds new marker objects and another TravelPoints component, so call it once
        // per tile. The markers are children with local positions, so they follow the tile.
        var tileRoot = tile.gameObject;
        Transform At(string name, Vector3 p)
        {
            var go = new GameObject(name, tileRoot.transform);
            go.transform.localPosition = p;
            return go.transform;
        }
        var points = tileRoot.Add(new TravelPoints
        {
            upgradeShopPoint = At("UpgradeShopPoint", upgradeShopPoint),
            merchantPoint = At("MerchantPoint", merchantPoint),
            sneakyVendorPoint = At("SneakyVendorPoint", sneakyVendorPoint),
        });
        // The tile and the TravelPoints share this one transform. The jackhammer point below is
        // kept on the tile alone.
        tile.sneakyVendorContainer = points.sneakyVendorPoint;
        tile.jackhammerVendorContainer = At("JackhammerVendorPoint", jackhammerVendorPoint);
        return points;
    }

    private static ShopWindowTrigger Kiosk(Transform parent, string name, Template<PopupWindow> window, Color awning, bool allowFree, VariableBoolSO minecarts)
    {
        var root = new GameObject(name, parent);
        var model = new GameObject("Stall", root.transform);
        // Only the model takes the quarter turn. The sign, pad and zone hang from the unturned
        // root, so padOffset stays along the kiosk's own x axis.
        model.transform.localRotation = Rotations.Euler(0, 90, 0);
        var stall = model.Add(new MeshRenderer { mesh = Stall(awning), material = kioskLook });
        model.Add(new SeeThroughWhenHiding());

        var sign = new GameObject("Sign", root.transform, ui: true);
        sign.transform.localPosition = new Vector3(0, 2.9f, 0);
        sign.rectTransform.sizeDelta = new Vector2(520, 200);
        // At 200 pixels per unit the 520 by 200 sign measures 2.6 by 1 in the world. Change the
        // size and the scale together to keep that.
        var canvas = sign.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 200 });
        var caption = Ui.Text("", Sizes.bodyText, null, new Vector2(520, 200));
        caption.rectTransform.SetParent(sign.transform, false);
        caption.rectTransform.Stretch();

        var info = new GameObject("Open", root.transform);
        info.transform.localPosition = padOffset;

        var zone = new GameObject("Zone", root.transform);
        // Lifted by half the box height of 1.2, so the zone reaches from the ground to 1.2.
        zone.transform.localPosition = padOffset + new Vector3(0, 0.6f, 0);
        var trigger = zone.Add(new BoxCollider { isTrigger = true, size = new Vector3(1.4f, 1.2f, 1.4f) });

        var focus = new GameObject("Focus", root.transform);
        var shop = root.Add(new ShopWindowTrigger
        {
            canvas = canvas,
            caption = caption,
            visualElements = model.transform,
            infoCanvas = info,
            trigger = trigger,
            purchasable = Pad(root.transform),
            allowFreeUpgrades = allowFree,
            hideStore = false,
            faceCamera = true,
            focusObject = focus.transform,
            disabledMaterial = greyedLook,
            renderers = [stall],
            window = window,
            minecartSystem = minecarts,
        });
        // The collider sits on the zone object and the shop on the root, so the forwarder links
        // the two. It has to come after the shop, which it takes as receiver.
        zone.Add(new TriggerForwarder { receiver = shop });
        return shop;
    }

    private static PurchasableWithLock Pad(Transform parent)
    {
        var go = new GameObject("Pad", parent);
        go.transform.localPosition = padOffset;
        var disc = MeshBuilder.Cylinder(0.7f, 0.08f, 24, Color.white, 0.03f).Transform(Place.At(0, 0.04f, 0));
        go.Add(new MeshRenderer { mesh = disc.ToMesh("kioskPad"), material = padLook });
        // The pad has its own trigger, 1.3 wide inside the zone's 1.4, which belongs to the
        // purchase and not to the window.
        var trigger = go.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.6f, 0), size = new Vector3(1.3f, 1.2f, 1.3f) });

        var sign = new GameObject("PadSign", go.transform, ui: true);
        sign.transform.localPosition = new Vector3(0, 1.2f, 0);
        sign.rectTransform.sizeDelta = new Vector2(400, 140);
        sign.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 200 });
        ShopSite.GivesWay(sign);
        var priceRow = Ui.Row(10, Ui.Icon(Icons.coin, 80), Ui.Text("0", Sizes.titleText, null, new Vector2(260, 90)));
        priceRow.SetParent(sign.transform, false);
        priceRow.Place(new Vector2(0.5f), priceRow.sizeDelta);
        // The lock row is centred on the same spot as the price row. Each is handed over as its
        // own container, so that one can be shown without the other.
        var lockRow = Ui.Row(10, Ui.Icon(Icons.locked, 80), Ui.Text("", Sizes.bodyText, null, new Vector2(300, 90)));
        lockRow.SetParent(sign.transform, false);
        lockRow.Place(new Vector2(0.5f), lockRow.sizeDelta);
        // Index 0 relies on the price text being the first label in its row; a label put before it
        // would receive the price instead.
        var labels = priceRow.gameObject.GetComponentsInChildren<Label>();
        var lockLabels = lockRow.gameObject.GetComponentsInChildren<Label>();
        var pad = go.Add(new PurchasableWithLock
        {
            trigger = trigger,
            price = labels[0],
            lockDescription = lockLabels[0],
            priceContainer = priceRow.gameObject,
            lockContainer = lockRow.gameObject,
        });
        return pad;
    }

    // A small stall: counter, posts and a striped awning in the shop's colour.
    private static Mesh Stall(Color awning)
    {
        var m = new MeshBuilder();
        m.Add(MeshBuilder.Box(new Vector3(1.8f, 1f, 0.9f), Palette.wood, 0.05f), Place.At(0, 0.5f, 0));
        m.Add(MeshBuilder.Box(new Vector3(2f, 0.1f, 1.1f), Palette.woodLight, 0.03f), Place.At(0, 1.05f, 0));
        foreach (var x in new[] { -0.9f, 0.9f })
            m.Add(MeshBuilder.Cylinder(0.06f, 1.4f, 8, Palette.woodDark, 0.02f), Place.At(x, 1.1f, -0.45f));
        // Strips of width 0.5 centred at -0.75, -0.25, 0.25 and 0.75 cover x from -1 to 1, the
        // width of the counter top. Strips 0 and 2 take the shop's colour.
        for (var s = 0; s < 4; s++)
        {
            var colour = s % 2 == 0 ? awning : Palette.awningCream;
            m.Add(MeshBuilder.Box(new Vector3(0.5f, 0.07f, 1.2f), colour, 0.02f), Place.At(new Vector3(-0.75f + s * 0.5f, 2.5f, -0.2f), new Vector3(-15, 0, 0)));
        }
        return m.ToMesh("kiosk");
    }
}
