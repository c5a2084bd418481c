using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The game's one save file: written often during play, read once at start.</summary>
public sealed class GameData(ISaveHost host, ISavedLevel level)
{
    public const string savePath = "coreSave";
    /// <summary>Raising it starts every player on a new file.</summary>
    public const string databaseVersion = "2";

    private readonly DataFile file = new(host);

    public string fileName => FileName(host.dataFolder);

    public static string FileName(string dataFolder) => dataFolder + "/" + savePath + ".gd" + databaseVersion;

    public void SaveGame() => file.Save(fileName, level.SaveToFile);

    public void LoadGame() => file.Load(fileName, level.LoadFromFile, level.InitializeWithoutFile);

    private sealed class Statics
    {
        public GameData? game;
        public Func<string, Stream> createFile = NewFile;
    }

    /// <summary>How this run opens the file a save is written to; a file on disk unless the run was given another way.</summary>
    public static Func<string, Stream> createFile
    {
        get => Run.Locals<Statics>().createFile;
        set => Run.Locals<Statics>().createFile = value;
    }

    public static Stream NewFile(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    /// <summary>The run's save file, over the running world and level.</summary>
    private static GameData current
    {
        get
        {
            var statics = Run.Locals<Statics>();
            return statics.game ??= new GameData(new RunSaveHost(), new RunSavedLevel());
        }
    }

    /// <summary>Writes the game now, unless saving is switched off or play has not started.</summary>
    public static void Save() => current.SaveGame();

    /// <summary>Restores the save or builds a new game; called once at start.</summary>
    public static void Load() => current.LoadGame();

    public static void Init() { }
}
