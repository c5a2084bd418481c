namespace Paydirt.Platform;

public enum LogLevel
{
    Info,
    /// <summary>Something the game did not expect but can live with; a test treats it as a fault.</summary>
    Oddity,
    Error,
}

/// <summary>The run's log: lines go to the host's sink and are counted, so tests can fail on faults.</summary>
public sealed class RunLog(Action<LogLevel, string>? sink)
{
    public int oddities { get; private set; }
    public int errors { get; private set; }
    public string? firstFault { get; private set; }

    public void Info(string line) => Write(LogLevel.Info, line);

    public void Oddity(string line) => Write(LogLevel.Oddity, line);

    public void Error(string line) => Write(LogLevel.Error, line);

    public void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Oddity)
            oddities++;
        else if (level == LogLevel.Error)
            errors++;
        if (level != LogLevel.Info)
            firstFault ??= line;
        sink?.Invoke(level, line);
    }
}

/// <summary>The current run's log.</summary>
public static class EngineLog
{
    public static void Info(string line) => Run.Current.log.Info(line);
    public static void Oddity(string line) => Run.Current.log.Oddity(line);
    public static void Error(string line) => Run.Current.log.Error(line);
    public static void Exception(Exception e) => Run.Current.log.Exception(e);
}
