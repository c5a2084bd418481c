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
    private const float bevel = 0.05f;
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
        return b.ToMesh("corner block");
    }

    // Blocks meet without a gap, so that no seam looks through the layers; the bevels and the lighter tops
    // make each read as a block under any tint.
    private static void Shade(MeshBuilder b) =>
        b.Paint((_, n) => n.Y > 0.7f ? Color.white : n.Y < -0.7f ? new Color(0.6f, 0.6f, 0.6f) : new Color(0.82f, 0.8f, 0.78f));

    /// <summary>The turn about y that points the corner block's round corner to the pit corner at (sx, sz).</summary>
    public static float CornerTurn(int sx, int sz) => (sx, sz) switch
    {
        (1, 1) => 0,
        (1, -1) => 90,
        (-1, -1) => 180,
        _ => 270,
    };
}
