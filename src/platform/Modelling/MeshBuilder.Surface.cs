using System.Numerics;

namespace Paydirt.Platform;

public sealed partial class MeshBuilder
{
    // Points closer than this are one point, so that seams, poles and the rims of bevels close up.
    private const float weldDistance = 1e-4f;

    /// <summary>
    /// Adds a polygon surface: faces are loops of point indices, clockwise seen from outside, and may be concave.
    /// Edges whose faces meet at more than <paramref name="creaseAngle"/> degrees stay hard; the others are smoothed.
    /// Where <paramref name="exactNormals"/> are given (one a point), smoothed corners take them instead of an
    /// average, so that a sphere or a rounded bevel shades as the curve it stands for.
    /// </summary>
    public MeshBuilder AddSurface(
        IReadOnlyList<Vector3> points,
        IReadOnlyList<int[]> faces,
        Color color,
        float creaseAngle,
        IReadOnlyList<Vector3>? exactNormals = null)
    {
        var weld = Weld(points);
        var loops = new List<int[]>(faces.Count);
        foreach (var face in faces)
        {
            var loop = Simplify(face.Select(i => weld[i]));
            if (loop.Length >= 3)
                loops.Add(loop);
        }

        var faceNormals = loops.Select(l => Newell(points, l)).ToArray();
        var touching = new Dictionary<int, List<int>>();
        for (var f = 0; f < loops.Count; f++)
        {
            foreach (var p in loops[f])
            {
                if (!touching.TryGetValue(p, out var list))
                    touching[p] = list = [];
                list.Add(f);
            }
        }

        var cosCrease = MathF.Cos(Math.Clamp(creaseAngle, 0f, 180f) * MathF.PI / 180f);
        var emitted = new Dictionary<(int, Vector3), int>();
        for (var f = 0; f < loops.Count; f++)
        {
            var area = faceNormals[f].Length();
            if (area < 1e-12f)
                continue;
            var faceNormal = faceNormals[f] / area;
            int Corner(int p)
            {
                var n = creaseAngle <= 0f ? faceNormal : CornerNormal(p, faceNormal);
                var key = (p, Quantize(n));
                if (!emitted.TryGetValue(key, out var index))
                {
                    index = AddVertex(points[p], n, PlanarUv(points[p], n), color);
                    emitted[key] = index;
                }
                return index;
            }
            foreach (var (a, b, c) in Polygons.Triangulate(points, loops[f], faceNormal))
                AddTriangle(Corner(a), Corner(b), Corner(c));
        }
        return this;

        Vector3 CornerNormal(int p, Vector3 faceNormal)
        {
            if (exactNormals is not null && Vector3.Dot(exactNormals[p], faceNormal) > cosCrease)
                return exactNormals[p];
            var sum = Vector3.Zero;
            foreach (var q in touching[p])
            {
                var nq = faceNormals[q];
                var len = nq.Length();
                if (len > 1e-12f && Vector3.Dot(nq / len, faceNormal) >= cosCrease - 1e-5f)
                    sum += nq;
            }
            return sum.LengthSquared() > 1e-20f ? Vector3.Normalize(sum) : faceNormal;
        }
    }

    /// <summary>Sum of edge cross products: points out of a clockwise face, as long as its area.</summary>
    internal static Vector3 Newell(IReadOnlyList<Vector3> points, int[] loop)
    {
        var n = Vector3.Zero;
        var origin = points[loop[0]];
        for (var i = 1; i + 1 < loop.Length; i++)
            n += Vector3.Cross(points[loop[i]] - origin, points[loop[i + 1]] - origin);
        return n * 0.5f;
    }

    // Maps each point to the first point at its place.
    private static int[] Weld(IReadOnlyList<Vector3> points)
    {
        var map = new int[points.Count];
        var seen = new Dictionary<(long, long, long), int>();
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i] / weldDistance;
            var key = ((long)MathF.Round(p.X), (long)MathF.Round(p.Y), (long)MathF.Round(p.Z));
            if (!seen.TryGetValue(key, out var first))
                seen[key] = first = i;
            map[i] = first;
        }
        return map;
    }

    // Drops repeats that welding left in a loop, as at the pole of a sphere.
    private static int[] Simplify(IEnumerable<int> loop)
    {
        var result = new List<int>();
        foreach (var p in loop)
        {
            if (result.Count == 0 || result[^1] != p)
                result.Add(p);
        }
        while (result.Count > 1 && result[0] == result[^1])
            result.RemoveAt(result.Count - 1);
        return [.. result];
    }

    private static Vector3 Quantize(Vector3 n) =>
        new(MathF.Round(n.X * 1000f), MathF.Round(n.Y * 1000f), MathF.Round(n.Z * 1000f));

    // Projects on the plane the normal faces most, which is enough for a tiling texture or a gradient.
    private static Vector2 PlanarUv(Vector3 p, Vector3 n)
    {
        var a = Vector3.Abs(n);
        if (a.Y >= a.X && a.Y >= a.Z)
            return new Vector2(p.X, p.Z);
        return a.X >= a.Z ? new Vector2(p.Z, p.Y) : new Vector2(p.X, p.Y);
    }
}
