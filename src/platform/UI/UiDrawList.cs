using System.Numerics;

namespace Paydirt.Platform;

public enum UiDrawKind
{
    /// <summary>Triangles of coloured, optionally textured quads.</summary>
    Images,
    /// <summary>Triangles of glyph quads sampling a single-channel distance-field atlas, with an outline.</summary>
    Text,
    /// <summary>A 3D model drawn among the images (pets, eggs and treasures in windows).</summary>
    Model,
}

/// <summary>One vertex of a canvas: screen pixels (origin bottom left) for screen canvases, world units otherwise.</summary>
public struct UiVertex(Vector3 position, Vector2 uv, Color color)
{
    public Vector3 position = position;
    public Vector2 uv = uv;
    public Color color = color;
}

/// <summary>A run of indices drawn with one texture, kind and clip rectangle, in order.</summary>
public struct UiBatch
{
    public UiDrawKind kind;
    public Texture? texture;
    public int firstIndex;
    public int indexCount;
    /// <summary>Scissor in screen pixels; null draws unclipped.</summary>
    public Rect? clip;
    /// <summary>
    /// For <see cref="UiDrawKind.Text"/>: how far below the fill's edge (atlas value 128/255) the outline reaches,
    /// in atlas values; 0 draws no outline.
    /// </summary>
    public float outlineWidth;
    public Color outlineColor;
    /// <summary>
    /// For <see cref="UiDrawKind.Model"/>: a renderer under the canvas, placed by <see cref="modelMatrix"/> from its
    /// mesh's space into the list's space. The world pass leaves it out (<see cref="UiSystem.IsDrawnByCanvas"/>).
    /// </summary>
    public MeshRenderer? model;
    public Matrix4x4 modelMatrix;
}

/// <summary>
/// What a canvas draws this frame, rebuilt only when something on it changed. Screen canvases draw over the world
/// in order; world canvases draw in the world, on top of scenery when <see cref="alwaysOnTop"/>.
/// </summary>
public sealed class UiDrawList
{
    public readonly List<UiVertex> vertices = [];
    public readonly List<int> indices = [];
    public readonly List<UiBatch> batches = [];
    public bool worldSpace;
    public bool alwaysOnTop;
    public int sortingOrder;
    /// <summary>Raised whenever the lists are rebuilt.</summary>
    public int version;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        batches.Clear();
    }
}
