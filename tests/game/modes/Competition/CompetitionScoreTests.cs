/*
 * Checks the race's arithmetic by calling the manager directly with chosen counts, paces and
 * elapsed seconds, without playing a race.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Modes.Competition;

public sealed class CompetitionScoreTests
{
    // Counts of the player, rival 1 and rival 2, and the names from first place to third.
    [Theory]
    [InlineData(3, 2, 1, "You,Rosie,Bruno")]
    [InlineData(1, 2, 3, "Bruno,Rosie,You")]
    [InlineData(1, 1, 2, "Bruno,Rosie,You")]
    [InlineData(2, 2, 2, "You,Rosie,Bruno")]
    [InlineData(0, 5, 5, "Rosie,Bruno,You")]
    [InlineData(4, 1, 4, "You,Bruno,Rosie")]
    public void Scores_rank_best_first_and_ties_keep_the_order_of_the_three_exchanges(int you, int first, int second, string order)
    {
        // Ties do not simply keep the order given: with 1, 1, 2 Bruno changes places with You,
        // which leaves Rosie ahead of You.
        var ranked = CompetitionManager.Sorted(new("You", you, true), new("Rosie", first, false), new("Bruno", second, false));

        Assert.Equal(order, string.Join(",", ranked.Select(r => r.name)));
    }

    [Fact]
    public void The_rivals_balls_stand_still_for_five_seconds_then_follow_their_pace()
    {
        using var g = new RaceGame("digging_ball");
        var m = g.manager;
        (int, int) At(float e)
        {
            g.Do(() => m.AIBallCount(e));
            return (m.rival1.count, m.rival2.count);
        }
        g.Do(() =>
        {
            (m.ai1Speed, m.ai2Speed) = (1.0f, 1.5f);
            (m.rival1.count, m.rival2.count) = (7, 8);
        });

        Assert.Equal((7, 8), At(5));
        // Elapsed time less 5 / pace, fraction dropped: 30 - 5 / 1 = 25 and 30 - 5 / 1.5 = 26.67,
        // so 26. The count follows from the time alone, so it falls again at 5.1 and stops at 100.
        Assert.Equal((25, 26), At(30));
        Assert.Equal((0, 1), At(5.1f));
        Assert.Equal((100, 100), At(500));
        Assert.Empty(g.faults);
    }

    [Fact]
    public void The_first_depth_races_rivals_stand_at_four_and_three_layers_when_the_last_second_is_counted()
    {
        using var g = new RaceGame();
        g.Do(() => (g.manager.ai1Speed, g.manager.ai2Speed) = (15, 20));

        // 61 / 15 = 4.07 and 61 / 20 = 3.05, of which the whole layers count.
        Assert.Equal((4, 3), g.In(() => g.manager.AIDiggingCount(61)));
    }
}
