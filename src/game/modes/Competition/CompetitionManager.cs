using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The timed race against two rivals. The main game pauses some of its own rules while one runs.</summary>
public sealed class CompetitionManager : Behaviour
{
    private sealed class Statics
    {
        public bool isCompetition;
        public bool isCountDown;
    }

    private static Statics s => Run.Locals<Statics>();

    /// <summary>A race is under way.</summary>
    public static bool IsCompetition
    {
        get => s.isCompetition;
        set => s.isCompetition = value;
    }

    /// <summary>The count-down before a race is running.</summary>
    public static bool isCountDown
    {
        get => s.isCountDown;
        set => s.isCountDown = value;
    }
}
