using Paydirt.Content;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Playtest;

/// <summary>The bot plays the real game by touch alone, five seeds side by side, and nothing goes wrong.</summary>
public sealed class BotPlayTests
{
    // A few game minutes a seed keeps this inside a test run; the playtest tool plays the long games.
    private const double minutes = 3;

    // Every switch that turns a feature on, all at once. The two layer-count variants both count as on.
    // "idleInterstitial" is left out: set, it switches the idle interstitials off.
    private static readonly string[] everySwitch =
    [
        "interstitials", "half_layers", "quareter_layers", "digger_tut_lvl_two", "digging_depth", "digging_ball",
        "player_stats", "treasure_auction_only", "treasure_auction_pawn", "change_avatar_UI", "inventory",
        "blockLayerEnable", "jackhammer", "rebalanceEnable", "checkInternet", "useExtendedPets",
        "useLadderRemover", "useUpgradeShops", "use9_8Features", "useEarlyOptimization", "useGiantMode", "useHomeTile",
        "applyIniniteCapacityOnGiantMode", "useTilePatterns", "usePetFocus", "useLayerHardening", "restoreUnitPositions",
    ];

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_bot_plays_on_five_seeds_by_touch_alone_without_a_problem(bool random, bool everythingOn)
    {
        ulong[] seeds = [1, 2, 3, 4, 5];
        var settings = everythingOn ? everySwitch.ToDictionary(name => name, _ => "true") : new Dictionary<string, string>();

        var reports = SideBySide.All([.. seeds.Select(seed => (Func<PlayReport>)(() =>
            Playthrough.Play(GameContent.game, new PlayOptions { minutes = minutes, seed = seed, random = random, settings = settings })))]);

        var problems = seeds.Zip(reports).SelectMany(p => p.Second.problems.Select(line => $"seed {p.First}: {line}")).ToList();
        Assert.Empty(problems);
        Assert.All(reports, r => Assert.Equal(minutes * 60, r.gameSeconds, 3));
    }

    // The next-plot nudge is off as shipped; each of its two groups is a setting: a note with a camera swing, or
    // the guide arrow. Past the second plot the nudge has a plot to point at.
    [Fact]
    public void The_bot_plays_past_the_second_plot_with_either_group_of_the_next_plot_nudge()
    {
        string[] groups = ["0", "1"];
        var reports = SideBySide.All([.. groups.Select(group => (Func<PlayReport>)(() =>
            Playthrough.Play(GameContent.game, new PlayOptions { minutes = 9, seed = 1, settings = new Dictionary<string, string> { ["RCOBGroup"] = group } })))]);

        Assert.All(reports, r => Assert.Empty(r.problems));
        Assert.All(reports, r => Assert.NotNull(r.milestones.secondTile));
    }
}
