/*
 * Checks hard price tables. Inside the table the level is the index; past its end GetPrice wraps
 * with a multiplier, while GetEggPrice adds to the last entry. A group's selected table replaces
 * the formula price passed in.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game;

public class RCHardPricesSOTests
{
    /// <summary>
    /// In the table that opens with 0, levels 3 and 6 wrap onto that entry, and a multiple of zero
    /// stays zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 20f, 30f }, 2, 30f)]
    [InlineData(new[] { 10f, 20f, 30f }, 3, 2000000f)]
    [InlineData(new[] { 10f, 20f, 30f }, 5, 10f * 2147483647f)]
    [InlineData(new[] { 0f, 20f, 30f }, 3, 0f)]
    [InlineData(new[] { 0f, 20f, 30f }, 4, 2000000f)]
    [InlineData(new[] { 0f, 20f, 30f }, 6, 0f)]
    public void Past_its_end_a_table_wraps_round_at_a_steep_multiple(float[] prices, int level, float price)
    {
        Assert.Equal(price, new RCHardPricesSO { value = prices }.GetPrice(level));
    }

    [Theory]
    [InlineData(2, 30f)]
    [InlineData(3, 130f)]
    [InlineData(4, 180f)]
    public void Past_its_end_each_egg_costs_50_more(int level, float price)
    {
        // The first step past the end adds 100: 30 + 2 × 50 = 130, then 30 + 3 × 50 = 180.
        Assert.Equal(price, new RCHardPricesSO { value = [10, 20, 30] }.GetEggPrice(level));
    }

    [Fact]
    public void A_wrapped_price_stays_finite()
    {
        var table = new RCHardPricesSO { value = [3e38f, 3e38f] };

        // Multiplying 3e38 would overflow to infinity, so the price is capped.
        Assert.Equal(float.MaxValue, table.GetPrice(7));
    }

    [Fact]
    public void The_tile_price_comes_from_a_selected_group_table_else_from_the_formula()
    {
        var groups = PriceFormulaeSO.WithDefaults().rcGroups;
        groups.gradual = new RCHardPricesSO { value = [1, 2, 3] };

        Assert.Equal(99f, groups.FixPrice(1, 99f));
        // With both flags true, gradual wins over soft.
        groups.SelectGroup(basic: false, gradual: true, soft: true);
        Assert.Equal(2f, groups.FixPrice(1, 99f));
        groups.SelectGroup(false, false, false);
        Assert.Same(groups.none, groups.current);
    }
}
