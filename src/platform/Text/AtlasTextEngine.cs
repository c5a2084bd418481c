/*
 * Turns a label's text, style and box into positioned glyphs and icons for drawing. The engine
 * hands out blocks; each owns a `TextLayout` and its own result buffers, while all of them share
 * the one atlas. `Update` converts the style, lets the layout do the work and copies its output
 * into label types, which the block's spans then expose.
 */
using System.Numerics;

namespace Paydirt.Platform;

/// <summary>Sets labels with the shipped fonts through one shared glyph atlas.</summary>
public sealed class AtlasTextEngine(GlyphAtlas atlas) : ITextEngine
{
    public GlyphAtlas glyphAtlas => atlas;

    public ITextBlock CreateBlock() => new Block(atlas);

    public int generation => atlas.generation;

    /// <summary>
    /// Splits the single alignment value into two independent axes. Values missing from an arm fall
    /// to the centre: `Top` gives `Center` and `Top`, while `Right` gives `Right` and `Middle`.
    /// </summary>
    internal static TextStyle ToTextStyle(in LabelStyle s) => new()
    {
        fontSize = s.fontSize,
        autoSize = s.autoSize,
        minSize = s.minSize,
        maxSize = s.maxSize,
        horizontal = s.alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => HorizontalAlign.Left,
            TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => HorizontalAlign.Right,
            _ => HorizontalAlign.Center,
        },
        vertical = s.alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => VerticalAlign.Top,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => VerticalAlign.Bottom,
            _ => VerticalAlign.Middle,
        },
        wrap = s.wrap,
        margins = new TextMargins(s.margins.X, s.margins.Y, s.margins.Z, s.margins.W),
        color = s.color,
        outlineWidth = s.outlineWidth,
        outlineColor = s.outlineColor,
        lineSpacing = s.lineSpacing,
        richText = s.richText,
    };

    private sealed class Block(GlyphAtlas atlas) : ITextBlock
    {
        private readonly TextLayout layout = new(atlas);
        /// <summary>
        /// Buffers only grow, so entries past `glyphCount` may be left over from a longer text;
        /// read them through the spans.
        /// </summary>
        private LabelGlyph[] glyphBuffer = [];
        private LabelIcon[] iconBuffer = [];
        private int glyphCount;
        private int iconCount;

        public Texture atlas => layout.atlas.texture;
        public ReadOnlySpan<LabelGlyph> glyphs => glyphBuffer.AsSpan(0, glyphCount);
        public ReadOnlySpan<LabelIcon> icons => iconBuffer.AsSpan(0, iconCount);
        /// <summary>
        /// Taken from the threshold the layout settled on, not from the style's own width; a
        /// threshold at or above `GlyphAtlas.edge` gives 0.
        /// </summary>
        public float outlineWidth => Math.Max(0f, GlyphAtlas.edge - layout.outlineEdge);
        public float fontSize => layout.fontSize;
        public Vector2 textSize => layout.textSize;

        public bool Update(string text, in LabelStyle style, Vector2 size)
        {
            // On false the buffers and counts stay as they were, so the earlier glyphs and icons
            // remain readable.
            if (!layout.Update(text, ToTextStyle(style), size))
                return false;
            var g = layout.glyphs;
            // Grows to the larger of the need and double the capacity: 41 glyphs in a buffer of 40
            // give 80, but 100 give 100. Nothing is carried over, as the loop rewrites each entry
            // in use.
            if (glyphBuffer.Length < g.Length)
                glyphBuffer = new LabelGlyph[Math.Max(g.Length, glyphBuffer.Length * 2)];
            for (var i = 0; i < g.Length; i++)
                glyphBuffer[i] = new LabelGlyph(g[i].min, g[i].max, g[i].uvMin, g[i].uvMax, g[i].color);
            glyphCount = g.Length;
            var sp = layout.sprites;
            if (iconBuffer.Length < sp.Length)
                iconBuffer = new LabelIcon[Math.Max(sp.Length, iconBuffer.Length * 2)];
            for (var i = 0; i < sp.Length; i++)
                iconBuffer[i] = new LabelIcon(sp[i].index, sp[i].min, sp[i].max);
            iconCount = sp.Length;
            return true;
        }

        /// <summary>
        /// Leaves this block's glyph and icon buffers untouched.
        /// </summary>
        public Vector2 Measure(string text, in LabelStyle style, float maxWidth) =>
            layout.Measure(text, ToTextStyle(style), maxWidth);
    }
}
