using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// The placement of a UI element inside its parent's rectangle. The anchors mark a box in the parent (fractions of
/// its rectangle); the element's size is that box's size plus <see cref="sizeDelta"/>, and its pivot sits at
/// <see cref="anchoredPosition"/> from the box's point under the pivot. When the parent's rectangle changes, the
/// anchored position is kept. Under a parent that is no UI element, the box is the parent's origin.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 sizeDeltaValue = new(100, 100);
    // Where the anchored position is measured from, in the parent's space, and the parent's size, as last applied.
    private Vector2 reference;
    private Vector2 parentSize;

    /// <summary>Raised whenever this rectangle's size or pivot changes, its own or through its parent's.</summary>
    public int rectVersion { get; private set; }

    internal RectTransform() { }

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => Reshape(() => anchorMinValue = value);
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => Reshape(() => anchorMaxValue = value);
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set => Reshape(() => pivotValue = value);
    }

    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => Reshape(() => sizeDeltaValue = value);
    }

    /// <summary>The pivot's position relative to the anchor reference point.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            var p = localPosition;
            return new Vector2(p.X, p.Y) - reference;
        }
        set
        {
            var z = localPosition.Z;
            localPosition = new Vector3(reference + value, z);
        }
    }

    /// <summary>The lower left corner relative to the lower left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            var max = offsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>The upper right corner relative to the upper right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var min = offsetMin;
            SetOffsets(min, value);
        }
    }

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public Rect rect
    {
        get
        {
            var size = ParentRect().size * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The size of <see cref="rect"/>.</summary>
    public Vector2 size => rect.size;

    /// <summary>Anchors at the parent's corners and no offsets: the element covers its parent.</summary>
    public RectTransform Stretch(float inset = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        SetOffsets(new Vector2(inset), new Vector2(-inset));
        return this;
    }

    /// <summary>Anchors and pivot at one point of the parent (fractions), at a size and offset from it.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        this.pivot = pivot ?? anchor;
        sizeDelta = size;
        anchoredPosition = offset;
        return this;
    }

    /// <summary>Sets the size along one axis (0 x, 1 y) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect().size;
        var d = sizeDeltaValue;
        if (axis == 0)
            d.X = size - parentSize.X * (anchorMaxValue.X - anchorMinValue.X);
        else
            d.Y = size - parentSize.Y * (anchorMaxValue.Y - anchorMinValue.Y);
        sizeDelta = d;
    }

    /// <summary>The corners in its own space: bottom left, top left, top right, bottom right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>The corners in world space, in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = localToWorldMatrix;
        for (var i = 0; i < 4; i++)
            corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>The box around this rectangle on the screen, in pixels; empty when it is on no canvas or off camera.</summary>
    public Rect ScreenRect() =>
        gameObject.GetComponentInParent<Canvas>() is { } canvas ? canvas.ScreenRect(this) : default;

    /// <summary>Whether a screen point falls on this rectangle, through its canvas (and its camera in the world).</summary>
    public bool ContainsScreenPoint(Vector2 screen) =>
        gameObject.GetComponentInParent<Canvas>() is { } canvas && canvas.ScreenToLocal(this, screen, out var local) && rect.Contains(local);

    // Keeping its world placement, a stretched element also keeps its size; otherwise it keeps its anchored placement.
    internal override void ParentChanged(bool worldPositionStays)
    {
        var span = anchorMaxValue - anchorMinValue;
        if (worldPositionStays)
        {
            var size = parentSize * span + sizeDeltaValue;
            parentSize = ParentRect().size;
            sizeDeltaValue = size - parentSize * span;
            reference = Reference();
        }
        else
        {
            var kept = anchoredPosition;
            parentSize = ParentRect().size;
            reference = Reference();
            anchoredPosition = kept;
        }
        rectVersion++;
        ChildrenFollow();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        var kept = pivotValue;
        var size = max - min;
        sizeDeltaValue = size;
        Reshape(() => { });
        anchoredPosition = min + size * kept;
    }

    private void Reshape(Action change)
    {
        var kept = anchoredPosition;
        change();
        parentSize = ParentRect().size;
        reference = Reference();
        anchoredPosition = kept;
        rectVersion++;
        ChildrenFollow();
    }

    // The parent's rectangle moved or changed size: keep each child's anchored position.
    private void ChildrenFollow()
    {
        for (var i = 0; i < childCount; i++)
        {
            if (GetChild(i) is not RectTransform child)
                continue;
            var kept = child.anchoredPosition;
            child.parentSize = rect.size;
            child.reference = child.Reference();
            child.anchoredPosition = kept;
            child.rectVersion++;
            child.ChildrenFollow();
        }
    }

    private Rect ParentRect() => parent is RectTransform p ? p.rect : default;

    private Vector2 Reference()
    {
        var pr = ParentRect();
        return pr.min + pr.size * (anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue);
    }
}
