/*
 * Checks the meshes that the shape graphics generate: their point counts, outlines, colours and
 * covered area. Build fills a mesh directly, without a frame, and Points reduces it to positions
 * for comparison. Only the animated spotlight goes through real frames and the canvas draw list,
 * because its radius depends on time. HoleRadius and Area measure the results independently of how
 * the shapes build them.
 */
using System.Numerics;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Platform.UI;

public sealed class ShapeTests
{
    /// <summary>
    /// Mesh positions are local to the box and centred on it, so a width of 400 runs from -200 to
    /// 200 wherever the box stands.
    /// </summary>
    private static (T shape, UiMesh mesh) Build<T>(UiFixture ui, Vector2 size, T shape) where T : Graphic
    {
        var rt = ui.Box(typeof(T).Name, new Vector2(540, 1200), size);
        rt.gameObject.Add(shape);
        var mesh = new UiMesh();
        shape.OnPopulateMesh(mesh);
        return (shape, mesh);
    }

    private static List<Vector2> Points(UiMesh mesh) =>
        Enumerable.Range(0, mesh.vertexCount).Select(i => new Vector2(mesh.Vertex(i).position.X, mesh.Vertex(i).position.Y)).ToList();

    /// <summary>
    /// A rounded corner gives 17 points and a square one gives 1, so two of each make 2 * 17 + 2 =
    /// 36. A convex outline of n points takes n - 2 triangles, here 34.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, 68, 66)]
    [InlineData(true, true, false, false, 36, 34)]
    [InlineData(false, false, false, false, 4, 2)]
    public void A_round_rect_has_a_quarter_circle_for_each_rounded_corner(bool tl, bool tr, bool bl, bool br, int vertices, int triangles)
    {
        using var ui = new UiFixture();
        var (_, mesh) = Build(ui, new Vector2(400, 300),
            new UIRoundRect { topLeft = tl, topRight = tr, bottomLeft = bl, bottomRight = br });
        Assert.Equal((vertices, triangles), (mesh.vertexCount, mesh.triangleCount));
        // The outline starts at the top left. Rounded, its arc begins 50 below the top edge at
        // 150; square, it begins at the corner itself.
        var first = Points(mesh)[0];
        Assert.Equal(tl ? new Vector2(-200, 100) : new Vector2(-200, 150), first);
    }

    [Fact]
    public void A_wide_pill_has_half_circles_of_half_its_height_at_both_ends()
    {
        using var ui = new UiFixture();
        var (_, mesh) = Build(ui, new Vector2(300, 100), new UIPill());
        Assert.Equal((66, 64), (mesh.vertexCount, mesh.triangleCount));
        var p = Points(mesh);
        // Each end has 33 points. The radius is half the height, 50, so the centres lie 50 inside
        // the ends at -150 and 150.
        Assert.All(p.Take(33), v => Assert.Equal(50, Vector2.Distance(v, new Vector2(-100, 0)), 3));
        Assert.All(p.Skip(33), v => Assert.Equal(50, Vector2.Distance(v, new Vector2(100, 0)), 3));
        Assert.Equal(new Vector2(-100, 50), p[0]);

        var (_, tall) = Build(ui, new Vector2(100, 300), new UIPill());
        var q = Points(tall);
        // Turned upright, the first 33 points belong to the bottom end and start at its right.
        Assert.All(q.Take(33), v => Assert.Equal(50, Vector2.Distance(v, new Vector2(0, -100)), 3));
        Assert.Equal(new Vector2(50, -100), q[0]);
    }

    [Fact]
    public void The_gradient_takes_each_corner_colour_and_the_graphic_colour_in_8_bit_channels()
    {
        using var ui = new UiFixture();
        var (_, plain) = Build(ui, new Vector2(200, 200), new UIPill { color = new Color(0, 0, 0, 0.5f) });
        // Half of 255 is 127.5, which rounds to 128, so the stored alpha is slightly above 0.5.
        Assert.All(Enumerable.Range(0, plain.vertexCount), i => Assert.Equal(new Color(0, 0, 0, 128 / 255f), plain.Vertex(i).color));

        var (_, shaded) = Build(ui, new Vector2(200, 200), new UIRoundRect
        {
            topLeft = false,
            topRight = false,
            bottomLeft = false,
            bottomRight = false,
            topLeftColor = Color.red,
            topRightColor = Color.green,
            bottomRightColor = Color.blue,
            bottomLeftColor = Color.black,
        });
        // With square corners there is one vertex each, so the four colours appear unblended,
        // clockwise from the top left.
        Assert.Equal([Color.red, Color.green, Color.blue, Color.black], Enumerable.Range(0, 4).Select(i => shaded.Vertex(i).color));
    }

    [Fact]
    public void The_spotlight_covers_all_but_its_hole_and_grows_its_cover_round_a_hole_too_big()
    {
        using var ui = new UiFixture();
        var (small, mesh) = Build(ui, new Vector2(1080, 2400), new UIFocus { radius = 200 });
        // The 12 triangles share no vertices, hence 36.
        Assert.Equal((12, 36), (mesh.triangleCount, small.vertexCount));
        // The hole is a regular octagon with its corners on the radius. Its area is 2√2 r², about
        // 113137 for a radius of 200.
        var octagon = 2 * MathF.Sqrt(2) * 200 * 200;
        Assert.Equal(1080 * 2400 - octagon, Area(mesh), tolerance: 10);
        Assert.Equal((-540, 540), (Points(mesh).Min(p => p.X), Points(mesh).Max(p => p.X)));

        var (_, big) = Build(ui, new Vector2(1080, 2400), new UIFocus { radius = 700 });
        // The radius exceeds the half width of 540, so the cover widens to 700 each way; the half
        // height of 1200 is already enough.
        Assert.Equal((-700, 700), (Points(big).Min(p => p.X), Points(big).Max(p => p.X)));
        Assert.Equal((-1200, 1200), (Points(big).Min(p => p.Y), Points(big).Max(p => p.Y)));

        var (_, corner) = Build(ui, new Vector2(1080, 2400), new UIFocus { radius = 100, anchor = UIFocus.Anchor.TopLeft, position = new Vector2(200, -300) });
        // The hole's centre is the top left corner (-540, 1200) moved by (200, -300), so (-340,
        // 900). Its highest point is 100 above that.
        Assert.Contains(new Vector2(-340, 1000), Points(corner));
    }

    [Fact]
    public void An_animated_spotlight_closes_from_its_big_radius_to_its_radius_in_a_second()
    {
        using var ui = new UiFixture();
        var rt = ui.root;
        var focus = new GameObject("focus", rt, ui: true);
        focus.rectTransform.Stretch();
        var spot = focus.Add(new UIFocus { animate = true, bigRadius = 1000, radius = 150 });
        ui.host.Frame();
        // Read after a single frame, while the hole is still near its big radius; the later wait
        // of 1.1 seconds passes the end of the animation.
        var early = HoleRadius(ui.canvas.drawList);
        ui.host.Seconds(1.1f);
        Assert.True(early > 600);
        Assert.Equal(150, HoleRadius(ui.canvas.drawList), 1);
        Assert.Equal(36, spot.vertexCount);
    }

    // The hole's points sit at the radius from the centre of the screen; the cover's corners lie further out.
    private static float HoleRadius(UiDrawList list) =>
        list.vertices.Select(v => Vector2.Distance(new Vector2(v.position.X, v.position.Y), new Vector2(540, 1200))).Min();

    /// <summary>
    /// Adds up half the cross product of each triangle's edges. The absolute value makes winding
    /// irrelevant, but overlapping triangles would count twice, so a match with the expected area
    /// also speaks against overlaps.
    /// </summary>
    private static float Area(UiMesh mesh)
    {
        var sum = 0f;
        var list = mesh.drawList;
        for (var i = 0; i < list.indices.Count; i += 3)
        {
            var a = list.vertices[list.indices[i]].position;
            var b = list.vertices[list.indices[i + 1]].position;
            var c = list.vertices[list.indices[i + 2]].position;
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return sum;
    }
}
