namespace Paydirt.Platform;

/// <summary>
/// A sound held in memory: interleaved float samples in [-1, 1], one frame holding one sample a channel.
/// Plain data; the output reads it from its own thread, so a clip is not changed once handed to a voice.
/// </summary>
public sealed class AudioClip
{
    public readonly string name;
    public readonly int sampleRate;
    public readonly int channels;
    public readonly float[] samples;

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not make whole frames of {channels} channels.", nameof(samples));
        this.name = name;
        this.sampleRate = sampleRate;
        this.channels = channels;
        this.samples = samples;
    }

    public int frameCount => samples.Length / channels;

    /// <summary>Length in seconds.</summary>
    public double length => (double)frameCount / sampleRate;
}
