namespace Paydirt.Game;

/// <summary>
/// A price that grows with a level: the base price compounded by one factor plus a growing increment compounded
/// by another, cut down to a short figure. Many holders may share one formula, and the tuning file retunes it
/// for all of them at once.
/// </summary>
public sealed class PriceFormulaSO
{
    public float basePrice;
    public float increment;
    public float inflationFactorB;
    public float inflationFactorI;

    public float GetPrice(int level) => GetPrice(basePrice, level);

    /// <summary>The formula's price at <paramref name="level"/>, grown from the caller's own base price.</summary>
    public float GetPrice(float basePrice, int level)
    {
        float a = Power(inflationFactorB, level);
        float b = Power(inflationFactorI, level);
        float p = PriceLimit.Finite(Product(a, basePrice) + Product(increment * level, b));

        // A price that only compounds, or has nothing to add yet, stays whole; the rest are cut to a short figure.
        if ((inflationFactorI == 1f && a == 1f) || level == 0 || increment == 0f)
            return MathF.Floor(p);
        return Shorten(p);
    }

    public void SetParams(float basePrice, float increment, float inflationFactorB, float inflationFactorI)
    {
        this.basePrice = basePrice;
        this.increment = increment;
        this.inflationFactorB = inflationFactorB;
        this.inflationFactorI = inflationFactorI;
    }

    // A factor of 0 means "no growth", not "no price".
    private static float Power(float factor, int level)
    {
        float power = (float)Math.Pow(factor, level);
        return power == 0f ? 1f : power;
    }

    // Nothing times a price that ran off the scale is still nothing.
    private static float Product(float x, float y)
    {
        float product = x * y;
        return float.IsNaN(product) ? 0f : product;
    }

    // Two leading digits up to ten million, then one more for every further factor of a thousand.
    private static float Shorten(float p)
    {
        if (!(p >= 1f))
            return MathF.Truncate(p);

        int d = (int)(float)Math.Log10(p) - 1;
        int k = d >= 6 ? d / 3 - 1 : 0;
        float e = MathF.Max(1f, MathF.Floor((float)Math.Pow(10, d - k)));
        return PriceLimit.Finite(e * MathF.Truncate(p / e));
    }
}
