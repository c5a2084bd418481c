using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// A plot's worker shop: a timber hut with a striped roof and a shovel sign behind its pay pad, and over it the
/// window that hires and levels the plot's four workers.
/// </summary>
public static class WorkerShop
{
    public static readonly Vector3 hutAt = new(-5.5f, 0, 11f);
    public static readonly Vector3 padAt = new(-5.5f, 0, 9f);
    // Two by two, between this shop's pad and the pet shop's, far enough from both that standing on a spot opens
    // neither window.
    private static readonly Vector3 hireSpotsAt = new(-3.5f, 0, 9.4f);
    private const float hireSpotStep = 0.8f;

    private static readonly Material hutLook = new() { name = "workerHut", gloss = 0.2f };
    private static readonly Material padLook = new() { name = "workerPad", color = Palette.emerald, gloss = 0.3f };
    // Low enough over the pad that the window, even as it springs open, stays clear of the HUD's counters.
    private static readonly Vector3 windowAt = new(-5.5f, 2.5f, 9.6f);
    private const float windowUnits = 200;
    // The title, four rows and the panel's rim below them.
    private static readonly Vector2 windowSize = new(1040, 1320);
    private const float rowHeight = 270;
    private const float rowsTop = 190;

    // A row, left to right: the portrait, the worker's name or stats (with the block-layer badge), the buy button.
    private const float infoLeft = 190;
    private const float infoWidth = 360;
    private static readonly Vector2 centre = new(0.5f);

    public static ShopTileUnits Build(Transform parent, MapTile tile, IReadOnlyList<AIUnit> workers)
    {
        var root = new GameObject("WorkerShop", parent);
        var content = new GameObject("Content", root.transform);
        var hut = new GameObject("Hut", content.transform);
        hut.transform.localPosition = hutAt;
        hut.Add(new MeshRenderer { mesh = Hut(), material = hutLook, isStatic = true });

        var (zone, focus) = ShopSite.WindowZone(content.transform, padAt);
        var vendor = Window(content.transform, tile, workers, focus);
        zone.Add(new TriggerForwarder { receiver = vendor });

        return root.Add(new ShopTileUnits
        {
            vendor = vendor,
            content = content,
            purchaseable = Pad(root.transform),
            eventDesciption = "workers",
            onBoardingDestination = zone.transform,
            hireButtons = HireSpots(content.transform, workers),
        });
    }

    // A small pad a worker beside the shop, switched off: workers are hired in the window.
    private static List<HireButton> HireSpots(Transform parent, IReadOnlyList<AIUnit> workers)
    {
        var disc = MeshBuilder.Cylinder(0.3f, 0.06f, 20, Color.white, 0.02f).Transform(Place.At(0, 0.03f, 0))
            .Add(MeshBuilder.Box(new Vector3(0.2f, 0.04f, 0.05f), Palette.woodDark, 0.01f), Place.At(0, 0.08f, 0))
            .ToMesh("hireSpot");
        var spots = new List<HireButton>();
        for (var i = 0; i < workers.Count; i++)
        {
            var go = new GameObject("HireSpot" + (i + 1), parent);
            go.transform.localPosition = hireSpotsAt + new Vector3(i % 2 * hireSpotStep, 0, -(i / 2) * hireSpotStep);
            go.Add(new MeshRenderer { mesh = disc, material = padLook });
            go.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.6f, 0), size = new Vector3(0.6f, 1.2f, 0.6f) });
            spots.Add(go.Add(new HireButton { unit = workers[i] }));
            go.SetActive(false);
        }
        return spots;
    }

    private static Purchasable Pad(Transform parent) =>
        ShopSite.PricePad(parent, padAt,
            ShopSite.Disc().Add(MeshBuilder.Box(new Vector3(0.5f, 0.05f, 0.12f), Palette.woodDark, 0.01f), Place.At(0, 0.1f, 0)),
            "workerPad", padLook, Ui.Icon(Icons.worker, 96));

    private static VendorWindowUnits Window(Transform parent, MapTile tile, IReadOnlyList<AIUnit> workers, Transform focus)
    {
        var holder = new GameObject("WorkerWindow", parent, ui: true);
        holder.transform.localPosition = windowAt;
        holder.rectTransform.sizeDelta = windowSize;
        var canvas = holder.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = windowUnits, alwaysOnTop = true });

        VendorWindowUnits? vendor = null;
        var (panel, title, close) = Frame(holder.transform, "Panel", () => vendor?.Close());
        var (panelBlockLayer, titleBlockLayer, closeBlockLayer) = Frame(holder.transform, "PanelBlockLayer", () => vendor?.Close());
        panelBlockLayer.gameObject.SetActive(false);
        vendor = holder.Add(new VendorWindowUnits
        {
            canvas = canvas,
            window = panel,
            window_blockLayer = panelBlockLayer,
            focusObject = focus,
            mapTile = tile,
            closeButton = close,
            closeButton_blockLayer = closeBlockLayer,
            title = title,
            title_blockLayer = titleBlockLayer,
            units = [.. workers],
        });
        for (var i = 0; i < workers.Count; i++)
        {
            vendor.buttons.Add(Row(panel, vendor, workers[i], i, blockLayers: false));
            vendor.buttons_blockLayer.Add(Row(panelBlockLayer, vendor, workers[i], i, blockLayers: true));
        }
        return vendor;
    }

    // The cream panel with its title and close button; the rows go in it.
    private static (Transform panel, Label title, Button close) Frame(Transform holder, string name, Action onClose)
    {
        var panel = Ui.Panel(windowSize);
        panel.gameObject.name = name;
        panel.raycastTarget = true;
        panel.rectTransform.SetParent(holder, false);
        panel.rectTransform.Place(new Vector2(0.5f), windowSize);

        var title = Translation.Translated("WORKERS", Ui.Text("WORKERS", Sizes.titleText, null, new Vector2(700, 110)));
        title.gameObject.name = "Title";
        title.rectTransform.SetParent(panel.transform, false);
        title.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(700, 110), new Vector2(0, -80));

        var close = Ui.CloseButton(onClose);
        close.gameObject.name = "Close";
        close.gameObject.rectTransform.SetParent(panel.transform, false);
        close.gameObject.rectTransform.Place(new Vector2(1, 1), close.gameObject.rectTransform.sizeDelta, new Vector2(-90, -90));
        return (panel.transform, title, close);
    }

    // One worker: its name and what it does on the left, its level, load and speed below, the buy button on the right.
    // In the block-layer layout a hired worker's stats make room for the badge of the levels that dig gold and gems.
    private static BuyUnitButton Row(Transform panel, VendorWindowUnits vendor, AIUnit worker, int i, bool blockLayers)
    {
        var row = Ui.Inset(new Vector2(windowSize.X - 90, rowHeight - 20));
        row.gameObject.name = "Row" + (i + 1);
        row.rectTransform.SetParent(panel, false);
        row.rectTransform.Place(new Vector2(0.5f, 1), row.rectTransform.sizeDelta, new Vector2(0, -rowsTop - i * rowHeight), new Vector2(0.5f, 1));

        var portrait = Ui.Icon(Icons.worker, 150);
        portrait.rectTransform.SetParent(row.transform, false);
        portrait.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(150), new Vector2(100, 0), centre);

        // The name over a line of up to three rows, as the longer languages need.
        var nameContainer = new GameObject("NameContainer", row.transform, ui: true);
        nameContainer.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(infoWidth, rowHeight - 40), new Vector2(infoLeft + infoWidth / 2, 0), centre);
        var nameField = Ui.Body("", new Vector2(infoWidth, 66), TextAlignment.Left);
        nameField.fontSize = Sizes.buttonText;
        nameField.maxSize = Sizes.buttonText;
        nameField.rectTransform.SetParent(nameContainer.transform, false);
        nameField.rectTransform.Place(new Vector2(0.5f, 1), nameField.rectTransform.sizeDelta);
        var descField = Ui.Body("", new Vector2(infoWidth, 146), TextAlignment.Left);
        descField.fontSize = Sizes.smallText;
        descField.maxSize = Sizes.smallText;
        descField.rectTransform.SetParent(nameContainer.transform, false);
        descField.rectTransform.Place(new Vector2(0.5f, 0), descField.rectTransform.sizeDelta);

        var stats = new GameObject("Stats", row.transform, ui: true);
        var statsWidth = blockLayers ? infoWidth - badgeWidth - 10 : infoWidth;
        var statWidth = statsWidth - 80;
        stats.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(statsWidth, 3 * statLine + 2 * statGap), new Vector2(infoLeft + statsWidth / 2, 0), centre);
        var level = Stat(stats.transform, Icons.arrow, 0, statWidth);
        var load = Stat(stats.transform, Icons.capacity, 1, statWidth);
        var speed = Stat(stats.transform, Icons.speed, 2, statWidth);
        var badge = blockLayers ? Badge(row.transform) : null;

        BuyUnitButton? buyRow = null;
        var (button, buy) = BuyButtonOf(row.transform, () => buyRow?.Buy());
        button.gameObject.rectTransform.Place(new Vector2(1, 0.5f), button.gameObject.rectTransform.sizeDelta, new Vector2(-30, 0));

        var finger = Widgets.Finger(button.gameObject.rectTransform, new Vector2(40, -70));
        finger.Initialize();
        buyRow = row.gameObject.Add(new BuyUnitButton
        {
            buyButton = buy,
            effectElement = button.gameObject.Add(new EffectUIElement { pulseRoot = button.transform }),
            unit = worker,
            statsContainer = stats,
            nameContainer = nameContainer,
            level = level,
            load = load,
            speed = speed,
            nameField = nameField,
            descField = descField,
            vendorWindow = vendor,
            // A newcomer's first hire is shown by the tutorial hand on the button.
            pointerFinger = finger,
            blockLayer = badge,
        });
        return buyRow;
    }

    private const float badgeWidth = 130;
    private const float chipHeight = 100;

    // Two chips stacked between the stats and the buy button: gold above, gems below. Each shows its mineral with a
    // padlock over the level that opens it, a tick once the worker digs it, and a spinning burst the moment it does.
    private static BuyUnitBlockLayer Badge(Transform row)
    {
        var badge = Ui.Inset(new Vector2(badgeWidth, 2 * chipHeight + 10));
        badge.gameObject.name = "BlockLayerBadge";
        badge.rectTransform.SetParent(row, false);
        badge.rectTransform.Place(new Vector2(0, 0.5f), badge.rectTransform.sizeDelta, new Vector2(infoLeft + infoWidth - badgeWidth / 2, 0), centre);
        badge.gameObject.SetActive(false);
        var gold = Chip(badge.transform, "Gold", Icons.coin, 0);
        var gem = Chip(badge.transform, "Gem", Icons.gem, 1);
        return badge.gameObject.Add(new BuyUnitBlockLayer
        {
            goldUnlockLevel = gold.level,
            goldLock = gold.locked,
            goldUnlock = gold.unlocked,
            goldUnlockEffect = gold.effect,
            gemUnlockLoad = gem.level,
            gemLock = gem.locked,
            gemUnlock = gem.unlocked,
            gemUnlockEffect = gem.effect,
        });
    }

    private static (Label level, GameObject locked, GameObject unlocked, GameObject effect) Chip(Transform badge, string name, string mineral, int slot)
    {
        var chip = new GameObject(name, badge, ui: true).rectTransform;
        chip.Place(new Vector2(0.5f, 1), new Vector2(badgeWidth, chipHeight), new Vector2(0, -5 - slot * chipHeight));
        var mineralAt = new Vector2(-18, 16);
        var markAt = new Vector2(34, 8);

        // The burst sits behind the mineral, so it flares around it, with the tick where the plain one shows.
        var effect = new GameObject("UnlockEffect", chip, ui: true).rectTransform;
        effect.Place(new Vector2(0.5f), new Vector2(badgeWidth, chipHeight));
        var burst = Ui.Icon(InterfaceIcons.star, 92);
        burst.color = UiPalette.coinGold;
        burst.rectTransform.SetParent(effect, false);
        burst.rectTransform.Place(new Vector2(0.5f), new Vector2(92), mineralAt);
        burst.gameObject.Add(new Rotor { speed = new Vector3(0, 0, 120) });
        Mark(effect, Icons.check, markAt);
        effect.gameObject.SetActive(false);

        var icon = Ui.Icon(mineral, 60);
        icon.rectTransform.SetParent(chip, false);
        icon.rectTransform.Place(new Vector2(0.5f), new Vector2(60), mineralAt);

        var locked = new GameObject("Lock", chip, ui: true).rectTransform;
        locked.Place(new Vector2(0.5f), new Vector2(badgeWidth, chipHeight));
        Mark(locked, Icons.locked, markAt);
        var level = Ui.Text("", 30, null, new Vector2(badgeWidth - 8, 32));
        level.minSize = 24;
        level.rectTransform.SetParent(locked, false);
        level.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(badgeWidth - 8, 32));

        var unlocked = Mark(chip, Icons.check, markAt);
        unlocked.name = "Unlocked";
        unlocked.SetActive(false);
        return (level, locked.gameObject, unlocked, effect.gameObject);
    }

    private static GameObject Mark(Transform parent, string icon, Vector2 at)
    {
        var mark = Ui.Icon(icon, 44);
        mark.rectTransform.SetParent(parent, false);
        mark.rectTransform.Place(new Vector2(0.5f), new Vector2(44), at);
        return mark.gameObject;
    }

    private const float statLine = 64;
    private const float statGap = 10;

    // One of the three stat lines, stacked from the top of their block, which the row centres.
    private static Label Stat(Transform parent, string icon, int slot, float width)
    {
        var img = Ui.Icon(icon, statLine);
        var text = Ui.Body("", new Vector2(width, statLine), TextAlignment.Left);
        var line = Ui.Row(16, img, text);
        line.SetParent(parent, false);
        line.Place(new Vector2(0.5f, 1), line.sizeDelta, new Vector2(0, -slot * (statLine + statGap)));
        return text;
    }

    /// <summary>The row's fat button: its caption over the price with a coin, or the video mark when it is free.</summary>
    public static (Button button, BuyButton buy) BuyButtonOf(Transform parent, Action onClick)
    {
        // Taller than a plain button, so the caption and the price each have a line of their own.
        var button = Ui.Button(" ", ButtonColour.Green, onClick, 340);
        button.gameObject.name = "Buy";
        button.gameObject.rectTransform.sizeDelta = new Vector2(340, 180);
        button.gameObject.rectTransform.SetParent(parent, false);
        var face = button.face!;
        var caption = Ui.Text("", Sizes.smallText, null, new Vector2(300, 48));
        caption.rectTransform.SetParent(face, false);
        caption.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(300, 48), new Vector2(0, -18));

        var priceRow = Ui.Row(8, Ui.Icon(Icons.coin, 52), Ui.Text("0", Sizes.buttonText, null, new Vector2(200, 60)));
        priceRow.gameObject.name = "Price";
        priceRow.SetParent(face, false);
        priceRow.Place(new Vector2(0.5f, 0), priceRow.sizeDelta, new Vector2(0, 22));
        var price = priceRow.gameObject.GetComponentInChildren<Label>(includeInactive: true)!;
        // A price is one word: it shrinks to fit rather than break.
        price.wrap = false;

        var video = Ui.Icon(Icons.video, 64);
        video.rectTransform.SetParent(face, false);
        video.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(64), new Vector2(0, 22));
        var loading = Ui.Text("...", Sizes.smallText);
        loading.rectTransform.SetParent(face, false);
        loading.rectTransform.Place(new Vector2(1, 0), loading.rectTransform.sizeDelta, new Vector2(-40, 22));

        var (greenFace, greenLip) = Sizes.Of(ButtonColour.Green);
        var (greyFace, greyLip) = Sizes.Of(ButtonColour.Grey);
        var (blueFace, blueLip) = Sizes.Of(ButtonColour.Blue);
        var buy = button.gameObject.Add(new BuyButton
        {
            button = button,
            buttonBackground = button.faceGraphic as Image,
            buttonBackground2 = button.lipGraphic as Image,
            caption = caption,
            price = price,
            enabledColor = greenFace,
            enabledColor2 = greenLip,
            disabledColor = greyFace,
            disabledColor2 = greyLip,
            videoColor = blueFace,
            videoColor2 = blueLip,
            priceContainer = priceRow.gameObject,
            videoIcon = video.gameObject,
            loading = loading.gameObject,
        });
        video.gameObject.SetActive(false);
        loading.gameObject.SetActive(false);
        return (button, buy);
    }

    // A timber hut with a striped roof over its counter and a sign with a crossed shovel.
    private static Mesh Hut()
    {
        var m = new MeshBuilder();
        m.Add(MeshBuilder.Box(new Vector3(3.2f, 0.25f, 2.4f), Palette.woodDark, 0.05f), Place.At(0, 0.125f, 0));
        m.Add(MeshBuilder.Box(new Vector3(3f, 1.9f, 2.2f), Palette.wood, 0.06f), Place.At(0, 1.2f, 0.1f));
        m.Add(MeshBuilder.Box(new Vector3(1.9f, 0.3f, 0.5f), Palette.woodLight, 0.04f), Place.At(0, 1.05f, -1.2f));
        for (var s = 0; s < 6; s++)
        {
            var colour = s % 2 == 0 ? Palette.awningRed : Color.white;
            var x = -1.5f + 0.25f + s * 0.5f;
            m.Add(MeshBuilder.Box(new Vector3(0.5f, 0.08f, 1.4f), colour, 0.02f), Place.At(new Vector3(x, 2.35f, -0.75f), new Vector3(-18, 0, 0)));
        }
        foreach (var x in new[] { -1.4f, 1.4f })
            m.Add(MeshBuilder.Cylinder(0.08f, 2.2f, 8, Palette.woodDark, 0.02f), Place.At(x, 0.25f, -1.35f));
        m.Add(MeshBuilder.Box(new Vector3(3.3f, 0.3f, 2.6f), Palette.awningRed, 0.08f), Place.At(0, 2.3f, 0.1f));
        m.Add(MeshBuilder.Box(new Vector3(1.3f, 0.6f, 0.1f), Palette.woodLight, 0.03f), Place.At(0, 2.9f, -0.9f));
        m.Add(MeshBuilder.Box(new Vector3(0.08f, 0.5f, 0.06f), Palette.steel, 0.01f), Place.At(new Vector3(0, 2.9f, -0.97f), new Vector3(0, 0, 40)));
        m.Add(MeshBuilder.Box(new Vector3(0.08f, 0.5f, 0.06f), Palette.steel, 0.01f), Place.At(new Vector3(0, 2.9f, -0.97f), new Vector3(0, 0, -40)));
        return m.ToMesh("workerHut");
    }
}
