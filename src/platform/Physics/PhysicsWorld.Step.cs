/*
 * Moves the world forward by dt and brings bodies and transforms back into agreement. Step is the
 * way in; after the solver has run it calls StopShort for each awake dynamic body, which uses
 * CastSolidStatic to look for a static on the path just travelled. The loops over bodies match
 * oldCentres by index, so the list must not change between them. Outside code, the strays handler
 * and the contact callbacks, therefore runs only after those loops.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Paydirt.Platform;

// One step: take over moved transforms, apply forces and moves, simulate, stop fast bodies short of solid statics,
// write bodies back to their transforms, report strays, then raise contacts.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Refilled in each step, so growing it needs no copy of the old values.
    /// </summary>
    private Vector3[] oldCentres = new Vector3[64];
    private readonly List<Rigidbody> strays = [];

    /// <summary>Bodies that moved farther than this in one step are checked against solid statics.</summary>
    private const float fastMove = 0.05f;

    /// <summary>
    /// Needs dt above zero, as pending moves and turns are divided by it.
    /// </summary>
    internal void Step(float dt)
    {
        SyncForQuery();
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.body!;
            if (rb.hasPending)
            {
                b.Velocity = b.Velocity + Collider.Convert(rb.pendingVelocity);
                rb.pendingVelocity = Vector3.Zero;
                rb.hasPending = false;
            }
            // The speed that covers the way in one step: 0.1 to go at a dt of 0.02 gives 5. It
            // replaces any pending velocity added just above, and lets the solver see the body as
            // moving.
            if (rb.moveTarget is { } target)
                b.Velocity = Collider.Convert((target - (Vector3)b.Position) / dt);
            if (rb.rotateTarget is { } turn)
            {
                var delta = turn * Quaternion.Inverse(b.Orientation);
                // A quaternion and its negative are the same rotation, but a negative W would take
                // the long way round: -0.5 means 240 degrees, flipped to 0.5 it is 120.
                if (delta.W < 0)
                    delta = -delta;
                // Rounding can carry W slightly past 1, where Acos would return NaN.
                var angle = 2 * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
                var axis = new Vector3(delta.X, delta.Y, delta.Z);
                var len = axis.Length();
                b.AngularVelocity = len > 1e-6f ? Collider.Convert(axis / len * (angle / dt)) : JVector.Zero;
            }
        }

        if (oldCentres.Length < bodies.Count)
            oldCentres = new Vector3[bodies.Count * 2];
        for (var i = 0; i < bodies.Count; i++)
            oldCentres[i] = bodies[i].body!.Position;

        world.Step(dt, false);

        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.body!;
            // Placed exactly on the target, whatever the solver made of the move, and stopped so
            // that it does not coast on in the next step.
            if (rb.moveTarget is { } target)
            {
                b.Position = Collider.Convert(target);
                b.Velocity = JVector.Zero;
                rb.moveTarget = null;
            }
            if (rb.rotateTarget is { } turn)
            {
                b.Orientation = turn;
                b.AngularVelocity = JVector.Zero;
                rb.rotateTarget = null;
            }
            // Comes after the target is applied, so a dynamic body sent somewhere by a move is
            // checked for statics in between as well.
            if (b.MotionType == MotionType.Dynamic && b.IsActive)
                StopShort(rb, oldCentres[i]);
        }

        strays.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.body!;
            if (!b.IsActive && b.MotionType != MotionType.Kinematic)
                continue;
            Vector3 p = b.Position;
            var simulated = b.MotionType == MotionType.Dynamic;
            // The sum is not finite as soon as one coordinate is not, which catches any kind of
            // body. The bounds apply to dynamic bodies alone.
            if (!float.IsFinite(p.X + p.Y + p.Z) || simulated && worldBounds is { } wb && !wb.Contains(p))
            {
                strays.Add(rb);
                continue;
            }
            var t = rb.transform;
            if (p != t.position || (Quaternion)b.Orientation != t.rotation)
                t.SetPositionAndRotation(p, b.Orientation);
            rb.syncedChange = Settled(t);
        }
        foreach (var rb in strays)
        {
            // The handler of an earlier stray may have taken this body out of the world.
            if (rb.world != this)
                continue;
            if (strayed == null)
            {
                // Nothing takes strays: keep the body where it last was, still and asleep.
                rb.body!.Position = Collider.Convert(rb.transform.position);
                rb.body.Velocity = rb.body.AngularVelocity = JVector.Zero;
                rb.body.SetActivationState(false);
                continue;
            }
            try
            {
                strayed(rb);
            }
            catch (Exception e)
            {
                run.log.Exception(e);
            }
        }

        DetectContacts();
    }

    /// <summary>A fast body whose path crossed a solid static goes back just short of where it crossed.</summary>
    private void StopShort(Rigidbody rb, Vector3 from)
    {
        var b = rb.body!;
        Vector3 to = b.Position;
        var move = to - from;
        var length = move.Length();
        if (length < fastMove)
            return;
        var dir = move / length;
        var layer = rb.gameObject.layer;
        // Only the path of the centre is cast, not the whole shape.
        if (!CastSolidStatic(from, dir, length, layer, out var distance, out var normal))
            return;
        // Stops 0.01 before the face: a hit at 0.3 puts the body at 0.29, and one at 0.005 puts it
        // back where it started.
        var back = MathF.Max(distance - 0.01f, 0f);
        b.Position = Collider.Convert(from + dir * back);
        Vector3 v = b.Velocity;
        var into = Vector3.Dot(v, normal);
        // Only motion into the face is changed. At 10 straight in with a bounciness of 0.5, into
        // is -10 and 15 is added along the normal, leaving 5 outwards; with 0 the body just slides
        // along.
        if (into < 0)
            b.Velocity = Collider.Convert(v - normal * (into * (1 + rb.bounciness)));
    }

    private readonly List<IDynamicTreeProxy> rayScratch = [];

    /// <summary>The nearest front face of a solid static collider along the segment, for bodies of the layer.</summary>
    private bool CastSolidStatic(Vector3 origin, Vector3 dir, float length, int layer, out float distance, out Vector3 normal)
    {
        distance = float.MaxValue;
        normal = default;
        rayScratch.Clear();
        var o = Collider.Convert(origin);
        var d = Collider.Convert(dir);
        // Only what the segment's box meets: an endless ray through a pile would gather every ball in it.
        var end = origin + dir * length;
        // Min and Max are taken per axis because the path may run towards the negative side.
        var box = new JBoundingBox(Collider.Convert(Vector3.Min(origin, end)), Collider.Convert(Vector3.Max(origin, end)));
        world.DynamicTree.Query(rayScratch, box);
        var found = false;
        foreach (var p in rayScratch)
        {
            if (p is not RigidBodyShape s || OwnerOf(s) is not { } c)
                continue;
            if (c.owner != null || c.isTrigger || !LayersMeet(layer, c.gameObject.layer))
                continue;
            // With dir of unit length, lambda is a distance and can be compared with length and
            // with the nearest hit so far.
            if (!s.RayCast(o, d, out var n, out var lambda) || lambda > length || lambda >= distance)
                continue;
            if (n.X == 0 && n.Y == 0 && n.Z == 0)
                continue;
            distance = lambda;
            normal = n;
            found = true;
        }
        return found;
    }
}
