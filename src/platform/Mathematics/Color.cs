/*
 * Holds an immutable colour as four floats, blends and scales it, and converts it from and to hex
 * text. Components are stored as given and scaling can take them past 1; ToHex clamps them on the
 * way out.
 */
using System.Globalization;
using System.Numerics;

namespace Paydirt.Platform;

/// <summary>A linear-blend RGBA colour with components from 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color green = new(0, 1, 0);
    public static readonly Color blue = new(0, 0, 1);
    public static readonly Color yellow = new(1, 0.92f, 0.016f);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>
    /// Scales brightness only: alpha passes through unchanged, unlike the product of two colours.
    /// </summary>
    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a);

    public Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>Parses "RRGGBB" or "RRGGBBAA", with or without a leading '#'.</summary>
    public static Color Hex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if (s.Length != 6 && s.Length != 8)
            throw new FormatException($"not a colour: {hex}");
        // Channel i is the pair of digits at 2i, so "FF8000" gives 1, about 0.502 and 0.
        float Channel(int i) => int.Parse(s.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Channel(0), Channel(1), Channel(2), s.Length == 8 ? Channel(3) : 1f);
    }

    /// <summary>
    /// Alpha is left out, so a translucent colour comes back from Hex opaque.
    /// </summary>
    public string ToHex() =>
        string.Create(CultureInfo.InvariantCulture, $"{To8(r):X2}{To8(g):X2}{To8(b):X2}");

    /// <summary>
    /// Rounding rather than truncating brings a parsed byte back unchanged.
    /// </summary>
    private static int To8(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
