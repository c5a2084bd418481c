namespace Paydirt.Game;

/// <summary>What a notification of the block-layer panel reports about its tile.</summary>
public enum BlockLayerNotifType
{
    /// <summary>No notification: a pooled item at rest.</summary>
    None = 0,
    /// <summary>The tile's sleeping workers cannot dig its gem or gold top layer.</summary>
    HoldBlock = 1,
    /// <summary>A sleeping worker of the tile digs through its gem or gold top layer.</summary>
    HoldThrough = 2,
}

/// <summary>Where the notification panel rests.</summary>
public enum PanelState
{
    None = 0,
    Hide = 1,
    Show = 2,
}

/// <summary>A notification as it was shown, kept so that the panel can be rebuilt when it comes back on.</summary>
public sealed record EnableCache(AIUnit aiUnit, BlockLayerNotifType type);
