using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The run's one block-layer generator, made from the remote values the first time a hole asks.</summary>
public static class BlockLayers
{
    private sealed class Statics
    {
        public BlockLayersAppearanceLogic? logic;
    }

    private static Statics s => Run.Locals<Statics>();

    public static BlockLayersAppearanceLogic logic => s.logic ??= new BlockLayersAppearanceLogic(
        new BlockLayerSettings(GameABTest.FirstBlockLayerDepth, GameABTest.SecondBlockLayerDepth, GameABTest.RandomRange,
            GameABTest.BlockLayerInterval, GameABTest.ChanceForGems, GameABTest.ChanceForAnotherLayer),
        Log.Break);

    /// <summary>The gem, gold or normal type of any layer of any hole.</summary>
    public static BlockLayerType GetBlockLayerType(int hole, int layer) => logic.GetBlockLayerType(hole, Math.Max(layer, 0));
}
