/*
 * Turns the six block-layer settings into the limits and thresholds that the layer search reads.
 * From is the only way to get an instance: it checks the settings, falls back to the defaults if
 * they fail, and the private constructor does the arithmetic. The fields are read-only, so an
 * instance can be shared freely once built.
 */
namespace Paydirt.Game;

/// <summary>The generator's working numbers, derived once from the remote settings.</summary>
public sealed class BlockLayerDefine
{
    /// <summary>
    /// The number of layers in one search block; BlockLayerGroupSearch caps its indexes with it.
    /// </summary>
    public const int LOOP_COUNT = 500;
    public const string GemSignMessage = "You found\na Gems Deposit!";
    public const string GoldSignMessage = "You struck Gold!";

    public readonly int RANDOM_RANGE;
    public readonly int FIRST_BLOCK_LAYER;
    public readonly int SECOND_BLOCK_LAYER;
    public readonly int REMAIN_BLOCK_LAYER;
    public readonly float BLOCK_LAYER_PROBABILITY;
    public readonly float DIAMOND_LAYER_PROBABILITY;
    public readonly int FIRST_BLOCK_LAYER_MIN;
    public readonly int FIRST_BLOCK_LAYER_MAX;
    public readonly int SECOND_BLOCK_LAYER_MIN;
    public readonly int SECOND_BLOCK_LAYER_MAX;
    public readonly int REMAIN_BLOCK_LAYER_MIN;
    public readonly int REMAIN_BLOCK_LAYER_MAX;
    public readonly float NORMAL_LAYER_PROBABILITY;
    public readonly float COIN_LAYER_PROBABILITY;

    private const float Percent = 0.01f;

    private BlockLayerDefine(BlockLayerSettings settings)
    {
        RANDOM_RANGE = settings.RandomRange;
        FIRST_BLOCK_LAYER = settings.FirstBlockLayerDepth;
        SECOND_BLOCK_LAYER = settings.SecondBlockLayerDepth;
        REMAIN_BLOCK_LAYER = settings.BlockLayerInterval;
        // Settings hold whole percents and the fields hold fractions: the default chance of 50
        // becomes 0.5.
        BLOCK_LAYER_PROBABILITY = settings.ChanceForAnotherLayer * Percent;
        DIAMOND_LAYER_PROBABILITY = settings.ChanceForGems * Percent;
        // Each window is depth minus and plus the random range: the defaults 15 and 2 give 13 to
        // 17. IsValid has made sure that the lower end is at least 1 and the upper end does not
        // overflow.
        FIRST_BLOCK_LAYER_MIN = FIRST_BLOCK_LAYER - RANDOM_RANGE;
        FIRST_BLOCK_LAYER_MAX = FIRST_BLOCK_LAYER + RANDOM_RANGE;
        SECOND_BLOCK_LAYER_MIN = SECOND_BLOCK_LAYER - RANDOM_RANGE;
        SECOND_BLOCK_LAYER_MAX = SECOND_BLOCK_LAYER + RANDOM_RANGE;
        REMAIN_BLOCK_LAYER_MIN = REMAIN_BLOCK_LAYER - RANDOM_RANGE;
        REMAIN_BLOCK_LAYER_MAX = REMAIN_BLOCK_LAYER + RANDOM_RANGE;
        // The complement serves as a threshold: a random value above it counts as a block layer,
        // so a chance of 0.3 gives a threshold of 0.7.
        NORMAL_LAYER_PROBABILITY = 1f - BLOCK_LAYER_PROBABILITY;
        COIN_LAYER_PROBABILITY = 1f - DIAMOND_LAYER_PROBABILITY;
    }

    /// <summary>
    /// The numbers for the given settings. Settings the generator cannot run on are refused with a log line, and
    /// the defaults stand in for all six.
    /// </summary>
    public static BlockLayerDefine From(BlockLayerSettings settings, Action<string> logOddity)
    {
        // The set is taken or refused as a whole, because each depth is only valid together with
        // the random range: a range of 20 would push a depth of 15 down to -5.
        if (settings.IsValid)
            return new BlockLayerDefine(settings);

        logOddity($"Block-layer settings refused, the defaults are used instead: {settings}");
        return new BlockLayerDefine(BlockLayerSettings.Default);
    }
}
