/*
 * Tests the glyph atlas together with the text layouts that draw from it: glyphs are rasterised
 * once, unchanged labels cost nothing, the distance field has the right shape, and a full atlas
 * recovers. Most checks compare counters such as rasterised, version and generation before and
 * after an update. The atlas is shared within a test, so the order of updates decides which glyphs
 * are already drawn.
 */
using System.Numerics;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Platform.Text;

public sealed class GlyphAtlasTests : IDisposable
{
    private readonly GlyphAtlas atlas = TestFonts.Atlas();

    public void Dispose()
    {
        // The fonts are disposed here separately, after the atlas that uses them.
        atlas.Dispose();
        atlas.fonts.Dispose();
    }

    /// <summary>
    /// x and y count from the cell's own corner; pixels are stored row by row, one byte each.
    /// </summary>
    private byte Texel(AtlasGlyph cell, int x, int y) => atlas.texture.pixels[(cell.y + y) * atlas.texture.width + cell.x + x];

    [Fact]
    public void A_counter_draws_only_digits_it_has_not_drawn_before()
    {
        var counter = new TextLayout(atlas);
        var style = new TextStyle { outlineWidth = 3 };
        counter.Update("<sprite=0> 1,250", style, new(300, 60));
        var (drawn, pixels, laid) = (atlas.rasterised, atlas.texture.version, counter.version);

        counter.Update("<sprite=0> 5,012", style, new(300, 60));
        // 5, 0, 1, 2, the comma and the sprite all occurred in the first text, so only the
        // layout's version moves.
        Assert.Equal((drawn, pixels, laid + 1), (atlas.rasterised, atlas.texture.version, counter.version));

        counter.Update("<sprite=0> 9,999", style, new(300, 60));
        // The 9 is new but drawn once, although it occurs three times.
        Assert.Equal((drawn + 1, pixels + 1), (atlas.rasterised, atlas.texture.version));
        Assert.Equal(TextureFormat.R8, atlas.texture.format);
    }

    [Fact]
    public void An_unchanged_label_lays_out_nothing_and_a_changed_one_reuses_its_buffers()
    {
        var label = new TextLayout(atlas);
        var style = new TextStyle { autoSize = true, minSize = 20, maxSize = 60, outlineWidth = 4 };
        var size = new Vector2(400, 120);
        string[] texts = ["<color=#FFD84A>+1,250</color> <sprite=0>", "<color=#FFD84A>+5,021</color> <sprite=1>", "金币 +12"];
        // Warm-up: every glyph is drawn and the buffers reach their size before allocation is
        // measured. texts[2] comes last, so repeating it below counts as unchanged.
        foreach (var t in texts)
            label.Update(t, style, size);
        var again = new string(texts[0]);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var unchanged = label.Update(texts[2], style, size);
        // The second update runs only if the first reports a change, so true means that both did.
        var changedOnce = label.Update(again, style, size) && label.Update(texts[1], style, size);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(unchanged);
        Assert.True(changedOnce);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_distance_field_crosses_its_edge_where_the_ink_begins_and_stands_upright()
    {
        var t = atlas.Resolve('T');
        var cell = atlas.Glyph(t);
        var ink = atlas.Metrics(t);

        // Along the middle of the stem's height, the value rises through the edge at the stem's left side.
        var row = cell.height / 3;
        var crossing = Enumerable.Range(0, cell.width - 1).First(x => Texel(cell, x, row) < 128 && Texel(cell, x + 1, row) >= 128);
        // This is the middle of the ink, and so the centre of the stem, in cell pixels; the stem's
        // left side is accepted up to 6 pixels before it.
        var stemLeft = (ink.left + ink.right) / 2 * GlyphAtlas.emSize - cell.left * GlyphAtlas.emSize;
        Assert.InRange(crossing + 1, stemLeft - 6, stemLeft);
        Assert.Equal(0, Texel(cell, 0, 0));
        // The bar is at the top: near the top row the left of the ink is inside; near the bottom it is not.
        var inkLeft = (int)((ink.left - cell.left) * GlyphAtlas.emSize) + 2;
        Assert.True(Texel(cell, inkLeft, cell.height - GlyphAtlas.spread - 3) > 128);
        Assert.True(Texel(cell, inkLeft, GlyphAtlas.spread + 3) < 128);
        // The cell extends below the ink by the spread, converted from pixels to em units, within
        // one pixel.
        Assert.Equal(ink.bottom - GlyphAtlas.spread / GlyphAtlas.emSize, cell.bottom, 1 / GlyphAtlas.emSize);
    }

    [Fact]
    public void A_filling_atlas_grows_then_starts_afresh_and_labels_lay_out_again()
    {
        using var atlas = new GlyphAtlas(this.atlas.fonts, maxHeight: 1024);
        var label = new TextLayout(atlas);
        label.Update("Gold", new TextStyle(), new(300, 60));
        var glyphs = atlas.fonts[1];
        // Uses the characters the second face really has, to get enough different glyphs to fill
        // the atlas.
        var all = Enumerable.Range(0x4E00, 0x9FFF - 0x4E00).Where(c => glyphs.GlyphFor(c) != 0).ToArray();

        var grownAt = -1;
        for (var i = 0; i < all.Length && atlas.generation < 3; i++)
        {
            atlas.Glyph(atlas.Resolve(all[i]));
            // Records the height at the first change of generation only, which is expected to be
            // growth to 512.
            if (grownAt < 0 && atlas.generation > 0)
                grownAt = atlas.texture.height;
        }

        Assert.Equal(512, grownAt);
        Assert.Equal(1024, atlas.texture.height);
        Assert.True(atlas.glyphCount < all.Length);
        // Text, style and size are as before, but the atlas has moved on, so the old texture
        // coordinates no longer hold and the label must lay out again.
        Assert.True(label.Update("Gold", new TextStyle(), new(300, 60)));
        var g = label.glyphs[0];
        var cell = atlas.Glyph(atlas.Resolve('G'));
        Assert.Equal(new Vector2(cell.x, cell.y), g.uvMin * new Vector2(atlas.texture.width, atlas.texture.height));
    }
}
