namespace Paydirt.Content;

/// <summary>
/// The bouncy off-beat chords: a bell-like electric piano, one modulator bending the tone bright at the strike and
/// mellowing as it fades. Each ear gets a copy a few cents apart, which gives the chords their width.
/// </summary>
internal static class Keys
{
    const double attack = 0.004;
    const double decay = 0.35;
    const double brightness = 0.12;
    const double release = 0.05;
    const double detune = 0.0018;

    public static void Play(LoopBuffer into, long start, double seconds, int note, float velocity)
    {
        var rate = into.sampleRate;
        var frequency = Wave.Frequency(note);
        var held = (int)(seconds * rate);
        var total = Math.Min(held + (int)(release * rate * 6), into.frames - 1);
        var attackFrames = (int)(attack * rate);
        var stepL = Wave.Step(frequency * (1 - detune), rate);
        var stepR = Wave.Step(frequency * (1 + detune), rate);
        uint phaseL = 0, phaseR = 0;
        var level = velocity;
        var levelStep = Wave.Decay(decay, rate);
        var index = 1.1f;
        var indexStep = Wave.Decay(brightness, rate);
        var releaseStep = Wave.Decay(release, rate);

        var left = into.left;
        var right = into.right;
        var i = into.Wrap(start);
        for (var n = 0; n < total; n++)
        {
            var env = level * (n < attackFrames ? (float)n / attackFrames : 1f);
            var l = Wave.Sine(phaseL + Wave.Offset(index * Wave.Sine(phaseL)));
            var r = Wave.Sine(phaseR + Wave.Offset(index * Wave.Sine(phaseR)));
            phaseL += stepL;
            phaseR += stepR;
            left[i] += l * env;
            right[i] += r * env;
            level *= n >= held ? levelStep * releaseStep : levelStep;
            index *= indexStep;
            if (++i == into.frames)
                i = 0;
        }
    }
}
