using System.Collections;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A marked place on the ground that plays a video while the player stands on it. Two locations first show a
/// button panel and play only from its button; the others play as soon as the player steps on. With no video ready
/// the spot shows its loading mark and waits, for as long as the player stays.
/// </summary>
public sealed class GroundAdTrigger : Behaviour
{
    public const string scooterLocation = "scooter";
    public const string sellStonesLocation = "sellStonesx10";
    public const float panelTime = 0.2f;
    public const float vanishTime = 0.2f;
    public const float grownScale = 0.99f;

    public GameObject? timerContainer;
    public Image? timer;
    public GameObject? loading;
    public GroundAdManager? adManager;
    public string rvLocation = "";
    public RewardResult? success;
    public GameObject? showRVUI;
    public GameObject? closeUI;
    public GameObject? ball;
    /// <summary>The panel's button; it waits greyed while the loading mark shows.</summary>
    public Button? playButton;
    public bool timerShown;
    public bool waiting;

    private Collider? col;
    private Collider? starter;
    private Routine? wait;
    private readonly object timerTween = new();

    /// <summary>The spot shows a button panel before its video.</summary>
    public bool hasPanel => rvLocation is scooterLocation or sellStonesLocation;

    public void Initailize(RewardResult reward)
    {
        col = GetComponent<Collider>();
        success = reward;
        timerContainer?.SetActive(false);
        loading?.SetActive(false);
        if (showRVUI != null)
        {
            showRVUI.transform.localScale = Vector3.Zero;
            showRVUI.SetActive(false);
        }
    }

    /// <summary>Switches the spot's object on or off.</summary>
    public void Show(bool on) => gameObject.SetActive(on);

    protected override void OnTriggerEnter(Collider other)
    {
        if (timerShown)
            return;
        // A spot still growing in, as a site that appears where the player stands sweeps it over the player, starts
        // nothing: only a step onto the grown spot counts.
        if (transform.lossyScale.X < grownScale)
            return;
        if (adManager != null && !adManager.IsAvailable(other))
            return;
        if (!IsPlayerBody(other))
            return;
        if (adManager != null && adManager.HasContract(other))
            return;
        starter = other;
        Timer();
    }

    // Workers and carts carry the player's tag too; a spot is the player's alone, so a worker or a cart passing by
    // neither starts an offer nor takes away the one the player stands on.
    internal static bool IsPlayerBody(Collider body) =>
        body.gameObject.CompareTag("Player") && body.GetComponentInParent<PlayerController>() != null;

    /// <summary>The fill ring runs, at once in practice, and the spot then offers its video.</summary>
    public void Timer()
    {
        timerShown = true;
        if (timer != null)
            timer.fillAmount = 0;
        timerContainer?.SetActive(true);
        Tween.Kill(timerTween);
        Tween.Float(timerTween, 0, 1, 0, f =>
        {
            if (timer != null)
                timer.fillAmount = f;
        }).OnComplete(ShowAd);
    }

    public void ShowAd()
    {
        if (!timerShown)
            return;
        timerContainer?.SetActive(false);
        if (hasPanel && showRVUI != null)
        {
            if (!showRVUI.activeSelf)
            {
                showRVUI.SetActive(true);
                showRVUI.transform.localScale = Vector3.Zero;
            }
            Tween.Kill(showRVUI.transform);
            showRVUI.transform.TweenLocalScale(1f, panelTime).SetEase(Ease.OutQuad);
            closeUI?.SetActive(false);
        }
        var ready = RewardedAds.isAdReady;
        if (playButton != null)
            playButton.interactable = ready;
        if (!ready)
        {
            loading?.SetActive(true);
            ball?.SetActive(false);
            WaitForAd();
        }
        else if (!hasPanel)
            RewardedAds.Video(Rewarded, rvLocation);
    }

    /// <summary>Checks once a frame, while the player stays, whether a video has become ready.</summary>
    public void WaitForAd()
    {
        StopRoutine(wait);
        wait = StartRoutine(Waiting());
    }

    private IEnumerator Waiting()
    {
        waiting = true;
        while (waiting)
        {
            if (RewardedAds.isAdReady)
            {
                waiting = false;
                loading?.SetActive(false);
                ball?.SetActive(true);
                ShowAd();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The panel's button.</summary>
    public void PlayRv()
    {
        if (!timerShown || waiting)
            return;
        RewardedAds.Video(Rewarded, rvLocation);
        if (showRVUI != null)
        {
            Tween.Kill(showRVUI.transform);
            showRVUI.SetActive(false);
        }
        closeUI?.SetActive(true);
        ball?.SetActive(true);
    }

    private void Rewarded(bool watched) => success?.Invoke(watched);

    protected override void OnTriggerExit(Collider other)
    {
        if (!timerShown || (starter != null && other != starter))
            return;
        starter = null;
        timerShown = false;
        waiting = false;
        StopRoutine(wait);
        wait = null;
        Tween.Kill(timerTween);
        Tween.Kill(transform);
        loading?.SetActive(false);
        ball?.SetActive(true);
        timerContainer?.SetActive(false);
        if (hasPanel && showRVUI is { activeSelf: true } panel)
        {
            Tween.Kill(panel.transform);
            panel.transform.TweenLocalScale(0f, panelTime).SetEase(Ease.InQuad).OnComplete(() =>
            {
                closeUI?.SetActive(true);
                panel.SetActive(false);
            });
        }
    }

    /// <summary>The spot shrinks away and switches off.</summary>
    public void Vanish()
    {
        timerShown = false;
        starter = null;
        waiting = false;
        if (col != null)
            col.enabled = false;
        Tween.Kill(transform);
        transform.TweenLocalScale(0f, vanishTime).SetEase(Ease.InQuad).OnComplete(Disable);
    }

    public void Disable() => gameObject.SetActive(false);

    public void Restore()
    {
        gameObject.SetActive(true);
        if (col != null)
            col.enabled = true;
        transform.localScale = Vector3.One;
    }
}
