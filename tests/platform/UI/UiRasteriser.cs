/*
 * Paints screen draw lists into an oversampled buffer in memory and turns that into bytes or an
 * image file. A caller fills the background with Clear or Backdrop, calls Draw, and then reads the
 * picture with ToRgba or Save. Draw sends each three indices to Triangle, which finds the covered
 * samples, gets one colour per pixel from Shade and blends it over what is there, so drawing order
 * matters. The buffer's rows run upwards like canvas coordinates and are flipped on reading; the
 * scale converts canvas units to picture pixels.
 */
using System.Numerics;
using Paydirt.Platform;
using SkiaSharp;

namespace Paydirt.Tests.Platform.UI;

/// <summary>
/// Draws screen canvases' lists on the CPU, so that a test can look at a window before there is a renderer:
/// textured, tinted triangles blended over the picture, glyphs from their distance field with an outline, scissors.
/// </summary>
internal sealed class UiRasteriser(int width, int height, float scale)
{
    // Four samples a pixel, each blended on its own and averaged when saved, so that shared edges leave no seam.
    private const int Samples = 4;
    /// <summary>
    /// Sample k of pixel (x, y) is at (y * width + x) * Samples + k, with row 0 at the bottom.
    /// Alpha is held at 1 because the picture is opaque.
    /// </summary>
    private readonly Vector4[] pixels = new Vector4[width * height * Samples];

    public void Clear(Color c)
    {
        // The colour's own alpha is ignored.
        Array.Fill(pixels, new Vector4(c.r, c.g, c.b, 1));
    }

    /// <summary>A vertical gradient standing in for the world behind the interface.</summary>
    public void Backdrop(Color top, Color bottom)
    {
        for (var y = 0; y < height; y++)
        {
            var c = Color.Lerp(top, bottom, y / (float)height);
            for (var x = 0; x < width * Samples; x++)
                pixels[y * width * Samples + x] = new Vector4(c.r, c.g, c.b, 1);
        }
    }

    public void Draw(IEnumerable<UiDrawList> lists)
    {
        // World lists are left out since their positions are not screen coordinates. OrderBy is
        // stable, so lists with equal order are drawn as the caller passed them.
        foreach (var list in lists.Where(l => !l.worldSpace).OrderBy(l => l.sortingOrder))
            foreach (var batch in list.batches)
                if (batch.kind != UiDrawKind.Model)
                    for (var i = batch.firstIndex; i < batch.firstIndex + batch.indexCount; i += 3)
                        Triangle(list, batch, list.vertices[list.indices[i]], list.vertices[list.indices[i + 1]], list.vertices[list.indices[i + 2]]);
    }

    /// <summary>The picture as RGBA bytes, top row first.</summary>
    public byte[] ToRgba()
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // The mean of the four samples is taken, from row height - 1 - y, because the
                // output starts at the top.
                var p = Vector4.Zero;
                for (var k = 0; k < Samples; k++)
                    p += pixels[((height - 1 - y) * width + x) * Samples + k] / Samples;
                var i = (y * width + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (To8(p.X), To8(p.Y), To8(p.Z), 255);
            }
        return rgba;
    }

    public void Save(string path)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var p = Vector4.Zero;
                for (var k = 0; k < Samples; k++)
                    p += pixels[((height - 1 - y) * width + x) * Samples + k] / Samples;
                bitmap.SetPixel(x, y, new SKColor(To8(p.X), To8(p.Y), To8(p.Z)));
            }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // An existing file at the path is overwritten.
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>
    /// Clamping comes before the cast, so 1.2 gives 255 rather than wrapping round.
    /// </summary>
    private static byte To8(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);

    private void Triangle(UiDrawList list, in UiBatch batch, UiVertex a, UiVertex b, UiVertex c)
    {
        var pa = new Vector2(a.position.X, a.position.Y) * scale;
        var pb = new Vector2(b.position.X, b.position.Y) * scale;
        var pc = new Vector2(c.position.X, c.position.Y) * scale;
        // This is twice the signed area. Dividing the weights by it makes them positive inside for
        // either winding, and returning on nearly zero avoids dividing by it.
        var area = Cross(pb - pa, pc - pa);
        if (MathF.Abs(area) < 1e-8f)
            return;
        var min = Vector2.Min(pa, Vector2.Min(pb, pc));
        var max = Vector2.Max(pa, Vector2.Max(pb, pc));
        // This only narrows the pixels to visit; the exact clip test is made per sample below.
        if (batch.clip is { } clip)
        {
            min = Vector2.Max(min, clip.min * scale);
            max = Vector2.Min(max, clip.max * scale);
        }
        // Bounds are held to the picture. A triangle wholly outside gets a start beyond its end,
        // so the loops do nothing.
        var x0 = Math.Max(0, (int)MathF.Floor(min.X));
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y));
        var x1 = Math.Min(width - 1, (int)MathF.Ceiling(max.X));
        var y1 = Math.Min(height - 1, (int)MathF.Ceiling(max.Y));
        // No two sample points share an x or a y, so nearly upright or level edges still cover a
        // pixel in steps.
        Span<Vector2> taps = [new(0.137f, 0.389f), new(0.611f, 0.137f), new(0.389f, 0.863f), new(0.863f, 0.611f)];
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // Bit k is set when sample k is covered, so the colour is worked out only for
                // pixels the triangle touches.
                var mask = 0;
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                for (var k = 0; k < Samples; k++)
                {
                    var p = new Vector2(x, y) + taps[k];
                    // The clip is in canvas units, so the sample point is scaled back before the
                    // test.
                    if (batch.clip is { } cl && !cl.Contains(p / scale))
                        continue;
                    var w0 = Cross(pb - p, pc - p) / area;
                    var w1 = Cross(pc - p, pa - p) / area;
                    // Points on the two edges that meet at c count as inside, but those on the
                    // edge from a to b do not.
                    if (w0 >= 0 && w1 >= 0 && 1 - w0 - w1 > 0)
                        mask |= 1 << k;
                }
                if (mask == 0)
                    continue;
                // The weights are taken at the pixel's centre for all its samples. At an edge the
                // centre may lie outside the triangle, so a weight can be slightly negative and
                // the values run a little past the corners.
                var u0 = Cross(pb - centre, pc - centre) / area;
                var u1 = Cross(pc - centre, pa - centre) / area;
                var u2 = 1 - u0 - u1;
                var uv = a.uv * u0 + b.uv * u1 + c.uv * u2;
                var tint = a.color.ToVector4() * u0 + b.color.ToVector4() * u1 + c.color.ToVector4() * u2;
                var src = Shade(batch, uv, tint, list);
                for (var k = 0; k < Samples; k++)
                {
                    if ((mask & 1 << k) == 0)
                        continue;
                    ref var dst = ref pixels[(y * width + x) * Samples + k];
                    // The source is weighted by its alpha and the old colour by the rest: white at
                    // 0.5 over black gives 0.5.
                    dst = new Vector4(new Vector3(src.X, src.Y, src.Z) * src.W + new Vector3(dst.X, dst.Y, dst.Z) * (1 - src.W), 1);
                }
            }
        }
    }

    // Straight (not premultiplied) colour and alpha of one sample.
    private static Vector4 Shade(in UiBatch batch, Vector2 uv, Vector4 tint, UiDrawList list)
    {
        var tex = batch.texture;
        if (tex == null)
            return tint;
        if (batch.kind == UiDrawKind.Text)
        {
            // The red channel holds the distance, higher towards the inside of the glyph. Fill
            // rises from 0 to 1 within 0.05 either side of the edge, about 0.45 to 0.55.
            var d = Sample(tex, uv).X;
            const float edge = 128f / 255f, soft = 0.05f;
            var fill = SmoothStep(edge - soft, edge + soft, d);
            // The outline uses the same ramp with its threshold lowered by the width, which is
            // therefore in distance field units, not pixels.
            var outline = batch.outlineWidth > 0 ? SmoothStep(edge - batch.outlineWidth - soft, edge - batch.outlineWidth + soft, d) : 0;
            var o = batch.outlineColor.ToVector4();
            // Where fill equals outline the text colour wins, and where fill is 0 the outline
            // colour shows. Without an outline the factor is 1, which leaves the text colour
            // alone.
            var rgb = Vector3.Lerp(new Vector3(o.X, o.Y, o.Z), new Vector3(tint.X, tint.Y, tint.Z), outline > 0 ? fill / Math.Max(outline, 1e-4f) : 1);
            // Taking the larger alpha keeps a faded label even: with both at 0.5 the inside stays
            // 0.5 instead of adding up.
            var alpha = Math.Max(fill * tint.W, outline * o.W);
            return new Vector4(rgb, alpha);
        }
        var s = Sample(tex, uv);
        // Blending multiplies by alpha later, so it is divided out here; otherwise translucent
        // texels would darken twice. Zero alpha is skipped to avoid the division.
        if (tex.premultiplied && s.W > 0)
            s = new Vector4(s.X / s.W, s.Y / s.W, s.Z / s.W, s.W);
        return s * tint;
    }

    private static Vector4 Sample(Texture t, Vector2 uv)
    {
        // Texel centres lie at halves, hence the 0.5. In a texture 8 wide, u 0.5 gives 3.5, an
        // even mix of texels 3 and 4. Clamping repeats the border texel outside the range.
        var x = Math.Clamp(uv.X * t.width - 0.5f, 0, t.width - 1);
        var y = Math.Clamp(uv.Y * t.height - 0.5f, 0, t.height - 1);
        int xi = (int)x, yi = (int)y;
        int xj = Math.Min(xi + 1, t.width - 1), yj = Math.Min(yi + 1, t.height - 1);
        float fx = x - xi, fy = y - yi;
        var top = Vector4.Lerp(Texel(t, xi, yi), Texel(t, xj, yi), fx);
        var bottom = Vector4.Lerp(Texel(t, xi, yj), Texel(t, xj, yj), fx);
        return Vector4.Lerp(top, bottom, fy);
    }

    private static Vector4 Texel(Texture t, int x, int y)
    {
        // A single-channel texel fills all four components, so it also serves as alpha; other
        // formats are read as four bytes per texel.
        if (t.format == TextureFormat.R8)
        {
            var v = t.pixels[y * t.width + x] / 255f;
            return new Vector4(v, v, v, v);
        }
        var i = (y * t.width + x) * 4;
        return new Vector4(t.pixels[i], t.pixels[i + 1], t.pixels[i + 2], t.pixels[i + 3]) / 255f;
    }

    private static float SmoothStep(float a, float b, float x)
    {
        // The bounds must differ, as equal ones would divide by zero; the callers keep them 0.1
        // apart.
        var t = Math.Clamp((x - a) / (b - a), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>
    /// Positive when b lies anticlockwise from a with y pointing up, and zero when they are
    /// parallel.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
