using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A marked spot on the home ground that plays a rewarded video for the player who steps on it, when its owner
/// agrees; while no video is ready it shows its loading mark and plays one as soon as it is. Stepping off and on
/// again asks once more.
/// </summary>
public sealed class HomeVideoSpot : Behaviour
{
    public const float grown = 0.99f;

    public string rvLocation = "";
    /// <summary>Asked first: may this body start the video (the owner may prepare its offer meanwhile).</summary>
    public Func<Collider, bool>? available;
    public RewardResult? reward;
    /// <summary>Shown while no video is ready.</summary>
    public GameObject? loading;
    public bool started;
    /// <summary>Started while no video was ready: it plays once one is, unless the player steps off first.</summary>
    public bool waiting;

    protected override void OnTriggerEnter(Collider other)
    {
        if (started || reward == null || !other.CompareTag("Player") || other.GetComponentInParent<PlayerController>() == null)
            return;
        // A site still growing in sweeps its spot over whoever stands there: only a step onto the grown spot counts.
        if (transform.lossyScale.X < grown)
            return;
        if (available != null && !available(other))
            return;
        started = true;
        if (RewardedAds.showAds && !RewardedAds.isAdReady)
        {
            waiting = true;
            loading?.SetActive(true);
            return;
        }
        Play();
    }

    protected override void Update()
    {
        if (waiting && RewardedAds.isAdReady)
            Play();
    }

    private void Play()
    {
        waiting = false;
        loading?.SetActive(false);
        if (reward != null)
            RewardedAds.Video(reward, rvLocation);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player"))
            return;
        started = false;
        waiting = false;
        loading?.SetActive(false);
    }
}
