using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// Lets the stack in a basket lag behind the unit and swing back, like a load on a spring: it tips against every
/// start, stop and turn, and settles when the unit keeps its pace.
/// </summary>
public sealed class BasketSway : Behaviour
{
    public required Transform stack;
    public float stiffness = 60f;
    public float damping = 7f;
    /// <summary>Degrees of tip for each unit per second squared of acceleration.</summary>
    public float lean = 1.6f;
    public float maxTip = 14f;

    private Vector3 lastPosition;
    private Vector3 lastVelocity;
    private Vector2 tip;
    private Vector2 tipSpeed;
    private bool primed;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0)
            return;
        var p = transform.position;
        var velocity = primed ? (p - lastPosition) / dt : Vector3.Zero;
        var acceleration = primed ? (velocity - lastVelocity) / dt : Vector3.Zero;
        lastPosition = p;
        lastVelocity = velocity;
        primed = true;

        // The push in the unit's own frame: forward tips the stack back, sideways tips it over.
        var local = Vector3.Transform(acceleration, Quaternion.Inverse(transform.rotation));
        var push = new Vector2(-local.Z, local.X) * lean;
        // A jump of the unit (a teleport, a restore) is one knock, not a fling.
        if (push.Length() > maxTip * 4)
            push = Vector2.Normalize(push) * maxTip * 4;
        var force = (push - tip) * stiffness - tipSpeed * damping;
        tipSpeed += force * dt;
        tip += tipSpeed * dt;
        if (tip.Length() > maxTip)
            tip = Vector2.Normalize(tip) * maxTip;
        stack.localRotation = Rotations.Euler(tip.X, 0, tip.Y);
    }
}
