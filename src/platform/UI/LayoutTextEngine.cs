/*
 * Adapts TextLayout to the interfaces that labels draw through. A label gets a block from
 * CreateBlock and calls Update before reading its glyphs, icons or sizes. Update converts the
 * style, runs the layout, and refills the block's lists only when the layout's version differs
 * from the one last copied.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Paydirt.Platform;

/// <summary>Labels set in real fonts: each label's block is a <see cref="TextLayout"/> over one shared glyph atlas.</summary>
public sealed class LayoutTextEngine(GlyphAtlas atlas) : ITextEngine
{
    public GlyphAtlas atlas { get; } = atlas;

    public ITextBlock CreateBlock() => new Block(new TextLayout(atlas));

    public int generation => atlas.generation;

    /// <summary>
    /// Splits the alignment by its position in TextAlignment, three columns to a row: Right is 5,
    /// so 5 % 3 = 2 gives right and 5 / 3 = 1 gives middle. Reordering that enum breaks this.
    /// </summary>
    internal static TextStyle Style(in LabelStyle s) => new()
    {
        fontSize = s.fontSize,
        autoSize = s.autoSize,
        minSize = s.minSize,
        maxSize = s.maxSize,
        horizontal = ((int)s.alignment % 3) switch
        {
            0 => HorizontalAlign.Left,
            1 => HorizontalAlign.Center,
            _ => HorizontalAlign.Right,
        },
        vertical = ((int)s.alignment / 3) switch
        {
            0 => VerticalAlign.Top,
            1 => VerticalAlign.Middle,
            _ => VerticalAlign.Bottom,
        },
        wrap = s.wrap,
        margins = new TextMargins(s.margins.X, s.margins.Y, s.margins.Z, s.margins.W),
        color = s.color,
        outlineWidth = s.outlineWidth,
        outlineColor = s.outlineColor,
        lineSpacing = s.lineSpacing,
        richText = s.richText,
    };

    private sealed class Block(TextLayout layout) : ITextBlock
    {
        private readonly List<LabelGlyph> glyphList = [];
        private readonly List<LabelIcon> iconList = [];
        /// <summary>
        /// The layout version the lists were filled from; -1 marks them stale.
        /// </summary>
        private int copied = -1;

        public Texture atlas => layout.atlas.texture;
        /// <summary>
        /// A view into the list's own storage: don't hold it across Update, which may refill the
        /// list.
        /// </summary>
        public ReadOnlySpan<LabelGlyph> glyphs => CollectionsMarshal.AsSpan(glyphList);
        public ReadOnlySpan<LabelIcon> icons => CollectionsMarshal.AsSpan(iconList);
        public float outlineWidth => Math.Max(0, GlyphAtlas.edge - layout.outlineEdge);
        public float fontSize => layout.fontSize;
        public Vector2 textSize => layout.textSize;

        public bool Update(string text, in LabelStyle style, Vector2 size)
        {
            layout.Update(text, Style(style), size);
            if (copied == layout.version)
                return false;
            copied = layout.version;
            glyphList.Clear();
            foreach (var g in layout.glyphs)
                glyphList.Add(new LabelGlyph(g.min, g.max, g.uvMin, g.uvMax, g.color));
            iconList.Clear();
            foreach (var s in layout.sprites)
                iconList.Add(new LabelIcon(s.index, s.min, s.max));
            return true;
        }

        public Vector2 Measure(string text, in LabelStyle style, float maxWidth)
        {
            var size = layout.Measure(text, Style(style), maxWidth);
            // Measuring ran on the layout that Update also uses, so the next Update must copy
            // again, and returns true even for unchanged text.
            copied = -1;
            return size;
        }
    }
}
