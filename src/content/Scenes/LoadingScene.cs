using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The first scene: a bar that fills while remote configuration gets ready.</summary>
public static class LoadingScene
{
    public const string name = "Loading";

    private const float barWidth = 700;
    private const float barHeight = 64;
    private static readonly Color sky = Color.Hex("8CC8F2");
    private static readonly Color track = new(0.1f, 0.06f, 0.03f, 0.55f);
    private static readonly Color fill = Color.Hex("FFC933");

    public static void Build()
    {
        var root = new GameObject("Loading");
        new GameObject("Camera", root.transform).Add(new Camera { isMain = true, clearColor = sky });
        var canvas = new GameObject("Canvas", root.transform, ui: true);
        canvas.Add(new Canvas { mode = CanvasMode.Screen });
        canvas.rectTransform.sizeDelta = new Vector2(Screen.width, Screen.height);
        var bar = new GameObject("Bar", canvas.transform, ui: true).rectTransform;
        bar.Place(new Vector2(0.5f, 0.3f), new Vector2(barWidth, barHeight));
        bar.gameObject.Add(new Image { color = track });
        var inner = new GameObject("Fill", bar, ui: true).rectTransform;
        inner.Stretch(8);
        var image = inner.gameObject.Add(new Image { color = fill, type = ImageType.Filled, fillMethod = FillMethod.Horizontal });
        root.Add(new WaitForRemoteConfigReady { fillBar = image });
    }
}
