using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Paydirt.Platform;

/// <summary>
/// A shape that takes part in contacts, triggers and queries. Without a <see cref="Rigidbody"/> on its object or an
/// ancestor it is static, and follows its transform whenever that moves. A trigger takes part in no query and pushes
/// nothing; it reports what overlaps it.
/// </summary>
public abstract class Collider : Component
{
    private bool isTriggerValue;

    internal PhysicsWorld? world;
    internal int id;
    /// <summary>The body whose shapes these are: the attached rigid body's, or one of its own when static.</summary>
    internal Jitter2.Dynamics.RigidBody? body;
    internal Rigidbody? owner;
    internal readonly List<RigidBodyShape> shapes = [];
    internal bool shapeDirty = true;
    internal int syncedChange = -1;
    internal Vector3 syncedScale;
    internal int detectStep = -1;
    // The last look around a moving collider that took this one for a neighbour.
    internal int neighbourMark = -1;
    // The last overlap query that found this collider.
    internal int queryMark = -1;
    internal int staticIndex = -1;
    internal int hears;
    internal int hearsCount = -1;

    /// <summary>Reports overlaps instead of pushing; ignored by queries.</summary>
    public bool isTrigger
    {
        get => isTriggerValue;
        set
        {
            if (isTriggerValue == value)
                return;
            isTriggerValue = value;
            world?.Reattach(this);
        }
    }

    /// <summary>The rigid body that moves this collider, or null for a static one.</summary>
    public Rigidbody? attachedRigidbody => owner;

    /// <summary>The world-space box around the collider as it is now; empty when it is off.</summary>
    public Bounds bounds
    {
        get
        {
            if (world == null)
                return new Bounds(transform.position, Vector3.Zero);
            world.SyncForQuery();
            return world.BoundsOf(this);
        }
    }

    protected internal override void OnEnable() => gameObject.run.physics.AddCollider(this);

    protected internal override void OnDisable() => world?.RemoveCollider(this);

    /// <summary>Marks the shape changed; the world rebuilds it before the next step or query.</summary>
    protected void ShapeChanged()
    {
        shapeDirty = true;
        world?.MarkShapeDirty(this);
    }

    /// <summary>Builds the Jitter shapes in the body's frame, scaled, then turned and moved by the collider's place in it.</summary>
    internal abstract void BuildShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 offset, Quaternion rotation);

    internal static RigidBodyShape Place(RigidBodyShape shape, Vector3 translation, Quaternion rotation)
    {
        if (translation.LengthSquared() < 1e-12f && rotation.IsIdentity)
            return shape;
        JMatrix m = JMatrix.CreateFromQuaternion(rotation);
        return new TransformedShape(shape, Convert(translation), m);
    }

    internal static JVector Convert(Vector3 v) => new(v.X, v.Y, v.Z);

    internal static float Positive(float v) => MathF.Max(MathF.Abs(v), 1e-4f);

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, both in the object's space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 centerValue;
    private Vector3 sizeValue = Vector3.One;

    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            ShapeChanged();
        }
    }

    public Vector3 size
    {
        get => sizeValue;
        set
        {
            sizeValue = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        var s = sizeValue * scale;
        var box = new BoxShape(Positive(s.X), Positive(s.Y), Positive(s.Z));
        into.Add(Place(box, offset + Vector3.Transform(centerValue * scale, rotation), rotation));
    }
}

/// <summary>A ball of <see cref="radius"/> around <see cref="center"/>; the radius grows with the largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;

    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            ShapeChanged();
        }
    }

    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        var sphere = new SphereShape(Positive(radiusValue * MaxAbs(scale)));
        into.Add(Place(sphere, offset + Vector3.Transform(centerValue * scale, rotation), Quaternion.Identity));
    }
}

/// <summary>
/// A capsule around <see cref="center"/>: <see cref="height"/> from end to end, caps included, along the axis
/// <see cref="direction"/> (0 x, 1 y, 2 z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;
    private float heightValue = 2f;
    private int directionValue = 1;

    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            ShapeChanged();
        }
    }

    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            ShapeChanged();
        }
    }

    public float height
    {
        get => heightValue;
        set
        {
            heightValue = value;
            ShapeChanged();
        }
    }

    public int direction
    {
        get => directionValue;
        set
        {
            directionValue = Math.Clamp(value, 0, 2);
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        var along = directionValue switch
        {
            0 => MathF.Abs(scale.X),
            2 => MathF.Abs(scale.Z),
            _ => MathF.Abs(scale.Y),
        };
        var across = directionValue switch
        {
            0 => MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)),
            2 => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)),
            _ => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)),
        };
        var r = Positive(radiusValue * across);
        var length = MathF.Max(heightValue * along - 2 * r, 0f);
        var capsule = new CapsuleShape(r, length);
        // Jitter's capsule runs along y.
        var turn = directionValue switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
            _ => Quaternion.Identity,
        };
        into.Add(Place(capsule, offset + Vector3.Transform(centerValue * scale, rotation), rotation * turn));
    }
}

/// <summary>
/// The triangles of a mesh, for static scenery such as the ground and the pit walls: rays see only the front faces.
/// A <see cref="convex"/> one is the hull of the mesh's points instead, and may ride on a body, as broken pieces do.
/// Rebuilt whenever the mesh changes.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? meshValue;
    private bool convexValue;
    internal int syncedMeshVersion = -1;

    /// <summary>Collides as the hull of the mesh's points; the only kind that a rigid body can carry.</summary>
    public bool convex
    {
        get => convexValue;
        set
        {
            if (convexValue == value)
                return;
            convexValue = value;
            world?.Reattach(this);
        }
    }

    public Mesh? sharedMesh
    {
        get => meshValue;
        set
        {
            meshValue = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        var mesh = meshValue;
        syncedMeshVersion = mesh?.version ?? -1;
        if (mesh == null || mesh.vertices.Length == 0 || mesh.released)
            return;
        var vertices = new JVector[mesh.vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = Convert(offset + Vector3.Transform(mesh.vertices[i] * scale, rotation));
        if (convexValue)
        {
            // The hull is built around its own centre, which the narrow phase takes for a point inside it.
            var centre = JVector.Zero;
            foreach (var v in vertices)
                centre += v;
            centre *= 1f / vertices.Length;
            for (var i = 0; i < vertices.Length; i++)
                vertices[i] -= centre;
            into.Add(new TransformedShape(new PointCloudShape(vertices), centre));
            return;
        }
        var count = 0;
        foreach (var s in mesh.submeshes)
            count += s.Length / 3 * 3;
        if (count == 0)
            return;
        var indices = new int[count];
        var w = 0;
        // A mirroring scale turns the winding over; keep the front faces in front.
        var flip = scale.X * scale.Y * scale.Z < 0;
        foreach (var s in mesh.submeshes)
            for (var i = 0; i + 2 < s.Length; i += 3)
            {
                indices[w++] = s[i];
                indices[w++] = flip ? s[i + 2] : s[i + 1];
                indices[w++] = flip ? s[i + 1] : s[i + 2];
            }
        var tm = TriangleMesh.Create<JVector>(vertices, indices, true);
        for (var i = 0; i < tm.Indices.Length; i++)
            into.Add(new MeshTriangle(tm, i));
    }
}

/// <summary>One point where two colliders touch.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, float separation);

/// <summary>A contact reported to both sides: what is touched, from the receiver's point of view.</summary>
public sealed class Collision
{
    public Collider collider { get; internal set; } = null!;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    /// <summary>The other side's velocity relative to the receiver's.</summary>
    public Vector3 relativeVelocity { get; internal set; }
    public int contactCount => 1;
    internal ContactPoint contact;

    /// <summary>The contact: the point between the two, the normal pointing from the other side to the receiver.</summary>
    public ContactPoint GetContact(int index) =>
        index == 0 ? contact : throw new ArgumentOutOfRangeException(nameof(index));
}
