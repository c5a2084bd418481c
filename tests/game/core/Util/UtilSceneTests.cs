/*
 * Checks helpers that act on live scene objects: layers, material colours, shared property blocks
 * and the camera shake. The first three tests build bare objects and stay inside run.Enter()
 * throughout, while the shake plays out over frames and so needs a running CoreGame.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Game.Core.Util;

public class UtilSceneTests
{
    [Fact]
    public void Setting_a_layer_reaches_every_level_of_the_hierarchy()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var root = new GameObject("Root");
        var child = new GameObject("Child", root.transform);
        var grandchild = new GameObject("Grandchild", child.transform);

        Paydirt.Game.Util.SetLayer(root.transform, World.layerNuggets);
        // A null transform must be accepted without an exception and leave the layers set above
        // alone.
        Paydirt.Game.Util.SetLayer(null, World.layerGround);

        Assert.Equal([9, 9, 9], new[] { root.layer, child.layer, grandchild.layer });
    }

    [Fact]
    public void A_colour_is_replaced_only_in_the_slots_that_had_it_and_only_on_that_renderer()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var neutral = new Material { color = new Color(0.5f, 0.5f, 0.5f) };
        var other = new Material { color = Color.red };
        // Both renderers share the neutral material, so recolouring it directly would change B as
        // well.
        var a = new GameObject("A").Add(new MeshRenderer { materials = [neutral, other] });
        var b = new GameObject("B").Add(new MeshRenderer { materials = [neutral] });

        Paydirt.Game.Util.ReplaceColorMesh(a, neutral.color, Color.blue);

        Assert.Equal((Color.blue, Color.red), (a.materials[0].color, a.materials[1].color));
        Assert.Same(other, a.materials[1]);
        // B and the neutral material keep their grey, which shows that A was given a material of
        // its own for the changed slot.
        Assert.Equal((new Color(0.5f, 0.5f, 0.5f), new Color(0.5f, 0.5f, 0.5f)), (b.materials[0].color, neutral.color));
    }

    [Fact]
    public void A_renderer_keeps_the_shared_colour_it_was_given_until_the_block_is_applied_again()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var first = new GameObject("First").Add(new MeshRenderer());
        var second = new GameObject("Second").Add(new MeshRenderer());

        MPBTools.SetColor(first, Color.green);
        MPBTools.SetColor(second, Color.red);
        // Blocks are looked up by the array object, not by its contents: two arrays holding 1 give
        // different blocks, so a caller that wants the same block must keep its array.
        var kept = MPBTools.GetMBP(new[] { 1 });
        var ids = new[] { 1 };

        // Colouring the second renderer must not repaint the first, even though both calls go
        // through the same helper.
        Assert.Equal((Color.green, Color.red), (first.tint, second.tint));
        Assert.Same(MPBTools.GetMBP(ids), MPBTools.GetMBP(ids));
        Assert.NotSame(kept, MPBTools.GetMBP(ids));
    }

    [Fact]
    public void A_screen_shake_jitters_the_camera_for_a_tenth_of_a_second_and_leaves_it_where_it_rests()
    {
        using var game = new CoreGame();
        var camera = game.In(() => gv.core.mainCamera.transform);
        var rest = game.In(() => camera.localPosition);
        game.Do(Paydirt.Game.Util.ScreenShake);
        game.host.Frame(3);
        var moved = game.In(() => camera.localPosition - rest);
        Assert.NotEqual(System.Numerics.Vector3.Zero, moved);
        // The jitter stays below 0.1 sideways and up or down, and never moves the camera in depth.
        Assert.True(MathF.Abs(moved.X) < 0.1f && MathF.Abs(moved.Y) < 0.1f && moved.Z == 0, moved.ToString());

        // A second shake during the first does not take the jittered place as the place of rest.
        game.Do(Paydirt.Game.Util.ScreenShake);
        // 0.3 seconds outlasts the tenth of a second a shake takes, so the camera must be back at
        // exactly its resting place.
        game.Seconds(0.3f);
        Assert.Equal(rest, game.In(() => camera.localPosition));
    }
}
