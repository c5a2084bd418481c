using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

public static partial class FigureModel
{
    /// <summary>A wicker back basket, open at the top, with woven bands and shoulder straps.</summary>
    private static MeshBuilder Basket()
    {
        var basket = new MeshBuilder();
        Vector2[] tub =
        [
            new(0f, -0.13f), new(0.13f, -0.13f), new(0.15f, -0.11f), new(0.19f, 0.2f), new(0.205f, 0.2f),
            new(0.205f, 0.235f), new(0.175f, 0.235f), new(0.14f, -0.09f), new(0f, -0.09f),
        ];
        basket.Add(MeshBuilder.Lathe(tub, 10, Palette.wicker, 40f), Place.At(0f, 0f, -0.05f));
        foreach (var (y, r) in new[] { (-0.03f, 0.156f), (0.11f, 0.176f) })
            basket.Add(MeshBuilder.Torus(r, 0.013f, 10, 3, Palette.wickerDark), Place.At(0f, y, -0.05f));
        var strap = MeshBuilder.Box(new Vector3(0.05f, 0.025f, 0.36f), Palette.woodDark);
        foreach (var side in new[] { -1f, 1f })
            basket.Add(strap, Place.At(new Vector3(side * 0.12f, 0.2f, 0.28f), new Vector3(15, 0, 0)));
        return basket;
    }

    /// <summary>
    /// A shovel held low on its handle, so that at rest it stands beside the digger with its blade at the ground:
    /// a T grip above, a pointed blade below.
    /// </summary>
    public static MeshBuilder Shovel(Color blade)
    {
        var shovel = new MeshBuilder();
        const float handHold = 0.42f;
        shovel.Add(MeshBuilder.Cylinder(0.02f, 0.62f, 7, Palette.wood), Place.At(0f, -0.05f, 0f));
        shovel.Add(MeshBuilder.Cylinder(0.022f, 0.13f, 7, Palette.woodDark, bevel: 0.006f), Place.At(new Vector3(0f, 0.27f, 0f), new Vector3(0, 0, 90)));
        shovel.Add(MeshBuilder.Cylinder(0.026f, 0.036f, 0.1f, 8, Palette.steelDark), Place.At(0f, -0.39f, 0f));
        Vector2[] spade = [new(-0.1f, 0f), new(0.1f, 0f), new(0.11f, -0.14f), new(0.06f, -0.22f), new(0f, -0.25f), new(-0.06f, -0.22f), new(-0.11f, -0.14f)];
        shovel.Add(MeshBuilder.Extrude(spade, 0.022f, blade, bevel: 0.007f), Place.At(new Vector3(0f, -0.42f, 0f), new Vector3(12, 0, 0)));
        return shovel.Transform(Place.At(0f, handHold, 0f));
    }
}
