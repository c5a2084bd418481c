/*
 * Measures finished meshes for the modelling tests: whether they are closed, which way they face,
 * and whether their arrays fit together. Consistent should be asserted first, because the other
 * checks index vertices and normals without testing bounds. Each check goes through all submeshes
 * together, so a surface split between submeshes still counts as one.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Tests.Platform.Modelling;

/// <summary>Shape checks shared by the kit and model tests.</summary>
internal static class MeshChecks
{
    /// <summary>Edges, by welded position, that are not shared by exactly two triangles, one each way round.</summary>
    public static int OpenEdges(Mesh mesh)
    {
        // Hard edges repeat a vertex with different normals, so corners are matched by position on
        // a grid of 0.0001: 0.12341 and 0.12344 both round to 1234.
        var ids = new Dictionary<(long, long, long), int>();
        int Id(Vector3 p)
        {
            var q = p * 1e4f;
            var key = ((long)MathF.Round(q.X), (long)MathF.Round(q.Y), (long)MathF.Round(q.Z));
            // The count is read before the new key goes in, so ids run 0, 1, 2 and so on.
            if (!ids.TryGetValue(key, out var id))
                ids[key] = id = ids.Count;
            return id;
        }
        // Keys are directed, so a lone triangle has three edges without a partner and gives 3.
        var edges = new Dictionary<(int, int), int>();
        foreach (var tris in mesh.submeshes)
        {
            for (var i = 0; i < tris.Length; i += 3)
            {
                var a = Id(mesh.vertices[tris[i]]);
                var b = Id(mesh.vertices[tris[i + 1]]);
                var c = Id(mesh.vertices[tris[i + 2]]);
                foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
                    edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        }
        // A closed, consistently wound surface crosses every edge once in each direction.
        return edges.Count(e => e.Value != 1 || edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) != 1);
    }

    /// <summary>Volume enclosed, positive when the fronts face out (normal = (b - a) x (c - a)).</summary>
    public static float SignedVolume(Mesh mesh)
    {
        var sum = 0f;
        foreach (var tris in mesh.submeshes)
        {
            for (var i = 0; i < tris.Length; i += 3)
            {
                var a = mesh.vertices[tris[i]];
                var b = mesh.vertices[tris[i + 1]];
                var c = mesh.vertices[tris[i + 2]];
                // This is six times the signed volume of the tetrahedron from the origin to the
                // triangle. On a closed mesh the parts outside cancel, so the position of the
                // origin doesn't matter.
                sum += Vector3.Dot(a, Vector3.Cross(b - a, c - a));
            }
        }
        return sum / 6f;
    }

    /// <summary>Share of triangle area whose stored normals disagree with the winding.</summary>
    public static float NormalsAgainstWinding(Mesh mesh)
    {
        float total = 0f, wrong = 0f;
        foreach (var tris in mesh.submeshes)
        {
            for (var i = 0; i < tris.Length; i += 3)
            {
                var a = mesh.vertices[tris[i]];
                var face = Vector3.Cross(mesh.vertices[tris[i + 1]] - a, mesh.vertices[tris[i + 2]] - a);
                // The length is twice the triangle's area, but the factor cancels in the share
                // returned. A triangle with no area adds nothing to either sum.
                var area = face.Length();
                total += area;
                // The three normals are summed because on a smooth surface each may lean away from
                // the face.
                var n = mesh.normals[tris[i]] + mesh.normals[tris[i + 1]] + mesh.normals[tris[i + 2]];
                if (Vector3.Dot(n, face) <= 0)
                    wrong += area;
            }
        }
        return total > 0 ? wrong / total : 0f;
    }

    /// <summary>
    /// Normals must also have length 1 to within 0.001, so a zero normal fails.
    /// </summary>
    public static bool AllFinite(Mesh mesh) =>
        mesh.vertices.All(v => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z))
        && mesh.normals.All(n => float.IsFinite(n.X) && float.IsFinite(n.Y) && float.IsFinite(n.Z)
            && MathF.Abs(n.Length() - 1f) < 1e-3f);

    /// <summary>
    /// Vertices, normals, colours and uvs run in parallel, and each submesh is a list of whole
    /// triangles whose indices lie in range.
    /// </summary>
    public static bool Consistent(Mesh mesh) =>
        mesh.normals.Length == mesh.vertices.Length
        && mesh.colors.Length == mesh.vertices.Length
        && mesh.uv.Length == mesh.vertices.Length
        && mesh.submeshes.All(s => s.Length % 3 == 0 && s.All(i => i >= 0 && i < mesh.vertices.Length));
}
