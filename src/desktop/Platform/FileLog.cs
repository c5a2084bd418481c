using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Desktop;

/// <summary>The program's log, paydirt.log in the data folder: one line an entry, with the time and the level.</summary>
internal sealed class FileLog(string dataDir) : IDisposable
{
    public const long maxBytes = 1 << 20;

    // The log cannot report its own trouble, so it goes to standard error, once for each run of failures.
    private readonly RotatingFile file = new(Path.Combine(dataDir, "paydirt.log"), maxBytes,
        why => Console.Error.WriteLine("paydirt: the log cannot be written: " + why.ReplaceLineEndings(" ")));

    public string path => file.path;

    public void Write(LogLevel level, string line)
    {
        var stamp = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var tag = level switch
        {
            LogLevel.Info => "info",
            LogLevel.Oddity => "oddity",
            _ => "error",
        };
        file.AppendLine($"{stamp} {tag} {line}");
    }

    public void Info(string line) => Write(LogLevel.Info, line);

    /// <summary>A fault that ends the program, written with the version so that a report can be matched to a build.</summary>
    public void Fatal(Exception e) => Write(LogLevel.Error, $"unhandled exception in paydirt {Launcher.version}: {e}");

    public void Dispose() => file.Dispose();
}
