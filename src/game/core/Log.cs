using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The game's two log lines: information, and oddities that do not stop the game.</summary>
public static class Log
{
    public static void Info(string msg) => EngineLog.Info($"<color=cyan>[Tolvarine.Debug]</color> {msg}");

    public static void Break(string msg) => EngineLog.Oddity($"<color=yellow>[Tolvarine.Debug]</color> {msg}");
}
