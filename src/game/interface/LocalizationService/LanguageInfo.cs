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

/// <summary>A language and the font it wants, as a table of fonts lists them; the game takes its fonts from <see cref="LanguageInfo"/>.</summary>
public sealed class LocalizationFont
{
    public LocalizationLanguageEnum language;
    public FontSet? font;
}
