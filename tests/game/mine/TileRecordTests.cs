/*
 * Checks that a plot's record survives saving and that a hole is rebuilt from it correctly.
 * RoundTrip passes a MapTile.DataFile through SaveWriter and SaveReader in memory, which tests the
 * record by itself. The first test goes further and runs two games in turn on one data folder, the
 * second loading what the first saved. The last hands a record directly to RestoreFromData.
 */
using Paydirt.Game;
using Paydirt.Tests.Game.Units;
using Xunit;

namespace Paydirt.Tests.Game.Mine;

public sealed class TileRecordTests
{
    private static MapTile.DataFile RoundTrip(MapTile.DataFile data)
    {
        using var stream = new MemoryStream();
        new SaveWriter(stream).Write(data.ToSaved());
        // The writer leaves the stream at its end, so it must be rewound before reading.
        stream.Position = 0;
        return MapTile.DataFile.From(new SaveReader(stream).Read(MapTile.DataFile.className));
    }

    [Fact]
    public void A_plot_comes_back_from_its_record_at_its_depth_with_its_broken_blocks_gone()
    {
        // A fresh folder name for each run keeps saved data of other runs out of this test.
        var folder = Path.Combine(Path.GetTempPath(), "paydirt-mine-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes of the first game before the second opens the same folder.
            using (var first = new MineGame(dataPath: folder))
            {
                first.Do(() =>
                {
                    for (var k = 0; k < 57; k++)
                        first.hole.LayerCompleted();
                    var top = first.hole.previousLayer;
                    top.blocks[4].Break(first.player);
                    top.blocks[30].Break(first.player);
                    // Saving comes last, so the record holds both the finished layers and the two
                    // broken blocks.
                    GameData.Save();
                });
            }

            using var again = new MineGame(dataPath: folder);
            again.Do(() =>
            {
                var hole = again.hole;
                // The hole starts with 3 layers, and 57 completed ones make 60. The depth is that
                // of the layer before the last count: -0.3 * 59 = -17.7.
                Assert.Equal(60, hole.layerCount);
                Assert.Equal(-17.7f, hole.depth, 3);
                Assert.False(hole.elevatorUnlocked || hole.elevatorEnabled);
                Assert.Equal(100, hole.nextSign);
                Assert.Equal([4, 30], hole.previousLayer.removedTiles);
                Assert.False(hole.previousLayer.blocks[4].active || hole.previousLayer.blocks[30].active);
                Assert.True(hole.previousLayer.destroyable);
                Assert.True(hole.ladder.gameObject.activeSelf);
            });
            Assert.Empty(again.faults);
        }
        finally
        {
            // The second game is disposed of at the end of the try block, before its folder is
            // deleted here.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_old_integer_payment_wins_over_the_float_beside_it()
    {
        // With both fields set, payment takes payed, 1200; with payed left unset it takes
        // newPayed, 5.
        var data = RoundTrip(new MapTile.DataFile { id = 2, payed = 1200, newPayed = 5 });
        Assert.Equal(1200f, data.payment);
        Assert.Equal(5f, RoundTrip(new MapTile.DataFile { id = 2, newPayed = 5 }).payment);
    }

    [Fact]
    public void The_record_keeps_every_member_it_was_given()
    {
        var data = RoundTrip(new MapTile.DataFile
        {
            id = 7,
            layerCount = 44,
            removedTiles = [1, 9],
            petsBoughtInfo = [true, false, false, true, false, false],
            petsBoughtCount = 2,
            remainingSpecialLayers = 3,
            treasueIndex = 4,
            shovelLevel = 2,
            minecartSpeed = 4.5f,
            holeUpgradeInfo = new UnlockableItemInfo(300, locked: true) { payed = 20 },
            ownGemJackhammer = true,
        });
        Assert.Equal((7, 44, 2, 3, 4, 2, 4.5f, true), (data.id, data.layerCount, data.petsBoughtCount, data.remainingSpecialLayers,
            data.treasueIndex, data.shovelLevel, data.minecartSpeed, data.ownGemJackhammer));
        Assert.Equal([1, 9], data.removedTiles);
        Assert.Equal((300f, 20f, true), (data.holeUpgradeInfo!.cost, data.holeUpgradeInfo.payed, data.holeUpgradeInfo.locked));
        // An upgrade that was never set comes back as null, not as an empty one.
        Assert.Null(data.minecartUpgradeInfo);
    }

    [Fact]
    public void Special_layers_in_force_lose_the_layers_that_the_rebuild_adds()
    {
        using var game = new MineGame();
        game.Do(() =>
        {
            var data = new MapTile.DataFile { layerCount = 30, remainingSpecialLayers = 5, specialLayerIndex = 1 };
            game.hole.RestoreFromData(data, locked: false);
            // The rebuild adds three layers, which count as special ones already used: 5 - 3 = 2
            // remain, and the next layer is still special.
            Assert.Equal(2, game.hole.remainingSpecialLayers);
            Assert.True(game.hole.nextlayer.isSpecial);
        });
    }
}
