/*
 * Carries a unit's state between the running game and the save file as a flat set of fields.
 * ToSaved writes each field under its own name and From reads it back by the same name, so a new
 * field needs an entry in both. The paid amount is split over payed and newPayed, and paid picks
 * the one that counts.
 */
namespace Paydirt.Game;

public abstract partial class UnitController
{
    /// <summary>A unit's record in the save file. The members and their order are part of the file format.</summary>
    public sealed class DataFile
    {
        /// <summary>
        /// Written as the record's class name; it is a fixed string, so renaming the C# type does
        /// not change what is stored.
        /// </summary>
        public const string className = "UnitController+DataFile";

        public int id;
        /// <summary>Position x, y, z, then the rotation's Euler angles in degrees, each in [0, 360).</summary>
        public float[] location = new float[6];
        /// <summary>
        /// Starts as SavedPayment.inFloat, which marks the amount as held in newPayed. From falls
        /// back to the same marker when the record has no such entry.
        /// </summary>
        public int payed = SavedPayment.inFloat;
        public float newPayed;
        /// <summary>
        /// 1 on the way up, -1 on the way down, 0 off the ladder; a climb multiplies its speed by
        /// it.
        /// </summary>
        public int ladder;
        public bool climb;
        public bool climbStoped;
        /// <summary>
        /// Height at which a climb up ends; climbPointDown is the one for a climb down.
        /// </summary>
        public float climbPointUp;
        public float climbPointDown;
        public float exitDistance;
        public bool working;
        public int way;
        public int wayPoint;
        public bool effects;
        public int level;
        public int levelProgress;
        public bool workOnMonument;
        public uint flags;
        /// <summary>
        /// From also gives -1 when the entry is missing, so a stored 0 stays distinct from an
        /// absent one.
        /// </summary>
        public int tileId = -1;
        public int shovelLevel;
        public int speedLevel;
        public int pickupLevel;
        public int luckLevel;

        public bool isLegacy => SavedPayment.IsLegacy(payed);

        /// <summary>The paid amount, from the integer of an older file when it holds one.</summary>
        public float paid => SavedPayment.Of(payed, newPayed);

        /// <summary>Where the unit stood along the row.</summary>
        public float x => location.Length > 0 ? location[0] : 0;

        /// <summary>
        /// The nameof keys tie the file to the field names: renaming a field renames its entry, and
        /// From then misses the value in saves that hold the old name.
        /// </summary>
        public SavedObject ToSaved() => new SavedObject(className)
            .Int(nameof(id), id)
            .Floats(nameof(location), location)
            .Int(nameof(payed), payed)
            .Float(nameof(newPayed), newPayed)
            .Int(nameof(ladder), ladder)
            .Bool(nameof(climb), climb)
            .Bool(nameof(climbStoped), climbStoped)
            .Float(nameof(climbPointUp), climbPointUp)
            .Float(nameof(climbPointDown), climbPointDown)
            .Float(nameof(exitDistance), exitDistance)
            .Bool(nameof(working), working)
            .Int(nameof(way), way)
            .Int(nameof(wayPoint), wayPoint)
            .Bool(nameof(effects), effects)
            .Int(nameof(level), level)
            .Int(nameof(levelProgress), levelProgress)
            .Bool(nameof(workOnMonument), workOnMonument)
            .UInt(nameof(flags), flags)
            .Int(nameof(tileId), tileId)
            .Int(nameof(shovelLevel), shovelLevel)
            .Int(nameof(speedLevel), speedLevel)
            .Int(nameof(pickupLevel), pickupLevel)
            .Int(nameof(luckLevel), luckLevel);

        /// <summary>Reads a record; members it lacks keep their defaults.</summary>
        public static DataFile From(SavedRecord r) => new()
        {
            id = r.Int(nameof(id)),
            location = r.Floats(nameof(location)) ?? new float[6],
            payed = r.Has(nameof(payed)) ? r.Int(nameof(payed)) : SavedPayment.inFloat,
            newPayed = r.Float(nameof(newPayed)),
            ladder = r.Int(nameof(ladder)),
            climb = r.Bool(nameof(climb)),
            climbStoped = r.Bool(nameof(climbStoped)),
            climbPointUp = r.Float(nameof(climbPointUp)),
            climbPointDown = r.Float(nameof(climbPointDown)),
            exitDistance = r.Float(nameof(exitDistance)),
            working = r.Bool(nameof(working)),
            way = r.Int(nameof(way)),
            wayPoint = r.Int(nameof(wayPoint)),
            effects = r.Bool(nameof(effects)),
            level = r.Int(nameof(level)),
            levelProgress = r.Int(nameof(levelProgress)),
            workOnMonument = r.Bool(nameof(workOnMonument)),
            flags = r.UInt(nameof(flags)),
            tileId = r.Has(nameof(tileId)) ? r.Int(nameof(tileId)) : -1,
            shovelLevel = r.Int(nameof(shovelLevel)),
            speedLevel = r.Int(nameof(speedLevel)),
            pickupLevel = r.Int(nameof(pickupLevel)),
            luckLevel = r.Int(nameof(luckLevel)),
        };
    }
}
