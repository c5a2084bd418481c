/*
 * Plays a MineGame and reads the first plot's statue pad at three moments: at the start, after 49
 * dug layers and after the fiftieth. The second plot's pad is checked once, at the start, and must
 * be hidden.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Mine;

public sealed class MonumentLockTests
{
    [Fact]
    public void The_first_plots_statue_pad_stands_locked_at_its_depth_and_opens_at_fifty_dug_layers()
    {
        using var game = new MineGame();
        (bool shown, bool locked, string text, bool trigger) Pad() => game.In(() =>
        {
            var pad = game.tile.monument!.purchaseable!;
            return (pad.gameObject.activeInHierarchy, game.tile.monumentLocked, pad.lockText, pad.trigger!.enabled);
        });

        Assert.Equal((true, true, "DEPTH 50", false), Pad());
        Assert.False(game.In(() => Level.GetTile(1).monument!.purchaseable!.gameObject.activeInHierarchy));

        // One layer short of the depth on the pad, so the lock must still hold and the trigger
        // stay off; the single layer after it flips both.
        game.DigLayers(49);
        Assert.Equal((true, true, false), (Pad().shown, Pad().locked, Pad().trigger));
        game.DigLayers(1);
        Assert.Equal((true, false, true), (Pad().shown, Pad().locked, Pad().trigger));
        Assert.Empty(game.faults);
    }
}
