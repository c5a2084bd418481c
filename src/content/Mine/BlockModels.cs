using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The blocks of a layer: bevelled slabs, with a rounded corner where the pit's corner is round. Each stands on its
/// origin, 0.3 high, and takes its colour from its renderer's tint.
/// </summary>
public static class BlockModels
{
    public const int perSide = 6;
    public const float pitSize = 5f;
    public const float side = pitSize / perSide;
    public const float height = 0.3f;
    private const float bevel = 0.085f;
    private const float cornerRadius = 0.5f;
    private const int arcSteps = 6;

    public static readonly Mesh square = Square();

    /// <summary>The corner block whose round corner points to +x and +z; the others are this one turned.</summary>
    public static readonly Mesh corner = Corner();

    private static Mesh Square()
    {
        var half = side / 2;
        var b = MeshBuilder.Box(new Vector3(2 * half, height, 2 * half), Color.white, bevel, 2, faceted: true);
        b.Transform(Place.At(0, height / 2, 0));
        Shade(b);
        Pebbles(b, 0);
        return b.ToMesh("block");
    }

    private static Mesh Corner()
    {
        var half = side / 2;
        var centre = side / 2 - cornerRadius;
        var r = cornerRadius;
        var outline = new List<Vector2> { new(-half, -half), new(half, -half) };
        for (var i = 0; i <= arcSteps; i++)
        {
            var a = i * MathF.PI / 2 / arcSteps;
            outline.Add(new Vector2(centre + r * MathF.Cos(a), centre + r * MathF.Sin(a)));
        }
        outline.Add(new Vector2(-half, half));
        var b = MeshBuilder.Extrude(outline, height, Color.white, bevel);
        // The outline lies in x and y and is pushed along z: swap y and z to stand it up on the floor.
        var standUp = new Matrix4x4(1, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1);
        b.Transform(standUp * Place.At(0, height / 2, 0));
        Shade(b);
        Pebbles(b, 1);
        return b.ToMesh("corner block");
    }

    // Blocks meet without a gap, so that no seam looks through the layers; the darker bevels and sides round a
    // lighter top make each read as a block under any tint.
    private static void Shade(MeshBuilder b) =>
        b.Paint((_, n) => n.Y > 0.95f ? Color.white
            : n.Y > 0.2f ? new Color(0.8f, 0.78f, 0.75f)
            : n.Y < -0.7f ? new Color(0.5f, 0.5f, 0.5f)
            : new Color(0.68f, 0.66f, 0.63f));

    // A few stones half sunk in the top, so that a block reads as packed soil rather than a paving slab.
    private static void Pebbles(MeshBuilder b, int seed)
    {
        (float x, float z, float r)[] spots = seed == 0
            ? [(-0.18f, 0.14f, 0.06f), (0.2f, -0.1f, 0.045f), (0.05f, 0.24f, 0.035f)]
            : [(-0.15f, -0.12f, 0.055f), (0.1f, -0.25f, 0.04f)];
        var stone = new Color(0.78f, 0.76f, 0.74f);
        var turn = 0f;
        foreach (var (x, z, r) in spots)
        {
            turn += 67f;
            b.Add(MeshBuilder.IcoSphere(r, 0, stone), Place.At(new Vector3(x, height - r * 0.35f, z), new Vector3(0, turn, 0), new Vector3(1.3f, 0.6f, 1f)));
        }
    }

    /// <summary>The turn about y that points the corner block's round corner to the pit corner at (sx, sz).</summary>
    public static float CornerTurn(int sx, int sz) => (sx, sz) switch
    {
        (1, 1) => 0,
        (1, -1) => 90,
        (-1, -1) => 180,
        _ => 270,
    };
}
