/*
 * Runs markup through RichText.Run and checks the list of items it fills. Read does the shared
 * work: it parses with a white label colour and a label size of 40, then flattens the items into
 * one string that the theory compares with what should show. The nesting tests look past that
 * string at the colour and size carried by the items themselves.
 */
using System.Text;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Platform.Text;

public sealed class RichTextTests
{
    private static readonly Color Ink = Color.white;

    /// <summary>
    /// A glyph becomes its character, a break becomes "|" and any other kind its sprite number in
    /// brackets, so "&lt;sprite=0&gt;" reads "[0]". Text holding a literal "|" or "[0]" would read
    /// the same as a break or an icon.
    /// </summary>
    private static (string shown, List<TextItem> items) Read(string markup, bool richText = true)
    {
        var items = new List<TextItem>();
        new RichText().Run(markup, richText, Ink, 40, items);
        var shown = new StringBuilder();
        foreach (var item in items)
        {
            shown.Append(item.kind switch
            {
                TextItemKind.Glyph => char.ConvertFromUtf32(item.codepoint),
                TextItemKind.Break => "|",
                _ => $"[{item.sprite}]",
            });
        }
        return (shown.ToString(), items);
    }

    [Theory]
    [InlineData("Sell<br>all", "Sell|all")]
    [InlineData("two\nlines\r\n", "two|lines|")]
    [InlineData("<sprite=0> 1,250 <sprite=1>", "[0] 1,250 [1]")]
    [InlineData("<color=#FFD84A>+35</color> coins", "+35 coins")]
    [InlineData("<size=60>big</size> small", "big small")]
    // Not ours, or not well formed: shown as written.
    [InlineData("<wave>hi</wave>", "<wave>hi</wave>")]
    [InlineData("<color=#GG0000>x", "<color=#GG0000>x")]
    [InlineData("<color=red>x", "<color=red>x")]
    [InlineData("<sprite=-1>", "<sprite=-1>")]
    [InlineData("<size=0>x", "<size=0>x")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("3 <4", "3 <4")]
    [InlineData("<color=#FF0000", "<color=#FF0000")]
    [InlineData("<", "<")]
    // A close with nothing open is dropped; an open tag never closed runs to the end.
    [InlineData("</color></size>x", "x")]
    [InlineData("<color=#00FF00>open", "open")]
    public void Markup_shows_what_a_player_should_read(string markup, string shown) =>
        Assert.Equal(shown, Read(markup).shown);

    [Fact]
    public void Colours_nest_and_come_back()
    {
        // The alpha byte 80 in hex is 128, hence 128 / 255 below. Closing the inner colour must
        // bring back red, not the label's white.
        var (shown, items) = Read("a<color=#FF0000>b<color=#00FF0080>c</color>d</color>e");

        Assert.Equal("abcde", shown);
        Assert.Equal(
            [Ink, Color.red, new Color(0, 1, 0, 128 / 255f), Color.red, Ink],
            items.Select(i => i.color));
    }

    [Fact]
    public void Size_tags_are_relative_to_the_label_and_take_percentages()
    {
        var (_, items) = Read("<size=60>a<size=50%>b</size></size>c");

        // Sizes are multiples of the label's 40: 60 / 40 = 1.5. The nested 50% gives 0.5, not
        // 0.75, so it counts from the label and not from the tag around it.
        Assert.Equal([1.5f, 0.5f, 1f], items.Select(i => i.size));
    }

    [Fact]
    public void Without_rich_text_every_character_shows_and_surrogate_pairs_stay_whole()
    {
        Assert.Equal("<br><sprite=0>", Read("<br><sprite=0>", richText: false).shown);
        // The coin takes two UTF-16 units, so four chars must yield three items.
        var (shown, items) = Read("x🪙y");
        Assert.Equal("x🪙y", shown);
        Assert.Equal(3, items.Count);
    }
}
