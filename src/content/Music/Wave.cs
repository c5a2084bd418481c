namespace Paydirt.Content;

/// <summary>
/// A sine read from a table by a 32-bit phase, a whole turn being 2^32: the phase wraps by itself, and its double
/// and triple are the second and third harmonics for free. The synthesiser calls this tens of millions of times.
/// </summary>
internal static class Wave
{
    const int bits = 12;
    const int shift = 32 - bits;
    const float fraction = 1f / (1 << shift);
    static readonly float[] table = Build();

    static float[] Build()
    {
        var size = 1 << bits;
        var t = new float[size + 1];
        for (var i = 0; i <= size; i++)
            t[i] = (float)Math.Sin(2 * Math.PI * i / size);
        return t;
    }

    public static float Sine(uint phase)
    {
        var i = (int)(phase >> shift);
        var f = (phase & ((1u << shift) - 1)) * fraction;
        return table[i] + (table[i + 1] - table[i]) * f;
    }

    /// <summary>The phase step a sample for a frequency in hertz.</summary>
    public static uint Step(double frequency, int sampleRate) => (uint)(frequency / sampleRate * 4294967296.0);

    /// <summary>A phase offset for a swing given in radians, as a frequency modulator gives it.</summary>
    public static uint Offset(float radians) => (uint)(int)(radians * (4294967296.0 / (2 * Math.PI)));

    public static double Frequency(int midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12.0);

    /// <summary>The per-sample factor that shrinks a level by e every <paramref name="seconds"/>.</summary>
    public static float Decay(double seconds, int sampleRate) => (float)Math.Exp(-1 / (seconds * sampleRate));
}
