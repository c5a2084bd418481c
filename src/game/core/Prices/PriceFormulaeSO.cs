namespace Paydirt.Game;

/// <summary>
/// The thirteen shared price formulas and the hard price tables, and from them the prices of each tile of the
/// row. The formulas' numbers come from the price-tuning file at every start.
/// </summary>
public sealed partial class PriceFormulaeSO
{
    public required PriceFormulaSO tile;
    public required PriceFormulaSO workerShop;
    public required PriceFormulaSO petShop;
    public required PriceFormulaSO monument;
    public required PriceFormulaSO workerTile;
    public required PriceFormulaSO workerUpgrade;
    public required PriceFormulaSO egg;
    public required PriceFormulaSO playerUpgrade;
    public required PriceFormulaSO holeUpgrade;
    public required PriceFormulaSO holeShopUnlock;
    public required PriceFormulaSO holeShopUpgrade;
    public required PriceFormulaSO treasure;
    public required PriceFormulaSO homeTile;

    public required RCHardPriceGroupsSO rcGroups;
    public required RCHardPricesSO rcWorkers;
    public required RCHardPricesSO rcPets;
    public required RCHardPricesSO rcMonument;
    public required RCHardPricesSO rcEggs;
    public required RCHardPricesSO rcWorkerTile;
    public required RCHardPricesSO v10_6_0_WorkerTile;

    /// <summary>The build's `earlier_digger` setting: workers are hired at the newer table's prices.</summary>
    public bool earlierDigger = true;

    /// <summary>The prices of the tile at place <paramref name="level"/> of the row, 0 for the first.</summary>
    public PriceFormulaeResult GetTilePrices(int level) => new(
        tile: level == 0 ? 0f : rcGroups.FixPrice(level - 1, tile.GetPrice(level - 1)),
        workerShop: rcWorkers.GetPrice(level),
        petShop: rcPets.GetPrice(level),
        monument: rcMonument.GetPrice(level),
        workerTile: (earlierDigger ? v10_6_0_WorkerTile : rcWorkerTile).GetPrice(level),
        egg: rcEggs.GetEggPrice(level),
        holeShopUnlock: holeShopUnlock.GetPrice(level),
        holeShopUpgrade: holeShopUpgrade.GetPrice(level),
        treasure: treasure.GetPrice(level));

    /// <summary>Prices are tuned by the file alone; no remote service sends any.</summary>
    public bool GetRemoteParameters() => false;

    /// <summary>
    /// A set whose formulas hold the tuning file's default numbers and whose tables hold the prices that the
    /// like-named default formulas give. The tile tables of the alternative groups repeat the tile formula.
    /// </summary>
    public static PriceFormulaeSO WithDefaults() => new()
    {
        tile = DefaultFormula(nameof(tile)),
        workerShop = DefaultFormula(nameof(workerShop)),
        petShop = DefaultFormula(nameof(petShop)),
        monument = DefaultFormula(nameof(monument)),
        workerTile = DefaultFormula(nameof(workerTile)),
        workerUpgrade = DefaultFormula(nameof(workerUpgrade)),
        egg = DefaultFormula(nameof(egg)),
        playerUpgrade = DefaultFormula(nameof(playerUpgrade)),
        holeUpgrade = DefaultFormula(nameof(holeUpgrade)),
        holeShopUnlock = DefaultFormula(nameof(holeShopUnlock)),
        holeShopUpgrade = DefaultFormula(nameof(holeShopUpgrade)),
        treasure = DefaultFormula(nameof(treasure)),
        homeTile = DefaultFormula(nameof(homeTile)),
        rcGroups = new RCHardPriceGroupsSO
        {
            basic = Table(HardPriceTables.tile),
            gradual = Table(HardPriceTables.tile),
            soft = Table(HardPriceTables.tile),
            none = Table(HardPriceTables.tile),
        },
        rcWorkers = Table(HardPriceTables.workers),
        rcPets = Table(HardPriceTables.pets),
        rcMonument = Table(HardPriceTables.monument),
        rcEggs = Table(HardPriceTables.eggs),
        rcWorkerTile = Table(HardPriceTables.workerTile),
        v10_6_0_WorkerTile = Table(HardPriceTables.workerTile),
    };

    private static RCHardPricesSO Table(IEnumerable<float> prices) => new() { value = [.. prices] };
}
