using System.Numerics;

namespace Paydirt.Platform;

/// <summary>The sun: a directional light along its +z, casting soft shadows.</summary>
public sealed class Light : Component
{
    protected internal override void OnEnable() => gameObject.run.lights.Add(this);

    protected internal override void OnDisable() => gameObject.run.lights.Remove(this);

    public Color color = new(1f, 0.95f, 0.85f);
    public float intensity = 1.1f;
    public bool shadows = true;
    public float shadowStrength = 0.6f;
    /// <summary>Half size of the shadowed box around the main camera's focus.</summary>
    public float shadowRange = 14f;

    public Vector3 direction => transform.forward;
}

/// <summary>The run's sky, ambient light and haze.</summary>
public sealed class Atmosphere
{
    public Color skyTop = new(0.36f, 0.62f, 0.94f);
    public Color skyHorizon = new(0.78f, 0.9f, 0.98f);
    public Color ambientSky = new(0.55f, 0.65f, 0.8f);
    public Color ambientGround = new(0.45f, 0.38f, 0.3f);
    public Color rim = new(1f, 0.95f, 0.85f, 0.25f);
    public Color hazeColor = new(0.8f, 0.9f, 0.98f);
    public float hazeStart = 25f;
    public float hazeEnd = 90f;
}
