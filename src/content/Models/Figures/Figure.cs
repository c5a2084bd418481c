namespace Paydirt.Content;

/// <summary>
/// A digger as separate parts for animation, feet at the origin and facing +z. The torso hangs from the hip and
/// carries the head, arms, legs and basket; the hat sits on the head and the shovel in the right hand.
/// </summary>
public sealed record Figure(
    FigurePart torso,
    FigurePart head,
    FigurePart hat,
    FigurePart leftUpperArm,
    FigurePart leftLowerArm,
    FigurePart leftHand,
    FigurePart rightUpperArm,
    FigurePart rightLowerArm,
    FigurePart rightHand,
    FigurePart leftLeg,
    FigurePart rightLeg,
    FigurePart basket,
    FigurePart shovel)
{
    public IEnumerable<FigurePart> parts =>
    [
        torso, head, hat, leftUpperArm, leftLowerArm, leftHand, rightUpperArm, rightLowerArm, rightHand,
        leftLeg, rightLeg, basket, shovel,
    ];

    public int triangleCount => parts.Sum(p => p.mesh.triangleCount);
}
