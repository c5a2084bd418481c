using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Marks a point of a worker's way in a tile template.</summary>
public sealed class WayPoint : Behaviour
{
}
