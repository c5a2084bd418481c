using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The game's two log lines: information, and oddities that do not stop the game.</summary>
public static class Log
{
    public const string infoFormat = "<color=cyan>[Tolvarine.Debug]</color> {0}";
    public const string breakFormat = "<color=yellow>[Tolvarine.Debug]</color> {0}";

    public static void Info(string msg) => EngineLog.Info(string.Format(CultureInfo.InvariantCulture, infoFormat, msg));

    public static void Break(string msg) => EngineLog.Oddity(string.Format(CultureInfo.InvariantCulture, breakFormat, msg));
}
