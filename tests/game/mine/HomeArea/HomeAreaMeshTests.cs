/*
 * Checks the meshes MineshaftSO builds for the home area: the ground round the main pit, and the
 * single blocks that can be joined to it. Both have corners that are rounded when free and square
 * where a neighbour continues the ground. The tests compare point and index counts, exact
 * positions, facing and area, with shared helpers from MeshGeometry and PitMeshTests. Several
 * expected indices depend on the order in which the outline is laid down, so reordering vertices
 * breaks them even if the shape stays the same.
 */
using System.Numerics;
using Paydirt.Game;
using Xunit;
using static Paydirt.Tests.MeshGeometry;

namespace Paydirt.Tests;

public class HomeAreaMeshTests
{
    [Theory]
    [InlineData(false, false, false, false, 48, 138)]
    [InlineData(true, true, true, true, 32, 78)]
    [InlineData(true, false, false, false, 44, 123)]
    [InlineData(false, true, true, false, 40, 108)]
    public void The_home_pits_ground_is_square_where_a_bought_block_carries_it_on(bool nbl, bool ntl, bool ntr, bool nbr, int outline, int ground)
    {
        var pit = new MineshaftSO().CreateMainPitHome(nbl, ntl, ntr, nbr);
        // Each square corner saves four outline points and five triangles: 48 - 4 = 44 and 138 -
        // 15 = 123. The points are five rings of the outline, and the sides take two triangles for
        // each outline edge.
        Assert.Equal((outline, 5 * outline, ground, 6 * outline), (pit.perimeterPoints, pit.points.Length, pit.topTriangles.Length, pit.sideTriangles.Length));

        // Blocks wide enough that the ground beside the pit's back flares is wider than two corners.
        pit = new MineshaftSO { tileableSize = 4 }.CreateMainPitHome(nbl, ntl, ntr, nbr);
        PitMeshTests.AssertPitIsSound(pit);
        (bool square, Vector3 corner)[] corners = [(nbl, new(-4, 0, -3)), (ntl, new(-4, 0, 5)), (ntr, new(4, 0, 5)), (nbr, new(4, 0, -3))];
        // A square corner puts two outline points on the same spot, while a rounded one has none
        // at the corner itself.
        foreach (var (square, corner) in corners)
            Assert.Equal(square ? 2 : 0, pit.points[..outline].Count(p => Vector3.Distance(p, corner) < 1e-5f));
    }

    [Fact]
    public void With_no_block_bought_the_home_pit_is_a_plot_pit_two_blocks_wide()
    {
        var home = new MineshaftSO().CreateMainPitHome(false, false, false, false);
        // The borders span two blocks of 3.4 each way: x from -3.4 to 3.4, and z from -3 to 3.8.
        // The arrays are compared exactly, order included, so both methods must build the ring
        // alike.
        var plot = new MineshaftSO { leftBorder = -3.4f, rightBorder = 3.4f, frontBorder = -3f + 2 * 3.4f }.CreateMainPit();

        Assert.Equal(plot.points, home.points);
        Assert.Equal(plot.uvs, home.uvs);
        Assert.Equal(plot.topTriangles, home.topTriangles);
        Assert.Equal(plot.topSideTriangles, home.topSideTriangles);
        Assert.Equal(plot.sideTriangles, home.sideTriangles);
    }

    [Fact]
    public void A_lone_block_has_four_rounded_corners()
    {
        var block = new MineshaftSO().HomeTile(0, 0, false, false, false, false);

        // Four corners of six points give an outline of 24: 5 * 24 + 20 = 140 vertices, 3 * (24 -
        // 2) = 66 indices on top and 6 * 24 = 144 for each side band.
        Assert.Equal((140, 66, 144, 144), (block.vertices.Length, block.submeshes[0].Length, block.submeshes[1].Length, block.submeshes[2].Length));
        Assert.Equal(135, block.submeshes.Max(s => s.Max()));
        // The array holds four vertices more than the triangles use, and they stay at zero.
        Assert.All(block.vertices[136..], p => Assert.Equal(Vector3.Zero, p));
        Near(new Vector3(-1.7f, 0, 1.2f), block.vertices[0]);
        Near(new Vector3(-1.2f, 0, 1.7f), block.vertices[5]);
        var used = block.vertices[..136];
        Near(-1.7f, used.Min(p => p.X));
        Near(1.7f, used.Max(p => p.X));
        Near(-1.7f, used.Min(p => p.Z));
        Near(1.7f, used.Max(p => p.Z));
        Near(-6f, used.Min(p => p.Y));
    }

    [Fact]
    public void Neighbours_above_and_to_the_left_leave_only_the_bottom_right_corner_round()
    {
        var block = new MineshaftSO().HomeTile(0, 0, ntop: true, nright: false, nbottom: false, nleft: true);

        // A corner is round only if neither side meeting there has a neighbour. Three single
        // points and one curve of six make an outline of 9, and 5 * 9 + 20 = 65.
        Assert.Equal(65, block.vertices.Length);
        Near(new Vector3(-1.7f, 0, 1.7f), block.vertices[0]);
        Near(new Vector3(1.7f, 0, 1.7f), block.vertices[1]);
        Near(new Vector3(1.7f, 0, -1.2f), block.vertices[2]);
        Near(new Vector3(1.2f, 0, -1.7f), block.vertices[7]);
        Near(new Vector3(-1.7f, 0, -1.7f), block.vertices[8]);
    }

    [Theory]
    [InlineData(0, 0, false, false, false, false, 24)]
    [InlineData(2, -1, true, false, true, false, 4)]
    [InlineData(-1, 3, false, true, false, false, 14)]
    [InlineData(1, 1, false, false, true, false, 14)]
    public void A_blocks_top_covers_it_facing_up_and_its_sides_face_out(int x, int z, bool ntop, bool nright, bool nbottom, bool nleft, int outline)
    {
        var block = new MineshaftSO().HomeTile(x, z, ntop, nright, nbottom, nleft);

        var ground = block.vertices[..outline];
        Assert.Equal(5 * outline + 20, block.vertices.Length);
        // Blocks are centred 3.4 apart, so each reaches 1.7 from its centre; the rest is rounding
        // tolerance.
        Assert.All(ground, p => Assert.True(MathF.Abs(p.X - 3.4f * x) <= 1.7001f && MathF.Abs(p.Z - 3.4f * z) <= 1.7001f));
        Assert.All(Faces(block.vertices, block.submeshes[0]), f => Assert.True(f.normal.Y > 0));
        // As every top triangle faces up, an equal area means that they cover the outline without
        // gap or overlap.
        Near(OutlineArea(ground), UpArea(block.vertices, block.submeshes[0]), 1e-3f);
        FacesOutOf(ground, block.vertices, block.submeshes[1]);
        FacesOutOf(ground, block.vertices, block.submeshes[2]);
        // Behind the ground come four side rings of outline + 4 vertices. The texture starts again
        // at 0 for the lower band, and 0.3 + 5.7 makes the block's full depth of 6.
        for (var ring = 0; ring < 4; ring++)
            Assert.Equal(new[] { 0, -0.3f, 0, -5.7f }[ring], block.uv[outline + ring * (outline + 4) + 1].Y, 4);
    }
}
