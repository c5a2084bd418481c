/*
 * Checks NuggetPile on its own, without a cart or stall: its limit and label, where the balls lie,
 * and how an unlimited pile picks a plot. Balls are real nuggets made by the running game, so
 * piles are built and filled inside Do or In. Drop adds one ball and can refuse it, while
 * DirectFill lays a whole list at once.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Mine.Minecarts;

public sealed class NuggetPileTests
{
    /// <summary>
    /// The value tells which plot the ball is from, counted from 1: value 2 belongs to the tile
    /// with sequence 1.
    /// </summary>
    private static Nugget Ball(MineGame game, int value)
    {
        var n = game.level.CreateNugget(System.Numerics.Vector3.Zero, false, NuggetType.Ball, true);
        n.value = value;
        return n;
    }

    private static Label Label() => new GameObject("Count", null, ui: true).Add(new Label());

    [Fact]
    public void A_limited_pile_counts_up_says_full_once_refuses_more_and_takes_more_after_a_bigger_capacity()
    {
        using var game = new MineGame();
        game.Do(() =>
        {
            var label = Label();
            var fulls = 0;
            // Holds at most 3 balls, in rows of 5 and 7 rows to a layer; the callback counts how
            // often it reports being full.
            var pile = new NuggetPile(new GameObject("Cart").transform, null, 3, 5, 7, () => fulls++, label, false, null);
            var shown = new List<string> { label.text };
            for (var i = 0; i < 3; i++)
            {
                Assert.NotNull(pile.Drop(Ball(game, 2), 0.2f));
                shown.Add(label.text);
            }
            var refused = Ball(game, 2);
            // A refused ball returns null and changes neither the count nor the number of full
            // reports, and it can still be dropped later.
            Assert.Null(pile.Drop(refused, 0.2f));
            Assert.Equal(["0/3", "1/3", "2/3", "FULL"], shown);
            Assert.Equal((1, 3, 3), (fulls, pile.count, pile.load.Count));

            // This sets the limit to 5 rather than adding 5, and the label leaves FULL at once.
            pile.UpgradeCapacity(5);
            Assert.Equal("3/5", label.text);
            Assert.NotNull(pile.Drop(refused, 0.2f));
            Assert.Equal("4/5", label.text);
        });
        Assert.Empty(game.faults);
    }

    [Fact]
    public void Balls_of_a_limited_pile_lie_in_rows_of_five_from_the_back_then_a_layer_up()
    {
        using var game = new MineGame();
        game.Do(() =>
        {
            var pile = new NuggetPile(new GameObject("Cart").transform, null, 36, 5, 7, null, null, false, null);
            var balls = Enumerable.Range(0, 36).Select(_ => Ball(game, 2)).ToList();
            pile.DirectFill(balls);
            // Balls lie one diameter apart. Ball i of a layer is at x = (i % 5 - 2) * d and z = (3
            // - i / 5) * d, so ball 34 ends the front row and ball 35 starts the next layer at the
            // back.
            var d = 2 * balls[0].radius;
            Assert.Equal(-2 * d, balls[0].transform.position.X, 3);
            Assert.Equal(3 * d, balls[0].transform.position.Z, 3);
            Assert.Equal(2 * d, balls[4].transform.position.X, 3);
            Assert.Equal(2 * d, balls[5].transform.position.Z, 3);
            Assert.Equal(-3 * d, balls[34].transform.position.Z, 3);
            Assert.Equal(d, balls[35].transform.position.Y, 3);
            Assert.Equal(3 * d, balls[35].transform.position.Z, 3);
        });
    }

    [Fact]
    public void An_unlimited_pile_gives_every_plot_on_it_the_same_chance_whatever_its_count()
    {
        using var game = new MineGame();
        var second = game.In(() =>
        {
            var hits = 0;
            for (var trial = 0; trial < 200; trial++)
            {
                var pile = new NuggetPile(new GameObject("Heap").transform, null, 0, 1, 1, null, null, true, null);
                // Nine balls of one plot and one of the other: choosing by ball would hit the
                // second plot about 20 times in 200, choosing by plot about 100.
                pile.DirectFill([.. Enumerable.Range(0, 9).Select(_ => Ball(game, 1)).Append(Ball(game, 2))]);
                if (pile.GetNuggetTile().sequence == 1)
                    hits++;
                // Asking for more than the ten balls held empties the pile and must not take the
                // count below zero.
                pile.ReduceStock(20);
                Assert.Equal(0, pile.count);
            }
            return hits;
        });
        // The choice is random, so the range leaves about four standard deviations on either side
        // of 100.
        Assert.InRange(second, 70, 130);
        Assert.Empty(game.faults);
    }
}
