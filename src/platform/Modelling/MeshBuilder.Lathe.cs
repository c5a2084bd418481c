using System.Numerics;

namespace Paydirt.Platform;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Turns a profile of (radius, height) points round the y axis. An open profile runs from bottom to top, with
    /// the outside on its right; its ends are capped where they stand off the axis. A closed profile is a loop that
    /// runs counter-clockwise in the (radius, height) plane, as the cross-section of a ring or a tube. Each profile
    /// point's ring starts <paramref name="turn"/> radians round, plus <paramref name="twist"/> more than the ring
    /// below, which staggers the facets of a cut stone.
    /// </summary>
    public static MeshBuilder Lathe(
        IReadOnlyList<Vector2> profile,
        int sides,
        Color color,
        float creaseAngle = 40f,
        bool closed = false,
        float turn = 0f,
        float twist = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(profile.Count, 2);
        var points = new List<Vector3>();
        for (var i = 0; i < profile.Count; i++)
        {
            var p = profile[i];
            for (var j = 0; j < sides; j++)
            {
                var angle = turn + twist * i + MathF.Tau * j / sides;
                points.Add(new Vector3(p.X * MathF.Cos(angle), p.Y, p.X * MathF.Sin(angle)));
            }
        }
        var faces = new List<int[]>();
        var spans = closed ? profile.Count : profile.Count - 1;
        for (var i = 0; i < spans; i++)
        {
            var next = (i + 1) % profile.Count;
            for (var j = 0; j < sides; j++)
            {
                var k = (j + 1) % sides;
                faces.Add([i * sides + j, next * sides + j, next * sides + k, i * sides + k]);
            }
        }
        if (!closed)
        {
            if (profile[0].X > 1e-6f)
                faces.Add([.. Enumerable.Range(0, sides)]);
            var top = (profile.Count - 1) * sides;
            if (profile[^1].X > 1e-6f)
                faces.Add([.. Enumerable.Range(top, sides).Reverse()]);
        }
        return new MeshBuilder().AddSurface(points, faces, color, creaseAngle);
    }

    /// <summary>
    /// An upright cylinder centred on the origin, or a cone where the radii differ, its rims chamfered by
    /// <paramref name="bevel"/>.
    /// </summary>
    public static MeshBuilder Cylinder(
        float bottomRadius,
        float topRadius,
        float height,
        int sides,
        Color color,
        float bevel = 0f,
        float creaseAngle = 40f)
    {
        var h = height * 0.5f;
        var b = Math.Clamp(bevel, 0f, Math.Min(h, Math.Min(bottomRadius, Math.Max(topRadius, 0f)) * 0.5f));
        Vector2[] profile = b > 0f
            ? [new(bottomRadius - b, -h), new(bottomRadius, -h + b), new(topRadius, h - b), new(topRadius - b, h)]
            : [new(bottomRadius, -h), new(topRadius, h)];
        return Lathe(profile, sides, color, creaseAngle);
    }

    public static MeshBuilder Cylinder(float radius, float height, int sides, Color color, float bevel = 0f) =>
        Cylinder(radius, radius, height, sides, color, bevel);

    /// <summary>An upright pipe centred on the origin, open along its axis.</summary>
    public static MeshBuilder Tube(float outerRadius, float innerRadius, float height, int sides, Color color)
    {
        var h = height * 0.5f;
        Vector2[] profile = [new(innerRadius, -h), new(outerRadius, -h), new(outerRadius, h), new(innerRadius, h)];
        return Lathe(profile, sides, color, 40f, closed: true);
    }

    /// <summary>A ring lying flat round the y axis.</summary>
    public static MeshBuilder Torus(float radius, float thickness, int sides, int tubeSides, Color color)
    {
        var profile = new Vector2[tubeSides];
        for (var i = 0; i < tubeSides; i++)
        {
            var a = -MathF.PI / 2f + MathF.Tau * i / tubeSides;
            profile[i] = new Vector2(radius + thickness * MathF.Cos(a), thickness * MathF.Sin(a));
        }
        return Lathe(profile, sides, color, smooth, closed: true);
    }

    /// <summary>An upright capsule centred on the origin, <paramref name="height"/> from end to end.</summary>
    public static MeshBuilder Capsule(float radius, float height, int sides, int capRings, Color color)
    {
        var straight = Math.Max(height * 0.5f - radius, 0f);
        var profile = new List<Vector2>();
        for (var i = 0; i <= capRings; i++)
        {
            var a = -MathF.PI / 2f + MathF.PI / 2f * i / capRings;
            profile.Add(new Vector2(radius * MathF.Cos(a), -straight + radius * MathF.Sin(a)));
        }
        for (var i = 0; i <= capRings; i++)
        {
            var a = MathF.PI / 2f * i / capRings;
            profile.Add(new Vector2(radius * MathF.Cos(a), straight + radius * MathF.Sin(a)));
        }
        profile[0] = profile[0] with { X = 0f };
        profile[^1] = profile[^1] with { X = 0f };
        return Lathe(profile, sides, color, smooth);
    }

    /// <summary>A globe of <paramref name="sides"/> meridians and <paramref name="rings"/> bands, centred on the origin.</summary>
    public static MeshBuilder Sphere(float radius, int sides, int rings, Color color, bool faceted = false)
    {
        var profile = new Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var a = -MathF.PI / 2f + MathF.PI * i / rings;
            profile[i] = new Vector2(i == 0 || i == rings ? 0f : radius * MathF.Cos(a), radius * MathF.Sin(a));
        }
        return Lathe(profile, sides, color, faceted ? flat : smooth);
    }
}
