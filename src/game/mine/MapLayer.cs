using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>One of a hole's recycled block layers.</summary>
public sealed class MapLayer : Behaviour
{
    public Color color = Color.white;
    public bool isSpecial;
}
