using System.Collections;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// One 0.3-thick slab of a hole, a fixed set of blocks. The hole recycles three of them: the top one is dug, the
/// one below it waits, and the third is prepared beneath.
/// </summary>
public sealed class MapLayer : Behaviour
{
    public Color color = Color.white;
    public bool destroyable;
    public bool isCurrent;
    public int children;
    public DigHole hole = null!;
    public required List<MeshRenderer> renderers;
    public required List<MapDestructable> blocks;
    public VariableBoolSO? useLayerHardening;
    public VariableBoolSO? useTilePatterns;
    public List<int> removedTiles = [];
    public bool isSpecial;
    public Material? material;
    public int layer;
    public int blockCount;
    public MapTileLayersSO layerManager = null!;
    public bool useBlockHardness;
    public bool usePatterns;
    public BlockLayerType blockLayerType = BlockLayerType.Normal;

    public int LayerCount => hole.layerCount;

    public void Initialize(DigHole tile, MapTileLayersSO lman)
    {
        hole = tile;
        layerManager = lman;
        useBlockHardness = useLayerHardening is { value: true };
        usePatterns = useBlockHardness || useTilePatterns is { value: true };
        blockCount = blocks.Count;
        removedTiles = [];
        foreach (var block in blocks)
        {
            block.mapLayer = this;
            block.Initalize();
        }
    }

    /// <summary>Readies the layer at height <paramref name="y"/>: blocks back on, hardness set, nuggets made.</summary>
    public void Prepare(float y, bool special, Material? mat, Color clr, bool nug, int type, int extraBalls, int pLayer)
    {
        color = clr;
        isSpecial = special;
        material = mat;
        var p = transform.localPosition;
        transform.localPosition = new System.Numerics.Vector3(p.X, y, p.Z);
        layer = pLayer;
        blockLayerType = BlockLayerType.Normal;
        children = blockCount;
        if (GameABTest.BlockLayerEnable)
            blockLayerType = BlockLayers.GetBlockLayerType(hole.sequence, pLayer - 1);

        float hardness = 0;
        var hardl = 0;
        if (usePatterns)
            layerManager.HardnessLevel(hole.sequence, hole.layerCount - 2, out hardness, out hardl);

        var xtra = blockCount > 0 ? extraBalls / (float)blockCount : 0;
        var taken = 0;
        for (var i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i];
            if (mat != null)
                renderers[i].material = mat;
            block.Enable(hardness, hardl);
            if (nug)
                taken += block.AddNuggets(hole, special, type, mat, taken >= extraBalls ? 0 : xtra, clr);
        }
        Tint(color);
    }

    /// <summary>Makes this the layer being dug, in the hole's dig colour unless it is special.</summary>
    public void Enable(Color clr, bool flash)
    {
        if (!isSpecial && hole.layerCount > 1)
        {
            color = clr;
            Tint(clr);
        }
        destroyable = true;
    }

    public void Disable()
    {
        foreach (var block in blocks)
            block.Disable();
        destroyable = false;
    }

    public MapDestructable? FindDestructable(int id)
    {
        foreach (var block in blocks)
            if (block.id == id && block.active)
                return block;
        return null;
    }

    /// <summary>Breaks again the blocks that a saved game had broken.</summary>
    public void RemoveChildren(IEnumerable<int> list)
    {
        var ids = new HashSet<int>(list);
        foreach (var block in blocks)
            if (block.active && ids.Contains(block.id))
                block.Destroy();
    }

    public void ChildRemoved(int id)
    {
        children -= 1;
        if (children > 0)
        {
            if (!removedTiles.Contains(id))
                removedTiles.Add(id);
            return;
        }
        if (isCurrent)
            StartRoutine(CompleteOnceOnTop());
        else
            Complete();
    }

    public float VirtualDigExtraTime(int shovelLevel) =>
        layerManager.ExtratimePerBlock(hole.sequence, hole.layerCount - 2, shovelLevel) * blockCount;

    // Cleared from below with the super shovel: the hole may only move on once this is the layer being dug.
    private IEnumerator CompleteOnceOnTop()
    {
        while (isCurrent)
            yield return null;
        Complete();
    }

    private void Complete()
    {
        hole.LayerCompleted();
        removedTiles = [];
        destroyable = false;
        children = blockCount;
    }

    private void Tint(Color clr)
    {
        foreach (var r in renderers)
            r.tint = clr;
    }
}
