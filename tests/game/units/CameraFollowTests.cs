/*
 * Checks how CameraFollow moves, turns and offsets a camera mover relative to a pivot. Rig builds
 * the three bare objects, and most tests then call the follow methods directly, so one call is one
 * step. Only the timed shift needs the host to run frames. Each test enters the host's run before
 * it creates objects.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Game.Units;

public sealed class CameraFollowTests
{
    /// <summary>
    /// Prepare places the mover at the pivot plus the offset, so with the pivot at the origin each
    /// test starts from (0, 8, -11).
    /// </summary>
    private static (CameraFollow follow, Transform pivot, Transform mover) Rig(float followStep)
    {
        var mover = new GameObject("camera mover").transform;
        var pivot = new GameObject("pivot").transform;
        var follow = new GameObject("player").Add(new CameraFollow { mover = mover, followStep = followStep });
        follow.Prepare(pivot, new Vector3(0, 8, -11));
        return (follow, pivot, mover);
    }

    /// <summary>
    /// The pivot jumps 10 units sideways. A step of 0.1 covers a tenth of that, 1 unit, and a step
    /// of 5 is capped at the whole way, 10 units and not 50.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f)]
    [InlineData(5f, 10f)]
    public void Each_follow_covers_its_share_of_the_way_never_more_than_all_of_it(float followStep, float moved)
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var (follow, pivot, mover) = Rig(followStep);
        var start = mover.position;

        pivot.position = new Vector3(10, 0, 0);
        follow.Follow();

        Assert.Equal(new Vector3(0, 8, -11), start);
        Assert.Equal(moved, mover.position.X, 4);
    }

    [Fact]
    public void A_rigid_follow_still_turns_the_camera_smoothly()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var (follow, pivot, mover) = Rig(5f);
        follow.worldAxis = false;
        var before = mover.rotation;

        pivot.rotation = Rotations.Euler(0, 90, 0);
        follow.Follow();
        var wanted = Rotations.LookRotation(Vector3.Normalize(pivot.position + new Vector3(0.001f, 0, 0) - mover.position));

        // With worldAxis off the offset turns with the pivot: a quarter turn takes (0, 8, -11) to
        // (-11, 8, 0). The position arrives in one call, while the rotation covers only 5 to 15
        // degrees of its way.
        Assert.True(Vector3.Distance(new Vector3(-11, 8, 0), mover.position) < 1e-4f);
        Assert.InRange(Rotations.Angle(before, mover.rotation), 5f, 15f);
        Assert.True(Rotations.Angle(mover.rotation, wanted) > 60f);
    }

    [Fact]
    public void A_zoom_moves_out_along_the_resting_direction_and_a_reset_restores_the_resting_offset()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var (follow, _, _) = Rig(0.1f);
        follow.ShiftOffset(new Vector3(0, 7.5f, -10.5f));
        var resting = follow.originalOffset;

        follow.Zoom(5);
        var zoomed = follow.offset.Length();
        follow.Zoom(0);
        var back = follow.offset;
        follow.Zoom(3);
        follow.ResetZoom();

        // ShiftOffset went a tenth of the way: 8 towards 7.5 gives 7.95, and -11 towards -10.5
        // gives -10.95. Zoom distances count from this resting length and do not add up, so
        // Zoom(0) leads back to it.
        Assert.True(Vector3.Distance(new Vector3(0, 7.95f, -10.95f), resting) < 1e-5f);
        Assert.Equal(resting.Length() + 5, zoomed, 4);
        Assert.True(Vector3.Distance(resting, back) < 1e-4f);
        Assert.Equal(resting, follow.offset);
    }

    [Fact]
    public void A_shift_slides_the_offset_over_its_time_and_then_rests_there()
    {
        using var host = new HeadlessHost();
        CameraFollow follow;
        using (host.run.Enter())
        {
            (follow, _, _) = Rig(0.1f);
            follow.Shift(new Vector3(0, 4, -6), 1);
        }

        host.Seconds(0.5f);
        var half = follow.offset;
        host.Seconds(0.6f);

        // Halfway through the one-second shift Y has gone from 8 to about 6. At 1.1 seconds the
        // shift is over and its target has become the resting offset too.
        Assert.InRange(half.Y, 5.9f, 6.1f);
        Assert.Equal(new Vector3(0, 4, -6), follow.offset);
        Assert.Equal(new Vector3(0, 4, -6), follow.originalOffset);
    }
}
