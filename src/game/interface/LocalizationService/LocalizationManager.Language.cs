namespace Paydirt.Game;

// Which language a device gets at start.
public sealed partial class LocalizationManager
{
    /// <summary>
    /// The device's language, where the game has it enabled, else English. The system language counts as well as
    /// the locale's code, except for Brazilian Portuguese and Spain's Spanish, which need the country too.
    /// </summary>
    public LocalizationLanguageEnum StartLanguage(string languageCode, string countryCode)
    {
        var wanted = Choose(languageCode ?? "", countryCode ?? "");
        foreach (var info in _localizationConfig.arrayOfSupportedLanguages)
            if (info.longLanForm == wanted && info.isEnabled)
                return wanted;
        return LocalizationLanguageEnum.English;
    }

    private static LocalizationLanguageEnum Choose(string code, string country)
    {
        code = code.ToLowerInvariant();
        country = country.ToUpperInvariant();
        // The host reports its system language through the locale alone, so both columns read the same codes.
        return (code, country) switch
        {
            ("en", _) => LocalizationLanguageEnum.English,
            ("zh", "TW" or "HK" or "MO") => LocalizationLanguageEnum.Chinese_Traditional,
            ("zh", _) => LocalizationLanguageEnum.Chinese_Simplified,
            ("fr", _) => LocalizationLanguageEnum.French,
            ("de", _) => LocalizationLanguageEnum.German,
            ("it", _) => LocalizationLanguageEnum.Italian,
            ("ja", _) => LocalizationLanguageEnum.Japanese,
            ("ko", _) => LocalizationLanguageEnum.Korean,
            ("pt", "BR") => LocalizationLanguageEnum.Portuguese_Brazil,
            ("ru", _) => LocalizationLanguageEnum.Russian,
            ("es", "ES") => LocalizationLanguageEnum.Spanish_Spain,
            ("tr", _) => LocalizationLanguageEnum.Turkish,
            _ => LocalizationLanguageEnum.English,
        };
    }
}
