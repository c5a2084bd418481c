using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The button that plays a rewarded video: greyed, with a loading mark, until a video is ready. Most stop
/// following readiness once hidden or pressed; those that come and go within their window keep following it.
/// </summary>
public sealed class VideoRewardButton : EffectUIElement
{
    public const float AdCheckTime = 1f;
    public new const float scaleTime = 0.2f;

    public required Button button;
    public required GameObject loading;
    public string rvLocation = "";
    public Label? title;
    public bool noRemoveHandleRvReady;

    public RewardResult? result;
    public bool waiting;
    public Transform trans = null!;
    private bool subscribed;
    // A video asked for and not yet answered: a second tap meanwhile would start a second video and a second reward.
    private bool watching;

    protected override void Awake()
    {
        base.Awake();
        trans = transform;
    }

    public void Initialize(RewardResult cb)
    {
        Subscribe();
        result = cb;
        if (RewardedAds.isAdReady)
        {
            button.interactable = true;
            loading.SetActive(false);
        }
        else
        {
            button.interactable = false;
            loading.SetActive(true);
            waiting = true;
        }
    }

    protected override void OnEnable()
    {
        if (noRemoveHandleRvReady)
            RvReady(RewardedAds.isAdReady);
    }

    protected override void OnDisable()
    {
        waiting = false;
        if (!noRemoveHandleRvReady)
            Unsubscribe();
    }

    protected override void OnDestroy() => Unsubscribe();

    public void WatchVideo()
    {
        if (watching)
            return;
        watching = true;
        Pulse();
        if (!noRemoveHandleRvReady)
            Unsubscribe();
        RewardedAds.Video(Answered, rvLocation);
    }

    private void Answered(bool success)
    {
        watching = false;
        result?.Invoke(success);
    }

    private void RvReady(bool ready)
    {
        button.interactable = ready;
        loading.SetActive(!ready);
    }

    private void Ready() => RvReady(RewardedAds.isAdReady);

    private void Subscribe()
    {
        if (subscribed)
            return;
        subscribed = true;
        AdvertService.RewardedReady += Ready;
    }

    private void Unsubscribe()
    {
        if (!subscribed)
            return;
        subscribed = false;
        AdvertService.RewardedReady -= Ready;
    }
}
