using System.Globalization;

namespace Paydirt.Game;

/// <summary>
/// Every name that the command line may set, with its type and shipped value: the compiled settings, the remote
/// keys, the shared flag assets and the world's switches. Unset, each keeps its shipped value.
/// </summary>
public static class GameSettings
{
    public enum Kind
    {
        Bool,
        Int,
        Float,
    }

    public sealed record Setting(string name, Kind kind, string shipped, string group);

    public static readonly IReadOnlyList<Setting> all = Build();

    private static Setting[] Build()
    {
        var list = new List<Setting>();
        foreach (var (name, value) in GameABTest.compiledDefaults)
            list.Add(value is bool b ? new(name, Kind.Bool, Text(b), "compiled") : new(name, Kind.Int, Convert.ToString(value, CultureInfo.InvariantCulture)!, "compiled"));
        foreach (var d in GameABTest.defaults)
            list.Add(d.type == GameABTest.ValueType.Boolean ? new(d.key, Kind.Bool, Text(d.value == "1"), "remote") : new(d.key, Kind.Int, d.value, "remote"));
        list.Add(new("idleInterstitial", Kind.Bool, "false", "remote"));
        list.Add(new("instant_cash_timer", Kind.Int, "60", "remote"));
        foreach (var (name, shipped) in GameFlags.shippedSwitches)
            list.Add(new(name, Kind.Bool, Text(shipped), "flag"));
        list.Add(new("minecartMode", Kind.Float, "1", "flag"));
        list.Add(new("RCOBGroup", Kind.Int, "-1", "flag"));
        foreach (var (name, shipped) in World.shippedSwitches)
            list.Add(new(name, Kind.Bool, Text(shipped), "world"));
        return [.. list];
    }

    public static bool Knows(string name) => Find(name) != null;

    /// <summary>Null when the value reads as the setting's type; otherwise why not, in one plain line.</summary>
    public static string? Check(string name, string value)
    {
        var setting = Find(name);
        if (setting == null)
            return $"there is no setting named {name}";
        bool ok = setting.kind switch
        {
            // Written as the remote service reads it, so that every switch understands the same words.
            Kind.Bool => value is "true" or "false",
            Kind.Int => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
            _ => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f),
        };
        return ok ? null : $"setting {name} takes {Describe(setting.kind)}, not '{value}'";
    }

    /// <summary>true, false, 1 or 0; anything else is not a switch value.</summary>
    public static bool? ReadBool(string text) => text switch
    {
        "true" or "True" or "1" => true,
        "false" or "False" or "0" => false,
        _ => null,
    };

    private static Setting? Find(string name)
    {
        foreach (var s in all)
            if (s.name == name)
                return s;
        return null;
    }

    private static string Text(bool b) => b ? "true" : "false";

    private static string Describe(Kind kind) => kind switch
    {
        Kind.Bool => "true or false",
        Kind.Int => "a whole number",
        _ => "a number",
    };
}
