/*
 * Compares the quick shape measures in Primitives with Jitter's general NarrowPhase routines on
 * the same pairs. Put places a shape on a body of its own in the world, and Same measures a pair
 * both ways and compares gap, normal and points within small tolerances. The yes-or-no overlap
 * methods are compared with NarrowPhase.Overlap directly. The world is never stepped, so shapes
 * stay exactly where they were put, even when they overlap, and leftovers from earlier cases have
 * no effect on a pair.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Platform.Physics;

/// <summary>
/// The direct measures of balls, capsules and boxes against the general convex test they stand in for: the same
/// normal, gap and points, for shapes apart, touching at a face, an edge or a corner, and sunk deep inside.
/// </summary>
public sealed class DirectMeasureTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a world is not shared
    /// between cases, and Dispose releases it after each one.
    /// </summary>
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Gives the shape a body of its own, because the general routines need a position and an
    /// orientation, and the callers read both back through shape.RigidBody. The same shape is
    /// returned so that calls can be nested.
    /// </summary>
    private RigidBodyShape Put(RigidBodyShape shape, Vector3 at, Quaternion turn)
    {
        var body = world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = Collider.Convert(at);
        body.Orientation = turn;
        return shape;
    }

    /// <summary>
    /// Turned about all three axes, so that a mix-up between world axes and a box's own axes shows
    /// up as a wrong result.
    /// </summary>
    private static readonly Quaternion tilted = Quaternion.Normalize(Quaternion.CreateFromYawPitchRoll(0.7f, 0.4f, -0.3f));

    // Where a ball of radius 0.15 stands against a 1 x 0.5 x 0.8 box at the origin, in the box's own frame.
    public static TheoryData<string, Vector3> BallPlaces => new()
    {
        { "apart, over a face", new Vector3(0.2f, 0.45f, 0.1f) },
        { "apart, off an edge", new Vector3(0.62f, 0.35f, 0.1f) },
        { "apart, off a corner", new Vector3(0.6f, 0.37f, 0.5f) },
        { "sunk into a face", new Vector3(-0.1f, 0.32f, 0.2f) },
        { "sunk into an edge", new Vector3(0.55f, 0.3f, -0.1f) },
        { "sunk into a corner", new Vector3(0.56f, 0.3f, 0.45f) },
        { "centre inside, nearest the top", new Vector3(0.1f, 0.2f, 0f) },
        { "centre inside, nearest a side", new Vector3(-0.45f, 0f, 0.1f) },
    };

    /// <summary>
    /// The box's half sizes are 0.5, 0.25 and 0.4. A ball centred at y = 0.45 over the top is
    /// therefore 0.45 - 0.25 - 0.15 = 0.05 away. With its centre inside at y = 0.2, the way out
    /// through the top is 0.05 plus the radius, a gap of -0.2.
    /// </summary>
    [Theory]
    [MemberData(nameof(BallPlaces))]
    public void A_ball_against_a_box_measures_as_the_general_test_does(string place, Vector3 local)
    {
        foreach (var turn in new[] { Quaternion.Identity, tilted })
        {
            var box = Put(new BoxShape(1f, 0.5f, 0.8f), Vector3.Zero, turn);
            // The place is given in the box's frame, so it is turned along with the box: both
            // rounds have the same relative layout and differ only in the world axes.
            var ball = Put(new SphereShape(0.15f), Vector3.Transform(local, turn), Quaternion.Identity);
            Same(place, ball, box);
            // Swapping the pair must swap the points and reverse the normal, which Same checks
            // against the general test called in the same order.
            Same(place + ", box first", box, ball);
            // A ball as a query, as an overlap test asks it.
            var centre = (Vector3)ball.RigidBody.Position;
            var general = NarrowPhase.Overlap(new SupportPrimitives.Sphere(0.15f), box, JQuaternion.Identity,
                box.RigidBody.Orientation, Collider.Convert(centre), box.RigidBody.Position);
            // The returned bool says whether the method can judge this kind of shape, and the
            // answer itself comes through the out parameter. Both need checking, since a false
            // return would leave no answer to compare.
            Assert.True(Primitives.BallTouches(centre, 0.15f, box, out var touches), place);
            Assert.True(general == touches, $"{place}: the general test says {general}");
        }
    }

    [Fact]
    public void Balls_capsules_and_shapes_set_off_their_bodies_measure_as_the_general_test_does()
    {
        var capsule = Put(new CapsuleShape(0.35f, 0.6f), new Vector3(0, 1, 0), tilted);
        Same("ball beside a capsule's side", Put(new SphereShape(0.2f), new Vector3(0.5f, 1.1f, 0.1f), Quaternion.Identity), capsule);
        // The place is found along the capsule's tilted axis and then moved by the capsule's own
        // position. The cap's centre is 0.3 up that axis, so the gap is 0.75 - 0.3 - 0.35 - 0.2 =
        // -0.1.
        Same("ball sunk into a capsule's cap", Put(new SphereShape(0.2f), Vector3.Transform(new Vector3(0, 0.75f, 0), tilted) + new Vector3(0, 1, 0), Quaternion.Identity), capsule);
        Same("ball against ball, apart", Put(new SphereShape(0.3f), new Vector3(3, 0, 0), Quaternion.Identity),
            Put(new SphereShape(0.2f), new Vector3(3.4f, 0.2f, 0.1f), Quaternion.Identity));
        Same("ball against ball, sunk", Put(new SphereShape(0.3f), new Vector3(5, 0, 0), Quaternion.Identity),
            Put(new SphereShape(0.2f), new Vector3(5.3f, 0.1f, 0f), Quaternion.Identity));
        // A collider set off its body, or turned on it, gives a placed shape.
        var placedBox = Put(new TransformedShape(new BoxShape(0.6f, 0.4f, 0.4f), new JVector(0.2f, 0.3f, 0f),
            JMatrix.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f))), new Vector3(8, 0, 0), tilted);
        // The shape's offset is in its body's frame, so the body's tilt has to be applied to it
        // before the ball's centre is known.
        var placedBall = Put(new TransformedShape(new SphereShape(0.15f), new JVector(0, 0.1f, 0.2f)), new Vector3(8.1f, 0.5f, 0.1f), tilted);
        Same("placed ball against a placed box", placedBall, placedBox);
    }

    /// <summary>
    /// The capsules have radius 0.3 and a straight part of 0.6, so an upright one reaches 0.6 below
    /// its centre. At y = 0.96 its foot is at 0.36, which is 0.11 above the box's top at 0.25. Laid
    /// flat at y = 0.5 it reaches down to 0.2, a gap of -0.05.
    /// </summary>
    public static TheoryData<string, Vector3, float> CapsulePlaces => new()
    {
        { "standing on a box, apart", new Vector3(0.1f, 0.96f, 0f), 0f },
        { "foot sunk into a box's top", new Vector3(0.1f, 0.9f, 0.2f), 0f },
        { "leaning past an edge", new Vector3(0.75f, 0.8f, 0f), 0.6f },
        { "lying across a box, sunk", new Vector3(0.1f, 0.5f, 0f), MathF.PI / 2 },
    };

    [Theory]
    [MemberData(nameof(CapsulePlaces))]
    public void A_capsule_against_a_box_measures_as_the_general_test_does(string place, Vector3 at, float lean)
    {
        var box = Put(new BoxShape(1f, 0.5f, 0.8f), Vector3.Zero, Quaternion.Identity);
        var capsule = Put(new CapsuleShape(0.3f, 0.6f), at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean));
        // Capsule against box is measured directly only when the caller asks for it with this
        // flag; without it Measure declines the pair, as the last assertion shows.
        Same(place, capsule, box, capsuleBox: true);
        Same(place + ", box first", box, capsule, capsuleBox: true);
        // The solver keeps the general test, which gives it a face of contacts, for capsules.
        Assert.False(Primitives.Measure(capsule, box, false, out _, out _, out _, out _));
    }

    [Fact]
    public void Boxes_overlap_where_the_general_test_finds_them_overlapping()
    {
        // The place names serve only as labels in failure messages. What counts as overlapping is
        // decided by the general test for each case.
        var a = Put(new BoxShape(1f, 0.5f, 0.8f), Vector3.Zero, Quaternion.Identity);
        (string place, Vector3 at, Quaternion turn)[] cases =
        [
            ("apart along x", new Vector3(1.1f, 0, 0), Quaternion.Identity),
            ("sunk along x", new Vector3(0.9f, 0.1f, 0), Quaternion.Identity),
            ("tilted, apart past an edge", new Vector3(0.8f, 0.6f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4)),
            ("tilted, an edge sunk into an edge", new Vector3(0.7f, 0.5f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4)),
            // Apart only along the crossing of two edges, which no face of either box shows.
            ("edge past edge", new Vector3(0, 0.587f, 0.587f), Quaternion.CreateFromYawPitchRoll(0.3f, 0.785f, 0.6f)),
            ("turned every way, sunk", new Vector3(0.3f, 0.2f, 0.3f), tilted),
        ];
        foreach (var (place, at, turn) in cases)
        {
            var b = Put(new BoxShape(0.4f, 0.3f, 0.5f), at, turn);
            var ba = a.RigidBody;
            var bb = b.RigidBody;
            var general = NarrowPhase.Overlap(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position);
            // True means that both shapes are boxes the method can judge, not that they overlap;
            // that is the out value.
            Assert.True(Primitives.BoxesOverlap(a, b, out var overlap), place);
            Assert.True(general == overlap, $"{place}: the general test says {general}");
        }
        // The ball sits at the middle of the box, so false here cannot mean apart: it means that
        // the pair is not one for this method.
        Assert.False(Primitives.BoxesOverlap(a, Put(new SphereShape(0.2f), Vector3.Zero, Quaternion.Identity), out _));
    }

    /// <summary>
    /// Measures the pair directly and generally and requires the two to agree. The gap is signed:
    /// positive for the distance between shapes, negative for the depth when they overlap.
    /// </summary>
    private static void Same(string place, RigidBodyShape a, RigidBodyShape b, bool capsuleBox = false)
    {
        Assert.True(Primitives.Measure(a, b, capsuleBox, out var pointA, out var pointB, out var normal, out var gap), place);
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        JVector pa, pb, n;
        float expected;
        // Distance gives a result only for shapes that are apart. When it returns false they
        // overlap, and the depth has to come from MprEpa, negated to fit the signed gap.
        if (NarrowPhase.Distance(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position, out pa, out pb, out n, out var distance))
            expected = distance;
        else
        {
            Assert.True(NarrowPhase.MprEpa(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position, out pa, out pb, out n, out var depth), place);
            expected = -depth;
        }
        Assert.True(MathF.Abs(gap - expected) < 2e-3f, $"{place}: gap {gap}, the general test {expected}");
        // A dot product of 0.995 allows the two directions to differ by a little under 6 degrees.
        Assert.True(Vector3.Dot(normal, Vector3.Normalize(n)) > 0.995f, $"{place}: normal {normal}, the general test {(Vector3)n}");
        // Where a face meets a face the deepest point is any point of the patch: only the depth along the normal counts.
        Assert.True(MathF.Abs(Vector3.Dot(pointA - (Vector3)pa, normal)) < 2e-3f, $"{place}: point on the first {pointA}, the general test {(Vector3)pa}");
        Assert.True(MathF.Abs(Vector3.Dot(pointB - (Vector3)pb, normal)) < 2e-3f, $"{place}: point on the second {pointB}, the general test {(Vector3)pb}");
        // Fixes the sign rule: the normal points from a to b. For a ball 0.05 above a box, the
        // points are at y = 0.30 and 0.25 and the normal is (0, -1, 0), giving +0.05.
        Assert.True(MathF.Abs(Vector3.Dot(pointB - pointA, normal) - gap) < 1e-4f, $"{place}: the points are not the gap apart");
        // A ball's point, though, is the only one.
        if (IsBall(a))
            Assert.True(Vector3.Distance(pointA, pa) < 3e-3f, $"{place}: point on the ball {pointA}, the general test {(Vector3)pa}");
        if (IsBall(b))
            Assert.True(Vector3.Distance(pointB, pb) < 3e-3f, $"{place}: point on the ball {pointB}, the general test {(Vector3)pb}");
    }

    /// <summary>
    /// A ball set off its body is wrapped in a TransformedShape, so the wrapped shape has to be
    /// looked at too, or the stricter point check would be skipped for it.
    /// </summary>
    private static bool IsBall(RigidBodyShape s) => s is SphereShape or TransformedShape { OriginalShape: SphereShape };
}
