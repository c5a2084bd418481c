/*
 * Lays out labels in several scripts over one shared atlas, paints them into a TextPicture and
 * saves the result as a PNG in the temp folder, with its path in the test output. For each label
 * the order is layout, backing box, icons, then text, so that the text ends up on top. After that
 * the test lays out one large label again to learn where its first letter stands, and checks two
 * pixels of the picture, one for fill and one for outline.
 */
using System.Numerics;
using Paydirt.Platform;
using Xunit;
using Xunit.Abstractions;

namespace Paydirt.Tests.Platform.Text;

public sealed class TextPictureTests(ITestOutputHelper output)
{
    private static readonly Color Cream = Color.Hex("FFF4D6");
    private static readonly Color Outline = Color.Hex("3A2414");

    [Fact]
    public void Outlined_labels_in_every_script_draw_crisp_from_the_atlas()
    {
        using var atlas = TestFonts.Atlas();
        var picture = new TextPicture(720, 1000);
        picture.Fill((x, y) => Color.Lerp(Color.Hex("3FA7E0"), Color.Hex("2E7D4F"), y / 1000f));

        // Here at is the label's bottom left corner in the picture, with y up, and box is its
        // size. The first label therefore covers y from 880 to 980.
        var labels = new (string text, float size, float outline, Vector2 at, Vector2 box)[]
        {
            ("Dig deeper! <sprite=0> 1,250", 64, 6, new(20, 880), new(680, 100)),
            ("Копай глубже · İyi şanslar", 44, 4, new(20, 790), new(680, 80)),
            ("もっと深く掘ろう！<color=#FFD84AFF>コイン</color>", 48, 5, new(20, 700), new(680, 80)),
            ("더 깊이 파세요 <sprite=1> 보석", 48, 5, new(20, 610), new(680, 80)),
            ("挖得更深，赚更多<color=#7CFC6B>金币</color>", 48, 5, new(20, 520), new(680, 80)),
            ("small 34: 宝石 x12", 34, 3, new(20, 430), new(680, 60)),
            ("BIG", 180, 12, new(20, 150), new(680, 260)),
            ("A long line that has to shrink to fit inside its box, whatever the language", 60, 4, new(40, 20), new(640, 120)),
        };
        foreach (var (text, size, outline, at, box) in labels)
        {
            var layout = new TextLayout(atlas);
            var style = new TextStyle
            {
                fontSize = size,
                outlineWidth = outline,
                color = Cream,
                outlineColor = Outline,
                autoSize = text.StartsWith("A long"),
                minSize = 20,
                maxSize = size,
                margins = TextMargins.All(4),
            };
            layout.Update(text, style, box);
            picture.Box(at, at + box, new Color(0, 0, 0, 0.15f));
            // Icons are drawn as plain squares in one of two colours, since the picture has no
            // sprite sheet to draw from.
            foreach (var s in layout.sprites)
                picture.Box(at + s.min, at + s.max, s.index == 0 ? Color.Hex("FFC62E") : Color.Hex("C056FF"));
            picture.Draw(layout, at);
            Assert.True(layout.fits, text);
        }

        var path = Path.Combine(Path.GetTempPath(), "paydirt-text", "labels.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        picture.Save(path);
        output.WriteLine($"{path}: atlas {atlas.texture.width} x {atlas.texture.height}, {atlas.glyphCount} glyphs");

        // The middle of the big B's upright is fill; just left of it, outline; far left, the background.
        var big = new TextLayout(atlas);
        // Text, size, outline, margins and box must match the "BIG" entry above, or the positions
        // worked out below would miss the letter that was drawn.
        big.Update("BIG", new TextStyle { fontSize = 180, outlineWidth = 12, margins = TextMargins.All(4) }, new(680, 260));
        var stem = big.glyphs[0];
        // From the label's left at 20 this goes to the quad's left edge, across the field's
        // padding to where the ink begins, and 0.06 of 180, about 11 pixels, into the upright.
        var stemX = (int)(20 + stem.min.X + (GlyphAtlas.spread / GlyphAtlas.emSize + 0.06f) * 180);
        var midY = (int)(150 + (stem.min.Y + stem.max.Y) / 2);
        // Comparing with the nearer of the two colours leaves room for blending and rounding,
        // which would upset an exact match on the pixel.
        Assert.Equal(Cream, Nearest(picture.At(stemX, midY), Cream, Outline));
        // Going 22 pixels left from about 11 inside the ink lands about 11 outside it, still
        // within the outline of 12.
        Assert.Equal(Outline, Nearest(picture.At(stemX - 22, midY), Cream, Outline));
    }

    /// <summary>
    /// Distance is the sum of the differences in red, green and blue, without alpha. A tie goes to
    /// a.
    /// </summary>
    private static Color Nearest(Color c, Color a, Color b)
    {
        static float D(Color x, Color y) => MathF.Abs(x.r - y.r) + MathF.Abs(x.g - y.g) + MathF.Abs(x.b - y.b);
        return D(c, a) <= D(c, b) ? a : b;
    }
}
