using System.Numerics;
using Xunit;

namespace Paydirt.Tests;

/// <summary>Measures of triangle lists and outlines that the mesh tests share.</summary>
static class MeshGeometry
{
    public const float Tolerance = 1e-4f;

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = Tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(float expected, float actual, float tolerance = Tolerance) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>The front-facing normal of each triangle, its length twice the triangle's area.</summary>
    public static IEnumerable<(Vector3 normal, Vector3 a, Vector3 b, Vector3 c)> Faces(IReadOnlyList<Vector3> points, int[] triangles)
    {
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            Vector3 a = points[triangles[i]], b = points[triangles[i + 1]], c = points[triangles[i + 2]];
            yield return (Vector3.Cross(b - a, c - a), a, b, c);
        }
    }

    /// <summary>Area seen from above, counting only up-facing triangles as positive.</summary>
    public static float UpArea(IReadOnlyList<Vector3> points, int[] triangles) =>
        Faces(points, triangles).Sum(f => f.normal.Y) / 2;

    /// <summary>Area enclosed by an outline on the ground, whatever its direction.</summary>
    public static float OutlineArea(IReadOnlyList<Vector3> outline)
    {
        var s = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            s += a.X * b.Z - b.X * a.Z;
        }
        return MathF.Abs(s) / 2;
    }

    /// <summary>Whether a ground point (x, z) lies inside an outline, by counting crossings.</summary>
    public static bool Inside(IReadOnlyList<Vector3> outline, float x, float z)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            Vector3 a = outline[i], b = outline[j];
            if ((a.Z > z) != (b.Z > z) && x < a.X + (z - a.Z) * (b.X - a.X) / (b.Z - a.Z))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>
    /// Checks that every non-degenerate upright triangle of a wall round an outline stands on the outline and faces
    /// out of it.
    /// </summary>
    public static void FacesOutOf(IReadOnlyList<Vector3> outline, IReadOnlyList<Vector3> points, int[] triangles)
    {
        foreach (var (normal, a, b, c) in Faces(points, triangles))
        {
            if (normal.Length() < 1e-6f)
                continue;
            var n = Vector3.Normalize(normal);
            Assert.True(MathF.Abs(n.Y) < 1e-3f, $"wall triangle {a} {b} {c} is not upright");
            var centre = (a + b + c) / 3;
            const float probe = 0.01f;
            Assert.False(Inside(outline, centre.X + n.X * probe, centre.Z + n.Z * probe), $"wall at {centre} faces into the ground");
            Assert.True(Inside(outline, centre.X - n.X * probe, centre.Z - n.Z * probe), $"wall at {centre} is off the outline");
        }
    }
}
