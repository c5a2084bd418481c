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

    /// <summary>The file of a game played a while: workers hired, a second plot bought, a pet out in a paid slot.</summary>
    public static byte[] playedFile => played.Value;

    /// <summary>
    /// Plays a game in the folder: four workers hired on the first plot, the second plot bought, a pet slot opened,
    /// and a hatched pet put out; then the game quits, which saves it.
    /// </summary>
    public static void Play(string folder, Dictionary<string, string>? settings = null)
    {
        using var g = new WorkerGame(coins: 100000, settings, dataPath: folder);
        g.HireAll();
        g.Seconds(5);
        g.GoToSecondPlot();
        g.Do(() =>
        {
            var level = World.level;
            level.CanUnlockPetSlot(1);
            level.PetSelected(1, Level.tiles[0].id, 2);
            level.PetBought(Level.tiles[0].id, 2);
        });
        g.Seconds(10);
        g.digger.game.host.run.Quit();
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
