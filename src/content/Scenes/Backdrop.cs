using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The country beyond the row of plots: a wide meadow a step below the islands' lower ground, and a ring of soft
/// green hills that the haze fades into the horizon, so that no view past the plots looks into an empty sky.
/// </summary>
public static class Backdrop
{
    /// <summary>The meadow begins behind every plot's ground, so that it never shows through a pit or the home hole.</summary>
    private const float meadowFront = 20f;
    private const float meadowBack = 240f;
    private const float meadowHalfWidth = 260f;
    private const float meadowTop = -1.08f;
    /// <summary>The outer edge of the first plot's lower ground, and the front of the row.</summary>
    private const float firstPlotLeft = -10f;
    private const float rowFront = -2.5f;
    /// <summary>How deep the soil under the first plot's left corner goes: as deep as the cut faces.</summary>
    private const float sideDeep = 40f;
    private const float sideBehind = 0.3f;

    private static readonly Material look = new() { name = "backdrop", color = Color.white, gloss = 0.02f };

    private static readonly (float x, float z, float radius, float height, Color colour)[] hills =
    [
        (-95f, 95f, 34f, 10f, Palette.grassDark), (-48f, 120f, 40f, 14f, Palette.leafDark), (-10f, 88f, 26f, 7f, Palette.grass),
        (30f, 110f, 38f, 12f, Palette.grassDark), (78f, 92f, 30f, 9f, Palette.leafDark), (130f, 118f, 44f, 15f, Palette.grassDark),
        (-150f, 125f, 42f, 13f, Palette.leafDark), (180f, 95f, 32f, 9f, Palette.grass),
    ];

    public static void Build(Transform parent)
    {
        var b = MeshBuilder.Box(new Vector3(2 * meadowHalfWidth, 0.1f, meadowBack - meadowFront), Palette.grassDark);
        b.Transform(Place.At(0, meadowTop - 0.05f, (meadowFront + meadowBack) / 2));
        // Left of the first plot's lower ground the meadow comes forward to the row's front edge.
        var leftDepth = meadowFront - rowFront;
        var leftWidth = meadowHalfWidth + firstPlotLeft;
        b.Add(MeshBuilder.Box(new Vector3(leftWidth, 0.1f, leftDepth), Palette.grassDark),
            Place.At(-meadowHalfWidth + leftWidth / 2, meadowTop - 0.05f, rowFront + leftDepth / 2));
        // Under the left end of the first plot's lower ground, a side face of soil running back from just behind the
        // row's front: a look past that corner ends on the cliff's side and never on the sky under the meadow.
        var sideLength = meadowFront - rowFront;
        b.Add(MeshBuilder.Box(new Vector3(1f, sideDeep, sideLength), MineLook.soil),
            Place.At(firstPlotLeft - 0.5f, meadowTop - 0.1f - sideDeep / 2, rowFront + sideBehind + sideLength / 2));
        // The meadow left of the row is cut open at the row's front like the plots are, down to the same depth: a
        // look down past the first plot's front corner ends on soil, never on the sky under the meadow.
        b.Add(MeshBuilder.Box(new Vector3(leftWidth, sideDeep, 1f), MineLook.soil),
            Place.At(-meadowHalfWidth + leftWidth / 2, meadowTop - 0.1f - sideDeep / 2, rowFront + 0.5f));
        var seed = 0;
        foreach (var (x, z, radius, height, colour) in hills)
        {
            var lumps = ++seed;
            // Half sunk into the meadow, flattened and gently lumpy, so that only a soft crest shows.
            var hill = MeshBuilder.IcoSphere(1f, 2, colour, bump: d => 0.06f * MathF.Sin(3f * d.X + lumps) * MathF.Cos(2.5f * d.Z + lumps));
            b.Add(hill, Place.At(new Vector3(x, meadowTop - height * 0.2f, z), Vector3.Zero, new Vector3(radius, height, radius * 0.7f)));
        }
        var go = new GameObject("Backdrop", parent);
        go.Add(new MeshRenderer { mesh = b.ToMesh("backdrop"), material = look, isStatic = true, castShadows = false, receiveShadows = false });
    }
}
