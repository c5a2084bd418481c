using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The HUD over the world: coin and gem counters top right, the settings and pet buttons top left, the hole's
/// progress bar at the top, the booster slots down the left side, and the floating texts.
/// </summary>
public static class Hud
{
    private const float margin = 36;
    private const float counterWidth = 330;
    private const float gemGap = 70;
    private const float barWidth = 600;
    private const float timerSize = 118;
    // Canvas units for a world unit of a coin or gem flying in: a ball ends about as big as its icon.
    private const float nuggetOnHud = 260;

    public static MainUI Create(Transform parent, Camera camera, GameFlags flags, out BlockLayerNotifManager blockLayers)
    {
        GameLanguages.Start();
        var root = new GameObject("HUD", parent, ui: true);
        root.layer = MainUI.layerUI;
        root.Add(new Canvas { mode = CanvasMode.Screen, sortingOrder = 0 });
        var canvasRt = root.rectTransform;
        canvasRt.sizeDelta = new Vector2(Screen.width, Screen.height);

        // Everything the player reads or taps keeps clear of notches and rounded corners.
        var safe = Group("SafeArea", canvasRt);
        safe.gameObject.Add(new SafeAreaFitter());
        var escentials = Group("Escentials", safe);
        var coins = Ui.Counter(Icons.coin, "0", counterWidth);
        Place(coins.root, escentials, new Vector2(1, 1), new Vector2(-margin, -margin - 20));
        var gemCounter = Group("GemCounter", escentials);
        var gems = Ui.Counter(Icons.gem, "0", counterWidth);
        // Side by side along the top, clear of the progress bar below them.
        Place(gems.root, gemCounter, new Vector2(1, 1), new Vector2(-margin - counterWidth - gemGap, -margin - 20));

        var settingsContainer = Group("Settings", escentials);
        MainUI? hud = null;
        var settings = Ui.IconButton(Icons.settings, ButtonColour.Orange, () => hud?.Settings());
        Place(settings.gameObject.rectTransform, settingsContainer, new Vector2(0, 1), new Vector2(margin, -margin - 8));
        var pet = Ui.IconButton(Icons.pets, ButtonColour.Green, () => hud?.SelectPets());
        Place(pet.gameObject.rectTransform, escentials, new Vector2(0, 1), new Vector2(margin, -margin - 168));
        var finger = Widgets.Finger(pet.gameObject.rectTransform, new Vector2(40, -70));
        pet.gameObject.SetActive(false);
        // The player's upgrades button beside the pet button; it hides itself at start and nothing shows it.
        var stats = Ui.IconButton(Icons.speed, ButtonColour.Blue, null);
        stats.gameObject.name = "PlayerStats";
        Place(stats.gameObject.rectTransform, escentials, new Vector2(0, 1), new Vector2(margin, -margin - 328));
        var upArrow = Ui.Icon(Icons.arrow, 56);
        upArrow.rectTransform.SetParent(stats.gameObject.rectTransform, false);
        upArrow.rectTransform.Place(new Vector2(1, 1), upArrow.rectTransform.sizeDelta, new Vector2(-4, -4));
        upArrow.gameObject.SetActive(false);
        stats.gameObject.Add(new PlayerStatsButton { upArrow = upArrow.gameObject, upgrades = UpgradeAssets.Player() });

        var bar = ProgressBar(safe);
        if (GameABTest.digging_depth || GameABTest.digging_ball)
            RaceButton(escentials);
        var timers = TimerSlots(escentials);
        BoosterHud.Build(escentials);
        blockLayers = BlockLayerPanel.Create(safe);
        var debug = Ui.Button("DEBUG", ButtonColour.Grey, null, 220);
        Place(debug.gameObject.rectTransform, safe, new Vector2(0, 0), new Vector2(margin, margin + 40));

        hud = root.Add(new MainUI
        {
            canvasRt = canvasRt,
            worldCamera = camera,
            coins = coins.value,
            gems = gems.value,
            coinIcon = FlyInTarget(coins),
            gemIcon = FlyInTarget(gems),
            petButton = pet.gameObject,
            petBtnFinger = finger,
            scooter = timers[0],
            rest = timers[1],
            magnet = timers[2],
            unlimited = timers[3],
            doubleSpeed = timers[4],
            ballsIntoGems = timers[5],
            giantMode = timers[6],
            instantCash = timers[7],
            superShovel = timers[8],
            ballsCloner = timers[9],
            settingsContainer = settingsContainer.gameObject,
            progressBar = bar.root.gameObject,
            backBar = bar.back,
            fillBar = bar.fill,
            fillTxt = bar.count,
            goalIcon = bar.goal,
            holeName = bar.name,
            escentials = escentials.gameObject,
            gemCounter = gemCounter.gameObject,
            messageTemplate = FloatingTexts.message,
            messageBallSoldTemplate = FloatingTexts.ballSold,
            settingsTemplate = HudPopups.settings,
            selectPetsTemplate = PetWindows.window,
            blockLayerTutorialTemplate = BlockLayerTutorial.template,
            petFocus = HudPopups.spotlight,
            noInternetTemplate = HudPopups.noInternet,
            debugButton = debug.gameObject,
            usePetFocus = flags.usePetFocus,
            RCOBGroup = flags.RCOBGroup,
            modelScale = nuggetOnHud,
            hudContent = safe.gameObject,
        });
        bar.root.gameObject.SetActive(false);
        return hud;
    }

    // The race button under the counters, with its small video button on its corner and the tip beside it.
    private static void RaceButton(RectTransform parent)
    {
        CompetitionPlayButton? play = null;
        var button = Ui.IconButton(InterfaceIcons.star, ButtonColour.Orange, () => play?.OnClick());
        button.gameObject.name = "RaceButton";
        var rt = button.gameObject.rectTransform;
        Place(rt, parent, new Vector2(1, 1), new Vector2(-margin, -margin - 150));
        // Its caption sits on the button's lower rim, clear of the video button below.
        var caption = Translation.Translated("Race", Ui.Text("", Sizes.smallText, box: new Vector2(rt.sizeDelta.X * 1.4f, 40)));
        caption.rectTransform.SetParent(rt, false);
        caption.rectTransform.Place(new Vector2(0.5f, 0), caption.rectTransform.sizeDelta, new Vector2(0, -10));
        var video = Widgets.VideoButton("Race", "competitionPlay", 440);
        video.gameObject.name = "RaceVideo";
        var videoRt = video.gameObject.rectTransform;
        videoRt.SetParent(rt, false);
        videoRt.Place(new Vector2(0.5f, 0), videoRt.sizeDelta, new Vector2(0, -40), new Vector2(0.5f, 1));
        var tip = Ui.Panel(new Vector2(520, 130));
        tip.rectTransform.SetParent(rt, false);
        tip.rectTransform.Place(new Vector2(0, 0.5f), tip.rectTransform.sizeDelta, new Vector2(-20, 0), new Vector2(1, 0.5f));
        var text = Translation.Translated("Buy the next plot to race!", Ui.Body("", new Vector2(460, 90)));
        text.rectTransform.SetParent(tip.transform, false);
        text.rectTransform.Place(new Vector2(0.5f), text.rectTransform.sizeDelta, new Vector2(0, 6));
        play = button.gameObject.Add(new CompetitionPlayButton { rvButton = video, Tip = tip.gameObject });
    }

    // Where a collected coin or gem flies to: a bare spot over the counter's icon. The HUD lifts it onto its root,
    // so the icon itself stays in its counter and goes with it when the counter is hidden.
    private static RectTransform FlyInTarget(CounterView counter)
    {
        var icon = counter.icon.rectTransform;
        var target = new GameObject(icon.gameObject.name + " target", counter.root, ui: true).rectTransform;
        target.Place(new Vector2(0, 0.5f), icon.sizeDelta, icon.anchoredPosition, icon.pivot);
        return target;
    }

    /// <summary>Bold outlined text filling a parent, shrunk to fit it.</summary>
    internal static Label Text(string text, RectTransform parent, Vector2 size, float fontSize = Sizes.bodyText)
    {
        var label = Ui.Text(text, fontSize, box: size == Vector2.Zero ? parent.size : size);
        label.rectTransform.SetParent(parent, false);
        label.rectTransform.Stretch();
        return label;
    }

    private static RectTransform Group(string name, RectTransform parent)
    {
        var rt = new GameObject(name, parent, ui: true).rectTransform;
        rt.Stretch();
        return rt;
    }

    private static void Place(RectTransform rt, RectTransform parent, Vector2 anchor, Vector2 offset)
    {
        rt.SetParent(parent, false);
        rt.Place(anchor, rt.sizeDelta, offset);
    }

    private sealed record Bar(RectTransform root, Image back, Image fill, Label count, Image goal, Label name);

    // Anchored at the top centre: the hole's name over a bar with the layer count on it, the goal's icon at its end.
    private static Bar ProgressBar(RectTransform parent)
    {
        var root = new GameObject("ProgressBar", parent, ui: true).rectTransform;
        root.Place(new Vector2(0.5f, 1), new Vector2(barWidth + 120, 170), new Vector2(-7.19f, -170), new Vector2(0.5f, 1));
        var view = Ui.ProgressBar(barWidth, UiPalette.barFill, "0/10");
        view.root.SetParent(root, false);
        view.root.Place(new Vector2(0, 0), view.root.sizeDelta, new Vector2(0, 16), new Vector2(0, 0));
        var back = view.root.gameObject.GetComponent<Image>()!;
        var goal = Ui.Icon(Icons.gem, 110);
        goal.rectTransform.SetParent(root, false);
        goal.rectTransform.Place(new Vector2(1, 0), new Vector2(110), new Vector2(-6, -6), new Vector2(1, 0));
        var name = Ui.Text("Hole 1", Sizes.smallText + 8, box: new Vector2(barWidth, 64), alignment: TextAlignment.Left);
        name.rectTransform.SetParent(root, false);
        name.rectTransform.Place(new Vector2(0, 1), name.rectTransform.sizeDelta, new Vector2(12, 0), new Vector2(0, 1));
        return new Bar(root, back, view.fill, view.caption, goal, name);
    }

    // The ten booster icons, switched off until the player binds them.
    private static TimerIcon[] TimerSlots(RectTransform parent)
    {
        string[] icons =
        [
            InterfaceIcons.scooter, InterfaceIcons.rest, Icons.magnet, Icons.capacity, Icons.speed, Icons.gem,
            InterfaceIcons.giant, InterfaceIcons.cash, Icons.shovel, InterfaceIcons.cloner,
        ];
        var slots = new TimerIcon[icons.Length];
        for (var i = 0; i < icons.Length; i++)
        {
            var button = Ui.IconButton(icons[i], ButtonColour.Blue, null, timerSize);
            var rt = button.gameObject.rectTransform;
            var column = i / 5;
            var row = i % 5;
            Place(rt, parent, new Vector2(0, 1), new Vector2(margin + column * (timerSize + 20), -430 - row * (timerSize + 24)));
            slots[i] = BoosterIcons.Dress(button, i);
            button.gameObject.SetActive(false);
        }
        return slots;
    }
}
