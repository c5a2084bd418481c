using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Interface;
using Paydirt.Tests.Game.Units.Workers;

namespace Paydirt.Tests.Game.Mine.BlockLayers;

/// <summary>
/// The real game with block layers and jackhammers switched on (unless told otherwise), a full wallet and the first
/// plot's four workers hired through their window.
/// </summary>
internal sealed class BlockLayerGame : IDisposable
{
    public static readonly Dictionary<string, string> switchedOn = new() { ["blockLayerEnable"] = "true", ["jackhammer"] = "true" };

    public readonly WorkerGame g;

    public BlockLayerGame(Dictionary<string, string>? settings = null, string? dataPath = null, bool hire = true)
    {
        g = new WorkerGame(coins: 1e9f, settings: settings ?? switchedOn, dataPath: dataPath);
        if (hire)
            g.HireAll();
    }

    public DigHoleWithWorkers hole(int i = 0) => g.hole(i);
    public MapTile tile(int i = 0) => g.tile(i);
    public AIUnit worker(int w, int i = 0) => g.worker(w, i);
    public BlockLayerNotifManager panel => In(() => World.MainManager!.blockLayerNotifManager!);
    public IEnumerable<string> faults => g.digger.faults;

    public T In<T>(Func<T> read) => g.In(read);
    public void Do(Action act) => g.Do(act);
    public void Seconds(float s) => g.Seconds(s);

    /// <summary>The tile ids with a card in the panel, and what each card says.</summary>
    public Dictionary<int, (BlockLayerNotifType type, BlockLayerType block, string title, string content, bool showMe)> cards => In(() =>
        panel.NotificationsDic.ToDictionary(p => p.Key, p => (p.Value.Type, p.Value.BlockType, p.Value.title.text, p.Value.content.text,
            p.Value.button.gameObject.activeInHierarchy)));

    /// <summary>Digs the hole down, as the debug buttons do, until its top layer is the given layer of its row.</summary>
    public void DigToTopLayer(int layer, int i = 0)
    {
        var h = hole(i);
        Do(() => h.DigLayers(layer + 4 - h.layerCount));
    }

    /// <summary>The popup the HUD shows now, when it is a block-layer guide.</summary>
    public BlockLayerTutorialPopup? guide => In(() =>
        MainUI.current.window is BlockLayerTutorialPopup p && p.isActiveAndEnabled && !p.closing ? p : null);

    /// <summary>Taps the shown guide's button, as a player does once they have read it; the guide's number, or 0.</summary>
    public int AnswerGuide()
    {
        if (guide is not { } p)
            return 0;
        var number = In(() => p._guide);
        g.Tap(In(() => HudGame.Find(p.transform, "Continue")));
        Seconds(0.5f);
        return number;
    }

    /// <summary>Levels a hired worker up through its row of the worker window until it has the given level.</summary>
    public void LevelUp(int w, int level, int i = 0)
    {
        if (!g.OpenShop(i))
            throw new InvalidOperationException("the worker window did not open");
        for (var tries = 0; tries < 3 * level && In(() => worker(w, i).level) < level; tries++)
        {
            g.TapBuy(w, i);
            Seconds(0.3f);
        }
        g.CloseShop(i);
    }

    /// <summary>The tile owns its jackhammers, as after buying them from the vendor.</summary>
    public void OwnJackhammers(int i = 0) => Do(() =>
    {
        var t = Level.GetTile(i);
        t.ownGemJackhammer = true;
        t.ownGoldJackhammer = true;
    });

    /// <summary>Whether the decoration that makes way for the jackhammer vendor stands, on each plot in view.</summary>
    public bool[] vendorCornerShown => In(() => g.digger.game.host.run.scenes.active.roots
        .SelectMany(r => r.GetComponentsInChildren<HideMapTree>(includeInactive: true))
        .Where(h => h.transform.parent!.gameObject.activeInHierarchy).Select(h => h.gameObject.activeSelf).ToArray());

    public Vector2 ShowMeCentre(int tileId) => In(() => panel.NotificationsDic[tileId].button.gameObject.rectTransform.ScreenRect().center);

    public void Dispose() => g.Dispose();
}
