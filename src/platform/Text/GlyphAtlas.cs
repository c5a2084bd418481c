using SkiaSharp;

namespace Paydirt.Platform;

/// <summary>A glyph's advance and ink box, in ems; the box runs y up from the baseline.</summary>
public readonly record struct GlyphMetrics(float advance, float left, float bottom, float right, float top)
{
    public bool hasInk => right > left && top > bottom;
}

/// <summary>
/// Where a rasterised glyph sits in the atlas (pixels, from the texture's bottom-left corner) and where its cell's
/// bottom-left corner lies from the pen on the baseline, in ems.
/// </summary>
public readonly record struct AtlasGlyph(int x, int y, int width, int height, float left, float bottom)
{
    public bool empty => width == 0;
}

/// <summary>
/// Glyphs drawn on demand, once each, as a single-channel signed distance field at one size, so that labels of any
/// size stay crisp and get an outline for the price of a threshold. A byte of 128 lies on the glyph's edge; every
/// <see cref="spread"/> pixels outward takes 127 off, inward adds 127.
/// The texture grows taller when it fills; <see cref="generation"/> rises whenever cells move (growth or a full
/// reset), and layouts then lay themselves out again.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    /// <summary>The size in pixels at which glyphs are drawn into the atlas.</summary>
    public const float emSize = 48;
    /// <summary>How far, in atlas pixels, the distance field reaches beyond a glyph's edge.</summary>
    public const int spread = 8;
    /// <summary>The atlas value (0 to 1) on a glyph's edge.</summary>
    public const float edge = 128f / 255f;
    // Drawn this many times larger, odd so that each atlas pixel's centre is a drawn pixel's centre.
    private const int Supersample = 3;
    private const int Gap = 1;
    private const int Width = 1024;
    private const int FirstHeight = 256;
    private const int MaxHeight = 4096;

    private readonly Dictionary<int, GlyphRef> resolved = [];
    private readonly Dictionary<int, GlyphMetrics> metrics = [];
    private readonly Dictionary<int, AtlasGlyph> cells = [];
    private readonly DistanceField field = new();
    private readonly SKPaint ink = new() { IsAntialias = true, Color = SKColors.White };
    private SKBitmap? bitmap;
    private bool[] mask = [];
    private float[] distances = [];
    private readonly int maxHeight;
    private int shelfX, shelfY, shelfHeight;

    public GlyphAtlas(FontSet fonts) : this(fonts, MaxHeight)
    {
    }

    /// <summary>An atlas that starts afresh once it is <paramref name="maxHeight"/> tall, for tests of that.</summary>
    internal GlyphAtlas(FontSet fonts, int maxHeight)
    {
        this.fonts = fonts;
        this.maxHeight = maxHeight;
        texture = new Texture(Width, FirstHeight, TextureFormat.R8) { name = "glyph atlas", filter = TextureFilter.Linear };
    }

    public FontSet fonts { get; }
    /// <summary>One byte a pixel of distance; upload with bilinear filtering.</summary>
    public Texture texture { get; }
    public int generation { get; private set; }
    /// <summary>How many glyphs have been rasterised since the atlas was made.</summary>
    public int rasterised { get; private set; }
    public int glyphCount => cells.Count;

    /// <summary>The glyph that shows a code point, by fallback; the missing-glyph box where no face has one.</summary>
    public GlyphRef Resolve(int codepoint)
    {
        if (resolved.TryGetValue(codepoint, out var g))
            return g;
        fonts.TryResolve(codepoint, out g);
        resolved[codepoint] = g;
        return g;
    }

    public GlyphMetrics Metrics(GlyphRef g)
    {
        if (metrics.TryGetValue(g.key, out var m))
            return m;
        var (advance, b) = fonts[g.face].Measure(g.glyph);
        m = new GlyphMetrics(advance / emSize, b.Left / emSize, -b.Bottom / emSize, b.Right / emSize, -b.Top / emSize);
        metrics[g.key] = m;
        return m;
    }

    /// <summary>The glyph's cell, drawing it first if it is new.</summary>
    public AtlasGlyph Glyph(GlyphRef g)
    {
        if (cells.TryGetValue(g.key, out var cell))
            return cell;
        cell = Rasterise(g);
        cells[g.key] = cell;
        return cell;
    }

    private AtlasGlyph Rasterise(GlyphRef g)
    {
        rasterised++;
        using var path = fonts[g.face].Outline(g.glyph);
        if (path is null || path.IsEmpty)
            return default;
        var b = path.Bounds;
        var left = (int)MathF.Floor(b.Left) - spread;
        var top = (int)MathF.Floor(b.Top) - spread;
        var w = (int)MathF.Ceiling(b.Right) + spread - left;
        var h = (int)MathF.Ceiling(b.Bottom) + spread - top;
        // A glyph drawn this large belongs to a broken font; it shows as nothing rather than overrun the atlas.
        if (w > Width || h > maxHeight)
            return default;
        var (x, y) = Place(w, h);

        var hw = w * Supersample;
        var hh = h * Supersample;
        if (mask.Length < hw * hh)
            mask = new bool[Math.Max(hw * hh, mask.Length * 2)];
        if (distances.Length < w * h)
            distances = new float[Math.Max(w * h, distances.Length * 2)];
        if (bitmap is null || bitmap.Width < hw || bitmap.Height < hh)
        {
            bitmap?.Dispose();
            bitmap = new SKBitmap(new SKImageInfo(Math.Max(hw, 256), Math.Max(hh, 256), SKColorType.Alpha8, SKAlphaType.Premul));
        }
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Supersample);
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, ink);
        }
        // Alpha only, so premultiplication does not come into it: coverage of half or more is inside.
        var coverage = bitmap.GetPixelSpan();
        var stride = bitmap.RowBytes;
        for (var row = 0; row < hh; row++)
        {
            for (var col = 0; col < hw; col++)
                mask[row * hw + col] = coverage[row * stride + col] >= 128;
        }
        field.Compute(mask.AsSpan(0, hw * hh), hw, hh, Supersample, distances);

        var pixels = texture.pixels;
        const float perPixel = 127f / spread / Supersample;
        for (var row = 0; row < h; row++)
        {
            for (var col = 0; col < w; col++)
            {
                // Texture rows run bottom up; the drawing's run top down.
                pixels[(y + h - 1 - row) * Width + x + col] =
                    (byte)Math.Clamp(MathF.Round(128 - distances[row * w + col] * perPixel), 0, 255);
            }
        }
        texture.Changed();
        return new AtlasGlyph(x, y, w, h, left / emSize, -(top + h) / emSize);
    }

    private (int x, int y) Place(int w, int h)
    {
        if (shelfX + w > Width)
        {
            shelfY += shelfHeight + Gap;
            shelfX = 0;
            shelfHeight = 0;
        }
        while (shelfY + h > texture.height)
        {
            if (texture.height >= maxHeight)
            {
                // Full: start afresh. Layouts see the new generation and ask again for what they show.
                cells.Clear();
                Array.Clear(texture.pixels);
                shelfX = shelfY = shelfHeight = 0;
                generation++;
                break;
            }
            // Width stays, so the rows keep their places at the start of the taller texture.
            var old = texture.pixels;
            texture.Resize(Width, texture.height * 2);
            old.CopyTo(texture.pixels, 0);
            generation++;
        }
        var at = (shelfX, shelfY);
        shelfX += w + Gap;
        shelfHeight = Math.Max(shelfHeight, h);
        return at;
    }

    /// <summary>The atlas value (0 to 1) at a distance in atlas pixels outside a glyph's edge.</summary>
    public static float ValueAt(float pixelsOutside) => (128 - pixelsOutside * 127f / spread) / 255f;

    public void Dispose()
    {
        texture.Release();
        bitmap?.Dispose();
        ink.Dispose();
    }
}
