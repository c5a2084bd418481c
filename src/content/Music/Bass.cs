namespace Paydirt.Content;

/// <summary>A warm round bass: a sine with a touch of its second and third harmonics, gently saturated.</summary>
internal static class Bass
{
    const double attack = 0.006;
    const double settle = 0.15;
    const float sustain = 0.65f;
    const double release = 0.025;
    const float drive = 1.1f;

    public static void Play(LoopBuffer into, long start, double seconds, int note, float velocity)
    {
        var rate = into.sampleRate;
        var tone = new Phasor(Wave.Frequency(note), rate);
        var held = (int)(seconds * rate);
        var total = Math.Min(held + (int)(release * rate * 8), into.frames - 1);
        var attackFrames = (int)(attack * rate);
        var settleStep = Wave.Decay(settle, rate);
        var releaseStep = Wave.Decay(release, rate);
        var swell = 1 - sustain;
        var damp = velocity;
        var left = into.left;
        var right = into.right;

        var i = into.Wrap(start);
        for (var n = 0; n < total; n++)
        {
            tone.Turn();
            var sine = (float)tone.y;
            var cosine = (float)tone.x;
            // The second and third harmonics from the fundamental alone: sin 2a = 2 sin a cos a, sin 3a = 3 sin a - 4 sin^3 a.
            var s = sine + 0.3f * 2 * sine * cosine + 0.1f * (3 * sine - 4 * sine * sine * sine);
            s = Saturate(drive * s);
            var env = (sustain + swell) * (n < attackFrames ? (float)n / attackFrames : 1f);
            swell *= settleStep;
            if (n >= held)
                damp *= releaseStep;
            s *= env * damp;
            left[i] += s;
            right[i] += s;
            if (++i == into.frames)
                i = 0;
        }
    }

    // A soft knee close to tanh for the small swings a bass makes, at a fraction of its cost.
    static float Saturate(float x)
    {
        x = Math.Clamp(x, -3f, 3f);
        var x2 = x * x;
        return x * (27 + x2) / (27 + 9 * x2);
    }
}
