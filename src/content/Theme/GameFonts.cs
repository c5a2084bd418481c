using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The shipped fonts: a rounded bold face for Latin, Turkish and Cyrillic, and a bold CJK face behind it.</summary>
public static class GameFonts
{
    public const string latinFile = "Nunito-ExtraBold.ttf";
    public const string cjkFile = "NotoSansCJK-Bold-Subset.otf";

    private static readonly Lazy<byte[]> latin = new(() => Read(latinFile));
    private static readonly Lazy<byte[]> cjk = new(() => Read(cjkFile));

    /// <summary>A font set with the Latin face first and the CJK face as the fall-back by glyph.</summary>
    public static FontSet Load() => new(new FontFace("Nunito ExtraBold", latin.Value), new FontFace("Noto Sans CJK Bold", cjk.Value));

    /// <summary>Makes every label of the run use the shipped fonts.</summary>
    public static void Install(Run run) => UiSystem.Of(run).textEngine = new AtlasTextEngine(new GlyphAtlas(Load()));

    private static byte[] Read(string file)
    {
        var assembly = typeof(GameFonts).Assembly;
        var name = assembly.GetManifestResourceNames().FirstOrDefault(n => n.EndsWith(file, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"the font {file} is not shipped");
        using var stream = assembly.GetManifestResourceStream(name)!;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
