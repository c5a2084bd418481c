using System.Numerics;

namespace Paydirt.Platform;

// The primary touch, event by event: press, moves that may become a drag, release that may be a click.
public sealed partial class UiSystem
{
    private PointerEventData? press;
    private GameObject? pressed;
    private GameObject? clickTarget;
    private GameObject? dragTarget;
    private GameObject? hovered;
    private bool eligibleForClick;

    private void HandleInput()
    {
        var events = run!.input.events;
        if (events.Count == 0)
            return;
        for (var i = 0; i < canvases.Count; i++)
            canvases[i].Collect();
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            try
            {
                switch (e.phase)
                {
                    case PointerPhase.Down:
                        Down(e.position);
                        break;
                    case PointerPhase.Move:
                        Move(e.position);
                        break;
                    case PointerPhase.Up:
                        Up(e.position);
                        break;
                }
            }
            catch (Exception ex)
            {
                run.log.Exception(ex);
            }
        }
    }

    private void Down(Vector2 at)
    {
        // A press that never saw its release ends without a click.
        if (press != null)
        {
            eligibleForClick = false;
            Up(press.position);
        }
        var hit = Raycast(at);
        press = new PointerEventData
        {
            position = at,
            pressPosition = at,
            pressedGraphic = hit?.graphic,
            currentGraphic = hit?.graphic,
            canvas = hit?.canvas,
        };
        eligibleForClick = true;
        var target = hit?.graphic.gameObject;
        Hover(target, press);
        var down = Find<IPointerDownHandler>(target);
        down?.OnPointerDown(press);
        var click = Find<IPointerClickHandler>(target);
        pressed = (down as Component)?.gameObject ?? (click as Component)?.gameObject ?? target;
        clickTarget = (click as Component)?.gameObject;
        dragTarget = (Find<IDragHandler>(target) as Component)?.gameObject;
    }

    private void Move(Vector2 at)
    {
        if (press == null)
            return;
        press.delta = at - press.position;
        press.position = at;
        var hit = Raycast(at);
        press.currentGraphic = hit?.graphic;
        Hover(hit?.graphic.gameObject, press);
        if (!press.dragging && eligibleForClick && Vector2.Distance(at, press.pressPosition) >= dragThreshold)
        {
            if (dragTarget.Alive())
            {
                press.dragging = true;
                Find<IBeginDragHandler>(dragTarget)?.OnBeginDrag(press);
            }
            // A touch that travels cancels the press on what it began on, unless that is what it drags: a button
            // under a list lets the list scroll, and a button alone rises without a click wherever the touch ends.
            if (pressed != dragTarget)
            {
                eligibleForClick = false;
                Find<IPointerUpHandler>(pressed)?.OnPointerUp(press);
                pressed = null;
            }
        }
        if (press.dragging && dragTarget.Alive())
            Find<IDragHandler>(dragTarget)?.OnDrag(press);
    }

    private void Up(Vector2 at)
    {
        if (press == null)
            return;
        var e = press;
        press = null;
        e.delta = at - e.position;
        e.position = at;
        var hit = Raycast(at);
        e.currentGraphic = hit?.graphic;
        if (pressed.Alive())
            Find<IPointerUpHandler>(pressed)?.OnPointerUp(e);
        if (eligibleForClick && !e.dragging && clickTarget.Alive()
            && Find<IPointerClickHandler>(hit?.graphic.gameObject) is Component c && c.gameObject == clickTarget)
            ((IPointerClickHandler)c).OnPointerClick(e);
        if (e.dragging && dragTarget.Alive())
            Find<IEndDragHandler>(dragTarget)?.OnEndDrag(e);
        Hover(null, e);
        pressed = clickTarget = dragTarget = null;
    }

    // Tells the element the touch left, and the one it is on now, when they differ.
    private void Hover(GameObject? under, PointerEventData e)
    {
        var enters = (Find<IPointerEnterHandler>(under) as Component)?.gameObject;
        var exits = (Find<IPointerExitHandler>(under) as Component)?.gameObject;
        // The nearer of the two: an element may listen for only one of them.
        var now = enters == null ? exits : exits == null || enters.transform.IsChildOf(exits.transform) ? enters : exits;
        if (now == hovered)
            return;
        if (hovered.Alive())
            Find<IPointerExitHandler>(hovered)?.OnPointerExit(e);
        hovered = now;
        if (now != null)
            Find<IPointerEnterHandler>(now)?.OnPointerEnter(e);
    }

    /// <summary>The nearest enabled handler on the object or above it.</summary>
    private static T? Find<T>(GameObject? from) where T : class
    {
        for (var t = from?.transform; t != null; t = t.parent)
        {
            if (!t.gameObject.activeInHierarchy)
                return null;
            var list = t.gameObject.allComponents;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is T handler && list[i] is Behaviour { isActiveAndEnabled: true })
                    return handler;
        }
        return null;
    }
}
