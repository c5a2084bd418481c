using System.Numerics;

namespace Paydirt.Platform;

public enum ParticleShape
{
    /// <summary>Out of a ball of <see cref="ParticleSystem.shapeRadius"/>, in every direction.</summary>
    Sphere,
    /// <summary>Along the object's +z, spread by <see cref="ParticleSystem.coneAngle"/>, from a disc of <see cref="ParticleSystem.shapeRadius"/>.</summary>
    Cone,
}

public enum ParticleSpace
{
    /// <summary>Particles stay where they were emitted when the object moves.</summary>
    World,
    /// <summary>Particles move with the object.</summary>
    Local,
}

/// <summary>One live particle; in world or object space as its system says.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;
    public Color color;
    public float spin;
    public float angle;
}

/// <summary>
/// Bursts and streams of short-lived particles, simulated on the CPU so that headless runs see them too. Draws from
/// the run's cosmetic random source, never the gameplay one. The pool is sized once: emitting into a full pool
/// drops the new particles, and no frame allocates.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    protected internal override void OnEnable() => gameObject.run.particleSystems.Add(this);

    protected internal override void OnDisable() => gameObject.run.particleSystems.Remove(this);

    private Particle[] pool = [];
    private float emitDebt;

    public int maxParticles = 200;
    /// <summary>Particles a second while playing.</summary>
    public float rate;
    public bool playing = true;
    public (float min, float max) lifetime = (0.6f, 1f);
    public (float min, float max) startSpeed = (2f, 4f);
    public (float min, float max) startSize = (0.1f, 0.2f);
    public (float min, float max) startSpin = (0f, 0f);
    public Color startColorA = Color.white;
    public Color startColorB = Color.white;
    /// <summary>Multiplies the size at the end of life; linear from 1 at birth.</summary>
    public float endSize = 1f;
    /// <summary>Multiplies the colour at the end of life; linear from white at birth.</summary>
    public Color endTint = Color.white;
    /// <summary>Multiples of the standard gravity (9.81 downwards).</summary>
    public float gravity;
    /// <summary>Fraction of speed lost each second.</summary>
    public float drag;
    public ParticleShape shape = ParticleShape.Cone;
    public float coneAngle = 25f;
    public float shapeRadius;
    public ParticleSpace space = ParticleSpace.World;
    /// <summary>Drawn for each particle, lit; null draws a camera-facing soft quad.</summary>
    public Mesh? mesh;
    public Material? material;

    public int particleCount { get; private set; }

    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> particles => pool.AsSpan(0, particleCount);

    public void Play() => playing = true;

    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear)
            Clear();
    }

    public void Clear()
    {
        particleCount = 0;
        emitDebt = 0;
    }

    /// <summary>Emits a burst now.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        var rng = gameObject.run.cosmeticRandom;
        var rotation = transform.rotation;
        var origin = transform.position;
        for (var i = 0; i < count && particleCount < pool.Length; i++)
        {
            var (offset, direction) = SampleShape(rng);
            ref var p = ref pool[particleCount++];
            if (space == ParticleSpace.World)
            {
                offset = origin + Vector3.Transform(offset, rotation);
                direction = Vector3.Transform(direction, rotation);
            }
            p.position = offset;
            p.velocity = direction * rng.Range(startSpeed.min, startSpeed.max);
            p.age = 0;
            p.lifetime = MathF.Max(1e-3f, rng.Range(lifetime.min, lifetime.max));
            p.size = rng.Range(startSize.min, startSize.max);
            p.color = Color.Lerp(startColorA, startColorB, rng.value);
            p.spin = rng.Range(startSpin.min, startSpin.max);
            p.angle = rng.Range(0f, 360f);
        }
    }

    /// <summary>The particle's size now, after its size over life.</summary>
    public float SizeOf(in Particle p) => p.size * (1f + (endSize - 1f) * (p.age / p.lifetime));

    /// <summary>The particle's colour now, after its colour over life.</summary>
    public Color ColorOf(in Particle p) => p.color * Color.Lerp(Color.white, endTint, p.age / p.lifetime);

    /// <summary>Where a particle stands in the world.</summary>
    public Vector3 WorldPosition(in Particle p) => space == ParticleSpace.World ? p.position : transform.TransformPoint(p.position);

    protected internal override void Update() => Simulate(Time.deltaTime);

    /// <summary>Moves the system on by the given seconds: ages, moves and retires particles, and emits at its rate.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0)
            return;
        EnsurePool();
        var fall = new Vector3(0, -9.81f * gravity * dt, 0);
        var keep = MathF.Max(0f, 1f - drag * dt);
        var w = 0;
        for (var r = 0; r < particleCount; r++)
        {
            ref var p = ref pool[r];
            p.age += dt;
            if (p.age >= p.lifetime)
                continue;
            p.velocity = (p.velocity + fall) * keep;
            p.position += p.velocity * dt;
            p.angle += p.spin * dt;
            if (w != r)
                pool[w] = p;
            w++;
        }
        particleCount = w;
        if (playing && rate > 0)
        {
            emitDebt += rate * dt;
            var n = (int)emitDebt;
            emitDebt -= n;
            if (n > 0)
                Emit(n);
        }
    }

    private void EnsurePool()
    {
        var size = Math.Max(0, maxParticles);
        if (pool.Length == size)
            return;
        var next = new Particle[size];
        particleCount = Math.Min(particleCount, size);
        Array.Copy(pool, next, particleCount);
        pool = next;
    }

    private (Vector3 offset, Vector3 direction) SampleShape(Rng rng)
    {
        if (shape == ParticleShape.Sphere)
        {
            var d = rng.onUnitSphere;
            return (d * (shapeRadius * rng.value), d);
        }
        var disc = rng.insideUnitCircle * shapeRadius;
        var spread = MathF.Tan(Math.Clamp(coneAngle, 0f, 89f) * Rotations.Deg2Rad);
        var tilt = rng.insideUnitCircle * spread;
        return (new Vector3(disc.X, disc.Y, 0), Vector3.Normalize(new Vector3(tilt.X, tilt.Y, 1)));
    }
}
