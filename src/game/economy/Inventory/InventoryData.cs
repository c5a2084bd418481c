using System.Collections.Immutable;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The stored boosters, kept in the preferences as one compact JSON record. Every change is saved at once and
/// announced through <see cref="updateBoosterCallBack"/>.
/// </summary>
public sealed class InventoryData
{
    public const string key = "BoostersData";

    /// <summary>Where a record that could not be read is kept, so that nothing the player had is lost for good.</summary>
    public const string unreadableKey = "BoostersData_unreadable";

    private static readonly ImmutableArray<string> countKeys =
    [
        "capacityCount", "speedCount", "scooterCount", "magnetCount", "ballsClonerCount", "instantCashCount",
        "giantPotionCount", "superShovelCount",
    ];

    private sealed class Statics
    {
        public InventoryData? instance;
    }

    public BoostersData boostersData = new();
    public Action? updateBoosterCallBack;

    /// <summary>The run's inventory, read from the preferences on first use.</summary>
    public static InventoryData Instance
    {
        get
        {
            var s = Run.Locals<Statics>();
            if (s.instance == null)
            {
                s.instance = new InventoryData();
                s.instance.Init();
            }
            return s.instance;
        }
    }

    public void Init()
    {
        if (!Prefs.HasKey(key))
        {
            boostersData = BoostersData.New();
            SaveBoostersData();
            return;
        }
        var text = Prefs.GetString(key);
        var data = BoostersData.Parse(text);
        if (data == null)
        {
            Log.Break("The stored boosters do not read as a record; they are kept under " + unreadableKey + ".");
            Prefs.SetString(unreadableKey, text);
            boostersData = BoostersData.New();
            SaveBoostersData();
            return;
        }
        boostersData = data;
        if (boostersData.AddMissing())
            SaveBoostersData();
    }

    public void UpdateBooster(BoosterType type, int delta)
    {
        var entry = boostersData.GetBooster(type);
        if (entry == null)
        {
            entry = new BoosterItemData { type = type };
            boostersData.Boosters.Add(entry);
        }
        entry.count = Math.Max(0, entry.count + delta);
        SaveBoostersData();
    }

    public void SaveBoostersData()
    {
        updateBoosterCallBack?.Invoke();
        Prefs.SetString(key, boostersData.ToJson());
        Prefs.Save();
    }

    public bool BoosterCanUse() => boostersData.CanCountUse;

    /// <summary>Adds the inventory's analytics parameters to the caller's and returns them.</summary>
    public List<KeyValuePair<string, object>> GetEventData(List<KeyValuePair<string, object>> parameters)
    {
        parameters.Add(new("missionID", Level.tileCount - 1));
        foreach (var b in boostersData.Boosters)
        {
            var t = (int)b.type;
            if (t >= 0 && t < countKeys.Length)
                parameters.Add(new(countKeys[t], b.count));
        }
        var level = World.levelOrNull;
        parameters.Add(new("coins", level?.earnedCoins ?? 0f));
        parameters.Add(new("diamonds", level?.earnedGems ?? 0f));
        return parameters;
    }
}
