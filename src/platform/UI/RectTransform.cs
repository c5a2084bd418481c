using System.Numerics;

namespace Paydirt.Platform;

/// <summary>The placement of a UI element inside its parent's rectangle: anchors, pivot, anchored position and size.</summary>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);
}
