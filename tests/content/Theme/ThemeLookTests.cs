/*
 * Builds typical screens from the Ui kit (an upgrade window, an icon sheet, a HUD), steps a frame
 * so the canvas lays them out, then checks sizes, batches, allocations or pixels. Three of the
 * tests also save a software-drawn picture to the temp folder for a person to look at. The last
 * test draws the upgrade window with both the software rasteriser and the desktop renderer and
 * compares the results. Upgrades makes the window for the two tests that need it.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Platform;
using Paydirt.Tests.Platform.UI;
using Xunit;

namespace Paydirt.Tests.Content.Theme;

public sealed class ThemeLookTests
{
    /// <summary>
    /// Parents the finished popup to the canvas but steps no frame, so the caller must run one
    /// before reading sizes or the draw list.
    /// </summary>
    private static PopupView Upgrades(Canvas hud)
    {
        Component Upgrade(string icon, string name, int level, string price, bool affordable)
        {
            // As wide as the popup less its padding on both sides.
            var row = Ui.Inset(new Vector2(Sizes.popupWidth - 2 * Sizes.padding, 180));
            var rt = row.rectTransform;
            Ui.Icon(icon, 120).transform.SetParent(rt, false);
            // GetChild(0) is the icon, because it is the first child this code gives the row;
            // parenting something else before it would place the wrong element.
            rt.GetChild(0).gameObject.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(120), new Vector2(24, 0), new Vector2(0, 0.5f));
            var title = Ui.Body(name, new Vector2(300, 60), TextAlignment.Left);
            title.transform.SetParent(rt, false);
            title.rectTransform.Place(new Vector2(0, 0.5f), title.rectTransform.sizeDelta, new Vector2(160, 30), new Vector2(0, 0.5f));
            var bar = Ui.ProgressBar(300, UiPalette.barFill, $"LV {level}");
            // Levels are shown out of ten, so level 3 fills 0.3 of the bar. The f keeps the
            // division from being a whole-number one.
            bar.fill.fillAmount = level / 10f;
            bar.root.SetParent(rt, false);
            bar.root.Place(new Vector2(0, 0.5f), bar.root.sizeDelta, new Vector2(160, -34), new Vector2(0, 0.5f));
            // The tag draws the coin from the UI system's text icons inside the label.
            var buy = Ui.Button("<sprite=0> " + price, ButtonColour.Green, null, 290);
            // The MAGNET row passes false, so the window also shows a button that can't be
            // pressed.
            buy.interactable = affordable;
            buy.transform.SetParent(rt, false);
            buy.gameObject.rectTransform.Place(new Vector2(1, 0.5f), buy.gameObject.rectTransform.sizeDelta, new Vector2(-20, 0), new Vector2(1, 0.5f));
            return row;
        }

        var popup = Ui.Popup("UPGRADES",
            Upgrade(Icons.speed, "SPEED", 3, "150", true),
            Upgrade(Icons.capacity, "CAPACITY", 7, "2.5K", true),
            Upgrade(Icons.magnet, "MAGNET", 1, "12K", false),
            Ui.Row(Ui.Button("BUY ALL", ButtonColour.Green, null, 360), Ui.VideoButton("FREE", null, 360)));
        popup.root.SetParent(hud.transform, false);
        return popup;
    }

    [Fact]
    public void The_upgrade_window_has_large_outlined_text_and_fat_touch_targets_and_is_drawn_for_a_look()
    {
        using var ui = new UiFixture();
        var hud = ui.canvas;
        var coins = Ui.Counter(Icons.coin, "12.3K");
        coins.root.SetParent(hud.transform, false);
        coins.root.Place(new Vector2(0, 1), coins.root.sizeDelta, new Vector2(110, -120), new Vector2(0, 1));
        var gems = Ui.Counter(Icons.gem, "250");
        gems.root.SetParent(hud.transform, false);
        gems.root.Place(new Vector2(1, 1), gems.root.sizeDelta, new Vector2(-40, -120), new Vector2(1, 1));
        var popup = Upgrades(hud);
        // Sizes, fonts and batches are read below, and the canvas refreshes in the frame's layout
        // phase.
        ui.host.Frame();

        foreach (var label in hud.gameObject.GetComponentsInChildren<Label>())
        {
            // Looks at the size the label really used, not the one it asked for; the 0.01 absorbs
            // rounding.
            Assert.True(label.usedFontSize >= Sizes.leastText - 0.01f, label.text);
            Assert.True(label.outlineWidth > 0, label.text);
        }
        // Measured on screen after layout, so scaling by parents counts. Both sides must reach
        // 110.
        foreach (var button in hud.gameObject.GetComponentsInChildren<Button>())
            Assert.True(ui.canvas.ScreenRect(button.gameObject.rectTransform).size is { X: >= 110, Y: >= 110 }, button.name);
        // The upper bound guards batching: interleaving textures or text needlessly splits batches
        // and raises the count.
        Assert.InRange(ui.canvas.drawList.batches.Count, 1, 48);
        // Lets first-time work such as filling caches finish, so that the measurement below sees
        // only steady frames.
        ui.host.Frame(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        ui.host.Frame(10);
        // Ten frames of an unchanged window must allocate nothing on this thread, as garbage from
        // each frame would in time cause collection pauses.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // At 0.4 pixels per unit, 432 by 960 covers a canvas of 1080 by 2400.
        var picture = new UiRasteriser(432, 960, 0.4f);
        picture.Backdrop(new Color(0.45f, 0.72f, 0.95f), new Color(0.42f, 0.66f, 0.3f));
        picture.Draw(ui.host.run.canvasDrawLists);
        picture.Save(Path.Combine(Path.GetTempPath(), "paydirt-upgrades.png"));
        Assert.NotNull(popup.close);
    }

    [Fact]
    public void Every_icon_is_drawn_and_sits_on_round_buttons_for_a_look()
    {
        using var ui = new UiFixture();
        var theme = Paydirt.Content.Theme.current;
        var names = new[]
        {
            Icons.coin, Icons.gem, Icons.settings, Icons.close, Icons.arrow, Icons.pets, Icons.worker, Icons.shovel,
            Icons.speed, Icons.capacity, Icons.magnet, Icons.lightning, Icons.video, Icons.check, Icons.locked,
        };
        var panel = Ui.Panel(new Vector2(1000, 1400));
        panel.transform.SetParent(ui.canvas.transform, false);
        for (var i = 0; i < names.Length; i++)
        {
            var sprite = theme.Icon(names[i]);
            // An icon that came out blank or nearly so has little ink and fails here, with its
            // name as the message.
            Assert.True(Ink(sprite) > 0.15f, names[i]);
            var icon = Ui.Icon(names[i], 200);
            icon.transform.SetParent(panel.transform, false);
            // Four to a row: icon 5 is in column 1 of row 1, at (390, -410).
            icon.rectTransform.Place(new Vector2(0, 1), new Vector2(200), new Vector2(160 + i % 4 * 230, -150 - i / 4 * 260), new Vector2(0.5f));
        }
        var round = Ui.Row(Ui.IconButton(Icons.settings, ButtonColour.Blue, null), Ui.IconButton(Icons.pets, ButtonColour.Orange, null),
            Ui.IconButton(Icons.worker, ButtonColour.Green, null), Ui.CloseButton(null));
        round.SetParent(panel.transform, false);
        round.Place(new Vector2(0.5f, 0), round.sizeDelta, new Vector2(0, 80), new Vector2(0.5f, 0));
        ui.host.Frame();

        var picture = new UiRasteriser(432, 960, 0.4f);
        picture.Backdrop(new Color(0.45f, 0.72f, 0.95f), new Color(0.42f, 0.66f, 0.3f));
        picture.Draw(ui.host.run.canvasDrawLists);
        picture.Save(Path.Combine(Path.GetTempPath(), "paydirt-icons.png"));
    }

    // The share of an icon's box that is opaque.
    private static float Ink(Sprite s)
    {
        // Walks the sprite's own rectangle within its texture, which may hold other sprites.
        // Pixels are four bytes each, so + 3 picks alpha, and above 128 of 255 counts as opaque.
        var opaque = 0;
        for (var y = (int)s.rect.y; y < s.rect.yMax; y++)
            for (var x = (int)s.rect.x; x < s.rect.xMax; x++)
                if (s.texture.pixels[(y * s.texture.width + x) * 4 + 3] > 128)
                    opaque++;
        return opaque / (s.rect.width * s.rect.height);
    }

    [Fact]
    public void The_hud_reads_at_a_glance_for_a_look()
    {
        using var ui = new UiFixture();
        var hud = ui.canvas.transform;
        // Moves a control under the HUD at its own size, so only the anchor and offset vary
        // between calls.
        void Put(Component c, Vector2 anchor, Vector2 offset)
        {
            var rt = c.gameObject.rectTransform;
            rt.SetParent(hud, false);
            rt.Place(anchor, rt.sizeDelta, offset);
        }
        Put(Ui.Counter(Icons.coin, "12.3K").root, new Vector2(0, 1), new Vector2(110, -70));
        Put(Ui.Counter(Icons.gem, "250").root, new Vector2(0, 1), new Vector2(110, -170));
        Put(Ui.IconButton(Icons.settings, ButtonColour.Blue, null), new Vector2(1, 1), new Vector2(-40, -60));
        var depth = Ui.ProgressBar(620, UiPalette.barGold, "DEPTH 120 / 200");
        depth.fill.fillAmount = 0.6f;
        Put(depth.root, new Vector2(0.5f, 1), new Vector2(0, -300));
        var boost = Ui.IconButton(Icons.lightning, ButtonColour.Orange, null, 150);
        Put(boost, new Vector2(1, 0.5f), new Vector2(-40, 200));
        // A child of the boost button, stretched over it, so the dark wedge moves and scales with
        // the button.
        var timer = new GameObject("timer", boost.transform, ui: true).rectTransform.Stretch();
        // raycastTarget is off because the wedge lies on top of the button: the UI system's
        // raycast skips it and the press reaches the graphic below.
        timer.gameObject.Add(new Image { color = new Color(0, 0, 0, 0.35f), type = ImageType.Filled, fillMethod = FillMethod.Radial360, fillOrigin = 2, fillAmount = 0.35f, sprite = Paydirt.Content.Theme.current.Piece("roundLip"), raycastTarget = false });
        Put(Ui.IconButton(Icons.pets, ButtonColour.Orange, null, 150), new Vector2(1, 0.5f), new Vector2(-40, 0));
        Put(Ui.IconButton(Icons.worker, ButtonColour.Green, null, 150), new Vector2(1, 0.5f), new Vector2(-40, -200));
        Put(Ui.Button("SELL", ButtonColour.Orange, null, 460, Icons.capacity), new Vector2(0.5f, 0), new Vector2(0, 260));
        Put(Ui.VideoButton("2X SPEED", null, 460), new Vector2(0.5f, 0), new Vector2(0, 90));
        ui.host.Frame();

        foreach (var button in hud.gameObject.GetComponentsInChildren<Button>())
            Assert.True(ui.canvas.ScreenRect(button.gameObject.rectTransform).size is { X: >= 110, Y: >= 110 }, button.name);

        var picture = new UiRasteriser(432, 960, 0.4f);
        picture.Backdrop(new Color(0.45f, 0.72f, 0.95f), new Color(0.42f, 0.66f, 0.3f));
        picture.Draw(ui.host.run.canvasDrawLists);
        picture.Save(Path.Combine(Path.GetTempPath(), "paydirt-hud.png"));
    }

    /// <summary>
    /// Compares the two pictures as a mean difference per colour channel rather than pixel by
    /// pixel, so small smoothing differences don't fail it.
    /// </summary>
    [Fact]
    public void The_renderer_draws_the_window_as_the_canvas_describes_it()
    {
        using var ui = new UiFixture();
        var popup = Upgrades(ui.canvas);
        // Marked main so that UiSystem.MainCamera finds a camera in this otherwise empty world.
        new GameObject("camera").Add(new Camera { isMain = true });
        ui.host.Frame();
        const int w = 432, h = 960;
        // 0.4, the factor from canvas units to picture pixels; it is used for drawing and again
        // for the panel's rectangle.
        const float scale = w / 1080f;

        var cpu = new UiRasteriser(w, h, scale);
        cpu.Backdrop(Color.black, Color.black);
        cpu.Draw(ui.host.run.canvasDrawLists);
        var expected = cpu.ToRgba();
        using var image = Paydirt.Desktop.Rendering.RenderToImage.Open();
        var actual = image.Render(ui.host.run, w, h);

        // Inside the panel nothing of the world shows through, so the two pictures should agree.
        var panel = ui.canvas.ScreenRect(popup.panel);
        long difference = 0, count = 0;
        // Stays four pixels inside the panel on each side, clear of its smoothed outer edge.
        for (var y = (int)(panel.yMin * scale) + 4; y < (int)(panel.yMax * scale) - 4; y++)
            for (var x = (int)(panel.xMin * scale) + 4; x < (int)(panel.xMax * scale) - 4; x++)
            {
                // Screen y grows upwards while the picture's rows start at the top, hence h - 1 -
                // y: y = 0 reads row 959.
                var i = ((h - 1 - y) * w + x) * 4;
                // Red, green and blue only; alpha is left out, and count grows by three to match.
                for (var c = 0; c < 3; c++)
                    difference += Math.Abs(expected[i + c] - actual[i + c]);
                count += 3;
            }
        // Edges of glyphs and shapes are smoothed a little differently; a wrong texture or blend is off by tens.
        Assert.InRange(difference / (double)count, 0, 8);
    }
}
