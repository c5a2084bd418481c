/*
 * Keeps the run's registries in one Statics object and exposes them through static members, so
 * callers need no level instance. Tiles, monuments and units are added once, and each change
 * copies the list's size into the matching count; unlockable tiles and nuggets have no such count.
 * The Find methods scan the lists in registration order and return null when nothing matches.
 * Awake empties the lists through ResetRegistries, so entries have to register after that.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The scene manager of a game: the registries that tiles, areas, nuggets, units, monuments and pets enter and
/// leave as they switch on and off, the wallet, the pools and the clocks. Its "static" members belong to the run.
/// </summary>
public sealed partial class Level : Behaviour
{
    private sealed partial class Statics
    {
        public List<MapTile> tiles = [];
        /// <summary>
        /// Mirrors tiles.Count and is refreshed by both tile methods; changing the list directly
        /// would leave it stale.
        /// </summary>
        public int tileCount;
        public List<UnlockableTile> unlockable = [];
        public List<Nugget> nuggets = [];
        public List<UnitController> units = [];
        public int unitCount;
        public List<MonumentZone> monuments = [];
        public int monumentCount;
        public List<Pet> pets = [];
        public int petCount;
        /// <summary>
        /// Copied in Awake from the first pooled nugget, so it holds 0 until a level has woken.
        /// </summary>
        public float nuggetRadius;
        public bool isNewGame;
        public int lastUnlockedTile;
        public VendorWindow? currentVendor;
        public UpgradeShop? currentUpgrader;
        public int fragmentId;
        /// <summary>
        /// A starting array only; InitializeWithoutFile replaces it with one of DataFile.petSlots
        /// entries.
        /// </summary>
        public int[] petSelected = new int[3];
    }

    /// <summary>
    /// Looked up on every access rather than cached, so the static members follow whatever state
    /// the run supplies.
    /// </summary>
    private static Statics s => Run.Locals<Statics>();

    public static List<MapTile> tiles => s.tiles;
    public static int tileCount => s.tileCount;
    public static List<UnlockableTile> unlockable => s.unlockable;
    public static List<Nugget> nuggets => s.nuggets;
    public static List<UnitController> units => s.units;
    public static int unitCount => s.unitCount;
    public static List<MonumentZone> monuments => s.monuments;
    public static int monumentCount => s.monumentCount;
    public static List<Pet> pets => s.pets;

    public static int petCount
    {
        get => s.petCount;
        // Set by callers directly: unlike the tile, unit and monument counts, it is not derived
        // from its list here.
        set => s.petCount = value;
    }

    public static float nuggetRadius => s.nuggetRadius;

    public static bool isNewGame
    {
        get => s.isNewGame;
        set => s.isNewGame = value;
    }

    public static int lastUnlockedTile
    {
        get => s.lastUnlockedTile;
        set => s.lastUnlockedTile = value;
    }

    public static VendorWindow? currentVendor
    {
        get => s.currentVendor;
        set => s.currentVendor = value;
    }

    public static UpgradeShop? currentUpgrader
    {
        get => s.currentUpgrader;
        set => s.currentUpgrader = value;
    }

    public static int[] petSelected
    {
        get => s.petSelected;
        set => s.petSelected = value;
    }

    public static void RegisterTile(MapTile t)
    {
        // The presence test makes a repeated registration harmless. A duplicate would raise
        // tileCount, which AddTile uses as the next index.
        if (!s.tiles.Contains(t))
            s.tiles.Add(t);
        s.tileCount = s.tiles.Count;
    }

    public static void UnregisterTile(MapTile t)
    {
        // Later tiles move down one place, so an index held across this call may then mean another
        // tile.
        s.tiles.Remove(t);
        s.tileCount = s.tiles.Count;
    }

    public static void RegisterUnlockableTile(UnlockableTile t)
    {
        if (!s.unlockable.Contains(t))
            s.unlockable.Add(t);
    }

    public static void UnregisterUnlockableTile(UnlockableTile t) => s.unlockable.Remove(t);

    public static void RegisterMonument(MonumentZone m)
    {
        if (!s.monuments.Contains(m))
            s.monuments.Add(m);
        s.monumentCount = s.monuments.Count;
    }

    public static void UnregisterMonument(MonumentZone m)
    {
        s.monuments.Remove(m);
        s.monumentCount = s.monuments.Count;
    }

    public static void RegisterUnit(UnitController u)
    {
        if (!s.units.Contains(u))
            s.units.Add(u);
        s.unitCount = s.units.Count;
    }

    public static void UnregisterUnit(UnitController u)
    {
        s.units.Remove(u);
        s.unitCount = s.units.Count;
    }

    // Nuggets are many and come and go all the time: no presence test.
    public static void RegisterNugget(Nugget n) => s.nuggets.Add(n);

    /// <summary>
    /// Searches from the front of the list, so the cost grows with the number of live nuggets.
    /// </summary>
    public static void UnregisterNugget(Nugget n) => s.nuggets.Remove(n);

    public static MapTile GetTile(int ix) => s.tiles[ix];

    /// <summary>
    /// These three shortcuts throw when the row is too short; thirdTile needs three registered
    /// tiles.
    /// </summary>
    public static MapTile firstTile => s.tiles[0];
    public static MapTile secondTile => s.tiles[1];
    public static MapTile thirdTile => s.tiles[2];

    public static MapTile? FindTile(int id)
    {
        foreach (var t in s.tiles)
            if (t.id == id)
                return t;
        return null;
    }

    public static MonumentZone? FindMonument(int id)
    {
        // A monument may be registered without a tile, so such entries are skipped.
        foreach (var m in s.monuments)
            if (m.tile != null && m.tile.id == id)
                return m;
        return null;
    }

    public static UnitController? FindUnit(int id)
    {
        foreach (var u in s.units)
            if (u.id == id)
                return u;
        return null;
    }

    public static MapTile? FindTileByValue(int value)
    {
        // When several tiles share a value, the earliest registered one is returned.
        foreach (var t in s.tiles)
            if (t.GetNuggetValue() == value)
                return t;
        return null;
    }

    public static string FragmentName() => "fargment" + ++s.fragmentId;
}
