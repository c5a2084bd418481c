using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// A layer over its whole rectangle but for a round hole: the spotlight that points the player at one thing. With
/// <see cref="animate"/> the hole closes from <see cref="bigRadius"/> to <see cref="radius"/> over a second.
/// </summary>
public sealed class UIFocus : Graphic
{
    public enum Anchor
    {
        Center = 0,
        TopLeft = 1,
        TopRight = 2,
        BottomRight = 3,
        BottomLeft = 4,
    }

    public const float animationTime = 1;

    public RectTransform? RectTrans;
    public bool animate;
    public float bigRadius;
    public float radius;
    /// <summary>The hole's centre, from the rectangle's centre or from the corner <see cref="anchor"/> names.</summary>
    public new Vector2 position;
    public Anchor anchor = Anchor.Center;
    /// <summary>Points of the hole; a multiple of four.</summary>
    public int circleVertices = 8;

    private int step;
    private int vert;
    private Vector2[] circVert = [];
    private readonly Vector2[] rectVert = new Vector2[4];
    private int px;

    /// <summary>Vertices added by the last build.</summary>
    public int vertexCount => px;

    protected internal override void Awake()
    {
        RectTrans ??= rectTransform;
        if (!animate)
        {
            TracePoints(radius);
            return;
        }
        TracePoints(bigRadius);
        Tween.Float(this, 0, 1, animationTime, t =>
        {
            TracePoints(bigRadius + Math.Clamp(t, 0, 1) * (radius - bigRadius));
            SetDirty();
        }).SetEase(Ease.OutQuad);
    }

    protected internal override void AddState(ref UiState state)
    {
        base.AddState(ref state);
        state.Add(position);
        state.Add((int)anchor);
        state.Add(circleVertices);
        state.Add(radius);
    }

    /// <summary>Traces the hole's points at a radius and the outer corners, pushed out to take in any point beyond them.</summary>
    public void TracePoints(float r)
    {
        var rect = (RectTrans ?? rectTransform).rect;
        step = circleVertices < 4 ? 1 : circleVertices / 4;
        rectVert[0] = new Vector2(rect.xMin, rect.yMax);
        rectVert[1] = new Vector2(rect.xMax, rect.yMax);
        rectVert[2] = new Vector2(rect.xMax, rect.yMin);
        rectVert[3] = new Vector2(rect.xMin, rect.yMin);
        var centre = anchor == Anchor.Center ? position : position + rectVert[(int)anchor - 1];
        vert = 4 * step;
        if (circVert.Length != vert)
            circVert = new Vector2[vert];
        var min = rect.min;
        var max = rect.max;
        for (var i = 0; i < vert; i++)
        {
            var a = i * MathF.PI / (2 * step);
            circVert[i] = new Vector2(centre.X + MathF.Sin(a) * r, centre.Y + MathF.Cos(a) * r);
            min = Vector2.Min(min, circVert[i]);
            max = Vector2.Max(max, circVert[i]);
        }
        if (min != rect.min || max != rect.max)
        {
            rectVert[0] = new Vector2(min.X, max.Y);
            rectVert[1] = max;
            rectVert[2] = new Vector2(max.X, min.Y);
            rectVert[3] = min;
        }
        SetDirty();
    }

    protected internal override void OnPopulateMesh(UiMesh mesh)
    {
        mesh.Clear();
        px = 0;
        if (circVert.Length == 0)
            TracePoints(radius);
        for (var rp = 0; rp < 4; rp++)
            TraceShape(mesh, rp, rp * step);
    }

    /// <summary>One side of the cover: its corner-to-corner triangle through the hole, then a fan round to the next side.</summary>
    public void TraceShape(UiMesh vh, int rp, int cp)
    {
        var a = rectVert[rp];
        var b = rectVert[(rp + 1) % 4];
        var c = cp;
        // Wrapping at the points traced, not at the count asked for, keeps a count that is no multiple of four in range.
        AddTriangle(vh, a, circVert[c % vert], b);
        for (var i = 0; i < step; i++)
        {
            AddTriangle(vh, circVert[c % vert], b, circVert[(c + 1) % vert]);
            c++;
        }
    }

    public void AddTriangle(UiMesh vh, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var i = AddVertex(vh, p1);
        AddVertex(vh, p2);
        AddVertex(vh, p3);
        vh.AddTriangle(i, i + 1, i + 2);
    }

    public int AddVertex(UiMesh vh, Vector2 pos)
    {
        px++;
        return vh.AddVertex(pos, color);
    }
}
