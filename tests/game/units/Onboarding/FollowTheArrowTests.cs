using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Units;
using Xunit;
using Xunit.Abstractions;
using Step = Paydirt.Game.Onboarding;

namespace Paydirt.Tests.Game.Units.Onboarding;

/// <summary>A newcomer who only follows the arrow with a finger on the screen.</summary>
public sealed class FollowTheArrowTests(ITestOutputHelper output)
{
    // The way to the next point of the arrow that is not underfoot, on the ground plan. Where the arrow climbs a
    // ladder, its next point stands straight over the digger's feet: the arrow then runs up the screen, and so does
    // the finger.
    private static Vector2 Along(DiggerGame d) => d.In(() =>
    {
        var p = d.player.transform.position;
        var route = d.player.arrowPath!.route;
        for (var i = 1; i < route.Count; i++)
        {
            if (Vector3.Distance(route[i], p) <= 0.3f)
                continue;
            var to = new Vector2(route[i].X - p.X, route[i].Z - p.Z);
            if (to.Length() > 0.3f)
                return to;
            var camera = gv.core.mainCamera;
            var from = camera.WorldToScreenPoint(p);
            var on = camera.WorldToScreenPoint(route[i]);
            return new Vector2(on.X - from.X, on.Y - from.Y);
        }
        return Vector2.Zero;
    });

    [Fact]
    public void Following_the_arrow_takes_a_new_player_into_the_pit_and_with_a_full_pack_to_the_stall()
    {
        using var d = new DiggerGame();
        d.Frames(2);

        var digging = d.SteerUntil(() => Along(d), () => d.player.status == Status.Mining, 15);
        output.WriteLine($"digging {digging} at {d.position}");
        Assert.True(digging, "the arrow did not lead into the pit");

        d.Dig(d.In(() => d.player.MaxNuggets), maxSweeps: 12);
        var full = d.In(() => d.player.status == Status.Full);
        output.WriteLine($"full {full} with {d.In(() => d.player.collected)}");
        Assert.True(full, "the pack did not fill");

        var coins = d.In(() => d.level.earnedCoins);
        var selling = d.SteerUntil(() => Along(d), () => d.player.keepSelling || d.level.earnedCoins > coins, 40);
        output.WriteLine($"selling {selling} at {d.position}");
        Assert.True(selling, "the arrow did not lead to the stall");
        d.Seconds(8);
        Assert.True(d.In(() => d.level.earnedCoins) > coins);
        Assert.Empty(d.faults);
    }

    // The way the arrow draws into a pit from the ground: to the head of the ladder, then down it to the floor.
    private static Vector2 DownTheLadder(DiggerGame d) => d.In(() =>
    {
        var p = d.player.transform.position;
        var hole = d.player.currentHole ?? Level.firstTile.hole;
        foreach (var point in new[] { hole.portPosition, hole.PortBottom() })
        {
            var to = new Vector2(point.X - p.X, point.Z - p.Z);
            if (to.Length() > 0.3f)
                return to;
        }
        return Vector2.Zero;
    });

    // Deeper than a step, a pit is only entered by its ladder.
    private static void IntoThePit(DiggerGame d)
    {
        if (d.In(() => d.player.onPitFloor || (Level.firstTile.hole.PortBottom().Y > -0.5f)))
            return;
        d.SteerUntil(() => DownTheLadder(d), () => d.player.onPitFloor, 10);
    }

    // A finger that taps the screen wherever the tutorial hand points.
    private static bool TapTheFinger(DiggerGame d)
    {
        var at = d.In(() =>
        {
            var finger = d.game.host.run.scenes.active.roots.SelectMany(r => r.GetComponentsInChildren<PointerFinger>())
                .FirstOrDefault(f => f.playing && f.gameObject.activeInHierarchy);
            return finger?.transform.parent is RectTransform target ? target.ScreenRect().center : (Vector2?)null;
        });
        if (at is not { } p)
            return false;
        d.game.host.Press(p);
        d.game.host.Frame();
        d.game.host.Release(p);
        d.Seconds(0.5f);
        return true;
    }

    private static readonly string[] answers = ["Collect", "NormalButton", "Continue", "NotNow", "Claim", "Close"];

    // A popup over the game: the newcomer takes what it offers, or moves on.
    private static bool CloseAPopup(DiggerGame d)
    {
        var at = d.In(() =>
        {
            if (!d.player.frozen)
                return (Vector2?)null;
            var buttons = d.game.host.run.scenes.active.roots.SelectMany(r => r.GetComponentsInChildren<PopupWindow>())
                .Where(p => !p.closing).SelectMany(p => p.gameObject.GetComponentsInChildren<Button>())
                .Where(b => b.gameObject.activeInHierarchy && answers.Contains(b.gameObject.name))
                .OrderBy(b => Array.IndexOf(answers, b.gameObject.name));
            return buttons.FirstOrDefault() is { } b ? b.gameObject.rectTransform.ScreenRect().center : null;
        });
        if (at is not { } p)
            return false;
        d.game.host.Press(p);
        d.game.host.Frame();
        d.game.host.Release(p);
        d.Seconds(0.5f);
        return true;
    }

    // A shop's window left open once the finger has nothing more to show: the newcomer closes it.
    private static bool CloseAWindow(DiggerGame d)
    {
        var at = d.In(() =>
        {
            if (!d.player.frozen)
                return (Vector2?)null;
            var close = d.game.host.run.scenes.active.roots.SelectMany(r => r.GetComponentsInChildren<VendorWindow>())
                .Where(w => w.active).SelectMany(w => w.gameObject.GetComponentsInChildren<Button>())
                .FirstOrDefault(b => b.gameObject.activeInHierarchy && b.gameObject.name == "Close");
            return close?.gameObject.rectTransform.ScreenRect().center;
        });
        if (at is not { } p)
            return false;
        d.game.host.Press(p);
        d.game.host.Frame();
        d.game.host.Release(p);
        d.Seconds(0.5f);
        return true;
    }

    [Fact]
    public void A_newcomer_who_only_follows_the_arrow_and_the_finger_hires_a_worker_hatches_a_pet_and_buys_the_second_plot()
    {
        using var d = new DiggerGame();
        d.Frames(2);
        bool Hired() => d.In(() => d.level.UnitsBoughtInTile(0) > 0);
        bool Bought() => d.In(() => Level.tiles[1].debt == 0);
        var steps = new List<string>();
        void Note(string what)
        {
            var step = d.In(() => d.player.onboarding);
            var line = $"{what} {step} at {d.position} with {d.In(() => d.player.collected)} balls and {d.In(() => d.level.earnedCoins)} coins";
            if (steps.Count == 0 || !steps[^1].StartsWith($"{what} {step} ", StringComparison.Ordinal))
                steps.Add(line);
        }

        for (var round = 0; round < 80 && !(Hired() && Bought()); round++)
        {
            // The arrow may lead to the travelling vendor, whose video the newcomer watches.
            if (d.game.services.videoPlaying)
            {
                Note("video");
                d.Do(d.game.services.FinishVideos);
                d.Seconds(1);
                continue;
            }
            if (CloseAPopup(d))
            {
                Note("popup");
                continue;
            }
            if (TapTheFinger(d))
            {
                Note("tap");
                continue;
            }
            if (CloseAWindow(d))
            {
                Note("close");
                continue;
            }
            if (d.In(() => d.player.hasDestination))
            {
                var step = d.In(() => d.player.onboarding);
                Note("follow");
                d.SteerUntil(() => Along(d), () => !d.player.hasDestination || d.player.onboarding != step || d.player.keepSelling, 4);
                if (d.In(() => d.player.keepSelling))
                    d.Seconds(6);
                continue;
            }
            // With no arrow up, the newcomer does what the arrow taught: dig, and take a full pack back to the stall.
            if (d.In(() => d.player.status != Status.Full))
            {
                Note("dig");
                IntoThePit(d);
                d.Dig(d.In(() => d.player.MaxNuggets), maxSweeps: 1);
                continue;
            }
            Note("sell");
            var stall = d.In(() => Level.firstTile.onboardingSellPoint);
            d.WalkTo(stall.X, stall.Z, 8, 0.5f);
            d.Seconds(6);
        }
        output.WriteLine(string.Join("\n", steps));

        Assert.True(Hired(), "no worker was hired");
        Assert.True(Bought(), "the second plot was not bought");
        Assert.True(d.In(() => d.level.HasPets), "no pet was hatched");
        Assert.Empty(d.faults);
    }
}
