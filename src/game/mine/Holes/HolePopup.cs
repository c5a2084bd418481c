using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The popup of a hole's news: gems, the elevator or the portal reached, or a treasure dug up.</summary>
public sealed class HolePopup : PopupWindow
{
    public required Label title;
    public required Label body;

    public void FillUnlock(int tile, int depth)
    {
        title.text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetLocalizedValue("hole {0}"), tile);
        body.text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetLocalizedValue("depth {0}"), depth);
    }

    public void FillTreasure(string description, float reward)
    {
        title.text = LocalizationManager.GetLocalizedValue(description.ToLowerInvariant());
        body.text = Util.CompactAmount(reward);
    }

    public void Close()
    {
        if (!closing)
            Hide();
    }
}
