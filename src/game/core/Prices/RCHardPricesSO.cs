namespace Paydirt.Game;

/// <summary>A fixed list of prices by level, with a steep rule for the levels past its end.</summary>
public sealed class RCHardPricesSO
{
    private const int PastEndMultiplier = 100000;
    private const float EggPriceStep = 50f;

    /// <summary>The price at each level from 0; never empty.</summary>
    public required float[] value;

    public float GetPrice(int level)
    {
        int n = value.Length;
        if (level < n)
            return value[level];

        long k = (long)level + freeFirstLevel;
        long q = k / n;
        int r = (int)(k % n);
        return PriceLimit.Finite(Multiplier(q) * value[r]);
    }

    /// <summary>Past the list, every egg costs 50 more than the one before.</summary>
    public float GetEggPrice(int level)
    {
        int n = value.Length;
        if (level < n)
            return value[level];
        return PriceLimit.Finite(value[n - 1] + EggPriceStep * ((long)level + freeFirstLevel - n + 1));
    }

    // A list that starts with a free level skips it when it wraps round.
    private int freeFirstLevel => value[0] != 0f ? 1 : 0;

    // Each lap round the list costs 100000 times the last, held at the 32-bit limit from the second lap on.
    private static int Multiplier(long laps) => laps == 1 ? PastEndMultiplier : int.MaxValue;
}
