/*
 * Initialize fills in the level and both capacities, then opens the window through the base popup,
 * which also freezes the player. Close and UpPopup are the two ways out: each hides the window
 * first, then Close asks for an interstitial while UpPopup opens the play-state popup.
 */
using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Announces the player's new level and the basket's new capacity.</summary>
public sealed class LevelUpPopup : PopupWindow
{
    public const string interstitialLocation = "postLevelUp";

    public required Label levelNo;
    public required Label oldCapacity;
    public required Label newCapacity;
    public required GameObject oldButton;
    public required GameObject newButtonPanel;

    public void Initialize(int lvl, int oldCap, int newCap)
    {
        levelNo.text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetLocalizedValue("level {0}"), lvl);
        oldCapacity.text = oldCap.ToString(CultureInfo.InvariantCulture);
        newCapacity.text = newCap.ToString(CultureInfo.InvariantCulture);
        Show(false);
        if (GameABTest.player_stats)
        {
            oldButton.SetActive(false);
            newButtonPanel.SetActive(true);
        }
    }

    public void Close()
    {
        // Hide ignores a second call by itself, but the ad request after it does not, so a
        // repeated tap has to stop here.
        if (closing)
            return;
        Hide();
        RewardedAds.Interstitial(null, interstitialLocation, false);
    }

    /// <summary>Closes and opens the player's upgrades.</summary>
    public void UpPopup()
    {
        if (closing)
            return;
        Hide();
        MainUI.currentOrNull?.ShowPlayStatePopup();
    }
}
