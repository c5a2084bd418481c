using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>One nugget's arc flight into a stall, a sink or a monument voxel, advanced by whoever moves it.</summary>
public sealed class DropNugget
{
    private const float arcHeight = 3f;

    public readonly Nugget nugget;
    public readonly KeepNugget? keep;
    public readonly float time;
    public readonly Transform trans;
    public readonly Vector3 p1;
    public readonly Vector3 p2;
    public readonly Vector3 top;
    public float tm;
    public readonly bool destroy;

    /// <summary>A flight under the level's run-time objects; the nugget is destroyed when it lands.</summary>
    public DropNugget(Nugget nug, Vector3 dest, float atm)
        : this(nug, World.level.runtimeObjects, dest, atm, null, destroyAtEnd: true, aboveHigher: false)
    {
    }

    /// <summary>A flight under <paramref name="parent"/>; the nugget stays where it lands.</summary>
    public DropNugget(Nugget nug, Transform parent, Vector3 dest, float atm)
        : this(nug, parent, dest, atm, null, destroyAtEnd: false, aboveHigher: false)
    {
    }

    /// <summary>A flight into a monument voxel; <paramref name="kn"/> decides at the end whether it stays.</summary>
    public DropNugget(Nugget nug, int id, float atm, Vector3 dest, int vx, KeepNugget? kn)
        : this(nug, null, dest, atm, kn, destroyAtEnd: false, aboveHigher: true)
    {
        nug.Drop(id, out _, out _, vx);
    }

    private DropNugget(Nugget nug, Transform? parent, Vector3 dest, float atm, KeepNugget? kn, bool destroyAtEnd, bool aboveHigher)
    {
        nugget = nug;
        trans = nug.trans;
        if (parent != null)
            trans.SetParent(parent);
        nug.collected = false;
        keep = kn;
        destroy = destroyAtEnd;
        p1 = trans.position;
        p2 = dest;
        time = atm;
        var baseHeight = aboveHigher ? MathF.Max(p1.Y, p2.Y) : p1.Y;
        top = new Vector3((p1.X + p2.X) / 2, baseHeight + arcHeight, (p1.Z + p2.Z) / 2);
    }

    /// <summary>Moves the nugget along its arc; answers true once it has landed and been kept or destroyed.</summary>
    public bool Animate(float deltaTime)
    {
        tm = MathF.Min(tm + deltaTime, time);
        var e = time > 0 ? Math.Clamp(tm / time, 0, 1) : 1;
        // The curve's end in floats lies a hair off the mark; a landing is on it.
        trans.position = e >= 1 ? p2 : Vector3.Lerp(Vector3.Lerp(p1, top, e), Vector3.Lerp(top, p2, e), e);
        if (tm < time)
            return false;
        var kept = keep?.Invoke(nugget) ?? !destroy;
        if (!kept)
            nugget.Destroy();
        return true;
    }

    public void Cancel() => nugget.Destroy();
}
