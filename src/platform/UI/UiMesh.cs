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

    internal void Begin(Matrix4x4 toDrawSpace, float groupAlpha, Rect? clipRect)
    {
        matrix = toDrawSpace;
        alpha = groupAlpha;
        clip = clipRect;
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
        var batch = CurrentBatch();
        list.indices.Add(firstVertex + a);
        list.indices.Add(firstVertex + b);
        list.indices.Add(firstVertex + c);
        batch.indexCount += 3;
        list.batches[^1] = batch;
    }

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
