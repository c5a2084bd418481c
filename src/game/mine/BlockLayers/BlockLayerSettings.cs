namespace Paydirt.Game;

/// <summary>
/// The six remote numbers that shape every hole's block layers. The defaults are the shipped remote defaults.
/// </summary>
public sealed record BlockLayerSettings(
    int FirstBlockLayerDepth = 15,
    int SecondBlockLayerDepth = 20,
    int RandomRange = 2,
    int BlockLayerInterval = 15,
    int ChanceForGems = 30,
    int ChanceForAnotherLayer = 50)
{
    public static readonly BlockLayerSettings Default = new();

    /// <summary>
    /// Each depth must lie beyond the random range, or the group search can stand still, step back or start
    /// before the first layer; and depth plus range must stay a 32-bit number.
    /// </summary>
    public bool IsValid =>
        RandomRange >= 0
        && DepthIsValid(FirstBlockLayerDepth)
        && DepthIsValid(SecondBlockLayerDepth)
        && DepthIsValid(BlockLayerInterval);

    private bool DepthIsValid(int depth) => depth > RandomRange && depth <= int.MaxValue - RandomRange;
}
