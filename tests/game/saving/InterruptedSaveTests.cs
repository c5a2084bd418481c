/*
 * Breaks saves at chosen bytes and checks that the last whole save survives. FailingFile stands in
 * for the file that a save writes to, through the host's or GameData's createFile, and hands over
 * a copy of the folder at the moment of failure. That copy shows what a kill leaves, while the
 * folder itself shows what the running game makes of the error. The tests cover DataFile alone at
 * each byte, a whole game killed during a purchase, and a disk that refuses to write.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Core;
using Paydirt.Tests.Game.Core.Saving;
using Paydirt.Tests.Game.Units.Workers;
using Xunit;

namespace Paydirt.Tests.Game.Saving;

/// <summary>
/// A file that takes bytes until a set number has gone through, and then fails as the device would: the game
/// killed at that byte, the disk full, or the folder closed to writing. At the failure it keeps a copy of every
/// file in the folder as a kill would have left them.
/// </summary>
internal sealed class FailingFile(string path, long limit, Func<Exception> failure, Action<Dictionary<string, byte[]>>? killed = null)
    : Stream
{
    /// <summary>
    /// Folder opens this file again while it is still being written, which a share mode of None
    /// would refuse.
    /// </summary>
    private readonly FileStream file = new(path, FileMode.Create, FileAccess.Write, FileShare.Read);

    /// <summary>
    /// Takes the files directly in the folder, by bare name, so they can be written out again
    /// elsewhere.
    /// </summary>
    public static Dictionary<string, byte[]> Folder(string folder) =>
        Directory.GetFiles(folder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    /// <summary>
    /// The base Stream passes writes of spans on to this overload, so they meet the limit as well.
    /// </summary>
    public override void Write(byte[] buffer, int offset, int count)
    {
        long room = limit - file.Position;
        // A write that ends exactly at the limit still succeeds; the first byte beyond it fails.
        if (count <= room)
        {
            file.Write(buffer, offset, count);
            return;
        }
        // Writes the part that fits, as a real cut would: with limit 100, position 90 and count
        // 30, ten bytes go through.
        file.Write(buffer, offset, (int)Math.Max(0, room));
        // Flushed before the copy is taken, or bytes still in the buffer would be missing from it.
        // The copy comes before the throw, so it holds the folder before the saver can tidy up.
        file.Flush();
        killed?.Invoke(Folder(Path.GetDirectoryName(path)!));
        throw failure();
    }

    public override void Flush() => file.Flush();
    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    /// <summary>
    /// Readable although the stream cannot seek: a test takes the length inside the save's
    /// callback.
    /// </summary>
    public override long Length => file.Length;
    public override long Position { get => file.Position; set => throw new NotSupportedException(); }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            file.Dispose();
        base.Dispose(disposing);
    }
}

public class InterruptedSaveTests
{
    private sealed class Killed() : Exception("the game was killed");

    private static byte[] LevelPart(byte[] whole)
    {
        // Reads past the first record and returns the rest. Save writes that record itself from
        // the host's saveData, so the callbacks must supply only what follows it.
        var s = new MemoryStream(whole);
        new SaveReader(s).Read(SaveData.className);
        return whole[(int)s.Position..];
    }

    [Fact]
    public void A_save_killed_at_any_byte_leaves_the_last_whole_save_and_nothing_that_a_start_would_read()
    {
        using var host = new TestSaveHost();
        var file = new DataFile(host);
        byte[] played = LevelPart(SavedGames.playedFile);
        file.Save(host.fileName, w => w.stream.Write(played));
        byte[] lastWhole = File.ReadAllBytes(host.fileName);
        // Makes the next save differ from the last whole one, so that the comparisons can tell
        // them apart.
        host.saveData = new SaveData { gems = 3 };
        var wrong = new List<string>();

        int length = -1;
        // A run without a limit records what the complete new file looks like; the old file is
        // then put back as the starting point.
        host.createFile = p => new FailingFile(p, long.MaxValue, () => new Killed());
        file.Save(host.fileName, w => { w.stream.Write(played); length = (int)w.stream.Length; });
        byte[] next = File.ReadAllBytes(host.fileName);
        File.WriteAllBytes(host.fileName, lastWhole);
        // The length seen in the callback is that of the finished file, so nothing is written
        // after the callback.
        Assert.Equal(length, next.Length);

        // Each limit is below the full length, so each of these saves must fail.
        for (int at = 0; at < next.Length; at++)
        {
            Dictionary<string, byte[]>? left = null;
            host.createFile = p => new FailingFile(p, at, () => new Killed(), folder => left = folder);
            // Does not throw: Save takes the failure and reports it among the host's oddities,
            // counted at the end.
            file.Save(host.fileName, w => w.stream.Write(played));

            // The state at the kill: the old file untouched and beside it only the .tmp file,
            // holding a beginning of the new save.
            if (left == null || !left[Path.GetFileName(host.fileName)].AsSpan().SequenceEqual(lastWhole))
                wrong.Add($"killed at byte {at}: the last whole save was touched");
            else if (left.Count != 2 || !next.AsSpan().StartsWith(left[Path.GetFileName(host.fileName) + ".tmp"]))
                wrong.Add($"killed at byte {at}: the folder holds {string.Join(", ", left.Keys)}");
            // The state after a failure that the game survives: the .tmp file is gone too.
            if (!File.ReadAllBytes(host.fileName).AsSpan().SequenceEqual(lastWhole) || Directory.GetFiles(host.dataFolder).Length != 1)
                wrong.Add($"failed at byte {at}: the folder was not left as it was");
        }

        Assert.Empty(wrong);
        Assert.Equal(next.Length, host.oddities.Count);
        Assert.All(host.oddities, o => Assert.Contains("the game was killed", o));
    }

    /// <summary>Kill points in the save that follows the purchase of the second plot, from its first byte to its last.</summary>
    public static TheoryData<double> KillPoints => new() { 0, 0.3, 0.7, 0.999 };

    [Theory]
    [MemberData(nameof(KillPoints))]
    public void A_game_killed_while_it_saves_a_purchase_starts_from_its_last_whole_save_with_what_it_bought_working(double at)
    {
        // The game plays on in the first folder; the second receives only the files as they were
        // at the kill.
        var folder = Directory.CreateTempSubdirectory("paydirt-killed-").FullName;
        var after = Directory.CreateTempSubdirectory("paydirt-after-kill-").FullName;
        try
        {
            Dictionary<string, byte[]>? left = null;
            float coins;
            using (var g = new WorkerGame(coins: 100000, dataPath: folder))
            {
                g.HireAll();
                g.Seconds(2);
                g.Do(() => GameData.Save());
                coins = g.coins;
                // The size of the last whole save gives the scale for the kill point: 0.3 of 10000
                // bytes stops the next save after 3000.
                int size = (int)new FileInfo(g.In(() => GameData.FileName(Storage.persistentDataPath))).Length;
                // Only the first save after this is broken. Once the copy is held, later saves get
                // ordinary files.
                g.Do(() => GameData.createFile = p => left == null
                    ? new FailingFile(p, (long)(size * at), () => new Killed(), kept => left = kept)
                    : GameData.NewFile(p));
                g.GoToSecondPlot();
                Assert.True(g.In(() => Level.tileCount) == 3, "the second plot was bought");
                Assert.Contains(g.digger.faults, f => f.Contains("Saving failed", StringComparison.Ordinal));
            }
            Assert.NotNull(left);
            foreach (var (name, bytes) in left)
                File.WriteAllBytes(Path.Combine(after, name), bytes);

            // Begins with no coins of its own, so the sum compared below comes from the file.
            using var again = new WorkerGame(coins: 0, dataPath: after);

            // Two plots and the coins from before: the purchase is undone as a whole, not the plot
            // without its price.
            Assert.Equal((2, coins), again.In(() => (Level.tileCount, World.level.earnedCoins)));
            Assert.Empty(Directory.GetDirectories(after, "log*"));
            Assert.Equal(4, again.In(() => Level.units.Count(u => u is AIUnit && u.working && u.debt <= 0)));
            var layers = again.In(() => again.hole(0).layerCount);
            again.Seconds(40);
            // Being marked as working is not enough; the hole must gain layers within 40 seconds.
            Assert.True(again.In(() => again.hole(0).layerCount) > layers, "the workers bought before dig on");
            Assert.Empty(again.digger.faults);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            Directory.Delete(after, recursive: true);
        }
    }

    /// <summary>
    /// Ways for the file to fail: part way through the writing, or on being opened, by a thrown
    /// exception or by the system itself.
    /// </summary>
    public static TheoryData<string, Func<string, Stream>> Refusals => new()
    {
        { "the disk is full", p => new FailingFile(p, 100, () => new IOException("No space left on device")) },
        { "the folder takes no new files", p => throw new UnauthorizedAccessException($"Access to the path '{p}' is denied.") },
        // A folder in the way of the file that a save writes first: the system itself refuses.
        { "the file cannot be made", p => { Directory.CreateDirectory(p); return GameData.NewFile(p); } },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void When_the_disk_refuses_the_old_file_stays_whole_the_failure_is_logged_and_play_goes_on(string what, Func<string, Stream> create)
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-refused-").FullName;
        try
        {
            using var g = new CoreGame(dataPath: folder);
            g.Do(() => g.level.GetRewardCoins(700, notify: false));
            g.Do(() => GameData.Save());
            byte[] whole = File.ReadAllBytes(g.saveFile);
            // Swapped in only after a good save, so that there is an old file to keep whole.
            g.Do(() => GameData.createFile = create);

            g.Do(() => g.level.GetRewardCoins(300, notify: false));
            g.Do(() => GameData.Save());
            g.Seconds(5);

            Assert.Equal(whole, File.ReadAllBytes(g.saveFile));
            // Exactly one fault: the failure is logged, and the five seconds of play add no other.
            Assert.Contains("Saving failed", Assert.Single(g.faults));
            // 700 + 300: the coins stay in memory although the file still holds the save from
            // before the second reward.
            Assert.Equal(1000f, g.level.earnedCoins);
            Assert.True(g.In(() => World.level.isReady), what);

            g.Do(() => GameData.createFile = GameData.NewFile);
            // The refusal that puts a folder in the way leaves it there, and it would block the
            // next save as well.
            if (Directory.Exists(g.saveFile + ".tmp"))
                Directory.Delete(g.saveFile + ".tmp");
            g.Do(() => GameData.Save());
            Assert.Equal(1000f, g.SavedLevel().coins);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
