using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A catching surface: every ball that falls onto it goes back to the pool.</summary>
public sealed class NuggetLimit : Behaviour
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.GetComponentInParent<Nugget>() is { } nugget)
            nugget.Destroy();
    }
}
