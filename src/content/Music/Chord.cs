namespace Paydirt.Content;

/// <summary>A triad, or a seventh chord, named as on a lead sheet: "C", "Am", "G7", "Dm7".</summary>
internal readonly record struct Chord(int root, int[] intervals)
{
    public static Chord Parse(string symbol)
    {
        var root = Score.PitchClass(symbol[0]);
        var rest = symbol[1..];
        if (rest.StartsWith('#'))
        {
            root++;
            rest = rest[1..];
        }
        else if (rest.StartsWith('b'))
        {
            root--;
            rest = rest[1..];
        }
        var minor = rest.StartsWith('m');
        var seventh = rest.EndsWith('7');
        int[] intervals = (minor, seventh) switch
        {
            (false, false) => [0, 4, 7],
            (true, false) => [0, 3, 7],
            (false, true) => [0, 4, 7, 10],
            (true, true) => [0, 3, 7, 10],
        };
        return new Chord((root + 12) % 12, intervals);
    }

    /// <summary>The chord's tones placed each in the octave from <paramref name="lowest"/> up, lowest first.</summary>
    public int[] Voicing(int lowest)
    {
        var notes = new int[intervals.Length];
        for (var i = 0; i < intervals.Length; i++)
            notes[i] = Above(root + intervals[i], lowest);
        Array.Sort(notes);
        return notes;
    }

    public int Tone(int index, int lowest) => Above(root + intervals[index], lowest);

    static int Above(int pitchClass, int lowest) => lowest + ((pitchClass - lowest) % 12 + 12) % 12;
}
