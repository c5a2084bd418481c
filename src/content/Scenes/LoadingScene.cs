using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The first scene: the game's name in big gold letters over a shovel, coins and a gem under a sunny sky, a meadow
/// along the bottom, and the bar that fills while remote configuration gets ready.
/// </summary>
public static class LoadingScene
{
    public const string name = "Loading";

    private const float barWidth = 700;
    private const float titleSize = 150;
    private const float meadowShare = 0.2f;
    private static readonly Color sky = Color.Hex("8CC8F2");
    private static readonly Color meadow = Color.Hex("74D044");
    private static readonly Color meadowEdge = Color.Hex("4FAF35");

    public static void Build()
    {
        var root = new GameObject("Loading");
        new GameObject("Camera", root.transform).Add(new Camera { isMain = true, clearColor = sky });
        var canvas = new GameObject("Canvas", root.transform, ui: true);
        canvas.Add(new Canvas { mode = CanvasMode.Screen });
        canvas.rectTransform.sizeDelta = new Vector2(Screen.width, Screen.height);

        // The meadow: a band along the bottom with a darker rim.
        var ground = Band(canvas.rectTransform, "Meadow", meadow, 0, meadowShare);
        Band(ground, "Rim", meadowEdge, 1 - 0.04f, 1);

        // The name over its emblem: a shovel among coins and a gem.
        var emblem = Ui.Box("Emblem", new Vector2(520, 380));
        emblem.SetParent(canvas.transform, false);
        emblem.Place(new Vector2(0.5f, 0.66f), emblem.sizeDelta);
        Put(emblem, Icons.coin, 190, new Vector2(-150, -60), -12);
        Put(emblem, Icons.gem, 170, new Vector2(155, -70), 10);
        Put(emblem, Icons.shovel, 330, new Vector2(0, 20), 0);
        Put(emblem, Icons.coin, 140, new Vector2(80, -120), 18);
        var title = Ui.Text("PAYDIRT", titleSize, UiPalette.coinGold);
        title.outlineWidth = titleSize * 0.1f;
        title.rectTransform.SetParent(canvas.transform, false);
        title.rectTransform.Place(new Vector2(0.5f, 0.52f), title.rectTransform.sizeDelta);

        var bar = Ui.ProgressBar(barWidth, UiPalette.barGold);
        bar.root.SetParent(canvas.transform, false);
        bar.root.Place(new Vector2(0.5f, 0.31f), bar.root.sizeDelta);
        bar.fill.fillAmount = 0;
        var caption = Translation.Translated("Loading", Ui.Text("Loading", Sizes.bodyText));
        caption.rectTransform.SetParent(canvas.transform, false);
        caption.rectTransform.Place(new Vector2(0.5f, 0.31f), caption.rectTransform.sizeDelta, new Vector2(0, Sizes.barHeight + 10));
        root.Add(new WaitForRemoteConfigReady { fillBar = bar.fill });
    }

    // A full-width band of colour between two heights, as shares of its parent.
    private static RectTransform Band(RectTransform parent, string name, Color colour, float from, float to)
    {
        var band = Ui.Box(name, Vector2.Zero);
        band.SetParent(parent, false);
        band.Stretch();
        band.anchorMin = new Vector2(0, from);
        band.anchorMax = new Vector2(1, to);
        band.gameObject.Add(new Image { color = colour, raycastTarget = false });
        return band;
    }

    private static void Put(RectTransform parent, string icon, float size, Vector2 at, float tilt)
    {
        var image = Ui.Icon(icon, size);
        image.rectTransform.SetParent(parent, false);
        image.rectTransform.Place(new Vector2(0.5f), new Vector2(size), at);
        image.rectTransform.localEulerAngles = new Vector3(0, 0, tilt);
    }
}
