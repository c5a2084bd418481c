/*
 * Checks the catcher that returns balls which fall out of the pit's open side. Balls are dropped
 * into a running MineGame and looked at after a short wait: a stray must be inactive and off the
 * level's list, while one in the pit stays. The second test moves the catcher onto the player's
 * carried stack, which it must leave untouched.
 */
using System.Numerics;
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Mine;

public sealed class StrayBallTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void A_ball_that_falls_past_the_open_side_goes_back_to_the_pool_and_one_in_the_pit_stays(int layers)
    {
        using var game = new MineGame();
        game.DigLayers(layers);
        game.Seconds(0.5f);
        Nugget Drop(float z) => game.In(() =>
        {
            // The height is taken from the hole's current depth, so the ball starts 0.8 above it
            // however many layers were dug.
            var at = game.hole.transform.position + new Vector3(0.5f, game.hole.depth + 0.8f, z);
            var n = game.level.CreateNugget(at, false, NuggetType.Ball, true);
            n.Initialize(game.hole, game.hole.previousLayer, 3);
            n.Release();
            return n;
        });
        // At z = -3.4 the ball starts beyond the pit's edge at -2.5; the other, at 0.5, starts
        // over the floor.
        var stray = Drop(-3.4f);
        var kept = Drop(0.5f);

        game.Seconds(2);

        Assert.False(game.In(() => stray.gameObject.activeSelf));
        Assert.DoesNotContain(stray, game.In(() => Level.nuggets));
        Assert.True(game.In(() => kept.gameObject.activeSelf));
        Assert.InRange(game.In(() => kept.transform.position.Y), game.In(() => game.hole.depth) - 0.3f, 1f);
        Assert.Empty(game.faults);
    }

    [Fact]
    public void The_catcher_leaves_the_balls_a_digger_carries()
    {
        using var game = new MineGame();
        game.digger.Frames(2);
        game.digger.Dig(5, maxSweeps: 2);
        var carried = game.In(() => game.player.nuggets.ToArray());
        // Without carried balls the comparisons below would prove nothing.
        Assert.True(carried.Length >= 5, $"only {carried.Length} balls were dug");

        // The catcher laid right through the stack on the digger's back, and a loose ball dropped onto it there.
        var loose = game.In(() =>
        {
            var at = carried[0].transform.position;
            game.hole.strayCatcher!.position = at + new Vector3(0, 0.25f, 0);
            // The loose ball starts 1.5 to the side and 0.35 above the catcher's new position,
            // clear of the stack.
            var n = game.level.CreateNugget(at + new Vector3(1.5f, 0.6f, 0), false, NuggetType.Ball, true);
            n.Initialize(game.hole, game.hole.previousLayer, 3);
            n.Release();
            return n;
        });
        game.Seconds(1);

        // The loose ball's loss shows that the catcher works at this spot, which gives the
        // survival of the carried balls its meaning.
        Assert.False(game.In(() => loose.gameObject.activeSelf));
        Assert.Equal(carried, game.In(() => game.player.nuggets.ToArray()));
        Assert.All(carried, n => Assert.True(game.In(() => n.gameObject.activeSelf)));
        Assert.Empty(game.faults);
    }
}
