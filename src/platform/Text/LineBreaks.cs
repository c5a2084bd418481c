namespace Paydirt.Platform;

/// <summary>Where a line may end: after white space, and between Chinese or Japanese characters unless punctuation
/// must stay with its neighbour. Korean, like Latin, breaks between words.</summary>
internal static class LineBreaks
{
    private const string NoBreakBefore = "、。，．・：；？！ー）」』】〕〉》’”］｝々ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ〜～,.!?:;)]}%…";
    private const string NoBreakAfter = "（「『【〔〈《‘“［｛([{$£€¥＄";

    public static bool Between(in TextItem before, in TextItem after)
    {
        if (before.kind != TextItemKind.Glyph || after.kind != TextItemKind.Glyph)
            return false;
        var a = before.codepoint;
        var b = after.codepoint;
        if (RichText.IsSpace(b))
            return false;
        if (RichText.IsSpace(a))
            return true;
        return (BreaksAnywhere(a) || BreaksAnywhere(b)) && !Listed(NoBreakBefore, b) && !Listed(NoBreakAfter, a);
    }

    private static bool Listed(string set, int c) => c <= 0xFFFF && set.Contains((char)c);

    private static bool BreaksAnywhere(int c) =>
        c is >= 0x2E80 and <= 0x303F // radicals, CJK punctuation
            or >= 0x3040 and <= 0x30FF // kana
            or >= 0x31F0 and <= 0x31FF
            or >= 0x3400 and <= 0x4DBF
            or >= 0x4E00 and <= 0x9FFF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFFEF // full-width forms
            or >= 0x20000 and <= 0x2FFFF;
}
