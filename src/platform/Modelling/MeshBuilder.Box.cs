using System.Numerics;

namespace Paydirt.Platform;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A box centred on the origin whose edges and corners are rounded by <paramref name="bevel"/>. One segment cuts
    /// a flat chamfer; more segments round the edge, smoothly shaded unless <paramref name="faceted"/>.
    /// </summary>
    public static MeshBuilder Box(Vector3 size, Color color, float bevel = 0f, int segments = 2, bool faceted = false)
    {
        var half = size * 0.5f;
        var radius = Math.Clamp(bevel, 0f, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        var chamfer = segments <= 1;
        var band = chamfer ? 1 : (segments + 1) / 2;
        var inner = half - new Vector3(radius);

        var points = new List<Vector3>();
        var exact = new List<Vector3>();
        var faces = new List<int[]>();
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
                AddBoxFace(axis, sign);
        }
        var b = new MeshBuilder();
        if (radius <= 0f || chamfer || faceted)
            return b.AddSurface(points, faces, color, flat);
        return b.AddSurface(points, faces, color, smooth, exact);

        void AddBoxFace(int axis, float sign)
        {
            var normal = Axis(axis) * sign;
            var u = Axis((axis + 1) % 3);
            var v = Axis((axis + 2) % 3);
            if (Vector3.Dot(Vector3.Cross(u, v), normal) < 0)
                (u, v) = (v, u);
            var su = Samples(Vector3.Dot(half, u), radius, band, chamfer);
            var sv = Samples(Vector3.Dot(half, v), radius, band, chamfer);
            var start = points.Count;
            foreach (var a in su)
            {
                foreach (var c in sv)
                {
                    var raw = normal * Vector3.Dot(half, Vector3.Abs(normal)) + u * a + v * c;
                    var core = Vector3.Clamp(raw, -inner, inner);
                    var d = raw - core;
                    if (radius <= 0f)
                    {
                        points.Add(raw);
                        exact.Add(normal);
                        continue;
                    }
                    var l1 = MathF.Abs(d.X) + MathF.Abs(d.Y) + MathF.Abs(d.Z);
                    var dir = chamfer ? d / l1 : Vector3.Normalize(d);
                    points.Add(core + dir * radius);
                    exact.Add(Vector3.Normalize(d));
                }
            }
            var rows = sv.Length;
            for (var i = 0; i + 1 < su.Length; i++)
            {
                for (var j = 0; j + 1 < rows; j++)
                {
                    var p = start + i * rows + j;
                    faces.Add([p, p + rows, p + rows + 1, p + 1]);
                }
            }
        }
    }

    // Grid lines across one face: the flat middle, then the bevel band, spaced so that its segments turn evenly.
    private static float[] Samples(float half, float radius, int band, bool chamfer)
    {
        if (radius <= 0f)
            return [-half, half];
        var inner = half - radius;
        var side = new List<float>();
        for (var k = 1; k <= band; k++)
            side.Add(inner + radius * (chamfer ? 1f : MathF.Tan(MathF.PI / 4f * k / band)));
        var result = new List<float>();
        for (var k = side.Count - 1; k >= 0; k--)
            result.Add(-side[k]);
        if (inner > 1e-6f)
            result.Add(-inner);
        result.Add(inner);
        result.AddRange(side);
        return [.. result];
    }

    private static Vector3 Axis(int i) => i switch
    {
        0 => Vector3.UnitX,
        1 => Vector3.UnitY,
        _ => Vector3.UnitZ,
    };
}
