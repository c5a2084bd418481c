using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Core.Saving;

public class TileRestoreRuleTests
{
    private static readonly float[] todaysPrices = [0, 400, 1000, 2500];

    [Theory]
    [InlineData(new float[] { 0, 400, 500 }, 2, 500f)]
    [InlineData(new float[] { 0, 300, 1000 }, 3, 0f)]
    [InlineData(new float[] { 0, 300, 1200 }, 3, 200f)]
    [InlineData(new float[] { 0, 0, 0 }, 2, 0f)]
    [InlineData(new float[] { 0 }, 1, 0f)]
    public void Bought_tiles_stay_bought_and_no_coin_paid_for_the_last_one_counts_twice(float[] payments, int tiles, float forSale)
    {
        var restores = payments.Select((paid, k) => TileRestoreRule.Restores(k, payments.Length, paid, todaysPrices[k])).ToArray();
        int last = payments.Length - 1;

        Assert.Equal((tiles, forSale),
            (restores.Count(r => r), TileRestoreRule.ForSale(payments[last], todaysPrices[last], restores[last])));
    }
}
