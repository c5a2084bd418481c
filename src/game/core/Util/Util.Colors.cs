using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

public static partial class Util
{
    /// <summary>
    /// The colour of an HTML hex code without its '#' ("F80", "FF8000", with or without an alpha digit pair),
    /// given the alpha <paramref name="alpha"/>; black when the code does not read.
    /// </summary>
    public static Color GetColor(string hex, float alpha)
    {
        if (!TryParseHtmlHex(hex, out float r, out float g, out float b))
            return Color.black.WithAlpha(alpha);
        return new Color(r, g, b, alpha);
    }

    private static bool TryParseHtmlHex(string hex, out float r, out float g, out float b)
    {
        r = g = b = 0f;
        bool shortForm = hex.Length is 3 or 4;
        if (!shortForm && hex.Length is not (6 or 8))
            return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            return false;

        float Channel(int i) => shortForm
            ? Convert.ToInt32(new string(hex[i], 2), 16) / 255f
            : Convert.ToInt32(hex.Substring(i * 2, 2), 16) / 255f;
        r = Channel(0);
        g = Channel(1);
        b = Channel(2);
        return true;
    }
}
