using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary>
/// Writes the save of a long row in full work into a data folder: the plots bought one after another, each with its
/// worker shop and four hired workers and, past the first, its minecart zone, all paid through their own pads and
/// shop rows. The game then quits, which saves it, with the player on the first plot and an empty wallet.
/// </summary>
public static class StaffedRow
{
    public const int workersPerPlot = 4;
    private const int wallet = 1_000_000_000;

    /// <summary>Builds the row; the layer counts of its holes as saved, first plot first.</summary>
    public static int[] Build(IGame game, string dataDir, int plots, ulong seed = 1)
    {
        if (plots < 1)
            throw new ArgumentOutOfRangeException(nameof(plots), plots, "a row has at least one plot");
        using var host = new HeadlessHost(seed, dataDir);
        using var _ = host.run.Enter();
        host.Start(game);
        host.Frame(2);
        for (var i = 0; i < plots; i++)
        {
            var plot = Level.GetTile(i);
            if (i > 0)
                Pay(host, plot.purchaseable);
            Pay(host, plot.unitShop?.purchaseable);
            if (i > 0)
                Pay(host, plot.minecartZone?.purchasable);
            if (plot.unitShop is ShopTileUnits shop)
                foreach (var row in shop.vendor.buttons)
                {
                    World.level.SetCoins(wallet);
                    row.Enable(World.level.earnedCoins, free: false);
                    row.Buy();
                    // Rows of one window are a player's separate taps, not one tap twice.
                    row.time = double.NegativeInfinity;
                }
            host.Seconds(0.5f);
        }
        World.level.SetCoins(0);
        host.Seconds(3);

        var staffed = Level.tiles.Take(plots).Count(t => t.hole is DigHoleWithWorkers h && h.units.Count(u => u.working) == workersPerPlot);
        var fault = host.faults.FirstOrDefault();
        if (staffed != plots || Level.tileCount <= plots || fault != null)
            throw new InvalidOperationException($"the row did not come out whole: {staffed} of {plots} plots staffed, {Level.tileCount} plots, first fault: {fault ?? "none"}");
        var layers = Level.tiles.Take(plots).Select(t => t.hole.layerCount).ToArray();
        host.run.Quit();
        return layers;
    }

    private static void Pay(HeadlessHost host, Purchasable? pad)
    {
        if (pad == null)
            return;
        World.level.SetCoins(wallet);
        pad.PlayerEntered();
        host.Seconds(1.5f);
    }
}
