/*
 * Plays hired workers through a WorkerGame in simulated seconds and checks what they achieve:
 * waking, digging, climbing, riding, selling, and returning from a save. State is read through
 * g.In and changed through g.Do or the game's own taps. The long tests advance half a second at a
 * time, compare each sample with the one before to count finished trips, and stop at a target or a
 * time limit. Each test ends by looking for either recorded faults or, after a reload, renewed
 * digging.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Units.Workers;

public sealed class WorkerPlayTests
{
    [Fact]
    public void A_worker_marked_to_wake_in_the_scene_sets_to_work_when_it_first_starts()
    {
        using var g = new WorkerGame();
        var w = g.worker(1);
        // Read before the object is switched on, so that the pair asserted below shows the change
        // from idle to working and not just the end state.
        var idle = g.In(() => w.working);

        g.Do(() =>
        {
            w.gameObject.SetActive(true);
            w.gameObject.Add(new Paydirt.Game.AIUnitAwake());
        });
        // A tenth of a second gives the newly added component frames in which to start; the
        // assertion would otherwise run before any time had passed.
        g.Seconds(0.1f);

        Assert.Equal((false, true), (idle, g.In(() => w.working)));
        Assert.Empty(g.digger.faults);
    }

    [Fact]
    public void A_worker_hired_in_the_window_walks_in_digs_climbs_out_sells_and_goes_back()
    {
        using var g = new WorkerGame();
        Assert.True(g.OpenShop(), "the worker window opens in front of the paid shop");
        // Taken before the purchase, since both the price check and the later income check are
        // measured from it.
        var before = g.coins;
        g.TapBuy(0);
        var w = g.worker(0);
        Assert.True(g.In(() => w.working));
        Assert.Equal(before - g.In(() => w.cost), g.coins);
        g.CloseShop();

        var layers = g.In(() => g.hole(0).layerCount);
        var sales = 0;
        var wasOut = false;
        var climbed = false;
        // Ends at two sales or after 150 simulated seconds, so a stuck worker fails the assertions
        // below and does not hang the run.
        for (var t = 0f; t < 150 && sales < 2; t += 0.5f)
        {
            g.Seconds(0.5f);
            // Latched with |=, because the climb is over long before the loop ends and a single
            // later reading would not show it.
            climbed |= g.In(() => w.ladder == 1);
            var onWayOut = g.In(() => w.way == AIUnit.wayDeliver);
            // A sale is the moment the worker leaves the delivery way with nothing left to carry.
            // Samples of out, out, then not out with collected at 0 add one; a worker that turns
            // back still loaded adds nothing.
            if (wasOut && !onWayOut && g.In(() => w.collected) == 0)
                sales++;
            wasOut = onWayOut;
        }
        Assert.True(climbed, "the worker climbs the ladder out of the pit");
        Assert.Equal(2, sales);
        // After the purchase the purse stood at the old amount less the price, so anything above
        // that is income from the loads.
        Assert.True(g.coins > before - g.In(() => w.cost), "its loads were sold");
        Assert.True(g.In(() => g.hole(0).layerCount) > layers, "its digging took the floor down");
        Assert.True(!g.digger.faults.Any(), string.Join("\n", g.digger.faults));
    }

    [Fact]
    public void Four_workers_share_one_ladder_without_jamming()
    {
        using var g = new WorkerGame(coins: 100000);
        g.HireAll();
        var rounds = new int[4];
        var wasOut = new bool[4];
        // The slowest worker decides when to stop: rounds of 5, 4, 3 and 1 keep the loop going, so
        // one worker blocked at the ladder cannot hide behind the others.
        for (var t = 0f; t < 240 && rounds.Min() < 2; t += 0.5f)
        {
            g.Seconds(0.5f);
            for (var i = 0; i < 4; i++)
            {
                var w = g.worker(i);
                var onWayOut = g.In(() => w.way == AIUnit.wayDeliver);
                // Counts a round whenever the worker leaves the delivery way, whatever it still
                // carries; the subject here is the traffic on the ladder, not the sale.
                if (wasOut[i] && !onWayOut)
                    rounds[i]++;
                wasOut[i] = onWayOut;
            }
        }
        Assert.All(rounds, r => Assert.True(r >= 2, $"rounds {string.Join(",", rounds)}"));
        Assert.True(!g.digger.faults.Any(), string.Join("\n", g.digger.faults));
    }

    // Past the elevator depth the workers ride it out of the pit and back in, beside the ladder or in its place. Each
    // gets off at the end of its ride and walks on, takes the elevator only to reach the other end of its way, and so
    // sells its loads and goes back to digging.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Past_the_elevator_depth_the_four_ride_it_out_to_sell_and_back_in_to_dig(bool ladderRemover)
    {
        using var g = new WorkerGame(coins: 100000, settings: new() { ["useLadderRemover"] = ladderRemover ? "true" : "false" });
        g.HireAll();
        var h = g.hole(0);
        // Digs straight down to the unlock level, so that the test need not wait for the workers
        // to reach it. Popups that this brings up are closed before play goes on.
        g.Do(() => h.DigLayers(DigHole.elevatorUnlockLevel));
        g.ClosePopups();
        Assert.True(g.In(() => h.elevatorEnabled));
        // The ladder stays beside the elevator unless the remover setting is on, hence the negated
        // flag.
        Assert.Equal(!ladderRemover, g.In(() => h.ladderActive));
        // The hole's access points: the foot of its way out on the pit floor, then the head on the ground.
        var pit = g.In(() => h.accessPoints[0].position with { Y = 0 });
        // Both points are flattened to height 0 because they are compared with targetPoint by
        // exact equality, where any difference in Y would count as going astray.
        var top = g.In(() => h.accessPoints[1].position with { Y = 0 });
        var coins = g.coins;
        var rides = new int[4];
        var rounds = new int[4];
        var wasRiding = new int[4];
        var wasOut = new bool[4];
        var astray = new List<string>();
        for (var t = 0f; t < 300 && rounds.Min() < 2; t += 0.5f)
        {
            g.Seconds(0.5f);
            for (var i = 0; i < 4; i++)
            {
                var w = g.worker(i);
                var riding = g.In(() => w.elevatorDir);
                // Direction 0 means not riding, 1 up, and any other value down. Only the change
                // away from 0 counts as a ride, so one that spans several samples is counted and
                // checked once.
                if (riding != 0 && wasRiding[i] == 0)
                {
                    rides[i]++;
                    // A ride up must be aimed at the head of the way out and a ride down at its
                    // foot. Any other target means the worker boarded on the way to somewhere
                    // else, and is noted for the assertion after the loop.
                    if (g.In(() => w.targetPoint) != (riding == 1 ? top : pit))
                        astray.Add(g.In(() => $"{w.name} rode {(riding == 1 ? "up" : "down")} on way {w.way} to point {w.wayPoint} at {w.targetPoint}"));
                }
                wasRiding[i] = riding;
                var onWayOut = g.In(() => w.way == AIUnit.wayDeliver);
                if (wasOut[i] && !onWayOut && g.In(() => w.collected) == 0)
                    rounds[i]++;
                wasOut[i] = onWayOut;
            }
        }
        // Collected before the assertions, so that a failed round count also tells where each
        // worker ended up.
        var where = string.Join("; ", Enumerable.Range(0, 4).Select(i => g.In(() =>
            $"{g.worker(i).name} on way {g.worker(i).way} at point {g.worker(i).wayPoint}, {g.worker(i).transform.position}")));
        Assert.All(rounds, r => Assert.True(r >= 2, $"rounds sold {string.Join(",", rounds)} after {rides.Sum()} rides; {where}"));
        Assert.Empty(astray);
        Assert.True(g.coins > coins, "their loads were sold");
        Assert.True(!g.digger.faults.Any(), string.Join("\n", g.digger.faults));
    }

    [Fact]
    public void Hired_workers_come_back_to_work_from_the_save_file()
    {
        // A fresh name for each run keeps saves of parallel or earlier runs from being loaded
        // here.
        var data = Path.Combine(Path.GetTempPath(), "pd-workers-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The inner block disposes the first game before the second one opens the same folder.
            using (var g = new WorkerGame(coins: 100000, dataPath: data))
            {
                g.HireAll();
                g.Seconds(5);
                g.Do(() => GameData.Save());
            }
            // Nobody is hired in this second game, and it is given no coins, so the four working
            // units can only come from the saved data.
            using var again = new WorkerGame(coins: 0, dataPath: data);
            again.Seconds(5);
            Assert.All(Enumerable.Range(0, 4), i => Assert.True(again.In(() => again.worker(i).working && again.worker(i).debt <= 0)));
            Assert.Equal(4, again.In(() => again.hole(0).unitCount));
            var layers = again.In(() => again.hole(0).layerCount);
            again.Seconds(60);
            Assert.True(again.In(() => again.hole(0).layerCount) > layers, "the restored workers dig");
        }
        finally
        {
            // The second game is disposed on leaving the try block, before this runs. The check
            // keeps a failure that came before the folder existed from being replaced by an error
            // from Delete.
            if (Directory.Exists(data))
                Directory.Delete(data, true);
        }
    }
}
