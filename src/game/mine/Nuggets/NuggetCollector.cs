using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The sphere round a unit that picks up loose nuggets.</summary>
public sealed class NuggetCollector : Behaviour
{
    public float baseRadius = 0.7f;
    public float extraRadius = 0.01f;
    public required SphereCollider trigger;
    public required UnitController unit;

    /// <summary>Each pick-up level widens the reach by a hundredth.</summary>
    public void SetRadius(int level) => trigger.radius = baseRadius * (1 + level / 100f);

    public void Enable(bool enabled) => trigger.enabled = enabled;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<Nugget>() is not { } nugget || !nugget.collectable)
            return;
        if (unit.CanCollectNugget() || nugget.hasShell)
            nugget.Collected(unit, false);
    }
}
