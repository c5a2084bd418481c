using System.Runtime.ExceptionServices;

namespace Paydirt.Playtest;

/// <summary>Runs games each on a thread of its own, so that each thread's current run is its own game.</summary>
public static class SideBySide
{
    // Deep template builds and long routines want more than a default stack.
    private const int stackBytes = 64 * 1024 * 1024;

    public static T OnOwnThread<T>(Func<T> body) => All([body])[0];

    /// <summary>Starts every body on its own thread at once and waits for all; a body's exception is rethrown.</summary>
    public static T[] All<T>(IReadOnlyList<Func<T>> bodies)
    {
        var results = new T[bodies.Count];
        var failures = new ExceptionDispatchInfo?[bodies.Count];
        var threads = new Thread[bodies.Count];
        for (var i = 0; i < bodies.Count; i++)
        {
            var ix = i;
            threads[i] = new Thread(() =>
            {
                try
                {
                    results[ix] = bodies[ix]();
                }
                catch (Exception e)
                {
                    failures[ix] = ExceptionDispatchInfo.Capture(e);
                }
            }, stackBytes)
            { Name = "game " + i };
            threads[i].Start();
        }
        foreach (var t in threads)
            t.Join();
        foreach (var f in failures)
            f?.Throw();
        return results;
    }
}
