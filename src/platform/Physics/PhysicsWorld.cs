using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Paydirt.Platform;

/// <summary>
/// The run's rigid-body world. Each run has its own, stepped on the run's thread in the deterministic mode, so equal
/// inputs give equal motion in any process. Before each step and each query it takes over every transform that
/// moved; after each step it writes moved bodies back, stops fast bodies short of solid statics, and raises trigger
/// and collision callbacks.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Solid shapes this close count as touching for collision callbacks.</summary>
    public const float contactDistance = 0.02f;

    /// <summary>Overlaps deeper than this are measured by the expanding polytope rather than the portal alone.</summary>
    private const float epaThreshold = 0.02f;

    internal readonly Run run;
    internal readonly World world;
    private readonly Dictionary<Shape, Collider> shapeOwners = new(ReferenceEqualityComparer.Instance);
    private readonly List<Collider> statics = [];
    // Static mesh colliders, whose meshes can change without their transforms doing so.
    private readonly List<MeshCollider> staticMeshes = [];
    // Set when a static collider's transform changed since the last sync; until then a query need not look at them all.
    private bool staticsMoved = true;
    private readonly List<Rigidbody> bodies = [];
    // Bodies whose transform, or a collider's, changed since the last sync.
    private readonly List<Rigidbody> movedBodies = [];
    private readonly List<Collider> dirtyShapes = [];
    private readonly uint[] layerMatrix = new uint[32];
    private readonly List<RigidBodyShape> shapeScratch = [];
    private int nextColliderId = 1;
    private Vector3 gravityValue = new(0, -9.81f, 0);

    /// <summary>Raised after a step for a simulated body whose centre left <see cref="worldBounds"/> or is no number.</summary>
    public event Action<Rigidbody>? strayed;

    /// <summary>Where simulated bodies belong; those outside are reported through <see cref="strayed"/>.</summary>
    public Bounds? worldBounds;

    public PhysicsWorld(Run run)
    {
        this.run = run;
        Array.Fill(layerMatrix, uint.MaxValue);
        rayPre = proxy => OwnerOf(proxy) is { isTrigger: false } c && (rayMask & (1 << c.gameObject.layer)) != 0;
        world = new World
        {
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = new LayerFilter(this),
            NarrowPhaseFilter = new TriangleEdgeCollisionFilter(),
            Gravity = Collider.Convert(gravityValue),
        };
    }

    public Vector3 gravity
    {
        get => gravityValue;
        set
        {
            gravityValue = value;
            world.Gravity = Collider.Convert(value);
        }
    }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if ((uint)a > 31 || (uint)b > 31)
            throw new ArgumentOutOfRangeException(nameof(a), "layers run from 0 to 31");
        if (ignore)
        {
            layerMatrix[a] &= ~(1u << b);
            layerMatrix[b] &= ~(1u << a);
        }
        else
        {
            layerMatrix[a] |= 1u << b;
            layerMatrix[b] |= 1u << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b) => (layerMatrix[a & 31] & (1u << (b & 31))) == 0;

    internal bool LayersMeet(int a, int b) => (layerMatrix[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>
    /// Lets the solver see only solid pairs whose layers meet, where one side moves and is awake; triggers push
    /// nothing. It also makes the contacts of the pairs it lets through, so it always answers no: a ball against a
    /// ball, a box or a capsule is measured directly, any other pair as the solver itself would.
    /// </summary>
    private sealed class LayerFilter(PhysicsWorld physics) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb)
                return false;
            var ba = sa.RigidBody;
            var bb = sb.RigidBody;
            if (ba == null || bb == null)
                return false;
            if (!ba.IsActive && !bb.IsActive || ba.MotionType != MotionType.Dynamic && bb.MotionType != MotionType.Dynamic)
                return false;
            if (physics.OwnerOf(sa) is not { isTrigger: false } a || physics.OwnerOf(sb) is not { isTrigger: false } b)
                return false;
            if (!physics.LayersMeet(a.gameObject.layer, b.gameObject.layer))
                return false;
            physics.Collide(sa, sb);
            return false;
        }
    }

    // The solver's own contact making for a pair, with the direct measure where there is one. The shape made first
    // is the pair's first side, as in the solver.
    private void Collide(RigidBodyShape sa, RigidBodyShape sb)
    {
        if (sb.ShapeId < sa.ShapeId)
            (sa, sb) = (sb, sa);
        var ba = sa.RigidBody;
        var bb = sb.RigidBody;
        if (Primitives.Measure(sa, sb, capsuleBox: false, out var pointA, out var pointB, out var normal, out var gap))
        {
            if (gap >= 0)
                return;
            JVector ja = Collider.Convert(pointA), jb = Collider.Convert(pointB), jn = Collider.Convert(normal);
            AddContact(sa, sb, ja, jb, jn);
            return;
        }
        ref var da = ref ba.Data;
        ref var db = ref bb.Data;
        if (!NarrowPhase.MprEpa(sa, sb, da.Orientation, db.Orientation, da.Position, db.Position,
                out var pa, out var pb, out var n, out var penetration))
            return;
        if (world.NarrowPhaseFilter is { } edges && !edges.Filter(sa, sb, ref pa, ref pb, ref n, ref penetration))
            return;
        var manifold = default(CollisionManifold);
        manifold.BuildManifold(sa, sb, pa, pb, n);
        var onA = manifold.ManifoldA;
        var onB = manifold.ManifoldB;
        for (var i = 0; i < manifold.Count; i++)
            AddContact(sa, sb, onA[i], onB[i], n);
    }

    // Contacts are made on this thread alone, so the arbiter needs none of the locks that guard the solver's own
    // making of them on many threads.
    private void AddContact(RigidBodyShape sa, RigidBodyShape sb, in JVector pointA, in JVector pointB, in JVector normal)
    {
        world.GetOrCreateArbiter(sa.ShapeId, sb.ShapeId, sa.RigidBody, sb.RigidBody, out var arbiter);
        ref var data = ref arbiter.Handle.Data;
        data.ResetMode();
        data.AddContact(pointA, pointB, normal);
    }

    /// <summary>The collider a shape belongs to: its static body's, its body's only one, or else looked up.</summary>
    internal Collider? OwnerOf(RigidBodyShape s)
    {
        switch (s.RigidBody?.Tag)
        {
            case Collider c:
                return c;
            case Rigidbody { colliders: [var only] }:
                return only;
            default:
                return shapeOwners.TryGetValue(s, out var found) ? found : null;
        }
    }

    internal Collider? OwnerOf(IDynamicTreeProxy proxy) => proxy is RigidBodyShape s ? OwnerOf(s) : null;

    // ---- registration ----

    internal void AddCollider(Collider c)
    {
        if (c.world != null)
            return;
        c.world = this;
        if (c.id == 0)
            c.id = nextColliderId++;
        c.shapeDirty = true;
        Attach(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.world != this)
            return;
        DropPairs(c);
        Detach(c);
        c.world = null;
    }

    /// <summary>Rebuilds a collider's shapes after it changed kind (solid or trigger) or owner.</summary>
    internal void Reattach(Collider c)
    {
        if (c.world != this)
            return;
        DropPairs(c);
        Detach(c);
        c.shapeDirty = true;
        Attach(c);
    }

    internal void StaticMoved() => staticsMoved = true;

    internal void BodyMoved(Rigidbody rb)
    {
        if (rb.syncQueued)
            return;
        rb.syncQueued = true;
        movedBodies.Add(rb);
    }

    // The transform carries the body or one of its colliders.
    private static void Carry(Transform t, Rigidbody rb)
    {
        if (t.body == rb)
        {
            t.bodyParts++;
            return;
        }
        t.body = rb;
        t.bodyParts = 1;
    }

    private static void Drop(Transform t, Rigidbody rb)
    {
        if (t.body == rb && --t.bodyParts == 0)
            t.body = null;
    }

    internal void MarkShapeDirty(Collider c)
    {
        if (c.world == this && !dirtyShapes.Contains(c))
            dirtyShapes.Add(c);
    }

    private void Attach(Collider c)
    {
        var rb = c.GetComponentInParent<Rigidbody>();
        if (rb != null && rb.world == this && c is not MeshCollider { convex: false })
        {
            c.owner = rb;
            c.body = rb.body;
            rb.colliders.Add(c);
            Carry(c.transform, rb);
            BodyMoved(rb);
            BuildShapes(c);
            RefreshMass(rb);
        }
        else
        {
            c.owner = null;
            var b = world.CreateRigidBody();
            b.MotionType = MotionType.Static;
            b.Tag = c;
            c.body = b;
            c.staticIndex = statics.Count;
            statics.Add(c);
            c.transform.staticColliders++;
            staticsMoved = true;
            if (c is MeshCollider mesh)
                staticMeshes.Add(mesh);
            BuildShapes(c);
            WakeAround(c);
        }
    }

    private void Detach(Collider c)
    {
        if (c.body == null)
            return;
        if (c.owner != null)
        {
            RemoveShapes(c);
            c.owner.colliders.Remove(c);
            Drop(c.transform, c.owner);
            RefreshMass(c.owner);
            c.owner = null;
        }
        else
        {
            WakeAround(c);
            RemoveShapes(c);
            world.Remove(c.body);
            var last = statics[^1];
            statics[c.staticIndex] = last;
            last.staticIndex = c.staticIndex;
            statics.RemoveAt(statics.Count - 1);
            c.staticIndex = -1;
            c.transform.staticColliders--;
            if (c is MeshCollider mesh)
                staticMeshes.Remove(mesh);
        }
        c.body = null;
        dirtyShapes.Remove(c);
    }

    private void RemoveShapes(Collider c)
    {
        foreach (var s in c.shapes)
            shapeOwners.Remove(s);
        if (c.shapes.Count > 0 && c.body != null)
            c.body.RemoveShapes(c.shapes, MassInertiaUpdateMode.Preserve);
        c.shapes.Clear();
    }

    /// <summary>Builds the collider's shapes where its transform is now.</summary>
    private void BuildShapes(Collider c)
    {
        var t = c.transform;
        var body = c.body!;
        if (c.owner == null)
        {
            MoveTo(body, t.position, t.rotation);
        }
        RemoveShapes(c);
        Vector3 offset;
        Quaternion turn;
        if (c.owner == null || c.gameObject == c.owner.gameObject)
        {
            offset = Vector3.Zero;
            turn = Quaternion.Identity;
        }
        else
        {
            var bt = c.owner.transform;
            offset = Vector3.Transform(t.position - bt.position, Quaternion.Inverse(bt.rotation));
            turn = Quaternion.Normalize(Quaternion.Inverse(bt.rotation) * t.rotation);
        }
        c.syncedScale = t.lossyScale;
        c.syncedChange = Settled(t);
        shapeScratch.Clear();
        c.BuildShapes(shapeScratch, c.syncedScale, offset, turn);
        foreach (var s in shapeScratch)
        {
            c.shapes.Add(s);
            shapeOwners[s] = c;
        }
        if (c.shapes.Count > 0)
            body.AddShapes(c.shapes, MassInertiaUpdateMode.Preserve);
        c.shapeDirty = false;
        c.detectStep = -1;
    }

    internal void AddBody(Rigidbody rb)
    {
        if (rb.world != null)
            return;
        rb.world = this;
        var b = world.CreateRigidBody();
        b.Tag = rb;
        rb.body = b;
        var t = rb.transform;
        b.Position = Collider.Convert(t.position);
        b.Orientation = t.rotation;
        rb.syncedChange = Settled(t);
        rb.activeIndex = bodies.Count;
        bodies.Add(rb);
        Carry(t, rb);
        BodyMoved(rb);
        ApplySettings(rb);
        // Colliders already on, under no nearer body, move onto this one.
        foreach (var c in rb.gameObject.GetComponentsInChildren<Collider>())
            if (c.world == this && c.GetComponentInParent<Rigidbody>() == rb && c.owner != rb)
                Reattach(c);
        RefreshMass(rb);
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.world != this)
            return;
        foreach (var c in rb.colliders.ToArray())
        {
            DropPairs(c);
            Detach(c);
            c.world = null;
        }
        rb.colliders.Clear();
        world.Remove(rb.body!);
        var last = bodies[^1];
        bodies[rb.activeIndex] = last;
        last.activeIndex = rb.activeIndex;
        bodies.RemoveAt(bodies.Count - 1);
        rb.activeIndex = -1;
        Drop(rb.transform, rb);
        rb.body = null;
        rb.world = null;
        rb.moveTarget = null;
        rb.rotateTarget = null;
        rb.hasPending = false;
        rb.pendingVelocity = Vector3.Zero;
        // Colliders that stay on become static where they are.
        foreach (var c in rb.gameObject.GetComponentsInChildren<Collider>())
            if (c.isActiveAndEnabled && c.world == null)
                AddCollider(c);
    }

    internal void RefreshBody(Rigidbody rb)
    {
        if (rb.world != this)
            return;
        ApplySettings(rb);
        RefreshMass(rb);
    }

    private void ApplySettings(Rigidbody rb)
    {
        var b = rb.body!;
        b.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.AffectedByGravity = rb.useGravity && !rb.isKinematic;
        var dt = Clock.fixedDeltaTime;
        b.Damping = (Math.Clamp(linearDamping + rb.drag * dt, 0f, 1f), Math.Clamp(angularDamping + rb.angularDrag * dt, 0f, 1f));
        b.DeactivationTime = TimeSpan.FromSeconds(deactivationSeconds);
        b.DeactivationThreshold = (deactivationAngular, deactivationLinear);
        b.Friction = rb.friction;
        b.Restitution = rb.bounciness;
        var axes = MotionAxes.All;
        var k = rb.constraints;
        if ((k & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((k & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((k & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((k & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((k & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((k & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        b.AllowedMotion = axes;
        b.SetActivationState(true);
    }

    private static void RefreshMass(Rigidbody rb)
    {
        if (rb.body == null || rb.isKinematic)
            return;
        if (rb.inertiaOverride is { } i)
        {
            var tensor = JSymmetricMatrix.CreateScale(i.X, i.Y, i.Z);
            rb.body.SetMassInertia(tensor, rb.mass, false);
        }
        else
            rb.body.SetMassInertia(rb.mass);
    }

    // Tuned so that a pile of balls comes to rest and sleeps within a few seconds.
    private const float linearDamping = 0.004f;
    private const float angularDamping = 0.04f;
    private const float deactivationSeconds = 0.5f;
    private const float deactivationLinear = 0.2f;
    private const float deactivationAngular = 1.0f;

    // ---- keeping up with transforms ----

    /// <summary>Takes over every transform and collider change since the last look.</summary>
    internal void SyncForQuery()
    {
        for (var i = dirtyShapes.Count - 1; i >= 0; i--)
        {
            var c = dirtyShapes[i];
            dirtyShapes.RemoveAt(i);
            if (c.world != this)
                continue;
            if (c.owner == null)
                WakeAround(c);
            BuildShapes(c);
            if (c.owner != null)
                RefreshMass(c.owner);
            else
                WakeAround(c);
        }
        if (staticsMoved)
        {
            staticsMoved = false;
            for (var i = 0; i < statics.Count; i++)
                SyncStatic(statics[i]);
        }
        else
        {
            for (var i = 0; i < staticMeshes.Count; i++)
                SyncStatic(staticMeshes[i]);
        }
        // A body that moved again while it was being taken over is queued anew and taken over in this same pass.
        for (var i = 0; i < movedBodies.Count; i++)
        {
            var rb = movedBodies[i];
            rb.syncQueued = false;
            if (rb.world == this && rb.body != null)
                SyncBody(rb);
        }
        movedBodies.Clear();
    }

    private void SyncBody(Rigidbody rb)
    {
        if (rb.transform.changeCount != rb.syncedChange)
            TeleportBody(rb);
        foreach (var c in rb.colliders)
        {
            var t = c.transform;
            if (t.changeCount == c.syncedChange)
                continue;
            if (t.lossyScale != c.syncedScale)
            {
                BuildShapes(c);
                RefreshMass(rb);
            }
            else
                c.syncedChange = Settled(t);
        }
    }

    /// <summary>Takes over a static collider's moved transform or changed mesh.</summary>
    private void SyncStatic(Collider c)
    {
        var t = c.transform;
        var meshChanged = c is MeshCollider mc && (mc.sharedMesh?.version ?? -1) != mc.syncedMeshVersion;
        if (t.changeCount == c.syncedChange && !meshChanged)
            return;
        var scale = t.lossyScale;
        WakeAround(c);
        if (scale != c.syncedScale || meshChanged)
            BuildShapes(c);
        else
        {
            MoveTo(c.body!, t.position, t.rotation);
            c.syncedChange = Settled(t);
            c.detectStep = -1;
        }
        WakeAround(c);
    }

    /// <summary>
    /// The transform's change count once its world placement is brought up to date: a transform left out of date
    /// does not count its ancestors' later moves.
    /// </summary>
    private static int Settled(Transform t)
    {
        _ = t.position;
        return t.changeCount;
    }

    internal void TeleportBody(Rigidbody rb)
    {
        if (rb.body == null)
            return;
        var t = rb.transform;
        MoveTo(rb.body, t.position, t.rotation);
        rb.syncedChange = Settled(t);
        rb.body.SetActivationState(true);
    }

    /// <summary>
    /// Sets a body's place and turn. Each of the two moves the body's shapes in the tree, so a part that stays as it
    /// was is left alone; the body is still moved once, which wakes it and drops its old contacts.
    /// </summary>
    private static void MoveTo(JBody body, Vector3 position, Quaternion rotation)
    {
        if ((Quaternion)body.Orientation == rotation)
            body.Position = Collider.Convert(position);
        else if ((Vector3)body.Position == position)
            body.Orientation = rotation;
        else
        {
            body.Position = Collider.Convert(position);
            body.Orientation = rotation;
        }
    }

    private readonly List<IDynamicTreeProxy> wakeScratch = [];

    /// <summary>Wakes the bodies around a static collider that appears, moves or goes.</summary>
    private void WakeAround(Collider c)
    {
        if (c.shapes.Count == 0)
            return;
        var box = UnionBox(c);
        box.Min -= new JVector(contactDistance);
        box.Max += new JVector(contactDistance);
        wakeScratch.Clear();
        world.DynamicTree.Query(wakeScratch, box);
        foreach (var p in wakeScratch)
            if (p is RigidBodyShape { RigidBody: { } b } && b.MotionType == MotionType.Dynamic && !b.IsActive)
                b.SetActivationState(true);
    }

    private static JBoundingBox UnionBox(Collider c)
    {
        var box = c.shapes[0].WorldBoundingBox;
        for (var i = 1; i < c.shapes.Count; i++)
        {
            var other = c.shapes[i].WorldBoundingBox;
            JBoundingBox.CreateMerged(box, other, out box);
        }
        return box;
    }

    internal Bounds BoundsOf(Collider c)
    {
        if (c.shapes.Count == 0)
            return new Bounds(c.transform.position, Vector3.Zero);
        var box = UnionBox(c);
        return Bounds.FromMinMax(box.Min, box.Max);
    }

    public void Dispose() => world.Dispose();
}
