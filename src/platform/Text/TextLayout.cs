using System.Numerics;
using System.Runtime.InteropServices;

namespace Paydirt.Platform;

/// <summary>
/// A label's text set into its rectangle: glyph quads and inline icon boxes, with wrapping, alignment, margins,
/// shrink-to-fit and an outline. <see cref="Update"/> lays out again only when the text, style, size or atlas
/// changed, and reuses its buffers when it does, so a label costs nothing a frame while it stays the same.
/// Works without a GPU: measuring and laying out need only the fonts.
/// </summary>
public sealed partial class TextLayout
{
    private const int FitSteps = 8;
    private const float Slack = 0.01f;

    private readonly RichText parser = new();
    private readonly List<TextItem> items = [];
    private readonly List<Line> lines = [];
    private readonly List<GlyphQuad> glyphQuads = [];
    private readonly List<SpriteQuad> spriteQuads = [];
    private string? parsedText;
    private TextStyle parsedStyle;
    private bool laidOut;
    private int laidGeneration;
    private Vector2 laidSize;

    public TextLayout(GlyphAtlas atlas) => this.atlas = atlas;

    public GlyphAtlas atlas { get; }
    public string text { get; private set; } = "";
    public TextStyle style { get; private set; } = new();
    /// <summary>The rectangle's size the text was laid into.</summary>
    public Vector2 size => laidSize;

    public ReadOnlySpan<GlyphQuad> glyphs => CollectionsMarshal.AsSpan(glyphQuads);
    public ReadOnlySpan<SpriteQuad> sprites => CollectionsMarshal.AsSpan(spriteQuads);
    /// <summary>The font size used, which shrink-to-fit may have lowered.</summary>
    public float fontSize { get; private set; }
    /// <summary>Width of the longest line and height of all lines, at <see cref="fontSize"/>.</summary>
    public Vector2 textSize { get; private set; }
    public int lineCount => lines.Count;
    /// <summary>False when the text spills out of the rectangle even at the smallest size allowed.</summary>
    public bool fits { get; private set; }
    public Color outlineColor => style.outlineColor;
    /// <summary>
    /// The atlas value (0 to 1) where the outline ends: fill above <see cref="GlyphAtlas.edge"/>, outline from this
    /// up to it. Equal to the edge when there is no outline.
    /// </summary>
    public float outlineEdge { get; private set; } = GlyphAtlas.edge;
    /// <summary>The outline's thickness in atlas pixels, the same for every glyph of the label.</summary>
    public float outlinePixels { get; private set; }
    /// <summary>Raised whenever the quads change.</summary>
    public int version { get; private set; }

    /// <summary>Lays the text out if anything it depends on changed; true when it did.</summary>
    public bool Update(string text, in TextStyle style, Vector2 size)
    {
        if (laidOut && laidGeneration == atlas.generation && laidSize == size && this.style == style
            && string.Equals(this.text, text, StringComparison.Ordinal))
            return false;
        this.text = text;
        this.style = style;
        laidSize = size;
        Prepare(text, style);
        var inner = Inner(style, size);
        fontSize = ChooseSize(style, inner);
        // Cells that moved while this label was being laid out are asked for again, once: a label with more
        // glyphs than the atlas holds would otherwise never finish.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            laidGeneration = atlas.generation;
            Emit(style, inner);
            if (laidGeneration == atlas.generation)
                break;
        }
        laidOut = true;
        version++;
        return true;
    }

    /// <summary>The size the text takes at the style's font size, wrapped at <paramref name="maxWidth"/>.</summary>
    public Vector2 Measure(string text, in TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        Prepare(text, style);
        var result = Break(style.fontSize, style with { wrap = style.wrap && float.IsFinite(maxWidth) }, maxWidth);
        laidOut = false;
        return result;
    }

    private static Vector2 Inner(in TextStyle style, Vector2 size) =>
        new(Math.Max(0, size.X - style.margins.left - style.margins.right),
            Math.Max(0, size.Y - style.margins.top - style.margins.bottom));

    private void Prepare(string text, in TextStyle style)
    {
        if (parsedText is not null && string.Equals(parsedText, text, StringComparison.Ordinal)
            && parsedStyle.richText == style.richText && parsedStyle.color == style.color
            && parsedStyle.fontSize == style.fontSize)
            return;
        items.Clear();
        parser.Run(text, style.richText, style.color, style.fontSize, items);
        var span = CollectionsMarshal.AsSpan(items);
        for (var i = 0; i < span.Length; i++)
        {
            ref var item = ref span[i];
            if (item.kind != TextItemKind.Glyph)
                continue;
            item.glyph = atlas.Resolve(item.codepoint);
            item.metrics = atlas.Metrics(item.glyph);
        }
        parsedText = text;
        parsedStyle = style;
    }

    private float ChooseSize(in TextStyle style, Vector2 inner)
    {
        if (!style.autoSize)
        {
            fits = Fits(Break(style.fontSize, style, inner.X), inner);
            return style.fontSize;
        }
        var low = Math.Min(style.minSize, style.maxSize);
        var high = style.maxSize;
        if (Fits(Break(high, style, inner.X), inner))
        {
            fits = true;
            return high;
        }
        fits = Fits(Break(low, style, inner.X), inner);
        if (!fits)
            return low;
        for (var step = 0; step < FitSteps; step++)
        {
            var mid = (low + high) / 2;
            if (Fits(Break(mid, style, inner.X), inner))
                low = mid;
            else
                high = mid;
        }
        return low;
    }

    private static bool Fits(Vector2 extent, Vector2 inner) =>
        extent.X <= inner.X + Slack && extent.Y <= inner.Y + Slack;
}
