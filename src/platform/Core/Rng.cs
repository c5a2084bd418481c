/*
 * Generates random numbers with the xoshiro256** algorithm, whose four state words are filled from
 * one seed by SplitMix64. Floats, ranges and points all draw from NextULong, and each draw
 * advances the shared state, so the order and number of calls decide every later result. Rand
 * gives static access to the current run's generators.
 */
using System.Numerics;

namespace Paydirt.Platform;

/// <summary>A small, fast, seedable random source whose sequence is the same in every process.</summary>
public sealed class Rng
{
    /// <summary>
    /// The state must never be all zero, or the output would stay zero. SplitMix prevents this even
    /// for seed 0, as its four results differ from each other.
    /// </summary>
    private ulong s0, s1, s2, s3;

    public Rng(ulong seed)
    {
        s0 = SplitMix(ref seed);
        s1 = SplitMix(ref seed);
        s2 = SplitMix(ref seed);
        s3 = SplitMix(ref seed);
    }

    public ulong NextULong()
    {
        // The result comes from s1 before the state moves on; the order of the steps below defines
        // the sequence.
        var result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 17;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 45);
        return result;
    }

    /// <summary>In [0, 1).</summary>
    public float NextFloat() => (NextULong() >> 40) * (1f / (1 << 24));

    /// <summary>In [0, 1], like a slider's full range.</summary>
    public float value => (NextULong() >> 40) * (1f / ((1 << 24) - 1));

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        // Returns without a draw, so an empty range does not advance the sequence.
        if (max <= min)
            return min;
        // Widened to long because max - min can overflow an int. For Range(3, 7) the span is 4,
        // and a draw of 10 gives 3 + 10 % 4 = 5.
        var span = (ulong)((long)max - min);
        return (int)(min + (long)(NextULong() % span));
    }

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    public Vector3 insideUnitSphere
    {
        get
        {
            // Redraws points of the cube that fall outside the sphere, which keeps the spread
            // even. About half pass, so the number of draws varies.
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f)
                    return v;
            }
        }
    }

    public Vector3 onUnitSphere
    {
        get
        {
            while (true)
            {
                var v = insideUnitSphere;
                var l = v.Length();
                // Points very near the centre are redrawn, since dividing by a length close to
                // zero gives no dependable direction.
                if (l > 1e-3f)
                    return v / l;
            }
        }
    }

    public Vector2 insideUnitCircle
    {
        get
        {
            while (true)
            {
                var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f)
                    return v;
            }
        }
    }

    private static ulong SplitMix(ref ulong x)
    {
        // Advances the caller's seed as well, so successive calls return different words.
        var z = x += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}

/// <summary>The current run's gameplay randomness; decoration draws from <see cref="cosmetic"/>.</summary>
public static class Rand
{
    public static Rng gameplay => Run.Current.random;
    /// <summary>
    /// Decoration drawn from gameplay instead would shift every later gameplay result.
    /// </summary>
    public static Rng cosmetic => Run.Current.cosmeticRandom;
    public static int Range(int min, int max) => gameplay.Range(min, max);
    public static float Range(float min, float max) => gameplay.Range(min, max);
    public static float value => gameplay.value;
    public static Vector3 insideUnitSphere => gameplay.insideUnitSphere;
    public static Vector2 insideUnitCircle => gameplay.insideUnitCircle;
}
