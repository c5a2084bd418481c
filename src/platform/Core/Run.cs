namespace Paydirt.Platform;

/// <summary>
/// One running game: its objects and scenes, clock, physics world, randomness, input, services and logs. Nothing
/// outlives a run, so several can live side by side in one process, each on the thread that entered it.
/// </summary>
public sealed partial class Run : IDisposable
{
    [ThreadStatic]
    private static Run? current;

    public static Run Current => current ?? throw new InvalidOperationException("no run is entered on this thread");
    public static Run? CurrentOrNull => current;

    public readonly RunOptions options;
    public readonly Clock time;
    public readonly SceneManager scenes;
    public readonly Templates templates = new();
    public readonly Routines routines;
    public readonly TimedCalls timers;
    public readonly Tweens tweens;
    public readonly RunLog log;
    public readonly Rng random;
    public readonly Rng cosmeticRandom;
    public readonly PointerInput input;
    public readonly Services services;
    public readonly Preferences preferences;
    public readonly ScreenInfo screen;
    public readonly PhysicsWorld physics;
    public readonly Atmosphere atmosphere = new();
    public readonly Registry<MeshRenderer> renderers = new();
    public readonly Registry<Camera> cameras = new();
    public readonly Registry<Light> lights = new();
    public readonly Registry<AudioSource> audioSources = new();
    public readonly Registry<ParticleSystem> particleSystems = new();
    public readonly Registry<TrailRenderer> trails = new();
    /// <summary>What every enabled canvas draws this frame, kept by the UI and read by the renderer.</summary>
    public readonly List<UiDrawList> canvasDrawLists = [];

    /// <summary>Raised during the input phase, after pointer events are queued: the UI dispatches them.</summary>
    public event Action? InputPhase;

    /// <summary>Raised after late callbacks, before drawing: canvases rebuild what changed.</summary>
    public event Action? LayoutPhase;

    /// <summary>Raised after late callbacks and layout: the host draws here.</summary>
    public event Action? DrawPhase;

    public event Action? Quitting;

    private Run? previous;
    private int enterDepth;

    public Run(RunOptions options)
    {
        this.options = options;
        log = new RunLog(options.logSink);
        time = new Clock(options.clock);
        random = new Rng(options.seed);
        cosmeticRandom = new Rng(options.seed ^ 0x5EED_C0DE);
        services = options.services;
        screen = new ScreenInfo(options.screenWidth, options.screenHeight, options.safeArea);
        preferences = new Preferences(options.preferencesPath, log);
        using (Enter())
        {
            scenes = new SceneManager(this);
            routines = new Routines(this);
            timers = new TimedCalls(this);
            tweens = new Tweens(this);
            input = new PointerInput();
            physics = new PhysicsWorld(this);
        }
    }

    /// <summary>Makes this the current run of the calling thread until the result is disposed.</summary>
    public EnterScope Enter()
    {
        if (enterDepth++ == 0)
        {
            previous = current;
            current = this;
        }
        return new EnterScope(this);
    }

    internal void Leave()
    {
        if (--enterDepth == 0)
        {
            current = previous;
            previous = null;
        }
    }

    public readonly struct EnterScope(Run run) : IDisposable
    {
        public void Dispose() => run.Leave();
    }

    /// <summary>Raises the quit event once: behaviours hear it, then the host's listeners.</summary>
    public void Quit()
    {
        if (quitRaised)
            return;
        quitRaised = true;
        using var _ = Enter();
        ForEachBehaviour(b => b.OnApplicationQuit());
        Quitting?.Invoke();
    }

    private bool quitRaised;

    public bool quitRequested { get; private set; }

    /// <summary>The game asks to end the program; the host closes after this frame.</summary>
    public void RequestQuit() => quitRequested = true;

    public void SetFocus(bool focused)
    {
        using var _ = Enter();
        ForEachBehaviour(b => b.OnApplicationFocus(focused));
    }

    public void SetPaused(bool paused)
    {
        using var _ = Enter();
        ForEachBehaviour(b => b.OnApplicationPause(paused));
    }

    public void Dispose()
    {
        using (Enter())
            scenes.DestroyEverything();
        physics.Dispose();
        preferences.Flush();
    }
}

/// <summary>What a host gives a run.</summary>
public sealed record RunOptions
{
    public required IClock clock { get; init; }
    public required Services services { get; init; }
    public ulong seed { get; init; } = 1;
    public int screenWidth { get; init; } = 1080;
    public int screenHeight { get; init; } = 2400;
    /// <summary>The safe area in screen pixels, origin bottom left; null means the whole screen.</summary>
    public Rect? safeArea { get; init; }
    /// <summary>The preferences file; null keeps preferences in memory.</summary>
    public string? preferencesPath { get; init; }
    /// <summary>The persistent data folder.</summary>
    public required string dataPath { get; init; }
    public Action<LogLevel, string>? logSink { get; init; }
    /// <summary>Settings given on the command line, by name.</summary>
    public IReadOnlyDictionary<string, string> settings { get; init; } = new Dictionary<string, string>();
    public bool debugTools { get; init; }
}
