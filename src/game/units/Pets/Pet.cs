using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A pet that follows the player and raises every sale.</summary>
public sealed class Pet : Behaviour
{
    public void Follow(float dt) { }
}
