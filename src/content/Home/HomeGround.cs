using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The home ground's pieces: a bought cell, and the pad that sells an empty one for coins or a video.</summary>
public static class HomeGround
{
    /// <summary>The placeholders that the home's colour profile replaces: turf on top, the ledge of the home pit.</summary>
    public static readonly Color surfaceNeutral = MineLook.grass.color;
    public static readonly Color layerNeutral = MineLook.soilDark;

    private static readonly Material padLook = new() { name = "homeCellPad", color = Color.white, gloss = 0.3f };

    public static readonly Template<TilableBlock> cell = new("HomeCell", parent =>
    {
        var go = new GameObject("Cell", parent) { layer = World.layerGround };
        var look = new GameObject("Look", go.transform);
        var renderer = look.Add(new MeshRenderer { materials = [MineLook.grass, MineLook.band, MineLook.wall], castShadows = false });
        return go.Add(new TilableBlock { mFilter = renderer, mRenderer = renderer, mCollider = go.Add(new MeshCollider()) });
    });

    /// <summary>A pad on an empty cell: a stone ring with a sign of its price, or of a video when it offers one.</summary>
    public static readonly Template<PurchaseableGridBlock> pad = new("HomeCellPad", parent =>
    {
        var go = new GameObject("CellPad", parent);
        // The empty plot is a boarded platform one cell wide, so that the player can walk onto its pad.
        float side = HomeAreaTemplate.cell - 0.12f;
        var marks = new MeshBuilder();
        const int boards = 6;
        for (var i = 0; i < boards; i++)
            marks.Add(MeshBuilder.Box(new Vector3(side, 0.12f, side / boards - 0.04f), i % 2 == 0 ? Palette.woodLight : Palette.wood, 0.02f), Place.At(0, -0.06f, -side / 2 + (i + 0.5f) * side / boards));
        foreach (var z in new[] { -side / 3, side / 3 })
            marks.Add(MeshBuilder.Box(new Vector3(0.16f, 0.1f, 0.16f), Palette.woodDark, 0.02f), Place.At(side / 2 - 0.2f, -0.03f, z));
        // On an object of its own, so that only the trigger over the disc takes payments.
        var floor = new GameObject("Floor", go.transform) { layer = World.layerGround };
        floor.Add(new BoxCollider { center = new Vector3(0, -0.06f, 0), size = new Vector3(HomeAreaTemplate.cell + 0.04f, 0.12f, HomeAreaTemplate.cell + 0.04f) });
        marks.Add(MeshBuilder.Cylinder(0.85f, 0.1f, 28, Color.Lerp(Palette.hatOrange, Color.black, 0.25f), 0.03f), Place.At(0, 0.05f, 0));
        marks.Add(MeshBuilder.Cylinder(0.68f, 0.04f, 28, Palette.awningCream, 0.015f), Place.At(0, 0.11f, 0));
        go.Add(new MeshRenderer { mesh = marks.ToMesh("homeCellPad"), material = padLook });
        var trigger = go.Add(new BoxCollider { isTrigger = true, center = new Vector3(0, 0.6f, 0), size = new Vector3(1.6f, 1.2f, 1.6f) });

        var sign = new GameObject("PriceSign", go.transform, ui: true);
        sign.transform.localPosition = new Vector3(0, 1.3f, 0);
        sign.rectTransform.sizeDelta = new Vector2(420, 200);
        var canvas = sign.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 200 });
        var price = Ui.Text("0", Sizes.titleText, null, new Vector2(280, 96));
        var priceRow = Ui.Row(12, Ui.Icon(Icons.coin, 96), price);
        priceRow.SetParent(sign.transform, false);
        priceRow.Place(new Vector2(0.5f), priceRow.sizeDelta);
        var video = Ui.Row(12, Ui.Icon(Icons.video, 110), Translation.Translated("Free", Ui.Text("", Sizes.titleText, UiPalette.coinGold, new Vector2(220, 96))));
        video.SetParent(sign.transform, false);
        video.Place(new Vector2(0.5f), video.sizeDelta);
        video.gameObject.SetActive(false);
        return go.Add(new PurchaseableGridBlock
        {
            trigger = trigger,
            price = price,
            canvas = canvas,
            priceContainer = priceRow.gameObject,
            videoContainer = video.gameObject,
        });
    });
}
