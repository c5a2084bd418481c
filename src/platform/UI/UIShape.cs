using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// A graphic that builds its own outline instead of showing a sprite, shaded by a four-corner gradient that its
/// own colour multiplies.
/// </summary>
public abstract class UIShape : Graphic
{
    public Color topLeftColor = Color.white;
    public Color topRightColor = Color.white;
    public Color bottomLeftColor = Color.white;
    public Color bottomRightColor = Color.white;
    /// <summary>Points on a full circle; corners and ends take their share.</summary>
    public int circleVeritices = 64;

    protected RectTransform rectTrans = null!;
    protected float x1, y1, x2, y2, dx, dy, sizex, sizey, halfx, halfy, cx, cy;

    protected internal override void Awake() => rectTrans = rectTransform;

    protected internal override void AddState(ref UiState state)
    {
        base.AddState(ref state);
        state.Add(topLeftColor);
        state.Add(topRightColor);
        state.Add(bottomLeftColor);
        state.Add(bottomRightColor);
        state.Add(circleVeritices);
    }

    /// <summary>Clears the vertices and takes the rectangle's measures.</summary>
    protected void Initialize(UiMesh vh)
    {
        vh.Clear();
        var r = (rectTrans ?? rectTransform).rect;
        x1 = r.xMin;
        y1 = r.yMin;
        x2 = r.xMax;
        y2 = r.yMax;
        dx = sizex = r.width;
        dy = sizey = r.height;
        halfx = dx / 2;
        halfy = dy / 2;
        cx = r.center.X;
        cy = r.center.Y;
    }

    /// <summary>One vertex, coloured by where it lies between the four corners, in 8-bit channels.</summary>
    protected int AddVertex(UiMesh vh, Vector2 pos)
    {
        var u = dx > 0 ? Math.Clamp(1 - (x2 - pos.X) / dx, 0, 1) : 0;
        var v = dy > 0 ? Math.Clamp((y2 - pos.Y) / dy, 0, 1) : 0;
        var top = Color.Lerp(topLeftColor, topRightColor, u);
        var bottom = Color.Lerp(bottomLeftColor, bottomRightColor, u);
        return vh.AddVertex(pos, To8Bit(Color.Lerp(top, bottom, v) * color));
    }

    internal static Color To8Bit(Color c) => new(Q(c.r), Q(c.g), Q(c.b), Q(c.a));

    private static float Q(float v) => MathF.Round(Math.Clamp(v, 0, 1) * 255) / 255;
}
