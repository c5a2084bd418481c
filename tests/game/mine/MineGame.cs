using Paydirt.Game;
using Paydirt.Tests.Game.Units;

namespace Paydirt.Tests.Game.Mine;

/// <summary>The real game in the headless host, seen from the first plot's hole.</summary>
internal sealed class MineGame : IDisposable
{
    public readonly DiggerGame digger;

    public MineGame(Dictionary<string, string>? settings = null, string? dataPath = null) =>
        digger = new DiggerGame(settings, dataPath);

    public MapTile tile => In(() => Level.firstTile);
    public DigHole hole => tile.digHole;
    public PlayerController player => digger.player;
    public Level level => digger.level;
    public IEnumerable<string> faults => digger.faults;

    public T In<T>(Func<T> read) => digger.In(read);

    public void Do(Action act) => digger.Do(act);

    public void Seconds(float seconds) => digger.Seconds(seconds);

    /// <summary>The player breaks every block of the top layer, one touch each, as a layer without hardening allows.</summary>
    public void ClearTopLayer() => Do(() =>
    {
        foreach (var block in hole.previousLayer.blocks.ToArray())
            if (block.active)
                block.Break(player);
    });

    /// <summary>Clears the top layer <paramref name="count"/> times over, as the hole sees a layer's last block go.</summary>
    public void DigLayers(int count) => Do(() =>
    {
        for (var i = 0; i < count; i++)
            hole.LayerCompleted();
    });

    public void Dispose() => digger.Dispose();
}
