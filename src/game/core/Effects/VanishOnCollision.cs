/*
 * Each enable starts two timers: from 0.1 s on a collision may begin the shrink, and at 0.25 s it
 * begins without one.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A debris piece that shrinks away when it lands, and soon in any case.</summary>
public sealed class VanishOnCollision : Behaviour
{
    public const float activationTime = 0.1f;
    public const float shrinkTime = 0.25f;
    public const float vanishTime = 0.5f;

    public bool active;
    public bool shrinking;

    protected override void OnEnable()
    {
        active = false;
        shrinking = false;
        Invoke(Activate, activationTime);
        Invoke(Shrink, shrinkTime);
    }

    private void Activate() => active = true;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (active)
            Shrink();
    }

    private void Shrink()
    {
        if (shrinking)
            return;
        // Set before the tween so that the later timer or another collision cannot start a second
        // one.
        shrinking = true;
        transform.TweenLocalScale(0f, vanishTime).SetEase(Ease.InOutQuad);
    }
}
