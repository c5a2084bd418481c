using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;

namespace Paydirt.Tests.Game.Core;

/// <summary>The real scenes in the headless host, from the loading scene to a level at play.</summary>
internal sealed class CoreGame : IDisposable
{
    public readonly HeadlessHost host;

    public CoreGame(Dictionary<string, string>? settings = null, string? dataPath = null, Action<HeadlessHost>? beforeStart = null,
        bool debugTools = false)
    {
        host = new HeadlessHost(dataPath: dataPath, settings: settings, debugTools: debugTools);
        beforeStart?.Invoke(host);
        GameContent.game.Start(host.run);
        host.Frame(2);
    }

    public RecordingServices services => host.services;

    public Level level => In(() => World.level);

    public string saveFile => GameData.FileName(host.dataPath);

    /// <summary>Runs game code as the game's own thread would, inside the run.</summary>
    public T In<T>(Func<T> read)
    {
        using var _ = host.run.Enter();
        return read();
    }

    public void Do(Action act)
    {
        using var _ = host.run.Enter();
        act();
    }

    public void Seconds(float seconds) => host.Seconds(seconds);

    /// <summary>The level record of the save file as it is on disk now.</summary>
    public Level.DataFile SavedLevel()
    {
        using var file = File.OpenRead(saveFile);
        var reader = new SaveReader(file);
        reader.Read(SaveData.className);
        return Level.DataFile.From(reader.Read(Level.DataFile.className));
    }

    public IEnumerable<string> faults => host.faults;

    public void Dispose() => host.Dispose();
}
