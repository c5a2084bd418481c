/*
 * Pins down the price arithmetic for a base price, an increment and their two growth factors. It
 * covers the cutting of large prices to a few leading digits, the prices that are merely made
 * whole, and the values that would overflow a float.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game;

public class PriceFormulaSOTests
{
    private static PriceFormulaSO Formula(float basePrice, float increment, float factorB, float factorI)
    {
        var formula = new PriceFormulaSO();
        formula.SetParams(basePrice, increment, factorB, factorI);
        return formula;
    }

    /// <summary>
    /// Figures are cut, never rounded up: 3150 becomes 3100. More digits stay as prices grow: two
    /// at 1.2 million, three at 12.3 million and four at 12.34 billion.
    /// </summary>
    [Theory]
    [InlineData(99.7f, 99f)]
    [InlineData(850f, 850f)]
    [InlineData(1020f, 1000f)]
    [InlineData(3150f, 3100f)]
    [InlineData(1234567f, 1200000f)]
    [InlineData(12345678f, 12300000f)]
    [InlineData(1234567890f, 1230000000f)]
    [InlineData(12345678901f, 12340000000f)]
    [InlineData(0.5f, 0f)]
    public void A_growing_price_is_cut_to_a_short_figure(float raw, float shown)
    {
        // With both factors 0 (no growth) the price at level 1 is exactly the increment.
        Assert.Equal(shown, Formula(0, raw, 0, 0).GetPrice(1));
    }

    /// <summary>
    /// The second row is 100 × 1.1³ = 133.1, made whole as 133. The last is 1234 + 5 × 4 = 1254,
    /// which is not shortened to 1200.
    /// </summary>
    [Theory]
    [InlineData(1234.9f, 3, 1.1f, 0, 0, 1234f)]
    [InlineData(100, 0, 1.1f, 0, 3, 133f)]
    [InlineData(10, 0, 0, 0, 9, 10f)]
    [InlineData(1234, 5, 1, 1, 4, 1254f)]
    public void Prices_without_an_increment_to_add_stay_whole(float basePrice, float increment, float factorB, float factorI, int level, float price)
    {
        Assert.Equal(price, Formula(basePrice, increment, factorB, factorI).GetPrice(level));
    }

    [Fact]
    public void A_holder_grows_its_own_base_price_by_the_shared_formula()
    {
        var formula = Formula(10, 0, 1.1f, 0);

        // The given base replaces the formula's own: 200 × 1.331 gives 266, while the formula's
        // base of 10 gives 13.
        Assert.Equal(266f, formula.GetPrice(200, 3));
        Assert.Equal(13f, formula.GetPrice(3));
    }

    [Theory]
    [InlineData(300, 250, 2, 0, 200)]
    [InlineData(3e38f, 0, 10, 0, 5)]
    [InlineData(0, 3e38f, 10, 10, 50)]
    [InlineData(0, 250, 0, 1e30f, 10)]
    public void A_price_that_runs_off_the_scale_stays_finite(float basePrice, float increment, float factorB, float factorI, int level)
    {
        float price = Formula(basePrice, increment, factorB, factorI).GetPrice(level);

        // The lower bound rules out a fallback to a small price. IsFinite also catches NaN, which
        // floats give for a zero base times an overflowed factor.
        Assert.True(float.IsFinite(price) && price > 1e37f, $"price {price}");
    }
}
