using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The scene holder of the block-layer notification panel and of the HUD.</summary>
public sealed class GameMainManager : Behaviour
{
    public BlockLayerNotifManager? blockLayerNotifManager;
    public MainUI? mainUI;
}
