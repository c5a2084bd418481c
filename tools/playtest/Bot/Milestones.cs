namespace Paydirt.Playtest;

/// <summary>Game seconds at which a player first reached each step of the game's pace; null while not reached.</summary>
public sealed class Milestones
{
    public double? firstSale { get; set; }
    public double? firstWorker { get; set; }
    public double? firstPet { get; set; }
    public double? secondTile { get; set; }
    public double? minecart { get; set; }
    public double? thirdTile { get; set; }
    public double? elevator { get; set; }
    public double? monumentComplete { get; set; }

    // Where the stall's shoveler and belt take the balls, the coins come in only as each ball reaches the belt's
    // end, after the pack has emptied.
    private const double paidWithin = 20;

    private double lastCoins;
    private int lastLoad;
    private double lastDrop = double.NegativeInfinity;

    /// <summary>Looks at the game once; a sale is coins coming in while the pack empties or soon after.</summary>
    public void Observe(IGameView view, double now)
    {
        if (!view.playing)
            return;
        if (view.load < lastLoad)
            lastDrop = now;
        if (view.coins > lastCoins && now - lastDrop <= paidWithin)
            firstSale ??= Round(now);
        lastCoins = view.coins;
        lastLoad = view.load;
        if (view.workers > 0)
            firstWorker ??= Round(now);
        if (view.pets > 0)
            firstPet ??= Round(now);
        if (view.tilesOwned >= 2)
            secondTile ??= Round(now);
        if (view.minecarts > 0)
            minecart ??= Round(now);
        if (view.tilesOwned >= 3)
            thirdTile ??= Round(now);
        if (view.elevator)
            elevator ??= Round(now);
        if (view.monumentComplete)
            monumentComplete ??= Round(now);
    }

    /// <summary>A fresh game starts counting its sale from its own wallet.</summary>
    public void GameRestarted()
    {
        lastCoins = 0;
        lastLoad = 0;
        lastDrop = double.NegativeInfinity;
    }

    private static double Round(double seconds) => Math.Round(seconds, 1);
}
