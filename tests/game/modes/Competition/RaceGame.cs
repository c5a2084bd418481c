using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Units;

namespace Paydirt.Tests.Game.Modes.Competition;

/// <summary>The real game with the races switched on, played through touches: the digger, the pads and the windows.</summary>
internal sealed class RaceGame : IDisposable
{
    public readonly DiggerGame digger;

    /// <param name="kinds">The race switches to turn on, comma-separated; none for the shipped game.</param>
    public RaceGame(string kinds = "digging_depth", string? dataPath = null, Dictionary<string, string>? more = null)
    {
        var settings = new Dictionary<string, string>();
        foreach (var kind in kinds.Split(',', StringSplitOptions.RemoveEmptyEntries))
            settings[kind] = "true";
        foreach (var (k, v) in more ?? [])
            settings[k] = v;
        digger = new DiggerGame(settings, dataPath);
        digger.Seconds(1);
    }

    public Paydirt.Playtest.RecordingServices services => digger.game.services;

    public CompetitionManager manager => In(() => CompetitionManager.Instance!);
    public Level level => digger.level;
    public PlayerController player => digger.player;
    public IEnumerable<string> faults => digger.faults;

    public T In<T>(Func<T> read) => digger.In(read);

    public void Do(Action act) => digger.Do(act);

    public void Seconds(float s) => digger.Seconds(s);

    public void Frames(int count) => digger.Frames(count);

    /// <summary>Gives the wallet the next plot's price and walks onto its pad, as a player who saved up for it.</summary>
    public void BuyNextPlot()
    {
        var pad = In(() =>
        {
            var tile = Level.tiles[^1];
            World.level.earnedCoins += tile.debt;
            return tile.buyPosition;
        });
        digger.WalkTo(pad.X, pad.Z, 20, 0.4f);
        Seconds(1);
    }

    /// <summary>The first element of that name on any canvas, if one is up and switched on.</summary>
    public Transform? Find(string name) => In(() =>
    {
        foreach (var root in new[] { MainUI.current.root, CompetitionManager.Instance?.transform })
            if (root != null && Search(root, name) is { } found)
                return found;
        return null;
    });

    private static Transform? Search(Transform root, string name)
    {
        if (!root.gameObject.activeInHierarchy)
            return null;
        if (root.gameObject.name == name)
            return root;
        for (var i = 0; i < root.childCount; i++)
            if (Search(root.GetChild(i), name) is { } found)
                return found;
        return null;
    }

    /// <summary>Taps the middle of a named element, as a finger would.</summary>
    public void Tap(string name)
    {
        var target = Find(name) ?? throw new InvalidOperationException("nothing named " + name + " is on screen");
        var at = In(() => target.gameObject.rectTransform.ScreenRect().center);
        digger.game.host.Press(at);
        digger.game.host.Release(at);
        digger.Frames(1);
    }

    /// <summary>
    /// Sweeps the arena's pit floor row by row, as a player digs, until the condition holds or the sweeps run out.
    /// </summary>
    public void DigArena(Func<bool> enough, int maxSweeps = 8)
    {
        var centre = In(() => World.level.competitionRoot!.position);
        for (var sweep = 0; sweep < maxSweeps && !In(enough); sweep++)
            for (var row = 0; row < 6 && !In(enough); row++)
            {
                var z = centre.Z + 2.1f - row * 0.83f;
                var x = (row + sweep) % 2 == 0 ? 2.1f : -2.1f;
                digger.WalkTo(-x, z, 3);
                digger.WalkTo(x, z, 3);
            }
    }

    /// <summary>Takes the offer and waits out the countdown.</summary>
    public void StartRace()
    {
        Tap("Play");
        Seconds(5.6f);
    }

    /// <summary>Sets a debug console option by name, as the debug page's row does.</summary>
    public void SetOption(string name, int value) => Do(() => DebugOptions.all.Single(o => o.name == name).write(value));

    /// <summary>
    /// Counts of everything a race could leave behind: objects in the scene and those switched on, the registries, the
    /// freeze and the popups waiting.
    /// </summary>
    public string Leftovers() => In(() =>
    {
        // A pool keeps what it once lent; its items are counted apart: each must be out in play or back in its queue.
        int objects = 0, active = 0, pooled = 0, lost = 0;
        void Count(Transform t)
        {
            if (t.gameObject.GetComponent<PoolItem>() is { } item)
            {
                pooled++;
                if (!item.gameObject.activeSelf && !item.queue.Contains(item))
                    lost++;
                return;
            }
            objects++;
            if (t.gameObject.activeInHierarchy)
                active++;
            for (var i = 0; i < t.childCount; i++)
                Count(t.GetChild(i));
        }
        Count(World.current.transform);
        return $"active {active} of {objects} objects, pooled items off and not in their pool {lost}, tiles {Level.tileCount} areas {Level.unlockable.Count} units {Level.unitCount} monuments {Level.monumentCount} " +
            $"nuggets {Level.nuggets.Count} freeze {World.level.player.freeze} queue {World.level.player.popupQueue.Count}";
    });

    public void Dispose() => digger.Dispose();
}

