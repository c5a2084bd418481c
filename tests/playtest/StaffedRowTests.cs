using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Playtest;
using Paydirt.Tests.Game.Units.Workers;
using Xunit;

namespace Paydirt.Tests.Playtest;

/// <summary>A long row in full work: ten plots, each with its four workers and, past the first, its minecart.</summary>
public sealed class StaffedRowTests
{
    private const int plots = 10;
    // Long enough for every plot's workers to finish cycles asleep and for the watchdog's minute-long checks; the
    // playtest tool's `play --staffed-plots 10 --minutes 30` plays the half hour.
    private const double minutes = 2;

    [Fact]
    public void On_a_row_of_ten_staffed_plots_every_plot_digs_on_and_nothing_goes_wrong()
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-row-").FullName;
        try
        {
            var before = StaffedRow.Build(GameContent.game, folder, plots);

            var report = Playthrough.Play(GameContent.game, new PlayOptions { minutes = minutes, seed = 3, dataDir = folder });

            Assert.Empty(report.problems);
            Assert.Equal(minutes * 60, report.gameSeconds, 3);
            // The autosave of the last game minute: every plot still has its four at work, and every one dug on.
            using var after = new WorkerGame(coins: 0, dataPath: folder);
            var (staff, layers) = after.In(() => (
                Level.tiles.Take(plots).Select(t => ((DigHoleWithWorkers)t.hole).units.Count(u => u.working)).ToArray(),
                Level.tiles.Take(plots).Select(t => t.hole.layerCount).ToArray()));
            Assert.All(staff, working => Assert.Equal(StaffedRow.workersPerPlot, working));
            for (var i = 0; i < plots; i++)
                Assert.True(layers[i] > before[i], $"plot {i + 1} stayed at {layers[i]} layers");
            Assert.Empty(after.digger.faults);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
