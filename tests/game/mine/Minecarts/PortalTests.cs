/*
 * Checks the portal at the bottom of a hole and the sale it makes, by driving a running MineGame.
 * The first test digs until the hole's own gate appears, then digs on and watches it sink with the
 * floor. The second places a portal by hand, puts the player on it and compares basket and coins.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Mine.Minecarts;

public sealed class PortalTests
{
    [Fact]
    public void A_hole_that_reaches_the_portal_depth_shows_its_portal_on_the_floor_and_keeps_it_there()
    {
        using var game = new MineGame();
        var gate = game.In(() => game.hole.portalGate!);
        Assert.False(game.In(() => gate.gameObject.activeSelf));

        game.DigLayers(game.In(() => DigHole.portalUnlockLevel));
        Assert.True(game.In(() => gate.gameObject.activeSelf));
        var shownAt = game.In(() => gate.root.localPosition);
        Assert.Equal((1f, 2.5f), (shownAt.X, shownAt.Z));
        game.DigLayers(3);
        // Three more layers of 0.3 lower the gate by 0.9, so it moves with the floor instead of
        // staying where it first appeared.
        Assert.Equal(shownAt.Y - 3 * 0.3f, game.In(() => gate.root.localPosition.Y), 3);
        Assert.Same(gate.targetPoint, game.In(() => game.tile.workerHole!.portal));
    }

    [Fact]
    public void The_player_walking_into_a_portal_sells_its_plot_s_balls_and_keeps_the_others()
    {
        using var game = new MineGame();
        var portal = game.In(() =>
        {
            var p = LoaderTemplates.portal.Instantiate(game.tile.runTimeObjects);
            p.tile = game.tile;
            p.Enable();
            p.SetBottom(-0.3f);
            return p;
        });
        Assert.Equal(new Vector3(1, 0, 2.5f), game.In(() => portal.root.localPosition));

        game.digger.Fill(2, 1, 1, 2, 1);
        var before = game.In(() => game.level.earnedCoins);
        game.Do(() => game.player.transform.position = portal.trans.position);
        game.Seconds(3);

        // Three of the five balls are of kind 1 and are sold at the plot's price; the two of kind
        // 2 stay.
        Assert.Equal([2, 2], game.digger.Basket());
        Assert.Equal(before + 3 * game.In(() => game.tile.nuggetSellPrice), game.In(() => game.level.earnedCoins));
        Assert.Empty(game.faults);
    }
}
