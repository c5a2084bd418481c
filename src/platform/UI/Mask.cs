namespace Paydirt.Platform;

/// <summary>
/// Clips everything under its rectangle to that rectangle, for drawing and for presses: a list's viewport, a
/// progress bar's frame. On screen canvases the renderer clips by a scissor rectangle; on world canvases the
/// triangles themselves are cut to the innermost mask.
/// </summary>
public sealed class Mask : Behaviour
{
    /// <summary>Off: the graphics on the mask's own object are not drawn, only used to clip.</summary>
    public bool showMaskGraphic = true;

    public RectTransform rectTransform => gameObject.rectTransform;
}
