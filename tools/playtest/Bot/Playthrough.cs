using System.Diagnostics;
using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary>How one bot game is played.</summary>
public sealed record PlayOptions
{
    public double minutes { get; init; } = 20;
    public ulong seed { get; init; } = 1;
    public bool random { get; init; }
    public IReadOnlyDictionary<string, string> settings { get; init; } = new Dictionary<string, string>();
    /// <summary>The game's data folder; null plays in a fresh temporary one that is removed afterwards.</summary>
    public string? dataDir { get; init; }
    /// <summary>Above 0, the game starts on a row of that many plots, each with its four workers hired and its cart bought.</summary>
    public int staffedPlots { get; init; }
}

/// <summary>What a bot game showed.</summary>
public sealed record PlayReport(Milestones milestones, IReadOnlyList<string> problems, string stateHash, double speed,
    double gameSeconds, int restarts, int taps);

/// <summary>
/// Plays a game with the bot for a number of game minutes in a headless host on the calling thread, watching for
/// problems as it goes. Played at random, the game is also closed and started again now and then on the same
/// data folder, as a player who quits would.
/// </summary>
public static class Playthrough
{
    // About once in four game minutes, a random player closes the game and starts it again.
    private const double restartsPerThought = 1.0 / (4 * 60 * 10);
    private const double progressEvery = 60;

    public static PlayReport Play(IGame game, PlayOptions options, Action<string>? progress = null)
    {
        var ownDir = options.dataDir == null;
        var dataDir = options.dataDir ?? Path.Combine(Path.GetTempPath(), "paydirt-play-" + Guid.NewGuid().ToString("N"));
        var milestones = new Milestones();
        var watchdog = new Watchdog { faultSeen = progress == null ? null : fault => progress("fault: " + fault) };
        var clockRandom = new Rng(options.seed ^ 0x7E57A27);
        var totalFrames = (long)Math.Round(options.minutes * 60 / HeadlessHost.frameTime);
        var played = 0L;
        var restarts = 0;
        var taps = 0;
        var hash = "";
        var wall = Stopwatch.StartNew();
        try
        {
            if (options.staffedPlots > 0)
                StaffedRow.Build(game, dataDir, options.staffedPlots, options.seed);
            while (played < totalFrames)
            {
                var host = new HeadlessHost(options.seed + (ulong)restarts, dataDir, options.settings);
                try
                {
                    host.services.videosEndByThemselves = true;
                    host.services.watchVideosToEnd = !options.random;
                    var (framesHere, restart, handTaps) = PlayOne(game, host, options, milestones, watchdog, clockRandom,
                        played, totalFrames, progress);
                    played += framesHere;
                    taps += handTaps;
                    using (host.run.Enter())
                        hash = Hash(host);
                    if (!restart)
                        break;
                    restarts++;
                    milestones.GameRestarted();
                    watchdog.GameRestarted();
                }
                finally
                {
                    host.Dispose();
                }
            }
        }
        finally
        {
            if (ownDir)
                DeleteFolder(dataDir);
        }
        var seconds = played * (double)HeadlessHost.frameTime;
        var speed = Math.Round(seconds / Math.Max(wall.Elapsed.TotalSeconds, 1e-3), 1);
        return new PlayReport(milestones, watchdog.all, hash, speed, Math.Round(seconds, 2), restarts, taps);
    }

    private static (long frames, bool restart, int taps) PlayOne(IGame game, HeadlessHost host, PlayOptions options,
        Milestones milestones, Watchdog watchdog, Rng restartRandom, long playedBefore, long totalFrames, Action<string>? progress)
    {
        using var _ = host.run.Enter();
        var eyes = new Eyes(host.run);
        var hands = new Hands(host, eyes);
        var bot = new Bot(eyes, hands, options.seed + (ulong)playedBefore, options.random);
        IGameView view = GameView.For(host.run);
        host.Start(game);
        var nextProgress = (playedBefore * (double)HeadlessHost.frameTime) + progressEvery;
        var nextThought = 0L;
        while (playedBefore + host.frames < totalFrames)
        {
            if (host.frames >= nextThought)
            {
                nextThought = host.frames + Bot.framesPerThought;
                var now = (playedBefore + host.frames) * (double)HeadlessHost.frameTime;
                bot.Think(view, now);
                milestones.Observe(view, now);
                watchdog.ReadLog(host);
                watchdog.Look(view, now, bot.steering, bot.sawSomethingToTap);
                if (options.random && host.frames > 0 && restartRandom.value < restartsPerThought)
                    return (host.frames, true, hands.taps);
                if (now >= nextProgress)
                {
                    nextProgress += progressEvery;
                    progress?.Invoke(FormattableString.Invariant(
                        $"seed {options.seed}: {now / 60:0.#} of {options.minutes:0.#} min, {bot.doing}, coins {view.coins:0}, depths {string.Join('/', view.depths)}, problems {watchdog.all.Count}"));
                }
            }
            if (playedBefore + host.frames < totalFrames)
                host.Frame();
        }
        watchdog.ReadLog(host);
        return (host.frames, false, hands.taps);
    }

    /// <summary>The digest of a game's observable state: the game's own view, then every object that stands in a scene.</summary>
    public static string Hash(HeadlessHost host)
    {
        var hash = new StateHash();
        GameView.For(host.run).Observe(hash);
        foreach (var scene in host.run.scenes.loadedScenes)
        {
            hash.Add(scene.name);
            foreach (var root in scene.rootObjects)
                AddTree(hash, root.transform);
        }
        return hash.ToString();
    }

    private static void AddTree(StateHash hash, Transform t)
    {
        if (!t.gameObject.activeInHierarchy)
            return;
        hash.Add(t.gameObject.name);
        hash.Add(t.position);
        for (var i = 0; i < t.childCount; i++)
            AddTree(hash, t.GetChild(i));
    }

    private static void DeleteFolder(string path)
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file cleaning; the game's result does not depend on it.
        }
    }
}
