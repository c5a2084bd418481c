using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Paydirt.Platform;

/// <summary>
/// A scripted component. Overriding a step, frame or late callback registers it for that loop; the engine never
/// calls a callback that a type does not override.
/// </summary>
public abstract class Behaviour : Component
{
    private static readonly ConcurrentDictionary<Type, Loops> loopsByType = new();

    internal bool started;
    internal readonly int[] loopSlots = [-1, -1, -1];

    [Flags]
    internal enum Loops
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    internal Loops loops => loopsByType.GetOrAdd(GetType(), FindLoops);

    /// <summary>Lower runs earlier among the starts that are due in the same pass.</summary>
    protected internal virtual int startOrder => 0;

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnCollisionStay(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>The application lost or regained focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Runs the routine to its first wait now, then on each frame until it ends or its object goes off.</summary>
    public Routine StartRoutine(IEnumerator routine) => gameObject.run.routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => gameObject.run.routines.StopAll(this);

    /// <summary>Calls the action after the delay in game seconds; it goes on while the object is off.</summary>
    public TimedCall Invoke(Action action, float delay) => gameObject.run.timers.Schedule(this, action, delay, -1f);

    public TimedCall InvokeRepeating(Action action, float delay, float interval) =>
        gameObject.run.timers.Schedule(this, action, delay, interval);

    public void CancelInvoke() => gameObject.run.timers.Cancel(this);

    public void CancelInvoke(Action action) => gameObject.run.timers.Cancel(this, action);

    public bool IsInvoking(Action action) => gameObject.run.timers.IsScheduled(this, action);

    private static Loops FindLoops(Type type)
    {
        var found = Loops.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (Overrides(type, nameof(Update), flags))
            found |= Loops.Update;
        if (Overrides(type, nameof(FixedUpdate), flags))
            found |= Loops.FixedUpdate;
        if (Overrides(type, nameof(LateUpdate), flags))
            found |= Loops.LateUpdate;
        return found;
    }

    private static bool Overrides(Type type, string method, BindingFlags flags) =>
        type.GetMethod(method, flags, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
