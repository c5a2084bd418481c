/*
 * Build puts one Animator on a digger and gives it two layers of states, whose poses are closures
 * over that digger's limbs. The body layer holds one stance at a time, and the shovel layer
 * switches between rest and swing by its own parameter, so digging can go with any stance. Unseen
 * by this code, its callers steer it through the parameter names declared at the top. Each pose
 * method works out its angles and offsets from the time it is handed and keeps nothing between
 * calls, so one set of methods serves every digger.
 */
using System.Numerics;
using Paydirt.Platform;
using static Paydirt.Platform.AnimatorCondition;

namespace Paydirt.Content;

/// <summary>
/// How a digger moves: it breathes when idle, leans and bobs as it walks, climbs hand over hand, cheers, and swings
/// its shovel on top of whatever its legs are doing.
/// </summary>
public static class DiggerAnimator
{
    /// <summary>
    /// The transitions below read these names as on/off parameters, except cheer, which is a
    /// trigger. Code that sets a parameter should use the constant, since a misspelt string would
    /// match no condition.
    /// </summary>
    public const string walk = "Walk";
    public const string dig = "Dig";
    public const string climbUp = "ClimbUp";
    public const string climbDown = "ClimbDown";
    public const string scooter = "Scooter";
    public const string cheer = "Cheer";

    /// <summary>
    /// Radians per unit of pose time: a full left and right step takes 2π / 9, about 0.7.
    /// </summary>
    private const float stride = 9f;
    /// <summary>
    /// Arm pulls per unit of time: it is multiplied by π, so each half wave of the sine is one
    /// pull.
    /// </summary>
    private const float climbPace = 2.2f;
    /// <summary>
    /// Serves both as the length of one swing in the pose and as the exit time of the Swing state;
    /// keep the two tied together.
    /// </summary>
    private const float swingTime = 0.5f;
    private const float cheerTime = 1.2f;
    private const float blend = 0.12f;

    public static Animator Build(GameObject on, DiggerLimbs l) => on.Add(new Animator
    {
        layers =
        [
            new AnimatorLayer
            {
                // The Climb entries name no source state, unlike the rest, and there is one for
                // each direction, while leaving Climb needs both directions off. Cheer starts only
                // from Idle and gives way to walking early. Ride goes back through Idle, even when
                // the digger is to walk next.
                name = "body",
                states =
                [
                    new AnimatorState { name = "Idle", pose = (p, t) => Idle(p, l, t) },
                    new AnimatorState { name = "Walk", pose = (p, t) => Walking(p, l, t) },
                    new AnimatorState { name = "Climb", pose = (p, t) => Climbing(p, l, t) },
                    new AnimatorState { name = "Ride", pose = (p, t) => Riding(p, l, t) },
                    new AnimatorState { name = "Cheer", pose = (p, t) => Cheering(p, l, t) },
                ],
                transitions =
                [
                    new AnimatorTransition { to = "Climb", conditions = [On(climbUp)], blendTime = blend },
                    new AnimatorTransition { to = "Climb", conditions = [On(climbDown)], blendTime = blend },
                    new AnimatorTransition { from = "Climb", to = "Idle", conditions = [Off(climbUp), Off(climbDown)], blendTime = blend },
                    new AnimatorTransition { from = "Idle", to = "Cheer", conditions = [Triggered(cheer)], blendTime = blend },
                    new AnimatorTransition { from = "Cheer", to = "Idle", exitTime = cheerTime, blendTime = blend },
                    new AnimatorTransition { from = "Idle", to = "Ride", conditions = [On(scooter)], blendTime = blend },
                    new AnimatorTransition { from = "Walk", to = "Ride", conditions = [On(scooter)], blendTime = blend },
                    new AnimatorTransition { from = "Ride", to = "Idle", conditions = [Off(scooter)], blendTime = blend },
                    new AnimatorTransition { from = "Idle", to = "Walk", conditions = [On(walk)], blendTime = blend },
                    new AnimatorTransition { from = "Cheer", to = "Walk", conditions = [On(walk)], blendTime = blend },
                    new AnimatorTransition { from = "Walk", to = "Idle", conditions = [Off(walk)], blendTime = blend },
                ],
            },
            new AnimatorLayer
            {
                name = "shovel",
                states =
                [
                    new AnimatorState { name = "Rest" },
                    new AnimatorState { name = "Swing", pose = (p, t) => Swinging(p, l, t) },
                ],
                transitions =
                [
                    new AnimatorTransition { from = "Rest", to = "Swing", conditions = [On(dig)], blendTime = 0.05f },
                    new AnimatorTransition { from = "Swing", to = "Rest", conditions = [Off(dig)], exitTime = swingTime, blendTime = blend },
                ],
            },
        ],
    });

    // A slow breath: the chest swells and the head nods with it.
    private static void Idle(Pose p, DiggerLimbs l, float t)
    {
        // Swings between -1 and 1, so the torso's height runs from 0.975 to 1.025 of its size. The
        // arms take opposite signs to open on both sides together.
        var breath = MathF.Sin(t * 2.4f);
        p.Scale(l.torso, new Vector3(1 + 0.015f * breath, 1 + 0.025f * breath, 1 + 0.015f * breath));
        p.Rotate(l.head, new Vector3(2 * breath, 0, 0));
        p.Rotate(l.leftUpperArm, new Vector3(0, 0, -4 - 2 * breath));
        p.Rotate(l.rightUpperArm, new Vector3(0, 0, 4 + 2 * breath));
    }

    private static void Walking(Pose p, DiggerLimbs l, float t)
    {
        // Each arm swings against the leg on its own side: at s = 1 the left leg is at -32 degrees
        // and the left arm at 30. The bob uses the cosine, so the body is highest as the legs pass
        // each other and lowest at full stride, twice in each cycle.
        var s = MathF.Sin(t * stride);
        var bob = MathF.Abs(MathF.Cos(t * stride));
        p.Move(l.torso, new Vector3(0, 0.04f * bob, 0));
        p.Rotate(l.torso, new Vector3(9, 4 * s, 0));
        p.Rotate(l.head, new Vector3(-5, -3 * s, 0));
        p.Rotate(l.leftLeg, new Vector3(-32 * s, 0, 0));
        p.Rotate(l.rightLeg, new Vector3(32 * s, 0, 0));
        p.Rotate(l.leftUpperArm, new Vector3(30 * s, 0, -8));
        p.Rotate(l.rightUpperArm, new Vector3(-30 * s, 0, 8));
        p.Rotate(l.leftLowerArm, new Vector3(-20, 0, 0));
        p.Rotate(l.rightLowerArm, new Vector3(-20, 0, 0));
    }

    // Hand over hand: one arm reaches up while the other pulls down, the legs step in turn.
    private static void Climbing(Pose p, DiggerLimbs l, float t)
    {
        // At s = 1 the right arm is up and nearly straight (-185 and -5) while the left is lower
        // and bent (-115 and -45), with the left leg raised to -60 and the right at -10. At s = -1
        // the sides change over.
        var s = MathF.Sin(t * climbPace * MathF.PI);
        p.Rotate(l.leftUpperArm, new Vector3(-150 + 35 * s, 0, -10));
        p.Rotate(l.rightUpperArm, new Vector3(-150 - 35 * s, 0, 10));
        p.Rotate(l.leftLowerArm, new Vector3(-25 - 20 * s, 0, 0));
        p.Rotate(l.rightLowerArm, new Vector3(-25 + 20 * s, 0, 0));
        p.Rotate(l.leftLeg, new Vector3(-35 - 25 * s, 0, 0));
        p.Rotate(l.rightLeg, new Vector3(-35 + 25 * s, 0, 0));
        p.Move(l.torso, new Vector3(0, 0.02f * s, 0));
        p.Rotate(l.head, new Vector3(-12, 0, 0));
    }

    private static void Riding(Pose p, DiggerLimbs l, float t)
    {
        // The legs get no rotation here; only the torso's small, fast tremble depends on time.
        p.Rotate(l.torso, new Vector3(12, 0, 0));
        p.Rotate(l.leftUpperArm, new Vector3(-60, 0, -10));
        p.Rotate(l.rightUpperArm, new Vector3(-60, 0, 10));
        p.Move(l.torso, new Vector3(0, 0.01f * MathF.Sin(t * 20), 0));
    }

    // Both arms up and a little hop, twice.
    private static void Cheering(Pose p, DiggerLimbs l, float t)
    {
        // Over cheerTime the angle runs through 4π, and the absolute value folds that into four
        // rises of 0.3 each. The hop is 0 at both ends, so the cheer begins and finishes with the
        // torso down.
        var hop = MathF.Abs(MathF.Sin(t * MathF.PI * 2 / cheerTime * 2));
        p.Move(l.torso, new Vector3(0, 0.08f * hop, 0));
        p.Rotate(l.leftUpperArm, new Vector3(-20, 0, -150 + 15 * hop));
        p.Rotate(l.rightUpperArm, new Vector3(-20, 0, 150 - 15 * hop));
        p.Rotate(l.head, new Vector3(-10 * hop, 0, 0));
        p.Rotate(l.leftLeg, new Vector3(-10 * hop, 0, 0));
        p.Rotate(l.rightLeg, new Vector3(10 * hop, 0, 0));
    }

    // The shovel arm draws back and strikes down in front of the feet, once each swing time.
    private static void Swinging(Pose p, DiggerLimbs l, float t)
    {
        // Runs from 0 to 1 within each swing, then starts over while the state lasts.
        var phase = t % swingTime / swingTime;
        // The first 40% draws back from 0 to -1, the rest strikes through to 1. With a swing of
        // 0.5, t = 0.2 gives -1 and an upper arm at -120 degrees; t = 0.35 gives 0 and -50; near
        // the end it approaches 1 and 20.
        var arc = phase < 0.4f ? -phase / 0.4f : -1 + (phase - 0.4f) / 0.6f * 2;
        p.Rotate(l.rightUpperArm, new Vector3(-50 + 70 * arc, 0, 12));
        p.Rotate(l.rightLowerArm, new Vector3(-30 + 10 * arc, 0, 0));
        p.Rotate(l.torso, new Vector3(6 + 6 * arc, -10 * arc, 0));
        p.Rotate(l.shovel, new Vector3(-40 + 30 * arc, 0, 0));
    }
}
