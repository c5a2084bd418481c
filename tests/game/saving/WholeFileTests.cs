/*
 * Checks the save format against a reference formatter in both directions. One test reads a played
 * game's file with ReferenceFormatter and compares the records with those from SavedGames.Read;
 * the other writes the records out again, in the current or an earlier shape, and lets a game load
 * them and play on. Both start from SavedGames.playedFile and depend on the order of the streams:
 * global, level, tiles, areas, monuments, units, reserved section, then home if there is one.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Core;
using Paydirt.Tests.Game.Core.Saving;
using Xunit;

namespace Paydirt.Tests.Game.Saving;

public class WholeFileTests
{
    /// <summary>Every stream of a played game's file, as the reference formatter reads it.</summary>
    private sealed record OldFile(OldSaveData global, OldLevelData level, OldTileData[] tiles, OldAreaData[] areas,
        OldMonumentData[] monuments, OldUnitData[] units, int reserved, OldHomeData home, float[][] homeRows, long end);

    /// <summary>
    /// Each read starts where the last one stopped, so the order of these calls is the file's
    /// layout, and one misplaced read spoils those that follow.
    /// </summary>
    private static OldFile ReadWithReference(byte[] bytes)
    {
        var s = new MemoryStream(bytes);
        var global = ReferenceFormatter.Read<OldSaveData>(s);
        var level = ReferenceFormatter.Read<OldLevelData>(s);
        // Reads a count, then that many records. The spread runs the lazy query at once, so the
        // stream has moved past the list before the next call.
        T[] Many<T>() => [.. Enumerable.Range(0, ReferenceFormatter.Read<int>(s)).Select(_ => ReferenceFormatter.Read<T>(s))];
        var tiles = Many<OldTileData>();
        var areas = Many<OldAreaData>();
        var monuments = Many<OldMonumentData>();
        var units = Many<OldUnitData>();
        // Only the count is read and no records are skipped, so this method suits files whose
        // reserved section is empty.
        var reserved = ReferenceFormatter.Read<int>(s);
        var home = ReferenceFormatter.Read<OldHomeData>(s);
        var rows = Many<float[]>();
        return new OldFile(global, level, tiles, areas, monuments, units, reserved, home, rows, s.Position);
    }

    [Fact]
    public void The_reference_formatter_reads_every_stream_of_a_played_games_file()
    {
        byte[] bytes = SavedGames.playedFile;

        var old = ReadWithReference(bytes);

        // Equal only if the reads used up the whole file with nothing left over.
        Assert.Equal(bytes.Length, old.end);
        Assert.Equal((10, "eng", false), (old.global.gems, old.global.activeLanguage, old.global.firstOpen));
        var level = old.level;
        // The whole-number fields hold -1 while newEarnedCoins carries the balance.
        Assert.Equal((-1, -1), (level.earnedCoins, level.earnedGems));
        Assert.True(level.newEarnedCoins > 0);
        Assert.Equal(3, level.petUnlockPayed!.Length);
        Assert.True(level.petUnlockPayed[1] > 0, "the second pet slot was paid");
        Assert.Equal(3, level.petSelected!.Length);
        // Two plots bought and the third for sale, each with an id of its own.
        Assert.Equal(3, old.tiles.Length);
        Assert.All(old.tiles, t => Assert.Equal(-1, t.payed));
        Assert.Equal(3, old.tiles.Select(t => t.id).Distinct().Count());
        // The level stores the tile's id here, unlike the units below, which store a position in
        // the row.
        Assert.Equal(level.playerTile, old.tiles[1].id);
        // A missing array passes, since null counts as 6 here.
        Assert.All(old.tiles[..2], t => Assert.Equal(6, t.petsBoughtInfo?.Length ?? 6));
        Assert.NotEmpty(old.areas);
        Assert.All(old.areas, a => Assert.Equal(-1, a.payed));
        Assert.True(old.units.Length >= 5);
        Assert.Equal(-1, old.units[0].tileId);
        // Workers know their plot by its place in the row: the four hired on the first plot, and the second plot's
        // four still in its shop.
        Assert.Equal(4, old.units.Count(u => u.working && u.tileId == 0 && u.newPayed > 0));
        Assert.Equal(4, old.units.Count(u => !u.working && u.tileId == 1 && u.newPayed == 0));
        Assert.All(old.units, u => Assert.Equal(6, u.location!.Length));
        Assert.Equal(0, old.reserved);
        // The home area is off, yet its section ends the file: nothing paid, the three first rows, no site records.
        Assert.Equal(0, old.home.payed);
        Assert.Equal([1, 2, 1], old.homeRows.Select(r => r.Length));
        Assert.Equal(0, old.homeRows[1][0]);
        Assert.True(old.homeRows[0][0] > 0 && old.homeRows[0][0] == old.homeRows[1][1] && old.homeRows[1][1] == old.homeRows[2][0]);

        // The game's own reader agrees on every record.
        var ours = SavedGames.Read(new MemoryStream(bytes));
        // The final true means bytes remain after the reserved section, which is where the home
        // section lies.
        Assert.Equal((old.tiles.Length, old.areas.Length, old.monuments.Length, old.units.Length, true),
            (ours.tiles.Length, ours.areas.Length, ours.monuments.Length, ours.units.Length, ours.homeSection));
        Assert.Equal(old.tiles.Select(t => (t.id, t.layerCount, t.newPayed)), ours.tiles.Select(t => (t.id, t.layerCount, t.payment)));
        Assert.Equal(old.units.Select(u => (u.id, u.tileId, u.working)), ours.units.Select(u => (u.id, u.tileId, u.working)));
    }

    public static TheoryData<bool, string> Versions => new()
    {
        { false, "Paydirt.Game" },
        { true, "Paydirt.Legacy, Version=1.4.0.0, Culture=neutral, PublicKeyToken=null" },
        { true, ReferenceFormatter.olderLibrary },
    };

    /// <summary>
    /// The played game written out again by the reference formatter, under the given library name; the earlier
    /// version keeps whole-number payments, knows fewer members of tiles and units, knows one member that this version
    /// dropped, has streams in its reserved section and no home section.
    /// </summary>
    [Theory]
    [MemberData(nameof(Versions))]
    public void A_file_the_reference_formatter_wrote_loads_into_a_game_that_plays_on(bool earlier, string library)
    {
        // Read afresh for each case, so the changes made to the records below do not reach another
        // case or the shared bytes.
        var old = ReadWithReference(SavedGames.playedFile);
        var file = new MemoryStream();
        void Write(object value) => ReferenceFormatter.Write(file, value, library);
        var coins = old.level.newEarnedCoins;
        if (earlier)
        {
            old.level.earnedCoins = (int)coins;
            // A decoy: the game must come up with the whole-number balance, so the loader has to
            // ignore this 5 when earnedCoins holds an amount.
            old.level.newEarnedCoins = 5;
        }
        Write(old.global);
        Write(old.level);
        Write(old.tiles.Length);
        foreach (var t in old.tiles)
            Write(earlier
                ? new OldestTileData { id = t.id, layerCount = t.layerCount, removedTiles = t.removedTiles, payed = (int)t.newPayed, biome = "desert" }
                : t);
        Write(old.areas.Length);
        foreach (var a in old.areas)
        {
            // The right side is worked out first, so the amount is read before newPayed becomes 0:
            // 12.5 turns into 12 and 0.
            if (earlier)
                (a.payed, a.newPayed) = ((int)a.newPayed, 0);
            Write(a);
        }
        Write(old.monuments.Length);
        foreach (var m in old.monuments)
            Write(m);
        Write(old.units.Length);
        // Only the unit without a plot takes the oldest shape. That shape has no tileId, so a
        // worker written in it would lose its plot.
        foreach (var u in old.units)
            Write(earlier && u.tileId == -1
                ? new OldestUnitData { id = u.id, location = u.location, payed = 0, working = u.working }
                : u);
        if (earlier)
        {
            // The count is followed by two streams of different kinds, a number and an object,
            // which the game must step over.
            Write(2);
            Write(7);
            Write(new OldItemInfo { cost = 1, rvLocation = "a section this version does not know" });
        }
        else
            Write(0);

        // Neither case writes a home section, so the file ends after the reserved one.
        var folder = Directory.CreateTempSubdirectory("paydirt-reference-").FullName;
        try
        {
            File.WriteAllBytes(GameData.FileName(folder), file.ToArray());
            using var g = new CoreGame(dataPath: folder);

            Assert.Empty(Directory.GetDirectories(folder, "log*"));
            Assert.Equal((earlier ? (int)coins : coins, 3, false), g.In(() => (World.level.earnedCoins, Level.tileCount, Level.isNewGame)));
            Assert.Equal(old.tiles.Select(t => t.layerCount), g.In(() => Level.tiles.Select(t => t.hole.layerCount).ToArray()));
            Assert.Equal(4, g.In(() => Level.units.Count(u => u is AIUnit && u.working && u.debt <= 0)));
            Assert.Equal(old.level.petSelected, g.In(() => Level.petSelected));
            g.Seconds(30);
            Assert.Empty(g.faults);
            Assert.True(g.In(() => Level.tiles[0].hole.layerCount) > old.tiles[0].layerCount, "the workers dig on");
            // Quitting saves, so the read below checks a file the game wrote itself after loading
            // the reference one.
            g.host.run.Quit();
            Assert.Equal(3, SavedGames.Read(new MemoryStream(File.ReadAllBytes(g.saveFile))).tiles.Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
