namespace Paydirt.Game;

/// <summary>The global record, first in the save file. Most of it is kept only so that older files stay whole.</summary>
public sealed class SaveData
{
    public const string className = "SaveData";

    public long gold;
    public int gems = 10;
    public int currentLevel;
    public string? activeLanguage = "eng";
    public int languageSet;
    public bool audioEnabled = true;
    /// <summary>Cleared at the end of every load.</summary>
    public bool firstOpen = true;
    public bool haptics = true;

    public SavedObject ToSaved() => new SavedObject(className)
        .Long(nameof(gold), gold)
        .Int(nameof(gems), gems)
        .Int(nameof(currentLevel), currentLevel)
        .String(nameof(activeLanguage), activeLanguage)
        .Int(nameof(languageSet), languageSet)
        .Bool(nameof(audioEnabled), audioEnabled)
        .Bool(nameof(firstOpen), firstOpen)
        .Bool(nameof(haptics), haptics);

    /// <summary>What the file holds; a member the file lacks is left at its type's default, as older files expect.</summary>
    public static SaveData From(SavedRecord r) => new()
    {
        gold = r.Long(nameof(gold)),
        gems = r.Int(nameof(gems)),
        currentLevel = r.Int(nameof(currentLevel)),
        activeLanguage = r.String(nameof(activeLanguage)),
        languageSet = r.Int(nameof(languageSet)),
        audioEnabled = r.Bool(nameof(audioEnabled)),
        firstOpen = r.Bool(nameof(firstOpen)),
        haptics = r.Bool(nameof(haptics)),
    };
}
