namespace Paydirt.Content;

/// <summary>The tune's voice: a soft wooden bar, round fundamental with a brief knock of overtones.</summary>
internal static class Mallet
{
    static readonly Partial[] partials =
    [
        new(1, 1f, 0.6),
        new(2, 0.10f, 0.25),
        new(3.93, 0.16f, 0.07),
        new(9.3, 0.04f, 0.025),
    ];

    public static void Play(LoopBuffer into, long start, double seconds, int note, float velocity, float pan) =>
        Struck.Play(into, start, seconds, Wave.Frequency(note), velocity, pan, partials, release: 0.09);
}
