/*
 * Replays one busy physics scene and compares its end states with each other, to show that a run
 * depends only on its seed and the actions taken. Play builds the scene in a host of its own and
 * returns the final state of the balls as text. The test runs it in sequence and then on several
 * threads, where a state shared between runs would show as a difference.
 */
using System.Numerics;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;
using static Paydirt.Tests.Platform.Physics.PhysicsScene;

namespace Paydirt.Tests.Platform.Physics;

public sealed class DeterminismTests
{
    /// <summary>Balls dropped into a pit, a unit walking through them and a blast; the end state as exact bits.</summary>
    private static string Play(ulong seed)
    {
        using var host = new HeadlessHost(seed);
        using var _ = host.run.Enter();
        var rng = host.run.random;
        Block(new Vector3(0, -0.5f, 0), new Vector3(5, 1, 5));
        Block(new Vector3(-2.6f, 2, 0), new Vector3(0.3f, 5, 5), groundLayer);
        Block(new Vector3(2.6f, 2, 0), new Vector3(0.3f, 5, 5), groundLayer);
        Block(new Vector3(0, 2, -2.6f), new Vector3(5, 5, 0.3f), groundLayer);
        Block(new Vector3(0, 2, 2.6f), new Vector3(5, 5, 0.3f), groundLayer);
        var balls = new List<Rigidbody>();
        // Start places come from the run's own generator, which is the only use of the seed in
        // this scene.
        for (var i = 0; i < 60; i++)
            balls.Add(Ball(new Vector3(rng.Range(-2f, 2f), rng.Range(0.3f, 3f), rng.Range(-2f, 2f))));
        var unit = Unit(new Vector3(-2, 0, 0));
        for (var f = 0; f < 180; f++)
        {
            // The unit advances 4/180, about 0.022, per frame, from x = -2 to about 1.98. The
            // blast at frame 90 is applied before that frame runs.
            unit.MovePosition(new Vector3(-2 + f * 4f / 180, 0, 0));
            if (f == 90)
                foreach (var b in balls)
                    b.AddExplosionForce(300f, new Vector3(0, -2, 0), 6f);
            host.Frame();
        }
        return string.Join(";", balls.Select(b =>
        {
            var p = b.position;
            var q = b.rotation;
            // Raw bits let no rounding in the text hide a difference. Of the rotation only W is
            // kept.
            return $"{BitConverter.SingleToInt32Bits(p.X)},{BitConverter.SingleToInt32Bits(p.Y)},{BitConverter.SingleToInt32Bits(p.Z)},{BitConverter.SingleToInt32Bits(q.W)}";
        }));
    }

    [Fact]
    public void Equal_seeds_and_actions_give_equal_end_states_and_runs_side_by_side_on_threads_do_not_touch()
    {
        var alone = Play(3);
        var other = Play(4);
        // Seed 4 was played in between, so anything it left behind would show here.
        Assert.Equal(alone, Play(3));
        Assert.NotEqual(alone, other);

        var results = new string[6];
        // Even slots play seed 3 and odd ones seed 4, and each run writes only its own slot, so no
        // lock is needed.
        Parallel.For(0, results.Length, new ParallelOptions { MaxDegreeOfParallelism = 6 },
            i => results[i] = Play(i % 2 == 0 ? 3ul : 4ul));

        for (var i = 0; i < results.Length; i++)
            Assert.Equal(i % 2 == 0 ? alone : other, results[i]);
    }
}
