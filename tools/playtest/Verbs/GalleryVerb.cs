using System.CommandLine;
using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary><c>gallery</c>: one picture of every place, window and popup the game shows, through the real renderer.</summary>
public static class GalleryVerb
{
    public const int cannotDraw = 3;

    public static Command Command(IGame game)
    {
        var outDir = new Option<string>("--out") { Description = "the folder the pictures go to", Required = true };
        var language = new Option<string>("--language") { Description = "the device language, as a code such as en or ja", DefaultValueFactory = _ => "en" };
        var command = new Command("gallery", "Draws every place, window and popup to PNG files.") { outDir, language };
        command.SetAction(parsed =>
        {
            var folder = Path.GetFullPath(parsed.GetValue(outDir)!);
            var code = parsed.GetValue(language)!;
            if (code.Length is < 2 or > 8 || !code.All(c => char.IsAsciiLetter(c) || c == '-' || c == '_'))
                return Program.Fail($"--language takes a language code such as en or pt-BR, not '{code}'");
            try
            {
                var written = SideBySide.OnOwnThread(() => Gallery.Shoot(game, folder, code, line => Console.Error.WriteLine("gallery: " + line)));
                Console.Out.WriteLine($"{written.Count} pictures in {folder}");
                return 0;
            }
            catch (RenderUnavailableException e)
            {
                Console.Error.WriteLine("playtest: " + e.Message);
                return cannotDraw;
            }
        });
        return command;
    }
}

/// <summary>
/// Stages the game's places and windows by letting the bot play, and draws each through the real renderer. The
/// places come in the order a player meets them; each window a HUD button opens gets a fresh game.
/// </summary>
public static class Gallery
{
    public const int width = 540;
    public const int height = 1200;
    private const int maxPopups = 40;

    public static IReadOnlyList<string> Shoot(IGame game, string folder, string language, Action<string>? progress = null)
    {
        Directory.CreateDirectory(folder);
        using var image = Pictures.Open();
        var written = new List<string>();
        var popups = 0;
        var wasModal = false;
        void Shot(Stage stage, string name)
        {
            var path = Path.Combine(folder, Safe(name) + ".png");
            image.SavePng(stage.run, width, height, path);
            written.Add(path);
            progress?.Invoke(Path.GetFileName(path));
        }
        void ShootPopups(Stage stage)
        {
            // Once for each popup, as it comes up: the bot answers it a moment later.
            var modal = stage.view.modalOpen;
            if (modal && !wasModal && popups < maxPopups)
                Shot(stage, $"popup-{++popups:00}-{FirstWords(stage.eyes.Buttons())}");
            wasModal = modal;
        }

        List<string> hudButtons;
        using (var stage = new Stage(game, language: language))
        {
            stage.host.Frame();
            Shot(stage, "place-01-loading");
            var up = stage.UntilPlaying(30);
            stage.Seconds(2);
            Shot(stage, "place-02-plot");
            hudButtons = [.. stage.eyes.Buttons().Where(b => b.onScreenCanvas).Select(b => b.name).Distinct()];
            if (up)
            {
                Place(stage, "place-03-pit", v => v.playerInPit, 60, Shot, ShootPopups);
                Place(stage, "place-04-pack-full", v => v.capacity > 0 && v.load >= v.capacity, 240, Shot, ShootPopups);
                Place(stage, "place-05-climbing", v => v.playerBusy, 60, Shot, ShootPopups);
                Place(stage, "place-06-stall", v => !v.playerInPit && v.load > 0 && v.stall is { } s && v.player is { } p
                    && System.Numerics.Vector3.Distance(s, p) < 1.5f, 90, Shot, ShootPopups);
                Place(stage, "place-07-sold", v => v.load == 0 && v.coins > 0, 60, Shot, ShootPopups);
                Place(stage, "place-08-second-plot", v => v.tilesOwned >= 2, 600, Shot, ShootPopups);
            }
        }

        foreach (var name in hudButtons)
        {
            using var stage = new Stage(game, language: language);
            stage.UntilPlaying(30);
            stage.Seconds(2);
            if (stage.eyes.Buttons().FirstOrDefault(b => b.name == name) is not { button: not null } button)
                continue;
            stage.hands.Tap(button.centre);
            stage.Seconds(1);
            Shot(stage, "window-" + name);
        }
        return written;
    }

    private static void Place(Stage stage, string name, Func<IGameView, bool> reached, double seconds,
        Action<Stage, string> shot, Action<Stage> eachThought)
    {
        if (stage.PlayUntil(reached, seconds, eachThought))
            shot(stage, name);
    }

    private static string FirstWords(List<SeenButton> buttons) =>
        buttons.FirstOrDefault(b => !b.onScreenCanvas || b.label.Length > 0) is { button: not null } b ? b.words.Trim() : "window";

    // A file name from what the game calls things: letters, digits and dashes only.
    private static string Safe(string name)
    {
        var chars = name.ToLowerInvariant().Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-').ToArray();
        var s = new string(chars);
        while (s.Contains("--"))
            s = s.Replace("--", "-");
        s = s.Trim('-');
        return s.Length == 0 ? "picture" : s.Length > 60 ? s[..60] : s;
    }
}
