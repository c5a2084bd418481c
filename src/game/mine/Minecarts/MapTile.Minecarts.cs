using Paydirt.Platform;

namespace Paydirt.Game;

// A tile's minecart zone, or on the first tile the stall's shoveler and belt, and the values they keep.
public sealed partial class MapTile
{
    public Transform? cartDeliverPoint;
    public Template<MinecartZone>? minecartZoneTemplate;
    public Template<VendorStall>? shovelerStallTemplate;
    public MinecartZone? minecartZone;
    public Template<Portal>? portalTemplate;

    private bool shovelerStall => minecartSystem.value && minecartMode.value > 1;

    private Template<VendorStall> StallTemplate() =>
        shovelerStall && shovelerStallTemplate != null ? shovelerStallTemplate : vendorStallTemplate;

    private void SetUpMinecartZone()
    {
        if (minecartZoneTemplate == null)
            return;
        minecartZone = minecartZoneTemplate.Instantiate(vendorContainer);
        minecartZone.Initialize(this);
    }

    private void SetUpMinecartParts()
    {
        PlaceMinecartSellingPoint();
        if (portalTemplate == null || digHole.portalGate != null)
            return;
        var gate = portalTemplate.Instantiate(digHole.transform);
        gate.tile = this;
        digHole.portalGate = gate;
        if (workerHole != null)
            workerHole.portal = gate.targetPoint;
    }

    // Until its cart is bought a tile's units sell where the row already sells; the zone's point is kept for later.
    private void PlaceMinecartSellingPoint()
    {
        if (minecartZone == null)
        {
            if (vendor == null || !shovelerStall)
                return;
            loaderSpeed = vendor.shoveler?.minLoaderSpeed ?? 0;
            minecartSpeed = vendor.conveyorSpeed;
            dirtPatch?.SetActive(false);
            dirtPatchMine2?.SetActive(true);
            return;
        }
        origialVendorPoint = minecartZone.onboardingPoint.position;
        var sellAt = Level.tileCount > 0 ? World.level.LastUnlockedMinecart() : origialVendorPoint;
        if (vendorStallPoint != null)
            vendorStallPoint.position = sellAt;
        if (vendorStallWayPoint != null)
            vendorStallWayPoint.position = sellAt;
    }

    /// <summary>The zone is bought: the tile's units sell into it from now on.</summary>
    public void SellAtMinecartZone()
    {
        if (minecartZone == null)
            return;
        // A loader upgrade adds to the speed the loader runs at, not to nothing.
        if (minecartZone.hasLoader)
            loaderSpeed = minecartZone.loader.currentSpeed;
        var at = minecartZone.onboardingPoint.position;
        if (vendorStallPoint != null)
            vendorStallPoint.position = at;
        if (vendorStallWayPoint != null)
            vendorStallWayPoint.position = at;
    }

    // A new game starts the first stall's shoveler and belt at the speeds it took from them.
    private void StartShovelerStall()
    {
        if (vendor == null || !shovelerStall)
            return;
        vendor.UpgradeShovelerSpeed(loaderSpeed);
        vendor.UpgradeConveyorSpeed(minecartSpeed);
    }

    // The minecart speed is also the first stall's belt speed, and the loader speed its shoveler's.
    private void PassMinecartSpeed()
    {
        if (minecartZone != null)
            minecartZone.UpgradeSpeed(minecartSpeed);
        else if (vendor != null && shovelerStall)
            vendor.UpgradeConveyorSpeed(minecartSpeed);
    }

    private void PassLoaderSpeed()
    {
        if (minecartZone != null)
            minecartZone.UpgradeLoaderSpeed(loaderSpeed);
        else if (vendor != null && shovelerStall)
            vendor.UpgradeShovelerSpeed(loaderSpeed);
    }

    private void SaveMinecartParts(DataFile data)
    {
        minecartZone?.Save(data);
        vendor?.Save(data);
    }

    private void RestoreMinecartParts(DataFile data)
    {
        if (!minecartSystem.value)
            return;
        if (minecartZone != null)
            minecartZone.Initialize(data.minecartPayed, data.minecartCapacity, data.minecartSpeed, data.minecartRespawnTime, data.loaderSpeed, this);
        else
            StartShovelerStall();
    }
}
