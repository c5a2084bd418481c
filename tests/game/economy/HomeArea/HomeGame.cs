using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Units;

namespace Paydirt.Tests.Game.Economy.HomeArea;

/// <summary>A game with the home area on, played by touch: walking onto its pads and into its sites.</summary>
internal sealed class HomeGame : IDisposable
{
    public static Dictionary<string, string> on => new() { ["useHomeTile"] = "true" };

    public readonly DiggerGame d;

    public HomeGame(string? dataPath = null, Dictionary<string, string>? settings = null)
    {
        d = new DiggerGame(settings ?? on, dataPath);
        d.Seconds(1);
    }

    public HomeTile home => d.In(() => World.level.homeTile!);

    public T In<T>(Func<T> read) => d.In(read);

    public void Do(Action act) => d.Do(act);

    public IEnumerable<string> faults => d.faults;

    public void Coins(float amount) => Do(() => World.level.earnedCoins = amount);

    /// <summary>A point of the area's cell grid in the world.</summary>
    public Vector3 Cell(int x, int z, float dx = 0, float dz = 0) =>
        In(() => home.tileRoot.TransformPoint(home.CellPosition(x, z) + new Vector3(dx, 0, dz)));

    /// <summary>Walks there by touch, along the walkway while outside the area.</summary>
    public bool WalkTo(Vector3 p, float seconds = 12, float reach = 0.3f) => d.WalkTo(p.X, p.Z, seconds, reach);

    /// <summary>Off the pad the player stands on and back onto it, as a player steps onto a pad again.</summary>
    public void StepOnto(Vector3 pad)
    {
        WalkTo(pad + new Vector3(0, 0, -1.6f), 4);
        WalkTo(pad, 4);
        d.Seconds(1.5f);
    }

    /// <summary>Pays the entry on its pad and walks in over the bridge.</summary>
    public void Enter()
    {
        var pad = In(() => home.PadPosition);
        if (In(() => home.debt) > 0)
        {
            Coins(In(() => home.debt) + In(() => World.level.earnedCoins));
            WalkTo(new Vector3(pad.X + 1.5f, 0, 4));
            WalkTo(pad);
            d.Seconds(2.5f);
        }
        GoHome();
    }

    /// <summary>From the first plot along the walkway and over the bridge onto the starting cell.</summary>
    public void GoHome()
    {
        var pad = In(() => home.PadPosition);
        if (d.position.X > pad.X)
            WalkTo(new Vector3(pad.X, 0, 4));
        WalkTo(new Vector3(pad.X - 4.5f, 0, 4));
        WalkTo(Cell(0, 1));
    }

    public PurchaseableGridBlock? Pad(int x, int z) => In(() => home.priceTags.FirstOrDefault(p => p.x == x && p.z == z));

    /// <summary>Buys the cell by walking onto its pad: with coins enough for it, or by its video.</summary>
    public void Buy(int x, int z)
    {
        var pad = Pad(x, z) ?? throw new InvalidOperationException($"no pad at ({x}, {z})");
        if (!In(() => pad.offersVideo))
            Coins(In(() => World.level.earnedCoins + pad.item!.debt));
        var at = In(() => pad.transform.position);
        // Along the walkway row to the cell's column, or, once the home pit is dug there, along the row behind it.
        WalkTo(Cell(0, 1));
        var row = z >= 2 && In(() => home.hole) != null ? 2 : 1;
        if (row == 2)
            WalkTo(Cell(0, 2));
        WalkTo(Cell(x, row));
        WalkTo(at);
        d.Seconds(0.5f);
        Do(() => d.game.services.FinishVideos());
        d.Seconds(2f);
    }

    /// <summary>Taps a window's element where it shows on the screen, then lets a frame pass.</summary>
    public void Tap(Transform element)
    {
        var at = In(() => element.gameObject.rectTransform.ScreenRect().center);
        d.game.host.Press(at);
        d.game.host.Release(at);
        d.Frames(1);
    }

    public void FinishVideos()
    {
        Do(() => d.game.services.FinishVideos());
        d.Frames(1);
    }

    /// <summary>Buys every cell, the ones of sites with a state last: the chest, then the house's.</summary>
    public void BuyAll(Func<(int x, int z), bool>? keep = null)
    {
        for (var guard = 0; guard < 12; guard++)
        {
            var left = In(() => home.priceTags.Select(p => (p.x, p.z)).Where(c => keep == null || !keep(c)).OrderBy(c => c.z == 1 ? 0 : 1).ThenBy(c => c.x).ToArray());
            if (left.Length == 0)
                return;
            Buy(left[0].x, left[0].z);
        }
    }

    public T Site<T>() where T : HomeTileSystemSO => In(() => home.systems.OfType<T>().First());

    public void Dispose() => d.Dispose();
}
