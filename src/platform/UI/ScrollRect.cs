using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// A list the finger drags: the content moves inside the viewport along the allowed axes, never past its ends,
/// and glides on after a flick, slowing by <see cref="decelerationRate"/> a second. Content smaller than the
/// viewport rests against its top and left.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float StopSpeed = 1f;

    public required RectTransform content;
    /// <summary>The visible window; the scroll view's own rectangle when none.</summary>
    public RectTransform? viewport;
    public bool horizontal;
    public bool vertical = true;
    public bool inertia = true;
    /// <summary>The share of its speed a glide keeps after one second.</summary>
    public float decelerationRate = 0.135f;

    private Vector2 velocity;
    private bool dragging;
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 lastContent;

    public Vector2 currentVelocity => velocity;

    private RectTransform view => viewport ?? gameObject.rectTransform;

    /// <summary>0 with the content's bottom in view, 1 with its top; 1 when it all fits.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            var (overflow, offset) = Overflow(1);
            return overflow <= 0 ? 1 : 1 - offset / overflow;
        }
        set => SetNormalized(1, value);
    }

    /// <summary>0 with the content's left edge in view, 1 with its right.</summary>
    public float horizontalNormalizedPosition
    {
        get
        {
            var (overflow, offset) = Overflow(0);
            return overflow <= 0 ? 0 : offset / overflow;
        }
        set => SetNormalized(0, value);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        // From where the finger went down, so that the list stays under it despite the drag threshold.
        if (!PointerInView(e.pressPosition, out dragStartPointer))
            return;
        dragging = true;
        velocity = Vector2.Zero;
        dragStartContent = content.anchoredPosition;
        lastContent = dragStartContent;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || !PointerInView(e.position, out var local))
            return;
        var delta = ToContentParent(local - dragStartPointer);
        if (!horizontal)
            delta.X = 0;
        if (!vertical)
            delta.Y = 0;
        content.anchoredPosition = dragStartContent + delta;
        Clamp();
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    protected internal override void LateUpdate()
    {
        var dt = gameObject.run.time.unscaledDeltaTime;
        if (dt <= 0)
            return;
        if (dragging)
        {
            var moved = content.anchoredPosition - lastContent;
            velocity = Vector2.Lerp(velocity, moved / dt, 0.5f);
        }
        else if (inertia && velocity.LengthSquared() > StopSpeed * StopSpeed)
        {
            velocity *= MathF.Pow(decelerationRate, dt);
            content.anchoredPosition += velocity * dt;
            if (Clamp())
                velocity = Vector2.Zero;
        }
        else
            velocity = Vector2.Zero;
        lastContent = content.anchoredPosition;
    }

    /// <summary>Moves the content back inside its limits; true when it had to.</summary>
    private bool Clamp()
    {
        var fix = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var (cMin, cMax, vMin, vMax) = Extents(axis);
            float shift;
            if (cMax - cMin <= vMax - vMin)
                shift = axis == 0 ? vMin - cMin : vMax - cMax;
            else if (cMin > vMin)
                shift = vMin - cMin;
            else if (cMax < vMax)
                shift = vMax - cMax;
            else
                shift = 0;
            fix = axis == 0 ? fix with { X = shift } : fix with { Y = shift };
        }
        if (fix.LengthSquared() < 1e-8f)
            return false;
        content.anchoredPosition += ToContentParent(fix);
        return true;
    }

    // The content's and the viewport's extent along one axis, in the viewport's space.
    private (float cMin, float cMax, float vMin, float vMax) Extents(int axis)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var toView = view.worldToLocalMatrix;
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var c in corners)
        {
            var p = Vector3.Transform(c, toView);
            var v = axis == 0 ? p.X : p.Y;
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        var r = view.rect;
        return axis == 0 ? (min, max, r.xMin, r.xMax) : (min, max, r.yMin, r.yMax);
    }

    // How far the content reaches past the viewport along an axis, and how far it is scrolled from its start.
    private (float overflow, float offset) Overflow(int axis)
    {
        var (cMin, cMax, vMin, vMax) = Extents(axis);
        var overflow = cMax - cMin - (vMax - vMin);
        var offset = axis == 0 ? vMin - cMin : cMax - vMax;
        return (overflow, offset);
    }

    private void SetNormalized(int axis, float value)
    {
        var (overflow, offset) = Overflow(axis);
        if (overflow <= 0)
            return;
        var wanted = axis == 0 ? Math.Clamp(value, 0, 1) * overflow : (1 - Math.Clamp(value, 0, 1)) * overflow;
        var move = axis == 0 ? new Vector2(offset - wanted, 0) : new Vector2(0, wanted - offset);
        content.anchoredPosition += ToContentParent(move);
        velocity = Vector2.Zero;
    }

    private Vector2 ToContentParent(Vector2 viewDelta)
    {
        var world = view.TransformVector(new Vector3(viewDelta, 0));
        var local = content.parent?.InverseTransformVector(world) ?? world;
        return new Vector2(local.X, local.Y);
    }

    private bool PointerInView(Vector2 screen, out Vector2 local)
    {
        local = default;
        return gameObject.GetComponentInParent<Canvas>() is { } canvas && canvas.ScreenToLocal(view, screen, out local);
    }
}
