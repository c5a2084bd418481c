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
        var homeOnly = new Option<bool>("--home-only") { Description = "only the pictures of the home area" };
        var petsOnly = new Option<bool>("--pets-only") { Description = "only the pictures of the pets and the monuments" };
        var command = new Command("gallery", "Draws every place, window and popup to PNG files.") { outDir, language, homeOnly, petsOnly };
        command.SetAction(parsed =>
        {
            var folder = Path.GetFullPath(parsed.GetValue(outDir)!);
            var code = parsed.GetValue(language)!;
            if (code.Length is < 2 or > 8 || !code.All(c => char.IsAsciiLetter(c) || c == '-' || c == '_'))
                return Program.Fail($"--language takes a language code such as en or pt-BR, not '{code}'");
            try
            {
                var (written, faults) = SideBySide.OnOwnThread(() => Gallery.Shoot(game, folder, code, line => Console.Error.WriteLine("gallery: " + line), parsed.GetValue(homeOnly), parsed.GetValue(petsOnly)));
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
    private const double popupSettles = 0.8;
    private const double loadingShown = 1.2;

    public static (IReadOnlyList<string> written, IReadOnlyList<string> faults) Shoot(IGame game, string folder, string language,
        Action<string>? progress = null, bool homeOnly = false, bool petsOnly = false)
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
            {
                // Drawn once it has finished coming up, before the bot's answer.
                stage.Seconds(popupSettles);
                Shot(stage, $"popup-{++popups:00}-{FirstWords(stage.eyes.Buttons())}");
            }
            wasModal = modal;
        }

        if (homeOnly)
        {
            HomeArea.Shoot(game, language, Shot, faults);
            return (written, faults);
        }
        if (petsOnly)
        {
            PetsAndStatues.Shoot(game, language, Shot, faults);
            return (written, faults);
        }

        List<string> hudButtons;
        using (var stage = new Stage(game, language: language, debugTools: true, configHeld: true))
        {
            // Remote configuration is held back until the loading bar is well on its way; once it comes, the
            // game loads at the end of the frame, before anything of the loading scene would be drawn.
            stage.Seconds(loadingShown);
            Shot(stage, "place-01-loading");
            stage.host.services.ConfigReady();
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

        ShopWindows(game, language, Shot, faults);
        DepthPopups(game, language, Shot, faults);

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

        using (var stage = new Stage(game, language: language, settings: new Dictionary<string, string> { ["inventory"] = "true" }))
        {
            if (stage.UntilPlaying(30))
                StageInventory(stage, Shot);
            faults.AddRange(stage.host.faults);
        }

        using (var stage = new Stage(game, language: language))
        {
            if (stage.UntilPlaying(30))
            {
                // The magnet found in the pit, as its offer comes up over the game.
                World.level.player.MagnetCollected();
                stage.Seconds(1);
                Shot(stage, "popup-magnet-offer");
            }
            faults.AddRange(stage.host.faults);
        }

        HomeArea.Shoot(game, language, Shot, faults);
        RowPictures.Shoot(game, language, Shot, faults);
        PetsAndStatues.Shoot(game, language, Shot, faults);
        Sheets.Shoot(game, language, Shot, faults);

        foreach (var (name, show) in StagedPopups())
        {
            using var stage = new Stage(game, language: language);
            if (stage.UntilPlaying(30))
            {
                show(World.level.player);
                // The giant's claim button comes a moment after its popup.
                stage.Seconds(name == "welcome-back-giant" ? 3 : 1);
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

        RacePictures(game, language, Shot, faults);

        foreach (var (name, show) in BlockLayerScenes())
        {
            using var stage = new Stage(game, language: language, settings: blockLayersOn);
            if (stage.UntilPlaying(30))
            {
                show(stage);
                Shot(stage, name);
            }
            faults.AddRange(stage.host.faults);
        }

        foreach (var (name, settings, stageIt) in StagedSpots())
        {
            using var stage = new Stage(game, language: language, settings: settings);
            if (stage.UntilPlaying(30))
            {
                stage.Seconds(1);
                stageIt(stage, n => Shot(stage, "place-" + name + (n.Length > 0 ? "-" + n : "")));
            }
            faults.AddRange(stage.host.faults);
        }
        return (written, faults);
    }

    // A full wallet on the first plot: the player walks onto each pad there in turn, buying it, then steps off and
    // back on, so that each shop's window comes up; every window on the way is drawn the first time it shows, once it
    // has finished coming up, and answered by its close button.
    private static void ShopWindows(IGame game, string language, Action<Stage, string> shot, List<string> faults)
    {
        using var stage = new Stage(game, language: language);
        if (!stage.UntilPlaying(30))
            return;
        World.level.GetRewardCoins(2_000_000, false);
        World.level.GetRewardGems(5_000);
        stage.Seconds(1);
        var windows = 0;
        void Answer() => AnswerPopups(stage, buttons =>
        {
            if (windows < maxPopups)
                shot(stage, $"window-{++windows:00}-{FirstWords(buttons)}");
        });
        var home = Level.firstTile.transform.position;
        var pads = Level.unlockable
            .Where(a => a is not MapTile && a.Alive() && a.purchaseable is { } pad && pad.Alive() && pad.gameObject.activeInHierarchy
                && MathF.Abs(pad.transform.position.X - home.X) < 9)
            .Select(a => (area: a, at: a.purchaseable!.transform.position))
            .OrderBy(p => p.at.X)
            .ToList();
        foreach (var (area, at) in pads)
        {
            WalkTo(stage, V(at.X, 4), V(at.X, at.Z));
            for (var t = 0; t < 8 && !area.unlocked; t++)
            {
                stage.Seconds(1);
                Answer();
            }
            WalkTo(stage, V(at.X, at.Z - 2));
            Answer();
            WalkTo(stage, V(at.X, at.Z + 0.2f));
            stage.Seconds(1);
            Answer();
            WalkTo(stage, V(at.X, 4));
            Answer();
        }
        // The HUD's buttons that the shops brought (the pets' among them), each pressed in turn.
        foreach (var name in stage.eyes.Buttons().Where(b => b.onScreenCanvas && !b.words.Contains("debug") && !b.words.Contains("settings"))
            .Select(b => b.name).Distinct().ToList())
        {
            if (stage.eyes.Buttons().FirstOrDefault(b => b.name == name) is not { button: not null } button)
                continue;
            stage.hands.Tap(button.centre);
            stage.Seconds(1);
            shot(stage, "window-hud-" + name);
            Answer();
        }
        faults.AddRange(stage.host.faults);
    }

    // The first pit dug down past the depths that unlock gems, the elevator and the portal, with each popup that
    // comes up on the way, and the game once it is that deep.
    private static void DepthPopups(IGame game, string language, Action<Stage, string> shot, List<string> faults)
    {
        using var stage = new Stage(game, language: language);
        if (!stage.UntilPlaying(30))
            return;
        var hole = Level.firstTile.hole;
        var seen = 0;
        void Answer() => AnswerPopups(stage, buttons =>
        {
            if (seen < maxPopups)
                shot(stage, $"depth-{++seen:00}-{FirstWords(buttons)}");
        });
        foreach (var depth in new[] { DigHole.elevatorUnlockLevel + 1, DigHole.portalUnlockLevel + 1 })
        {
            World.level.player.onPitFloor = true;
            while (hole.dugDepth < depth)
                hole.LayerCompleted();
            World.level.player.onPitFloor = false;
            for (var i = 0; i < 8; i++)
            {
                stage.Seconds(1);
                Answer();
            }
            shot(stage, $"place-depth-{hole.dugDepth}");
        }
        faults.AddRange(stage.host.faults);
    }

    /// <summary>
    /// Answers the windows standing open, as a player would: by the close button, else by the answer it asks for,
    /// else, in a shop that stays open until the first buy, with a buy. Each is shown to <paramref name="seen"/> once
    /// it has finished coming up.
    /// </summary>
    public static void AnswerPopups(Stage stage, Action<List<SeenButton>>? seen = null)
    {
        for (var i = 0; i < 6 && stage.view.modalOpen; i++)
        {
            stage.Seconds(popupSettles);
            var buttons = stage.eyes.Buttons();
            seen?.Invoke(buttons);
            var answer = buttons.FirstOrDefault(b => b.name is "Close" or "close" || b.words.Contains("close"));
            if (answer.button == null)
                answer = buttons.FirstOrDefault(b => (b.words.Contains("continue") || b.words.Contains("collect") || b.words.Contains("got it")) && !b.words.Contains("debug"));
            if (answer.button == null)
                answer = buttons.FirstOrDefault(b => b.name is "Buy" or "BuyEgg" && b.button.interactable);
            if (answer.button == null)
                break;
            stage.hands.Tap(answer.centre);
            stage.Seconds(0.6);
        }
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

    // The video spots on the plot, each walked to by touch once the game has put its offer there.
    private static IEnumerable<(string name, Dictionary<string, string> settings, Action<Stage, Action<string>> stage)> StagedSpots()
    {
        yield return ("scooter", [], (stage, shot) =>
        {
            var first = Level.GetTile(0);
            var spot = first.scooter!.adTrigger!.transform.position;
            WalkTo(stage, V(spot.X + 1.5f, 4), V(spot.X + 1.5f, spot.Z + 1.5f));
            stage.Seconds(0.5);
            shot("coming-soon");
            first.EnableScooter();
            stage.host.services.videoReady = false;
            WalkTo(stage, V(spot.X, spot.Z));
            stage.Seconds(0.5);
            shot("loading");
            stage.host.services.videoReady = true;
            stage.Seconds(0.5);
            shot("offer");
            if (stage.eyes.Buttons().FirstOrDefault(b => !b.onScreenCanvas && b.button.interactable) is { button: not null } ride)
            {
                stage.hands.Tap(ride.centre);
                stage.Seconds(RecordingServices.videoSeconds + 1);
                WalkTo(stage, V(spot.X + 2, 4));
                shot("ride");
            }
        }
        );
        yield return ("travelling-vendor", [], (stage, shot) =>
        {
            World.level.sneakyTime = 0;
            stage.Seconds(1);
            var vendor = World.level.travelingSets[0].sneakyVendor!;
            var spot = vendor.adTrigger!.transform.position;
            var player = World.level.player;
            for (var i = 0; i < 12; i++)
            {
                var n = World.level.CreateNugget(player.transform.position, false, NuggetType.Ball, true);
                n.value = Level.GetTile(0).nuggetValue;
                player.CollectNugget(n, isVirtual: true, isPlayer: true);
            }
            WalkTo(stage, V(spot.X, 4));
            shot("");
            WalkTo(stage, V(spot.X, spot.Z));
            stage.Seconds(0.5);
            shot("offer");
            if (stage.eyes.Buttons().FirstOrDefault(b => !b.onScreenCanvas && b.button.interactable) is { button: not null } sell)
            {
                stage.hands.Tap(sell.centre);
                stage.Seconds(RecordingServices.videoSeconds + 0.3);
                shot("sold");
            }
        }
        );
        yield return ("minecart-plot", [], (stage, shot) =>
        {
            // The second plot bought on its pad, then its minecart corner and the pad of the plot after it.
            World.level.SetCoins(100000);
            var second = Level.GetTile(1);
            var pad = second.buyPosition;
            WalkTo(stage, V(pad.X - 1.5f, 4), V(pad.X, pad.Z));
            stage.Seconds(2);
            // The purchase asks for a rating; the gift is taken as a player would.
            for (var i = 0; i < 3 && stage.view.modalOpen; i++)
            {
                if (stage.eyes.Buttons().FirstOrDefault(b => b.onScreenCanvas && b.button.interactable) is { button: not null } answer)
                    stage.hands.Tap(answer.centre);
                stage.Seconds(1);
            }
            var corner = second.vendorContainer.position;
            WalkTo(stage, V(pad.X + 3, 4), V(corner.X + 2.5f, 4));
            stage.Seconds(1);
            shot("");
            var cart = second.minecartZone?.purchasable.transform.position ?? corner;
            WalkTo(stage, V(cart.X, cart.Z - 1));
            stage.Seconds(2);
            shot("bought");
        }
        );
        yield return ("elevator", [], (stage, shot) =>
        {
            // A hundred layers down the elevator comes: its popup, then a ride up from the floor.
            var hole = Level.GetTile(0).hole;
            for (var i = 0; i < 100; i++)
                hole.LayerCompleted();
            World.level.player.Ground();
            stage.Seconds(1);
            shot("unlocked");
            for (var i = 0; i < 6 && stage.view.modalOpen; i++)
            {
                if (stage.eyes.Buttons().FirstOrDefault(b => b.onScreenCanvas && b.button.interactable) is { button: not null } answer)
                    stage.hands.Tap(answer.centre);
                stage.Seconds(1);
            }
            var foot = Level.GetTile(0).hole.elevator.bottomDetector.position;
            WalkTo(stage, V(foot.X, foot.Z + 0.3f));
            stage.Seconds(1.5);
            shot("ride");
        }
        );
        yield return ("plain-stall", new() { ["minecartSystem"] = "false" }, (stage, shot) =>
        {
            // Without minecarts each plot's stall buys its own balls and writes their price on its sign's coin.
            var stall = Level.GetTile(0).vendor!.onboardingPoint.position;
            WalkTo(stage, V(stall.X + 1.5f, 4));
            stage.Seconds(0.5);
            shot("");
        }
        );
        yield return ("unlock-board", [], (stage, shot) =>
        {
            // The board of the hole's three unlock depths, seen from the walkway at the pit's right.
            var board = Level.GetTile(0).hole.infoCanvas!.transform.position;
            WalkTo(stage, V(board.X - 0.5f, 4));
            stage.Seconds(0.5);
            shot("");
        }
        );
        yield return ("jackhammer-carts", new() { ["jackhammer"] = "true" }, (stage, shot) =>
        {
            // Both jackhammers bought for the first plot: their carts stand behind the walkway, one tool taken up.
            var first = Level.GetTile(0);
            first.ownGoldJackhammer = true;
            first.ownGemJackhammer = true;
            first.AttachJackhammer(BlockLayerType.Gem);
            var cart = first.goldJackhammerCar!.transform.position;
            WalkTo(stage, V(cart.X - 1, 4));
            stage.Seconds(0.5);
            shot("");
        }
        );
        yield return ("jackhammer-vendor", new() { ["jackhammer"] = "true" }, (stage, shot) =>
        {
            Level.GetTile(0).specialLayerFound = true;
            World.level.EnableJackhammer();
            stage.Seconds(0.5);
            var spot = World.level.travelingSets[0].jackhammerVendor!.adTrigger.transform.position;
            WalkTo(stage, V(spot.X, 4));
            shot("");
            WalkTo(stage, V(spot.X, spot.Z));
            stage.Seconds(0.5);
            shot("offers");
        }
        );
    }

    private static System.Numerics.Vector2 V(float x, float z) => new(x, z);

    // Steers by touch through the given points of the ground (x, z), as a player would.
    public static void WalkTo(Stage stage, params System.Numerics.Vector2[] via)
    {
        foreach (var point in via)
        {
            for (var t = 0; t < 600; t++)
            {
                var p = World.level.player.transform.position;
                var d = point - new System.Numerics.Vector2(p.X, p.Z);
                if (d.Length() < 0.15f)
                    break;
                stage.hands.Steer(d);
                stage.host.Frame();
            }
        }
        stage.hands.Lift();
    }

    // The race, with its switches on: the offer of each race kind and the choice, the countdown's sweep over the
    // rivals' plots, each race under way with the bot digging, its last seconds and the result.
    private static void RacePictures(IGame game, string language, Action<Stage, string> shot, List<string> faults)
    {
        var settings = new Dictionary<string, string> { ["digging_depth"] = "true", ["digging_ball"] = "true" };
        foreach (var (number, kind) in new[] { (1, "depth"), (2, "ball"), (3, "choice") })
        {
            using var stage = new Stage(game, language: language, settings: settings);
            if (!stage.UntilPlaying(30))
                continue;
            stage.Seconds(2);
            if (number == 1)
                shot(stage, "race-button");
            Prefs.SetInt(CompetitionManager.competitionNumberKey, number);
            MainUI.current.CompetitionStartPopup(false, null);
            stage.Seconds(1);
            shot(stage, "race-offer-" + kind);
            if (number == 3 || MainUI.current.root.gameObject.GetComponentInChildren<CompetitionStartPopup>() is not { } offer)
            {
                faults.AddRange(stage.host.faults);
                continue;
            }
            offer.StartCompetition();
            stage.Seconds(0.5);
            shot(stage, "race-" + kind + "-countdown");
            stage.Seconds(2.2);
            shot(stage, "race-" + kind + "-sweep");
            stage.Seconds(3);
            var manager = CompetitionManager.Instance!;
            var length = number == 1 ? manager.diggingTime : manager.ballTime;
            stage.PlayUntil(_ => false, 12);
            shot(stage, "race-" + kind);
            stage.PlayUntil(_ => false, length - 12 - 3);
            shot(stage, "race-" + kind + "-last-seconds");
            stage.Seconds(5);
            shot(stage, "race-" + kind + "-result");
            faults.AddRange(stage.host.faults);
        }
    }

    // The booster panel stocked with a few stored boosters, one of them running on its icon, and the inventory's two tabs.
    private static void StageInventory(Stage stage, Action<Stage, string> shot)
    {
        var inventory = InventoryData.Instance;
        inventory.UpdateBooster(BoosterType.CAPACITY, 2);
        inventory.UpdateBooster(BoosterType.SCOOTER, 1);
        inventory.UpdateBooster(BoosterType.GIANT, 3);
        inventory.UpdateBooster(BoosterType.SUPERSHOVEL, 1);
        World.level.player.AllowDoubleSpeed();
        stage.Seconds(1);
        var hud = MainUI.current.transform;
        void Tap(Transform? t)
        {
            if (t != null)
                stage.hands.Tap(t.gameObject.rectTransform.ScreenRect().center);
            stage.Seconds(1);
        }
        Tap(FindNamed(hud, "BoostersButton"));
        shot(stage, "window-boosters-panel");
        Tap(FindNamed(FindNamed(hud, "Slot GIANT") ?? hud, "Use"));
        stage.Seconds(2);
        shot(stage, "window-boosters-running");
        Tap(FindNamed(hud, "BoostersButton"));
        Tap(FindNamed(hud, "InventoryButton"));
        shot(stage, "window-inventory-boosters");
        if (MainUI.current.window is Component screen)
        {
            Tap(FindNamed(screen.transform, "PetsTab"));
            shot(stage, "window-inventory-pets");
        }
    }

    private static readonly Dictionary<string, string> blockLayersOn = new() { ["blockLayerEnable"] = "true", ["jackhammer"] = "true" };

    // The first hole dug down to its first gem layer, with the card a blocked hole brings up and the sign in the wall.
    private static IEnumerable<(string name, Action<Stage> show)> BlockLayerScenes()
    {
        static void ToTheGems(Stage stage)
        {
            var hole = Level.firstTile.hole;
            World.level.player.onPitFloor = true;
            while (!hole.TopLayerBlockType.IsSpecial())
                hole.LayerCompleted();
            World.level.player.onPitFloor = false;
            // The popups the depth brought are answered first, as the bot would.
            stage.PlayUntil(v => !v.modalOpen, 20);
            stage.Seconds(1);
        }
        yield return ("place-block-layer-panel", stage =>
        {
            ToTheGems(stage);
            var worker = ((ShopTileUnits)Level.firstTile.unitShop!).vendor.units[0];
            World.MainManager!.blockLayerNotifManager!.ShowNotification(worker, BlockLayerNotifType.HoldBlock);
            stage.Seconds(1);
        }
        );
        static void WalkTo(Stage stage, ShopTileUnits shop, float x, float z, double seconds)
        {
            for (var f = 0; f < seconds * 60 && !shop.vendor.active; f++)
            {
                var to = new System.Numerics.Vector2(x, z) - new System.Numerics.Vector2(World.level.player.transform.position.X, World.level.player.transform.position.Z);
                if (to.Length() < 0.2f)
                    break;
                stage.hands.Steer(to);
                stage.host.Frame();
            }
            stage.hands.Lift();
            stage.Seconds(1);
        }
        static ShopTileUnits OpenWorkerShop(Stage stage)
        {
            World.level.GetRewardCoins(2000, false);
            var shop = (ShopTileUnits)Level.firstTile.unitShop!;
            var pad = shop.purchaseable!.transform.position;
            WalkTo(stage, shop, pad.X, pad.Z, 12);
            WalkTo(stage, shop, pad.X, pad.Z - 2, 4);
            WalkTo(stage, shop, pad.X, pad.Z + 0.2f, 4);
            return shop;
        }
        static void TapRow(Stage stage, ShopTileUnits shop, int row)
        {
            if (FindNamed(shop.vendor.ThisWindow, "Row" + row)?.gameObject.GetComponentInChildren<BuyButton>() is { } buy)
                stage.hands.Tap(buy.gameObject.rectTransform.ScreenRect().center);
            stage.Seconds(0.6);
        }
        yield return ("place-block-layer-worker-shop", stage =>
        {
            // The first and third rows hired, the second offered for a video: the first one upgrade short of
            // digging gold, which the tap then gives it, the third already digging both.
            var shop = OpenWorkerShop(stage);
            for (var row = 1; row <= 3 && shop.vendor.active; row++)
                TapRow(stage, shop, row);
            var units = shop.vendor.units;
            while (units[0].level + 1 < GameABTest.GoldLayerUpgradeLvl)
                units[0].Upgrade();
            while (units[2].level < GameABTest.GemLayerUpgradeLvl)
                units[2].Upgrade();
            shop.vendor.Enable(false);
            TapRow(stage, shop, 1);
            stage.Seconds(0.5);
        }
        );
        yield return ("place-block-layer-workers", stage =>
        {
            // Two workers hired at the shop, the first levelled up to both arm bands, the second holding the plot's
            // gem jackhammer, seen on their way from the shop to the pit.
            var shop = OpenWorkerShop(stage);
            for (var row = 1; row <= 2 && shop.vendor.active; row++)
                TapRow(stage, shop, row);
            var tile = Level.firstTile;
            var units = shop.vendor.units;
            for (var i = 0; i < GameABTest.GemLayerUpgradeLvl; i++)
                units[0].Upgrade();
            tile.ownGemJackhammer = true;
            units[1].AttachJackhammer(BlockLayerType.Gem, tile);
            if (FindNamed(shop.vendor.ThisWindow, "Close") is { } close)
                stage.hands.Tap(close.gameObject.rectTransform.ScreenRect().center);
            WalkTo(stage, shop, -1, -1, 3);
            stage.Seconds(3);
        }
        );
        yield return ("place-block-layer-sign", stage =>
        {
            ToTheGems(stage);
            stage.bot.Think(stage.view, stage.now);
            stage.PlayUntil(v => v.playerInPit, 20);
            stage.Seconds(2);
        }
        );
    }

    // The HUD's popups, shown as the game shows them, with the values a first level-up would give.
    private static IEnumerable<(string name, Action<PlayerController> show)> StagedPopups()
    {
        yield return ("level-up", p => p.AddPopup(HudPopups.levelUp, true, go => go.GetComponentInChildren<LevelUpPopup>()?.Initialize(2, 20, 24)));
        yield return ("rate-us", p => p.AddPopup(HudPopups.rateUs, true, go => go.GetComponentInChildren<RateUs>()?.Initailize()));
        yield return ("level-up-banner", p => p.BeginLevelUp());
        yield return ("treasure", p => p.AddPopup(RewardPopups.treasure, true,
            go => go.GetComponent<TreasurePopup>()?.Initialize("Guitar", 500, Treasures.guitar, true)));
        foreach (var (name, template) in new[] { ("gems", RewardPopups.gemsUnlocked), ("elevator", RewardPopups.elevatorUnlocked), ("portal", RewardPopups.portalUnlocked) })
            yield return ($"{name}-unlocked", p => p.AddPopup(template, true, go => go.GetComponent<UnlockedItemPopup>()?.Initialize(1, 10)));
        yield return ("welcome-back-cash", p => p.AddPopup(RewardPopups.welcomeBackCash, true, go => go.GetComponent<WelcomeBackPopup>()?.Initialize(2)));
        yield return ("welcome-back-giant", p => p.AddPopup(RewardPopups.welcomeBackGiant, true, go => go.GetComponent<WelcomeBackPopup>()?.Initialize(2)));
        (int guide, BlockLayerType type)[] guides =
        [
            (1, BlockLayerType.Gem), (2, BlockLayerType.Gold), (3, BlockLayerType.Normal), (4, BlockLayerType.None), (5, BlockLayerType.None),
        ];
        foreach (var (guide, type) in guides)
            yield return ($"block-layer-guide-{guide}", p => p.AddPopup(BlockLayerTutorial.template, true,
                go => go.GetComponentInChildren<BlockLayerTutorialPopup>()?.Init(guide, type)));
    }

    private static Transform? FindNamed(Transform root, string name)
    {
        if (root.gameObject.name == name)
            return root;
        for (var i = 0; i < root.childCount; i++)
            if (FindNamed(root.GetChild(i), name) is { } found)
                return found;
        return null;
    }

    private static void Place(Stage stage, string name, Func<IGameView, bool> reached, double seconds,
        Action<Stage, string> shot, Action<Stage> eachThought)
    {
        if (stage.PlayUntil(reached, seconds, eachThought))
            shot(stage, name);
    }

    private static string FirstWords(List<SeenButton> buttons) =>
        buttons.FirstOrDefault(b => (!b.onScreenCanvas || b.label.Length > 0) && !b.words.Contains("debug")) is { button: not null } b ? b.words.Trim() : "window";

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
