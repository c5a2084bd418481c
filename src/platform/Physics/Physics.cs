using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Paydirt.Platform;

/// <summary>What a ray hit.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;
    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
    public readonly Transform? transform => collider?.transform;
}

/// <summary>
/// Queries against the current run's physics world. They see every collider as it is now and ignore triggers. A ray
/// that starts on a face, or just behind it, hits that face; one that starts deeper inside a collider ignores it.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;
    public const int IgnoreRaycastLayer = 2;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    private static PhysicsWorld world => Run.Current.physics;

    public static Vector3 gravity
    {
        get => world.gravity;
        set => world.gravity = value;
    }

    /// <summary>Where simulated bodies belong; one whose centre leaves it after a step is reported as a stray.</summary>
    public static Bounds? worldBounds
    {
        get => world.worldBounds;
        set => world.worldBounds = value;
    }

    /// <summary>
    /// Hears each simulated body that left <see cref="worldBounds"/> or whose place is no number, after the step. With
    /// no listener such a body is held still and asleep where it last was.
    /// </summary>
    public static event Action<Rigidbody> strayed
    {
        add => world.strayed += value;
        remove => world.strayed -= value;
    }

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        world.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => world.GetIgnoreLayerCollision(layerA, layerB);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        world.Raycast(origin, direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        world.Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        var list = new List<RaycastHit>();
        world.RaycastAll(origin, direction, maxDistance, layerMask, list);
        return [.. list];
    }

    /// <summary>The hits along the ray, nearest first, as many as fit; returns how many were written.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var w = world;
        w.rayResults.Clear();
        w.RaycastAll(origin, direction, maxDistance, layerMask, w.rayResults);
        var n = Math.Min(results.Length, w.rayResults.Count);
        w.rayResults.CopyTo(0, results, 0, n);
        return n;
    }

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers)
    {
        var list = new List<Collider>();
        Sphere(position, radius, layerMask, null, list, false);
        return [.. list];
    }

    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers) =>
        Sphere(position, radius, layerMask, results, null, false);

    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers) =>
        Sphere(position, radius, layerMask, null, null, true) > 0;

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers)
    {
        var list = new List<Collider>();
        Box(center, halfExtents, orientation, layerMask, null, list, false);
        return [.. list];
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) =>
        OverlapBox(center, halfExtents, Quaternion.Identity);

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation,
        int layerMask = AllLayers) =>
        Box(center, halfExtents, orientation, layerMask, results, null, false);

    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = DefaultRaycastLayers) =>
        Box(center, halfExtents, orientation, layerMask, null, null, true) > 0;

    /// <summary>
    /// Whether the two colliders, as they stand, overlap; if so the way and distance that takes the first out of the
    /// second by the shortest path.
    /// </summary>
    public static bool ComputePenetration(Collider colliderA, Collider colliderB, out Vector3 direction, out float distance) =>
        world.ComputePenetration(colliderA, colliderB, out direction, out distance);

    private static int Sphere(Vector3 position, float radius, int layerMask, Collider[]? into, List<Collider>? list, bool any)
    {
        var r = MathF.Max(radius, 1e-5f);
        var support = new SupportPrimitives.Sphere(r);
        var box = new JBoundingBox(Collider.Convert(position - new Vector3(r)), Collider.Convert(position + new Vector3(r)));
        return world.Overlap(support, Quaternion.Identity, position, box, layerMask, into, list, any, ballRadius: r);
    }

    private static int Box(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, Collider[]? into,
        List<Collider>? list, bool any)
    {
        var h = Vector3.Abs(halfExtents);
        var support = SupportPrimitives.CreateBox(Collider.Convert(h));
        var reach = Vector3.Zero;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            reach = Vector3.Max(reach, Vector3.Abs(Vector3.Transform(corner, orientation)));
        }
        var box = new JBoundingBox(Collider.Convert(center - reach), Collider.Convert(center + reach));
        return world.Overlap(support, orientation, center, box, layerMask, into, list, any);
    }
}
