/*
 * Saves the game before a race, in the middle of it and with its result window up, then starts a
 * second game from the same folder. The records read from the file and the snapshots of the
 * running game must both match the state before the race, so the arena may not reach the file.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Tests.Game.Saving;
using Xunit;

namespace Paydirt.Tests.Game.Modes.Competition;

public sealed class CompetitionSavingTests
{
    [Fact]
    public void A_save_or_a_quit_during_a_race_holds_nothing_of_the_arena_and_loads_as_the_main_game_was()
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-race-save-").FullName;
        // Lets the second game put the player back where the file says, which the last check on X
        // relies on.
        var settings = new Dictionary<string, string> { ["restoreUnitPositions"] = "true" };
        try
        {
            SavedGames.Snapshot before;
            SavedGames.Records beforeRecords, duringRecords;
            Vector3 standing;
            using (var g = new RaceGame(dataPath: folder, more: settings))
            {
                g.BuyNextPlot();
                g.Tap("Close");
                g.Seconds(1);
                g.Tap("Close");
                g.Seconds(1);
                // The baseline is taken with both windows closed: file, snapshot and position all
                // describe the same quiet moment.
                g.Do(GameData.Save);
                beforeRecords = Read(folder);
                before = g.In(SavedGames.Snapshot.Take);
                standing = g.In(() => g.player.transform.position);

                g.Do(() => MainUI.current.CompetitionStartPopup(false, null));
                g.Frames(2);
                g.StartRace();
                g.DigArena(() => g.In(() => g.level.competitionTile!.layerCount) >= 3 + 3);
                g.Do(GameData.Save);
                duringRecords = Read(folder);
                Assert.True(g.In(() => CompetitionManager.IsCompetition));
                // Long enough for the race to end; it still counts as a competition until Continue
                // is pressed.
                g.Seconds(61);
                Assert.True(g.In(() => CompetitionManager.IsCompetition), "the result window is still up when the game quits");
                g.Do(GameData.Save);
            }

            Assert.Equal(beforeRecords.tiles.Select(t => t.id), duringRecords.tiles.Select(t => t.id));
            Assert.Equal(beforeRecords.tiles.Select(t => t.layerCount), duringRecords.tiles.Select(t => t.layerCount));
            Assert.Equal((beforeRecords.areas.Length, beforeRecords.monuments.Length, beforeRecords.units.Length),
                (duringRecords.areas.Length, duringRecords.monuments.Length, duringRecords.units.Length));
            Assert.DoesNotContain(duringRecords.tiles, t => t.id == 0);
            var saved = duringRecords.units[0].location;
            // The player is down in the arena during this save, yet the file must hold the X he
            // left from, on the ground at Z 4.
            Assert.Equal((standing.X, 0f, 4f), (saved[0], saved[1], saved[2]));

            using var back = new RaceGame(dataPath: folder, more: settings);
            before.AssertSameGame(back.In(SavedGames.Snapshot.Take));
            Assert.Equal((false, 0), back.In(() => (CompetitionManager.IsCompetition, back.level.competitionRoot!.childCount)));
            // Compared to one decimal place, so a tiny shift while loading is allowed.
            Assert.Equal(standing.X, back.In(() => back.player.transform.position.X), 1);
            Assert.Empty(back.faults);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static SavedGames.Records Read(string folder)
    {
        using var file = File.OpenRead(GameData.FileName(folder));
        return SavedGames.Read(file);
    }
}
