using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Playtest;
using Paydirt.Tests.Game.Core;

namespace Paydirt.Tests.Game.Units.Boosters;

/// <summary>The real game in the headless host, seen through the player's booster icons and the inventory.</summary>
internal sealed class BoosterGame : IDisposable
{
    public readonly CoreGame game;

    /// <param name="remote">Remote values, as the command line's settings give them.</param>
    /// <param name="storedBoosters">The inventory record found in the preferences at start.</param>
    public BoosterGame(Dictionary<string, string>? remote = null, string? storedBoosters = null)
    {
        game = new CoreGame(beforeStart: host =>
        {
            foreach (var (k, v) in remote ?? [])
                host.services.remote[k] = v;
            if (storedBoosters == null)
                return;
            using var _ = host.run.Enter();
            Prefs.SetString(InventoryData.key, storedBoosters);
        });
    }

    public HeadlessHost host => game.host;
    public RecordingServices services => game.services;
    public PlayerController player => In(() => World.level.player);
    public Level level => game.level;
    public MainUI hud => In(() => MainUI.current);
    public IEnumerable<string> faults => game.faults;

    public T In<T>(Func<T> read) => game.In(read);

    public void Do(Action act) => game.Do(act);

    public void Seconds(float seconds) => game.Seconds(seconds);

    public (TimerState state, float time, bool shown, string seconds) Look(TimerIcon icon) =>
        In(() => (icon.state, icon.time, icon.obj.activeSelf, icon.timeNumber?.text ?? ""));

    /// <summary>Taps the middle of an element where it is on the screen, as a finger would.</summary>
    public void Tap(Component c)
    {
        var at = In(() => c.gameObject.rectTransform.ScreenRect().center);
        host.Press(at);
        host.Release(at);
        host.Frame();
    }

    /// <summary>The first element of that name under <paramref name="root"/>, depth first, shown or not.</summary>
    public Transform? Find(Transform root, string name) => In(() => Search(root, name));

    private static Transform? Search(Transform root, string name)
    {
        if (root.gameObject.name == name)
            return root;
        for (var i = 0; i < root.childCount; i++)
            if (Search(root.GetChild(i), name) is { } found)
                return found;
        return null;
    }

    /// <summary>Puts balls of value 1 into the player's basket.</summary>
    public void Fill(int count) => Do(() =>
    {
        var p = World.level.player;
        for (var i = 0; i < count; i++)
        {
            var n = World.level.CreateNugget(p.transform.position, false, NuggetType.Ball, true);
            n.value = 1;
            p.CollectNugget(n, isVirtual: true, isPlayer: true);
        }
    });

    public int Events(string name) => services.events.Count(e => e.name == name);

    public KeyValuePair<string, object>[] LastEvent(string name) => services.events.Last(e => e.name == name).parameters;

    public void Dispose() => game.Dispose();
}
