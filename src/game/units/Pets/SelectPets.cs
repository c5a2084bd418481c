using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The pet selection window.</summary>
public sealed class SelectPets : Behaviour
{
    public void Initialize() { }
}
