namespace Paydirt.Game;

/// <summary>The name of the one save file. Raising the version starts every player on a new file.</summary>
public static class GameData
{
    public const string savePath = "coreSave";
    public const string databaseVersion = "2";

    public static string FileName(string dataFolder) => dataFolder + "/" + savePath + ".gd" + databaseVersion;
}
