/*
 * Pulse grows the root to 1.1 times its scale and EndPulse brings it back, 0.2 seconds each way.
 * Both aim at multiples of the scale stored in Awake, so quick repeated pulses cannot make the
 * button creep larger.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A button that swells and settles when bought, and sparkles.</summary>
public class EffectUIElement : Behaviour
{
    public const float scaleTime = 0.2f;
    public const float scaleUP = 1.1f;

    public required Transform pulseRoot;
    public ParticleSystem? sparkle;
    public Vector3 originalScale;

    protected override void Awake() => originalScale = pulseRoot.localScale;

    public void Pulse()
    {
        // Stops a pulse still running, so that two tweens do not pull at the same scale.
        Tween.Kill(pulseRoot);
        pulseRoot.TweenLocalScale(originalScale * scaleUP, scaleTime).SetEase(Ease.InOutQuad).OnComplete(EndPulse);
    }

    private void EndPulse() => pulseRoot.TweenLocalScale(originalScale, scaleTime).SetEase(Ease.InOutQuad);

    public void Sparkle() => sparkle?.Play();
}
