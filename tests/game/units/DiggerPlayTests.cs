using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Units;

/// <summary>The first plot played by touch, as a new player plays it.</summary>
public sealed class DiggerPlayTests
{
    private static readonly Vector2 down = new(0, -1);
    private static readonly Vector2 up = new(0, 1);
    private static readonly Vector2 left = new(-1, 0);
    private static readonly Vector2 right = new(1, 0);

    [Fact]
    public void A_tap_does_not_move_the_digger_and_the_first_step_of_a_drag_only_takes_its_anchor()
    {
        using var d = new DiggerGame();
        var start = d.position;

        d.game.host.Tap(new Vector2(540, 1200));
        d.Seconds(0.5f);
        var afterTap = d.position;
        d.game.host.Press(new Vector2(540, 1200));
        d.Frames(1);
        d.game.host.MoveTo(new Vector2(540, 900));
        d.Frames(1);
        var afterFirstStep = d.position;

        Assert.Equal(start, afterTap);
        Assert.Equal(start, afterFirstStep);
    }

    [Fact]
    public void A_drag_walks_the_digger_into_the_pit_where_it_digs_and_fills_its_basket()
    {
        using var d = new DiggerGame();

        d.Walk(down, 1.2f);
        var inPit = d.position;
        d.Dig(balls: 8);

        Assert.True(inPit.Y < PlayerController.belowGround, $"still at {inPit}");
        // Balls only come from below the top layer: every block of it went, the corners included.
        Assert.True(d.In(() => d.player.currentHole!.layerCount) > DigHole.freshLayers);
        Assert.True(d.player.collected >= 8, $"{d.player.collected} balls");
        Assert.True(d.player.onPitFloor);
        Assert.Empty(d.faults);
    }

    [Fact]
    public void The_ladder_takes_the_digger_out_and_the_stall_buys_its_load_ball_by_ball()
    {
        using var d = new DiggerGame();
        d.Walk(down, 1.2f);
        d.Dig(balls: 8);
        var load = d.player.collected;

        // To the foot of the ladder at the back left of the pit, then up it.
        d.WalkTo(-1.5f, 1.9f);
        var climbed = d.WalkUntil(up, () => d.player.ladder == 0 && d.position.Y > -0.05f && d.position.Z > 2.6f, 12);
        var outside = d.position;

        var coins = d.level.earnedCoins;
        var wallet = new List<float>();
        d.SteerUntil(() => new Vector2(-6 - d.position.X, 5.7f - d.position.Z), () => d.player.isSelling, 8);
        for (var i = 0; i < 120 && d.player.hasNuggets; i++)
        {
            d.Frames(2);
            wallet.Add(d.level.earnedCoins);
        }

        Assert.True(climbed, $"stuck at {outside}");
        Assert.True(load >= 8);
        Assert.False(d.player.hasNuggets);
        Assert.True(d.level.earnedCoins > coins);
        // Ball by ball: the wallet rises in several steps, not in one.
        Assert.True(wallet.Distinct().Count() >= 4, string.Join(",", wallet));
        Assert.Empty(d.faults);
    }

    // Walked straight up to the middle of the counter, where the vendor stands, the digger sells there.
    [Fact]
    public void The_stall_buys_from_a_digger_standing_at_its_counter()
    {
        using var d = new DiggerGame();
        d.Fill(1, 1, 1, 1, 1);
        d.WalkTo(0, 3.2f);
        d.WalkTo(-6, 3.2f, 8);
        Assert.True(d.player.hasNuggets);
        var coins = d.level.earnedCoins;
        d.WalkUntil(up, () => d.player.isSelling, 1);
        var at = d.position;
        d.Seconds(1);

        Assert.InRange(at.X, -6.2f, -5.8f);
        Assert.False(d.player.hasNuggets, $"nothing sold at {at}");
        Assert.Equal(coins + 5, d.level.earnedCoins);
        Assert.Empty(d.faults);
    }

    // A climb ended while the digger is still stepping onto the ladder stays ended when the step finishes: the
    // digger does not hang climbing with no ladder and its body off, where no ladder would ever take it again.
    [Fact]
    public void A_climb_ended_during_the_step_onto_the_ladder_stays_ended()
    {
        using var d = new DiggerGame();
        var (onLadder, ended) = d.In(() =>
        {
            var p = d.player;
            var marker = new GameObject("marker").transform;
            marker.position = p.position + new Vector3(0, 0.5f, 0.35f);
            p.touch = true;
            p.direction = -Vector3.UnitZ;
            p.Ladder(5, marker, 1);
            var on = p.ladder;
            p.EndClimb();
            return (on, p.ladder);
        });
        d.Seconds(UnitController.ladderEngageTime + 0.1f);

        Assert.Equal((-1, 0), (onLadder, ended));
        Assert.False(d.player.climb);
        Assert.True(d.In(() => d.player.GetComponent<Collider>()!.enabled));
        Assert.Empty(d.faults);
    }

    // The stall is solid: a drag into its counter stops the digger in front of it, in sight of the camera, and a drag the other way takes it off again.
    [Fact]
    public void A_drag_into_the_stall_stops_in_front_of_its_counter_and_the_digger_walks_off_again()
    {
        using var d = new DiggerGame();
        d.Do(() => d.player.MoveBody(new Vector3(-5.5f, 0, 4.2f), 0));
        d.Frames(2);

        d.Walk(up, 1.5f);
        var stopped = d.position;
        d.Walk(down, 0.4f);

        Assert.InRange(stopped.Z, 4.5f, 5.15f);
        Assert.True(d.position.Z < stopped.Z - 0.5f, $"held at {d.position}");
        Assert.Empty(d.faults);
    }

    // Standing in the top layer the digger wears it as it goes: a drag takes it from wall to wall either way, with
    // nothing holding it after the first block.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void In_the_top_layer_a_drag_plows_from_the_middle_to_the_wall_along_either_axis(int x, int z)
    {
        using var d = new DiggerGame();
        d.Walk(down, 0.6f);
        var inMiddle = d.WalkTo(0, 0);
        var start = d.position;

        var way = new Vector2(x, z);
        var reached = d.WalkUntil(way, () => Vector2.Dot(new Vector2(d.position.X, d.position.Z), way) > 1.9f, 2);

        Assert.True(inMiddle && start.Y < 0, $"the digger stood at {start}");
        Assert.True(reached, $"from {start} the drag stopped at {d.position}");
        Assert.True(d.position.Y < 0, $"the digger left the pit at {d.position}");
        Assert.Empty(d.faults);
    }

    [Fact]
    public void Against_a_wall_a_straight_drag_stops_and_a_slanted_one_slides_along_it_at_full_speed()
    {
        using var d = new DiggerGame();
        d.WalkUntil(down, () => false, 3);
        var atWall = d.position;
        d.WalkUntil(down, () => false, 0.5f);
        var pushed = d.position;

        // Twenty steps of a slanted drag, timed from the fifth, when the drag is well under way.
        var frames = 0;
        var from = Vector3.Zero;
        d.WalkUntil(new Vector2(-1, -1), () =>
        {
            if (++frames == 5)
                from = d.position;
            return frames == 25;
        }, 2);
        var end = d.position;

        Assert.True(Vector3.Distance(atWall, pushed) < 0.01f, $"pushed from {atWall} to {pushed}");
        Assert.Equal(from.Z, end.Z, 3);
        Assert.Equal(20 * PlayerTemplate.walkSpeed / 60, from.X - end.X, 3);
        Assert.Empty(d.faults);
    }

    [Fact]
    public void The_camera_follows_the_digger_from_behind_and_above()
    {
        using var d = new DiggerGame();
        d.Walk(left, 1.5f);
        d.Seconds(2);

        var camera = d.In(() => gv.core.mainCamera.transform.position);
        var player = d.position;

        Assert.InRange(camera.X - player.X, -0.3f, 0.3f);
        Assert.InRange(camera.Y - player.Y, 6f, 9f);
        Assert.InRange(player.Z - camera.Z, 8f, 14f);
    }
}
