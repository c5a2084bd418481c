using System.Text;

namespace Paydirt.Desktop;

/// <summary>
/// A text file that lines are appended to. Past a fixed size it moves aside as NAME.1.EXT, replacing the previous
/// one, and a fresh file starts, so it never grows without bound. Safe to call from any thread.
/// </summary>
internal sealed class RotatingFile(string path, long maxBytes) : IDisposable
{
    private readonly object gate = new();
    private FileStream? stream;

    public string path { get; } = path;

    public string asidePath => Path.Combine(Path.GetDirectoryName(path) ?? ".",
        Path.GetFileNameWithoutExtension(path) + ".1" + Path.GetExtension(path));

    public void AppendLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            stream ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            if (stream.Length > 0 && stream.Length + bytes.Length > maxBytes)
            {
                stream.Dispose();
                File.Move(path, asidePath, overwrite: true);
                stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            }
            stream.Write(bytes);
            stream.Flush();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }
}
