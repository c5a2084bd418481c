/*
 * Follows HUD text in the running headless game: a sale text through its time on screen and back
 * to its pool, and a window title through a change of language. Both tests build a HudGame, change
 * its state inside Do, let frames or seconds pass and then read the outcome through In.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Interface;

public sealed class FloatingTextTests
{
    [Fact]
    public void A_sale_text_pops_up_rises_over_its_point_and_goes_back_to_its_pool_for_the_next_sale()
    {
        using var game = new HudGame();
        var at = new Vector3(-1.5f, 1, 4);
        PopUpMessage? first = null;
        Vector3 start = default;
        // The start position is read in the same action as the message, before a frame can move
        // the text.
        game.Do(() =>
        {
            game.hud.BallSoldMessage(at, "+25", Color.white, 0.2f);
            first = game.hud.messageBallPool.cache[0];
            start = first.transform.localPosition;
        });

        game.Seconds(PopUpMessage.scaleTime + 0.05f);
        Assert.Equal(game.In(() => new Vector3(MainUI.designerScale * 0.2f)), game.In(() => first!.transform.localScale));
        Assert.Equal("+25", game.In(() => first!.value.text));
        game.Seconds(0.9f);
        Assert.True(game.In(() => first!.transform.localPosition.Y) > start.Y + 100, "the text rises on the screen");
        // With the waits above, the time adds up to lifeTime + scaleTime + 0.05, just past the end
        // of the text's life.
        game.Seconds(PopUpMessage.lifeTime - 0.9f);

        Assert.False(game.In(() => first!.gameObject.activeSelf));
        game.Do(() => game.hud.BallSoldMessage(at, "+30", Color.white, 0.2f));
        // A pool size of 1 and the same object active again show that the second sale reused the
        // first text.
        Assert.Equal((1, "ballSold-0"), game.In(() => (game.hud.messageBallPool.size, first!.gameObject.name)));
        Assert.True(game.In(() => first!.gameObject.activeSelf));
    }

    [Fact]
    public void A_scene_label_follows_the_language_while_it_is_on()
    {
        using var game = new HudGame();
        game.Do(() => game.hud.Settings());
        game.Frames();
        var title = game.In(() => ((Settings)game.hud.window!).title);
        Assert.Equal("Settings", game.In(() => title.text));

        // No frame runs between the switch and the check, so the label has to change within this
        // call.
        game.Do(() => LocalizationManager.Instance!.Debug_ChangeLanguage(LocalizationLanguageEnum.French));

        Assert.Equal("Réglages", game.In(() => title.text));
    }
}
