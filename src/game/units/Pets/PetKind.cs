namespace Paydirt.Game;

/// <summary>How rare a pet is; Undefined leaves a card's colour as it is.</summary>
public enum PetKind
{
    Common = 0,
    Rare = 1,
    VeryRare = 2,
    Undefined = 3,
}
