/*
 * Tests how LocalizationManager picks a language, loads its table and answers lookups. Config
 * supplies small in-memory tables in place of the shipped ones, with English on and other
 * languages on only when a test names them. Each test enters a headless run and calls Create
 * before its first lookup. Problems show up in two places: host.faults for a faulty table, and
 * services.events for a label whose key or value is missing.
 */
using Paydirt.Game;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Game.Interface.LocalizationService;

public sealed class LocalizationManagerTests
{
    /// <summary>
    /// Serves tables from memory. A name without an entry gives null, which is how a language
    /// without a table looks to the manager.
    /// </summary>
    private sealed class Tables(Dictionary<string, string> byName) : ITextResources
    {
        public string? LoadText(string name) => byName.GetValueOrDefault(name);
    }

    /// <summary>
    /// Builds the JSON by hand without escaping, so keys and values must hold no quotes,
    /// backslashes or line breaks. The pair ("hire", "Hire") becomes
    /// {"items":[{"key":"hire","value":"Hire"}]}.
    /// </summary>
    private static string Table(params (string key, string value)[] items) =>
        "{\"items\":[" + string.Join(",", items.Select(i => $"{{\"key\":\"{i.key}\",\"value\":\"{i.value}\"}}")) + "]}";

    private static LocalizationConfig Config(params LocalizationLanguageEnum[] enabled)
    {
        // The English table covers a plain key, a key with a blank and a key with an empty value.
        // There is no localization_fr, which the French row below depends on.
        var config = new LocalizationConfig
        {
            resources = new Tables(new()
            {
                ["localization_en"] = Table(("continue", "Continue"), ("level {0}", "Level {0}"), ("hire", "")),
                ["localization_kr"] = Table(("continue", "계속")),
                ["localization_ja"] = Table(("continue", "続ける")),
            }),
        };
        foreach (var info in config.arrayOfSupportedLanguages)
        {
            // English stays on whatever the caller passes, so there is a language to fall back to.
            info.isEnabled = info.longLanForm == LocalizationLanguageEnum.English || enabled.Contains(info.longLanForm);
            info.font = TestFontsForTables.Game;
        }
        return config;
    }

    /// <summary>
    /// Each row gives the device's language and country, whether all languages are enabled, and the
    /// expected language, file name and text. The device code ko leads to a table named kr.
    /// Portuguese from Portugal and Spanish from Mexico end up in English even with everything
    /// enabled.
    /// </summary>
    [Theory]
    [InlineData("ko", "KR", true, LocalizationLanguageEnum.Korean, "localization_kr", "계속")]
    [InlineData("ko", "KR", false, LocalizationLanguageEnum.English, "localization_en", "Continue")]
    [InlineData("ja", "JP", true, LocalizationLanguageEnum.Japanese, "localization_ja", "続ける")]
    [InlineData("pt", "PT", true, LocalizationLanguageEnum.English, "localization_en", "Continue")]
    [InlineData("es", "MX", true, LocalizationLanguageEnum.English, "localization_en", "Continue")]
    // A language without a table of its own reads the English one but keeps its name.
    [InlineData("fr", "FR", true, LocalizationLanguageEnum.French, "localization_fr", "Continue")]
    public void A_device_gets_its_language_when_enabled_and_its_table_or_the_english_one(
        string code, string country, bool enabled, LocalizationLanguageEnum language, string file, string shown)
    {
        using var host = new HeadlessHost();
        host.services.language = code;
        host.services.country = country;
        using var _ = host.run.Enter();
        var everything = Enum.GetValues<LocalizationLanguageEnum>();

        var manager = LocalizationManager.Create(Config(enabled ? everything : []));

        // In the French row both names stay localization_fr, although the text comes from the
        // English table.
        Assert.Equal((language, file, file), (manager.Language, manager._localizationFileName, manager._loadedJsonFileName));
        Assert.Equal(shown, LocalizationManager.GetLocalizedValue("continue"));
        // A second Create returns the manager already made, even when it is given another config.
        Assert.Same(manager, LocalizationManager.Create(Config()));
        Assert.Empty(host.faults);
    }

    [Fact]
    public void Code_lookups_take_the_key_as_given_and_fall_back_to_it_silently()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        LocalizationManager.Create(Config());

        Assert.Equal("Level {0}", LocalizationManager.GetLocalizedValue("level {0}"));
        // The table holds only the lower-case key, so this lookup misses and returns the key
        // itself, which happens to read like the value found above.
        Assert.Equal("Level {0}", LocalizationManager.GetLocalizedValue("Level {0}"));
        Assert.Equal("no such text", LocalizationManager.GetLocalizedValue("no such text"));
        Assert.Empty(host.services.events);
    }

    /// <summary>
    /// Each row gives the label's text, what is shown and the event expected. Both Continue rows
    /// are trimmed and lowered to "continue". "100%" has no entry, yet is shown as it is without an
    /// event. A missing key comes back with its spaces and line break intact, and "Hire" finds an
    /// empty value, so the label keeps its own text.
    /// </summary>
    [Theory]
    [InlineData("  Continue\n", "Continue", null)]
    [InlineData("  Continue \n", "Continue", null)]
    [InlineData("100%", "100%", null)]
    [InlineData("  Missing Words\n", "  Missing Words\n", LocalizationManager.keyNotExistEvent)]
    [InlineData("Hire", "Hire", LocalizationManager.emptyValueEvent)]
    public void A_label_lookup_normalises_its_key_and_reports_what_the_table_lacks(string key, string shown, string? reported)
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var manager = LocalizationManager.Create(Config());
        // The parent and child names make up the path /Popup/Title expected in the event.
        var root = new Paydirt.Platform.GameObject("Popup");
        var label = new Paydirt.Platform.GameObject("Title", root.transform);

        Assert.Equal(shown, manager.GetLocalizedValueByEnglishTextAsKey(key, label));

        var events = host.services.events;
        if (reported == null)
        {
            Assert.Empty(events);
            return;
        }
        var (name, parameters) = Assert.Single(events);
        Assert.Equal(reported, name);
        // The names are compared as a sequence, so their order is fixed too.
        Assert.Equal(["key", "tempLocalizedString", "jsonFileName", "missionID", "vipLevelID", "activeScenePath", "gameObjectPath", "stackTrace"],
            parameters.Select(p => p.Key));
        var values = parameters.ToDictionary(p => p.Key, p => p.Value);
        Assert.Equal(key, values["key"]);
        // The event carries the text both as given and as looked up: "  Missing Words\n" is looked
        // up as "missing words".
        Assert.Equal(key.Trim().ToLowerInvariant(), values["tempLocalizedString"]);
        Assert.Equal("localization_en", values["jsonFileName"]);
        Assert.Equal("/Popup/Title", values["gameObjectPath"]);
    }

    [Fact]
    public void A_table_that_names_a_key_twice_keeps_the_first_and_says_so_once()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var config = Config();
        // Swapped in before Create, which loads the table. The two values differ so that the
        // lookup shows which entry was kept.
        config.resources = new Tables(new() { ["localization_en"] = Table(("hire", "Hire"), ("hire", "Employ")) });

        LocalizationManager.Create(config);

        Assert.Equal("Hire", LocalizationManager.GetLocalizedValue("hire"));
        Assert.Single(host.faults, f => f.Contains("key = hire already exists!"));
    }

    [Fact]
    public void Switching_the_language_reloads_the_table_and_tells_the_labels()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var manager = LocalizationManager.Create(Config());
        var told = 0;
        // Subscribed after Create, so only the switch below is counted.
        LocalizationManager.onLanguageChanged += () => told++;

        // Japanese is not enabled in this config; the debug switch changes to it all the same.
        manager.Debug_ChangeLanguage(LocalizationLanguageEnum.Japanese);

        Assert.Equal((LocalizationLanguageEnum.Japanese, 1), (manager.Language, told));
        Assert.Equal("続ける", LocalizationManager.GetLocalizedValue("continue"));
    }
}
