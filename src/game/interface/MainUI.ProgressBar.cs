using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

// The hole's progress bar: the layers dug towards the next goal.
public sealed partial class MainUI
{
    /// <summary>Fills the bar for a new goal and slides it in; a hidden bar also pops up from nothing.</summary>
    public void ResetProgressBar(string name, Sprite? icon, Color back, Color fill, float prog, int lc, int max)
    {
        // A bar caught shrinking away pops back up as a hidden one does.
        var popping = !progressBar.activeSelf || progressBarRt.localScale != progressBarScale;
        progressBar.SetActive(true);
        RCOBGroup.EnableMessage(true);
        holeName.text = name;
        goalIcon.sprite = icon;
        // Without a goal there is nothing to show, rather than a blank tile.
        goalIcon.enabled = icon != null;
        backBar.color = back;
        fillBar.color = fill;
        fillBar.fillAmount = prog;
        fillTxt.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", lc, max);
        Tween.Kill(progressBarRt);
        var from = progressBarPos / 5;
        Tween.Float(progressBarRt, 0, 1, fallTime, v =>
        {
            var k = Math.Clamp(v, 0, 1);
            progressBarRt.anchoredPosition = Vector2.Lerp(from, progressBarPos, k);
            if (popping)
                progressBarRt.localScale = progressBarScale * k;
        }).SetEase(Ease.OutBack);
    }

    public void UpdateProgressBar(float prog, int lc, int max)
    {
        fillBar.fillAmount = prog;
        fillTxt.text = lc + "/" + max;
    }

    /// <summary>Shrinks the bar away, then switches it off.</summary>
    public void DisableProgressBar()
    {
        RCOBGroup.EnableMessage(false);
        Tween.Kill(progressBarRt);
        progressBarRt.TweenLocalScale(0f, scaleTime).SetEase(Ease.OutQuad).OnComplete(HideProgressBar);
    }

    public void HideProgressBar() => progressBar.SetActive(false);
}
