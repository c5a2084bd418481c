namespace Paydirt.Platform;

/// <summary>
/// One sound the output plays for as long as it holds the voice. The output reads these members on its own
/// thread every few milliseconds, so changes take effect at the next buffer, with volume changes ramped.
/// </summary>
public interface IAudioVoice
{
    /// <summary>What to play; a different clip starts from its beginning.</summary>
    AudioClip? clip { get; }

    /// <summary>Whether the clip starts over at its end instead of stopping.</summary>
    bool loop { get; }

    /// <summary>Gain from 0 to 1; anything else is clamped, and a value that is not a number is silence.</summary>
    float volume { get; }

    /// <summary>
    /// False pauses the voice where it is. The output sets it false itself when a clip that does not loop has run
    /// out, and the next time it is set true the clip plays from its beginning.
    /// </summary>
    bool playing { get; set; }
}
