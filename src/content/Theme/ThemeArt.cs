using System.Numerics;
using SkiaSharp;
using static Paydirt.Content.Paint;

namespace Paydirt.Content;

/// <summary>
/// The panel pieces: a cream panel with a soft shadow, the title ribbon, button faces and lips (white, tinted by
/// the button's colour), round buttons and the progress bar. Each is nine-sliced, so one drawing serves every size.
/// </summary>
internal static class ThemeArt
{
    public static void DrawAll(ThemeAtlas atlas)
    {
        atlas.Add("panel", 200, 200, Panel, new Vector4(72, 80, 72, 64));
        atlas.Add("inset", 96, 96, Inset, new Vector4(32));
        atlas.Add("ribbon", 340, 136, Ribbon, new Vector4(120, 0, 120, 0));
        atlas.Add("face", 112, 112, Face, new Vector4(44));
        atlas.Add("lip", 112, 120, Lip, new Vector4(44, 52, 44, 44));
        atlas.Add("roundFace", 128, 128, RoundFace);
        atlas.Add("roundLip", 128, 136, RoundLip);
        atlas.Add("barFrame", 104, 64, BarFrame, new Vector4(32));
        atlas.Add("barFill", 80, 48, BarFill, new Vector4(24));
        atlas.Add("white", 8, 8, c => c.Clear(SKColors.White), new Vector4(3));
    }

    // Cream with a darker rim, a pale top edge and a soft shadow below, which the nine slices keep at every size.
    private static void Panel(SKCanvas c)
    {
        var body = new SKRect(16, 12, 184, 176);
        using (var shade = Blurred(Sk(UiPalette.shadow), 9))
            c.DrawRoundRect(new SKRect(body.Left + 2, body.Top + 12, body.Right - 2, body.Bottom + 12), 46, 46, shade);
        using (var rim = Fill(Sk(UiPalette.creamRim)))
            c.DrawRoundRect(body, 46, 46, rim);
        var inner = new SKRect(body.Left + 8, body.Top + 8, body.Right - 8, body.Bottom - 12);
        using (var fill = Gradient(inner, Sk("FFFBF0"), Sk(UiPalette.cream)))
            c.DrawRoundRect(inner, 38, 38, fill);
    }

    // A recessed well inside a panel, for lists and rows.
    private static void Inset(SKCanvas c)
    {
        var r = new SKRect(4, 4, 92, 92);
        using (var fill = Fill(Sk(UiPalette.creamDeep)))
            c.DrawRoundRect(r, 26, 26, fill);
        using var edge = Stroke(Sk(UiPalette.creamRim, 200), 3);
        c.DrawRoundRect(new SKRect(5.5f, 6.5f, 90.5f, 90.5f), 25, 25, edge);
    }

    // A band with folded tails behind both ends; drawn light, so that the ribbon colour tints it.
    private static void Ribbon(SKCanvas c)
    {
        var tail = Sk("C8C8C8");
        var fold = Sk("8A8A8A");
        using (var shade = Blurred(SKColors.Black.WithAlpha(70), 5))
            c.DrawRect(new SKRect(26, 34, 314, 118), shade);
        using (var t = Fill(tail))
        {
            c.DrawPath(Polygon((4, 44), (64, 44), (64, 118), (4, 118), (26, 81)), t);
            c.DrawPath(Polygon((336, 44), (276, 44), (276, 118), (336, 118), (314, 81)), t);
        }
        using (var f = Fill(fold))
        {
            c.DrawPath(Polygon((44, 104), (64, 104), (64, 124)), f);
            c.DrawPath(Polygon((296, 104), (276, 104), (276, 124)), f);
        }
        var band = new SKRect(44, 14, 296, 106);
        using (var b = Gradient(band, SKColors.White, Sk("DADADA")))
            c.DrawRoundRect(band, 10, 10, b);
        using var shine = Stroke(SKColors.White.WithAlpha(200), 4);
        c.DrawLine(56, 24, 284, 24, shine);
    }

    // A button's top: white to light grey, with a gloss across its upper half.
    private static void Face(SKCanvas c)
    {
        var r = new SKRect(4, 4, 108, 108);
        using (var body = Gradient(r, SKColors.White, Sk("DCDCDC")))
            c.DrawRoundRect(r, 36, 36, body);
        using (var gloss = Gradient(new SKRect(14, 10, 98, 52), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(20)))
            c.DrawRoundRect(new SKRect(14, 10, 98, 52), 24, 24, gloss);
        using var edge = Stroke(SKColors.White.WithAlpha(170), 3);
        c.DrawRoundRect(new SKRect(6, 6, 106, 106), 34, 34, edge);
    }

    // Under the face: the same outline, a shade darker once tinted, with a soft shadow on the panel.
    private static void Lip(SKCanvas c)
    {
        var r = new SKRect(4, 4, 108, 108);
        using (var shade = Blurred(SKColors.Black.WithAlpha(90), 4))
            c.DrawRoundRect(new SKRect(6, 12, 106, 116), 36, 36, shade);
        using var body = Fill(Sk("E6E6E6"));
        c.DrawRoundRect(r, 36, 36, body);
    }

    private static void RoundFace(SKCanvas c)
    {
        var r = new SKRect(4, 4, 124, 124);
        using (var body = Gradient(r, SKColors.White, Sk("DCDCDC")))
            c.DrawOval(r, body);
        using (var gloss = Gradient(new SKRect(22, 12, 106, 60), SKColors.White.WithAlpha(160), SKColors.White.WithAlpha(10)))
            c.DrawOval(new SKRect(22, 12, 106, 60), gloss);
    }

    private static void RoundLip(SKCanvas c)
    {
        using (var shade = Blurred(SKColors.Black.WithAlpha(90), 4))
            c.DrawOval(new SKRect(6, 12, 122, 132), shade);
        using var body = Fill(Sk("E6E6E6"));
        c.DrawOval(new SKRect(4, 4, 124, 124), body);
    }

    // A dark, slightly see-through groove with a pale edge: the track of every bar.
    private static void BarFrame(SKCanvas c)
    {
        var r = new SKRect(3, 3, 101, 61);
        using (var groove = Fill(Sk(UiPalette.ink).WithAlpha(190)))
            c.DrawRoundRect(r, 29, 29, groove);
        using (var deep = Gradient(new SKRect(8, 8, 96, 56), SKColors.Black.WithAlpha(90), SKColors.Black.WithAlpha(0)))
            c.DrawRoundRect(new SKRect(8, 8, 96, 56), 24, 24, deep);
        using var edge = Stroke(SKColors.White.WithAlpha(150), 3);
        c.DrawRoundRect(new SKRect(3.5f, 3.5f, 100.5f, 60.5f), 28, 28, edge);
    }

    private static void BarFill(SKCanvas c)
    {
        var r = new SKRect(2, 2, 78, 46);
        using (var body = Gradient(r, SKColors.White, Sk("C8C8C8")))
            c.DrawRoundRect(r, 22, 22, body);
        using var gloss = Gradient(new SKRect(10, 6, 70, 22), SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(40));
        c.DrawRoundRect(new SKRect(10, 6, 70, 22), 8, 8, gloss);
    }
}
