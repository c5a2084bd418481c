/*
 * Turns a chord per bar and a parsed melody into one stereo loop. Render gives each Play method a
 * buffer of its own, and those methods walk the bars, asking Section which pattern applies and At
 * and Seconds where and how long each note sounds. The finished tracks are then summed dry into
 * the mix and into two effect sends, which Echo and Reverb turn into sound added to that mix.
 * Buffers wrap at the end, so late notes ring into the opening bars.
 */
namespace Paydirt.Content;

/// <summary>
/// Who plays what in each section, and how loud, how wide and how wet each part sits in the mix. The parts render
/// side by side, each into its own track, and are summed in a fixed order, so the result never depends on timing.
/// </summary>
internal sealed class Arrangement(Chord[] progression, List<ScoreNote> melody, int sixteenth, int sampleRate)
{
    const int barsPerSection = 8;
    /// <summary>
    /// Lowest MIDI note of each part: a chord tone lands in the twelve semitones from here up, so
    /// the bass root stays within 36 to 47 whatever the chord.
    /// </summary>
    const int bassLowest = 36;
    const int keysLowest = 55;
    const int padLowest = 57;
    const int bellLowest = 79;

    // Level, echo send and reverb send of each part.
    static readonly (float dry, float echo, float reverb) lead = (1f, 0.35f, 0.3f);
    /// <summary>
    /// The sends are taken from the raw track, not after the dry level, so lowering dry alone
    /// leaves a part sounding further away.
    /// </summary>
    static readonly (float dry, float echo, float reverb) keys = (0.3f, 0f, 0.25f);
    static readonly (float dry, float echo, float reverb) pad = (0.17f, 0f, 0.4f);
    static readonly (float dry, float echo, float reverb) bass = (0.75f, 0f, 0f);
    static readonly (float dry, float echo, float reverb) kit = (0.6f, 0f, 0.12f);

    int frames => progression.Length * Score.sixteenthsPerBar * sixteenth;

    /// <summary>
    /// Integer division: bars 0 to 7 give 0, 8 to 15 give 1, and 16 to 23 give 2, the numbers the
    /// players test for.
    /// </summary>
    static int Section(int bar) => bar / barsPerSection;

    public LoopBuffer Render()
    {
        // Players and levels are matched by index, so a part added or moved in one list must be
        // added or moved in the other.
        Action<LoopBuffer>[] players = [PlayLead, PlayKeys, PlayPad, PlayBass, PlayKit];
        (float dry, float echo, float reverb)[] levels = [lead, keys, pad, bass, kit];
        var tracks = new LoopBuffer[players.Length];
        // Each player writes only to its own track, so no locking is needed, and the call returns
        // once all tracks are complete.
        Parallel.For(0, players.Length, p =>
        {
            tracks[p] = new LoopBuffer(frames, sampleRate);
            players[p](tracks[p]);
        });

        var mix = new LoopBuffer(frames, sampleRate);
        var echoSend = new LoopBuffer(frames, sampleRate);
        var reverbSend = new LoopBuffer(frames, sampleRate);
        for (var p = 0; p < tracks.Length; p++)
        {
            mix.Add(tracks[p], levels[p].dry);
            if (levels[p].echo > 0)
                echoSend.Add(tracks[p], levels[p].echo);
            if (levels[p].reverb > 0)
                reverbSend.Add(tracks[p], levels[p].reverb);
        }
        // The echo goes into the reverb send before the reverb runs, so the repeats get a room
        // too. Echo only reads its send, so the second call hears the same input. The delay is
        // three sixteenths, 15750 frames when a sixteenth is 5250.
        Echo.Process(echoSend, reverbSend, 3 * sixteenth, wet: 0.5f);
        Echo.Process(echoSend, mix, 3 * sixteenth, wet: 1f);
        Reverb.Process(reverbSend, mix, wet: 1f);
        return mix;
    }

    double Seconds(int sixteenths) => (double)sixteenths * sixteenth / sampleRate;

    /// <summary>
    /// Widened to long before multiplying; bar 8, position 6 is sixteenth 134, or frame 703500 at
    /// 5250 frames each.
    /// </summary>
    long At(int bar, int position) => ((long)bar * Score.sixteenthsPerBar + position) * sixteenth;

    void PlayLead(LoopBuffer into)
    {
        foreach (var note in melody)
        {
            var bar = note.start / Score.sixteenthsPerBar;
            var onBeat = note.start % 4 == 0;
            var velocity = onBeat ? 0.9f : 0.72f;
            var start = (long)note.start * sixteenth;
            Mallet.Play(into, start, Seconds(note.length) * 0.9, note.pitch, velocity, pan: 0.1f);
            // The reprise has the bell double the tune an octave up, for a brighter last round.
            if (Section(bar) == 2)
                Bell.Play(into, start, Seconds(note.length) * 0.5, note.pitch + 12, velocity * 0.16f, pan: -0.35f);
        }
        // These bells share the lead's track, and so its level, echo and reverb.
        for (var bar = 0; bar < progression.Length; bar++)
        {
            if (Section(bar) != 1)
                continue;
            // In the answer the bells call back between the tune's phrases.
            var chord = progression[bar];
            // The fifth answers first and the third follows: over C that is note 79, then 88.
            Bell.Play(into, At(bar, 6), Seconds(2), chord.Tone(2, bellLowest), 0.22f, pan: -0.5f);
            Bell.Play(into, At(bar, 14), Seconds(2), chord.Tone(1, bellLowest), 0.18f, pan: 0.5f);
        }
    }

    void PlayKeys(LoopBuffer into)
    {
        for (var bar = 0; bar < progression.Length; bar++)
        {
            int[] offBeats = Section(bar) == 1 ? [6, 14] : [2, 6, 10, 14];
            foreach (var position in offBeats)
            {
                // Positions 6 and 14 are the stronger off-beats, so the calmer section, which
                // keeps just those two, loses its lighter strokes.
                var velocity = position % 8 == 6 ? 0.8f : 0.62f;
                // Voicing folds the tones into one octave, so chords change by small moves: C
                // becomes 55, 60, 64 rather than jumping with its root.
                foreach (var note in progression[bar].Voicing(keysLowest))
                    Keys.Play(into, At(bar, position), Seconds(1) * 1.4, note, velocity);
            }
        }
    }

    void PlayPad(LoopBuffer into)
    {
        for (var bar = 0; bar < progression.Length; bar++)
        {
            var velocity = Section(bar) switch
            {
                1 => 1f,
                2 => 0.45f,
                _ => 0f,
            };
            if (velocity == 0)
                continue;
            foreach (var note in progression[bar].Voicing(padLowest))
                Pad.Play(into, At(bar, 0), Seconds(Score.sixteenthsPerBar) * 0.95, note, velocity);
        }
    }

    void PlayBass(LoopBuffer into)
    {
        // Position, length and interval above the root of each note in a bar.
        (int at, int length, int interval)[] bounce = [(0, 3, 0), (4, 2, 0), (6, 2, 7), (8, 2, 12), (12, 2, 7), (14, 2, 0)];
        (int at, int length, int interval)[] stride = [(0, 6, 0), (6, 2, 0), (8, 6, 7), (14, 2, 12)];
        for (var bar = 0; bar < progression.Length; bar++)
        {
            var root = progression[bar].Tone(0, bassLowest);
            // Intervals of 0, 7 and 12 are root, fifth and octave, which fit major and minor
            // chords alike.
            foreach (var (at, length, interval) in Section(bar) == 1 ? stride : bounce)
            {
                var velocity = at % 8 == 0 ? 1f : 0.8f;
                Bass.Play(into, At(bar, at), Seconds(length) * 0.85, root + interval, velocity);
            }
        }
    }

    void PlayKit(LoopBuffer into)
    {
        float[] shakerAccents = [0.32f, 0.16f, 0.5f, 0.2f];
        for (var bar = 0; bar < progression.Length; bar++)
        {
            var section = Section(bar);
            int[] kicks = section switch
            {
                1 => [0, 10],
                2 when bar % 2 == 1 => [0, 8, 14],
                _ => [0, 8],
            };
            foreach (var position in kicks)
                Drums.Kick(into, At(bar, position), position == 0 ? 1f : 0.85f);

            int[] snaps = section == 1 ? [12] : [4, 12];
            foreach (var position in snaps)
                Drums.Snap(into, At(bar, position), 0.28f, pan: 0.1f);

            // Position 14 is already struck here, so the roll below leaves it out and plays 12, 13
            // and 15 at 0.12, 0.15 and 0.21.
            for (var position = 2; position < Score.sixteenthsPerBar; position += 4)
                Drums.Hat(into, At(bar, position), 0.22f, pan: -0.3f);

            // The last beat of each section rolls on the hat into the next.
            if (bar % barsPerSection == barsPerSection - 1)
                foreach (var position in (int[])[12, 13, 15])
                    Drums.Hat(into, At(bar, position), 0.12f + 0.03f * (position - 12), pan: -0.3f);

            for (var position = 0; position < Score.sixteenthsPerBar; position++)
                Drums.Shaker(into, At(bar, position), shakerAccents[position % 4] * 0.5f, pan: 0.4f);
        }
    }
}
