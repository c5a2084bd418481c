/*
 * Breaks the parsed items into lines, greedily, for one font size. Break refills the shared list
 * of lines on each call, so the list holds the result of the latest size tried; ChooseSize and
 * Measure use only the returned extent, while Emit goes on to read the lines. Advance gives the
 * pen step both here and in Emit, which keeps measured and drawn widths equal. Text without items
 * gives no lines and a zero extent.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Paydirt.Platform;

public sealed partial class TextLayout
{
    /// <summary>
    /// A run of items from start up to but not including end, with its width less trailing spaces
    /// and its ascent measured from the line's top to the baseline. A Break item lies between two
    /// lines and belongs to neither.
    /// </summary>
    private struct Line
    {
        public int start;
        public int end;
        public float width;
        public float height;
        public float ascent;
    }

    /// <summary>What a laid-out line shows, icons as [N] and without the spaces it ends on: for tests and the debug
    /// console.</summary>
    internal string LineText(int line)
    {
        var text = new System.Text.StringBuilder();
        var l = lines[line];
        for (var i = l.start; i < l.end; i++)
        {
            var item = items[i];
            if (item.kind == TextItemKind.Glyph)
                text.Append(char.ConvertFromUtf32(item.codepoint));
            else if (item.kind == TextItemKind.Sprite)
                text.Append('[').Append(item.sprite).Append(']');
        }
        return text.ToString().TrimEnd(' ', '\u3000');
    }

    /// <summary>
    /// Taken from the primary face even where a fallback face draws the glyphs, so line height does
    /// not vary with the characters shown.
    /// </summary>
    private float lineEms => atlas.fonts.primary.ascent + atlas.fonts.primary.descent + atlas.fonts.primary.lineGap;

    private float Advance(in TextItem item, float size)
    {
        var scale = size * item.size;
        return item.kind switch
        {
            TextItemKind.Glyph => item.metrics.advance * scale,
            TextItemKind.Sprite => lineEms * scale,
            _ => 0,
        };
    }

    /// <summary>Splits the items into lines at font size <paramref name="size"/>; returns the text's extent.</summary>
    private Vector2 Break(float size, in TextStyle style, float maxWidth)
    {
        lines.Clear();
        var span = CollectionsMarshal.AsSpan(items);
        var start = 0;
        var x = 0f;
        var lastBreak = -1;
        for (var i = 0; i < span.Length; i++)
        {
            ref readonly var item = ref span[i];
            if (item.kind == TextItemKind.Break)
            {
                EndLine(start, i, size, item.size);
                start = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            // lastBreak is the index of the item that would open the next line, not of the space
            // before it.
            if (i > start && LineBreaks.Between(span[i - 1], item))
                lastBreak = i;
            var advance = Advance(item, size);
            var space = item.kind == TextItemKind.Glyph && RichText.IsSpace(item.codepoint);
            // Spaces may overhang, as EndLine leaves them out of the width, and requiring i >
            // start puts at least one item on each line however narrow the room.
            if (style.wrap && !space && i > start && x + advance > maxWidth + Slack)
            {
                // Back to the last place a line may end; a word longer than the line is cut where it overflows.
                var at = lastBreak > start ? lastBreak : i;
                EndLine(start, at, size, 1);
                start = at;
                x = 0;
                lastBreak = -1;
                // The items carried over are summed again. With advances of 10 and room for 50,
                // "ab cde" overflows at 'e': the line ends before 'c', and x restarts at 20 for
                // "cd".
                for (var j = start; j < i; j++)
                {
                    if (j > start && LineBreaks.Between(span[j - 1], span[j]))
                        lastBreak = j;
                    x += Advance(span[j], size);
                }
                if (i > start && LineBreaks.Between(span[i - 1], item))
                    lastBreak = i;
            }
            x += advance;
        }
        // After a final break this is the empty last line it asked for.
        if (span.Length > 0)
            EndLine(start, span.Length, size, 1);

        var width = 0f;
        var height = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            width = Math.Max(width, lines[i].width);
            // Spacing applies between lines but not below the last: two lines of 40 at spacing 1.5
            // are 100 tall, in step with how Emit moves down.
            height += i < lines.Count - 1 ? lines[i].height * style.lineSpacing : lines[i].height;
        }
        return new Vector2(width, height);
    }

    private void EndLine(int start, int end, float size, float emptySize)
    {
        var span = CollectionsMarshal.AsSpan(items);
        var trimmed = end;
        // Trimmed spaces stay in the line's range and still count towards its height; only the
        // width leaves them out.
        while (trimmed > start && span[trimmed - 1].kind == TextItemKind.Glyph && RichText.IsSpace(span[trimmed - 1].codepoint))
            trimmed--;
        var width = 0f;
        var biggest = 0f;
        for (var i = start; i < end; i++)
        {
            if (i < trimmed)
                width += Advance(span[i], size);
            biggest = Math.Max(biggest, span[i].size);
        }
        // Parsed sizes are above zero, so zero means the line has no items; a blank line then
        // takes the size of the break that ended it, or 1 at the end of the text.
        if (biggest == 0)
            biggest = emptySize;
        var scale = size * biggest;
        lines.Add(new Line
        {
            start = start,
            end = end,
            width = width,
            height = lineEms * scale,
            ascent = (atlas.fonts.primary.ascent + atlas.fonts.primary.lineGap / 2) * scale,
        });
    }
}
