using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The trees of one tile profile.</summary>
public sealed class EnvironmentSO
{
    public Mesh? treeModel;
    public Material? material;

    /// <summary>Left alone when all zero.</summary>
    public Color color;
    public float scaleFactor = 1f;
}
