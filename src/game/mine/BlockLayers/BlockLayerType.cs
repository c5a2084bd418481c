namespace Paydirt.Game;

/// <summary>What a layer of a hole is made of; gem and gold layers need help to dig.</summary>
public enum BlockLayerType
{
    None = 0,
    Normal = 1,
    Gem = 2,
    Gold = 3,
}
