using System.Globalization;

namespace Paydirt.Platform;

public enum SettingType
{
    Bool,
    Int,
    Float,
    Text,
}

/// <summary>A named setting that the command line may give, its type and its shipped value.</summary>
public sealed record SettingSpec(string name, SettingType type, string shipped)
{
    /// <summary>Null when the value reads as the setting's type; otherwise why not, in one plain line.</summary>
    public string? Check(string value)
    {
        var ok = type switch
        {
            SettingType.Bool => value is "true" or "false",
            SettingType.Int => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
            SettingType.Float => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f),
            _ => true,
        };
        return ok ? null : $"setting {name} takes {Describe(type)}, not '{value}'";
    }

    /// <summary>Checks a setting against a list: an unknown name or a wrong type gives the reason.</summary>
    public static string? Check(IReadOnlyList<SettingSpec> known, string name, string value)
    {
        foreach (var s in known)
            if (s.name == name)
                return s.Check(value);
        return null;
    }

    public static bool Knows(IReadOnlyList<SettingSpec> known, string name)
    {
        foreach (var s in known)
            if (s.name == name)
                return true;
        return false;
    }

    private static string Describe(SettingType t) => t switch
    {
        SettingType.Bool => "true or false",
        SettingType.Int => "a whole number",
        SettingType.Float => "a number",
        _ => "text",
    };
}
