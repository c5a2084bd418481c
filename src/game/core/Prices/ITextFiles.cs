namespace Paydirt.Game;

/// <summary>Whole-file text access to the persistent data folder, as the platform provides it.</summary>
public interface ITextFiles
{
    bool Exists(string path);

    string ReadAllText(string path);

    void WriteAllText(string path, string text);

    void Delete(string path);
}
