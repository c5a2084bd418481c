/*
 * Loads two embedded fonts once, on first use, and builds new font sets and atlases over the
 * shared bytes on request. The caller owns what it gets and disposes it.
 */
using System.Reflection;
using Paydirt.Platform;

namespace Paydirt.Tests.Platform.Text;

/// <summary>The game's own fonts, read from the content assembly as the game reads them.</summary>
internal static class TestFonts
{
    private static readonly Lazy<byte[]> nunito = new(() => Read("Fonts/Nunito-ExtraBold.ttf"));
    private static readonly Lazy<byte[]> cjk = new(() => Read("Fonts/NotoSansCJK-Bold-Subset.otf"));

    public static FontSet Game() => new(new FontFace("Nunito", nunito.Value), new FontFace("Noto CJK", cjk.Value));

    public static GlyphAtlas Atlas() => new(Game());

    private static byte[] Read(string name)
    {
        // The stream is null when no resource has exactly this name, so the throw names it.
        using var stream = Assembly.Load("Paydirt.Content").GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"no resource {name}");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
