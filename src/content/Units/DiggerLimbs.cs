using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The moving parts of a built digger, as the animator's poses and the unit's fields need them.</summary>
public sealed record DiggerLimbs(
    Transform root,
    Transform torso,
    Transform head,
    Transform leftUpperArm,
    Transform leftLowerArm,
    Transform rightUpperArm,
    Transform rightLowerArm,
    Transform leftLeg,
    Transform rightLeg,
    Transform basket,
    Transform shovel,
    MeshRenderer shovelRenderer);
