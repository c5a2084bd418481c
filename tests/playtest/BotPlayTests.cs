using Paydirt.Content;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Playtest;

/// <summary>The bot plays the real game by touch alone, five seeds side by side, and nothing goes wrong.</summary>
public sealed class BotPlayTests
{
    // A few game minutes a seed keeps this inside a test run; the playtest tool plays the long games.
    private const double minutes = 3;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bot_plays_on_five_seeds_by_touch_alone_without_a_problem(bool random)
    {
        ulong[] seeds = [1, 2, 3, 4, 5];

        var reports = SideBySide.All([.. seeds.Select(seed => (Func<PlayReport>)(() =>
            Playthrough.Play(GameContent.game, new PlayOptions { minutes = minutes, seed = seed, random = random })))]);

        var problems = seeds.Zip(reports).SelectMany(p => p.Second.problems.Select(line => $"seed {p.First}: {line}")).ToList();
        Assert.Empty(problems);
        Assert.All(reports, r => Assert.Equal(minutes * 60, r.gameSeconds, 3));
    }
}
