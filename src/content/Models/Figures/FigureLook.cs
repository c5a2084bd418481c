using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// What tells one digger from another: the player wears yellow and blue with a lamp, workers orange and green, and
/// the stall keeper a red hat over purple and brown.
/// </summary>
public sealed record FigureLook(Color hat, Color? hatBand, bool lamp, Color overalls, Color shirt, Color gloves, Color skin, Color boots)
{
    public static readonly FigureLook player = new(Palette.hatYellow, null, true, Palette.overallsBlue, Palette.shirtRed, Palette.gloveWhite, Palette.skin, Palette.boot);

    public static readonly FigureLook vendor = new(Palette.awningRed, Palette.hatBand, false, Palette.overallsBrown, Palette.shirtPurple, Palette.gloveWhite, Palette.skin, Palette.boot);

    public static readonly FigureLook worker = new(Palette.hatOrange, Palette.hatBand, false, Palette.overallsGreen, Palette.shirtCream, Palette.gloveLeather, Palette.skin, Palette.boot);
}
