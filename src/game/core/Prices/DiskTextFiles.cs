using System.Text;

namespace Paydirt.Game;

/// <summary>Text files on disk, written as UTF-8 without a byte-order mark.</summary>
public sealed class DiskTextFiles : ITextFiles
{
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public bool Exists(string path) => File.Exists(path);

    public string ReadAllText(string path) => File.ReadAllText(path, utf8);

    public void WriteAllText(string path, string text) => File.WriteAllText(path, text, utf8);

    public void Delete(string path) => File.Delete(path);
}
