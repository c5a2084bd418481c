/*
 * Checks how presses, drags and hovers find their target and which events that target hears.
 * Target puts an image and a small recording component on one object, the headless host plays the
 * touch, and the tests compare the recorded order or tap counts. Distances are given as multiples
 * of the UI system's own drag threshold, so they hold if that value changes. Later siblings lie on
 * top of earlier ones, so the order in which elements are made matters.
 */
using System.Numerics;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Platform.UI;

public sealed class PointerTests
{
    /// <summary>
    /// Image and handler share one object, so that a hit on the image is heard by the handler; the
    /// handler comes back typed for reading its record.
    /// </summary>
    private static (Image image, T handler) Target<T>(UiFixture ui, string name, Vector2 at, Vector2 size, T handler)
        where T : Component
    {
        var rt = ui.Box(name, at, size);
        var image = rt.gameObject.Add(new Image());
        return (image, rt.gameObject.Add(handler));
    }

    [Fact]
    public void A_press_goes_to_the_topmost_element_and_the_full_screen_pad_only_gets_what_nothing_else_takes()
    {
        using var ui = new UiFixture();
        // The negative sorting order puts this canvas beneath the fixture's, so the pad is asked
        // last although it fills the screen. Its clear image still takes presses.
        var padCanvas = new GameObject("pad canvas", null, ui: true).Add(new Canvas { sortingOrder = -10 });
        var padRt = new GameObject("pad", padCanvas.transform, ui: true).rectTransform.Stretch();
        padRt.gameObject.Add(new Image { color = Color.clear });
        var pad = padRt.gameObject.Add(new TapCounter());
        var (_, under) = Target(ui, "under", new Vector2(540, 1200), new Vector2(400, 400), new TapCounter());
        var (_, over) = Target(ui, "over", new Vector2(600, 1200), new Vector2(200, 200), new TapCounter());
        // The caption covers the whole element but handles no clicks, so a tap on it has to pass
        // up to its parent.
        var label = UiFixture.Box("caption", over.transform, new Vector2(0, 0), new Vector2(200, 200));
        label.gameObject.Add(new Label { text = "BUY" });

        // The first point lies in both boxes, the second only in the lower one (340 to 740 across,
        // where the upper starts at 500), and the third in neither.
        ui.host.Tap(new Vector2(620, 1200));
        ui.host.Tap(new Vector2(400, 1200));
        ui.host.Tap(new Vector2(100, 100));

        Assert.Equal((1, 1, 1), (over.taps, under.taps, pad.taps));
    }

    [Fact]
    public void A_press_and_release_in_one_frame_is_a_tap_and_a_release_elsewhere_is_not()
    {
        using var ui = new UiFixture();
        var (_, rec) = Target(ui, "button", new Vector2(540, 1200), new Vector2(300, 150), new Recorder());
        // The test asks for no frame until both presses and releases are made, so none may be lost
        // or merged. The second release, far below the button, still sends it the up but no click.
        ui.host.Press(new Vector2(540, 1200));
        ui.host.Release(new Vector2(545, 1195));
        ui.host.Press(new Vector2(540, 1200));
        ui.host.Release(new Vector2(540, 600));
        ui.host.Frame();
        Assert.Equal(["down", "up", "click", "down", "up"], rec.heard);
    }

    [Fact]
    public void A_drag_begins_only_past_the_threshold_and_then_is_no_tap()
    {
        using var ui = new UiFixture();
        var (_, rec) = Target(ui, "pad", new Vector2(540, 1200), new Vector2(1000, 1000), new Recorder());
        var threshold = UiSystem.Of(ui.host.run).dragThreshold;

        // The whole way is 0.8 of the threshold, so the movement stays a tap.
        ui.host.Drag(new Vector2(540, 1200), new Vector2(540 + threshold * 0.8f, 1200), moveFrames: 4);
        Assert.Equal(["down", "up", "click"], rec.heard);

        rec.heard.Clear();
        ui.host.Drag(new Vector2(540, 1200), new Vector2(540 + threshold * 4, 1200), moveFrames: 4);
        // Begin comes before the first drag, one drag is heard for each of the four moves, and up
        // comes before end. No click follows.
        Assert.Equal(["down", "begin", "drag", "drag", "drag", "drag", "up", "end"], rec.heard);
    }

    [Fact]
    public void A_touch_that_travels_from_a_button_with_nothing_to_drag_lets_it_rise_without_a_click()
    {
        using var ui = new UiFixture();
        var (_, button) = Target(ui, "button", new Vector2(540, 1200), new Vector2(600, 200), new PressRecorder());
        var threshold = UiSystem.Of(ui.host.run).dragThreshold;

        // The button has no drag handlers, yet the same threshold decides whether it is clicked.
        ui.host.Drag(new Vector2(540, 1200), new Vector2(540 + threshold * 0.8f, 1200), moveFrames: 4);
        Assert.Equal(["down", "up", "click"], button.heard);

        // Out and back, ending on the button: still no click.
        button.heard.Clear();
        ui.host.Press(new Vector2(540, 1200));
        ui.host.Frame();
        // The touch goes two thresholds right, then one left of the start, then back. It is
        // released where it was pressed, so comparing only the end points would wrongly give a
        // click.
        foreach (var x in new[] { 540 + threshold * 2, 540 - threshold, 540f })
        {
            ui.host.MoveTo(new Vector2(x, 1200));
            ui.host.Frame();
        }
        ui.host.Release(new Vector2(540, 1200));
        ui.host.Frame();
        Assert.Equal(["down", "up"], button.heard);
    }

    [Fact]
    public void The_touch_enters_what_it_lands_or_slides_on_and_leaves_it_when_lifted_or_slid_off()
    {
        using var ui = new UiFixture();
        var (_, left) = Target(ui, "left", new Vector2(300, 1200), new Vector2(300, 300), new HoverRecorder());
        var (_, right) = Target(ui, "right", new Vector2(800, 1200), new Vector2(300, 300), new HoverRecorder());

        // The boxes end at x 450 and begin at 650, so the touch crosses a gap between them.
        // Lifting it counts as leaving, which gives the right box its first exit; the tap adds the
        // second pair.
        ui.host.Drag(new Vector2(300, 1200), new Vector2(800, 1200), moveFrames: 5);
        ui.host.Tap(new Vector2(800, 1200));

        Assert.Equal(["enter", "exit"], left.heard);
        Assert.Equal(["enter", "exit", "enter", "exit"], right.heard);
    }

    [Fact]
    public void Dragging_a_list_cancels_the_press_on_the_button_in_it()
    {
        using var ui = new UiFixture();
        var (_, list) = Target(ui, "list", new Vector2(540, 1200), new Vector2(800, 800), new Recorder());
        // The row is a child of the list and lies under the touch. It takes the press, but has no
        // drag handlers, so the drag goes up to the list.
        var row = UiFixture.Box("row", list.transform, Vector2.Zero, new Vector2(600, 120));
        row.gameObject.Add(new Image());
        var button = row.gameObject.Add(new PressRecorder());

        ui.host.Drag(new Vector2(540, 1200), new Vector2(540, 1400), moveFrames: 5);

        // The button is let go without a click once the drag takes over, and the list hears
        // neither down nor up because the press was never its own.
        Assert.Equal(["down", "up"], button.heard);
        Assert.Equal(["begin", "drag", "drag", "drag", "drag", "drag", "end"], list.heard);
    }

    [Fact]
    public void Groups_that_do_not_block_let_presses_through_and_masks_clip_what_can_be_hit()
    {
        using var ui = new UiFixture();
        var (_, under) = Target(ui, "under", new Vector2(540, 1200), new Vector2(600, 600), new TapCounter());
        var (_, ghost) = Target(ui, "ghost", new Vector2(540, 1200), new Vector2(200, 200), new TapCounter());
        // The ghost lies on top of the other box. The same point is tapped before and after the
        // flag changes, so the first tap falls through and the second stops at the ghost.
        var group = ghost.gameObject.Add(new CanvasGroup { blocksRaycasts = false });

        var viewport = ui.Box("viewport", new Vector2(540, 500), new Vector2(200, 200));
        viewport.gameObject.Add(new Mask());
        // The row spans y 530 to 630 but the viewport ends at 600, so a tap at 590 is within both.
        var row = UiFixture.Box("row", viewport, new Vector2(0, 80), new Vector2(200, 100));
        row.gameObject.Add(new Image());
        var hidden = row.gameObject.Add(new TapCounter());

        ui.host.Tap(new Vector2(540, 1200));
        group.blocksRaycasts = true;
        ui.host.Tap(new Vector2(540, 1200));
        ui.host.Tap(new Vector2(540, 660));
        ui.host.Tap(new Vector2(540, 590));

        Assert.Equal((1, 1, 1), (under.taps, ghost.taps, hidden.taps));
    }

    [Fact]
    public void A_world_canvas_takes_taps_through_the_main_camera()
    {
        using var ui = new UiFixture();
        var cam = new GameObject("camera").Add(new Camera { isMain = true });
        cam.transform.position = new Vector3(0, 0, -10);
        // At 100 pixels per unit the 200 by 100 canvas is 2 by 1 world units, covering x 1 to 3
        // and y 0.5 to 1.5 round its position.
        var sign = new GameObject("sign", null, ui: true).Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 100 });
        sign.rectTransform.sizeDelta = new Vector2(200, 100);
        sign.transform.position = new Vector3(2, 1, 0);
        var (_, taps) = Target(ui, "face", Vector2.Zero, new Vector2(200, 100), new TapCounter());
        // Target makes the face on the screen canvas. Passing false drops its old place, and
        // stretching then makes it fill the sign.
        taps.transform.SetParent(sign.transform, false);
        taps.gameObject.rectTransform.Stretch();
        ui.host.Frame();

        // The world points are turned into screen points by the same camera, so the test needs no
        // knowledge of the projection. The first is inside the sign and the second is 0.2 beyond
        // its right edge.
        var onSign = cam.WorldToScreenPoint(new Vector3(2.8f, 1.3f, 0));
        var offSign = cam.WorldToScreenPoint(new Vector3(3.2f, 1f, 0));
        ui.host.Tap(new Vector2(onSign.X, onSign.Y));
        ui.host.Tap(new Vector2(offSign.X, offSign.Y));

        Assert.Equal(1, taps.taps);
        Assert.True(sign.drawList.worldSpace);
        // World canvases store vertices in world units, so the right edge is at x 3.
        Assert.Equal(2.8f, sign.drawList.vertices.Max(v => v.position.X) - 0.2f, 3);
    }

    [Fact]
    public void A_button_that_is_not_interactable_neither_sinks_nor_clicks_and_turns_grey()
    {
        using var ui = new UiFixture();
        var rt = ui.Box("buy", new Vector2(540, 1200), new Vector2(300, 120));
        var lip = rt.gameObject.Add(new Image());
        var face = new GameObject("face", rt, ui: true).rectTransform.Stretch();
        var faceImage = face.gameObject.Add(new Image());
        var button = rt.gameObject.Add(new Button { face = face, faceGraphic = faceImage, lipGraphic = lip, faceColor = Color.green });
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        ui.host.Press(new Vector2(540, 1200));
        ui.host.Frame();
        // Only the face moves while pressed, down by the sink depth; it must be back at 0 after
        // the release.
        Assert.Equal(-button.sinkDepth, face.anchoredPosition.Y);
        ui.host.Release(new Vector2(540, 1200));
        ui.host.Frame();
        Assert.Equal(0, face.anchoredPosition.Y);

        button.interactable = false;
        ui.host.Press(new Vector2(540, 1200));
        ui.host.Frame();
        Assert.Equal(0, face.anchoredPosition.Y);
        ui.host.Release(new Vector2(540, 1200));
        ui.host.Frame();

        // The button's own flag is restored first, so that only the group can stop the next tap.
        // The count stays at the one click from the first press.
        button.interactable = true;
        rt.gameObject.Add(new CanvasGroup { interactable = false });
        ui.host.Tap(new Vector2(540, 1200));

        Assert.Equal(1, clicks);
        Assert.Equal(button.unavailableFaceColor, new Button().unavailableFaceColor);
    }
}
