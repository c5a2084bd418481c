/*
 * Damages a good save in random ways and checks that the game copes. The first test feeds
 * thousands of damaged copies to the reader alone and watches its results, exceptions and memory;
 * the second starts whole games on fewer copies, since each costs a full start. Both collect
 * faults in a list with the number of the file instead of stopping at the first, and both end by
 * checking that the damage led to each outcome often enough to mean something.
 */
using System.Buffers.Binary;
using System.Runtime.Serialization;
using System.Text;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Core;
using Xunit;

namespace Paydirt.Tests.Game.Saving;

public class DamagedFileTests
{
    /// <summary>
    /// Fixed, so that a file number in a failure names the same damage on the next run. The second
    /// test adds 1 to get other damage.
    /// </summary>
    private const int seed = 20261229;

    /// <summary>A damaged copy of a good file: cut short, bits flipped, a number overwritten, a piece lost or doubled.</summary>
    internal static byte[] Damage(byte[] good, Random random)
    {
        // Works on a copy, because the same good file is damaged again in each round.
        var bytes = (byte[])good.Clone();
        switch (random.Next(6))
        {
            case 0:
                // The upper bound is exclusive: at least one byte is lost, and the result may be
                // empty.
                return bytes[..random.Next(bytes.Length)];
            case 1:
                // One to three flips; two may hit the same bit and undo each other, so a copy can
                // come out unharmed.
                for (int n = random.Next(1, 4); n > 0; n--)
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return bytes;
            case 2:
                int[] extremes = [-1, int.MinValue, int.MaxValue, 1 << 20, 1 << 24, 0, random.Next()];
                // Any offset will do, aligned or not, so the number may straddle two fields.
                // Keeping the start below Length - 4 leaves room for all four bytes.
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(random.Next(bytes.Length - 4)), extremes[random.Next(extremes.Length)]);
                return bytes;
            case 3:
                float[] floats = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, -1e30f, 1e30f];
                BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(random.Next(bytes.Length - 4)), floats[random.Next(floats.Length)]);
                return bytes;
            case 4:
                int from = random.Next(bytes.Length), length = random.Next(1, 64);
                // The end of the cut is clamped to the file's end, so a cut near the end only
                // shortens the tail.
                return [.. bytes[..from], .. bytes[Math.Min(bytes.Length, from + length)..]];
            default:
                int at = random.Next(bytes.Length), size = Math.Min(random.Next(1, 200), bytes.Length - at);
                // The two slices overlap by size bytes: with at 10 and size 3, bytes 10 to 12
                // appear twice.
                return [.. bytes[..(at + size)], .. bytes[at..]];
        }
    }

    /// <summary>The ways a damaged file may fail to read; anything else is a fault of the reader.</summary>
    internal static bool IsDamage(Exception e) => e is SaveFormatException or EndOfStreamException or SerializationException
        or DecoderFallbackException or NotSupportedException;

    [Fact]
    public void Thousands_of_damaged_files_either_read_as_sound_records_or_fail_as_damage_without_taking_memory()
    {
        byte[] good = SavedGames.playedFile;
        var random = new Random(seed);
        var faults = new List<string>();
        int read = 0;

        for (int i = 0; i < 4000; i++)
        {
            byte[] bad = Damage(good, random);
            // Counts what this thread has allocated so far, collected or not, so the difference
            // after the read is all that the read took.
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                var records = SavedGames.Read(new MemoryStream(bad));
                read++;
                // Written as a negated >= because NaN fails each comparison; a plain < 0 would let
                // NaN pass as sound.
                if (!(records.level.coins >= 0 && records.tiles.All(t => t.payment >= 0 && t.layerCount >= 1)))
                    faults.Add($"file {i}: read as an unsound record");
            }
            catch (Exception e) when (IsDamage(e))
            {
            }
            catch (Exception e)
            {
                faults.Add($"file {i}: {e.GetType().Name}: {e.Message}");
            }
            // Checked after failures too: a reader that reserves room for a huge damaged count is
            // caught even if it then fails properly. The limit is 16 << 20 bytes, 16 MB.
            long taken = GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (taken > 16 << 20)
                faults.Add($"file {i}: took {taken >> 20} MB to read {bad.Length} bytes");
        }

        Assert.Empty(faults);
        // At least 100 of the 4000 must be read and at least 100 refused, or the damage tests only
        // one side.
        Assert.InRange(read, 100, 3900);
    }

    /// <summary>
    /// Damaged files started as whole games: each loads and plays, or is kept in the dated folder with its reason
    /// while a clean new game plays instead.
    /// </summary>
    [Fact]
    public void A_damaged_file_loads_to_a_playable_game_or_is_kept_while_a_clean_new_game_starts()
    {
        byte[] good = SavedGames.playedFile;
        var random = new Random(seed + 1);
        var faults = new List<string>();
        int kept = 0;

        for (int i = 0; i < 80; i++)
        {
            byte[] bad = Damage(good, random);
            var folder = Directory.CreateTempSubdirectory("paydirt-damaged-").FullName;
            try
            {
                File.WriteAllBytes(GameData.FileName(folder), bad);
                using var g = new CoreGame(dataPath: folder);
                g.Seconds(2);
                var logs = Directory.GetDirectories(folder, "log*");
                var playing = g.In(() => World.level.isReady && Level.tileCount >= 2 && Level.tiles.All(t => t.Alive()));
                // The notice that a new game starts is the expected answer to a refused file;
                // other faults count against the game.
                var unexpected = g.faults.Where(f => !f.Contains("a new game starts")).ToList();
                if (!playing)
                    faults.Add($"file {i}: the game does not play");
                if (unexpected.Count > 0)
                    faults.Add($"file {i}: {string.Join(" | ", unexpected)}");
                // One log folder means the file was refused; none means that it loaded in spite of
                // the damage.
                if (logs.Length == 1)
                {
                    kept++;
                    if (!File.ReadAllBytes(Path.Combine(logs[0], "coreSave.gd2")).AsSpan().SequenceEqual(bad) ||
                        !File.Exists(Path.Combine(logs[0], "exception.txt")))
                        faults.Add($"file {i}: the kept copy is not the file with its reason");
                    if (g.In(() => World.level.earnedCoins != 0 || Level.tileCount != 2 || !Level.isNewGame))
                        faults.Add($"file {i}: the new game is not clean");
                }
                else if (logs.Length > 1)
                    faults.Add($"file {i}: {logs.Length} backups");
                // Whichever game is playing, its own save must be readable again; a failure here
                // throws and is listed as a fault.
                g.Do(() => GameData.Save());
                SavedGames.Read(new MemoryStream(File.ReadAllBytes(g.saveFile)));
            }
            catch (Exception e)
            {
                faults.Add($"file {i}: {e.GetType().Name}: {e.Message}");
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        Assert.Empty(faults);
        // Of 80 files some must be refused and some must load, so that both branches are
        // exercised.
        Assert.InRange(kept, 8, 75);
    }
}
