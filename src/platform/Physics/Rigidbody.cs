using System.Numerics;

namespace Paydirt.Platform;

[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

public enum ForceMode
{
    /// <summary>A force over the step, scaled by the step and divided by the mass.</summary>
    Force,
    /// <summary>A force over the step that ignores the mass.</summary>
    Acceleration,
    /// <summary>A kick, divided by the mass.</summary>
    Impulse,
    /// <summary>A kick that ignores the mass.</summary>
    VelocityChange,
}

/// <summary>
/// Makes its object and the colliders under it one moving body. A simulated body falls, bounces and sleeps; a
/// kinematic one moves only where it is told: by <see cref="velocity"/> or <see cref="MovePosition"/> it pushes
/// simulated bodies aside, and nothing pushes it. Forces added between steps act in the next step, once.
/// </summary>
public sealed class Rigidbody : Component
{
    private float massValue = 1f;
    private float dragValue;
    private float angularDragValue = 0.05f;
    private bool useGravityValue = true;
    private bool isKinematicValue;
    private RigidbodyConstraints constraintsValue;
    private float bouncinessValue;
    private float frictionValue = 0.6f;

    internal PhysicsWorld? world;
    internal Jitter2.Dynamics.RigidBody? body;
    internal readonly List<Collider> colliders = [];
    internal int syncedChange = -1;
    internal bool syncQueued;
    internal Vector3 pendingVelocity;
    internal bool hasPending;
    internal Vector3? moveTarget;
    internal Quaternion? rotateTarget;
    internal int activeIndex = -1;

    public float mass
    {
        get => massValue;
        set
        {
            massValue = MathF.Max(value, 1e-4f);
            world?.RefreshBody(this);
        }
    }

    /// <summary>How fast the body loses speed, per second.</summary>
    public float drag
    {
        get => dragValue;
        set
        {
            dragValue = MathF.Max(value, 0f);
            world?.RefreshBody(this);
        }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set
        {
            angularDragValue = MathF.Max(value, 0f);
            world?.RefreshBody(this);
        }
    }

    public bool useGravity
    {
        get => useGravityValue;
        set
        {
            useGravityValue = value;
            world?.RefreshBody(this);
        }
    }

    public bool isKinematic
    {
        get => isKinematicValue;
        set
        {
            if (isKinematicValue == value)
                return;
            isKinematicValue = value;
            // A kinematic body moves by its velocity: one that was flying stops where it is made kinematic.
            if (value && body != null)
                body.Velocity = body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
            world?.RefreshBody(this);
        }
    }

    public RigidbodyConstraints constraints
    {
        get => constraintsValue;
        set
        {
            constraintsValue = value;
            world?.RefreshBody(this);
        }
    }

    public bool freezeRotation
    {
        get => (constraintsValue & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value
            ? constraintsValue | RigidbodyConstraints.FreezeRotation
            : constraintsValue & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>
    /// The body's resistance to turning about its own axes, the diagonal of its inertia tensor in mass times length
    /// squared. Unset, it follows from the colliders' shapes and the mass.
    /// </summary>
    public Vector3 inertiaTensor
    {
        get
        {
            if (inertiaOverride is { } fixedValue)
                return fixedValue;
            if (body == null)
                return Vector3.One;
            var inv = body.InverseInertia;
            return new Vector3(Invert(inv.M11), Invert(inv.M22), Invert(inv.M33));
        }
        set
        {
            inertiaOverride = Vector3.Max(Vector3.Abs(value), new Vector3(1e-6f));
            world?.RefreshBody(this);
        }
    }

    /// <summary>Goes back to the inertia that the colliders' shapes and the mass give.</summary>
    public void ResetInertiaTensor()
    {
        inertiaOverride = null;
        world?.RefreshBody(this);
    }

    internal Vector3? inertiaOverride;

    private static float Invert(float v) => v > 1e-12f ? 1f / v : float.PositiveInfinity;

    /// <summary>0 keeps no speed in a bounce, 1 keeps it all.</summary>
    public float bounciness
    {
        get => bouncinessValue;
        set
        {
            bouncinessValue = Math.Clamp(value, 0f, 1f);
            world?.RefreshBody(this);
        }
    }

    public float friction
    {
        get => frictionValue;
        set
        {
            frictionValue = MathF.Max(value, 0f);
            world?.RefreshBody(this);
        }
    }

    public Vector3 velocity
    {
        get => body == null ? Vector3.Zero : (Vector3)body.Velocity;
        set
        {
            if (body == null)
                return;
            body.Velocity = Collider.Convert(value);
            if (value != Vector3.Zero)
                body.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity
    {
        get => body == null ? Vector3.Zero : (Vector3)body.AngularVelocity;
        set
        {
            if (body == null)
                return;
            body.AngularVelocity = Collider.Convert(value);
            if (value != Vector3.Zero)
                body.SetActivationState(true);
        }
    }

    /// <summary>The body's place; setting it moves the body there at once, as a teleport.</summary>
    public new Vector3 position
    {
        get => body == null ? transform.position : (Vector3)body.Position;
        set
        {
            transform.position = value;
            world?.TeleportBody(this);
        }
    }

    public Quaternion rotation
    {
        get => body == null ? transform.rotation : (Quaternion)body.Orientation;
        set
        {
            transform.rotation = value;
            world?.TeleportBody(this);
        }
    }

    /// <summary>Moves the body to the position during the next step, pushing simulated bodies on the way.</summary>
    public void MovePosition(Vector3 target)
    {
        moveTarget = target;
        body?.SetActivationState(true);
    }

    /// <summary>Turns the body to the rotation during the next step.</summary>
    public void MoveRotation(Quaternion target)
    {
        rotateTarget = Quaternion.Normalize(target);
        body?.SetActivationState(true);
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematicValue || !float.IsFinite(force.X + force.Y + force.Z))
            return;
        pendingVelocity += mode switch
        {
            ForceMode.Force => force * (Clock.fixedDeltaTime / massValue),
            ForceMode.Acceleration => force * Clock.fixedDeltaTime,
            ForceMode.Impulse => force / massValue,
            _ => force,
        };
        MarkPending();
    }

    /// <summary>
    /// A push away from <paramref name="explosionPosition"/>, full at the centre and falling off linearly to nothing at
    /// <paramref name="explosionRadius"/>. The centre is taken <paramref name="upwardsModifier"/> lower, which tips the
    /// push upwards. It acts in one step.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var centre = explosionPosition - new Vector3(0, upwardsModifier, 0);
        var to = position - centre;
        var distance = to.Length();
        var falloff = explosionRadius > 0 ? 1f - distance / explosionRadius : (distance == 0 ? 1f : 0f);
        if (falloff <= 0)
            return;
        var direction = distance > 1e-6f ? to / distance : Vector3.UnitY;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    public void Sleep() => body?.SetActivationState(false);

    public void WakeUp() => body?.SetActivationState(true);

    public bool IsSleeping() => body == null || !body.IsActive;

    /// <summary>
    /// Moves the body out of every solid static collider of the layers it overlaps, by the shortest way, and returns
    /// how far it moved. A kinematic body calls this after it is placed.
    /// </summary>
    public Vector3 ResolveOverlaps(int layerMask) => world?.ResolveOverlaps(this, layerMask) ?? Vector3.Zero;

    private void MarkPending()
    {
        hasPending = true;
        body?.SetActivationState(true);
    }

    protected internal override void OnEnable() => gameObject.run.physics.AddBody(this);

    protected internal override void OnDisable() => world?.RemoveBody(this);
}
