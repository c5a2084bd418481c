/*
 * Generates a bevelled box and a sphere as vertex, normal, UV and triangle arrays. The box is
 * found as the convex hull of its cut-back corner points: BevelBox picks the points lying furthest
 * in each direction, and AddFace turns each such group into a flat polygon with its own vertices.
 * The sphere is a grid of rings and segments with shared vertices and radial normals, and
 * FixWinding then checks its triangles. Both call Changed once the arrays are complete.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>Small mesh builders for the showcase: a box with chamfered edges and a sphere.</summary>
public static class SimpleMeshes
{
    /// <summary>A box of the given size whose edges and corners are cut back by <paramref name="bevel"/>, flat shaded.</summary>
    public static Mesh BevelBox(Vector3 size, float bevel, string name = "bevel box")
    {
        var h = size / 2;
        // Limits the bevel to 90% of the smallest half-size, so the flat sides keep some area: a 2
        // by 2 by 1 box allows at most 0.45. A negative bevel becomes 0. The size must not be
        // negative, or Clamp throws because its limits cross.
        bevel = Math.Clamp(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.9f);
        var corners = new List<Vector3>();
        foreach (var sx in Signs)
            foreach (var sy in Signs)
                foreach (var sz in Signs)
                {
                    // Each of the eight corners becomes three points, one on each side that meets
                    // there, pulled in by the bevel along the other two axes.
                    corners.Add(new Vector3(sx * h.X, sy * (h.Y - bevel), sz * (h.Z - bevel)));
                    corners.Add(new Vector3(sx * (h.X - bevel), sy * h.Y, sz * (h.Z - bevel)));
                    corners.Add(new Vector3(sx * (h.X - bevel), sy * (h.Y - bevel), sz * h.Z));
                }
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        // The 26 non-zero directions stand for 6 sides, 12 edges and 8 corners. The bevel is equal
        // on all axes, so these directions are exactly the normals of the chamfers.
        foreach (var dx in Steps)
            foreach (var dy in Steps)
                foreach (var dz in Steps)
                {
                    var d = new Vector3(dx, dy, dz);
                    if (d == Vector3.Zero)
                        continue;
                    var best = corners.Max(c => Vector3.Dot(c, d));
                    // The tolerance gathers points whose dot products should be equal but differ
                    // by rounding. With a bevel, sides and edges give four points and corners
                    // three.
                    var face = corners.Where(c => Vector3.Dot(c, d) > best - 1e-4f).Distinct().ToList();
                    // With a bevel of 0 the three points of a corner coincide and Distinct merges
                    // them, so edges yield two points and corners one. Both are skipped, leaving a
                    // plain six-sided box.
                    if (face.Count < 3)
                        continue;
                    AddFace(face, Vector3.Normalize(d), verts, normals, uvs, tris);
                }
        var mesh = new Mesh { name = name, vertices = [.. verts], normals = [.. normals], uv = [.. uvs] };
        mesh.triangles = [.. tris];
        mesh.Changed();
        return mesh;
    }

    /// <summary>A smooth sphere of the given radius.</summary>
    public static Mesh Sphere(float radius, int rings = 8, int segments = 12, string name = "sphere")
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (var r = 0; r <= rings; r++)
        {
            // Runs from 0 at the +Y pole to π at the -Y pole; rings and segments must be above
            // zero because both are divisors.
            var phi = MathF.PI * r / rings;
            // The last column repeats the first position with u at 1 instead of 0, so a texture
            // can close at the seam. The defaults give 9 rows of 13 vertices.
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                verts.Add(n * radius);
                normals.Add(n);
                uvs.Add(new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        var tris = new List<int>();
        var row = segments + 1;
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                // The cell's corners are a and a + 1 on this ring, b and b + 1 on the next. With
                // 12 segments, ring 1 and segment 0 give a = 13 and b = 26, hence triangles 13,
                // 14, 26 and 14, 27, 26.
                var a = r * row + s;
                var b = a + row;
                tris.AddRange([a, a + 1, b, a + 1, b + 1, b]);
            }
        var mesh = new Mesh { name = name, vertices = [.. verts], normals = [.. normals], uv = [.. uvs] };
        mesh.triangles = [.. tris];
        // Needs the vertices, normals and triangles already set, since it reads all three.
        FixWinding(mesh);
        mesh.Changed();
        return mesh;
    }

    private static readonly float[] Signs = [-1f, 1f];
    private static readonly int[] Steps = [-1, 0, 1];

    /// <summary>
    /// Appends one convex polygon to the shared lists. It needs at least three distinct points in
    /// the plane of the unit normal n, in any order.
    /// </summary>
    private static void AddFace(List<Vector3> face, Vector3 n, List<Vector3> verts, List<Vector3> normals, List<Vector2> uvs, List<int> tris)
    {
        var centre = face.Aggregate(Vector3.Zero, (a, b) => a + b) / face.Count;
        var t1 = Vector3.Normalize(face[0] - centre);
        var t2 = Vector3.Cross(n, t1);
        // Sorts the points by angle around the centre, using t1 and t2 as axes in the plane; the
        // fan below would overlap itself if they were out of order.
        var ordered = face.OrderBy(p => MathF.Atan2(Vector3.Dot(p - centre, t2), Vector3.Dot(p - centre, t1))).ToList();
        var start = verts.Count;
        foreach (var p in ordered)
        {
            verts.Add(p);
            normals.Add(n);
            // UVs are the point's coordinates along t1 and t2 in mesh units, so they grow with the
            // box and can be negative.
            uvs.Add(new Vector2(Vector3.Dot(p, t1), Vector3.Dot(p, t2)));
        }
        // Fans out from the first point: four points give triangles 0, 1, 2 and 0, 2, 3. Adding
        // start turns these into indices in the whole mesh.
        for (var i = 1; i + 1 < ordered.Count; i++)
        {
            var (a, b, c) = (ordered[0], ordered[i], ordered[i + 1]);
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), n) > 0)
                tris.AddRange([start, start + i, start + i + 1]);
            else
                tris.AddRange([start, start + i + 1, start + i]);
        }
    }

    // Flips any triangle whose winding disagrees with its vertex normals.
    private static void FixWinding(Mesh mesh)
    {
        var t = mesh.triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            var (a, b, c) = (mesh.vertices[t[i]], mesh.vertices[t[i + 1]], mesh.vertices[t[i + 2]]);
            // The sum of the three normals shows which way is outward; its length doesn't matter
            // because the test uses the sign alone. A triangle with no area gives 0 and is left as
            // it is.
            var n = mesh.normals[t[i]] + mesh.normals[t[i + 1]] + mesh.normals[t[i + 2]];
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), n) < 0)
                (t[i + 1], t[i + 2]) = (t[i + 2], t[i + 1]);
        }
    }
}
