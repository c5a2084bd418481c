using Paydirt.Game;

namespace Paydirt.Tests.Game.Core.Saving;

/// <summary>A running game as the file layer sees it, over a data folder of its own that goes away with it.</summary>
internal sealed class TestSaveHost : ISaveHost, IDisposable
{
    public string dataFolder { get; } = Directory.CreateTempSubdirectory("paydirt-save-").FullName;
    public bool loadGame { get; set; } = true;
    public bool saveGame { get; set; } = true;
    public bool levelReady { get; set; } = true;
    public SaveData saveData { get; set; } = new();
    public DateTime localNow { get; set; } = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Local);
    public int loadDataCalls;
    public readonly List<string> oddities = [];

    public string fileName => GameData.FileName(dataFolder);

    /// <summary>Opens the files that saves write; a test can put a failing stream in their place.</summary>
    public Func<string, Stream> createFile = GameData.NewFile;

    public void LoadData() => loadDataCalls++;

    public Stream CreateFile(string path) => createFile(path);

    public void LogOddity(string text) => oddities.Add(text);

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);
}
