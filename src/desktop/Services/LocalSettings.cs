using Paydirt.Platform;

namespace Paydirt.Desktop;

/// <summary>The settings that belong to the desktop's own services rather than to the game.</summary>
internal static class LocalSettings
{
    public const string interstitials = "interstitials";
    /// <summary>Writes every pointer event the game receives to the log.</summary>
    public const string traceInput = "traceInput";
    /// <summary>Writes what the window shows to capture.png in the data folder, once a second.</summary>
    public const string capture = "capture";

    public static readonly IReadOnlyList<SettingSpec> known =
    [
        new(interstitials, SettingType.Bool, "false"),
        new(traceInput, SettingType.Bool, "false"),
        new(capture, SettingType.Bool, "false"),
    ];

    public static bool Flag(IReadOnlyDictionary<string, string> settings, string name) =>
        settings.TryGetValue(name, out var v) && v == "true";
}
