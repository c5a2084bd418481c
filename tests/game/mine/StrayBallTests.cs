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
            var at = game.hole.transform.position + new Vector3(0.5f, game.hole.depth + 0.8f, z);
            var n = game.level.CreateNugget(at, false, NuggetType.Ball, true);
            n.Initialize(game.hole, game.hole.previousLayer, 3);
            n.Release();
            return n;
        });
        var stray = Drop(-3.4f);
        var kept = Drop(0.5f);

        game.Seconds(2);

        Assert.False(game.In(() => stray.gameObject.activeSelf));
        Assert.DoesNotContain(stray, game.In(() => Level.nuggets));
        Assert.True(game.In(() => kept.gameObject.activeSelf));
        Assert.InRange(game.In(() => kept.transform.position.Y), game.In(() => game.hole.depth) - 0.3f, 1f);
        Assert.Empty(game.faults);
    }
}
