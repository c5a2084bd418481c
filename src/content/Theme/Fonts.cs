using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The game's fonts, shipped inside this assembly: Nunito ExtraBold, falling back to a CJK subset of Noto Sans Bold.</summary>
public static class Fonts
{
    public static FontSet Load() => new(new FontFace("Nunito", Read("Fonts/Nunito-ExtraBold.ttf")),
        new FontFace("Noto CJK", Read("Fonts/NotoSansCJK-Bold-Subset.otf")));

    private static byte[] Read(string name)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"{name} is missing from the content");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
