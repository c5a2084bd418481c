using System.Numerics;

namespace Paydirt.Platform;

/// <summary>Plane polygon helpers for the modelling kit.</summary>
internal static class Polygons
{
    /// <summary>
    /// Cuts a loop into triangles of the same winding by clipping ears, so that concave outlines such as a star or a
    /// crescent come out whole. <paramref name="normal"/> is the loop's outward normal.
    /// </summary>
    public static IEnumerable<(int a, int b, int c)> Triangulate(IReadOnlyList<Vector3> points, int[] loop, Vector3 normal)
    {
        if (loop.Length == 3)
        {
            yield return (loop[0], loop[1], loop[2]);
            yield break;
        }
        var left = new List<int>(loop);
        var guard = 0;
        while (left.Count > 3 && guard < loop.Length * loop.Length)
        {
            guard++;
            var clipped = false;
            for (var i = 0; i < left.Count; i++)
            {
                var a = left[(i + left.Count - 1) % left.Count];
                var b = left[i];
                var c = left[(i + 1) % left.Count];
                if (!IsEar(points, left, a, b, c, normal))
                    continue;
                yield return (a, b, c);
                left.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped)
                break;
        }
        // What is left is convex or degenerate; a fan keeps the surface closed either way.
        for (var i = 1; i + 1 < left.Count; i++)
            yield return (left[0], left[i], left[i + 1]);
    }

    private static bool IsEar(IReadOnlyList<Vector3> points, List<int> loop, int a, int b, int c, Vector3 normal)
    {
        var pa = points[a];
        var pb = points[b];
        var pc = points[c];
        if (Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), normal) <= 1e-12f)
            return false;
        foreach (var p in loop)
        {
            if (p == a || p == b || p == c)
                continue;
            var q = points[p];
            if (q == pa || q == pb || q == pc)
                continue;
            if (Side(pa, pb, q, normal) >= 0 && Side(pb, pc, q, normal) >= 0 && Side(pc, pa, q, normal) >= 0)
                return false;
        }
        return true;
    }

    private static float Side(Vector3 from, Vector3 to, Vector3 q, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(to - from, q - from), normal);

    /// <summary>Twice the signed area of a 2D outline: positive when it runs counter-clockwise (x right, y up).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> outline)
    {
        var sum = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            sum += p.X * q.Y - q.X * p.Y;
        }
        return sum;
    }

    /// <summary>Moves each corner of a counter-clockwise outline inwards by <paramref name="distance"/>.</summary>
    public static Vector2[] Inset(IReadOnlyList<Vector2> outline, float distance)
    {
        var n = outline.Count;
        var result = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var prev = outline[(i + n - 1) % n];
            var p = outline[i];
            var next = outline[(i + 1) % n];
            var n1 = Inward(p - prev);
            var n2 = Inward(next - p);
            var miter = n1 + n2;
            miter = miter.LengthSquared() > 1e-12f ? Vector2.Normalize(miter) : n1;
            // Sharp corners would throw the inset point far out; three bevels deep is plenty.
            var scale = Math.Min(distance / Math.Max(Vector2.Dot(miter, n1), 1e-3f), distance * 3f);
            result[i] = p + miter * scale;
        }
        return result;
    }

    private static Vector2 Inward(Vector2 edge)
    {
        var d = edge.LengthSquared() > 1e-12f ? Vector2.Normalize(edge) : Vector2.UnitX;
        return new Vector2(-d.Y, d.X);
    }
}
