using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The soil seen in the cut face and the pit walls: horizontal strata with scattered pebbles, one texture unit to
/// one world unit, so that the bands and stones slide past as the walls deepen.
/// </summary>
public static class StrataTexture
{
    private const int size = 128;

    public static readonly Texture wall = Make("strata", MineLook.soil, MineLook.soilDark, MineLook.soilLight, 0x5eed);
    public static readonly Texture band = Make("topsoil", MineLook.soilDark, MineLook.soil, MineLook.soilLight, 0xba2d);

    /// <summary>The cut face's texture spans its whole width once, so this one holds six units side by side.</summary>
    public static readonly Texture cutFace = Make("cut face", MineLook.soil, MineLook.soilDark, MineLook.soilLight, 0xc0fe, 6);

    private static Texture Make(string name, Color baseColour, Color dark, Color light, uint seed, int units = 1)
    {
        var width = size * units;
        var t = new Texture(width, size) { name = name, wrap = TextureWrap.Repeat, mipmaps = true };
        var random = new Hash(seed);
        for (var y = 0; y < size; y++)
        {
            // Bands of varying thickness, each a shade of its own, wavering a little along the wall.
            var band = (int)(y / 32f + 0.3f * MathF.Sin(y * 0.21f));
            var shade = (band % 3) switch { 0 => baseColour, 1 => Mix(baseColour, dark, 0.45f), _ => Mix(baseColour, light, 0.35f) };
            for (var x = 0; x < width; x++)
            {
                var grain = (random.Next() & 15) / 15f * 0.05f - 0.025f;
                Put(t, x, y, Shade(shade, grain));
            }
        }
        for (var i = 0; i < 8 * units; i++)
            Pebble(t, (int)(random.Next() % width), (int)(random.Next() % size), 4 + (int)(random.Next() % 6),
                Mix(Mix(MineLook.pebble, baseColour, 0.3f), light, (random.Next() & 7) / 14f));
        t.Changed();
        return t;
    }

    private static void Pebble(Texture t, int cx, int cy, int r, Color colour)
    {
        for (var y = -r - 1; y <= r + 1; y++)
            for (var x = -r - 1; x <= r + 1; x++)
            {
                var d = MathF.Sqrt(x * x + y * y);
                if (d > r + 0.5f)
                    continue;
                // Lit from above: lighter on top, a dark rim below.
                var lit = d > r - 0.5f && y < 0 ? Shade(colour, -0.25f) : y > 0 ? Shade(colour, 0.12f) : colour;
                Put(t, (cx + x + t.width) % t.width, (cy + y + size) % size, lit);
            }
    }

    private static Color Mix(Color a, Color b, float f) => Color.Lerp(a, b, f);

    private static Color Shade(Color c, float d) => new(Math.Clamp(c.r + d, 0, 1), Math.Clamp(c.g + d, 0, 1), Math.Clamp(c.b + d, 0, 1), 1);

    private static void Put(Texture t, int x, int y, Color c)
    {
        var i = (y * t.width + x) * 4;
        t.pixels[i] = (byte)(c.r * 255);
        t.pixels[i + 1] = (byte)(c.g * 255);
        t.pixels[i + 2] = (byte)(c.b * 255);
        t.pixels[i + 3] = 255;
    }

    // A fixed scramble, so that every run draws the same walls without touching the game's random numbers.
    private struct Hash(uint seed)
    {
        private uint state = seed;

        public uint Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state;
        }
    }
}
