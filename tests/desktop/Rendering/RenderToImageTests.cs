/*
 * Draws scenes offscreen through the real renderer and checks both the pixels and the renderer's
 * counters for draw calls, instances, mesh copies and static merges. Each scene lives in a
 * headless host, and a RenderToImage opened beside it either draws for the counters alone or
 * returns RGBA bytes. Picture tests compare two renders of nearly the same scene by brightness, by
 * mean difference or byte for byte. Counter tests change one thing between draws and expect the
 * counters to follow, with one draw call set aside for the sky. Scene objects are created only
 * after the host's run is entered or its game started.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Desktop.Rendering;
using Paydirt.Platform;
using Paydirt.Playtest;
using Paydirt.Tests.Desktop;
using SkiaSharp;
using Xunit;

namespace Paydirt.Tests.Desktop.Rendering;

public sealed class RenderToImageTests : IDisposable
{
    private const int width = 486;
    private const int height = 1080;
    /// <summary>
    /// A fresh GUID in the name gives each test instance its own folder, so tests running side by
    /// side cannot delete each other's pictures.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "paydirt-image-" + Guid.NewGuid().ToString("N"));

    public RenderToImageTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // The main camera at the game's surface offset, looking at the origin.
    private static void GameCamera()
    {
        var camera = new GameObject("camera");
        camera.transform.position = new Vector3(0, 8, -11);
        camera.transform.LookAt(Vector3.Zero);
        camera.Add(new Camera { isMain = true });
    }

    /// <summary>
    /// Renders the same moment twice, with and without shadows. The host is not stepped in between,
    /// so movement cannot account for a difference.
    /// </summary>
    [Fact]
    public void The_showcase_renders_lit_and_shadowed_and_the_sun_s_shadows_darken_the_ground()
    {
        using var host = new HeadlessHost();
        GameContent.game.Start(host.run);
        host.Frame(10);
        using var image = RenderToImage.Open();
        var shadowed = Path.Combine(dir, "shadowed.png");

        image.SavePng(host.run, width, height, shadowed);
        RealWindowTests.AssertLitScene(shadowed);
        var withShadows = image.Render(host.run, width, height);
        // Only the first light is switched off, and it changes the next render without another
        // host frame.
        host.run.lights[0].shadows = false;
        var without = image.Render(host.run, width, height);

        // Only shadows differ: wherever the pictures disagree, the one with shadows is the darker.
        int darker = 0, lighter = 0;
        // Pixels are four bytes each, so i lands on the red byte that Luma expects.
        for (var i = 0; i < withShadows.Length; i += 4)
        {
            var d = Luma(withShadows, i) - Luma(without, i);
            // A gap of up to 8 levels either way counts as equal, which keeps small rounding
            // differences out of both tallies.
            if (d < -8)
                darker++;
            else if (d > 8)
                lighter++;
        }
        Assert.True(darker > 2000, $"shadows darkened only {darker} pixels");
        // Integer division sets the limit: with 2001 darker pixels it is 40, so at most 39 may be
        // lighter.
        Assert.True(lighter < darker / 50, $"{lighter} pixels grew lighter with shadows on");
        Assert.Empty(host.faults);
    }

    /// <summary>
    /// Covers drawing alone: the host steps during the warm-up but not while allocations are
    /// counted, so the scene stays frozen and the draw count has to repeat.
    /// </summary>
    [Fact]
    public void An_idle_frame_allocates_nothing_and_repeats_draw_for_draw()
    {
        using var host = new HeadlessHost();
        GameContent.game.Start(host.run);
        using var image = RenderToImage.Open();
        // The first draws may create buffers and grow lists, so they happen before the counter is
        // read.
        for (var i = 0; i < 5; i++)
        {
            host.Frame();
            image.Draw(host.run, width, height);
        }
        var calls = image.stats.drawCalls;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
            image.Draw(host.run, width, height);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(calls, image.stats.drawCalls);
    }

    /// <summary>
    /// Follows mesh copies through their life: fifty boxes share one, a second appears when one box
    /// gets its own mesh, and both are gone after the meshes are let go and enough draws have
    /// passed.
    /// </summary>
    [Fact]
    public void Renderers_sharing_mesh_and_material_draw_in_one_call_and_released_meshes_lose_their_copies()
    {
        using var host = new HeadlessHost();
        using var entered = host.run.Enter();
        GameCamera();
        // With shadows off, no shadow drawing can enter the exact call counts below.
        new GameObject("sun").Add(new Light { shadows = false }).transform.rotation = Rotations.Euler(50, -30, 0);
        var material = new Material { color = new Color(0.8f, 0.5f, 0.3f) };
        var box = MeshBuilder.Box(new Vector3(0.4f, 0.4f, 0.4f), Color.white, 0.05f).ToMesh();
        var boxes = new List<MeshRenderer>();
        for (var i = 0; i < 50; i++)
        {
            var go = new GameObject("box");
            // Ten columns by five rows, x from -2.25 to 2.25 and z from 0 to 3.2, so that all
            // fifty stand in view and count as drawn.
            go.transform.position = new Vector3(i % 10 * 0.5f - 2.25f, 0.2f, i / 10 * 0.8f);
            var r = go.Add(new MeshRenderer { material = material });
            r.mesh = box;
            boxes.Add(r);
        }
        using var image = RenderToImage.Open();

        image.Draw(host.run, width, height);
        var sky = 1;
        Assert.Equal(sky + 1, image.stats.drawCalls);
        Assert.Equal(50, image.stats.instancesDrawn);

        // A different mesh object splits the batch even though the material is still shared: 49
        // boxes in one call and this one in another.
        boxes[0].mesh = MeshBuilder.Box(new Vector3(0.4f, 0.4f, 0.4f), Color.white, 0.1f).ToMesh();
        image.Draw(host.run, width, height);
        Assert.Equal(sky + 2, image.stats.drawCalls);
        Assert.Equal(2, image.renderer.gpuMeshCount);

        // One copy goes with its released mesh, the other once no renderer holds its mesh.
        boxes[0].SetMesh(null);
        // The first box stays in the scene without a mesh while the other 49 are destroyed, so
        // both ways of letting go of a mesh are exercised.
        foreach (var r in boxes.Skip(1))
            GameObject.Destroy(r.gameObject);
        host.Frame();
        // Copies are dropped by a periodic sweep, not at once. Two intervals of draws contain a
        // whole one wherever the sweep's count stood at the start.
        for (var i = 0; i < 2 * GlRenderer.sweepInterval; i++)
            image.Draw(host.run, width, height);
        Assert.Equal(0, image.renderer.gpuMeshCount);
        Assert.Equal(sky, image.stats.drawCalls);
    }

    /// <summary>
    /// Catches leftovers from a buffer's former mesh. One renderer draws a box, gives up its copy
    /// and then draws a ball; a renderer that never saw the box draws the same scene, and the two
    /// pictures must match exactly.
    /// </summary>
    [Fact]
    public void A_mesh_drawn_on_buffers_another_gave_up_looks_as_it_does_on_new_ones()
    {
        using var host = new HeadlessHost();
        using var entered = host.run.Enter();
        GameCamera();
        new GameObject("sun").Add(new Light { shadows = true }).transform.rotation = Rotations.Euler(50, -30, 0);
        var material = new Material { color = new Color(0.8f, 0.5f, 0.3f) };
        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(0, -0.25f, 0);
        ground.Add(new MeshRenderer { material = material }).mesh = MeshBuilder.Box(new Vector3(12, 0.5f, 12), Color.white).ToMesh();
        var first = new GameObject("box");
        first.Add(new MeshRenderer { material = material }).mesh = MeshBuilder.Box(new Vector3(3, 3, 3), Color.white, 0.2f).ToMesh();
        byte[] reused;
        // This block closes the first renderer before the second opens, so the second starts with
        // no buffers to reuse.
        using (var image = RenderToImage.Open())
        {
            image.Draw(host.run, width, height);
            // Deactivating the box keeps it out of both final pictures while leaving its mesh
            // unused long enough to be swept.
            first.SetActive(false);
            for (var i = 0; i < 2 * GlRenderer.sweepInterval; i++)
                image.Draw(host.run, width, height);
            // Only the ground's copy is left, which proves the box's was given up before the ball
            // arrives.
            Assert.Equal(1, image.renderer.gpuMeshCount);

            // One copy of a small mesh: drawn merged in the view and in the shadow map.
            var second = new GameObject("ball");
            second.transform.position = new Vector3(1, 1, 0);
            second.Add(new MeshRenderer { material = material }).mesh = MeshBuilder.Sphere(1, 16, 8, new Color(0.3f, 0.6f, 1f)).ToMesh();
            reused = image.Render(host.run, width, height);
        }
        using var fresh = RenderToImage.Open();
        // Byte equality is possible because the host is never stepped and both renders see the
        // same objects at the same size.
        Assert.Equal(fresh.Render(host.run, width, height), reused);
    }

    /// <summary>
    /// Each rock has its own mesh, so instancing could not join them; a single call shows that they
    /// were merged by material.
    /// </summary>
    [Fact]
    public void Static_scenery_of_one_material_merges_into_one_draw_and_follows_when_a_piece_is_added()
    {
        using var host = new HeadlessHost();
        using var entered = host.run.Enter();
        GameCamera();
        var stone = new Material { color = Color.gray };
        void Rock(Vector3 at, float size)
        {
            var go = new GameObject("rock");
            go.transform.position = at;
            go.Add(new MeshRenderer { material = stone, isStatic = true }).mesh = MeshBuilder.Box(new Vector3(size), Color.white, 0.05f).ToMesh();
        }
        // Twenty rocks of growing size, 0.3 to 0.68, stand between 0.5 and 3.7 on x and 0.5 and
        // 3.5 on z, close enough to share one static chunk.
        for (var i = 0; i < 20; i++)
            Rock(new Vector3(i % 5 * 0.8f + 0.5f, 0, i / 5 + 0.5f), 0.3f + i * 0.02f);
        using var image = RenderToImage.Open();

        var before = image.Render(host.run, width / 2, height / 2);
        Assert.Equal(1 + 1, image.stats.drawCalls);
        Assert.Equal(1, image.renderer.staticChunkCount);

        Rock(new Vector3(2, 1.5f, 1), 1);
        var after = image.Render(host.run, width / 2, height / 2);
        Assert.Equal(1 + 1, image.stats.drawCalls);
        // The counts are the same before and after, so only the picture can show that the merged
        // mesh took in the new rock.
        Assert.True(MeanDifference(before, after) > 0.5, "the added rock is not drawn");
    }

    /// <summary>
    /// Watches the rebuild counter: it must stand still when nothing changes and rise by exactly
    /// one when a rock joins one of two distant chunks.
    /// </summary>
    [Fact]
    public void Static_scenery_is_merged_again_only_in_the_patch_of_ground_that_changed()
    {
        using var host = new HeadlessHost();
        using var entered = host.run.Enter();
        GameCamera();
        var stone = new Material { color = Color.gray };
        void Rock(Vector3 at)
        {
            var go = new GameObject("rock");
            go.transform.position = at;
            go.Add(new MeshRenderer { material = stone, isStatic = true }).mesh = MeshBuilder.Box(new Vector3(0.5f), Color.white, 0.05f).ToMesh();
        }
        Rock(new Vector3(1, 0, 1));
        // Three cell sizes along x puts this rock in another cell than the first, hence two
        // chunks.
        Rock(new Vector3(1 + 3 * GlRenderer.staticCellSize, 0, 1));
        using var image = RenderToImage.Open();
        image.Draw(host.run, width / 2, height / 2);
        Assert.Equal(2, image.renderer.staticChunkCount);
        // Taken after the first draw, so the initial merges are in the baseline and later checks
        // see only new ones.
        var merges = image.stats.staticRebuilds;

        image.Draw(host.run, width / 2, height / 2);
        Assert.Equal(merges, image.stats.staticRebuilds);
        // Lands in the first rock's cell, so the chunk count stays at two and the distant chunk
        // must not be rebuilt.
        Rock(new Vector3(2, 0, 2));
        image.Draw(host.run, width / 2, height / 2);
        Assert.Equal(merges + 1, image.stats.staticRebuilds);
        Assert.Equal(2, image.renderer.staticChunkCount);
    }

    /// <summary>
    /// Draws the same boxes by both paths, instanced and then merged, and expects one call each
    /// time and nearly the same picture.
    /// </summary>
    [Fact]
    public void A_few_copies_of_small_meshes_draw_in_one_call_a_material_and_look_as_they_do_instanced()
    {
        using var host = new HeadlessHost();
        using var entered = host.run.Enter();
        var camera = new GameObject("camera");
        camera.transform.position = new Vector3(0, 3, -6);
        camera.transform.LookAt(Vector3.Zero);
        camera.Add(new Camera { isMain = true });
        var sun = new GameObject("sun");
        sun.transform.rotation = Rotations.Euler(50, -30, 0);
        sun.Add(new Light { shadows = false });
        var clay = new Material { color = new Color(0.8f, 0.5f, 0.3f) };
        var shared = MeshBuilder.Box(new Vector3(0.4f), Color.white, 0.05f).ToMesh();
        // One copy more than merging takes, so the shared mesh is instanced; the count follows the
        // constant if it is tuned.
        var copies = GlRenderer.mergeMaxCopies + 1;
        var boxes = new List<MeshRenderer>();
        for (var i = 0; i < copies; i++)
        {
            var go = new GameObject("box");
            go.transform.position = new Vector3(i % 3 - 1, i / 3 - 1, 0);
            go.transform.rotation = Rotations.Euler(i * 10, i * 25, 0);
            // Varied rotations and one tinted box make the pictures differ if either path loses a
            // transform or a tint.
            var r = go.Add(new MeshRenderer { material = clay, tint = i == 0 ? new Color(0.5f, 1, 1) : Color.white });
            r.mesh = shared;
            boxes.Add(r);
        }
        using var image = RenderToImage.Open();
        var instanced = image.Render(host.run, width / 2, height / 2);
        var sky = 1;
        Assert.Equal(sky + 1, image.stats.drawCalls);

        // Each box its own mesh of the same shape: too few copies of each to instance, so they are merged.
        foreach (var r in boxes)
            r.mesh = MeshBuilder.Box(new Vector3(0.4f), Color.white, 0.05f).ToMesh();
        var merged = image.Render(host.run, width / 2, height / 2);
        Assert.Equal(sky + 1, image.stats.drawCalls);
        // A mean is compared because the two paths may round differently at the edges.
        Assert.True(MeanDifference(instanced, merged) < 0.5, $"differs by {MeanDifference(instanced, merged):0.00} a channel");
    }

    /// <summary>
    /// Two particle systems, one with a mesh and one without, and a moving trail must cost one call
    /// apiece, however many particles they hold.
    /// </summary>
    [Fact]
    public void A_burst_of_particles_and_a_trail_draw_in_one_call_each()
    {
        using var host = new HeadlessHost();
        using var entered = host.run.Enter();
        var camera = new GameObject("camera");
        camera.transform.position = new Vector3(0, 0, -6);
        camera.Add(new Camera { isMain = true });
        var debris = new GameObject("debris").Add(new ParticleSystem { mesh = MeshBuilder.Box(new Vector3(0.1f, 0.1f, 0.1f), Color.white).ToMesh(), startSpeed = (0, 1), lifetime = (5, 5) });
        var dust = new GameObject("dust").Add(new ParticleSystem { startSpeed = (0, 1), lifetime = (5, 5) });
        var comet = new GameObject("comet");
        comet.Add(new TrailRenderer { time = 5 });
        debris.Emit(100);
        dust.Emit(50);
        for (var i = 0; i < 10; i++)
        {
            // The trail needs movement to have a length, so the comet steps from x = -1 to 0.8
            // over the ten frames, well within its five-second trail time.
            comet.transform.position = new Vector3(i * 0.2f - 1, 0, 0);
            host.Frame();
        }
        using var image = RenderToImage.Open();

        image.Draw(host.run, width, height);

        var sky = 1;
        Assert.Equal(sky + 3, image.stats.drawCalls);
        // Every particle counts as an instance and the whole trail as one, giving 151.
        Assert.Equal(100 + 50 + 1, image.stats.instancesDrawn);
    }

    /// <summary>
    /// Compares one scene at the surface and a thousand units down, where a shadow box or haze tied
    /// to the surface would show. The third render, without shadows, proves that the deep picture
    /// has shadows at all and did not merely match.
    /// </summary>
    [Fact]
    public void The_pit_floor_at_depth_a_thousand_looks_as_it_does_at_the_surface_shadows_included()
    {
        using var image = RenderToImage.Open();

        var surface = Diorama(image, depth: 0, shadows: true);
        var deep = Diorama(image, depth: -1000, shadows: true);
        var unshadowed = Diorama(image, depth: -1000, shadows: false);

        Assert.True(MeanDifference(surface, deep) < 1.5, $"differs by {MeanDifference(surface, deep):0.00} a channel");
        var shaded = 0;
        for (var i = 0; i < deep.Length; i += 4)
            if (Luma(deep, i) < Luma(unshadowed, i) - 8)
                shaded++;
        Assert.True(shaded > 200, $"only {shaded} pixels in shadow at depth");
    }

    // A floor with a block on it, seen from the game's camera offsets, at a depth.
    private static byte[] Diorama(RenderToImage image, float depth, bool shadows)
    {
        // Every call builds and disposes its own host, so the scenes cannot mix although they
        // share one renderer.
        using var host = new HeadlessHost();
        using var entered = host.run.Enter();
        var at = new Vector3(0, depth, 0);
        var camera = new GameObject("camera");
        camera.transform.position = at + new Vector3(0, 7.5f, -10.5f);
        camera.transform.LookAt(at);
        camera.Add(new Camera { isMain = true });
        // A tight shadow box: it must sit where the camera looks, not where a ray would meet the surface.
        new GameObject("sun").Add(new Light { shadows = shadows, shadowRange = 6 }).transform.rotation = Rotations.Euler(50, 90, 0);
        var floor = new GameObject("floor").Add(new MeshRenderer { material = new Material { color = new Color(0.6f, 0.45f, 0.3f) } });
        floor.mesh = MeshBuilder.Box(new Vector3(6, 1, 6), Color.white, 0.1f).ToMesh();
        // The floor is one unit thick, so its top lies exactly at the depth and the block, centred
        // half a unit higher, rests on it: at -1000 the centres are -1000.5 and -999.5.
        floor.transform.position = at + new Vector3(0, -0.5f, 0);
        var block = new GameObject("block").Add(new MeshRenderer { material = new Material { color = new Color(0.5f, 0.5f, 0.55f) } });
        block.mesh = MeshBuilder.Box(Vector3.One, Color.white, 0.1f).ToMesh();
        block.transform.position = at + new Vector3(0, 0.5f, 0);
        return image.Render(host.run, width / 2, height / 2);
    }

    /// <summary>
    /// Averages the absolute difference over every byte, alpha included, so equal alpha dilutes the
    /// result: (10, 20, 30, 255) against (14, 20, 28, 255) gives 6 / 4 = 1.5. Both pictures must
    /// have the same size, as only the first one's length is used.
    /// </summary>
    private static double MeanDifference(byte[] a, byte[] b)
    {
        long sum = 0;
        for (var i = 0; i < a.Length; i++)
            sum += Math.Abs(a[i] - b[i]);
        return sum / (double)a.Length;
    }

    /// <summary>
    /// Brightness from 0 to 255 with green weighted most, for the pixel whose red byte is at i:
    /// (200, 100, 50) gives 1250 / 10 = 125.
    /// </summary>
    private static int Luma(byte[] rgba, int i) => (rgba[i] * 3 + rgba[i + 1] * 6 + rgba[i + 2]) / 10;
}
