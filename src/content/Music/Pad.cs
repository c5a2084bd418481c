namespace Paydirt.Content;

/// <summary>A soft sustained bed for the middle section: two slightly detuned voices that swell in and fade.</summary>
internal static class Pad
{
    const double attack = 0.35;
    const double release = 0.3;
    const double detune = 0.0025;
    const float width = 0.6f;
    const double harmonic = 0.15;

    public static void Play(LoopBuffer into, long start, double seconds, int note, float velocity)
    {
        var rate = into.sampleRate;
        var frequency = Wave.Frequency(note);
        var held = (int)(seconds * rate);
        var total = Math.Min(held + (int)(release * rate * 6), into.frames - 1);
        var attackFrames = (int)(attack * rate);
        var releaseStep = Wave.Decay(release, rate);
        var low = new Phasor(frequency * (1 - detune), rate);
        var high = new Phasor(frequency * (1 + detune), rate);
        var (ll, lr) = LoopBuffer.Pan(-width);
        var (hl, hr) = LoopBuffer.Pan(width);
        var left = into.left;
        var right = into.right;

        var damp = velocity * 0.5f;
        var i = into.Wrap(start);
        for (var n = 0; n < total; n++)
        {
            var env = damp * (n < attackFrames ? (float)n / attackFrames : 1f);
            if (n >= held)
                damp *= releaseStep;
            low.Turn();
            high.Turn();
            // sin 2a = 2 sin a cos a: the second harmonic comes from the same point on the circle.
            var a = (float)(low.y * (1 + 2 * harmonic * low.x)) * env;
            var b = (float)(high.y * (1 + 2 * harmonic * high.x)) * env;
            left[i] += a * ll + b * hl;
            right[i] += a * lr + b * hr;
            if (++i == into.frames)
                i = 0;
        }
    }
}
