/*
 * Follows single nuggets from release to pickup or disappearance in a running MineGame. A ball
 * becomes collectable after one second and vanishes about thirty seconds later, while gems and
 * coins stay. Other tests cover a coin's value, the balls set free by broken blocks and pickup by
 * a player within reach. Time passes only through the game's Seconds and Frames calls, so the
 * checks sit just before and just after each limit.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Mine;

public sealed class NuggetLifeTests
{
    // A spot on the plot's grass, well away from the player at the walkway.
    private static readonly Vector3 aside = new(-7f, 0.3f, -1.5f);

    /// <summary>
    /// Makes a nugget that belongs to no basket or block. It is initialised against the hole's
    /// current layer before its release, and its time to become collectable runs from there.
    /// </summary>
    private static Nugget Loose(MineGame game, NuggetType type) => game.In(() =>
    {
        var n = game.level.CreateNugget(aside, false, type, true);
        n.Initialize(game.hole, game.hole.previousLayer, 3);
        n.Release();
        return n;
    });

    [Fact]
    public void A_ball_can_be_taken_after_a_second_blinks_and_shrinks_away_thirty_seconds_later()
    {
        using var game = new MineGame();
        var ball = Loose(game, NuggetType.Ball);

        // The two checks, at 0.9 and 1.1 seconds, enclose the one-second limit.
        game.Seconds(0.9f);
        Assert.False(game.In(() => ball.collectable));
        game.Seconds(0.2f);
        Assert.True(game.In(() => ball.collectable));

        var tints = new List<Color>();
        // Thirty single frames are about half a second, sampled one by one so that both colours of
        // the blink are seen.
        for (var i = 0; i < 30; i++)
        {
            game.digger.Frames(1);
            tints.Add(game.In(() => ball.ballRenderer.tint));
        }
        var colour = game.In(() => ball.originalColor);
        Assert.Contains(tints, t => Near(t, Color.white));
        Assert.Contains(tints, t => Near(t, colour));

        // Thirty seconds of lying about after it became collectable, then a quarter second of shrinking.
        game.Seconds(28.5f);
        // About 30.1 seconds have passed since release (0.9 + 0.2 + 0.5 + 28.5), just short of the
        // 31 at which shrinking starts.
        Assert.True(game.In(() => ball.gameObject.activeSelf && ball.collectable));
        game.Seconds(1.3f);
        // At about 31.4 seconds the shrinking, due to end at 31.25, is over. The ball must be
        // inactive and also gone from the level's shared list.
        Assert.False(game.In(() => ball.gameObject.activeSelf));
        Assert.DoesNotContain(ball, game.In(() => Level.nuggets));
        Assert.Empty(game.faults);
    }

    [Theory]
    [InlineData(NuggetType.Gem)]
    [InlineData(NuggetType.Coin)]
    public void A_shelled_nugget_lies_there_for_good(NuggetType type)
    {
        using var game = new MineGame();
        var nugget = Loose(game, type);
        // Well past the 31.25 seconds after which a ball would be gone.
        game.Seconds(45f);
        Assert.True(game.In(() => nugget.gameObject.activeSelf && nugget.collectable));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 20)]
    public void A_coin_is_worth_twice_the_ball_price_and_ten_times_that_after_the_monument(bool monumentDone, int worth)
    {
        using var game = new MineGame();
        var value = game.In(() =>
        {
            // The boost is set before the coin is made and initialised, so the value read
            // afterwards includes it: 2 becomes 20.
            game.hole.sellBoostEnabled = monumentDone;
            var coin = game.level.CreateNugget(aside, false, NuggetType.Coin, true);
            coin.Initialize(game.hole, game.hole.previousLayer, 0);
            return coin.value;
        });
        Assert.Equal(worth, value);
    }

    [Fact]
    public void Broken_blocks_hand_their_balls_out_loose_and_collectable_a_second_later()
    {
        using var game = new MineGame();
        // The balls are listed while the blocks still hold them, since afterwards they have to be
        // followed one by one.
        var released = game.In(() =>
        {
            var list = new List<Nugget>();
            foreach (var block in game.hole.previousLayer.blocks)
                list.AddRange(block.nuggets);
            return list;
        });
        game.ClearTopLayer();
        game.Seconds(1.1f);

        // A ball may meanwhile have been picked up or switched off, so either counts as well as
        // being collectable; in each case it must no longer belong to a tile.
        Assert.All(released, n => Assert.True(game.In(() => n.tile == null && (n.collectable || n.collected || !n.gameObject.activeSelf))));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void A_ball_that_comes_to_rest_within_the_digger_s_reach_goes_into_the_basket_once_it_can_be_taken()
    {
        using var game = new MineGame();
        var ball = game.In(() =>
        {
            var n = game.level.CreateNugget(game.player.transform.position + new Vector3(0.2f, 0.3f, -0.3f), false, NuggetType.Ball, true);
            n.Initialize(game.hole, game.hole.previousLayer, 0);
            n.Release();
            return n;
        });
        // Within reach but only 0.8 seconds old, the ball must not be taken yet; at 1.3 seconds it
        // must be in the basket.
        game.Seconds(0.8f);
        Assert.Equal(0, game.In(() => game.player.collected));
        game.Seconds(0.5f);
        Assert.Equal(1, game.In(() => game.player.collected));
        Assert.True(game.In(() => ball.collected && ball.unit == game.player));
    }

    [Fact]
    public void Balls_thrown_out_of_broken_blocks_hop_and_stay_in_the_pit()
    {
        using var game = new MineGame();
        // Moves the player out of the pit, where it could pick up the balls before their places
        // are checked.
        game.Do(() => game.player.transform.position = new Vector3(0, 0, 8));
        game.ClearTopLayer();
        var thrown = game.In(() => game.hole.previousLayer.blocks.SelectMany(b => b.nuggets).ToList());
        game.Do(() =>
        {
            foreach (var block in game.hole.previousLayer.blocks)
                block.Break(game.player);
        });
        game.Seconds(3);

        Assert.NotEmpty(thrown);
        Assert.All(thrown, n => game.Do(() =>
        {
            // The limits are the pit's sides, with 0.1 to spare at the low end of z, and heights
            // from one layer below the hole's depth to half a unit above the ground.
            var p = n.transform.position;
            Assert.InRange(p.X, -2.5f, 2.5f);
            Assert.InRange(p.Z, -2.6f, 2.5f);
            Assert.InRange(p.Y, game.hole.depth - 0.3f, 0.5f);
        }));
    }

    /// <summary>
    /// Compares red, green and blue with a small tolerance and ignores alpha.
    /// </summary>
    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.r - b.r) < 0.05f && MathF.Abs(a.g - b.g) < 0.05f && MathF.Abs(a.b - b.b) < 0.05f;
}
