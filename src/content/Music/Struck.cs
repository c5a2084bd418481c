namespace Paydirt.Content;

/// <summary>
/// A struck, tuned bar made of decaying overtones: the mallets and the bells. Letting go of the note damps it
/// quickly, so a note lasts a little past its written length and then falls silent.
/// </summary>
internal static class Struck
{
    const double attack = 0.002;
    const double silence = 1e-4;
    const int maxPartials = 8;

    public static void Play(LoopBuffer into, long start, double seconds, double frequency, float velocity, float pan,
        Partial[] partials, double release)
    {
        var rate = into.sampleRate;
        var held = (int)(seconds * rate);
        var attackFrames = Math.Max(1, (int)(attack * rate));
        var (gl, gr) = LoopBuffer.Pan(pan);
        var releaseStep = Math.Exp(-1 / (release * rate));

        // Each overtone is a point turning and shrinking on a circle, a decaying sine that costs four
        // multiplications a sample and needs no table.
        Span<double> x = stackalloc double[maxPartials];
        Span<double> y = stackalloc double[maxPartials];
        Span<double> cos = stackalloc double[maxPartials];
        Span<double> sin = stackalloc double[maxPartials];
        Span<int> life = stackalloc int[maxPartials];
        var count = 0;
        var level = 0.0;
        // Longest-lived first, so that overtones drop off the end of the list as they die away.
        foreach (var p in partials.OrderByDescending(p => p.decay))
        {
            // Overtones above the top of the band would fold back as harsh tones.
            if (frequency * p.ratio > rate * 0.45 || count == maxPartials)
                continue;
            var turn = 2 * Math.PI * frequency * p.ratio / rate;
            var shrink = Math.Exp(-1 / (p.decay * rate));
            cos[count] = shrink * Math.Cos(turn);
            sin[count] = shrink * Math.Sin(turn);
            x[count] = p.level * velocity;
            y[count] = 0;
            life[count] = (int)(p.decay * rate * Math.Log(p.level * velocity / silence));
            level += p.level * velocity;
            count++;
        }
        var slowest = partials.Max(p => p.decay);
        var fade = Math.Exp(-1 / (slowest * rate));

        var damp = 1.0;
        var left = into.left;
        var right = into.right;
        var i = into.Wrap(start);
        for (var n = 0; n < into.frames - 1 && level * damp > silence; n++)
        {
            while (count > 1 && n >= life[count - 1])
                count--;
            var s = 0.0;
            for (var k = 0; k < count; k++)
            {
                var nx = x[k] * cos[k] - y[k] * sin[k];
                y[k] = x[k] * sin[k] + y[k] * cos[k];
                x[k] = nx;
                s += y[k];
            }
            if (n < attackFrames)
                s *= (double)n / attackFrames;
            if (n >= held)
                damp *= releaseStep;
            // An upper bound on what is left, for knowing when the note has died away.
            level *= fade;
            var v = (float)(s * damp);
            left[i] += v * gl;
            right[i] += v * gr;
            if (++i == into.frames)
                i = 0;
        }
    }
}
