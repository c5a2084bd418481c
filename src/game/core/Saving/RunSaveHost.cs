using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The save file's view of the running game: the world's switches, the core's record, the platform's clock.</summary>
internal sealed class RunSaveHost : ISaveHost
{
    public string dataFolder => Storage.persistentDataPath;

    public bool loadGame => World.current.loadGame;

    public bool saveGame => World.currentOrNull?.saveGame ?? false;

    public bool levelReady => World.levelOrNull is { isReady: true };

    public SaveData saveData
    {
        get => gv.core.saveData;
        set => gv.core.saveData = value;
    }

    public DateTime localNow => DateTime.Now;

    public void LoadData() => gv.core.LoadData();

    public Stream CreateFile(string path) => GameData.createFile(path);

    public void LogOddity(string text) => Log.Break(text);
}

/// <summary>
/// The level as the save file reaches it. A new game after a load that stopped part-way is built on a level made
/// afresh from its template, never on what the broken load left behind.
/// </summary>
internal sealed class RunSavedLevel : ISavedLevel
{
    public void SaveToFile(SaveWriter file) => World.level.SaveToFile(file);

    public void LoadFromFile(SaveReader file) => World.level.LoadFromFile(file);

    public void InitializeWithoutFile()
    {
        if (World.level.loadStarted)
            World.current.LoadLevel();
        World.level.InitializeWithoutFile();
    }
}
