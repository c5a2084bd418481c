using System.CommandLine;
using Paydirt.Content;

namespace Paydirt.Playtest;

/// <summary>
/// The developers' playtest tool: <c>play</c> lets a bot play headless, <c>gallery</c> draws every place and
/// window to pictures, <c>bench</c> measures the renderer and the game against their budgets.
/// </summary>
public static class Program
{
    public const int problemsFound = 1;
    public const int badOption = 2;

    public static int Main(string[] args)
    {
        var root = new RootCommand("Paydirt's playtest tool: a bot that plays by touch, a picture gallery and a benchmark.")
        {
            PlayVerb.Command(GameContent.game),
            GalleryVerb.Command(GameContent.game),
            BenchVerb.Command(GameContent.game),
        };
        return root.Parse(args).Invoke();
    }

    /// <summary>Reads repeated NAME=VALUE pairs; null with the reason when one is malformed.</summary>
    public static Dictionary<string, string>? ReadSettings(IEnumerable<string> pairs, out string? error)
    {
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        error = null;
        foreach (var pair in pairs)
        {
            var eq = pair.IndexOf('=');
            if (eq <= 0)
            {
                error = $"--set takes NAME=VALUE, not '{pair}'";
                return null;
            }
            settings[pair[..eq]] = pair[(eq + 1)..];
        }
        return settings;
    }

    public static int Fail(string line)
    {
        Console.Error.WriteLine("playtest: " + line.ReplaceLineEndings(" "));
        return badOption;
    }
}
