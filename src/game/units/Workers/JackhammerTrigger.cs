using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Names, on a jackhammer a worker carries, the worker and the block-layer type it digs through.</summary>
public sealed class JackhammerTrigger : Behaviour
{
    public AIUnit? aiUnit;
    public BlockLayerType blockLayerType;

    public AIUnit? AiUnit => aiUnit;

    public BlockLayerType BlockLayerType => blockLayerType;
}
