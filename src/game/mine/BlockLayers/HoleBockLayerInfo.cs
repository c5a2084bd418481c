namespace Paydirt.Game;

/// <summary>A hole's first gem layer and first gold layer, drawn at random within the configured windows.</summary>
public sealed class HoleBockLayerInfo
{
    public readonly int holeIndex;
    public readonly BlockLayerInfo firstBlockLayerInfo;
    public readonly BlockLayerInfo secondBlockLayerInfo;
    public readonly BlockLayerInfo lastBlockLayerInfo;

    /// <param name="range">A whole number in [lo, hi), the upper bound excluded.</param>
    public HoleBockLayerInfo(int holeIndex, BlockLayerDefine define, Func<int, int, int> range)
    {
        this.holeIndex = holeIndex;
        int a = range(define.FIRST_BLOCK_LAYER_MIN, define.FIRST_BLOCK_LAYER_MAX);
        int c = range(define.SECOND_BLOCK_LAYER_MIN, define.SECOND_BLOCK_LAYER_MAX);
        firstBlockLayerInfo = new BlockLayerInfo(a, BlockLayerType.Gem);
        secondBlockLayerInfo = new BlockLayerInfo(a + c, BlockLayerType.Gold);
        lastBlockLayerInfo = firstBlockLayerInfo;
    }
}
