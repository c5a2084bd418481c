using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The colours of a shovel at one level.</summary>
public sealed record ShovelData(Color head, Color handle);

/// <summary>The shovel's colour at each level; levels beyond the table start it over.</summary>
public sealed class ShovelLevelsSO
{
    public ShovelData[] colors = [];
}
