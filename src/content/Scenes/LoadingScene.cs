using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The first scene: the game's name over a strip of meadow and soil, and a bar that fills while remote
/// configuration gets ready.
/// </summary>
public static class LoadingScene
{
    public const string name = "Loading";
    /// <summary>The game's name as it stands on the title; a name, so it reads the same in every language.</summary>
    public const string title = "PAYDIRT";

    private const float barWidth = 700;
    private const float titleSize = 170;
    // Share of the screen's height that the meadow and the soil under it take, from the bottom.
    private const float groundTop = 0.36f;
    private const float grassDepth = 0.035f;
    private static readonly Color sky = Color.Hex("8CC8F2");
    private static readonly Color soil = Color.Hex("9A6134");
    private static readonly Color soilDeep = Color.Hex("6E4122");

    public static void Build()
    {
        var root = new GameObject("Loading");
        new GameObject("Camera", root.transform).Add(new Camera { isMain = true, clearColor = sky });
        var canvas = new GameObject("Canvas", root.transform, ui: true);
        canvas.Add(new Canvas { mode = CanvasMode.Screen });
        var screen = canvas.rectTransform;
        screen.sizeDelta = new Vector2(Screen.width, Screen.height);

        Band(screen, "Soil", 0, groundTop, soil);
        Band(screen, "Deep soil", 0, groundTop * 0.45f, soilDeep);
        Band(screen, "Grass", groundTop - grassDepth, groundTop, Palette.grassDark);
        Band(screen, "Grass top", groundTop - grassDepth * 0.4f, groundTop, Palette.grass);

        var name = Ui.Text(title, titleSize, UiPalette.coinGold);
        name.outlineWidth = titleSize * 0.1f;
        name.rectTransform.SetParent(screen, false);
        name.rectTransform.Place(new Vector2(0.5f, 0.62f), name.rectTransform.sizeDelta);
        var coin = Ui.Icon(Icons.coin, 150);
        coin.rectTransform.SetParent(screen, false);
        coin.rectTransform.Place(new Vector2(0.5f, 0.62f), coin.rectTransform.sizeDelta, new Vector2(0, titleSize * 0.95f));

        var bar = Ui.ProgressBar(barWidth, UiPalette.barGold);
        bar.root.SetParent(screen, false);
        bar.root.Place(new Vector2(0.5f, groundTop * 0.6f), bar.root.sizeDelta);
        root.Add(new WaitForRemoteConfigReady { fillBar = bar.fill });
    }

    private static void Band(RectTransform screen, string name, float bottom, float top, Color colour)
    {
        var band = new GameObject(name, screen, ui: true).rectTransform;
        band.Stretch();
        band.anchorMin = new Vector2(0, bottom);
        band.anchorMax = new Vector2(1, top);
        band.gameObject.Add(new Image { color = colour, raycastTarget = false });
    }
}
