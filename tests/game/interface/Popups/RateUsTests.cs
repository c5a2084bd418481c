/*
 * Covers the rate popup in its two modes: the full one, where a gift is followed by the rating
 * view, and the gift-only one, which closes once the gift is taken. Open sets the mode through a
 * static flag and brings the popup up, and the tests then tap its buttons by name. Results are
 * read from World.level, so coins are compared with a value taken before the popup opened.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Interface.Popups;

public sealed class RateUsTests
{
    private static RateUs Open(HudGame game, bool giftOnly)
    {
        RateUs? popup = null;
        game.Do(() =>
        {
            // The flag is set before the popup is instantiated and initialised, so the mode is in
            // place for both steps.
            RateUs.rewardOnlyTemp = giftOnly;
            popup = HudPopups.rateUs.Instantiate(game.hud.trans);
            popup.Initailize();
        });
        game.Frames();
        return popup!;
    }

    [Fact]
    public void A_gift_collected_in_full_mode_pays_once_and_closing_the_rate_view_declines_once()
    {
        using var game = new HudGame();
        var coins = game.In(() => World.level.earnedCoins);
        var rated = game.In(() => World.level.rated);
        var popup = Open(game, giftOnly: false);

        game.Tap(popup, "Collect", taps: 2);
        // The wait spans one long and one short scale time, after which the gift view has given
        // way to the rating view.
        game.Seconds(PopupWindow.scaleTimeLong + PopupWindow.scaleTime + 0.1f);
        Assert.True(game.In(() => popup.rate.activeSelf && !popup.gift.activeSelf));
        game.Tap(popup, "NotNow", taps: 2);
        game.Seconds(0.5f);

        Assert.Equal(coins + popup.rewardCoinsAll, game.In(() => World.level.earnedCoins));
        // Declining moves rated on by one, so a second tap on NotNow that counted would show up as
        // two.
        Assert.Equal(rated + 1, game.In(() => World.level.rated));
        Assert.Equal(0, game.freeze);
        Assert.True(game.In(() => RateUs.OnlyReward));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void The_gift_only_offer_closes_after_its_gift_and_never_comes_again()
    {
        using var game = new HudGame();
        var popup = Open(game, giftOnly: true);

        game.Tap(popup, "Collect");
        game.Seconds(0.5f);

        Assert.False(game.In(() => popup.Alive()));
        // OnlyReward is true after a decline in full mode. Here both flags must be false, or the
        // offer would come again.
        Assert.False(game.In(() => RateUs.OnlyReward || RateUs.rewardOnlyTemp));
        Assert.Equal(0, game.freeze);
    }

    [Fact]
    public void A_drag_that_begins_on_Collect_collects_nothing_and_leaves_the_gift_offered()
    {
        using var game = new HudGame();
        var coins = game.In(() => World.level.earnedCoins);
        var popup = Open(game, giftOnly: true);
        // The popup has to finish growing first, since the button's screen rectangle, and so the
        // start of the drag, moves with the scale.
        game.Seconds(PopupWindow.scaleTimeLong + 0.1f);
        var collect = game.In(() => HudGame.Find(popup.transform, "Collect").gameObject.GetComponent<Button>()!);
        var at = game.In(() => collect.gameObject.rectTransform.ScreenRect().center);

        // A short steer that starts and ends on the button, as a player who meant to walk would make.
        game.host.Drag(at, at + new Vector2(120, 30), moveFrames: 6);

        Assert.Equal((coins, false, false), game.In(() => (World.level.earnedCoins, popup.collected, collect.isPressed)));
        Assert.True(game.In(() => popup.Alive() && !popup.closing));
        // An ordinary tap afterwards must still pay, which shows that the drag did not use up the
        // gift.
        game.Tap(popup, "Collect");
        game.Seconds(0.5f);
        Assert.Equal(coins + popup.rewardCoins, game.In(() => World.level.earnedCoins));
        Assert.Empty(game.faults);
    }

    [Fact]
    public void Rating_thanks_the_player_once_and_the_second_tap_closes_the_popup()
    {
        using var game = new HudGame();
        var popup = Open(game, giftOnly: false);
        // Swaps the views by hand to reach the rating view without collecting the gift.
        game.Do(() =>
        {
            popup.gift.SetActive(false);
            popup.rate.SetActive(true);
        });

        game.Tap(popup, "Rate");
        Assert.Equal(("Thank you!", "Continue"), game.In(() => (popup.mainText.text, popup.buttonText.text)));
        Assert.True(game.In(() => popup.Alive() && !popup.closing));
        // The button keeps its object name although its caption now reads Continue, so the closing
        // tap still looks for "Rate".
        game.Tap(popup, "Rate", taps: 2);
        game.Seconds(0.5f);

        Assert.Equal(RateState.Rated, game.In(() => World.level.rated));
        Assert.False(game.In(() => popup.Alive()));
        Assert.Equal(0, game.freeze);
    }
}
