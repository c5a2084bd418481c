using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Dust in the colour of the layer that was dug.</summary>
public sealed class VolatileColoredParticles : Volatile
{
    public ParticleSystem? particles;
    /// <summary>How many puffs one break throws.</summary>
    public int burst = 12;

    public void Place(Vector3 pos, Color colour)
    {
        transform.position = pos;
        if (particles == null)
            return;
        particles.startColorA = colour;
        particles.startColorB = colour;
        particles.Emit(burst);
    }
}
