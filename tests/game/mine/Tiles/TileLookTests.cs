using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Core;
using Xunit;

namespace Paydirt.Tests.Game.Mine.Tiles;

public sealed class TileLookTests
{
    // The first plot is a meadow, the one for sale beside it a desert: each one's tufts grow in its own grass.
    [Fact]
    public void Every_tuft_on_a_plot_takes_the_colour_of_its_palettes_grass()
    {
        using var game = new CoreGame();

        var plots = game.In(() => Level.tiles.Take(2).Select(t => (
            grass: game.level.tileProfileList[t.sequence % game.level.tileProfileList.Length].surfaceColor,
            tufts: t.content!.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.gameObject.name == "Tuft").Select(r => r.tint).ToList()))
            .ToList());

        Assert.Equal(2, plots.Count);
        Assert.NotEqual(plots[0].grass, plots[1].grass);
        Assert.All(plots, p =>
        {
            Assert.NotEmpty(p.tufts);
            Assert.All(p.tufts, tint => Assert.Equal(p.grass, tint));
        });
        Assert.Empty(game.faults);
    }

    // The pad at the end of the walkway sells the next plot: it says what the plot costs, and after a payment what
    // is left to pay.
    [Fact]
    public void The_next_plots_pad_shows_its_price_and_what_is_left_after_a_payment()
    {
        using var game = new CoreGame();
        var (pad, label, locked) = game.In(() =>
        {
            var p = Level.tiles[1].purchaseable!;
            return (p, p.price!, p.lockContainer!);
        });
        var debt = game.In(() => Level.tiles[1].debt);
        Assert.True(debt > 100);
        var shown = game.In(() => (label.text, label.gameObject.activeInHierarchy, locked.activeSelf, pad.canvas!.worldCamera != null));

        game.Do(() => game.level.GetRewardCoins(100, notify: false));
        game.Do(pad.PlayerEntered);
        game.Seconds(1.2f);

        Assert.Equal((Util.CompactAmount(debt), true, false, true), shown);
        Assert.Equal(Util.CompactAmount(debt - 100), game.In(() => label.text));
        Assert.Empty(game.faults);
    }
}
