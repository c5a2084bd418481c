/*
 * Plays whole games by simulated touch and checks the spots that offer a video: when they appear,
 * what their panel shows while no video is ready, and what a finished or abandoned video pays.
 * Each test builds its own WorkerGame, reads state through g.In, changes it through g.Do, and lets
 * frames pass between an action and its check. StandOn and StepOff move the player on and off a
 * spot, and both must be used in turn to get a fresh offer. The fake services steer the video:
 * videoReady decides whether one can start, watchVideosToEnd whether it counts as watched, and
 * FinishVideos ends it.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Units.Workers;
using Xunit;

namespace Paydirt.Tests.Game.Economy;

/// <summary>The video spots on the plots, walked onto by touch in the real game: the scooter and the travelling vendor's.</summary>
public sealed class AdSpotTests
{
    /// <summary>
    /// Walks along the walkway to the spot's column and then onto it, as a player goes round the pit; a video that
    /// starts on the way in holds the game where it is.
    /// </summary>
    internal static void StandOn(WorkerGame g, Vector3 spot)
    {
        // This leg's result is not checked; only the steering below decides whether the spot was
        // reached.
        g.digger.WalkTo(spot.X, 4, 12);
        // The offset to the spot is worked out anew from the digger's current position on each
        // call, so the steering corrects itself. It ends within 0.2 units of the centre, or as
        // soon as a video plays, because the digger could then get no closer.
        var reached = g.digger.SteerUntil(() => new Vector2(spot.X - g.digger.position.X, spot.Z - g.digger.position.Z),
            () => g.services.videoPlaying || new Vector2(spot.X - g.digger.position.X, spot.Z - g.digger.position.Z).Length() < 0.2f, 8);
        Assert.True(reached, "the digger reached the spot");
        // Gives the game two frames to notice the contact, so that callers can read the panel's
        // state straight away.
        g.digger.Frames(2);
    }

    /// <summary>
    /// Keeps the spot's column and moves 2.5 units along Z, which is far enough for the trigger to
    /// see the player leave. The two extra frames let it react before the caller looks.
    /// </summary>
    internal static void StepOff(WorkerGame g, Vector3 spot)
    {
        g.digger.WalkTo(spot.X, spot.Z + 2.5f, 4);
        g.digger.Frames(2);
    }

    private static bool Until(WorkerGame g, Func<bool> done, float seconds)
    {
        for (var f = 0; f < seconds * 60; f++)
        {
            if (g.In(done))
                return true;
            g.digger.Frames(1);
        }
        return g.In(done);
    }

    /// <summary>
    /// Counts the videos requested for a location, not the rewards paid: one closed early counts as
    /// much as one watched to the end.
    /// </summary>
    private static int Rewarded(WorkerGame g, string location) => g.services.adverts.Count(a => a == "rewarded:" + location);

    /// <summary>
    /// Needs a spot that is already switched on, so for the first plot a third one must have been
    /// added before. It leaves the video settings alone and therefore mounts only while a video is
    /// ready and watched to the end.
    /// </summary>
    internal static ScooterContainer MountAtSpot(WorkerGame g, int tile)
    {
        var sc = g.tile(tile).scooter!;
        var trigger = g.In(() => sc.adTrigger!);
        StandOn(g, g.In(() => trigger.transform.position));
        g.Tap(g.In(() => trigger.playButton!.transform));
        g.Do(g.services.FinishVideos);
        g.digger.Frames(2);
        return sc;
    }

    [Fact]
    public void The_first_plots_scooter_waits_for_the_third_plot_and_its_panel_waits_for_a_video_of_which_only_one_watched_to_the_end_mounts()
    {
        using var g = new WorkerGame(coins: 0);
        var sc = g.tile(0).scooter!;
        var trigger = g.In(() => sc.adTrigger!);
        Assert.True(g.In(() => sc.scooterComingSoonCanvas!.activeSelf && !trigger.gameObject.activeSelf));
        // Plots are counted from zero here, as in g.tile, so the third plot is number 2.
        Assert.Equal("Available in hole 2", g.In(() => sc.avaiableInHoleText!.text));
        Assert.True(g.In(() => g.tile(1).scooter!.adTrigger!.gameObject.activeSelf), "from the second plot on the spot is offered at once");

        // The game starts with plots 0 and 1, so this one is the third, and the notice gives way
        // to the spot.
        g.Do(() => World.level.AddTile(0));
        Assert.False(g.In(() => sc.scooterComingSoonCanvas!.activeSelf));
        Assert.True(g.In(() => trigger.gameObject.activeSelf));

        // With no video ready the panel still opens, but shows its loading mark and keeps the
        // button disabled.
        g.services.videoReady = false;
        var at = g.In(() => trigger.transform.position);
        StandOn(g, at);
        var button = g.In(() => trigger.playButton!);
        Assert.True(g.In(() => trigger.showRVUI!.activeSelf && trigger.loading!.activeSelf && trigger.waiting));
        Assert.False(g.In(() => button.interactable));
        // A tap on the disabled button must not get through to the adverts, so the count stays at
        // zero.
        g.Tap(g.In(() => button.transform));
        Assert.Equal(0, Rewarded(g, "scooter"));

        // The player has not moved: the open panel has to notice by itself that a video became
        // ready.
        g.services.videoReady = true;
        g.digger.Frames(2);
        Assert.False(g.In(() => trigger.loading!.activeSelf || trigger.waiting));
        Assert.True(g.In(() => button.interactable));

        // This video starts but is closed early, so the scooter must stay parented to its
        // container.
        g.services.watchVideosToEnd = false;
        g.Tap(g.In(() => button.transform));
        Assert.True(g.services.videoPlaying);
        g.Do(g.services.FinishVideos);
        g.digger.Frames(2);
        Assert.False(g.In(() => g.digger.player.hasScooter));
        Assert.Same(g.In(() => sc.container), g.In(() => sc.scooterTrans.parent));
        Assert.False(g.In(() => trigger.showRVUI!.activeSelf), "the panel went with the video");

        // Stepping off and on again offers it anew; this time the video is watched to the end, and rewards once.
        StepOff(g, at);
        StandOn(g, at);
        Assert.True(g.In(() => trigger.showRVUI!.activeSelf));
        g.services.watchVideosToEnd = true;
        g.Tap(g.In(() => button.transform));
        g.Do(g.services.FinishVideos);
        g.digger.Frames(2);
        Assert.True(g.In(() => g.digger.player.hasScooter));
        Assert.Same(g.In(() => g.digger.player.transform), g.In(() => sc.scooterTrans.parent));
        // Two requests, the abandoned video and the watched one, but the event below was sent only
        // once, which shows that the first gave nothing.
        Assert.Equal(2, Rewarded(g, "scooter"));
        Assert.Single(g.services.events, e => e.name == "boosterActivated" && e.parameters.Any(p => p.Key == "boosterActivated" && (string)p.Value == "scooter"));
    }

    [Fact]
    public void A_ridden_scooter_is_put_away_over_the_pit_comes_back_on_the_grass_and_goes_home_when_its_time_is_up()
    {
        using var g = new WorkerGame(coins: 0);
        g.Do(() => World.level.AddTile(0));
        var sc = MountAtSpot(g, 0);
        var player = g.digger.player;
        Assert.True(g.In(() => player.hasScooter && !player.normalSpeed));
        var home = g.In(() => sc.adTrigger!);
        g.Seconds(0.5f);
        Assert.False(g.In(() => home.gameObject.activeSelf), "the spot goes with its scooter");

        // Goes along the walkway first and then turns in, so that the digger enters the pit from
        // its edge.
        g.digger.WalkTo(-1, 4, 6);
        g.digger.WalkTo(0, 0.5f, 6);
        g.Seconds(0.5f);
        Assert.True(g.In(() => player.normalSpeed), "over the pit the player walks");
        // The scooter is hidden by shrinking it to nothing while hasScooter stays true, so the
        // ride is interrupted and not ended.
        Assert.Equal(Vector3.Zero, g.In(() => sc.scooterTrans.localScale));
        Assert.True(g.In(() => player.hasScooter));

        g.digger.WalkTo(-4, 4, 6);
        g.Seconds(0.5f);
        Assert.False(g.In(() => player.normalSpeed), "back on the grass it rides again");
        Assert.NotEqual(Vector3.Zero, g.In(() => sc.scooterTrans.localScale));

        // Waits the full riding time plus a second although part of it has already gone by, so the
        // check doesn't depend on how long the walks above took.
        g.Seconds(g.In(() => MainUI.current.scooter.activeTime) + 1);
        Assert.False(g.In(() => player.hasScooter));
        Assert.True(g.In(() => player.normalSpeed));
        Assert.Same(g.In(() => sc.container), g.In(() => sc.scooterTrans.parent));
        // The scale was zero over the pit, so parking has to restore the exact parked size as well
        // as the parent.
        Assert.Equal(ScooterContainer.parkedScale, g.In(() => sc.scooterTrans.localScale));
        Assert.True(g.In(() => home.gameObject.activeSelf), "parked again, the scooter is offered again");
        Assert.Empty(g.digger.faults);
    }

    [Fact]
    public void The_travelling_vendor_comes_after_a_minute_buys_the_right_balls_at_five_times_the_price_leaves_and_comes_back()
    {
        using var g = new WorkerGame(coins: 0);
        var vendor = g.In(() => World.level.travelingSets[0].sneakyVendor!);
        Assert.False(g.In(() => vendor.gameObject.activeSelf));
        // One second more than the minute, so that the check does not fall on the very frame the
        // vendor appears.
        g.Seconds(61);
        Assert.True(g.In(() => vendor.gameObject.activeSelf));
        Assert.Same(g.In(() => g.tile(0).sneakyVendorContainer), g.In(() => vendor.transform.parent));
        var value = g.In(() => g.tile(0).nuggetValue);
        // The board is compared as text, so the number is formatted with the invariant culture to
        // give the same digits and separators on every machine.
        Assert.Equal((5 * g.In(() => g.tile(0).nuggetSellPrice)).ToString(System.Globalization.CultureInfo.InvariantCulture), g.In(() => vendor.infoPrice!.text));

        g.digger.Fill([.. Enumerable.Repeat(value, 10)]);
        // The total and the array of balls are taken before the sale, because the sale empties the
        // basket they are read from.
        var price = g.In(() => g.digger.player.nuggets.Sum(n => n.SellPrice()));
        var balls = g.In(() => g.digger.player.nuggets.ToArray());
        var coins = g.coins;
        var trigger = g.In(() => vendor.adTrigger!);
        StandOn(g, g.In(() => trigger.transform.position));
        Assert.True(g.In(() => trigger.showRVUI!.activeSelf), "the vendor's offer comes up");
        Assert.Equal("Sell for 5X!", g.In(() => vendor.speechBubble!.lastText));
        Assert.Equal((5 * g.In(() => g.tile(0).nuggetSellPrice)).ToString(System.Globalization.CultureInfo.InvariantCulture), g.In(() => vendor.RvinfoPrice!.text));
        Assert.False(g.services.videoPlaying, "the video waits for the panel's button");
        g.Tap(g.In(() => trigger.playButton!.transform));
        Assert.True(g.services.videoPlaying);
        g.Do(g.services.FinishVideos);
        // A single frame is enough: the coins are paid at once and do not wait for the balls to
        // land. Ten balls worth 2 each, for example, would add 5 * 20 = 100.
        g.digger.Frames(1);
        Assert.Equal(coins + 5 * price, g.coins);
        Assert.Empty(g.digger.Basket());
        // The emptied basket hides, but the sold balls fly on to the vendor rather than back into the pool.
        Assert.True(g.In(() => balls.All(b => b.gameObject.activeInHierarchy)));
        g.Seconds(1.5f);
        Assert.True(g.In(() => balls.All(b => !b.gameObject.activeSelf)), "landed, they are gone");

        // These two waits bracket the departure. About 2.7 seconds after the sale the vendor is
        // still there, and at 3.3 seconds it has gone.
        g.Seconds(1.2f);
        Assert.True(g.In(() => vendor.gameObject.activeSelf));
        g.Seconds(0.6f);
        Assert.False(g.In(() => vendor.gameObject.activeSelf));
        Assert.False(g.In(() => World.level.sneakyEnabled));
        // The next wait runs from the departure, which lies at most 0.6 seconds back. At 58
        // seconds the vendor is still away, and at 61 the new minute is over.
        g.Seconds(58);
        Assert.False(g.In(() => vendor.gameObject.activeSelf));
        g.Seconds(3);
        Assert.True(g.In(() => vendor.gameObject.activeSelf));
        Assert.Equal(1, Rewarded(g, GroundAdTrigger.sellStonesLocation));
    }

    [Fact]
    public void With_the_wrong_balls_nothing_starts_with_no_video_ready_the_spot_waits_and_a_video_closed_early_pays_nothing()
    {
        using var g = new WorkerGame(coins: 0);
        g.Seconds(61);
        var vendor = g.In(() => World.level.travelingSets[0].sneakyVendor!);
        var trigger = g.In(() => vendor.adTrigger!);
        var at = g.In(() => trigger.transform.position);
        var value = g.In(() => g.tile(0).nuggetValue);

        // A ball one value above the plot's own is the wrong colour, and it is the only one in the
        // basket, so there is nothing the vendor would buy.
        g.digger.Fill(value + 1);
        StandOn(g, at);
        Assert.False(g.In(() => trigger.timerShown || trigger.showRVUI!.activeSelf));
        Assert.Equal("Wrong color balls!", g.In(() => vendor.speechBubble!.lastText));
        StepOff(g, at);

        // Fill adds to the basket, which now holds the wrong ball and three right ones. The offer
        // comes up for such a mixture too.
        g.digger.Fill(value, value, value);
        g.services.videoReady = false;
        StandOn(g, at);
        var button = g.In(() => trigger.playButton!);
        Assert.True(g.In(() => trigger.showRVUI!.activeSelf && trigger.loading!.activeSelf && trigger.waiting && !trigger.ball!.activeSelf));
        g.Tap(g.In(() => button.transform));
        // Two seconds of standing show that neither the tap nor the waiting itself starts a video.
        g.Seconds(2);
        Assert.False(g.services.videoPlaying, "it waits for as long as no video is ready");

        g.services.watchVideosToEnd = false;
        g.services.videoReady = true;
        g.digger.Frames(2);
        Assert.False(g.In(() => trigger.loading!.activeSelf));
        Assert.True(g.In(() => button.interactable));
        g.Tap(g.In(() => button.transform));
        Assert.True(g.services.videoPlaying);
        var coins = g.coins;
        g.Do(g.services.FinishVideos);
        g.digger.Frames(1);
        Assert.Equal(coins, g.coins);
        // All four balls are still there, the wrong one and the three right ones: closing early
        // sells nothing.
        Assert.Equal(4, g.digger.Basket().Length);
        // After a sale the vendor is gone within 3.3 seconds, so still being there now shows that
        // the early close did not count as one.
        g.Seconds(3.3f);
        Assert.True(g.In(() => vendor.gameObject.activeSelf), "the vendor waits for another try");
        StepOff(g, at);
        StandOn(g, at);
        Assert.True(g.In(() => trigger.showRVUI!.activeSelf));
    }

    [Fact]
    public void Stepping_off_a_waiting_spot_hides_its_loading_mark_and_ends_the_wait()
    {
        using var g = new WorkerGame(coins: 0);
        g.Seconds(61);
        var trigger = g.In(() => World.level.travelingSets[0].sneakyVendor!.adTrigger!);
        var at = g.In(() => trigger.transform.position);
        // One ball of the plot's value is needed, since with none the vendor could refuse before
        // any waiting begins.
        g.digger.Fill(g.In(() => g.tile(0).nuggetValue));
        g.services.videoReady = false;
        StandOn(g, at);
        Assert.True(g.In(() => trigger.waiting));
        StepOff(g, at);
        // The waiting state is cleared within StepOff's own frames, while the panel takes longer
        // to shrink and is checked half a second later.
        Assert.False(g.In(() => trigger.waiting || trigger.timerShown || trigger.loading!.activeSelf));
        Assert.True(g.In(() => trigger.ball!.activeSelf));
        g.Seconds(0.5f);
        Assert.False(g.In(() => trigger.showRVUI!.activeSelf), "the panel shrank away");
    }
    [Fact]
    public void A_worker_stepping_onto_the_vendors_spot_neither_starts_it_nor_closes_the_players_offer_and_the_video_sells_the_players_balls()
    {
        using var g = new WorkerGame();
        g.HireAll();
        g.CloseShop();
        g.Seconds(8);
        // Makes the vendor due now, so that one second is enough instead of a minute during which
        // the hired crew would go on working.
        g.Do(() => World.level.sneakyTime = 0);
        g.Seconds(1);
        var vendor = g.In(() => World.level.travelingSets[0].sneakyVendor!);
        Assert.True(g.In(() => vendor.gameObject.activeSelf));
        var trigger = g.In(() => vendor.adTrigger!);
        var at = g.In(() => trigger.transform.position);
        var value = g.In(() => g.tile(0).nuggetValue);
        var worker = g.worker(0);
        // A place four units to the side, clear of the spot, where the worker is put between its
        // visits.
        var away = at + new Vector3(4, 0, 0.5f);

        // A worker carrying the hole's balls steps onto the spot: it is not the player, so nothing comes up.
        g.Do(() =>
        {
            // Paused first, so that its own work does not carry it off the spot before the check.
            worker.Pause();
            worker.CollectVirtualNuggets(5);
            worker.MoveBody(at, 0);
        });
        g.Seconds(0.5f);
        // Proves that the worker really stands there; otherwise the next check would pass without
        // testing anything.
        Assert.True(g.In(() => Vector3.Distance(worker.transform.position, at) < 0.3f));
        Assert.False(g.In(() => trigger.timerShown || trigger.showRVUI!.activeSelf));
        g.Do(() => worker.MoveBody(away, 0));
        g.Seconds(0.5f);

        g.digger.Fill([.. Enumerable.Repeat(value, 6)]);
        var price = g.In(() => g.digger.player.nuggets.Sum(n => n.SellPrice()));
        StandOn(g, at);
        Assert.True(g.In(() => trigger.showRVUI!.activeSelf), "the player's offer comes up");

        // The worker steps onto a corner of the spot and off again while the player stands there: the offer stays.
        g.Do(() => worker.MoveBody(at + new Vector3(0.6f, 0, 0.6f), 0));
        g.Seconds(0.5f);
        g.Do(() => worker.MoveBody(away, 0));
        g.Seconds(0.5f);
        Assert.True(g.In(() => trigger.timerShown && trigger.showRVUI!.activeSelf), "the player's offer is still up");

        var coins = g.coins;
        var workerLoad = g.In(() => worker.collected);
        g.Tap(g.In(() => trigger.playButton!.transform));
        Assert.True(g.services.videoPlaying);
        g.Do(g.services.FinishVideos);
        g.digger.Frames(1);
        Assert.Empty(g.digger.Basket());
        Assert.Equal(workerLoad, g.In(() => worker.collected));
        // At least this much and not exactly, because the hired workers may earn coins of their
        // own in the same frames.
        Assert.True(g.coins >= coins + 5 * price, "the player's balls sold at five times their price");
        Assert.Empty(g.digger.faults);
    }
}
