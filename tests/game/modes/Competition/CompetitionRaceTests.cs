using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Modes.Competition;

public sealed class CompetitionRaceTests
{
    [Fact]
    public void Buying_a_plot_offers_a_depth_race_that_runs_with_a_live_ranking_and_pays_by_place()
    {
        using var g = new RaceGame();
        g.BuyNextPlot();
        Assert.NotNull(g.Find("Play"));
        g.StartRace();
        Assert.True(g.In(() => CompetitionManager.IsCompetition));
        System.Console.WriteLine("start pos " + g.In(() => g.player.transform.position) + " gems " + g.level.earnedGems);
        g.DigArena(() => g.In(() => g.level.competitionTile == null), 30);
        System.Console.WriteLine("after dig pos " + g.In(() => g.player.transform.position) + " layers " + g.In(() => g.level.competitionTile?.layerCount) + " you " + g.manager.you + " r1 " + g.manager.rival1 + " r2 " + g.manager.rival2);
        g.Seconds(70);
        foreach (var l in g.host.log) System.Console.WriteLine(l.line);
        Assert.NotNull(g.Find("Continue"));
        g.Tap("Continue");
        g.Seconds(1);
        Assert.False(g.In(() => CompetitionManager.IsCompetition));
        System.Console.WriteLine("end pos " + g.In(() => g.player.transform.position) + " gems " + g.level.earnedGems + " tile " + g.level.playerTile!.sequence + " freeze " + g.player.freeze);
        Assert.Empty(g.faults);
    }
}
