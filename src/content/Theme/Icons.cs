/*
 * Draws the icons as vector shapes in code, each in its own box with the origin at the top left
 * and y running down. The table pairs each name with a drawing method. The constructor of Theme
 * walks that table and hands every pair to ThemeAtlas.Add, which moves the canvas to the box,
 * clips to it and stores a sprite under the name for Theme.Icon to find. The drawing methods keep
 * no state and take their paths and paints from Paint. Within a method, later shapes cover earlier
 * ones, so the order of the calls is the layering.
 */
using SkiaSharp;
using static Paydirt.Content.Paint;

namespace Paydirt.Content;

/// <summary>
/// The interface's icons, drawn in code in boxes of <see cref="Size"/> pixels: full colour with a dark outline, so
/// that they read on cream panels and on coloured buttons alike. Another icon is added the same way: a name and a
/// drawing in <see cref="all"/>.
/// </summary>
public static class Icons
{
    /// <summary>
    /// Theme passes this as both width and height of the atlas box. The drawings use literal
    /// coordinates for a box of 128, so changing the number alone crops them or leaves a margin; it
    /// does not scale them.
    /// </summary>
    public const int Size = 128;
    /// <summary>
    /// The outline's visible width. Outlined strokes at twice this, 12, and the fill then hides the
    /// inner half.
    /// </summary>
    private const float Line = 6;

    /// <summary>
    /// These values are atlas keys shared with the panel pieces. Adding a name twice replaces the
    /// earlier sprite, so an icon must not be called "panel", "face" or the like.
    /// </summary>
    public const string coin = "coin";
    public const string gem = "gem";
    public const string settings = "settings";
    public const string close = "close";
    public const string arrow = "arrow";
    public const string pets = "pets";
    public const string worker = "worker";
    public const string shovel = "shovel";
    public const string speed = "speed";
    public const string capacity = "capacity";
    public const string magnet = "magnet";
    public const string lightning = "lightning";
    public const string video = "video";
    public const string check = "check";
    /// <summary>
    /// The word lock is a C# keyword, so the identifier differs from its key, "lock".
    /// </summary>
    public const string locked = "lock";

    /// <summary>
    /// A name that is missing here gets no sprite from this table, and looking it up in the atlas
    /// then throws unless another table supplies it.
    /// </summary>
    internal static readonly (string name, Action<SKCanvas> draw)[] all =
    [
        (coin, Coin), (gem, Gem), (settings, Gear), (close, Cross), (arrow, Arrow), (pets, Paw), (worker, HardHat),
        (shovel, Shovel), (speed, Boot), (capacity, Bag), (magnet, Magnet), (lightning, Bolt), (video, Video),
        (check, Check), (locked, Lock),
    ];

    /// <summary>
    /// The colour Outlined uses by default, for the shapes below that stroke their own outline and
    /// must match the rest.
    /// </summary>
    private static SKColor Dark => Sk(UiPalette.outline);

    /// <summary>
    /// The face sits 4 higher than the rim and is 8 smaller in radius, so 4 pixels of rim show at
    /// the top and 12 at the bottom, which gives the coin its thickness.
    /// </summary>
    private static void Coin(SKCanvas c)
    {
        using var rim = Circle(64, 66, 52);
        Outlined(c, rim, Sk(UiPalette.coinRim), Line);
        using (var face = Fill(Sk(UiPalette.coinGold)))
            c.DrawCircle(64, 62, 44, face);
        using (var ring = Stroke(Sk("F0A928"), 5))
            c.DrawCircle(64, 62, 33, ring);
        using var star = Star(64, 62, 22, 10, 5);
        using (var s = Fill(Sk("F0A928")))
            c.DrawPath(star, s);
        using var shine = Stroke(SKColors.White.WithAlpha(190), 7);
        // Skia measures angles clockwise from the right, so 200 to 260 degrees puts the shine at
        // the upper left.
        using var arc = Build(b => b.AddArc(new SKRect(28, 26, 100, 98), 200, 60));
        c.DrawPath(arc, shine);
    }

    /// <summary>
    /// Only four facets are painted. The base blue stays visible as the upper left facet and the
    /// central one, so the facets must keep sharing corners with the outline to avoid slivers.
    /// </summary>
    private static void Gem(SKCanvas c)
    {
        using var outline = Polygon((34, 22), (94, 22), (118, 50), (64, 112), (10, 50));
        Outlined(c, outline, Sk(UiPalette.gemBlue), Line);
        using (var top = Fill(Sk("9BE7FF")))
            c.DrawPath(Polygon((34, 22), (94, 22), (82, 50), (46, 50)), top);
        using (var left = Fill(Sk("7AD8FF")))
            c.DrawPath(Polygon((10, 50), (46, 50), (64, 112)), left);
        using (var right = Fill(Sk(UiPalette.gemDeep)))
            c.DrawPath(Polygon((118, 50), (82, 50), (64, 112)), right);
        using (var side = Fill(Sk("2EA6F0")))
            c.DrawPath(Polygon((94, 22), (118, 50), (82, 50)), side);
        using var glint = Fill(SKColors.White.WithAlpha(230));
        c.DrawPath(Polygon((40, 28), (56, 28), (48, 44)), glint);
    }

    private static void Gear(SKCanvas c)
    {
        using var gear = Build(b =>
        {
            const int teeth = 8;
            // Four points make one tooth: two on the outer radius for the tip, two on the inner
            // one for the valley. Eight teeth take 32 points, 11.25 degrees apart.
            for (var i = 0; i < teeth * 4; i++)
            {
                // Subtracting a quarter turn starts the outline at the top: point 0 lands on (64,
                // 10).
                var a = i * MathF.PI * 2 / (teeth * 4) - MathF.PI / 2;
                var r = (i % 4) is 0 or 1 ? 54f : 40f;
                var x = 64 + MathF.Cos(a) * r;
                var y = 64 + MathF.Sin(a) * r;
                if (i == 0)
                    b.MoveTo(x, y);
                else
                    b.LineTo(x, y);
            }
            b.Close();
        });
        Outlined(c, gear, Sk("EDEDED"), Line);
        // Centred 4 lower and 2 larger than the face drawn next, so it shows as a crescent, 6
        // pixels deep at the bottom.
        using (var shade = Fill(Sk("C9C9C9")))
            c.DrawCircle(64, 68, 30, shade);
        using (var face = Fill(Sk("F7F7F7")))
            c.DrawCircle(64, 64, 28, face);
        using var hole = Circle(64, 64, 13);
        Outlined(c, hole, Sk("8C8C8C"), Line * 0.7f);
    }

    /// <summary>
    /// Both dark strokes come before both white ones; finishing one arm at a time would run the
    /// second arm's outline across the first. Widths of 34 and 22 leave 6 on each side, the same as
    /// Line.
    /// </summary>
    private static void Cross(SKCanvas c)
    {
        using var o = Stroke(Dark, 34);
        c.DrawLine(34, 34, 94, 94, o);
        c.DrawLine(94, 34, 34, 94, o);
        using var w = Stroke(SKColors.White, 22);
        c.DrawLine(34, 34, 94, 94, w);
        c.DrawLine(94, 34, 34, 94, w);
    }

    private static void Arrow(SKCanvas c)
    {
        using var arrow = Polygon((16, 48), (64, 48), (64, 18), (114, 64), (64, 110), (64, 80), (16, 80));
        Outlined(c, arrow, SKColors.White, Line);
    }

    private static void Paw(SKCanvas c)
    {
        var fill = Sk("FFB26B");
        using (var pad = Build(b => b.AddOval(new SKRect(30, 56, 98, 112), SKPathDirection.Clockwise)))
            Outlined(c, pad, fill, Line);
        // The toes mirror each other about x = 64: 24 pairs with 104, and 48 with 80.
        foreach (var (x, y, r) in new[] { (24f, 52f, 13f), (48f, 28f, 14f), (80f, 28f, 14f), (104f, 52f, 13f) })
        {
            using var toe = Circle(x, y, r);
            Outlined(c, toe, fill, Line);
        }
        using var shine = Fill(SKColors.White.WithAlpha(120));
        c.DrawOval(new SKRect(46, 64, 70, 78), shine);
    }

    private static void HardHat(SKCanvas c)
    {
        using var dome = Build(b =>
        {
            b.MoveTo(22, 84);
            // The control points lie at y = 30, but the curve only climbs to 43.5, halfway along.
            // The ridge starts at 34 and so stands above the dome.
            b.CubicTo(22, 30, 106, 30, 106, 84);
            b.Close();
        });
        Outlined(c, dome, Sk("FFC531"), Line);
        // Drawn after the dome to cover its flat lower edge. The ridge shares the brim's colour
        // and overlaps it by 2, so the two join without a line between them.
        using var brim = RoundRect(new SKRect(8, 80, 120, 98), 9);
        Outlined(c, brim, Sk("F0A218"), Line);
        using (var ridge = Fill(Sk("F0A218")))
            c.DrawRoundRect(new SKRect(56, 34, 72, 82), 6, 6, ridge);
        using var shine = Stroke(SKColors.White.WithAlpha(170), 6);
        c.DrawLine(36, 70, 44, 52, shine);
    }

    /// <summary>
    /// Every dark stroke is 12 wider than the coloured one over it, leaving an outline of 6. The
    /// blade follows the handle and hides its lower end.
    /// </summary>
    private static void Shovel(SKCanvas c)
    {
        using var handle = Stroke(Dark, 22);
        c.DrawLine(28, 28, 70, 70, handle);
        using var wood = Stroke(Sk("B7773B"), 10);
        c.DrawLine(28, 28, 70, 70, wood);
        using var grip = Stroke(Dark, 30);
        c.DrawLine(18, 26, 30, 14, grip);
        using var gripFill = Stroke(Sk("8B5427"), 18);
        c.DrawLine(18, 26, 30, 14, gripFill);
        using var blade = Polygon((60, 76), (76, 60), (112, 86), (114, 114), (86, 112));
        Outlined(c, blade, Sk("C9D3DC"), Line);
        using var shine = Stroke(SKColors.White.WithAlpha(200), 5);
        c.DrawLine(78, 70, 100, 88, shine);
    }

    private static void Boot(SKCanvas c)
    {
        using var lines = Stroke(Sk("9FE3FF"), 7);
        c.DrawLine(6, 50, 26, 50, lines);
        c.DrawLine(2, 70, 22, 70, lines);
        c.DrawLine(8, 90, 28, 90, lines);
        using var boot = Build(b =>
        {
            b.MoveTo(40, 18);
            b.LineTo(78, 18);
            b.LineTo(78, 70);
            b.LineTo(110, 80);
            b.QuadTo(122, 86, 118, 102);
            b.LineTo(36, 102);
            b.Close();
        });
        Outlined(c, boot, Sk("E8553E"), Line);
        // Covers the bottom 10 pixels of the boot and stops at its edge, leaving the dark outline
        // visible around it.
        using (var sole = Fill(Sk("F4F4F4")))
            c.DrawRect(new SKRect(36, 92, 118, 102), sole);
        using var cuff = Fill(Sk("FFD166"));
        c.DrawRect(new SKRect(40, 18, 78, 30), cuff);
    }

    private static void Bag(SKCanvas c)
    {
        using var sack = Build(b =>
        {
            b.MoveTo(46, 40);
            b.CubicTo(6, 70, 14, 116, 64, 116);
            b.CubicTo(114, 116, 122, 70, 82, 40);
            b.Close();
        });
        Outlined(c, sack, Sk("C98A4B"), Line);
        using var neck = Polygon((46, 40), (36, 14), (92, 14), (82, 40));
        Outlined(c, neck, Sk("B07437"), Line);
        // The neck's lower outline runs from y = 40 to 46; this stroke covers 38 to 46 and
        // replaces that dark seam with the tie.
        using (var tie = Stroke(Sk("6B3F19"), 8))
            c.DrawLine(42, 42, 86, 42, tie);
        using var shade = Fill(Sk("B07437"));
        c.DrawOval(new SKRect(56, 70, 96, 104), shade);
        using var dot = Fill(Sk("FFC531"));
        c.DrawCircle(72, 84, 12, dot);
    }

    private static void Magnet(SKCanvas c)
    {
        using var u = Build(b =>
        {
            b.MoveTo(18, 20);
            b.LineTo(48, 20);
            b.LineTo(48, 66);
            // The negative sweep goes anticlockwise from (48, 66) through the bottom to (80, 66),
            // the inside of the bend. The later arc returns the other way along the outside.
            // Passing false continues the same contour, so the fill is one band, 30 wide.
            b.ArcTo(new SKRect(48, 50, 80, 82), 180, -180, false);
            b.LineTo(80, 20);
            b.LineTo(110, 20);
            b.LineTo(110, 66);
            b.ArcTo(new SKRect(18, 20, 110, 112), 0, 180, false);
            b.Close();
        });
        Outlined(c, u, Sk("E8453C"), Line);
        using var tips = Fill(Sk("E2E6EA"));
        c.DrawRect(new SKRect(18, 20, 48, 40), tips);
        c.DrawRect(new SKRect(80, 20, 110, 40), tips);
        using var line = Stroke(Dark, Line);
        c.DrawLine(18, 40, 48, 40, line);
        c.DrawLine(80, 40, 110, 40, line);
    }

    private static void Bolt(SKCanvas c)
    {
        // The corners at y = 6 and y = 122 plus an outline of 6 use the box's full height, 0 to
        // 128. Anything taller would be clipped by the atlas.
        using var bolt = Polygon((74, 6), (22, 72), (58, 72), (46, 122), (106, 50), (68, 50), (84, 6));
        Outlined(c, bolt, Sk("FFD23F"), Line);
        using var shine = Fill(SKColors.White.WithAlpha(150));
        c.DrawPath(Polygon((70, 16), (40, 62), (52, 62)), shine);
    }

    private static void Video(SKCanvas c)
    {
        using var frame = RoundRect(new SKRect(10, 24, 118, 104), 22);
        Outlined(c, frame, SKColors.White, Line);
        using var play = Polygon((50, 42), (88, 64), (50, 86));
        // The thinner outline, 3.6, suits a shape that lies inside another outlined one.
        Outlined(c, play, Sk("3FA9F5"), Line * 0.6f);
    }

    /// <summary>
    /// The path is open and is stroked twice, because Outlined would fill the area between the
    /// arms. Widths of 34 and 20 leave a border of 7.
    /// </summary>
    private static void Check(SKCanvas c)
    {
        using var path = Build(b =>
        {
            b.MoveTo(22, 66);
            b.LineTo(52, 94);
            b.LineTo(106, 34);
        });
        using var outline = Stroke(Dark, 34);
        using var fill = Stroke(Sk("7CDB3A"), 20);
        c.DrawPath(path, outline);
        c.DrawPath(path, fill);
    }

    /// <summary>
    /// The arc and both legs are drawn dark first and then in steel, so no dark leg cuts into the
    /// steel. The body comes after them and hides the legs' round ends.
    /// </summary>
    private static void Lock(SKCanvas c)
    {
        using var shackleO = Stroke(Dark, 26);
        using var shackle = Build(b => b.AddArc(new SKRect(36, 14, 92, 70), 180, 180));
        c.DrawPath(shackle, shackleO);
        c.DrawLine(36, 42, 36, 60, shackleO);
        c.DrawLine(92, 42, 92, 60, shackleO);
        using var steel = Stroke(Sk("C9D3DC"), 14);
        c.DrawPath(shackle, steel);
        c.DrawLine(36, 42, 36, 60, steel);
        c.DrawLine(92, 42, 92, 60, steel);
        using var body = RoundRect(new SKRect(20, 56, 108, 116), 14);
        Outlined(c, body, Sk("FFC531"), Line);
        // Both contours run clockwise, so under Skia's default winding rule their overlap stays
        // filled and the keyhole is one shape.
        using var hole = Build(b =>
        {
            b.AddCircle(64, 80, 10, SKPathDirection.Clockwise);
            b.AddRect(new SKRect(59, 82, 69, 102), SKPathDirection.Clockwise);
        });
        using var dark = Fill(Dark);
        c.DrawPath(hole, dark);
    }

    /// <summary>
    /// Alternates outer and inner radius over twice as many vertices as points, starting at the
    /// top. Five points give ten vertices, 36 degrees apart.
    /// </summary>
    private static SKPath Star(float cx, float cy, float outer, float inner, int points) => Build(b =>
    {
        for (var i = 0; i < points * 2; i++)
        {
            var a = i * MathF.PI / points - MathF.PI / 2;
            var r = i % 2 == 0 ? outer : inner;
            if (i == 0)
                b.MoveTo(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            else
                b.LineTo(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        b.Close();
    });
}
