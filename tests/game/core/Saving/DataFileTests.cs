/*
 * Drives DataFile, and GameData on top of it, against a TestSaveHost that holds the switches, the
 * global record and the logged oddities. Save writes the host's saveData first and then hands the
 * writer to a callback. Load reads in that same order, and calls a second callback when a new game
 * must start instead. A failing save is logged and leaves the old file in place, while a failing
 * load copies the file and its reason into a log folder.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Core.Saving;

public class DataFileTests
{
    [Fact]
    public void A_first_start_builds_a_new_game_whose_first_save_holds_ten_gems_and_english()
    {
        // With no record in the host, Load has to create one before Save can write it.
        using var host = new TestSaveHost { saveData = null! };
        var level = new NewLevel();
        var game = new GameData(host, level);

        game.Load();
        game.Save();

        Assert.Equal((1, 1), (level.created, host.loadDataCalls));
        Assert.EndsWith("/coreSave.gd2", game.fileName);
        using var saved = File.OpenRead(game.fileName);
        // The file is a run of separate streams, so each Read must stop exactly where the next one
        // starts: first the global record, then the count of 0 from NewLevel.
        var global = ReferenceFormatter.Read<OldSaveData>(saved);
        Assert.Equal((0L, 10, 0, "eng", 0, true, true, true), (global.gold, global.gems, global.currentLevel,
            global.activeLanguage, global.languageSet, global.audioEnabled, global.firstOpen, global.haptics));
        Assert.Equal(0, ReferenceFormatter.Read<int>(saved));
        Assert.Empty(host.oddities);
    }

    private sealed class NewLevel : ISavedLevel
    {
        public int created;

        public void SaveToFile(SaveWriter file) => file.WriteCount(0);

        /// <summary>
        /// Throwing here proves that a missing file goes straight to InitializeWithoutFile.
        /// </summary>
        public void LoadFromFile(SaveReader file) => throw new InvalidOperationException("there is no file to read");

        public void InitializeWithoutFile() => created++;
    }

    [Fact]
    public void A_saved_game_is_read_back_in_the_order_it_was_written()
    {
        using var host = new TestSaveHost { saveData = new SaveData { gems = 3, haptics = false } };
        var file = new DataFile(host);
        file.Save(host.fileName, w =>
        {
            w.Write(SaveStreamTests.FullLevelRecord().ToSaved());
            w.WriteCount(2);
            w.WriteCount(10);
            w.WriteCount(11);
        });
        // A fresh record makes sure that the 3 gems and the switched-off haptics checked below can
        // come only from the file.
        host.saveData = new SaveData();
        Level.DataFile? level = null;
        int tiles = -1;
        bool remain = true;

        file.Load(host.fileName, r =>
        {
            level = Level.DataFile.From(r.Read(Level.DataFile.className));
            tiles = r.ReadCount();
            // The count read just before is 2, so this passes over the streams holding 10 and 11
            // without decoding them, which leaves no bytes.
            r.Skip(tiles);
            remain = r.bytesRemain;
        }, () => throw new InvalidOperationException("the file was good"));

        Assert.Equal((3, false), (host.saveData.gems, host.saveData.haptics));
        Assert.Equal((1234.5f, 2, false), (level!.coins, tiles, remain));
        Assert.Equal(1, host.loadDataCalls);
    }

    /// <summary>
    /// One switch is off in each case, so either alone must stop the save, before the callback runs
    /// or the file is opened for writing.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_save_while_saving_is_off_or_before_play_leaves_the_file_alone(bool saveGame, bool levelReady)
    {
        using var host = new TestSaveHost();
        File.WriteAllBytes(host.fileName, [1, 2, 3]);
        host.saveGame = saveGame;
        host.levelReady = levelReady;
        bool written = false;

        new DataFile(host).Save(host.fileName, _ => written = true);

        Assert.False(written);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(host.fileName));
    }

    [Fact]
    public void A_save_that_fails_part_way_is_logged_and_keeps_the_last_good_file()
    {
        using var host = new TestSaveHost();
        var file = new DataFile(host);
        file.Save(host.fileName, w => w.WriteCount(1));
        byte[] good = File.ReadAllBytes(host.fileName);

        // The second save fails after its global record and a count are written, so writing
        // straight into the target would have destroyed the good file.
        file.Save(host.fileName, w =>
        {
            w.WriteCount(2);
            throw new InvalidOperationException("a tile could not write its record");
        });

        Assert.Equal(good, File.ReadAllBytes(host.fileName));
        // No half-written temporary file may stay behind either.
        Assert.Equal([Path.GetFileName(host.fileName)], Directory.GetFiles(host.dataFolder).Select(Path.GetFileName));
        Assert.Contains("a tile could not write its record", Assert.Single(host.oddities));
    }

    [Fact]
    public void A_save_into_a_folder_that_is_gone_is_logged_and_the_game_goes_on()
    {
        using var host = new TestSaveHost();

        // Save must swallow the missing folder error, because an exception escaping here would
        // fail the test.
        new DataFile(host).Save(host.dataFolder + "/gone/coreSave.gd2", w => w.WriteCount(0));

        Assert.Contains("Saving failed", Assert.Single(host.oddities));
    }

    [Fact]
    public void With_loading_off_every_run_is_a_new_game_and_the_core_is_never_marked_loaded()
    {
        using var host = new TestSaveHost { loadGame = false };
        File.WriteAllBytes(host.fileName, [1, 2, 3]);
        int created = 0;

        // The three bytes are no valid save, so reading them would fail and leave a backup folder;
        // the single directory entry below shows that neither happened.
        new DataFile(host).Load(host.fileName, _ => throw new InvalidOperationException("loading is off"), () => created++);

        Assert.Equal((1, 0), (created, host.loadDataCalls));
        Assert.Single(Directory.GetFileSystemEntries(host.dataFolder));
    }

    /// <summary>
    /// The cuts fail at different depths: in the first stream's opening bytes, inside the global
    /// record, and exactly between the two streams, where the global record reads well and the
    /// level is missing.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "not a save at all", "{\"gold\": 12}"u8.ToArray() },
        { "cut off in the global record", SavedGame()[..40] },
        { "cut off after the global record", SavedGame()[..SavedGlobalLength()] },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_cannot_be_read_is_kept_with_the_reason_and_a_new_game_starts(string what, byte[] bytes)
    {
        using var host = new TestSaveHost { saveData = new SaveData { gems = 99 } };
        File.WriteAllBytes(host.fileName, bytes);
        int created = 0;

        new DataFile(host).Load(host.fileName, r => Level.DataFile.From(r.Read(Level.DataFile.className)), () => created++);

        string kept = Path.Combine(host.dataFolder, "log202634-567");
        Assert.True(Directory.Exists(kept), what);
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(kept, "coreSave.gd2")));
        Assert.Contains("Exception", File.ReadAllText(Path.Combine(kept, "exception.txt")));
        Assert.Equal((1, 1), (created, host.loadDataCalls));
        // The 99 gems must go in every case: the first two fall back to a new record with 10, and
        // the third reads 10 from the file's own default record.
        Assert.Equal(10, host.saveData.gems);
        Assert.Equal(bytes, File.ReadAllBytes(host.fileName));
        Assert.Contains("a new game starts", Assert.Single(host.oddities));
    }

    [Fact]
    public void A_level_that_fails_to_restore_keeps_the_global_record_it_read()
    {
        using var host = new TestSaveHost { saveData = new SaveData { gems = 4, haptics = false } };
        var file = new DataFile(host);
        file.Save(host.fileName, w => w.WriteCount(1));
        host.saveData = new SaveData();
        int created = 0;

        // The stream after the global record is a plain count, so asking for a level record fails.
        // By then gems 4 and haptics false are already read, and they survive while the level
        // starts anew.
        file.Load(host.fileName, r => r.Read(Level.DataFile.className), () => created++);

        Assert.Equal((4, false, 1, 1), (host.saveData.gems, host.saveData.haptics, created, host.loadDataCalls));
        string reason = File.ReadAllText(Path.Combine(host.dataFolder, "log202634-567", "exception.txt"));
        Assert.Contains("Level+DataFile", reason);
    }

    [Fact]
    public void The_backup_folder_is_named_after_the_local_time_without_leading_zeros()
    {
        // Month, day, hour, minute and second are joined unpadded, so 14:05:09 becomes 1459.
        using var host = new TestSaveHost { localNow = new DateTime(2027, 11, 23, 14, 5, 9) };
        File.WriteAllText(host.fileName, "bad");

        new DataFile(host).BackupBuggyFile(host.fileName, "why");

        Assert.Equal("why", File.ReadAllText(Path.Combine(host.dataFolder, "log20271123-1459", "exception.txt")));
    }

    private static byte[] SavedGame()
    {
        var stream = new MemoryStream();
        var writer = new SaveWriter(stream);
        writer.Write(new SaveData().ToSaved());
        writer.Write(SaveStreamTests.FullLevelRecord().ToSaved());
        return stream.ToArray();
    }

    /// <summary>
    /// Measures the global record alone, which gives the offset where the level record starts in
    /// SavedGame.
    /// </summary>
    private static int SavedGlobalLength()
    {
        var stream = new MemoryStream();
        new SaveWriter(stream).Write(new SaveData().ToSaved());
        return (int)stream.Length;
    }
}
