using Paydirt.Platform;

namespace Paydirt.Desktop;

/// <summary>
/// Sums any number of voices into interleaved stereo at the output's rate. The game adds and removes voices on its
/// thread; the audio thread mixes from a snapshot of the list that is swapped whole, so mixing never waits on a lock.
/// </summary>
internal sealed class AudioMixer(int sampleRate)
{
    public const int channels = 2;
    public readonly int sampleRate = sampleRate;
    readonly Lock changing = new();
    volatile Track[] tracks = [];

    public int voiceCount => tracks.Length;

    public void Add(IAudioVoice voice)
    {
        lock (changing)
        {
            if (Array.Exists(tracks, t => t.voice == voice))
                return;
            tracks = [.. tracks, new Track(voice)];
        }
    }

    public void Remove(IAudioVoice voice)
    {
        lock (changing)
            tracks = Array.FindAll(tracks, t => t.voice != voice);
    }

    /// <summary>Fills <paramref name="output"/>, interleaved stereo, with the sum of all voices, kept within [-1, 1].</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        var frames = output.Length / channels;
        if (frames == 0)
            return;
        foreach (var track in tracks)
            track.MixInto(output, frames, sampleRate);
        for (var i = 0; i < output.Length; i++)
            output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    /// <summary>A voice and where it has got to. Only the audio thread touches the play position.</summary>
    sealed class Track(IAudioVoice voice)
    {
        public readonly IAudioVoice voice = voice;
        AudioClip? clip;
        double position;
        float gain;

        public void MixInto(Span<float> output, int frames, int outputRate)
        {
            var next = voice.clip;
            if (next != clip)
            {
                clip = next;
                position = 0;
                gain = 0;
            }
            var target = voice.playing ? Volume(voice.volume) : 0f;
            if (clip == null || clip.frameCount == 0 || (gain == 0 && target == 0))
            {
                gain = target == 0 ? 0 : gain;
                return;
            }

            // The gain glides to its new value over the buffer, so that volume changes, pauses and starts do not click.
            var glide = (target - gain) / frames;
            var step = (double)clip.sampleRate / outputRate;
            var loop = voice.loop;
            var count = clip.frameCount;
            var samples = clip.samples;
            var width = clip.channels;
            var g = gain;
            for (var f = 0; f < frames; f++)
            {
                if (position >= count)
                {
                    if (!loop)
                    {
                        Finished();
                        return;
                    }
                    position -= count * Math.Floor(position / count);
                }
                var at = (int)position;
                var t = (float)(position - at);
                var after = at + 1 < count ? at + 1 : loop ? 0 : at;
                var l0 = samples[at * width];
                var l1 = samples[after * width];
                var r0 = width > 1 ? samples[at * width + 1] : l0;
                var r1 = width > 1 ? samples[after * width + 1] : l1;
                g += glide;
                output[2 * f] += (l0 + (l1 - l0) * t) * g;
                output[2 * f + 1] += (r0 + (r1 - r0) * t) * g;
                position += step;
            }
            gain = target;
        }

        // A clip that does not loop has run out: the voice stops, and starts from the top if it is played again.
        void Finished()
        {
            voice.playing = false;
            position = 0;
            gain = 0;
        }

        static float Volume(float volume) => float.IsNaN(volume) ? 0 : Math.Clamp(volume, 0f, 1f);
    }
}
