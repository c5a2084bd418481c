using System.Numerics;

namespace Paydirt.Platform;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Pushes a flat outline in the xy plane out to <paramref name="depth"/> along z, centred on the origin, its
    /// front and back rims chamfered by <paramref name="bevel"/>. The outline may run either way round and may be
    /// concave, as long as it does not cross itself; the bevel must stay under half its thinnest width.
    /// </summary>
    public static MeshBuilder Extrude(
        IReadOnlyList<Vector2> outline,
        float depth,
        Color color,
        float bevel = 0f,
        float creaseAngle = 40f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(outline.Count, 3);
        var ring = Polygons.SignedArea(outline) < 0 ? outline.Reverse().ToArray() : [.. outline];
        var n = ring.Length;
        var h = depth * 0.5f;
        var b = Math.Clamp(bevel, 0f, h);
        var layers = new List<(Vector2[] shape, float z)>();
        if (b > 0f)
        {
            var inset = Polygons.Inset(ring, b);
            layers.Add((inset, -h));
            layers.Add((ring, -h + b));
            layers.Add((ring, h - b));
            layers.Add((inset, h));
        }
        else
        {
            layers.Add((ring, -h));
            layers.Add((ring, h));
        }
        var points = new List<Vector3>();
        foreach (var (shape, z) in layers)
        {
            foreach (var p in shape)
                points.Add(new Vector3(p.X, p.Y, z));
        }
        var faces = new List<int[]>();
        for (var l = 0; l + 1 < layers.Count; l++)
        {
            for (var i = 0; i < n; i++)
            {
                var k = (i + 1) % n;
                faces.Add([l * n + i, l * n + k, (l + 1) * n + k, (l + 1) * n + i]);
            }
        }
        // The front cap faces the camera (-z), the back cap +z.
        faces.Add([.. Enumerable.Range(0, n).Reverse()]);
        faces.Add([.. Enumerable.Range((layers.Count - 1) * n, n)]);
        return new MeshBuilder().AddSurface(points, faces, color, creaseAngle);
    }
}
