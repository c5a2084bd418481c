namespace Paydirt.Game;

/// <summary>Finds the runs of block layers within one block of 500 layers.</summary>
internal sealed class BlockLayerGroupSearch(BlockLayerDefine define, float[] randoms, SubtractiveRandom _Random)
{
    public static readonly (int first, int last) NoGroup = (0, 0);

    private const int BlockLength = BlockLayerDefine.LOOP_COUNT;

    /// <summary>
    /// A group starts at a random layer of the window (lo, hi) after <paramref name="pCurrentStartIndex"/> and runs
    /// on while the following layers draw block values. <paramref name="pHasExtra"/> makes the group at least two
    /// layers long. <paramref name="pCurrentEndIndex"/> is where the next search starts.
    /// </summary>
    public (int first, int last) GetGroupRange(
        int pCurrentStartIndex, out int pCurrentEndIndex, (int lo, int hi) pGroupStartRange, bool pHasExtra)
    {
        int maxV = Math.Min(pCurrentStartIndex + pGroupStartRange.hi, BlockLength - 1);
        int minV = Math.Min(pCurrentStartIndex + pGroupStartRange.lo, BlockLength - 1);
        pCurrentEndIndex = maxV;
        if (minV >= maxV)
        {
            pCurrentEndIndex = BlockLength;
            return NoGroup;
        }

        int a = _Random.Range(minV, maxV);
        int b = a;
        for (int i = 1; a + i < BlockLength; i++)
        {
            if (i == 1 && pHasExtra)
                b = a + 1;
            else if (!isBlockLayer(randoms[a + i]))
                break;
            else
                b = a + i;
        }

        if (b != 0)
            pCurrentEndIndex = b;
        return (a, b);
    }

    private bool isBlockLayer(float pVal) => pVal > define.NORMAL_LAYER_PROBABILITY;
}
