using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A catching surface: every loose ball that falls onto it goes back to the pool.</summary>
public sealed class NuggetLimit : Behaviour
{
    protected override void OnCollisionEnter(Collision collision)
    {
        // A ball in a basket, on a pile or on its way to one is carried, not lost: only a loose ball is taken back.
        if (collision.gameObject.GetComponentInParent<Nugget>() is { collected: false, unit: null, body.isKinematic: false } nugget)
            nugget.Destroy();
    }
}
