using System.Globalization;

namespace Paydirt.Game;

/// <summary>
/// The file layer under the save: writes the global record and hands the open file on, reads it back once, and
/// turns a file that cannot be read into a kept copy and a new game.
/// </summary>
public sealed class DataFile(ISaveHost host)
{
    public const string exceptionFileName = "exception.txt";

    // A file that could not be read nor set aside is the only copy of the player's game: it is never written over.
    private bool keepUnreadableFile;

    /// <summary>
    /// Writes the whole file. It is written beside the old one and put in its place only when complete, so a
    /// failure part-way, or the game being killed, leaves the last good save as it was.
    /// </summary>
    public void Save(string name, Action<SaveWriter> write)
    {
        if (!host.saveGame || !host.levelReady)
            return;
        if (keepUnreadableFile)
        {
            host.LogOddity("Not saving: the save that could not be read could not be kept aside either, so it stays as it is");
            return;
        }

        string partial = name + ".tmp";
        try
        {
            // The whole save is made in memory first, so nothing touches the disk unless every record wrote.
            var memory = new MemoryStream();
            var writer = new SaveWriter(memory);
            writer.Write(host.saveData.ToSaved());
            write(writer);
            using (var file = host.CreateFile(partial))
            {
                memory.WriteTo(file);
                if (file is FileStream onDisk)
                    onDisk.Flush(flushToDisk: true);
                else
                    file.Flush();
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

        try
        {
            using (var file = new FileStream(name, FileMode.Open, FileAccess.Read, FileShare.Read))
            {
                var reader = new SaveReader(file);
                host.saveData = SaveData.From(reader.Read(SaveData.className));
                read(reader);
            }
        }
        // A file can fail in more ways than the decoder lists, and each one ends the same way: keep it, start anew.
        catch (Exception e)
        {
            host.LogOddity($"The save could not be read and a new game starts: {e.GetType().Name}: {e.Message}");
            keepUnreadableFile = !BackupBuggyFile(name, e.ToString());
            host.saveData = new SaveData();
            create();
        }
        host.LoadData();
    }

    /// <summary>
    /// Keeps a file that failed to load, with the reason, in a folder named after the local time; a second backup in
    /// the same second gets a folder of its own. False when the file could not be kept.
    /// </summary>
    public bool BackupBuggyFile(string name, string text)
    {
        var now = host.localNow;
        string first = string.Format(CultureInfo.InvariantCulture, "{0}/log{1}{2}{3}-{4}{5}{6}",
            host.dataFolder, now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
        string folder = first;
        for (int n = 2; Directory.Exists(folder); n++)
            folder = first + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(folder);
            File.Copy(name, Path.Combine(folder, Path.GetFileName(name)), overwrite: false);
            File.WriteAllText(Path.Combine(folder, exceptionFileName), text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.LogOddity($"Keeping the unreadable save in {folder} failed: {e.Message}");
            return File.Exists(Path.Combine(folder, Path.GetFileName(name)));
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
