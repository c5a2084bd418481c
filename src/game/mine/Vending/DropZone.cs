/*
 * Starts and stops the handover of balls to a NuggetConsumer as units walk in and out of a
 * trigger. Initailize has to supply the consumer first, since entering does nothing while it is
 * null. On entry the unit itself carries out the drop through DropNuggets, and its result picks
 * between the cheer and burst or a spoken refusal. Leaving ends the drop, and Vanish retires the
 * spot.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The spot before a monument or a home-area building where units drop their balls into its sink.</summary>
public sealed class DropZone : Behaviour
{
    private const string cheer = "Cheer";
    private const string advertLocation = "postMonumentStones";
    private const float vanishTime = 0.2f;

    public float nuggetsPerSecond = 10f;
    public float deliverTime = 1f;
    public string wrongBalls = "i don't need this kind of balls!";
    /// <summary>Plays the burst of a drop.</summary>
    public Action? particles;
    public Animator? vendorMan;
    public SpeechBubble? speechBubble;
    public Label? monumentText;
    public NuggetConsumer? consumer;
    public Action? notify;
    public required Collider zone;

    public void Initailize(NuggetConsumer vm, Action? notf)
    {
        consumer = vm;
        notify = notf;
        // The field starts out as the lookup key and is replaced here by its translation. This
        // stays above the null check because a spot without a label can still speak.
        wrongBalls = LocalizationManager.GetLocalizedValue("i don't need this kind of balls!");
        if (monumentText == null)
            return;
        switch (LocalizationManager.Instance?.Language)
        {
            case LocalizationLanguageEnum.Chinese_Simplified or LocalizationLanguageEnum.Chinese_Traditional:
                monumentText.margins = new System.Numerics.Vector4(0, 5, 20, 0);
                monumentText.maxSize = 50;
                break;
            case LocalizationLanguageEnum.Japanese:
                monumentText.wrap = false;
                break;
            case LocalizationLanguageEnum.Turkish:
                monumentText.maxSize = 55;
                monumentText.margins = new System.Numerics.Vector4(0, 0, 30, 0);
                break;
        }
    }

    public void Enable(bool enabled) => zone.enabled = enabled;

    public void Vanish()
    {
        // The collider goes off before the shrink, so no unit starts a drop during the 0.2 seconds
        // until the object is destroyed.
        Enable(false);
        transform.TweenLocalScale(0, vanishTime).SetEase(Ease.InQuad).OnComplete(() => GameObject.Destroy(gameObject));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || consumer == null || consumer.missing <= 0)
            return;
        if (other.GetComponentInParent<UnitController>() is not { } unit)
            return;
        if (unit.DropNuggets(consumer, nuggetsPerSecond, deliverTime, notify, advertLocation, null))
        {
            if (unit is PlayerController)
                vendorMan?.SetTrigger(cheer);
            // The burst depends on the unit's own effects flag, not on whether it is the player.
            if (unit.effects)
                particles?.Invoke();
        }
        else if (unit.hasNuggets)
            speechBubble?.Say(wrongBalls);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Unlike entry, this ignores the consumer, so a unit is still stopped when missing has
        // reached 0 meanwhile.
        if (other.CompareTag("Player") && other.GetComponentInParent<UnitController>() is { } unit)
            unit.StopSelling();
    }
}
