using Paydirt.Platform;

namespace Paydirt.Desktop;

/// <summary>Hands the run's enabled audio sources to the output, and takes back those switched off or gone.</summary>
internal sealed class SceneAudio(Run run, AudioOutput output)
{
    private readonly List<AudioSource> playing = [];
    private readonly HashSet<AudioSource> known = [];

    /// <summary>Called once a frame, after the run's frame.</summary>
    public void Sync()
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var s = playing[i];
            if (s.isActiveAndEnabled)
                continue;
            output.Remove(s);
            known.Remove(s);
            playing.RemoveAt(i);
        }
        foreach (var s in run.audioSources)
        {
            if (!known.Add(s))
                continue;
            playing.Add(s);
            output.Add(s);
        }
    }
}
