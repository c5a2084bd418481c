/*
 * Checks how a digger's basket stacks its balls and how they leave it, by sale through SellNuggets
 * or into a consumer through DropNuggets. The transfer tests fill the basket of a new DiggerGame,
 * start the transfer, and step frames or seconds where it takes time. In SellNuggets the second
 * argument is the rate in balls a second, with 0 for all at once, and the fourth is the value to
 * take, with -1 for any.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Units;

public sealed class BasketTests
{
    /// <summary>A sink that takes balls of one value until it has taken its fill, then refuses.</summary>
    private sealed class Sink : NuggetConsumer
    {
        /// <summary>
        /// Drops still to be accepted; with 2, the first two calls take a ball and the third
        /// returns null, which is the refusal.
        /// </summary>
        public int accepts = int.MaxValue;
        public readonly List<Nugget> taken = [];

        public override DropNugget? Drop(Nugget nug, float atm)
        {
            if (accepts-- <= 0)
                return null;
            taken.Add(nug);
            return new DropNugget(nug, transform.position, atm);
        }
    }

    /// <summary>
    /// Offsets are in ball radii. Slot 11 is the last of its row (11 % 3 = 2, column 1), in the
    /// second row of its layer (row -2), above the six balls of the first layer (11 / 6 = 1).
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, 0)]
    [InlineData(2, 1, 0, 0)]
    [InlineData(3, -1, 0, -2)]
    [InlineData(6, -1, 1, 0)]
    [InlineData(11, 1, 1, -2)]
    public void Balls_stack_three_to_a_row_two_rows_to_a_layer(int slot, int column, int layer, int row)
    {
        using var d = new DiggerGame();
        var r = d.In(() => Level.nuggetRadius);

        var at = d.In(() => d.player.EndPoint(slot));

        Assert.Equal(new Vector3(column * r, layer * r, row * r), at);
    }

    [Fact]
    public void A_sale_of_one_value_takes_only_those_balls_and_restacks_the_rest_from_the_bottom()
    {
        using var d = new DiggerGame();
        d.Fill(5, 3, 5);
        var coins = d.level.earnedCoins;

        var sold = d.In(() => d.player.SellNuggets(Vector3.Zero, 0, 1, 5, false, 1, null));
        var left = d.In(() => d.player.nuggets.Single());

        Assert.True(sold);
        Assert.Equal([3], d.Basket());
        // The 3 lay in slot 1 and must move to slot 0, both in its order and in its place.
        Assert.Equal((0, d.In(() => d.player.EndPoint(0))), (left.stackOrder, left.transform.localPosition));
        Assert.Equal(coins + 10, d.level.earnedCoins);
    }

    // The stall asks whether the unit will sell before any ball has gone: at a steady rate none has yet.
    [Theory]
    [InlineData(4, true)]
    [InlineData(7, false)]
    public void A_steady_sale_reports_whether_the_basket_holds_a_ball_it_will_take(int value, bool expected)
    {
        using var d = new DiggerGame();
        d.Fill(4, 4, 4);

        // At 10 a second one frame earns only a fraction of a ball, so the answer comes while all
        // three are still there.
        var result = d.In(() => d.player.SellNuggets(Vector3.Zero, 10, 1, value, false, 1, null));

        Assert.Equal((expected, 3), (result, d.In(() => d.player.collected)));
    }

    /// <summary>
    /// The numbers fit a frame of 1/60 s: 30 a second adds half a ball each time, and 0.5, 1, 1.5,
    /// 2, 2.5 and 3 round down to the expected counts. At 120, two balls go each frame until the
    /// ten are gone.
    /// </summary>
    [Theory]
    [InlineData(30f, new[] { 0, 1, 1, 2, 2, 3 })]
    [InlineData(120f, new[] { 2, 4, 6, 8, 10, 10 })]
    public void A_steady_sale_moves_balls_as_its_backlog_fills(float rate, int[] soldAfterEachFrame)
    {
        using var d = new DiggerGame();
        d.Fill(Enumerable.Repeat(1, 10).ToArray());
        d.Frames(1);

        d.Do(() => d.player.SellNuggets(Vector3.Zero, rate, 1, -1, false, 1, null));
        // The call itself makes the first step, so this sample is taken before another frame is
        // asked for.
        var sold = new List<int> { 10 - d.In(() => d.player.collected) };
        for (var i = 1; i < soldAfterEachFrame.Length; i++)
        {
            d.Frames(1);
            sold.Add(10 - d.In(() => d.player.collected));
        }

        Assert.Equal(soldAfterEachFrame, sold);
    }

    [Fact]
    public void The_pets_boost_comes_on_top_at_the_end_of_a_steady_sale_and_at_once_with_an_instant_one()
    {
        using var d = new DiggerGame();
        d.Do(() => UnitController.SetValueBoost(1.5f));
        d.Fill(Enumerable.Repeat(4, 10).ToArray());
        d.Frames(1);
        var start = d.level.earnedCoins;

        d.Do(() => d.player.SellNuggets(Vector3.Zero, 120, 1, -1, false, 1, null));
        var firstStep = d.level.earnedCoins - start;
        d.Seconds(0.5f);
        var steady = d.level.earnedCoins - start;

        d.Fill(Enumerable.Repeat(4, 10).ToArray());
        d.Do(() => d.player.SellNuggets(Vector3.Zero, 0, 1, -1, false, 1, null));
        var instant = d.level.earnedCoins - start - steady;

        // Two balls of 4 give 8 in the first step, without the boost. All ten give 40, and the
        // boost of 1.5 makes that 60, so the last 20 is the boost.
        Assert.Equal((8f, 60f, 60f), (firstStep, steady, instant));
        Assert.Empty(d.In(() => d.player.nuggets));
    }

    // A sale worth more than the largest whole number of coins is cut there, not wrapped round to a debt.
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_sale_too_large_to_count_is_cut_at_the_largest_amount(float boost)
    {
        using var d = new DiggerGame();
        d.Do(() => UnitController.SetValueBoost(boost));
        d.Fill(1_500_000_000, 1_500_000_000);
        var before = d.level.earnedCoins;

        d.Do(() => d.player.SellNuggets(Vector3.Zero, 0, 1, -1, false, 1, null));

        // The two balls add up to 3,000,000,000, past the int limit even without a boost. As a
        // float the limit rounds to 2147483648.
        Assert.Equal((float)int.MaxValue, d.level.earnedCoins - before);
    }

    [Fact]
    public void A_sink_that_refuses_a_ball_ends_the_drop_and_the_ball_stays_in_the_basket()
    {
        using var d = new DiggerGame();
        d.Fill(2, 2, 2, 2);
        // Capacity 10 exceeds the four balls, so the drop ends on the third ball's refusal and not
        // on a full sink.
        var sink = d.In(() => new GameObject("sink").Add(new Sink { nuggetValue = 2, capacity = 10, accepts = 2 }));
        var ended = 0;

        var will = d.In(() => d.player.DropNuggets(sink, 120, 0.5f, null, null, _ => ended++));
        d.Seconds(0.5f);

        Assert.Equal((true, 1, 2, 2), (will, ended, sink.taken.Count, d.In(() => d.player.collected)));
        Assert.False(d.In(() => d.player.isSelling));
    }

    [Fact]
    public void A_drop_goes_on_safely_when_something_else_takes_balls_from_the_stack_meanwhile()
    {
        using var d = new DiggerGame();
        d.Fill(2, 2, 2, 2, 2, 2);
        var sink = d.In(() => new GameObject("sink").Add(new Sink { nuggetValue = 2, capacity = 10 }));

        d.Do(() => d.player.DropNuggets(sink, 10, 0.5f, null, null, null));
        // One ball goes every 0.1 s, so one has gone when the other five are sold; the running
        // drop then meets an empty stack.
        d.Seconds(0.15f);
        d.Do(() => d.player.SellAllNugget());
        d.Seconds(0.5f);

        Assert.Empty(d.faults);
        Assert.Equal((1, 0, false), (sink.taken.Count, d.In(() => d.player.collected), d.In(() => d.player.isSelling)));
    }

    [Fact]
    public void A_basket_emptied_by_a_sale_goes_away()
    {
        using var d = new DiggerGame();
        d.Fill(1, 1);
        var shownWhenFull = d.In(() => d.player.basket!.activeSelf);

        d.Do(() => d.player.SellNuggets(Vector3.Zero, 120, 1, -1, false, 1, null));
        d.Seconds(0.2f);

        // The basket object remains and is only switched off.
        Assert.Equal((true, false, false), (shownWhenFull, d.In(() => d.player.basket!.activeSelf), d.player.hasNuggets));
        Assert.Equal(Status.Empty, d.player.status);
    }
}
