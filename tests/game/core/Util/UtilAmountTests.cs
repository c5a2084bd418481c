/*
 * Pins down two number conversions in Util: CompactAmount, which shortens an amount to a label,
 * and ToIntSaturated, which cuts a float to an int.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game;

public class UtilAmountTests
{
    /// <summary>
    /// Halves round up, so 2.5 gives 3. The unit is chosen before rounding, which is why 999999
    /// reads 1000.0k and not 1.0m.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(0.5f, "1")]
    [InlineData(2.5f, "3")]
    [InlineData(9999f, "9999")]
    [InlineData(9999.4f, "9999")]
    [InlineData(10000f, "10.0k")]
    [InlineData(10050f, "10.1k")]
    [InlineData(12345f, "12.3k")]
    [InlineData(999999f, "1000.0k")]
    [InlineData(1000000f, "1.0m")]
    [InlineData(2500000f, "2.5m")]
    [InlineData(1e9f, "1000.0m")]
    [InlineData(2.5e9f, "2.5b")]
    [InlineData(3.4e12f, "3400.0b")]
    [InlineData(-50f, "-50")]
    public void Amounts_shrink_to_a_short_label(float amount, string label)
    {
        Assert.Equal(label, Util.CompactAmount(amount));
    }

    /// <summary>
    /// The fraction is dropped towards zero. 2147483520 is the largest float below the int limit
    /// and passes unchanged; larger values stop at the limit, and NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(-2.9f, -2)]
    [InlineData(2147483520f, 2147483520)]
    [InlineData(2.5e9f, int.MaxValue)]
    [InlineData(3e38f, int.MaxValue)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    [InlineData(-2.5e9f, int.MinValue)]
    [InlineData(float.NaN, 0)]
    public void A_large_amount_cut_to_a_whole_number_holds_at_the_limit(float amount, int whole)
    {
        Assert.Equal(whole, Util.ToIntSaturated(amount));
    }
}
