namespace Paydirt.Game;

/// <summary>
/// A seeded subtractive random sequence. Every hole's block layers are drawn from it, so its seeding and draws
/// must stay exactly as they are: the same seed always gives the same layout, on every machine.
/// </summary>
public sealed class SubtractiveRandom
{
    private const int Modulus = int.MaxValue;
    private const int Seed = 161803398;

    private readonly int[] state = new int[56];
    private int inext;
    private int inextp = 21;

    public SubtractiveRandom(int seed)
    {
        int d = seed == int.MinValue ? Modulus : Math.Abs(seed);
        int mj = Seed - d;
        state[55] = mj;
        int mk = 1;
        for (int i = 1; i < 55; i++)
        {
            int ii = 21 * i % 55;
            state[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
                mk += Modulus;
            mj = state[ii];
        }

        for (int round = 0; round < 4; round++)
        {
            for (int i = 1; i < 56; i++)
            {
                state[i] -= state[1 + (i + 30) % 55];
                if (state[i] < 0)
                    state[i] += Modulus;
            }
        }
    }

    /// <summary>A whole number in [lo, hi), hi − lo at most 2147483647.</summary>
    public int Range(int lo, int hi) => (int)(Sample() * ((long)hi - lo)) + lo;

    /// <summary>A number in [0, 1).</summary>
    public double Sample() => Draw() * (1.0 / Modulus);

    private int Draw()
    {
        if (++inext >= 56)
            inext = 1;
        if (++inextp >= 56)
            inextp = 1;

        int r = state[inext] - state[inextp];
        if (r == Modulus)
            r--;
        if (r < 0)
            r += Modulus;
        state[inext] = r;
        return r;
    }
}
