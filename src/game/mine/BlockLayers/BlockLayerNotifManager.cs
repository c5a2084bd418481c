using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The panel of block-layer notifications.</summary>
public sealed class BlockLayerNotifManager : Behaviour
{
    /// <summary>A worker stands before a special layer that nobody on its tile can dig.</summary>
    public event Action<UnitController>? HoldBlockNotification;

    /// <summary>A worker digs through a special layer.</summary>
    public event Action<UnitController>? HoldThroughNotification;

    public void ShowHoldBlockNotification1(UnitController? unit) { }

    public void RaiseHoldBlock(UnitController unit) => HoldBlockNotification?.Invoke(unit);

    public void RaiseHoldThrough(UnitController unit) => HoldThroughNotification?.Invoke(unit);
}
