using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Finds a text resource by name; null when there is none.</summary>
public interface ITextResources
{
    string? LoadText(string name);
}

/// <summary>Which languages the game offers, their fonts, and where their tables come from.</summary>
public sealed class LocalizationConfig
{
    public List<LanguageInfo> arrayOfSupportedLanguages = DefaultLanguages();
    public FontSet? defaultFont;
    public required ITextResources resources;

    /// <summary>Every language in table order, each named after itself, English alone enabled, none with a font.</summary>
    public static List<LanguageInfo> DefaultLanguages()
    {
        var list = new List<LanguageInfo>();
        foreach (var language in Enum.GetValues<LocalizationLanguageEnum>())
        {
            list.Add(new LanguageInfo
            {
                name = language.ToString(),
                longLanForm = language,
                shortTextForm = (LanguageShortForm)(int)language,
                isEnabled = language == LocalizationLanguageEnum.English,
            });
        }
        return list;
    }
}
