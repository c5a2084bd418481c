namespace Paydirt.Game;

/// <summary>The level's side of the save file: everything after the global record is its to write and read.</summary>
public interface ISavedLevel
{
    void SaveToFile(SaveWriter file);

    void LoadFromFile(SaveReader file);

    /// <summary>
    /// Builds a new game, when there is no file to restore or the file could not be read. In the second case the
    /// read may have stopped part-way, so the new game must not build on what it had restored.
    /// </summary>
    void InitializeWithoutFile();
}
