namespace Paydirt.Game;

/// <summary>Chooses the egg of a tile by its place in the row, and how much stronger its pets are there.</summary>
public sealed class EggBoostModelSO
{
    /// <summary>The eggs used while extended pets are off.</summary>
    public const int baseEggs = 8;

    public EggSO[] egg = [];
    public VariableBoolSO useExtendedPets = new();

    public int PetCount() => useExtendedPets.value ? egg.Length : Math.Min(baseEggs, egg.Length);

    /// <summary>
    /// The egg of the tile at 0-based place <paramref name="pit"/>: the list wraps, each wrap counts a loop, and the
    /// multiplier grows by a tenth a tile, measured against the egg's own base.
    /// </summary>
    public EggSO? GetEgg(int pit, out float mul, out int eloop)
    {
        var n = PetCount();
        if (n == 0 || pit < 0)
        {
            mul = 1;
            eloop = 0;
            return null;
        }
        var chosen = egg[pit % n];
        eloop = pit / n;
        mul = (1f + (pit + 1) / 10f) / chosen.boostBase;
        return chosen;
    }

    public (EggSO? egg, float multiplier, int loop) GetEgg(int ix)
    {
        var e = GetEgg(ix, out var mul, out var loop);
        return (e, mul, loop);
    }
}
