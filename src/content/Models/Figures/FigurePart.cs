using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// One moving piece of a figure. Its mesh is modelled round its joint, so that turning the part swings it there;
/// <see cref="joint"/> is where that joint sits in the parent's space, or in the figure's for the root.
/// </summary>
public sealed record FigurePart(string name, Mesh mesh, Vector3 joint, FigurePart? parent)
{
    /// <summary>Where the part stands in the figure's space when nothing is turned.</summary>
    public Matrix4x4 restPose =>
        Matrix4x4.CreateTranslation(joint) * (parent?.restPose ?? Matrix4x4.Identity);
}
