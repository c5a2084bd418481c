/*
 * Builds small canvases in a UiFixture, runs frames and reads back the draw list that the canvas
 * made. The tests look at the list's batches, vertices and indices: when they are rebuilt, how
 * they are ordered and faded, and which shape a partly filled image leaves. Further tests follow
 * 3D models placed on a canvas, and the order in which several canvases reach the renderer.
 * Changes to the scene show in a draw list after a frame has run, so the tests call Frame between
 * a change and its check.
 */
using System.Numerics;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Platform.UI;

public sealed class CanvasDrawTests
{
    [Fact]
    public void An_idle_canvas_keeps_its_list_and_allocates_nothing_and_a_change_rebuilds_it_once()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("panel", new Vector2(540, 1200), new Vector2(600, 400));
        var image = panel.gameObject.Add(new Image { type = ImageType.Filled, fillAmount = 0.5f });
        var caption = UiFixture.Box("caption", panel, Vector2.Zero, new Vector2(500, 100));
        var label = caption.gameObject.Add(new Label { text = "12.3K", outlineWidth = 4 });
        var group = panel.gameObject.Add(new CanvasGroup());
        // A sibling after the caption, so that moving the caption last further down really changes
        // the order.
        UiFixture.Box("badge", panel, new Vector2(250, 150), new Vector2(60, 60)).gameObject.Add(new Image());
        // These frames let the first build settle before the counters are read.
        ui.host.Frame(3);
        var built = ui.canvas.rebuildCount;
        var version = ui.canvas.drawList.version;

        ui.host.Frame();
        // The count covers this thread alone, so tests running on others don't disturb it. One
        // idle frame has already run, and the next ten must add nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        ui.host.Frame(10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal((built, version), (ui.canvas.rebuildCount, ui.canvas.drawList.version));

        // The changes pile up on one canvas. Hiding the caption comes last because the text, move
        // and reorder steps need it visible to have an effect.
        foreach (var (what, change) in new (string, Action)[]
        {
            ("fill", () => image.fillAmount = 0.75f),
            ("text", () => label.text = "12.4K"),
            ("fade", () => group.alpha = 0.5f),
            ("move", () => caption.anchoredPosition += new Vector2(0, 10)),
            ("resize", () => panel.sizeDelta = new Vector2(700, 400)),
            ("reorder", () => caption.SetAsLastSibling()),
            ("hide", () => caption.gameObject.SetActive(false)),
        })
        {
            var count = ui.canvas.rebuildCount;
            change();
            // Two frames per change: the first has to rebuild and the second must not, so the
            // count rises by exactly one.
            ui.host.Frame(2);
            Assert.True(count + 1 == ui.canvas.rebuildCount, what);
        }
    }

    [Fact]
    public void Images_and_text_come_in_draw_order_batches_faded_by_their_group()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("panel", new Vector2(540, 1200), new Vector2(600, 400));
        panel.gameObject.Add(new Image { color = new Color(1, 0, 0) });
        panel.gameObject.Add(new CanvasGroup { alpha = 0.5f });
        var caption = UiFixture.Box("caption", panel, Vector2.Zero, new Vector2(500, 100));
        caption.gameObject.Add(new Label { text = "PLAY", outlineWidth = 4, outlineColor = Color.black });
        var top = UiFixture.Box("top", panel, Vector2.Zero, new Vector2(10, 10));
        top.gameObject.Add(new Image());
        ui.host.Frame();

        var list = ui.canvas.drawList;
        // The last image can't join the first one's batch, because the text drawn between them
        // would then end up in the wrong order.
        Assert.Equal([UiDrawKind.Images, UiDrawKind.Text, UiDrawKind.Images], list.batches.Select(b => b.kind));
        var text = list.batches[1];
        // Four letters at six indices each make 24, and both sides are divided by 4, so 6 is
        // compared with 6.
        Assert.Equal(4 * 6 / 4, text.indexCount / 4);
        Assert.True(text.outlineWidth > 0);
        Assert.Equal(0.5f, text.outlineColor.a);
        // The group sits on the panel, yet its alpha has to reach the panel's own image and both
        // children. The opaque black outline is faded in the same way, to 0.5.
        Assert.All(list.vertices, v => Assert.Equal(0.5f, v.color.a));
        // A box is placed by its centre: 540 - 300 = 240 and 1200 - 200 = 1000, the bottom left
        // corner.
        Assert.Equal(new Vector3(240, 1000, 0), list.vertices[0].position);
    }

    /// <summary>
    /// The full bar spans 240 to 840 by 1000 to 1400. A horizontal quarter is 150 wide, so it ends
    /// at 390 from the left or starts at 690 from the right. Radial fills turn clockwise: a quarter
    /// from origin 0, the bottom, covers the lower left, and half from origin 2, the top, covers
    /// the right side.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 240, 1000, 390, 1400)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 690, 1000, 840, 1400)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 240, 1200, 840, 1400)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 240, 1000, 540, 1200)]
    [InlineData(FillMethod.Radial360, 2, 0.5f, 540, 1000, 840, 1400)]
    public void A_filled_image_shows_its_part_from_its_origin(FillMethod method, int origin, float amount,
        float xMin, float yMin, float xMax, float yMax)
    {
        using var ui = new UiFixture();
        var bar = ui.Box("bar", new Vector2(540, 1200), new Vector2(600, 400));
        bar.gameObject.Add(new Image { type = ImageType.Filled, fillMethod = method, fillOrigin = origin, fillAmount = amount });
        ui.host.Frame();

        // The bounds of the vertices are compared, not the shape between them; the radial test
        // below measures area.
        var v = ui.canvas.drawList.vertices;
        Assert.Equal(xMin, v.Min(p => p.position.X), 2);
        Assert.Equal(yMin, v.Min(p => p.position.Y), 2);
        Assert.Equal(xMax, v.Max(p => p.position.X), 2);
        Assert.Equal(yMax, v.Max(p => p.position.Y), 2);
    }

    /// <summary>
    /// The two ends keep their 20 each and the 560 between them is scaled, so the width is 40 + 560
    /// * amount, and 0.01 gives 45.6. Zero is a case of its own: nothing is drawn, not even the
    /// ends.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.01f, 40f + 5.6f)]
    [InlineData(0.5f, 40f + 280f)]
    [InlineData(1f, 600f)]
    public void A_sliced_bar_fill_shortens_from_its_origin_and_keeps_its_ends(float amount, float width)
    {
        using var ui = new UiFixture();
        var sprite = new Sprite(new Texture(64, 32), new Rect(0, 0, 64, 32), new Vector4(20, 10, 20, 10));
        var bar = ui.Box("bar", new Vector2(540, 1200), new Vector2(600, 60));
        bar.gameObject.Add(new Image { sprite = sprite, type = ImageType.Sliced, fillAmount = amount });
        ui.host.Frame();

        var v = ui.canvas.drawList.vertices;
        // Max and Min throw on an empty sequence, so an empty list is counted as width 0.
        Assert.Equal(width, v.Count == 0 ? 0 : v.Max(p => p.position.X) - v.Min(p => p.position.X), 2);
        if (v.Count > 0)
            Assert.Equal(240, v.Min(p => p.position.X), 2);
    }

    [Fact]
    public void A_radial_fill_covers_its_share_of_the_rectangle()
    {
        using var ui = new UiFixture();
        var dial = ui.Box("dial", new Vector2(540, 1200), new Vector2(300, 200));
        var image = dial.gameObject.Add(new Image { type = ImageType.Filled, fillMethod = FillMethod.Radial360 });
        // One image goes through the amounts in turn, so a frame is needed after each for the list
        // to catch up.
        foreach (var amount in new[] { 0.1f, 0.3f, 0.5f, 0.8f, 1f })
        {
            image.fillAmount = amount;
            ui.host.Frame();
            // The area of the drawn triangles is set against an estimate that shares no code with
            // the fill. Three decimals leave room for the sampling error.
            Assert.Equal(CoveredShare(ui.canvas.drawList, 300 * 200), AngularShare(amount, 150, 100), 3);
        }
    }

    /// <summary>
    /// Adds up triangle areas from the cross product of two sides. The absolute value makes winding
    /// irrelevant, and overlapping triangles would count twice.
    /// </summary>
    private static float CoveredShare(UiDrawList list, float area)
    {
        var sum = 0f;
        for (var i = 0; i < list.indices.Count; i += 3)
        {
            var a = list.vertices[list.indices[i]].position;
            var b = list.vertices[list.indices[i + 1]].position;
            var c = list.vertices[list.indices[i + 2]].position;
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return sum / area;
    }

    // The share of a rectangle swept clockwise from straight down, measured by sampling.
    private static float AngularShare(float amount, float halfWidth, float halfHeight)
    {
        var inside = 0;
        const int n = 400;
        for (var j = 0; j < n; j++)
        {
            for (var i = 0; i < n; i++)
            {
                // Samples sit at cell centres. With an even n none falls on the middle of the
                // rectangle, where there is no angle to take.
                var x = (i + 0.5f) / n * 2 * halfWidth - halfWidth;
                var y = (j + 0.5f) / n * 2 * halfHeight - halfHeight;
                var angle = MathF.Atan2(y, x) * 180 / MathF.PI;
                // Degrees clockwise from straight down: down (-90) gives 0, left (180) gives 90,
                // up (90) gives 180 and right (0) gives 270. The remainder can be negative in C#,
                // so 360 is added and the remainder taken again.
                var swept = ((-90 - angle) % 360 + 360) % 360;
                if (swept <= amount * 360)
                    inside++;
            }
        }
        return inside / (float)(n * n);
    }

    [Fact]
    public void A_model_under_the_hud_is_drawn_among_its_images_and_left_out_of_the_world()
    {
        using var ui = new UiFixture();
        var window = ui.Box("window", new Vector2(540, 1200), new Vector2(600, 600));
        window.gameObject.Add(new Image());
        var pet = new GameObject("pet", window);
        pet.transform.localScale = new Vector3(200);
        // An empty mesh will do, since the test looks at the batch's renderer and matrix and not
        // at geometry.
        var body = pet.Add(new MeshRenderer { mesh = new Mesh() });
        var badge = UiFixture.Box("badge", window, new Vector2(200, 200), new Vector2(80, 80));
        badge.gameObject.Add(new Image());
        var loose = new GameObject("in the world").Add(new MeshRenderer { mesh = new Mesh() });
        ui.host.Frame();

        var batches = ui.canvas.drawList.batches;
        // The model splits the images in two: the window's is drawn before it and the badge's
        // after it.
        Assert.Equal([UiDrawKind.Images, UiDrawKind.Model, UiDrawKind.Images], batches.Select(b => b.kind));
        Assert.Same(body, batches[1].model);
        // The pet has no offset of its own, so it stands at the window's centre, and its scale of
        // 200 shows up in the matrix.
        Assert.Equal(new Vector3(540, 1200, 0), batches[1].modelMatrix.Translation);
        Assert.Equal(200, batches[1].modelMatrix.M11, 3);
        var system = UiSystem.Of(ui.host.run);
        Assert.True(system.IsDrawnByCanvas(body));
        Assert.False(system.IsDrawnByCanvas(loose));

        pet.SetActive(false);
        ui.host.Frame();
        // A hidden model leaves the canvas's set on the next frame, so the answer follows the
        // scene and isn't kept from an earlier build.
        Assert.False(system.IsDrawnByCanvas(body));
    }

    [Fact]
    public void A_model_shown_in_a_window_fills_its_rectangle_and_follows_its_size()
    {
        using var ui = new UiFixture();
        var slot = ui.Box("slot", new Vector2(540, 1200), new Vector2(300, 200));
        var view = slot.gameObject.Add(new UiModel { rotation = Vector3.Zero, fill = 1 });
        var egg = new GameObject("egg");
        // Two opposite corners give a box 1 wide, 2 high and 1 deep, with its foot at y = 0.
        var mesh = new Mesh { vertices = [new(-0.5f, 0, -0.5f), new(0.5f, 2, 0.5f)] };
        mesh.RecalculateBounds();
        egg.Add(new MeshRenderer { mesh = mesh });

        view.Show(egg.transform);
        ui.host.Frame();
        var model = ui.canvas.drawList.batches.Single(b => b.kind == UiDrawKind.Model);
        // Height is the limit: 200 / 2 = 100, while the width would allow 300 / 1 = 300.
        Assert.Equal(100, model.modelMatrix.M22, 3);
        // The origin is at the model's foot, so it goes to the slot's bottom edge, 1200 - 100, and
        // the model fills 1100 to 1300.
        Assert.Equal(new Vector2(540, 1100), new Vector2(model.modelMatrix.M41, model.modelMatrix.M42));

        slot.sizeDelta = new Vector2(300, 400);
        ui.host.Frame(2);
        // At 400 high, the height allows 400 / 2 = 200 and the width still 300, so the smaller
        // wins again.
        Assert.Equal(200, ui.canvas.drawList.batches.Single(b => b.kind == UiDrawKind.Model).modelMatrix.M22, 3);
    }

    [Fact]
    public void A_model_shown_while_its_window_grows_in_from_nothing_fits_as_the_window_will_stand()
    {
        using var ui = new UiFixture();
        var window = ui.Box("window", new Vector2(540, 600), new Vector2(800, 800));
        var slot = ui.Box("slot", new Vector2(400, 400), new Vector2(300, 200));
        slot.SetParent(window, false);
        var view = slot.gameObject.Add(new UiModel { rotation = Vector3.Zero, fill = 1 });
        var egg = new GameObject("egg");
        var mesh = new Mesh { vertices = [new(-0.5f, 0, -0.5f), new(0.5f, 2, 0.5f)] };
        mesh.RecalculateBounds();
        egg.Add(new MeshRenderer { mesh = mesh });

        // Show has to run while the window's scale is zero. A fit based on the slot's size on
        // screen at that moment would come out wrong, so the scale is put back only afterwards.
        window.localScale = Vector3.Zero;
        view.Show(egg.transform);
        window.localScale = Vector3.One;
        ui.host.Frame();

        // The same 200 / 2 = 100 as for a window that stood at full size from the start.
        Assert.Equal(100, egg.transform.localScale.Y, 3);
    }

    [Fact]
    public void Canvases_reach_the_renderer_in_sorting_order_and_say_where_they_stand()
    {
        using var ui = new UiFixture();
        var popups = new GameObject("popups", null, ui: true).Add(new Canvas { sortingOrder = 10 });
        // Made last but sorted first: the expected order differs from the order of creation, so a
        // list that merely kept the latter would fail.
        var vendor = new GameObject("vendor", null, ui: true).Add(new Canvas { mode = CanvasMode.World, alwaysOnTop = true, sortingOrder = -5 });
        ui.host.Frame();

        Assert.Equal([vendor.drawList, ui.canvas.drawList, popups.drawList], ui.host.run.canvasDrawLists);
        Assert.True(vendor.drawList is { worldSpace: true, alwaysOnTop: true });
        popups.enabled = false;
        ui.host.Frame();
        // A disabled canvas drops out of the renderer's list altogether, instead of staying in it
        // empty.
        Assert.DoesNotContain(popups.drawList, ui.host.run.canvasDrawLists);
    }
}
