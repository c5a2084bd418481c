/*
 * Steps enumerator bodies as routines that pause on what they yield. Routines.Start runs a body at
 * once up to its first pause, and Run.Frame then calls Resume for each kind of wait: after a
 * physics step, after the timed calls, and after drawing. Resume picks the routines whose wait
 * belongs to that point and is ready, and Advance runs them to their next pause. What varies per
 * pause, such as the deadline and the frame and step counts, is kept in the Routine, so one Wait
 * object can serve several routines.
 */
using System.Collections;

namespace Paydirt.Platform;

/// <summary>What a routine may yield besides null (the next frame) and another routine or enumerator.</summary>
public abstract class Wait
{
    /// <summary>Resumes after the next physics step.</summary>
    public static readonly Wait fixedStep = new FixedStepWait();
    /// <summary>Resumes after this frame is drawn.</summary>
    public static readonly Wait endOfFrame = new EndOfFrameWait();

    public static Wait Seconds(float seconds) => new SecondsWait(seconds, real: false);
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, real: true);
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    internal virtual Routines.WaitKind kind => Routines.WaitKind.Frame;

    /// <summary>
    /// Advance calls this once per pause, after it has recorded the frame and step counts.
    /// </summary>
    internal virtual void Begin(Clock clock, Routine r) { }

    internal abstract bool Ready(Clock clock, Routine r);

    private sealed class FixedStepWait : Wait
    {
        internal override Routines.WaitKind kind => Routines.WaitKind.FixedStep;

        /// <summary>
        /// A routine that yielded at step count 7 stays paused until the count is at least 8.
        /// </summary>
        internal override bool Ready(Clock clock, Routine r) => clock.stepCount > r.yieldedAtStep;
    }

    private sealed class EndOfFrameWait : Wait
    {
        internal override Routines.WaitKind kind => Routines.WaitKind.EndOfFrame;

        /// <summary>
        /// The kind alone sets the moment, and a pass visits a routine once, so yielding this again
        /// waits for the next frame's pass.
        /// </summary>
        internal override bool Ready(Clock clock, Routine r) => true;
    }

    private sealed class SecondsWait(float seconds, bool real) : Wait
    {
        internal override void Begin(Clock clock, Routine r) =>
            r.resumeAt = (real ? clock.realtimeSinceStartup : clock.time) + seconds;

        /// <summary>
        /// The small tolerance keeps rounding from costing a frame. No frame count is checked, so a
        /// zero wait yielded during Update can end in the same frame's routine pass.
        /// </summary>
        internal override bool Ready(Clock clock, Routine r) =>
            (real ? clock.realtimeSinceStartup : clock.time) >= r.resumeAt - 1e-6;
    }

    private sealed class ConditionWait(Func<bool> condition, bool expected) : Wait
    {
        internal override bool Ready(Clock clock, Routine r) => condition() == expected;
    }
}

/// <summary>A running routine; it ends when its enumerator does, when stopped, or when its object goes off.</summary>
public sealed class Routine
{
    internal readonly Behaviour owner;
    /// <summary>
    /// The top enumerator is the one being stepped; those below wait for it to finish.
    /// </summary>
    internal readonly Stack<IEnumerator> stack = new();
    internal object? waiting;
    internal int yieldedAtFrame;
    internal int yieldedAtStep;
    internal double resumeAt;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public bool isDone { get; internal set; }

    /// <summary>
    /// Only marks the routine; the next Resume drops it from the list.
    /// </summary>
    public void Stop() => isDone = true;
}

/// <summary>The run's routines, resumed at the points of the frame that their waits name.</summary>
public sealed class Routines(Run run)
{
    internal enum WaitKind
    {
        Frame,
        FixedStep,
        EndOfFrame,
    }

    private readonly List<Routine> active = [];

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.gameObject.activeInHierarchy || owner.destroyed)
        {
            run.log.Oddity($"a routine of {owner.name} was started while its object is off");
            r.isDone = true;
            return r;
        }
        // Listed before it runs, so that StopAll can find it if the body switches its own object
        // off.
        active.Add(r);
        Advance(r);
        return r;
    }

    internal void StopAll(Behaviour owner)
    {
        // Marks without removing, because this can be called from inside the loop in Resume, which
        // works by index.
        foreach (var r in active)
            if (r.owner == owner)
                r.isDone = true;
    }

    internal void Resume(WaitKind kind)
    {
        var clock = run.time;
        // Routines started during the pass have already run to their first pause, so they are left
        // for a later pass.
        var n = active.Count;
        for (var i = 0; i < n; i++)
        {
            var r = active[i];
            if (r.isDone)
                continue;
            if (KindOf(r.waiting) != kind)
                continue;
            if (!IsReady(clock, r))
                continue;
            Advance(r);
        }
        active.RemoveAll(static r => r.isDone);
    }

    private static WaitKind KindOf(object? w) => w is Wait wait ? wait.kind : WaitKind.Frame;

    /// <summary>
    /// Waiting on another routine also ends when that one was stopped or threw. An unknown object
    /// counts as null, the next frame.
    /// </summary>
    private static bool IsReady(Clock clock, Routine r) => r.waiting switch
    {
        null => clock.frameCount > r.yieldedAtFrame,
        Wait w => w.Ready(clock, r),
        Routine other => other.isDone,
        _ => clock.frameCount > r.yieldedAtFrame,
    };

    private void Advance(Routine r)
    {
        // Entering a nested enumerator or returning from one costs no frame; the loop leaves only
        // at a pause or the end.
        while (!r.isDone)
        {
            var top = r.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                run.log.Exception(e);
                // An exception in a nested enumerator ends the whole routine, not just that level.
                r.isDone = true;
                return;
            }
            // The body may have stopped itself during MoveNext; what it yielded is then ignored.
            if (r.isDone)
                return;
            if (!more)
            {
                r.stack.Pop();
                if (r.stack.Count == 0)
                {
                    r.isDone = true;
                    return;
                }
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                r.stack.Push(nested);
                continue;
            }
            r.waiting = yielded;
            r.yieldedAtFrame = run.time.frameCount;
            r.yieldedAtStep = run.time.stepCount;
            if (yielded is Wait w)
                w.Begin(run.time, r);
            return;
        }
    }
}
