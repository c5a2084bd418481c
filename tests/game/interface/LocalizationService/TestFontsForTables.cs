using Paydirt.Platform;

namespace Paydirt.Tests.Game.Interface.LocalizationService;

/// <summary>The game's font set, read once for all the tests that need one.</summary>
internal static class TestFontsForTables
{
    private static readonly Lazy<FontSet> game = new(Paydirt.Content.GameFonts.Load);

    public static FontSet Game => game.Value;
}
