/*
 * Checks that unit records stay compatible with older saves in both directions, using .NET's
 * BinaryFormatter as the reference. One test writes a record with SaveWriter and lets the
 * formatter read it into an old class layout; the other has the formatter write an even older
 * layout and reads it with SaveReader and DataFile.From. The private classes stand for those
 * layouts, and the Names binder hides their real type names. Their field names are part of the
 * format, so renaming one breaks the match.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Units;

public sealed class UnitRecordTests
{
    /// <summary>The unit record as the versions of the game that players already have wrote it, member for member.</summary>
    [Serializable]
    private sealed class OldUnitData
    {
        public int id = 0;
        public float[] location = [];
        /// <summary>
        /// The payment has two fields: this integer, and the float newPayed that carries the amount
        /// in records written now.
        /// </summary>
        public int payed = 0;
        public float newPayed = 0;
        public int ladder = 0;
        public bool climb = false;
        public bool climbStoped = false;
        public float climbPointUp = 0;
        public float climbPointDown = 0;
        public float exitDistance = 0;
        public bool working = false;
        public int way = 0;
        public int wayPoint = 0;
        public bool effects = false;
        public int level = 0;
        public int levelProgress = 0;
        public bool workOnMonument = false;
        public uint flags = 0;
        public int tileId = 0;
        public int shovelLevel = 0;
        public int speedLevel = 0;
        public int pickupLevel = 0;
        public int luckLevel = 0;
    }

    /// <summary>A record from before the upgrades, with its payment still an integer.</summary>
    [Serializable]
    private sealed class OldestUnitData
    {
        public int id;
        public float[] location = [];
        public int payed;
        public bool working;
        public int tileId;
        public int level;
    }

    /// <summary>
    /// Writing puts the game's own class name on whatever is serialized, under a foreign assembly
    /// name. Reading ignores both names and picks OldUnitData, so this binder cannot read a record
    /// back as OldestUnitData.
    /// </summary>
    private sealed class Names : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = "Assembly-Of-An-Older-Version, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
            typeName = UnitController.DataFile.className;
        }

        public override Type? BindToType(string assemblyName, string typeName) => typeof(OldUnitData);
    }

    private static BinaryFormatter Reference() => new() { Binder = new Names() };

    [Fact]
    public void A_record_we_write_is_read_member_for_member_by_the_older_versions()
    {
        // The scalars set here all differ from their type's default, so a member lost on the way
        // shows up as a zero or false in the comparison.
        var record = new UnitController.DataFile
        {
            id = 3,
            location = [1.5f, -0.9f, 2, 0, 270, 0],
            newPayed = 25,
            ladder = -1,
            climb = true,
            climbStoped = true,
            climbPointUp = 0.4f,
            climbPointDown = -3,
            exitDistance = 1.1f,
            working = true,
            way = 2,
            wayPoint = 4,
            effects = true,
            level = 6,
            levelProgress = 120,
            workOnMonument = true,
            flags = 0x8000_0001,
            tileId = 1,
            shovelLevel = 2,
            speedLevel = 3,
            pickupLevel = 4,
            luckLevel = 5,
        };
        using var stream = new MemoryStream();

        new SaveWriter(stream).Write(record.ToSaved());
        // Writing leaves the stream at its end, so it is rewound before the formatter reads.
        stream.Position = 0;
        var old = (OldUnitData)Reference().Deserialize(stream);

        // The old integer payment comes out as -1 although the initializer never sets it, while
        // the real amount of 25 travels in newPayed.
        Assert.Equal((3, -1, 25f, -1, true, true, 0.4f, -3f, 1.1f), (old.id, old.payed, old.newPayed, old.ladder, old.climb, old.climbStoped, old.climbPointUp, old.climbPointDown, old.exitDistance));
        // The flags value has its top bit set and is above int.MaxValue, so it survives only if it
        // is kept as an unsigned 32-bit number.
        Assert.Equal((true, 2, 4, true, 6, 120, true, 0x8000_0001u, 1), (old.working, old.way, old.wayPoint, old.effects, old.level, old.levelProgress, old.workOnMonument, old.flags, old.tileId));
        Assert.Equal((2, 3, 4, 5), (old.shovelLevel, old.speedLevel, old.pickupLevel, old.luckLevel));
        Assert.Equal([1.5f, -0.9f, 2, 0, 270, 0], old.location);
    }

    [Fact]
    public void An_older_record_reads_back_with_its_integer_payment_and_members_it_lacks_as_their_defaults()
    {
        var old = new OldestUnitData { id = 2, location = [3, 0, 0, 0, 90, 0], payed = 40, working = true, tileId = 0, level = 1 };
        using var stream = new MemoryStream();
        Reference().Serialize(stream, old);
        stream.Position = 0;

        // The reader is given the class name it should find, which matches because the binder
        // wrote that same name.
        var read = UnitController.DataFile.From(new SaveReader(stream).Read(UnitController.DataFile.className));

        // With no float payment in the record, the integer 40 becomes paid as 40f and the record
        // is marked as legacy. The first location entry becomes x.
        Assert.Equal((2, true, 40f, 3f, 0, 1), (read.id, read.isLegacy, read.paid, read.x, read.tileId, read.level));
        Assert.Equal((0, 0, 0, 0, 0u), (read.shovelLevel, read.speedLevel, read.pickupLevel, read.luckLevel, read.flags));
    }
}
