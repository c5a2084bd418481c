using System.Globalization;

namespace Paydirt.Game;

/// <summary>
/// The file layer under the save: writes the global record and hands the open file on, reads it back once, and
/// turns a file that cannot be read into a kept copy and a new game.
/// </summary>
public sealed class DataFile(ISaveHost host)
{
    public const string exceptionFileName = "exception.txt";

    /// <summary>
    /// Writes the whole file. It is written beside the old one and put in its place only when complete, so a
    /// failure part-way, or the game being killed, leaves the last good save as it was.
    /// </summary>
    public void Save(string name, Action<SaveWriter> write)
    {
        if (!host.saveGame || !host.levelReady)
            return;

        string partial = name + ".tmp";
        try
        {
            using (var file = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var writer = new SaveWriter(file);
                writer.Write(host.saveData.ToSaved());
                write(writer);
                file.Flush(flushToDisk: true);
            }
            File.Move(partial, name, overwrite: true);
        }
        // Whatever breaks a save, the game goes on and the next save tries again.
        catch (Exception e)
        {
            host.LogOddity($"Saving failed: {e.GetType().Name}: {e.Message}");
            TryDelete(partial);
        }
    }

    /// <summary>
    /// Restores the game from the file, or builds a new one with <paramref name="create"/> when there is no file,
    /// loading is switched off, or the file cannot be read.
    /// </summary>
    public void Load(string name, Action<SaveReader> read, Action create)
    {
        if (!host.loadGame)
        {
            create();
            return;
        }

        if (!File.Exists(name))
        {
            create();
            host.saveData = new SaveData();
            host.LoadData();
            return;
        }

        bool globalRead = false;
        try
        {
            using (var file = new FileStream(name, FileMode.Open, FileAccess.Read, FileShare.Read))
            {
                var reader = new SaveReader(file);
                host.saveData = SaveData.From(reader.Read(SaveData.className));
                globalRead = true;
                read(reader);
            }
        }
        // A file can fail in more ways than the decoder lists, and each one ends the same way: keep it, start anew.
        catch (Exception e)
        {
            host.LogOddity($"The save could not be read and a new game starts: {e.GetType().Name}: {e.Message}");
            BackupBuggyFile(name, e.ToString());
            if (!globalRead)
                host.saveData = new SaveData();
            create();
        }
        host.LoadData();
    }

    /// <summary>Keeps a file that failed to load, with the reason, in a folder named after the local time.</summary>
    public void BackupBuggyFile(string name, string text)
    {
        var now = host.localNow;
        string folder = string.Format(CultureInfo.InvariantCulture, "{0}/log{1}{2}{3}-{4}{5}{6}",
            host.dataFolder, now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
        try
        {
            Directory.CreateDirectory(folder);
            File.Copy(name, Path.Combine(folder, Path.GetFileName(name)), overwrite: true);
            File.WriteAllText(Path.Combine(folder, exceptionFileName), text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.LogOddity($"Keeping the unreadable save in {folder} failed: {e.Message}");
        }
    }

    private void TryDelete(string path)
    {
        if (!File.Exists(path))
            return;
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.LogOddity($"Removing the unfinished save {path} failed: {e.Message}");
        }
    }
}
