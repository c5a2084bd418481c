using System.Globalization;

namespace Paydirt.Game;

public static partial class Util
{
    /// <summary>
    /// An amount as the player reads it: whole up to 9999, then in thousands, millions and billions with one
    /// decimal ("12.3k", "2.5m", "2.5b"). The steps are taken by the whole part, so 9999.4 still shows as "9999".
    /// </summary>
    public static string CompactAmount(float amount)
    {
        double value = amount;
        double whole = Math.Truncate(value);
        if (whole > 1e9)
            return Format(value / 1e9, "#######.0", 'b');
        if (whole > 999999)
            return Format(value / 1e6, "#######.0", 'm');
        if (whole > 9999)
            return Format(value / 1e3, "#######.0", 'k');
        return Format(value, "####0", null);
    }

    /// <summary>
    /// The whole part of <paramref name="value"/> as a 32-bit number, held at the 32-bit limits instead of
    /// wrapping round; nothing that is not a number counts as 0.
    /// </summary>
    public static int ToIntSaturated(float value)
    {
        if (float.IsNaN(value))
            return 0;
        if (value >= int.MaxValue)
            return int.MaxValue;
        if (value <= int.MinValue)
            return int.MinValue;
        return (int)value;
    }

    // Formats into the stack and makes one string: the counters call this every frame while they count.
    private static string Format(double value, string format, char? suffix)
    {
        Span<char> text = stackalloc char[64];
        if (!value.TryFormat(text, out var n, format, CultureInfo.InvariantCulture))
            return value.ToString(format, CultureInfo.InvariantCulture) + suffix;
        if (suffix is { } c)
            text[n++] = c;
        return new string(text[..n]);
    }
}
