/*
 * Stores a box as centre and half size and works out its corners on each read, so tests and growth
 * run on min and max and FromMinMax turns the result back.
 */
using System.Numerics;

namespace Paydirt.Platform;

/// <summary>An axis-aligned box given by its centre and half size.</summary>
public record struct Bounds(Vector3 center, Vector3 extents)
{
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;
    public readonly Vector3 size => extents * 2;

    /// <summary>
    /// Corners 2 and 6 on one axis give centre 4 and extent 2.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public readonly bool Contains(Vector3 p) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;

    public readonly Bounds Encapsulate(Vector3 p) => FromMinMax(Vector3.Min(min, p), Vector3.Max(max, p));

    public readonly Bounds Encapsulate(Bounds b) => FromMinMax(Vector3.Min(min, b.min), Vector3.Max(max, b.max));

    /// <summary>
    /// Boxes that only touch also count as intersecting.
    /// </summary>
    public readonly bool Intersects(Bounds b) =>
        min.X <= b.max.X && max.X >= b.min.X && min.Y <= b.max.Y && max.Y >= b.min.Y && min.Z <= b.max.Z && max.Z >= b.min.Z;
}
