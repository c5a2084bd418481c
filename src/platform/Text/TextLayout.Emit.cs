/*
 * Places the lines that Break leaves in the shared list, walking down from the top of the text
 * block and along each line with a pen, y up. Drawing a glyph for the first time can grow or reset
 * the atlas, which moves cells under quads already made; Update compares the atlas generation
 * around Emit and runs it a second time if so. Emit therefore clears its lists and can be
 * repeated.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Paydirt.Platform;

public sealed partial class TextLayout
{
    /// <summary>Turns the lines broken at <see cref="fontSize"/> into quads placed in the rectangle.</summary>
    private void Emit(in TextStyle style, Vector2 inner)
    {
        // ChooseSize leaves the lines of the last size it tried, which need not be the one it
        // chose.
        var extent = Break(fontSize, style, inner.X);
        textSize = extent;
        glyphQuads.Clear();
        spriteQuads.Clear();
        // The field reaches only so far past the edge: an outline cannot be wider than that.
        outlinePixels = style.fontSize > 0
            ? Math.Clamp(style.outlineWidth / style.fontSize * GlyphAtlas.emSize, 0, GlyphAtlas.spread - 0.5f)
            : 0;
        // An outline of 3 at font size 36 is 4 atlas pixels, which gives (128 - 63.5) / 255, about
        // 0.25.
        outlineEdge = GlyphAtlas.ValueAt(outlinePixels);
        var m = style.margins;
        var top = laidSize.Y - m.top;
        // The top edge of the text block: with 100 units of room and 40 of text, Middle starts 30
        // below the top margin.
        var y = style.vertical switch
        {
            VerticalAlign.Top => top,
            VerticalAlign.Middle => top - (inner.Y - extent.Y) / 2,
            _ => m.bottom + extent.Y,
        };
        // Read once before the loop; if Glyph grows the texture meanwhile, the rise in generation
        // makes Update emit again with the new height.
        var texW = (float)atlas.texture.width;
        var texH = (float)atlas.texture.height;
        var primary = atlas.fonts.primary;
        var span = CollectionsMarshal.AsSpan(items);
        foreach (var line in CollectionsMarshal.AsSpan(lines))
        {
            var baseline = y - line.ascent;
            var x = m.left + style.horizontal switch
            {
                HorizontalAlign.Left => 0,
                HorizontalAlign.Center => (inner.X - line.width) / 2,
                _ => inner.X - line.width,
            };
            for (var i = line.start; i < line.end; i++)
            {
                ref readonly var item = ref span[i];
                var scale = fontSize * item.size;
                if (item.kind == TextItemKind.Sprite)
                {
                    var side = lineEms * scale;
                    // The square spans the height of a line at its own scale, from below the
                    // descent up to the line's ascent.
                    var bottom = baseline - (primary.descent + primary.lineGap / 2) * scale;
                    spriteQuads.Add(new SpriteQuad(item.sprite, new Vector2(x, bottom), new Vector2(x + side, bottom + side)));
                }
                else if (item.kind == TextItemKind.Glyph && item.metrics.hasInk)
                {
                    var cell = atlas.Glyph(item.glyph);
                    if (!cell.empty)
                        glyphQuads.Add(Quad(item.color, cell, x, baseline, scale, texW, texH));
                }
                x += Advance(item, fontSize);
            }
            y -= line.height * style.lineSpacing;
        }
    }

    private static GlyphQuad Quad(Color color, AtlasGlyph cell, float penX, float baseline, float scale, float texW, float texH)
    {
        // The cell includes the distance field's border, so the quad is larger than the ink; at
        // scale 24 a cell 40 pixels wide covers 20 units.
        var unitsPerPixel = scale / GlyphAtlas.emSize;
        var min = new Vector2(penX + cell.left * scale, baseline + cell.bottom * scale);
        return new GlyphQuad
        {
            min = min,
            max = min + new Vector2(cell.width, cell.height) * unitsPerPixel,
            uvMin = new Vector2(cell.x / texW, cell.y / texH),
            uvMax = new Vector2((cell.x + cell.width) / texW, (cell.y + cell.height) / texH),
            color = color,
        };
    }
}
