using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Dust in the colour of the layer that was dug.</summary>
public sealed class VolatileColoredParticles : Volatile
{
    /// <summary>Takes the start colour of the dust and plays it.</summary>
    public Action<Color>? particles;
    public Color startColor = Color.white;

    public void Place(Vector3 pos, Color colour)
    {
        transform.position = pos;
        startColor = colour;
        particles?.Invoke(colour);
    }
}
