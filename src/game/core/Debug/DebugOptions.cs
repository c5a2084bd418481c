namespace Paydirt.Game;

/// <summary>The options that the debug console offers, each read and written by name.</summary>
public static class DebugOptions
{
    public sealed record Option(string name, Func<int> read, Action<int> write);

    /// <summary>The player's level.</summary>
    public static Option playLevel => new(nameof(playLevel), () => World.level.player.GetLevel(),
        level => World.level.player.SetLevel = Math.Max(0, level));

    /// <summary>The length of the depth race, in seconds.</summary>
    public static Option DiggingTime => Race(nameof(DiggingTime), 1, m => m.DiggingTime, (m, v) => m.DiggingTime = v);

    public static Option BallTime => Race(nameof(BallTime), 1, m => m.BallTime, (m, v) => m.BallTime = v);

    // The rivals' paces, in tenths of a second, so that the console's whole steps can set a ball race's pace.
    public static Option diggingAi1Speed1 => Race(nameof(diggingAi1Speed1), tenths, m => m.diggingai1Speed.min, (m, v) => m.diggingai1Speed.min = v);
    public static Option diggingAi1Speed2 => Race(nameof(diggingAi1Speed2), tenths, m => m.diggingai1Speed.max, (m, v) => m.diggingai1Speed.max = v);
    public static Option diggingAi2Speed1 => Race(nameof(diggingAi2Speed1), tenths, m => m.diggingai2Speed.min, (m, v) => m.diggingai2Speed.min = v);
    public static Option diggingAi2Speed2 => Race(nameof(diggingAi2Speed2), tenths, m => m.diggingai2Speed.max, (m, v) => m.diggingai2Speed.max = v);
    public static Option ballAi1Speed1 => Race(nameof(ballAi1Speed1), tenths, m => m.ballai1Speed.min, (m, v) => m.ballai1Speed.min = v);
    public static Option ballAi1Speed2 => Race(nameof(ballAi1Speed2), tenths, m => m.ballai1Speed.max, (m, v) => m.ballai1Speed.max = v);
    public static Option ballAi2Speed1 => Race(nameof(ballAi2Speed1), tenths, m => m.ballai2Speed.min, (m, v) => m.ballai2Speed.min = v);
    public static Option ballAi2Speed2 => Race(nameof(ballAi2Speed2), tenths, m => m.ballai2Speed.max, (m, v) => m.ballai2Speed.max = v);

    private const float tenths = 10;

    /// <summary>Every option; the race's only while a race kind is switched on, as only then is there a manager.</summary>
    public static IReadOnlyList<Option> all => GameABTest.digging_depth || GameABTest.digging_ball
        ?
        [
            playLevel, DiggingTime, BallTime, diggingAi1Speed1, diggingAi1Speed2, diggingAi2Speed1, diggingAi2Speed2,
            ballAi1Speed1, ballAi1Speed2, ballAi2Speed1, ballAi2Speed2,
        ]
        : [playLevel];

    // A value of the race manager in whole console steps of 1 / scale; nothing while there is no manager. Times and
    // paces stay at least one step, so that no race is over before it starts and no pace divides by 0.
    private static Option Race(string name, float scale, Func<CompetitionManager, float> get, Action<CompetitionManager, float> set) =>
        new(name,
            () => CompetitionManager.Instance is { } m ? (int)MathF.Round(get(m) * scale) : 0,
            v =>
            {
                if (CompetitionManager.Instance is { } m)
                    set(m, Math.Max(1, v) / scale);
            });
}
