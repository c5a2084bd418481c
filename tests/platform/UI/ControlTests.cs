/*
 * Drives scroll lists, masks and a toggle with simulated touches from the fixture's host, then
 * checks positions, draw lists and events. The list tests share List, which builds a viewport with
 * longer content and runs a frame before handing both over. Content positions are anchored offsets
 * that start at 0, and the scroll range is the content's size less the viewport's. A drag that
 * holds before letting go leaves the content at rest, while one without a hold sets it gliding.
 */
using System.Numerics;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Platform.UI;

public sealed class ControlTests
{
    // A viewport 400 high at the middle of the screen over content 1000 high whose top starts at the viewport's top.
    private static (ScrollRect scroll, RectTransform content) List(UiFixture ui)
    {
        var view = ui.Box("view", new Vector2(540, 1200), new Vector2(600, 400));
        view.gameObject.Add(new Image());
        view.gameObject.Add(new Mask());
        var content = new GameObject("content", view, ui: true).rectTransform;
        // Both anchors lie on the viewport's top edge and span its width, so a sizeDelta of 0
        // across means as wide as the viewport. With the pivot at the top too, anchoredPosition.Y
        // is the distance scrolled, from 0 to 1000 - 400 = 600.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(0, 1000);
        var scroll = view.gameObject.Add(new ScrollRect { content = content });
        ui.host.Frame();
        return (scroll, content);
    }

    [Fact]
    public void A_list_follows_the_finger_and_stops_at_its_ends()
    {
        using var ui = new UiFixture();
        var (scroll, content) = List(ui);
        Assert.Equal(1, scroll.verticalNormalizedPosition);

        // The finger moves up 200 and the content goes with it. The half second of holding lets
        // the speed die away, so no glide is added to the 200.
        ui.host.Drag(new Vector2(540, 1100), new Vector2(540, 1300), moveFrames: 10, holdSeconds: 0.5f);
        Assert.Equal(200, content.anchoredPosition.Y, 2);
        // The normalized position is 1 at the top and 0 at the bottom, so it is turned round to
        // compare with 200 of 600.
        Assert.Equal(200 / 600f, 1 - scroll.verticalNormalizedPosition, 3);

        // Another 450 would make 650, past the end at 600.
        ui.host.Drag(new Vector2(540, 1000), new Vector2(540, 1450), moveFrames: 10, holdSeconds: 0.5f);
        Assert.Equal(600, content.anchoredPosition.Y, 2);
        Assert.Equal(0, scroll.verticalNormalizedPosition, 3);

        // One drag inside the 400-high viewport can't cover 600, so two of 380 are made, and the
        // surplus must stop at 0.
        ui.host.Drag(new Vector2(540, 1390), new Vector2(540, 1010), moveFrames: 2, holdSeconds: 0.5f);
        ui.host.Drag(new Vector2(540, 1390), new Vector2(540, 1010), moveFrames: 2, holdSeconds: 0.5f);
        Assert.Equal(0, content.anchoredPosition.Y, 2);
        Assert.Equal(0, content.anchoredPosition.X);
    }

    [Fact]
    public void A_flick_glides_on_slows_down_and_never_passes_the_end()
    {
        using var ui = new UiFixture();
        var (scroll, content) = List(ui);
        // No hold here: the finger is lifted while moving, and the speed it had carries the
        // content on.
        ui.host.Drag(new Vector2(540, 1100), new Vector2(540, 1200), moveFrames: 3);
        var released = content.anchoredPosition.Y;
        ui.host.Frame(5);
        var gliding = content.anchoredPosition.Y;
        Assert.True(gliding > released);
        ui.host.Seconds(5);
        Assert.InRange(content.anchoredPosition.Y, gliding, 600);
        // The velocity must be exactly zero after five seconds, so the glide really ends and
        // doesn't just fade.
        Assert.Equal(Vector2.Zero, scroll.currentVelocity);

        scroll.verticalNormalizedPosition = 0.5f;
        // Setting the position moves the content at once, with no frame in between: half of 600 is
        // 300.
        Assert.Equal(300, content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void A_sideways_list_moves_only_sideways_and_a_short_one_rests_at_its_left()
    {
        using var ui = new UiFixture();
        var view = ui.Box("view", new Vector2(540, 1200), new Vector2(600, 300));
        view.gameObject.Add(new Image());
        var content = new GameObject("content", view, ui: true).rectTransform;
        content.Place(new Vector2(0, 0.5f), new Vector2(1000, 300), pivot: new Vector2(0, 0.5f));
        var scroll = view.gameObject.Add(new ScrollRect { content = content, horizontal = true, vertical = false });

        // The finger also rises by 100, which must be ignored. The range is 1000 - 600 = 400, so
        // 200 to the left is half of it.
        ui.host.Drag(new Vector2(700, 1200), new Vector2(500, 1300), moveFrames: 10, holdSeconds: 0.5f);
        Assert.Equal(new Vector2(-200, 0), content.anchoredPosition);
        Assert.Equal(0.5f, scroll.horizontalNormalizedPosition, 3);

        ui.host.Drag(new Vector2(300, 1200), new Vector2(1000, 1200), moveFrames: 10, holdSeconds: 0.5f);
        Assert.Equal(Vector2.Zero, content.anchoredPosition);

        // Content narrower than the viewport has no range at all, so a drag leaves it at its left
        // edge.
        content.sizeDelta = new Vector2(400, 300);
        ui.host.Drag(new Vector2(600, 1200), new Vector2(400, 1200), moveFrames: 10, holdSeconds: 0.5f);
        Assert.Equal(Vector2.Zero, content.anchoredPosition);
    }

    [Fact]
    public void Rows_of_a_list_are_clipped_to_its_viewport_when_drawn()
    {
        using var ui = new UiFixture();
        var (_, content) = List(ui);
        UiFixture.Box("row", content, new Vector2(0, -100), new Vector2(500, 100)).gameObject.Add(new Image());
        ui.Box("title", new Vector2(540, 1500), new Vector2(600, 100)).gameObject.Add(new Image());
        ui.host.Frame();

        var batches = ui.canvas.drawList.batches;
        // The viewport's rectangle clips the first batch. The title lies outside the mask, so it
        // has no clip and needs a batch of its own.
        Assert.Equal([new Rect(240, 1000, 600, 400), null], batches.Select(b => b.clip));
        // Two quads in the clipped batch, the viewport's own image and the row, plus one for the
        // title, at six indices each.
        Assert.Equal((2 + 1) * 6, batches.Sum(b => b.indexCount));
    }

    [Fact]
    public void On_a_world_canvas_a_mask_cuts_the_triangles_to_its_rectangle()
    {
        using var ui = new UiFixture();
        var sign = new GameObject("board", null, ui: true).Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 100 });
        sign.transform.position = new Vector3(5, 1, 0);
        // Turned by 30 degrees, the mask is no longer an upright rectangle on screen, so a clip
        // rectangle couldn't describe it and the triangles themselves have to be cut.
        sign.transform.localEulerAngles = new Vector3(0, 30, 0);
        var view = UiFixture.Box("view", sign.transform, Vector2.Zero, new Vector2(100, 100));
        view.gameObject.Add(new Mask { showMaskGraphic = false });
        // The row spans x from 10 to 110 and y from -130 to 170. The mask spans -50 to 50 both
        // ways, which leaves 10 to 50 by -50 to 50.
        var row = UiFixture.Box("row", view, new Vector2(60, 20), new Vector2(100, 300));
        row.gameObject.Add(new Image());
        ui.host.Frame();

        var list = sign.drawList;
        var toBoard = sign.transform.worldToLocalMatrix;
        var area = 0f;
        for (var i = 0; i < list.indices.Count; i += 3)
        {
            // Vertices are in world space. The inverse matrix takes them back to the board, and
            // 100 pixels per unit turns them into canvas pixels.
            var a = Vector3.Transform(list.vertices[list.indices[i]].position, toBoard) * 100;
            var b = Vector3.Transform(list.vertices[list.indices[i + 1]].position, toBoard) * 100;
            var c = Vector3.Transform(list.vertices[list.indices[i + 2]].position, toBoard) * 100;
            foreach (var p in new[] { a, b, c })
            {
                Assert.InRange(p.X, 10 - 0.01f, 50 + 0.01f);
                Assert.InRange(p.Y, -50 - 0.01f, 50 + 0.01f);
            }
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        // The range checks alone would pass if too much were cut away. The area of 40 by 100 shows
        // that the whole visible part is still there.
        Assert.Equal(40 * 100, area, 1);
        Assert.All(list.batches, b => Assert.Null(b.clip));
    }

    [Fact]
    public void A_toggle_flips_on_each_tap_and_its_listener_hears_each_change_once()
    {
        using var ui = new UiFixture();
        var rt = ui.Box("music", new Vector2(540, 1200), new Vector2(200, 110));
        rt.gameObject.Add(new Image());
        var check = UiFixture.Box("check", rt, Vector2.Zero, new Vector2(80, 80)).gameObject.Add(new Image());
        var toggle = rt.gameObject.Add(new Toggle { graphic = check });
        var heard = new List<bool>();
        toggle.onValueChanged.AddListener(heard.Add);

        ui.host.Tap(new Vector2(540, 1200));
        ui.host.Tap(new Vector2(540, 1200));
        // The second tap has already turned it off, so this assignment changes nothing and must
        // not be heard.
        toggle.isOn = false;
        // Turns it on silently. The tap that follows finds the toggle not interactable and must
        // leave it on.
        toggle.SetIsOnWithoutNotify(true);
        toggle.interactable = false;
        ui.host.Tap(new Vector2(540, 1200));

        Assert.Equal([true, false], heard);
        Assert.True(toggle.isOn);
        // The check mark follows the state even when it was set without notice.
        Assert.True(check.enabled);
    }
}
