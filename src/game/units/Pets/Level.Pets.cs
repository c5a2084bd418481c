using Paydirt.Platform;

namespace Paydirt.Game;

// The level's pets: which owned pet sits in which of the three slots, the chain they follow the player in, the
// slots' unlocking, and the sale boost the pets give together.
public sealed partial class Level
{
    public const int petSlotCount = 3;

    /// <summary>Pets owned for tiles not bought yet.</summary>
    public readonly List<PetTag> lockedPetsOwned = [];
    public VariableBoolSO usePetFocus => flags.usePetFocus;

    public bool HasPets
    {
        get
        {
            foreach (var t in tiles)
                if (t.hasPets)
                    return true;
            return ownedLockedPets > 0;
        }
    }

    public static int Split32Int(int val, out int high)
    {
        high = val >> 16;
        return val & 0xFFFF;
    }

    public static int Merge32Int(int high, int low) => low | high << 16;

    /// <summary>The pet index in a slot, with its tile id; tile 0 for an empty slot.</summary>
    public int SelectedPet(int slot, out int tile)
    {
        var v = petSelected[slot];
        if (v <= 0xFFFF)
        {
            tile = 0;
            return 0;
        }
        return Split32Int(v, out tile);
    }

    public static Pet? FindActivePet(int slot)
    {
        foreach (var p in pets)
            if (p.Alive() && p.Is(slot))
                return p;
        return null;
    }

    /// <summary>The template of pet <paramref name="index"/> of a tile's egg.</summary>
    public static PetTemplate? TilePet(MapTile tile, int index) =>
        tile.egg is { } e && index >= 0 && index < e.petList.Length ? e.petList[index] : null;

    /// <summary>Builds the pet of a slot behind <paramref name="lead"/>; gives what the next slot follows.</summary>
    public Transform InstantiatePet(int slot, Transform lead, bool starting)
    {
        var v = petSelected[slot];
        if (v <= 0xFFFF)
            return lead;
        var index = Split32Int(v, out var tileId);
        PetTemplate? template;
        float multiplier;
        if (FindTile(tileId) is { } tile)
        {
            template = TilePet(tile, index);
            multiplier = tile.eggMultiplier;
        }
        else
        {
            var locked = lockedPetsOwned.Find(t => t.tile == tileId && t.index == index);
            template = locked?.template;
            multiplier = locked?.multiplier ?? 1;
        }
        if (template == null)
            return lead;
        var pet = template.Instantiate(transform);
        pet.boost = RoundedBoost(template.boost, multiplier);
        var made = pet.Initialize(slot, lead, starting, player.speed);
        pet.SetID("tile:" + tileId + " index:" + index);
        pets.Add(pet);
        petCount += 1;
        return made;
    }

    /// <summary>A pet's boost on its tile, to one decimal, halves to the even tenth.</summary>
    public static float RoundedBoost(float boost, float multiplier) =>
        (float)(Math.Round((double)boost * multiplier * 10, MidpointRounding.ToEven) / 10);

    /// <summary>Builds the equipped pets in a chain behind the player.</summary>
    public void CreatePets()
    {
        Transform lead = player.transform;
        for (var k = 0; k < petSlotCount; k++)
            lead = InstantiatePet(k, lead, true);
    }

    /// <summary>Puts pet <paramref name="index"/> of the tile with id <paramref name="tile"/> into a slot; tile 0 empties it.</summary>
    public void PetSelected(int slot, int tile, int index)
    {
        if (FindActivePet(slot) is { } old)
        {
            old.Destroy();
            pets.Remove(old);
            petCount -= 1;
        }
        petSelected[slot] = 0;
        Transform lead = player.transform;
        for (var k = slot - 1; k >= 0; k--)
        {
            if (FindActivePet(k) is { } below)
            {
                lead = below.lead;
                break;
            }
        }
        if (tile > 0)
        {
            petSelected[slot] = Merge32Int(tile, index);
            lead = InstantiatePet(slot, lead, false);
        }
        for (var k = slot + 1; k < petSlotCount; k++)
        {
            if (FindActivePet(k) is { } above)
            {
                above.ChangeLeader(lead);
                break;
            }
        }
        PetBoost();
    }

    /// <summary>The sale boost of the pets out: one plus what each adds.</summary>
    public float PetBoost()
    {
        var boost = 1f;
        foreach (var p in pets)
            if (p.Alive())
                boost += p.boost - 1;
        UnitController.SetValueBoost(boost);
        return boost;
    }

    /// <summary>Every tile's owned pets in row order, then the pets owned for tiles not yet bought.</summary>
    public List<PetTag> GetOwendPets()
    {
        var list = new List<PetTag>();
        foreach (var tile in tiles)
            list.AddRange(tile.GetOwnedPets());
        list.AddRange(lockedPetsOwned);
        foreach (var t in list)
            t.selected = IsSelected(t.tile, t.index);
        return list;
    }

    bool IsSelected(int tile, int index)
    {
        var v = Merge32Int(tile, index);
        foreach (var s in petSelected)
            if (s == v)
                return true;
        return false;
    }

    /// <summary>Every pet of the player's tile becomes owned.</summary>
    public void GetAllPets() => playerTile?.GetAllPets();

    /// <summary>A pet was hatched; the very first one goes straight into the first slot unless the window shows it.</summary>
    public void PetBought(int tile, int index)
    {
        ownedPets += 1;
        if (ownedPets == 1 && !usePetFocus.value)
            PetSelected(0, tile, index);
    }

    /// <summary>A tile was bought: its pets owned ahead of time leave the locked list; gives their indices.</summary>
    public List<int> UnlockOwnedPets(int tile)
    {
        var found = new List<int>();
        for (var i = lockedPetsOwned.Count - 1; i >= 0; i--)
        {
            if (lockedPetsOwned[i].tile != tile)
                continue;
            found.Add(lockedPetsOwned[i].index);
            lockedPetsOwned.RemoveAt(i);
        }
        ownedLockedPets = lockedPetsOwned.Count;
        return found;
    }

    public int PetUnlockDebt(int slot) => petUnlockPrice[slot] - petUnlockPayed[slot];

    /// <summary>Opens a slot when the coins cover what it still costs.</summary>
    public bool CanUnlockPetSlot(int slot)
    {
        var debt = PetUnlockDebt(slot);
        if (earnedCoins < debt)
            return false;
        if (debt > 0)
        {
            SpendCoins(debt);
            petUnlockPayed[slot] += debt;
        }
        return true;
    }

    public static void SetPetsSpeed(float speed)
    {
        foreach (var p in pets)
            if (p.Alive())
                p.SetSpeed(speed);
    }

    public void BeginTeleportPets()
    {
        foreach (var p in pets)
            if (p.Alive())
                p.BeginTeleport();
        if (gv.coreOrNull?.mainUI is { } hud)
        {
            hud.EnablePetButton(false);
            hud.EnableShopButton(false);
        }
    }

    public void EndTeleportPets()
    {
        foreach (var p in pets)
            if (p.Alive())
                p.EndTeleport();
        if (gv.coreOrNull?.mainUI is { } hud)
        {
            hud.EnablePetButton(HasPets);
            hud.EnableShopButton(true);
        }
    }

    public static void PetsFall(float y)
    {
        foreach (var p in pets)
            if (p.Alive())
                p.Fall(y);
    }

    /// <summary>A new record of pet <paramref name="index"/> of the egg of the tile with 1-based id <paramref name="tile"/>.</summary>
    public PetTag GetPetInfo(int tile, int index)
    {
        var egg = eggBoostModel.GetEgg(tile - 1, out var mul, out var loop);
        var template = egg != null && index >= 0 && index < egg.petList.Length ? egg.petList[index] : null;
        return new PetTag
        {
            template = template,
            kind = template?.petKind ?? PetKind.Undefined,
            tile = tile,
            index = index,
            loop = loop,
            multiplier = mul,
        };
    }

    /// <summary>Every active pet, as one text for analytics.</summary>
    public string GetPetsID()
    {
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < pets.Count; i++)
            text.Append(i).Append(":[").Append(pets[i].petId).Append("]  ");
        return text.ToString();
    }

    /// <summary>Takes up the saved pets owned for tiles not bought yet.</summary>
    public void RebuildLockedPets(int[]? entries)
    {
        lockedPetsOwned.Clear();
        foreach (var e in entries ?? [])
        {
            var tag = GetPetInfo(DataFile.PetTile(e), DataFile.PetIndex(e));
            if (tag.template != null)
                lockedPetsOwned.Add(tag);
        }
        ownedLockedPets = lockedPetsOwned.Count;
    }

    public int[]? LockedPetEntries() =>
        lockedPetsOwned.Count == 0 ? null : [.. lockedPetsOwned.Select(t => DataFile.PetEntry(t.tile, t.index))];
}
