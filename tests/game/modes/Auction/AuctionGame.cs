using System.Numerics;
using Paydirt.Content;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;

namespace Paydirt.Tests.Game.Modes.Auction;

/// <summary>The real game with an auction switch on, a treasure at hand, and the taps of a player in the auction room.</summary>
internal sealed class AuctionGame : IDisposable
{
    public readonly HeadlessHost host;

    public AuctionGame(string variant = "treasure_auction_pawn")
    {
        host = new HeadlessHost(settings: new Dictionary<string, string> { [variant] = "true" });
        new GameContent().Start(host.run);
        host.Frame(3);
    }

    public T In<T>(Func<T> read)
    {
        using var _ = host.run.Enter();
        return read();
    }

    public void Do(Action act)
    {
        using var _ = host.run.Enter();
        act();
    }

    public void Seconds(float seconds) => host.Seconds(seconds);

    public float coins => In(() => World.level.earnedCoins);

    public int freeze => In(() => World.level.player.freeze);

    public AuctionManager? manager => In(() => host.run.scenes.Find(AuctionManager.sceneName)?.rootObjects
        .Select(r => r.GetComponentInChildren<AuctionManager>()).FirstOrDefault(m => m != null));

    public AuctionUI ui => manager!.auctionUI;

    /// <summary>The next treasure of the first pit comes up with its popup, worth <paramref name="reward"/> coins.</summary>
    public TreasurePopup DigUpTreasure(float reward)
    {
        TreasurePopup? popup = null;
        Do(() =>
        {
            var hole = Level.firstTile.hole;
            hole.useDigTreasures.value = true;
            hole.SpawnTreasure(true);
            hole.treasureReward = reward;
            World.level.player.AddPopup(hole.treasurePopup!, true, go =>
            {
                hole.ShowTreasureWindow(go);
                popup = go.GetComponent<TreasurePopup>();
            });
        });
        host.Seconds(0.3f);
        return popup!;
    }

    /// <summary>Puts the treasure up for auction and watches the video through; the room is up afterwards.</summary>
    public AuctionManager StartAuction(float reward)
    {
        var popup = DigUpTreasure(reward);
        Tap("Auction");
        Do(host.services.FinishVideos);
        host.Seconds(0.5f);
        return manager ?? throw new InvalidOperationException("no auction came up");
    }

    /// <summary>Taps the middle of the named button that is on screen, as a finger would; false when there is none.</summary>
    public bool Tap(string name)
    {
        var at = In(() => UiSystem.Of(host.run).all.Where(c => c.isActiveAndEnabled)
            .SelectMany(c => c.gameObject.GetComponentsInChildren<Button>())
            .Where(b => b.isActiveAndEnabled && b.gameObject.name == name)
            .Select(b => (Vector2?)b.gameObject.rectTransform.ScreenRect().center).FirstOrDefault());
        if (at is not { } p)
            return false;
        host.Press(p);
        host.Release(p);
        host.Frame();
        return true;
    }

    public bool OnScreen(string name) => In(() => UiSystem.Of(host.run).all.Where(c => c.isActiveAndEnabled)
        .SelectMany(c => c.gameObject.GetComponentsInChildren<Button>()).Any(b => b.isActiveAndEnabled && b.gameObject.name == name));

    /// <summary>Sets the four offers, in bidding order, before the first is shown.</summary>
    public void Offers(params int[] offers) => Do(() =>
    {
        var m = manager!;
        for (var i = 0; i < offers.Length; i++)
            m.Bidder(i).offer = offers[i];
        m.auctionUI.Init();
    });

    /// <summary>Everything that stands in a scene or waits in a registry of the run.</summary>
    public (int objects, int renderers, int cameras, int lights, int particles, int canvases, int listeners, int tweens) Leftovers() => In(() =>
    {
        var run = host.run;
        var objects = run.scenes.loadedScenes.SelectMany(s => s.rootObjects).Sum(r => r.GetComponentsInChildren<Transform>(true).Length);
        return (objects, run.renderers.Count, run.cameras.Count, run.lights.Count, run.particleSystems.Count, UiSystem.Of(run).all.Count,
            host.services.rewardedReadyListeners, run.tweens.count);
    });

    public IEnumerable<string> faults => host.faults;

    public void Dispose() => host.Dispose();
}
