/*
 * Pins down what the physics queries report for boxes, meshes, spheres and capsules, and above all
 * that they report the present state of the scene. Each test enters its own headless host, builds
 * a few colliders and compares hits with distances worked out by hand. Many then move, reshape or
 * disable something and query again with no step between, so the query itself has to pick up the
 * change. Checks of the old place guard against a stale copy that would still be hit there.
 */
using System.Numerics;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;
using static Paydirt.Tests.Platform.Physics.PhysicsScene;
using P = Paydirt.Platform.Physics;

namespace Paydirt.Tests.Platform.Physics;

public sealed class RaycastTests
{
    // The block's top face is at y = 0; rays go straight down from the given height.
    [Theory]
    [InlineData("box", 0.5f, true, 0.5f)]
    [InlineData("box", 0f, true, 0f)]
    [InlineData("box", -0.015f, true, 0f)]
    [InlineData("box", -0.1f, false, 0f)]
    [InlineData("mesh", 0.5f, true, 0.5f)]
    [InlineData("mesh", 0f, true, 0f)]
    [InlineData("mesh", -0.015f, true, 0f)]
    [InlineData("mesh", -0.1f, false, 0f)]
    [InlineData("mesh seam", 0.5f, true, 0.5f)]
    [InlineData("mesh corner", 0.5f, true, 0.5f)]
    public void A_ray_hits_a_face_it_starts_on_or_just_behind_and_ignores_one_it_starts_deep_inside(
        string kind, float startY, bool hits, float distance)
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var go = new GameObject(kind) { layer = blockLayer };
        go.transform.position = new Vector3(0, -0.5f, 0);
        if (kind == "box")
            go.Add(new BoxCollider { size = Vector3.One });
        else
            go.Add(new MeshCollider { sharedMesh = BoxMesh(Vector3.One) });

        // On the seam between the top's two triangles, or on its corner.
        var at = kind switch
        {
            "mesh seam" => new Vector3(0.25f, startY, 0.25f),
            "mesh corner" => new Vector3(0.5f, startY, 0.5f),
            _ => new Vector3(0.1f, startY, 0.2f),
        };
        // The mesh's top splits along x = z, so (0.25, 0.25) lies on the shared edge while (0.1,
        // 0.2) is inside one triangle. At a length of 10 the ray also leaves through the bottom at
        // y = -1, so the misses show that a face met from behind does not count.
        var hit = P.Raycast(at, -Vector3.UnitY, out var h, 10f, 1 << blockLayer);

        Assert.Equal(hits, hit);
        if (hits)
        {
            // A start 0.015 below the face reports distance 0, not a negative one, and the point
            // still lies on the face. The distance given for the missing cases is not read.
            Assert.Equal(distance, h.distance, 3);
            Assert.Equal(0f, h.point.Y, 3);
            Assert.Equal(Vector3.UnitY, h.normal);
            Assert.Same(go, h.collider.gameObject);
        }
    }

    [Fact]
    public void A_ray_that_starts_deep_inside_one_block_still_hits_the_next_one_below()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        Block(new Vector3(0, -0.5f, 0), Vector3.One);
        var lower = Block(new Vector3(0, -1.5f, 0), Vector3.One);

        // The ray starts at the centre of the upper block; the lower one's top is at y = -1, hence
        // the distance of 0.5.
        Assert.True(P.Raycast(new Vector3(0, -0.5f, 0), -Vector3.UnitY, out var h, 10f, 1 << blockLayer));
        Assert.Same(lower, h.collider);
        Assert.Equal(0.5f, h.distance, 3);
    }

    [Fact]
    public void Queries_see_masks_ignore_triggers_and_follow_a_static_collider_moved_since_the_last_step()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var ground = Block(new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4), groundLayer);
        var trigger = Block(new Vector3(0, 2, 0), Vector3.One);
        trigger.isTrigger = true;

        // The ray meets the trigger first, at y = 2.5, and must pass through it to the ground.
        Assert.True(P.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var h, 100f));
        Assert.Same(ground, h.collider);
        // Only the trigger is on this layer, so with the ground masked out nothing is left to hit.
        Assert.False(P.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 100f, 1 << blockLayer));
        Assert.False(P.CheckSphere(new Vector3(0, 2, 0), 0.2f));
        Assert.Empty(P.OverlapSphere(new Vector3(0, 2, 0), 0.2f));

        // No frame runs between this move and the queries below, so they cannot rely on a step to
        // refresh the collider.
        ground.transform.position = new Vector3(10, -0.5f, 0);
        Assert.False(P.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 100f));
        Assert.True(P.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, 100f));
        Assert.Equal(new Vector3(10, -0.5f, 0), ground.bounds.center);
        // The ground now ends at x = 12: a box at 11.9 overlaps it, while one at 12.3 reaching 0.2
        // to each side begins at 12.1.
        Assert.Equal([ground], P.OverlapBox(new Vector3(11.9f, -0.5f, 0), new Vector3(0.2f)));
        Assert.Empty(P.OverlapBox(new Vector3(12.3f, -0.5f, 0), new Vector3(0.2f)));

        ground.enabled = false;
        Assert.False(P.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, 100f));
    }

    [Fact]
    public void RaycastAll_returns_every_solid_hit_nearest_first()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var a = Block(new Vector3(0, -0.5f, 0), Vector3.One);
        var b = Block(new Vector3(0, -3.5f, 0), Vector3.One);
        var results = new RaycastHit[4];

        // The buffer has four slots for two hits, so the returned count, not the array's length,
        // tells which entries are filled. From y = 1 to the second block's top at y = -3 is 4.
        var n = P.RaycastNonAlloc(new Vector3(0, 1, 0), -Vector3.UnitY, results, 10f);

        Assert.Equal(2, n);
        Assert.Same(a, results[0].collider);
        Assert.Same(b, results[1].collider);
        Assert.Equal(4f, results[1].distance, 3);
    }

    [Fact]
    public void A_static_collider_follows_every_move_of_its_parent()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var parent = new GameObject("floor");
        var block = Block(Vector3.Zero, Vector3.One);
        block.transform.SetParent(parent.transform);

        for (var x = 1; x <= 3; x++)
        {
            // Only the parent moves; the block's own local position stays as it was, and the ray
            // is cast before the frame runs.
            parent.transform.position = new Vector3(x * 2, 0, 0);
            Assert.True(P.Raycast(new Vector3(x * 2, 5, 0), -Vector3.UnitY, out var h, 10f), $"step {x}");
            Assert.Same(block, h.collider);
            // Each move is 2 and the block is 1 wide, so the old and new places do not overlap and
            // a stale collider would be caught.
            Assert.False(P.Raycast(new Vector3(x * 2 - 2, 5, 0), -Vector3.UnitY, 10f));
            host.Frame();
        }
    }

    [Fact]
    public void A_mesh_collider_follows_its_mesh_when_the_mesh_changes()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var mesh = BoxMesh(Vector3.One);
        var go = new GameObject("pit") { layer = groundLayer };
        go.Add(new MeshCollider { sharedMesh = mesh });
        Assert.True(P.Raycast(new Vector3(0.1f, 5, 0.2f), -Vector3.UnitY, out var h, 10f));
        Assert.Equal(0.5f, h.point.Y, 3);

        for (var i = 0; i < mesh.vertices.Length; i++)
            mesh.vertices[i] -= new Vector3(0, 3, 0);
        // The vertices were edited in place, in the same array of the same mesh, so this call is
        // what announces the edit and has to come after it. The top drops from 0.5 to -2.5.
        mesh.Changed();

        Assert.True(P.Raycast(new Vector3(0.1f, 5, 0.2f), -Vector3.UnitY, out h, 10f));
        Assert.Equal(-2.5f, h.point.Y, 3);
    }

    [Fact]
    public void Queries_see_bodies_moved_by_their_transform_and_colliders_reshaped_or_turned_since_the_last_step()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var unit = Unit(new Vector3(0, 0, 0));
        var ball = Ball(new Vector3(5, 5, 0));
        // Kinematic, so that gravity does not move the ball during the frames and its transform
        // alone decides where it is.
        ball.isKinematic = true;
        var slab = Block(new Vector3(-5, 0, 0), new Vector3(4, 0.3f, 0.3f));
        host.Frame();

        // Moved by a script between steps: a ray from below the unit's new place hits its capsule.
        unit.transform.position = new Vector3(0, 0, 8);
        Assert.True(P.Raycast(new Vector3(0, -2, 8), Vector3.UnitY, out var h, 10f));
        Assert.Same(unit.gameObject, h.collider.gameObject);
        // The capsule's lowest point is at its foot, y = 0, and the ray starts at y = -2.
        Assert.Equal(2f, h.distance, 2);
        Assert.False(P.CheckSphere(new Vector3(0, 0.65f, 0), 0.2f));

        ball.transform.position = new Vector3(5, 1, 0);
        ball.GetComponent<SphereCollider>()!.radius = 0.5f;
        Assert.True(P.Raycast(new Vector3(5, -2, 0), Vector3.UnitY, out h, 10f));
        // Centre 1 less the new radius 0.5 puts the underside at 0.5, which is 2.5 above the
        // start; the old radius of 0.15 would give 2.85.
        Assert.Equal(2.5f, h.distance, 2);

        // Turned upright, the long slab now stands across a ray down at its end.
        Assert.False(P.Raycast(new Vector3(-5, 5, 1.5f), -Vector3.UnitY, 10f));
        // The turn is about the vertical axis: the side of length 4 swings from x to z, so the
        // slab now reaches z = 2 and covers the ray at 1.5.
        slab.transform.rotation = Rotations.Euler(0, 90, 0);
        Assert.True(P.Raycast(new Vector3(-5, 5, 1.5f), -Vector3.UnitY, out h, 10f));
        Assert.Same(slab, h.collider);
        slab.size = new Vector3(4, 2, 0.3f);
        Assert.True(P.Raycast(new Vector3(-5, 5, 1.5f), -Vector3.UnitY, out h, 10f));
        // A height of 2 around y = 0 puts the top at 1, and 5 - 1 = 4.
        Assert.Equal(4f, h.distance, 2);

        host.Frame();
        // The step must keep the position set through the transform and not write the body's
        // earlier pose back over it.
        Assert.Equal(new Vector3(0, 0, 8), unit.transform.position);
        Assert.Empty(host.faults);
    }

    // Queries take over only what moved since the last one: a basket carried by a walker and a block on a moving
    // floor must each be where their transforms are at every query, with or without a step between.
    [Fact]
    public void Query_after_query_sees_a_body_moved_by_an_ancestor_and_a_static_collider_on_a_moving_floor()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var walker = new GameObject("walker");
        var basket = Ball(Vector3.Zero, name: "basket");
        basket.isKinematic = true;
        basket.transform.SetParent(walker.transform);
        var floor = new GameObject("floor");
        var block = Block(new Vector3(0, 0, 20), Vector3.One);
        block.transform.SetParent(floor.transform);
        host.Frame();

        for (var step = 1; step <= 4; step++)
        {
            walker.transform.position = new Vector3(step * 3, 0, 0);
            Assert.True(P.Raycast(new Vector3(step * 3, 5, 0), -Vector3.UnitY, out var h, 10f), $"step {step}: the basket");
            Assert.Same(basket.gameObject, h.collider.gameObject);
            Assert.False(P.Raycast(new Vector3(step * 3 - 3, 5, 0), -Vector3.UnitY, 10f), $"step {step}: where the basket was");

            // The block stays at z = 20 and the basket at z = 0, so neither can be hit by the
            // other's rays.
            floor.transform.position = new Vector3(step * 3, 0, 0);
            Assert.True(P.Raycast(new Vector3(step * 3, 5, 20), -Vector3.UnitY, out h, 10f), $"step {step}: the block");
            Assert.Same(block, h.collider);
            Assert.False(P.Raycast(new Vector3(step * 3 - 3, 5, 20), -Vector3.UnitY, 10f), $"step {step}: where the block was");
            // Frames run only after even rounds, so moves are tested both straight after a step
            // and straight after earlier queries.
            if (step % 2 == 0)
                host.Frame();
        }
        Assert.Empty(host.faults);
    }
}
