/*
 * Plays the home area through a running game: the player walks, digs, carries balls and taps, and
 * the checks read what the house, hole, stalls, chest and scooter made of it. State is read
 * through g.In and changed through g.Do, while game time passes in walks and in g.d.Seconds, so a
 * wait has to stand before the check that relies on it. BuyPlot and Deliver take the house through
 * its parts, as later parts want balls of plots bought on the way. The house and chest tests open
 * a second HomeGame on the same folder to show that progress was saved.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Interface;
using Xunit;

namespace Paydirt.Tests.Game.Economy.HomeArea;

public sealed class HomeSiteTests
{
    /// <summary>The next plot of the row, paid on its pad as its own unlock runs.</summary>
    static void BuyPlot(HomeGame g) => g.Do(() =>
    {
        // Rated already, so that no rating popup holds the player.
        World.level.rated = RateState.Rated;
        // The last entry is the plot still for sale, and once it is unlocked another stands behind
        // it, so repeated calls buy the plots in turn. Two calls on a new game lead to the four
        // entries counted in the hole test: three bought, one for sale.
        var tile = Level.tiles[^1];
        tile.Pay(tile.debt);
        tile.Unlock();
    });

    /// <summary>Where the house takes its balls, in the area's own space, and a spot just off it on the hole's rim.</summary>
    static Vector3 DropLocal(HomeGame g) => g.In(() =>
        g.home.tileRoot.InverseTransformPoint(g.Site<HomeTileSystemHouseSO>().house!.dropZone!.transform.position));

    /// <summary>Walks round to the house's mat with balls of one value and hands them in, a basket at a time.</summary>
    static void Deliver(HomeGame g, int value, int count)
    {
        // The mat is found in tileRoot's own space, so the fixed 0.9 used below is a depth within
        // the home area and not a place in the world; At turns each point back into world space
        // before the walk.
        var drop = DropLocal(g);
        Vector3 At(float x, float z) => g.In(() => g.home.tileRoot.TransformPoint(new Vector3(x, 0, z)));
        for (var left = count; left > 0;)
        {
            // At most twenty balls go in one trip, so 25 balls take two: 20, then 5. A count of
            // zero skips the loop and only walks to the waiting point.
            var batch = Math.Min(20, left);
            g.d.Fill([.. Enumerable.Repeat(value, batch)]);
            // Each trip first lines up with the mat at z 0.9 and then goes straight in. This also
            // takes the player off the mat between batches, so each batch is handed in by a fresh
            // arrival.
            g.WalkTo(At(drop.X, 0.9f));
            g.WalkTo(At(drop.X, drop.Z));
            // The wait grows with the batch, a tenth of a second per ball plus 1.5 seconds to
            // spare: 3.5 seconds for 20 balls, 2 seconds for 5. Leaving sooner could strand balls
            // in the basket and leave the part unfinished.
            g.d.Seconds(batch / 10f + 1.5f);
            left -= batch;
        }
        g.WalkTo(At(drop.X, 0.9f));
    }

    [Fact]
    public void The_house_is_built_part_by_part_from_the_balls_it_asks_for_then_opens_for_the_rest_boost()
    {
        // One folder serves both games of this test. The first sits in its own using block so that
        // it has quit and been disposed before the second reads what it saved.
        var folder = Directory.CreateTempSubdirectory("paydirt-home-").FullName;
        using (var g = new HomeGame(folder))
        {
            g.Enter();
            g.BuyAll();
            var site = g.Site<HomeTileSystemHouseSO>();
            var house = g.In(() => site.house!);
            Assert.Equal(("Foundation", "0/25"), g.In(() => (house.goal!.text, house.progress!.text)));

            Deliver(g, 1, 25);
            // Two parts are done by now, the foundation with 25 balls and the next with 40, all of
            // value 1. A ball lost in either delivery would leave buildProgress below 2.
            Deliver(g, 1, 40);
            // The furniture takes the second plot's balls, and that plot is still for sale.
            Assert.Equal(2, g.In(() => house.buildProgress));
            Assert.Equal(("HOLE #2", true, false), g.In(() => (house.lockText!.text, house.lockContainer!.activeSelf, house.progressContainer!.activeSelf)));
            BuyPlot(g);
            // Buying the plot has to swap the lock for the progress display without a visit to the
            // house; the second gives it time to do so.
            g.d.Seconds(1);
            Assert.Equal((false, true), g.In(() => (house.lockContainer!.activeSelf, house.progressContainer!.activeSelf)));
            Deliver(g, 2, 30);
            Assert.Equal(("Roof", "HOLE #3"), g.In(() => (house.goal!.text, house.lockText!.text)));

            // Balls of the wrong plot are refused with the plot the part wants.
            Deliver(g, 1, 5);
            // A refusal has two sides: the part's count stays at 0 and the five balls stay in the
            // basket, so nothing is swallowed on the mat.
            Assert.Equal(0, g.In(() => house.consumer!.filled));
            Assert.Equal(5, g.d.Basket().Length);
            Assert.Equal("Need balls from Hole #3", g.In(() => house.dropZone!.wrongBalls));
            // The five refused balls are sold so that they are not still carried when the balls of
            // value 3 are delivered.
            g.Do(() => World.level.player.SellAllNugget());

            BuyPlot(g);
            Deliver(g, 3, 45);
            Assert.True(g.In(() => house.complete));
            Assert.Equal(("HOUSE", "COMPLETE!"), g.In(() => (house.goal!.text, house.progress!.text)));
            Assert.True(g.In(() => house.layers.All(l => l.gameObject.activeSelf)), "every part stands");
            Assert.True(g.In(() => house.restTrigger!.enabled));
            // The stored focus mark is checked here because the second game below must start
            // without holding the player for the camera.
            Assert.Equal(1, g.In(() => Prefs.GetInt(HomeTileHouse.focusKey)));
            Assert.True(g.In(() => site.onboarding), "the guide wants the player in the finished house");
            g.d.Seconds(4);

            // In through the door: the roof fades and the rest place offers the rest boost.
            var door = g.In(() => house.transform.position + new Vector3(0, 0, -2.6f));
            // The walk goes by way of the door, 2.6 in front of the house's centre, and only then
            // to the point inside, so that the player enters through the opening and not against a
            // wall.
            g.WalkTo(door);
            g.WalkTo(g.In(() => house.onboardingPoint));
            g.d.Seconds(1.2f);
            Assert.True(g.In(() => house.opening));
            // Assert.Same asks for the very material object held in roofTransparent; an equal
            // looking copy would fail.
            Assert.Same(g.In(() => house.roofTransparent), g.In(() => house.roof!.materials[0]));
            var rest = g.In(() => MainUI.current.root.gameObject.GetComponentInChildren<RestBoost>());
            Assert.NotNull(rest);
            g.d.Seconds(3);
            g.Tap(g.In(() => rest!.clamButton));
            g.d.Seconds(1);
            Assert.False(g.In(() => World.level.player.needToRest), "the rest boost runs");
            Assert.True(g.In(() => site.status.visited));
            Assert.False(g.In(() => site.onboarding));
            Assert.Empty(g.faults);
            // Faults are checked first, while the game still runs, and then it quits, so that the
            // next game starts from what a normal exit leaves in the folder.
            g.Do(() => g.d.game.host.run.Quit());
        }

        // Saved whole, the house stands complete at once and the camera does not visit it again.
        using var again = new HomeGame(folder);
        var back = again.Site<HomeTileSystemHouseSO>();
        Assert.True(again.In(() => back.house!.complete && back.status.visited));
        // Four is the full count of parts, reached above with 25 and 40 balls of value 1, 30 of
        // value 2 and 45 of value 3.
        Assert.Equal(4, again.In(() => back.house!.buildProgress));
        Assert.False(again.In(() => World.level.player.frozen), "no camera visit the second time");
        Assert.Empty(again.faults);
    }

    [Fact]
    public void The_home_hole_gives_mixed_balls_that_the_any_ball_stall_and_the_home_vendor_buy()
    {
        using var g = new HomeGame();
        // Both plots are bought before the home area is entered, so the hole is already looked at
        // with three kinds of balls to offer.
        BuyPlot(g);
        BuyPlot(g);
        g.Enter();
        g.BuyAll();
        var hole = g.In(() => g.home.hole!);
        Assert.True(g.In(() => g.d.player.currentHole == hole), "inside, the player digs the home hole");

        // Down the home pit: its blocks hold balls of every bought plot, never of the one for sale.
        var centre = g.In(() => hole.transform.position);
        g.WalkTo(centre + new Vector3(0, 0, -1.5f));
        g.d.Seconds(3);
        // The current layer and the one below are read together, then reduced to their distinct
        // values in rising order, so the comparison doesn't depend on how many balls of a kind the
        // blocks hold or where they lie.
        var values = g.In(() => hole.currentLayer.blocks.SelectMany(b => b.nuggets).Concat(hole.nextlayer.blocks.SelectMany(b => b.nuggets)).Select(n => n.value).Distinct().Order().ToArray());
        Assert.Equal([1, 2, 3], values);
        Assert.Equal(4, g.In(() => Level.tileCount));
        // The player digs in rows, z running from 2.1 down to -2.05 in steps of 0.83. The sign of
        // x flips with row plus sweep, so a row starts on the side where the last one ended, and a
        // new sweep digs each row the other way. Sweeps end once two kinds are carried, rows once
        // the basket holds twelve balls, and four sweeps are the limit, so bad luck ends in a
        // failed check and not in an endless loop.
        for (var sweep = 0; sweep < 4 && g.d.Basket().Distinct().Count() < 2; sweep++)
            for (var row = 0; row < 6 && g.d.Basket().Length < 12; row++)
            {
                var z = 2.1f - row * 0.83f;
                var x = (row + sweep) % 2 == 0 ? 2.1f : -2.1f;
                g.WalkTo(centre + new Vector3(-x, 0, z), 3);
                g.WalkTo(centre + new Vector3(x, 0, z), 3);
            }
        var dug = g.d.Basket();
        Assert.True(dug.Distinct().Count() >= 2, $"mixed balls dug: {string.Join(",", dug)}");
        Assert.Empty(g.faults);

        // Up the ladder at the back of the pit and round its rim.
        g.WalkTo(centre + new Vector3(-1.5f, 0, 1.9f), 6);
        // Three things must hold together: the player is off the ladder, back near ground height,
        // and more than 2.6 beyond the pit's centre. Height alone could be met while still on the
        // top rungs. The result is false if the limit of 12 runs out first.
        var climbed = g.d.WalkUntil(Vector2.UnitY, () => g.d.player.ladder == 0 && g.d.position.Y > -0.05f && g.d.position.Z > centre.Z + 2.6f, 12);
        Assert.True(climbed, $"stuck at {g.d.position}");
        g.WalkTo(g.In(() => g.home.tileRoot.TransformPoint(new Vector3(-2f, 0, 1.1f))));

        // The any-ball stall buys every kind, each at its plot's price.
        g.d.Fill(1, 2, 2);
        // The type is compared exactly, so a system of a class derived from HomeTileSystemFixedSO
        // is passed over and the stall found belongs to the plain fixed system.
        var sellAt = g.In(() => g.home.systems.First(s => s.GetType() == typeof(HomeTileSystemFixedSO)).obj!.GetComponentInChildren<VendorStall>()!.onboardingPoint.position);
        var coins = g.In(() => World.level.earnedCoins);
        // The expected sum is taken from the basket before the walk to the stall, because the sale
        // empties it. Each ball is priced by the plot of its own value, so a stall using one price
        // for the mix would show up.
        var expected = g.In(() => g.d.player.nuggets.Sum(n => Level.FindTileByValue(n.value)!.nuggetSellPrice));
        g.WalkTo(g.Cell(0, 1));
        g.WalkTo(sellAt);
        g.d.Seconds(6);
        Assert.Empty(g.d.Basket());
        Assert.True(g.In(() => World.level.earnedCoins) >= coins + expected, "every ball at its own plot's price at least");

        // The home vendor buys every carried ball, value by value, for one video, then leaves.
        var vendorSite = g.Site<HomeTileSystemSneakyVendorSO>();
        g.Do(() =>
        {
            // The switch goes on before PopVendor is called, and the last checks of this test
            // expect the vendor to have turned it off again by leaving.
            World.level.sneakyEnabled = true;
            World.level.homeTile!.PopVendor();
        });
        g.d.Seconds(1);
        Assert.True(g.In(() => vendorSite.Active() && vendorSite.sneaky!.gameObject.activeSelf));
        g.d.Fill(2, 5, 2, 5);
        var vendor = g.In(() => vendorSite.sneaky!);
        var spot = g.In(() => vendor.GetComponentInChildren<HomeVideoSpot>()!.transform.position);
        var before = g.In(() => World.level.earnedCoins);
        // This is the worth of the basket without the vendor's multiplier. A ball whose value
        // finds no plot counts as that value, so a 5 without a plot adds 5.
        var plain = g.In(() => g.d.player.nuggets.Sum(n => Level.FindTileByValue(n.value)?.nuggetSellPrice ?? n.value));
        g.WalkTo(g.Cell(0, 1));
        g.WalkTo(g.Cell(0, 0, 0, 1.2f));
        // With no video ready the spot shows its turning mark and plays one as soon as there is.
        var loading = g.In(() => vendor.GetComponentInChildren<HomeVideoSpot>()!.loading!);
        // Readiness is taken away before the player steps on the spot, so the wait can be seen
        // first. Once it returns, the video has to start with the player just standing there,
        // without a tap.
        g.d.game.services.videoReady = false;
        g.WalkTo(spot);
        g.d.Seconds(0.5f);
        Assert.False(g.d.game.services.videoPlaying);
        Assert.True(g.In(() => loading.activeInHierarchy));
        g.d.game.services.videoReady = true;
        g.d.Seconds(0.2f);
        Assert.True(g.d.game.services.videoPlaying);
        Assert.False(g.In(() => loading.activeInHierarchy));
        g.FinishVideos();
        g.d.Seconds(1);
        Assert.Empty(g.d.Basket());
        // The bound is one multiple below the full price, which leaves room for rounding. With a
        // plain worth of 100 and a multiplier of 3, for instance, the gain must be over 200.
        Assert.True(g.In(() => World.level.earnedCoins) - before > plain * (g.In(() => vendor.multiplier) - 1), "sold at several times the price");
        g.d.Seconds(SneakyVendor.goAwayDelay + 1);
        Assert.False(g.In(() => vendor.gameObject.activeSelf), "the vendor left");
        Assert.False(g.In(() => World.level.sneakyEnabled));
        Assert.Empty(g.faults);
    }

    [Fact]
    public void The_chest_pays_its_gems_once_for_a_video_and_closing_it_leaves_it_in_place()
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-home-").FullName;
        // Kept outside the block because the second game builds no chest to ask, yet the player
        // must walk to the place where it stood.
        var chest = new Vector3();
        using (var g = new HomeGame(folder))
        {
            g.Enter();
            // Both cells are bought before the chest is looked for, as the check below needs its
            // object to have been built.
            g.Buy(0, 2);
            g.Buy(0, 3);
            var site = g.Site<HomeTileSystemChestSO>();
            Assert.NotNull(g.In(() => site.obj));
            chest = g.In(() => site.obj!.GetComponentInChildren<HomeTileTreasure>()!.transform.position);

            // Up to the chest: its offer comes up; closing it pays nothing and leaves the chest.
            g.WalkTo(chest + new Vector3(0, 0, -0.45f));
            g.d.Seconds(1);
            var popup = g.In(() => MainUI.current.root.gameObject.GetComponentInChildren<HomeTileTreasurePopup>());
            Assert.NotNull(popup);
            Assert.Equal($"+ <sprite=1> {Paydirt.Content.HomeChest.reward}", g.In(() => popup!.bigReward!.text));
            g.Tap(g.In(() => HudGame.Find(popup!.transform, "Close").transform));
            g.d.Seconds(1);
            Assert.Equal(0, g.In(() => World.level.earnedGems));
            Assert.False(g.In(() => site.claimed));

            // Back again, and this time the video.
            g.WalkTo(chest + new Vector3(0, 0, -2.2f));
            g.WalkTo(chest + new Vector3(0, 0, -0.45f));
            g.d.Seconds(1);
            popup = g.In(() => MainUI.current.root.gameObject.GetComponentInChildren<HomeTileTreasurePopup>());
            g.Tap(g.In(() => popup!.videoReward.transform));
            g.FinishVideos();
            g.d.Seconds(4);
            Assert.Equal(Paydirt.Content.HomeChest.reward, g.In(() => World.level.earnedGems));
            Assert.True(g.In(() => site.claimed));
            // Either outcome counts as taken: the site's object is gone, or it still stands but no
            // longer carries the treasure.
            Assert.False(g.In(() => site.obj.Alive() && site.obj.GetComponentInChildren<HomeTileTreasure>() != null));
            Assert.Empty(g.faults);
            g.Do(() => g.d.game.host.run.Quit());
        }

        using var again = new HomeGame(folder);
        Assert.True(again.In(() => again.Site<HomeTileSystemChestSO>().claimed));
        Assert.Null(again.In(() => again.Site<HomeTileSystemChestSO>().obj));
        again.GoHome();
        again.WalkTo(chest + new Vector3(0, 0, -0.5f));
        again.d.Seconds(1);
        Assert.Null(again.In(() => MainUI.current.root.gameObject.GetComponentInChildren<HomeTileTreasurePopup>()));
        // Exactly one reward after the restart shows two things at once: the gems were saved, and
        // walking to the old place did not pay them again.
        Assert.Equal(Paydirt.Content.HomeChest.reward, again.In(() => World.level.earnedGems));
    }

    [Fact]
    public void A_video_at_the_home_scooters_spot_mounts_the_player()
    {
        using var g = new HomeGame();
        g.Enter();
        g.Buy(0, 2);
        g.Buy(0, 3);
        var scooter = g.In(() => g.Site<HomeTileSystemScooterSO>().scooter!);
        Assert.Equal("homeScooter", g.In(() => scooter.adTrigger!.rvLocation));
        var spot = g.In(() => scooter.adTrigger!.transform.position);
        g.WalkTo(g.Cell(0, 3, 0, -0.2f));
        g.WalkTo(spot);
        // Standing on the spot is enough to start the video; no button is tapped.
        g.d.Seconds(0.5f);
        Assert.True(g.d.game.services.videoPlaying);
        g.FinishVideos();
        g.d.Seconds(0.5f);
        Assert.True(g.In(() => g.d.player.hasScooter));
        Assert.Empty(g.faults);
    }
}
