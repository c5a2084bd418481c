using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Units;
using Xunit;
using Xunit.Abstractions;
using Step = Paydirt.Game.Onboarding;

namespace Paydirt.Tests.Game.Units.Onboarding;

/// <summary>A newcomer who only follows the arrow with a finger on the screen.</summary>
public sealed class FollowTheArrowTests(ITestOutputHelper output)
{
    // The way to the next point of the arrow that is not underfoot, on the ground plan.
    private static Vector2 Along(DiggerGame d) => d.In(() =>
    {
        var p = d.player.transform.position;
        var route = d.player.arrowPath!.route;
        for (var i = 1; i < route.Count; i++)
        {
            var to = new Vector2(route[i].X - p.X, route[i].Z - p.Z);
            if (to.Length() > 0.3f)
                return to;
        }
        return Vector2.Zero;
    });

    [Fact]
    public void Following_the_arrow_takes_a_new_player_into_the_pit_and_with_a_full_pack_to_the_stall()
    {
        using var d = new DiggerGame();
        d.Frames(2);

        var digging = d.SteerUntil(() => Along(d), () => d.player.status == Status.Mining, 15);
        output.WriteLine($"digging {digging} at {d.position}");
        Assert.True(digging, "the arrow did not lead into the pit");

        d.Dig(d.In(() => d.player.MaxNuggets), maxSweeps: 12);
        var full = d.In(() => d.player.status == Status.Full);
        output.WriteLine($"full {full} with {d.In(() => d.player.collected)}");
        Assert.True(full, "the pack did not fill");

        var coins = d.In(() => d.level.earnedCoins);
        var selling = d.SteerUntil(() => Along(d), () => d.player.keepSelling || d.level.earnedCoins > coins, 40);
        output.WriteLine($"selling {selling} at {d.position}");
        Assert.True(selling, "the arrow did not lead to the stall");
        d.Seconds(8);
        Assert.True(d.In(() => d.level.earnedCoins) > coins);
        Assert.Empty(d.faults);
    }
}
