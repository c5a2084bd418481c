/*
 * Offers a power-up in a banner and passes one answer back to whoever opened it. Initialize stores
 * the callback, slides the banner in and hands VideoReward to the button. The video's result and
 * Close both meet in Answer, which invokes the callback and then Vanish. Vanish slides the banner
 * down, and Gone destroys it and tells the player.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The banner that slides up from the bottom to offer a power-up for a video.</summary>
public sealed class PowerPopup : PopupWindow
{
    public const float slideTime = 0.2f;
    public const float slideTimeLong = 0.3f;

    public required RectTransform slider;
    public required VideoRewardButton videoReward;
    public Label? title;
    public bool closed;
    public float topY;
    public float bottomY;
    public EnablePowerUp? enablePower;
    private bool gone;

    public void Initialize(EnablePowerUp enable)
    {
        enablePower = enable;
        slider.localScale = Vector3.One;
        PlayerPopups.FitHorizontally(slider);
        var height = slider.sizeDelta.Y;
        // Read before Slide moves the slider to its start, since the resting height comes from
        // where the layout placed it.
        topY = slider.anchoredPosition.Y + MainUI.bannerReservedArea;
        bottomY = -height;
        Slide(bottomY, topY, slideTime, Ease.OutBack, null);
        videoReward.Initialize(VideoReward);
        if (title != null && LocalizationManager.Instance is { } lm && lm.Language != LocalizationLanguageEnum.English)
            title.rectTransform.offsetMax = new Vector2(-150, title.rectTransform.offsetMax.Y);
    }

    public void VideoReward(bool success) => Answer(success);

    /// <summary>The offer ran out or was turned down.</summary>
    public void Close() => Answer(false);

    private void Answer(bool success)
    {
        if (closed)
            return;
        // Set before the callback runs, so a callback that calls Close cannot answer twice.
        closed = true;
        enablePower?.Invoke(success);
        Vanish();
    }

    /// <summary>
    /// Called directly, it takes the banner away without invoking the callback.
    /// </summary>
    public void Vanish()
    {
        if (gone)
            return;
        gone = true;
        Slide(topY, bottomY, slideTimeLong, Ease.InQuad, Gone);
    }

    private void Gone()
    {
        Destroy();
        PlayerController.current?.CloseDirectPopUp();
    }

    private void Slide(float from, float to, float duration, Ease ease, Action? done)
    {
        var x = slider.anchoredPosition.X;
        slider.anchoredPosition = new Vector2(x, from);
        var t = Tween.Float(this, from, to, duration, y => slider.anchoredPosition = new Vector2(x, y)).SetEase(ease);
        if (done != null)
            t.OnComplete(done);
    }
}
