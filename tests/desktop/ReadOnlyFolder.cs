/*
 * Locks a folder for a test and gives it back on disposal. Lock takes away the write bits, probes
 * with a real file, and calls chattr if the probe still succeeds. The outcome is kept in immutable
 * so that Dispose knows whether there is an attribute to take off. The folder's contents cannot be
 * deleted until then.
 */
using System.Diagnostics;
using Xunit;

namespace Paydirt.Tests.Desktop;

/// <summary>
/// Makes a folder refuse new files, removals and renames until disposed: by its mode, and where the mode does not
/// stop the writer (as for root), by the immutable attribute as well.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private const UnixFileMode readOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
        | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private readonly string dir;
    private readonly bool immutable;

    private ReadOnlyFolder(string dir, bool immutable)
    {
        this.dir = dir;
        this.immutable = immutable;
    }

    public static ReadOnlyFolder Lock(string dir)
    {
        SetMode(dir, readOnly);
        var immutable = Writable(dir) && Chattr("+i", dir);
        var folder = new ReadOnlyFolder(dir, immutable);
        if (Writable(dir))
        {
            // Assert.Fail throws, so the caller would never get an object to dispose; the lock is
            // undone first.
            folder.Dispose();
            Assert.Fail($"{dir} cannot be made read-only here: neither its mode nor the immutable attribute stops writes");
        }
        return folder;
    }

    /// <summary>
    /// Tries a real write, because root gets past mode bits that would stop others.
    /// </summary>
    private static bool Writable(string dir)
    {
        var probe = Path.Combine(dir, ".probe");
        try
        {
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Chattr(string change, string dir)
    {
        var info = new ProcessStartInfo("chattr") { RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(change);
        info.ArgumentList.Add(dir);
        try
        {
            using var p = Process.Start(info)!;
            // Drained before the wait, so that chattr cannot block on a full pipe.
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public void Dispose()
    {
        // The attribute goes first: an immutable folder refuses a change of mode, even from root.
        if (immutable)
            Chattr("-i", dir);
        // Ends at rwxr-xr-x, whatever the mode was before Lock.
        SetMode(dir, readOnly | UnixFileMode.UserWrite);
    }

    private static void SetMode(string dir, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(dir, mode);
    }
}
