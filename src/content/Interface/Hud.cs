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
    private const float counterHeight = 96;
    private const float barWidth = 600;
    private const float barHeight = 64;
    private const float buttonSize = 128;
    private const float timerSize = 118;
    private const float textSize = 48;

    public static MainUI Create(Transform parent, Camera camera, GameFlags flags)
    {
        GameLanguages.Start();
        var root = new GameObject("HUD", parent, ui: true);
        root.layer = MainUI.layerUI;
        root.Add(new Canvas { mode = CanvasMode.Screen });
        var canvasRt = root.rectTransform;
        canvasRt.sizeDelta = new Vector2(Screen.width, Screen.height);

        var escentials = Group("Escentials", canvasRt);
        var (coins, coinIcon) = Counter("Coins", escentials, new Vector2(-margin, -margin - 20), Color.Hex("FFCF3F"));
        var gemCounter = Group("GemCounter", escentials);
        var (gems, gemIcon) = Counter("Gems", gemCounter, new Vector2(-margin, -margin - 140), Color.Hex("45C8FF"));

        MainUI? hud = null;
        var settingsContainer = Group("Settings", escentials);
        Button(settingsContainer, "Settings", new Vector2(margin, -margin - 8), Color.Hex("FFA934"), () => hud?.Settings());
        var pet = Button(escentials, "Pets", new Vector2(margin, -margin - 168), Color.Hex("6ED23E"), () => hud?.SelectPets());
        pet.SetActive(false);

        var bar = ProgressBar(canvasRt);
        var timers = TimerSlots(escentials);
        var debug = Button(canvasRt, "Debug", new Vector2(margin, -Screen.height + margin + buttonSize), Color.Hex("C4C4C4"), null);

        hud = root.Add(new MainUI
        {
            canvasRt = canvasRt,
            worldCamera = camera,
            coins = coins,
            gems = gems,
            coinIcon = coinIcon,
            gemIcon = gemIcon,
            petButton = pet,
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
            debugButton = debug,
            usePetFocus = flags.usePetFocus,
            RCOBGroup = flags.RCOBGroup,
        });
        bar.root.gameObject.SetActive(false);
        return hud;
    }

    private static RectTransform Group(string name, RectTransform parent)
    {
        var rt = new GameObject(name, parent, ui: true).rectTransform;
        rt.Stretch();
        return rt;
    }

    internal static Label Text(string text, RectTransform parent, Vector2 size, float fontSize = textSize)
    {
        var rt = new GameObject("text", parent, ui: true).rectTransform;
        rt.Stretch();
        return rt.gameObject.Add(new Label { text = text, fontSize = fontSize, outlineWidth = 4, color = Color.white, autoSize = true, maxSize = fontSize });
    }

    private static (Label value, RectTransform icon) Counter(string name, RectTransform parent, Vector2 offset, Color colour)
    {
        var pill = new GameObject(name, parent, ui: true).rectTransform;
        pill.Place(new Vector2(1, 1), new Vector2(counterWidth, counterHeight * 0.72f), offset, new Vector2(1, 1));
        pill.gameObject.Add(new Image { color = new Color(0.1f, 0.06f, 0.03f, 0.55f), raycastTarget = false });
        var icon = new GameObject("icon", pill, ui: true).rectTransform;
        icon.Place(new Vector2(0, 0.5f), new Vector2(counterHeight), new Vector2(-counterHeight * 0.3f, 0));
        icon.gameObject.Add(new Image { color = colour, raycastTarget = false });
        var value = Text("0", pill, Vector2.Zero);
        value.rectTransform.offsetMin = new Vector2(counterHeight * 0.4f, 0);
        return (value, icon);
    }

    private static GameObject Button(RectTransform parent, string name, Vector2 offset, Color colour, Action? click)
    {
        var rt = new GameObject(name, parent, ui: true).rectTransform;
        rt.Place(new Vector2(0, 1), new Vector2(buttonSize), offset, new Vector2(0, 1));
        var face = rt.gameObject.Add(new Image { color = colour });
        var button = rt.gameObject.Add(new Platform.Button { faceGraphic = face, faceColor = colour });
        if (click != null)
            button.onClick.AddListener(click);
        return rt.gameObject;
    }

    private sealed record Bar(RectTransform root, Image back, Image fill, Label count, Image goal, Label name);

    // Anchored at the top centre: the hole's name over a bar with the layer count on it, the goal's icon at its end.
    private static Bar ProgressBar(RectTransform parent)
    {
        var root = new GameObject("ProgressBar", parent, ui: true).rectTransform;
        root.Place(new Vector2(0.5f, 1), new Vector2(barWidth + 120, 170), new Vector2(-7.19f, -170), new Vector2(0.5f, 1));
        var frame = new GameObject("bar", root, ui: true).rectTransform;
        frame.Place(Vector2.Zero, new Vector2(barWidth, barHeight), new Vector2(0, 16), Vector2.Zero);
        var back = frame.gameObject.Add(new Image { color = new Color(0.1f, 0.06f, 0.03f, 0.6f), raycastTarget = false });
        var fillRt = new GameObject("fill", frame, ui: true).rectTransform;
        fillRt.Stretch(8);
        var fill = fillRt.gameObject.Add(new Image { color = Color.Hex("7CDB3A"), type = ImageType.Filled, fillMethod = FillMethod.Horizontal, raycastTarget = false });
        var count = Text("0/10", frame, Vector2.Zero, 36);
        var goalRt = new GameObject("goal", root, ui: true).rectTransform;
        goalRt.Place(new Vector2(1, 0), new Vector2(110), new Vector2(-6, -6), new Vector2(1, 0));
        var goal = goalRt.gameObject.Add(new Image { raycastTarget = false });
        var nameRt = new GameObject("name", root, ui: true).rectTransform;
        nameRt.Place(new Vector2(0, 1), new Vector2(barWidth, 64), new Vector2(12, 0), new Vector2(0, 1));
        var name = nameRt.gameObject.Add(new Label { text = "", fontSize = 44, outlineWidth = 4, alignment = TextAlignment.Left });
        return new Bar(root, back, fill, count, goal, name);
    }

    // The ten booster icons, switched off until the player binds them.
    private static TimerIcon[] TimerSlots(RectTransform parent)
    {
        var slots = new TimerIcon[10];
        for (var i = 0; i < slots.Length; i++)
        {
            var rt = new GameObject("Booster" + i, parent, ui: true).rectTransform;
            rt.Place(new Vector2(0, 1), new Vector2(timerSize), new Vector2(margin + i / 5 * (timerSize + 20), -430 - i % 5 * (timerSize + 24)), new Vector2(0, 1));
            rt.gameObject.Add(new Image { color = Color.Hex("3FA9F5") });
            slots[i] = rt.gameObject.Add(new TimerIcon());
            rt.gameObject.SetActive(false);
        }
        return slots;
    }
}
