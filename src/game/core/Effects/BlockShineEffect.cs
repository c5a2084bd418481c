using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A sparkle over a block of a special layer: it plays once and goes back to its pool.</summary>
public sealed class BlockShineEffect : PoolItem
{
    public const float shineAltitude = 1f;

    public float lifeTime = 1f;
    public ParticleSystem? particles;
    /// <summary>How many sparkles one shine throws.</summary>
    public int burst = 10;
    public Transform trans = null!;

    protected override void Awake() => trans = transform;

    public void Play(Vector3 pos)
    {
        trans.position = pos + Vector3.UnitY * shineAltitude;
        particles?.Emit(burst);
        Invoke(switchOff ??= SwitchOff, lifeTime);
    }

    // Made once: a pooled effect is switched on again and again.
    private Action? switchOff;

    private void SwitchOff() => gameObject.SetActive(false);
}
