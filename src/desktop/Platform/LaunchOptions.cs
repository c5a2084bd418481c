/*
 * Turns the argument array into a checked record, or into null with an exit code. Parse lets
 * System.CommandLine match the arguments, then handles syntax errors, help or version, the window
 * size and the settings in that order. It stops at the first problem, which Fail prints, so the
 * record is built only after the checks have passed.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using Paydirt.Platform;

namespace Paydirt.Desktop;

/// <summary>What the command line asked for, after every value was checked.</summary>
internal sealed record LaunchOptions
{
    /// <summary>
    /// Taken as typed; DataFolder.Open later resolves it to a full path and reports one it cannot
    /// use.
    /// </summary>
    public required string dataDir { get; init; }
    /// <summary>Null for the tallest window of the game's shape that fits the display.</summary>
    public (int width, int height)? window { get; init; }
    /// <summary>
    /// Holds the names given with --set, not the shipped values; keys are case-sensitive.
    /// </summary>
    public required IReadOnlyDictionary<string, string> settings { get; init; }
    public bool debugTools { get; init; }

    /// <summary>Options, or an exit: help and version print and end with 0, a bad option prints one line and ends with 2.</summary>
    public static LaunchOptions? Parse(string[] args, IGame game, TextWriter output, TextWriter error, out int exitCode)
    {
        exitCode = 0;
        var dataDir = new Option<string>("--data-dir") { Description = "the persistent data folder", HelpName = "DIR" };
        var window = new Option<string>("--window") { Description = "window size in pixels", HelpName = "WxH" };
        var set = new Option<string[]>("--set")
        {
            Description = "a setting, repeatable; the names are listed below",
            HelpName = "NAME=VALUE",
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = false,
        };
        var debugTools = new Option<bool>("--debug-tools") { Description = "the debug button and console" };
        var root = new RootCommand("Paydirt: dig, sell and grow a mine.") { dataDir, window, set, debugTools };

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            exitCode = Fail(error, parsed.Errors[0].Message);
            return null;
        }
        // Help is run apart from other actions because the settings list has to follow the
        // library's own text.
        if (parsed.Action is System.CommandLine.Help.HelpAction)
        {
            parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
            output.Write(SettingsHelp(game));
            return null;
        }
        // The root command has no action of its own, so an ordinary launch has null here and
        // carries on.
        if (parsed.Action != null)
        {
            exitCode = parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }

        (int, int)? size = null;
        if (parsed.GetValue(window) is { } w)
        {
            if (!TryParseSize(w, out var s))
            {
                exitCode = Fail(error, $"--window takes WIDTHxHEIGHT in pixels, such as 486x1080, not '{w}'");
                return null;
            }
            size = s;
        }

        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in parsed.GetValue(set) ?? [])
        {
            var eq = pair.IndexOf('=');
            // The first '=' splits the pair: "a=b=c" sets a to "b=c", and "a=" passes an empty
            // value on to the check. "=b" (index 0) and "a" (index -1) are refused.
            if (eq <= 0)
            {
                exitCode = Fail(error, $"--set takes NAME=VALUE, not '{pair}'");
                return null;
            }
            var name = pair[..eq];
            var value = pair[(eq + 1)..];
            // The desktop's own names come first; the game is asked only about names not found
            // there. Null means the value is accepted.
            var why = SettingSpec.Knows(LocalSettings.known, name)
                ? SettingSpec.Check(LocalSettings.known, name, value)
                : game.CheckSetting(name, value);
            if (why != null)
            {
                exitCode = Fail(error, why);
                return null;
            }
            // A repeated name keeps its last value, though the earlier ones must pass the check
            // too.
            settings[name] = value;
        }

        return new LaunchOptions
        {
            dataDir = parsed.GetValue(dataDir) is { Length: > 0 } d ? d : DataFolder.defaultPath,
            window = size,
            settings = settings,
            debugTools = parsed.GetValue(debugTools),
        };
    }

    /// <summary>
    /// Accepts widths from 90 to 16384 and heights from 200 to 16384, both ends included.
    /// NumberStyles.None refuses signs and spaces, so "486x1080" passes while "486x", "+486x1080"
    /// and "486x1080x2" fail and leave size at (0, 0).
    /// </summary>
    public static bool TryParseSize(string text, out (int width, int height) size)
    {
        size = default;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 90 || h < 200 || w > 16384 || h > 16384)
            return false;
        size = (w, h);
        return true;
    }

    private static int Fail(TextWriter error, string line)
    {
        // The message may quote what the user typed, so line breaks are flattened to keep it to
        // one line.
        error.WriteLine("paydirt: " + line.ReplaceLineEndings(" "));
        return 2;
    }

    private static string SettingsHelp(IGame game)
    {
        var b = new StringBuilder();
        b.AppendLine("Settings for --set, with their shipped values:");
        foreach (var s in LocalSettings.known)
            b.AppendLine(CultureInfo.InvariantCulture, $"  {s.name}={s.shipped}");
        foreach (var (name, shipped) in game.settingDefaults)
            b.AppendLine(CultureInfo.InvariantCulture, $"  {name}={shipped}");
        return b.ToString();
    }
}
