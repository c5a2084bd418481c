/*
 * Carries one voice's state between the game and the output's thread through volatile fields,
 * without a lock.
 */
namespace Paydirt.Platform;

/// <summary>The plain voice: fields the game sets and the output reads.</summary>
public sealed class AudioVoice : IAudioVoice
{
    /// <summary>
    /// Each field is volatile by itself, so the output may see a new clip before the loop flag set
    /// after it.
    /// </summary>
    volatile AudioClip? clipField;
    volatile bool loopField;
    volatile float volumeField = 1;
    volatile bool playingField;

    public AudioClip? clip
    {
        get => clipField;
        set => clipField = value;
    }

    public bool loop
    {
        get => loopField;
        set => loopField = value;
    }

    public float volume
    {
        get => volumeField;
        set => volumeField = value;
    }

    public bool playing
    {
        get => playingField;
        set => playingField = value;
    }
}
