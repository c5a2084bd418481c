using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Playtest;

/// <summary>The first plot as a new player meets it, played by the bot through the touch screen.</summary>
public sealed class FirstPlotTests
{
    [Fact]
    public void While_the_camera_follows_the_digger_the_world_stays_where_it_is()
    {
        using var stage = new Stage(GameContent.game);
        Assert.True(stage.UntilPlaying(10));
        var world = World.current.transform.position;

        stage.PlayUntil(_ => false, seconds: 5);

        Assert.Equal(world, World.current.transform.position);
        Assert.True(stage.view.OnGround(stage.view.player!.Value), $"the digger stands at {stage.view.player}");
        Assert.Empty(stage.host.faults);
    }

    [Fact]
    public void Digging_fills_the_pack_and_the_stall_buys_it_within_the_first_minutes()
    {
        using var stage = new Stage(GameContent.game);
        Assert.True(stage.UntilPlaying(10));
        var milestones = new Milestones();

        var full = stage.PlayUntil(v => v.capacity > 0 && v.load >= v.capacity, seconds: 90);
        stage.PlayUntil(v =>
        {
            milestones.Observe(v, stage.now);
            return milestones.firstSale != null && v.load == 0;
        }, seconds: 90);

        Assert.True(full, $"after 90 s of digging the pack held {stage.view.load} of {stage.view.capacity}");
        Assert.NotNull(milestones.firstSale);
        Assert.True(stage.view.coins > 0);
        Assert.Empty(stage.host.faults);
    }

    // The pit deepens with each trip; three trips take the floor well below the height of a step.
    [Fact]
    public void After_each_sale_the_digger_gets_back_into_the_pit_and_digs_on()
    {
        using var stage = new Stage(GameContent.game);
        Assert.True(stage.UntilPlaying(10));

        for (var trip = 1; trip <= 3; trip++)
        {
            // A sale is a pack that had balls emptying while coins come in; a reward alone is not one.
            var filled = stage.PlayUntil(v => v.load > 0, seconds: 120);
            var coins = stage.view.coins;
            var sold = filled && stage.PlayUntil(v => v.coins > coins && v.load == 0 && !v.playerInPit, seconds: 180);
            Assert.True(sold, $"trip {trip}: no sale in 3 minutes; the pack held {stage.view.load} of {stage.view.capacity}");

            var back = stage.PlayUntil(v => v.playerInPit, seconds: 30);
            Assert.True(back, $"trip {trip}: 30 s after the sale the digger stood at {stage.view.player}, the ladder's head at {stage.view.ladderTop}");
        }
        Assert.Empty(stage.host.faults);
    }

    // Coins are handed over at the start so that the walk to the pads is the whole story.
    [Fact]
    public void A_player_with_the_coins_buys_the_next_plot_and_walks_across_it()
    {
        using var stage = new Stage(GameContent.game);
        Assert.True(stage.UntilPlaying(10));
        World.level.GetRewardCoins(1_000, notify: true);

        var bought = stage.PlayUntil(v => v.tilesOwned >= 2, seconds: 30);
        Assert.True(bought, $"no plot bought in 30 s; the digger stood at {stage.view.player}, the pad at {stage.view.nextPad}");
        var start = stage.view.player!.Value.X;

        // Coins to spare go on the first plot's workers first; then the digger opens the new plot's pit.
        var across = stage.PlayUntil(v => v.player!.Value.X > start + 10, seconds: 60);

        Assert.True(across, $"60 s after buying the plot, on the way to the next pad at {stage.view.nextPad}, the digger stood at {stage.view.player}");
        Assert.Empty(stage.host.faults);
    }

    // With the ladder taken away for the elevator, the lift is the only way into the pit and out with a full pack.
    [Fact]
    public void Where_the_elevator_has_replaced_the_ladder_the_digger_rides_it_down_to_dig_and_up_to_sell()
    {
        using var stage = new Stage(GameContent.game, settings: new Dictionary<string, string> { ["useLadderRemover"] = "true", ["quareter_layers"] = "true" });
        Assert.True(stage.UntilPlaying(10));
        var lift = stage.PlayUntil(v => v.elevator && !Level.GetTile(0).hole.ladderActive, seconds: 600);
        Assert.True(lift, $"after 10 minutes the pit was {stage.view.depths[0]} layers deep");
        var depth = stage.view.depths[0];
        var coins = stage.view.coins;

        var dug = stage.PlayUntil(v => v.depths[0] > depth && v.coins > coins && v.load == 0, seconds: 180);

        Assert.True(dug, $"the pit went from {depth} to {stage.view.depths[0]} layers and the wallet from {coins} to {stage.view.coins}; the digger stood at {stage.view.player}");
        Assert.Empty(stage.host.faults);
    }
}
