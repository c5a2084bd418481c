namespace Paydirt.Game;

/// <summary>Chooses the egg of a tile by its place in the row.</summary>
public sealed class EggBoostModelSO
{
    public EggSO[] eggs = [];

    public (EggSO? egg, float multiplier, int loop) GetEgg(int ix) =>
        eggs.Length == 0 ? (null, 1f, 0) : (eggs[ix % eggs.Length], 1f, ix / eggs.Length);
}
