using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A treasure buried below the floor: it is reached after its number of layers.</summary>
public sealed class DigTreasure : Behaviour
{
    public int layers = 5;
    public string description = "";
}
