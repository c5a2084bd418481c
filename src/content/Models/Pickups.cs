using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The things that pop out of broken blocks.</summary>
public static class Pickups
{
    public const float ballRadius = 0.15f;

    /// <summary>A nugget: a faceted ball, a little lumpy so that a heap of them glints unevenly.</summary>
    public static Mesh Ball(Color color) =>
        MeshBuilder.IcoSphere(ballRadius, 1, color, bump: d => 0.06f * MathF.Sin(7f * d.X + 2f) * MathF.Cos(5f * d.Z - 1f))
            .ToMesh("ball");

    /// <summary>
    /// A cut gem, standing on its point: a pointed pavilion, a girdle and a crown of staggered facets under a flat
    /// table, so that it flashes as it turns.
    /// </summary>
    public static Mesh Gem(Color color)
    {
        Vector2[] cut = [new(0f, -0.16f), new(0.15f, 0f), new(0.15f, 0.03f), new(0.125f, 0.065f), new(0.085f, 0.09f)];
        var crown = Color.Lerp(color, Color.white, 0.35f);
        var gem = MeshBuilder.Lathe(cut, 8, color, MeshBuilder.flat, turn: MathF.PI / 8f, twist: MathF.PI / 8f)
            .Paint((p, n) => n.Y > 0.3f ? crown : color);
        return gem.ToMesh("gem");
    }
}
