using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>Scene labels that show their English text in the player's language.</summary>
public static class Translation
{
    /// <summary>The player's words for an English text, as a scene label would look them up.</summary>
    public static string Tr(string english) =>
        LocalizationManager.Instance?.GetLocalizedValueByEnglishTextAsKey(english, null) ?? english;

    /// <summary>Makes a label follow its English text into the player's language, now and whenever it changes.</summary>
    public static Label Translated(string english, Label label)
    {
        label.gameObject.Add(new LocalizedLabelCanvasText { labelKey = english, label = label });
        label.text = Tr(english);
        return label;
    }
}
