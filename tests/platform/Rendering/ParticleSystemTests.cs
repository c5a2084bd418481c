/*
 * Exercises particle systems and trails over simulated time: emission rate, lifetime, pool limit,
 * motion, fading, simulation space and the source of their randomness. Emitter makes a system
 * whose behaviour is nearly free of chance, so counts and positions can be predicted, and each
 * test changes just the settings it needs. Time passes only through the host's Seconds and Frame,
 * so values read before such a call are those at emission.
 */
using System.Numerics;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Platform.Rendering;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// Ranges with equal ends and a cone angle of 0 take chance out of the result, and turning
    /// forward to +Y sends particles straight up. With rate 0 nothing is emitted unless a test
    /// asks. setUp runs before the system joins its object, so its settings are in place from the
    /// start.
    /// </summary>
    private static ParticleSystem Emitter(HeadlessHost host, Action<ParticleSystem>? setUp = null)
    {
        var ps = new ParticleSystem { rate = 0, lifetime = (1f, 1f), startSpeed = (2f, 2f), startSize = (0.2f, 0.2f), coneAngle = 0 };
        setUp?.Invoke(ps);
        var go = new GameObject("sparks");
        go.transform.position = new Vector3(1, 2, 3);
        go.transform.rotation = Rotations.LookRotation(Vector3.UnitY);
        go.Add(ps);
        return ps;
    }

    [Fact]
    public void A_stream_emits_at_its_rate_and_each_particle_retires_at_the_end_of_its_life()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var ps = Emitter(host, p => p.rate = 30);

        host.Seconds(0.5f);
        // 30 a second for half a second is 15, give or take one at the edges of a step.
        Assert.InRange(ps.particleCount, 14, 16);
        host.Seconds(2f);
        // After 2.5 seconds 75 have been emitted, but with a life of 1 second only the last 30 or
        // so remain.
        Assert.InRange(ps.particleCount, 29, 31);
        ps.Stop();
        host.Seconds(1.05f);
        Assert.Equal(0, ps.particleCount);
        Assert.Contains(ps, host.run.particleSystems.all);
    }

    [Fact]
    public void A_burst_leaves_along_the_cone_falls_under_gravity_shrinks_and_fades_and_never_overfills_its_pool()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var ps = Emitter(host, p =>
        {
            p.maxParticles = 8;
            p.gravity = 1;
            p.endSize = 0;
            p.endTint = Color.white.WithAlpha(0);
        });

        ps.Emit(20);
        // The pool holds 8, so the other 12 asked for are dropped.
        Assert.Equal(8, ps.particleCount);
        var start = ps.particles[0];
        Assert.Equal(new Vector3(1, 2, 3), start.position);
        Assert.Equal(2f, start.velocity.Y, 3);

        host.Seconds(0.5f);
        var p = ps.particles[0];
        // Up at 2 and down at 9.81 for half a second: about 1 - 1.23 = -0.23 from the start, give or take a step.
        Assert.InRange(p.position.Y - 2, -0.35f, -0.1f);
        Assert.Equal(1f, p.position.X, 3);
        // Half of a 1 second life has passed, so size is halfway from 0.2 to 0 and alpha halfway
        // to 0.
        Assert.InRange(ps.SizeOf(p), 0.09f, 0.11f);
        Assert.InRange(ps.ColorOf(p).a, 0.45f, 0.55f);
    }

    [Fact]
    public void Particles_draw_from_the_cosmetic_random_source_and_leave_the_gameplay_sequence_alone()
    {
        using var plain = new HeadlessHost(seed: 5);
        using var sparkling = new HeadlessHost(seed: 5);
        using (sparkling.run.Enter())
            Emitter(sparkling, p =>
            {
                p.rate = 100;
                p.shape = ParticleShape.Sphere;
                p.shapeRadius = 1;
            });

        plain.Frame(30);
        sparkling.Frame(30);

        // Both runs share a seed, so their next numbers agree only if the emitter took nothing
        // from the gameplay source.
        Assert.Equal(plain.run.random.NextULong(), sparkling.run.random.NextULong());
    }

    [Fact]
    public void Local_particles_move_with_their_object_and_world_particles_stay_behind()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var local = Emitter(host, p => p.space = ParticleSpace.Local);
        var world = Emitter(host);
        local.Emit(1);
        world.Emit(1);
        local.transform.position += new Vector3(10, 0, 0);
        world.transform.position += new Vector3(10, 0, 0);

        // No time passes after emission, so the difference comes from the move alone: 1 + 10 = 11
        // in local space, still 1 in world space.
        Assert.Equal(11f, local.WorldPosition(local.particles[0]).X, 3);
        Assert.Equal(1f, world.WorldPosition(world.particles[0]).X, 3);
    }

    [Fact]
    public void A_trail_keeps_points_as_its_object_moves_and_drops_them_after_its_time()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var go = new GameObject("comet");
        var trail = go.Add(new TrailRenderer { time = 0.5f, minVertexDistance = 0.1f });

        for (var i = 0; i < 20; i++)
        {
            // Each move of 0.2 exceeds the least spacing of 0.1, so every frame leaves a point;
            // all 20 must also fit within the trail's half second.
            go.transform.position = new Vector3(i * 0.2f, 0, 0);
            host.Frame();
        }
        Assert.Equal(20, trail.pointCount);
        Assert.True(trail.GetPoint(0).position.X < trail.GetPoint(trail.pointCount - 1).position.X);

        host.Seconds(0.6f);
        Assert.Equal(0, trail.pointCount);
    }
}
