using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Units.Workers;

namespace Paydirt.Tests.Game.Saving;

/// <summary>Games played through the game's own roads and saved, and the whole file read back record by record.</summary>
internal static class SavedGames
{
    private static readonly Lazy<byte[]> played = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("paydirt-played-").FullName;
        try
        {
            Play(folder);
            return File.ReadAllBytes(GameData.FileName(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    });

    /// <summary>The file of a game played a while: workers hired, a second plot bought, a pet slot paid.</summary>
    public static byte[] playedFile => played.Value;

    /// <summary>
    /// Plays a game in the folder: four workers hired on the first plot, the second plot bought with its minecart, a
    /// hole upgrade bought in the upgrade window, a pet slot opened, two pets hatched and the first plot's monument
    /// bought and a few layers built; then the game quits, which saves it.
    /// </summary>
    public static Snapshot Play(string folder, Dictionary<string, string>? settings = null)
    {
        using var g = new WorkerGame(coins: 100000, settings, dataPath: folder);
        g.HireAll();
        g.Seconds(5);
        g.GoToSecondPlot();
        var shop = g.In(() => UpgradeWindows.hole.Instantiate(MainUI.current.root).GetComponent<UpgradeShop>()!);
        g.Do(() => shop.Initialize(null, null, false));
        g.Seconds(0.3f);
        g.Tap(g.In(() => shop.rows[0].buyButton.transform));
        g.ClosePopups();
        g.Do(() =>
        {
            var level = World.level;
            level.CanUnlockPetSlot(1);
            var first = Level.GetTile(0);
            foreach (var index in new[] { 0, 1 })
            {
                first.PetBought(index);
                level.PetBought(first.id, index);
            }
            Level.GetTile(1).minecartZone!.purchasable.PlayerEntered();
        });
        g.Seconds(2);
        g.Do(() =>
        {
            var monument = Level.GetTile(0).monument!;
            monument.Pay(monument.debt);
            monument.Unlock();
            monument.FillWithVirtualNuggets(monument.voxelMatrix!.statue.layers[0] + 7);
        });
        g.Seconds(8);
        var snapshot = g.In(Snapshot.Take);
        g.digger.game.host.run.Quit();
        return snapshot;
    }

    /// <summary>What a player would notice had changed after a restart.</summary>
    public sealed record Snapshot(float coins, float gems, int[] tileIds, int[] layers, float[] payments, int[] shovelLevels,
        (int tile, bool working, bool paid)[] units, int[] petSelected, int[] petUnlockPayed, int ownedPets, int playerTile,
        System.Numerics.Vector3 playerAt, string[] areas, string[] pets, int minecarts, (int filled, int layer, bool complete) monument)
    {
        public static Snapshot Take()
        {
            var level = World.level;
            return new Snapshot(level.earnedCoins, level.earnedGems, [.. Level.tiles.Select(t => t.id)],
                [.. Level.tiles.Select(t => t.hole.layerCount)], [.. Level.tiles.Select(t => t.payed)],
                [.. Level.tiles.Select(t => t.hole.shovelLevel)],
                [.. Level.units.Select(u => (u.tileId, u.working, u.debt <= 0))], [.. Level.petSelected], [.. level.petUnlockPayed],
                level.ownedPets, level.playerTile!.id, level.player.transform.position,
                [.. Level.unlockable.Select(a => $"{a.GetType().Name} {a.id} {(a is MapTile ? "" : a.transform.parent?.gameObject.name)}: {a.payed}").Order()],
                [.. Level.pets.Select(p => p.petName).Order()], Level.tiles.Count(t => t.minecartZone?.IsActive() == true),
                Monument(Level.GetTile(0).monument!));
        }

        private static (int, int, bool) Monument(MonumentZone zone) => (zone.voxelMatrix!.filled, zone.voxelMatrix.layer, zone.complete);

        /// <summary>The same game, leaving out how deep the workers have dug since and where the units stand.</summary>
        public void AssertSameGame(Snapshot back)
        {
            Xunit.Assert.Equal((coins, gems, ownedPets), (back.coins, back.gems, back.ownedPets));
            Xunit.Assert.Equal(tileIds, back.tileIds);
            Xunit.Assert.Equal(layers, back.layers);
            Xunit.Assert.Equal(payments, back.payments);
            Xunit.Assert.Equal(shovelLevels, back.shovelLevels);
            Xunit.Assert.Equal(units.Skip(1).Where(u => u.paid).Select(u => u.tile), back.units.Skip(1).Where(u => u.paid && u.working).Select(u => u.tile));
            Xunit.Assert.Equal(petSelected, back.petSelected);
            Xunit.Assert.Equal(petUnlockPayed, back.petUnlockPayed);
            Xunit.Assert.Equal(areas, back.areas);
            Xunit.Assert.Equal(pets, back.pets);
            Xunit.Assert.Equal(minecarts, back.minecarts);
            Xunit.Assert.Equal(monument, back.monument);
        }
    }

    /// <summary>Every record of a whole file, read as the level reads it, without building a scene.</summary>
    public sealed record Records(SaveData global, Level.DataFile level, MapTile.DataFile[] tiles, UnlockableTile.DataFile[] areas,
        SavedRecord[] monuments, UnitController.DataFile[] units, int reserved, bool homeSection);

    public static Records Read(Stream stream)
    {
        var r = new SaveReader(stream);
        var global = SaveData.From(r.Read(SaveData.className));
        var level = Level.DataFile.From(r.Read(Level.DataFile.className));
        var tiles = Many(r, () => MapTile.DataFile.From(r.Read(MapTile.DataFile.className)));
        var areas = Many(r, () => UnlockableTile.DataFile.From(r.Read(UnlockableTile.DataFile.className)));
        var monuments = Many(r, () => r.Read(MonumentZone.className));
        var units = Many(r, () => UnitController.DataFile.From(r.Read(UnitController.DataFile.className)));
        int reserved = r.ReadCount();
        r.Skip(reserved);
        return new Records(global, level, tiles, areas, monuments, units, reserved, r.bytesRemain);
    }

    private static T[] Many<T>(SaveReader r, Func<T> one)
    {
        var list = new T[r.ReadCount()];
        for (int i = 0; i < list.Length; i++)
            list[i] = one();
        return list;
    }
}
