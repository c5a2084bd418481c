namespace Paydirt.Game;

/// <summary>
/// Whole-file text access to the persistent data folder, as the platform provides it. Text is stored as UTF-8
/// without a byte-order mark, so that a file written from plain ASCII holds exactly those bytes.
/// </summary>
public interface ITextFiles
{
    bool Exists(string path);

    string ReadAllText(string path);

    void WriteAllText(string path, string text);

    void Delete(string path);
}
