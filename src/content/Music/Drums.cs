namespace Paydirt.Content;

/// <summary>The soft kit: a round kick, a tight off-beat hat, a shaker on the sixteenths and a light finger snap.</summary>
internal static class Drums
{
    public static void Kick(LoopBuffer into, long start, float velocity)
    {
        var rate = into.sampleRate;
        var total = (int)(0.45 * rate);
        var attackFrames = (int)(0.0015 * rate);
        var level = velocity;
        var levelStep = Wave.Decay(0.13, rate);
        var sweep = 1f;
        var sweepStep = Wave.Decay(0.03, rate);
        var phase = 0u;
        var left = into.left;
        var right = into.right;
        var i = into.Wrap(start);
        for (var n = 0; n < total; n++)
        {
            // The pitch falls from a soft thump to a low boom; the phase is summed so the sweep stays smooth.
            phase += Wave.Step(48 + 80 * sweep, rate);
            sweep *= sweepStep;
            var s = Wave.Sine(phase) * level * (n < attackFrames ? (float)n / attackFrames : 1f);
            level *= levelStep;
            left[i] += s;
            right[i] += s;
            if (++i == into.frames)
                i = 0;
        }
    }

    public static void Hat(LoopBuffer into, long start, float velocity, float pan) =>
        Hiss(into, start, velocity, pan, attack: 0.001, decay: 0.022, smoothing: 0.1f, seed: 17);

    public static void Shaker(LoopBuffer into, long start, float velocity, float pan) =>
        Hiss(into, start, velocity, pan, attack: 0.008, decay: 0.035, smoothing: 0.45f, seed: 91);

    public static void Snap(LoopBuffer into, long start, float velocity, float pan)
    {
        // Three quick bursts a few milliseconds apart, as hands that do not quite meet at once.
        const double gap = 0.009;
        for (var k = 0; k < 3; k++)
            Hiss(into, start + (long)(k * gap * into.sampleRate), velocity * (k == 2 ? 1f : 0.55f), pan,
                attack: 0.0008, decay: k == 2 ? 0.07 : 0.012, smoothing: 0.6f, seed: 300 + (uint)k);
    }

    /// <summary>
    /// Noise brightened by taking away its smoothed self, under a quick swell and decay. A larger
    /// <paramref name="smoothing"/> leaves more of the middle in, for a duller, softer hit.
    /// </summary>
    static void Hiss(LoopBuffer into, long start, float velocity, float pan, double attack, double decay,
        float smoothing, uint seed)
    {
        var rate = into.sampleRate;
        var total = (int)(decay * rate * 7);
        var attackFrames = Math.Max(1, (int)(attack * rate));
        var levelStep = Wave.Decay(decay, rate);
        var level = velocity;
        var (gl, gr) = LoopBuffer.Pan(pan);
        var noise = new Noise(seed + (uint)start);
        var low = 0f;
        var left = into.left;
        var right = into.right;
        var i = into.Wrap(start);
        for (var n = 0; n < total; n++)
        {
            var x = noise.Next();
            low += (x - low) * (1 - smoothing);
            var s = (x - low * (1 - smoothing * 0.5f)) * level * (n < attackFrames ? (float)n / attackFrames : 1f);
            level *= levelStep;
            left[i] += s * gl;
            right[i] += s * gr;
            if (++i == into.frames)
                i = 0;
        }
    }
}
