using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A set of debris pieces thrown when a block breaks.</summary>
public sealed class Fragments : PoolItemFixed
{
    public void Place(Vector3 pos, MapLayer layer, Vector3 explosionCentre, float force, float radius) => transform.position = pos;
}
