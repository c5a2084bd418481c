namespace Paydirt.Desktop;

/// <summary>
/// The persistent data folder, held by this copy of the program through a locked file for as long as it runs.
/// Opening fails plainly when the folder cannot be written or another copy holds it; a failed opening leaves the
/// disk as it was.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    public const string lockName = "paydirt.lock";

    public readonly string path;
    private readonly FileStream lockStream;
    private readonly bool createdFolder;
    private bool keep;

    private DataFolder(string path, FileStream lockStream, bool createdFolder)
    {
        this.path = path;
        this.lockStream = lockStream;
        this.createdFolder = createdFolder;
    }

    public static string defaultPath =>
        Path.Combine(System.Environment.GetFolderPath(System.Environment.SpecialFolder.LocalApplicationData, System.Environment.SpecialFolderOption.DoNotVerify), "Paydirt");

    /// <summary>The opened folder, or null with the reason in one line.</summary>
    public static DataFolder? Open(string dir, out string? error)
    {
        error = null;
        string full;
        try
        {
            full = Path.GetFullPath(dir);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"the data folder '{dir}' is not a usable path";
            return null;
        }
        if (File.Exists(full))
        {
            error = $"the data folder '{full}' is a file";
            return null;
        }
        var created = !Directory.Exists(full);
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"the data folder '{full}' cannot be written: {e.Message}";
            return null;
        }

        var lockPath = Path.Combine(full, lockName);
        var lockExisted = File.Exists(lockPath);
        try
        {
            // An exclusive share takes an advisory lock that a second copy fails to get; the OS drops it when the
            // process ends, however it ends.
            var stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            var folder = new DataFolder(full, stream, created);
            if (!folder.CanWrite(out var why))
            {
                folder.Dispose();
                if (!lockExisted)
                    TryDelete(lockPath);
                if (created)
                    TryDeleteFolder(full);
                error = $"the data folder '{full}' cannot be written: {why}";
                return null;
            }
            return folder;
        }
        catch (UnauthorizedAccessException e)
        {
            if (created)
                TryDeleteFolder(full);
            error = $"the data folder '{full}' cannot be written: {e.Message}";
            return null;
        }
        catch (IOException)
        {
            error = $"another copy of Paydirt is using the data folder '{full}'";
            return null;
        }
    }

    /// <summary>Keeps what was made even if the program then stops early.</summary>
    public void KeepChanges() => keep = true;

    /// <summary>Undoes the opening: the folder is removed again if this run made it and wrote nothing else.</summary>
    public void Abandon()
    {
        if (keep)
            return;
        Dispose();
        if (createdFolder)
        {
            TryDelete(Path.Combine(path, lockName));
            TryDeleteFolder(path);
        }
    }

    private bool CanWrite(out string why)
    {
        var probe = Path.Combine(path, ".write-test-" + System.Environment.ProcessId);
        try
        {
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
            why = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only reached on the way out of a failed start; the line already printed says what went wrong.
        }
    }

    private static void TryDeleteFolder(string dir)
    {
        try
        {
            if (Directory.Exists(dir) && !Directory.EnumerateFileSystemEntries(dir).Any())
                Directory.Delete(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // As above: a leftover empty folder is all that can remain.
        }
    }

    public void Dispose() => lockStream.Dispose();
}
