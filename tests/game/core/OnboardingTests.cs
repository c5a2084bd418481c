/*
 * Follows a new game's first steps: the rating prompt, the first tiles for sale, and the shops
 * that travel with the player. The tests call the level's methods directly instead of playing up
 * to them, then read the static tile list, the level's state or the main UI. Reads and calls that
 * touch scene objects mostly go through CoreGame.In and Do, which enter the run first.
 */
using Paydirt.Game;
using Xunit;

namespace Paydirt.Tests.Game.Core;

public class OnboardingTests
{
    [Fact]
    public void Three_declines_end_the_asking_and_acceptance_counts_at_any_point()
    {
        using var game = new CoreGame();
        var level = game.level;

        var states = game.In(() =>
        {
            var seen = new List<RateState>();
            // The fourth decline shows that Refused is a final state for declining, while the
            // acceptance after it still moves on to Rated.
            for (int i = 0; i < 4; i++)
            {
                level.DeclinedRateApp();
                seen.Add(level.rated);
            }
            level.AcceptedRateApp();
            seen.Add(level.rated);
            return seen;
        });

        Assert.Equal([RateState.DeclinedOnce, RateState.DeclinedTwice, RateState.Refused, RateState.Refused, RateState.Rated], states);
    }

    [Fact]
    public void A_new_game_has_a_free_first_tile_and_a_second_at_the_first_tile_price()
    {
        using var game = new CoreGame();

        var (first, second) = game.In(() => (Level.tiles[0], Level.tiles[1]));

        // Ids count from 1, but sequences and object names count from 0, so tile id 2 is Tile001.
        Assert.Equal((0f, 1, 0), (first.cost, first.id, first.sequence));
        Assert.Equal((300f, 2, 1), (second.cost, second.id, second.sequence));
        Assert.Equal(("Tile000", "Tile001"), (first.gameObject.name, second.gameObject.name));
        Assert.True(game.In(() => Level.isNewGame && game.level.isReady));
    }

    [Fact]
    public void Buying_a_tile_always_adds_exactly_one_more_for_sale_and_the_third_brings_the_scooter()
    {
        using var game = new CoreGame();
        var level = game.level;

        game.Do(level.TileWasUnlocked);
        // The environment's height is read between the two purchases because it differs: 0.01
        // after the first and 0 after the second.
        var heights = game.In(() => level.environment!.localPosition.Y);
        game.Do(level.TileWasUnlocked);

        Assert.Equal(4, game.In(() => Level.tileCount));
        Assert.True(game.In(() => Level.tiles[0].scooterEnabled));
        Assert.Equal((0.01f, 0f), (heights, game.In(() => level.environment!.localPosition.Y)));
        // Tile prices lag one level behind the tile's place: 300, 850 and 1700 are the formula's
        // levels 0, 1 and 2, and the first tile is free.
        Assert.Equal([0f, 300f, 850f, 1700f], game.In(() => Level.tiles.Select(t => t.cost).ToArray()));
    }

    [Fact]
    public void The_travelling_set_moves_only_within_the_bought_row()
    {
        using var game = new CoreGame();
        var level = game.level;

        // The player on tile 0 of two: there is nowhere to go either way.
        game.Do(() => level.TeleportShops(false));
        game.Do(() => level.TeleportShops(true));

        Assert.Equal(0, game.level.playerTile!.sequence);
        Assert.Empty(game.faults);
    }

    [Fact]
    public void Asking_for_a_rating_brings_the_rating_popup_up_after_the_delay()
    {
        using var game = new CoreGame();
        bool Shown() => game.In(() => gv.core.mainUI.GetComponentInChildren<RateUs>() != null);

        game.Do(() => game.level.RateApp(true, 0.5f));
        // At 0.3 seconds the 0.5-second delay is still running, and at 0.8 it is over.
        game.Seconds(0.3f);
        bool early = Shown();
        game.Seconds(0.5f);

        Assert.Equal((false, true, true), (early, Shown(), game.In(() => RateUs.rewardOnlyTemp)));
        Assert.Empty(game.faults);
    }
}
