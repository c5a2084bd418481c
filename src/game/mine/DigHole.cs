using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A tile's hole, dug one layer at a time.</summary>
public class DigHole : Behaviour
{
    /// <summary>A hole that was never dug has this many layers.</summary>
    public const int freshLayers = 3;

    public int layerCount = freshLayers;
    public bool gemsUnlocked;
    public float rightBorder = 8f;

    /// <summary>The layers dug so far.</summary>
    public int depth => layerCount - freshLayers;
}
