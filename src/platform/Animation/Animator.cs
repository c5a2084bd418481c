/*
 * Poses a figure once per Update by running its layers in order. For each layer Advance takes at
 * most one due transition, moves the clocks on, calls the state's pose function and blends it with
 * the state being left. The results gather in mixed, where later layers cover earlier ones by
 * weight, and Apply writes them to the transforms as offsets from the rest placement. Flags,
 * numbers and triggers are shared by all layers, so the order of layers matters for triggers as
 * well as for poses.
 */
namespace Paydirt.Platform;

/// <summary>
/// Drives a figure's limbs from code: flags, triggers, integers and numbers steer each layer's states, and each
/// state's pose function turns and shifts child transforms from their rest placement. <see cref="speed"/> scales how
/// fast states run; 0 holds the pose where it is.
/// </summary>
public sealed class Animator : Behaviour
{
    public required AnimatorLayer[] layers;
    public float speed = 1f;

    /// <summary>
    /// A parameter that was never set reads as false or 0, so conditions may test it without setup.
    /// </summary>
    private readonly Dictionary<string, bool> flags = [];
    private readonly Dictionary<string, int> integers = [];
    private readonly Dictionary<string, float> numbers = [];
    private readonly HashSet<string> triggers = [];
    /// <summary>
    /// The placement each limb had before it was first posed. Offsets are added to this, not to the
    /// last frame's pose, so they don't build up.
    /// </summary>
    private readonly Dictionary<Transform, LimbRest> rest = [];
    /// <summary>
    /// Both poses are scratch space, refilled on each pass instead of allocated per frame.
    /// </summary>
    private readonly Pose mixed = new();
    private readonly Pose layerPose = new();

    public bool GetBool(string flag) => flags.TryGetValue(flag, out var v) && v;

    public void SetBool(string flag, bool value) => flags[flag] = value;

    public void SetTrigger(string trigger) => triggers.Add(trigger);

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    public int GetInteger(string name) => integers.GetValueOrDefault(name);

    public void SetInteger(string name, int value) => integers[name] = value;

    public float GetFloat(string name) => numbers.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => numbers[name] = value;

    public string CurrentState(int layer = 0) => layers[layer].currentState;

    public bool IsInState(string state, int layer = 0) => layers[layer].currentState == state;

    /// <summary>Goes straight to a state of the first layer that has it, blending over the given time.</summary>
    public void Play(string state, float blendTime = 0.12f)
    {
        foreach (var layer in layers)
            if (layer.Find(state) is { } next)
            {
                // Gives the blend a state to start from when Play comes before the layer has
                // entered one.
                layer.current ??= layer.states[0];
                layer.Enter(next, blendTime);
                return;
            }
        throw new InvalidOperationException($"{name}: no state {state}");
    }

    protected internal override void Awake()
    {
        foreach (var layer in layers)
            layer.Enter(layer.states[0], 0);
    }

    protected internal override void Update() => Advance(Time.deltaTime);

    /// <summary>Takes the transitions that are due, runs the states by the time given and poses the limbs.</summary>
    public void Advance(float deltaTime)
    {
        mixed.Clear();
        foreach (var layer in layers)
        {
            layer.current ??= layer.states[0];
            // Taken before the clock moves, so a newly entered state already runs for this frame's
            // time.
            TakeTransition(layer);
            layer.time += deltaTime * speed;
            layer.previousTime += deltaTime * speed;
            // Uses unscaled time, so a blend finishes even at speed 0. With a blendTime of 0.12
            // and frames of 0.03 it takes four frames. Enter sets blend below 1 only for a
            // positive blendTime, so the division is sound.
            if (layer.blend < 1)
                layer.blend = MathF.Min(1, layer.blend + deltaTime / layer.blendTime);

            layer.currentPose.Clear();
            layer.current.pose?.Invoke(layer.currentPose, layer.time);
            if (layer.blend < 1 && layer.previous != null)
            {
                layer.previousPose.Clear();
                layer.previous.pose?.Invoke(layer.previousPose, layer.previousTime);
                layerPose.CopyFrom(layer.previousPose);
                layerPose.BlendTowards(layer.currentPose, layer.blend);
            }
            else
                layerPose.CopyFrom(layer.currentPose);

            foreach (var (limb, offset) in layerPose.limbs)
            {
                // A limb no earlier layer has posed starts from no offset. At weight 1 this layer
                // replaces what lies under it, at 0.5 it goes halfway, and limbs it doesn't pose
                // keep the earlier result.
                var under = mixed.limbs.TryGetValue(limb, out var o) ? o : LimbOffset.none;
                mixed.limbs[limb] = LimbOffset.Lerp(under, offset, Math.Clamp(layer.weight, 0, 1));
            }
        }
        Apply();
    }

    /// <summary>
    /// The first transition that qualifies wins, so their order in the array is their priority.
    /// </summary>
    private void TakeTransition(AnimatorLayer layer)
    {
        foreach (var t in layer.transitions)
        {
            if (t.from != null && t.from != layer.current!.name)
                continue;
            // An any-state transition would otherwise restart its own target on each frame its
            // conditions hold. One that names the state in from may still re-enter it.
            if (t.to == layer.current!.name && t.from == null)
                continue;
            if (layer.time < t.exitTime || !Holds(t.conditions))
                continue;
            // Triggers are used up only once the whole transition is due, so a failed one leaves
            // them waiting. After that, later layers no longer see them in this pass.
            foreach (var c in t.conditions)
                if (c.kind == ConditionKind.Trigger)
                    triggers.Remove(c.parameter);
            var next = layer.Find(t.to) ?? throw new InvalidOperationException($"{name}: no state {t.to} in layer {layer.name}");
            layer.Enter(next, t.blendTime);
            return;
        }
    }

    /// <summary>
    /// An empty list holds, so such a transition depends on its exit time alone. Number tests are
    /// strict: a value equal to the threshold is neither above nor below it.
    /// </summary>
    private bool Holds(AnimatorCondition[] conditions)
    {
        foreach (var c in conditions)
        {
            var ok = c.kind switch
            {
                ConditionKind.FlagOn => GetBool(c.parameter),
                ConditionKind.FlagOff => !GetBool(c.parameter),
                ConditionKind.Trigger => triggers.Contains(c.parameter),
                ConditionKind.IntegerEquals => GetInteger(c.parameter) == (int)c.value,
                ConditionKind.IntegerNotEquals => GetInteger(c.parameter) != (int)c.value,
                ConditionKind.FloatAbove => GetFloat(c.parameter) > c.value,
                _ => GetFloat(c.parameter) < c.value,
            };
            if (!ok)
                return false;
        }
        return true;
    }

    // Rest placements are taken the first time a limb is posed, so a figure may be built in any pose.
    private void Apply()
    {
        foreach (var (limb, offset) in mixed.limbs)
        {
            if (!rest.TryGetValue(limb, out var r))
                rest[limb] = r = new LimbRest(limb.localPosition, limb.localRotation, limb.localScale);
            // The offset's rotation is multiplied on the right, so it turns the limb about its own
            // axes at rest.
            limb.SetLocalPositionAndRotation(r.position + offset.position, r.rotation * offset.rotation);
            limb.localScale = r.scale * offset.scale;
        }
        // Limbs that no state poses any more go back to rest, or they would freeze in their last
        // pose.
        foreach (var (limb, r) in rest)
            if (!mixed.limbs.ContainsKey(limb))
            {
                limb.SetLocalPositionAndRotation(r.position, r.rotation);
                limb.localScale = r.scale;
            }
    }

    private readonly record struct LimbRest(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, System.Numerics.Vector3 scale);
}
