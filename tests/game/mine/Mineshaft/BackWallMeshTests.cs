/*
 * Checks the mesh behind the pit, made of a flat ledge and one upright face, straight from
 * MineshaftSO without a running game. CreateBackWall builds the data, and SetWallDepth and
 * SetWallTop then change that same object in place. Points 0 to 13 outline the ledge, 14 and 15
 * are the face's upper corners, 16 and 17 its lower ones, and each setter must leave the other's
 * points alone.
 */
using System.Numerics;
using Paydirt.Game;
using Xunit;
using static Paydirt.Tests.MeshGeometry;

namespace Paydirt.Tests;

public class BackWallMeshTests
{
    [Fact]
    public void The_back_wall_is_a_ledge_behind_the_pit_and_a_face_on_the_back_border()
    {
        var shaft = new MineshaftSO();
        var wall = shaft.CreateBackWall();

        // Fourteen outline points cut into 12 triangles give 36 indices; the face is one quad, so
        // 4 more points and 6 indices.
        Assert.Equal((18, 14, 36, 6, 0), (wall.points.Length, wall.perimeterPoints, wall.topTriangles.Length, wall.sideTriangles.Length, wall.topSideTriangles.Length));
        Near(new Vector3(-2.5f, -0.3f, -2), wall.points[2]);
        Near(new Vector3(-2, -0.3f, -2.5f), wall.points[7]);
        Near(new Vector3(2, -0.3f, -2.5f), wall.points[8]);
        Near(new Vector3(2.5f, -0.3f, -2), wall.points[13]);

        // The ledge runs from the back border's right end to its left end, then round the pit's two back corners.
        Vector3[] ledge = [wall.points[0], wall.points[1], .. wall.points[2..14]];
        Assert.All(Faces(wall.points, wall.topTriangles), f => Assert.True(f.normal.Y > 0));
        Near(OutlineArea(ledge), UpArea(wall.points, wall.topTriangles), 1e-3f);

        Assert.All(Faces(wall.points, wall.sideTriangles), f => Assert.True(Vector3.Normalize(f.normal).Z < -0.999f, "the face looks towards the camera"));
        Assert.Equal([3f, -3f, 3f, -3f], wall.points[14..].Select(p => p.X));
        Assert.Equal([-0.3f, -0.3f, -6.3f, -6.3f], wall.points[14..].Select(p => MathF.Round(p.Y, 4)));
        Assert.All(wall.points[14..], p => Assert.Equal(-3f, p.Z));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void The_face_reaches_twenty_layers_below_the_dug_floor(int xlayers)
    {
        var shaft = new MineshaftSO();
        var wall = shaft.CreateBackWall();
        // Slicing an array copies it, so this keeps the values from before the change.
        var top = wall.points[..16];

        var mesh = shaft.SetWallDepth(wall, xlayers);

        Assert.Equal(top, wall.points[..16]);
        // With 7 layers the foot lies at -0.3 * 28 = -8.4, while its texture coordinate is one
        // layer less, -8.1.
        Near(new Vector3(3, -0.3f * (xlayers + 21), -3), wall.points[16], 1e-3f);
        Near(new Vector3(-3, -0.3f * (xlayers + 21), -3), wall.points[17], 1e-3f);
        Near(new Vector2(1, -0.3f * (xlayers + 20)), wall.uvs[16], 1e-3f);
        Near(new Vector2(0, -0.3f * (xlayers + 20)), wall.uvs[17], 1e-3f);
        Assert.Equal([wall.topTriangles, wall.sideTriangles], mesh.submeshes);
    }

    [Theory]
    [InlineData(1, -0.01f, 0.29f)]
    [InlineData(4, -0.9f, -0.6f)]
    public void The_top_follows_the_floor_but_never_lies_on_the_ground(int xlayers, float y, float v)
    {
        var shaft = new MineshaftSO();
        var wall = shaft.CreateBackWall();
        var before = (Vector2[])wall.uvs.Clone();
        var foot = wall.points[16..];

        shaft.SetWallTop(wall, xlayers);

        for (var i = 0; i < 16; i++)
        {
            // The height is -0.3 * (xlayers - 1), so 4 layers give -0.9; one layer would give 0,
            // level with the ground, and gets -0.01 instead. The texture coordinate is 0.3 above
            // the height.
            Near(y, wall.points[i].Y);
            Near(new Vector2(before[i].X, v), wall.uvs[i]);
        }
        Assert.Equal(foot, wall.points[16..]);
    }
}
