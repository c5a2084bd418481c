namespace Paydirt.Game;

/// <summary>The options that the debug console offers, each read and written by name.</summary>
public static class DebugOptions
{
    public sealed record Option(string name, Func<int> read, Action<int> write);

    /// <summary>The player's level.</summary>
    public static Option playLevel => new(nameof(playLevel), () => World.level.player.GetLevel(),
        level => World.level.player.SetLevel = Math.Max(0, level));

    public static IReadOnlyList<Option> all => [playLevel];
}
