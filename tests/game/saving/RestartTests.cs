/*
 * Checks that quitting and starting again on the same folder gives back the same game.
 * SavedGames.Play plays, takes a snapshot and quits, which writes the save; a second WorkerGame
 * then loads that folder, and its snapshot is compared before the clock runs on. The test runs
 * with unit positions restored and without.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Units.Workers;
using Xunit;

namespace Paydirt.Tests.Game.Saving;

public class RestartTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_played_game_comes_back_the_same_after_a_restart_and_plays_on(bool restoreUnitPositions)
    {
        var settings = new Dictionary<string, string> { ["restoreUnitPositions"] = restoreUnitPositions ? "true" : "false" };
        var folder = Directory.CreateTempSubdirectory("paydirt-restart-").FullName;
        try
        {
            var before = SavedGames.Play(folder, settings);
            // Two bought plots and the one for sale make three tiles; the single hole upgrade
            // makes the shovel levels add up to 1.
            Assert.Equal((3, 1), (before.tileIds.Length, before.shovelLevels.Sum()));
            Assert.True(before.petUnlockPayed[1] > 0, "a pet slot was paid");
            Assert.Equal((2, 1, 1), (before.ownedPets, before.pets.Length, before.minecarts));
            Assert.True(before.monument is { filled: > 0, complete: false }, $"the monument is half built: {before.monument}");

            using var g = new WorkerGame(coins: 0, settings, dataPath: folder);
            var back = g.In(SavedGames.Snapshot.Take);

            before.AssertSameGame(back);
            Assert.Empty(Directory.GetDirectories(folder, "log*"));
            if (restoreUnitPositions)
            {
                Assert.Equal(before.playerTile, back.playerTile);
                // Height is left out, so only a shift across the ground of half a unit or more
                // fails.
                Assert.True(Vector2.Distance(new(before.playerAt.X, before.playerAt.Z), new(back.playerAt.X, back.playerAt.Z)) < 0.5f,
                    $"the player stands where it was: {before.playerAt} and {back.playerAt}");
            }
            else
                Assert.Equal(before.tileIds[0], back.playerTile);

            g.Seconds(40);
            Assert.True(g.In(() => g.hole(0).layerCount) > before.layers[0], "the workers dig on");
            Assert.True(g.coins > 0, "their balls sell");
            Assert.Empty(g.digger.faults);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
