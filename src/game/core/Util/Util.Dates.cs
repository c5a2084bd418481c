using System.Globalization;

namespace Paydirt.Game;

public static partial class Util
{
    /// <summary>The date and time in the text, read by the general rules; a text that holds none throws.</summary>
    public static DateTime ConvertStringToDateTime(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    private const int LastFixedHour = 18;

    /// <summary>
    /// Mends a clock text that counted a full hour as minute 60: "07:60" becomes "08:00", for the hours 00 to 18.
    /// Every other text comes back as it was.
    /// </summary>
    public static string FixDateString(string text)
    {
        if (text.Length != 5 || text[2..] != ":60" || !char.IsAsciiDigit(text[0]) || !char.IsAsciiDigit(text[1]))
            return text;

        int hour = (text[0] - '0') * 10 + (text[1] - '0');
        if (hour > LastFixedHour)
            return text;
        return (hour + 1).ToString("D2", CultureInfo.InvariantCulture) + ":00";
    }
}
