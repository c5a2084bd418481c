/*
 * Builds one plot's pet shop in code and wires its parts together. Build makes the hut, the two
 * egg spots, the trigger zone, the window and the pay pad, and ties them to the MapTile it is
 * given. Window makes the selling view and the hatching view on one world canvas and puts a
 * VendorWindowPets over both; the zone's trigger events are forwarded to that component. The buy
 * buttons are made before the vendor exists, so they reach it through a captured variable that is
 * filled in last. Positions are local to the shop's root, so the same numbers serve each plot.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using static Paydirt.Content.Translation;

namespace Paydirt.Content;

/// <summary>
/// A plot's pet shop: a round-roofed hut with a paw sign behind its pad, and over it the egg window with the egg on
/// offer, the six pets inside it, the gem and video buttons, and the panel of a hatched pet.
/// </summary>
public static class PetShop
{
    /// <summary>
    /// The pad lies 2 units in front of the hut, on its negative z side; the sign and counter in
    /// Hut face the same way.
    /// </summary>
    public static readonly Vector3 hutAt = new(-0.5f, 0, 11f);
    public static readonly Vector3 padAt = new(-0.5f, 0, 9f);

    /// <summary>
    /// No colour is set here because each piece of the hut mesh brings its own from the palette.
    /// Both materials are static and shared by the shops that Build makes.
    /// </summary>
    private static readonly Material hutLook = new() { name = "petHut", gloss = 0.2f };
    private static readonly Material padLook = new() { name = "petPad", color = Palette.sapphire, gloss = 0.3f };
    /// <summary>
    /// The roof's top is at 2.15 + 1.2 = 3.35, so 3.4 puts the bubble just above it.
    /// </summary>
    private static readonly Vector3 speechOver = new(0, 3.4f, 0);
    // As the worker shop's window: low enough over the pad to spring open clear of the HUD's counters.
    private static readonly Vector3 windowAt = new(-0.5f, 2.5f, 9.6f);
    /// <summary>
    /// At the canvas's 200 pixels per unit this is 5.2 by 6.85 world units.
    /// </summary>
    private static readonly Vector2 windowSize = new(1040, 1370);
    private const float cardSize = 280;
    private const float buttonsApart = 420;
    private static readonly Color hatchingBack = new(0.22f, 0.17f, 0.24f, 0.92f);
    private const float buttonsUp = 60;
    /// <summary>
    /// Sideways and forward distance from the hut's middle. The floor is 1.6 wide to each side, so
    /// at 1.95 an egg's spot lies 0.35 beyond it.
    /// </summary>
    private static readonly Vector2 eggSpread = new(1.95f, -0.8f);

    /// <summary>
    /// Besides returning the shop, this writes the two egg spots into the tile, so a second call
    /// for the same tile would replace them.
    /// </summary>
    public static ShopTile Build(Transform parent, MapTile tile)
    {
        var root = new GameObject("PetShop", parent);
        var content = new GameObject("Content", root.transform);
        var hut = new GameObject("Hut", content.transform);
        hut.transform.localPosition = hutAt;
        hut.Add(new MeshRenderer { mesh = Hut(), material = hutLook, isStatic = true });

        // Two of the plot's eggs on show either side of the door.
        (tile.shopEgg1, tile.shopEgg2) = (EggSpot(content.transform, -1), EggSpot(content.transform, 1));

        var (zone, focus) = ShopSite.WindowZone(content.transform, padAt);
        var vendor = Window(content.transform, tile, focus);
        zone.Add(new TriggerForwarder { receiver = vendor });
        // The pad hangs from the root while the hut, zone, window and bubble hang from content, so
        // hiding content leaves the pad in place to buy the shop on. Content itself is never moved
        // here, so padAt means the same point under both parents.
        var shop = root.Add(new ShopTilePets
        {
            vendor = vendor,
            content = content,
            purchaseable = Pad(root.transform),
            eventDesciption = "pets",
            onBoardingDestination = zone.transform,
            parent = tile,
            speechBubble = Widgets.Speech(content.transform, hutAt + speechOver),
        });
        return shop;
    }

    /// <summary>
    /// Side is -1 or 1 and mirrors the spot: x becomes -2.45 or 1.45, and the turn of 25 and tilt
    /// of 8 degrees change sign with it. The spot holds no egg yet.
    /// </summary>
    private static Transform EggSpot(Transform parent, float side)
    {
        var spot = new GameObject("ShopEgg", parent).transform;
        spot.localPosition = hutAt + new Vector3(side * eggSpread.X, 0, eggSpread.Y);
        spot.localRotation = Rotations.Euler(0, side * 25, side * 8);
        spot.localScale = new Vector3(1.5f);
        return spot;
    }

    private static Purchasable Pad(Transform parent) =>
        ShopSite.PricePad(parent, padAt, ShopSite.Disc(), "petPad", padLook, Ui.Icon(Icons.pets, 96));

    /// <summary>
    /// The window's parts are made first, because the vendor takes them in its initializer, and the
    /// vendor is added to the holder last.
    /// </summary>
    private static VendorWindowPets Window(Transform parent, MapTile tile, Transform focus)
    {
        var holder = new GameObject("PetWindow", parent, ui: true);
        holder.transform.localPosition = windowAt;
        holder.rectTransform.sizeDelta = windowSize;
        var canvas = holder.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 200, alwaysOnTop = true });

        var panel = Ui.Panel(windowSize);
        panel.gameObject.name = "Panel";
        panel.raycastTarget = true;
        panel.rectTransform.SetParent(holder.transform, false);
        panel.rectTransform.Place(new Vector2(0.5f), windowSize);
        var title = Translated("PET SHOP", Ui.Text("", Sizes.titleText, null, new Vector2(700, 110)));
        title.rectTransform.SetParent(panel.transform, false);
        title.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(700, 110), new Vector2(0, -80));

        // The button lambdas capture this variable, not its value now. Until it is assigned below,
        // a click does nothing because of the null check; afterwards it reaches the real vendor.
        VendorWindowPets? vendor = null;
        var close = Ui.CloseButton(() => vendor?.Close());
        close.gameObject.name = "Close";
        close.gameObject.rectTransform.SetParent(panel.transform, false);
        close.gameObject.rectTransform.Place(new Vector2(1, 1), close.gameObject.rectTransform.sizeDelta, new Vector2(-90, -90));

        // The main view: the egg, the six pets, the gem button and the video button.
        var main = Ui.Box("Main", windowSize);
        main.SetParent(panel.transform, false);
        main.Stretch();
        var eggMain = ModelBox(main, "Egg", new Vector2(300), new Vector2(0, -200));
        var cards = new List<ShopPetInfo>();
        for (var i = 0; i < VendorWindowPets.maxPetsPerTile; i++)
        {
            // Three columns, 300 apart, with the middle one at 0. Card 4 gets 4 % 3 - 1 = 0, so x
            // is 0, and 4 / 3 = 1 in whole numbers, so y is -520 - 300 = -820.
            var at = new Vector2((i % 3 - 1) * (cardSize + 20), -520 - i / 3 * (cardSize + 20));
            cards.Add(Card(main, i, at));
        }
        // The gem button's panel stands left of the video button; on the first visit, without the video, it
        // moves to the middle.
        var buyPanel = Ui.Box("BuyPanel", new Vector2(380, 160));
        buyPanel.SetParent(main, false);
        // The two buttons have their middles at -210 and 210 and are each 380 wide, which leaves
        // 40 between them.
        buyPanel.Place(new Vector2(0.5f, 0), buyPanel.sizeDelta, new Vector2(-buttonsApart / 2, buttonsUp));
        var eggButton = GemButton(buyPanel, () => vendor?.Buy(), Vector2.Zero);
        var eggFinger = Widgets.Finger(eggButton.gameObject.rectTransform, new Vector2(40, -70));
        eggFinger.Initialize();
        var video = Widgets.VideoButton("Free", "freePet", 380);
        video.gameObject.rectTransform.SetParent(main, false);
        video.gameObject.rectTransform.Place(new Vector2(0.5f, 0), video.gameObject.rectTransform.sizeDelta, new Vector2(buttonsApart / 2, buttonsUp + 80), new Vector2(0.5f));

        // The hatching: a dark back over the panel's cream face, the falling egg and the pet growing out of it.
        var back = Ui.Inset(Vector2.Zero);
        back.gameObject.name = "HatchingBack";
        back.color = hatchingBack;
        back.raycastTarget = true;
        back.rectTransform.SetParent(panel.transform, false);
        back.rectTransform.Stretch();
        // Keeps the dark back inside the panel's rim. The rim's four numbers are used as left,
        // top, right and bottom, and the upper corner's offsets are negative because they pull
        // inwards.
        back.rectTransform.offsetMin = new Vector2(Sizes.panelRim.X, Sizes.panelRim.W);
        back.rectTransform.offsetMax = new Vector2(-Sizes.panelRim.Z, -Sizes.panelRim.Y);
        back.gameObject.SetActive(false);
        // These two boxes are made after the dark back so that, as later children of the same
        // panel, they come in front of it.
        var hatching = ModelBox(panel.rectTransform, "Hatching", new Vector2(420), new Vector2(0, -300));
        var petBox = ModelBox(panel.rectTransform, "Pet", new Vector2(420), new Vector2(0, -240));

        // The hatched pet's panel.
        var eggWindow = EggWindow(panel.rectTransform, () => vendor?.Buy());

        // The dark back and the hatched pet's panel are handed over switched off. The pet focus
        // flag is read from the level once, here; with no level a new flag object stands in, so
        // the field is not null.
        vendor = holder.Add(new VendorWindowPets
        {
            canvas = canvas,
            window = panel.transform,
            focusObject = focus,
            mapTile = tile,
            closeButton = close,
            // The first shop's egg is shown by the tutorial hand on the gem button.
            pointerFinger = eggFinger,
            videoRewardButton = video.button,
            buyTrans = buyPanel,
            eggContainerMain = eggMain,
            eggContainerHatching = hatching,
            petContainer = petBox,
            mainWindow = main.gameObject,
            eggWnd = eggWindow,
            backBackground = back.gameObject,
            videoReward = video,
            petInfo = [.. cards],
            eggButton = eggButton,
            usePetFocus = World.levelOrNull?.flags.usePetFocus ?? new VariableBoolSO(),
        });
        // The two refer to each other, so this link can only be set once the vendor exists.
        eggWindow.petWindow = vendor.VideoReward;
        return vendor;
    }

    /// <summary>
    /// An empty box hung from the top middle of its parent. Its UiModel gets only a viewing angle
    /// and a fill here; the model to show is set later.
    /// </summary>
    private static Transform ModelBox(RectTransform parent, string name, Vector2 size, Vector2 at)
    {
        var box = Ui.Box(name, size);
        box.SetParent(parent, false);
        box.Place(new Vector2(0.5f, 1), size, at);
        box.gameObject.Add(new UiModel { rotation = new Vector3(8, 200, 0), fill = 0.85f });
        return box;
    }

    private static ShopPetInfo Card(RectTransform parent, int i, Vector2 at)
    {
        var face = Ui.Inset(new Vector2(cardSize));
        face.gameObject.name = "Pet" + (i + 1);
        face.rectTransform.SetParent(parent, false);
        face.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(cardSize), at);
        var model = Ui.Box("Model", new Vector2(cardSize - 30, cardSize - 90));
        model.SetParent(face.rectTransform, false);
        // The model box takes 10 to 200 from the card's top and the boost text 206 to 266, so the
        // two stay apart on a card of 280. The angle matches ModelBox, so a pet is seen from the
        // same side in both.
        model.Place(new Vector2(0.5f, 1), model.sizeDelta, new Vector2(0, -10), new Vector2(0.5f, 1));
        var ui = model.gameObject.Add(new UiModel { rotation = new Vector3(8, 200, 0), fill = 0.85f });
        var boost = Ui.Text("", Sizes.smallText, UiPalette.coinGold, new Vector2(cardSize - 20, 60));
        boost.rectTransform.SetParent(face.rectTransform, false);
        boost.rectTransform.Place(new Vector2(0.5f, 0), boost.rectTransform.sizeDelta, new Vector2(0, 14), new Vector2(0.5f, 0));
        return face.gameObject.Add(new ShopPetInfo { model = ui, boost = boost });
    }

    private static ShopEggButton GemButton(RectTransform parent, Action onClick, Vector2 at)
    {
        var button = Ui.Button("<sprite=0> 0", ButtonColour.Green, onClick, 380, Icons.gem);
        button.gameObject.name = "BuyEgg";
        button.gameObject.rectTransform.SetParent(parent, false);
        button.gameObject.rectTransform.Place(new Vector2(0.5f), button.gameObject.rectTransform.sizeDelta, at);
        // Takes the first label under the button as the price, so a label added ahead of it would
        // be taken instead. First throws if there is none.
        var price = button.gameObject.GetComponentsInChildren<Label>().First();
        return button.gameObject.Add(new ShopEggButton { button = button, price = price });
    }

    /// <summary>
    /// Made with a buy button of its own, since the main view's button belongs to another box; both
    /// call the vendor's Buy.
    /// </summary>
    private static ShopEggWindow EggWindow(RectTransform parent, Action buyAgain)
    {
        var box = Ui.Inset(new Vector2(900, 520));
        box.gameObject.name = "Hatched";
        box.rectTransform.SetParent(parent, false);
        box.rectTransform.Place(new Vector2(0.5f, 0), box.rectTransform.sizeDelta, new Vector2(0, 90));
        var name = Ui.Text("", Sizes.titleText, null, new Vector2(800, 90));
        var rarity = Ui.Text("", Sizes.bodyText, null, new Vector2(800, 64));
        var boost = Ui.Text("", Sizes.bodyText, UiPalette.coinGold, new Vector2(800, 64));
        var again = Ui.Button("<sprite=0> 0", ButtonColour.Green, buyAgain, 380, Icons.gem);
        // Another egg for gems, or one for a video.
        var video = Widgets.VideoButton("Free", "freePet", 380);
        video.gameObject.name = "VideoAgain";
        var choices = Ui.Row(Sizes.spacing, again, video.button);
        var column = Ui.Column(16, name, rarity, boost, choices);
        column.SetParent(box.rectTransform, false);
        column.Place(new Vector2(0.5f), column.sizeDelta);
        var price = again.gameObject.GetComponentsInChildren<Label>().First();
        var eggButton = again.gameObject.Add(new ShopEggButton { button = again, price = price });
        var window = box.gameObject.Add(new ShopEggWindow { petName = name, rarity = rarity, boost = boost, eggButton = eggButton, background = box, videoReward = video });
        // Switched off only after its parts are built and wired, so the window starts without it.
        box.gameObject.SetActive(false);
        return window;
    }

    // A hut with a rounded roof and a paw-print sign.
    private static Mesh Hut()
    {
        var m = new MeshBuilder();
        m.Add(MeshBuilder.Box(new Vector3(3.2f, 0.25f, 2.4f), Palette.woodDark, 0.05f), Place.At(0, 0.125f, 0));
        m.Add(MeshBuilder.Box(new Vector3(3f, 1.9f, 2.2f), Palette.woodLight, 0.06f), Place.At(0, 1.2f, 0.1f));
        // The turn of -90 degrees lays the cylinder along the hut's width. Its middle is at 2.15,
        // the top of the walls (0.25 + 1.9), so the upper half shows as a round roof; the z scale
        // flattens its half depth to 1.2 * 0.55 = 0.66.
        m.Add(MeshBuilder.Cylinder(1.2f, 3.3f, 16, Palette.sapphire, 0.05f), Place.At(new Vector3(-1.65f, 2.15f, 0.1f), new Vector3(0, 0, -90), new Vector3(1, 1, 0.55f)));
        m.Add(MeshBuilder.Box(new Vector3(1.9f, 0.3f, 0.5f), Palette.wood, 0.04f), Place.At(0, 1.05f, -1.2f));
        m.Add(MeshBuilder.Cylinder(0.3f, 0.08f, 12, Palette.awningCream, 0.02f), Place.At(new Vector3(0, 2.75f, -0.9f), new Vector3(-90, 0, 0)));
        // The three toes lie about 0.36 from the sign's middle, just past its radius of 0.3, so
        // the disc reads as the paw's pad. They stand 0.04 further forward than the disc.
        foreach (var (x, y) in new[] { (-0.22f, 0.28f), (0f, 0.36f), (0.22f, 0.28f) })
            m.Add(MeshBuilder.Cylinder(0.08f, 0.06f, 8, Palette.woodDark, 0.01f), Place.At(new Vector3(x, 2.75f + y, -0.94f), new Vector3(-90, 0, 0)));
        return m.ToMesh("petHut");
    }
}
