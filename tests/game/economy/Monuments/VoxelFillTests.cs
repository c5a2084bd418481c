/*
 * Checks the bookkeeping of VoxelFill without a running game. Take fills one cell, AddVirtual
 * several, and Restore and SetProgress set the count outright; the first two report growth and
 * completion as FillChange flags. The tests then read the filled count, the current layer and the
 * index of the cut shown solid, where -1 means none. The boxes come from VoxeliserTests, so the
 * expected numbers depend on their 25 cells per height.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests;

public class VoxelFillTests
{
    // The box of the voxeliser's tests: 25 cells at each of two heights, the count of the second never written.
    static VoxelFill BoxFill() => new(VoxeliserTests.Box());

    /// <summary>
    /// Returns how often Completed was reported, not whether it was, so a second report would show
    /// up as 2.
    /// </summary>
    static int Drops(VoxelFill fill, int count)
    {
        var completions = 0;
        for (var i = 0; i < count; i++)
        {
            if (fill.Take(out _).HasFlag(FillChange.Completed))
                completions++;
        }
        return completions;
    }

    public static TheoryData<string> Roads => ["delivered balls", "away workers", "balls then workers", "workers then balls", "a restore one short", "a debug fill"];

    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_road_to_the_last_cell_shows_the_whole_statue_and_completes_once(string road)
    {
        var fill = BoxFill();

        // Each road adds up to 50 cells. Sums are evaluated from the left, so the restore or debug
        // fill has run before the drops that follow it.
        var completions = road switch
        {
            "delivered balls" => Drops(fill, 50),
            "away workers" => fill.AddVirtual(50).HasFlag(FillChange.Completed) ? 1 : 0,
            "balls then workers" => Drops(fill, 30) + (fill.AddVirtual(20).HasFlag(FillChange.Completed) ? 1 : 0),
            "workers then balls" => (fill.AddVirtual(10).HasFlag(FillChange.Completed) ? 1 : 0) + Drops(fill, 40),
            "a restore one short" => Restored(fill, 49) + Drops(fill, 1),
            _ => Progressed(fill) + Drops(fill, 1),
        };

        Assert.Equal(1, completions);
        Assert.True(fill.full);
        Assert.Same(fill.statue.sliced[^1], fill.shownMesh);
        Assert.Equal(FillChange.None, fill.Take(out var cell));
        Assert.Equal(-1, cell);
        Assert.Equal(FillChange.None, fill.AddVirtual(3));
        Assert.Equal(50, fill.filled);
        Assert.False(fill.Keeps(50));
    }

    /// <summary>
    /// Returns 0 so that it can stand in the sum above, leaving the completion to be counted from
    /// the drop after it.
    /// </summary>
    static int Restored(VoxelFill fill, int count)
    {
        fill.Restore(count, 0);
        return 0;
    }

    static int Progressed(VoxelFill fill)
    {
        fill.SetProgress(1);
        Assert.Equal(1, fill.missing);
        return 0;
    }

    [Fact]
    public void Finishing_a_height_stands_it_solid_and_balls_landing_inside_it_are_not_kept()
    {
        var fill = BoxFill();

        Assert.Equal(0, Drops(fill, 24));
        // With 24 of the 25 cells taken the bottom height is still open, so no cut is shown.
        Assert.Equal((-1, 0, null), (fill.shown, fill.layer, fill.shownMesh));
        Assert.True(fill.Keeps(3));

        Assert.Equal(FillChange.SolidGrew, fill.Take(out var cell));

        Assert.Equal(24, cell);
        // The entry never written is passed in the same step.
        Assert.Equal((0, 2), (fill.shown, fill.layer));
        Assert.Equal(0.25f, fill.solidTop);
        // Keeps takes a ball's number counted from 1. Ball 25 is the last inside the solid height
        // and ball 26 the first above it.
        Assert.False(fill.Keeps(25));
        Assert.True(fill.Keeps(26));
        Assert.Equal(FillChange.None, fill.Take(out cell));
        Assert.Equal(25, cell);
    }

    [Fact]
    public void Workers_filling_several_heights_at_once_stand_them_all_solid()
    {
        var fill = new VoxelFill(VoxeliserTests.Box(height: 1));
        Assert.Equal([25, 50, 0, 75], fill.statue.layers);

        Assert.Equal(FillChange.SolidGrew, fill.AddVirtual(60));

        // Sixty cells pass the marks at 25 and 50 but not 75. So cut 1 is shown, and the layer
        // skips the zero entry to reach 3.
        Assert.Equal((1, 3, 60), (fill.shown, fill.layer, fill.filled));
        Assert.False(fill.Keeps(50));
        Assert.True(fill.Keeps(61));
    }

    /// <summary>
    /// The count is rounded and capped at 49: 0.03 of 50 cells is 1.5 and gives 2, while 0.01 gives
    /// 0. Two cells already show cut 0, although its height is unfinished.
    /// </summary>
    [Theory]
    [InlineData(1f, 49, 2)]
    [InlineData(0.5f, 25, 0)]
    [InlineData(0f, 0, -1)]
    [InlineData(0.01f, 0, -1)]
    [InlineData(0.03f, 2, 0)]
    [InlineData(0.9999f, 49, 2)]
    public void A_debug_fill_leaves_the_last_cell_empty_and_stands_the_height_being_filled_solid(float prog, int filled, int shown)
    {
        var fill = BoxFill();
        // Starting from 30 cells shows that SetProgress replaces the count and can also lower it,
        // down to an empty statue.
        Drops(fill, 30);

        fill.SetProgress(prog);

        Assert.Equal((filled, shown), (fill.filled, fill.shown));
        Assert.False(fill.full);
    }

    /// <summary>
    /// The layer follows from the count, whatever layer was saved: 12 cells saved with layer 2 come
    /// back on layer 0. Counts outside 0 to 50 are clamped, and an empty statue shows no cut.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 2, 2)]
    [InlineData(30, 0, 2, 2)]
    [InlineData(12, 2, 0, 0)]
    [InlineData(0, 1, 0, -1)]
    [InlineData(900, 7, 2, 2)]
    [InlineData(-4, 0, 0, -1)]
    public void A_restored_statue_stands_solid_up_to_the_height_being_filled(int fill, int lyr, int layer, int shown)
    {
        var voxels = BoxFill();

        voxels.Restore(fill, lyr);

        Assert.Equal((Math.Clamp(fill, 0, 50), layer, shown), (voxels.filled, voxels.layer, voxels.shown));
        Assert.Equal(fill >= 50, voxels.full);
    }
}
