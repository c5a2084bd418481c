using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>One language the game ships, whether players get it, and the font it wants.</summary>
public sealed class LanguageInfo
{
    public string name = "";
    public LocalizationLanguageEnum longLanForm;
    public LanguageShortForm shortTextForm;
    public bool isEnabled;
    public FontSet? font;
}
