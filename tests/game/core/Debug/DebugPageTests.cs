/*
 * Drives the debug page and the console option of a running game and checks their effect on the
 * level, the adverts and the monument. The page is looked up as a component of the main UI, and
 * its buttons are pressed by calling their methods through CoreGame.Do, so they run inside the
 * game's run. Tests that need the page start the game with debugTools on.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Core.Debug;

public class DebugPageTests
{
    /// <summary>
    /// Gives null when the main UI has no such component, which is how the first test sees that the
    /// page is absent.
    /// </summary>
    private static DebugButton? Page(CoreGame game) => game.In(() => gv.core.mainUI.GetComponent<DebugButton>());

    [Fact]
    public void The_debug_page_comes_only_with_the_debug_tools()
    {
        using var game = new CoreGame();

        Assert.Null(Page(game));
    }

    [Fact]
    public void The_debug_page_holds_the_player_gives_coins_and_switches_adverts_off_and_on()
    {
        using var game = new CoreGame(debugTools: true);
        var page = Page(game)!;

        game.Do(page.Debug);
        bool open = page.debugPage.activeSelf;
        game.Do(page.GiveCoins);
        game.Do(page.ToggleAds);
        // Both values are copied here because the second ToggleAds overwrites them.
        var off = (RewardedAds: game.In(() => RewardedAds.showAds), page.toggleText!.text);
        game.Do(page.ToggleAds);
        game.Do(page.Close);

        Assert.Equal((true, 25000f), (open, game.level.earnedCoins));
        Assert.Equal((false, "ENABLEADS"), off);
        Assert.Equal((true, "DISABLE ADS", false), (game.In(() => RewardedAds.showAds), page.toggleText.text, page.debugPage.activeSelf));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void Filling_the_monument_leaves_the_statue_one_ball_short_of_whole()
    {
        using var game = new CoreGame(debugTools: true);
        var page = Page(game)!;

        game.Do(page.FillMonument);

        // The statue must stay unfinished: one ball missing, and neither the monument nor its tile
        // marked complete.
        var monument = game.In(() => World.level.playerTile!.monument!);
        Assert.Equal((1, false, false), (monument.missing, monument.complete, game.In(() => World.level.playerTile!.monumentCompleted)));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void The_console_option_reads_and_writes_the_player_level()
    {
        using var game = new CoreGame(debugTools: true);

        game.Do(() => DebugOptions.playLevel.write(7));

        Assert.Equal(7, game.In(() => World.level.player.GetLevel()));
    }
}
