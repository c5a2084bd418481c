/*
 * Checks the ground that surrounds a plot, in its U-shaped form and in the simple form that can
 * grow. CreateEnvironment gives eight ground points followed by two front faces, whose lower
 * corners SetEnvironmentDepth moves. CreateEnvironmentSimple gives four ground points and one
 * front face, which the two grow methods widen and deepen. The tests compare exact points, texture
 * coordinates, facing and covered area.
 */
using System.Numerics;
using Paydirt.Game;
using Xunit;
using static Paydirt.Tests.MeshGeometry;

namespace Paydirt.Tests;

public class EnvironmentMeshTests
{
    /// <summary>A plot laid out as the scenes lay it out, so that neighbouring grounds meet.</summary>
    static MineshaftSO ScenePlot() => new() { leftBorder = -8.5f, rightBorder = 8, frontBorder = 13, environmentLeft = 1.5f, environmentRight = 1.5f };

    [Fact]
    public void The_ground_round_a_plot_is_a_U_one_unit_down_with_two_faces_beside_the_opening()
    {
        // The centre does not move the points; it only shifts the texture. Its first two
        // components, 19.5 and 2, are added to x and z on the ground, and the faces take the x
        // shift alone.
        var centre = new Vector3(19.5f, 2, 7);
        var env = new MineshaftSO().CreateEnvironment(centre, regular: true);

        Vector3[] expected =
        [
            new(0, -1, 21), new(5.5f, -1, 21), new(5.5f, -1, -2.5f), new(4, -1, -2.5f), new(4, -1, 6), new(-5.5f, -1, 6), new(-5.5f, -1, -2.5f), new(0, -1, -2.5f),
            new(0, -1, -2.5f), new(-5.5f, -1, -2.5f), new(4, -1, -2.5f), new(5.5f, -1, -2.5f), new(0, -6, -2.5f), new(-5.5f, -6, -2.5f), new(4, -6, -2.5f), new(5.5f, -6, -2.5f),
        ];
        for (var i = 0; i < 16; i++)
        {
            Near(expected[i], env.points[i]);
            Near(i < 8 ? new Vector2(19.5f + expected[i].X, 2 + expected[i].Z) : new Vector2(19.5f + expected[i].X, expected[i].Y), env.uvs[i]);
        }
    }

    [Theory]
    [InlineData(true, -10, 9.5f)]
    [InlineData(false, -7.15f, 11.15f)]
    public void The_ground_faces_up_and_towards_the_camera_round_a_plot_or_the_home_hole(bool regular, float left, float right)
    {
        var env = ScenePlot().CreateEnvironment(Vector3.Zero, regular);

        Near(left, env.points[0].X);
        Near(right, env.points[1].X);
        Assert.All(Faces(env.points, env.topTriangles), f => Assert.True(f.normal.Y > 0));
        // For the regular plot the gap is 19.5 - 1.5 - 1.5 - 1 = 15.5 wide and 15.5 deep. The
        // whole rectangle is 19.5 by 30.5, which leaves 594.75 - 240.25 = 354.5 for the U. On the
        // home hole's right side 10 is taken off instead of 1.5.
        Assert.All(Faces(env.points, env.frontTriangles), f => Assert.True(Vector3.Normalize(f.normal).Z < -0.999f));
        // The U leaves the plot's own ground, between the rounded corners, uncovered.
        var plot = (right - left - 1.5f - (regular ? 1.5f : 10) - 2 * 0.5f) * (13 + 2.5f);
        var all = (right - left) * (13 + 15 + 2.5f);
        Near(all - plot, UpArea(env.points, env.topTriangles), 1e-2f);
    }

    [Fact]
    public void The_faces_beside_the_opening_follow_the_dug_floor()
    {
        var shaft = new MineshaftSO();
        var env = shaft.CreateEnvironment(Vector3.Zero, regular: true);
        var top = env.points[..12];

        var mesh = shaft.SetEnvironmentDepth(env, 5);

        // The first twelve points are the ground and the upper corners of the faces, which depth
        // must not touch.
        Assert.Equal(top, env.points[..12]);
        // Five layers give -0.3 * (5 + 21) = -7.8.
        Assert.All(env.points[12..], p => Near(-7.8f, p.Y, 1e-3f));
        Assert.All(env.uvs[12..], uv => Near(-7.8f, uv.Y, 1e-3f));
        Assert.Equal([env.topTriangles, env.frontTriangles], mesh.submeshes);
    }

    [Fact]
    public void The_simple_ground_grows_left_and_back_as_the_home_area_is_bought()
    {
        var shaft = new MineshaftSO();
        var env = shaft.CreateEnvironmentSimple();
        Assert.Equal([-19.5f, 5.5f, 5.5f, -19.5f, -19.5f, 5.5f, 5.5f, -19.5f], env.points.Select(p => p.X));
        Assert.Equal([21f, 21, -2.5f, -2.5f, -2.5f, -2.5f, -2.5f, -2.5f], env.points.Select(p => p.Z));
        Assert.Equal([-1f, -1, -1, -1, -1, -1, -6, -6], env.points.Select(p => MathF.Round(p.Y, 4)));

        // Both calls change the same data, so the growth adds up: the left edge goes from -19.5 to
        // -22.9 and the back edge from 21 to 27.8, while the right and front edges stay.
        shaft.EnvironmentGrowLeft(env, 3.4f);
        var mesh = shaft.EnvironmentGrowBack(env, 6.8f);

        Assert.Equal([-22.9f, 5.5f, 5.5f, -22.9f, -22.9f, 5.5f, 5.5f, -22.9f], env.points.Select(p => MathF.Round(p.X, 4)));
        Assert.Equal([27.8f, 27.8f, -2.5f, -2.5f], env.points[..4].Select(p => MathF.Round(p.Z, 4)));
        for (var i = 0; i < 8; i++)
            Near(i < 4 ? new Vector2(env.points[i].X, env.points[i].Z) : new Vector2(env.points[i].X, env.points[i].Y), env.uvs[i]);
        // Facing is checked after growing, since moved corners could turn a triangle over.
        Assert.All(Faces(mesh.vertices, mesh.submeshes[0]), f => Assert.True(f.normal.Y > 0));
        Assert.All(Faces(mesh.vertices, mesh.submeshes[1]), f => Assert.True(Vector3.Normalize(f.normal).Z < -0.999f));
    }
}
