using System.Numerics;
using Paydirt.Desktop.Rendering;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Desktop.Rendering;

/// <summary>One picture of flat unlit panels before a camera, read pixel by pixel.</summary>
public sealed class SurfaceTests
{
    // Half the game's screen, so that a game pixel is half an image pixel.
    private const int width = 540;
    private const int height = 1200;

    private static readonly Mesh quad = Quad(1);

    // A square facing the camera (towards -z), wound clockwise seen from the front.
    private static Mesh Quad(float size)
    {
        var h = size / 2;
        var mesh = new Mesh
        {
            vertices = [new(-h, -h, 0), new(-h, h, 0), new(h, h, 0), new(h, -h, 0)],
            normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            colors = [Color.white, Color.white, Color.white, Color.white],
            submeshes = [[0, 1, 2, 0, 2, 3]],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    // A flat grid of n x n vertices: past 65,536 vertices its far triangles need 32-bit indices.
    private static Mesh Grid(int n, float size)
    {
        var vertices = new Vector3[n * n];
        var normals = new Vector3[n * n];
        var colors = new Color[n * n];
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                vertices[y * n + x] = new Vector3(x * size / (n - 1) - size / 2, y * size / (n - 1) - size / 2, 0);
                normals[y * n + x] = -Vector3.UnitZ;
                colors[y * n + x] = Color.white;
            }
        var triangles = new List<int>();
        for (var y = 0; y < n - 1; y++)
            for (var x = 0; x < n - 1; x++)
            {
                var i = y * n + x;
                triangles.AddRange([i, i + n, i + n + 1, i, i + n + 1, i + 1]);
            }
        var mesh = new Mesh { vertices = vertices, normals = normals, colors = colors, submeshes = [[.. triangles]] };
        mesh.RecalculateBounds();
        return mesh;
    }

    private static MeshRenderer Panel(Vector3 at, Material material, Mesh? mesh = null)
    {
        var go = new GameObject("panel");
        go.transform.position = at;
        var r = go.Add(new MeshRenderer { material = material, castShadows = false });
        r.mesh = mesh ?? quad;
        return r;
    }

    // The colour where a world point shows.
    private static (int r, int g, int b) Pixel(byte[] rgba, Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        var x = (int)(screen.X / 2);
        var y = height - 1 - (int)(screen.Y / 2);
        var i = (y * width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    [Fact]
    public void Renderers_tint_and_glow_on_their_own_see_through_panels_blend_big_meshes_draw_whole_and_unseen_ones_are_culled()
    {
        using var host = new HeadlessHost();
        using var entered = host.run.Enter();
        host.run.atmosphere.hazeStart = 1000;
        host.run.atmosphere.hazeEnd = 2000;
        var camera = new GameObject("camera").Add(new Camera { isMain = true, fieldOfView = 60 });
        var white = new Material { shading = Shading.Unlit };

        // Four panels share one material: the left is tinted red, the right glows green on black.
        Panel(new Vector3(-0.65f, 1.2f, 5), white).tint = Color.red;
        var glowing = Panel(new Vector3(0.65f, 1.2f, 5), white);
        glowing.tint = Color.black;
        glowing.emission = Color.green;
        // A blue wall half seen through a half-transparent white sheet.
        Panel(new Vector3(-0.65f, -1.2f, 5), new Material { shading = Shading.Unlit, color = Color.blue });
        Panel(new Vector3(-0.65f, -1.2f, 4), new Material { shading = Shading.Unlit, color = new Color(1, 1, 1, 0.5f), blending = Blending.Transparent });
        // A grid of 300 x 300 vertices.
        Panel(new Vector3(0.65f, -1.2f, 5), new Material { shading = Shading.Unlit, color = new Color(1, 1, 0) }, Grid(300, 1));
        // Behind the camera and far to the side: never drawn.
        for (var i = 0; i < 20; i++)
            Panel(new Vector3(i, 0, -5 - i), white);
        Panel(new Vector3(100, 0, 5), white);

        using var image = RenderToImage.Open();
        var rgba = image.Render(host.run, width, height);

        var red = Pixel(rgba, camera, new Vector3(-0.65f, 1.2f, 5));
        Assert.True(red.r > 230 && red.g < 20 && red.b < 20, $"tinted red: {red}");
        var green = Pixel(rgba, camera, new Vector3(0.65f, 1.2f, 5));
        Assert.True(green.g > 230 && green.r < 20 && green.b < 20, $"glowing green: {green}");
        var seen = Pixel(rgba, camera, new Vector3(-0.65f, -1.2f, 5));
        Assert.True(seen.b > 230 && seen.r is > 100 and < 160 && seen.g is > 100 and < 160, $"blue through the sheet: {seen}");
        // The grid's last rows hold its highest vertex numbers.
        foreach (var (dx, dy) in new[] { (-0.45f, -0.45f), (0.45f, 0.45f), (-0.45f, 0.45f), (0.45f, -0.45f) })
        {
            var corner = Pixel(rgba, camera, new Vector3(0.65f + dx, -1.2f + dy, 5));
            Assert.True(corner.r > 230 && corner.g > 230 && corner.b < 20, $"the big grid at {dx}, {dy}: {corner}");
        }
        Assert.Equal(5, image.stats.instancesDrawn);
        Assert.Equal(21, image.stats.culled);
    }
}
