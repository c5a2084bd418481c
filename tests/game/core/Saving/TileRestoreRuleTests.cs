/*
 * Checks which saved tiles TileRestoreRule brings back from a list of payments, and which payment
 * it reports for the tile on sale.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Core.Saving;

public class TileRestoreRuleTests
{
    private static readonly float[] todaysPrices = [0, 400, 1000, 2500];

    [Theory]
    [InlineData(new float[] { 0, 400, 500 }, 2, 500f)]
    [InlineData(new float[] { 0, 300, 1000 }, 3, 1000f)]
    [InlineData(new float[] { 0, 0, 0 }, 2, 0f)]
    [InlineData(new float[] { 0 }, 1, 0f)]
    [InlineData(new float[] { }, 0, 0f)]
    public void Bought_tiles_stay_bought_and_the_tile_for_sale_keeps_its_payment(float[] payments, int tiles, float forSale)
    {
        // Only the last payment is held against today's price: 500 of 1000 leaves tile 2 for sale,
        // while 300 of 400 still restores tile 1, because a later entry follows.
        int restored = payments.Where((paid, k) => TileRestoreRule.Restores(k, payments.Length, paid, todaysPrices[k])).Count();

        Assert.Equal((tiles, forSale), (restored, TileRestoreRule.ForSale(payments)));
    }
}
