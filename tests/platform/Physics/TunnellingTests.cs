/*
 * Throws a thousand fast balls about a pit with mesh walls and a thin box floor, and fails if any
 * ends up outside. Seeds are fixed, so a run uses the same throws each time. The same pit is tried
 * at depth 0 and at -3000, where neighbouring float values are about 0.00024 apart and contacts
 * are computed more coarsely.
 */
using System.Numerics;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;
using static Paydirt.Tests.Platform.Physics.PhysicsScene;

namespace Paydirt.Tests.Platform.Physics;

public sealed class TunnellingTests
{
    private const float half = 2.5f;
    /// <summary>
    /// A ball starts at most 4 up and at 13 a second can by itself rise 13 more in the simulated
    /// second, so 20 keeps it from leaving over the top.
    /// </summary>
    private const float wallHeight = 20f;

    /// <summary>Four walls of a 5 x 5 pit as one mesh, their faces towards the inside, from the floor up.</summary>
    private static Mesh PitWalls()
    {
        var v = new List<Vector3>();
        var t = new List<int>();
        Vector3[] corners = [new(-half, 0, -half), new(half, 0, -half), new(half, 0, half), new(-half, 0, half)];
        for (var i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            // Index of this wall's first vertex; walls share no vertices, so the mesh has 16.
            var n = v.Count;
            v.AddRange([a, b, b + new Vector3(0, wallHeight, 0), a + new Vector3(0, wallHeight, 0)]);
            // Clockwise seen from the pit's centre.
            t.AddRange([n, n + 1, n + 2, n, n + 2, n + 3]);
        }
        var mesh = new Mesh { vertices = [.. v], triangles = [.. t] };
        mesh.Changed();
        return mesh;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3000f)]
    public void No_ball_thrown_at_13_metres_a_second_gets_through_a_pit_wall_or_a_thin_floor(float depth)
    {
        using var host = new HeadlessHost(seed: 7);
        using var _ = host.run.Enter();
        var walls = new GameObject("walls") { layer = groundLayer };
        walls.transform.position = new Vector3(0, depth, 0);
        walls.Add(new MeshCollider { sharedMesh = PitWalls() });
        // The floor's top is level with the walls' foot, and it reaches 0.5 beyond them on each
        // side.
        Block(new Vector3(0, depth - 0.15f, 0), new Vector3(2 * half + 1, 0.3f, 2 * half + 1));
        var rng = new Rng(11);
        var lost = new List<Vector3>();
        var thrown = 0;

        for (var batch = 0; batch < 10; batch++)
        {
            var balls = new List<Rigidbody>();
            for (var i = 0; i < 100; i++)
            {
                var at = new Vector3(rng.Range(-2f, 2f), depth + rng.Range(0.5f, 4f), rng.Range(-2f, 2f));
                var ball = Ball(at);
                var dir = Vector3.Normalize(new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 0.2f), rng.Range(-1f, 1f)));
                ball.velocity = dir * 13f;
                balls.Add(ball);
            }
            thrown += balls.Count;
            host.Seconds(1);
            foreach (var b in balls)
            {
                // Measured from the pit's own floor, so both depths share the same limits. The
                // centre is tested: a ball slightly sunk into a surface is not lost.
                var p = b.position - new Vector3(0, depth, 0);
                if (MathF.Abs(p.X) > half || MathF.Abs(p.Z) > half || p.Y < 0)
                    lost.Add(p);
                GameObject.Destroy(b.gameObject);
            }
            host.Frame();
        }

        Assert.Equal(1000, thrown);
        Assert.Empty(lost);
    }
}
