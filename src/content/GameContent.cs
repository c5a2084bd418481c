using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>What the program starts: the game's scenes, and the settings that the command line may give.</summary>
public sealed class GameContent : IGame
{
    public static readonly GameContent game = new();

    /// <summary>Every name that <c>--set</c> takes, with its shipped value.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> settingDefaults { get; } =
        [.. GameSettings.all.Select(s => new KeyValuePair<string, string>(s.name, s.shipped))];

    /// <summary>Null when the game takes the setting; otherwise one plain line saying why not.</summary>
    public string? CheckSetting(string name, string value) => GameSettings.Check(name, value);

    /// <summary>Defines the scenes and loads the loading scene, which goes on to the main scene by itself.</summary>
    public void Start(Run run)
    {
        using var _ = run.Enter();
        GameFonts.Install(run);
        GameScenes.Define(run);
        EconomyTemplates.Register(run);
        BoosterHud.Register(run);
        CompetitionTemplates.Register(run);
        DormantScreens.Register(run);
        run.scenes.Load(LoadingScene.name);
    }
}
