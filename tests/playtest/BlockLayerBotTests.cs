using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Playtest;

/// <summary>The bot with gem and gold layers switched on: it reads the guides and helps the hole the panel shows.</summary>
public sealed class BlockLayerBotTests
{
    private static readonly Dictionary<string, string> on = new() { ["blockLayerEnable"] = "true", ["jackhammer"] = "true" };

    private static MapTile? Blocked() =>
        World.MainManager?.blockLayerNotifManager?.NotificationsDic.Values
            .FirstOrDefault(n => n.Type == BlockLayerNotifType.HoldBlock && n.isActiveAndEnabled)?.AIUnit?.tile;

    [Fact]
    public void The_bot_reads_the_guides_and_takes_the_way_the_panel_shows_into_the_blocked_hole()
    {
        using var stage = new Stage(GameContent.game, seed: 3, settings: on);
        Assert.True(stage.UntilPlaying(10));
        // The first plot staffed and dug to just above a gem layer, and the next plot bought: the bot goes to open it,
        // and the first plot's workers, asleep behind it, come to the layer with neither arm band nor jackhammer.
        World.level.GetRewardCoins(1e6f, false);
        Level.GetTile(1).Unlock();
        stage.Seconds(1);
        var first = Level.GetTile(0);
        first.unitShop!.Unlock();
        foreach (var unit in ((ShopTileUnits)first.unitShop).vendor.units)
        {
            unit.Pay(unit.cost);
            unit.Unlock();
        }
        var hole = (DigHoleWithWorkers)first.hole;
        hole.DigLayers(16 - hole.layerCount);
        World.level.SpendCoins(World.level.earnedCoins);

        MapTile? blocked = null;
        var carded = stage.PlayUntil(_ => (blocked = Blocked()) != null, seconds: 600);
        Assert.True(carded, $"the first plot's workers were not held up by its gem layer: {hole.layerCount} layers, top {hole.TopLayerBlockType}");
        var shown = stage.PlayUntil(_ => World.level.player.blockLayerGuideHole == blocked!.hole, seconds: 30);
        var inside = shown && stage.PlayUntil(_ => World.level.IsPlayerInHole(blocked!), seconds: 180);
        stage.Seconds(2);

        Assert.True(shown, "the bot did not press the card's button");
        Assert.True(inside, "the bot did not go into the blocked hole");
        Assert.Equal(1, Prefs.GetInt(MainUI.blockLayerTutorial2));
        Assert.Null(Blocked());
        Assert.Empty(stage.host.faults);
    }
}
