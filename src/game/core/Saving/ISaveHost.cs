namespace Paydirt.Game;

/// <summary>What the save file layer needs from the running game.</summary>
public interface ISaveHost
{
    /// <summary>The persistent data folder.</summary>
    string dataFolder { get; }

    /// <summary>The world's switches: with loading off every run is a new game, with saving off no file is written.</summary>
    bool loadGame { get; }

    bool saveGame { get; }

    /// <summary>True once the level plays; before that there is nothing worth writing.</summary>
    bool levelReady { get; }

    /// <summary>The global record, written first in the file: a new one until a load replaces it.</summary>
    SaveData saveData { get; set; }

    /// <summary>The local date and time, from the platform's clock.</summary>
    DateTime localNow { get; }

    /// <summary>Runs once a load has finished, whether from the file or as a new game.</summary>
    void LoadData();

    /// <summary>Opens a new file for writing, replacing any file of that name; every save goes through here.</summary>
    Stream CreateFile(string path);

    /// <summary>Reports something that went wrong but that the game survives.</summary>
    void LogOddity(string text);
}
