using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The twelve languages the game ships, all enabled, each with the game's font set.</summary>
public static class GameLanguages
{
    /// <summary>Nunito for Latin, Turkish and Cyrillic, with the CJK face behind it for the rest.</summary>
    public static LocalizationConfig Config(FontSet? font)
    {
        var config = new LocalizationConfig { resources = new EmbeddedTextResources(), defaultFont = font };
        foreach (var info in config.arrayOfSupportedLanguages)
        {
            info.isEnabled = true;
            info.font = font;
        }
        return config;
    }

    /// <summary>The run's translations, made the first time they are asked for, with the fonts the labels use.</summary>
    public static LocalizationManager Start() => LocalizationManager.Instance ?? LocalizationManager.Create(Config(LabelFonts()));

    private static FontSet LabelFonts() =>
        UiSystem.Of(Run.Current).textEngine is AtlasTextEngine engine ? engine.glyphAtlas.fonts : GameFonts.Load();
}
