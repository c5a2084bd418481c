/*
 * Holds two particle templates whose builders make a game object, give it a particle system and
 * wrap that system in the component a caller gets back. Both systems start with playing set to
 * false, so creating an instance shows nothing until something starts it. World receives
 * digParticles and Level receives shine, so a change here reaches them through those fields.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The short-lived effects of a breaking block: dust in the layer's colour, and a sparkle on special layers.</summary>
public static class Effects
{
    private static readonly Color sparkle = Color.Hex("FFF6B0");

    public static readonly Template<VolatileColoredParticles> digParticles = new("DigParticles", parent =>
    {
        var root = new GameObject("DigParticles", parent);
        // No start colour is set here, unlike the sparkles below; the system is handed to
        // VolatileColoredParticles. The end tint has zero alpha, so the dust fades out.
        var dust = root.Add(new ParticleSystem
        {
            playing = false,
            maxParticles = 48,
            lifetime = (0.35f, 0.7f),
            startSpeed = (1.2f, 2.6f),
            startSize = (0.08f, 0.18f),
            endSize = 1.8f,
            endTint = new Color(1, 1, 1, 0),
            gravity = 0.6f,
            drag = 2.5f,
            shape = ParticleShape.Sphere,
            shapeRadius = 0.12f,
        });
        // A quarter turn about X that carries the object's local +Z onto +Y.
        root.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        return root.Add(new VolatileColoredParticles { particles = dust });
    });

    public static readonly Template<BlockShineEffect> shine = new("BlockShine", parent =>
    {
        var root = new GameObject("BlockShine", parent);
        var sparkles = root.Add(new ParticleSystem
        {
            playing = false,
            maxParticles = 24,
            lifetime = (0.4f, 0.8f),
            startSpeed = (0.5f, 1.5f),
            startSize = (0.06f, 0.14f),
            endSize = 0.2f,
            startColorA = sparkle,
            startColorB = Color.white,
            shape = ParticleShape.Sphere,
            shapeRadius = 0.3f,
        });
        return root.Add(new BlockShineEffect { particles = sparkles });
    });
}
