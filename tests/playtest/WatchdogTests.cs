/*
 * Feeds a Watchdog hand-made views of the game and counts the problems it collects in its `all`
 * list. Each test sets up a SeenGame, calls Look once per simulated second with that second as the
 * clock, and checks the count only after the loop. No game, stage or bot runs, so the view's
 * properties and the two flags passed to Look are all the watchdog has to judge by. Every test
 * makes its own view and watchdog, because problems pile up in the watchdog from look to look.
 */
using System.Numerics;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Playtest;

/// <summary>What the bot reports as a problem, and what it rightly lets pass.</summary>
public sealed class WatchdogTests
{
    /// <summary>
    /// A view whose state is set by hand. The defaults describe a game with nothing wrong, so a
    /// case changes only what it is about; a default that itself counted as a problem would upset
    /// every expected number. It has to be public because the public Cases and the theory's
    /// signature both mention it.
    /// </summary>
    public sealed class SeenGame : IGameView
    {
        public bool playing { get; set; } = true;
        public Vector3? player { get; set; } = new Vector3(0, 0, 4);
        public bool playerInPit { get; set; }
        public bool racing { get; set; }
        public bool playerBusy { get; set; }
        public bool playerOnLadder { get; set; }
        public int load { get; set; }
        /// <summary>
        /// With load at 0 this leaves room in the pack, so the default player is not carrying a
        /// full one.
        /// </summary>
        public int capacity { get; set; } = 10;
        public double coins { get; set; }
        public double gems { get; set; }
        public Vector3? pitFloor { get; set; }
        public Vector3? ladderBottom { get; set; }
        public Vector3? ladderTop { get; set; }
        public Vector3? stall { get; set; }
        public (Vector3 position, double owed)? nextPad { get; set; }
        public IReadOnlyList<(string what, Vector3 position, double owed)> affordablePads { get; set; } = [];
        public Vector3? vendorSpot { get; set; }
        public Vector3? scooterSpot { get; set; }
        public Vector3? jackhammerSpot { get; set; }
        public (Vector3 position, bool packFits)? monumentDrop { get; set; }
        public int? statuePlot { get; set; }
        public double savingFor { get; set; }
        public int tilesOwned { get; set; } = 1;
        public IReadOnlyList<int> depths { get; set; } = [0];
        public int workers { get; set; }
        public int pets { get; set; }
        public int minecarts { get; set; }
        public bool elevator { get; set; }
        public bool monumentComplete { get; set; }
        public bool videoPlaying { get; set; }
        public Vector3? guidedPit { get; set; }
        public Vector3? houseDrop { get; set; }
        public bool modalOpen { get; set; }
        public IReadOnlyList<SeenUnit> units { get; set; } = [];
        public int plot { get; set; }
        public (Vector3 end, int? pit)? guide { get; set; }
        /// <summary>
        /// The height that OnGround compares with: the worker at Y -80 falls below it, while units
        /// and players at Y 0 stay above.
        /// </summary>
        public float groundBelow = -50;

        public (Vector3 floor, Vector3? ladderTop, Vector3? ladderBottom)? Pit(int plot) => null;

        public bool OnGround(Vector3 p) => p.Y >= groundBelow;

        public void Observe(StateHash hash) { }
    }

    // Each case watches for 90 game seconds, a look every second, and counts the problems raised. The player
    // stands still throughout, so only the steered cases can find it frozen.
    public static TheoryData<string, Action<SeenGame>, bool, int> Cases => new()
    {
        { "a player left alone", _ => { }, false, 0 },
        { "a negative wallet", g => g.coins = -1, false, 1 },
        { "a wallet that is not a number", g => g.gems = double.NaN, false, 1 },
        { "a worker below the ground", g => g.units = [new SeenUnit(3, "worker", new Vector3(0, -80, 0), true)], false, 1 },
        { "a busy worker that never moves", g => g.units = [new SeenUnit(3, "worker", new Vector3(1, 0, 1), true)], false, 1 },
        { "an idle worker standing still", g => g.units = [new SeenUnit(3, "worker", new Vector3(1, 0, 1), false)], false, 0 },
        { "a player steered but frozen", _ => { }, true, 1 },
        { "a player held with nothing on screen to answer", g => g.modalOpen = true, false, 1 },
        { "a player carried up a ladder that never arrives", g => g.playerBusy = true, false, 1 },
        { "a game still loading", g => { g.playing = false; g.coins = double.NaN; }, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_watchdog_raises_each_fault_once_and_nothing_else(string story, Action<SeenGame> setUp, bool steering, int expected)
    {
        var game = new SeenGame();
        // Runs once, before the first look, so the state then holds unchanged for the whole watch.
        setUp(game);
        var dog = new Watchdog();

        // Both ends count, which makes 91 looks; a fault that lasts through all of them must still
        // be listed once.
        for (var second = 0; second <= 90; second++)
            dog.Look(game, second, steering, anythingToTap: false);

        // Compares inside Assert.True so that a failure names the case and lists the problems
        // raised.
        Assert.True(expected == dog.all.Count, $"{story}: {string.Join("; ", dog.all)}");
    }

    // A player steered round the pit moves on; one that shuffles back and forth on one spot does not.
    [Theory]
    [InlineData(5f, 0)]
    [InlineData(1f, 1)]
    public void A_steered_player_is_frozen_only_while_it_gets_nowhere(float stride, int expected)
    {
        var game = new SeenGame();
        var dog = new Watchdog();

        for (var second = 0; second <= 120; second++)
        {
            // The remainder is taken first, so X alternates between 0 and the stride: 0, 5, 0, 5
            // must pass as moving, while 0, 1, 0, 1 must count as frozen.
            game.player = new Vector3(second % 2 * stride, 0, 4);
            dog.Look(game, second, steering: true, anythingToTap: false);
        }

        Assert.Equal(expected, dog.all.Count);
    }

    [Fact]
    public void A_player_held_by_a_popup_that_can_be_answered_is_not_reported()
    {
        // The same held player as in the modalOpen case above, which expects one problem; only
        // anythingToTap differs.
        var game = new SeenGame { modalOpen = true };
        var dog = new Watchdog();

        for (var second = 0; second <= 90; second++)
            dog.Look(game, second, steering: false, anythingToTap: true);

        Assert.Empty(dog.all);
    }
}
