using System.Text;

namespace Paydirt.Desktop;

/// <summary>
/// A text file that lines are appended to. Past a fixed size it moves aside as NAME.1.EXT, replacing the previous
/// one, and a fresh file starts, so it never grows without bound. Safe to call from any thread.
/// A disk that fills up or a folder that turns read-only never stops the caller: a line that cannot be written is
/// dropped, a file that cannot move aside grows on, the first failure of a run of them is reported once, and each
/// line tries afresh.
/// </summary>
internal sealed class RotatingFile(string path, long maxBytes, Action<string>? failed = null) : IDisposable
{
    private readonly object gate = new();
    private FileStream? stream;
    private bool reported;

    public string path { get; } = path;

    public string asidePath => Path.Combine(Path.GetDirectoryName(path) ?? ".",
        Path.GetFileNameWithoutExtension(path) + ".1" + Path.GetExtension(path));

    public void AppendLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            var problem = default(string);
            try
            {
                stream ??= Open();
                if (stream.Length > 0 && stream.Length + bytes.Length > maxBytes)
                {
                    Close();
                    problem = MoveAside();
                    stream = Open();
                }
                stream.Write(bytes);
                stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
                Close();
            }
            if (problem == null)
                reported = false;
            else if (!reported)
            {
                reported = true;
                failed?.Invoke(problem);
            }
        }
    }

    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read);

    private string? MoveAside()
    {
        try
        {
            File.Move(path, asidePath, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private void Close()
    {
        try
        {
            stream?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What the stream still held is lost with the line that failed.
        }
        stream = null;
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }
}
