/*
 * Plays the reward popups as a player would and checks what ends up in the wallet. A popup test
 * starts a HudGame, has Open inject and initialise the popup, and lets game time pass so it can
 * appear. It then taps buttons by name and reads the result. Game state is read through game.In
 * and changed through game.Do. Payment is judged against a wallet snapshot taken before the popup
 * opens, and a freeze of 0 shows that the closed popup has let the game go on. The last two tests
 * leave popups aside and check how the treasure list and a hole handle saved positions.
 */
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Interface;
using Xunit;

namespace Paydirt.Tests.Game.Economy.Rewards;

public sealed class RewardPopupTests
{
    /// <summary>
    /// The two template overloads differ only in the template's type argument. Both wrap the same
    /// InjectPopup call and leave the work to the third overload.
    /// </summary>
    private static T Open<T>(HudGame game, Template<WelcomeBackPopup> template, Action<T> init) where T : PopupWindow =>
        Open(game, init, show => game.player.InjectPopup(template, show, true, null));

    private static T Open<T>(HudGame game, Template<PopupWindow> template, Action<T> init) where T : PopupWindow =>
        Open(game, init, show => game.player.InjectPopup(template, show, true, null));

    /// <summary>
    /// The popup is caught inside the show callback, so init runs on it there, before the frames
    /// that follow. The return value is only usable if the callback has run by the time Frames
    /// ends.
    /// </summary>
    private static T Open<T>(HudGame game, Action<T> init, Action<ShowPopup> inject) where T : PopupWindow
    {
        T? popup = null;
        game.Do(() => inject(go => init(popup = go.GetComponent<T>()!)));
        game.Frames();
        return popup!;
    }

    private static (float coins, float gems) Wallet(HudGame game) => game.In(() => (World.level.earnedCoins, World.level.earnedGems));

    /// <summary>
    /// A pit is worth 100 coins or 10 gems, so two pits offer 200 or 20 and the player gets the one
    /// chosen, not both. Zero pits pay nothing, yet the popup must still let the game unfreeze.
    /// </summary>
    [Theory]
    [InlineData("Coins", 2, 200, 0)]
    [InlineData("Gems", 2, 0, 20)]
    [InlineData("Coins", 0, 0, 0)]
    public void The_welcome_back_gift_pays_per_paid_pit_and_only_once_however_fast_it_is_tapped(string button, int pits, float coins, float gems)
    {
        using var game = new HudGame();
        var before = Wallet(game);
        var popup = Open(game, RewardPopups.welcomeBackCash, (WelcomeBackPopupCash p) => p.Initialize(pits));
        game.Seconds(0.3f);
        Assert.Equal(((pits * 100).ToString(), (pits * 10).ToString()), game.In(() => (popup.coins!.text, popup.gems!.text)));

        game.Tap(popup, button, taps: 3);
        // Calls the gem reward directly after the taps, without going through a button. In the
        // Coins rows this is the rival reward, in the Gems row one more claim of the same, and
        // neither may add to the wallet.
        game.Do(popup.GetGems);
        game.Seconds(0.5f);

        Assert.Equal((before.coins + coins, before.gems + gems), Wallet(game));
        Assert.Equal(0, game.freeze);
        Assert.Empty(game.faults);
    }

    [Theory]
    [InlineData(true, 200, 20)]
    [InlineData(false, 0, 0)]
    public void A_welcome_back_video_pays_both_when_watched_and_nothing_when_not_and_closes_either_way(bool watched, float coins, float gems)
    {
        using var game = new HudGame();
        game.host.services.watchVideosToEnd = watched;
        var before = Wallet(game);
        var popup = Open(game, RewardPopups.welcomeBackCash, (WelcomeBackPopupCash p) => p.Initialize(2));
        game.Seconds(0.3f);

        game.Tap(popup, "Video");
        game.Do(game.host.services.FinishVideos);
        game.Frames();
        // A second, late video result, this time claiming success. After a watched video it must
        // not pay again (200 coins, not 400), and after an abandoned one it must not turn the
        // refusal into a payment.
        game.Do(() => popup.VideoReward(true));
        game.Seconds(0.5f);

        Assert.Equal((before.coins + coins, before.gems + gems), Wallet(game));
        Assert.True(game.In(() => popup.destroyed));
        Assert.Equal(0, game.freeze);
    }

    [Fact]
    public void The_giant_gift_offers_its_claim_button_only_after_a_moment_and_closes_once()
    {
        using var game = new HudGame();
        var popup = Open(game, RewardPopups.welcomeBackGiant, (WelcomeBackPopupGiant p) => p.Initialize(3));
        game.Seconds(1);
        // The button is still scaled to nothing after one second and is full size, to three
        // decimals, after three.
        Assert.Equal(0, game.In(() => popup.clamButton!.localScale.X));
        game.Seconds(2);
        Assert.Equal(1, game.In(() => popup.clamButton!.localScale.X), 3);

        // The second tap lands on a popup that is already being claimed. It must raise no fault
        // and leave the freeze count at 0.
        game.Tap(popup, "Claim", taps: 2);
        game.Seconds(0.5f);
        Assert.True(game.In(() => popup.destroyed));
        Assert.Equal(0, game.freeze);
        Assert.Empty(game.faults);
    }

    /// <summary>
    /// The normal reward is 500 and the big one three times that. With the video watched, the later
    /// taps on NormalButton add nothing, so 1500 is paid and not 2000. Without it the popup is
    /// still open, and two taps pay 500 once.
    /// </summary>
    [Theory]
    [InlineData(true, 1500)]
    [InlineData(false, 500)]
    public void A_treasure_shows_its_two_rewards_and_pays_once_the_normal_amount_unless_a_video_tripled_it(bool watched, float paid)
    {
        using var game = new HudGame();
        game.host.services.watchVideosToEnd = watched;
        var before = Wallet(game).coins;
        var popup = Open(game, RewardPopups.treasure, (TreasurePopup p) => p.Initialize("Guitar", 500, Treasures.guitar, true));
        game.Seconds(0.3f);
        Assert.Equal(("Guitar", "<sprite=0> 500", "<sprite=0> 1500"), game.In(() => (popup.descrip!.text, popup.normalReward!.text, popup.bigReward!.text)));
        // Exactly one model may hang in the container, and it must be on the popup's own layer.
        Assert.True(game.In(() => popup.modelContainer!.childCount == 1 && popup.modelContainer.GetChild(0).gameObject.layer == TreasurePopup.uiLayer));

        game.Tap(popup, "Video");
        game.Do(game.host.services.FinishVideos);
        game.Frames();
        game.Tap(popup, "NormalButton", taps: 2);
        game.Seconds(0.5f);

        Assert.Equal(before + paid, Wallet(game).coins);
        Assert.Equal(0, game.freeze);
        Assert.Empty(game.faults);
    }

    [Fact]
    public void Closing_a_depth_bonus_notice_asks_for_its_advert_once()
    {
        using var game = new HudGame();
        var popup = Open(game, RewardPopups.elevatorUnlocked, (UnlockedItemPopup p) => p.Initialize(2, 100));
        game.Seconds(0.3f);
        // Both texts are lowered first, so the check covers the numbers and wording but not the
        // capitals.
        Assert.Equal(("hole 2", "depth 100"), game.In(() => (popup.title!.text.ToLowerInvariant(), popup.subtile!.text.ToLowerInvariant())));

        game.Tap(popup, "Continue", taps: 2);
        game.Seconds(0.5f);

        // The predicate form of Single fails on no match as well as on two, while other adverts in
        // the list do not disturb it.
        Assert.Single(game.host.services.adverts, a => a == "interstitial:postDepthBonusWindow");
        Assert.Equal(0, game.freeze);
    }

    [Fact]
    public void The_treasure_list_hands_out_its_entries_in_turn_and_brings_a_saved_cursor_back_into_the_list()
    {
        var list = new TreasureListSO { treasures = [.. Treasures.all.Take(3).Select(t => new TreasureItem { template = t })] };
        list.Initialize(2);
        // Get hands out the entry under the cursor, reports its index, and then moves on. From
        // index 2 of three entries the cursor wraps to 0.
        Assert.Same(Treasures.atm, list.Get(out var ix));
        Assert.Equal((2, 0), (ix, list.current));

        list.Initialize(7);
        // A saved cursor of 7 in a list of three becomes 7 % 3 = 1.
        Assert.Equal(1, list.current);
        // Explicit indexes are wrapped too: a negative one still yields an entry, and 5 % 3 = 2 is
        // the slot where atm was found above.
        Assert.Same(Treasures.key, list.Get(-2));
        Assert.Same(Treasures.atm, list.PopupModel(5, out _));
    }

    [Fact]
    public void A_saved_treasure_from_past_the_end_of_the_list_comes_back_as_a_treasure_of_the_list()
    {
        using var game = new HudGame();
        var found = game.In(() =>
        {
            var hole = Level.firstTile.hole;
            hole.useDigTreasures.value = true;
            // An index past the end of the level's list. The count is returned along with the
            // result, so the expected index, 12 % count, follows the list if its length changes.
            hole.treasureIndex = 12;
            hole.SpawnTreasure(false);
            return (hole.currentTreasue?.description, hole.treasureIndex, World.level.treasureList.count);
        });
        Assert.Equal("ATM", found.description);
        Assert.Equal(12 % found.count, found.treasureIndex);

        // A pending treasure saved without an index has nothing to rebuild: no empty popup comes of it.
        var pending = game.In(() =>
        {
            var hole = Level.firstTile.hole;
            // Clears the treasure spawned above. Otherwise the null expected below could not tell
            // a leftover from a new spawn.
            hole.ResetTreasure();
            hole.treasureIndex = -7;
            hole.remainingTreasureLayers = 2;
            hole.SpawnTreasure(false);
            return (hole.currentTreasue, hole.treasureIndex, hole.remainingTreasureLayers);
        });
        // The index -7 comes back as plain -1 and the two remaining layers as 0, so the hole no
        // longer counts as having a treasure pending.
        Assert.Equal((null, -1, 0), pending);
        Assert.Empty(game.faults);
    }
}
