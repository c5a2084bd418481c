namespace Paydirt.Game;

// The tile's road to the workers of its hole.
public sealed partial class MapTile
{
    /// <summary>The first worker of the tile: what the onboarding compares the wallet with.</summary>
    public Unlockable? referencePrice;

    /// <summary>The hole with its workers; every tile of the row has one.</summary>
    public DigHoleWithWorkers? workerHole => digHole as DigHoleWithWorkers;

    public void UnitUnlocked(AIUnit unit) => workerHole?.UnitUnlocked(unit);

    public void SimulationLayerCompleted() => workerHole?.SimulationLayerCompleted();

    // The workers of tile t have the ids 4t - 3 to 4t and are hired at the tile's worker price.
    private void SetUpWorkers(PriceFormulaeResult price, NameSetSO nam, bool isNew)
    {
        // The hole's upgrades are priced by the level's hole-upgrade formula unless the tile brings its own.
        upgradePriceFormula ??= World.level.priceFormulae.holeUpgrade;
        if (workerHole is { } h)
        {
            h.mapTile = this;
            h.PrepareWays();
        }
        if (petShop is ShopTilePets pets)
        {
            pets.SetPrices(price.egg, egg, eggMultiplier, eggLoop);
            pets.Initialize(isNew, locked: sequence != 0);
        }
        if (unitShop is not ShopTileUnits shop)
            return;
        shop.SetPrices(price.workerTile, nam, id * 4 - 3);
        var upgrades = World.level.priceFormulae.workerUpgrade;
        foreach (var u in shop.vendor.units)
            u.priceFormula = upgrades;
        referencePrice = shop.vendor.units.Count > 0 ? shop.vendor.units[0] : null;
        shop.Initialize(isNew, locked: sequence != 0);
    }
}
