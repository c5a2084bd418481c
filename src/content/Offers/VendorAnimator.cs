/*
 * Moves a vendor figure by formula: each animator state calls a pose function that turns joints by
 * sines of the time it is given. Build captures one figure's limbs in those functions, so an
 * animator belongs to the body it was built for. The state names double as trigger names, and the
 * cheer leads back to the sneaky look by time or by trigger.
 */
using System.Numerics;
using Paydirt.Platform;
using static Paydirt.Platform.AnimatorCondition;

namespace Paydirt.Content;

/// <summary>How the travelling vendors move: a shifty look round while they wait, and a cheer after a sale.</summary>
public static class VendorAnimator
{
    public const string sneaky = "Sneaky";
    public const string cheer = "Cheer";
    private const float cheerTime = 1.2f;
    private const float blend = 0.15f;

    public static Animator Build(GameObject on, DiggerLimbs l) => on.Add(new Animator
    {
        layers =
        [
            new AnimatorLayer
            {
                name = "body",
                states =
                [
                    new AnimatorState { name = sneaky, pose = (p, t) => Sneaky(p, l, t) },
                    new AnimatorState { name = cheer, pose = (p, t) => Cheering(p, l, t) },
                ],
                transitions =
                [
                    new AnimatorTransition { from = sneaky, to = cheer, conditions = [Triggered(cheer)], blendTime = blend },
                    new AnimatorTransition { from = cheer, to = sneaky, exitTime = cheerTime, blendTime = blend },
                    new AnimatorTransition { from = cheer, to = sneaky, conditions = [Triggered(sneaky)], blendTime = blend },
                ],
            },
        ],
    });

    // Leans in, rubs its hands and glances left and right.
    private static void Sneaky(Pose p, DiggerLimbs l, float t)
    {
        var glance = MathF.Sin(t * 1.3f);
        var rub = MathF.Sin(t * 9f);
        p.Rotate(l.torso, new Vector3(8, 6 * glance, 0));
        // Multiplying by its own size keeps the sign but flattens the middle: at glance 0.5 the
        // head turns 7 degrees, at 1 it turns 28.
        p.Rotate(l.head, new Vector3(4, 28 * glance * MathF.Abs(glance), 0));
        p.Rotate(l.leftUpperArm, new Vector3(-40, 0, -25));
        p.Rotate(l.rightUpperArm, new Vector3(-40, 0, 25));
        p.Rotate(l.leftLowerArm, new Vector3(-60 + 6 * rub, 0, 0));
        p.Rotate(l.rightLowerArm, new Vector3(-60 - 6 * rub, 0, 0));
    }

    // Both arms up and a little hop, twice.
    private static void Cheering(Pose p, DiggerLimbs l, float t)
    {
        // The sine makes two full turns in cheerTime and the absolute value lifts both halves, so
        // hop peaks four times, at 0.15, 0.45, 0.75 and 1.05 seconds, and is back at 0 at 1.2.
        var hop = MathF.Abs(MathF.Sin(t * MathF.PI * 2 / cheerTime * 2));
        p.Move(l.torso, new Vector3(0, 0.08f * hop, 0));
        p.Rotate(l.leftUpperArm, new Vector3(-20, 0, -150 + 15 * hop));
        p.Rotate(l.rightUpperArm, new Vector3(-20, 0, 150 - 15 * hop));
        p.Rotate(l.head, new Vector3(-10 * hop, 0, 0));
    }
}
