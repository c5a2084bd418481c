namespace Paydirt.Platform;

/// <summary>
/// Clips everything under its rectangle to that rectangle, for drawing and for presses: a list's viewport, a
/// progress bar's frame. Drawing is clipped on screen canvases; presses on any canvas.
/// </summary>
public sealed class Mask : Behaviour
{
    /// <summary>Off: the graphics on the mask's own object are not drawn, only used to clip.</summary>
    public bool showMaskGraphic = true;

    public RectTransform rectTransform => gameObject.rectTransform;
}
