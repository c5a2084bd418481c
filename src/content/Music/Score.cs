namespace Paydirt.Content;

/// <summary>
/// Reads a line of music written as bars split by '|', each of notes such as "E5:2" (pitch and length in
/// sixteenths) or rests "-:2". Every bar must add up to a full bar, which catches a slip of the pen at once.
/// </summary>
internal static class Score
{
    public const int sixteenthsPerBar = 16;

    public static List<ScoreNote> Parse(string music)
    {
        var notes = new List<ScoreNote>();
        var bars = music.Split('|');
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var at = bar * sixteenthsPerBar;
            foreach (var token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var colon = token.IndexOf(':');
                if (colon < 0)
                    throw new FormatException($"Bar {bar + 1}: '{token}' has no length.");
                var length = int.Parse(token[(colon + 1)..]);
                var name = token[..colon];
                if (name != "-")
                    notes.Add(new ScoreNote(at, length, Pitch(name)));
                at += length;
            }
            if (at != (bar + 1) * sixteenthsPerBar)
                throw new FormatException($"Bar {bar + 1} holds {at - bar * sixteenthsPerBar} sixteenths.");
        }
        return notes;
    }

    public static int BarCount(string music) => music.Split('|').Length;

    /// <summary>A MIDI note number from a name such as "C4", "F#3" or "Bb2"; C4 is 60.</summary>
    public static int Pitch(string name)
    {
        var pitchClass = PitchClass(name[0]);
        var i = 1;
        if (i < name.Length && name[i] == '#')
        {
            pitchClass++;
            i++;
        }
        else if (i < name.Length && name[i] == 'b')
        {
            pitchClass--;
            i++;
        }
        var octave = int.Parse(name[i..]);
        return (octave + 1) * 12 + pitchClass;
    }

    public static int PitchClass(char letter) => letter switch
    {
        'C' => 0,
        'D' => 2,
        'E' => 4,
        'F' => 5,
        'G' => 7,
        'A' => 9,
        'B' => 11,
        _ => throw new FormatException($"'{letter}' is not a note name."),
    };
}
