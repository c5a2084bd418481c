namespace Paydirt.Platform;

/// <summary>The host's real clock, in seconds.</summary>
public interface IClock
{
    double now { get; }
}

/// <summary>A clock that moves only when told: the headless host and the tests drive it.</summary>
public sealed class ManualClock : IClock
{
    public double now { get; private set; }

    public void Advance(double seconds) => now += seconds;
}

/// <summary>The run's game and real time.</summary>
public sealed class Clock(IClock real)
{
    public const float fixedDeltaTime = 1f / 60f;
    /// <summary>A frame within this of a physics step counts as exactly one step, so motion does not judder.</summary>
    public const float snapTolerance = 0.0025f;
    /// <summary>A longer frame is cut to this, so a stall does not become a burst of physics steps.</summary>
    public const float maximumDeltaTime = 0.1f;

    private readonly double start = real.now;
    private double lastFrameReal = real.now;
    internal double accumulator;
    private float scale = 1f;

    public float timeScale
    {
        get => scale;
        set => scale = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "time scale");
    }

    /// <summary>Game time of this frame; inside a physics step it reads the step's time.</summary>
    public float time => inFixedStep ? (float)fixedTimeValue : (float)timeValue;
    public float deltaTime => inFixedStep ? fixedDeltaTime * (scale > 0 ? 1 : 0) : frameDelta;
    public float unscaledDeltaTime { get; private set; }
    public float unscaledTime { get; private set; }
    public float fixedTime => (float)fixedTimeValue;
    public int frameCount { get; private set; }
    public int stepCount { get; private set; }
    public bool inFixedStep { get; internal set; }
    public double realtimeSinceStartup => real.now - start;

    private double timeValue;
    private double fixedTimeValue;
    private float frameDelta;

    internal void BeginFrame()
    {
        var now = real.now;
        var raw = (float)(now - lastFrameReal);
        lastFrameReal = now;
        if (MathF.Abs(raw - fixedDeltaTime) < snapTolerance)
            raw = fixedDeltaTime;
        raw = Math.Clamp(raw, 0f, maximumDeltaTime);
        unscaledDeltaTime = raw;
        unscaledTime += raw;
        frameDelta = raw * scale;
        timeValue += frameDelta;
        accumulator += frameDelta;
        frameCount++;
    }

    internal bool TakeStep()
    {
        // A hair of slack keeps float rounding from dropping a step that the frame clearly owed.
        if (accumulator < fixedDeltaTime - 1e-5)
            return false;
        accumulator = Math.Max(0, accumulator - fixedDeltaTime);
        fixedTimeValue += fixedDeltaTime;
        stepCount++;
        return true;
    }
}

/// <summary>The current run's clock.</summary>
public static class Time
{
    private static Clock c => Run.Current.time;
    public static float deltaTime => c.deltaTime;
    public static float fixedDeltaTime => Clock.fixedDeltaTime;
    public static float time => c.time;
    public static float fixedTime => c.fixedTime;
    public static float unscaledDeltaTime => c.unscaledDeltaTime;
    public static float unscaledTime => c.unscaledTime;
    public static double realtimeSinceStartup => c.realtimeSinceStartup;
    public static int frameCount => c.frameCount;

    public static float timeScale
    {
        get => c.timeScale;
        set => c.timeScale = value;
    }
}
