/*
 * Initialize works out where the banner rests and where it is out of sight, then slides it up;
 * Vanish runs the same path back and destroys the object. Initialize must come first, because
 * Vanish reads the two heights and the object it stores.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The banner that slides up to announce a level-up and slides away once it is taken.</summary>
public sealed class LevelUpBanner : Behaviour
{
    public const float slideTime = 0.2f;
    public const float slideTimeLong = 0.3f;

    public required RectTransform window;

    public GameObject obj = null!;
    public PlayerController? player;
    public float topY;
    public float bottomY;
    public bool clicked;

    public void Initialize(PlayerController pl)
    {
        player = pl;
        obj = gameObject;
        window.localScale = new Vector3(MainUI.designerScale);
        PlayerPopups.FitHorizontally(window);
        // Taken before the anchor is overwritten below, since the resting height comes from the
        // position the banner was laid out at.
        topY = MainUI.designerScale * window.anchoredPosition.Y + MainUI.bannerReservedArea;
        bottomY = -window.size.Y;
        window.anchoredPosition = new Vector2(0, bottomY);
        Slide(bottomY, topY, slideTime, Ease.InOutBack, null);
    }

    /// <summary>The banner was tapped: only the first tap ends the level-up.</summary>
    public void LevelUp()
    {
        if (clicked)
            return;
        clicked = true;
        player?.EndLevelUp(true);
    }

    public void Vanish() => Slide(topY, bottomY, slideTimeLong, Ease.InOutQuad, () => GameObject.Destroy(obj));

    private void Slide(float from, float to, float seconds, Ease ease, Action? done)
    {
        // The clamp keeps the banner between its two ends even though InOutBack overshoots 0 and
        // 1.
        var t = Tween.Float(window, 0, 1, seconds, v => window.anchoredPosition = new Vector2(0, from + Math.Clamp(v, 0, 1) * (to - from)))
            .SetEase(ease);
        if (done != null)
            t.OnComplete(done);
    }
}
