/*
 * Draws the dot font into one distance-field texture when the engine is built, then lays labels
 * out against its fixed cells. Each label gets a Block that holds its own items, lines and quads
 * and shares only the engine's texture and cell table. Update runs Parse, picks a font size,
 * breaks the items into lines and emits quads; each step reads what the one before left in the
 * block's lists, so the order matters. Lengths in the layout are counted in dots, a dot being a
 * tenth of the font size.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Paydirt.Platform;

/// <summary>
/// The text engine labels use when the game gives none: <see cref="BuiltinFont"/> as a distance field, capitals
/// only, with wrapping, alignment, margins, shrink-to-fit, an outline, &lt;br&gt;, &lt;color&gt; and
/// &lt;sprite=N&gt;. It keeps every label measurable and visible without font files.
/// </summary>
public sealed class BuiltinTextEngine : ITextEngine
{
    /// <summary>
    /// Atlas pixels along the side of one font dot.
    /// </summary>
    internal const int Dot = 6;
    /// <summary>
    /// How many atlas pixels the distance field reaches past the dots. It equals Dot, so the border
    /// round a glyph is one dot wide, which Emit relies on when it sets a quad one dot outside the
    /// glyph.
    /// </summary>
    internal const int Spread = 6;
    private const int CellWidth = BuiltinFont.Columns * Dot + 2 * Spread;
    private const int CellHeight = BuiltinFont.Rows * Dot + 2 * Spread;
    private const int AtlasColumns = 8;

    /// <summary>
    /// Texture coordinates of each character's whole cell, border included; filled in the
    /// constructor and only read afterwards.
    /// </summary>
    private readonly Dictionary<char, (Vector2 min, Vector2 max)> cells = [];

    public BuiltinTextEngine()
    {
        // Rounds up, so 10 glyphs at 8 to a row take 2 rows.
        var rows = (BuiltinFont.glyphs.Count + AtlasColumns - 1) / AtlasColumns;
        atlas = new Texture(AtlasColumns * CellWidth, rows * CellHeight, TextureFormat.R8) { name = "builtin font" };
        var i = 0;
        foreach (var (c, dots) in BuiltinFont.glyphs)
        {
            var x0 = i % AtlasColumns * CellWidth;
            var y0 = i / AtlasColumns * CellHeight;
            Draw(dots, x0, y0);
            var size = new Vector2(atlas.width, atlas.height);
            cells[c] = (new Vector2(x0, y0) / size, new Vector2(x0 + CellWidth, y0 + CellHeight) / size);
            i++;
        }
        // Called once, after the last cell is drawn, rather than for each glyph.
        atlas.Changed();
    }

    public Texture atlas { get; }

    public ITextBlock CreateBlock() => new Block(this);

    /// <summary>
    /// Cells stay where the constructor put them, so there is no move to report.
    /// </summary>
    public int generation => 0;

    internal bool TryCell(char c, out (Vector2 min, Vector2 max) cell) => cells.TryGetValue(c, out cell);

    // Signed distance to the nearest dot edge, in atlas pixels, within the spread; rows of the texture run upwards.
    private void Draw(string dots, int x0, int y0)
    {
        // Ink is kept for one cell at a time, so a neighbouring glyph in the atlas cannot affect
        // the distances.
        var ink = new bool[CellWidth * CellHeight];
        for (var y = Spread; y < CellHeight - Spread; y++)
            for (var x = Spread; x < CellWidth - Spread; x++)
            {
                // The string lists its rows from the top, while y runs upwards: the lowest inked
                // pixels read the last row.
                var row = BuiltinFont.Rows - 1 - (y - Spread) / Dot;
                ink[y * CellWidth + x] = dots[row * BuiltinFont.Columns + (x - Spread) / Dot] == '#';
            }
        for (var y = 0; y < CellHeight; y++)
        {
            for (var x = 0; x < CellWidth; x++)
            {
                var inside = ink[y * CellWidth + x];
                // Starting at the spread caps the distance: a pixel with no opposite pixel in
                // reach gets 255 inside and 1 outside.
                var best = (float)Spread;
                // The search window is clipped to the cell, as ink has no pixels beyond it.
                for (var dy = Math.Max(-Spread, -y); dy <= Math.Min(Spread, CellHeight - 1 - y); dy++)
                {
                    var rowStart = (y + dy) * CellWidth;
                    for (var dx = Math.Max(-Spread, -x); dx <= Math.Min(Spread, CellWidth - 1 - x); dx++)
                        if (ink[rowStart + x + dx] != inside)
                            best = MathF.Min(best, MathF.Sqrt(dx * dx + dy * dy) - 0.5f);
                }
                var signed = inside ? best : -best;
                // Two pixels either side of an edge have distances of 0.5 and -0.5 and are stored
                // as 138 and 117, around the edge value of 128.
                atlas.pixels[(y0 + y) * atlas.width + x0 + x] = (byte)Math.Clamp(128 + signed * 127f / Spread, 0, 255);
            }
        }
    }

    /// <summary>
    /// One label's layout. Its lists are cleared and refilled rather than replaced, so spans taken
    /// from glyphs or icons are good only until the next Update.
    /// </summary>
    private sealed class Block(BuiltinTextEngine engine) : ITextBlock
    {
        private enum Kind
        {
            Glyph,
            Space,
            Icon,
            Break,
        }

        /// <summary>
        /// Icon items alone use the icon number; c matters only for glyphs, where Parse has already
        /// swapped in a character to draw.
        /// </summary>
        private readonly record struct Item(Kind kind, char c, int icon, Color color);

        private readonly List<Item> items = [];
        private readonly List<(int start, int end, float width)> lines = [];
        private readonly List<LabelGlyph> glyphList = [];
        private readonly List<LabelIcon> iconList = [];
        private readonly Stack<Color> colours = new();
        private string? laidText;
        private LabelStyle laidStyle;
        private Vector2 laidSize;
        private bool laid;

        public Texture atlas => engine.atlas;
        public ReadOnlySpan<LabelGlyph> glyphs => CollectionsMarshal.AsSpan(glyphList);
        public ReadOnlySpan<LabelIcon> icons => CollectionsMarshal.AsSpan(iconList);
        public float outlineWidth { get; private set; }
        public float fontSize { get; private set; }
        public Vector2 textSize { get; private set; }

        public bool Update(string text, in LabelStyle style, Vector2 size)
        {
            // With the same text, style and size the quads already in the lists still hold, so
            // nothing is parsed or broken again.
            if (laid && laidSize == size && laidStyle == style && string.Equals(laidText, text, StringComparison.Ordinal))
                return false;
            laid = true;
            laidText = text;
            laidStyle = style;
            laidSize = size;
            Parse(text, style);
            // X and Z are the left and right margins, Y and W the top and bottom; margins wider
            // than the rectangle leave zero room, not a negative size.
            var inner = new Vector2(Math.Max(0, size.X - style.margins.X - style.margins.Z),
                Math.Max(0, size.Y - style.margins.Y - style.margins.W));
            fontSize = style.autoSize ? FitSize(style, inner) : style.fontSize;
            // FitSize ends on whichever size it tried last, so the lines are broken again at the
            // chosen one before Emit reads them.
            textSize = Break(fontSize, style, inner.X);
            Emit(style, inner);
            return true;
        }

        public Vector2 Measure(string text, in LabelStyle style, float maxWidth)
        {
            Parse(text, style);
            // Items and lines now belong to the measured text, so the next Update lays out again
            // even for unchanged arguments. The quads, fontSize and textSize stay as the last
            // Update left them.
            laid = false;
            return Break(style.fontSize, style, maxWidth);
        }

        /// <summary>
        /// Halves the range between a size taken to fit and one that does not. Ten steps narrow 18
        /// to 72 down to about 0.05. If no size tried fits, the smallest is returned and the text
        /// spills over.
        /// </summary>
        private float FitSize(in LabelStyle style, Vector2 inner)
        {
            float lo = Math.Min(style.minSize, style.maxSize), hi = style.maxSize;
            if (Fits(hi, style, inner))
                return hi;
            for (var i = 0; i < 10; i++)
            {
                var mid = (lo + hi) / 2;
                if (Fits(mid, style, inner))
                    lo = mid;
                else
                    hi = mid;
            }
            return lo;
        }

        private bool Fits(float size, in LabelStyle style, Vector2 inner)
        {
            var used = Break(size, style, inner.X);
            // The small allowance keeps rounding in the summed widths from rejecting text that
            // just fits.
            return used.X <= inner.X + 0.01f && used.Y <= inner.Y + 0.01f;
        }

        private void Parse(string text, in LabelStyle style)
        {
            items.Clear();
            colours.Clear();
            var colour = style.color;
            for (var i = 0; i < text.Length; i++)
            {
                var c = text[i];
                // The search starts on the '<', so a match lies after it; without any '>' the test
                // fails on -1 and the '<' is treated as a character.
                if (style.richText && c == '<' && text.IndexOf('>', i) is var close and > 0)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (Tag(tag, ref colour))
                    {
                        // Stops on the '>', which the loop's own increment then steps over.
                        i = close;
                        continue;
                    }
                }
                if (c == '\n')
                    items.Add(new Item(Kind.Break, c, 0, colour));
                else if (char.IsWhiteSpace(c))
                    items.Add(new Item(Kind.Space, c, 0, colour));
                else
                {
                    // The font has capitals only, so 'a' is looked up as 'A', and a character
                    // without a cell becomes '?'. The choice is made here so that measuring and
                    // drawing see the same character.
                    var upper = char.ToUpperInvariant(c);
                    items.Add(new Item(Kind.Glyph, engine.TryCell(upper, out _) ? upper : '?', 0, colour));
                }
            }
        }

        // Known tags take effect; others are shown as written.
        private bool Tag(ReadOnlySpan<char> tag, ref Color colour)
        {
            if (tag.Equals("br", StringComparison.OrdinalIgnoreCase))
            {
                items.Add(new Item(Kind.Break, '\n', 0, colour));
                return true;
            }
            if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            {
                // Quotes around the value are optional; what is left must be '#' with 6 or 8
                // characters after it, or the tag shows as written.
                var value = tag[6..].Trim('"');
                if (value.Length is 7 or 9 && value[0] == '#')
                {
                    // The enclosing colour is saved so that the closing tag can bring it back,
                    // which lets colour tags nest.
                    colours.Push(colour);
                    colour = Color.Hex(value.ToString());
                    return true;
                }
                return false;
            }
            if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                // A closing tag with nothing open changes no colour but is still consumed, so it
                // does not show.
                if (colours.Count > 0)
                    colour = colours.Pop();
                return true;
            }
            if (tag.StartsWith("sprite=", StringComparison.OrdinalIgnoreCase)
                && int.TryParse(tag[7..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            {
                items.Add(new Item(Kind.Icon, ' ', n, colour));
                return true;
            }
            return false;
        }

        /// <summary>
        /// Widths in dots include the gap to the next item: a glyph is 5 and 1, an icon 10 and 1.
        /// At font size 40 a dot is 4 units, so a glyph advances 24, a space 16 and an icon 44.
        /// </summary>
        private static float Advance(Item item, float dot) => item.kind switch
        {
            Kind.Glyph => 6 * dot,
            Kind.Space => 4 * dot,
            Kind.Icon => 11 * dot,
            _ => 0,
        };

        // Greedy lines, broken at spaces; a word wider than the line stands alone on it.
        private Vector2 Break(float size, in LabelStyle style, float maxWidth)
        {
            lines.Clear();
            var dot = size / 10;
            int start = 0, lastSpace = -1;
            float width = 0, widest = 0;
            for (var i = 0; i <= items.Count; i++)
            {
                // The end of the items counts as a break, hence the loop's extra turn. Empty text
                // thus gives one empty line, and a final break adds an empty line after it.
                if (i == items.Count || items[i].kind == Kind.Break)
                {
                    AddLine(start, i, ref widest, dot);
                    start = i + 1;
                    width = 0;
                    lastSpace = -1;
                    continue;
                }
                var item = items[i];
                if (item.kind == Kind.Space)
                    lastSpace = i;
                width += Advance(item, dot);
                // The gap after the last item may overhang, hence width less one dot. A space at
                // the very start of a line is no place to break, as that would leave an empty
                // line.
                if (style.wrap && width - dot > maxWidth && lastSpace > start && item.kind != Kind.Space)
                {
                    // The space broken at belongs to neither line. At font size 10 with room for
                    // 20, "AB CD" reaches 21 at 'C', so "AB" ends with width 11 and 'C' opens the
                    // next line with 6.
                    AddLine(start, lastSpace, ref widest, dot);
                    start = lastSpace + 1;
                    lastSpace = -1;
                    width = 0;
                    // Runs up to and including i, because the current item has moved to the new
                    // line as well.
                    for (var j = start; j <= i; j++)
                        width += Advance(items[j], dot);
                }
            }
            return new Vector2(widest, lines.Count * LineHeight(size, style));
        }

        /// <summary>
        /// Records a line and raises widest, which Break carries across its lines to return as the
        /// extent's width.
        /// </summary>
        private void AddLine(int start, int end, ref float widest, float dot)
        {
            var w = 0f;
            for (var j = start; j < end; j++)
                w += Advance(items[j], dot);
            // The last glyph's spacing is not part of the line.
            if (end > start && items[end - 1].kind == Kind.Glyph)
                w -= dot;
            widest = Math.Max(widest, w);
            lines.Add((start, end, w));
        }

        /// <summary>
        /// At spacing 1 a line is ten dots tall, seven for the glyph and three left over.
        /// </summary>
        private static float LineHeight(float size, in LabelStyle style) => size * style.lineSpacing;

        private void Emit(in LabelStyle style, Vector2 inner)
        {
            glyphList.Clear();
            iconList.Clear();
            var dot = fontSize / 10;
            var lineHeight = LineHeight(fontSize, style);
            // Relies on the alignment values running left to right, then top to bottom: 5 gives
            // column 2 and row 1, right and middle.
            var column = (int)style.alignment % 3;
            var row = (int)style.alignment / 3;
            // The top edge of the text block, with y up from the rectangle's bottom. With 100
            // units of room and 40 of text, the middle row gives 70, leaving 30 above and below.
            var top = style.margins.W + row switch
            {
                0 => inner.Y,
                1 => (inner.Y + textSize.Y) / 2,
                _ => textSize.Y,
            };
            // Turns canvas units into a step in field value below the edge: at font size 40 an
            // outline of 2 is 3 atlas pixels, or 63.5 of 255, about 0.25. The cap is the full
            // reach of the field.
            outlineWidth = Math.Clamp(style.outlineWidth * Dot / dot * 127f / Spread / 255f, 0, 127f / 255f);
            for (var l = 0; l < lines.Count; l++)
            {
                var (start, end, width) = lines[l];
                var x = style.margins.X + column switch
                {
                    0 => 0,
                    1 => (inner.X - width) / 2,
                    _ => inner.X - width,
                };
                // Goes down to the bottom of line l, then up by half of what the seven-dot glyph
                // leaves free, so extra line spacing is shared above and below.
                var baseline = top - (l + 1) * lineHeight + (lineHeight - 7 * dot) / 2;
                for (var i = start; i < end; i++)
                {
                    var item = items[i];
                    if (item.kind == Kind.Glyph && engine.TryCell(item.c, out var cell))
                    {
                        // The quad covers the whole cell, so it starts one dot left of and below
                        // the pen; its 7 by 9 dots leave 5 by 7 for the glyph inside the border.
                        var min = new Vector2(x - dot, baseline - dot);
                        glyphList.Add(new LabelGlyph(min, min + new Vector2(7 * dot, 9 * dot), cell.min, cell.max, item.color));
                    }
                    else if (item.kind == Kind.Icon)
                    {
                        // Ten dots from 1.5 below the baseline reach 8.5 above it, which centres
                        // the icon on the seven-dot capitals.
                        var min = new Vector2(x, baseline - 1.5f * dot);
                        iconList.Add(new LabelIcon(item.icon, min, min + new Vector2(10 * dot)));
                    }
                    x += Advance(item, dot);
                }
            }
        }
    }
}
