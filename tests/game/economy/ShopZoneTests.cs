/*
 * Builds a small shop by hand in a headless host, with a pad trigger, a world-space sign and a
 * video spot, and follows its lock through a full cycle. Initialize shuts the pad and sign and
 * shows the spot, a watched video swaps them, and ResetPurchasable with a locked record swaps them
 * back.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Game.Economy;

public sealed class ShopZoneTests
{
    [Fact]
    public void A_shop_behind_a_video_spot_stays_shut_until_the_video_is_watched_then_opens_and_puts_the_spot_away()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        var root = new GameObject("shop");
        var trigger = root.Add(new BoxCollider { size = Vector3.One, isTrigger = true });
        var sign = new GameObject("sign", root.transform, ui: true);
        var canvas = sign.Add(new Canvas { mode = CanvasMode.World });
        var spotObject = new GameObject("spot", root.transform);
        spotObject.Add(new SphereCollider { radius = 0.5f, isTrigger = true });
        var spot = spotObject.Add(new GroundAdTrigger());
        var zone = root.Add(new ShopWindowTrigger { window = UpgradeWindows.hole, trigger = trigger, canvas = canvas, groundAdTrigger = spot });
        var notified = 0;
        // The callback counts how often the unlock is announced, and one watched video must
        // announce it exactly once.
        var record = new UnlockableItemInfo(0, locked: true) { notify = () => notified++ };

        zone.Initialize("HOLE #1<br>UPGRADES", record, "");
        Assert.Equal((false, false, true), (trigger.enabled, sign.activeSelf, spotObject.activeSelf));

        // A refused video comes first, to show that it leaves the pad shut and the shop ready for
        // another try.
        zone.VideoReward(false);
        Assert.False(trigger.enabled);
        zone.VideoReward(true);
        // Gives the sign time to finish growing, since its scale is compared with exactly one
        // below.
        host.Seconds(0.5f);
        Assert.Equal((true, true, false, 1), (trigger.enabled, sign.activeSelf, spotObject.activeSelf, notified));
        Assert.False(record.locked);
        Assert.Equal(Vector3.One, sign.transform.localScale);

        // Moved on to a tile whose shop is still locked, the spot comes back and the zone shuts again.
        zone.ResetPurchasable(new UnlockableItemInfo(0, locked: true), "");
        Assert.Equal((false, false, true), (trigger.enabled, sign.activeSelf, spotObject.activeSelf));
        Assert.Empty(host.faults);
    }
}
