/*
 * Checks that the home area's part of the save file survives quitting, restarting, runs with the
 * area switched off, and records with an unknown key. The games of a test share one temporary
 * folder: each one quits, which writes the file, and is disposed before the file is read or the
 * next game starts. Section and SkipToHome read the file directly, so a test can compare what was
 * stored with what a later game loads. They follow the order in which the sections are written and
 * must change along with it.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Core;
using Xunit;

namespace Paydirt.Tests.Game.Economy.HomeArea;

public sealed class HomeSaveTests
{
    private static readonly Dictionary<string, string> off = new() { ["useHomeTile"] = "false" };

    /// <summary>The file's home section: the entry payment, the rows, and each site record as its key and its record.</summary>
    private static (float payed, float[][] rows, List<(int id, SavedRecord? record, bool? flag)> sites) Section(string file)
    {
        using var stream = File.OpenRead(file);
        var r = new SaveReader(stream);
        SkipToHome(r);
        var payed = HomeTile.DataFile.From(r.Read(HomeTile.DataFile.className)).payed;
        var rows = Enumerable.Range(0, r.ReadCount()).Select(_ => r.ReadFloats()).ToArray();
        var sites = new List<(int, SavedRecord?, bool?)>();
        // The site records have no count in front and run to the end of the file. The key decides
        // how the rest is read: 3 is followed by a bare flag, 1 by a map tile's record, and
        // otherwise the house's status is expected.
        while (r.bytesRemain)
        {
            var id = r.ReadInt();
            sites.Add(id == 3 ? (id, null, r.ReadBool()) : (id, r.Read(id == 1 ? MapTile.DataFile.className : HomeTileSystemHouseSO.Status.className), null));
        }
        return (payed, rows, sites);
    }

    /// <summary>
    /// The reader only moves forward, so the two leading records are read and dropped, and the five
    /// sections after them are passed over by the count at the start of each.
    /// </summary>
    private static void SkipToHome(SaveReader r)
    {
        r.Read(SaveData.className);
        r.Read(Level.DataFile.className);
        for (var section = 0; section < 5; section++)
            r.Skip(r.ReadCount());
    }

    [Fact]
    public void With_the_area_off_nothing_of_it_shows_and_a_new_games_file_still_ends_with_its_section()
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-home-").FullName;
        using (var g = new CoreGame(off, folder))
        {
            g.Seconds(1);
            Assert.False(g.In(() => World.level.homeTile!.gameObject.activeInHierarchy));
            Assert.DoesNotContain(g.In(() => Level.unlockable.ToArray()), a => a is HomeTile);
            // Quitting writes the save that is read below, once the game has been disposed.
            g.host.run.Quit();
        }
        var (payed, rows, sites) = Section(GameData.FileName(folder));
        Assert.Equal(0, payed);
        Assert.Equal([1, 2, 1], rows.Select(r => r.Length));
        var p = rows[0][0];
        Assert.True(p > 0);
        // This is the state of an untouched area: the starting cell is free, its three neighbours
        // cost p, and nothing farther out is listed yet.
        Assert.Equal([[p], [0, p], [p]], rows);
        Assert.Empty(sites);
    }

    /// <summary>
    /// Every cell but one bought and that one half paid, the chest's cell left for sale, ten balls handed in at the
    /// house, and the game quits; on the restart all of it is back, and the house takes the rest of its first part.
    /// </summary>
    [Fact]
    public void A_half_paid_cell_and_a_half_built_house_part_survive_a_restart_also_through_a_run_with_the_area_off()
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-home-").FullName;
        float half;
        (int x, int z) halfPaid;
        using (var g = new HomeGame(folder))
        {
            g.Enter();
            // The predicate names the cells to leave unsold, so two pads remain, and one of them
            // may be the one that offers a video.
            g.BuyAll(c => c == (0, 3) || c == (0, 0));
            // Of the two left, the one without the video is half paid.
            halfPaid = g.In(() => g.home.priceTags.First(t => !t.offersVideo) is var t ? (t.x, t.z) : default);
            var pad = g.Pad(halfPaid.x, halfPaid.z)!;
            half = g.In(() => pad.item!.debt) / 2;
            // Coins sets the balance instead of adding to it, so the payment stops halfway: with
            // 100 owed the player brings 50, and 50 stays in the row.
            g.Coins(half);
            g.WalkTo(g.Cell(0, 1));
            g.WalkTo(g.In(() => pad.transform.position));
            g.d.Seconds(1.5f);
            Assert.Equal(half, g.In(() => g.home.rows[halfPaid.z][halfPaid.x]), 0.01f);

            var house = g.Site<HomeTileSystemHouseSO>();
            var drop = g.In(() => house.house!.dropZone!.transform.position);
            g.d.Fill([.. Enumerable.Repeat(1, 10)]);
            // Stops in front of the house first, so that the last leg leads straight into the drop
            // zone.
            g.WalkTo(g.Cell(1, 2, 0, -1.2f));
            g.WalkTo(drop);
            g.d.Seconds(3);
            Assert.Equal(10, g.In(() => house.house!.consumer!.filled));
            Assert.Empty(g.faults);
            g.Do(() => g.d.game.host.run.Quit());
        }

        var saved = Section(GameData.FileName(folder));
        // Only the hole and the house have records, as the chest's cell was never bought.
        Assert.Equal([1, 2], saved.sites.Select(s => s.id));
        Assert.Equal(half, saved.rows[halfPaid.z][halfPaid.x], 0.01f);

        // A run with the area off writes back what it read, house and hole included.
        using (var g = new CoreGame(off, folder))
        {
            g.Seconds(1);
            g.host.run.Quit();
        }
        var again = Section(GameData.FileName(folder));
        Assert.Equal(saved.rows, again.rows);
        Assert.Equal([1, 2], again.sites.Select(s => s.id));
        // The stored record is checked here, since with the area off there is no running house to
        // ask.
        Assert.Equal(10, again.sites[1].record!.Int("filled"));

        using (var g = new HomeGame(folder))
        {
            Assert.Equal(half, g.In(() => g.Pad(halfPaid.x, halfPaid.z)!.item!.debt), 0.01f);
            Assert.Equal(half, g.In(() => g.home.rows[halfPaid.z][halfPaid.x]), 0.01f);
            var house = g.Site<HomeTileSystemHouseSO>();
            // No part is finished yet, and the ten balls are counted towards the first.
            Assert.Equal((0, 10), g.In(() => (house.house!.buildProgress, house.house.consumer!.filled)));
            Assert.NotNull(g.In(() => g.home.hole));
            Assert.Null(g.Site<HomeTileSystemChestSO>().obj);

            // With the ten already handed in, these make 25, enough to finish the first part.
            g.d.Fill([.. Enumerable.Repeat(1, 15)]);
            g.GoHome();
            g.WalkTo(g.Cell(1, 2, 0, -1.2f));
            g.WalkTo(g.In(() => house.house!.dropZone!.transform.position));
            g.d.Seconds(4);
            Assert.Equal(1, g.In(() => house.house!.buildProgress));
            Assert.True(g.In(() => house.house!.layers[0].gameObject.activeSelf), "the foundation stands");
            Assert.Empty(g.faults);
        }
    }

    /// <summary>A record of a site this version lacks is passed over; the sites after it still read their own.</summary>
    [Fact]
    public void A_site_record_with_an_unknown_key_is_skipped_and_the_load_goes_on()
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-home-").FullName;
        using (var g = new HomeGame(folder))
        {
            g.Do(() =>
            {
                var home = World.level.homeTile!;
                // The finished grid is written straight into the game's state, which spares the
                // test all the walking: the entry is paid and all 12 cells owe nothing.
                home.payed = home.cost;
                home.rows.Clear();
                home.rows.AddRange([[0, 0, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0]]);
                home.Site<HomeTileSystemHouseSO>().status = new HomeTileSystemHouseSO.Status { buildProgress = 2, filled = 7 };
                home.Site<HomeTileSystemHouseSO>().loaded = true;
            });
            g.Do(() => g.d.game.host.run.Quit());
        }
        var path = GameData.FileName(folder);
        var bytes = File.ReadAllBytes(path);
        long sitesAt;
        // Reads up to the end of the rows just to learn the offset at which the site records
        // begin.
        using (var s = new MemoryStream(bytes))
        {
            var r = new SaveReader(s);
            SkipToHome(r);
            r.Read(HomeTile.DataFile.className);
            r.Skip(r.ReadCount());
            sitesAt = s.Position;
        }
        using (var file = File.Create(path))
        {
            // Rebuilds the file as the old start, one foreign record and the old site records. The
            // foreign one comes first, so the known sites can load only if it is skipped in full.
            file.Write(bytes, 0, (int)sitesAt);
            var w = new SaveWriter(file);
            w.WriteCount(99);
            w.Write(new SavedObject("HomeTileSystemGardenSO+Status").Int("flowers", 12).Bool("watered", true));
            file.Write(bytes, (int)sitesAt, bytes.Length - (int)sitesAt);
        }

        using var again = new HomeGame(folder);
        Assert.Empty(Directory.GetDirectories(folder, "log*"));
        var house = again.Site<HomeTileSystemHouseSO>();
        // The values set before the quit come back, so reading resumed at exactly the right place
        // after the foreign record.
        Assert.Equal((2, 7), again.In(() => (house.house!.buildProgress, house.house.consumer!.filled)));
        Assert.Empty(again.faults);
    }
}

/// <summary>
/// Finds the first site of a type, and throws if there is none. Unlike HomeGame's method of the
/// same name it reads directly, so it can be used inside a Do block.
/// </summary>
internal static class HomeSites
{
    public static T Site<T>(this HomeTile home) where T : HomeTileSystemSO => home.systems.OfType<T>().First();
}
