using System.CommandLine;
using Paydirt.Content;
using Paydirt.Game;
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
                var (written, faults) = SideBySide.OnOwnThread(() => Gallery.Shoot(game, folder, code, line => Console.Error.WriteLine("gallery: " + line)));
                foreach (var fault in faults)
                    Console.Error.WriteLine("gallery: fault: " + fault);
                Console.Out.WriteLine($"{written.Count} pictures in {folder}");
                return faults.Count > 0 ? Program.problemsFound : 0;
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
/// places come in the order a player meets them, with every popup that comes up on the way; each window a HUD
/// button opens (the debug page's included) gets a fresh game, and so does each popup the HUD can show that play
/// does not reach in a gallery's time, and a standing mirror beside the player. Faults logged while staging come
/// back with the pictures.
/// </summary>
public static class Gallery
{
    public const int width = 540;
    public const int height = 1200;
    private const int maxPopups = 40;

    public static (IReadOnlyList<string> written, IReadOnlyList<string> faults) Shoot(IGame game, string folder, string language,
        Action<string>? progress = null)
    {
        var faults = new List<string>();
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
        using (var stage = new Stage(game, language: language, debugTools: true))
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
            faults.AddRange(stage.host.faults);
        }

        foreach (var name in hudButtons)
        {
            using var stage = new Stage(game, language: language, debugTools: true);
            stage.UntilPlaying(30);
            stage.Seconds(2);
            if (stage.eyes.Buttons().FirstOrDefault(b => b.name == name) is { button: not null } button)
            {
                stage.hands.Tap(button.centre);
                stage.Seconds(1);
                Shot(stage, "window-" + name);
            }
            faults.AddRange(stage.host.faults);
        }

        foreach (var (name, show) in StagedPopups())
        {
            using var stage = new Stage(game, language: language);
            if (stage.UntilPlaying(30))
            {
                show(World.level.player);
                stage.Seconds(1);
                Shot(stage, "popup-" + name);
            }
            faults.AddRange(stage.host.faults);
        }
        using (var stage = new Stage(game, language: language))
        {
            if (stage.UntilPlaying(30) && stage.view.player is { } at)
            {
                var camera = stage.run.cameras.all.FirstOrDefault(c => c.isMain);
                // Beside the player and a little behind, turned so that the camera finds the player in the glass.
                var right = camera?.transform.right ?? System.Numerics.Vector3.UnitX;
                var ahead = camera?.transform.forward ?? System.Numerics.Vector3.UnitZ;
                var flatAhead = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(ahead.X, 0, ahead.Z));
                StandingMirror.Place(stage.run, at + flatAhead * 0.8f + new System.Numerics.Vector3(right.X, 0, right.Z) * 1.5f, at);
                stage.Seconds(1);
                Shot(stage, "place-09-mirror");
            }
            faults.AddRange(stage.host.faults);
        }

        foreach (var (name, make) in DormantScreens())
        {
            using var stage = new Stage(game, language: language);
            if (stage.UntilPlaying(30))
            {
                make(MainUI.current.canvasRt);
                stage.Seconds(1.2);
                Shot(stage, "dormant-" + name);
            }
            faults.AddRange(stage.host.faults);
        }

        foreach (var variant in new[] { "treasure_auction_pawn", "treasure_auction_only" })
        {
            using var stage = new Stage(game, language: language, settings: new Dictionary<string, string> { [variant] = "true" });
            if (stage.UntilPlaying(30))
                StageAuction(stage, variant == "treasure_auction_pawn", Shot);
            faults.AddRange(stage.host.faults);
        }
        return (written, faults);
    }

    // The screens that nothing in play opens, opened as their own code would.
    private static IEnumerable<(string name, Action<Transform> make)> DormantScreens()
    {
        yield return ("level-complete", parent => Content.DormantScreens.levelComplete.Instantiate(parent).Open());
        yield return ("game-over", parent => Content.DormantScreens.gameOver.Instantiate(parent).Open());
        yield return ("fail-screen", parent => Content.DormantScreens.failScreen.Instantiate(parent).Open());
        yield return ("idle-advert-tip", _ => MainUI.current.ShowIdleInterstitialTip(null));
    }

    // A treasure put up for auction and sold: the popup, the room at each step, the coin shower and the game after.
    private static void StageAuction(Stage stage, bool pawn, Action<Stage, string> shot)
    {
        var variant = pawn ? "pawn" : "only";
        var hole = Level.firstTile.hole;
        hole.useDigTreasures.value = true;
        // The guitar hangs on the stand's board; the crown sits on its cushion as most treasures do.
        if (!pawn && hole.treasureList != null)
            hole.treasureList.current = 3;
        hole.SpawnTreasure(true);
        World.level.player.AddPopup(hole.treasurePopup!, true, hole.ShowTreasureWindow);
        stage.Seconds(1);
        shot(stage, "popup-treasure-auction-" + variant);
        bool Tap(string name)
        {
            if (stage.eyes.Buttons().FirstOrDefault(b => b.name == name) is not { button: not null } b)
                return false;
            stage.hands.Tap(b.centre);
            return true;
        }
        Tap("Auction");
        stage.Seconds(RecordingServices.videoSeconds + 1.5);
        shot(stage, $"auction-{variant}-01-first-offer");
        for (var i = 0; i < 3; i++)
        {
            Tap("Next");
            stage.Seconds(i == 2 ? 3 : 1);
        }
        shot(stage, $"auction-{variant}-02-last-offer");
        if (!Tap("BestOffer"))
            Tap("Accept");
        stage.Seconds(RecordingServices.videoSeconds + 3.5);
        shot(stage, $"auction-{variant}-03-sold");
        Tap("Claim");
        stage.Seconds(RecordingServices.videoSeconds + 0.6);
        shot(stage, $"auction-{variant}-04-coin-shower");
        stage.Seconds(3);
        shot(stage, $"auction-{variant}-05-back-in-the-pit");
    }

    // The HUD's popups, shown as the game shows them, with the values a first level-up would give.
    private static IEnumerable<(string name, Action<PlayerController> show)> StagedPopups()
    {
        yield return ("level-up", p => p.AddPopup(HudPopups.levelUp, true, go => go.GetComponentInChildren<LevelUpPopup>()?.Initialize(2, 20, 24)));
        yield return ("rate-us", p => p.AddPopup(HudPopups.rateUs, true, go => go.GetComponentInChildren<RateUs>()?.Initailize()));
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
