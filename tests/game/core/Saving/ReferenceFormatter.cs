using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Paydirt.Game;

namespace Paydirt.Tests.Game.Core.Saving;

/// <summary>
/// The reference formatter, under the class names the save file uses: it stands in for the versions of the game
/// that wrote the files players already have, and checks that what we write is what it would read.
/// </summary>
internal static class ReferenceFormatter
{
    private static readonly Dictionary<Type, string> names = new()
    {
        [typeof(OldSaveData)] = SaveData.className,
        [typeof(OldLevelData)] = Level.DataFile.className,
        [typeof(OldestLevelData)] = Level.DataFile.className,
        [typeof(OldItemInfo)] = UnlockableItemInfo.className,
        [typeof(RateState)] = nameof(RateState),
        [typeof(OldProbe)] = OldProbe.className,
        [typeof(Paydirt.Tests.Game.Saving.OldTileData)] = MapTile.DataFile.className,
        [typeof(Paydirt.Tests.Game.Saving.OldestTileData)] = MapTile.DataFile.className,
        [typeof(Paydirt.Tests.Game.Saving.OldAreaData)] = UnlockableTile.DataFile.className,
        [typeof(Paydirt.Tests.Game.Saving.OldMonumentData)] = MonumentZone.className,
        [typeof(Paydirt.Tests.Game.Saving.OldUnitData)] = UnitController.DataFile.className,
        [typeof(Paydirt.Tests.Game.Saving.OldestUnitData)] = UnitController.DataFile.className,
        [typeof(Paydirt.Tests.Game.Saving.OldHomeData)] = HomeTile.DataFile.className,
        [typeof(Paydirt.Tests.Game.Saving.OldHouseStatus)] = HomeTileSystemHouseSO.Status.className,
    };

    public const string olderLibrary = "Assembly-Of-An-Older-Version, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static void Write(Stream stream, object value, string library = olderLibrary) =>
        new BinaryFormatter { Binder = new Names(null, library) }.Serialize(stream, value);

    /// <summary>Reads one stream; where several of our shapes share a class name, the one asked for is used.</summary>
    public static T Read<T>(Stream stream) => (T)Formatter(typeof(T)).Deserialize(stream);

    public static MemoryStream Streams(params object[] values)
    {
        var stream = new MemoryStream();
        foreach (var value in values)
            Write(stream, value);
        stream.Position = 0;
        return stream;
    }

    private static BinaryFormatter Formatter(Type? preferred = null) => new() { Binder = new Names(preferred, olderLibrary) };

    private sealed class Names(Type? preferred, string library) : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            bool ours = names.TryGetValue(serializedType, out typeName);
            assemblyName = ours ? library : null;
        }

        public override Type? BindToType(string assemblyName, string typeName) =>
            preferred != null && names.TryGetValue(preferred, out var name) && name == typeName
                ? preferred
                : names.FirstOrDefault(n => n.Value == typeName).Key;
    }
}

[Serializable]
public sealed class OldSaveData
{
    public long gold;
    public int gems;
    public int currentLevel;
    public string? activeLanguage;
    public int languageSet;
    public bool audioEnabled;
    public bool firstOpen;
    public bool haptics;
}

[Serializable]
public sealed class OldItemInfo
{
    public float cost;
    public float payed;
    public bool locked;
    // Run-time state that older versions happened to store; readers pass over it.
    public string? rvLocation;
}

/// <summary>The level record in full, as this version's record holds it.</summary>
[Serializable]
public sealed class OldLevelData
{
    public DateTime lastSaved;
    public int playCount;
    public int levelIndex;
    public int playerLevel;
    public int nuggetCount;
    public int earnedCoins;
    public int earnedGems;
    public float newEarnedCoins;
    public float newEarnedGems;
    public int playerTile;
    public int ownedPets;
    public int ownedLockedPets;
    public DateTime treasureDate;
    public bool music;
    public bool haptics;
    public bool unitShopVisited;
    public bool petShopVisited;
    public bool startedMonument;
    public int currentTreasure;
    public RateState rated;
    public int[]? petUnlockPayed;
    public int[]? petSelected;
    public int[]? petsLockedOwned;
    public OldItemInfo? playerUpgradeInfo;
}

/// <summary>A level record from before payments were floats: the wallet in whole numbers, no pets yet.</summary>
[Serializable]
public sealed class OldestLevelData
{
    public int playCount;
    public int earnedCoins;
    public int earnedGems;
    public bool music;
}

/// <summary>Every kind of member that the game's records use, with a class and an enumeration met twice.</summary>
[Serializable]
public sealed class OldProbe
{
    public const string className = "Probe+DataFile";

    public uint flags;
    public long gold;
    public string? name;
    public string? none;
    public float[]? location;
    public bool[]? petsBought;
    public int[]? removed;
    public OldItemInfo? hole;
    public OldItemInfo? minecart;
    public OldItemInfo? missing;
    public RateState first;
    public RateState second;
}
