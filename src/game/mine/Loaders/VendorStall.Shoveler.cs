using Paydirt.Platform;

namespace Paydirt.Game;

// The first tile's stall in the shoveler variant, and the carts that reach the stall along the track.
public sealed partial class VendorStall
{
    private const float rateDelay = 0.5f;

    public Loader? shoveler;
    public ConveyorBelt? conveyorBelt;
    public NuggetPile? dropPile;

    public float conveyorSpeed => conveyorBelt?.minSpeed ?? 0;

    private void SetUpShoveler()
    {
        if (shoveler != null)
            dropPile = shoveler.Initialize(true, shoveler.minLoaderSpeed, null);
        conveyorBelt?.Initialize(vanishPoint);
    }

    /// <summary>A cart on the track met the stall: it hands its load to the shoveler's pile, or sells it here.</summary>
    public void CartArrived(Minecart cart)
    {
        if (dropPile != null)
            cart.Drop(dropPile, nuggetsPerSecond, deliverTime, null);
        else
            cart.Sell(vanishPoint.position, nuggetsPerSecond, deliverTime);
    }

    // A unit at the shoveler's stall drops its balls onto the pile; the belt sells them at its end.
    private bool SellToShoveler(UnitController unit)
    {
        if (dropPile == null)
            return false;
        unit.DropNuggets(dropPile, nuggetsPerSecond, deliverTime, null, null, EndShovelerDrop);
        if (unit is PlayerController && World.haptics)
        {
            Haptics.Pulse();
            vendorMan?.SetTrigger(cheer);
        }
        coins?.Invoke();
        return true;
    }

    private static void EndShovelerDrop(UnitController unit)
    {
        if (unit.hasNuggets)
            return;
        if (unit is PlayerController)
        {
            var level = World.level;
            MainUI.current.UpdateCoins(level.earnedCoins, level.earnedCoins);
            if (level.rated != RateState.Rated && RateUs.OnlyReward)
                level.RateApp(true, rateDelay);
        }
        else if (unit is AIUnit worker)
            worker.SkipPoint();
    }

    public void UpgradeShovelerSpeed(float spd) => shoveler?.Upgrade(spd);

    public void UpgradeConveyorSpeed(float spd) => conveyorBelt?.UpgradeSpeed(spd);

    /// <summary>The stall's shoveler and belt speeds go into the first tile's record; 0 for a plain stall.</summary>
    public void Save(MapTile.DataFile data)
    {
        data.loaderSpeed = shoveler?.currentSpeed ?? 0;
        data.minecartSpeed = conveyorBelt?.currentSpeed ?? 0;
    }
}
