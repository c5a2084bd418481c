/*
 * Checks that a damaged price-tuning file does not cost the player a saved game. A first game
 * digs, sets its coins and saves; the tuning file is then replaced or locked, and a second game
 * starts on the same folder. The saved values must come back with a usable price.
 */
using Paydirt.Game;
using Paydirt.Tests.Game.Mine;
using Xunit;

namespace Paydirt.Tests.Game.Saving;

public class TuningFileDamageTests
{
    // What may stand in place of the price-tuning file when the game starts again.
    public static TheoryData<string> Damages => ["folder", "garbage", "not numbers", "empty", "read only"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void Whatever_stands_in_place_of_the_tuning_file_the_saved_game_comes_back(string damage)
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-tuning-").FullName;
        var tuning = Path.Combine(folder, "pmodl.txt");
        try
        {
            // The block disposes the first game before its tuning file is touched.
            using (var first = new MineGame(dataPath: folder))
            {
                first.DigLayers(4);
                first.Do(() => first.level.SetCoins(1234));
                first.Do(GameData.Save);
            }

            switch (damage)
            {
                case "folder":
                    // A directory cannot be created while a file has its name.
                    File.Delete(tuning);
                    Directory.CreateDirectory(tuning);
                    break;
                case "garbage":
                    File.WriteAllBytes(tuning, [0xFF, 0xFE, 0x00, 0x3A, 0x0A, 0xC3, 0x28, 0x3A, 0x3A]);
                    break;
                case "not numbers":
                    // Keeps each name up to its colon and swaps the value: "a: 5" becomes "a: NaN,
                    // -1, Infinity, 1e40", where 1e40 is beyond the range of a float.
                    File.WriteAllText(tuning, string.Concat(PriceFormulaeSO.DefaultFileText().Split('\n')
                        .Select(l => l.Contains(':') ? l[..(l.IndexOf(':') + 1)] + " NaN, -1, Infinity, 1e40\n" : l + "\n")));
                    break;
                case "empty":
                    File.WriteAllText(tuning, "");
                    break;
                default:
                    File.SetAttributes(tuning, FileAttributes.ReadOnly);
                    File.WriteAllText(Path.Combine(folder, "unused"), "");
                    break;
            }

            using var again = new MineGame(dataPath: folder);
            var back = again.In(() => (World.level.earnedCoins, Level.firstTile.layerCount, Level.tileCount,
                float.IsFinite(Level.GetTile(1).cost) && Level.GetTile(1).cost > 0));

            Assert.Equal((1234f, 7, 2, true), back);
            Assert.Empty(Directory.GetDirectories(folder, "log*"));
            // Passes with no faults at all; a fault is allowed only if it mentions the price.
            Assert.All(again.faults, line => Assert.Contains("price", line));
        }
        finally
        {
            // False for the folder case. Otherwise this clears the read-only flag, which would
            // make the deletion fail on Windows.
            if (File.Exists(tuning))
                File.SetAttributes(tuning, FileAttributes.Normal);
            Directory.Delete(folder, recursive: true);
        }
    }
}
