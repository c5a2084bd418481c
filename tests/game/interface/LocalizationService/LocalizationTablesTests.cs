/*
 * Checks the shipped localization tables from two sides. Some tests load each table and compare it
 * with the English one and with the glyphs of the game's fonts. The others gather the texts that
 * the game looks up, by searching its source with regular expressions and by reading its content
 * tables in a headless run, and require each key in the English table. Since the other tables must
 * have exactly the English keys, a key found in English has to exist in them as well.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Paydirt.Content;
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Interface.LocalizationService;

/// <summary>The shipped tables: every language says everything English says, with the same blanks, in glyphs the fonts have.</summary>
public sealed partial class LocalizationTablesTests
{
    /// <summary>
    /// Taken from the enum, so a new short form is tested without a change here and fails until its
    /// table exists. English is left out because it is what the others are compared with; the glyph
    /// test adds it back.
    /// </summary>
    public static TheoryData<string> Languages() => [.. Enum.GetNames<LanguageShortForm>().Where(n => n != "en")];

    private static Dictionary<string, string> Load(string shortForm)
    {
        var json = new EmbeddedTextResources().LoadText("localization_" + shortForm);
        Assert.NotNull(json);
        var data = JsonSerializer.Deserialize<LocalizationData>(json)!;
        var table = new Dictionary<string, string>();
        // A plain dictionary load could hide a repeated key, so each one is added by hand and a
        // repeat fails the test by name.
        foreach (var item in data.items)
            Assert.True(table.TryAdd(item.key, item.value), $"{shortForm} lists {item.key} twice");
        return table;
    }

    /// <summary>
    /// Matches numbered blanks with or without a format, such as {0} or {0:0.0}, and sprite tags
    /// such as &lt;sprite=3&gt;. Other tags, &lt;br&gt; among them, are not matched, so a
    /// translation may break its lines elsewhere.
    /// </summary>
    [GeneratedRegex(@"\{\d+[^}]*\}|<sprite=\d+>")]
    private static partial Regex Blanks();

    /// <summary>
    /// Sorted, so a translation may put its blanks in another order. Repeats still count: a text
    /// with {0} twice needs it twice in the translation.
    /// </summary>
    private static string[] BlanksOf(string text) => [.. Blanks().Matches(text).Select(m => m.Value).Order()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Each_table_translates_every_english_key_with_the_same_blanks(string shortForm)
    {
        var english = Load("en");
        var table = Load(shortForm);

        // Comparing the sorted keys catches an extra key as well as a missing one.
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
        // Labels find their entry by lowering their English text, so "Level {0}" must be stored
        // under "level {0}". A key that differs from its lowered value could not be reached that
        // way.
        foreach (var (key, value) in Load("en"))
            Assert.Equal(key, value.ToLowerInvariant());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    [InlineData("en")]
    public void Every_character_of_every_table_has_a_glyph(string shortForm)
    {
        var font = TestFontsForTables.Game;
        // The missing characters come as code points and are turned back into text, so that a
        // failure lists the characters themselves.
        var missing = Load(shortForm).Values.SelectMany(v => font.MissingCharacters(v)).Distinct().Select(char.ConvertFromUtf32);
        Assert.Empty(missing);
    }

    /// <summary>
    /// The compiler fills in this source file's path when the method is called without an argument.
    /// </summary>
    private static string ThisFile([System.Runtime.CompilerServices.CallerFilePath] string path = "") => path;

    /// <summary>The name and text of every source file of the game and its content.</summary>
    private static IEnumerable<(string file, string code)> GameSources()
    {
        // From this file up to the tree's root: the build output may sit anywhere.
        var root = new DirectoryInfo(Path.GetDirectoryName(ThisFile())!);
        // Past the top of the file system Parent gives null, which ends the walk and fails the
        // assertion below.
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Paydirt.slnx")))
            root = root.Parent;
        Assert.NotNull(root);
        foreach (var folder in new[] { "src/game", "src/content" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root.FullName, folder), "*.cs", SearchOption.AllDirectories))
                yield return (Path.GetFileName(file), File.ReadAllText(file));
    }

    /// <summary>
    /// Finds keys written as literals. Group 1 is the sole argument of GetLocalizedValue; group 2
    /// is the first argument of Tr, Translated or VideoButton, after which more may follow.
    /// </summary>
    [GeneratedRegex(@"GetLocalizedValue\(""([^""]+)""\)|\b(?:Tr|Translated|VideoButton)\(""([^""]+)""")]
    private static partial Regex Lookups();

    [Fact]
    public void Every_text_the_code_looks_up_is_in_the_english_table()
    {
        var english = Load("en");
        var missing = new List<string>();
        foreach (var (file, code) in GameSources())
            foreach (Match m in Lookups().Matches(code))
            {
                // Code looks its key up as written; scene labels trim theirs and go to lower case.
                var key = m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value.Trim().ToLowerInvariant();
                // Misses are collected rather than asserted one by one, so a single run lists them
                // all with their files.
                if (!english.ContainsKey(key))
                    missing.Add($"{file}: {key}");
            }
        Assert.Empty(missing);
    }

    /// <summary>
    /// Matches a string that gets its literal where it is declared: group 1 is its name, group 2
    /// its text.
    /// </summary>
    [GeneratedRegex(@"\bstring\s+(\w+)\s*=\s*""([^""]*)""")]
    private static partial Regex NamedTexts();

    // A method that hands its first text on to a lookup: "string Format(string key, ...) => ...Tr(key)...".
    [GeneratedRegex(@"(\w+)\(string\s+(\w+)\b[^)]*\)\s*=>[^;]*\b(GetLocalizedValue|Tr)\(\2\b(\.ToLowerInvariant\(\))?")]
    private static partial Regex Forwarders();

    /// <summary>
    /// Covers keys passed by name instead of as literals. For each source file it gathers the named
    /// texts, then the methods that lead into a lookup, then the calls that pass one of those names
    /// to one of those methods.
    /// </summary>
    [Fact]
    public void Every_named_text_the_code_looks_up_is_in_the_english_table()
    {
        var english = Load("en");
        var found = new HashSet<string>();
        var missing = new List<string>();
        foreach (var (file, code) in GameSources())
        {
            // Names count within one source file only, and the first declaration wins if a name
            // occurs again.
            var named = new Dictionary<string, string>();
            foreach (Match m in NamedTexts().Matches(code))
                named.TryAdd(m.Groups[1].Value, m.Groups[2].Value);
            // Each way into a lookup, and whether it goes to lower case on the way; Tr trims and lowers.
            var ways = new Dictionary<string, bool> { ["GetLocalizedValue"] = false, ["Tr"] = true, ["Translated"] = true };
            // A forwarder lowers its key if it goes through Tr (group 3) or calls ToLowerInvariant
            // itself (group 4). One that hands its key straight to GetLocalizedValue is entered as
            // false.
            foreach (Match m in Forwarders().Matches(code))
                ways.TryAdd(m.Groups[1].Value, m.Groups[3].Value == "Tr" || m.Groups[4].Success);
            foreach (var (way, lowers) in ways)
                foreach (Match m in Regex.Matches(code, $@"\b{way}\(\s*(\w+)(\.ToLowerInvariant\(\))?\s*[,)]"))
                {
                    // The argument may be a parameter or a variable without a literal in this
                    // source; its text is unknown here, so it is passed over.
                    if (!named.TryGetValue(m.Groups[1].Value, out var text))
                        continue;
                    // A text "Offer {0}/4" passed to Tr becomes "offer {0}/4"; passed straight to
                    // GetLocalizedValue it would stay as written.
                    var key = lowers || m.Groups[2].Success ? text.Trim().ToLowerInvariant() : text;
                    found.Add(key);
                    if (!english.ContainsKey(key))
                        missing.Add($"{file}: {m.Groups[1].Value} = \"{key}\"");
                }
        }

        // The search reaches the named titles of the travelling shops and the home area's lock text.
        Assert.Superset(new HashSet<string> { "hole #{0}<br>upgrades", "player<br>upgrades", "hole #{0}", "offer {0}/4" }, found);
        Assert.Empty(missing);
    }

    /// <summary>
    /// Collects the names and lines held in the content tables, already lowered for the lookup.
    /// Each is tagged with its kind, so that the test can tell when a whole source yields nothing.
    /// </summary>
    private static List<(string kind, string key)> ContentTexts()
    {
        var texts = new List<(string, string)>();
        foreach (var (_, _, _, pets) in PetCatalog.eggs)
            foreach (var (name, _) in pets)
                texts.Add(("pet", name.ToLowerInvariant()));
        // The treasure named ATM is left out, so its name needs no entry.
        foreach (var treasure in Treasures.all.Where(t => t.name != "ATM"))
            texts.Add(("treasure", treasure.name.ToLowerInvariant()));
        foreach (var set in TileProfiles.nameSets)
            foreach (var line in set.descriptions)
                texts.Add(("worker", line.ToLowerInvariant()));
        // Upgrade texts are trimmed as well as lowered. The other kinds are only lowered, so a
        // stray space in one of them is reported as a missing key.
        foreach (var upgrade in UpgradeAssets.Hole().Concat(UpgradeAssets.Minecart()).Concat(UpgradeAssets.Shoveler()).Concat(UpgradeAssets.Player()))
        {
            texts.Add(("upgrade", upgrade.upgradeName.Trim().ToLowerInvariant()));
            texts.Add(("upgrade", upgrade.upgradeDescription.Trim().ToLowerInvariant()));
        }
        foreach (var layer in MinePalettes.all.SelectMany(p => p.layerManager.specialLayers))
            texts.Add(("layer", layer.description.ToLowerInvariant()));
        foreach (var (name, _, _) in HomeHouse.parts)
            texts.Add(("house", name.ToLowerInvariant()));
        foreach (var talk in AuctionManager.Talks)
            texts.Add(("bidder", talk.ToLowerInvariant()));
        // The player's own racer name is checked along with those of the rivals.
        foreach (var name in ArenaTemplates.rivals.Select(r => r.name).Append(CompetitionManager.playerName))
            texts.Add(("racer", name.ToLowerInvariant()));
        return texts;
    }

    // The names and lines that come from the game's tables rather than from the code go through the same lookup.
    [Fact]
    public void Every_text_of_the_content_tables_is_in_the_english_table()
    {
        var english = Load("en");
        using var host = new Paydirt.Playtest.HeadlessHost();
        List<(string kind, string key)> texts;
        // The content is read inside the run. The result is a finished list of strings, so it can
        // be checked after the run is left.
        using (host.run.Enter())
            texts = ContentTexts();
        // Without this check an empty source would pass unnoticed, as it has no key that could be
        // missing.
        Assert.Equal(["bidder", "house", "layer", "pet", "racer", "treasure", "upgrade", "worker"], texts.Select(t => t.kind).Distinct().Order());
        var missing = texts.Where(t => !english.ContainsKey(t.key)).Select(t => $"{t.kind}: \"{t.key}\"").Distinct().ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
