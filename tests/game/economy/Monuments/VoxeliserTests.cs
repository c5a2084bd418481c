/*
 * Checks how Voxeliser turns a closed mesh, a transform and a cell size into rising cells and one
 * solid cut per height. A box gives exact numbers, while star prisms are compared point by point
 * with their outlines through the StatueShapes helpers. The last test covers StatueVoxelCache,
 * which hands the same result to equal requests. Box also feeds VoxelFillTests, so changing its
 * size changes the numbers expected there.
 */
using System.Numerics;
using Paydirt.Game;
using Xunit;
using static Paydirt.Tests.StatueShapes;

namespace Paydirt.Tests;

public class VoxeliserTests
{
    /// <summary>A unit cube squashed to 0.75 tall by the statue's transform, in cells of 0.25.</summary>
    internal static StatueVoxels Box(float height = 0.75f) =>
        Voxeliser.Voxelize(Merge(0, Prism(Square(0, 0, 1), 1)), Matrix4x4.CreateScale(1, height, 1), 0.25f);

    [Fact]
    public void A_box_three_cells_tall_fills_its_two_lower_heights_and_leaves_its_top_cut_empty()
    {
        var box = Box();

        // Five grid points each way from 0 to 1 give 25 cells per height. Only the heights 0.25
        // and 0.5 hold any, since 0.75 is the box's top.
        Assert.Equal((3, 50), (box.layerCount, box.capacity));
        // Both arrays are running totals, but layers keeps 0 in its entry before the last, while
        // solidCells has the true 50 there. Code that walks layers has to expect that zero.
        Assert.Equal([25, 0, 50], box.layers);
        Assert.Equal([25, 50, 50], box.solidCells);
        Assert.All(box.voxels[..25], v => Assert.Equal(0.25f, v.Y));
        Assert.All(box.voxels[25..], v => Assert.Equal(0.5f, v.Y));
        // Cells run along X first and then Z: index 4 ends the first row at X = 1 and index 5
        // opens the next at Z = 0.25.
        Assert.Equal(new Vector3(0, 0.25f, 0), box.voxels[0]);
        Assert.Equal(new Vector3(1, 0.25f, 0), box.voxels[4]);
        Assert.Equal(new Vector3(0, 0.25f, 0.25f), box.voxels[5]);
        // Each cut is the box up to its height, closed by a flat top; the last is the box itself, all 16 triangles.
        Assert.Equal([0.25f, 0.5f, 0.75f], box.sliced.Select(s => MathF.Round(Volume(s), 4)));
        Assert.Equal(48, box.sliced[2].vertices.Length);
        Assert.Equal(0.5f, box.SolidTop(1));
    }

    public static TheoryData<string, int, float> Stars => new()
    {
        { "a lone star", 0, 0.1f },
        { "a lone star in big cells", 0, 0.22f },
        { "a star and a box, shuffled", 7, 0.1f },
        { "a star and a box, shuffled again", 12345, 0.15f },
    };

    [Theory]
    [MemberData(nameof(Stars))]
    public void Every_height_of_a_prism_is_filled_solid_and_the_cells_rise_from_the_bottom(string shape, int seed, float vs)
    {
        var star = Star(0, 0, 1, 0.45f);
        var box = Square(1.5f, -0.4f, 0.6f);
        // Seed 0 means a lone, unshuffled star; any other seed adds the box, which stands clear of
        // the star's outer radius of 1.
        var mesh = seed == 0 ? Merge(0, Prism(star, 1)) : Merge(seed, Prism(star, 1), Prism(box, 1));
        Vector2[][] outlines = seed == 0 ? [star] : [star, box];

        var statue = Voxeliser.Voxelize(mesh, Matrix4x4.Identity, vs);

        // Height k lies at (k + 1) cells above the ground, so with cells of 0.1 a Y of 0.3 gives k
        // = 2.
        var heights = statue.voxels.Select(v => (int)MathF.Round(v.Y / vs) - 1).ToArray();
        Assert.True(heights.Zip(heights.Skip(1)).All(h => h.First <= h.Second), $"{shape}: the cells do not rise");
        for (var k = 0; k < statue.layerCount; k++)
        {
            var cellsAtK = statue.voxels.Where((_, i) => heights[i] == k).Select(v => new Vector2(v.X, v.Z)).ToHashSet();
            // The prism is 1 tall and a height level with its top or above it holds no cells. With
            // cells of 0.22 the fifth height would lie at 1.1 and stays empty.
            var expectCells = (k + 1) * vs < 1 - 1e-4f;
            Assert.Equal(expectCells, cellsAtK.Count > 0);
            if (!expectCells)
                continue;
            // Sampling starts at the outlines' lowest corner so that it meets the voxeliser's own
            // grid. The tenth of a cell allowed below takes up the drift of adding vs repeatedly.
            float minX = outlines.Min(o => o.Min(p => p.X)), minZ = outlines.Min(o => o.Min(p => p.Y));
            for (var x = minX; x < 2.2f; x += vs)
            {
                for (var z = minZ; z < 1.1f; z += vs)
                {
                    var centre = new Vector2(x, z);
                    // A point within a thousandth of an edge may fall either way, so no cell is
                    // demanded there. Cells outside pass if they lie within three quarters of a
                    // cell of an edge.
                    var inside = outlines.Any(o => Inside(o, centre) && DistanceToEdge(o, centre) > 1e-3f);
                    var on = cellsAtK.Any(c => Vector2.Distance(c, centre) < vs / 10);
                    if (inside)
                        Assert.True(on, $"{shape}: cell at {centre}, height {k}, inside the outline, is empty");
                    else if (on)
                        Assert.True(outlines.Min(o => DistanceToEdge(o, centre)) <= vs * 0.75f, $"{shape}: cell at {centre}, height {k}, lies outside");
                }
            }
            // A cut's volume is the ground area times its height, limited to 1 because the top cut
            // can reach past the prism's end.
            var area = outlines.Sum(o => Area(o));
            Assert.Equal(area * MathF.Min(1, (k + 1) * vs), Volume(statue.sliced[k]), 3);
        }
        Assert.Equal(statue.voxels.Length, statue.layers[^1]);
    }

    [Fact]
    public void A_flat_shape_is_no_statue()
    {
        var flat = Merge(0, Prism(Square(0, 0, 1), 1));
        // A Y scale of 0 leaves no height to cut, which must be refused with an exception and not
        // returned as an empty statue.
        Assert.Throws<ArgumentException>(() => Voxeliser.Voxelize(flat, Matrix4x4.CreateScale(1, 0, 1), 0.25f));
    }

    [Fact]
    public void Monuments_of_one_statue_share_one_cut_wherever_they_stand()
    {
        var cache = new StatueVoxelCache();
        var shape = Merge(0, Prism(Square(0, 0, 1), 1));
        var scale = Matrix4x4.CreateScale(1, 0.75f, 1);

        var first = cache.Get(shape, scale * Matrix4x4.CreateTranslation(19.5f, 0, 11), 0.25f);

        // Only the translation differs here, so the same object must come back. A change of scale
        // or of cell size gives a separate cut.
        Assert.Same(first, cache.Get(shape, scale, 0.25f));
        Assert.NotSame(first, cache.Get(shape, Matrix4x4.CreateScale(1, 0.5f, 1), 0.25f));
        Assert.NotSame(first, cache.Get(shape, scale, 0.2f));
        // The first request was translated, yet its cells equal the plain box's, so the position
        // is left out of the result as well as the lookup.
        Assert.Equal(Box().voxels, first.voxels);
    }
}
