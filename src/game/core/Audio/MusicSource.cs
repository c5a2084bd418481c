using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The looping music: whether it plays and how loud. Switching it off silences it at once.</summary>
public sealed class MusicSource : Behaviour
{
    public float volume = 1f;
    private bool playing;

    public bool isPlaying => playing && isActiveAndEnabled;

    public void Play() => playing = true;

    public void Stop() => playing = false;

    protected override void OnDisable() => playing = false;
}
