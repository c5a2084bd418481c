/*
 * Feeds impossible or damaged save data to SaveReader and to the record parsers, and checks that
 * the load stops with an expected exception instead of yielding a bad record. Bytes and Reader run
 * a write action against an in-memory SaveWriter and hand back the bytes or a new SaveReader over
 * them, so no case needs a file. Damage enters in three ways: records with impossible members,
 * values read as another kind, and sound bytes altered afterwards by Patch or by a bit flip. Level
 * starts from the full record of SaveStreamTests and changes it in one place, so a refusal points
 * at that change.
 */
using System.Runtime.Serialization;
using System.Text;
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Core.Saving;

public class SaveDamageTests
{
    /// <summary>
    /// Each row pairs a label for the failure message with a record. The later rows carry a single
    /// member or another class name; members left out read as defaults, so the refusal must come
    /// from what the row does hold.
    /// </summary>
    public static TheoryData<string, SavedObject> Impossible => new()
    {
        { "coins that are not a number", Level(r => r.newEarnedCoins = float.NaN) },
        { "endless gems", Level(r => r.newEarnedGems = float.PositiveInfinity) },
        { "a wallet below zero", Level(r => r.earnedCoins = -7) },
        { "a rating state that does not exist", Level(r => r.rated = (RateState)9) },
        { "plays below zero", Level(r => r.playCount = -1) },
        { "a treasure before the first", Level(r => r.currentTreasure = -4) },
        { "an upgrade that costs no number", Level(r => r.playerUpgradeInfo!.cost = float.NaN) },
        { "an upgrade paid below zero", Level(r => r.playerUpgradeInfo!.payed = -3) },
        { "a pet slot paid below zero", Level(r => r.petUnlockPayed[2] = -500) },
        { "coins kept as text", new SavedObject(Paydirt.Game.Level.DataFile.className).String("newEarnedCoins", "12") },
        { "pets kept as floats", new SavedObject(Paydirt.Game.Level.DataFile.className).Floats("petSelected", [1]) },
        { "an upgrade record of another class", new SavedObject(Paydirt.Game.Level.DataFile.className)
            .Object("playerUpgradeInfo", "MapTile+DataFile", new SavedObject("MapTile+DataFile")) },
        { "the record of another class", new SavedObject("MapTile+DataFile").Int("id", 0) },
    };

    [Theory]
    [MemberData(nameof(Impossible))]
    public void A_level_record_that_only_damage_can_make_stops_the_load(string what, SavedObject record)
    {
        // The record is written outside the capture below, so an exception from the writer fails
        // the test instead of passing as a refusal.
        var reader = Reader(w => w.Write(record));

        var e = Record.Exception(() => Paydirt.Game.Level.DataFile.From(reader.Read(Paydirt.Game.Level.DataFile.className)));

        // When nothing was thrown, e is null, the type test is false and the label tells which row
        // was let through.
        Assert.True(e is SaveFormatException, $"{what}: {e}");
    }

    /// <summary>
    /// Zero layers is refused as well as a negative count, and maxLayerCount + 1 lies just past the
    /// upper limit. The last row isolates the pet count, with -1 pets on a tile of 60 layers.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(MapTile.DataFile.maxLayerCount + 1, 0)]
    [InlineData(60, -1)]
    public void A_tile_deeper_than_any_game_digs_or_with_pets_below_zero_stops_the_load(int layers, int petsBought)
    {
        var reader = Reader(w => w.Write(new MapTile.DataFile { id = 2, layerCount = layers, petsBoughtCount = petsBought }.ToSaved()));

        Assert.Throws<SaveFormatException>(() => MapTile.DataFile.From(reader.Read(MapTile.DataFile.className)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(SaveReader.maxLength + 1)]
    public void A_count_out_of_all_reason_stops_the_load(int count)
    {
        Assert.Throws<SaveFormatException>(() => Reader(w => w.WriteCount(count)).ReadCount());
    }

    [Fact]
    public void The_wrong_kind_of_stream_where_a_count_belongs_stops_the_load()
    {
        Assert.Throws<SaveFormatException>(() => Reader(w => w.WriteBool(true)).ReadCount());
        Assert.Throws<SaveFormatException>(() => Reader(w => w.WriteCount(2)).Read(SaveData.className));
        Assert.Throws<SaveFormatException>(() => Reader(w => w.WriteCount(2)).ReadFloats());
        // An empty stream ends in EndOfStreamException, not SaveFormatException, so code that
        // loads a save has to expect both.
        Assert.Throws<EndOfStreamException>(() => Reader(_ => { }).ReadCount());
    }

    [Fact]
    public void An_array_that_claims_two_billion_entries_fails_without_taking_the_memory()
    {
        byte[] bytes = Bytes(w => w.Write(new SavedObject("Probe").Ints("a", [5, 6])));
        // Only the claimed length changes, from 2 to int.MaxValue; the entries behind it are still
        // just 5 and 6. Both headers are 10 bytes long (1 + 4 + 4 + 1), so nothing after them
        // moves.
        Patch(bytes, ArrayHeader(length: 2), ArrayHeader(length: int.MaxValue));

        var e = Record.Exception(() => new SaveReader(new MemoryStream(bytes)).Read("Probe").Ints("a"));

        // Reserving the claimed array at once would raise OutOfMemoryException, which is not among
        // the accepted types and so fails the test.
        Assert.True(e is EndOfStreamException or SerializationException or SaveFormatException, e?.ToString());
    }

    [Fact]
    public void An_array_longer_than_any_the_game_writes_is_refused()
    {
        // All the entries really are in the stream, so the refusal comes from the length and not
        // from missing data.
        var reader = Reader(w => w.Write(new SavedObject("Probe").Ints("a", new int[SaveReader.maxLength + 1])));

        Assert.Throws<SaveFormatException>(() => reader.Read("Probe").Ints("a"));
    }

    /// <summary>
    /// Every single-bit flip of a saved game either fails in one of the ways the load boundary expects, or reads as
    /// records whose wallet is still a wallet.
    /// </summary>
    [Fact]
    public void Every_flipped_bit_either_fails_as_damage_or_reads_as_a_sound_record()
    {
        byte[] good = Bytes(w =>
        {
            w.Write(new SaveData().ToSaved());
            w.Write(SaveStreamTests.FullLevelRecord().ToSaved());
        });
        // Failures are gathered rather than asserted one at a time, so a single run names every
        // bit that went wrong.
        var failures = new List<string>();

        for (int i = 0; i < good.Length * 8; i++)
        {
            byte[] bad = (byte[])good.Clone();
            // Bit i sits in byte i / 8 under the mask 1 << (i % 8): bit 19 is byte 2, mask 8. The
            // clone keeps earlier flips out of this pass.
            bad[i / 8] ^= (byte)(1 << (i % 8));
            try
            {
                var reader = new SaveReader(new MemoryStream(bad));
                SaveData.From(reader.Read(SaveData.className));
                var level = Paydirt.Game.Level.DataFile.From(reader.Read(Paydirt.Game.Level.DataFile.className));
                // The comparisons are negated as a whole because NaN >= 0 is false, so a wallet of
                // NaN counts as unsound too.
                if (!(level.coins >= 0 && level.gems >= 0 && level.petSelected.Length == 3 && level.petUnlockPayed.Length == 3))
                    failures.Add($"bit {i}: read an unsound record");
            }
            catch (Exception e) when (e is EndOfStreamException or SerializationException or DecoderFallbackException
                or NotSupportedException or SaveFormatException)
            {
            }
            catch (Exception e)
            {
                failures.Add($"bit {i}: {e.GetType().Name}: {e.Message}");
            }
        }

        Assert.Empty(failures);
    }

    /// <summary>
    /// FullLevelRecord builds a new record on each call, so a change made here does not leak into
    /// other rows.
    /// </summary>
    private static SavedObject Level(Action<Paydirt.Game.Level.DataFile> change)
    {
        var record = SaveStreamTests.FullLevelRecord();
        change(record);
        return record.ToSaved();
    }

    private static byte[] Bytes(Action<SaveWriter> write)
    {
        var stream = new MemoryStream();
        write(new SaveWriter(stream));
        return stream.ToArray();
    }

    private static SaveReader Reader(Action<SaveWriter> write) => new(new MemoryStream(Bytes(write)));

    // The record of an array of 32-bit integers whose object id is 3, the first after the root and its library.
    private static byte[] ArrayHeader(int length) =>
        [15, 3, 0, 0, 0, .. BitConverter.GetBytes(length), 8];

    /// <summary>
    /// Overwrites the first match in place. The replacement should be as long as the pattern, or it
    /// would run over the bytes that follow; the assertion stops a test whose pattern is absent.
    /// </summary>
    private static void Patch(byte[] bytes, byte[] find, byte[] replace)
    {
        int at = bytes.AsSpan().IndexOf(find);
        Assert.True(at >= 0, "the array record is where the writer puts it");
        replace.CopyTo(bytes, at);
    }
}
