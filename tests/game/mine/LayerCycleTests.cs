/*
 * Checks how a hole reuses its three layer objects as it is dug, and how the blocks in them break
 * and are counted. Breaking the last block of the top layer completes it: the hole grows by one
 * layer, and the cleared object moves below the other two with its blocks restored. The tests
 * break blocks as the player would, through Break, and do not call LayerCompleted themselves.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Mine;

public sealed class LayerCycleTests
{
    /// <summary>
    /// Always lists the same three objects in the same order, so a changed height shows which one
    /// was moved. Heights are rounded to allow exact comparison.
    /// </summary>
    private static (float y, int number)[] Layers(MineGame game) => game.In(() => new[] { game.hole.surface, game.hole.firstLayer, game.hole.twoLayer }
        .Select(l => (MathF.Round(l.transform.localPosition.Y, 3), l.layer)).ToArray());

    [Fact]
    public void A_cleared_top_layer_drops_the_floor_one_layer_and_comes_back_as_the_deepest()
    {
        using var game = new MineGame();
        Assert.Equal((3, 0), game.In(() => (game.hole.layerCount, game.hole.dugDepth)));
        Assert.Equal([(0f, 1), (-0.3f, 2), (-0.6f, 3)], Layers(game));

        game.ClearTopLayer();

        Assert.Equal((4, 1), game.In(() => (game.hole.layerCount, game.hole.dugDepth)));
        // The moved layer takes the count from before the clear, 3, as its number, and so shares
        // it with the layer above; the next two get 4 and 5.
        Assert.Equal([(-0.9f, 3), (-0.3f, 2), (-0.6f, 3)], Layers(game));
        game.Do(() =>
        {
            var hole = game.hole;
            Assert.Same(hole.firstLayer, hole.previousLayer);
            Assert.True(hole.firstLayer.destroyable);
            Assert.False(hole.surface.destroyable);
            Assert.True(hole.twoLayer.isCurrent);
            // The reused layer must come back whole, since a block left inactive or a stale
            // removed tile would upset its next count.
            Assert.All(hole.surface.blocks, b => Assert.True(b.active));
            Assert.Equal(hole.surface.blockCount, hole.surface.children);
            Assert.Empty(hole.surface.removedTiles);
        });

        game.ClearTopLayer();
        game.ClearTopLayer();

        Assert.Equal([(-0.9f, 3), (-1.2f, 4), (-1.5f, 5)], Layers(game));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void Every_block_of_a_layer_corners_included_can_be_broken_and_each_is_counted_once()
    {
        using var game = new MineGame();
        game.Do(() =>
        {
            var layer = game.hole.previousLayer;
            Assert.Equal(36, layer.blockCount);
            layer.blocks[0].Break(game.player);
            // Breaking a block that is already gone must change nothing, so 36 blocks less two
            // leaves 34.
            layer.blocks[0].Break(game.player);
            layer.blocks[35].Break(game.player);
            Assert.Equal([0, 35], layer.removedTiles);
            Assert.Equal(34, layer.children);
        });
        game.ClearTopLayer();
        Assert.Equal(4, game.In(() => game.hole.layerCount));
    }

    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(2, 2, 0f)]
    [InlineData(2, 5, 0f)]
    [InlineData(2, 0, 2f)]
    [InlineData(3, 1, 2f)]
    public void A_hardened_block_lasts_the_hardness_factor_for_each_level_above_the_shovel(int level, int shovel, float seconds)
    {
        const float factor = 1f;
        using var game = new MineGame();
        var touches = game.In(() =>
        {
            game.player.UpgradeShovelPower(shovel);
            var block = game.hole.previousLayer.blocks[7];
            // Only the levels above the shovel count: level 3 against shovel 1 lasts 2 seconds,
            // the same as level 2 against shovel 0, which allows 119 to 122 touches.
            block.Enable(factor * level, level);
            var count = 0;
            // The limit ends the loop if the block never gives way.
            while (block.active && count < 1000)
            {
                block.Break(game.player);
                count++;
            }
            return count;
        });

        // One touch a frame: a block that breaks at once takes one touch, a worn one about a touch a frame.
        Assert.InRange(touches, MathF.Max(1, seconds * 60 - 1), seconds * 60 + 2);
    }
}
