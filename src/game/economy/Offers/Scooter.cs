using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The scooter model: its exhaust and the probe that tells when it rolls over a pit.</summary>
public sealed class Scooter : Behaviour
{
    public ParticleSystem? smoke;
    public Transform? groundDetector;

    public void EnableSmoke(bool on)
    {
        if (smoke == null)
            return;
        if (on)
            smoke.Play();
        else
            smoke.Stop();
    }

    /// <summary>Straight down from the probe, the first land met is the pit's.</summary>
    public bool IsEnteringPit()
    {
        var from = (groundDetector ?? transform).position;
        return Physics.Raycast(from, -Vector3.UnitY, out var hit, float.PositiveInfinity, World.landMask)
            && hit.collider.gameObject.layer == World.layerDestroyable;
    }
}
