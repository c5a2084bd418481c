using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>On the shovel's trigger: the unit on whose behalf a block the shovel touches is dug.</summary>
public sealed class ShovelTrigger : Behaviour
{
    public required UnitController unit;
}
