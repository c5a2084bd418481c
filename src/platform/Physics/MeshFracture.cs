using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// Breaks a closed mesh into closed pieces, as an egg breaks open: random cells around seeds inside the mesh, each the
/// part of the mesh nearer its seed than any other, with its cut faces capped. Made for convex meshes and meshes whose
/// cross-sections are star-shaped around their centres; every piece can take a convex collider and a body.
/// </summary>
public static class MeshFracture
{
    private struct Vertex(Vector3 p, Vector3 n, Vector2 uv)
    {
        public Vector3 p = p;
        public Vector3 n = n;
        public Vector2 uv = uv;

        public static Vertex Lerp(in Vertex a, in Vertex b, float t) =>
            new(Vector3.Lerp(a.p, b.p, t), Vector3.Lerp(a.n, b.n, t), Vector2.Lerp(a.uv, b.uv, t));
    }

    /// <summary>
    /// Splits <paramref name="mesh"/> into at most <paramref name="pieces"/> closed meshes in the mesh's own space;
    /// cells that miss the mesh are left out. Each piece is wound like the source, front faces outwards.
    /// </summary>
    public static Mesh[] Split(Mesh mesh, int pieces, Rng rng)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var source = Soup(mesh);
        if (pieces <= 1 || source.Count == 0)
            return source.Count == 0 ? [] : [Build(mesh.name + " piece 0", source)];

        mesh.RecalculateBounds();
        var b = mesh.bounds;
        var seeds = new Vector3[pieces];
        for (var i = 0; i < pieces; i++)
            seeds[i] = b.center + new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f)) * b.extents * 0.6f;

        var result = new List<Mesh>();
        // Each cut reads one list and writes the other; the cut edges gather in a third. All three serve every piece.
        // A cut can leave more corners than it was given, splitting triangles and capping the cut.
        var front = new List<Vertex>(source.Count * 2);
        var back = new List<Vertex>(source.Count * 2);
        var cut = new List<Vertex>();
        for (var i = 0; i < pieces; i++)
        {
            var tris = source;
            for (var j = 0; j < pieces && tris.Count > 0; j++)
            {
                if (j == i)
                    continue;
                var normal = seeds[j] - seeds[i];
                if (normal.LengthSquared() < 1e-12f)
                    continue;
                normal = Vector3.Normalize(normal);
                var d = Vector3.Dot(normal, (seeds[i] + seeds[j]) * 0.5f);
                var into = ReferenceEquals(tris, front) ? back : front;
                Clip(tris, normal, d, into, cut);
                tris = into;
            }
            if (tris.Count >= 12)
                result.Add(Build($"{mesh.name} piece {result.Count}", tris));
        }
        return [.. result];
    }

    private static List<Vertex> Soup(Mesh mesh)
    {
        var hasNormals = mesh.normals.Length == mesh.vertices.Length;
        var hasUv = mesh.uv.Length == mesh.vertices.Length;
        var corners = 0;
        foreach (var sub in mesh.submeshes)
            corners += sub.Length / 3 * 3;
        var list = new List<Vertex>(corners);
        foreach (var sub in mesh.submeshes)
            for (var i = 0; i + 2 < sub.Length; i += 3)
                for (var k = 0; k < 3; k++)
                {
                    var v = sub[i + k];
                    list.Add(new Vertex(mesh.vertices[v], hasNormals ? mesh.normals[v] : Vector3.Zero, hasUv ? mesh.uv[v] : Vector2.Zero));
                }
        return list;
    }

    /// <summary>
    /// Writes into <paramref name="kept"/> the part where dot(normal, p) &lt;= d and caps the cut with a face looking
    /// along the normal.
    /// </summary>
    private static void Clip(List<Vertex> tris, Vector3 normal, float d, List<Vertex> kept, List<Vertex> cut)
    {
        kept.Clear();
        cut.Clear();
        Span<float> s = stackalloc float[3];
        Span<Vertex> poly = stackalloc Vertex[4];
        for (var t = 0; t < tris.Count; t += 3)
        {
            var inside = 0;
            for (var k = 0; k < 3; k++)
            {
                s[k] = Vector3.Dot(normal, tris[t + k].p) - d;
                if (s[k] <= 0)
                    inside++;
            }
            if (inside == 3)
            {
                kept.Add(tris[t]);
                kept.Add(tris[t + 1]);
                kept.Add(tris[t + 2]);
                continue;
            }
            if (inside == 0)
                continue;
            // Walk the triangle's edges, keeping the inside corners and the crossings, in order.
            var n = 0;
            for (var k = 0; k < 3; k++)
            {
                var a = tris[t + k];
                var b = tris[t + (k + 1) % 3];
                var sa = s[k];
                var sb = s[(k + 1) % 3];
                if (sa <= 0)
                    poly[n++] = a;
                if ((sa <= 0) != (sb <= 0))
                {
                    var x = Vertex.Lerp(a, b, sa / (sa - sb));
                    poly[n++] = x;
                    cut.Add(x);
                }
            }
            for (var k = 1; k + 1 < n; k++)
            {
                kept.Add(poly[0]);
                kept.Add(poly[k]);
                kept.Add(poly[k + 1]);
            }
        }
        if (cut.Count >= 3)
            Cap(kept, cut, normal);
    }

    private static void Cap(List<Vertex> into, List<Vertex> cut, Vector3 normal)
    {
        var centre = Vector3.Zero;
        foreach (var v in cut)
            centre += v.p;
        centre /= cut.Count;
        var u = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var w = Vector3.Cross(normal, u);
        // Round the centre by angle; equal angles keep the order they were cut in.
        var ring = new (float angle, int order, Vector3 p)[cut.Count];
        for (var i = 0; i < cut.Count; i++)
        {
            var p = cut[i].p;
            ring[i] = (MathF.Atan2(Vector3.Dot(p - centre, w), Vector3.Dot(p - centre, u)), i, p);
        }
        Array.Sort(ring, static (x, y) => x.angle.CompareTo(y.angle) is var c and not 0 ? c : x.order.CompareTo(y.order));
        var c = new Vertex(centre, normal, Vector2.Zero);
        for (var i = 0; i < ring.Length; i++)
        {
            var a = new Vertex(ring[i].p, normal, Vector2.Zero);
            var b = new Vertex(ring[(i + 1) % ring.Length].p, normal, Vector2.Zero);
            if ((a.p - b.p).LengthSquared() < 1e-14f)
                continue;
            // Front faces wind so that (b - a) x (c - a) looks outwards, along the normal.
            if (Vector3.Dot(Vector3.Cross(a.p - c.p, b.p - c.p), normal) >= 0)
            {
                into.Add(c);
                into.Add(a);
                into.Add(b);
            }
            else
            {
                into.Add(c);
                into.Add(b);
                into.Add(a);
            }
        }
    }

    private static Mesh Build(string name, List<Vertex> tris)
    {
        var m = new Mesh
        {
            name = name,
            vertices = new Vector3[tris.Count],
            normals = new Vector3[tris.Count],
            uv = new Vector2[tris.Count],
        };
        var indices = new int[tris.Count];
        for (var i = 0; i < tris.Count; i++)
        {
            m.vertices[i] = tris[i].p;
            var n = tris[i].n;
            m.normals[i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            m.uv[i] = tris[i].uv;
            indices[i] = i;
        }
        m.triangles = indices;
        m.Changed();
        return m;
    }
}
