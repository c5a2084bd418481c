/*
 * Builds two world-space canvases that hang from the player's root and so travel with it. Build
 * makes the lasting labels and the level bar, then hands them to a PlayerUI; Popups makes a
 * separate canvas for a PlayerPopups. Both components sit on their own canvas object and receive
 * the same player.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>What floats over the player's head: its level, its load, and the bar to the next level.</summary>
public static class PlayerLabels
{
    /// <summary>
    /// In the root's own space, 0.8 above the top of a digger's 1.3 high capsule.
    /// </summary>
    private static readonly Vector3 overHead = new(0, 2.1f, 0);
    /// <summary>
    /// At this scale the 360 by 160 label canvas measures 1.5 by about 0.67 in the world.
    /// </summary>
    private const float unitsPerMetre = 240;
    /// <summary>
    /// These colours are kept apart from UiPalette, so a change there does not reach the labels;
    /// ink is the text outline here.
    /// </summary>
    private static readonly Color cream = Color.Hex("FFF4DC");
    private static readonly Color ink = Color.Hex("3A2A1E");
    private static readonly Color barBack = new(0.16f, 0.12f, 0.1f, 0.6f);
    private static readonly Color barFill = Color.Hex("8CF25A");

    public static PlayerUI Build(GameObject root, PlayerController player)
    {
        var canvasObject = new GameObject("Player Labels", root.transform, ui: true);
        canvasObject.transform.localPosition = overHead;
        canvasObject.rectTransform.sizeDelta = new Vector2(360, 160);
        // The load and level stay readable when the player walks behind the stall's awning or a pit wall.
        var canvas = canvasObject.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = unitsPerMetre, alwaysOnTop = true });

        // Offsets are from the canvas centre: the load fills the upper half, and the level sits
        // below it, left of the bar.
        var balls = Text(canvasObject.transform, "0/20", 64, new Vector2(0, 40), new Vector2(360, 80));
        var level = Text(canvasObject.transform, "1", 44, new Vector2(-150, -30), new Vector2(70, 60));

        // The fill is a child of the dark back, so switching this object off hides the whole bar.
        // The bar grows through fillAmount, from 0 for empty to 1 for full, without its rectangle
        // being resized.
        var progress = new GameObject("Progress", canvasObject.transform, ui: true);
        progress.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(240, 26), new Vector2(20, -30));
        progress.Add(new Image { color = barBack, raycastTarget = false });
        var fill = new GameObject("Fill", progress.transform, ui: true);
        fill.rectTransform.Stretch(3);
        var bar = fill.Add(new Image { color = barFill, type = ImageType.Filled, fillMethod = FillMethod.Horizontal, fillAmount = 0, raycastTarget = false });

        return canvasObject.Add(new PlayerUI
        {
            player = player,
            canvas = canvas,
            progress = progress,
            level = level,
            balls = balls,
            progressBar = bar,
            levelUpPopup = HudPopups.levelUp,
        });
    }

    public static PlayerPopups Popups(GameObject root, PlayerController player)
    {
        // Unlike the label canvas, this one sets no size, scale or always-on-top flag, and keeps
        // the defaults.
        var canvasObject = new GameObject("Player Popups", root.transform, ui: true);
        canvasObject.transform.localPosition = overHead;
        var canvas = canvasObject.Add(new Canvas { mode = CanvasMode.World });
        return canvasObject.Add(new PlayerPopups { player = player, canvas = canvas, levelUpBanner = HudPopups.levelUpBanner });
    }

    private static Label Text(Transform parent, string text, float size, Vector2 at, Vector2 box)
    {
        // The object is named after its starting text. The box stays as given and the text does
        // not wrap, so longer values must fit on one line.
        var go = new GameObject(text, parent, ui: true);
        go.rectTransform.Place(new Vector2(0.5f, 0.5f), box, at);
        return go.Add(new Label { text = text, fontSize = size, color = cream, outlineWidth = size * 0.12f, outlineColor = ink, wrap = false });
    }
}
