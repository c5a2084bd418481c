using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The words of a hole's unlock or treasure popup: the tile, the depth or the treasure, and its reward.</summary>
public sealed class HolePopup : Behaviour
{
    public Label? title;
    public Label? body;

    public void FillUnlock(int tile, int depth)
    {
        if (title != null)
            title.text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                LocalizationManager.GetLocalizedValue("hole {0}"), tile);
        if (body != null)
            body.text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                LocalizationManager.GetLocalizedValue("depth {0}"), depth);
    }

    public void FillTreasure(string description, float reward)
    {
        if (title != null)
            title.text = LocalizationManager.GetLocalizedValue(description.ToLowerInvariant());
        if (body != null)
            body.text = Util.CompactAmount(reward);
    }
}
