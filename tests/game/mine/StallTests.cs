/*
 * Checks how the stall buys balls and what the price signs show, with the minecart setting on and
 * off. With minecarts on, the first plot's stall takes balls of every plot and shows no price;
 * with them off it takes only its own kind and refuses others aloud. Most tests fill the basket,
 * step into the stall, let time pass, then read basket, coins or speech.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Mine;

public sealed class StallTests
{
    /// <summary>
    /// Only moves the player; the sale happens in the frames the caller runs afterwards.
    /// </summary>
    private static void StepIntoStall(MineGame game) => game.Do(() =>
    {
        var stall = game.tile.vendor!;
        game.player.transform.position = stall.onboardingPoint.position;
    });

    [Fact]
    public void The_stall_buys_the_basket_ball_by_ball_at_thirty_a_second()
    {
        using var game = new MineGame();
        game.digger.Fill([.. Enumerable.Repeat(1, 20)]);
        var before = game.In(() => game.level.earnedCoins);
        StepIntoStall(game);

        var takenAt = new List<int>();
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            game.digger.Frames(1);
            // Holds the total sold so far after each frame, so neighbouring entries differ by what
            // that frame sold.
            takenAt.Add(20 - game.In(() => game.player.nuggets.Count));
        }

        // Never a handful at once: at most one more ball each frame, about thirty a second.
        Assert.All(takenAt.Zip(takenAt.Skip(1)), p => Assert.InRange(p.Second - p.First, 0, 1));
        // After 20 frames, a third of a second, about 10 balls should be gone at thirty a second.
        Assert.InRange(takenAt[19], 8, 12);
        Assert.Equal(20, takenAt[^1]);
        Assert.Equal(before + 20, game.In(() => game.level.earnedCoins));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void Each_plot_signs_what_its_balls_fetch_and_ten_times_that_once_its_statue_stands()
    {
        using var game = new MineGame();
        string Sign(int ix) => game.In(() => Level.GetTile(ix).infoPrice!.text);
        // The texts are read now, before the statue changes them.
        var before = (Sign(0), Sign(1));

        game.Do(() => Level.GetTile(1).MonumentCompleted(load: true));
        var boosted = Sign(1);
        // Setting the progress back to half takes the boost away again, so the sign returns from
        // 20 to 2.
        game.Do(() => Level.GetTile(1).SetMonumentProgress(0.5f));

        Assert.Equal((("1", "2"), "20", "2"), (before, boosted, Sign(1)));
        Assert.Empty(game.faults);
    }

    [Theory]
    [InlineData(true, "", true)]
    [InlineData(false, "1", false)]
    public void The_stall_writes_its_price_on_its_sign_only_when_it_buys_its_own_plots_balls(bool minecarts, string price, bool plotSign)
    {
        using var game = new MineGame(new() { ["minecartSystem"] = minecarts ? "true" : "false" });
        // Lets a few frames run before the signs are read.
        game.Seconds(0.1f);

        Assert.Equal((price, plotSign), game.In(() => (game.tile.vendor!.infoPrice!.text, game.tile.infoSign.Alive())));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void A_digger_with_an_empty_basket_starts_no_sale_and_hears_no_remark()
    {
        using var game = new MineGame();
        StepIntoStall(game);
        game.Seconds(1);
        Assert.False(game.In(() => game.player.isSelling));
        // No text at all means the stall did not treat the empty basket as one full of unwanted
        // balls.
        Assert.Null(game.In(() => game.tile.vendor!.speechBubble!.lastText));
    }

    [Fact]
    public void The_first_plot_with_minecarts_on_shows_no_price_and_buys_balls_of_every_plot()
    {
        using var game = new MineGame();
        // With minecarts on, both values are -1 instead of a kind and a price.
        Assert.Equal((-1, -1), game.In(() => (game.tile.vendor!.nuggetValue, game.tile.vendor.nuggetSellPrice)));
        game.digger.Fill(3, 2);
        StepIntoStall(game);
        game.Seconds(2);
        Assert.Empty(game.digger.Basket());
    }

    [Fact]
    public void Without_minecarts_the_stall_buys_only_its_own_plot_s_balls_and_says_so()
    {
        using var game = new MineGame(new Dictionary<string, string> { ["minecartSystem"] = "false" });
        Assert.Equal((1, 1), game.In(() => (game.tile.vendor!.nuggetValue, game.tile.vendor.nuggetSellPrice)));
        // Two balls of kind 2, while this stall's nuggetValue is 1, so neither may be sold.
        game.digger.Fill(2, 2);
        StepIntoStall(game);
        game.Seconds(1.5f);

        Assert.Equal([2, 2], game.digger.Basket());
        // Compared in lower case, so the capitals of the spoken text do not matter.
        Assert.Equal("i don't need this kind of balls!", game.In(() => game.tile.vendor!.speechBubble!.lastText)?.ToLowerInvariant());
    }
}
