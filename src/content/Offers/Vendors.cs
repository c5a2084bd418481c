/*
 * Assembles both vendors from code, as trees of objects with meshes, world canvases and
 * components, through one builder method behind each template. The sneaky vendor leaves its whole
 * spot to AdSpots.Spot, while the jackhammer vendor builds its own, because one trigger there
 * serves two offers. Vendor and trigger refer to each other, so each builder creates one, hands it
 * to the other and sets the missing link last. Figure, Offer, Tool and the mesh methods supply the
 * parts, and the vendor components receive references to whatever they must change later.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The two vendors that travel with the shop sets: the travelling vendor behind his handcart, who buys one hole's
/// balls for a video, and the jackhammer vendor behind a stand with the two tools. Each has its video spot at his
/// left, on the pit's side.
/// </summary>
public static class Vendors
{
    /// <summary>
    /// Local to the vendor's root. The disc, the pivot halfway to it and the guide's last point
    /// derive from this one value, so they move together.
    /// </summary>
    private static readonly Vector3 spotAt = new(-1.7f, 0, -0.5f);
    /// <summary>
    /// In the same space as TravelingShops.sneakyVendorPoint, which is subtracted from it to get a
    /// local position.
    /// </summary>
    private const float walkwayZ = 4f;
    private const float tagLeastText = 24;
    /// <summary>
    /// The height and depth match the crate in Wagon, whose top is at 0.3 and whose middle is at z
    /// 0.62. Move one and the other must follow.
    /// </summary>
    private static readonly Vector3 figureAt = new(0, 0.3f, 0.62f);
    /// <summary>
    /// In canvas units, 200 to a world unit, so an offer is 2 wide and 2.1 high.
    /// </summary>
    private static readonly Vector2 offerSize = new(400, 420);
    private static readonly Material wagonLook = new() { name = "vendorWagon", gloss = 0.15f };
    private static readonly Material canopyLook = new() { name = "vendorCanopy", gloss = 0.1f };
    private static readonly Material toolLook = new() { name = "jackhammer", gloss = 0.7f };
    /// <summary>
    /// Additive and without depth writing, so overlapping coins brighten each other instead of
    /// cutting each other out.
    /// </summary>
    private static readonly Material coinLook = new() { name = "vendorCoins", shading = Shading.Unlit, blending = Blending.Additive, depthWrite = false };
    private static readonly AdSpots.PanelText sellOffer = new("travelling vendor", "five times the price for each ball!", "sell");
    /// <summary>
    /// Offer reads only the title and the button caption; the body of these two texts is not shown.
    /// </summary>
    private static readonly AdSpots.PanelText gemOffer = new("gem jackhammer", "", "get it");
    private static readonly AdSpots.PanelText goldOffer = new("gold jackhammer", "", "get it");

    public static readonly Template<SneakyVendor> sneaky = new("SneakyVendor", Sneaky);

    public static readonly Template<JackhammerVendor> jackhammer = new("JackhammerVendor", Jackhammer);

    private static SneakyVendor Sneaky(Transform? parent)
    {
        var root = new GameObject("SneakyVendor", parent);
        var (man, _) = Figure(root.transform);
        root.Add(new MeshRenderer { mesh = Wagon(), material = wagonLook });
        var canopy = new GameObject("Canopy", root.transform);
        var roof = canopy.Add(new MeshRenderer { mesh = Canopy(), material = canopyLook });

        // The cart's box ends at z -0.4 and its top board at -0.45, so -0.47 keeps the sign just
        // in front of both.
        var sign = AdSpots.WorldCanvas("PriceSign", root.transform, new Vector3(0, 0.72f, -0.47f), new Vector2(300, 110));
        var price = Ui.Text("0", Sizes.buttonText, null, new Vector2(190, 90));
        var priceRow = Ui.Row(8, Ui.Icon(Icons.coin, 80), price);
        priceRow.SetParent(sign.transform, false);
        priceRow.Place(new Vector2(0.5f), priceRow.sizeDelta);

        // The badge over the spot shows what the vendor buys, in the hole's ball colour; the panel tells the price.
        var badge = Ui.Panel(new Vector2(200, 130));
        // The badge has no parent yet. AdSpots.Spot hangs it over the disc in place of its default
        // video icon and keeps the size given here.
        var badgeRow = Ui.Row(6, Ui.Icon(Icons.coin, 72), Ui.Text("x5", Sizes.buttonText, null, new Vector2(100, 90)));
        badgeRow.SetParent(badge.transform, false);
        badgeRow.Place(new Vector2(0.5f), badgeRow.sizeDelta);
        var rvPrice = Ui.Text("0", Sizes.titleText, UiPalette.coinGold, new Vector2(220, 90));
        // Also without a parent until AdSpots.Spot puts it in the offer panel, which grows from
        // 380 to 510 units high to make room for it.
        var priceLine = Ui.Row(10, Ui.Icon(Icons.coin, 84), rvPrice);

        var vanish = new GameObject("VanishPoint", root.transform);
        vanish.transform.localPosition = new Vector3(0, 1.1f, 0.1f);
        var pivot = new GameObject("Pivot", root.transform);
        pivot.transform.localPosition = spotAt * 0.5f;
        // The guide's way from the pit: up the ladder onto the walkway, then to the spot.
        var home = TravelingShops.sneakyVendorPoint;
        var outOfPit = new GameObject("OnboardingLadder", root.transform);
        // Subtracting the vendor's home turns a fixed place into a local one: were home.Z 6, the
        // local z would be 4 - 6 = -2. This holds only while the root stands at that home point,
        // unturned and unscaled.
        outOfPit.transform.localPosition = new Vector3(HoleTemplate.ladderX - home.X, 0, walkwayZ - home.Z);
        var approach = new GameObject("OnboardingPoint", root.transform);
        approach.transform.localPosition = spotAt;

        // Created before its spot, because AdSpots.Spot takes the vendor as the owner its trigger
        // asks. The roof and the badge are listed as colorables, and the guide points run in
        // walking order, ladder first.
        var vendor = root.Add(new SneakyVendor
        {
            vendorMan = man,
            pivot = pivot.transform,
            vanishPoint = vanish.transform,
            coins = Coins(root.transform),
            rvLocation = GroundAdTrigger.sellStonesLocation,
            infoPrice = price,
            RvinfoPrice = rvPrice,
            colorables = [roof],
            colorablesUI = [badge],
            speechBubble = Widgets.Speech(root.transform, new Vector3(0.6f, 3.6f, 0)),
            onboardingPoints = [outOfPit.transform, approach.transform],
        });
        // Closes the circle between vendor and trigger; until this line the vendor has no
        // adTrigger. The location must be the same constant as the vendor's rvLocation.
        vendor.adTrigger = AdSpots.Spot(root.transform, spotAt, GroundAdTrigger.sellStonesLocation, vendor, sellOffer, badge, priceLine);
        return vendor;
    }

    private static JackhammerVendor Jackhammer(Transform? parent)
    {
        var root = new GameObject("JackhammerVendor", parent);
        var (man, _) = Figure(root.transform);
        root.Add(new MeshRenderer { mesh = Stand(), material = wagonLook });
        // The mesh starts at the tip of the bit, so 0.86 is the height of the tip and not of the
        // tool's middle.
        var gem = Tool(root.transform, "GemJackhammer", new Vector3(-0.4f, 0.86f, 0), Palette.sapphire);
        var gold = Tool(root.transform, "GoldJackhammer", new Vector3(0.4f, 0.86f, 0), Palette.gold);

        var bubble = AdSpots.WorldCanvas("Bubble", root.transform, new Vector3(0, 2.7f, 0), new Vector2(520, 130));
        var board = AdSpots.Under(Ui.Panel(new Vector2(520, 130)), bubble.transform);
        board.rectTransform.Stretch();
        var say = AdSpots.Under(Translation.Translated("jackhammers for your workers!", Ui.Body("", new Vector2(480, 100))), board.transform);
        say.rectTransform.Place(new Vector2(0.5f), say.rectTransform.sizeDelta);

        var spot = new GameObject("AdSpot", root.transform);
        spot.transform.localPosition = spotAt;
        spot.Add(new MeshRenderer { mesh = AdSpots.Disc(), material = wagonLook });
        // The centre is at half the height, so the zone reaches from the ground to 1.2, the same
        // box as AdSpots gives its own spots.
        spot.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.6f, 0), size = new Vector3(1.4f, 1.2f, 1.4f) });
        // Has to exist before the offers, since their buttons are bound to its PlayRvGem and
        // PlayRvGold methods.
        var trigger = spot.Add(new GroundAdTrigger_Jackhammer { bubble = bubble });
        // The panels are 2 wide and stand 1.1 to either side, which leaves a gap of 0.2 between
        // them. PanelCentre gives 2.6 + 1.05 = 3.65, putting their lower edges at panelBottom.
        var (gemUi, gemButton, gemLoading, gemFree) = Offer(spot.transform, gemOffer, Icons.gem, new Vector3(-1.1f, AdSpots.PanelCentre(offerSize), 0), trigger.PlayRvGem);
        var (goldUi, goldButton, goldLoading, goldFree) = Offer(spot.transform, goldOffer, InterfaceIcons.cash, new Vector3(1.1f, AdSpots.PanelCentre(offerSize), 0), trigger.PlayRvGold);
        // The trigger was made without its panels, so both sets are filled in here; a mix-up
        // between gem and gold would show one offer and play the other.
        trigger.gemRvUi = gemUi;
        trigger.gemButtonEnable = gemButton;
        trigger.gemLoading = gemLoading;
        trigger.gemFree = gemFree;
        trigger.goldRvUi = goldUi;
        trigger.goldButtonEnable = goldButton;
        trigger.goldLoading = goldLoading;
        trigger.goldFree = goldFree;

        var pivot = new GameObject("Pivot", root.transform);
        pivot.transform.localPosition = spotAt * 0.5f;
        var vendor = root.Add(new JackhammerVendor
        {
            vendorMan = man,
            adTrigger = trigger,
            pivot = pivot.transform,
            gemsJackhammer = gem,
            goldJackhammer = gold,
        });
        // The link back can only be set now, because the vendor needed the trigger first.
        trigger.adManager = vendor;
        return vendor;
    }

    // One jackhammer's offer: its name, its picture and the video button with its loading and free marks.
    private static (GameObject panel, Button button, GameObject loading, GameObject free) Offer(Transform parent, AdSpots.PanelText text,
        string icon, Vector3 at, Action pressed)
    {
        var size = offerSize;
        // The title goes into the object's name, which tells the two offers apart in the tree.
        var canvas = AdSpots.WorldCanvas("Offer " + text.title, parent, at, size);
        var back = AdSpots.Under(Ui.Panel(size), canvas.transform);
        back.rectTransform.Stretch();
        var title = AdSpots.Under(Translation.Translated(text.title, Ui.Text("", Sizes.buttonText, UiPalette.ribbon, new Vector2(370, 80))), back.transform);
        title.autoSize = true;
        title.rectTransform.Place(new Vector2(0.5f, 1), title.rectTransform.sizeDelta, new Vector2(0, -24), new Vector2(0.5f, 1));
        AdSpots.Under(Ui.Icon(icon, 120), back.transform).rectTransform.Place(new Vector2(0.5f), new Vector2(120), new Vector2(0, 40));

        var button = Ui.VideoButton(Translation.Tr(text.button), pressed, 340);
        // The caption is registered under its untranslated key, the same one Tr was given above. A
        // button without a label just skips this.
        if (button.gameObject.GetComponentInChildren<Label>() is { } caption)
            Translation.Translated(text.button, caption);
        button.gameObject.rectTransform.SetParent(back.transform, false);
        button.gameObject.rectTransform.Place(new Vector2(0.5f, 0), button.gameObject.rectTransform.sizeDelta, new Vector2(0, 20), new Vector2(0.5f, 0));

        // A child of the button, so it shows and scales with it, held 14 units in from the right
        // edge.
        var loading = AdSpots.Spinner(button.transform, 70);
        loading.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(70), new Vector2(-14, 6), new Vector2(1, 0.5f));

        var free = AdSpots.Under(Ui.Panel(new Vector2(150, 64)), back.transform);
        free.color = Sizes.Of(ButtonColour.Green).face;
        // Pinned over the top corner, clear of the title.
        free.rectTransform.Place(new Vector2(1, 1), new Vector2(150, 64), new Vector2(24, 52), new Vector2(1, 1));
        var freeText = AdSpots.Under(Translation.Translated("free", Ui.Text("", Sizes.smallText, Color.white, new Vector2(140, 56))), free.transform);
        // One word on a small tag: it shrinks to fit rather than break in two.
        freeText.wrap = false;
        // A floor for the shrinking, so that a long translation does not become too small to read.
        freeText.minSize = tagLeastText;
        freeText.rectTransform.Place(new Vector2(0.5f), freeText.rectTransform.sizeDelta);

        // The panel starts both shrunk to nothing and inactive, so showing it takes two steps:
        // activating it and scaling it up. The loading and free marks are returned separately
        // because they change independently of the panel.
        canvas.transform.localScale = Vector3.Zero;
        canvas.SetActive(false);
        return (canvas, button, loading.gameObject, free.gameObject);
    }

    // The vendor behind his counter, facing the camera, without a digger's shovel or basket.
    private static (Animator man, DiggerLimbs limbs) Figure(Transform parent)
    {
        var body = new GameObject("Vendor", parent);
        body.transform.localPosition = figureAt;
        // The half turn makes the figure look towards negative z, the side where the counter's
        // front and the spot are.
        body.transform.localRotation = Rotations.Euler(0, 180, 0);
        var limbs = DiggerFigure.Build(body.transform, FigureLook.vendor);
        // Hidden rather than removed, so the limbs still refer to existing objects.
        limbs.shovel.gameObject.SetActive(false);
        limbs.basket.gameObject.SetActive(false);
        // The animator sits on the body and moves the very limbs built under it, so the two must
        // come from the same call.
        return (VendorAnimator.Build(body, limbs), limbs);
    }

    private static ParticleSystem Coins(Transform parent)
    {
        var go = new GameObject("Coins", parent);
        go.transform.localPosition = new Vector3(0, 1.3f, 0);
        // At rate 0 nothing streams out by itself; coins appear only when whoever holds the system
        // asks for them, at most 40 at a time.
        return go.Add(new ParticleSystem
        {
            rate = 0,
            maxParticles = 40,
            lifetime = (0.6f, 1.1f),
            startSpeed = (2f, 4f),
            startSize = (0.12f, 0.2f),
            startColorA = UiPalette.coinGold,
            startColorB = UiPalette.coinRim,
            endSize = 0.6f,
            endTint = Color.white.WithAlpha(0),
            shape = ParticleShape.Cone,
            coneAngle = 35,
            gravity = 6f,
            material = coinLook,
        });
    }

    // A handcart: a box on two wheels with a pair of handles, and the posts of its canopy.
    private static Mesh Wagon()
    {
        var m = new MeshBuilder();
        // The box spans 0.25 to 0.85 in height, and the board above starts at 0.84, so the two
        // overlap slightly and leave no slit.
        m.Add(MeshBuilder.Box(new Vector3(1.6f, 0.6f, 0.8f), Palette.wood, 0.05f), Place.At(0, 0.55f, 0));
        m.Add(MeshBuilder.Box(new Vector3(1.7f, 0.08f, 0.9f), Palette.woodLight, 0.03f), Place.At(0, 0.88f, 0));
        m.Add(MeshBuilder.Box(new Vector3(1.62f, 0.1f, 0.02f), Palette.woodDark, 0.01f), Place.At(0, 0.4f, -0.41f));
        foreach (var x in new[] { -0.7f, 0.7f })
        {
            // A cylinder stands upright by default, so 90 degrees about x lays its axle along z.
            // Radius and centre height are both 0.26, which puts the rim exactly on the ground.
            m.Add(MeshBuilder.Cylinder(0.26f, 0.08f, 18, Palette.woodDark, 0.02f), Place.At(new Vector3(x, 0.26f, -0.45f), new Vector3(90, 0, 0)));
            m.Add(MeshBuilder.Cylinder(0.07f, 0.1f, 10, Palette.steelDark, 0.01f), Place.At(new Vector3(x, 0.26f, -0.5f), new Vector3(90, 0, 0)));
        }
        // The posts run from 0.85, the top of the box, to 2.75, just under the middle of the
        // canopy at 2.78.
        foreach (var x in new[] { -0.75f, 0.75f })
            m.Add(MeshBuilder.Cylinder(0.04f, 1.9f, 8, Palette.woodDark, 0.01f), Place.At(x, 1.8f, 0.38f));
        // The crate the vendor stands on, so that he looks over his cart.
        m.Add(MeshBuilder.Box(new Vector3(0.6f, 0.3f, 0.4f), Palette.woodDark, 0.03f), Place.At(0, 0.15f, 0.62f));
        return m.ToMesh("vendorWagon");
    }

    // The canopy in white, so that it takes the hole's ball colour whole.
    private static Mesh Canopy()
    {
        var m = new MeshBuilder();
        // Four strips 0.46 wide with centres at -0.69, -0.23, 0.23 and 0.69 meet edge to edge and
        // cover -0.92 to 0.92. Another count or width needs a new starting x to stay centred.
        for (var s = 0; s < 4; s++)
        {
            // The stripes are light and grey rather than coloured, so they remain visible as two
            // shades of whatever tint the roof gets.
            var shade = s % 2 == 0 ? Color.white : new Color(0.82f, 0.82f, 0.82f);
            m.Add(MeshBuilder.Box(new Vector3(0.46f, 0.06f, 1.25f), shade, 0.02f), Place.At(new Vector3(-0.69f + s * 0.46f, 2.78f, 0.55f), new Vector3(-20, 0, 0)));
        }
        return m.ToMesh("vendorCanopy");
    }

    // A trestle table under the two tools.
    private static Mesh Stand()
    {
        var m = new MeshBuilder();
        m.Add(MeshBuilder.Box(new Vector3(1.6f, 0.08f, 0.8f), Palette.woodLight, 0.03f), Place.At(0, 0.68f, 0));
        // Legs 0.64 high centred at 0.32 end exactly at the underside of the table top, 0.68 -
        // 0.04.
        foreach (var x in new[] { -0.65f, 0.65f })
            m.Add(MeshBuilder.Box(new Vector3(0.08f, 0.64f, 0.7f), Palette.woodDark, 0.02f), Place.At(x, 0.32f, 0));
        // The cloth's front face is at z -0.395, just behind the table edge at -0.4, so the top
        // overhangs it.
        m.Add(MeshBuilder.Box(new Vector3(1.4f, 0.5f, 0.03f), Palette.awningRed, 0.01f), Place.At(0, 0.4f, -0.38f));
        return m.ToMesh("jackhammerStand");
    }

    /// <summary>
    /// Each tool is an object of its own, so the vendor can handle the gem and the gold one
    /// separately. The colour is baked into the mesh, which lets both share one material.
    /// </summary>
    private static GameObject Tool(Transform parent, string name, Vector3 at, Color body)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        go.Add(new MeshRenderer { mesh = JackhammerMesh(body), material = toolLook });
        return go;
    }

    /// <summary>A jackhammer standing on its bit: a T handle over a fat body in its colour.</summary>
    public static Mesh JackhammerMesh(Color body)
    {
        // The parts stack up from the origin: bit 0 to 0.22, body to 0.64, collar to 0.74, and the
        // handle from 0.73 to 0.79. Changing one height means shifting everything above it.
        var m = new MeshBuilder();
        m.Add(MeshBuilder.Cylinder(0.025f, 0.22f, 8, Palette.steel, 0.005f), Place.At(0, 0.11f, 0));
        m.Add(MeshBuilder.Cylinder(0.1f, 0.42f, 16, body, 0.03f), Place.At(0, 0.43f, 0));
        m.Add(MeshBuilder.Cylinder(0.06f, 0.1f, 12, Palette.steelDark, 0.01f), Place.At(0, 0.69f, 0));
        m.Add(MeshBuilder.Box(new Vector3(0.46f, 0.06f, 0.06f), Palette.sole, 0.02f), Place.At(0, 0.76f, 0));
        return m.ToMesh("jackhammer");
    }
}
