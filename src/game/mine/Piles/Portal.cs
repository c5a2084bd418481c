using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The gate on a deep hole's floor: a unit that walks in sells its tile's balls on the spot. A monument worker
/// first gives the monument what it still lacks.
/// </summary>
public sealed class Portal : Behaviour
{
    private static readonly Vector3 floorOffset = new(1f, 0.3f, 2.5f);

    public float deliverTime = 1f;
    public required Transform root;
    public required Transform targetPoint;
    public required Transform vanishPoint;
    public MapTile? tile;
    public Transform trans = null!;

    public new Vector3 position => targetPoint.position;

    protected override void Awake() => trans = transform;

    public void Enable() => gameObject.SetActive(true);

    /// <summary>Follows the floor: stands on it at the hole's portal place.</summary>
    public void SetBottom(float y) => root.localPosition = floorOffset with { Y = y + floorOffset.Y };

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || tile == null || other.GetComponentInParent<UnitController>() is not { } unit)
            return;
        if (!unit.Portal(trans, unit is PlayerController))
            return;
        var value = tile.nuggetValue;
        if (unit.workOnMonument)
        {
            var needed = tile.MonumentMissingNuggets;
            if (needed > 0 && unit.GetSellableNuggets(needed, value, 1, out _) is { } given)
                tile.MonumentFill(given);
        }
        if (!unit.workOnMonument || unit.hasNuggets)
            unit.SellNuggets(vanishPoint.position, 0, deliverTime, value, false, 1, null);
        if (unit is AIUnit worker && worker.hasNuggets)
            worker.GoBackToWork();
    }
}
