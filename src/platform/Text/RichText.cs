/*
 * Turns a label's text into a flat list of TextItem for TextLayout to measure and break. Run walks
 * the characters once; at a '<' TryTag either consumes a whole tag or declines, and then the '<'
 * becomes an ordinary glyph. Open colours and sizes live in two separate stacks whose tops style
 * each new item, so the two kinds may overlap without nesting. Run only appends, so its caller
 * empties the list first.
 */
using System.Globalization;

namespace Paydirt.Platform;

/// <summary>
/// Reads a label's markup: <c>&lt;br&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c> or <c>#RRGGBBAA</c> up to
/// <c>&lt;/color&gt;</c>, <c>&lt;sprite=N&gt;</c> and <c>&lt;size=N&gt;</c> (units, or N%) up to <c>&lt;/size&gt;</c>.
/// A tag it does not know, or one with a bad value, shows as the text it is; a closing tag with nothing open is
/// dropped, and tags left open run to the end.
/// </summary>
internal sealed class RichText
{
    private const int LongestTag = 32;

    private readonly List<Color> colors = [];
    private readonly List<float> sizes = [];

    /// <summary>
    /// Unit sizes are taken against a font size of 36 here, so size=18 gives a factor of 0.5.
    /// </summary>
    public static void Parse(string text, bool markup, Color color, List<TextItem> into) =>
        new RichText().Run(text, markup, color, 36, into);

    public static bool IsSpace(int c) => c == ' ' || c == '\t' || c == 0x3000 || c == 0xA0;

    /// <summary>Appends the items of <paramref name="text"/>; <paramref name="fontSize"/> turns size tags into factors.</summary>
    public void Run(string text, bool markup, Color color, float fontSize, List<TextItem> into)
    {
        // The instance is reused from text to text, so tags left open in the last one must not
        // style this one.
        colors.Clear();
        sizes.Clear();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '<' && markup && TryTag(text, i, fontSize, into, out var end))
            {
                i = end;
                continue;
            }
            int codepoint = c;
            var length = 1;
            // A surrogate pair becomes one item, so its halves are never measured or wrapped
            // apart.
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(c, text[i + 1]);
                length = 2;
            }
            i += length;
            // Dropped, so that "\r\n" makes one break.
            if (c == '\r')
                continue;
            into.Add(new TextItem
            {
                kind = c == '\n' ? TextItemKind.Break : TextItemKind.Glyph,
                codepoint = codepoint,
                color = colors.Count > 0 ? colors[^1] : color,
                size = sizes.Count > 0 ? sizes[^1] : 1,
            });
        }
    }

    private bool TryTag(string text, int start, float fontSize, List<TextItem> into, out int end)
    {
        end = start;
        // The '>' must come within 32 characters; the count is also cut at the end of the text, so
        // a '<' in last place searches nothing and gets -1.
        var close = text.IndexOf('>', start + 1, Math.Min(LongestTag, text.Length - start - 1));
        if (close < 0)
            return false;
        var tag = text.AsSpan(start + 1, close - start - 1);
        end = close + 1;
        if (tag is "br" or "br/" or "br /")
        {
            // The break keeps the current size because a line with no items takes its height from
            // it.
            into.Add(new TextItem { kind = TextItemKind.Break, size = Current(sizes, 1f) });
            return true;
        }
        if (tag is "/color")
        {
            Pop(colors);
            return true;
        }
        if (tag is "/size")
        {
            Pop(sizes);
            return true;
        }
        if (tag.StartsWith("color=#") && TryHex(tag[7..], out var color))
        {
            colors.Add(color);
            return true;
        }
        // NumberStyles.None admits digits only, so a sign or a space makes the tag show as text.
        if (tag.StartsWith("sprite=") && int.TryParse(tag[7..], NumberStyles.None, CultureInfo.InvariantCulture, out var sprite))
        {
            into.Add(new TextItem
            {
                kind = TextItemKind.Sprite,
                sprite = sprite,
                color = Color.white,
                size = Current(sizes, 1f),
            });
            return true;
        }
        if (tag.StartsWith("size=") && TrySize(tag[5..], fontSize, out var size))
        {
            // Sizes do not multiply: the innermost tag replaces the one around it until it closes.
            sizes.Add(size);
            return true;
        }
        // Run then moves on by one character only, so in "a<b <br>" the first '<' shows as text
        // and the break is still found.
        return false;
    }

    private static T Current<T>(List<T> stack, T otherwise) => stack.Count > 0 ? stack[^1] : otherwise;

    private static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0)
            stack.RemoveAt(stack.Count - 1);
    }

    private static bool TrySize(ReadOnlySpan<char> s, float fontSize, out float factor)
    {
        var percent = s.EndsWith("%");
        if (percent)
            s = s[..^1];
        factor = 0;
        if (!float.TryParse(s, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var n) || n <= 0)
            return false;
        // Either form ends as a factor of the label's size: at font size 36 both 50% and 18 give
        // 0.5.
        factor = Math.Clamp(percent ? n / 100f : n / fontSize, 0.05f, 20f);
        return true;
    }

    private static bool TryHex(ReadOnlySpan<char> s, out Color color)
    {
        color = default;
        if ((s.Length != 6 && s.Length != 8)
            || !uint.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits get full alpha, so FF8000 is read as FF8000FF.
        if (s.Length == 6)
            v = v << 8 | 0xFF;
        color = new Color((v >> 24) / 255f, (v >> 16 & 0xFF) / 255f, (v >> 8 & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }
}
