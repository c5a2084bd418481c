using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The magnet power-up's pull: loose balls inside it fly to its unit while the unit can take them.</summary>
public sealed class Magnet : Behaviour
{
    public PlayerController? player;

    protected override void OnTriggerEnter(Collider other) => Pull(other);

    protected override void OnTriggerStay(Collider other) => Pull(other);

    private void Pull(Collider other)
    {
        if (player is not { } unit || !unit.CanCollectNugget())
            return;
        var nugget = other.GetComponentInParent<Nugget>();
        if (nugget != null && nugget.collectable)
            nugget.Magnetized(unit);
    }
}
