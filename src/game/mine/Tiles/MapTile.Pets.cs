namespace Paydirt.Game;

public sealed partial class MapTile
{
    public const int petsPerEgg = 6;

    /// <summary>Marks a pet of this tile's egg as bought; buying the same pet again changes nothing.</summary>
    public void PetBought(int ix)
    {
        petsBought ??= new bool[petsPerEgg];
        if (ix < 0 || ix >= petsBought.Length || petsBought[ix])
            return;
        petsBought[ix] = true;
        petsBoughtCount += 1;
    }

    public void GetAllPets()
    {
        for (var i = 0; i < petsPerEgg; i++)
            PetBought(i);
    }
}
