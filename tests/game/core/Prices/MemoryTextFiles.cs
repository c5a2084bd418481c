/*
 * Stands in for the disk in the price-tuning tests: text is kept in a dictionary by path, and each
 * flag makes one operation misbehave.
 */
using Paydirt.Game;

namespace Paydirt.Tests.Game;

/// <summary>A data folder in memory whose operations can be made to fail.</summary>
internal sealed class MemoryTextFiles : ITextFiles
{
    public readonly Dictionary<string, string> files = [];
    /// <summary>
    /// Counts successful writes, since a failing one throws before it gets here.
    /// </summary>
    public int writes;
    /// <summary>
    /// With failDelete the deletion throws; with keepOnDelete it returns normally but the file
    /// stays.
    /// </summary>
    public bool failExists, failRead, failWrite, failDelete, keepOnDelete;

    public bool Exists(string path) => failExists ? throw new IOException("no disk") : files.ContainsKey(path);

    public string ReadAllText(string path) => failRead ? throw new IOException("bad sector") : files[path];

    public void WriteAllText(string path, string text)
    {
        if (failWrite)
            throw new UnauthorizedAccessException("read-only folder");
        writes++;
        files[path] = text;
    }

    public void Delete(string path)
    {
        if (failDelete)
            throw new IOException("file in use");
        if (!keepOnDelete)
            files.Remove(path);
    }
}
