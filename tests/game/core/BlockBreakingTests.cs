/*
 * Checks the pieces behind breaking a block: how many nuggets it holds and of which kind, what
 * becomes of its debris, and how units and nuggets are registered. Each test makes its own
 * CoreGame and works on its level inside In or Do. The chances are tested by drawing many times
 * and accepting a range.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Core;

public class BlockBreakingTests
{
    [Fact]
    public void A_new_block_holds_one_to_three_nuggets_about_a_third_of_the_time()
    {
        using var game = new CoreGame();

        var counts = game.In(() => Enumerable.Range(0, 3000).Select(_ => game.level.NuggetsToAdd()).ToArray());

        // Each of the four counts must turn up and no other may, which 3000 draws make all but
        // certain.
        Assert.Equal([0, 1, 2, 3], counts.Distinct().Order());
        // Allows 840 to 1080 blocks with nuggets out of 3000.
        Assert.InRange(counts.Count(c => c > 0) / 3000f, 0.28f, 0.36f);
    }

    [Fact]
    public void A_nugget_is_of_the_asked_kind_when_forced_by_chance_when_random_and_else_a_ball()
    {
        using var game = new CoreGame();
        var level = game.level;

        var (forced, plain, gems) = game.In(() =>
        {
            var f = level.CreateNugget(Vector3.Zero, rand: false, NuggetType.Gem, force: true).type;
            var p = level.CreateNugget(Vector3.Zero, rand: false, NuggetType.Gem, force: false).type;
            int g = 0;
            for (int i = 0; i < 2000; i++)
            {
                var n = level.CreateNugget(Vector3.Zero, rand: true, NuggetType.Gem, force: false);
                if (n.type == NuggetType.Gem)
                    g++;
                // Switched off once counted, so that 2000 nuggets do not stay active in the scene.
                n.gameObject.SetActive(false);
            }
            return (f, p, g);
        });

        Assert.Equal((NuggetType.Gem, NuggetType.Ball), (forced, plain));
        // Between 3 and 7 percent of the 2000 random nuggets.
        Assert.InRange(gems, 60, 140);
    }

    [Fact]
    public void A_debris_group_that_is_not_there_is_one_oddity_and_nothing_is_thrown()
    {
        using var game = new CoreGame();

        game.Do(() => game.level.ProcessFragments("egg7", Vector3.Zero));

        // The message is cut out after its coloured prefix: "</color> " is nine characters long,
        // so the slice starts right behind it.
        Assert.Equal(["couldn't find: egg7"], game.faults.Select(f => f[(f.IndexOf("</color> ") + 9)..]));
        Assert.Empty(game.level.fragmentList);
    }

    [Fact]
    public void A_debris_piece_that_never_lands_still_shrinks_away()
    {
        using var game = new CoreGame();
        var piece = game.In(() => new GameObject("Piece").Add(new VanishOnCollision()));

        game.Seconds(0.2f);
        bool early = piece.shrinking;
        // 0.9 seconds in all, with nothing for the piece to hit, so the shrinking has to start by
        // itself and be finished by then.
        game.Seconds(0.7f);

        Assert.Equal((false, true), (early, piece.shrinking));
        Assert.Equal(Vector3.Zero, piece.transform.localScale);
    }

    [Fact]
    public void Units_register_once_and_nuggets_as_often_as_they_are_registered()
    {
        using var game = new CoreGame();

        var (units, nuggets) = game.In(() =>
        {
            var player = game.level.player;
            Level.RegisterUnit(player);
            int u = Level.units.Count(x => x == player);
            var nugget = game.level.nuggetPool.Retrieve();
            // The nugget may already be listed when it leaves the pool, so only the increase is
            // counted.
            int before = Level.nuggets.Count(x => x == nugget);
            Level.RegisterNugget(nugget);
            Level.RegisterNugget(nugget);
            return (u, Level.nuggets.Count(x => x == nugget) - before);
        });

        Assert.Equal((1, 2), (units, nuggets));
    }
}
