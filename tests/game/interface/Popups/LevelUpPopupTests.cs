/*
 * Opens the level-up popup through the player's InjectPopup, reads its texts and button state,
 * then taps Continue and checks the advert requests and the freeze count.
 */
using Paydirt.Content;
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Interface.Popups;

public sealed class LevelUpPopupTests
{
    [Fact]
    public void A_level_up_shows_the_level_and_both_capacities_with_one_continue_that_asks_for_an_advert_once()
    {
        using var game = new HudGame();
        LevelUpPopup? popup = null;
        game.Do(() => game.player.InjectPopup(HudPopups.levelUp, go => (popup = go.GetComponent<LevelUpPopup>()!).Initialize(7, 13, 16), true, null));
        game.Frames();

        Assert.Equal(("Level 7", "13", "16"), game.In(() => (popup!.levelNo.text, popup.oldCapacity.text, popup.newCapacity.text)));
        Assert.Equal((true, false), game.In(() => (popup!.oldButton.activeSelf, popup.newButtonPanel.activeSelf)));

        // The second tap lands after the first has been handled, so it must not add a second
        // request to the adverts list.
        game.Tap(popup!, "Continue", taps: 2);
        game.Seconds(0.5f);

        Assert.Single(game.host.services.adverts, a => a == "interstitial:postLevelUp");
        Assert.Equal(0, game.freeze);
        Assert.Empty(game.faults);
    }
}
