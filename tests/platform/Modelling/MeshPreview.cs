/*
 * Draws meshes into memory and saves the picture as a PNG. The constructor paints the sky, Frame
 * aims the camera, Draw adds meshes and Save scales the result down. Frame has to come before
 * Draw: until then the view direction is zero, every vertex has depth 0 and each triangle is
 * dropped. Draw can be called repeatedly, since the depth buffer sorts out what hides what. The
 * depth, pixels and inside arrays share one index, y * width + x.
 */
using System.Numerics;
using Paydirt.Platform;
using SkiaSharp;

namespace Paydirt.Tests.Platform.Modelling;

/// <summary>
/// A small software rasteriser for looking at models without a window: one warm sun, a cool sky fill and a rim,
/// seen from a three-quarter camera. Faces turned away from the camera paint magenta and are counted, so that a
/// model wound inside out shows at once.
/// </summary>
internal sealed class MeshPreview
{
    /// <summary>
    /// Width and height inside the class are multiplied by this, so each saved pixel averages 2 * 2
    /// samples.
    /// </summary>
    private const int supersample = 2;
    /// <summary>
    /// Points from the surface towards the sun, which is why Shade can take its dot product with
    /// the normal directly.
    /// </summary>
    private static readonly Vector3 sunDirection = Vector3.Normalize(new Vector3(-0.45f, 0.8f, -0.55f));
    private static readonly Vector3 sunColour = new(1.05f, 0.95f, 0.8f);
    private static readonly Vector3 skyColour = new(0.55f, 0.62f, 0.78f);
    private static readonly Vector3 groundColour = new(0.42f, 0.36f, 0.3f);

    private readonly int width;
    private readonly int height;
    private readonly float[] depth;
    private readonly Vector3[] pixels;
    private Vector3 eye;
    private Vector3 right;
    private Vector3 up;
    private Vector3 forward;
    private float focal;

    /// <summary>
    /// Tells for each sample whether the nearest surface drawn so far shows its back; a nearer
    /// front face clears it again.
    /// </summary>
    private readonly bool[] inside;

    /// <summary>
    /// A depth still at float.MaxValue means that only sky is there. Both counts are in samples,
    /// four to a saved pixel, and go through the arrays on each read.
    /// </summary>
    public int frontPixels => depth.Length - backPixels - depth.Count(d => d == float.MaxValue);
    public int backPixels => inside.Count(b => b);

    public MeshPreview(int width, int height)
    {
        this.width = width * supersample;
        this.height = height * supersample;
        depth = new float[this.width * this.height];
        pixels = new Vector3[this.width * this.height];
        inside = new bool[this.width * this.height];
        Array.Fill(depth, float.MaxValue);
        for (var y = 0; y < this.height; y++)
        {
            var sky = Vector3.Lerp(new Vector3(0.55f, 0.78f, 0.98f), new Vector3(0.98f, 0.93f, 0.8f), y / (float)this.height);
            Array.Fill(pixels, sky, y * this.width, this.width);
        }
    }

    /// <summary>Aims the camera at a box from the front-left and above, close enough to fill the frame.</summary>
    public MeshPreview Frame(Bounds bounds, float yawDegrees = 35f, float pitchDegrees = 28f)
    {
        var yaw = yawDegrees * MathF.PI / 180f;
        var pitch = pitchDegrees * MathF.PI / 180f;
        // With yaw and pitch at zero this looks along +z. Positive angles turn it right and down,
        // which puts the eye to the left, above and in front.
        forward = Vector3.Normalize(new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch)));
        right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        up = Vector3.Cross(forward, right);
        const float fieldOfView = 30f * MathF.PI / 180f;
        // The floor of 0.05 keeps the eye at a distance even when the box is a single point.
        var radius = Math.Max(bounds.extents.Length(), 0.05f);
        // A sphere just fits the view cone at radius / sin(half the angle), and 1.02 leaves a
        // small margin. For radius 1 that is 1 / 0.2588 * 1.02, about 3.94.
        eye = bounds.center - forward * (radius / MathF.Sin(fieldOfView / 2f) * 1.02f);
        // The focal length is in samples and uses the shorter side, so the model fits both ways. A
        // 400 by 300 picture has 800 by 600 samples and gets 300 / 0.268, about 1120.
        focal = Math.Min(width, height) / 2f / MathF.Tan(fieldOfView / 2f);
        return this;
    }

    public MeshPreview Draw(Mesh mesh) => Draw(mesh, Matrix4x4.Identity);

    public MeshPreview Draw(Mesh mesh, Matrix4x4 transform)
    {
        // Under an uneven scale normals stay at right angles to the surface only if they go
        // through the inverse transpose, so the transform must be invertible.
        Matrix4x4.Invert(transform, out var inverse);
        var normalTransform = Matrix4x4.Transpose(inverse);
        var world = mesh.vertices.Select(v => Vector3.Transform(v, transform)).ToArray();
        var worldNormals = mesh.normals.Select(n => Vector3.Normalize(Vector3.TransformNormal(n, normalTransform))).ToArray();
        // A mirroring transform reverses the winding. Swapping two corners restores it, so that a
        // sound model doesn't show magenta.
        var mirrored = transform.GetDeterminant() < 0;
        foreach (var tris in mesh.submeshes)
        {
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var (a, b, c) = mirrored ? (tris[i], tris[i + 2], tris[i + 1]) : (tris[i], tris[i + 1], tris[i + 2]);
                DrawTriangle(mesh, world, worldNormals, a, b, c);
            }
        }
        return this;
    }

    private void DrawTriangle(Mesh mesh, Vector3[] world, Vector3[] worldNormals, int ia, int ib, int ic)
    {
        var face = Vector3.Cross(world[ib] - world[ia], world[ic] - world[ia]);
        // The face points away when its normal runs along the line of sight. Any corner would give
        // the same sign, as all three lie in one plane.
        var back = Vector3.Dot(face, world[ia] - eye) > 0;
        Span<Vector3> screen = stackalloc Vector3[3];
        ReadOnlySpan<int> idx = [ia, ib, ic];
        for (var k = 0; k < 3; k++)
        {
            var d = world[idx[k]] - eye;
            var z = Vector3.Dot(d, forward);
            // Triangles aren't clipped: one corner behind the eye or nearer than 0.01 drops the
            // whole triangle, which also keeps the division by z sound.
            if (z < 0.01f)
                return;
            // Rows count downwards while up is positive, hence the minus for y.
            screen[k] = new Vector3(width / 2f + Vector3.Dot(d, right) / z * focal, height / 2f - Vector3.Dot(d, up) / z * focal, z);
        }
        // The sign depends on the winding on screen. Dividing by it makes the weights positive
        // inside the triangle either way, so back faces are filled too; slivers are skipped to
        // avoid dividing by almost nothing.
        var area = Edge(screen[0], screen[1], screen[2]);
        if (MathF.Abs(area) < 1e-9f)
            return;
        // The box is cut to the picture, so a triangle wholly outside leaves an empty range and
        // the loops don't run.
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(screen[0].X, MathF.Min(screen[1].X, screen[2].X))));
        var maxX = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(screen[0].X, MathF.Max(screen[1].X, screen[2].X))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(screen[0].Y, MathF.Min(screen[1].Y, screen[2].Y))));
        var maxY = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(screen[0].Y, MathF.Max(screen[1].Y, screen[2].Y))));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0);
                var w0 = Edge(screen[1], screen[2], p) / area;
                var w1 = Edge(screen[2], screen[0], p) / area;
                var w2 = 1f - w0 - w1;
                if (w0 < 0 || w1 < 0 || w2 < 0)
                    continue;
                // Attributes interpolate in view space, weighted by 1/z.
                var q0 = w0 / screen[0].Z;
                var q1 = w1 / screen[1].Z;
                var q2 = w2 / screen[2].Z;
                // Depth is not linear across the screen: halfway between depths 2 and 4 it is 1 /
                // (0.25 + 0.125), about 2.67, not 3.
                var z = 1f / (q0 + q1 + q2);
                var at = y * width + x;
                // On equal depth the surface drawn first stays.
                if (z >= depth[at])
                    continue;
                depth[at] = z;
                inside[at] = back;
                if (back)
                {
                    pixels[at] = new Vector3(1, 0, 1);
                    continue;
                }
                // The weights are divided by depth, so multiplying by z brings them back to a sum
                // of 1. The blended normal comes out shorter than 1 and needs normalising.
                var n = Vector3.Normalize((worldNormals[ia] * q0 + worldNormals[ib] * q1 + worldNormals[ic] * q2) * z);
                var albedo = (Albedo(mesh, ia) * q0 + Albedo(mesh, ib) * q1 + Albedo(mesh, ic) * q2) * z;
                pixels[at] = Shade(albedo, n, Vector3.Normalize(eye - (world[ia] * q0 + world[ib] * q1 + world[ic] * q2) * z));
            }
        }
    }

    /// <summary>
    /// Vertices without a colour count as white. Alpha is dropped, so glass is drawn solid.
    /// </summary>
    private static Vector3 Albedo(Mesh mesh, int i)
    {
        var c = mesh.colors.Length > i ? mesh.colors[i] : Color.white;
        return new Vector3(c.r, c.g, c.b);
    }

    private static Vector3 Shade(Vector3 albedo, Vector3 n, Vector3 toEye)
    {
        var sun = MathF.Max(Vector3.Dot(n, sunDirection), 0f);
        // Maps the normal's y from -1..1 to 0..1: straight down takes the ground colour, straight
        // up the sky, and a wall half of each.
        var sky = Vector3.Lerp(groundColour, skyColour, n.Y * 0.5f + 0.5f);
        // The rim is 0 where the surface faces the eye and rises to 0.25 at the outline; at a dot
        // product of 0.5 it is about 0.03. It is added after the albedo, so dark models get it as
        // well.
        var rim = MathF.Pow(1f - MathF.Max(Vector3.Dot(n, toEye), 0f), 3f) * 0.25f;
        var light = sunColour * sun * 0.75f + sky * 0.55f;
        return albedo * light + new Vector3(rim);
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, p. It is zero on the line through a and b and
    /// changes sign across it.
    /// </summary>
    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    public void Save(string path)
    {
        var w = width / supersample;
        var h = height / supersample;
        using var bitmap = new SKBitmap(w, h, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var sum = Vector3.Zero;
                for (var sy = 0; sy < supersample; sy++)
                {
                    for (var sx = 0; sx < supersample; sx++)
                        sum += pixels[(y * supersample + sy) * width + x * supersample + sx];
                }
                // Light can add up to more than 1, so the average is clamped before the cast to
                // byte.
                var c = Vector3.Clamp(sum / (supersample * supersample), Vector3.Zero, Vector3.One) * 255f;
                bitmap.SetPixel(x, y, new SKColor((byte)c.X, (byte)c.Y, (byte)c.Z));
            }
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        // The full path is taken first so that a bare file name still has a directory. A file
        // already there is overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, data.ToArray());
    }
}
