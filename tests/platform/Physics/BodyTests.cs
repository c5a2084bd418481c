/*
 * Checks how rigid bodies settle, sleep, wake, collide and leave the world. Each test enters a
 * headless host's run, builds a small scene with the Block, Ball and Unit helpers of PhysicsScene,
 * lets frames or seconds pass and then looks at positions and speeds. The expected heights follow
 * from the geometry: a ball has radius 0.15, so at rest its centre lies that far above the surface
 * below, and the ranges leave room for slight sinking.
 */
using System.Numerics;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;
using static Paydirt.Tests.Platform.Physics.PhysicsScene;

namespace Paydirt.Tests.Platform.Physics;

public sealed class BodyTests
{
    [Fact]
    public void A_pile_of_balls_settles_in_a_pit_and_sleeps_within_a_few_seconds()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        // The floor's top is at y = 0, and the four walls reach up to y = 2.
        Block(new Vector3(0, -0.5f, 0), new Vector3(3, 1, 3));
        Block(new Vector3(-1.5f, 1, 0), new Vector3(0.3f, 2, 3), groundLayer);
        Block(new Vector3(1.5f, 1, 0), new Vector3(0.3f, 2, 3), groundLayer);
        Block(new Vector3(0, 1, -1.5f), new Vector3(3, 2, 0.3f), groundLayer);
        Block(new Vector3(0, 1, 1.5f), new Vector3(3, 2, 0.3f), groundLayer);
        var balls = new List<Rigidbody>();
        // Integer division puts five balls on each of six levels, from y = 0.5 up to 2.05. The
        // step of 0.31 is just over a ball's diameter, so neighbours start without overlapping.
        for (var i = 0; i < 30; i++)
            balls.Add(Ball(new Vector3((i % 5 - 2) * 0.31f, 0.5f + i / 5 * 0.31f, (i % 3 - 1) * 0.2f)));

        host.Seconds(5);

        Assert.All(balls, b => Assert.True(b.IsSleeping(), $"{b.position} {b.velocity}"));
        // The range runs from a ball lying on the floor to the top of the walls, so a ball that
        // sank through or spilled over fails.
        Assert.All(balls, b => Assert.InRange(b.transform.position.Y, 0.14f, 2f));
    }

    [Fact]
    public void Removing_a_block_layer_wakes_the_balls_resting_on_it_and_they_fall_to_the_next()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var layer = new List<BoxCollider>();
        for (var x = -1; x <= 1; x++)
            layer.Add(Block(new Vector3(x, -0.5f, 0), Vector3.One));
        // This lower floor has its top at y = -1, so the ball should come to rest near -0.85.
        Block(new Vector3(0, -1.5f, 0), new Vector3(3, 1, 1));
        var ball = Ball(new Vector3(0.1f, 0.2f, 0));
        host.Seconds(3);
        // The ball must be asleep by now, or the test would not show that losing its support wakes
        // it.
        Assert.True(ball.IsSleeping());

        foreach (var b in layer)
            b.gameObject.SetActive(false);
        host.Seconds(2);

        Assert.InRange(ball.position.Y, -1.0f, -0.8f);
    }

    [Fact]
    public void A_block_moved_up_under_a_sleeping_ball_lifts_it()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var floor = Block(new Vector3(0, -0.5f, 0), new Vector3(3, 1, 3));
        var ball = Ball(new Vector3(0, 0.2f, 0));
        host.Seconds(3);
        Assert.True(ball.IsSleeping());

        // The floor's top rises from 0 to 0.1, which should carry the ball's centre from about
        // 0.15 to 0.25.
        floor.transform.position = new Vector3(0, -0.4f, 0);
        host.Seconds(1);

        Assert.InRange(ball.position.Y, 0.23f, 0.3f);
    }

    [Fact]
    public void A_unit_shoves_loose_balls_aside_and_is_not_moved_by_them()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        Block(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var balls = new List<Rigidbody>();
        // The row stands at z = 2 with x from -1.2 to 1.2, so the middle ball is straight in the
        // unit's way.
        for (var i = 0; i < 5; i++)
            balls.Add(Ball(new Vector3(0.6f * i - 1.2f, 0.15f, 2)));
        var unit = Unit(new Vector3(0, 0, 0));
        host.Seconds(1);

        var at = Vector3.Zero;
        for (var i = 0; i < 120; i++)
        {
            // 3.5 units a second over 120 frames of 1/60 s takes the unit to z = 7.
            at += new Vector3(0, 0, 3.5f / 60);
            unit.MovePosition(at);
            host.Frame();
            // The comparison is exact: any push from a ball would show as a difference.
            Assert.Equal(at, unit.transform.position);
        }

        // The unit walked through the row at z = 2 to z = 7: every ball in its path is off to the side or ahead.
        foreach (var b in balls)
        {
            var p = b.position;
            var side = MathF.Abs(p.X);
            // The unit's radius of 0.35 plus the ball's 0.15, less 0.03 of slack, means a ball
            // counts as aside from 0.47 on.
            Assert.True(side >= 0.35f + 0.15f - 0.03f || p.Z > 7.3f, $"ball left inside the unit's path at {p}");
            Assert.InRange(p.Y, 0.1f, 1f);
        }
    }

    [Fact]
    public void ResolveOverlaps_pushes_a_unit_out_of_a_solid_block_by_the_shortest_way()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        Block(new Vector3(1, 0.5f, 0), Vector3.One);
        var unit = Unit(new Vector3(0.2f, 0, 0));

        // The block's face is at x = 0.5 and the unit reaches 0.2 + 0.35 = 0.55, so the shortest
        // way out is 0.05 towards -x, ending at 0.15. A second call finds nothing left to resolve
        // and returns zero.
        var moved = unit.ResolveOverlaps(1 << blockLayer);

        Assert.Equal(-0.05f, moved.X, 2);
        Assert.Equal(0f, moved.Y, 2);
        Assert.Equal(0.15f, unit.transform.position.X, 2);
        Assert.Equal(Vector3.Zero, unit.ResolveOverlaps(1 << blockLayer));
        Assert.Equal(Vector3.Zero, Unit(new Vector3(0.2f, 0, 3)).ResolveOverlaps(1 << blockLayer));
        Assert.Equal(Vector3.Zero, unit.ResolveOverlaps(1 << groundLayer));

        // Bound for a place inside the block, it stops at the block's face.
        unit.MovePosition(new Vector3(0.4f, 0, 0));
        // The pending target counts, not the present place: 0.4 + 0.35 = 0.75 is 0.25 past the
        // face. The corrected target of 0.15 is then reached in the next frame.
        Assert.Equal(-0.25f, unit.ResolveOverlaps(1 << blockLayer).X, 2);
        host.Frame();
        Assert.Equal(0.15f, unit.transform.position.X, 2);
    }

    [Fact]
    public void An_explosion_acts_in_one_step_and_falls_off_linearly_to_its_radius()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        // Written out in full because plain Physics would mean this test's own namespace. Without
        // gravity, the speeds come from the blast alone.
        Paydirt.Platform.Physics.gravity = Vector3.Zero;
        // Each ball has its own lane, 3 apart in z, with the blast at x = 0 in that lane, so the
        // balls don't touch and only distance differs.
        var distances = new[] { 0f, 2.5f, 5f, 7.5f, 10f, 12f };
        var balls = distances.Select((d, i) => Ball(new Vector3(d, 0, i * 3))).ToArray();
        for (var i = 0; i < balls.Length; i++)
            balls[i].AddExplosionForce(600f, new Vector3(0, 0, i * 3), 10f);

        host.Frame();
        var speeds = balls.Select(b => b.velocity).ToArray();
        host.Frame();

        for (var i = 0; i < balls.Length; i++)
        {
            // The force acts for one step of 1/60 s: 600 * 0.75 / 60 = 7.5 at distance 2.5, 5 at
            // distance 5, and 0 at 10 and beyond.
            var expected = 600f * MathF.Max(0, 1 - distances[i] / 10f) / 60f;
            // Within the air's drag of one step.
            Assert.InRange(speeds[i].Length(), expected * 0.97f, expected + 1e-4f);
            // The second frame must add no speed, since the force was used up in the first.
            Assert.InRange(balls[i].velocity.Length(), speeds[i].Length() * 0.97f, speeds[i].Length() + 1e-4f);
        }
        Assert.True(speeds[1].X > 0);
    }

    [Fact]
    public void Layers_that_ignore_each_other_pass_through_and_others_collide()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        Paydirt.Platform.Physics.IgnoreLayerCollision(debrisLayer, nuggetLayer);
        Block(new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        // Two pairs are stacked alike. The debris falls through the resting ball to the floor,
        // near 0.15, while the nugget stops on the lower one near 0.15 + 0.3 = 0.45.
        var resting = Ball(new Vector3(0, 0.15f, 0));
        var debris = Ball(new Vector3(0, 1, 0), 0.15f, debrisLayer);
        var nugget = Ball(new Vector3(1, 1, 0));
        var lower = Ball(new Vector3(1, 0.15f, 0));

        host.Seconds(2);

        Assert.InRange(debris.position.Y, 0.1f, 0.2f);
        Assert.InRange(nugget.position.Y, 0.4f, 0.5f);
        Assert.InRange(resting.position.Y, 0.1f, 0.2f);
        Assert.InRange(lower.position.Y, 0.1f, 0.2f);
    }

    [Fact]
    public void A_kinematic_body_carried_under_a_moving_parent_follows_it()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var basket = new GameObject("basket");
        var nugget = Ball(new Vector3(0, 1, 0));
        nugget.isKinematic = true;
        // The nugget keeps its world place on being attached, so it stays 1 above the basket as
        // that moves along x.
        nugget.transform.SetParent(basket.transform);

        for (var x = 1; x <= 3; x++)
        {
            host.Frame();
            basket.transform.position = new Vector3(x, 0, 0);
            host.Frame();
            Assert.Equal(new Vector3(x, 1, 0), nugget.position);
            // The query shows that the collider moved along too, not just the reported position.
            Assert.True(Paydirt.Platform.Physics.CheckSphere(new Vector3(x, 1, 0), 0.05f));
        }
    }

    [Fact]
    public void A_body_that_leaves_the_world_is_handed_to_the_stray_hook_or_else_held_still()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var physics = host.run.physics;
        physics.worldBounds = new Bounds(Vector3.Zero, new Vector3(10, 10, 10));
        var held = Ball(new Vector3(0, -9.9f, 0));
        // With no handler for strayed, the ball is put to sleep soon after it leaves, no more than
        // 0.3 below its start.
        host.Seconds(0.5f);
        Assert.True(held.IsSleeping());
        Assert.InRange(held.position.Y, -10.2f, -9.9f);

        var strays = new List<Rigidbody>();
        // The handler takes over the body's fate: it puts the ball back at the origin and clears
        // its speed, which would otherwise carry on.
        physics.strayed += rb =>
        {
            strays.Add(rb);
            rb.position = Vector3.Zero;
            rb.velocity = Vector3.Zero;
        };
        var lost = Ball(new Vector3(3, -9.9f, 0));
        host.Seconds(0.5f);

        Assert.Contains(lost, strays);
        // After its return the ball falls again for the rest of the half second, hence the range
        // below zero. An x near 0 instead of 3 shows that the handler moved it.
        Assert.InRange(lost.position.Y, -3f, 0.01f);
        Assert.InRange(lost.position.X, -0.01f, 0.01f);
    }
}
