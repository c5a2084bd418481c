using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The bursts round the player: gold sparkles at a level-up, green ones at an upgrade.</summary>
public static class DiggerSparks
{
    private static readonly Material glow = new() { name = "digger sparks", shading = Shading.Unlit, blending = Blending.Additive, depthWrite = false };

    public static ParticleSystem LevelUp(Transform parent) =>
        Burst(parent, "LevelUpSparks", Color.Hex("FFE27A"), Color.Hex("FFB638"));

    public static ParticleSystem Upgrade(Transform parent) =>
        Burst(parent, "UpgradeSparks", Color.Hex("B6F56A"), Color.Hex("5AD2FF"));

    // A still burst: it plays only when the player asks it for a number of sparks.
    private static ParticleSystem Burst(Transform parent, string name, Color a, Color b)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(0, 0.9f, 0);
        return go.Add(new ParticleSystem
        {
            rate = 0,
            lifetime = (0.6f, 1.1f),
            startSpeed = (1.5f, 3.5f),
            startSize = (0.08f, 0.16f),
            startColorA = a,
            startColorB = b,
            endSize = 0.3f,
            endTint = Color.white.WithAlpha(0),
            shape = ParticleShape.Sphere,
            shapeRadius = 0.4f,
            gravity = 2f,
            drag = 1f,
            material = glow,
        });
    }
}
