using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The run's interface art: the atlas with every panel piece and icon, drawn on first use. It also sets labels in
/// the game's fonts and gives them their inline icons, &lt;sprite=0&gt; the coin and &lt;sprite=1&gt; the gem.
/// </summary>
public sealed class Theme
{
    private readonly ThemeAtlas atlas = new();

    public Theme()
    {
        ThemeArt.DrawAll(atlas);
        foreach (var (name, draw) in Icons.all)
            atlas.Add(name, Icons.Size, Icons.Size, draw);
        foreach (var (name, draw) in InterfaceIcons.all)
            atlas.Add(name, Icons.Size, Icons.Size, draw);
        atlas.Publish();
        atlas.Dispose();
        var ui = UiSystem.Of(Run.Current);
        ui.textIcons = [Icon(Icons.coin), Icon(Icons.gem)];
        if (ui.textEngine is not AtlasTextEngine)
            GameFonts.Install(Run.Current);
    }

    /// <summary>The current run's theme, with labels set up to show its coin and gem.</summary>
    public static Theme current => Run.Locals<Theme>();

    public Texture texture => atlas.texture;

    /// <summary>A panel piece by name: "panel", "inset", "ribbon", "face", "lip", "roundFace", "roundLip", "barFrame", "barFill", "white".</summary>
    public Sprite Piece(string name) => atlas[name];

    /// <summary>An icon by its name in <see cref="Icons"/>.</summary>
    public Sprite Icon(string name) => atlas[name];
}
