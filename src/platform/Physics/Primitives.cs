using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Paydirt.Platform;

/// <summary>
/// Direct measures between a ball and a ball, a box or a capsule, between a capsule and a box, and whether two boxes
/// overlap, in place of the general convex test that would otherwise walk their support points. They follow the
/// convex test's convention: the normal points from the first shape towards the second, each point is the one on its
/// own shape nearest the other (or deepest inside it), and the gap is their distance along the normal, below zero
/// where they overlap.
/// </summary>
internal static class Primitives
{
    /// <summary>Shapes closer than this touch, as the general test takes them to: a unit standing on a trigger is in it.</summary>
    public const float touching = 1e-4f;

    internal enum Kind
    {
        Other,
        Ball,
        Box,
        Capsule,
    }

    // A shape as it stands in the world: its centre, and for a box or a capsule its axes and half extents (a
    // capsule's half length along its y axis sits in half.Y).
    internal struct Placed
    {
        public Kind kind;
        public Vector3 centre;
        public Vector3 x, y, z;
        public Vector3 half;
        public float radius;
    }

    /// <summary>Where the shape stands now, when it is a ball, a box or a capsule.</summary>
    public static bool Place(RigidBodyShape shape, out Placed placed)
    {
        placed = default;
        var body = shape.RigidBody;
        if (body == null)
            return false;
        var inner = shape;
        Quaternion q = body.Orientation;
        placed.centre = body.Position;
        var turned = false;
        JMatrix turn = default;
        if (shape is TransformedShape t)
        {
            inner = t.OriginalShape;
            Vector3 offset = t.Translation;
            if (offset != Vector3.Zero)
                placed.centre += Vector3.Transform(offset, q);
            turn = t.Transformation;
            turned = !turn.Equals(JMatrix.Identity);
        }
        switch (inner)
        {
            case SphereShape sphere:
                placed.kind = Kind.Ball;
                placed.radius = sphere.Radius;
                return true;
            case BoxShape box:
                placed.kind = Kind.Box;
                placed.half = (Vector3)box.Size * 0.5f;
                break;
            case CapsuleShape capsule:
                placed.kind = Kind.Capsule;
                placed.radius = capsule.Radius;
                placed.half = new Vector3(0, capsule.Length * 0.5f, 0);
                break;
            default:
                return false;
        }
        // The body's axes, from its turn, and then the shape's own turn on the body.
        float xx = q.X * q.X, yy = q.Y * q.Y, zz = q.Z * q.Z;
        float xy = q.X * q.Y, xz = q.X * q.Z, yz = q.Y * q.Z;
        float wx = q.W * q.X, wy = q.W * q.Y, wz = q.W * q.Z;
        var x = new Vector3(1 - 2 * (yy + zz), 2 * (xy + wz), 2 * (xz - wy));
        var y = new Vector3(2 * (xy - wz), 1 - 2 * (xx + zz), 2 * (yz + wx));
        var z = new Vector3(2 * (xz + wy), 2 * (yz - wx), 1 - 2 * (xx + yy));
        if (turned)
        {
            placed.x = x * turn.M11 + y * turn.M21 + z * turn.M31;
            placed.y = x * turn.M12 + y * turn.M22 + z * turn.M32;
            placed.z = x * turn.M13 + y * turn.M23 + z * turn.M33;
        }
        else
        {
            placed.x = x;
            placed.y = y;
            placed.z = z;
        }
        return true;
    }

    /// <summary>
    /// Measures the two shapes where their bodies stand, when one is a ball and the other a ball, a box or a capsule,
    /// or, with <paramref name="capsuleBox"/>, when they are a capsule and a box; false for any other pair, which the
    /// general test measures. A capsule against a box gives only the deepest point, where the general test would
    /// give the solver a whole face of them.
    /// </summary>
    public static bool Measure(RigidBodyShape a, RigidBodyShape b, bool capsuleBox, out Vector3 pointA,
        out Vector3 pointB, out Vector3 normal, out float gap)
    {
        pointA = pointB = normal = default;
        gap = 0;
        return Place(a, out var pa) && Place(b, out var pb)
            && Measure(pa, pb, capsuleBox, out pointA, out pointB, out normal, out gap);
    }

    /// <summary>The same, for shapes already placed.</summary>
    public static bool Measure(in Placed pa, in Placed pb, bool capsuleBox, out Vector3 pointA, out Vector3 pointB,
        out Vector3 normal, out float gap)
    {
        pointA = pointB = normal = default;
        gap = 0;
        if (pa.kind == Kind.Ball)
            return BallAgainst(pa, pb, out pointA, out pointB, out normal, out gap);
        if (pb.kind == Kind.Ball)
        {
            if (!BallAgainst(pb, pa, out pointB, out pointA, out normal, out gap))
                return false;
            normal = -normal;
            return true;
        }
        if (!capsuleBox)
            return false;
        if (pa.kind == Kind.Capsule && pb.kind == Kind.Box)
        {
            CapsuleBox(pa, pb, out pointA, out pointB, out normal, out gap);
            return true;
        }
        if (pa.kind == Kind.Box && pb.kind == Kind.Capsule)
        {
            CapsuleBox(pb, pa, out pointB, out pointA, out normal, out gap);
            normal = -normal;
            return true;
        }
        return false;
    }

    // The capsule meets the box where its axis comes nearest, or goes deepest: the signed distance from a box grows
    // convexly along any line, so a golden-section search along the axis finds that point, and the capsule there is
    // a ball against the box.
    private static void CapsuleBox(in Placed capsule, in Placed box, out Vector3 pointA, out Vector3 pointB,
        out Vector3 normal, out float gap)
    {
        var start = capsule.centre - capsule.y * capsule.half.Y;
        var along = capsule.y * (2 * capsule.half.Y);
        const float golden = 0.618034f;
        float lo = 0, hi = 1;
        var x1 = hi - golden * (hi - lo);
        var x2 = lo + golden * (hi - lo);
        var f1 = SignedDistance(start + along * x1, box);
        var f2 = SignedDistance(start + along * x2, box);
        for (var i = 0; i < 24; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - golden * (hi - lo);
                f1 = SignedDistance(start + along * x1, box);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + golden * (hi - lo);
                f2 = SignedDistance(start + along * x2, box);
            }
        }
        // The ends themselves, which the search only comes near.
        var t = (lo + hi) * 0.5f;
        var best = SignedDistance(start + along * t, box);
        var atStart = SignedDistance(start, box);
        var atEnd = SignedDistance(start + along, box);
        if (atStart < best)
        {
            t = 0;
            best = atStart;
        }
        if (atEnd < best)
            t = 1;
        BallBox(start + along * t, capsule.radius, box, out pointA, out pointB, out normal, out gap);
    }

    private static float SignedDistance(Vector3 point, in Placed box)
    {
        var d = point - box.centre;
        var local = new Vector3(Vector3.Dot(d, box.x), Vector3.Dot(d, box.y), Vector3.Dot(d, box.z));
        var q = Vector3.Abs(local) - box.half;
        var outside = Vector3.Max(q, Vector3.Zero).Length();
        var inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside;
    }

    /// <summary>
    /// Whether a ball at <paramref name="centre"/> touches the shape, when that is a ball, a box or a capsule; false
    /// for any other shape, which the general test measures.
    /// </summary>
    public static bool BallTouches(Vector3 centre, float radius, RigidBodyShape shape, out bool touches)
    {
        touches = false;
        if (!Place(shape, out var other))
            return false;
        var ball = new Placed { kind = Kind.Ball, centre = centre, radius = radius };
        if (!BallAgainst(ball, other, out _, out _, out _, out var gap))
            return false;
        touches = gap <= touching;
        return true;
    }

    private static bool BallAgainst(in Placed ball, in Placed other, out Vector3 pointA, out Vector3 pointB,
        out Vector3 normal, out float gap)
    {
        switch (other.kind)
        {
            case Kind.Ball:
                Balls(ball.centre, ball.radius, other.centre, other.radius, out pointA, out pointB, out normal, out gap);
                return true;
            case Kind.Capsule:
                {
                    // The ball meets the ball swept along the capsule's axis at the point nearest its centre.
                    var along = Math.Clamp(Vector3.Dot(ball.centre - other.centre, other.y), -other.half.Y, other.half.Y);
                    Balls(ball.centre, ball.radius, other.centre + other.y * along, other.radius, out pointA, out pointB,
                        out normal, out gap);
                    return true;
                }
            case Kind.Box:
                BallBox(ball.centre, ball.radius, other, out pointA, out pointB, out normal, out gap);
                return true;
            default:
                pointA = pointB = normal = default;
                gap = 0;
                return false;
        }
    }

    private static void Balls(Vector3 ca, float ra, Vector3 cb, float rb, out Vector3 pointA, out Vector3 pointB,
        out Vector3 normal, out float gap)
    {
        var between = cb - ca;
        var distance = between.Length();
        // Centres that coincide give no way apart: take up, as the contact pass always has.
        normal = distance > 1e-6f ? between / distance : Vector3.UnitY;
        gap = distance - ra - rb;
        pointA = ca + normal * ra;
        pointB = cb - normal * rb;
    }

    private static void BallBox(Vector3 centre, float radius, in Placed box, out Vector3 pointA, out Vector3 pointB,
        out Vector3 normal, out float gap)
    {
        var d = centre - box.centre;
        var local = new Vector3(Vector3.Dot(d, box.x), Vector3.Dot(d, box.y), Vector3.Dot(d, box.z));
        var nearest = Vector3.Clamp(local, -box.half, box.half);
        var outside = local - nearest;
        var distance = outside.Length();
        if (distance > 1e-6f)
        {
            // Outside: the box's nearest point is on a face, an edge or a corner.
            pointB = box.centre + box.x * nearest.X + box.y * nearest.Y + box.z * nearest.Z;
            normal = (pointB - centre) / distance;
            gap = distance - radius;
            pointA = centre + normal * radius;
            return;
        }
        // Inside: the ball leaves through the nearest face.
        var room = box.half - Vector3.Abs(local);
        Vector3 face;
        float depth;
        if (room.X <= room.Y && room.X <= room.Z)
        {
            face = local.X < 0 ? -box.x : box.x;
            depth = room.X;
        }
        else if (room.Y <= room.Z)
        {
            face = local.Y < 0 ? -box.y : box.y;
            depth = room.Y;
        }
        else
        {
            face = local.Z < 0 ? -box.z : box.z;
            depth = room.Z;
        }
        normal = -face;
        gap = -(radius + depth);
        pointA = centre - face * radius;
        pointB = centre + face * depth;
    }
    /// <summary>
    /// Whether two boxes overlap, by the separating axis test; false when either shape is no box, which the general
    /// test then measures.
    /// </summary>
    public static bool BoxesOverlap(RigidBodyShape a, RigidBodyShape b, out bool overlap)
    {
        overlap = false;
        return Place(a, out var pa) && Place(b, out var pb) && BoxesOverlap(pa, pb, out overlap);
    }

    /// <summary>The same, for shapes already placed.</summary>
    public static bool BoxesOverlap(in Placed a, in Placed b, out bool overlap)
    {
        overlap = false;
        if (a.kind != Kind.Box || b.kind != Kind.Box)
            return false;
        overlap = !Apart(a, b);
        return true;
    }

    // Some axis, among the faces of either box and the crossings of their edges, keeps the boxes apart.
    private static bool Apart(in Placed a, in Placed b)
    {
        var d = b.centre - a.centre;
        ReadOnlySpan<Vector3> axesA = [a.x, a.y, a.z];
        ReadOnlySpan<Vector3> axesB = [b.x, b.y, b.z];
        for (var i = 0; i < 3; i++)
            if (ApartAlong(axesA[i], d, a, b) || ApartAlong(axesB[i], d, a, b))
                return true;
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                // Parallel edges give no axis of their own: the face axes have covered them.
                if (axis.LengthSquared() > 1e-6f && ApartAlong(axis, d, a, b))
                    return true;
            }
        return false;
    }

    private static bool ApartAlong(Vector3 axis, Vector3 d, in Placed a, in Placed b)
    {
        var reachA = a.half.X * MathF.Abs(Vector3.Dot(a.x, axis)) + a.half.Y * MathF.Abs(Vector3.Dot(a.y, axis))
            + a.half.Z * MathF.Abs(Vector3.Dot(a.z, axis));
        var reachB = b.half.X * MathF.Abs(Vector3.Dot(b.x, axis)) + b.half.Y * MathF.Abs(Vector3.Dot(b.y, axis))
            + b.half.Z * MathF.Abs(Vector3.Dot(b.z, axis));
        return MathF.Abs(Vector3.Dot(d, axis)) - (reachA + reachB) > touching * axis.Length();
    }
}
