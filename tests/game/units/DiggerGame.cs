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

    /// <summary>
    /// Holds a drag until the condition holds or the time runs out, as a player keeps a finger down and turns it
    /// towards where the digger should go; true when the condition held.
    /// </summary>
    public bool SteerUntil(Func<Vector2> towards, Func<bool> done, float maxSeconds)
    {
        var host = game.host;
        host.Press(centre);
        host.Frame();
        // The drag begins after a few pixels, and the digger anchors on where the finger first is.
        host.MoveTo(centre + new Vector2(0, 30));
        host.Frame();
        host.MoveTo(centre);
        host.Frame();
        var held = false;
        var at = centre;
        for (var t = 0f; t < maxSeconds && !(held = In(done)); t += 1 / 60f)
        {
            var way = towards();
            at = centre + (way.LengthSquared() > 1e-6f ? Vector2.Normalize(way) : Vector2.Zero) * 200;
            host.MoveTo(at);
            host.Frame();
        }
        host.Release(at);
        host.Frame();
        return held;
    }

    public bool WalkUntil(Vector2 towards, Func<bool> done, float maxSeconds) => SteerUntil(() => towards, done, maxSeconds);

    /// <summary>Walks to a point on the ground plan; true when the digger got within reach of it.</summary>
    public bool WalkTo(float x, float z, float maxSeconds = 6, float reach = 0.2f)
    {
        Vector2 Left() => new(x - position.X, z - position.Z);
        return SteerUntil(Left, () => Left().Length() < reach, maxSeconds);
    }

    /// <summary>Wears the pit down row by row, as a player sweeps the floor, until the basket holds enough.</summary>
    public void Dig(int balls, int maxSweeps = 6)
    {
        for (var sweep = 0; sweep < maxSweeps && player.collected < balls; sweep++)
            for (var row = 0; row < 6 && player.collected < balls; row++)
            {
                var z = 2.1f - row * 0.83f;
                var x = (row + sweep) % 2 == 0 ? 2.1f : -2.1f;
                WalkTo(-x, z, 3);
                WalkTo(x, z, 3);
            }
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
