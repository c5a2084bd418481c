/*
 * Checks how characters find their glyphs across an ordered set of faces, and what happens when no
 * face has one. Resolution, the query for missing characters and text layout are each tried with
 * mixed scripts, and invalid font data or an empty set must throw.
 */
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Platform.Text;

public sealed class FontSetTests
{
    [Theory]
    [InlineData("Gold 1,250 + Şİğ Копать", 0)]
    [InlineData("金币宝石 もっと 코인 ！「」", 1)]
    public void Each_character_takes_the_first_face_that_has_it(string text, int face)
    {
        using var fonts = TestFonts.Game();

        foreach (var c in text.Where(c => c != ' '))
        {
            Assert.True(fonts.TryResolve(c, out var glyph), $"{c}");
            // Glyph index 0 is the missing glyph, so a resolved character must have another.
            Assert.Equal((face, true), (glyph.face, glyph.glyph != 0));
        }
    }

    [Fact]
    public void The_missing_glyph_query_names_each_character_neither_face_has_once_and_ignores_markup()
    {
        using var fonts = TestFonts.Game();

        var missing = fonts.MissingCharacters("Gold 🦄 <color=#FF0000>ก</color><sprite=0> 金币\t🦄\nก 코인");

        // The emoji is two chars but one code point; repeats are dropped and first appearance sets
        // the order.
        Assert.Equal([0x1F984, 0x0E01], missing);
        Assert.Empty(fonts.MissingCharacters("Копай глубже! もっと深く掘ろう。挖得更深，赚更多金币 더 깊이 파세요"));
    }

    [Fact]
    public void A_character_no_face_has_shows_the_missing_glyph_box_rather_than_nothing()
    {
        using var atlas = TestFonts.Atlas();
        var layout = new TextLayout(atlas);

        layout.Update("a🦄b", new TextStyle(), new(400, 100));

        Assert.Equal(3, layout.glyphs.Length);
        Assert.Equal(new GlyphRef(0, 0), atlas.Resolve(0x1F984));
    }

    [Fact]
    public void Bytes_that_are_no_font_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new FontFace("junk", "not a font at all"u8));
        Assert.Throws<ArgumentException>(() => new FontSet());
    }
}
