namespace Paydirt.Platform;

/// <summary>A glyph of one of a font set's faces.</summary>
public readonly record struct GlyphRef(int face, ushort glyph)
{
    internal int key => face << 16 | glyph;
}

/// <summary>
/// A primary face and its fallbacks. Each character takes the first face that has a glyph for it; one that none has
/// shows the primary face's missing-glyph box.
/// </summary>
public sealed class FontSet : IDisposable
{
    private readonly FontFace[] faces;

    public FontSet(params FontFace[] faces)
    {
        if (faces.Length == 0)
            throw new ArgumentException("a font set needs at least one face");
        if (faces.Length > 255)
            throw new ArgumentException("too many faces");
        this.faces = faces;
    }

    public ReadOnlySpan<FontFace> all => faces;
    public FontFace primary => faces[0];

    public FontFace this[int face] => faces[face];

    /// <summary>The glyph that shows <paramref name="codepoint"/>; false (with the missing-glyph box) if no face has one.</summary>
    public bool TryResolve(int codepoint, out GlyphRef glyph)
    {
        for (var i = 0; i < faces.Length; i++)
        {
            var g = faces[i].GlyphFor(codepoint);
            if (g != 0)
            {
                glyph = new GlyphRef(i, g);
                return true;
            }
        }
        glyph = new GlyphRef(0, 0);
        return false;
    }

    /// <summary>
    /// The distinct characters of <paramref name="text"/> that no face can show, in order of first use. Markup is
    /// read as a label reads it, so tags are not counted; white space and control characters never are.
    /// </summary>
    public List<int> MissingCharacters(string text, bool richText = true)
    {
        var items = new List<TextItem>();
        RichText.Parse(text, richText, Color.white, items);
        var missing = new List<int>();
        foreach (var item in items)
        {
            if (item.kind != TextItemKind.Glyph || RichText.IsSpace(item.codepoint) || item.codepoint < 0x20)
                continue;
            if (!TryResolve(item.codepoint, out _) && !missing.Contains(item.codepoint))
                missing.Add(item.codepoint);
        }
        return missing;
    }

    public void Dispose()
    {
        foreach (var f in faces)
            f.Dispose();
    }
}
