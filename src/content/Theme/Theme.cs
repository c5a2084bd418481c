using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The run's interface art: the atlas with every panel piece and icon, drawn on first use. It also gives labels
/// their inline icons, &lt;sprite=0&gt; the coin and &lt;sprite=1&gt; the gem.
/// </summary>
public sealed class Theme
{
    private readonly ThemeAtlas atlas = new();

    public Theme()
    {
        ThemeArt.DrawAll(atlas);
        foreach (var (name, draw) in Icons.all)
            atlas.Add(name, Icons.Size, Icons.Size, draw);
        atlas.Publish();
        atlas.Dispose();
    }

    /// <summary>The current run's theme, with labels set up to show its coin and gem.</summary>
    public static Theme current
    {
        get
        {
            var run = Run.Current;
            var theme = run.Local<Theme>();
            var ui = UiSystem.Of(run);
            if (ui.textIcons.Count == 0)
                ui.textIcons = [theme.Icon(Icons.coin), theme.Icon(Icons.gem)];
            return theme;
        }
    }

    public Texture texture => atlas.texture;

    /// <summary>A panel piece by name: "panel", "inset", "ribbon", "face", "lip", "roundFace", "roundLip", "barFrame", "barFill", "white".</summary>
    public Sprite Piece(string name) => atlas[name];

    /// <summary>An icon by its name in <see cref="Icons"/>.</summary>
    public Sprite Icon(string name) => atlas[name];
}
