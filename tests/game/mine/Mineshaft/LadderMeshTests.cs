/*
 * Checks the ladder mesh, whose size changes with the depth of the hole. The first 32 points and
 * 48 indices belong to the two rails, and each rung adds 8 points and 12 indices after them.
 * SetLadderDepth moves the lower rail ends, rebuilds the rungs and reports whether anything
 * changed; LadderMesh turns the data into a mesh.
 */
using System.Numerics;
using Paydirt.Game;
using Xunit;
using static Paydirt.Tests.MeshGeometry;

namespace Paydirt.Tests;

public class LadderMeshTests
{
    [Fact]
    public void A_new_ladder_has_its_rails_one_layer_deep_and_one_rung()
    {
        var ladder = new MineshaftSO().CreateLadder();

        Assert.Equal((40, 60, 1), (ladder.points.Length, ladder.triangles.Length, ladder.steps));
        float h = 0.4f, q = 0.3f, r = -0.1f, b = -0.3f, t = 0.5f;
        Vector3[] rails =
        [
            new(-h, b, 0), new(-h, b, r), new(-q, b, r), new(-h, b, r), new(-q, b, r), new(-q, b, 0),
            new(h, b, 0), new(h, b, r), new(q, b, r), new(h, b, r), new(q, b, r), new(q, b, 0),
            new(-h, t, 0), new(-h, t, r), new(-q, t, r), new(-h, t, r), new(-q, t, r), new(-q, t, 0),
            new(h, t, 0), new(h, t, r), new(h, t, r), new(q, t, r), new(q, t, r), new(-h, t, 0),
            new(-h, t, r), new(-q, t, r), new(-q, t, 0), new(h, t, 0), new(h, t, r), new(q, t, r),
            new(q, t, 0), new(q, t, 0),
        ];
        Vector3[] rung = [new(-q, 0, 0), new(-q, 0, r), new(q, 0, r), new(-q, 0, r), new(q, 0, r), new(q, 0, 0), new(-q, -0.05f, r), new(q, -0.05f, r)];
        // Points repeat where faces meet, because each face needs its own texture coordinates at a
        // shared corner.
        for (var i = 0; i < 40; i++)
            Near(i < 32 ? rails[i] : rung[i - 32], ladder.points[i]);
        Assert.Equal([33, 32, 37, 37, 34, 33, 35, 36, 39, 39, 38, 35], ladder.triangles[48..]);
    }

    /// <summary>
    /// Each array is a series of depths given to one ladder in turn, so growing, shrinking and
    /// passing through zero are all covered.
    /// </summary>
    public static TheoryData<int[]> Depths => new() { new[] { 1 }, new[] { 6 }, new[] { 6, 2 }, new[] { 3, 0, 4 } };

    [Theory]
    [MemberData(nameof(Depths))]
    public void Every_face_is_textured_in_its_own_plane_and_none_faces_the_wall_or_the_floor(int[] depths)
    {
        var shaft = new MineshaftSO();
        var ladder = shaft.CreateLadder();
        foreach (var depth in depths)
            shaft.SetLadderDepth(ladder, depth);

        for (var i = 0; i < ladder.triangles.Length; i += 3)
        {
            int[] corners = [ladder.triangles[i], ladder.triangles[i + 1], ladder.triangles[i + 2]];
            var n = Vector3.Normalize(Vector3.Cross(ladder.points[corners[1]] - ladder.points[corners[0]], ladder.points[corners[2]] - ladder.points[corners[0]]));
            Assert.True(n.Z < 0.5f && n.Y > -0.5f, $"triangle {i / 3} faces {n}");
            foreach (var c in corners)
            {
                var p = ladder.points[c];
                // The texture plane leaves out the axis the triangle mainly faces along. A front
                // face with normal (0, 0, -1) uses x and y, a side face uses z and y, and a top
                // face uses x and z.
                var plane = MathF.Abs(n.X) > 0.5f ? new Vector2(p.Z, p.Y) : MathF.Abs(n.Z) > 0.5f ? new Vector2(p.X, p.Y) : new Vector2(p.X, p.Z);
                Near(plane, ladder.uvs[c]);
            }
        }
    }

    [Theory]
    [InlineData(1, 1, false, 40, 60, 1)]
    [InlineData(1, 4, true, 64, 96, 4)]
    [InlineData(4, 2, true, 48, 72, 2)]
    [InlineData(4, 0, true, 40, 60, 1)]
    public void The_ladder_reaches_as_many_layers_down_as_the_hole_has(int from, int to, bool changed, int points, int indices, int rungs)
    {
        var shaft = new MineshaftSO();
        var ladder = shaft.CreateLadder();
        shaft.SetLadderDepth(ladder, from);

        // Setting the depth the ladder already has returns false, as in the first case.
        Assert.Equal(changed, shaft.SetLadderDepth(ladder, to));

        // Four rungs give 32 + 4 * 8 = 64 points and 48 + 4 * 12 = 96 indices. At zero layers one
        // rung remains, though steps is 0, which is why rungs is a separate parameter.
        Assert.Equal((points, indices, to), (ladder.points.Length, ladder.triangles.Length, ladder.steps));
        // The first twelve points are the lower ends of the rails.
        Assert.All(ladder.points[..12], p => Near(-0.3f * to, p.Y));
        Assert.All(ladder.uvs[..12], uv => Near(-0.3f * to, uv.Y));
        for (var k = 0; k < rungs; k++)
            Near(new Vector3(-0.3f, -0.3f * k, 0), ladder.points[32 + 8 * k]);
        Assert.Equal(ladder.triangles.Length / 3, shaft.LadderMesh(ladder).triangleCount);
    }
}
