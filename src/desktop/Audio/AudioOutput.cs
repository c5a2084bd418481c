using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Paydirt.Platform;
using SDL;
using static SDL.SDL3;

namespace Paydirt.Desktop;

/// <summary>
/// Plays the game's voices on the default sound device. SDL asks for more sound from its own thread, and the mixer
/// fills it. With no device to be had, no sound server for instance, it says so once in the log and stays silent;
/// the game goes on just the same.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    public const int sampleRate = 48000;
    readonly AudioMixer mixer = new(sampleRate);
    readonly SDL_AudioStream* stream;
    GCHandle self;
    float[] buffer = new float[4096];
    bool disposed;

    /// <param name="log">Where the one line about a missing device goes.</param>
    /// <param name="driver">An SDL audio driver to ask for by name instead of the usual choice.</param>
    public AudioOutput(Action<string> log, string? driver = null)
    {
        if (driver == null && NothingToPlayOn())
        {
            log("No sound: this machine has no sound card or sound server; playing in silence.");
            return;
        }
        if (driver != null)
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, driver);
        var started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (driver != null)
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        if (!started)
        {
            log($"No sound: the audio system did not start ({SDL_GetError()}); playing in silence.");
            return;
        }

        self = GCHandle.Alloc(this);
        var wanted = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.channels, freq = sampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Feed, GCHandle.ToIntPtr(self));
        if (stream == null)
        {
            log($"No sound: no playback device could be opened ({SDL_GetError()}); playing in silence.");
            self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return;
        }
        SDL_ResumeAudioStreamDevice(stream);
    }

    // Asking the sound library for a device on a machine without one makes it print its own complaints on
    // standard error; on Linux the kernel and the sound servers tell beforehand whether there is anything to open.
    private static bool NothingToPlayOn()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        var runtime = System.Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return false;
        const string cards = "/proc/asound/cards";
        return !File.Exists(cards) || File.ReadAllText(cards).Contains("no soundcards", StringComparison.Ordinal);
    }

    /// <summary>Whether a device is playing; false when running in silence.</summary>
    public bool audible => stream != null && !disposed;

    public int voiceCount => mixer.voiceCount;

    /// <summary>Starts mixing a voice; what it plays and how loud is read from it from then on.</summary>
    public void Add(IAudioVoice voice) => mixer.Add(voice);

    public void Remove(IAudioVoice voice) => mixer.Remove(voice);

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        if (stream == null)
            return;
        // Destroying the stream waits for a callback in progress, so the handle is safe to free after it.
        SDL_DestroyAudioStream(stream);
        self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(IntPtr userdata, SDL_AudioStream* stream, int additional, int total)
    {
        if (additional <= 0)
            return;
        var output = (AudioOutput)GCHandle.FromIntPtr(userdata).Target!;
        var floats = additional / sizeof(float);
        floats -= floats % AudioMixer.channels;
        if (output.buffer.Length < floats)
            output.buffer = new float[floats];
        var span = output.buffer.AsSpan(0, floats);
        output.mixer.Mix(span);
        fixed (float* data = span)
            SDL_PutAudioStreamData(stream, (IntPtr)data, floats * sizeof(float));
    }
}
