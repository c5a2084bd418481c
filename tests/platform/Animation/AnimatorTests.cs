/*
 * Checks how an Animator turns flags, triggers, integers and time into a pose. Most tests drive a
 * small figure with one arm through a headless host, set a parameter, let frames pass, and read
 * the arm's local position or rotation. The figure's transitions have no blend time, so its states
 * switch without in-between poses. The cross-fade test builds its own limb and advances the
 * animator by hand to look inside a blend.
 */
using System.Numerics;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;
using static Paydirt.Platform.AnimatorCondition;

namespace Paydirt.Tests.Platform.Animation;

public sealed class AnimatorTests
{
    // A one-armed figure: the arm swings while walking, a cheer raises it, and a second layer can lift it.
    private sealed class Figure : IDisposable
    {
        /// <summary>
        /// Owned by the figure and disposed with it, so a test needs to dispose only the figure.
        /// </summary>
        public readonly HeadlessHost host = new();
        public readonly Transform arm;
        public readonly Animator animator;

        /// <summary>
        /// The weight goes to the second layer, the one that lifts the arm, and leaves the walking
        /// swing at its default.
        /// </summary>
        public Figure(float swingLayerWeight = 1f)
        {
            // Objects are created inside the entered run, which is left again when the constructor
            // ends; later changes therefore go through Do.
            using var _ = host.run.Enter();
            var root = new GameObject("figure");
            arm = new GameObject("arm", root.transform).transform;
            // Set before the animator is added. This is the built pose that the tests measure
            // from: Move adds to it, so a cheer of 0.2 brings the height from 0.3 to 0.5.
            arm.localPosition = new Vector3(0.25f, 0.3f, 0);
            animator = root.Add(new Animator
            {
                layers =
                [
                    new AnimatorLayer
                    {
                        name = "body",
                        states =
                        [
                            new AnimatorState { name = "Idle" },
                            new AnimatorState { name = "Walk", pose = (p, t) => p.Rotate(arm, new Vector3(90 * t, 0, 0)) },
                            new AnimatorState { name = "Cheer", pose = (p, _) => p.Move(arm, new Vector3(0, 0.2f, 0)) },
                        ],
                        transitions =
                        [
                            new AnimatorTransition { from = "Idle", to = "Walk", conditions = [On("Walk")], blendTime = 0 },
                            new AnimatorTransition { from = "Walk", to = "Idle", conditions = [Off("Walk")], blendTime = 0 },
                            new AnimatorTransition { to = "Cheer", conditions = [Triggered("Cheer")], blendTime = 0 },
                            new AnimatorTransition { from = "Cheer", to = "Idle", exitTime = 1, blendTime = 0 },
                        ],
                    },
                    new AnimatorLayer
                    {
                        name = "lift",
                        weight = swingLayerWeight,
                        states =
                        [
                            new AnimatorState { name = "Off" },
                            new AnimatorState { name = "Lift", pose = (p, _) => p.Move(arm, new Vector3(0, 1, 0)) },
                        ],
                        transitions = [new AnimatorTransition { to = "Lift", conditions = [Is("lift", 1)], blendTime = 0 }],
                    },
                ],
            });
        }

        public void Do(Action act)
        {
            using var _ = host.run.Enter();
            act();
        }

        /// <summary>
        /// The size of the turn away from no rotation, without a sign, so it tells how far the arm
        /// has swung but not which way.
        /// </summary>
        public float ArmAngle => Rotations.Angle(Quaternion.Identity, arm.localRotation);

        public void Dispose() => host.Dispose();
    }

    [Fact]
    public void A_flag_walks_the_figure_its_speed_paces_the_pose_and_speed_zero_holds_it()
    {
        using var f = new Figure();
        f.Do(() => f.animator.SetBool("Walk", true));
        // Walk turns the arm 90 degrees per second of state time, so half a second gives 45. The
        // range of 43 to 47 leaves room for the time being cut into frames.
        f.host.Seconds(0.5f);
        var atHalf = f.ArmAngle;

        // At speed 0 a whole second adds nothing to the state time, while the state and its pose
        // stay in force.
        f.Do(() => f.animator.speed = 0);
        f.host.Seconds(1);
        var held = f.ArmAngle;

        f.Do(() => f.animator.speed = 2);
        // A quarter second at double speed adds 0.5 to the 0.5 already reached, giving 90 degrees.
        // Had the held second counted, the arm would be far past that.
        f.host.Seconds(0.25f);

        Assert.Equal("Walk", f.animator.CurrentState());
        Assert.InRange(atHalf, 43, 47);
        Assert.Equal(atHalf, held, 3);
        Assert.InRange(f.ArmAngle, 88, 92);
    }

    [Fact]
    public void A_limb_that_no_state_poses_goes_back_to_where_it_was_built()
    {
        using var f = new Figure();
        f.Do(() => f.animator.SetBool("Walk", true));
        // Long enough to swing the arm well away from its built pose; otherwise the return to zero
        // would prove nothing.
        f.host.Seconds(0.3f);
        f.Do(() => f.animator.SetBool("Walk", false));
        f.host.Frame(2);

        Assert.Equal("Idle", f.animator.CurrentState());
        // Idle has no pose of its own, so the arm is back at zero only because the animator
        // restores what no state poses.
        Assert.Equal(0, f.ArmAngle, 3);
        Assert.Equal(new Vector3(0.25f, 0.3f, 0), f.arm.localPosition);
    }

    [Fact]
    public void A_trigger_is_used_up_by_its_transition_and_the_state_leaves_after_its_exit_time()
    {
        using var f = new Figure();
        f.Do(() => f.animator.SetTrigger("Cheer"));
        // One frame is enough for both the switch and the pose, since the transition has no blend
        // time.
        f.host.Frame();
        var cheering = f.animator.CurrentState();
        var raised = f.arm.localPosition.Y;
        // Outlasts the exit time of 1. The transition to Cheer names no state to come from, so a
        // trigger still set could raise the arm again; ending in Idle shows that it was used up.
        f.host.Seconds(1.1f);

        Assert.Equal(("Cheer", "Idle"), (cheering, f.animator.CurrentState()));
        Assert.Equal(0.5f, raised, 4);
        Assert.Equal(0.3f, f.arm.localPosition.Y, 4);
    }

    /// <summary>
    /// The lift layer moves the arm by 1, scaled by its weight, on top of the built height of 0.3:
    /// weight 1 gives 1.3 and weight 0.5 gives 0.8.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.3f)]
    [InlineData(0.5f, 0.8f)]
    public void A_later_layer_lays_its_pose_over_the_earlier_by_its_weight(float weight, float height)
    {
        using var f = new Figure(weight);
        f.Do(() => f.animator.SetInteger("lift", 1));
        f.host.Frame(2);

        // The argument picks the layer by its position in the list, so 1 is the lift layer; the
        // body layer stays in Idle and adds nothing.
        Assert.Equal("Lift", f.animator.CurrentState(1));
        Assert.Equal(height, f.arm.localPosition.Y, 4);
    }

    [Fact]
    public void A_cross_fade_passes_through_the_blend_of_both_poses()
    {
        // No frame is run here. Time passes only through Advance, which makes the point within the
        // blend exact.
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var limb = new GameObject("limb").transform;
        var animator = limb.gameObject.Add(new Animator
        {
            layers =
            [
                new AnimatorLayer
                {
                    name = "body",
                    states =
                    [
                        new AnimatorState { name = "Low" },
                        new AnimatorState { name = "High", pose = (p, _) => p.Move(limb, new Vector3(0, 1, 0)) },
                    ],
                    transitions = [new AnimatorTransition { to = "High", conditions = [On("up")], blendTime = 0.5f }],
                },
            ],
        });

        animator.SetBool("up", true);
        // 0.25 of the 0.5 second blend is half way, so the limb stands midway between 0 in Low and
        // 1 in High.
        animator.Advance(0.25f);
        var halfway = limb.localPosition.Y;
        // Brings the total to 0.75, past the end of the blend; the limb must stop at the full pose
        // of 1 and not overshoot to 1.5.
        animator.Advance(0.5f);

        Assert.Equal(0.5f, halfway, 3);
        Assert.Equal(1f, limb.localPosition.Y, 4);
    }
}
