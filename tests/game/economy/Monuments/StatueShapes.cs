/*
 * Builds small closed test meshes and measures them independently of the voxeliser. Square and
 * Star give outlines on the ground, Prism raises one into points and triangles, and Merge joins
 * such parts into a Mesh. Volume, Area, Inside and DistanceToEdge then supply the figures that
 * results are checked against. Outlines are Vector2 lists whose Y is the world's Z, and they close
 * from the last corner back to the first. Nothing is shared between calls.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Tests;

/// <summary>Small closed meshes to voxelise, their faces wound to look outwards.</summary>
static class StatueShapes
{
    /// <summary>An upright prism over an outline on the ground that is star-shaped from its mean point.</summary>
    public static (List<Vector3> points, List<int> triangles) Prism(IReadOnlyList<Vector2> outline, float height)
    {
        var points = new List<Vector3>();
        var triangles = new List<int>();
        // The mean corner is the hub of both caps. Their triangles tile the outline only if every
        // edge can be seen from it, hence the star-shaped precondition.
        var centre = outline.Aggregate(Vector2.Zero, (s, p) => s + p) / outline.Count;
        void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 outwards)
        {
            // Swaps two corners when the normal points against the wanted side, so callers may
            // pass corners in either order.
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), outwards) < 0)
                (b, c) = (c, b);
            // Every triangle gets three points of its own. Four faces per edge make a square prism
            // 16 triangles and 48 points.
            triangles.AddRange([points.Count, points.Count + 1, points.Count + 2]);
            points.AddRange([a, b, c]);
        }
        for (var i = 0; i < outline.Count; i++)
        {
            Vector2 p = outline[i], q = outline[(i + 1) % outline.Count];
            Vector3 p0 = new(p.X, 0, p.Y), q0 = new(q.X, 0, q.Y), p1 = p0 with { Y = height }, q1 = q0 with { Y = height };
            // The way from the centre to the edge's middle is not the exact normal, but it lies on
            // the outer side, which is enough to choose the winding.
            var mid = (p + q) / 2 - centre;
            var side = new Vector3(mid.X, 0, mid.Y);
            Face(p0, q0, q1, side);
            Face(p0, q1, p1, side);
            Face(new Vector3(centre.X, 0, centre.Y), p0, q0, -Vector3.UnitY);
            Face(new Vector3(centre.X, height, centre.Y), p1, q1, Vector3.UnitY);
        }
        return (points, triangles);
    }

    public static Vector2[] Square(float x, float z, float side) => [new(x, z), new(x + side, z), new(x + side, z + side), new(x, z + side)];

    /// <summary>A five-pointed star round (x, z), turned a little so that no edge runs along the grid.</summary>
    public static Vector2[] Star(float x, float z, float outer, float inner)
    {
        var star = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Even corners lie on the outer radius and odd ones on the inner, ten in all at steps
            // of 36 degrees.
            var r = i % 2 == 0 ? outer : inner;
            var a = 0.3f + i * MathF.PI / 5;
            star[i] = new Vector2(x + r * MathF.Cos(a), z + r * MathF.Sin(a));
        }
        return star;
    }

    /// <summary>Several prisms in one mesh, their triangles shuffled so that no cut outline comes in order.</summary>
    public static Mesh Merge(int seed, params (List<Vector3> points, List<int> triangles)[] parts)
    {
        var points = new List<Vector3>();
        var triangles = new List<int[]>();
        foreach (var (p, t) in parts)
        {
            // Indices are shifted by the points gathered so far, so a part's triangles must be
            // added before its points.
            for (var i = 0; i < t.Count; i += 3)
                triangles.Add([t[i] + points.Count, t[i + 1] + points.Count, t[i + 2] + points.Count]);
            points.AddRange(p);
        }
        var order = triangles.ToArray();
        // Seed 0 keeps the order as built. Whole triangles are shuffled, so their winding
        // survives, and one seed gives one order.
        if (seed != 0)
            new Random(seed).Shuffle(order);
        var mesh = new Mesh { vertices = [.. points], uv = new Vector2[points.Count] };
        mesh.submeshes.Add([.. order.SelectMany(t => t)]);
        return mesh;
    }

    /// <summary>The volume a closed mesh encloses, negative when its faces look inwards.</summary>
    public static float Volume(Mesh mesh)
    {
        var v = 0f;
        foreach (var tris in mesh.submeshes)
        {
            // Sums the signed tetrahedra between the origin and each triangle. For a closed mesh
            // the parts outside cancel, so where it stands does not matter.
            for (var i = 0; i < tris.Length; i += 3)
                v += Vector3.Dot(mesh.vertices[tris[i]], Vector3.Cross(mesh.vertices[tris[i + 1]], mesh.vertices[tris[i + 2]])) / 6;
        }
        return v;
    }

    /// <summary>
    /// Shoelace formula; the absolute value makes the outline's direction irrelevant. A unit square
    /// sums to 2 and gives 1.
    /// </summary>
    public static float Area(IReadOnlyList<Vector2> outline)
    {
        var s = 0f;
        for (var i = 0; i < outline.Count; i++)
            s += outline[i].X * outline[(i + 1) % outline.Count].Y - outline[(i + 1) % outline.Count].X * outline[i].Y;
        return MathF.Abs(s) / 2;
    }

    public static bool Inside(IReadOnlyList<Vector2> outline, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            Vector2 a = outline[i], b = outline[j];
            // Counts the edges crossed by a ray towards +X; an odd number means inside. A level
            // edge fails the first test, so the division never meets a zero height.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside;
    }

    public static float DistanceToEdge(IReadOnlyList<Vector2> outline, Vector2 p)
    {
        var best = float.MaxValue;
        for (var i = 0; i < outline.Count; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Count];
            // Clamping holds the nearest point on the edge itself, not on its endless line.
            // Neighbouring corners must differ, as the edge's squared length is the divisor.
            var t = Math.Clamp(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0, 1);
            best = MathF.Min(best, Vector2.Distance(p, a + (b - a) * t));
        }
        return best;
    }
}
