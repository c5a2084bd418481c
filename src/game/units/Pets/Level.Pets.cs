namespace Paydirt.Game;

public sealed partial class Level
{
    /// <summary>Every active pet, as one text for analytics.</summary>
    public string GetPetsID() => "";

    public bool HasPets => ownedPets > 0;

    public void PetBoost() { }

    public void CreatePets() { }

    public void RebuildLockedPets(int[]? entries) { }

    public int[] LockedPetEntries() => [];
}
