/*
 * Lets the bot play whole games and waits for the traces its choices leave: adverts and events
 * recorded by the host, coins in the wallet, and the player's own state. The first test checks two
 * offers in one game, so the wait for the scooter starts from wherever the vendor's sale left off.
 * The second puts a single booster in store and follows it until it is spent.
 */
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Playtest;

/// <summary>The bot takes the plots' video offers by touch, as a player would.</summary>
public sealed class BotOfferTests
{
    [Fact]
    public void The_bot_sells_a_pack_to_the_travelling_vendor_and_rides_the_second_plots_scooter()
    {
        using var stage = new Stage(GameContent.game);
        Assert.True(stage.UntilPlaying(10));
        // Fetched once and searched again on each check below, so this has to be the live list and
        // not a snapshot.
        var adverts = stage.host.services.adverts;

        var sold = stage.PlayUntil(_ => adverts.Contains("rewarded:" + GroundAdTrigger.sellStonesLocation), seconds: 240);
        Assert.True(sold, $"no sale to the travelling vendor in four minutes; the bot was {stage.bot.doing}");
        // Read as soon as the advert is listed; the payment is looked for only after the video's
        // full length and half a second more.
        var coins = stage.view.coins;
        stage.Seconds(RecordingServices.videoSeconds + 0.5);
        Assert.True(stage.view.coins > coins, "the vendor paid");

        var rode = stage.PlayUntil(_ => World.level.player.hasScooter, seconds: 600);
        Assert.True(rode, $"no scooter ride in ten minutes; {stage.view.tilesOwned} plots, the bot was {stage.bot.doing}");
        Assert.Contains("rewarded:" + GroundAdTrigger.scooterLocation, adverts);
        Assert.Empty(stage.host.faults);
    }

    [Fact]
    public void With_the_inventory_on_the_bot_opens_the_boosters_panel_and_uses_a_stored_booster()
    {
        using var stage = new Stage(GameContent.game, settings: new Dictionary<string, string> { ["inventory"] = "true" });
        Assert.True(stage.UntilPlaying(10));
        InventoryData.Instance.UpdateBooster(BoosterType.GIANT, 1);
        var spent = stage.PlayUntil(_ => World.level.player.isGiant, seconds: 60);
        Assert.True(spent, $"the stored giant potion was not used in a minute; the bot was {stage.bot.doing}");
        // The value is matched under any parameter name, so renaming the parameter does not break
        // this, but changing the text does.
        Assert.Contains(stage.host.services.events, e => e.name == "boosterActivated" && e.parameters.Any(p => p.Value is "Consume"));
        // One potion went in, so a count of 0 shows the store was drawn on and the giant state did
        // not come from elsewhere.
        Assert.Equal(0, InventoryData.Instance.boostersData.GetBooster(BoosterType.GIANT)!.count);
        Assert.Empty(stage.host.faults);
    }
}
