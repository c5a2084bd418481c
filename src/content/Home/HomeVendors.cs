/*
 * Builds the world objects for the home's two buyers as templates whose factories run when a
 * caller supplies a parent. Each factory makes an outer site object, puts the working tile inside
 * it and returns the site's transform, so the caller places the whole thing by one handle. The
 * vendor joins two components: the tile on its root, and a video spot that refers back to the tile
 * for its availability and reward. The meshes are put together from primitives in code, while the
 * materials are static and shared by every vendor built.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The home's two buyers: the travelling vendor by the home hole, and the stall that buys any kind of ball.</summary>
public static class HomeVendors
{
    private static readonly FigureLook traveller = new(Palette.sapphire, Palette.hatBand, false, Palette.overallsGreen, Palette.shirtCream, Palette.gloveLeather, Palette.skin, Palette.boot);
    private static readonly Material cartLook = new() { name = "homeVendorCart", gloss = 0.2f };
    private static readonly Material spotLook = new() { name = "homeVideoSpot", color = Color.white, gloss = 0.3f };
    /// <summary>
    /// White here and white in the ball mesh, so the colour is left to the renderer's tint.
    /// </summary>
    private static readonly Material tintedLook = new() { name = "homeVendorBalls", color = Color.white, gloss = 0.5f };
    /// <summary>
    /// Used for both the guide point and the video spot, so the onboarding leads to where the video
    /// is offered. Negative Z is the customer's side of the cart.
    /// </summary>
    private static readonly Vector3 spotAt = new(0, 0, -1.1f);

    /// <summary>The travelling vendor: a figure behind a hand cart of balls, a price board, and a video spot before him.</summary>
    public static readonly Template<Transform> vendor = new("HomeVendor", parent =>
    {
        var site = new GameObject("HomeVendorSite", parent);
        var root = new GameObject("HomeVendor", site.transform);
        var cart = new GameObject("Cart", root.transform);
        cart.transform.localPosition = new Vector3(0, 0, 0.2f);
        cart.Add(new MeshRenderer { mesh = HandCart(), material = cartLook });
        var balls = new GameObject("Balls", cart.transform);
        var heap = new MeshBuilder();
        // Three balls below and two above them, set closer than their 0.3 width so they look
        // piled. They are merged into one mesh, so a single tint recolours the whole heap.
        foreach (var p in new[] { new Vector3(-0.25f, 0.98f, 0), new(0, 0.98f, 0.05f), new(0.25f, 0.98f, -0.02f), new(-0.12f, 1.16f, 0.02f), new(0.13f, 1.16f, 0) })
            heap.Add(MeshBuilder.Sphere(0.15f, 12, 8, Color.white), Place.At(p));
        // Gold until the vendor takes the colour of the balls the player carries.
        var tinted = balls.Add(new MeshRenderer { mesh = heap.ToMesh("homeVendorBalls"), material = tintedLook, tint = Palette.gold });

        var man = new GameObject("Vendor", root.transform);
        man.transform.localPosition = new Vector3(0, 0, 0.95f);
        // He stands behind the cart at positive Z, and the half turn makes him face back over it
        // to the customer.
        man.transform.localRotation = Rotations.Euler(0, 180, 0);
        var limbs = DiggerFigure.Build(man.transform, traveller);
        var animator = DiggerAnimator.Build(man, limbs);
        var bubble = Widgets.Speech(root.transform, new Vector3(0, 3.1f, 0.6f));

        var board = new GameObject("PriceBoard", root.transform, ui: true);
        board.transform.localPosition = new Vector3(0, 2.25f, 0.2f);
        board.rectTransform.sizeDelta = new Vector2(460, 130);
        // At 200 pixels per unit, the 460 by 130 board measures 2.3 by 0.65 units in the world.
        board.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 200 });
        var plate = Ui.Panel(new Vector2(460, 130));
        plate.rectTransform.SetParent(board.transform, false);
        var ball = Ui.Icon(Icons.capacity, 90);
        var price = Ui.Text("0", Sizes.titleText, UiPalette.coinGold, new Vector2(200, 96));
        var row = Ui.Row(10, ball, Ui.Text("x5", Sizes.titleText, null, new Vector2(90, 96)), Ui.Icon(Icons.video, 90));
        row.SetParent(plate.transform, false);
        row.Place(new Vector2(0.5f), row.sizeDelta);

        var vanish = new GameObject("VanishPoint", root.transform);
        vanish.transform.localPosition = new Vector3(0, 1.1f, 0.2f);
        var way = new GameObject("GuidePoint", root.transform);
        way.transform.localPosition = spotAt;
        var coins = HomeEffects.Burst(root.transform, new Vector3(0, 1.4f, 0.2f), Palette.gold, Color.white);

        var spotGo = new GameObject("VideoSpot", root.transform);
        spotGo.transform.localPosition = spotAt;
        spotGo.Add(new MeshRenderer { mesh = SpotMesh(), material = spotLook });
        // The centre at half the height rests the box on the ground: it spans 0 to 1.2 upward, and
        // -1.8 to -0.4 along the root's Z.
        spotGo.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.6f, 0), size = new Vector3(1.4f, 1.2f, 1.4f) });
        var spot = spotGo.Add(new HomeVideoSpot { rvLocation = "homeVendor", loading = SpotLoading(spotGo.transform) });

        // This wider zone contains the spot's own: it runs from -1.8 to 0.6 in Z and 1.5 to each
        // side, against 0.7 for the spot. Both end at the same front edge, so keep them in step
        // when moving either.
        root.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.6f, -0.6f), size = new Vector3(3f, 1.2f, 2.4f) });
        var sneaky = root.Add(new HomeTileUniversalSneaky
        {
            vanishPoint = vanish.transform,
            vendorMan = animator,
            infoPrice = price,
            colorables = [tinted],
            colorablesUI = [ball],
            speechBubble = bubble,
            onboardingPoints = [way.transform],
            pivot = root.transform,
            coins = coins,
            rvLocation = "homeVendor",
        });
        // Linked only now because the spot is built before the tile it depends on.
        spot.available = sneaky.IsAvailable;
        spot.reward = sneaky.VideoReward;
        // The caller gets the site, while the tile holds the inner root as its pivot, so the two
        // can be moved separately.
        return site.transform;
    });

    /// <summary>The stall of the first plot with a board over it: it buys any kind of ball.</summary>
    public static readonly Template<Transform> stall = new("HomeStall", parent =>
    {
        var site = new GameObject("HomeStallSite", parent);
        var stall = StallTemplate.Build(site.transform, solid: false);
        // Replaces any turn that Build gave the stall, so it lines up with the site.
        stall.transform.localRotation = Rotations.Euler(0, 0, 0);
        var board = new GameObject("AnyBallBoard", stall.transform, ui: true);
        board.transform.localPosition = new Vector3(0, 3.05f, -0.2f);
        board.rectTransform.sizeDelta = new Vector2(520, 150);
        board.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 200 });
        var plate = Ui.Panel(new Vector2(520, 150));
        plate.rectTransform.SetParent(board.transform, false);
        var caption = Translation.Translated("Any ball", Ui.Text("", Sizes.titleText, null, new Vector2(300, 100)));
        var value = Ui.Text("1", Sizes.titleText, UiPalette.coinGold, new Vector2(130, 100));
        var row = Ui.Row(8, caption, Ui.Icon(Icons.coin, 80), value);
        row.SetParent(plate.transform, false);
        row.Place(new Vector2(0.5f), row.sizeDelta);
        // The tile sits on the stall's own object and uses the speech bubble the stall already
        // has, so no second one is made.
        stall.gameObject.Add(new HomeTileUniversalVendor { vendorStall = stall, speechBubble = stall.speechBubble, value = value });
        return site.transform;
    });

    /// <summary>
    /// Merges the whole cart into one mesh coloured from the palette, so one renderer and one
    /// material draw it.
    /// </summary>
    private static Mesh HandCart()
    {
        var m = new MeshBuilder();
        m.Add(MeshBuilder.Box(new Vector3(1.1f, 0.35f, 0.7f), Palette.woodLight, 0.04f), Place.At(0, 0.72f, 0));
        m.Add(MeshBuilder.Box(new Vector3(1.16f, 0.08f, 0.76f), Palette.woodDark, 0.02f), Place.At(0, 0.92f, 0));
        foreach (var x in new[] { -0.62f, 0.62f })
        {
            // The quarter turn about Z lays the wheel's axis along X. The hubs and the axle take
            // the same turn; the axle's 1.3 length reaches 0.65 each way, just past the wheel
            // centres at 0.62.
            m.Add(MeshBuilder.Torus(0.3f, 0.06f, 14, 6, Palette.woodDark), Place.At(new Vector3(x, 0.32f, 0), new Vector3(0, 0, 90)));
            m.Add(MeshBuilder.Cylinder(0.05f, 0.12f, 8, Palette.steel), Place.At(new Vector3(x, 0.32f, 0), new Vector3(0, 0, 90)));
        }
        m.Add(MeshBuilder.Cylinder(0.03f, 1.3f, 8, Palette.steelDark), Place.At(new Vector3(0, 0.32f, 0), new Vector3(0, 0, 90)));
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            // A pole of height 1 centred at 1.4 runs from 0.9, at the cart's rim, to 1.9, where
            // the awning lies.
            m.Add(MeshBuilder.Cylinder(0.04f, 1.0f, 8, Palette.woodDark), Place.At(x, 1.4f, 0.3f));
        }
        // The step equals the strip width, so the strips meet without gaps: centres at -0.48,
        // -0.16, 0.16 and 0.48 give an awning 1.28 wide.
        for (var s = 0; s < 4; s++)
            m.Add(MeshBuilder.Box(new Vector3(0.32f, 0.05f, 0.9f), s % 2 == 0 ? Palette.sapphire : Palette.awningCream, 0.02f), Place.At(new Vector3(-0.48f + s * 0.32f, 1.9f, 0.1f), new Vector3(-12, 0, 0)));
        return m.ToMesh("homeVendorCart");
    }

    /// <summary>A round mark on the ground with a play sign: step here for the video.</summary>
    /// <summary>The turning mark over a video spot while it waits for a video, hidden until then.</summary>
    internal static GameObject SpotLoading(Transform spot)
    {
        var mark = new GameObject("Loading", spot, ui: true);
        mark.transform.localPosition = new Vector3(0, 0.9f, 0);
        mark.rectTransform.sizeDelta = new Vector2(120, 120);
        mark.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 200 });
        var icon = Ui.Icon(InterfaceIcons.loading, 100);
        icon.rectTransform.SetParent(mark.transform, false);
        icon.rectTransform.Place(new Vector2(0.5f), icon.rectTransform.sizeDelta);
        icon.gameObject.Add(new Rotor { speed = new Vector3(0, 0, -240) });
        // Returned switched off; the video spot holding it has to switch it on.
        mark.SetActive(false);
        return mark;
    }

    internal static Mesh SpotMesh()
    {
        // Each layer sits higher than the last, at 0.025, 0.06 and 0.085, so the white disc and
        // the sign are not buried in the one below.
        var m = MeshBuilder.Cylinder(0.62f, 0.05f, 28, Palette.sapphire, 0.02f).Transform(Place.At(0, 0.025f, 0));
        m.Add(MeshBuilder.Cylinder(0.5f, 0.03f, 28, Color.white, 0.01f), Place.At(0, 0.06f, 0));
        // The triangle is drawn upright and tipped 90 degrees about X to lie flat. That turn
        // leaves X alone, so the sign still points along positive X.
        m.Add(MeshBuilder.Extrude([new(-0.14f, -0.2f), new(0.22f, 0), new(-0.14f, 0.2f)], 0.03f, Palette.sapphire), Place.At(new Vector3(0, 0.085f, 0), new Vector3(90, 0, 0)));
        return m.ToMesh("homeVideoSpot");
    }
}
