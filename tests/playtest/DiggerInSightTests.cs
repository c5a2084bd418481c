/*
 * Steers the digger along fixed routes, without the bot, and compares how opaque things are when
 * it is hidden or its load counter covers a price, and again once it has moved off. Each test
 * plays its game on a thread of its own and hands back plain values, which are asserted after the
 * stage is disposed. WalkTo does the moving for both, while TextOnScreen and Covers decide when
 * one text lies over another.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Playtest;

/// <summary>The digger stays in sight behind the things that stand between it and the camera, and so does its load.</summary>
public sealed class DiggerInSightTests
{
    /// <summary>
    /// Steers in a straight line with no path finding, so callers go round obstacles by way of
    /// intermediate points. Height is ignored: the vector's second part is the Z distance.
    /// </summary>
    private static void WalkTo(Stage stage, Vector3 target)
    {
        // At most 1,200 frames; running out raises no error, and the digger is simply left where
        // it got to.
        for (var f = 0; f < 60 * 20; f++)
        {
            // The direction is worked out afresh each frame, so a digger pushed aside is still
            // steered at the target.
            var p = World.level.player.transform.position;
            var d = new Vector2(target.X - p.X, target.Z - p.Z);
            if (d.Length() < 0.15f)
                break;
            stage.hands.Steer(d);
            stage.host.Frame();
        }
        // The touch ends before the wait, so the digger is no longer steered while fades get 0.6
        // seconds to play out.
        stage.hands.Lift();
        stage.Seconds(0.6);
    }

    /// <summary>
    /// Equal alphas collapse into one entry, so a single result means that all the stall's meshes
    /// share it; a half-faded stall would give two or more.
    /// </summary>
    private static float[] StallAlphas(VendorStall stall) =>
        [.. stall.gameObject.GetComponentsInChildren<MeshRenderer>().Select(r => r.tint.a).Distinct()];

    [Fact]
    public void The_stall_turns_see_through_while_the_digger_walks_behind_it_to_the_worker_pad_and_solid_again_in_front()
    {
        var (behind, inFront, faults) = SideBySide.OnOwnThread(() =>
        {
            using var stage = new Stage(GameContent.game, seed: 1);
            Assert.True(stage.UntilPlaying(30), "the game came up");
            var stall = Level.firstTile.vendor!;
            var pad = Level.firstTile.unitShop!.purchaseable!.transform.position;
            var s = stall.transform.position;

            // Round the stall's right end, then back behind it onto the pad.
            WalkTo(stage, new Vector3(s.X + 2.2f, 0, 4));
            WalkTo(stage, new Vector3(s.X + 2.2f, 0, pad.Z - 1.2f));
            WalkTo(stage, pad);
            // Captured as values here, since the walk back to the front changes the state.
            var behind = (stall.GetComponent<SeeThroughWhenHiding>()!.hiding, StallAlphas(stall));

            WalkTo(stage, new Vector3(s.X + 2.2f, 0, pad.Z - 1.2f));
            WalkTo(stage, new Vector3(s.X + 2.2f, 0, 4));
            WalkTo(stage, new Vector3(s.X, 0, 4));
            var inFront = (stall.GetComponent<SeeThroughWhenHiding>()!.hiding, StallAlphas(stall));
            return (behind, inFront, stage.host.faults.ToList());
        });

        Assert.Equal((true, SeeThroughWhenHiding.seeThroughAlpha), (behind.Item1, Assert.Single(behind.Item2)));
        Assert.Equal((false, 1f), (inFront.Item1, Assert.Single(inFront.Item2)));
        Assert.Empty(faults);
    }

    [Fact]
    public void A_pad_price_fades_while_the_load_counter_covers_it_and_comes_back_as_the_digger_walks_away()
    {
        var (covered, coveredAlpha, farAlpha, faults) = SideBySide.OnOwnThread(() =>
        {
            using var stage = new Stage(GameContent.game, seed: 1);
            Assert.True(stage.UntilPlaying(30), "the game came up");
            var pad = Level.firstTile.unitShop!.purchaseable!;
            var sign = pad.GetComponentInChildren<GivesWayToPlayerLabels>()!;
            var group = sign.GetComponent<CanvasGroup>()!;
            var price = sign.GetComponentInChildren<Label>()!;
            var counter = World.level.player.playerUI!.balls;
            var at = pad.transform.position;

            // Up to the pad along the way the camera looks, until the counter over the head reaches its price.
            WalkTo(stage, new Vector3(at.X + 2.2f, 0, 4));
            WalkTo(stage, new Vector3(at.X + 2.2f, 0, at.Z - 2.5f));
            var covered = false;
            // Each step moves the target 0.1 along Z, from 2.5 short of the pad to 0.5 short; t =
            // 0.5 aims 1.5 short. The loop stops at the first overlap, so the digger stays where
            // the counter covers the price.
            for (var t = 0f; t <= 1 && !covered; t += 0.05f)
            {
                WalkTo(stage, Vector3.Lerp(new Vector3(at.X + 0.3f, 0, at.Z - 2.5f), new Vector3(at.X + 0.3f, 0, at.Z - 0.5f), t));
                covered = Covers(TextOnScreen(counter), TextOnScreen(price));
            }
            // WalkTo's closing pause has already given the sign time to fade at this spot.
            var coveredAlpha = group.alpha;
            WalkTo(stage, new Vector3(at.X + 2.2f, 0, at.Z - 2.5f));
            WalkTo(stage, new Vector3(at.X + 2.2f, 0, 4));
            return (covered, coveredAlpha, group.alpha, stage.host.faults.ToList());
        });

        Assert.True(covered, "the counter reached the price on the way");
        Assert.Equal((GivesWayToPlayerLabels.fadedAlpha, 1f), (coveredAlpha, farAlpha));
        Assert.Empty(faults);
    }

    // Where a label's letters stand on screen: its text's measured size, centred in its box.
    private static Rect TextOnScreen(Label label)
    {
        // The ratio turns the label's own units into screen units: a box 100 wide shown 50 wide
        // gives 0.5, so text measuring 60 spans 30 on screen, 15 either side of the centre.
        var box = label.gameObject.rectTransform.ScreenRect();
        var scale = box.size.X / label.gameObject.rectTransform.size.X;
        var half = label.textSize * scale / 2;
        return Rect.FromMinMax(box.center - half, box.center + half);
    }

    // Whether the counter's letters lie over a good part of the price's: a quarter of them or more.
    private static bool Covers(Rect counter, Rect price)
    {
        // Negative when the two are apart on that axis. Both signs are tested before multiplying,
        // because two negatives would give a positive area. For a price of 40 by 20, an overlap of
        // 20 by 10 is 200 of 800 and just counts.
        var w = MathF.Min(counter.xMax, price.xMax) - MathF.Max(counter.xMin, price.xMin);
        var h = MathF.Min(counter.yMax, price.yMax) - MathF.Max(counter.yMin, price.yMin);
        return w > 0 && h > 0 && w * h >= 0.25f * price.width * price.height;
    }
}
