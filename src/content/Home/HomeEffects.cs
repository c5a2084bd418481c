using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>Bursts of the home area: coins at a sale, confetti when a house part or the whole house is done.</summary>
internal static class HomeEffects
{
    public static ParticleSystem Burst(Transform parent, Vector3 at, Color a, Color b, float radius = 0.4f)
    {
        var go = new GameObject("Burst", parent);
        go.transform.localPosition = at;
        return go.Add(new ParticleSystem
        {
            playing = false,
            maxParticles = 120,
            lifetime = (0.6f, 1.2f),
            startSpeed = (2f, 4.5f),
            startSize = (0.08f, 0.16f),
            endSize = 0.4f,
            startColorA = a,
            startColorB = b,
            gravity = 0.8f,
            shape = ParticleShape.Sphere,
            shapeRadius = radius,
        });
    }
}
