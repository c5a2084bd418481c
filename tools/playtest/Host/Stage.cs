using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary>
/// A game in a headless host with the bot at hand, entered on the calling thread for its whole life: the gallery
/// and the bench stage their scenes with it by letting the bot play until something is on screen.
/// </summary>
public sealed class Stage : IDisposable
{
    public readonly HeadlessHost host;
    public readonly Eyes eyes;
    public readonly Hands hands;
    public readonly Bot bot;
    public readonly IGameView view;
    private readonly Run.EnterScope entered;

    /// <summary>
    /// Starts the game; with <paramref name="configHeld"/> remote configuration stays back, as on a slow network,
    /// until <see cref="RecordingServices.ConfigReady"/>, so that the loading scene stays up.
    /// </summary>
    public Stage(IGame game, ulong seed = 1, string language = "en", IReadOnlyDictionary<string, string>? settings = null,
        bool debugTools = false, string? dataPath = null, bool configHeld = false)
    {
        host = new HeadlessHost(seed, dataPath: dataPath, settings: settings, debugTools: debugTools);
        host.services.language = language;
        host.services.videosEndByThemselves = true;
        host.services.configReady = !configHeld;
        entered = host.run.Enter();
        eyes = new Eyes(host.run);
        hands = new Hands(host, eyes);
        bot = new Bot(eyes, hands, seed, random: false);
        view = GameView.For(host.run);
        host.Start(game);
    }

    public Run run => host.run;

    public double now => host.gameSeconds;

    /// <summary>Runs frames without touching the screen.</summary>
    public void Seconds(double seconds) => host.Frame((int)Math.Ceiling(seconds / HeadlessHost.frameTime - 1e-4));

    /// <summary>Lets the bot play until the condition holds or the game seconds run out; true when it held.</summary>
    public bool PlayUntil(Func<IGameView, bool> done, double seconds, Action<Stage>? eachThought = null)
    {
        var end = now + seconds;
        var nextThought = host.frames;
        while (now < end)
        {
            if (host.frames >= nextThought)
            {
                nextThought = host.frames + Bot.framesPerThought;
                if (done(view))
                    return true;
                eachThought?.Invoke(this);
                bot.Think(view, now);
            }
            host.Frame();
        }
        return done(view);
    }

    /// <summary>Waits, without touching anything, until the game can be played.</summary>
    public bool UntilPlaying(double seconds)
    {
        var end = now + seconds;
        while (now < end && !view.playing)
            host.Frame();
        return view.playing;
    }

    public void Dispose()
    {
        hands.Lift();
        entered.Dispose();
        host.Dispose();
    }
}
