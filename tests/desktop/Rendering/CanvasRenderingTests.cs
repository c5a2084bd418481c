/*
 * Renders one frame that holds several drawing features at once and checks single pixels of it.
 * The test builds a small scene in a HeadlessHost, adds one screen draw list and two world
 * canvases, renders through RenderToImage and reads the result with Pixel, which takes game
 * coordinates. Quad, WorldQuad and DistanceDisc make the geometry and the text texture. The probes
 * depend on the exact places and sizes given to the objects, so moving one means working out its
 * probes again.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Desktop.Rendering;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Desktop.Rendering;

/// <summary>One picture with a clipped image, outlined distance-field text, a model among the images and a mirror.</summary>
public sealed class CanvasRenderingTests
{
    // Half the game's screen, so that a game pixel is half an image pixel.
    private const int width = 540;
    private const int height = 1200;

    [Fact]
    public void Canvases_draw_over_the_world_clipped_outlined_and_with_models_and_a_camera_picture_shows_on_a_material()
    {
        using var host = new HeadlessHost();
        using var entered = host.run.Enter();
        // Far beyond the scene, whose parts lie within a few units of their camera, so haze does
        // not shift the colours checked below.
        host.run.atmosphere.hazeStart = 1000;
        host.run.atmosphere.hazeEnd = 2000;
        var box = MeshBuilder.Box(Vector3.One, Color.white, 0.05f).ToMesh();

        // A second camera looks at a red wall far below the scene, and its picture hangs before the main camera.
        var red = new GameObject("red wall");
        // A hundred units down, the wall stays out of the main camera's view, so red at the centre
        // has come by way of the picture.
        red.transform.position = new Vector3(0, -100, 5);
        red.transform.localScale = new Vector3(50, 50, 1);
        red.Add(new MeshRenderer { material = new Material { color = Color.red, shading = Shading.Unlit } }).mesh = box;
        var picture = new RenderTexture(64, 64);
        var mirror = new GameObject("mirror camera");
        mirror.transform.position = new Vector3(0, -100, 0);
        mirror.Add(new Camera { targetTexture = picture });
        var main = new GameObject("camera");
        main.Add(new Camera { isMain = true });
        var screen = new GameObject("screen");
        screen.transform.position = new Vector3(0, 0, 3);
        screen.transform.localScale = new Vector3(1, 1, 0.01f);
        screen.Add(new MeshRenderer { material = new Material { shading = Shading.Unlit, renderTexture = picture } }).mesh = box;

        var model = new GameObject("pet").Add(new MeshRenderer { material = new Material { color = new Color(0.1f, 0.8f, 0.1f) } });
        model.mesh = box;

        var list = new UiDrawList();
        // A blue image from x 100 to 500, clipped at x 300; a white disc of text with a black outline; the model.
        Quad(list, new Rect(100, 200, 400, 200), new Color(0, 0, 1));
        list.batches.Add(new UiBatch { kind = UiDrawKind.Images, firstIndex = 0, indexCount = 6, clip = new Rect(0, 0, 300, 2400) });
        // This quad's indexes follow the six of the blue one, hence firstIndex 6 in its batch.
        Quad(list, new Rect(600, 200, 400, 400), Color.white);
        list.batches.Add(new UiBatch { kind = UiDrawKind.Text, firstIndex = 6, indexCount = 6, texture = DistanceDisc(), outlineWidth = 0.2f, outlineColor = Color.black });
        // Scale comes first, then the move: a 300 pixel box centred on 540, 2000. The other order
        // would scale the position as well.
        list.batches.Add(new UiBatch { kind = UiDrawKind.Model, model = model, modelMatrix = Matrix4x4.CreateScale(300) * Matrix4x4.CreateTranslation(540, 2000, 0) });
        list.version = 1;
        host.run.canvasDrawLists.Add(list);

        // Behind a grey wall: a world canvas drawn on top of scenery shows, one tested against depth does not.
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(-0.5f, -1.2f, 4);
        wall.transform.localScale = new Vector3(0.6f, 0.6f, 0.1f);
        wall.Add(new MeshRenderer { material = new Material { color = Color.gray, shading = Shading.Unlit } }).mesh = box;
        host.run.canvasDrawLists.Add(WorldQuad(new Vector3(-0.6f, -1.2f, 5), Color.yellow, onTop: true));
        // From the origin the wall's right edge is seen at -0.2 / 3.95 = -0.051, and this canvas
        // from -0.4 / 5 = -0.08 to -0.2 / 5 = -0.04. The wall thus hides its middle and leaves a
        // strip on the right, and both are probed.
        host.run.canvasDrawLists.Add(WorldQuad(new Vector3(-0.3f, -1.2f, 5), new Color(1, 0, 1), onTop: false));

        using var image = RenderToImage.Open();
        var rgba = image.Render(host.run, width, height);

        var centre = Pixel(rgba, 540, 1200);
        Assert.True(centre.r > 200 && centre.g < 40 && centre.b < 40, $"the mirror's red picture, found {centre}");
        var clippedIn = Pixel(rgba, 200, 300);
        var clippedOut = Pixel(rgba, 400, 300);
        Assert.True(clippedIn.b > 200 && clippedIn.r < 30, $"inside the clip: {clippedIn}");
        Assert.False(clippedOut.b > 200 && clippedOut.r < 30, $"outside the clip: {clippedOut}");
        var fill = Pixel(rgba, 800, 400);
        // The quad is 400 wide for 64 texels, so the disc's edge is 100 from its centre. At 120
        // the texture holds about 0.4, within the outline width of 0.2 below the edge value 0.5;
        // at 170 it holds about 0.15, outside.
        var outline = Pixel(rgba, 800, 400 + 120);
        var beyond = Pixel(rgba, 800, 400 + 170);
        Assert.True(fill.r > 230 && fill.g > 230, $"text fill: {fill}");
        Assert.True(outline.r < 30 && outline.g < 30 && outline.b < 30, $"text outline: {outline}");
        Assert.False(beyond.r < 30 && beyond.g < 30 && beyond.b < 30, $"outside the outline: {beyond}");
        var onTop = Pixel(rgba, 291, 701);
        var hidden = Pixel(rgba, 415, 701);
        Assert.True(onTop.r > 200 && onTop.g > 200 && onTop.b < 60, $"the world canvas drawn on top: {onTop}");
        Assert.True(Math.Abs(hidden.r - 128) < 20 && Math.Abs(hidden.b - 128) < 20, $"the wall before a depth-tested canvas: {hidden}");
        var past = Pixel(rgba, 448, 701);
        Assert.True(past.r > 200 && past.b > 200 && past.g < 60, $"the depth-tested canvas past the wall's edge: {past}");
        var pet = Pixel(rgba, 540, 2000);
        Assert.True(pet.g > pet.r + 60 && pet.g > pet.b + 60, $"the model among the images: {pet}");
    }

    /// <summary>
    /// Game y runs up and image rows run down, and two game pixels share one image pixel each way:
    /// 540, 1200 becomes column 270, row 1199 - 600 = 599. gameX must stay below 1080 and gameY
    /// below 2400, or the index leaves the row or the array.
    /// </summary>
    private static (int r, int g, int b) Pixel(byte[] rgba, int gameX, int gameY)
    {
        var x = gameX / 2;
        var y = height - 1 - gameY / 2;
        var i = (y * width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    private static UiDrawList WorldQuad(Vector3 centre, Color c, bool onTop)
    {
        var list = new UiDrawList { worldSpace = true, alwaysOnTop = onTop };
        Quad(list, new Rect(-0.1f, -0.1f, 0.2f, 0.2f), c);
        // A Rect has no depth, so the quad is built round the origin and then moved, z included.
        for (var i = 0; i < list.vertices.Count; i++)
            list.vertices[i] = list.vertices[i] with { position = list.vertices[i].position + centre };
        list.batches.Add(new UiBatch { kind = UiDrawKind.Images, firstIndex = 0, indexCount = 6 });
        list.version = 1;
        return list;
    }

    private static void Quad(UiDrawList list, Rect r, Color c)
    {
        // Offsets the indexes past the vertices already in the list; a second quad gets 4, 5, 6
        // and 4, 6, 7.
        var i = list.vertices.Count;
        list.vertices.Add(new UiVertex(new Vector3(r.xMin, r.yMin, 0), new Vector2(0, 0), c));
        list.vertices.Add(new UiVertex(new Vector3(r.xMin, r.yMax, 0), new Vector2(0, 1), c));
        list.vertices.Add(new UiVertex(new Vector3(r.xMax, r.yMax, 0), new Vector2(1, 1), c));
        list.vertices.Add(new UiVertex(new Vector3(r.xMax, r.yMin, 0), new Vector2(1, 0), c));
        list.indices.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
    }

    // A disc whose edge lies at half the radius: 0.5 on the edge, rising inwards and falling outwards.
    private static Texture DistanceDisc()
    {
        const int size = 64;
        var t = new Texture(size, size, TextureFormat.R8);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
                // Falls by 1 over 32 texels: 16 texels from the centre gives 0.5, the centre about
                // 1 and a corner less than 0, hence the clamp.
                var v = 0.5f + (size / 4f - d) / (size / 2f);
                t.pixels[y * size + x] = (byte)Math.Clamp(v * 255, 0, 255);
            }
        t.Changed();
        return t;
    }
}
