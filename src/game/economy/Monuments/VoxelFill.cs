using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// How far a statue is built: the cells filled, the height being filled, and which cut of the statue stands solid.
/// Balls fill the cells in order; once every cell of a height is filled, the statue cut off at that height is shown
/// solid in place of the balls below it. Every road to the last cell, live or restored, shows the whole statue.
/// </summary>
public sealed class VoxelFill(StatueVoxels statue)
{
    /// <summary>The least part of the capacity that a fill to a part counts as.</summary>
    const float LeastProgress = 0.01f;

    public readonly StatueVoxels statue = statue;
    public int filled { get; private set; }
    /// <summary>The entry of <see cref="StatueVoxels.layers"/> whose count the filling is heading for.</summary>
    public int layer { get; private set; }
    /// <summary>The slice standing solid, or −1 while none does.</summary>
    public int shown { get; private set; } = -1;

    public int capacity => statue.capacity;
    public int missing => capacity - filled;
    public bool full => filled >= capacity;
    public Mesh? shownMesh => shown < 0 ? null : statue.sliced[shown];
    /// <summary>Cells inside the solid part shown.</summary>
    public int solidCells => shown < 0 ? 0 : statue.solidCells[shown];
    /// <summary>Height, relative to the statue, at or below which kept balls lie inside the solid part.</summary>
    public float solidTop => shown < 0 ? float.NegativeInfinity : statue.SolidTop(shown);

    int lastLayer => statue.layerCount - 1;

    /// <summary>Counts one ball, delivered or placed, and gives the index of the cell it goes to: −1 when the statue is full.</summary>
    public FillChange Take(out int cell)
    {
        cell = -1;
        if (full)
            return FillChange.None;
        cell = filled++;
        return Settle();
    }

    /// <summary>Counts cells filled without balls, by workers away from the statue; never past the last cell.</summary>
    public FillChange AddVirtual(int count)
    {
        if (full || count <= 0)
            return FillChange.None;
        filled = Math.Min(capacity, filled + count);
        return Settle();
    }

    /// <summary>Whether a ball landing in cell number <paramref name="voxelNumber"/> (counted from 1) stays visible.</summary>
    public bool Keeps(int voxelNumber) => !full && voxelNumber > solidCells;

    /// <summary>
    /// Fills to a part of the capacity, always leaving the last cell empty, and shows the height being filled as
    /// solid; kept balls all go.
    /// </summary>
    public void SetProgress(float prog)
    {
        prog = MathF.Max(prog, LeastProgress);
        var fill = prog >= 1 ? capacity - 1 : (int)Math.Round(prog * capacity);
        filled = Math.Clamp(fill, 0, capacity - 1);
        layer = FirstLayerReaching(filled) ?? lastLayer;
        shown = filled == 0 ? -1 : layer;
    }

    /// <summary>Takes up a saved fill, showing the height being filled as solid, since no balls come back with it.</summary>
    public void Restore(int fill, int lyr)
    {
        filled = Math.Clamp(fill, 0, capacity);
        layer = FirstLayerReaching(filled) ?? Math.Clamp(lyr, 0, lastLayer);
        shown = full ? lastLayer : filled == 0 ? -1 : layer;
    }

    int? FirstLayerReaching(int count)
    {
        for (var i = 0; i < statue.layers.Length; i++)
        {
            if (statue.layers[i] >= count)
                return i;
        }
        return null;
    }

    FillChange Settle()
    {
        if (full)
        {
            shown = lastLayer;
            return FillChange.SolidGrew | FillChange.Completed;
        }
        var before = shown;
        // A fill of many cells at once may finish several heights.
        while (layer < lastLayer && filled >= statue.layers[layer])
            AddLayer();
        return shown != before ? FillChange.SolidGrew : FillChange.None;
    }

    /// <summary>Shows the height just finished as solid and heads for the next count, past entries never written.</summary>
    void AddLayer()
    {
        var old = layer;
        layer = old + 1;
        while (layer < lastLayer && statue.layers[layer] == 0)
            layer++;
        shown = Math.Max(shown, old);
    }
}
