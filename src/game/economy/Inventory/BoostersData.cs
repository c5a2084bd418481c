using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Paydirt.Game;

/// <summary>The boosters the inventory can hold, stored as their numbers.</summary>
public enum BoosterType
{
    CAPACITY = 0,
    SPEED = 1,
    SCOOTER = 2,
    MAGNET = 3,
    BALLSCLONER = 4,
    INSTANTCASH = 5,
    GIANT = 6,
    SUPERSHOVEL = 7,
}

/// <summary>One stored booster: how many are kept, or whether it is owned for good.</summary>
public sealed class BoosterItemData
{
    public BoosterType type;
    public int count;
    public bool isForever;

    public bool CanCountUse => !isForever && count > 0;

    public bool have => count > 0 || isForever;
}

/// <summary>The inventory's boosters, in the order they are stored.</summary>
public sealed class BoostersData
{
    public const int typeCount = 8;

    public List<BoosterItemData> Boosters = [];

    public BoosterItemData? GetBooster(BoosterType type) => Boosters.Find(b => b.type == type);

    public bool CanCountUse => Boosters.Exists(b => b.CanCountUse);

    public bool have => Boosters.Exists(b => b.have);

    /// <summary>A new inventory: one empty entry of every type, in type order.</summary>
    public static BoostersData New()
    {
        var data = new BoostersData();
        data.AddMissing();
        return data;
    }

    /// <summary>Adds an empty entry for every type that has none; true when one was added.</summary>
    public bool AddMissing()
    {
        var added = false;
        for (var t = 0; t < typeCount; t++)
        {
            if (GetBooster((BoosterType)t) != null)
                continue;
            Boosters.Add(new BoosterItemData { type = (BoosterType)t });
            added = true;
        }
        return added;
    }

    /// <summary>The compact record text: no blanks, members in the order type, count, isForever.</summary>
    public string ToJson()
    {
        var sb = new StringBuilder("{\"Boosters\":[");
        for (var i = 0; i < Boosters.Count; i++)
        {
            var b = Boosters[i];
            if (i > 0)
                sb.Append(',');
            sb.Append("{\"type\":").Append(((int)b.type).ToString(CultureInfo.InvariantCulture))
              .Append(",\"count\":").Append(b.count.ToString(CultureInfo.InvariantCulture))
              .Append(",\"isForever\":").Append(b.isForever ? "true" : "false").Append('}');
        }
        return sb.Append("]}").ToString();
    }

    /// <summary>
    /// Reads a record; a member that is missing reads as 0 or false, and a count below 0 as 0. Null when the text
    /// is not such a record at all.
    /// </summary>
    public static BoostersData? Parse(string text)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
        if (root is not JsonObject obj)
            return null;
        var data = new BoostersData();
        if (!obj.TryGetPropertyValue("Boosters", out var list) || list == null)
            return data;
        if (list is not JsonArray array)
            return null;
        foreach (var node in array)
        {
            if (node is not JsonObject entry)
                return null;
            if (!TryInt(entry, "type", out var type) || !TryInt(entry, "count", out var count) || !TryBool(entry, "isForever", out var forever))
                return null;
            data.Boosters.Add(new BoosterItemData { type = (BoosterType)type, count = Math.Max(0, count), isForever = forever });
        }
        return data;
    }

    private static bool TryInt(JsonObject o, string name, out int value)
    {
        value = 0;
        if (!o.TryGetPropertyValue(name, out var n) || n == null)
            return true;
        return n is JsonValue v && v.TryGetValue(out value);
    }

    private static bool TryBool(JsonObject o, string name, out bool value)
    {
        value = false;
        if (!o.TryGetPropertyValue(name, out var n) || n == null)
            return true;
        return n is JsonValue v && v.TryGetValue(out value);
    }
}
