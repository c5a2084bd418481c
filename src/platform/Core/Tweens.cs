/*
 * Animates values over time by handing a progress figure to a callback. The static makers on Tween
 * and the transform extensions register a tween with the current run's Tweens, where it waits in a
 * list of newcomers until the next Tick takes it over. Tick then calls Advance, which uses up the
 * delay, turns elapsed time into eased progress, calls the callbacks and handles loops. Killing
 * just sets a flag, which callbacks may do at any time; the entry is swept out at the end of a
 * Tick.
 */
using System.Numerics;

namespace Paydirt.Platform;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutQuart,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    /// <summary>
    /// Expects t from 0 to 1. The back curves leave that range on the way: InBack gives about
    /// -0.088 at 0.5. The InOut curves join two halves that meet at 0.5.
    /// </summary>
    public static float Apply(Ease ease, float t)
    {
        const float back = 1.70158f;
        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad:
                return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1 - MathF.Pow(1 - t, 3);
            case Ease.InOutCubic:
                return t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
            case Ease.OutQuart:
                return 1 - MathF.Pow(1 - t, 4);
            case Ease.InSine:
                return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.InBack:
                return (back + 1) * t * t * t - back * t * t;
            case Ease.OutBack:
                return 1 + (back + 1) * MathF.Pow(t - 1, 3) + back * MathF.Pow(t - 1, 2);
            case Ease.InOutBack:
                {
                    const float c2 = back * 1.525f;
                    return t < 0.5f
                        ? MathF.Pow(2 * t, 2) * ((c2 + 1) * 2 * t - c2) / 2
                        : (MathF.Pow(2 * t - 2, 2) * ((c2 + 1) * (t * 2 - 2) + c2) + 2) / 2;
                }
            case Ease.OutElastic:
                // The ends are pinned because the formula misses them slightly: at 1 it would give
                // about 1.0005.
                return t <= 0 ? 0 : t >= 1 ? 1 : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            case Ease.OutBounce:
                return Bounce(t);
            default:
                return t;
        }
    }

    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        // The assignment inside the product shifts t to the middle of this arc, and the second
        // factor reads the shifted value. For t = 0.5 the shift leaves about -0.045, giving
        // 0.7656.
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}

/// <summary>
/// A value animation. It first acts at the next tween pass, even at length 0, is linear unless told, and ends
/// exactly on its target. It dies with its owner and can be killed by owner.
/// </summary>
public sealed class Tween
{
    /// <summary>
    /// Compared by reference. An owner that is an EngineObject also ends the tween when destroyed;
    /// for another kind of owner the tween has to finish or be killed.
    /// </summary>
    internal object owner = null!;
    internal Action<float> apply = null!;
    internal float duration;
    internal float delay;
    /// <summary>
    /// Time spent in the present pass, without the delay; it returns to zero for each loop.
    /// </summary>
    internal float elapsed;
    internal Ease ease;
    internal Action? onComplete;
    internal Action? onUpdate;
    internal bool unscaled;
    internal int loopsLeft = 1;
    internal bool yoyo;
    /// <summary>
    /// False while a yoyo plays its way back.
    /// </summary>
    internal bool forward = true;

    public bool killed { get; internal set; }
    public bool isActive => !killed;

    public Tween SetEase(Ease e)
    {
        ease = e;
        return this;
    }

    /// <summary>
    /// Used up once, before the first pass; later loops start without it.
    /// </summary>
    public Tween SetDelay(float seconds)
    {
        delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>
    /// Actions add up rather than replace each other, and run after the last loop, not after each
    /// one.
    /// </summary>
    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        onUpdate += action;
        return this;
    }

    /// <summary>Runs on real time, also while game time stands still.</summary>
    public Tween SetUnscaled()
    {
        unscaled = true;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 for ever), back and forth when yoyo.</summary>
    public Tween SetLoops(int loops, bool yoyo = false)
    {
        // Zero counts as one pass. A negative number is never counted down, so it plays until
        // killed.
        loopsLeft = loops == 0 ? 1 : loops;
        this.yoyo = yoyo;
        return this;
    }

    /// <summary>Stops the tween; with complete, it jumps to its target and calls its completion first.</summary>
    public void Kill(bool complete = false)
    {
        if (killed)
            return;
        // Set before the callbacks, so a Kill made from inside them returns at once and completion
        // is not called twice.
        killed = true;
        if (complete)
        {
            // Goes to the end of the pass now playing, which on a yoyo's way back is the starting
            // value.
            apply(forward ? 1 : 0);
            onComplete?.Invoke();
        }
    }

    /// <summary>
    /// At full progress the target itself is handed over, since from + (to - from) may miss it by
    /// rounding.
    /// </summary>
    public static Tween Float(object owner, float from, float to, float duration, Action<float> set) =>
        Run.Current.tweens.Add(owner, duration, t => set(t >= 1 ? to : from + (to - from) * t));

    public static Tween Vector(object owner, Vector3 from, Vector3 to, float duration, Action<Vector3> set) =>
        Run.Current.tweens.Add(owner, duration, t => set(t >= 1 ? to : from + (to - from) * t));

    public static Tween Vector(object owner, Vector2 from, Vector2 to, float duration, Action<Vector2> set) =>
        Run.Current.tweens.Add(owner, duration, t => set(t >= 1 ? to : from + (to - from) * t));

    public static Tween Colour(object owner, Color from, Color to, float duration, Action<Color> set) =>
        Run.Current.tweens.Add(owner, duration, t => set(t >= 1 ? to : Color.Lerp(from, to, t)));

    /// <summary>Kills every tween of the owner.</summary>
    public static int Kill(object owner, bool complete = false) => Run.Current.tweens.KillAll(owner, complete);

    public static bool IsTweening(object owner) => Run.Current.tweens.Has(owner);
}

/// <summary>The run's tweens, advanced once a frame after the timed calls and routines.</summary>
public sealed class Tweens(Run run)
{
    /// <summary>
    /// Grows just at the start of Tick, so the loop's indexes hold while callbacks run.
    /// </summary>
    private readonly List<Tween> active = [];
    private readonly List<Tween> added = [];

    /// <summary>The size the list is prepared for; tweens beyond it still run.</summary>
    public void SetCapacity(int capacity)
    {
        active.Capacity = Math.Max(active.Capacity, capacity);
        // Newcomers wait for one pass at most, so their list is prepared for fewer: a capacity of
        // 5000 reserves 1024 here.
        added.Capacity = Math.Max(added.Capacity, Math.Min(capacity, 1024));
    }

    /// <summary>
    /// Includes killed tweens that have not been swept out yet.
    /// </summary>
    public int count => active.Count + added.Count;

    internal Tween Add(object owner, float duration, Action<float> apply)
    {
        var t = new Tween { owner = owner, apply = apply, duration = Math.Max(0, duration) };
        added.Add(t);
        return t;
    }

    internal int KillAll(object owner, bool complete)
    {
        var n = 0;
        // Each list is copied before its walk because a completion callback may start new tweens,
        // and changing a list during foreach throws.
        foreach (var list in new[] { active, added })
            foreach (var t in list.ToArray())
                if (!t.killed && ReferenceEquals(t.owner, owner))
                {
                    t.Kill(complete);
                    n++;
                }
        return n;
    }

    internal bool Has(object owner)
    {
        // Both lists are searched, so a tween counts from the moment it is made, before its first
        // tick.
        foreach (var t in active)
            if (!t.killed && ReferenceEquals(t.owner, owner))
                return true;
        foreach (var t in added)
            if (!t.killed && ReferenceEquals(t.owner, owner))
                return true;
        return false;
    }

    internal void Tick()
    {
        // Tweens made before this pass act now; those made by callbacks during it wait for the next.
        if (added.Count > 0)
        {
            active.AddRange(added);
            added.Clear();
        }
        var dt = run.time.deltaTime;
        var udt = run.time.unscaledDeltaTime;
        var n = active.Count;
        var removed = false;
        for (var i = 0; i < n; i++)
        {
            var t = active[i];
            if (t.killed)
            {
                removed = true;
                continue;
            }
            // A component also counts as gone when its game object is destroyed. The tween ends
            // here without calling its completion.
            if (t.owner is EngineObject eo && (eo.destroyed || eo is Component { gameObject.destroyed: true }))
            {
                t.killed = true;
                removed = true;
                continue;
            }
            try
            {
                Advance(t, t.unscaled ? udt : dt);
            }
            catch (Exception e)
            {
                // A callback that throws ends its own tween, so the error is not repeated every
                // frame, and the other tweens still run.
                t.killed = true;
                run.log.Exception(e);
            }
            removed |= t.killed;
        }
        if (removed)
            active.RemoveAll(static t => t.killed);
    }

    private static void Advance(Tween t, float dt)
    {
        if (t.delay > 0)
        {
            t.delay -= dt;
            if (t.delay > 0)
                return;
            // Time beyond the delay goes to the animation: with 0.1 left and a step of 0.25, the
            // first pass starts at 0.15.
            dt = -t.delay;
            t.delay = 0;
        }
        t.elapsed += dt;
        // A length of zero is complete at its first step, which also avoids a division by zero.
        var p = t.duration <= 0 ? 1f : Math.Min(1f, t.elapsed / t.duration);
        // The way back mirrors progress before easing, so it retraces the same curve: a quarter of
        // the way back shows the value at 0.75.
        var shown = t.forward ? p : 1 - p;
        // The ends bypass the easing, so its rounding cannot keep the value from landing exactly.
        t.apply(shown >= 1 ? 1 : shown <= 0 ? 0 : Easing.Apply(t.ease, shown));
        t.onUpdate?.Invoke();
        // The callbacks above may have killed the tween; going on could then call its completion a
        // second time.
        if (p < 1 || t.killed)
            return;
        if (t.loopsLeft > 0)
            t.loopsLeft--;
        if (t.loopsLeft == 0)
        {
            // Marked first, so the completion callback sees this tween as inactive and may start
            // the next one for the same owner.
            t.killed = true;
            t.onComplete?.Invoke();
            return;
        }
        t.elapsed = 0;
        if (t.yoyo)
            t.forward = !t.forward;
    }
}

public static class TransformTweens
{
    /// <summary>
    /// The starting value is read now, not when a delay runs out, and the transform is the owner,
    /// so Tween.Kill(transform) stops it.
    /// </summary>
    public static Tween TweenLocalPosition(this Transform t, Vector3 to, float duration) =>
        Tween.Vector(t, t.localPosition, to, duration, v => t.localPosition = v);

    public static Tween TweenPosition(this Transform t, Vector3 to, float duration) =>
        Tween.Vector(t, t.position, to, duration, v => t.position = v);

    public static Tween TweenLocalScale(this Transform t, Vector3 to, float duration) =>
        Tween.Vector(t, t.localScale, to, duration, v => t.localScale = v);

    public static Tween TweenLocalScale(this Transform t, float to, float duration) =>
        t.TweenLocalScale(new Vector3(to), duration);

    public static Tween TweenLocalRotation(this Transform t, Quaternion to, float duration)
    {
        var from = t.localRotation;
        // Slerp keeps a steady turning rate between the two rotations, which blending Euler angles
        // would not.
        return Run.Current.tweens.Add(t, duration, k => t.localRotation = k >= 1 ? to : Quaternion.Slerp(from, to, k));
    }
}
