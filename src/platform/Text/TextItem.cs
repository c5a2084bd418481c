namespace Paydirt.Platform;

internal enum TextItemKind : byte
{
    Glyph,
    Sprite,
    Break,
}

/// <summary>One character, inline icon or forced line break of a parsed label.</summary>
internal struct TextItem
{
    public TextItemKind kind;
    public int codepoint;
    public int sprite;
    /// <summary>Relative to the label's size.</summary>
    public float size;
    public Color color;
    public GlyphRef glyph;
    public GlyphMetrics metrics;
}
