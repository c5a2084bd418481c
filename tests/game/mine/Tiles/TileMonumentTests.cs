/*
 * Checks two rules of the first plot's statue in a running MineGame. One is the depth lock on its
 * pad; the other is where onboardingSellPoint points as the statue is paid for and then begun.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Mine;

public sealed class TileMonumentTests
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

        // Stops at 49 to pin the edge: still locked here, open at 50.
        game.DigLayers(49);
        Assert.Equal((true, true, false), (Pad().shown, Pad().locked, Pad().trigger));
        game.DigLayers(1);
        Assert.Equal((true, false, true), (Pad().shown, Pad().locked, Pad().trigger));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void The_guide_takes_a_full_pack_to_a_paid_statue_until_some_statue_has_been_begun()
    {
        using var game = new MineGame();
        var stall = game.In(() => game.tile.onboardingSellPoint);
        var zone = game.In(() => game.tile.monument!.dropZone!.position);
        // The two places must differ, or the checks below could not tell which one the guide
        // chose.
        Assert.NotEqual(zone, stall);

        // Raising payed to the full cost marks the statue paid without spending coins.
        game.Do(() => game.tile.monument!.payed = game.tile.monument.cost);
        Assert.Equal(zone, game.In(() => game.tile.onboardingSellPoint));
        // The statue is still paid here, so it is this call alone that sends the guide back to the
        // stall.
        game.Do(() => game.level.MonumentStarted());
        Assert.Equal(stall, game.In(() => game.tile.onboardingSellPoint));
        Assert.Empty(game.faults);
    }
}
