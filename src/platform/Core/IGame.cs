namespace Paydirt.Platform;

/// <summary>
/// What a host starts: the game's content. The host builds the run, asks the game to check each setting given on
/// the command line, and then hands it the run.
/// </summary>
public interface IGame
{
    /// <summary>Every name that a setting may take, with its shipped value, for the help text.</summary>
    IReadOnlyList<KeyValuePair<string, string>> settingDefaults { get; }

    /// <summary>Null when the game takes the setting; otherwise one plain line saying why not.</summary>
    string? CheckSetting(string name, string value);

    /// <summary>Builds the first scene of the run.</summary>
    void Start(Run run);
}
