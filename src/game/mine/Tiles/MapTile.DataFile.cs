/*
 * Turns one tile's progress into a saved record and back. ToSaved writes each field as a member
 * named after it, and From builds a new DataFile from such a record, putting defaults where a
 * member is missing and throwing on values outside its limits. The two methods must list the same
 * members: one written but not read comes back as its default on the next load.
 */
namespace Paydirt.Game;

public sealed partial class MapTile
{
    /// <summary>A tile's record in the save file: its payment, its hole's depth and dig state, pets, flags and upgrades.</summary>
    public new sealed class DataFile
    {
        /// <summary>
        /// Deeper than any player digs in years of play; a larger count is damage, and would post a sign for every
        /// fifty layers of it.
        /// </summary>
        public const int maxLayerCount = 100_000;

        /// <summary>
        /// Written as the record's class name and so part of the save format; being a literal, it
        /// does not follow a rename of the class.
        /// </summary>
        public const string className = "MapTile+DataFile";

        public int id;
        public int layerCount = DigHole.freshLayers;
        public int[] removedTiles = [];
        /// <summary>
        /// One half of the payment, with newPayed as the other. It starts as SavedPayment.inFloat,
        /// and From falls back to the same value, so read payment rather than this field alone.
        /// </summary>
        public int payed = SavedPayment.inFloat;
        public float newPayed;
        /// <summary>
        /// Null is a value of its own here: From keeps it, whereas a null removedTiles turns into
        /// an empty array.
        /// </summary>
        public bool[]? petsBoughtInfo;
        public int petsBoughtCount;
        public int specialLayerIndex;
        public int pityCountSpecial;
        public int pityCountTreasure;
        public int remainingSpecialLayers;
        public int remainingTreasureLayers;
        /// <summary>
        /// Starts at -1, unlike specialLayerIndex, and a record without the member must give -1
        /// again.
        /// </summary>
        public int treasueIndex = -1;
        public int shovelLevel;
        public int ballCountLevel;
        public int specialLayerLevel;
        public bool travelingMerchant;
        public bool speechDone;
        public bool firstSell;
        public int minecartPayed;
        public int minecartCapacity;
        public int minecartCapacityLevel;
        public float minecartSpeed;
        public int minecartSpeedLevel;
        public float minecartRespawnTime;
        public int minecartRespawnTimeLevel;
        public float loaderSpeed;
        public int loaderSpeedLevel;
        /// <summary>
        /// May be null; ToSaved then still names the member and its class, with null in place of
        /// the object.
        /// </summary>
        public UnlockableItemInfo? holeUpgradeInfo;
        public UnlockableItemInfo? minecartUpgradeInfo;
        public bool ownGoldJackhammer;
        public bool ownGemJackhammer;
        public bool specialLayerFound;

        /// <summary>
        /// Worked out on each read from the two saved halves, so it cannot drift from them and is
        /// not saved itself.
        /// </summary>
        public float payment => SavedPayment.Of(payed, newPayed);

        /// <summary>
        /// The keys are the field names as spelled, treasueIndex included: renaming a field renames
        /// its member, existing records no longer match, and From quietly gives the default.
        /// </summary>
        public SavedObject ToSaved() => new SavedObject(className)
            .Int(nameof(id), id)
            .Int(nameof(layerCount), layerCount)
            .Ints(nameof(removedTiles), removedTiles)
            .Int(nameof(payed), payed)
            .Float(nameof(newPayed), newPayed)
            .Bools(nameof(petsBoughtInfo), petsBoughtInfo)
            .Int(nameof(petsBoughtCount), petsBoughtCount)
            .Int(nameof(specialLayerIndex), specialLayerIndex)
            .Int(nameof(pityCountSpecial), pityCountSpecial)
            .Int(nameof(pityCountTreasure), pityCountTreasure)
            .Int(nameof(remainingSpecialLayers), remainingSpecialLayers)
            .Int(nameof(remainingTreasureLayers), remainingTreasureLayers)
            .Int(nameof(treasueIndex), treasueIndex)
            .Int(nameof(shovelLevel), shovelLevel)
            .Int(nameof(ballCountLevel), ballCountLevel)
            .Int(nameof(specialLayerLevel), specialLayerLevel)
            .Bool(nameof(travelingMerchant), travelingMerchant)
            .Bool(nameof(speechDone), speechDone)
            .Bool(nameof(firstSell), firstSell)
            .Int(nameof(minecartPayed), minecartPayed)
            .Int(nameof(minecartCapacity), minecartCapacity)
            .Int(nameof(minecartCapacityLevel), minecartCapacityLevel)
            .Float(nameof(minecartSpeed), minecartSpeed)
            .Int(nameof(minecartSpeedLevel), minecartSpeedLevel)
            .Float(nameof(minecartRespawnTime), minecartRespawnTime)
            .Int(nameof(minecartRespawnTimeLevel), minecartRespawnTimeLevel)
            .Float(nameof(loaderSpeed), loaderSpeed)
            .Int(nameof(loaderSpeedLevel), loaderSpeedLevel)
            .Object(nameof(holeUpgradeInfo), UnlockableItemInfo.className, holeUpgradeInfo?.ToSaved())
            .Object(nameof(minecartUpgradeInfo), UnlockableItemInfo.className, minecartUpgradeInfo?.ToSaved())
            .Bool(nameof(ownGoldJackhammer), ownGoldJackhammer)
            .Bool(nameof(ownGemJackhammer), ownGemJackhammer)
            .Bool(nameof(specialLayerFound), specialLayerFound);

        /// <summary>
        /// Reads a record; members it does not have keep their defaults. A payment that is not a number of 0 or more
        /// can only come from damage and ends the load.
        /// </summary>
        public static DataFile From(SavedRecord r)
        {
            // Three integers have a default set apart from plain reading (layerCount, payed and
            // treasueIndex), so they ask Has first, which tells a stored 0 from a missing member:
            // a record with treasueIndex 0 gives 0, one without it gives -1.
            var data = new DataFile
            {
                id = r.Int(nameof(id)),
                layerCount = r.Has(nameof(layerCount)) ? r.Int(nameof(layerCount)) : DigHole.freshLayers,
                removedTiles = r.Ints(nameof(removedTiles)) ?? [],
                payed = r.Has(nameof(payed)) ? r.Int(nameof(payed)) : SavedPayment.inFloat,
                newPayed = r.Float(nameof(newPayed)),
                petsBoughtInfo = r.Bools(nameof(petsBoughtInfo)),
                petsBoughtCount = r.Int(nameof(petsBoughtCount)),
                specialLayerIndex = r.Int(nameof(specialLayerIndex)),
                pityCountSpecial = r.Int(nameof(pityCountSpecial)),
                pityCountTreasure = r.Int(nameof(pityCountTreasure)),
                remainingSpecialLayers = r.Int(nameof(remainingSpecialLayers)),
                remainingTreasureLayers = r.Int(nameof(remainingTreasureLayers)),
                treasueIndex = r.Has(nameof(treasueIndex)) ? r.Int(nameof(treasueIndex)) : -1,
                shovelLevel = r.Int(nameof(shovelLevel)),
                ballCountLevel = r.Int(nameof(ballCountLevel)),
                specialLayerLevel = r.Int(nameof(specialLayerLevel)),
                travelingMerchant = r.Bool(nameof(travelingMerchant)),
                speechDone = r.Bool(nameof(speechDone)),
                firstSell = r.Bool(nameof(firstSell)),
                minecartPayed = r.Int(nameof(minecartPayed)),
                minecartCapacity = r.Int(nameof(minecartCapacity)),
                minecartCapacityLevel = r.Int(nameof(minecartCapacityLevel)),
                minecartSpeed = r.Float(nameof(minecartSpeed)),
                minecartSpeedLevel = r.Int(nameof(minecartSpeedLevel)),
                minecartRespawnTime = r.Float(nameof(minecartRespawnTime)),
                minecartRespawnTimeLevel = r.Int(nameof(minecartRespawnTimeLevel)),
                loaderSpeed = r.Float(nameof(loaderSpeed)),
                loaderSpeedLevel = r.Int(nameof(loaderSpeedLevel)),
                holeUpgradeInfo = UnlockableItemInfo.From(r, nameof(holeUpgradeInfo)),
                minecartUpgradeInfo = UnlockableItemInfo.From(r, nameof(minecartUpgradeInfo)),
                ownGoldJackhammer = r.Bool(nameof(ownGoldJackhammer)),
                ownGemJackhammer = r.Bool(nameof(ownGemJackhammer)),
                specialLayerFound = r.Bool(nameof(specialLayerFound)),
            };
            // Tested on the combined payment, once both halves are read. IsFinite is needed beside
            // the comparison because NaN < 0 is false and positive infinity is not below 0 either;
            // a payment of 0 passes.
            if (!float.IsFinite(data.payment) || data.payment < 0)
                throw new SaveFormatException($"a tile payment of {data.payment}");
            // The layer count must lie within 1 to 100,000, both ends included: 0 and 100,001
            // throw, 100,000 loads. A negative number of bought pets throws as well, while 0 is
            // the ordinary state of a tile where nothing was bought.
            if (data.layerCount < 1 || data.layerCount > maxLayerCount || data.petsBoughtCount < 0)
                throw new SaveFormatException($"a tile of {data.layerCount} layers with {data.petsBoughtCount} pets bought");
            return data;
        }
    }
}
