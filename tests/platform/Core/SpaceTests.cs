/*
 * Checks how transforms place, turn and scale objects, and how Euler angles become rotations and
 * back. The rotation test is pure arithmetic, while the two transform tests build a headless host
 * and enter its run before they create any game object. Results are compared through Near, which
 * allows for float error.
 */
using System.Numerics;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Platform.Core;

public sealed class SpaceTests
{
    /// <summary>
    /// The comparison is strict, and a NaN distance compares false, so a NaN result fails here too.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float within = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"expected {expected}, got {actual}");

    [Fact]
    public void Euler_angles_are_degrees_about_z_then_x_then_y_in_a_left_handed_space()
    {
        // Left-handed with y up: a quarter turn about y takes forward (+z) to the right (+x), and one about x
        // tips forward down.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 90, 0)));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(90, 0, 0)));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, 0, 90)));

        // z first, then x, then y: each pair gives a different answer in the other order.
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(90, 90, 0)));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, 90, 90)));
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitX, Rotations.Euler(90, 0, 90)));

        // The x angle lies within a quarter turn of level, so the angles can be recovered; y must
        // come back as 200, not as -160.
        var angles = new Vector3(30, 200, 75);
        Near(angles, Rotations.ToEuler(Rotations.Euler(angles)), 1e-2f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_told_otherwise()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(3, -2, 5);
        parent.rotation = Rotations.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("child").transform;
        child.position = new Vector3(1, 1, 1);
        child.rotation = Rotations.Euler(10, 20, 30);
        var (position, rotation) = (child.position, child.rotation);

        // The default keeps the world placement, so the local values must absorb the parent's:
        // under a scale of 2 the child needs a local scale of 0.5 for its lossyScale to stay 1.
        child.SetParent(parent);
        Near(position, child.position);
        Assert.True(Rotations.Angle(rotation, child.rotation) < 0.01f);
        Near(Vector3.One, child.lossyScale);

        var other = new GameObject("other").transform;
        child.SetParent(null);
        // Here the local values stay instead. The new parent sits unturned at the origin, so local
        // and world position agree and nothing moves.
        child.SetParent(other, worldPositionStays: false);
        Near(child.localPosition, child.position);
        Near(position, child.position);
        // A transform can't go under its own child, as that would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => other.SetParent(child));
    }

    [Fact]
    public void A_scale_of_zero_breeds_no_NaN_in_children_queries_or_reparenting()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var shrunk = new GameObject("shrunk").transform;
        shrunk.position = new Vector3(1, 2, 3);
        shrunk.localScale = Vector3.Zero;
        var child = new GameObject("child", shrunk).transform;
        child.localPosition = new Vector3(5, 5, 5);

        var loose = new GameObject("loose").transform;
        loose.position = new Vector3(7, 8, 9);
        // Keeping the world placement under a zero scale asks for a division by zero, as does
        // setting a child's world position below.
        loose.SetParent(shrunk);
        child.position = new Vector3(-4, 0, 4);
        // Only y has size again, and the turn about y keeps that axis upright, so children keep
        // the parent's x of 1 and z of 3.
        shrunk.localScale = new Vector3(0, 1, 0);
        shrunk.rotation = Rotations.Euler(0, 45, 0);

        foreach (var v in new[]
        {
            child.position, loose.position, loose.localPosition, loose.localScale, child.lossyScale,
            shrunk.InverseTransformPoint(new Vector3(1, 1, 1)), child.InverseTransformDirection(Vector3.UnitX),
            child.forward, child.TransformPoint(Vector3.One),
        })
            Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), v.ToString());
        Assert.True(float.IsFinite(child.rotation.W));
        // Flattened to nothing across x and z, every child sits on the parent's own line.
        Assert.Equal((1f, 3f), (child.position.X, child.position.Z));
    }
}
