/*
 * Merges a box, a half-sunk cylinder and gold fittings into one chest mesh, and puts the Treasure
 * component on the object that draws it.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>What lies buried in the pit now and then: a banded chest a few layers under the floor.</summary>
public static class TreasureTemplates
{
    private static readonly Material chestLook = new() { name = "chest", gloss = 0.35f };

    public static readonly Template<Treasure> chest = new("TreasureChest", parent =>
    {
        var go = new GameObject("Treasure", parent);
        var b = MeshBuilder.Box(new Vector3(0.7f, 0.36f, 0.46f), Palette.woodDark, 0.04f, 1).Transform(Place.At(0, 0.18f, 0));
        // Turned to lie along x with its axis at the box's top, y 0.36. The radius 0.23 is half
        // the box's depth, so just the upper half shows, as a rounded lid flush with the sides.
        b.Add(MeshBuilder.Cylinder(0.23f, 0.7f, 12, Palette.wood, 0.03f), Place.At(new Vector3(0, 0.36f, 0), new Vector3(0, 0, 90)));
        foreach (var x in new[] { -0.24f, 0.24f })
            b.Add(MeshBuilder.Box(new Vector3(0.07f, 0.62f, 0.5f), Palette.gold, 0.02f, 1), Place.At(x, 0.27f, 0));
        b.Add(MeshBuilder.Box(new Vector3(0.12f, 0.14f, 0.06f), Palette.gold, 0.02f, 1), Place.At(0, 0.34f, -0.25f));
        go.Add(new MeshRenderer { mesh = b.ToMesh("chest"), material = chestLook });
        return go.Add(new Treasure { layers = 5, description = "Treasure chest" });
    });
}
