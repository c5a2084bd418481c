/*
 * Checks that the save format is compatible in both directions: what SaveWriter writes is read by
 * ReferenceFormatter, and what ReferenceFormatter writes from the old record types is read by
 * SaveReader. Other tests send records through our own writer and reader alone. Values lie one
 * after another in a stream, so each test reads them in the order they were written.
 * FullLevelRecord supplies a filled level record, which SaveDamageTests uses too, and RoundTrip
 * carries one record through writer and reader.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Core.Saving;

public class SaveStreamTests
{
    /// <summary>
    /// One time is Local and the other Utc so that both kinds are covered. DateTime equality
    /// ignores Kind, which is why the first test compares Kind separately.
    /// </summary>
    private static readonly DateTime saved = new(2026, 12, 29, 0, 0, 0, DateTimeKind.Local);
    private static readonly DateTime treasure = new(2026, 11, 3, 17, 45, 12, DateTimeKind.Utc);

    [Fact]
    public void What_we_write_is_read_back_by_the_reference_formatter_stream_by_stream()
    {
        var stream = new MemoryStream();
        var writer = new SaveWriter(stream);
        // 1L << 40 is about 1.1 trillion, beyond the range of an int, so gold cut to 32 bits would
        // show.
        writer.Write(new SaveData { gold = 1L << 40, gems = 7, activeLanguage = "tur", haptics = false }.ToSaved());
        writer.WriteCount(3);
        writer.Write(FullLevelRecord().ToSaved());
        writer.WriteBool(true);
        writer.WriteFloats([0, 12.5f, -1]);
        // Writing leaves the position at the end, so the stream must be rewound before the first
        // read.
        stream.Position = 0;

        var global = ReferenceFormatter.Read<OldSaveData>(stream);
        // audioEnabled and firstOpen were not set above; their true values are what a new SaveData
        // starts with.
        Assert.Equal((1L << 40, 7, "tur", true, true, false),
            (global.gold, global.gems, global.activeLanguage, global.audioEnabled, global.firstOpen, global.haptics));
        Assert.Equal(3, ReferenceFormatter.Read<int>(stream));

        var level = ReferenceFormatter.Read<OldLevelData>(stream);
        Assert.Equal((saved, DateTimeKind.Local), (level.lastSaved, level.lastSaved.Kind));
        Assert.Equal((treasure, DateTimeKind.Utc), (level.treasureDate, level.treasureDate.Kind));
        // earnedCoins is -1 although FullLevelRecord never sets it: that is its starting value,
        // and it marks the amount as being held in newEarnedCoins.
        Assert.Equal((12, 2, 9, -1, 1234.5f, 3, RateState.DeclinedTwice), (level.playCount, level.levelIndex,
            level.playerLevel, level.earnedCoins, level.newEarnedCoins, level.playerTile, level.rated));
        Assert.Equal([100, 0, 0], level.petUnlockPayed!);
        Assert.Equal([Level.DataFile.PetEntry(tile: 4, index: 2)], level.petsLockedOwned!);
        Assert.Equal((300f, 120f, false), (level.playerUpgradeInfo!.cost, level.playerUpgradeInfo.payed, level.playerUpgradeInfo.locked));

        Assert.True(ReferenceFormatter.Read<bool>(stream));
        Assert.Equal([0, 12.5f, -1], ReferenceFormatter.Read<float[]>(stream));
        // The reference formatter has to consume exactly what was written; a surplus byte would
        // leave the position short of the length.
        Assert.Equal(stream.Length, stream.Position);
    }

    [Fact]
    public void Files_of_earlier_versions_are_read_by_member_name()
    {
        // petUnlockPayed and petsLockedOwned are left out on purpose, to see what the reader makes
        // of members without a value.
        var old = new OldLevelData
        {
            lastSaved = saved,
            playCount = 5,
            earnedCoins = -1,
            earnedGems = -1,
            newEarnedCoins = 77.25f,
            newEarnedGems = 3,
            treasureDate = treasure,
            rated = RateState.Rated,
            petSelected = [1, 2, 3],
            playerUpgradeInfo = new OldItemInfo { cost = 50, payed = 20, locked = true, rvLocation = "upgrade" },
        };
        // The order here is the order of the reads below: global record, level record, count,
        // flag, floats.
        var reader = new SaveReader(ReferenceFormatter.Streams(
            new OldSaveData { gems = 40, activeLanguage = "rus", audioEnabled = true }, old, 2, false, new[] { 4f, 0f }));

        var global = SaveData.From(reader.Read(SaveData.className));
        var level = Level.DataFile.From(reader.Read(Level.DataFile.className));

        Assert.Equal((40, "rus", true, false), (global.gems, global.activeLanguage, global.audioEnabled, global.haptics));
        // Both whole-number amounts are -1, so coins and gems come from the float members, 77.25
        // and 3.
        Assert.Equal((saved, treasure, 5, 77.25f, 3f, RateState.Rated),
            (level.lastSaved, level.treasureDate, level.playCount, level.coins, level.gems, level.rated));
        Assert.Equal([1, 2, 3], level.petSelected);
        // A missing petUnlockPayed becomes three zeros, one for each pet slot, while a missing
        // petsLockedOwned stays null, so code using the latter must allow for null.
        Assert.Equal([0, 0, 0], level.petUnlockPayed);
        Assert.Null(level.petsLockedOwned);
        Assert.Equal((50f, 20f, true), (level.playerUpgradeInfo!.cost, level.playerUpgradeInfo.payed, level.playerUpgradeInfo.locked));
        Assert.Equal(2, reader.ReadCount());
        Assert.False(reader.ReadBool());
        Assert.Equal([4f, 0f], reader.ReadFloats());
        Assert.False(reader.bytesRemain);
    }

    [Fact]
    public void A_record_from_before_float_payments_keeps_its_whole_coins_and_reads_the_rest_as_defaults()
    {
        var reader = new SaveReader(ReferenceFormatter.Streams(
            new OldestLevelData { playCount = 2, earnedCoins = 250, earnedGems = 0, music = true }));

        var level = Level.DataFile.From(reader.Read(Level.DataFile.className));

        // The whole numbers 250 and 0 are used as they stand. Zero counts as a real amount,
        // because only -1 hands over to the float member.
        Assert.Equal((250f, 0f, 2, true), (level.coins, level.gems, level.playCount, level.music));
        Assert.Equal((RateState.FirstAttempt, default(DateTime), 0), (level.rated, level.treasureDate, level.levelIndex));
        Assert.Equal([0, 0, 0], level.petSelected);
        Assert.Null(level.playerUpgradeInfo);
        // The record itself keeps null for the missing upgrade; PlayerUpgradeInfoOrNew stands in
        // with an upgrade that costs 0 and is locked.
        Assert.Equal((0f, true), (level.PlayerUpgradeInfoOrNew().cost, level.PlayerUpgradeInfoOrNew().locked));
    }

    /// <summary>
    /// Rows are old whole number, float amount, expected coins. With 99.5 in the float member, 250
    /// gives 250 and 0 gives 0; only -1 lets the 99.5 through.
    /// </summary>
    [Theory]
    [InlineData(250, 99.5f, 250f)]
    [InlineData(-1, 99.5f, 99.5f)]
    [InlineData(0, 99.5f, 0f)]
    public void The_old_whole_number_wins_unless_it_is_minus_one(int earnedCoins, float newEarnedCoins, float coins)
    {
        var record = new Level.DataFile { earnedCoins = earnedCoins, newEarnedCoins = newEarnedCoins };

        Assert.Equal(coins, RoundTrip(record).coins);
    }

    [Fact]
    public void Our_own_record_comes_back_whole()
    {
        var back = RoundTrip(FullLevelRecord());

        Assert.Equal((saved, treasure, 12, 2, 9, 40, -1, -1, 1234.5f, 56f, 3, 2, 1),
            (back.lastSaved, back.treasureDate, back.playCount, back.levelIndex, back.playerLevel, back.nuggetCount,
             back.earnedCoins, back.earnedGems, back.newEarnedCoins, back.newEarnedGems, back.playerTile,
             back.ownedPets, back.ownedLockedPets));
        // haptics and petShopVisited are not set by FullLevelRecord, so their false values show
        // that unset flags survive beside the set ones.
        Assert.Equal((true, false, true, false, true, 6, RateState.DeclinedTwice), (back.music, back.haptics,
            back.unitShopVisited, back.petShopVisited, back.startedMonument, back.currentTreasure, back.rated));
        Assert.Equal([100, 0, 0], back.petUnlockPayed);
        Assert.Equal([2, 0, 1], back.petSelected);
        int entry = Assert.Single(back.petsLockedOwned!);
        // A locked pet is stored as one int made by PetEntry; PetTile and PetIndex must take it
        // apart again into tile 4 and index 2.
        Assert.Equal((4, 2), (Level.DataFile.PetTile(entry), Level.DataFile.PetIndex(entry)));
        Assert.Equal((300f, 120f, false), (back.playerUpgradeInfo!.cost, back.playerUpgradeInfo.payed, back.playerUpgradeInfo.locked));
    }

    [Fact]
    public void Every_kind_of_member_survives_with_nulls_and_extremes()
    {
        var stream = new MemoryStream();
        // The values sit at the edges of their types: float.Epsilon is the smallest positive
        // float, and the string has letters that take more than one byte in UTF-8. A null array
        // and an empty one are both written, because the reader must keep them apart.
        new SaveWriter(stream).Write(new SavedObject("Probe+DataFile")
            .Int("i", int.MinValue).Long("l", long.MaxValue).UInt("u", uint.MaxValue).Float("f", float.Epsilon)
            .Bool("b", true).String("s", "Çukur ağzı ✓").String("none", null).Ints("noInts", null)
            .Floats("noFloats", null).Bools("bools", [true, false, true]).Ints("empty", [])
            .Object("nothing", "Probe+Inner", null)
            .Object("inner", "Probe+Inner", new SavedObject("Probe+Inner").Floats("f", [1.5f]).Enum("e", "Kind", 3)));
        stream.Position = 0;

        var r = new SaveReader(stream).Read("Probe+DataFile");

        Assert.Equal((int.MinValue, long.MaxValue, uint.MaxValue, float.Epsilon, true, "Çukur ağzı ✓"),
            (r.Int("i"), r.Long("l"), r.UInt("u"), r.Float("f"), r.Bool("b"), r.String("s")));
        // Null members are written under their names and must come back as null, not as an empty
        // string, an empty array or a blank object.
        Assert.Equal((null, null, null, null), (r.String("none"), r.Ints("noInts"), r.Floats("noFloats"), r.Object("nothing", "Probe+Inner")));
        Assert.Equal([true, false, true], r.Bools("bools")!);
        Assert.Empty(r.Ints("empty")!);
        var inner = r.Object("inner", "Probe+Inner")!;
        Assert.Equal([1.5f], inner.Floats("f")!);
        Assert.Equal(3, inner.Enum("e", "Kind"));
    }

    [Fact]
    public void Every_member_kind_crosses_both_ways_even_with_a_class_met_twice()
    {
        var ours = new MemoryStream();
        // Two members share the class UnlockableItemInfo and two share the enum RateState, so the
        // reader meets a type it has already seen in the same stream. The flags value 0x8000_0001
        // has its top bit set and would turn negative if treated as a signed int.
        new SaveWriter(ours).Write(new SavedObject(OldProbe.className)
            .UInt("flags", 0x8000_0001).Long("gold", -5).String("name", "Ada").String("none", null)
            .Floats("location", [1, 2, 3, 0, 359.5f, 0]).Bools("petsBought", [false, true]).Ints("removed", [7, 30])
            .Object("hole", UnlockableItemInfo.className, new UnlockableItemInfo(10, true) { payed = 1 }.ToSaved())
            .Object("minecart", UnlockableItemInfo.className, new UnlockableItemInfo(20, false) { payed = 2 }.ToSaved())
            .Object("missing", UnlockableItemInfo.className, null)
            .Enum("first", nameof(RateState), (int)RateState.Refused).Enum("second", nameof(RateState), (int)RateState.Rated));
        ours.Position = 0;
        var old = ReferenceFormatter.Read<OldProbe>(ours);
        // The object just read from our bytes is written again by the reference formatter, so the
        // same values now test our reader on bytes we did not write.
        var theirs = ReferenceFormatter.Streams(old);

        var r = new SaveReader(theirs).Read(OldProbe.className);

        // This comparison judges our writer, the next one our reader; a failure in only one of
        // them tells which side is wrong.
        Assert.Equal((0x8000_0001u, -5L, "Ada", null, RateState.Refused, RateState.Rated),
            (old.flags, old.gold, old.name, old.none, old.first, old.second));
        // The reader hands enums back as plain ints, hence the casts on the expected side.
        Assert.Equal((0x8000_0001u, -5L, "Ada", null, (int)RateState.Refused, (int)RateState.Rated),
            (r.UInt("flags"), r.Long("gold"), r.String("name"), r.String("none"),
             r.Enum("first", nameof(RateState)), r.Enum("second", nameof(RateState))));
        Assert.Equal([1, 2, 3, 0, 359.5f, 0], r.Floats("location")!);
        Assert.Equal([false, true], r.Bools("petsBought")!);
        Assert.Equal([7, 30], r.Ints("removed")!);
        var hole = UnlockableItemInfo.From(r, "hole")!;
        var minecart = UnlockableItemInfo.From(r, "minecart")!;
        Assert.Equal((10f, 1f, true, 20f, 2f, false),
            (hole.cost, hole.payed, hole.locked, minecart.cost, minecart.payed, minecart.locked));
        Assert.Null(UnlockableItemInfo.From(r, "missing"));
    }

    /// <summary>
    /// Builds a new record with new arrays on each call, so a caller may change its copy freely.
    /// earnedCoins and earnedGems are left at -1; setting either would make it win over the float
    /// amount given here.
    /// </summary>
    internal static Level.DataFile FullLevelRecord() => new()
    {
        lastSaved = saved,
        playCount = 12,
        levelIndex = 2,
        playerLevel = 9,
        nuggetCount = 40,
        newEarnedCoins = 1234.5f,
        newEarnedGems = 56,
        playerTile = 3,
        ownedPets = 2,
        ownedLockedPets = 1,
        treasureDate = treasure,
        music = true,
        unitShopVisited = true,
        startedMonument = true,
        currentTreasure = 6,
        rated = RateState.DeclinedTwice,
        petUnlockPayed = [100, 0, 0],
        petSelected = [2, 0, 1],
        petsLockedOwned = [Level.DataFile.PetEntry(tile: 4, index: 2)],
        playerUpgradeInfo = new UnlockableItemInfo(300, locked: false) { payed = 120 },
    };

    /// <summary>
    /// The class name passed to Read must be that of the record, as a record of another class is
    /// refused.
    /// </summary>
    private static Level.DataFile RoundTrip(Level.DataFile record)
    {
        var stream = new MemoryStream();
        new SaveWriter(stream).Write(record.ToSaved());
        stream.Position = 0;
        return Level.DataFile.From(new SaveReader(stream).Read(Level.DataFile.className));
    }
}
