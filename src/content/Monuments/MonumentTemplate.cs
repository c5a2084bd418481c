/*
 * Assembles the object tree of a monument area and returns the MonumentZone component that holds
 * references to its working parts. Build puts the plinth, statue, drop zone and sign under a
 * Content object, while Pad hangs the pay pad directly on the root, so Content can be hidden
 * without hiding the pad. Positions are local to the area's root or to the part's own parent. The
 * statue renderers start without meshes and the signs with placeholder texts, to be filled in
 * through the returned components.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// A plot's monument area: a pay pad on the walk, then a stone plinth with the statue growing on it, a drop zone in
/// front where balls are handed in, and a sign with the count and the ball value the statue brings.
/// </summary>
public static class MonumentTemplate
{
    /// <summary>Where the area stands on its plot: right of the pet shop, behind the cart track.</summary>
    public static readonly Vector3 areaAt = new(5f, 0, 11f);
    static readonly Vector3 padAt = new(0, 0, -2f);
    /// <summary>
    /// The height of 0.3 is the top of the plinth, so it must follow the plinth's thickness.
    /// </summary>
    static readonly Vector3 statueAt = new(0, 0.3f, 0.8f);
    /// <summary>
    /// Sizes both the trigger and the mat drawn under it, so what the player sees matches the area
    /// that reacts.
    /// </summary>
    static readonly Vector3 dropVolume = new(2.6f, 1.6f, 1.4f);

    public static readonly Material statueLook = new() { name = "statue", color = Color.Hex("F2C14E"), gloss = 0.55f };
    /// <summary>
    /// No colour is set, since the plinth and mat meshes bring their own from the palette.
    /// </summary>
    static readonly Material plinthLook = new() { name = "plinth", gloss = 0.15f };
    static readonly Material padLook = new() { name = "monumentPad", color = Palette.gold, gloss = 0.3f };

    public static MonumentZone Build(Transform parent, MapTile tile)
    {
        var root = new GameObject("Monument", parent);
        root.transform.localPosition = areaAt;
        var content = new GameObject("Content", root.transform);

        var plinth = new GameObject("Plinth", content.transform);
        // Dropping the height puts the plinth on the ground directly below the statue.
        plinth.transform.localPosition = statueAt with { Y = 0 };
        // Centred at 0.15 with a height of 0.3, the stone spans y 0 to 0.3 and ends where the
        // statue begins.
        var stone = MeshBuilder.Cylinder(1.7f, 0.3f, 10, Palette.stone, 0.06f).Transform(Place.At(0, 0.15f, 0));
        stone.Add(MeshBuilder.Cylinder(1.85f, 0.08f, 10, Palette.stoneDark, 0.02f), Place.At(0, 0.04f, 0));
        plinth.Add(new MeshRenderer { mesh = stone.ToMesh("plinth"), material = plinthLook });

        var statue = new GameObject("Statue", content.transform);
        statue.transform.localPosition = statueAt;
        // There is no mesh to draw yet, so this renderer and the one on Built both start disabled.
        statue.Add(new MeshRenderer { material = statueLook }).enabled = false;
        var filled = new GameObject("Built", content.transform);
        var built = filled.Add(new MeshRenderer { material = statueLook });
        built.enabled = false;
        // The cuts are made relative to the statue's place, already turned and sized.
        filled.transform.localPosition = statueAt;

        var drop = new GameObject("DropZone", content.transform);
        // Raised by half its height, the trigger spans y 0 to 1.6.
        drop.transform.localPosition = new Vector3(0, dropVolume.Y / 2, -1.1f);
        var trigger = drop.Add(new BoxCollider { isTrigger = true, size = dropVolume });
        var mat = new GameObject("Mat", drop.transform);
        // Undoes the parent's lift, 0.8 - 0.8 = 0, so the mat lies at ground level.
        mat.transform.localPosition = new Vector3(0, -dropVolume.Y / 2, 0);
        mat.Add(new MeshRenderer
        {
            mesh = MeshBuilder.Box(new Vector3(dropVolume.X, 0.05f, dropVolume.Z), Palette.awningCream, 0.02f)
                .Add(MeshBuilder.Box(new Vector3(dropVolume.X * 0.8f, 0.06f, 0.12f), Palette.awningRed, 0.02f))
                .ToMesh("dropMat"),
            material = plinthLook,
        });
        var zone = drop.Add(new DropZone { zone = trigger });

        var sign = new GameObject("Sign", content.transform, ui: true);
        // A placard at the front left of the plinth, low enough to stay clear of the HUD from where a player delivers.
        sign.transform.localPosition = statueAt + new Vector3(-2.3f, 1.3f, -1.3f);
        sign.rectTransform.sizeDelta = new Vector2(520, 240);
        // At 200 pixels per unit the 520 by 240 sign measures 2.6 by 1.2 in the world.
        var canvas = sign.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 200 });
        var progress = Ui.Text("0/0", Sizes.titleText, null, new Vector2(440, 96));
        var ballIcon = Ui.Icon(Icons.locked, 80);
        var value = Ui.Text("0<sprite=0>", Sizes.titleText, UiPalette.coinGold, new Vector2(300, 96));
        var valueRow = Ui.Row(10, ballIcon, value);
        var column = Ui.Column(6, progress, valueRow);
        column.SetParent(sign.transform, false);
        column.Place(new Vector2(0.5f), column.sizeDelta);

        // The initializer runs completely before Add is called, so the zone joins the root with
        // its references already set. Pad is also called in here, which creates the pay pad after
        // everything under Content.
        var zoneArea = root.Add(new MonumentZone
        {
            tile = tile,
            content = content,
            monument = statue.transform,
            dropZone = drop.transform,
            filledMonument = built,
            canvas = canvas,
            progress = progress,
            ballValue = value,
            lockImage = ballIcon.gameObject,
            purchaseable = Pad(root.transform),
            eventDesciption = "monument",
            onBoardingDestination = drop.transform,
        });
        return zoneArea;
    }

    /// <summary>
    /// Builds the pay pad with its own trigger and price sign, and returns the Purchasable that
    /// ties them together.
    /// </summary>
    static Purchasable Pad(Transform parent)
    {
        var go = new GameObject("Pad", parent);
        go.transform.localPosition = padAt;
        var disc = MeshBuilder.Cylinder(0.8f, 0.08f, 24, Color.white, 0.03f).Transform(Place.At(0, 0.04f, 0));
        // Four flat-shaded sides turn this profile into a small pointed marker, standing on the
        // disc's top at y 0.08 and reaching 0.4.
        disc.Add(MeshBuilder.Lathe([new(0, 0), new(0.25f, 0), new(0.2f, 0.1f), new(0, 0.32f)], 4, Palette.stoneDark, MeshBuilder.flat), Place.At(0, 0.08f, 0));
        go.Add(new MeshRenderer { mesh = disc.ToMesh("monumentPad"), material = padLook });
        // The centre at 0.6 puts the bottom of the 1.2 high trigger on the ground. Its 1.5 square
        // is slightly narrower than the disc's diameter of 1.6.
        var trigger = go.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.6f, 0), size = new Vector3(1.5f, 1.2f, 1.5f) });
        var sign = new GameObject("PriceSign", go.transform, ui: true);
        sign.transform.localPosition = new Vector3(0, 1.4f, 0);
        sign.rectTransform.sizeDelta = new Vector2(420, 200);
        var canvas = sign.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 200 });
        ShopSite.GivesWay(sign);
        var icon = Ui.Icon(Icons.coin, 96);
        var price = Ui.Text("0", Sizes.titleText, null, new Vector2(280, 96));
        var row = Ui.Row(12, icon, price);
        row.SetParent(sign.transform, false);
        row.Place(new Vector2(0.5f), row.sizeDelta);
        // The price starts as "0", and the label and canvas are handed over so that the component
        // can reach them.
        return go.Add(new Purchasable { trigger = trigger, price = price, canvas = canvas });
    }
}
