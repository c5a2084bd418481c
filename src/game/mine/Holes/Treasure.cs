using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A treasure buried below the floor: it is reached after its number of layers.</summary>
public sealed class Treasure : Behaviour
{
    public int layers = 5;
    /// <summary>The treasure's English name, shown in its popup.</summary>
    public string description = "";
    private Transform? trans;

    /// <summary>Takes its place in the hole as it is buried.</summary>
    public void Intialize(Vector3 position)
    {
        trans = transform;
        Place(position);
    }

    /// <summary>Moves to its height in the hole, relative to the hole's layers.</summary>
    public void Place(Vector3 position) => (trans ?? transform).localPosition = position;
}
