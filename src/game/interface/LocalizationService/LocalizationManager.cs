using System.Diagnostics;
using System.Text.Json;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// Translates every player-facing text. The language is picked from the device once, at start, and its table is
/// read into a dictionary keyed by the English text in lower case. There is one manager a run, kept across scenes.
/// </summary>
public sealed partial class LocalizationManager
{
    public const string resourceFormat = "localization_{0}";
    public const string fallbackResource = "localization_en";
    public const string keyNotExistEvent = "localizationManager_key_not_exist";
    public const string emptyValueEvent = "localizationManager_empty_key_value";

    private sealed class Statics
    {
        public LocalizationManager? instance;
        public Action? languageChanged;
    }

    private static Statics s => Run.Locals<Statics>();

    private readonly LocalizationConfig _localizationConfig;
    public string _localizationFileName = "";
    public string _loadedJsonFileName = "";
    public Dictionary<string, string> _localizedTexts = [];
    public string _tempLocalizationKey = "";

    public LocalizationLanguageEnum Language { get; private set; }
    public FontSet? Font { get; private set; }

    private LocalizationManager(LocalizationConfig config) => _localizationConfig = config;

    public static LocalizationManager? Instance => s.instance;

    /// <summary>Raised after the language has been switched.</summary>
    public static event Action? onLanguageChanged
    {
        add => s.languageChanged += value;
        remove => s.languageChanged -= value;
    }

    /// <summary>The run's manager: made from the config the first time, the existing one afterwards.</summary>
    public static LocalizationManager Create(LocalizationConfig config)
    {
        if (s.instance != null)
            return s.instance;
        var manager = new LocalizationManager(config);
        s.instance = manager;
        manager.Language = manager.StartLanguage(Device.languageCode, Device.countryCode);
        manager.Font = manager.FontOf(manager.Language);
        manager.LoadLocalizationText(manager.Language);
        return manager;
    }

    /// <summary>The player's words for an English text, looked up as a scene label looks its text up.</summary>
    public static string Tr(string english) => s.instance?.GetLocalizedValueByEnglishTextAsKey(english, null) ?? english;

    /// <summary>The text for a lower-case English key, or the key itself when the table lacks it.</summary>
    public static string GetLocalizedValue(string key) =>
        s.instance != null && s.instance._localizedTexts.TryGetValue(key, out var text) ? text : key;

    /// <summary>
    /// The lookup of a scene label: the key is trimmed and lower-cased first. A key that is missing, or that has an
    /// empty translation, comes back as it was given and is reported, unless it holds no letter at all.
    /// </summary>
    public string GetLocalizedValueByEnglishTextAsKey(string key, GameObject? gameObject)
    {
        var normal = key.EndsWith('\n') ? key[..^1] : key;
        normal = normal.Trim().ToLowerInvariant();
        _tempLocalizationKey = normal;
        if (_localizedTexts.TryGetValue(normal, out var text))
        {
            if (text.Length > 0)
                return text;
            Report(emptyValueEvent, key, gameObject);
            return key;
        }
        if (!key.Any(char.IsLetter))
            return key;
        Report(keyNotExistEvent, key, gameObject);
        return key;
    }

    /// <summary>Switches the language at run time and refreshes every label.</summary>
    public void Debug_ChangeLanguage(LocalizationLanguageEnum lan)
    {
        Language = lan;
        Font = FontOf(lan);
        LoadLocalizationText(lan);
        s.languageChanged?.Invoke();
    }

    public void LoadLocalizationText(LocalizationLanguageEnum language)
    {
        var number = (int)language;
        var shortForm = number is >= 1 and <= 11 ? (LanguageShortForm)number : LanguageShortForm.en;
        _localizationFileName = string.Format(System.Globalization.CultureInfo.InvariantCulture, resourceFormat, shortForm);
        LoadLocalizedTexts(_localizationFileName);
    }

    public void LoadLocalizedTexts(string fileName)
    {
        var json = _localizationConfig.resources.LoadText(fileName) ?? _localizationConfig.resources.LoadText(fallbackResource)
            ?? throw new InvalidOperationException($"the fall-back table {fallbackResource} is missing");
        var data = JsonSerializer.Deserialize<LocalizationData>(json) ?? new LocalizationData();
        _localizedTexts = [];
        foreach (var item in data.items)
        {
            if (!_localizedTexts.TryAdd(item.key, item.value))
                Log.Break("LoadLocalizedTexts -> [Warning] key = " + item.key + " already exists!");
        }
        _loadedJsonFileName = fileName;
    }

    private FontSet? FontOf(LocalizationLanguageEnum language)
    {
        foreach (var info in _localizationConfig.arrayOfSupportedLanguages)
        {
            if (info.longLanForm != language)
                continue;
            if (info.font == null)
                EngineLog.Error("Localization:: please set font for " + language);
            return info.font;
        }
        return _localizationConfig.defaultFont;
    }

    private void Report(string eventName, string key, GameObject? gameObject)
    {
        Analytics.Targeted(Core.analyticsTarget, eventName,
        [
            new("key", key),
            new("tempLocalizedString", _tempLocalizationKey),
            new("jsonFileName", _loadedJsonFileName),
            new("missionID", Prefs.GetInt("totalLevelIndex")),
            new("vipLevelID", Prefs.GetInt("totalVipLevelIndex")),
            new("activeScenePath", Run.Current.scenes.active.name),
            new("gameObjectPath", gameObject == null ? "null" : PathOf(gameObject.transform)),
            new("stackTrace", new StackTrace().ToString()),
        ]);
    }

    private static string PathOf(Transform t) => t.parent == null ? "/" + t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;
}
