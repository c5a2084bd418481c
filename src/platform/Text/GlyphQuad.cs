using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// One laid-out glyph: a rectangle in the label's space (canvas units, y up, origin at the rectangle's bottom
/// left) and the atlas cell it shows. The label's <see cref="TextLayout.outlineEdge"/> says where the outline ends.
/// </summary>
public struct GlyphQuad
{
    public Vector2 min;
    public Vector2 max;
    /// <summary>Texture coordinates at <see cref="min"/>.</summary>
    public Vector2 uvMin;
    public Vector2 uvMax;
    public Color color;
}

/// <summary>Room an inline icon takes in a label (a square as tall as its line), for the UI to draw the icon in.</summary>
public readonly record struct SpriteQuad(int index, Vector2 min, Vector2 max);
