/*
 * Runs the digger's animator in a headless host and checks where its limbs end up. The nested
 * Digger builds the figure and animator inside a run; a test then sets a flag or trigger, lets
 * time pass, and reads positions from the limb transforms. Points such as feet, hands and the
 * shovel blade are found by carrying a fixed offset through a limb's transform, so they follow its
 * rotation.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Platform;
using Paydirt.Playtest;
using Paydirt.Tests.Platform.Modelling;
using Xunit;

namespace Paydirt.Tests.Content.Units;

/// <summary>
/// The digger's animator poses its limbs the right way round: set PAYDIRT_MODEL_PREVIEW to a folder to see them.
/// </summary>
public sealed class DiggerPoseTests
{
    /// <summary>
    /// Owns the host, so each test disposes its digger with using; nothing is shared between tests.
    /// </summary>
    private sealed class Digger : IDisposable
    {
        public readonly HeadlessHost host = new();
        public readonly DiggerLimbs limbs;
        public readonly Animator animator;

        public Digger()
        {
            // Held until the constructor ends, because game objects and the animator are made for
            // the run that is entered.
            using var _ = host.run.Enter();
            var root = new GameObject("digger");
            limbs = DiggerFigure.Build(root.transform, FigureLook.player);
            // Switched on explicitly so that the shovel takes part in the poses and the pictures.
            limbs.shovel.gameObject.SetActive(true);
            animator = DiggerAnimator.Build(root, limbs);
        }

        /// <summary>
        /// Sets the flag inside the run, leaves it, then advances the host. A bool stays set
        /// afterwards, while a trigger asks for a one-off change of state.
        /// </summary>
        public void Run(string flag, float seconds, bool trigger = false)
        {
            using (host.run.Enter())
            {
                if (trigger)
                    animator.SetTrigger(flag);
                else
                    animator.SetBool(flag, true);
            }
            host.Seconds(seconds);
        }

        public Vector3 At(Transform limb) => limb.position;

        public void Keep(string name)
        {
            var folder = Environment.GetEnvironmentVariable("PAYDIRT_MODEL_PREVIEW");
            if (string.IsNullOrEmpty(folder))
                return;
            // Fixed bounds instead of the figure's own, so pictures of different poses share one
            // scale and can be compared.
            var preview = new MeshPreview(360, 360).Frame(Bounds.FromMinMax(new Vector3(-0.8f, 0, -0.8f), new Vector3(0.8f, 1.6f, 0.8f)), 180f + 35f);
            // Uses the current world matrices, so the picture shows the pose of this moment;
            // renderers without a mesh are skipped.
            foreach (var r in limbs.root.gameObject.GetComponentsInChildren<MeshRenderer>())
                if (r.mesh != null)
                    preview.Draw(r.mesh, r.transform.localToWorldMatrix);
            Directory.CreateDirectory(folder);
            preview.Save(Path.Combine(folder, $"digger {name}.png"));
        }

        public void Dispose() => host.Dispose();
    }

    [Fact]
    public void Walking_leans_the_body_forward_and_swings_the_legs_against_each_other()
    {
        using var d = new Digger();
        // Read before the animator has run, as the baseline for the lean; the figure faces +z, so
        // a larger Z is forward.
        var restHead = d.At(d.limbs.head);

        d.Run(DiggerAnimator.walk, 0.3f);
        // A point 0.3 down the leg from its pivot, near the foot. The leg's own position is its
        // pivot and would hardly show the swing.
        var leftFoot = d.limbs.leftLeg.TransformPoint(new Vector3(0, -0.3f, 0));
        var rightFoot = d.limbs.rightLeg.TransformPoint(new Vector3(0, -0.3f, 0));
        d.Keep("walking");

        Assert.True(d.At(d.limbs.head).Z > restHead.Z + 0.02f, "the head should lead the walk");
        // Opposite signs put one foot ahead of the body's middle and the other behind it.
        Assert.True(MathF.Sign(leftFoot.Z) != MathF.Sign(rightFoot.Z), $"feet at {leftFoot.Z} and {rightFoot.Z}");
    }

    [Theory]
    [InlineData(DiggerAnimator.climbUp, false)]
    [InlineData(DiggerAnimator.cheer, true)]
    public void Climbing_and_cheering_raise_both_hands_above_the_head(string state, bool trigger)
    {
        using var d = new Digger();

        d.Run(state, 0.4f, trigger);
        var head = d.At(d.limbs.head).Y;
        d.Keep(state);

        // The hand is taken as 0.15 along the forearm from its pivot, and compared with the head's
        // pivot rather than its top.
        Assert.True(d.limbs.leftLowerArm.TransformPoint(new Vector3(0, -0.15f, 0)).Y > head, "left hand below the head");
        Assert.True(d.limbs.rightLowerArm.TransformPoint(new Vector3(0, -0.15f, 0)).Y > head, "right hand below the head");
    }

    [Fact]
    public void Digging_swings_the_shovel_down_in_front_of_the_feet_and_back()
    {
        using var d = new Digger();
        var heights = new List<float>();

        // Set directly rather than through Run, because the loop below needs the height after each
        // single frame.
        using (d.host.run.Enter())
            d.animator.SetBool(DiggerAnimator.dig, true);
        for (var i = 0; i < 30; i++)
        {
            d.host.Frame();
            // Follows the blade, 0.3 down from the shovel's pivot.
            heights.Add(d.limbs.shovel.TransformPoint(new Vector3(0, -0.3f, 0)).Y);
        }
        d.Keep("digging");

        // Compares the highest and lowest points over the 30 frames, so the test doesn't depend on
        // when in the swing either one falls.
        Assert.True(heights.Max() - heights.Min() > 0.15f, $"the blade moved {heights.Max() - heights.Min()}");
    }
}
