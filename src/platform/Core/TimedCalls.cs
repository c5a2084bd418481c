namespace Paydirt.Platform;

/// <summary>A call scheduled for later; cancelled by its handle or by its owner.</summary>
public sealed class TimedCall
{
    internal EngineObject owner = null!;
    internal Action action = null!;
    internal double due;
    internal float interval;
    public bool cancelled { get; internal set; }

    public void Cancel() => cancelled = true;
}

/// <summary>
/// Calls on game time. A call goes on while its owner is switched off and dies with it; calls that fall due in the
/// same frame run in the order they were scheduled.
/// </summary>
public sealed class TimedCalls(Run run)
{
    private readonly List<TimedCall> calls = [];

    public TimedCall Schedule(EngineObject owner, Action action, float delay, float interval)
    {
        var call = new TimedCall
        {
            owner = owner,
            action = action,
            due = run.time.time + Math.Max(0f, delay),
            interval = interval,
        };
        calls.Add(call);
        return call;
    }

    public void Cancel(EngineObject owner)
    {
        foreach (var c in calls)
            if (c.owner == owner)
                c.cancelled = true;
    }

    public void Cancel(EngineObject owner, Action action)
    {
        foreach (var c in calls)
            if (c.owner == owner && c.action == action)
                c.cancelled = true;
    }

    public bool IsScheduled(EngineObject owner, Action action)
    {
        foreach (var c in calls)
            if (!c.cancelled && c.owner == owner && c.action == action)
                return true;
        return false;
    }

    internal void Tick()
    {
        var now = run.time.time;
        var n = calls.Count;
        var removed = false;
        for (var i = 0; i < n; i++)
        {
            var c = calls[i];
            if (c.cancelled || OwnerGone(c.owner))
            {
                c.cancelled = true;
                removed = true;
                continue;
            }
            if (now < c.due - 1e-6)
                continue;
            if (c.interval >= 0)
                c.due += Math.Max(c.interval, 1e-4f);
            else
                c.cancelled = true;
            removed |= c.cancelled;
            try
            {
                c.action();
            }
            catch (Exception e)
            {
                run.log.Exception(e);
            }
        }
        if (removed)
            calls.RemoveAll(static c => c.cancelled);
    }

    private static bool OwnerGone(EngineObject o) =>
        o.destroyed || (o is Component comp && comp.gameObject is { destroyed: true });
}
