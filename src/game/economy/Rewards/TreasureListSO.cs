namespace Paydirt.Game;

/// <summary>The cyclic list of treasures; its cursor is saved with the level.</summary>
public sealed class TreasureListSO
{
    public int current;

    public void Initialize(int index) => current = index;
}
