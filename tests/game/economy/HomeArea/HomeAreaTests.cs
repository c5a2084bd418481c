/*
 * Plays the home area through HomeGame: it buys the grid cell by cell and crosses the bridge in
 * and out. The area's rows are indexed as rows[z][x] and hold what is still owed for each cell,
 * with 0 for a bought one. Buying a cell puts its neighbours up for sale, so the first test can
 * follow prices, pads, ground meshes and sites from the first purchase to the full grid. The
 * second checks what leaving and returning must keep.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Economy.HomeArea;

public sealed class HomeAreaTests
{
    static float Price(HomeGame g, int distance) => g.In(() => g.home.CellPrice(distance));

    [Fact]
    public void The_entry_then_every_cell_is_bought_by_touch_and_the_grid_grows_to_three_by_four()
    {
        using var g = new HomeGame();
        Assert.False(g.In(() => g.home.assembled));
        g.Enter();
        Assert.True(g.In(() => g.home.assembled && g.home.isPlayerInside));
        Assert.Equal(0, g.In(() => g.home.debt));

        // A new area offers three pads at the first price, one of them for a video.
        var pads = g.In(() => g.home.priceTags.Select(p => (p.x, p.z, p.item!.debt)).OrderBy(p => p).ToArray());
        // The starting cell is (0, 1), and its three neighbours are each one step away, hence the
        // same price. The array is sorted by x and then z.
        Assert.Equal([(0, 0, Price(g, 1)), (0, 2, Price(g, 1)), (1, 1, Price(g, 1))], pads);
        Assert.Single(g.In(() => g.home.priceTags.Where(p => p.offersVideo).ToArray()));

        g.Buy(1, 1);
        Assert.Equal(0, g.In(() => g.home.rows[1][1]));
        // A missing pad yields -1, which cannot equal a price, so the comparison fails instead of
        // throwing on null.
        Assert.Equal(Price(g, 2), g.Pad(2, 1) is { } p21 ? g.In(() => p21.item!.debt) : -1);
        Assert.Equal([Price(g, 1), Price(g, 2)], g.In(() => g.home.rows[0].ToArray()));
        Assert.Equal([Price(g, 1), Price(g, 2)], g.In(() => g.home.rows[2].ToArray()));
        Assert.Equal(3, g.In(() => g.home.rowCount));

        g.Buy(0, 2);
        Assert.Equal(4, g.In(() => g.home.rowCount));
        var coins = 0;
        var videos = 0;
        // The full grid has 12 cells, so the limit stops the loop if a purchase ever fails to
        // remove its pad.
        for (var guard = 0; guard < 12 && g.In(() => g.home.priceTags.Count) > 0; guard++)
        {
            // The middle row goes first because Buy walks along it to reach the other cells'
            // columns.
            var next = g.In(() => g.home.priceTags.OrderBy(p => p.z == 1 ? 0 : 1).ThenBy(p => p.x).First());
            var (x, z, video) = g.In(() => (next.x, next.z, next.offersVideo));
            g.Buy(x, z);
            Assert.True(g.In(() => g.home.IsNeighbor(x, z)), $"cell ({x}, {z}) is bought");
            SitesStandWhereTheirCellsAreBought(g);
            if (video)
                videos++;
            else
                coins++;
        }
        Assert.True(videos > 0 && coins > 0, $"{coins} cells for coins, {videos} for a video");
        Assert.Equal(4, g.In(() => g.home.rows.Count));
        Assert.All(g.In(() => g.home.rows.Select(r => r.ToArray()).ToArray()), r => Assert.Equal([0f, 0f, 0f], r));

        // The ground joins without seams: every corner where a bought neighbour carries on is square.
        var arc = g.In(() => g.home.pitProfile.cornerSteps + 1);
        for (var z = 0; z < 4; z++)
            for (var x = 0; x < 3; x++)
            {
                bool Has(int cx, int cz) => cx >= 0 && cx < 3 && cz >= 0 && cz < 4;
                // X grows to the left, so the right-hand neighbour is at x - 1.
                bool top = Has(x, z + 1), right = Has(x - 1, z), bottom = Has(x, z - 1), left = Has(x + 1, z);
                // A corner is square when a cell adjoins either of its two sides. Cell (1, 1) has
                // four neighbours and so 4 points, which gives 5 * 4 + 20 = 40 vertices. Cell (0,
                // 0) has neighbours only above and to the left, so one corner stays round and its
                // outline has 3 + arc points.
                var outline = new[] { top || left, top || right, right || bottom, left || bottom }.Sum(square => square ? 1 : arc);
                var cell = g.In(() => g.home.blockList[z][x]!);
                Assert.Equal(5 * outline + 20, g.In(() => cell.mFilter.mesh!.vertices.Length));
            }

        // Every site stands on its cells.
        Assert.True(g.In(() => g.home.systems.All(s => s.isUnlocked)));
        Assert.NotNull(g.In(() => g.home.hole));
        Assert.NotNull(g.Site<HomeTileSystemHouseSO>().house);
        Assert.True(g.In(() => g.home.systems.OfType<HomeTileSystemConstructSO>().All(c => c.obj == null)), "the building sites are cleared");
        Assert.Empty(g.faults);
    }

    /// <summary>Each site's object stands exactly when all its cells are bought; a building site's until its real site.</summary>
    static void SitesStandWhereTheirCellsAreBought(HomeGame g) => g.Do(() =>
    {
        var home = g.home;
        bool Complete(HomeTileSystemSO s)
        {
            // Both corners are inclusive, and since X grows to the left the loop runs from the
            // bottom right corner up to the top left.
            for (var x = s.bottomRightCorner.x; x <= s.topLeftCorner.x; x++)
                for (var z = s.bottomRightCorner.y; z <= s.topLeftCorner.y; z++)
                    if (!home.IsNeighbor(x, z))
                        return false;
            return true;
        }
        foreach (var site in home.systems)
        {
            // The vendor's site also depends on the cells of its hole, so its own cells alone are
            // not enough.
            var expected = site switch
            {
                HomeTileSystemConstructSO c => Complete(c) && !c.disabled,
                HomeTileSystemSneakyVendorSO v => Complete(v) && Complete(v.hole!),
                _ => Complete(site),
            };
            Assert.True(expected == (site.obj != null), $"{site.GetType().Name} at {site.center}: expected {(expected ? "" : "no ")}object");
        }
    });

    [Fact]
    public void Walking_out_over_the_bridge_leaves_the_area_and_again_exactly_one_pad_offers_a_video()
    {
        using var g = new HomeGame();
        g.Enter();
        g.Buy(1, 1);
        var hole = g.In(() => Level.tiles[0].hole);
        var pad = g.In(() => g.home.PadPosition);
        // Several trips, because each return could add a second video pad or lose the only one.
        for (var trip = 0; trip < 3; trip++)
        {
            g.WalkTo(new Vector3(pad.X - 4.5f, 0, 4));
            g.WalkTo(new Vector3(pad.X, 0, 4));
            Assert.False(g.In(() => g.home.isPlayerInside));
            // Once outside, the player must belong to the first plot's hole again and not to one
            // in the home area.
            Assert.Same(hole, g.In(() => World.level.player.currentHole));
            Assert.Single(g.In(() => g.home.priceTags.Where(p => p.offersVideo).ToArray()));
            g.GoHome();
            Assert.True(g.In(() => g.home.isPlayerInside));
        }
        Assert.Empty(g.faults);
    }
}
