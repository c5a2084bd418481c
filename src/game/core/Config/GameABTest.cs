/*
 * Holds the settings of a run in one Values object with two groups that are filled in different
 * ways. The compiled group is read from the command-line settings on the first access through v;
 * the remote group keeps its initial values until SetAB copies it from RemoteConfigService.
 * instant_cash_timer is outside both and asks the service on each read. SetTestConfig and
 * SetConfig work on the service's local configuration instead: the first stores a test value in
 * Prefs, the second lists the defaults with stored values in their place.
 */
using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The remote A/B values, copied once when remote configuration is ready, and the compiled settings of this build.
/// Each belongs to the run; the command line can set any of them before the copy.
/// </summary>
public static partial class GameABTest
{
    public enum ValueType
    {
        Integer,
        Boolean,
    }

    /// <summary>
    /// The value is text whatever the type: a Boolean is written "0" or "1", and GameSettings takes
    /// "1" as true when it lists the shipped values.
    /// </summary>
    public sealed record ABDefaultConfig(string key, ValueType type, string value);

    /// <summary>The game's defaults of the remote keys, in the order the service layer is told them.</summary>
    public static readonly IReadOnlyList<ABDefaultConfig> defaults =
    [
        new("inventory", ValueType.Boolean, "0"),
        new("blockLayerEnable", ValueType.Boolean, "0"),
        new("firstBlockLayerDepth", ValueType.Integer, "15"),
        new("secondBlockLayerDepth", ValueType.Integer, "20"),
        new("randomRange", ValueType.Integer, "2"),
        new("blockLayerInterval", ValueType.Integer, "15"),
        new("chanceForGems", ValueType.Integer, "30"),
        new("chanceForAnotherLayer", ValueType.Integer, "50"),
        new("goldLayerUpgradeLvl", ValueType.Integer, "6"),
        new("gemLayerUpgradeLvl", ValueType.Integer, "10"),
        new("jackhammer", ValueType.Boolean, "0"),
        new("rebalanceEnable", ValueType.Boolean, "0"),
        new("capacityModifier", ValueType.Integer, "-5"),
        new("speedModifier", ValueType.Integer, "-20"),
    ];

    /// <summary>The compiled settings and their shipped values.</summary>
    public static readonly IReadOnlyList<(string name, object value)> compiledDefaults =
    [
        ("half_layers", false),
        ("quareter_layers", false),
        ("earlier_digger", true),
        ("digger_tut_lvl_two", false),
        ("digging_depth", false),
        ("digging_ball", false),
        ("player_stats", false),
        ("improve_RV_timer", 0),
        ("instant_cash", true),
        ("treasure_auction_only", false),
        ("treasure_auction_pawn", false),
        ("change_avatar_UI", false),
    ];

    /// <summary>
    /// The initial values of the remote group stand in three places that have to agree: here, in
    /// defaults and as the fallbacks in SetAB. A change here alone would let a value shift when
    /// SetAB runs.
    /// </summary>
    private sealed class Values
    {
        public bool Inventory;
        public bool BlockLayerEnable;
        public int FirstBlockLayerDepth = 15;
        public int SecondBlockLayerDepth = 20;
        public int RandomRange = 2;
        public int BlockLayerInterval = 15;
        public int ChanceForGems = 30;
        public int ChanceForAnotherLayer = 50;
        public int GoldLayerUpgradeLvl = 6;
        public int GemLayerUpgradeLvl = 10;
        public bool Jackhammer;
        public bool RebalanceEnable;
        public int CapacityModifier = -5;
        public int SpeedModifier = -20;

        /// <summary>
        /// ReadCompiled falls back to these values; compiledDefaults repeats them for the settings
        /// list in GameSettings, so both have to change together.
        /// </summary>
        public bool half_layers;
        public bool quareter_layers;
        public bool earlier_digger = true;
        public bool digger_tut_lvl_two;
        public bool digging_depth;
        public bool digging_ball;
        public bool player_stats;
        public int improve_RV_timer;
        public bool instant_cash = true;
        public bool treasure_auction_only;
        public bool treasure_auction_pawn;
        public bool change_avatar_UI;
        /// <summary>
        /// False until ReadCompiled has run for this object, so the command line is read once and
        /// not on each property access.
        /// </summary>
        public bool compiledRead;
    }

    private static Values v
    {
        get
        {
            // The object belongs to the current run, so a new run starts from the initial values
            // and reads its own command line.
            var values = Run.Locals<Values>();
            if (!values.compiledRead)
                ReadCompiled(values);
            return values;
        }
    }

    public static bool Inventory => v.Inventory;
    public static bool BlockLayerEnable => v.BlockLayerEnable;
    public static int FirstBlockLayerDepth => v.FirstBlockLayerDepth;
    public static int SecondBlockLayerDepth => v.SecondBlockLayerDepth;
    public static int RandomRange => v.RandomRange;
    public static int BlockLayerInterval => v.BlockLayerInterval;
    public static int ChanceForGems => v.ChanceForGems;
    public static int ChanceForAnotherLayer => v.ChanceForAnotherLayer;
    public static int GoldLayerUpgradeLvl => v.GoldLayerUpgradeLvl;
    public static int GemLayerUpgradeLvl => v.GemLayerUpgradeLvl;
    public static bool Jackhammer => v.Jackhammer;
    public static bool RebalanceEnable => v.RebalanceEnable;
    public static int CapacityModifier => v.CapacityModifier;
    public static int SpeedModifier => v.SpeedModifier;

    public static bool half_layers => v.half_layers;
    public static bool quareter_layers => v.quareter_layers;
    public static bool earlier_digger => v.earlier_digger;
    public static bool digger_tut_lvl_two => v.digger_tut_lvl_two;
    public static bool digging_depth => v.digging_depth;
    public static bool digging_ball => v.digging_ball;
    public static bool player_stats => v.player_stats;
    public static int improve_RV_timer => v.improve_RV_timer;
    public static bool instant_cash => v.instant_cash;
    public static bool treasure_auction_only => v.treasure_auction_only;
    public static bool treasure_auction_pawn => v.treasure_auction_pawn;
    public static bool change_avatar_UI => v.change_avatar_UI;
    public static bool useAuction => treasure_auction_only || treasure_auction_pawn;

    /// <summary>Seconds that the instant-cash power-up stays on, read live.</summary>
    public static int instant_cash_timer => RemoteConfigService.GetInt("instant_cash_timer", 60);

    public static bool IsIOS => Device.platform == "ios";

    /// <summary>
    /// The prefix keeps test values apart from other Prefs entries: "jackhammer" is stored as
    /// "ABTEST_CONFIG_jackhammer". SetTestConfig and SetConfig both build the key here, and a
    /// changed prefix would leave values already stored unread.
    /// </summary>
    public static string AbSaveKey(string key) => "ABTEST_CONFIG_" + key;

    /// <summary>Copies the fourteen remote values, each with its default.</summary>
    public static void SetAB()
    {
        // Going through v reads the command line first if that has not happened yet; the copy
        // below then leaves the compiled fields untouched.
        var x = v;
        x.Inventory = RemoteConfigService.GetBool("inventory", false);
        x.BlockLayerEnable = RemoteConfigService.GetBool("blockLayerEnable", false);
        x.FirstBlockLayerDepth = RemoteConfigService.GetInt("firstBlockLayerDepth", 15);
        x.SecondBlockLayerDepth = RemoteConfigService.GetInt("secondBlockLayerDepth", 20);
        x.RandomRange = RemoteConfigService.GetInt("randomRange", 2);
        x.BlockLayerInterval = RemoteConfigService.GetInt("blockLayerInterval", 15);
        x.ChanceForGems = RemoteConfigService.GetInt("chanceForGems", 30);
        x.ChanceForAnotherLayer = RemoteConfigService.GetInt("chanceForAnotherLayer", 50);
        x.GoldLayerUpgradeLvl = RemoteConfigService.GetInt("goldLayerUpgradeLvl", 6);
        x.GemLayerUpgradeLvl = RemoteConfigService.GetInt("gemLayerUpgradeLvl", 10);
        x.Jackhammer = RemoteConfigService.GetBool("jackhammer", false);
        x.RebalanceEnable = RemoteConfigService.GetBool("rebalanceEnable", false);
        x.CapacityModifier = RemoteConfigService.GetInt("capacityModifier", -5);
        x.SpeedModifier = RemoteConfigService.GetInt("speedModifier", -20);
    }

    /// <summary>The service layer's local configuration: each default, or the stored test value of its key.</summary>
    public static void SetConfig(List<(string key, string value, ValueType type)> config)
    {
        // The caller's list is refilled in place; without the clear a second call would list every
        // key twice.
        config.Clear();
        foreach (var d in defaults)
        {
            var saved = AbSaveKey(d.key);
            // A stored value wins over the default: with "20" saved for "randomRange" the entry
            // holds "20", otherwise "2". The text is passed on unparsed, whatever the type.
            config.Add((d.key, Prefs.HasKey(saved) ? Prefs.GetString(saved) : d.value, d.type));
        }
    }

    /// <summary>
    /// Only stores the text: remote values already copied stay as they are, and the next SetConfig
    /// picks it up if the key is one of the defaults.
    /// </summary>
    public static void SetTestConfig(string key, string value) => Prefs.SetString(AbSaveKey(key), value);

    // The compiled settings of this build, overridable by name from the command line.
    private static void ReadCompiled(Values x)
    {
        // Set before the reading, so an access through v from inside it would not start it again.
        x.compiledRead = true;
        var set = Run.Current.options.settings;
        x.half_layers = Bool(set, "half_layers", x.half_layers);
        x.quareter_layers = Bool(set, "quareter_layers", x.quareter_layers);
        x.earlier_digger = Bool(set, "earlier_digger", x.earlier_digger);
        x.digger_tut_lvl_two = Bool(set, "digger_tut_lvl_two", x.digger_tut_lvl_two);
        x.digging_depth = Bool(set, "digging_depth", x.digging_depth);
        x.digging_ball = Bool(set, "digging_ball", x.digging_ball);
        x.player_stats = Bool(set, "player_stats", x.player_stats);
        // Takes a whole number that fits an int: "30" gives 30, while "1.5", "3000000000" or no
        // entry keeps 0.
        x.improve_RV_timer = set.TryGetValue("improve_RV_timer", out var t) && int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : x.improve_RV_timer;
        x.instant_cash = Bool(set, "instant_cash", x.instant_cash);
        x.treasure_auction_only = Bool(set, "treasure_auction_only", x.treasure_auction_only);
        x.treasure_auction_pawn = Bool(set, "treasure_auction_pawn", x.treasure_auction_pawn);
        x.change_avatar_UI = Bool(set, "change_avatar_UI", x.change_avatar_UI);
    }

    /// <summary>
    /// Text that ReadBool does not know counts as not set: for earlier_digger "0" gives false,
    /// while "off" or a missing name keeps the fallback true.
    /// </summary>
    private static bool Bool(IReadOnlyDictionary<string, string> set, string name, bool fallback) =>
        set.TryGetValue(name, out var s) ? GameSettings.ReadBool(s) ?? fallback : fallback;
}
