using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Tests.Game.Mine.Minecarts;

/// <summary>The real game with the second plot bought, seen from its minecart zone.</summary>
internal sealed class CartGame : IDisposable
{
    public readonly MineGame mine;

    public CartGame(int mode = 1, string? dataPath = null, bool buy = true)
    {
        mine = new MineGame(new Dictionary<string, string> { ["minecartMode"] = mode.ToString(System.Globalization.CultureInfo.InvariantCulture) }, dataPath);
        if (!buy)
            return;
        BuyPlot();
        BuyZone();
    }

    public MapTile plot => In(() => Level.GetTile(1));
    public MinecartZone zone => In(() => plot.minecartZone!);
    public VendorStall stall => In(() => Level.GetTile(0).vendor!);
    public PlayerController player => mine.player;
    public float coins => In(() => mine.level.earnedCoins);
    public IEnumerable<string> faults => mine.faults;

    public T In<T>(Func<T> read) => mine.In(read);

    public void Do(Action act) => mine.Do(act);

    public void Seconds(float seconds) => mine.Seconds(seconds);

    public void Frames(int count) => mine.digger.Frames(count);

    /// <summary>Plays frame by frame until the condition holds; true when it did within the time.</summary>
    public bool Until(Func<bool> done, float maxSeconds)
    {
        for (var t = 0f; t < maxSeconds; t += 1 / 60f)
        {
            if (In(done))
                return true;
            Frames(1);
        }
        return In(done);
    }

    public void BuyPlot()
    {
        Do(() => mine.level.SetCoins(1_000_000));
        Do(() => plot.purchaseable!.PlayerEntered());
        Seconds(1.5f);
    }

    public void BuyZone()
    {
        Do(() => mine.level.SetCoins(1_000_000));
        Do(() => zone.purchasable.PlayerEntered());
        Seconds(1.5f);
        Do(() => mine.level.SetCoins(0));
    }

    /// <summary>The player, carrying balls of the second plot, walks into the zone heading -x.</summary>
    public void DropAtZone(int balls, float heading = -90)
    {
        mine.digger.Fill([.. Enumerable.Repeat(2, balls)]);
        Do(() =>
        {
            player.transform.rotation = Rotations.Euler(0, heading, 0);
            player.transform.position = zone.onboardingPoint.position;
        });
    }

    /// <summary>The player walks back onto the first plot, where the stall's sale can be watched.</summary>
    public void StandOnFirstPlot() => Do(() =>
    {
        player.transform.position = new Vector3(0, 0, 4);
        mine.level.TileAwoke(Level.GetTile(0));
    });

    /// <summary>The player is away on the second plot when the cart arrives.</summary>
    public void StandOnSecondPlot() => Do(() => mine.level.TileAwoke(plot));

    public void Dispose() => mine.Dispose();
}
