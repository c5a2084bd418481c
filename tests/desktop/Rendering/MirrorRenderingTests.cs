using System.Numerics;
using Paydirt.Desktop.Rendering;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Desktop.Rendering;

/// <summary>A wall mirror drawn through the real renderer shows the scene before it as a mirror would.</summary>
public sealed class MirrorRenderingTests
{
    private const int width = 540;
    private const int height = 1200;

    [Fact]
    public void A_wall_mirror_shows_what_faces_it_on_the_same_side_and_nothing_from_behind_it()
    {
        using var host = new HeadlessHost();
        using var entered = host.run.Enter();
        host.run.atmosphere.hazeStart = 1000;
        host.run.atmosphere.hazeEnd = 2000;

        var main = new GameObject("camera").Add(new Camera { isMain = true, clearColor = Color.black });
        main.transform.position = new Vector3(0, 1, -6);

        // The glass stands across the view and faces the camera.
        var glass = new GameObject("mirror");
        glass.transform.position = new Vector3(0, 1, 0);
        glass.transform.eulerAngles = new Vector3(-90, 0, 0);
        glass.transform.localScale = new Vector3(2.4f, 0.02f, 3);
        Assert.True(Vector3.Distance(glass.transform.up, -Vector3.UnitZ) < 1e-5f);
        glass.Add(new MeshRenderer { mesh = MeshBuilder.Box(Vector3.One, Color.white, 0).ToMesh(), material = new Material { shading = Shading.Unlit, screenMapped = true } });
        var mirror = glass.Add(new Plavisk.Mirror { m_TextureSize = 512 });

        // Red on the left and blue on the right, between the camera and the glass, each showing its front to the
        // glass only: the camera sees their backs, which are not drawn, so they show in the mirror alone.
        var red = Card("red", new Vector3(-0.6f, 1, -3), Color.red);
        var blue = Card("blue", new Vector3(0.6f, 1, -3), Color.blue);
        // Green behind the glass, between it and where the reflected eye stands: the slanted near plane cuts it off.
        var behind = new GameObject("behind");
        behind.transform.position = new Vector3(0, 1, 2);
        behind.Add(new MeshRenderer { mesh = MeshBuilder.Box(Vector3.One, Color.white, 0).ToMesh(), material = new Material { color = Color.green, shading = Shading.Unlit } });

        host.Frame();
        var reflection = mirror.reflectionCameras[main];
        Assert.True(reflection.mirrored);
        Assert.False(main.mirrored);

        using var image = RenderToImage.Open();
        var rgba = image.Render(host.run, width, height);

        var plane = new Vector4(-Vector3.UnitZ, -Vector3.Dot(-Vector3.UnitZ, glass.transform.position) - mirror.m_ClipPlaneOffset);
        var reflect = Plavisk.Mirror.CalculateReflectionMatrix(plane);
        var redSeen = Pixel(rgba, main.WorldToScreenPoint(Vector3.Transform(red.position, reflect)));
        var blueSeen = Pixel(rgba, main.WorldToScreenPoint(Vector3.Transform(blue.position, reflect)));
        Assert.True(redSeen.r > 200 && redSeen.g < 40 && redSeen.b < 40, $"red in the mirror on the left, found {redSeen}");
        Assert.True(blueSeen.b > 200 && blueSeen.r < 40 && blueSeen.g < 40, $"blue in the mirror on the right, found {blueSeen}");

        var redDirect = Pixel(rgba, main.WorldToScreenPoint(red.position));
        Assert.False(redDirect.r > 200 && redDirect.g < 40, $"the red card's back is not drawn, found {redDirect}");
        var middle = Pixel(rgba, main.WorldToScreenPoint(glass.transform.position));
        Assert.False(middle.g > 200 && middle.r < 40, $"what lies behind the glass shows in it: {middle}");
    }

    /// <summary>A one-sided square whose front looks along +z, at the glass.</summary>
    private static Transform Card(string name, Vector3 at, Color color)
    {
        var mesh = new Mesh
        {
            name = name,
            vertices = [new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0), new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0)],
            normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            uv = [new(1, 1), new(0, 1), new(0, 0), new(1, 0)],
            triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateBounds();
        var go = new GameObject(name);
        go.transform.position = at;
        go.transform.localScale = new Vector3(0.6f, 0.6f, 1);
        go.Add(new MeshRenderer { mesh = mesh, material = new Material { color = color, shading = Shading.Unlit } });
        return go.transform;
    }

    // The game's screen is twice the picture's size; rows of the picture run from the top.
    private static (int r, int g, int b) Pixel(byte[] rgba, Vector3 screen)
    {
        var x = (int)(screen.X / 2);
        var y = height - 1 - (int)(screen.Y / 2);
        Assert.InRange(x, 0, width - 1);
        Assert.InRange(y, 0, height - 1);
        var i = (y * width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }
}
