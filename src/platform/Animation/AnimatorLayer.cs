namespace Paydirt.Platform;

/// <summary>
/// A state machine over one set of limbs. Later layers lay their poses over earlier ones by <see cref="weight"/>, so
/// that a shovel swing can run on top of a walk.
/// </summary>
public sealed class AnimatorLayer
{
    public required string name;

    /// <summary>The first state is where the layer starts.</summary>
    public required AnimatorState[] states;

    public AnimatorTransition[] transitions = [];
    public float weight = 1f;

    internal AnimatorState? current;
    internal AnimatorState? previous;
    internal float time;
    internal float previousTime;
    internal float blend = 1f;
    internal float blendTime;
    internal readonly Pose currentPose = new();
    internal readonly Pose previousPose = new();

    public string currentState => (current ?? states[0]).name;

    /// <summary>Seconds the current state has run, scaled by the animator's speed.</summary>
    public float stateTime => time;

    internal AnimatorState? Find(string state)
    {
        foreach (var s in states)
            if (s.name == state)
                return s;
        return null;
    }

    internal void Enter(AnimatorState state, float blendSeconds)
    {
        previous = current;
        previousTime = time;
        current = state;
        time = 0;
        blendTime = blendSeconds;
        blend = blendSeconds > 0 && previous != null ? 0 : 1;
    }
}
