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

    // Where the tables are written and fetched from when translators edit them; the game itself never reads these.
    public string editorLanguage = "";
    public string googleSheet_id = "";
    public string googleSheet_gid = "";
    public IgnoredPathsFromLocalizations ignoredPathsFromLocalizations = new();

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

/// <summary>Scene paths whose texts stay out of the translation tables.</summary>
public sealed class IgnoredPathsFromLocalizations
{
    public List<string> listOfIgnoredPathsFromLocalizations = [];
}
