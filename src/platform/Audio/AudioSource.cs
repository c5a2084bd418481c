namespace Paydirt.Platform;

/// <summary>Plays a clip, once or looping, while it is enabled; the host mixes every enabled source of the run.</summary>
public sealed class AudioSource : Component, IAudioVoice
{
    private volatile bool playingValue;
    private volatile float volumeValue = 1f;

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }
    public bool playOnEnable;

    public float volume
    {
        get => volumeValue;
        set => volumeValue = value;
    }

    /// <summary>Set by <see cref="Play"/>; the host's mixer clears it when a clip that does not loop has run out.</summary>
    public bool playing
    {
        get => playingValue;
        set => playingValue = value;
    }

    public bool isPlaying => playingValue && isActiveAndEnabled;

    public void Play() => playingValue = clip != null;

    public void Stop() => playingValue = false;

    protected internal override void OnEnable()
    {
        gameObject.run.audioSources.Add(this);
        if (playOnEnable)
            Play();
    }

    protected internal override void OnDisable()
    {
        gameObject.run.audioSources.Remove(this);
        playingValue = false;
    }
}
