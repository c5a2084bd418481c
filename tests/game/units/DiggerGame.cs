using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Paydirt.Tests.Game.Core;

namespace Paydirt.Tests.Game.Units;

/// <summary>The real game in the headless host, seen from the player: its digger, its touches and its basket.</summary>
internal sealed class DiggerGame : IDisposable
{
    public readonly CoreGame game;

    public DiggerGame(Dictionary<string, string>? settings = null, string? dataPath = null) =>
        game = new CoreGame(settings, dataPath);

    public PlayerController player => game.In(() => World.level.player);
    public Level level => game.level;
    public IEnumerable<string> faults => game.faults;

    public Vector3 position => game.In(() => player.transform.position);

    public T In<T>(Func<T> read) => game.In(read);

    public void Do(Action act) => game.Do(act);

    public void Seconds(float seconds) => game.Seconds(seconds);

    public void Frames(int count) => game.host.Frame(count);

    private static readonly Vector2 centre = new(540, 1200);

    /// <summary>Presses in the middle of the screen and holds a drag the given way (screen up is away from the camera).</summary>
    public void Walk(Vector2 towards, float seconds)
    {
        var to = centre + Vector2.Normalize(towards) * 200;
        game.host.Drag(centre, to, moveFrames: 6, holdSeconds: seconds);
    }

    /// <summary>Holds a drag until the condition holds or the time runs out; true when it held.</summary>
    public bool WalkUntil(Vector2 towards, Func<bool> done, float maxSeconds)
    {
        var to = centre + Vector2.Normalize(towards) * 200;
        game.host.Press(centre);
        game.host.Frame();
        for (var i = 1; i <= 6; i++)
        {
            game.host.MoveTo(Vector2.Lerp(centre, to, i / 6f));
            game.host.Frame();
        }
        var held = false;
        for (var t = 0f; t < maxSeconds && !(held = In(done)); t += 1 / 60f)
            game.host.Frame();
        game.host.Release(to);
        game.host.Frame();
        return held;
    }

    /// <summary>Puts balls of the given values into the player's basket, bottom first.</summary>
    public void Fill(params int[] values) => Do(() =>
    {
        foreach (var v in values)
        {
            var n = level.CreateNugget(player.transform.position, false, NuggetType.Ball, true);
            n.value = v;
            player.CollectNugget(n, isVirtual: true, isPlayer: true);
        }
    });

    public int[] Basket() => In(() => player.nuggets.Select(n => n.value).ToArray());

    public void Dispose() => game.Dispose();
}
