using System.Numerics;

namespace Paydirt.Platform;

public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>How a label sets its text, in canvas units. Margins are left, top, right, bottom.</summary>
public readonly record struct LabelStyle(
    float fontSize,
    TextAlignment alignment,
    bool wrap,
    bool autoSize,
    float minSize,
    float maxSize,
    Vector4 margins,
    Color color,
    float outlineWidth,
    Color outlineColor,
    float lineSpacing,
    bool richText);

/// <summary>One glyph in a label's rectangle (origin bottom left, y up) and the atlas cell it shows.</summary>
public readonly record struct LabelGlyph(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color);

/// <summary>The box an inline icon (&lt;sprite=N&gt;) takes in a label, for the label to draw the icon in.</summary>
public readonly record struct LabelIcon(int index, Vector2 min, Vector2 max);

/// <summary>Sets text for labels. One block a label, so that each keeps its layout until something changes.</summary>
public interface ITextEngine
{
    ITextBlock CreateBlock();

    /// <summary>Rises whenever glyphs move in the atlas, so that every label is laid out again.</summary>
    int generation { get; }
}

/// <summary>One label's laid-out text.</summary>
public interface ITextBlock
{
    /// <summary>Lays the text into a rectangle of the size given if anything changed; true when it did.</summary>
    bool Update(string text, in LabelStyle style, Vector2 size);

    /// <summary>The single-channel distance-field atlas the glyphs sample.</summary>
    Texture atlas { get; }

    ReadOnlySpan<LabelGlyph> glyphs { get; }
    ReadOnlySpan<LabelIcon> icons { get; }

    /// <summary>How far below the fill's edge the outline reaches, in atlas values (0 to 1); 0 without one.</summary>
    float outlineWidth { get; }

    /// <summary>The font size used, after shrink-to-fit.</summary>
    float fontSize { get; }

    /// <summary>Width of the longest line and height of all lines.</summary>
    Vector2 textSize { get; }

    /// <summary>The size the text takes at the style's font size, wrapped at the width given.</summary>
    Vector2 Measure(string text, in LabelStyle style, float maxWidth);
}
