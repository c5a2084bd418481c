using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The sphere round a unit that picks up loose nuggets.</summary>
public sealed class NuggetCollector : Behaviour
{
    private const int mostInReach = 32;

    public float baseRadius = 0.7f;
    public float extraRadius = 0.01f;
    public required SphereCollider trigger;
    public required UnitController unit;

    private readonly Collider[] inReach = new Collider[mostInReach];

    /// <summary>Each pick-up level widens the reach by a hundredth.</summary>
    public void SetRadius(int level) => trigger.radius = baseRadius * (1 + level / 100f);

    public void Enable(bool enabled) => trigger.enabled = enabled;

    // Asked every step rather than only as a nugget comes into reach: a ball at rest raises no trigger event, and
    // one that becomes collectable while it already lies within reach would otherwise wait until the unit walked
    // away and back.
    protected override void FixedUpdate()
    {
        if (!trigger.isActiveAndEnabled)
            return;
        var t = trigger.transform;
        var centre = t.TransformPoint(trigger.center);
        var radius = trigger.radius * MathF.Abs(t.lossyScale.X);
        var count = Physics.OverlapSphereNonAlloc(centre, radius, inReach, 1 << World.layerNuggets);
        for (var i = 0; i < count; i++)
        {
            if (inReach[i].GetComponentInParent<Nugget>() is { collectable: true } nugget && (unit.CanCollectNugget() || nugget.hasShell))
                nugget.Collected(unit, false);
            inReach[i] = null!;
        }
    }
}
