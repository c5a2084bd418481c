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

    /// <summary>The bought pets of this tile's egg, in egg order; none while nothing was bought here.</summary>
    /// <summary>The pet at <paramref name="index"/> of the tile's egg, and the multiplier its sales carry.</summary>
    public PetTemplate? GetPet(int index, out float multiplier)
    {
        multiplier = eggMultiplier;
        return egg != null && index >= 0 && index < egg.petList.Length ? egg.petList[index] : null;
    }

    public List<PetTag> GetOwnedPets() => Pets(owned: true, _ => true);

    /// <summary>The rare pets of this tile's egg that are still to be hatched.</summary>
    public List<PetTag> NotOwnedRarePets() => Pets(owned: false, kind => kind == PetKind.Rare);

    private List<PetTag> Pets(bool owned, Func<PetKind, bool> kinds)
    {
        var list = new List<PetTag>();
        if (petsBought == null || egg == null)
            return list;
        for (var i = 0; i < petsBought.Length && i < egg.petList.Length; i++)
        {
            var template = egg.petList[i];
            if (petsBought[i] != owned || !kinds(template.petKind))
                continue;
            list.Add(new PetTag
            {
                template = template,
                kind = template.petKind,
                tile = id,
                index = i,
                loop = eggLoop,
                multiplier = eggMultiplier,
            });
        }
        return list;
    }
}
