namespace Paydirt.Game;

/// <summary>
/// Decides which layers of which hole are gem or gold block layers. The answer depends only on the hole, the layer
/// and the settings, so nothing of it is saved: the layers are worked out in blocks of 500, each from a sequence
/// seeded with the block's key, and kept for the rest of the run.
/// </summary>
public sealed class BlockLayersAppearanceLogic
{
    private const int BlockLength = BlockLayerDefine.LOOP_COUNT;
    private const int HoleKeyStride = 100000;
    private const float Percent = 0.01f;

    public readonly BlockLayerDefine define;

    private readonly Dictionary<int, BlockLayerType[]> LayerInfos = [];

    public BlockLayersAppearanceLogic(BlockLayerSettings settings, Action<string> logOddity)
    {
        define = BlockLayerDefine.From(settings, logOddity);
    }

    /// <summary>The type of layer <paramref name="pLayerIndex"/> of the hole at place <paramref name="pHoleIndex"/>.</summary>
    public BlockLayerType GetBlockLayerType(int pHoleIndex, int pLayerIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pLayerIndex);

        int key = pLayerIndex / BlockLength + pHoleIndex * HoleKeyStride;
        if (!LayerInfos.TryGetValue(key, out var block))
        {
            block = CalculateBlock(key, pFirstLoop: pLayerIndex < BlockLength);
            LayerInfos.Add(key, block);
        }
        return block[pLayerIndex % BlockLength];
    }

    public void ClearLayerInfos() => LayerInfos.Clear();

    // The values and the group search each run their own sequence from the same seed, so the k-th draw of the
    // search lands on the same sample as the k-th value.
    private BlockLayerType[] CalculateBlock(int key, bool pFirstLoop)
    {
        var values = new SubtractiveRandom(key);
        var randoms = new float[BlockLength];
        for (int i = 0; i < BlockLength; i++)
            randoms[i] = values.Range(0, 100) * Percent;

        var search = new BlockLayerGroupSearch(define, randoms, new SubtractiveRandom(key));
        return CalculateBlockLayerInfo(search, randoms, pFirstLoop);
    }

    private BlockLayerType[] CalculateBlockLayerInfo(BlockLayerGroupSearch search, float[] pRandoms, bool pFirstLoop)
    {
        var groups = new List<(int first, int last)>();
        int cur = 0;
        if (pFirstLoop)
        {
            groups.Add(search.GetGroupRange(cur, out cur, (define.FIRST_BLOCK_LAYER_MIN, define.FIRST_BLOCK_LAYER_MAX), pHasExtra: true));
            groups.Add(search.GetGroupRange(cur, out cur, (define.SECOND_BLOCK_LAYER_MIN, define.SECOND_BLOCK_LAYER_MAX), pHasExtra: true));
        }

        while (cur < BlockLength)
        {
            var group = search.GetGroupRange(cur, out cur, (define.REMAIN_BLOCK_LAYER_MIN, define.REMAIN_BLOCK_LAYER_MAX), pHasExtra: false);
            if (group != BlockLayerGroupSearch.NoGroup)
                groups.Add(group);
        }

        var types = new BlockLayerType[BlockLength];
        Array.Fill(types, BlockLayerType.Normal);
        if (!pFirstLoop)
            types[0] = ValToBlockLayerType(pRandoms[0]);

        for (int g = 0; g < groups.Count; g++)
        {
            var (first, last) = groups[g];
            bool opening = pFirstLoop && g < 2;
            for (int layer = first; layer <= last; layer++)
            {
                // The first two groups of a hole always open the same way: a gem layer, then gold, then gold.
                if (opening && layer == first)
                    types[layer] = g == 0 ? BlockLayerType.Gem : BlockLayerType.Gold;
                else if (opening && layer == first + 1)
                    types[layer] = BlockLayerType.Gold;
                else
                    types[layer] = ValToBlockLayerType(pRandoms[layer]);
            }
        }
        return types;
    }

    private BlockLayerType ValToBlockLayerType(float pVal)
    {
        float share = pVal > define.NORMAL_LAYER_PROBABILITY
            ? (pVal - define.NORMAL_LAYER_PROBABILITY) / define.BLOCK_LAYER_PROBABILITY
            : pVal / define.NORMAL_LAYER_PROBABILITY;
        return share < define.DIAMOND_LAYER_PROBABILITY ? BlockLayerType.Gem : BlockLayerType.Gold;
    }
}
