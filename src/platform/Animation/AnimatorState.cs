namespace Paydirt.Platform;

/// <summary>Poses the limbs for a state that has run <paramref name="time"/> seconds, scaled by the animator's speed.</summary>
public delegate void PoseFunction(Pose pose, float time);

/// <summary>A named state of an animator layer and the code that poses the figure while it runs.</summary>
public sealed class AnimatorState
{
    public required string name;
    public PoseFunction? pose;
}

public enum ConditionKind
{
    FlagOn,
    FlagOff,
    Trigger,
    IntegerEquals,
    IntegerNotEquals,
    FloatAbove,
    FloatBelow,
}

/// <summary>One test of a transition against the animator's parameters.</summary>
public readonly record struct AnimatorCondition(ConditionKind kind, string parameter, float value = 0)
{
    public static AnimatorCondition On(string flag) => new(ConditionKind.FlagOn, flag);
    public static AnimatorCondition Off(string flag) => new(ConditionKind.FlagOff, flag);
    public static AnimatorCondition Triggered(string trigger) => new(ConditionKind.Trigger, trigger);
    public static AnimatorCondition Is(string integer, int value) => new(ConditionKind.IntegerEquals, integer, value);
}

/// <summary>
/// A way from one state (any state when <see cref="from"/> is null) to another, taken when every condition holds and
/// the state has run at least <see cref="exitTime"/> seconds. The triggers it tests are used up.
/// </summary>
public sealed class AnimatorTransition
{
    public string? from;
    public required string to;
    public AnimatorCondition[] conditions = [];
    public float exitTime;
    public float blendTime = 0.15f;
}
