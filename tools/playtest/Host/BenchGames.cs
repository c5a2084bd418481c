using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary>
/// Saved games for the bench that a bench's time of play would not reach: a pit thousands of layers deep, a row of
/// twenty staffed plots. A game is set up in a run of its own, written by the game's own save, and the bench then
/// lets the real game load it and the bot play it by touch.
/// </summary>
public static class BenchGames
{
    private const int workersPerPlot = 4;
    private const float plentyOfCoins = 1e12f;

    /// <summary>
    /// Writes into <paramref name="folder"/> the save of a game with <paramref name="plots"/> bought plots, each with
    /// all its workers hired, and the first plot's pit <paramref name="layers"/> layers deep.
    /// </summary>
    public static void Write(IGame game, string folder, int plots, int layers)
    {
        using var stage = SetUp(game, folder, plots);
        // The debug road leaves two layers more than it is given.
        Level.GetTile(0).SetMineDepth(layers + DigHole.freshLayers - 2);
        Finish(stage);
    }

    /// <summary>
    /// Writes the busy game: two staffed plots, the player on the second beside its bought cart, and three pets
    /// following the player.
    /// </summary>
    public static void WriteBusy(IGame game, string folder)
    {
        using var stage = SetUp(game, folder, plots: 2);
        var plot = Level.GetTile(1);
        var level = World.level;
        // The player is set down on the walkway by the second plot's pit, as a race sets it back.
        level.player.transform.position = new Vector3(plot.pitPosition.X, 0, busyWalkwayZ);
        stage.Seconds(2);
        if (plot.minecartZone?.purchasable is { } cartPad)
        {
            cartPad.PlayerEntered();
            stage.Seconds(2);
        }
        var eggTile = Level.GetTile(0);
        for (var slot = 0; slot < Level.petSlotCount; slot++)
        {
            eggTile.PetBought(slot);
            level.PetSelected(slot, eggTile.id, slot);
        }
        Finish(stage);
    }

    private const float busyWalkwayZ = 4;

    private static Stage SetUp(IGame game, string folder, int plots)
    {
        Directory.CreateDirectory(folder);
        var stage = new Stage(game, seed: 1, dataPath: folder);
        if (!stage.UntilPlaying(30))
            throw new InvalidOperationException("the game to set up never became playable");
        World.level.GetRewardCoins(plentyOfCoins, false);
        while (Level.tileCount < plots + 1)
        {
            Level.GetTile(Level.tileCount - 1).Unlock();
            stage.Seconds(1);
        }
        for (var k = 0; k < plots; k++)
        {
            var tile = Level.GetTile(k);
            tile.unitShop?.Unlock();
            if (tile.unitShop is ShopTileUnits shop)
                foreach (var unit in shop.vendor.units.Take(workersPerPlot))
                {
                    unit.Pay(unit.cost);
                    unit.Unlock();
                }
        }
        return stage;
    }

    private static void Finish(Stage stage)
    {
        // The bot starts with an empty wallet, so that it digs and sells rather than shops.
        World.level.SpendCoins(World.level.earnedCoins);
        stage.Seconds(1);
        GameData.Save();
        var faults = stage.host.faults.ToList();
        if (faults.Count > 0)
            throw new InvalidOperationException("setting up the game logged: " + string.Join("; ", faults));
    }
}
