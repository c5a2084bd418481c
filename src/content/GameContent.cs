using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The game as a host starts it: the settings it takes and its first scene.</summary>
public sealed class GameContent : IGame
{
    public static readonly GameContent game = new();

    /// <summary>Every setting the command line may change; unset, each keeps its shipped value.</summary>
    public static readonly IReadOnlyList<SettingSpec> settings = [];

    private GameContent() { }

    public IReadOnlyList<KeyValuePair<string, string>> settingDefaults =>
        [.. settings.Select(s => new KeyValuePair<string, string>(s.name, s.shipped))];

    public string? CheckSetting(string name, string value) =>
        SettingSpec.Knows(settings, name) ? SettingSpec.Check(settings, name, value) : $"there is no setting named '{name}'";

    void IGame.Start(Run run) => Start(run);

    /// <summary>Builds the first scene into the run.</summary>
    public static void Start(Run run)
    {
        using var _ = run.Enter();
        run.Build(() => ShowcaseScene.Build(run));
    }
}
