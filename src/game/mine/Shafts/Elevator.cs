/*
 * Carries units through the hole's shaft on pooled platforms. Initialize has to run first, since
 * it makes the pool and measures the exit distance. The trigger callbacks then offer the elevator
 * to units, and one that accepts is handed a platform, the speed and the time cap. SetBottom
 * follows the floor down, while Relocate and Move shift the shaft sideways.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The hole's second way out, switched on at depth: it lends each rider a platform from its pool.</summary>
public sealed class Elevator : Behaviour
{
    private const float slideTime = 0.2f;

    public float moveTime = slideTime;
    public float speed = 5f;
    /// <summary>
    /// Caps a ride's time: at speed 5 a distance of 10 takes 2, and everything from 20 on takes 4.
    /// </summary>
    public float maxTime = 4f;
    public required Transform topDetector;
    public required Transform bottomDetector;
    public required Transform bottomPlatform;
    public required BoxCollider bottomTrigger;
    public required Transform platformRoot;
    public required Template<ElevatorPlatform> platformPreab;

    public Transform trans = null!;
    public Pool<ElevatorPlatform> platformPool = null!;

    public float exitDistance { get; private set; }
    public float positionX => transform.position.X;

    public void Initialize()
    {
        trans = transform;
        exitDistance = Vector3.Distance(bottomDetector.position, topDetector.position);
        platformPool = new Pool<ElevatorPlatform>("platform", platformPreab, platformRoot);
    }

    public void Enable() => gameObject.SetActive(true);

    public void SetBottom(float y)
    {
        // Both parts hang on the floor height y, the platform 0.1 below the trigger's centre: for
        // y = -10 the centre lies at -9.8 and the platform at -9.9.
        bottomTrigger.center = new Vector3(0, y - 0.1f + 0.3f, -0.3f);
        bottomPlatform.localPosition = new Vector3(0, y - 0.2f + 0.3f, -0.25f);
    }

    public void Relocate(float x)
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(x, p.Y, p.Z);
    }

    public void Move(float x)
    {
        // Colliders stay off during the slide, so no unit is offered a ride from a moving shaft;
        // the tween's completion turns them back on.
        SetColliders(false);
        var p = transform.localPosition;
        transform.TweenLocalPosition(new Vector3(x, p.Y, p.Z), slideTime).SetEase(Ease.InOutQuad).OnComplete(() => SetColliders(true));
    }

    /// <summary>How long a ride over <paramref name="dist"/> takes: at the ride speed, but never longer than the cap.</summary>
    public float TripTime(float dist) => MathF.Min(dist / speed, maxTime);

    /// <summary>A platform engaged at once, for a worker that wakes in the middle of a ride.</summary>
    public ElevatorPlatform GetPlatform(UnitController unit)
    {
        var platform = platformPool.Retrieve();
        platform.Engage(unit);
        return platform;
    }

    public void ResetPlatforms() => platformPool.Clear();

    protected override void OnTriggerEnter(Collider other) => Offer(other);

    protected override void OnTriggerStay(Collider other) => Offer(other);

    private void Offer(Collider other)
    {
        if (!other.CompareTag("Player") || other.GetComponentInParent<UnitController>() is not { } unit)
            return;
        // Enter and stay both lead here, so a unit that declines is asked again while it stays;
        // asking before Retrieve keeps a refusal from using up a platform.
        if (!unit.Elevator(bottomDetector, this))
            return;
        var platform = platformPool.Retrieve();
        platform.Place(platformRoot.InverseTransformPoint(unit.transform.position));
        unit.AssignElevator(platform, speed, maxTime);
    }

    private void SetColliders(bool on)
    {
        foreach (var c in gameObject.GetComponentsInChildren<Collider>(true))
            c.enabled = on;
    }
}
