/*
 * Pairs icon names with routines that paint them in SkiaSharp. A caller takes a name and its
 * routine from the table and hands the routine a canvas; nothing is drawn until then, and no
 * drawing state is kept between calls. The routines share one coordinate space, with y running
 * down and the middle near (64, 64), and leave any scaling to the caller. Within a routine the
 * order of drawing is the layering: later shapes cover earlier ones, outlines included.
 */
using SkiaSharp;
using static Paydirt.Content.Paint;

namespace Paydirt.Content;

/// <summary>The icons of the HUD and its popups, drawn like the theme's own.</summary>
public static class InterfaceIcons
{
    private const float Line = 6;

    public const string music = "music";
    public const string haptics = "haptics";
    public const string hand = "hand";
    public const string star = "star";
    public const string gift = "gift";
    public const string loading = "loading";
    public const string scooter = "scooter";
    public const string rest = "rest";
    public const string cash = "cash";
    public const string giant = "giant";
    public const string cloner = "cloner";

    /// <summary>
    /// A new icon needs a name constant, a drawing method and an entry here, since this table is
    /// the only link between the two. The entries hold the methods themselves, so building the
    /// table draws nothing.
    /// </summary>
    internal static readonly (string name, Action<SKCanvas> draw)[] all =
    [
        (music, Note), (haptics, Phone), (hand, Hand), (star, Star), (gift, Gift), (loading, Spinner),
        (scooter, Scooter), (rest, Moon), (cash, Banknote), (giant, BigBall), (cloner, TwinBalls),
    ];

    private static SKColor Dark => Sk(UiPalette.outline);

    private static void Note(SKCanvas c)
    {
        using var stems = Polygon((46, 30), (104, 16), (104, 84), (94, 84), (94, 34), (56, 44), (56, 94), (46, 94));
        Outlined(c, stems, Sk("FFFFFF"), Line);
        // The heads come after the stems so that they hide the stems' square lower ends: the left
        // stem stops at y 94, inside a head that spans 82 to 110.
        foreach (var (x, y) in new[] { (38f, 96f), (86f, 86f) })
        {
            using var head = Build(b => b.AddOval(new SKRect(x - 20, y - 14, x + 20, y + 14), SKPathDirection.Clockwise));
            Outlined(c, head, Sk("9B5BE0"), Line);
        }
    }

    private static void Phone(SKCanvas c)
    {
        using var body = RoundRect(new SKRect(40, 14, 88, 114), 12);
        Outlined(c, body, Sk("5B6470"), Line);
        using (var screen = Fill(Sk("9BE7FF")))
            c.DrawRoundRect(new SKRect(48, 26, 80, 94), 5, 5, screen);
        using var buzz = Stroke(Dark, 6);
        foreach (var x in new[] { 22f, 106f })
        {
            // Points away from the phone's body, which spans x 40 to 88: the left zigzag swings
            // from 22 out to 14, the right one from 106 out to 114.
            var d = x < 64 ? -1 : 1;
            c.DrawLine(x, 40, x + d * 8, 52, buzz);
            c.DrawLine(x + d * 8, 52, x, 64, buzz);
            c.DrawLine(x, 64, x + d * 8, 76, buzz);
            c.DrawLine(x + d * 8, 76, x, 88, buzz);
        }
    }

    // A pointing hand, finger up, as the tutorials use it.
    private static void Hand(SKCanvas c)
    {
        // The fingertip is at the top, near the middle of the width, and Widgets.Finger hangs the
        // icon by its top middle. Moving the tip here shifts where the finger seems to point.
        using var hand = Build(b =>
        {
            b.MoveTo(52, 16);
            b.CubicTo(52, 6, 70, 6, 70, 16);
            b.LineTo(70, 56);
            b.CubicTo(84, 52, 104, 56, 106, 70);
            b.LineTo(106, 92);
            b.CubicTo(106, 108, 94, 118, 78, 118);
            b.LineTo(60, 118);
            b.CubicTo(46, 118, 36, 108, 30, 96);
            b.LineTo(20, 74);
            b.CubicTo(16, 64, 30, 58, 38, 66);
            b.LineTo(52, 80);
            b.Close();
        });
        Outlined(c, hand, Sk("FFE0C2"), Line);
        using var shine = Stroke(SKColors.White.WithAlpha(170), 5);
        c.DrawLine(58, 18, 58, 60, shine);
    }

    private static void Star(SKCanvas c)
    {
        using var star = Build(b =>
        {
            for (var i = 0; i < 10; i++)
            {
                // Ten points 36 degrees apart, starting straight up because of the quarter turn
                // taken off. Even ones are tips at radius 56 and odd ones notches at 24: i = 0
                // gives (64, 12), i = 5 gives (64, 92).
                var a = i * MathF.PI / 5 - MathF.PI / 2;
                var r = i % 2 == 0 ? 56f : 24f;
                var (x, y) = (64 + MathF.Cos(a) * r, 68 + MathF.Sin(a) * r);
                if (i == 0)
                    b.MoveTo(x, y);
                else
                    b.LineTo(x, y);
            }
            b.Close();
        });
        Outlined(c, star, Sk(UiPalette.coinGold), Line);
        using var shine = Fill(SKColors.White.WithAlpha(170));
        c.DrawOval(new SKRect(50, 40, 62, 56), shine);
    }

    private static void Gift(SKCanvas c)
    {
        using var box = RoundRect(new SKRect(20, 56, 108, 116), 8);
        Outlined(c, box, Sk("EC4A3E"), Line);
        using var lid = RoundRect(new SKRect(12, 40, 116, 62), 8);
        Outlined(c, lid, Sk("F2504B"), Line);
        // Painted after both box and lid so that one ribbon, centred on x 64, runs unbroken from
        // the lid's top edge to the bottom of the box.
        using (var band = Fill(Sk(UiPalette.coinGold)))
        {
            c.DrawRect(new SKRect(56, 40, 72, 116), band);
        }
        foreach (var d in new[] { -1f, 1f })
        {
            // The loops mirror each other and meet at the middle: d = -1 spans x 20 to 64, d = 1
            // spans 64 to 108. Their lower edge, at 42, laps 2 over the lid's top at 40.
            using var bow = Build(b => b.AddOval(new SKRect(64 + d * 4 - 22 + d * 18, 16, 64 + d * 4 + 22 + d * 18, 42), SKPathDirection.Clockwise));
            Outlined(c, bow, Sk(UiPalette.coinGold), Line);
        }
    }

    // A ring of dots fading round, turned by the button while it waits.
    private static void Spinner(SKCanvas c)
    {
        for (var i = 0; i < 8; i++)
        {
            // Eight dots 45 degrees apart on a radius of 40, the first at (104, 64) and the rest
            // following clockwise.
            var a = i * MathF.PI / 4;
            var (x, y) = (64 + MathF.Cos(a) * 40, 64 + MathF.Sin(a) * 40);
            // Opacity climbs from 60 to 228 round the ring, so the strongest dot sits next to the
            // faintest. Keep the sum within 255 when changing the count or the step, as the cast
            // to byte would wrap a larger value round to a faint one.
            using var dot = Fill(SKColors.White.WithAlpha((byte)(60 + i * 24)));
            using var rim = Fill(Dark.WithAlpha((byte)(60 + i * 24)));
            c.DrawCircle(x, y, 13, rim);
            c.DrawCircle(x, y, 9, dot);
        }
    }

    private static void Scooter(SKCanvas c)
    {
        using var deck = RoundRect(new SKRect(22, 84, 104, 96), 6);
        Outlined(c, deck, Sk("3FA9F5"), Line);
        // Post, bar and wheels are layered over the deck: the post's foot ends inside the deck,
        // the bar covers the post's top, and the wheels overlap the deck's lower edge.
        using var post = Polygon((92, 88), (100, 88), (88, 22), (80, 22));
        Outlined(c, post, Sk("C9D3DC"), Line);
        using var bar = RoundRect(new SKRect(68, 16, 102, 28), 6);
        Outlined(c, bar, Sk("5B6470"), Line);
        foreach (var x in new[] { 30f, 98f })
        {
            using var wheel = Circle(x, 104, 14);
            Outlined(c, wheel, Sk("2A2238"), Line);
        }
    }

    private static void Moon(SKCanvas c)
    {
        using var moon = Build(b =>
        {
            b.AddCircle(64, 64, 46, SKPathDirection.Clockwise);
        });
        // The circle cut away lies up and to the right, about 26 from the moon's centre. With
        // radius 40 it reaches past the moon's edge at 46, which opens the crescent on that side
        // and leaves it about 32 thick at the lower left. A cut moved much nearer the centre would
        // leave a closed ring instead.
        using var bite = Circle(86, 50, 40);
        using var crescent = moon.Op(bite, SKPathOp.Difference);
        Outlined(c, crescent, Sk("FFE27A"), Line);
        using var z = Stroke(Dark, 6);
        // Three strokes joined end to end form a Z, drawn last because its lower left end lies
        // over the crescent.
        c.DrawLine(84, 74, 104, 74, z);
        c.DrawLine(104, 74, 84, 96, z);
        c.DrawLine(84, 96, 104, 96, z);
    }

    private static void Banknote(SKCanvas c)
    {
        using var note = RoundRect(new SKRect(12, 34, 116, 94), 8);
        Outlined(c, note, Sk("7CDB3A"), Line);
        using var ring = Circle(64, 64, 18);
        Outlined(c, ring, Sk("B9F08A"), Line * 0.7f);
        using var corner = Fill(Sk("4FA829"));
        // The two spots mirror each other through the note's centre at (64, 64), so move them as a
        // pair.
        c.DrawCircle(28, 50, 6, corner);
        c.DrawCircle(100, 78, 6, corner);
    }

    private static void BigBall(SKCanvas c)
    {
        using var ball = Circle(64, 66, 50);
        Outlined(c, ball, Sk("FF8A3D"), Line);
        using var shine = Fill(SKColors.White.WithAlpha(170));
        c.DrawOval(new SKRect(36, 34, 62, 54), shine);
    }

    private static void TwinBalls(SKCanvas c)
    {
        // The centres are about 45 apart and the radii add up to 60, so the balls overlap and the
        // second, upper right one lies in front.
        foreach (var (x, y) in new[] { (44f, 74f), (84f, 54f) })
        {
            using var ball = Circle(x, y, 30);
            Outlined(c, ball, Sk("FF8A3D"), Line);
            using var shine = Fill(SKColors.White.WithAlpha(170));
            c.DrawOval(new SKRect(x - 16, y - 18, x, y - 6), shine);
        }
    }
}
