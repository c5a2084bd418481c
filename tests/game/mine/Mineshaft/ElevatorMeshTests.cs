/*
 * Checks the elevator's rails and shaft as built by CreateElevator and then lengthened in place by
 * SetElevatorDepth. Points 12 to 25 form the upper edge and 26 to 39 the lower edge, paired by an
 * offset of 14. Only the lower edge may move when the hole gets deeper.
 */
using System.Numerics;
using Paydirt.Game;
using Xunit;
using static Paydirt.Tests.MeshGeometry;

namespace Paydirt.Tests;

public class ElevatorMeshTests
{
    [Fact]
    public void A_new_shaft_stands_one_layer_deep_out_from_the_wall()
    {
        var elevator = new MineshaftSO().CreateElevator();

        Assert.Equal((40, 48, 12), (elevator.points.Length, elevator.railTriangles.Length, elevator.shaftTriangles.Length));
        Near(new Vector3(-0.4f, 0, -0.2f), elevator.points[1]);
        Near(new Vector3(0.2f, 0, -0.1f), elevator.points[6]);
        for (var i = 0; i < 14; i++)
        {
            Near(elevator.points[12 + i] with { Y = -0.3f }, elevator.points[26 + i]);
            Near(elevator.uvs[12 + i] with { Y = -0.3f }, elevator.uvs[26 + i]);
        }
        Assert.Equal([-67.2f, -0.5f, -0.5f, -0.3f, -0.3f, -0.2f, -0.2f, 0.2f, 0.2f, 0.3f, 0.3f, 0.5f, 0.5f, 67.2f],
            elevator.uvs[12..26].Select(uv => MathF.Round(uv.X, 4)));

        // Rails and shaft are tested together: none of their triangles may face into the wall or
        // downwards, and exactly six face straight up.
        var faces = Faces(elevator.points, [.. elevator.railTriangles, .. elevator.shaftTriangles]).Select(f => Vector3.Normalize(f.normal)).ToList();
        Assert.All(faces, n => Assert.True(n.Z < 0.5f && n.Y > -0.5f, $"a face looks into the wall or down: {n}"));
        Assert.Equal(6, faces.Count(n => n.Y > 0.999f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void The_bottom_edge_follows_the_dug_floor(int xlayers)
    {
        var shaft = new MineshaftSO();
        var elevator = shaft.CreateElevator();
        var top = elevator.points[..26];

        var mesh = shaft.SetElevatorDepth(elevator, xlayers);

        Assert.Equal(top, elevator.points[..26]);
        // A depth of 12 layers puts the edge at -0.3 * 33 = -9.9. Here the texture coordinate
        // equals the height, without the one-layer offset of the pit's deep wall.
        Assert.All(elevator.points[26..], p => Near(-0.3f * (xlayers + 21), p.Y, 1e-3f));
        Assert.All(elevator.uvs[26..], uv => Near(-0.3f * (xlayers + 21), uv.Y, 1e-3f));
        Assert.Equal([elevator.railTriangles, elevator.shaftTriangles], mesh.submeshes);
    }
}
