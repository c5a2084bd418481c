/*
 * Tests that the HUD keeps to one window at a time and how its progress bar enters. Both tests
 * change the HUD inside Do and run frames or seconds before they read the outcome.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Interface;

public sealed class MainUIWindowTests
{
    [Fact]
    public void Settings_wait_while_another_window_is_open_and_open_once_that_window_is_gone()
    {
        using var game = new HudGame();
        // A bare object in the window slot is enough to hold Settings back.
        game.Do(() => game.hud.window = new GameObject("PetWindow", game.hud.trans, ui: true).transform);

        game.Do(() => game.hud.Settings());
        Assert.Equal(0, game.freeze);

        // The test does not clear the window slot itself, so a destroyed object left in it has to
        // count as no window.
        game.Do(() => GameObject.Destroy(((Transform)game.hud.window!).gameObject));
        game.Frames();
        game.Do(() => game.hud.Settings());
        game.Frames();

        Assert.IsType<Settings>(game.In(() => game.hud.window));
        Assert.Equal(2, game.freeze);
    }

    [Fact]
    public void A_visible_bar_slides_in_again_without_growing_while_a_hidden_one_also_grows_from_nothing()
    {
        using var game = new HudGame();
        var bar = game.In(() => game.hud.progressBarRt);
        // The resting place and size are read before a reset moves the bar.
        var rest = game.In(() => (game.hud.progressBarPos, game.hud.progressBarScale));
        // Hidden first, so that the next reset takes the path where the bar also grows.
        game.Do(() => game.hud.progressBar.SetActive(false));

        game.Do(() => game.hud.ResetProgressBar("Hole 1", null, Color.black, Color.green, 0.25f, 2, 8));
        game.Frames();
        Assert.True(game.In(() => bar.localScale.X) < rest.progressBarScale.X);
        game.Seconds(MainUI.fallTime);
        Assert.Equal((rest.progressBarPos, rest.progressBarScale, "2/8", 0.25f),
            game.In(() => (bar.anchoredPosition, bar.localScale, game.hud.fillTxt.text, game.hud.fillBar.fillAmount)));

        // The bar is still visible from the first reset, so this time its scale stays at rest and
        // only its position moves.
        game.Do(() => game.hud.ResetProgressBar("Hole 1", null, Color.black, Color.green, 0.5f, 4, 8));
        game.Frames();
        Assert.Equal(rest.progressBarScale, game.In(() => bar.localScale));
        Assert.NotEqual(rest.progressBarPos, game.In(() => bar.anchoredPosition));
        game.Do(() => game.hud.UpdateProgressBar(0.75f, 6, 8));
        Assert.Equal("6/8", game.In(() => game.hud.fillTxt.text));
    }
}
