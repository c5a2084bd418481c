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
}
