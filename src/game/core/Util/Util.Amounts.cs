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
            return Format("{0:#######.0}b", value / 1e9);
        if (whole > 999999)
            return Format("{0:#######.0}m", value / 1e6);
        if (whole > 9999)
            return Format("{0:#######.0}k", value / 1e3);
        return Format("{0:####0}", value);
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

    private static string Format(string format, double value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
