/*
 * Plays the running game around special layers and checks what the holes, workers, guides and
 * panel do together. A test digs a hole to a chosen depth, gives the workers an arm band,
 * jackhammers or nothing, then stays on the plot or walks to the second one, which puts the first
 * to sleep, and lets time pass. Depths tie in through one sum: a hole whose top layer is L has a
 * layerCount of L + 4. In the first hole gems lie at layer 15 and gold at 16 to 18, so a crew held
 * at the gems reads 19 and one that is through reads 23.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Interface;
using Xunit;

namespace Paydirt.Tests.Game.Mine.BlockLayers;

/// <summary>Gem and gold layers in the running game: where they come, who stops at them, what tells the player, and how workers get through.</summary>
public sealed class BlockLayerPlayTests
{
    private const BlockLayerType N = BlockLayerType.Normal;
    private const BlockLayerType Gem = BlockLayerType.Gem;
    private const BlockLayerType Au = BlockLayerType.Gold;

    // The top layer and the layer object the blocks gate on, for every depth from one layer to another.
    private static List<(BlockLayerType top, BlockLayerType gate, string? sign)> Walk(BlockLayerGame b, int hole, int from, int to)
    {
        var seen = new List<(BlockLayerType, BlockLayerType, string?)>();
        var h = b.hole(hole);
        b.DigToTopLayer(from, hole);
        // Both ends are included, and the hole already stands at the first layer, so the first
        // pass digs nothing. Entry i of the result therefore belongs to layer from + i.
        for (var layer = from; layer <= to; layer++)
        {
            if (layer > from)
                b.Do(() => h.DigLayers(1));
            // All three are read in one go, so they describe the same moment; the sign is null
            // both when the hole has none and when it is hidden.
            seen.Add(b.In(() => (h.TopLayerBlockType, h.previousLayer.blockLayerType,
                h.blockLayerSign is { } s && s.gameObject.activeSelf ? s.level.text : null)));
        }
        return seen;
    }

    [Fact]
    public void Gem_and_gold_layers_come_at_their_depths_in_the_first_two_holes_with_a_sign_where_each_run_begins()
    {
        using var b = new BlockLayerGame();
        var first = Walk(b, 0, 10, 45);
        b.g.GoToSecondPlot();
        b.g.HireAll(1);
        var second = Walk(b, 1, 10, 45);

        // Builds the expected types for layers 10 to 45, which is 36 entries. A layer not listed
        // gets the default tuple from FirstOrDefault and falls back to N when its type is None.
        BlockLayerType[] Expect(params (int at, BlockLayerType type)[] specials) =>
            [.. Enumerable.Range(10, 36).Select(l => specials.FirstOrDefault(s => s.at == l) is { type: not BlockLayerType.None } s ? s.type : N)];
        Assert.Equal(Expect((15, Gem), (16, Au), (17, Au), (18, Au), (39, Au), (40, Au), (41, Au)), first.Select(s => s.top));
        Assert.Equal(Expect((14, Gem), (15, Au), (16, Au), (17, Au), (18, Au), (19, Au), (20, Au), (21, Gem), (41, Au), (42, Au), (43, Au)),
            second.Select(s => s.top));
        // The blocks the workers touch gate on the same type as the one the hole reports.
        Assert.All(first.Concat(second), s => Assert.Equal(s.top, s.gate));

        // The walks start at layer 10, so layer 15 is entry 5. Layer 16 is gold but follows the
        // gems directly, so it belongs to the same run and has no sign of its own.
        Assert.Equal("You found\na Gems Deposit!", first[15 - 10].sign);
        Assert.Equal("You struck Gold!", first[39 - 10].sign);
        Assert.Equal("You found\na Gems Deposit!", second[14 - 10].sign);
        Assert.Null(first[16 - 10].sign);
        Assert.Null(first[20 - 10].sign);
        // An empty list would pass the next check without proving anything, so some decoration
        // must be found first.
        Assert.NotEmpty(b.vendorCornerShown);
        Assert.DoesNotContain(true, b.vendorCornerShown);
        Assert.Empty(b.faults);
    }

    [Fact]
    public void Remote_depths_the_generator_cannot_run_on_are_refused_with_a_log_line_and_the_holes_keep_their_shipped_layers()
    {
        // Copies the shared settings before adding to them, because switchedOn is static and other
        // tests read it. A random range of 5 is wider than the first depth of 2, which the
        // generator does not accept.
        var settings = new Dictionary<string, string>(BlockLayerGame.switchedOn) { ["firstBlockLayerDepth"] = "2", ["randomRange"] = "5" };
        using var b = new BlockLayerGame(settings);
        var walked = Walk(b, 0, 10, 20);

        // Entries 5 to 8 are layers 15 to 18, the same gems and gold that the holes have without
        // these settings.
        Assert.Equal([N, N, N, N, N, Gem, Au, Au, Au, N, N], walked.Select(s => s.top));
        var refused = Assert.Single(b.faults);
        Assert.Contains("Block-layer settings refused", refused, StringComparison.Ordinal);
    }

    [Fact]
    public void With_the_shipped_values_every_layer_is_plain_and_nothing_about_block_layers_shows()
    {
        // An empty dictionary is not null, so BlockLayerGame does not fall back to switchedOn and
        // the game runs with its own values.
        using var b = new BlockLayerGame(settings: []);
        b.LevelUp(0, 10);
        var walked = Walk(b, 0, 10, 45);
        b.g.GoToSecondPlot();
        b.Seconds(120);

        // The generator still answers; nothing takes its answer while the switch is off.
        Assert.All(walked, s => Assert.Equal((N, (string?)null), (s.gate, s.sign)));
        // The walk ends with layer 45 on top, a layerCount of 49; more than 50 means the workers
        // themselves dug at least two layers.
        Assert.True(b.In(() => b.hole(0).layerCount) > 50, "the workers dig on while the plot sleeps");
        var w0 = b.worker(0);
        b.Do(() =>
        {
            // Calls the panel directly, as the game would for a blocked worker, to show that the
            // panel itself adds no card while the switch is off.
            b.panel.ShowNotification(w0, BlockLayerNotifType.HoldBlock);
            b.panel.ShowHoldBlockNotification1(w0);
            b.panel.ClearNotification(Level.GetTile(0).id);
        });
        Assert.Empty(b.cards);
        Assert.False(b.In(() => b.panel.switchButton.gameObject.activeInHierarchy));
        Assert.False(b.In(() => Prefs.HasKey(MainUI.blockLayerTutorial1) || Prefs.HasKey(MainUI.blockLayerTutorial2)));
        Assert.Null(b.guide);
        Assert.NotEmpty(b.vendorCornerShown);
        Assert.DoesNotContain(false, b.vendorCornerShown);
        var w = b.worker(0);
        // Worker 0 was raised to level 10 above, so it is the switch and not a low level that
        // keeps both bands hidden.
        Assert.False(b.In(() => w.goldArmBand!.activeSelf || w.gemArmBand!.activeSelf));
        Assert.Empty(b.faults);
    }

    [Fact]
    public void An_awake_worker_stops_at_a_gem_layer_brings_the_first_guide_once_and_gets_through_with_its_arm_band()
    {
        using var b = new BlockLayerGame();
        // Digs straight to the gem layer while the player stays on the plot, so the workers are
        // awake when they meet it and the first guide comes, not the second.
        b.DigToTopLayer(15);
        var h = b.hole();
        b.Seconds(40);
        Assert.Equal(19, b.In(() => h.layerCount));
        Assert.Equal(1, b.AnswerGuide());
        b.Seconds(20);
        // Twenty more seconds at the same layer bring no guide again; 0 means none is shown, and
        // the saved preference records that the first was read.
        Assert.Equal(0, b.AnswerGuide());
        Assert.Equal(19, b.In(() => h.layerCount));
        Assert.Equal(1, b.In(() => Prefs.GetInt(MainUI.blockLayerTutorial1)));

        // The level comes from the game's own setting, so the test follows it when it changes. At
        // that level the worker wears both bands, while worker 1, not raised, wears no gold one.
        b.LevelUp(0, b.In(() => GameABTest.GemLayerUpgradeLvl));
        var w = b.worker(0);
        Assert.True(b.In(() => w.gemArmBand!.activeSelf && w.goldArmBand!.activeSelf));
        Assert.False(b.In(() => b.worker(1).goldArmBand!.activeSelf));
        var through = false;
        for (var t = 0; t < 300 && !through; t += 5)
        {
            b.Seconds(5);
            // 23 layers put layer 19 on top, the first plain one under the gems and gold.
            through = b.In(() => h.layerCount) >= 23;
        }
        Assert.True(through, $"the banded worker dug through the gem and gold layers: {b.In(() => h.layerCount)} layers");
        Assert.Empty(b.cards);
        Assert.Empty(b.faults);
    }

    [Fact]
    public void An_awake_worker_takes_the_plots_jackhammer_for_a_gem_layer_and_gives_it_back_below()
    {
        using var b = new BlockLayerGame();
        b.OwnJackhammers();
        b.DigToTopLayer(15);
        var h = b.hole();
        var t = b.tile();
        var held = 0;
        for (var s = 0; s < 600 && b.In(() => h.layerCount) < 23; s++)
        {
            b.Seconds(0.5f);
            // Keeps the highest number of workers seen holding a jackhammer at one moment, sampled
            // each half second. The plot owns one of each kind, and the maximum of 1 shows they
            // are not handed to several workers at once.
            held = Math.Max(held, b.In(() => b.g.window(0).units.Count(u => u.ownGemJackhammer || u.ownGoldJackhammer)));
        }

        Assert.True(b.In(() => h.layerCount) >= 23, $"through the special layers by jackhammer: {b.In(() => h.layerCount)} layers");
        Assert.Equal(1, held);
        b.Seconds(5);
        // Checks the return from both sides: the tile's flags say neither tool is out, and no
        // worker still shows one in its hands.
        Assert.False(b.In(() => t.gemJackhammerAttach || t.goldJackhammerAttached), "both jackhammers are back with the plot");
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(b.In(() => b.worker(i).gemJackhammer!.activeSelf || b.worker(i).goldJackhammer!.activeSelf)));
        // The workers left without it met the layer empty-handed: the first guide says what they need.
        Assert.Equal(1, b.AnswerGuide());
        Assert.Empty(b.faults);
    }

    [Fact]
    public void Asleep_the_workers_wait_beside_the_hole_the_second_guide_comes_and_once_read_the_panel_shows_the_hole_until_the_player_goes_in()
    {
        using var b = new BlockLayerGame();
        // Three plain layers (12 to 14) stay above the gems, so the workers reach the block on
        // their own after the player has left, with the plot asleep.
        b.DigToTopLayer(12);
        b.g.GoToSecondPlot();
        var h = b.hole();
        for (var s = 0; s < 120 && b.guide == null; s++)
            b.Seconds(1);

        Assert.Equal(19, b.In(() => h.layerCount));
        // Each stops as its own cycle brings it to the layer, and walks out to wait.
        for (var s = 0; s < 60 && Enumerable.Range(0, 4).Any(i => !b.In(() => b.worker(i).blocking)); s++)
            b.Seconds(1);
        // Waiting and sleeping are separate states: a worker held at the layer has blocking set
        // and sleeping clear, even though its plot is asleep.
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(b.In(() => b.worker(i).blocking && !b.worker(i).sleeping), $"worker {i} waits"));
        b.Seconds(8);
        Assert.Equal(19, b.In(() => h.layerCount));
        // Heights below the surface are negative, so a worker still standing at the bottom of the
        // hole fails this.
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(b.In(() => b.worker(i).transform.position.Y) > -0.5f, $"worker {i} waits up top"));
        // No card may show while the guide is unread; answering it below is what brings the card
        // up.
        Assert.Empty(b.cards);
        Assert.Equal(2, b.In(() => b.guide!._guide));
        var tileId = b.In(() => b.tile().id);

        Assert.Equal(2, b.AnswerGuide());
        var card = Assert.Single(b.cards);
        Assert.Equal(tileId, card.Key);
        Assert.Equal((BlockLayerNotifType.HoldBlock, Gem, $"Gems Found in Hole {tileId}!", "Your diggers can't through it!", true), card.Value);
        b.Seconds(1);
        Assert.Equal(PanelState.Show, b.In(() => b.panel.panelState));
        // Compared to one decimal place, as the panel slides to its position.
        Assert.Equal(b.In(() => b.panel.panelShowX), b.In(() => b.panel.panel.localPosition.X), 1);
        // Asked again for the same hole, by another of its workers, the panel keeps its one card as it was.
        var shown = b.In(() => b.panel.NotificationsDic[tileId]);
        // Cards are kept by tile id, so a call from a second worker of the same hole must find the
        // first card; Assert.Same rules out one that was replaced by an equal copy.
        b.Do(() => b.panel.ShowHoldBlockNotification1(b.worker(1)));
        b.Seconds(5);
        Assert.Single(b.cards);
        Assert.Same(shown, b.In(() => b.panel.NotificationsDic[tileId]));
        Assert.Equal(19, b.In(() => h.layerCount));

        // Show me: the arrow points into the blocked hole and the panel makes way.
        var showMe = b.ShowMeCentre(tileId);
        // Presses the screen position of the card's button and not its handler, so the button must
        // really be reachable in the interface.
        b.g.digger.game.host.Press(showMe);
        b.g.digger.game.host.Release(showMe);
        b.Seconds(1);
        Assert.Equal(PanelState.Hide, b.In(() => b.panel.panelState));
        Assert.Same(h, b.In(() => (DigHole?)World.level.player.blockLayerGuideHole));
        Assert.Contains(b.g.services.events, e => e.name == "blockLayerShowMePress");

        // The player goes back and follows the arrow into the hole: the card goes, and the workers come back in.
        b.g.GoToFirstPlot();
        // Along is asked for a new direction as the player moves, and the walk ends when the
        // player is in the hole. Failing to get there in time makes inHole false.
        var inHole = b.g.digger.SteerUntil(() => Along(b), () => World.level.IsPlayerInHole(Level.GetTile(0)), 30);
        Assert.True(inHole, "the arrow led into the blocked hole");
        b.Seconds(2.5f);
        Assert.Empty(b.cards);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(b.In(() => b.worker(i).blocking), $"worker {i} went back in"));
        Assert.Empty(b.faults);
    }

    [Fact]
    public void Workers_waiting_beside_a_blocked_hole_when_the_game_closes_wait_there_again_when_it_comes_back_and_go_in_with_the_player()
    {
        // With restoreUnitPositions on, the second game is expected to put the workers back where
        // they stood.
        var settings = new Dictionary<string, string>(BlockLayerGame.switchedOn) { ["restoreUnitPositions"] = "true" };
        // Both games use this one folder, which is how the second finds what the first saved.
        var folder = Directory.CreateTempSubdirectory("paydirt-blocked-").FullName;
        try
        {
            Vector3[] waitingAt;
            using (var b = new BlockLayerGame(settings, folder))
            {
                b.DigToTopLayer(12);
                b.g.GoToSecondPlot();
                // Blocking alone is also true of a worker still walking out; paused as well means
                // it has arrived, so the positions taken below are final.
                bool AllWaiting() => Enumerable.Range(0, 4).All(i => b.In(() => b.worker(i).blocking && b.worker(i).paused));
                for (var s = 0; s < 180 && !AllWaiting(); s++)
                    b.Seconds(1);
                Assert.True(AllWaiting(), "the four workers stand waiting beside the hole");
                // The player comes back to the plot and stands beside the hole, where the game closes.
                b.AnswerGuide();
                b.g.GoToFirstPlot();
                b.Seconds(2);
                // Coming back to the plot does not release the workers; they wait until the player
                // enters the hole itself.
                Assert.True(AllWaiting(), "the workers wait on while the player stands beside the hole");
                waitingAt = Enumerable.Range(0, 4).Select(i => b.In(() => b.worker(i).transform.position)).ToArray();
                // Quits while the workers still wait, before the end of the block disposes the
                // game.
                b.g.digger.game.host.run.Quit();
            }

            // Hires nobody, so the four workers can only come from the saved folder.
            using var back = new BlockLayerGame(settings, folder, hire: false);
            back.Seconds(70);
            Assert.Equal(19, back.In(() => back.hole().layerCount));
            for (var i = 0; i < 4; i++)
            {
                var (at, waiting) = back.In(() => (back.worker(i).transform.position, back.worker(i).blocking));
                // A worker must still be waiting, be above ground and stand within one unit of its
                // old place; waiting somewhere else does not count as restored.
                Assert.True(waiting && at.Y > -0.5f && Vector3.Distance(at, waitingAt[i]) < 1,
                    $"worker {i} waits up top where it stood: {at}, before {waitingAt[i]}, waiting {waiting}");
            }

            // The result is not checked, since a guide may or may not be up here; one that is must
            // be closed before the player walks.
            back.AnswerGuide();
            // Down the ladder into the hole.
            back.g.digger.WalkTo(-1.5f, 3.5f, 10);
            Assert.True(back.g.digger.WalkUntil(new Vector2(0, -1), () => World.level.IsPlayerInHole(Level.GetTile(0)), 10),
                $"the player walked into the hole from {back.In(() => World.level.player.transform.position)}");
            back.Seconds(2.5f);
            Assert.All(Enumerable.Range(0, 4), i => Assert.False(back.In(() => back.worker(i).blocking), $"worker {i} went back in"));
            Assert.Empty(back.faults);
        }
        finally
        {
            // Runs after both games are disposed, also when an assertion fails, so the folder is
            // no longer in use when it is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Asleep_a_worker_with_its_arm_band_or_the_plots_jackhammer_digs_through_and_the_panel_says_who_is_on_it_until_the_layers_are_plain_again(bool armBand)
    {
        // Runs once with a worker at the arm band's level and once with the plot owning
        // jackhammers; both ways must give the same cards.
        using var b = new BlockLayerGame();
        if (armBand)
            b.LevelUp(0, b.In(() => GameABTest.GemLayerUpgradeLvl));
        else
            b.OwnJackhammers();
        // A plain layer over the gem layer: the workers may dig it while the player walks away, but not both.
        b.DigToTopLayer(11);
        b.g.GoToSecondPlot();
        var h = b.hole();
        var tileId = b.In(() => b.tile().id);
        var seen = new List<(int layers, BlockLayerNotifType type, BlockLayerType block, string title, string content, bool showMe)>();
        for (var s = 0; s < 1600 && b.In(() => h.layerCount) < 24; s++)
        {
            b.Seconds(0.25f);
            // Adds an entry only when the card's block type changes, so gems at 15 and then gold
            // at 16 to 18 give two entries, however long each layer takes. The quarter-second
            // steps keep a short-lived card from being missed.
            if (b.cards.TryGetValue(tileId, out var c) && (seen.Count == 0 || seen[^1].block != c.block))
                seen.Add((b.In(() => h.layerCount), c.type, c.block, c.title, c.content, c.showMe));
        }
        b.Seconds(3);

        // 24 layers put layer 20 on top, one plain layer past the first one under the gold, so the
        // card has had reason to go.
        Assert.True(b.In(() => h.layerCount) >= 24, $"dug through asleep: {b.In(() => h.layerCount)} layers");
        Assert.Equal([Gem, Au], seen.Select(c => c.block));
        Assert.All(seen, c => Assert.Equal(BlockLayerNotifType.HoldThrough, c.type));
        Assert.Equal($"Gems in Hole {tileId}! ", seen[0].title);
        Assert.Equal($"Gold in Hole {tileId}! ", seen[1].title);
        Assert.Matches("^.+ is on it!$", seen[0].content);
        // Somebody is already digging through, so the card offers no way to lead the player there.
        Assert.DoesNotContain(seen, c => c.showMe);
        Assert.Empty(b.cards);
        Assert.Equal(PanelState.Hide, b.In(() => b.panel.panelState));
        Assert.Null(b.guide);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(b.In(() => b.worker(i).blocking)));
        Assert.Empty(b.faults);
    }

    // The way to the next point of the player's arrow that is not underfoot.
    private static Vector2 Along(BlockLayerGame b) => b.In(() =>
    {
        // Works on the ground plane: X stays X and the world's Z becomes the Y of the result.
        // Height is left out, so a point straight below the player counts as underfoot.
        var p = World.level.player.transform.position;
        if (World.level.player.arrowPath is not { } arrow)
            return Vector2.Zero;
        // Starts at the route's second point. With the player at (0, 0), a point at (0.1, 0.2) is
        // about 0.22 away and is passed over, and one at (0, 2) is returned as it is, not scaled
        // to length one.
        for (var i = 1; i < arrow.route.Count; i++)
        {
            var to = new Vector2(arrow.route[i].X - p.X, arrow.route[i].Z - p.Z);
            if (to.Length() > 0.3f)
                return to;
        }
        // No point is far enough away, so there is no direction to give, the same answer as
        // without an arrow.
        return Vector2.Zero;
    });
}
