using System.Numerics;

namespace Paydirt.Platform;

/// <summary>One press of the primary touch as the UI tells it to handlers, in screen pixels.</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 delta;
    public Vector2 pressPosition;
    /// <summary>The graphic the press landed on, if any.</summary>
    public Graphic? pressedGraphic;
    /// <summary>The graphic now under the pointer.</summary>
    public Graphic? currentGraphic;
    public bool dragging;
    /// <summary>The canvas of the pressed graphic: it turns screen points into element space.</summary>
    public Canvas? canvas;
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>A press and release on the same element, without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>The touch came onto the element: when it went down on it, or slid onto it while pressed.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}

/// <summary>The touch left the element: it slid off, or was lifted.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}
