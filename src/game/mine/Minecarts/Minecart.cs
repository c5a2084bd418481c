namespace Paydirt.Game;

/// <summary>A pooled cart that carries a tile's balls to the first tile's stall.</summary>
public sealed class Minecart : PoolItem
{
    public void Move(float dt) { }
}
