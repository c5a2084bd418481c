/*
 * Offers the climb to units that touch its triggers. Initialize measures the ground height and the
 * exit distance that each offer passes on, so it must run before a unit arrives. SetBottom lowers
 * the foot's trigger with the floor, and Vanish shrinks the ladder away before it runs the
 * caller's callback.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The hole's way in and out from the start. Its foot follows the floor down; units decide how to climb.</summary>
public sealed class Ladder : Behaviour
{
    private const float vanishTime = 0.2f;
    /// <summary>
    /// Puts the trigger's centre 0.6 above the floor: y = -10 gives -9.4.
    /// </summary>
    private const float triggerLift = 0.3f + 0.3f;

    public float scaleTime = vanishTime;
    public required Transform topDetector;
    public required Transform bottomDetector;
    public required BoxCollider bottomTrigger;

    public float floorLevel { get; private set; }
    public float exitDistance { get; private set; }
    public float positionX => transform.localPosition.X;

    public void Initialize()
    {
        // Without a hit below the top detector, floorLevel keeps its starting 0.
        if (Physics.Raycast(topDetector.position, -Vector3.UnitY, out var hit, float.PositiveInfinity))
            floorLevel = hit.point.Y;
        exitDistance = Vector3.Distance(bottomDetector.position, topDetector.position);
    }

    public void Enable() => gameObject.SetActive(true);

    /// <summary>Moves the foot's trigger to the floor at height <paramref name="y"/>.</summary>
    public void SetBottom(float y) => bottomTrigger.center = new Vector3(0, y + triggerLift, 0);

    public void Vanish(Action finish)
    {
        // Off before the shrinking starts, so that no unit is offered a ladder that is going away.
        foreach (var c in gameObject.GetComponentsInChildren<Collider>(true))
            c.enabled = false;
        transform.TweenLocalScale(0, vanishTime).SetEase(Ease.InQuad).OnComplete(finish);
    }

    public void Destroy() => GameObject.Destroy(gameObject);

    protected override void OnTriggerEnter(Collider other) => Offer(other);

    protected override void OnTriggerStay(Collider other) => Offer(other);

    private void Offer(Collider other)
    {
        if (other.CompareTag("Player") && other.GetComponentInParent<UnitController>() is { } unit)
            unit.Ladder(floorLevel, bottomDetector, exitDistance);
    }
}
