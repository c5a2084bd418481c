using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A pet's template together with what the windows and the sorting read from it without building it: its name,
/// rarity and boost. Every pet built from it carries the same values.
/// </summary>
public sealed class PetTemplate(string petName, PetKind petKind, float boost, Func<Transform?, Pet> build, Action? prepare = null)
{
    public readonly string petName = petName;
    public readonly PetKind petKind = petKind;
    public readonly float boost = boost;
    readonly Template<Pet> template = new(petName, build);

    /// <summary>
    /// Builds ahead what every pet of this template shares (its model), so that the first one shown in a window
    /// costs no more than the next.
    /// </summary>
    public void Prepare() => prepare?.Invoke();

    public Pet Instantiate(Transform? parent = null)
    {
        var pet = template.Instantiate(parent);
        pet.petName = petName;
        pet.petKind = petKind;
        pet.boost = boost;
        return pet;
    }
}
