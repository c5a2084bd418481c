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

    public void Save() => file.Save(fileName, level.SaveToFile);

    public void Load() => file.Load(fileName, level.LoadFromFile, level.InitializeWithoutFile);
}
