/*
 * Sliced and Radial add triangles to the mesh, while SlicedFill only works out the smaller
 * rectangle for a partly filled sliced image. Sliced keeps the sprite's borders at their own size
 * and stretches what lies between. Radial fans triangles from the centre out to the rectangle's
 * edge, with Uv mapping each point to the texture.
 */
using System.Numerics;

namespace Paydirt.Platform;

// Nine slices and the radial sweep.
public partial class Image
{
    /// <summary>
    /// Needs a sprite. Its border holds left, bottom, right and top in X, Y, Z and W, in texture
    /// pixels.
    /// </summary>
    private void Sliced(UiMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax)
    {
        var s = sprite!;
        var ppu = s.pixelsPerUnit > 0 ? s.pixelsPerUnit : 1;
        // Borders in canvas units, shrunk together when the rectangle is smaller than they are.
        var left = s.border.X / ppu;
        var bottom = s.border.Y / ppu;
        var right = s.border.Z / ppu;
        var top = s.border.W / ppu;
        // Borders of 30 and 30 in a width of 40 scale by 2/3 to 20 each; the middle column is then
        // empty and adds no quads.
        var kx = left + right > r.width ? r.width / (left + right) : 1;
        var ky = bottom + top > r.height ? r.height / (bottom + top) : 1;
        Span<float> xs = [r.xMin, r.xMin + left * kx, r.xMax - right * kx, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + bottom * ky, r.yMax - top * ky, r.yMax];
        var texel = new Vector2(1f / s.texture.width, 1f / s.texture.height);
        // Uses the unshrunk borders, so a squeezed corner still shows its whole piece of the
        // texture.
        Span<float> us = [uvMin.X, uvMin.X + s.border.X * texel.X, uvMax.X - s.border.Z * texel.X, uvMax.X];
        Span<float> vs = [uvMin.Y, uvMin.Y + s.border.Y * texel.Y, uvMax.Y - s.border.W * texel.Y, uvMax.Y];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
                if (xs[i + 1] > xs[i] && ys[j + 1] > ys[j])
                    mesh.AddQuad(new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]),
                        new Vector2(us[i], vs[j]), new Vector2(us[i + 1], vs[j + 1]), color);
    }

    // From the ends alone at the smallest amount to the whole rectangle at 1.
    private Rect SlicedFill(Rect r, Sprite s)
    {
        var ppu = s.pixelsPerUnit > 0 ? s.pixelsPerUnit : 1;
        var amount = Math.Clamp(fillAmount, 0f, 1f);
        if (fillMethod == FillMethod.Horizontal)
        {
            var least = Math.Min(r.width, (s.border.X + s.border.Z) / ppu);
            // With a width of 200 and ends of 40 in total, an amount of 0.5 gives 40 + 160 * 0.5 =
            // 120. Any origin but 0 keeps the right edge fixed instead.
            var w = least + (r.width - least) * amount;
            return fillOrigin == 0 ? r with { width = w } : new Rect(r.xMax - w, r.y, w, r.height);
        }
        var lowest = Math.Min(r.height, (s.border.Y + s.border.W) / ppu);
        var h = lowest + (r.height - lowest) * amount;
        return fillOrigin == 0 ? r with { height = h } : new Rect(r.x, r.yMax - h, r.width, h);
    }

    private void Radial(UiMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax, float amount)
    {
        var c = r.center;
        var half = r.size / 2;
        var start = (fillOrigin & 3) switch
        {
            0 => -90f,
            1 => 0f,
            2 => 90f,
            _ => 180f,
        };
        var sign = fillClockwise ? -1f : 1f;
        var sweep = amount * 360f;
        // Room for the start, four corners and the end of the sweep.
        Span<float> offsets = stackalloc float[6];
        var n = 0;
        offsets[n++] = 0;
        Span<Vector2> corners = [r.min, new(r.xMin, r.yMax), r.max, new(r.xMax, r.yMin)];
        foreach (var corner in corners)
        {
            var angle = MathF.Atan2(corner.Y - c.Y, corner.X - c.X) * Rotations.Rad2Deg;
            // Degrees from the start in the fill's direction, from 0 up to 360. The second modulo
            // is needed because % keeps the sign: from the top clockwise, a corner at 135 gives
            // -45, then 315.
            var off = ((angle - start) * sign % 360f + 360f) % 360f;
            // Corners inside the sweep get a vertex, or the fan would cut straight across them;
            // one exactly at either end is already covered.
            if (off > 0 && off < sweep)
                offsets[n++] = off;
        }
        offsets[n++] = sweep;
        // Corners were added in array order, but neighbouring fan points must follow the sweep.
        offsets[..n].Sort();

        var centre = mesh.AddVertex(c, color, Uv(c, r, uvMin, uvMax));
        var previous = -1;
        for (var i = 0; i < n; i++)
        {
            var a = (start + sign * offsets[i]) * Rotations.Deg2Rad;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Distances along the ray to the vertical and horizontal sides; the nearer is the
            // edge. A ray parallel to a side never meets it, hence the huge value instead of a
            // division by zero.
            var tx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
            var ty = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
            var p = c + dir * MathF.Min(tx, ty);
            var v = mesh.AddVertex(p, color, Uv(p, r, uvMin, uvMax));
            if (previous >= 0)
                mesh.AddTriangle(centre, previous, v);
            previous = v;
        }
    }

    /// <summary>
    /// The floor on width and height avoids dividing by zero in an empty rectangle.
    /// </summary>
    private static Vector2 Uv(Vector2 p, Rect r, Vector2 uvMin, Vector2 uvMax) =>
        uvMin + (uvMax - uvMin) * new Vector2((p.X - r.xMin) / Math.Max(1e-6f, r.width), (p.Y - r.yMin) / Math.Max(1e-6f, r.height));
}
