using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// Something a canvas draws in its rectangle. The canvas asks for the triangles again whenever anything it depends
/// on changed: a field folded into <see cref="AddState"/>, its rectangle, its placement or <see cref="SetDirty"/>.
/// </summary>
public abstract class Graphic : Behaviour
{
    private int dirtyCount;

    public Color color = Color.white;
    /// <summary>Takes presses: the topmost graphic that does gets them, and nothing under it does.</summary>
    public bool raycastTarget = true;

    public RectTransform rectTransform => gameObject.rectTransform;

    /// <summary>Asks the canvas to build this graphic again, for changes that its fields do not show.</summary>
    public void SetDirty() => dirtyCount++;

    /// <summary>Whether a point in its own space takes a press; the rectangle by default.</summary>
    public virtual bool Raycast(Vector2 local) => rectTransform.rect.Contains(local);

    /// <summary>Adds the triangles, in the rectangle's own space.</summary>
    protected internal abstract void OnPopulateMesh(UiMesh mesh);

    /// <summary>Folds every field that changes the triangles into the canvas's record of what it drew.</summary>
    protected internal virtual void AddState(ref UiState state)
    {
        state.Add(color);
        state.Add(dirtyCount);
    }
}

/// <summary>A running fingerprint of what a canvas shows, compared each frame to tell whether to rebuild.</summary>
public struct UiState
{
    private ulong hash;

    public UiState() => hash = 14695981039346656037UL;

    public readonly ulong value => hash;

    public void Add(ulong v)
    {
        hash ^= v;
        hash *= 1099511628211UL;
        hash ^= hash >> 29;
    }

    public void Add(int v) => Add((ulong)(uint)v);

    public void Add(bool v) => Add(v ? 1UL : 2UL);

    public void Add(float v) => Add((ulong)(uint)BitConverter.SingleToInt32Bits(v));

    public void Add(Vector2 v)
    {
        Add(v.X);
        Add(v.Y);
    }

    public void Add(Color c)
    {
        Add(c.r);
        Add(c.g);
        Add(c.b);
        Add(c.a);
    }

    /// <summary>By identity: a new object, or a new string with the same letters, counts as a change.</summary>
    public void Add(object? o) => Add(o == null ? 0UL : (uint)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(o) | 1UL << 40);

    /// <summary>By its letters and its identity, so that a collision needs both to agree.</summary>
    public void Add(string? s)
    {
        Add((object?)s);
        Add(s == null ? 0 : s.GetHashCode(StringComparison.Ordinal));
    }

    private void Add(long v) => Add((ulong)v);
}
