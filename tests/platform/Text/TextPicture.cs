/*
 * Keeps a picture as an array of colours and paints into it in call order, later calls over
 * earlier ones. Fill lays the background, then Box and Draw go through Blend, which mixes a colour
 * into the pixel already there; At reads one pixel back and Save writes a PNG. Box, Draw and At
 * take coordinates with y up and turn them into rows with height - 1 - y, while Fill passes its
 * callback the row counted from the top.
 */
using System.Numerics;
using Paydirt.Platform;
using SkiaSharp;

namespace Paydirt.Tests.Platform.Text;

/// <summary>
/// Draws laid-out labels on the CPU the way the text shader does: sample the atlas's distance field, cover the
/// fill above its edge and the outline between the two edges, with a one-pixel soft rim at any scale.
/// </summary>
internal sealed class TextPicture(int width, int height)
{
    public readonly int width = width;
    public readonly int height = height;
    public readonly Color[] pixels = new Color[width * height];

    public void Fill(Func<int, int, Color> colour)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = colour(x, y);
        }
    }

    /// <summary>Rows of <see cref="pixels"/> run top down; <paramref name="origin"/> is the label's bottom left, y up.
    /// The atlas's rows run bottom up, as the renderer uploads them.</summary>
    public void Draw(TextLayout layout, Vector2 origin)
    {
        var atlas = layout.atlas.texture;
        foreach (var q in layout.glyphs)
        {
            var min = origin + q.min;
            var max = origin + q.max;
            // Screen pixels per atlas texel, taken from the widths alone, so the quad must be
            // scaled equally both ways. A quad 30 pixels wide over 60 texels gives 0.5.
            var screenPerAtlas = (max.X - min.X) / ((q.uvMax.X - q.uvMin.X) * atlas.width);
            // Turns a difference in sampled value into screen pixels. A difference of 127 / 255
            // comes out as spread texels, scaled to the screen.
            var pixelsPerValue = 255f / 127f * GlyphAtlas.spread * screenPerAtlas;
            for (var py = (int)MathF.Floor(min.Y); py < (int)MathF.Ceiling(max.Y); py++)
            {
                for (var px = (int)MathF.Floor(min.X); px < (int)MathF.Ceiling(max.X); px++)
                {
                    var row = height - 1 - py;
                    if (px < 0 || px >= width || row < 0 || row >= height)
                        continue;
                    // The pixel is sampled at its centre, hence the 0.5, and its place within the
                    // quad is carried over to the same place within the glyph's part of the atlas.
                    var u = q.uvMin.X + (px + 0.5f - min.X) / (max.X - min.X) * (q.uvMax.X - q.uvMin.X);
                    var v = q.uvMin.Y + (py + 0.5f - min.Y) / (max.Y - min.Y) * (q.uvMax.Y - q.uvMin.Y);
                    var d = Sample(atlas, u, v);
                    // On the edge itself coverage is 0.5. Half a pixel further out it reaches 0
                    // and half a pixel further in it reaches 1, which makes the rim one pixel wide
                    // whatever the scale.
                    var fill = Math.Clamp(0.5f - (GlyphAtlas.edge - d) * pixelsPerValue, 0, 1);
                    var outline = Math.Clamp(0.5f - (layout.outlineEdge - d) * pixelsPerValue, 0, 1);
                    var coverage = Math.Max(fill, outline);
                    if (coverage <= 0)
                        continue;
                    // The ratio picks the ink: 0 in the outline, 1 deep in the fill, and 0.5 on
                    // the fill's edge where the outline is already full. With no outline coverage
                    // the glyph's colour is used, which avoids dividing by zero.
                    var ink = Color.Lerp(layout.outlineColor, q.color, outline > 0 ? fill / outline : 1);
                    Blend(px, row, ink, coverage * ink.a);
                }
            }
        }
    }

    /// <summary>
    /// Corners are cut to whole pixels and the far edges are left out, so boxes that share an edge
    /// don't blend twice along it.
    /// </summary>
    public void Box(Vector2 min, Vector2 max, Color colour)
    {
        for (var py = (int)min.Y; py < (int)max.Y; py++)
        {
            for (var px = (int)min.X; px < (int)max.X; px++)
            {
                if (px >= 0 && px < width && py >= 0 && py < height)
                    Blend(px, height - 1 - py, colour, colour.a);
            }
        }
    }

    /// <summary>
    /// Both coordinates must lie inside the picture, as they go straight into the index.
    /// </summary>
    public Color At(int x, int yUp) => pixels[(height - 1 - yUp) * width + x];

    /// <summary>
    /// The folder must exist. An existing file is overwritten, and alpha is dropped because the
    /// bitmap is opaque.
    /// </summary>
    public void Save(string path)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        for (var i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            bitmap.SetPixel(i % width, i / width, new SKColor(To8(c.r), To8(c.g), To8(c.b)));
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private void Blend(int x, int row, Color c, float a)
    {
        ref var p = ref pixels[row * width + x];
        // Opacity goes into the mix and not into the stored colour, so an opaque background stays
        // opaque under any number of layers.
        p = Color.Lerp(p, c with { a = 1 }, a);
    }

    /// <summary>
    /// Bilinear lookup, with reads past the border clamped to the nearest texel.
    /// </summary>
    private static float Sample(Texture t, float u, float v)
    {
        // Texel centres lie at half positions. In a texture 64 wide, u = 0.5 gives 31.5, an even
        // mix of texels 31 and 32.
        var x = u * t.width - 0.5f;
        var y = v * t.height - 0.5f;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        float At(int xi, int yi) => t.pixels[Math.Clamp(yi, 0, t.height - 1) * t.width + Math.Clamp(xi, 0, t.width - 1)] / 255f;
        var top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        var bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    /// <summary>
    /// Clamping comes first, as a value outside 0 to 1 would not fit the byte.
    /// </summary>
    private static byte To8(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
