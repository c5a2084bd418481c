/*
 * Makes box meshes in one of two ways. The rounded or sharp box lays a grid over each of the six
 * faces and pulls the points near the rims onto a curve round a smaller inner box. The chamfered
 * box lists its flat faces, edge strips and corner triangles directly. Both repeat points where
 * faces meet and leave it to AddSurface to weld them, so neighbouring faces must compute the same
 * positions along a shared edge.
 */
using System.Numerics;

namespace Paydirt.Platform;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A box centred on the origin whose edges and corners are rounded by <paramref name="bevel"/>. One segment cuts
    /// a flat chamfer (44 triangles); more segments, rounded up to an even number, round the edge (108 triangles
    /// for two), smoothly shaded unless <paramref name="faceted"/>.
    /// </summary>
    public static MeshBuilder Box(Vector3 size, Color color, float bevel = 0f, int segments = 2, bool faceted = false)
    {
        var half = size * 0.5f;
        // A bevel past the smallest half size would turn the inner box inside out. A negative size
        // makes Clamp throw.
        var radius = Math.Clamp(bevel, 0f, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        var chamfer = segments <= 1;
        if (chamfer && radius > 0f)
            return ChamferedBox(half, radius, color);
        // Two faces share each edge's quarter turn, so each takes half the segments: 2 gives a
        // band of 1, and 3 gives 2, which makes four segments.
        var band = (segments + 1) / 2;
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
        // The exact normals are passed on only for a smooth bevel; here each triangle takes its
        // face's normal.
        if (radius <= 0f || faceted)
            return b.AddSurface(points, faces, color, flat);
        return b.AddSurface(points, faces, color, smooth, exact);

        void AddBoxFace(int axis, float sign)
        {
            var normal = Axis(axis) * sign;
            var u = Axis((axis + 1) % 3);
            var v = Axis((axis + 2) % 3);
            // Keeps u cross v pointing outward, which the winding of the quads below depends on.
            if (Vector3.Dot(Vector3.Cross(u, v), normal) < 0)
                (u, v) = (v, u);
            var su = Samples(Vector3.Dot(half, u), radius, band);
            var sv = Samples(Vector3.Dot(half, v), radius, band);
            var start = points.Count;
            foreach (var a in su)
            {
                foreach (var c in sv)
                {
                    var raw = normal * Vector3.Dot(half, Vector3.Abs(normal)) + u * a + v * c;
                    // The nearest point of the inner box is the centre of curvature. With half
                    // size 1 and radius 0.2, raw (1, 1, 0) has core (0.8, 0.8, 0) and lands at
                    // about (0.94, 0.94, 0). Over the flat middle the offset is straight along the
                    // normal, so the point stays put.
                    var core = Vector3.Clamp(raw, -inner, inner);
                    var d = raw - core;
                    // Without a bevel the core equals raw, and normalising the zero offset would
                    // give NaN.
                    if (radius <= 0f)
                    {
                        points.Add(raw);
                        exact.Add(normal);
                        continue;
                    }
                    points.Add(core + Vector3.Normalize(d) * radius);
                    exact.Add(Vector3.Normalize(d));
                }
            }
            var rows = sv.Length;
            for (var i = 0; i + 1 < su.Length; i++)
            {
                for (var j = 0; j + 1 < rows; j++)
                {
                    // Points were added row by row along v, so one step in u is a jump of rows.
                    var p = start + i * rows + j;
                    faces.Add([p, p + rows, p + rows + 1, p + 1]);
                }
            }
        }
    }

    // Six faces, twelve edge strips and eight corner triangles: the cheapest box that still catches the light.
    private static MeshBuilder ChamferedBox(Vector3 half, float radius, Color color)
    {
        var inner = half - new Vector3(radius);
        var points = new List<Vector3>();
        var faces = new List<Vector3[]>();
        Vector3 Corner(int axis, float sign, float su, float sv)
        {
            var u = (axis + 1) % 3;
            var v = (axis + 2) % 3;
            var p = Vector3.Zero;
            p = With(p, axis, sign * Get(half, axis));
            p = With(p, u, su * Get(inner, u));
            return With(p, v, sv * Get(inner, v));
        }
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
            {
                faces.Add([Corner(axis, s, -1, -1), Corner(axis, s, 1, -1), Corner(axis, s, 1, 1), Corner(axis, s, -1, 1)]);
                // The strip towards the next axis round, on both of its sides.
                var b = (axis + 1) % 3;
                // Pairing each axis with the next covers the three axis pairs once, and two signs
                // on each give the twelve edges without repeats.
                foreach (var t in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var c = (axis + 2) % 3;
                    var a0 = PointWith(axis, s * Get(half, axis), b, t * Get(inner, b), c, -Get(inner, c));
                    var a1 = PointWith(axis, s * Get(half, axis), b, t * Get(inner, b), c, Get(inner, c));
                    var b1 = PointWith(axis, s * Get(inner, axis), b, t * Get(half, b), c, Get(inner, c));
                    var b0 = PointWith(axis, s * Get(inner, axis), b, t * Get(half, b), c, -Get(inner, c));
                    faces.Add([a0, a1, b1, b0]);
                }
            }
        }
        foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var sy in (ReadOnlySpan<float>)[-1f, 1f])
            {
                foreach (var sz in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // One point from each of the three faces that meet at this corner.
                    faces.Add([
                        new Vector3(sx * half.X, sy * inner.Y, sz * inner.Z),
                        new Vector3(sx * inner.X, sy * half.Y, sz * inner.Z),
                        new Vector3(sx * inner.X, sy * inner.Y, sz * half.Z),
                    ]);
                }
            }
        }
        var loops = new List<int[]>();
        foreach (var face in faces)
        {
            // Each face gets its own copies of its points, so its loop is a plain run of indices
            // that can be reversed alone. Faces that a full bevel shrinks to a line or a point are
            // dropped in AddSurface.
            var start = points.Count;
            points.AddRange(face);
            var loop = Enumerable.Range(start, face.Length).ToArray();
            // The solid is convex round the origin, so each face's outside is the side away from it.
            var centre = face.Aggregate(Vector3.Zero, (sum, p) => sum + p) / face.Length;
            if (Vector3.Dot(Newell(points, loop), centre) < 0)
                Array.Reverse(loop);
            loops.Add(loop);
        }
        return new MeshBuilder().AddSurface(points, loops, color, flat);
    }

    private static Vector3 PointWith(int a, float va, int b, float vb, int c, float vc) =>
        With(With(With(Vector3.Zero, a, va), b, vb), c, vc);

    private static float Get(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };

    /// <summary>
    /// Returns a changed copy, so callers must use the result.
    /// </summary>
    private static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    // Grid lines across one face: the flat middle, then the bevel band, spaced so that its segments turn evenly.
    private static float[] Samples(float half, float radius, int band)
    {
        if (radius <= 0f)
            return [-half, half];
        var inner = half - radius;
        var side = new List<float>();
        for (var k = 1; k <= band; k++)
            side.Add(inner + radius * MathF.Tan(MathF.PI / 4f * k / band));
        var result = new List<float>();
        for (var k = side.Count - 1; k >= 0; k--)
            result.Add(-side[k]);
        // When the bevel uses up the whole half size, both inner lines fall on 0 and one is
        // enough.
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
