namespace Paydirt.Game;

internal static class PriceLimit
{
    /// <summary>
    /// Keeps a price on the scale: one that ran past the largest float stays at the largest float, so that a
    /// wallet or a label never meets infinity.
    /// </summary>
    public static float Finite(float price) => price switch
    {
        float.PositiveInfinity => float.MaxValue,
        float.NegativeInfinity => float.MinValue,
        float.NaN => 0f,
        _ => price,
    };
}
