/*
 * Checks how anchors, pivots, offsets, rotation and parenting turn into rectangles on the screen.
 * Each test places elements on a fixture canvas and compares their screen rectangles with numbers
 * worked out by hand, with the origin at the bottom left and y pointing up. Some tests run a frame
 * after the last change and others read the rectangles straight away, so geometry must be right in
 * both cases.
 */
using System.Numerics;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Platform.UI;

public sealed class LayoutTests
{
    [Fact]
    public void The_screen_canvas_is_the_game_screen_and_anchors_pin_children_to_its_edges()
    {
        using var ui = new UiFixture(width: 1000, height: 2000);
        Assert.Equal(new Vector2(1000, 2000), ui.root.rect.size);

        var bar = new GameObject("bar", ui.root, ui: true).rectTransform;
        bar.anchorMin = new Vector2(0, 1);
        bar.anchorMax = new Vector2(1, 1);
        bar.pivot = new Vector2(0.5f, 1);
        bar.sizeDelta = new Vector2(-40, 200);
        // The anchors span the top edge, so the width is 1000 - 40 = 960, centred from x 20. The
        // top pivot hangs 10 below 2000, which puts the bottom at 1990 - 200 = 1790.
        bar.anchoredPosition = new Vector2(0, -10);
        var icon = new GameObject("icon", bar, ui: true).rectTransform;
        // No pivot is given, and the expected place shows it follows the anchor: the right edge is
        // 980 - 20 = 960, so the left is 860.
        icon.Place(new Vector2(1, 0.5f), new Vector2(100, 100), new Vector2(-20, 0));
        ui.host.Frame();

        Assert.Equal(new Rect(20, 1790, 960, 200), ui.canvas.ScreenRect(bar));
        Assert.Equal(new Rect(860, 1840, 100, 100), ui.canvas.ScreenRect(icon));
        Assert.Equal((new Vector2(20, -210), new Vector2(-20, -10)), (bar.offsetMin, bar.offsetMax));
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_and_an_anchored_one_keeps_its_offset()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("panel", new Vector2(540, 1200), new Vector2(600, 400));
        var fill = new GameObject("fill", panel, ui: true).rectTransform.Stretch(inset: 10);
        var corner = new GameObject("corner", panel, ui: true).rectTransform;
        corner.Place(new Vector2(0, 1), new Vector2(50, 50), new Vector2(5, -5));

        // The resized panel spans 140 to 940 across and 900 to 1500 up. The fill stays 10 inside
        // that, and the corner's top stays 5 below 1500.
        panel.sizeDelta = new Vector2(800, 600);
        ui.host.Frame();

        Assert.Equal(new Rect(150, 910, 780, 580), ui.canvas.ScreenRect(fill));
        Assert.Equal(new Rect(145, 1445, 50, 50), ui.canvas.ScreenRect(corner));
        Assert.Equal(new Vector2(5, -5), corner.anchoredPosition);
    }

    [Fact]
    public void Offsets_pivot_rotation_and_scale_place_the_corners()
    {
        using var ui = new UiFixture();
        var holder = new GameObject("holder", ui.root, ui: true).rectTransform.Stretch();
        var item = new GameObject("item", holder, ui: true).rectTransform;
        item.anchorMin = new Vector2(0.25f, 0.25f);
        item.anchorMax = new Vector2(0.75f, 0.75f);
        item.offsetMin = new Vector2(10, 20);
        item.offsetMax = new Vector2(-30, -40);
        // The anchors cover half the 1080 by 2400 canvas. The offsets then take 10 + 30 from the
        // width and 20 + 40 from the height.
        Assert.Equal(new Vector2(540 - 40, 1200 - 60), item.rect.size);

        var spun = ui.Box("spun", new Vector2(500, 500), new Vector2(200, 100));
        // Doubled to 400 by 200 and turned a quarter, the box is 200 wide and 400 high round (500,
        // 500).
        spun.localEulerAngles = new Vector3(0, 0, 90);
        spun.localScale = new Vector3(2, 2, 1);
        var screen = ui.canvas.ScreenRect(spun);
        Assert.Equal(400, screen.xMin, 3);
        Assert.Equal(600, screen.xMax, 3);
        Assert.Equal(300, screen.yMin, 3);
        Assert.Equal(700, screen.yMax, 3);
        Assert.True(spun.ContainsScreenPoint(new Vector2(500, 680)));
        // This point would be inside if the turn were ignored, as the box would then reach x 700.
        Assert.False(spun.ContainsScreenPoint(new Vector2(680, 500)));
    }

    [Fact]
    public void Moved_to_another_parent_an_element_keeps_its_place_on_screen_or_its_anchored_place_as_asked()
    {
        using var ui = new UiFixture();
        var window = ui.Box("window", new Vector2(540, 1200), new Vector2(600, 400));
        var fill = new GameObject("fill", window, ui: true).rectTransform.Stretch(inset: 20);
        var badge = new GameObject("badge", window, ui: true).rectTransform;
        badge.Place(new Vector2(1, 1), new Vector2(80, 80), new Vector2(-10, -10));
        var before = (ui.canvas.ScreenRect(fill), ui.canvas.ScreenRect(badge));

        // Without a second argument SetParent keeps the place on screen, so the anchored position
        // has to change instead.
        fill.SetParent(ui.root);
        badge.SetParent(ui.root);
        Assert.Equal(before, (ui.canvas.ScreenRect(fill), ui.canvas.ScreenRect(badge)));

        // The anchored position is set again because the move above altered it; passing false then
        // carries this value over to the window.
        badge.anchoredPosition = new Vector2(-10, -10);
        badge.SetParent(window, false);
        Assert.Equal(new Vector2(-10, -10), badge.anchoredPosition);
        Assert.Equal(new Rect(540 + 300 - 10 - 80, 1200 + 200 - 10 - 80, 80, 80), ui.canvas.ScreenRect(badge));
    }
}
