using System.Diagnostics;
using Paydirt.Platform;

namespace Paydirt.Desktop;

/// <summary>Monotonic real time in seconds since the program started.</summary>
internal sealed class RealClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double now => Stopwatch.GetElapsedTime(start).TotalSeconds;
}
