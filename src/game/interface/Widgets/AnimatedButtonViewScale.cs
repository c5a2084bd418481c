using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>Makes a button breathe: its scale swells and settles for as long as it lives.</summary>
public sealed class AnimatedButtonViewScale : Behaviour
{
    public float _frequency = 5f;
    public float _magnitude = 0.15f;

    public Transform _transformCached = null!;
    public Vector3 oldSize;
    public float tim;

    protected override void Awake()
    {
        _transformCached = transform;
        oldSize = _transformCached.localScale;
    }

    protected override void Update()
    {
        tim += Time.deltaTime;
        _transformCached.localScale = oldSize * (1 + MathF.Abs(_magnitude * MathF.Sin(tim * _frequency)));
    }
}
