using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;
using static Paydirt.Tests.StatueShapes;

namespace Paydirt.Tests.Game.Economy.Monuments;

public class ShippedStatueTests
{
    /// <summary>A monument's cell is one and a half ball radii across, the radius being the ball's drawn half-width.</summary>
    static readonly float cell = BallRadius() * 1.5f;

    static float BallRadius()
    {
        var ball = Pickups.Ball(Color.white);
        ball.RecalculateBounds();
        return ball.bounds.extents.X;
    }

    public static TheoryData<string> Names => [.. Statues.all.Select(s => s.name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_shipped_statue_is_closed_and_voxelises_into_rising_solid_layers(string name)
    {
        var shipped = Statues.all.Single(s => s.name == name);
        var mesh = shipped.build();
        var profile = new MonumentSO { statueName = name, mesh = mesh, rotation = new Vector3(0, shipped.turn, 0), scale = new Vector3(shipped.scale) };
        var tris = mesh.submeshes.SelectMany(s => s).ToArray();

        // Closed: every edge is walked once each way.
        var edges = new Dictionary<(int, int), int>();
        for (var t = 0; t < tris.Length; t += 3)
            for (var e = 0; e < 3; e++)
            {
                var key = (tris[t + e], tris[t + (e + 1) % 3]);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        Assert.All(edges, e => Assert.Equal((1, 1), (e.Value, edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)))));
        Assert.True(Volume(mesh) > 0, "faces look outwards");

        var transform = Matrix4x4.CreateScale(profile.scale) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(profile.rotation));
        var statue = Voxeliser.Voxelize(mesh, transform, cell);
        Assert.InRange(statue.capacity, 400, 1500);
        var counts = statue.solidCells;
        var added = counts.Zip(counts.Skip(1)).Select(c => c.Second - c.First).ToArray();
        // Every height adds cells, but for the top, which may be too slender to hold a whole cell.
        Assert.True(added.SkipLast(1).All(a => a > 0), $"{name}: heights add [{string.Join(", ", added)}]");
        Assert.True(added[^1] >= 0);
        Assert.Equal(statue.capacity, counts[^1]);
        // Each cut stands solid: it holds more than the cut below it.
        var volumes = statue.sliced.Select(Volume).ToArray();
        Assert.True(volumes.Zip(volumes.Skip(1)).All(v => v.First < v.Second + 1e-4f), $"{name}: a cut shrinks");
        Assert.Equal(Volume(mesh) * profile.scale.X * profile.scale.Y * profile.scale.Z, volumes[^1], 1);
    }
}
