using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Economy;
using Paydirt.Tests.Game.Interface;
using Paydirt.Tests.Game.Units.Workers;
using Xunit;

namespace Paydirt.Tests.Game.Units.Boosters;

/// <summary>
/// Boosters that run at the same time, and end on a ladder, in a lift or behind a popup, played by touch: the player
/// is afterwards exactly as before, and every running booster's countdown is on the screen.
/// </summary>
public sealed class BoosterOverlapTests
{
    private sealed record Shape(int max, float walk, float climb, Vector3 model, Vector3 basket, Vector3 labels, Vector3 reach, bool trail);

    private static Shape Measure(WorkerGame g) => g.In(() =>
    {
        var p = World.level.player;
        return new Shape(p.MaxNuggets, p.WalkSpeed, p.climbSpeed, p.model!.localScale, p.basketContainer!.localPosition,
            p.counters!.localPosition, p.digCollider!.size, p.trail is { enabled: true });
    });

    private static void RunOut(WorkerGame g, Func<MainUI, TimerIcon> icon, float left) =>
        g.Do(() => icon(MainUI.current).time = icon(MainUI.current).lifeTime * icon(MainUI.current).boost - left);

    private static bool Counting(WorkerGame g, TimerIcon icon) =>
        g.In(() => icon.state == TimerState.Active && icon.obj.activeInHierarchy && icon.timeNumber!.text.EndsWith('s'));

    // The way into a pit from the ground: to the head of the ladder, then down it to the floor.
    private static Vector2 DownTheLadder(WorkerGame g) => g.In(() =>
    {
        var p = World.level.player.transform.position;
        var hole = Level.firstTile.hole;
        foreach (var point in new[] { hole.portPosition, hole.PortBottom() })
        {
            var to = new Vector2(point.X - p.X, point.Z - p.Z);
            if (to.Length() > 0.3f)
                return to;
        }
        return Vector2.Zero;
    });

    [Fact]
    public void A_scooter_under_a_rest_boost_and_giant_mode_ends_mid_stride_the_rest_on_the_ladder_and_the_player_is_as_before()
    {
        using var g = new WorkerGame(coins: 0);
        var p = g.digger.player;
        g.Do(() =>
        {
            World.level.AddTile(0);
            // Deep enough that the pit is entered by its ladder.
            p.onPitFloor = true;
            for (var i = 0; i < 8; i++)
                Level.firstTile.hole.LayerCompleted();
            p.onPitFloor = false;
        });
        var before = Measure(g);

        var sc = AdSpotTests.MountAtSpot(g, 0);
        g.Do(() =>
        {
            p.RestBoost(0.3f, 1);
            MainUI.current.giantMode.GetReward();
        });
        g.Seconds(0.5f);
        var hud = g.In(() => MainUI.current);
        Assert.All([hud.scooter, hud.rest, hud.giantMode], i => Assert.True(Counting(g, i)));
        var riding = Measure(g);
        Assert.Equal(g.In(() => sc.speed) * 1.3f, riding.walk, 4);
        Assert.Equal(before.max * 2, riding.max);
        Assert.True(riding.trail);

        // The scooter runs out while the finger is down: the walk pose takes over at once, at the boosted walk.
        RunOut(g, ui => ui.scooter, 0.3f);
        (bool ride, bool walk)? pose = null;
        var frames = 0;
        Assert.True(g.digger.SteerUntil(() => new Vector2(-5 - g.digger.position.X, 4 - g.digger.position.Z), () =>
        {
            if (p.hasScooter || ++frames < 10)
                return false;
            pose = (p.animator!.GetBool("Scooter"), p.animator.GetBool("Walk"));
            return true;
        }, 3));
        Assert.Equal((false, true), pose);
        g.Seconds(0.3f);
        Assert.Same(g.In(() => sc.container), g.In(() => sc.scooterTrans.parent));
        var walking = Measure(g);
        Assert.Equal(before.walk * 1.3f * 1.3f, walking.walk, 4);
        Assert.True(walking.trail, "the rest boost keeps the trail");

        // Down the ladder, the rest boost ends on the rungs.
        var head = g.In(() => Level.firstTile.hole.portPosition);
        g.digger.WalkTo(head.X, 4, 6);
        Assert.True(g.digger.SteerUntil(() => DownTheLadder(g), () => p.ladder != 0, 10), "the player got on the ladder");
        RunOut(g, ui => ui.rest, 0.1f);
        Assert.True(g.digger.SteerUntil(() => DownTheLadder(g), () => p.onPitFloor, 12), "the player got down");
        Assert.True(g.In(() => p.needToRest));
        var giant = Measure(g);
        Assert.Equal((before.walk * 1.3f, before.climb, false), (giant.walk, giant.climb, giant.trail));
        Assert.True(Counting(g, hud.giantMode));

        // Giant mode ends in the pit; nothing of any of the three is left.
        RunOut(g, ui => ui.giantMode, 0.1f);
        g.Seconds(0.5f);
        Assert.Equal(before, Measure(g));
        Assert.All([hud.scooter, hud.rest, hud.giantMode], i => Assert.False(g.In(() => i.obj.activeSelf)));
        Assert.Empty(g.digger.faults);
    }

    [Fact]
    public void Boosters_granted_in_a_lift_ride_or_behind_a_popup_show_their_countdown_once_it_is_over_and_end_cleanly_behind_one()
    {
        using var g = new WorkerGame(coins: 0);
        var p = g.digger.player;
        var hud = g.In(() => MainUI.current);
        var before = Measure(g);

        // Granted during a lift ride, the welcome-back giant reward counts down on the screen once the ride is over.
        g.Do(() =>
        {
            p.elevatorDir = -1;
            p.EnteredElevator();
            p.GiantReward(2);
        });
        Assert.False(g.In(() => hud.giantMode.obj.activeSelf), "nothing shows over a ride");
        g.Do(p.ExitedElevator);
        g.Seconds(0.5f);
        Assert.True(Counting(g, hud.giantMode));
        Assert.Equal(before.max * 2, Measure(g).max);

        // Granted while a popup holds the screen, the unlimited capacity shows too once it closes.
        g.Do(() =>
        {
            p.Freeze();
            hud.unlimited.GetReward();
            hud.ballsIntoGems.GetReward();
        });
        g.Seconds(1);
        Assert.True(g.In(() => p.keepDigging && p.ballsIntoGemsEnabled));
        g.Do(p.Defrost);
        Assert.All([hud.giantMode, hud.unlimited, hud.ballsIntoGems], i => Assert.True(Counting(g, i)));

        // All three end behind the next popup, which keeps their icons away; the player is as before.
        g.Do(p.Freeze);
        RunOut(g, ui => ui.giantMode, 0.2f);
        RunOut(g, ui => ui.unlimited, 0.2f);
        RunOut(g, ui => ui.ballsIntoGems, 0.2f);
        g.Seconds(1);
        g.Do(p.Defrost);
        g.Seconds(0.5f);
        Assert.False(g.In(() => p.isGiant || p.keepDigging || p.ballsIntoGemsEnabled));
        Assert.All([hud.giantMode, hud.unlimited, hud.ballsIntoGems], i => Assert.NotEqual(TimerState.Active, g.In(() => i.state)));
        Assert.Equal(before, Measure(g));
        Assert.Empty(g.digger.faults);
    }

    [Fact]
    public void The_magnet_is_found_in_a_gem_pit_offered_when_picked_up_and_a_video_watched_to_the_end_switches_it_on_once()
    {
        using var g = new WorkerGame(coins: 0);
        var p = g.digger.player;
        var hud = g.In(() => MainUI.current);
        // A pit that gives gems from its first layer on.
        g.Do(() => Level.firstTile.hole.gemsUnlockLevel = 0);
        g.digger.Dig(3);
        Assert.True(g.In(() => p.onPitFloor && Level.firstTile.hole.gemsUnlocked));

        // The last seconds of the warm-up run only while the player works the floor.
        g.Do(() => hud.magnet.time = hud.magnet.warmUpTime - 2);
        g.Seconds(3);
        Assert.Equal(TimerState.WarmingUp, g.In(() => hud.magnet.state));
        Nugget? Magnet() => g.In(() => Level.nuggets.FirstOrDefault(n => n.Alive() && n.type == NuggetType.Magnet && n.gameObject.activeInHierarchy));
        for (var sweep = 0; sweep < 12 && Magnet() == null; sweep++)
        {
            var z = 2.1f - sweep % 6 * 0.83f;
            g.digger.WalkTo(-2.1f, z, 3);
            g.digger.WalkTo(2.1f, z, 3);
        }
        var found = Magnet();
        Assert.True(found != null, "a magnet turned up in the pit");
        Assert.False(g.In(() => p.magnetPower.spawnNugget), "one nugget at a time");

        // Picked up, it brings the offer, and a video watched to the end grants it once.
        g.Seconds(1.5f);
        Vector2 ToIt() => g.In(() => found!.Alive()
            ? new Vector2(found.transform.position.X - p.transform.position.X, found.transform.position.Z - p.transform.position.Z)
            : Vector2.Zero);
        g.digger.SteerUntil(ToIt, () => p.magnetPower.window != null, 6);
        g.digger.Frames(10);
        var offer = g.In(() => p.magnetPower.window);
        Assert.True(offer != null, "picked up, the magnet brings its offer");
        var video = g.In(() => HudGame.Find(offer!.transform, "Video"));
        g.Tap(video);
        g.Do(g.services.FinishVideos);
        g.digger.Frames(30);
        Assert.True(g.In(() => p.magnetActive && p.keepDigging));
        Assert.True(Counting(g, hud.magnet));
        Assert.True(Counting(g, hud.unlimited));
        Assert.Single(g.services.events, e => e.name == "boosterActivated" && e.parameters.Any(x => x.Value is "Magnet"));
        Assert.Null(g.In(() => p.magnetPower.window));

        g.Seconds(g.In(() => hud.magnet.activeTime) + 1);
        Assert.False(g.In(() => p.magnetActive || p.keepDigging));
        Assert.Single(g.services.events, e => e.name == "boosterActivated" && e.parameters.Any(x => x.Value is "Magnet"));
        Assert.Empty(g.digger.faults);
    }

    [Theory]
    [InlineData("unlimited")]
    [InlineData("ballsIntoGems")]
    [InlineData("instantCash")]
    public void An_offer_of_the_pit_floor_comes_up_there_a_tap_and_a_video_grant_it_and_it_ends_with_the_player_as_before(string iconName)
    {
        using var g = new WorkerGame(coins: 0);
        var p = g.digger.player;
        var icon = g.In(() => (TimerIcon)typeof(MainUI).GetField(iconName)!.GetValue(MainUI.current)!);
        bool On() => g.In(() => iconName switch
        {
            "unlimited" => p.keepDigging,
            "ballsIntoGems" => p.ballsIntoGemsEnabled,
            _ => World.level.isInstantCash,
        });
        var before = Measure(g);
        g.Do(() => Level.firstTile.hole.gemsUnlockLevel = 0);
        g.digger.Dig(3);
        // Past the newcomer's first dig, which keeps the capacity offer away.
        g.Do(() => p.onboarding = Paydirt.Game.Onboarding.BuyUnit);
        Assert.True(g.In(() => p.onPitFloor));

        // The warm-up's last second passes as the player works the floor, and the offer shows.
        g.Do(() => icon.time = Math.Max(icon.time, icon.warmUpTime - 1));
        for (var sweep = 0; sweep < 4 && !g.In(() => icon.state == TimerState.WaitingForUser && icon.obj.activeInHierarchy); sweep++)
        {
            g.digger.WalkTo(-2f, 0.5f, 1);
            g.digger.WalkTo(2f, 0.5f, 1);
        }
        Assert.Equal((TimerState.WaitingForUser, true), g.In(() => (icon.state, icon.obj.activeInHierarchy)));
        g.Tap(g.In(() => icon.transform));
        g.Do(g.services.FinishVideos);
        g.digger.Frames(2);
        Assert.True(On());
        Assert.True(Counting(g, icon));

        g.Seconds(g.In(() => icon.activeTime) + 1);
        Assert.False(On());
        Assert.NotEqual(TimerState.Active, g.In(() => icon.state));
        Assert.Equal(before with { walk = before.walk }, Measure(g));
        Assert.Empty(g.digger.faults);
    }
}
