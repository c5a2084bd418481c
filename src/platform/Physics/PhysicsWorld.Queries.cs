using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Paydirt.Platform;

// Queries: rays, overlaps and push-out. They see every collider as it is now and ignore triggers.
public sealed partial class PhysicsWorld
{
    /// <summary>A ray that starts this far behind a face, or on it, still hits it.</summary>
    public const float rayBackOff = 0.02f;

    private readonly List<IDynamicTreeProxy> queryScratch = [];
    private readonly List<RaycastHit> hitScratch = [];
    internal readonly List<RaycastHit> rayResults = [];

    private int rayMask;
    private int queryPass;
    private readonly DynamicTree.RayCastFilterPre rayPre;
    // From inside a shape Jitter hits at once with no normal: the ray started deep inside, so it ignores it.
    private readonly DynamicTree.RayCastFilterPost rayPost =
        result => result.Normal.X != 0 || result.Normal.Y != 0 || result.Normal.Z != 0;

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        SyncForQuery();
        var len = direction.Length();
        if (len < 1e-9f || !float.IsFinite(len) || !(maxDistance >= 0))
            return false;
        var dir = direction / len;
        // Start a little behind the origin, so that a face just behind it still counts.
        var start = origin - dir * rayBackOff;
        var reach = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance + rayBackOff;
        rayMask = layerMask;
        if (!world.DynamicTree.RayCast(Collider.Convert(start), Collider.Convert(dir), reach, rayPre, rayPost,
                out var proxy, out var normal, out var lambda))
            return false;
        hit = new RaycastHit
        {
            point = start + dir * lambda,
            normal = Vector3.Normalize(normal),
            distance = MathF.Max(lambda - rayBackOff, 0f),
            collider = OwnerOf(proxy!)!,
        };
        return true;
    }

    internal int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> into)
    {
        hitScratch.Clear();
        CollectRay(origin, direction, maxDistance, layerMask);
        hitScratch.Sort((x, y) => x.distance.CompareTo(y.distance));
        into.AddRange(hitScratch);
        return hitScratch.Count;
    }

    private void CollectRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        SyncForQuery();
        var len = direction.Length();
        if (len < 1e-9f || !float.IsFinite(len) || !(maxDistance >= 0))
            return;
        var dir = direction / len;
        var start = origin - dir * rayBackOff;
        var o = Collider.Convert(start);
        var d = Collider.Convert(dir);
        var reach = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance + rayBackOff;
        queryScratch.Clear();
        world.DynamicTree.Query(queryScratch, o, d);
        foreach (var p in queryScratch)
        {
            if (p is not RigidBodyShape s || OwnerOf(s) is not { } c)
                continue;
            if (c.isTrigger || (layerMask & (1 << c.gameObject.layer)) == 0)
                continue;
            if (!s.RayCast(o, d, out var n, out var lambda) || lambda > reach)
                continue;
            if (n.X == 0 && n.Y == 0 && n.Z == 0)
                continue;
            var distance = MathF.Max(lambda - rayBackOff, 0f);
            var h = new RaycastHit
            {
                point = start + dir * lambda,
                normal = Vector3.Normalize(n),
                distance = distance,
                collider = c,
            };
            hitScratch.Add(h);
        }
    }

    /// <summary>
    /// The colliders that the query shape overlaps; <paramref name="ballRadius"/>, above zero when the shape is a
    /// ball, lets a ball against a ball, a box or a capsule be measured directly.
    /// </summary>
    internal int Overlap<T>(in T support, Quaternion orientation, Vector3 position, JBoundingBox box, int layerMask,
        Collider[]? into, List<Collider>? list, bool anyOnly, float ballRadius = 0) where T : ISupportMappable
    {
        SyncForQuery();
        queryScratch.Clear();
        world.DynamicTree.Query(queryScratch, box);
        var mark = ++queryPass;
        var count = 0;
        JQuaternion q = orientation;
        var pos = Collider.Convert(position);
        foreach (var p in queryScratch)
        {
            if (p is not RigidBodyShape s || OwnerOf(s) is not { } c)
                continue;
            if (c.isTrigger || (layerMask & (1 << c.gameObject.layer)) == 0)
                continue;
            // A collider already found needs no look at its other shapes.
            if (c.queryMark == mark || JBoundingBox.Disjoint(box, s.WorldBoundingBox))
                continue;
            if (ballRadius > 0 && Primitives.BallTouches(position, ballRadius, s, out var touches))
            {
                if (!touches)
                    continue;
            }
            else if (!NarrowPhase.Overlap(support, s, q, s.RigidBody.Orientation, pos, s.RigidBody.Position))
                continue;
            c.queryMark = mark;
            if (anyOnly)
                return 1;
            if (into != null)
            {
                // A full array keeps the earliest-made colliders, so that which ones come back does not hang on
                // the tree's walk order either.
                if (count >= into.Length)
                {
                    KeepEarliest(into, c);
                    continue;
                }
                into[count] = c;
            }
            else
                list!.Add(c);
            count++;
        }
        // Hits come in the order the colliders were made, not in the tree's walk order, which differs between
        // processes.
        if (into != null)
            Array.Sort(into, 0, count, colliderOrder);
        else
            list?.Sort(list.Count - count, count, colliderOrder);
        return count;
    }

    private static void KeepEarliest(Collider[] into, Collider c)
    {
        if (into.Length == 0)
            return;
        var latest = 0;
        for (var i = 1; i < into.Length; i++)
            if (into[i].id > into[latest].id)
                latest = i;
        if (c.id < into[latest].id)
            into[latest] = c;
    }

    private static readonly ColliderOrder colliderOrder = new();

    private sealed class ColliderOrder : IComparer<Collider>
    {
        public int Compare(Collider? x, Collider? y) => x!.id.CompareTo(y!.id);
    }

    /// <summary>How far and which way <paramref name="c"/> must move to stop overlapping <paramref name="other"/>.</summary>
    internal bool ComputePenetration(Collider c, Collider other, out Vector3 direction, out float distance)
    {
        SyncForQuery();
        direction = default;
        distance = 0;
        var found = false;
        foreach (var sa in c.shapes)
            foreach (var sb in other.shapes)
            {
                var ba = sa.RigidBody;
                var bb = sb.RigidBody;
                if (!NarrowPhase.MprEpa(sa, sb, ba.Orientation, bb.Orientation, ba.Position, bb.Position,
                        out _, out _, out var n, out var depth, epaThreshold) || depth <= 0)
                    continue;
                if (depth <= distance)
                    continue;
                distance = depth;
                // Jitter's normal points from A into B; A leaves the other way.
                direction = -Vector3.Normalize(n);
                found = true;
            }
        return found;
    }

    /// <summary>
    /// Pushes the body out of solid statics: where it is bound by <see cref="Rigidbody.MovePosition"/> when a move is
    /// pending, else where it stands.
    /// </summary>
    internal Vector3 ResolveOverlaps(Rigidbody rb, int layerMask)
    {
        SyncForQuery();
        var b = rb.body;
        if (b == null)
            return Vector3.Zero;
        Vector3 start = rb.moveTarget ?? (Vector3)b.Position;
        var at = start;
        var q = b.Orientation;
        for (var iteration = 0; iteration < 4; iteration++)
        {
            var moved = false;
            JVector shift = Collider.Convert(at - (Vector3)b.Position);
            foreach (var c in rb.colliders)
            {
                if (c.isTrigger || c.shapes.Count == 0)
                    continue;
                var box = UnionBox(c);
                box.Min += shift;
                box.Max += shift;
                queryScratch.Clear();
                world.DynamicTree.Query(queryScratch, box);
                foreach (var p in queryScratch)
                {
                    if (p is not RigidBodyShape s || OwnerOf(s) is not { } o)
                        continue;
                    if (o.owner != null || o.isTrigger || (layerMask & (1 << o.gameObject.layer)) == 0)
                        continue;
                    if (!LayersMeet(c.gameObject.layer, o.gameObject.layer))
                        continue;
                    foreach (var sa in c.shapes)
                    {
                        JVector pa = Collider.Convert(at);
                        if (!NarrowPhase.MprEpa(sa, s, q, s.RigidBody.Orientation, pa, s.RigidBody.Position,
                                out _, out _, out var n, out var depth, epaThreshold) || depth <= 1e-4f)
                            continue;
                        // Jitter's normal points from the first shape into the second: leave the other way.
                        at -= Vector3.Normalize(n) * depth;
                        moved = true;
                    }
                }
            }
            if (!moved)
                break;
        }
        var total = at - start;
        if (total == Vector3.Zero)
            return total;
        if (rb.moveTarget != null)
            rb.moveTarget = at;
        else
        {
            b.Position = Collider.Convert(at);
            var t = rb.transform;
            t.position = at;
            rb.syncedChange = Settled(t);
        }
        return total;
    }
}
