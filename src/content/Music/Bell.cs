namespace Paydirt.Content;

/// <summary>A small glass bell for sparkle high above the tune; it rings on after the note.</summary>
internal static class Bell
{
    static readonly Partial[] partials =
    [
        new(1, 1f, 0.7),
        new(2.76, 0.25f, 0.12),
        new(5.4, 0.08f, 0.05),
    ];

    public static void Play(LoopBuffer into, long start, double seconds, int note, float velocity, float pan) =>
        Struck.Play(into, start, seconds, Wave.Frequency(note), velocity, pan, partials, release: 0.35);
}
