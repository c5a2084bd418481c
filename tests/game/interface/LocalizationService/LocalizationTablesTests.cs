using System.Text.Json;
using System.Text.RegularExpressions;
using Paydirt.Content;
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Interface.LocalizationService;

/// <summary>The shipped tables: every language says everything English says, with the same blanks, in glyphs the fonts have.</summary>
public sealed partial class LocalizationTablesTests
{
    public static TheoryData<string> Languages() => [.. Enum.GetNames<LanguageShortForm>().Where(n => n != "en")];

    private static Dictionary<string, string> Load(string shortForm)
    {
        var json = new EmbeddedTextResources().LoadText("localization_" + shortForm);
        Assert.NotNull(json);
        var data = JsonSerializer.Deserialize<LocalizationData>(json)!;
        var table = new Dictionary<string, string>();
        foreach (var item in data.items)
            Assert.True(table.TryAdd(item.key, item.value), $"{shortForm} lists {item.key} twice");
        return table;
    }

    [GeneratedRegex(@"\{\d+[^}]*\}|<sprite=\d+>")]
    private static partial Regex Blanks();

    private static string[] BlanksOf(string text) => [.. Blanks().Matches(text).Select(m => m.Value).Order()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_table_translates_every_english_key_with_the_same_blanks(string shortForm)
    {
        var english = Load("en");
        var table = Load(shortForm);

        Assert.Equal(english.Keys.Order(), table.Keys.Order());
        foreach (var (key, value) in table)
        {
            Assert.False(string.IsNullOrWhiteSpace(value), $"{shortForm} leaves {key} empty");
            Assert.True(BlanksOf(english[key]).SequenceEqual(BlanksOf(value)), $"{shortForm}: \"{value}\" has other blanks than \"{english[key]}\"");
        }
    }

    [Fact]
    public void English_keys_are_their_own_text_in_lower_case()
    {
        foreach (var (key, value) in Load("en"))
            Assert.Equal(key, value.ToLowerInvariant());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    [InlineData("en")]
    public void Every_character_of_every_table_has_a_glyph(string shortForm)
    {
        var font = TestFontsForTables.Game;
        var missing = Load(shortForm).Values.SelectMany(v => font.MissingCharacters(v)).Distinct().Select(char.ConvertFromUtf32);
        Assert.Empty(missing);
    }

    private static string ThisFile([System.Runtime.CompilerServices.CallerFilePath] string path = "") => path;

    [GeneratedRegex(@"GetLocalizedValue\(""([^""]+)""\)|\b(?:Tr|Translated|VideoButton)\(""([^""]+)""")]
    private static partial Regex Lookups();

    [Fact]
    public void Every_text_the_code_looks_up_is_in_the_english_table()
    {
        var english = Load("en");
        // From this file up to the tree's root: the build output may sit anywhere.
        var root = new DirectoryInfo(Path.GetDirectoryName(ThisFile())!);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Paydirt.slnx")))
            root = root.Parent;
        Assert.NotNull(root);

        var missing = new List<string>();
        foreach (var folder in new[] { "src/game", "src/content" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root.FullName, folder), "*.cs", SearchOption.AllDirectories))
                foreach (Match m in Lookups().Matches(File.ReadAllText(file)))
                {
                    // Code looks its key up as written; scene labels trim theirs and go to lower case.
                    var key = m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value.Trim().ToLowerInvariant();
                    if (!english.ContainsKey(key))
                        missing.Add($"{Path.GetFileName(file)}: {key}");
                }
        Assert.Empty(missing);
    }
}
