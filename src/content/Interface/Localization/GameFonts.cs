/*
 * Builds the game's font set from two font files embedded in the content assembly, reading both
 * whole into new arrays at each load.
 */
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The game's fonts, read from the content assembly.</summary>
public static class GameFonts
{
    public const string latin = "Fonts/Nunito-ExtraBold.ttf";
    public const string cjk = "Fonts/NotoSansCJK-Bold-Subset.otf";

    public static FontSet Load() => new(new FontFace("Nunito", Read(latin)), new FontFace("Noto CJK", Read(cjk)));

    private static byte[] Read(string name)
    {
        // The name must match an embedded resource exactly; otherwise the stream is null and
        // loading stops here with the font's name.
        using var stream = typeof(GameFonts).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"the font {name} is missing");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
