using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Playtest;

/// <summary>The watchdog over a race, which holds every worker where it stands until the race is over.</summary>
public sealed class RaceWatchdogTests
{
    // A staffed plot in sight, a race begun and its result window left unanswered for longer than the watchdog's
    // minute: the workers stood still the whole time, as they should, and none of them is called stuck.
    [Fact]
    public void Workers_held_by_a_race_are_not_reported_stuck()
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-race-").FullName;
        try
        {
            StaffedRow.Build(GameContent.game, folder, plots: 1);
            var (inSight, held, problems) = SideBySide.OnOwnThread(() =>
            {
                var settings = new Dictionary<string, string> { ["digging_depth"] = "true" };
                using var stage = new Stage(GameContent.game, seed: 2, settings: settings, dataPath: folder);
                Assert.True(stage.UntilPlaying(30), "the game came up");
                stage.Seconds(5);
                var workers = Level.units.OfType<AIUnit>().Where(u => u.working).ToList();
                var inSight = workers.Count(u => u.effects);
                CompetitionManager.Instance!.StartCompetition(false);
                var before = workers.Select(u => u.position).ToList();
                var watchdog = new Watchdog();
                var end = stage.now + Watchdog.stuckSeconds + 10;
                while (stage.now < end)
                {
                    watchdog.Look(stage.view, stage.now, steering: false, anythingToTap: true);
                    stage.Seconds(0.1);
                }
                var held = CompetitionManager.IsCompetition && workers.Zip(before).All(p => p.First.position == p.Second);
                Assert.Empty(stage.host.faults);
                return (inSight, held, watchdog.all.ToList());
            });

            Assert.True(inSight > 0, "a hired worker was in sight when the race began");
            Assert.True(held, "the race held the workers where they stood");
            Assert.DoesNotContain(problems, p => p.Contains("stuck", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
