using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary>
/// Runs a game without a window against a manual clock: each frame moves the clock by one physics step. Touches go
/// through the same input queue as the mouse. A host belongs to the thread that made it; several hosts on several
/// threads are several games that do not touch each other.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float frameTime = 1f / 60f;

    public readonly ManualClock clock = new();
    public readonly RecordingServices services;
    public readonly Run run;
    public readonly string dataPath;
    public readonly List<(LogLevel level, string line)> log = [];
    private readonly bool ownsDataPath;

    public HeadlessHost(ulong seed = 1, string? dataPath = null, IReadOnlyDictionary<string, string>? settings = null,
        int screenWidth = 1080, int screenHeight = 2400, Rect? safeArea = null, bool debugTools = false)
    {
        ownsDataPath = dataPath == null;
        this.dataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "paydirt-headless-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(this.dataPath);
        settings ??= new Dictionary<string, string>();
        services = new RecordingServices(() => clock.now)
        {
            interstitialsShown = settings.TryGetValue(RecordingServices.interstitialsSetting, out var shown) && shown == "true",
        };
        // As on the desktop, the command line's settings are also what the remote configuration answers.
        foreach (var (name, value) in settings)
            services.remote[name] = value;
        run = new Run(new RunOptions
        {
            clock = clock,
            services = services.AsServices(),
            seed = seed,
            dataPath = this.dataPath,
            preferencesPath = Path.Combine(this.dataPath, "preferences.json"),
            screenWidth = screenWidth,
            screenHeight = screenHeight,
            safeArea = safeArea,
            settings = settings,
            debugTools = debugTools,
            logSink = (level, line) => log.Add((level, line)),
        });
    }

    /// <summary>Frames run since the host started.</summary>
    public long frames { get; private set; }

    public double gameSeconds => frames * (double)frameTime;

    /// <summary>
    /// Lines that fail a test: exceptions, errors and oddities. A test that expects some reads them; one that
    /// never looks fails at the end if any were logged.
    /// </summary>
    public IEnumerable<string> faults
    {
        get
        {
            faultsExamined = true;
            return log.Where(l => l.level != LogLevel.Info).Select(l => l.line);
        }
    }

    private bool faultsExamined;

    /// <summary>Starts a game in this host's run, as the program does after its window opens.</summary>
    public void Start(IGame game)
    {
        using (run.Enter())
            game.Start(run);
    }

    /// <summary>
    /// Checks command-line settings as the program does: null when the game or the services take every one,
    /// otherwise the first reason why not.
    /// </summary>
    public static string? CheckSettings(IGame game, IReadOnlyDictionary<string, string> settings)
    {
        foreach (var (name, value) in settings)
        {
            var why = name == RecordingServices.interstitialsSetting
                ? (value is "true" or "false" ? null : $"setting {name} takes true or false, not '{value}'")
                : game.CheckSetting(name, value);
            if (why != null)
                return why;
        }
        return null;
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            clock.Advance(frameTime);
            frames++;
            services.Tick();
            run.Frame();
        }
    }

    public void Seconds(float seconds) => Frame((int)MathF.Ceiling(seconds / frameTime - 1e-4f));

    public void Press(Vector2 at) => run.input.Push(PointerPhase.Down, at);

    public void MoveTo(Vector2 at) => run.input.Push(PointerPhase.Move, at);

    public void Release(Vector2 at) => run.input.Push(PointerPhase.Up, at);

    /// <summary>A press and release within one frame.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
        Frame();
    }

    /// <summary>Presses, moves to the end over the frames given, holds for the seconds given, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int moveFrames = 6, float holdSeconds = 0)
    {
        Press(from);
        Frame();
        for (var i = 1; i <= moveFrames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)moveFrames));
            Frame();
        }
        if (holdSeconds > 0)
            Seconds(holdSeconds);
        Release(to);
        Frame();
    }

    public void Dispose()
    {
        run.Dispose();
        var unexamined = faultsExamined ? null : log.FirstOrDefault(l => l.level != LogLevel.Info).line;
        if (ownsDataPath)
        {
            try
            {
                Directory.Delete(dataPath, recursive: true);
            }
            catch (IOException)
            {
                // A file still held open by the OS; the temp folder is cleaned by the system.
            }
        }
        if (unexamined != null)
            throw new InvalidOperationException("the game logged a fault that the test never looked at: " + unexamined);
    }
}
