using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// What a graphic fills when its canvas rebuilds: vertices in the graphic's own space, and triangles over them.
/// The mesh places them where the canvas draws, fades them by the element's groups and starts a new batch when the
/// texture, kind or clip changes.
/// </summary>
public sealed class UiMesh
{
    private UiDrawList list;
    private Matrix4x4 matrix = Matrix4x4.Identity;
    private float alpha = 1;
    private Rect? clip;
    // On world canvases a mask clips the triangles themselves: from draw space into the mask's space, and its rectangle.
    private Matrix4x4? cutSpace;
    private Rect cutRect;
    private int firstVertex;
    private int firstIndex;
    private int firstBatch;
    private UiDrawKind kind;
    private Texture? texture;
    private float outlineWidth;
    private Color outlineColor;

    public UiMesh() : this(new UiDrawList()) { }

    internal UiMesh(UiDrawList list) => this.list = list;

    /// <summary>The list written to.</summary>
    public UiDrawList drawList => list;

    /// <summary>Vertices the current graphic has added.</summary>
    public int vertexCount => list.vertices.Count - firstVertex;

    /// <summary>Triangles the current graphic has added.</summary>
    public int triangleCount => (list.indices.Count - firstIndex) / 3;

    /// <summary>The current graphic's vertex, in draw space.</summary>
    public UiVertex Vertex(int i) => list.vertices[firstVertex + i];

    internal void Begin(Matrix4x4 toDrawSpace, float groupAlpha, Rect? clipRect, (Matrix4x4 toMask, Rect rect)? cut = null)
    {
        matrix = toDrawSpace;
        alpha = groupAlpha;
        clip = clipRect;
        cutSpace = cut?.toMask;
        cutRect = cut?.rect ?? default;
        firstVertex = list.vertices.Count;
        firstIndex = list.indices.Count;
        firstBatch = list.batches.Count;
        kind = UiDrawKind.Images;
        texture = null;
        outlineWidth = 0;
        outlineColor = default;
    }

    /// <summary>Removes what the current graphic has added so far.</summary>
    public void Clear()
    {
        list.vertices.RemoveRange(firstVertex, list.vertices.Count - firstVertex);
        list.indices.RemoveRange(firstIndex, list.indices.Count - firstIndex);
        list.batches.RemoveRange(firstBatch, list.batches.Count - firstBatch);
        if (list.batches.Count > 0)
        {
            var last = list.batches[^1];
            last.indexCount = Math.Min(last.indexCount, firstIndex - last.firstIndex);
            list.batches[^1] = last;
        }
    }

    /// <summary>Images from now on, sampling the texture (none: plain colour).</summary>
    public void UseTexture(Texture? tex)
    {
        kind = UiDrawKind.Images;
        texture = tex;
        outlineWidth = 0;
        outlineColor = default;
    }

    /// <summary>Glyphs from now on, from a distance-field atlas, with an outline of the width given in atlas values.</summary>
    public void UseText(Texture atlas, float outline, Color outlineTint)
    {
        kind = UiDrawKind.Text;
        texture = atlas;
        outlineWidth = outline;
        outlineColor = outlineTint with { a = outlineTint.a * alpha };
    }

    /// <summary>Adds a vertex at a point of the graphic's space; returns its index among the graphic's vertices.</summary>
    public int AddVertex(Vector2 local, Color tint, Vector2 uv = default)
    {
        var p = Vector3.Transform(new Vector3(local, 0), matrix);
        list.vertices.Add(new UiVertex(p, uv, tint with { a = tint.a * alpha }));
        return list.vertices.Count - 1 - firstVertex;
    }

    /// <summary>A triangle over three of the graphic's vertices, wound either way.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (cutSpace is { } toMask && !Inside(toMask, a, b, c))
        {
            Cut(toMask, a, b, c);
            return;
        }
        Emit(a, b, c);
    }

    private void Emit(int a, int b, int c)
    {
        var batch = CurrentBatch();
        list.indices.Add(firstVertex + a);
        list.indices.Add(firstVertex + b);
        list.indices.Add(firstVertex + c);
        batch.indexCount += 3;
        list.batches[^1] = batch;
    }

    private bool Inside(Matrix4x4 toMask, int a, int b, int c) =>
        cutRect.Contains(MaskPoint(toMask, a)) && cutRect.Contains(MaskPoint(toMask, b)) && cutRect.Contains(MaskPoint(toMask, c));

    private Vector2 MaskPoint(Matrix4x4 toMask, int i)
    {
        var p = Vector3.Transform(list.vertices[firstVertex + i].position, toMask);
        return new Vector2(p.X, p.Y);
    }

    // Clips the triangle to the mask's rectangle, one edge at a time, and fans out what is left.
    private void Cut(Matrix4x4 toMask, int a, int b, int c)
    {
        Span<UiVertex> polygon = stackalloc UiVertex[16];
        Span<Vector2> at = stackalloc Vector2[16];
        Span<UiVertex> nextPolygon = stackalloc UiVertex[16];
        Span<Vector2> nextAt = stackalloc Vector2[16];
        var n = 0;
        foreach (var i in (ReadOnlySpan<int>)[a, b, c])
        {
            polygon[n] = list.vertices[firstVertex + i];
            at[n++] = MaskPoint(toMask, i);
        }
        for (var edge = 0; edge < 4 && n > 0; edge++)
        {
            var m = 0;
            for (var i = 0; i < n; i++)
            {
                var j = (i + 1) % n;
                var di = Outside(at[i], edge);
                var dj = Outside(at[j], edge);
                if (di <= 0)
                {
                    nextPolygon[m] = polygon[i];
                    nextAt[m++] = at[i];
                }
                if ((di <= 0) != (dj <= 0))
                {
                    var t = di / (di - dj);
                    nextPolygon[m] = Lerp(polygon[i], polygon[j], t);
                    nextAt[m++] = Vector2.Lerp(at[i], at[j], t);
                }
            }
            nextPolygon[..m].CopyTo(polygon);
            nextAt[..m].CopyTo(at);
            n = m;
        }
        if (n < 3)
            return;
        var first = list.vertices.Count - firstVertex;
        for (var i = 0; i < n; i++)
            list.vertices.Add(polygon[i]);
        for (var i = 1; i < n - 1; i++)
            Emit(first, first + i, first + i + 1);
    }

    // How far a point of the mask's space lies beyond one edge of its rectangle (left, right, bottom, top).
    private float Outside(Vector2 p, int edge) => edge switch
    {
        0 => cutRect.xMin - p.X,
        1 => p.X - cutRect.xMax,
        2 => cutRect.yMin - p.Y,
        _ => p.Y - cutRect.yMax,
    };

    private static UiVertex Lerp(UiVertex x, UiVertex y, float t) =>
        new(Vector3.Lerp(x.position, y.position, t), Vector2.Lerp(x.uv, y.uv, t), Color.Lerp(x.color, y.color, t));

    /// <summary>An axis-aligned quad of the graphic's space with its texture rectangle.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color tint)
    {
        var i = AddVertex(min, tint, uvMin);
        AddVertex(new Vector2(min.X, max.Y), tint, new Vector2(uvMin.X, uvMax.Y));
        AddVertex(max, tint, uvMax);
        AddVertex(new Vector2(max.X, min.Y), tint, new Vector2(uvMax.X, uvMin.Y));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>A 3D model drawn at this point of the order, placed by its matrix in draw space.</summary>
    internal void AddModel(MeshRenderer renderer, Matrix4x4 modelToDrawSpace)
    {
        list.batches.Add(new UiBatch
        {
            kind = UiDrawKind.Model,
            model = renderer,
            modelMatrix = modelToDrawSpace,
            firstIndex = list.indices.Count,
            clip = clip,
        });
        firstBatch = list.batches.Count;
    }

    private UiBatch CurrentBatch()
    {
        if (list.batches.Count > 0)
        {
            var last = list.batches[^1];
            if (last.kind == kind && last.texture == texture && last.clip == clip && last.outlineWidth == outlineWidth
                && last.outlineColor == outlineColor && last.firstIndex + last.indexCount == list.indices.Count)
                return last;
        }
        list.batches.Add(new UiBatch
        {
            kind = kind,
            texture = texture,
            clip = clip,
            outlineWidth = outlineWidth,
            outlineColor = outlineColor,
            firstIndex = list.indices.Count,
        });
        return list.batches[^1];
    }
}
