using Paydirt.Game;

namespace Paydirt.Content;

/// <summary>The text resources shipped inside the content assembly, under Localization/ with a .json suffix.</summary>
public sealed class EmbeddedTextResources : ITextResources
{
    private const string folder = "Localization/";
    private const string suffix = ".json";

    public string? LoadText(string name)
    {
        using var stream = typeof(EmbeddedTextResources).Assembly.GetManifestResourceStream(folder + name + suffix);
        if (stream == null)
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
