using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Playtest;

/// <summary>The bot plays the game's variants by touch, and each variant's own effect shows in play.</summary>
public sealed class VariantPlayTests
{
    private static Dictionary<string, string> Set(string name, string value) => new() { [name] = value };

    // With the shoveler the pack goes onto the pile, the belt carries the balls to the stall and the coins come in
    // at its end: the first sale comes as early as at a plain stall, only by the length of the belt later.
    [Fact]
    public void At_the_shoveler_stall_the_first_pack_rides_the_belt_and_pays_within_the_first_minute()
    {
        var (sale, onBelt, coins) = SideBySide.OnOwnThread(() =>
        {
            using var stage = new Stage(GameContent.game, seed: 1, settings: Set("minecartMode", "2"));
            var milestones = new Milestones();
            var onBelt = 0;
            stage.PlayUntil(v => milestones.firstSale != null, 120, s =>
            {
                milestones.Observe(s.view, s.now);
                if (s.view.playing)
                    onBelt = Math.Max(onBelt, Level.firstTile.vendor?.conveyorBelt?.nuggets.Count ?? 0);
            });
            Assert.Empty(stage.host.faults);
            return (milestones.firstSale, onBelt, stage.view.coins);
        });

        Assert.True(onBelt > 0, "balls rode the belt");
        Assert.True(sale is > 0 and < 75, $"the first sale came at {sale} s");
        Assert.True(coins > 0, "the belt paid");
    }

    // The early variant asks for a second worker on the first plot before the second plot; once that is bought the
    // arrow leads into its new pit, and a player who follows the arrow digs there.
    [Fact]
    public void Following_the_arrow_in_the_early_variant_the_bot_hires_two_workers_first_then_digs_the_second_plot()
    {
        var (workersBefore, dugThere) = SideBySide.OnOwnThread(() =>
        {
            using var stage = new Stage(GameContent.game, seed: 1, settings: Set("useEarlyOptimization", "true"));
            Assert.True(stage.PlayUntil(v => v.tilesOwned >= 2, 420), "the second plot was bought");
            var workersBefore = World.level.UnitsBoughtInTile(0);
            var dugThere = stage.PlayUntil(v => v.plot == 1 && v.playerInPit, 240);
            Assert.Empty(stage.host.faults);
            return (workersBefore, dugThere);
        });

        Assert.True(workersBefore >= 2, $"{workersBefore} workers on the first plot");
        Assert.True(dugThere, "the bot dug the second plot's pit");
    }

    // Back after a day away in giant mode, the giant greeting comes up instead of the cash one, and claiming it
    // makes the digger a giant.
    [Fact]
    public void Back_after_a_day_in_giant_mode_the_giant_greeting_shows_and_its_claim_makes_a_giant()
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-giant-").FullName;
        try
        {
            var (giantShown, cashShown, giant) = SideBySide.OnOwnThread(() =>
            {
                var settings = Set("useGiantMode", "true");
                using (var first = new Stage(GameContent.game, seed: 1, settings: settings, dataPath: folder))
                {
                    Assert.True(first.PlayUntil(v => v.coins > 0, 120), "the first game sold");
                    Level.SaveDateTime(Level.welcomeBackKey, DateTime.Now.AddDays(-2));
                    first.run.Quit();
                    Assert.Empty(first.host.faults);
                }
                using var back = new Stage(GameContent.game, seed: 2, settings: settings, dataPath: folder);
                var giantShown = back.PlayUntil(_ => Shown<WelcomeBackPopupGiant>(back), 30);
                var cashShown = Shown<WelcomeBackPopupCash>(back);
                var giant = back.PlayUntil(_ => PlayerController.current is { isGiant: true }, 30);
                Assert.Empty(back.host.faults);
                return (giantShown, cashShown, giant);
            });

            Assert.True(giantShown, "the giant greeting showed");
            Assert.False(cashShown, "the cash greeting stayed away");
            Assert.True(giant, "the claim made the digger a giant");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool Shown<T>(Stage stage) where T : PopupWindow =>
        stage.run.scenes.loadedScenes.SelectMany(scene => scene.rootObjects)
            .Any(root => root.GetComponentsInChildren<T>().Any(p => p.gameObject.activeInHierarchy));
}
