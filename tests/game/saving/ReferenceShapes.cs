/*
 * Gives the tests plain serializable classes for the tile, area, monument, unit and home records
 * that follow the level record in a save file. ReferenceFormatter fills them from the file's
 * streams one after another, and WholeFileTests compares them with what the game's own reader
 * returns. The two oldest shapes go the other way: the tests build them from newer records and
 * write them out, so that loading meets records with fewer fields.
 */
using Paydirt.Tests.Game.Core.Saving;

namespace Paydirt.Tests.Game.Saving;

// The records after the level record, in the shape that the reference formatter reads and writes them.

[Serializable]
public sealed class OldTileData
{
    public int id;
    public int layerCount;
    public int[]? removedTiles;
    /// <summary>
    /// A played game's file holds -1 here and the amount in newPayed; a file with whole-number
    /// payments holds the amount here instead.
    /// </summary>
    public int payed;
    public float newPayed;
    /// <summary>
    /// May be null; when present, the tests expect six entries for a bought plot.
    /// </summary>
    public bool[]? petsBoughtInfo;
    public int petsBoughtCount;
    public int specialLayerIndex;
    public int pityCountSpecial;
    public int pityCountTreasure;
    public int remainingSpecialLayers;
    public int remainingTreasureLayers;
    public int treasueIndex;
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
    public OldItemInfo? holeUpgradeInfo;
    public OldItemInfo? minecartUpgradeInfo;
    public bool ownGoldJackhammer;
    public bool ownGemJackhammer;
    public bool specialLayerFound;
}

/// <summary>A tile record of an early version: a whole-number payment, no minecarts, and a member since dropped.</summary>
[Serializable]
public sealed class OldestTileData
{
    public int id;
    public int layerCount;
    public int[]? removedTiles;
    public int payed;
    public string? biome;
}

[Serializable]
public sealed class OldAreaData
{
    public int id;
    public int payed;
    public float newPayed;
}

[Serializable]
public sealed class OldMonumentData
{
    public int id;
    public int payed;
    public float newPayed;
    public int filled;
    public int layer;
}

[Serializable]
public sealed class OldUnitData
{
    public int id;
    /// <summary>
    /// Six numbers in a played game's file.
    /// </summary>
    public float[]? location;
    public int payed;
    public float newPayed;
    public int ladder;
    public bool climb;
    public bool climbStoped;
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
    /// The plot's place in the row, counted from 0, and not its id; -1 marks a unit that belongs to
    /// no plot.
    /// </summary>
    public int tileId;
    public int shovelLevel;
    public int speedLevel;
    public int pickupLevel;
    public int luckLevel;
}

/// <summary>A unit record from before units knew their tile: a whole-number payment and a position.</summary>
[Serializable]
public sealed class OldestUnitData
{
    public int id;
    public float[]? location;
    public int payed;
    public bool working;
}

[Serializable]
public sealed class OldHomeData
{
    public float payed;
}

[Serializable]
public sealed class OldHouseStatus
{
    public int buildProgress;
    public int filled;
    public bool visited;
}
