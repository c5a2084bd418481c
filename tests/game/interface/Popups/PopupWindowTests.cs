/*
 * Checks how popups open, queue, scale and close, using the Settings window and the level-up
 * popup. The freeze count ties these together: an open popup holds it above zero, closing gives it
 * back, and a queued popup waits for zero. Waits are built from PopupWindow's own scale times, so
 * they follow a change to the animation.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Interface.Popups;

public sealed class PopupWindowTests
{
    [Fact]
    public void Settings_taps_on_close_however_fast_release_the_player_once_and_the_popup_goes()
    {
        using var game = new HudGame();
        game.Do(() => game.hud.Settings());
        game.Frames();
        var settings = game.In(() => (Settings)game.hud.window!);
        // Settings holds a count of 2, where a level-up popup holds 1, so its close has to give
        // back both.
        Assert.Equal(2, game.freeze);

        game.Tap(settings, "Close", taps: 3);
        game.Tap(settings, "Close");
        game.Seconds(PopupWindow.scaleTimeLong + 0.1f);

        Assert.Equal(0, game.freeze);
        Assert.False(game.In(() => settings.Alive()));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void A_popup_queued_while_another_is_up_comes_up_when_the_freeze_returns_to_zero_while_the_first_still_shrinks()
    {
        using var game = new HudGame();
        LevelUpPopup? first = null, second = null;
        game.Do(() =>
        {
            game.player.InjectPopup(HudPopups.levelUp, go => (first = go.GetComponent<LevelUpPopup>()!).Initialize(2, 10, 12), true, null);
            // Both are injected in one step. The second callback runs only when its popup comes
            // up, so a null here means it is still queued.
            game.player.InjectPopup(HudPopups.levelUp, go => (second = go.GetComponent<LevelUpPopup>()!).Initialize(3, 12, 14), true, null);
        });
        game.Frames();
        Assert.NotNull(first);
        Assert.Null(second);
        Assert.Equal(1, game.freeze);

        game.Do(() => first!.Close());
        // Two frames let the second popup open but are too few for the first to finish shrinking.
        // The freeze of 1 is then the second popup's own.
        game.Frames(2);

        Assert.NotNull(second);
        Assert.Equal(1, game.freeze);
        Assert.True(game.In(() => first!.Alive() && first.window.localScale.X > 0));
        game.Do(() => second!.Close());
        game.Seconds(0.5f);
        Assert.Equal(0, game.freeze);
        Assert.Empty(game.faults);
    }

    /// <summary>
    /// The expected scale is the smaller of width / 1080 and height / 2400, so 540x2400 gives
    /// min(0.5, 1) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 1f)]
    [InlineData(540, 2400, 0.5f)]
    [InlineData(1080, 1200, 0.5f)]
    public void A_popup_shown_at_the_designer_scale_grows_to_the_screen_against_the_design(int width, int height, float scale)
    {
        using var game = new HudGame(width, height);
        LevelUpPopup? popup = null;
        game.Do(() =>
        {
            popup = HudPopups.levelUp.Instantiate(game.hud.trans);
            popup.Show(true);
        });
        game.Frames();
        Assert.True(game.In(() => popup!.window.localScale.X) < scale);

        game.Seconds(PopupWindow.scaleTime + 0.05f);

        Assert.Equal(new Vector3(scale), game.In(() => popup!.window.localScale));
        Assert.Equal(1, game.freeze);
    }
}
