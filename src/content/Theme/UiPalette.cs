using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The interface's colours: warm cream panels, saturated fat buttons, dark brown outlines.</summary>
public static class UiPalette
{
    public static readonly Color cream = Color.Hex("FFF4DC");
    public static readonly Color creamRim = Color.Hex("EACB98");
    public static readonly Color creamDeep = Color.Hex("F6E3BE");
    public static readonly Color ink = Color.Hex("5B3A1E");
    public static readonly Color outline = Color.Hex("3B2513");
    public static readonly Color dim = new(0.05f, 0.04f, 0.08f, 0.6f);
    public static readonly Color shadow = new(0.24f, 0.13f, 0.04f, 0.42f);
    public static readonly Color ribbon = Color.Hex("F38B2B");
    public static readonly Color white = Color.white;
    public static readonly Color barFill = Color.Hex("7CDB3A");
    public static readonly Color barGold = Color.Hex("FFC531");
    public static readonly Color closeRed = Color.Hex("F2504B");
    public static readonly Color closeRedLip = Color.Hex("B8302C");
    public static readonly Color coinGold = Color.Hex("FFCF3F");
    public static readonly Color coinRim = Color.Hex("E3921A");
    public static readonly Color gemBlue = Color.Hex("45C8FF");
    public static readonly Color gemDeep = Color.Hex("1F7FDB");
}

/// <summary>The three kinds of fat button: green buys, blue plays a video, grey is unavailable.</summary>
public enum ButtonColour
{
    Green,
    Blue,
    Orange,
    Grey,
}

/// <summary>Sizes in canvas units of the 1080-wide screen.</summary>
public static class Sizes
{
    public const float popupWidth = 920;
    public const float ribbonHeight = 132;
    public const float buttonHeight = 150;
    public const float buttonLip = 18;
    public const float buttonSink = 12;
    public const float iconButton = 128;
    public const float titleText = 66;
    public const float buttonText = 54;
    public const float bodyText = 42;
    public const float smallText = 36;
    /// <summary>No text shrinks below this, so that every word stays readable on a phone.</summary>
    public const float leastText = 34;
    /// <summary>Outline thickness as a share of the text size.</summary>
    public const float textOutline = 0.12f;
    public const float spacing = 28;
    public const float padding = 48;
    public const float barHeight = 64;
    public const float counterHeight = 96;
    /// <summary>What the panel piece's rim and shadow take around its cream face: left, top, right, bottom.</summary>
    public static readonly System.Numerics.Vector4 panelRim = new(24, 20, 24, 36);

    public static (Color face, Color lip) Of(ButtonColour c) => c switch
    {
        ButtonColour.Green => (Color.Hex("6ED23E"), Color.Hex("3E9A1F")),
        ButtonColour.Blue => (Color.Hex("3FA9F5"), Color.Hex("2272C4")),
        ButtonColour.Orange => (Color.Hex("FFA934"), Color.Hex("D0711A")),
        _ => (Color.Hex("C4C4C4"), Color.Hex("8C8C8C")),
    };
}
