/*
 * Runs one scenario per auction variant: a treasure is planted in the first plot's hole, its popup
 * is opened directly, and the bot does the rest by itself. The outcome is read from what the host
 * records (events, adverts, faults) and from the wallet.
 */
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Playtest;

/// <summary>The bot with an auction switch on: a treasure it digs up goes to auction, and the game goes on after.</summary>
public sealed class AuctionBotTests
{
    [Theory]
    [InlineData("treasure_auction_pawn")]
    [InlineData("treasure_auction_only")]
    public void The_bot_puts_a_treasure_up_for_auction_takes_an_offer_and_plays_on(string variant)
    {
        using var stage = new Stage(GameContent.game, settings: new Dictionary<string, string> { [variant] = "true" });
        Assert.True(stage.UntilPlaying(10));
        var hole = Level.firstTile.hole;
        hole.useDigTreasures.value = true;
        hole.SpawnTreasure(true);
        hole.treasureReward = 200;
        // The popup is queued by hand because the treasure was spawned, not dug up; the reward is
        // set first, so the window opens on a known 200.
        World.level.player.AddPopup(hole.treasurePopup!, true, hole.ShowTreasureWindow);
        var coins = stage.view.coins;

        // Both conditions must hold in the same check: the event has been logged and the auction
        // scene is gone.
        var sold = stage.PlayUntil(_ => stage.host.services.events.Any(e => e.name == "auctionComplete")
            && stage.run.scenes.Find(AuctionManager.sceneName) == null, seconds: 60);

        Assert.True(sold, $"no auction ended; the bot was {stage.bot.doing}");
        Assert.Contains("rewarded:" + TreasurePopup.auctionVideoLocation, stage.host.services.adverts);
        // The bound lies above the plain reward of 200: from 50 coins, ending on 250 fails and 252
        // passes.
        Assert.True(stage.view.coins >= coins + 202, $"coins went from {coins} to {stage.view.coins}");
        Assert.True(stage.PlayUntil(v => v.playing && !v.modalOpen && v.player != null, seconds: 5));
        Assert.Empty(stage.host.faults);
    }
}
