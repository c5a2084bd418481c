using System.Numerics;

namespace Paydirt.Game;

/// <summary>A pooled ball, gem, coin, magnet or giant nugget.</summary>
public sealed class Nugget : PoolItem
{
    public float radius = 0.15f;
    public NuggetType type = NuggetType.Ball;
    public int value = 1;

    public bool hasShell => type != NuggetType.Ball;

    public void Place(Vector3 pos, NuggetType kind)
    {
        transform.position = pos;
        type = kind;
    }

    public void Release() { }

    public void LoopColor(float dt) { }
}
