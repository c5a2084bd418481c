/*
 * Holds the model colours as read-only fields, each parsed from a hex string once, when the class
 * is initialised, and shared from then on. The fields do not refer to each other, so changing a
 * base colour leaves its dark and light variants as they were, and related shades have to be
 * retuned together.
 */
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The colours every model is painted from: warm, saturated toy colours that read under a yellow sun.</summary>
public static class Palette
{
    public static readonly Color skin = Color.Hex("FBC7A0");
    public static readonly Color cheek = Color.Hex("FF8F8F");
    /// <summary>
    /// A dark violet, 42, 34 and 56 in red, green and blue, not a pure black.
    /// </summary>
    public static readonly Color eye = Color.Hex("2A2238");
    public static readonly Color eyeShine = Color.Hex("FFFFFF");
    public static readonly Color mouth = Color.Hex("8A2F3A");
    public static readonly Color hair = Color.Hex("7A4A2A");

    public static readonly Color hatYellow = Color.Hex("FFC414");
    public static readonly Color hatOrange = Color.Hex("FF7A1F");
    public static readonly Color hatBand = Color.Hex("FFF4DC");
    public static readonly Color lampCase = Color.Hex("5B6470");
    public static readonly Color lampGlass = Color.Hex("FFF8B8");

    public static readonly Color overallsBlue = Color.Hex("2F7FE6");
    public static readonly Color overallsGreen = Color.Hex("38B24A");
    public static readonly Color shirtRed = Color.Hex("EC4A3E");
    public static readonly Color shirtPurple = Color.Hex("9B5BE0");
    public static readonly Color overallsBrown = Color.Hex("B06A3A");
    public static readonly Color shirtCream = Color.Hex("F6E7C4");
    public static readonly Color button = Color.Hex("FFD24A");
    /// <summary>
    /// Blue is 230 against a red of 255, which makes this white warm; only eyeShine is pure white
    /// here.
    /// </summary>
    public static readonly Color gloveWhite = Color.Hex("FFF7E6");
    public static readonly Color gloveLeather = Color.Hex("E3A857");
    /// <summary>
    /// The same value as hair, but a separate field, so either can change alone.
    /// </summary>
    public static readonly Color boot = Color.Hex("7A4A2A");
    public static readonly Color sole = Color.Hex("3E2A1E");

    public static readonly Color wood = Color.Hex("D08F4E");
    public static readonly Color woodDark = Color.Hex("9A6134");
    public static readonly Color woodLight = Color.Hex("E8B77A");
    public static readonly Color wicker = Color.Hex("E2AE62");
    public static readonly Color wickerDark = Color.Hex("B07838");
    /// <summary>
    /// The shovel and lock icons use their own steel literal, so a change here does not reach them.
    /// </summary>
    public static readonly Color steel = Color.Hex("B9C3CC");
    public static readonly Color steelDark = Color.Hex("7D8893");

    /// <summary>
    /// The coin and gem icons take their colours from UiPalette and literals, not from these.
    /// </summary>
    public static readonly Color gold = Color.Hex("FFC62A");
    public static readonly Color ruby = Color.Hex("F0325A");
    public static readonly Color emerald = Color.Hex("22D07A");
    public static readonly Color sapphire = Color.Hex("3A7BFF");

    public static readonly Color awningRed = Color.Hex("F0483E");
    public static readonly Color awningCream = Color.Hex("FFF3DA");
    public static readonly Color sign = Color.Hex("FFF0C8");

    public static readonly Color bark = Color.Hex("8E5B34");
    /// <summary>
    /// The leaf shades step mainly in green: 168 for dark, 203 here and 224 for light.
    /// </summary>
    public static readonly Color leaf = Color.Hex("6CCB3C");
    public static readonly Color leafDark = Color.Hex("46A833");
    public static readonly Color leafLight = Color.Hex("9BE04E");
    public static readonly Color pine = Color.Hex("2F9E5A");
    public static readonly Color pineDark = Color.Hex("21804A");
    /// <summary>
    /// Nearly neutral, but red exceeds blue by 12, which keeps the grey warm.
    /// </summary>
    public static readonly Color stone = Color.Hex("A8A49C");
    public static readonly Color stoneDark = Color.Hex("85817A");
    public static readonly Color grass = Color.Hex("74D044");
    public static readonly Color grassDark = Color.Hex("4FAF35");
}
