namespace Paydirt.Platform;

// One frame: input; physics steps (step callbacks, simulation, contacts); frame callbacks; timed calls, routines
// and tweens; late callbacks; drawing; end-of-frame routines; destruction; scene loads.
public sealed partial class Run
{
    /// <summary>Runs one frame against the host's clock, which the host has moved on beforehand.</summary>
    public void Frame()
    {
        using var _ = Enter();
        time.BeginFrame();

        input.BeginFrame();
        InputPhase?.Invoke();

        while (time.TakeStep())
        {
            time.inFixedStep = true;
            try
            {
                RunPendingStarts();
                fixedLoop.Run(this, 1);
                physics.Step(Clock.fixedDeltaTime);
                routines.Resume(Routines.WaitKind.FixedStep);
            }
            finally
            {
                time.inFixedStep = false;
            }
        }

        RunPendingStarts();
        updateLoop.Run(this, 0);
        timers.Tick();
        routines.Resume(Routines.WaitKind.Frame);
        tweens.Tick();
        lateLoop.Run(this, 2);

        LayoutPhase?.Invoke();
        DrawPhase?.Invoke();

        routines.Resume(Routines.WaitKind.EndOfFrame);
        ProcessDestroyQueue();
        scenes.ProcessPending();
    }
}

/// <summary>The enabled behaviours of one loop, in the order they were enabled; removal leaves a hole until the pass ends.</summary>
internal sealed class BehaviourLoop(int slot)
{
    private readonly List<Behaviour?> items = [];
    private int holes;
    private bool running;

    public int count => items.Count - holes;

    public void Add(Behaviour b)
    {
        if (b.loopSlots[slot] >= 0)
            return;
        b.loopSlots[slot] = items.Count;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        var i = b.loopSlots[slot];
        if (i < 0)
            return;
        items[i] = null;
        b.loopSlots[slot] = -1;
        holes++;
    }

    public void Run(Run run, int which)
    {
        running = true;
        var n = items.Count;
        for (var i = 0; i < n; i++)
        {
            var b = items[i];
            if (b == null)
                continue;
            try
            {
                switch (which)
                {
                    case 0:
                        b.Update();
                        break;
                    case 1:
                        b.FixedUpdate();
                        break;
                    default:
                        b.LateUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                run.log.Exception(e);
            }
        }
        running = false;
        if (holes > 0)
            Compact();
    }

    private void Compact()
    {
        if (running)
            return;
        var w = 0;
        for (var r = 0; r < items.Count; r++)
        {
            var b = items[r];
            if (b == null)
                continue;
            b.loopSlots[slot] = w;
            items[w++] = b;
        }
        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }
}
