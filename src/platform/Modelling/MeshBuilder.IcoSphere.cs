/*
 * Starts from an icosahedron on the unit sphere, splits every triangle in four on each pass, then
 * scales the directions by radius and bump. Directions and points share one index order, so faces
 * and normals can refer to either list.
 */
using System.Numerics;

namespace Paydirt.Platform;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A sphere of even triangles centred on the origin: 20 at no subdivision, 80 at one, 320 at two. Each point
    /// may be pushed in or out by <paramref name="bump"/>, which takes the unit direction, for rocks and foliage.
    /// </summary>
    public static MeshBuilder IcoSphere(
        float radius,
        int subdivisions,
        Color color,
        bool faceted = true,
        Func<Vector3, float>? bump = null)
    {
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        var dirs = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        // The face table below indexes these corners by position, so their order must stay.
        for (var i = 0; i < dirs.Count; i++)
            dirs[i] = Vector3.Normalize(dirs[i]);
        List<int[]> faces =
        [
            [0, 11, 5], [0, 5, 1], [0, 1, 7], [0, 7, 10], [0, 10, 11],
            [1, 5, 9], [5, 11, 4], [11, 10, 2], [10, 7, 6], [7, 1, 8],
            [3, 9, 4], [3, 4, 2], [3, 2, 6], [3, 6, 8], [3, 8, 9],
            [4, 9, 5], [2, 4, 11], [6, 2, 10], [8, 6, 7], [9, 8, 1],
        ];
        for (var s = 0; s < subdivisions; s++)
        {
            var middles = new Dictionary<(int, int), int>();
            int Middle(int a, int b)
            {
                // Neighbouring triangles walk a shared edge in opposite directions; sorting the
                // key gives both the same midpoint, so 12 points become 42, not 72.
                var key = a < b ? (a, b) : (b, a);
                if (!middles.TryGetValue(key, out var m))
                {
                    dirs.Add(Vector3.Normalize(dirs[a] + dirs[b]));
                    middles[key] = m = dirs.Count - 1;
                }
                return m;
            }
            var split = new List<int[]>(faces.Count * 4);
            foreach (var f in faces)
            {
                var ab = Middle(f[0], f[1]);
                var bc = Middle(f[1], f[2]);
                var ca = Middle(f[2], f[0]);
                // The three corner triangles and the middle one keep the parent's winding.
                split.Add([f[0], ab, ca]);
                split.Add([f[1], bc, ab]);
                split.Add([f[2], ca, bc]);
                split.Add([ab, bc, ca]);
            }
            faces = split;
        }
        // Bump is a fraction of the radius: 0.1 on radius 2 puts the point at 2.2.
        var points = dirs.Select(d => d * radius * (1f + (bump?.Invoke(d) ?? 0f))).ToList();
        var b = new MeshBuilder();
        // A direction is the true normal only on an unbumped sphere; otherwise AddSurface averages
        // the face normals.
        return faceted ? b.AddSurface(points, faces, color, flat) : b.AddSurface(points, faces, color, smooth, bump is null ? dirs : null);
    }
}
