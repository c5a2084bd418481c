using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;
using Paydirt.Tests.Game.Interface;

namespace Paydirt.Tests.Game.Units.Workers;

/// <summary>The real game with coins in the wallet, and the player's road to the first plot's worker shop.</summary>
internal sealed class WorkerGame : IDisposable
{
    public readonly DiggerGame digger;

    public WorkerGame(float coins = 2000, Dictionary<string, string>? settings = null, string? dataPath = null)
    {
        digger = new DiggerGame(settings, dataPath);
        Do(() => World.level.GetRewardCoins(coins, false));
    }

    public Level level => digger.level;
    public MapTile tile(int i) => In(() => Level.GetTile(i));
    public DigHoleWithWorkers hole(int i) => In(() => (DigHoleWithWorkers)Level.GetTile(i).hole);
    public ShopTileUnits shop(int i) => In(() => (ShopTileUnits)Level.GetTile(i).unitShop!);
    public VendorWindowUnits window(int i) => shop(i).vendor;
    public float coins => In(() => World.level.earnedCoins);

    public T In<T>(Func<T> read) => digger.In(read);
    public void Do(Action act) => digger.Do(act);
    public void Seconds(float s) => digger.Seconds(s);

    /// <summary>Walks onto the shop's pad, pays it off and stands in front of the shop until its window is open.</summary>
    public bool OpenShop(int i = 0)
    {
        var pad = In(() => shop(i).purchaseable!.transform.position);
        digger.WalkTo(pad.X, pad.Z, 12);
        Seconds(1);
        if (In(() => window(i).active))
            return true;
        digger.WalkTo(pad.X, pad.Z - 2, 4);
        Seconds(0.5f);
        digger.WalkTo(pad.X, pad.Z + 0.2f, 4);
        Seconds(0.5f);
        return In(() => window(i).active);
    }

    /// <summary>Taps a row's buy button where it shows on the screen, as a finger would; a video it starts is watched.</summary>
    public void TapBuy(int row, int i = 0, int taps = 1)
    {
        Tap(In(() => HudGame.Find(window(i).ThisWindow, "Row" + (row + 1)).gameObject.GetComponentInChildren<BuyButton>()!.transform), taps);
        if (services.videoPlaying)
        {
            Do(services.FinishVideos);
            digger.Frames(1);
        }
    }

    public RecordingServices services => digger.game.services;

    public void Tap(Transform element, int taps = 1)
    {
        var at = In(() => element.gameObject.rectTransform.ScreenRect().center);
        for (var t = 0; t < taps; t++)
        {
            digger.game.host.Press(at);
            digger.game.host.Release(at);
        }
        digger.Frames(1);
    }

    public void CloseShop(int i = 0) => Tap(In(() => HudGame.Find(window(i).ThisWindow, "Close")));

    public AIUnit worker(int w, int i = 0) => In(() => window(i).units[w]);

    /// <summary>Opens the shop and hires every worker of the plot through its window.</summary>
    public void HireAll(int i = 0)
    {
        if (!OpenShop(i))
            throw new InvalidOperationException("the worker window did not open");
        for (var w = 0; w < 4; w++)
        {
            TapBuy(w, i);
            Seconds(0.6f);
        }
        CloseShop(i);
    }

    /// <summary>Buys the second plot on its pad and walks on to it over the bridge.</summary>
    public void GoToSecondPlot()
    {
        var pad = In(() => tile(1).buyPosition);
        digger.WalkTo(pad.X, pad.Z, 20);
        Seconds(1.5f);
        ClosePopups();
        digger.WalkTo(pad.X + 6, 4, 10);
    }

    /// <summary>Closes whatever popup the HUD shows, as a player taps its close button.</summary>
    public void ClosePopups()
    {
        for (var i = 0; i < 5; i++)
        {
            var close = In(() => Named(MainUI.current.root, "Close") ?? Named(MainUI.current.root, "button close"));
            if (close == null)
                return;
            Tap(close);
            Seconds(0.5f);
        }
    }

    private static Transform? Named(Transform root, string name)
    {
        if (root.gameObject.name == name && root.gameObject.activeInHierarchy)
            return root;
        for (var i = 0; i < root.childCount; i++)
            if (Named(root.GetChild(i), name) is { } found)
                return found;
        return null;
    }

    /// <summary>Walks back over the bridge onto the first plot.</summary>
    public void GoToFirstPlot()
    {
        ClosePopups();
        digger.WalkTo(2, 4, 20);
    }

    public void Dispose() => digger.Dispose();
}
