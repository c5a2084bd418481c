/*
 * Fills whichever labels are set with the hole's number and depth and opens the popup; closing it
 * hides it, then requests an interstitial, and no reward is granted here.
 */
using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The notice that a hole reached a depth bonus: gems, the elevator or the portal.</summary>
public sealed class UnlockedItemPopup : PopupWindow
{
    public const string interstitialLocation = "postDepthBonusWindow";

    public Label? title;
    public Label? subtile;
    public Label? top_Title;

    public void Initialize(int til, int dep)
    {
        // The translation itself is the format string, so it must keep {0} or the hole number is
        // lost.
        if (title != null)
            title.text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetLocalizedValue("hole {0}"), til);
        if (subtile != null)
            subtile.text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", LocalizationManager.GetLocalizedValue("depth"), dep);
        if (top_Title != null && LocalizationManager.Instance is { Language: not LocalizationLanguageEnum.English })
            top_Title.margins = new Vector4(100, 0, 0, 0);
        Show(false);
    }

    public void Close()
    {
        // A call while the popup is already closing stops here, so it requests no further
        // interstitial.
        if (closing)
            return;
        Hide();
        RewardedAds.Interstitial(null, interstitialLocation, false);
    }
}
