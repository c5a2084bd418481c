/*
 * Checks where TextLayout breaks lines, how large it says text is, where it puts icons and how it
 * shrinks text to a box. Most tests first measure a sample string to get a width in the real
 * fonts, then lay text out at that width, so no glyph widths are written down here. The tests of a
 * class instance share one atlas, whose fonts Dispose releases, while layouts are made as needed
 * on top of it. Positions have their origin at the box's bottom left, with y up.
 */
using System.Numerics;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Platform.Text;

public sealed class TextLayoutTests : IDisposable
{
    private const float Size = 40;
    private readonly GlyphAtlas atlas = TestFonts.Atlas();

    public void Dispose() => atlas.fonts.Dispose();

    /// <summary>
    /// The primary face's metrics are fractions of an em, so multiplying by the font size gives the
    /// height of one line in layout units. Lines holding only fallback characters are expected to
    /// have this height too.
    /// </summary>
    private float lineHeight
    {
        get
        {
            var f = atlas.fonts.primary;
            return (f.ascent + f.descent + f.lineGap) * Size;
        }
    }

    private static TextStyle Style(HorizontalAlign h = HorizontalAlign.Left, VerticalAlign v = VerticalAlign.Top) =>
        new() { fontSize = Size, horizontal = h, vertical = v };

    /// <summary>
    /// The box is 1000 high so that height doesn't come into it and the width alone decides the
    /// breaks.
    /// </summary>
    private string[] Lines(string text, float width)
    {
        var layout = new TextLayout(atlas);
        layout.Update(text, Style(), new Vector2(width, 1000));
        return [.. Enumerable.Range(0, layout.lineCount).Select(layout.LineText)];
    }

    [Theory]
    // Chinese and Japanese break between characters, but never before closing punctuation or a small kana.
    [InlineData("もっと深く掘ろう", "もっと", "もっと|深く掘|ろう")]
    [InlineData("これは、テストです。", "これは", "これ|は、テ|ストで|す。")]
    [InlineData("挖得更深赚更多金币", "挖得更深", "挖得更深|赚更多金|币")]
    [InlineData("「金币」很多", "很多", "「金|币」|很多")]
    // Korean breaks between words, as Latin does.
    [InlineData("더 깊이 파세요", "파세요", "더|깊이|파세요")]
    public void Cjk_text_wraps_where_its_script_allows(string text, string widestLine, string expected)
    {
        // A quarter em of slack, 10 units, absorbs rounding but is too little for another 40-unit
        // character. With room for three, "これは" would fit, yet the comma after it may not start a
        // line, so "は" moves down with it and the first line is "これ".
        var width = new TextLayout(atlas).Measure(widestLine, Style()).X + Size / 4;

        Assert.Equal(expected, string.Join('|', Lines(text, width)));
    }

    [Theory]
    [InlineData("Dig deeper, dig deeper", "Dig deeper,")]
    [InlineData("Копай глубже, копай глубже", "Копай глубже,")]
    [InlineData("Şehir İğne, şehir İğne", "Şehir İğne,")]
    public void Latin_and_cyrillic_wrap_at_spaces(string text, string firstLine)
    {
        var width = new TextLayout(atlas).Measure(firstLine, Style()).X + 1;

        // The space where the line breaks belongs to neither line, hence the + 1 that skips it in
        // the expected remainder.
        Assert.Equal([firstLine, text[(firstLine.Length + 1)..]], Lines(text, width));
    }

    [Fact]
    public void A_word_longer_than_the_line_is_cut_where_it_overflows()
    {
        var width = new TextLayout(atlas).Measure("Super", Style()).X + 1;

        var lines = Lines("Supercalifragilistic", width);

        Assert.True(lines.Length > 2);
        // Joining the pieces must give the word back, so cutting neither loses a letter nor adds a
        // hyphen.
        Assert.Equal("Supercalifragilistic", string.Concat(lines));
        var measure = new TextLayout(atlas);
        // The pieces are measured again by a separate layout, so the check doesn't lean on the
        // widths of the layout that cut them.
        Assert.All(lines, l => Assert.True(measure.Measure(l, Style()).X <= width, l));
    }

    [Theory]
    [InlineData("Dig deeper", 0)]
    [InlineData("Копай глубже", 0)]
    [InlineData("もっと深く掘ろう", 8)]
    [InlineData("挖得更深", 4)]
    [InlineData("더 깊이 파세요", 0)]
    public void A_line_measures_one_line_high_and_cjk_characters_one_em_wide(string text, int ems)
    {
        var size = new TextLayout(atlas).Measure(text, Style());

        Assert.Equal(lineHeight, size.Y, 0.01f);
        // A loose floor of a quarter em per char, which fails if glyphs are missing and add no
        // width.
        Assert.True(size.X > Size * text.Length / 4, $"{text}: {size.X}");
        // Zero marks text without a fixed width per character. Otherwise eight characters at size
        // 40 must come to 320.
        if (ems > 0)
            Assert.Equal(ems * Size, size.X, 0.5f);
    }

    [Fact]
    public void Breaks_and_line_spacing_set_the_height()
    {
        var layout = new TextLayout(atlas);

        // The trailing break opens a fourth, empty line that still counts. Spacing stretches the
        // three steps between lines but not the last line, which gives 1.5 * 3 + 1 = 5.5 line
        // heights.
        layout.Update("one<br>two\nthree<br>", Style() with { lineSpacing = 1.5f }, new Vector2(500, 500));

        Assert.Equal(4, layout.lineCount);
        Assert.Equal(lineHeight * (1.5f * 3 + 1), layout.textSize.Y, 0.01f);
        // A size of 20 in a label of 40 halves the height of a line that holds nothing larger.
        Assert.Equal(lineHeight, new TextLayout(atlas).Measure("<size=20>x", Style()).Y * 2, 0.01f);
        // The same layout is used again, so an empty text has to clear what the last one left.
        layout.Update("", Style(), new Vector2(500, 500));
        Assert.Equal((0, 0, 0), (layout.lineCount, layout.glyphs.Length, layout.sprites.Length));
    }

    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Top)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Top)]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Middle)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Middle)]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Bottom)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Bottom)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom)]
    public void An_icon_sits_where_the_alignment_and_margins_put_it(HorizontalAlign h, VerticalAlign v)
    {
        var layout = new TextLayout(atlas);
        // Left 10, top 20, right 30 and bottom 40 all differ, so swapping two of them shows up. In
        // the 300 by 200 box they leave x from 10 to 270 and y from 40 to 180, an area of 260 by
        // 140.
        var margins = new TextMargins(10, 20, 30, 40);

        layout.Update("<sprite=1>", Style(h, v) with { margins = margins }, new Vector2(300, 200));

        var side = lineHeight;
        var x = h switch { HorizontalAlign.Left => 10, HorizontalAlign.Center => 10 + (260 - side) / 2, _ => 270 - side };
        // This is the icon's upper edge, as y runs up. Middle takes half of the spare height, 140
        // less the icon, off the top at 180.
        var top = v switch { VerticalAlign.Top => 180, VerticalAlign.Middle => 180 - (140 - side) / 2, _ => 40 + side };
        var icon = Assert.Single(layout.sprites.ToArray());
        Assert.Equal(1, icon.index);
        Assert.Equal(new Vector2(x, top - side), icon.min);
        Assert.Equal(new Vector2(x + side, top), icon.max);
    }

    [Fact]
    public void Text_beside_an_icon_keeps_its_baseline_and_the_icon_takes_a_line_high_square()
    {
        var layout = new TextLayout(atlas);

        layout.Update("<sprite=0>1,250", Style(), new Vector2(600, 100));

        var icon = layout.sprites[0];
        Assert.Equal(lineHeight, icon.max.X - icon.min.X, 0.01f);
        // A glyph's quad reaches past its ink by the distance field's padding, spread / emSize of
        // an em, so it may overlap the icon by that much though the ink doesn't.
        Assert.True(layout.glyphs[0].min.X >= icon.max.X - GlyphAtlas.spread / GlyphAtlas.emSize * Size);
        Assert.All(layout.glyphs.ToArray(), g => Assert.InRange(g.max.Y, icon.min.Y, icon.max.Y + Size / 2));
    }

    [Theory]
    [InlineData("Sell everything in your backpack before the cart leaves the mine, then come back for more", true)]
    [InlineData("売る前にバックパックの中身をすべて確認してください。トロッコが出発します", true)]
    [InlineData("Supercalifragilisticexpialidocious", false)]
    public void Shrink_to_fit_takes_the_largest_size_that_fits_the_box(string text, bool wrap)
    {
        var layout = new TextLayout(atlas);
        // The starting size of 60 is too large for these texts, so a result of 59 or less shows
        // that the search ran. With wrap off, the long word has to shrink where it would otherwise
        // be cut.
        var style = new TextStyle { fontSize = 60, autoSize = true, minSize = 10, maxSize = 60, wrap = wrap, margins = TextMargins.All(8) };
        var box = new Vector2(360, 160);

        layout.Update(text, style, box);

        Assert.True(layout.fits);
        Assert.InRange(layout.fontSize, 10, 59);
        // Margins of 8 on both sides take 16 off the box in each direction.
        Assert.True(layout.textSize.X <= box.X - 16 + 0.01f && layout.textSize.Y <= box.Y - 16 + 0.01f);
        var bigger = new TextLayout(atlas);
        // Text 5% larger must no longer fit, which pins the result to within 5% of the largest
        // size that does.
        bigger.Update(text, style with { autoSize = false, fontSize = layout.fontSize * 1.05f }, box);
        Assert.False(bigger.fits);
        foreach (var g in layout.glyphs)
        {
            // Ink, less the field's padding, stays inside the box.
            var pad = GlyphAtlas.spread / GlyphAtlas.emSize * layout.fontSize;
            Assert.True(g.min.X + pad >= 0 && g.max.X - pad <= box.X && g.min.Y + pad >= 0 && g.max.Y - pad <= box.Y);
        }
    }

    [Fact]
    public void Shrink_to_fit_keeps_short_text_at_its_largest_and_gives_up_at_its_smallest()
    {
        var layout = new TextLayout(atlas);
        // No fontSize is set: with autoSize on, the result comes from the range 20 to 50.
        var style = new TextStyle { autoSize = true, minSize = 20, maxSize = 50 };

        layout.Update("OK", style, new Vector2(300, 100));
        Assert.Equal((50f, true), (layout.fontSize, layout.fits));

        // About 720 characters can't fit 300 by 100 even at 20. The layout then stays at the
        // smallest size and reports the failure through fits instead of going lower.
        layout.Update(string.Concat(Enumerable.Repeat("far too much text ", 40)), style, new Vector2(300, 100));
        Assert.Equal((20f, false), (layout.fontSize, layout.fits));
    }
}
