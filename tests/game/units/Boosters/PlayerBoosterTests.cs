/*
 * Grants each booster in a freshly started headless game and checks both its effect while it runs
 * and the state it leaves behind. Most tests take a snapshot with Measure, grant the booster
 * through Do, let game time pass with Seconds, and compare a second snapshot with the first.
 * Lengths come from the icon's activeTime, so the checks sit just before and just after the
 * expected end whatever the configured duration. The remaining tests cover what interrupts a
 * booster: a held screen, a port, an unanswered offer or a popup.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Units.Boosters;

/// <summary>What each booster does to the player, and that the player is afterwards exactly as before.</summary>
public sealed class PlayerBoosterTests
{
    /// <summary>
    /// Reads all three values in one call, so they belong to the same moment. The tuple compares by
    /// value and its floats exactly, so a speed that came back only approximately would fail an
    /// equality check against the earlier snapshot.
    /// </summary>
    private static (int max, float walk, float climb) Measure(BoosterGame g) =>
        g.In(() => (g.player.MaxNuggets, g.player.WalkSpeed, g.player.climbSpeed));

    // A popup, window or ride takes the booster icons away; at the last release the offers come back while a video
    // can pay for them, a running booster's icon in any case, and an icon still warming up stays away.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_the_screen_is_held_the_booster_icons_go_away_and_come_back_as_a_video_or_a_running_booster_allows(bool video)
    {
        using var b = new BoosterGame();
        b.Seconds(0.5f);
        var p = b.player;
        b.services.videoReady = video;

        // Freezing, reading and defrosting happen inside one call with no frame stepped between
        // them, so the icons' states come from these calls alone and not from a timer moving on.
        var (held, free) = b.In(() =>
        {
            p.restIcon!.Enable(false);
            p.magnetIcon!.Enable(false);
            p.ballsIntoGemsIcon!.Enable(true);
            p.EnableBallsIntoGems(true);
            // This order fixes the order of both expected arrays below: rest, magnet, balls into
            // gems, super shovel.
            TimerIcon[] icons = [p.restIcon, p.magnetIcon, p.ballsIntoGemsIcon, p.superShovelIcon!];
            bool[] Shown() => [.. icons.Select(i => i.obj.activeSelf)];
            p.Freeze();
            var whileHeld = Shown();
            p.Defrost();
            return (whileHeld, Shown());
        });

        Assert.Equal([false, false, false, false], held);
        // Only the magnet follows the video flag. Rest is expected back either way, balls into
        // gems because it is running, and the super shovel, which was never enabled here, stays
        // hidden.
        Assert.Equal([true, video, true, false], free);
        Assert.Empty(b.faults);
    }

    [Fact]
    public void Giant_mode_doubles_the_basket_and_walks_faster_then_leaves_size_speed_and_basket_as_they_were()
    {
        using var g = new BoosterGame();
        var basketRest = g.In(() => g.player.basketContainer!.localPosition);
        // The player's stored rest position has to match the real one at the start, as the later
        // checks compare the basket with where it was before the boost.
        Assert.Equal(basketRest, g.In(() => g.player.basketPos));
        var labelsRest = g.In(() => g.player.counters!.localPosition);
        var before = Measure(g);
        var active = g.In(() => g.hud.giantMode.activeTime);
        var shovelReach = g.In(() => g.player.digCollider!.size);

        g.Do(() => g.player.GiantReward(3));
        g.Seconds(0.5f);
        var giant = Measure(g);
        // Capacity doubles and walking gains 30 percent, while climbing must stay untouched.
        Assert.Equal((before.max * 2, before.walk * 1.3f, before.climb), giant);
        Assert.Equal(1.5f, g.In(() => g.player.model!.localScale.X), 4);
        // The basket's local height is divided by the model's scale while the labels' height is
        // multiplied by it: a rest height of 3 would become 2 for the basket and 4.5 for the
        // labels.
        Assert.Equal(basketRest.Y / 1.5f, g.In(() => g.player.basketContainer!.localPosition.Y), 4);
        Assert.Equal(PlayerController.giantDigCollider, g.In(() => g.player.digCollider!.size));
        Assert.Equal(labelsRest.Y * 1.5f, g.In(() => g.player.counters!.localPosition.Y), 4);

        // Five more than the normal capacity still fits the doubled one: with a capacity of 20, 25
        // balls leave a giant short of 40. The same load exceeds the normal limit afterwards,
        // which is why the status must turn to Full once the boost ends.
        g.Fill(before.max + 5);
        Assert.NotEqual(Status.Full, g.In(() => g.player.status));

        // The welcome-back multiplier makes it last three times as long.
        g.Seconds(3 * active - 1);
        // Half a second had passed before the long wait, so this is half a second before the
        // tripled time is up; the next two seconds lead 1.5 seconds past it.
        Assert.True(g.In(() => g.player.isGiant));
        g.Seconds(2);
        Assert.False(g.In(() => g.player.isGiant));
        g.Seconds(0.5f);
        Assert.Equal(before, Measure(g));
        Assert.Equal(Status.Full, g.In(() => g.player.status));
        Assert.Equal(basketRest, g.In(() => g.player.basketContainer!.localPosition));
        Assert.Equal(Vector3.One, g.In(() => g.player.model!.localScale));
        Assert.Equal(labelsRest, g.In(() => g.player.counters!.localPosition));
        Assert.Equal(shovelReach, g.In(() => g.player.digCollider!.size));

        // A plain grant afterwards runs once its length, and ends at the same rest places.
        g.Do(() => g.hud.giantMode.GetReward());
        // This wait is long enough only if the earlier multiplier of 3 has been dropped; had it
        // carried over, the player would still be a giant here.
        g.Seconds(active + 0.5f);
        Assert.False(g.In(() => g.player.isGiant));
        Assert.Equal(basketRest, g.In(() => g.player.basketContainer!.localPosition));
        Assert.Equal(before, Measure(g));
    }

    [Fact]
    public void A_giant_climbs_out_with_the_plain_shovel_and_gets_the_wide_one_back_at_the_first_block_it_breaks_below()
    {
        using var g = new BoosterGame();
        var shovelReach = g.In(() => g.player.digCollider!.size);
        g.Do(() => g.player.GiantReward(3));
        g.Seconds(0.5f);

        // Entering upwards (1) must take the wide reach away at once. Coming back down (-1) does
        // not return it; only the broken block does, so the reach is read after each stage.
        g.Do(() => g.player.EnteredPort(1));
        var goingUp = g.In(() => g.player.digCollider!.size);
        g.Do(() => g.player.ExitedPort(1));
        g.Do(() => g.player.EnteredPort(-1));
        g.Do(() => g.player.ExitedPort(-1));
        var backDown = g.In(() => g.player.digCollider!.size);
        g.Do(() => g.player.BlockBroken());
        var digging = g.In(() => g.player.digCollider!.size);

        Assert.Equal((shovelReach, shovelReach, PlayerController.giantDigCollider), (goingUp, backDown, digging));
        // The flag must be cleared once the wide reach is back, so that no growth is left pending.
        Assert.False(g.In(() => g.player.growCollider));
        Assert.Empty(g.faults);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void A_rest_boost_adds_its_speed_for_the_multiplied_time_and_leaves_the_speed_as_it_was(int boost)
    {
        using var g = new BoosterGame();
        var before = Measure(g);
        var active = g.In(() => g.hud.rest.activeTime);
        g.Do(() => g.player.RestBoost(0.3f, boost));
        // The 0.3 is a share added to the walk speed, giving 1.3 times the original; the
        // multiplier lengthens the boost and does not strengthen it.
        Assert.Equal(before.walk * 1.3f, Measure(g).walk, 4);
        Assert.False(g.In(() => g.player.needToRest));
        Assert.Contains(g.services.events, e => e.name == "itemsPurchased");

        // With a multiplier of 3 this checks one second before three full lengths, so a boost that
        // ignored the multiplier would already be over. Two more seconds lead one second past the
        // end.
        g.Seconds(boost * active - 1);
        Assert.True(g.In(() => g.player.restBoost > 0));
        g.Seconds(2);
        Assert.Equal(before, Measure(g));
        Assert.True(g.In(() => g.player.needToRest));
        // The icon's multiplier must return to 1, or it would stretch the next boost.
        Assert.Equal(1, g.In(() => g.hud.rest.boost));
    }

    [Fact]
    public void The_magnet_reports_its_activation_only_when_it_is_switched_on_and_brings_unlimited_capacity()
    {
        using var g = new BoosterGame();
        // Switching off a magnet that is not running must not count as an activation.
        g.Do(() => g.player.EnableMagnet(false));
        Assert.Equal(0, g.Events("boosterActivated"));

        g.Do(() => g.player.magnetPower.Enable(true));
        Assert.True(g.In(() => g.player.magnetActive && g.player.keepDigging));
        Assert.Equal(TimerState.Active, g.In(() => g.hud.magnet.state));
        Assert.Equal(1, g.Events("boosterActivated"));
        Assert.Equal("Magnet", g.LastEvent("boosterActivated")[0].Value);

        g.Seconds(g.In(() => g.hud.magnet.activeTime) + 1);
        Assert.False(g.In(() => g.player.magnetActive));
        Assert.Equal(TimerState.WarmingUp, g.In(() => g.hud.magnet.state));
        // The count is still 1 after the magnet ran out, so its end reports nothing.
        Assert.Equal(1, g.Events("boosterActivated"));
    }

    [Fact]
    public void A_magnet_offer_left_unanswered_closes_after_ten_seconds_and_the_warm_up_starts_again()
    {
        using var g = new BoosterGame();
        g.Do(() =>
        {
            // A large warm-up time makes the restart visible: unless it is reset when the offer
            // closes, the check for less than one second below fails.
            g.hud.magnet.time = 500;
            g.player.MagnetCollected();
        });
        g.host.Frame();
        var window = g.In(() => g.player.magnetPower.window);
        Assert.NotNull(window);
        Assert.True(g.In(() => window!.gameObject.activeInHierarchy));

        // The two waits bracket the limit: the offer is still open after 9.5 seconds and gone
        // after 10.5.
        g.Seconds(9.5f);
        Assert.NotNull(g.In(() => g.player.magnetPower.window));
        g.Seconds(1);
        Assert.Null(g.In(() => g.player.magnetPower.window));
        Assert.True(g.In(() => window!.closed));
        Assert.Equal((TimerState.WarmingUp, true), g.In(() => (g.hud.magnet.state, g.hud.magnet.time < 1)));
        Assert.False(g.In(() => g.player.magnetActive));
        // The window is marked closed first and its object destroyed later, so the reference kept
        // from the start is checked again after another second.
        g.Seconds(1);
        Assert.False(g.In(() => window!.Alive()));
        Assert.Equal(0, g.Events("boosterActivated"));
    }

    [Fact]
    public void A_scooter_ride_is_faster_and_ends_with_the_scooter_home_and_the_walk_as_it_was()
    {
        using var g = new BoosterGame();
        // A hand-built scooter with a known speed of 6 lets the ride be checked against an exact
        // number. Its model starts as a child of the home object, which is also the container it
        // must return to.
        var sc = g.In(() =>
        {
            var home = new GameObject("ScooterHome");
            var model = new GameObject("Scooter", home.transform);
            return home.Add(new ScooterContainer { container = home.transform, scooterTrans = model.transform, scooter = model.Add(new Scooter()), speed = 6 });
        });
        var before = Measure(g);
        g.Do(() => sc.UseScooter());
        Assert.True(g.In(() => g.player.hasScooter && !g.player.normalSpeed));
        Assert.Equal(6, Measure(g).walk);
        // During the ride the model hangs under the player; at the end it must be back under its
        // container at the parked scale.
        Assert.Equal(g.In(() => g.player.transform), g.In(() => sc.scooterTrans.parent));
        Assert.Equal(TimerState.Active, g.In(() => g.hud.scooter.state));

        g.Seconds(g.In(() => g.hud.scooter.activeTime) + 1);
        Assert.False(g.In(() => g.player.hasScooter));
        Assert.True(g.In(() => g.player.normalSpeed));
        Assert.Equal(before, Measure(g));
        Assert.Equal(g.In(() => sc.container), g.In(() => sc.scooterTrans.parent));
        Assert.Equal(ScooterContainer.parkedScale, g.In(() => sc.scooterTrans.localScale));
    }

    // The first plot's own scooter, ridden on the grass; the settings popup, opened by its button, holds the screen.
    [Fact]
    public void A_popup_puts_a_ridden_scooter_away_on_the_surface_too_and_its_close_brings_it_back()
    {
        using var g = new BoosterGame();
        var sc = g.In(() => Level.firstTile.scooter!);
        g.Do(sc.UseScooter);
        g.Seconds(1);
        // Confirms the player is on the surface and really riding, since the popup check would
        // otherwise prove nothing.
        Assert.True(g.In(() => !g.player.isBelowGround && !g.player.normalSpeed));
        var ride = Measure(g).walk;

        g.Tap(g.In(() => g.hud.settingsContainer.transform.GetChild(0)));
        Assert.True(g.In(() => g.player.frozen && g.hud.window is Settings));
        g.Seconds(2);
        // The ride is suspended and not ended: normal speed applies and the model is scaled to
        // zero, yet hasScooter stays true, which lets closing the popup resume it.
        var away = g.In(() => (g.player.normalSpeed, sc.scooterTrans.localScale, g.player.hasScooter));

        g.Do(() => ((Settings)g.hud.window!).Close());
        g.Seconds(1);

        Assert.Equal((true, Vector3.Zero, true), away);
        Assert.Equal((false, ScooterContainer.parkedScale), g.In(() => (g.player.normalSpeed, sc.scooterTrans.localScale)));
        Assert.Equal(ride, Measure(g).walk);
        Assert.Empty(g.faults);
    }
}
