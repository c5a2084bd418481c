/*
 * Works out after each step which colliders touch, and calls the trigger and collision methods of
 * the behaviours on both sides. DetectContacts gathers the colliders that may have moved and takes
 * their neighbours from the tree; Consider has Touch measure each couple and creates or refreshes
 * its Pair. Pairs not refreshed while a side moved have ended. What happened is queued in events,
 * and Dispatch hands it out through Tell once the pair list is settled. The detectStep stamps on
 * colliders and pairs carry the state from pass to pass, so body positions must be final before a
 * pass begins.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Paydirt.Platform;

// Triggers and collision callbacks come from our own pass over the tree after each step, not from the solver: the
// solver reports nothing between a kinematic body and a static one, nor for shapes that are close but apart. A pair
// whose sides both rest (asleep or static) keeps its state without a test and raises no stay until one moves.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Pairs are pooled, so Consider has to set each field that a former use may have left behind.
    /// </summary>
    private sealed class Pair
    {
        public Collider a = null!, b = null!;
        public bool trigger;
        /// <summary>
        /// True from creation until the end of the same pass, where it picks Enter over Stay.
        /// </summary>
        public bool fresh;
        public bool resting;
        /// <summary>
        /// The detectStep of the last pass that confirmed the pair; an older number means it was
        /// not found touching this time.
        /// </summary>
        public int seen;
        /// <summary>
        /// Its place in pairList, kept up to date so that RemovePair needs no search.
        /// </summary>
        public int index;
        /// <summary>
        /// The same two objects are handed to the callbacks in each pass and refilled by Consider,
        /// so a behaviour that holds on to one will see its values change.
        /// </summary>
        public readonly Collision forA = new(), forB = new();
    }

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>
    /// Holds the same pairs as pairList: this one finds a pair by its key, the list is walked by
    /// index. Consider adds to both and RemovePair takes from both.
    /// </summary>
    private readonly Dictionary<long, Pair> pairs = [];
    private readonly List<Pair> pairList = [];
    private readonly Stack<Pair> pairPool = new();
    private readonly List<(Pair pair, Phase phase)> events = [];
    private readonly List<Collider> moving = [];
    private readonly List<IDynamicTreeProxy> contactScratch = [];
    private readonly List<Collider> neighbours = [];
    private static readonly Comparison<Collider> byId = (x, y) => x.id.CompareTo(y.id);
    /// <summary>
    /// Number of the current pass. A collider stamped with it counts as moving in this pass; a
    /// stamp of -1 asks for a static to be looked at once.
    /// </summary>
    private int detectStep;
    /// <summary>
    /// Goes up once per moving collider, so old marks go stale by themselves and need no clearing.
    /// </summary>
    private int neighbourPass;

    /// <summary>
    /// The lower id goes into the high half, so both orders give one key: ids 3 and 7 make 3 * 2^32
    /// + 7 either way. The uint cast keeps a sign from spilling into the high half.
    /// </summary>
    private static long Key(Collider a, Collider b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    private void DetectContacts()
    {
        detectStep++;
        moving.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.body!;
            // Kinematic bodies take part even when inactive; other bodies only while awake.
            if (!b.IsActive && b.MotionType != MotionType.Kinematic)
                continue;
            foreach (var c in rb.colliders)
                moving.Add(c);
        }
        // A static joins only when DropPairs has set its stamp to -1. The stamp given below ends
        // that, so it is looked at for one pass and then rests again.
        for (var i = 0; i < statics.Count; i++)
            if (statics[i].detectStep == -1)
                moving.Add(statics[i]);
        // All stamps must be set before the first query, because the loop below reads the stamps
        // of neighbours whose own turn has not come.
        foreach (var c in moving)
            c.detectStep = detectStep;

        foreach (var c in moving)
        {
            if (c.shapes.Count == 0)
                continue;
            var box = UnionBox(c);
            // Solids count as touching within contactDistance, so the search box has to reach that
            // much farther on each side.
            box.Min -= new JVector(contactDistance);
            box.Max += new JVector(contactDistance);
            contactScratch.Clear();
            world.DynamicTree.Query(contactScratch, box);
            // The tree's walk order is not the same from one process to the next: take the neighbours in the
            // order they were made, so that contacts, and what the game does with them, come out alike.
            neighbours.Clear();
            var mark = ++neighbourPass;
            var listensToTriggers = Listens(c, true);
            var listensToCollisions = Listens(c, false);
            var layer = c.gameObject.layer;
            for (var i = 0; i < contactScratch.Count; i++)
            {
                if (contactScratch[i] is not RigidBodyShape s || OwnerOf(s) is not { } o || o == c)
                    continue;
                // Two moving colliders find each other twice, and the lower id takes the pair:
                // with 3 and 7 both moving, 3 considers 7 and 7 skips 3. A resting neighbour is
                // taken whatever its id. The mark drops further shapes of a collider already met.
                if (o.detectStep == detectStep && o.id < c.id || o.neighbourMark == mark)
                    continue;
                // Marked before the filters, so a collider turned down here is not checked again
                // for its other shapes.
                o.neighbourMark = mark;
                // Pairs that could never touch are left out here, before the sort, rather than one by one later.
                if (c.owner == null && o.owner == null || c.owner != null && c.owner == o.owner)
                    continue;
                if (!LayersMeet(layer, o.gameObject.layer))
                    continue;
                var trigger = c.isTrigger || o.isTrigger;
                if (!(trigger ? listensToTriggers : listensToCollisions) && !Listens(o, trigger))
                    continue;
                neighbours.Add(o);
            }
            neighbours.Sort(byId);
            foreach (var o in neighbours)
                Consider(c, o);
        }

        // Walked backwards because RemovePair moves the last pair into the gap, and that one has
        // been handled already.
        for (var i = pairList.Count - 1; i >= 0; i--)
        {
            var p = pairList[i];
            if (p.seen == detectStep)
                continue;
            if (p.a.detectStep != detectStep && p.b.detectStep != detectStep)
            {
                // Both sides at rest: the pair holds, and says nothing until one of them moves again.
                p.seen = detectStep;
                p.resting = true;
                continue;
            }
            // The pair leaves the list now but goes to the pool only at the end of Dispatch, as
            // the event still needs it. Exits are queued before any enter or stay of this pass.
            events.Add((p, Phase.Exit));
            RemovePair(p);
        }
        foreach (var p in pairList)
        {
            if (!p.resting)
                events.Add((p, p.fresh ? Phase.Enter : Phase.Stay));
            p.fresh = false;
            p.resting = false;
        }
        Dispatch();
    }

    /// <summary>
    /// Tests run from cheap to costly, with Touch last. When Touch fails for a known pair, its seen
    /// number stays old, and that is what makes DetectContacts raise the exit.
    /// </summary>
    private void Consider(Collider c, Collider o)
    {
        if (c.owner != null && c.owner == o.owner)
            return;
        if (c.owner == null && o.owner == null)
            return;
        if (!LayersMeet(c.gameObject.layer, o.gameObject.layer))
            return;
        var trigger = c.isTrigger || o.isTrigger;
        if (!Listens(c, trigger) && !Listens(o, trigger))
            return;
        var key = Key(c, o);
        if (pairs.TryGetValue(key, out var existing) && existing.seen == detectStep)
            return;
        if (!Touch(c, o, trigger, out var point, out var normal, out var separation))
            return;
        var pair = existing;
        if (pair == null)
        {
            pair = pairPool.Count > 0 ? pairPool.Pop() : new Pair();
            // The trigger hears first; between two solids, the older collider.
            var cFirst = c.isTrigger != o.isTrigger ? c.isTrigger : c.id < o.id;
            pair.a = cFirst ? c : o;
            pair.b = cFirst ? o : c;
            pair.trigger = trigger;
            pair.fresh = true;
            // Read before the Add, when the count still equals the place the pair is about to get.
            pair.index = pairList.Count;
            pairList.Add(pair);
            pairs.Add(key, pair);
        }
        pair.seen = detectStep;
        // Touch measured from c to o, but the pair may hold them the other way round. For a ball c
        // resting on a floor o the normal comes back pointing down; if the ball is side a, it is
        // told the reverse, up.
        var forA = pair.a == c;
        pair.forA.collider = pair.b;
        pair.forB.collider = pair.a;
        // The normal points from the other side towards the receiver.
        var n = forA ? -normal : normal;
        pair.forA.contact = new ContactPoint(point, n, separation);
        pair.forB.contact = new ContactPoint(point, -n, separation);
        var va = VelocityOf(pair.a);
        var vb = VelocityOf(pair.b);
        // The other side's velocity as seen by the receiver: a ball falling at -5 onto a static is
        // told +5, the static -5.
        pair.forA.relativeVelocity = vb - va;
        pair.forB.relativeVelocity = va - vb;
    }

    /// <summary>
    /// A collider without a body counts as standing still; spin is left out.
    /// </summary>
    private static Vector3 VelocityOf(Collider c) => c.owner?.body is { } b ? b.Velocity : Vector3.Zero;

    /// <summary>Whether two colliders overlap (triggers) or come within the contact distance (solids).</summary>
    private static bool Touch(Collider c, Collider o, bool trigger, out Vector3 point, out Vector3 normal, out float separation)
    {
        point = default;
        normal = default;
        // Starts at the largest value so that the first measured gap wins. For triggers the out
        // values stay at these defaults, even when the result is true.
        separation = float.MaxValue;
        var found = false;
        foreach (var sa in c.shapes)
        {
            var ba = sa.RigidBody;
            var qa = ba.Orientation;
            var pa = ba.Position;
            var simpleA = Primitives.Place(sa, out var placedA);
            foreach (var sb in o.shapes)
            {
                // Growing one of the two boxes is enough to let through shapes up to
                // contactDistance apart.
                if (JBoundingBox.Disjoint(Grow(sa.WorldBoundingBox), sb.WorldBoundingBox))
                    continue;
                var bb = sb.RigidBody;
                var qb = bb.Orientation;
                var pb = bb.Position;
                Primitives.Placed placedB = default;
                var simple = simpleA && Primitives.Place(sb, out placedB);
                // The return value says whether the couple could be decided here, and overlap
                // holds the answer. If it could not, the couple falls through to Measure and then
                // to NarrowPhase.
                if (simple && trigger && Primitives.BoxesOverlap(placedA, placedB, out var overlap))
                {
                    if (overlap)
                        return true;
                    continue;
                }
                if (simple && Primitives.Measure(placedA, placedB, capsuleBox: true, out var nearA, out var nearB, out var way, out var gap))
                {
                    // The commonest pairs, balls and capsules against what they meet, are measured directly.
                    if (gap > (trigger ? Primitives.touching : contactDistance))
                        continue;
                    // A trigger hears only that the shapes overlap, never where or how deep.
                    if (trigger)
                        return true;
                    found = true;
                    // Over all couples of shapes the smallest separation is kept, with its own
                    // point and normal.
                    if (gap < separation)
                    {
                        separation = gap;
                        point = (nearA + nearB) * 0.5f;
                        normal = way;
                    }
                    continue;
                }
                // True means the shapes are apart, which settles it for a trigger. False leads on
                // to the overlap case below.
                if (NarrowPhase.Distance(sa, sb, qa, qb, pa, pb, out var ptA, out var ptB, out var nrm, out var dist))
                {
                    if (trigger || dist > contactDistance || dist >= separation)
                        continue;
                    separation = dist;
                    point = (Vector3)(ptA + ptB) * 0.5f;
                    normal = nrm;
                    found = true;
                    continue;
                }
                // A trigger hears only that the shapes overlap, never where or how deep: no need to measure.
                if (trigger)
                    return true;
                if (!NarrowPhase.MprEpa(sa, sb, qa, qb, pa, pb, out ptA, out ptB, out nrm, out var depth, epaThreshold))
                {
                    // Shapes exactly touching: no depth to measure, so take the way from one centre to the other.
                    var ca = sa.WorldBoundingBox.Center;
                    var cb = sb.WorldBoundingBox.Center;
                    ptA = ptB = (ca + cb) * 0.5f;
                    var between = (Vector3)(cb - ca);
                    // Centres that coincide give no direction and would normalize to NaN, so up is
                    // used instead.
                    nrm = Collider.Convert(between.LengthSquared() > 1e-12f ? Vector3.Normalize(between) : Vector3.UnitY);
                    depth = 0;
                }
                // Depth is stored as a negative separation: an overlap of 0.02 becomes -0.02 and
                // beats a gap of 0.01 found earlier.
                if (-depth < separation)
                {
                    separation = -depth;
                    point = (Vector3)(ptA + ptB) * 0.5f;
                    normal = nrm;
                }
                found = true;
            }
        }
        return found;
    }

    private static JBoundingBox Grow(JBoundingBox box)
    {
        box.Min -= new JVector(contactDistance);
        box.Max += new JVector(contactDistance);
        return box;
    }

    private void RemovePair(Pair p)
    {
        // The key is built from both sides, so a and b must still be set. The last pair then fills
        // the gap: removing place 1 of 5 moves the pair from 4 to 1. Pooling is left to the
        // caller.
        pairs.Remove(Key(p.a, p.b));
        var last = pairList[^1];
        pairList[p.index] = last;
        last.index = p.index;
        pairList.RemoveAt(pairList.Count - 1);
    }

    /// <summary>A collider switched off leaves its pairs without a word.</summary>
    private void DropPairs(Collider c)
    {
        for (var i = pairList.Count - 1; i >= 0; i--)
        {
            var p = pairList[i];
            if (p.a != c && p.b != c)
                continue;
            RemovePair(p);
            // Blanked in place, not removed, since Dispatch may be partway through the list.
            // Dispatch skips a blank, so the pair is neither told nor pooled a second time.
            for (var e = 0; e < events.Count; e++)
                if (events[e].pair == p)
                    events[e] = (null!, Phase.Exit);
            pairPool.Push(p);
        }
        c.detectStep = -1;
    }

    private void Dispatch()
    {
        // Counted by index because a callback can lead to DropPairs, which writes into events and
        // would break an enumerator.
        for (var i = 0; i < events.Count; i++)
        {
            var (p, phase) = events[i];
            if (p == null)
                continue;
            var a = p.a;
            var b = p.b;
            if (p.trigger)
            {
                Tell(a, phase, b, null);
                Tell(b, phase, a, null);
            }
            else
            {
                Tell(a, phase, null, p.forA);
                Tell(b, phase, null, p.forB);
            }
        }
        // Only ended pairs go back, and only after the last callback; the others are still in
        // pairList.
        foreach (var (p, phase) in events)
            if (p != null && phase == Phase.Exit)
                pairPool.Push(p);
        events.Clear();
    }

    private readonly List<Behaviour> receivers = [];

    /// <summary>
    /// Exactly one of other and collision is set. A non-null other means a trigger, and that alone
    /// picks the filter and the set of methods.
    /// </summary>
    private void Tell(Collider self, Phase phase, Collider? other, Collision? collision)
    {
        // A side none of whose behaviours hears this kind of contact has nothing to call.
        if (self.destroyed || !Listens(self, other != null))
            return;
        receivers.Clear();
        self.gameObject.GetComponents(receivers);
        if (self.owner != null && self.owner.gameObject != self.gameObject)
            self.owner.gameObject.GetComponents(receivers);
        foreach (var r in receivers)
        {
            // Checked just before each call, since an earlier receiver may have destroyed this one
            // or switched its object off.
            if (r.destroyed || !r.gameObject.activeInHierarchy)
                continue;
            // Caught per receiver, so that one failing behaviour does not keep the rest from
            // hearing or leave events uncleared.
            try
            {
                if (other != null)
                {
                    if (phase == Phase.Enter)
                        r.OnTriggerEnter(other);
                    else if (phase == Phase.Stay)
                        r.OnTriggerStay(other);
                    else
                        r.OnTriggerExit(other);
                }
                else if (phase == Phase.Enter)
                    r.OnCollisionEnter(collision!);
                else if (phase == Phase.Stay)
                    r.OnCollisionStay(collision!);
                else
                    r.OnCollisionExit(collision!);
            }
            catch (Exception e)
            {
                run.log.Exception(e);
            }
        }
    }

    [Flags]
    private enum Hears
    {
        None = 0,
        Triggers = 1,
        Collisions = 2,
    }

    /// <summary>
    /// Reflection is slow, so its answer is kept per type and shared by all worlds. Should two
    /// threads look up one type at once, both get the same answer.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Hears> hearsByType = new();

    private static bool Listens(Collider c, bool trigger)
    {
        var go = c.gameObject;
        // Null when the collider sits on the body's own object, so that its components are not
        // counted twice.
        var carrier = c.owner != null && c.owner.gameObject != go ? c.owner.gameObject : null;
        // What the objects' behaviours hear, looked up again whenever a component comes or goes.
        var count = go.allComponents.Count + (carrier?.allComponents.Count ?? 0);
        if (count != c.hearsCount)
        {
            c.hears = (int)(ObjectHears(go) | (carrier != null ? ObjectHears(carrier) : Hears.None));
            c.hearsCount = count;
        }
        return (c.hears & (int)(trigger ? Hears.Triggers : Hears.Collisions)) != 0;
    }

    /// <summary>
    /// Inactive behaviours are counted too; Tell is where activity is checked.
    /// </summary>
    private static Hears ObjectHears(GameObject go)
    {
        var found = Hears.None;
        var list = go.allComponents;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Behaviour b && !b.destroyed)
                found |= hearsByType.GetOrAdd(b.GetType(), FindHears);
        return found;
    }

    private static Hears FindHears(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var found = Hears.None;
        // An override is declared by a type other than Behaviour. One flag covers all three
        // methods, so a type that overrides only OnTriggerExit is also called for enter and stay,
        // where the base method runs.
        foreach (var name in new[] { nameof(Behaviour.OnTriggerEnter), nameof(Behaviour.OnTriggerStay), nameof(Behaviour.OnTriggerExit) })
            if (type.GetMethod(name, flags, [typeof(Collider)])?.DeclaringType != typeof(Behaviour))
                found |= Hears.Triggers;
        foreach (var name in new[] { nameof(Behaviour.OnCollisionEnter), nameof(Behaviour.OnCollisionStay), nameof(Behaviour.OnCollisionExit) })
            if (type.GetMethod(name, flags, [typeof(Collision)])?.DeclaringType != typeof(Behaviour))
                found |= Hears.Collisions;
        return found;
    }
}
