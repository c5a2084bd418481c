namespace Paydirt.Game;

/// <summary>The prices of one tile of the row, worked out when the tile is created.</summary>
public sealed record PriceFormulaeResult(
    float tile,
    float workerShop,
    float petShop,
    float monument,
    float workerTile,
    float egg,
    float holeShopUnlock,
    float holeShopUpgrade,
    float treasure);
