using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The game's music: one sunny loop in C major, a tune on a wooden mallet over off-beat keys, a bouncing bass and a
/// soft kit. Three sections of eight bars: the tune (A), a calmer answer with a pad and bells (B), and the tune
/// again, brighter, whose last bar leads back into the first. Rendered in code, the same to the sample every time.
/// </summary>
public static class MainTheme
{
    public const int sampleRate = 44100;
    // At 126 beats a minute a sixteenth is a whole number of frames, so the loop lands exactly on a frame.
    const int framesPerSixteenth = sampleRate * 60 / 126 / 4;
    const float peak = 0.8f;

    const string chords =
        "C G Am F C G F G " +
        "F G Em Am F G Dm G " +
        "C G Am F C G F G";

    const string tune =
        "E5:2 G5:2 C6:4 B5:2 G5:2 E5:4 | D5:2 G5:2 B5:4 A5:2 G5:2 D5:4 | " +
        "C5:2 E5:2 A5:4 G5:2 E5:2 C5:2 E5:2 | F5:4 A5:2 G5:2 F5:2 E5:2 D5:4 | " +
        "E5:2 G5:2 C6:4 D6:2 C6:2 G5:4 | B5:2 A5:2 G5:2 A5:2 B5:4 D6:4 | " +
        "C6:3 A5:1 F5:2 A5:2 G5:2 F5:2 E5:2 F5:2 | G5:6 -:2 F5:2 E5:2 D5:4 | " +

        "A5:4 -:2 A5:2 C6:2 A5:2 G5:2 F5:2 | G5:4 -:2 G5:2 B5:2 G5:2 F5:2 D5:2 | " +
        "E5:2 G5:2 B5:2 G5:2 E5:2 G5:2 B5:2 D6:2 | C6:6 B5:2 A5:4 E5:4 | " +
        "F5:2 A5:2 C6:2 A5:2 D6:4 C6:4 | B5:2 D6:2 B5:2 G5:2 A5:4 B5:4 | " +
        "A5:2 F5:2 D5:2 F5:2 A5:2 C6:2 B5:2 A5:2 | G5:8 -:2 B4:2 C5:2 D5:2 | " +

        "E5:2 G5:2 C6:2 E6:2 D6:2 C6:2 G5:4 | D5:2 G5:2 B5:2 D6:2 C6:2 B5:2 G5:4 | " +
        "C6:2 B5:2 A5:2 E5:2 A5:2 B5:2 C6:4 | A5:4 F5:2 A5:2 C6:4 A5:4 | " +
        "G5:2 E5:2 G5:2 C6:2 E6:4 D6:2 C6:2 | D6:4 B5:2 G5:2 A5:2 B5:2 D6:4 | " +
        "C6:4 A5:2 F5:2 G5:2 A5:2 F5:4 | G5:4 -:4 B4:2 C5:2 D5:4";

    /// <summary>The loop as a stereo clip whose last frame flows into its first.</summary>
    public static AudioClip Render()
    {
        var progression = chords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Chord.Parse).ToArray();
        var melody = Score.Parse(tune);
        if (Score.BarCount(tune) != progression.Length)
            throw new InvalidOperationException("The tune and the chords differ in length.");
        var song = new Arrangement(progression, melody, framesPerSixteenth, sampleRate);
        return Master(song.Render());
    }

    static AudioClip Master(LoopBuffer mix)
    {
        RemoveOffset(mix);
        var loudest = 0f;
        for (var i = 0; i < mix.frames; i++)
            loudest = Math.Max(loudest, Math.Max(Math.Abs(mix.left[i]), Math.Abs(mix.right[i])));
        var gain = loudest > 0 ? peak / loudest : 0;
        var samples = new float[mix.frames * 2];
        for (var i = 0; i < mix.frames; i++)
        {
            samples[2 * i] = mix.left[i] * gain;
            samples[2 * i + 1] = mix.right[i] * gain;
        }
        return new AudioClip("main-theme", sampleRate, 2, samples);
    }

    // A gentle high-pass below hearing, run round the loop once first so that it has settled when the loop begins.
    static void RemoveOffset(LoopBuffer mix)
    {
        const float pole = 0.9995f;
        float inL = 0, inR = 0, outL = 0, outR = 0;
        for (var k = -mix.frames; k < mix.frames; k++)
        {
            var i = k < 0 ? k + mix.frames : k;
            var l = mix.left[i];
            var r = mix.right[i];
            outL = l - inL + pole * outL;
            outR = r - inR + pole * outR;
            inL = l;
            inR = r;
            if (k >= 0)
            {
                mix.left[i] = outL;
                mix.right[i] = outR;
            }
        }
    }
}
