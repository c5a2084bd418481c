/*
 * Runs whole games against real save files, mostly in pairs: a first CoreGame changes state and is
 * disposed, then a second one starts on the same data folder and shows what was restored. The test
 * owns that folder, since it must outlive the first game, and deletes it in a finally block even
 * when an assertion fails. Do and In run code against the game's static state, such as Level and
 * World, which belongs to whichever game is running. So the first game must be gone before the
 * second starts.
 */
using Paydirt.Game;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Game.Core.Saving;

public class LevelSaveTests
{
    [Fact]
    public void A_saved_level_comes_back_the_same_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-level-").FullName;
        try
        {
            using (var first = new CoreGame(dataPath: folder))
            {
                var level = first.level;
                first.Do(() =>
                {
                    level.GetRewardCoins(1234.5f, notify: false);
                    level.GetRewardGems(17);
                    level.DeclinedRateApp();
                    level.UnitShopVisited();
                    level.MonumentStarted();
                    World.playerLevel = 4;
                    World.current.ToggleMusic();
                });
            }

            using var second = new CoreGame(dataPath: folder);
            var back = second.level;

            // petShopVisited was never set, so its false guards against flags being restored in
            // the wrong places.
            Assert.Equal((1234.5f, 17f, RateState.DeclinedOnce, true, false, true), (back.earnedCoins, back.earnedGems,
                back.rated, back.unitShopVisited, back.petShopVisited, back.startedMonument));
            // One toggle turned the music off, and the play count is 2 because the second start
            // counts as another play.
            Assert.Equal((4, false, 2, 2), second.In(() => (World.playerLevel, World.music, Level.tileCount, back.playCount)));
            Assert.False(second.In(() => Level.isNewGame && back.earnedCoins == 0));
            Assert.Empty(second.faults);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_file_that_fails_to_load_is_kept_with_its_reason_and_a_clean_new_game_starts()
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-broken-").FullName;
        try
        {
            using (var first = new CoreGame(dataPath: folder))
            {
                // These coins mark the old save: a second game that shows 0 has dropped the
                // wallet, although it had been read before the failure.
                first.Do(() => first.level.GetRewardCoins(500, notify: false));
                first.host.run.Quit();
            }
            var good = File.ReadAllBytes(GameData.FileName(folder));
            // Cut in the last stream: the wallet, the tiles and the areas are restored by the time the read fails.
            File.WriteAllBytes(GameData.FileName(folder), good[..^10]);

            using var second = new CoreGame(dataPath: folder);

            var kept = Directory.GetDirectories(folder, "log*");
            Assert.Single(kept);
            Assert.True(File.Exists(Path.Combine(kept[0], "exception.txt")));
            Assert.Contains(second.host.faults, f => f.Contains("The save could not be read", StringComparison.Ordinal));
            Assert.Equal((0f, 2, true), (second.level.earnedCoins, second.In(() => Level.tileCount), second.In(() => Level.isNewGame)));
            // Counting live, active tiles catches any left over from the failed restore beside the
            // two of the new game.
            Assert.Equal(2, second.In(() => Level.tiles.Count(t => t.Alive() && t.gameObject.activeInHierarchy)));
            // A failed load still ends as loaded, unlike a start with loading switched off, so the
            // new game can be saved.
            Assert.True(second.In(() => gv.core.isLoaded));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The second tile costs 300. With 150 paid it stays the last tile and owes 300 - 150 = 150.
    /// With 300 paid the load completes the purchase, a third tile goes on sale, and its payment
    /// must start at 0 instead of inheriting the 300.
    /// </summary>
    [Theory]
    [InlineData(150f, 2, 150f, 150f)]
    [InlineData(300f, 3, 0f, 0f)]
    public void The_tile_for_sale_keeps_its_part_payment_and_a_paid_one_passes_on_nothing_twice(float paid, int tiles, float forSale,
        float secondTileDebt)
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-forsale-").FullName;
        try
        {
            using (var first = new CoreGame(dataPath: folder))
            {
                first.Do(() => Level.tiles[1].payed = paid);
                first.host.run.Quit();
            }

            using var second = new CoreGame(dataPath: folder);

            Assert.Equal((tiles, forSale, secondTileDebt), second.In(() => (Level.tileCount, Level.tiles[^1].payed, Level.tiles[1].debt)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_pet_slot_naming_a_pet_that_no_tile_has_comes_back_empty()
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-pets-").FullName;
        try
        {
            using (var first = new CoreGame(dataPath: folder))
            {
                first.Do(() =>
                {
                    first.level.GetRewardCoins(500, notify: false);
                    // A slot packs a tile id and a pet id into one number. Slot 0 names a real
                    // tile with an unknown pet, slot 2 an unknown tile; slot 1 is left empty.
                    Level.petSelected[0] = Level.Merge32Int(Level.tiles[0].id, 9999);
                    Level.petSelected[2] = Level.Merge32Int(77, 0);
                });
                first.host.run.Quit();
            }

            using var second = new CoreGame(dataPath: folder);
            // Running on for a second lets a fault show that a stale slot would cause only during
            // play.
            second.Seconds(1);

            Assert.Equal([0, 0, 0], second.In(() => Level.petSelected.ToArray()));
            // The kept coins and the absent log folder show that a bad slot is cleared on its own,
            // without giving up the file.
            Assert.Equal(500f, second.level.earnedCoins);
            Assert.Empty(Directory.GetDirectories(folder, "log*"));
            Assert.Empty(second.faults);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Two_tiles_under_one_id_make_a_damaged_file()
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-twins-").FullName;
        try
        {
            using (var first = new CoreGame(dataPath: folder))
            {
                first.Do(() =>
                {
                    first.level.GetRewardCoins(500, notify: false);
                    // Ids must be unique for a record to find its tile, so a duplicate rejects the
                    // whole file: it is backed up, and the 500 coins are lost to a new game.
                    Level.tiles[1].id = Level.tiles[0].id;
                });
                first.host.run.Quit();
            }

            using var second = new CoreGame(dataPath: folder);

            Assert.Single(Directory.GetDirectories(folder, "log*"));
            Assert.Equal((0f, 2), (second.level.earnedCoins, second.In(() => Level.tileCount)));
            Assert.Contains(second.host.faults, f => f.Contains("a tile record with the id", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void With_loading_off_the_file_is_neither_read_nor_removed_and_pause_writes_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-noload-").FullName;
        try
        {
            using (var first = new CoreGame(dataPath: folder))
            {
                first.Do(() => first.level.GetRewardCoins(500, notify: false));
                first.host.run.Quit();
            }
            var saved = File.ReadAllBytes(GameData.FileName(folder));

            using var second = new CoreGame(new() { ["loadGame"] = "false" }, dataPath: folder);
            // Pausing and quitting are both moments to save. Writing here would replace the 500
            // coins on disk with this game's empty wallet, so the bytes are compared afterwards.
            second.host.run.SetPaused(true);
            second.host.run.Quit();

            Assert.Equal((0f, false), (second.level.earnedCoins, second.In(() => gv.core.isLoaded)));
            Assert.Equal(saved, File.ReadAllBytes(GameData.FileName(folder)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void With_saving_off_no_save_request_writes_a_file()
    {
        using var game = new CoreGame(new() { ["saveGame"] = "false" });

        // Three occasions to save are tried: a changed setting, a pause, and over a minute of play
        // for a save on a timer.
        game.Do(() => World.current.ToggleMusic());
        game.host.run.SetPaused(true);
        game.Seconds(61);

        Assert.False(File.Exists(game.saveFile));
    }

    [Fact]
    public void The_welcome_back_popup_is_due_after_a_day_away_and_the_clock_restarts_at_every_load()
    {
        using var game = new CoreGame();
        var level = game.level;
        var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

        game.Do(() => Level.SaveDateTime(Level.welcomeBackKey, now.AddHours(-23)));
        game.Do(() => level.CheckWelcomeBack(now));
        bool after23Hours = level.showWellcomeBackPopup;
        // The check at now found 23 hours and restarted the clock, so this one sees 23.5 hours,
        // not 46.5, and still shows nothing. The last check comes 47.5 - 23.5 = 24 hours later,
        // and exactly a day is enough.
        game.Do(() => level.CheckWelcomeBack(now.AddHours(23.5)));
        bool sinceRestart = level.showWellcomeBackPopup;
        game.Do(() => level.CheckWelcomeBack(now.AddHours(47.5)));

        Assert.Equal((false, false, true), (after23Hours, sinceRestart, level.showWellcomeBackPopup));
    }

    [Theory]
    [InlineData("last tuesday")]
    [InlineData("")]
    public void A_welcome_back_date_that_does_not_read_counts_as_absent_and_the_saved_game_loads(string stored)
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-welcome-").FullName;
        try
        {
            using (var first = new CoreGame(dataPath: folder))
            {
                first.Do(() =>
                {
                    first.level.GetRewardCoins(321, notify: false);
                    // Writing the preference directly gets round SaveDateTime, which would store a
                    // readable date.
                    Prefs.SetString(Level.welcomeBackKey, stored);
                    Prefs.Save();
                });
                first.host.run.Quit();
            }

            using var second = new CoreGame(dataPath: folder);
            second.Seconds(1);

            Assert.Equal(321f, second.level.earnedCoins);
            Assert.False(second.level.showWellcomeBackPopup);
            // Inactive objects are searched too, so a popup that was created but hidden would also
            // fail the test.
            Assert.Empty(second.In(() => second.host.run.scenes.active.roots.SelectMany(r => r.GetComponentsInChildren<WelcomeBackPopup>(includeInactive: true))));
            string now = second.In(() => Prefs.GetString(Level.welcomeBackKey));
            // The load must have replaced the unreadable text with a date in the round-trip
            // format, so that the next start has a valid time to count from.
            Assert.True(DateTime.TryParseExact(now, "o", System.Globalization.CultureInfo.InvariantCulture,
                System.Globalization.DateTimeStyles.RoundtripKind, out _));
            Assert.Empty(second.faults);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
