using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Playtest;

/// <summary>The bot with gem and gold layers switched on: it reads the guides and helps the hole the panel shows.</summary>
public sealed class BlockLayerBotTests
{
    // Arm bands out of the workers' reach and no jackhammers to hand: the first gem or gold layer of a worker hole
    // holds its workers up, however well the bot plays.
    private static readonly Dictionary<string, string> on = new()
    {
        ["blockLayerEnable"] = "true",
        ["goldLayerUpgradeLvl"] = "60",
        ["gemLayerUpgradeLvl"] = "60",
    };

    private static MapTile? Blocked() =>
        World.MainManager?.blockLayerNotifManager?.NotificationsDic.Values
            .FirstOrDefault(n => n.Type == BlockLayerNotifType.HoldBlock && n.isActiveAndEnabled)?.AIUnit?.tile;

    [Fact]
    public void The_bot_reads_the_guides_and_takes_the_way_the_panel_shows_into_the_blocked_hole()
    {
        using var stage = new Stage(GameContent.game, seed: 2, settings: on);
        Assert.True(stage.UntilPlaying(10));

        MapTile? blocked = null;
        var carded = stage.PlayUntil(_ => (blocked = Blocked()) != null, seconds: 1200);
        Assert.True(carded, "no hole's workers were held up by a gem or gold layer in twenty minutes");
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
