using SkiaSharp;

namespace Paydirt.Platform;

/// <summary>One font, loaded from the bytes of a TTF or OTF file. Metrics are in ems.</summary>
public sealed class FontFace : IDisposable
{
    private readonly SKTypeface typeface;
    private readonly SKFont font;
    private readonly ushort[] oneGlyph = new ushort[1];
    private readonly float[] oneWidth = new float[1];
    private readonly SKRect[] oneBounds = new SKRect[1];

    public FontFace(string name, ReadOnlySpan<byte> data)
    {
        this.name = name;
        using var skData = SKData.CreateCopy(data);
        typeface = SKTypeface.FromData(skData) ?? throw new ArgumentException($"{name} is not a font Skia can read");
        font = new SKFont(typeface, GlyphAtlas.emSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        font.GetFontMetrics(out var m);
        ascent = -m.Ascent / GlyphAtlas.emSize;
        descent = m.Descent / GlyphAtlas.emSize;
        lineGap = m.Leading / GlyphAtlas.emSize;
    }

    public string name { get; }
    /// <summary>Height above the baseline, in ems.</summary>
    public float ascent { get; }
    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float descent { get; }
    public float lineGap { get; }

    /// <summary>The font's glyph for a code point, or 0 where it has none.</summary>
    public ushort GlyphFor(int codepoint) => font.GetGlyph(codepoint);

    /// <summary>Advance and ink bounds in pixels at <see cref="GlyphAtlas.emSize"/>; bounds run y down.</summary>
    internal (float advance, SKRect bounds) Measure(ushort glyph)
    {
        oneGlyph[0] = glyph;
        font.GetGlyphWidths(oneGlyph, oneWidth, oneBounds);
        return (oneWidth[0], oneBounds[0]);
    }

    /// <summary>The outline at <see cref="GlyphAtlas.emSize"/>, y down; the caller disposes it.</summary>
    internal SKPath Outline(ushort glyph) => font.GetGlyphPath(glyph);

    public void Dispose()
    {
        font.Dispose();
        typeface.Dispose();
    }
}
