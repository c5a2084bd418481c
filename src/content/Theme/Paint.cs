/*
 * Supplies the colours, paints and paths that the icons and panel pieces are drawn with. Each call
 * makes a new paint or path, which the caller owns and disposes; Outlined disposes its own paints
 * but leaves the path it was given to the caller. The path helpers all go through Build.
 */
using Paydirt.Platform;
using SkiaSharp;

namespace Paydirt.Content;

/// <summary>The few strokes every piece of the interface is drawn with.</summary>
internal static class Paint
{
    /// <summary>
    /// Expects channels from 0 to 1. Adding a half makes the cast round instead of truncate: 0.5
    /// becomes 128, not 127.
    /// </summary>
    public static SKColor Sk(Color c) => new((byte)(c.r * 255 + 0.5f), (byte)(c.g * 255 + 0.5f), (byte)(c.b * 255 + 0.5f), (byte)(c.a * 255 + 0.5f));

    /// <summary>
    /// The alpha argument replaces whatever alpha the parsed colour has.
    /// </summary>
    public static SKColor Sk(string hex, byte alpha = 255) => Sk(Color.Hex(hex)).WithAlpha(alpha);

    public static SKColor Sk(Color c, byte alpha) => Sk(c).WithAlpha(alpha);

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    /// <summary>
    /// The width is centred on the path, half on either side.
    /// </summary>
    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true,
        Color = c,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    public static SKPaint Blurred(SKColor c, float sigma) => new()
    {
        IsAntialias = true,
        Color = c,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    /// <summary>A vertical gradient from the top colour to the bottom one over the rectangle.</summary>
    public static SKPaint Gradient(SKRect r, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), [top, bottom], SKShaderTileMode.Clamp),
    };

    /// <summary>Fills the path with a dark outline around it, outside the fill, as the icons and text wear it.</summary>
    public static void Outlined(SKCanvas c, SKPath path, SKColor fill, float outline, SKColor? outlineColour = null)
    {
        // The stroke must come first: the fill then covers its inner half, so a translucent fill
        // would let it show through.
        using (var o = Stroke(outlineColour ?? Sk(UiPalette.outline), outline * 2))
            c.DrawPath(path, o);
        using var f = Fill(fill);
        c.DrawPath(path, f);
    }

    public static SKPath RoundRect(SKRect r, float radius) => Build(b => b.AddRoundRect(r, radius, radius, SKPathDirection.Clockwise));

    public static SKPath Circle(float x, float y, float r) => Build(b => b.AddCircle(x, y, r, SKPathDirection.Clockwise));

    /// <summary>
    /// Needs at least one point, or the first index throws. Closing adds the last edge, so the
    /// first point is not repeated.
    /// </summary>
    public static SKPath Polygon(params (float x, float y)[] points) => Build(b =>
    {
        b.MoveTo(points[0].x, points[0].y);
        for (var i = 1; i < points.Length; i++)
            b.LineTo(points[i].x, points[i].y);
        b.Close();
    });

    /// <summary>
    /// Detach hands the finished path to the caller before the builder is disposed.
    /// </summary>
    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var b = new SKPathBuilder();
        draw(b);
        return b.Detach();
    }
}
