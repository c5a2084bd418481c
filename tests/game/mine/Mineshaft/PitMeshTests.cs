/*
 * Checks the main pit's ground and walls, built by CreateMainPit and deepened by SetPitDepth. The
 * data is five copies of one 48-point outline: the ground, two rings for the top wall and two for
 * the deep wall. Since the rings share an order, point i of ring k sits at k * 48 + i, and the
 * tests lean on that. AssertPitIsSound holds the checks on facing and area.
 */
using System.Numerics;
using Paydirt.Game;
using Xunit;
using static Paydirt.Tests.MeshGeometry;

namespace Paydirt.Tests;

public class PitMeshTests
{
    /// <summary>Checks that a pit's ground tiles exactly the area inside its outline, facing up, and its walls face away from the ground.</summary>
    internal static void AssertPitIsSound(PitMeshData pit)
    {
        var outline = pit.points[..pit.perimeterPoints];
        // The small negative limit lets a triangle with no area pass in spite of rounding.
        Assert.All(Faces(pit.points, pit.topTriangles), f => Assert.True(f.normal.Y > -1e-6f, $"ground triangle {f.a} {f.b} {f.c} faces down"));
        // With no triangle facing down, a gap would make the sum too small and an overlap too
        // large.
        Near(OutlineArea(outline), UpArea(pit.points, pit.topTriangles), 1e-3f);
        FacesOutOf(outline, pit.points, pit.topSideTriangles);
        FacesOutOf(outline, pit.points, pit.sideTriangles);
    }

    [Fact]
    public void A_default_pit_is_a_ground_of_eight_rounded_corners_with_the_pit_cut_out()
    {
        var pit = new MineshaftSO().CreateMainPit();

        // Eight corners of six points make the outline of 48. The ground needs 46 triangles, or
        // 138 indices, and each wall 48 quads of 6 indices, or 288.
        Assert.Equal((48, 240, 138, 288, 288),
            (pit.perimeterPoints, pit.points.Length, pit.topTriangles.Length, pit.topSideTriangles.Length, pit.sideTriangles.Length));
        Near(new Vector3(-2.5f, 0, -2.5f), pit.points[0]);
        Near(new Vector3(-3, 0, -3), pit.points[5]);
        Near(new Vector3(-5.5f, 0, -3), pit.points[6]);
        Near(new Vector3(4.5f, 0, 5.5f), pit.points[23]);
        Near(new Vector3(-2.5f, 0, 2), pit.points[47]);
        AssertPitIsSound(pit);
    }

    [Fact]
    public void The_walls_are_copies_of_the_outline_one_layer_and_twenty_one_layers_down_textured_along_it()
    {
        var pit = new MineshaftSO().CreateMainPit();
        const int p = 48;

        (float y, float v)[] rings = [(0, 0), (-0.3f, -0.3f), (-0.3f, 0), (-6.3f, -6f)];
        // Rings two and three lie at the same height but differ in texture: the top wall ends at
        // -0.3 and the deep wall starts again at 0.
        for (var i = 0; i < p; i++)
        {
            var ground = pit.points[i];
            Near(new Vector2(ground.X, ground.Z), pit.uvs[i]);
            for (var k = 0; k < 4; k++)
            {
                Near(ground with { Y = rings[k].y }, pit.points[(k + 1) * p + i]);
                Near(rings[k].v, pit.uvs[(k + 1) * p + i].Y);
                Assert.Equal(pit.uvs[p + i].X, pit.uvs[(k + 1) * p + i].X);
            }
        }
        // Five chords of the first corner, then the straight run along the back border to the next corner.
        Near(5 * 2 * 0.5f * MathF.Sin(MathF.PI / 20) + 2.5f, pit.uvs[p + 6].X);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(250)]
    public void The_deep_wall_reaches_twenty_layers_below_the_dug_floor(int xlayers)
    {
        var shaft = new MineshaftSO();
        var pit = shaft.CreateMainPit();
        var fresh = shaft.CreateMainPit();
        // Taken before the change, to show below that a mesh already handed out keeps its old
        // vertices.
        var before = shaft.MainPitMesh(pit);

        var mesh = shaft.SetPitDepth(pit, xlayers);

        // Ground, top wall and the deep wall's upper ring stay as built; only the last 48 points
        // follow the depth.
        for (var i = 0; i < 4 * 48; i++)
            Assert.Equal((fresh.points[i], fresh.uvs[i]), (pit.points[i], pit.uvs[i]));
        for (var i = 4 * 48; i < 240; i++)
        {
            // At 250 layers the foot is at -0.3 * 271 = -81.3 and its texture coordinate at -81.
            Near(-0.3f * (xlayers + 21), pit.points[i].Y, 1e-3f);
            Near(-0.3f * (xlayers + 20), pit.uvs[i].Y, 1e-3f);
        }
        Assert.Equal(pit.points, mesh.vertices);
        Assert.Equal(pit.uvs, mesh.uv);
        Assert.Equal([pit.topTriangles, pit.topSideTriangles, pit.sideTriangles], mesh.submeshes);
        Assert.Equal(fresh.points, before.vertices);
        Assert.Equal(240, mesh.normals.Length);
    }

    [Fact]
    public void Only_the_deep_walls_closing_quad_is_split_along_the_other_diagonal()
    {
        var pit = new MineshaftSO().CreateMainPit();
        const int p = 48;

        // The closing quad joins the last outline point to the first. Here its diagonal runs from
        // the lower last point, 143, to the upper first, 48, the same way as in an ordinary quad.
        Assert.Equal([2 * p - 1, 3 * p - 1, p, 2 * p, p, 3 * p - 1], pit.topSideTriangles[^6..]);
        // This diagonal joins the lower first point, 192, to the upper last, 191, whereas the
        // ordinary quad below joins lower 192 to the next upper point, 145.
        Assert.Equal([4 * p, 3 * p, 4 * p - 1, 4 * p - 1, 5 * p - 1, 4 * p], pit.sideTriangles[^6..]);
        Assert.Equal([3 * p, 4 * p, 3 * p + 1, 4 * p, 4 * p + 1, 3 * p + 1], pit.sideTriangles[..6]);
    }
}
