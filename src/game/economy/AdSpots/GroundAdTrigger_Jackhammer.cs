/*
 * Carries an offer from the player's step onto the spot through to the callback that grants the
 * tool. Entering passes the manager's and the player checks, then EnableRvPanel listens for video
 * readiness, sets the buttons, opens the panels and hides the bubble; leaving reverses this. A
 * panel button leads to PlayRv, which reaches OnSuccess directly on the tile with sequence 0 and
 * otherwise after a watched video. Initailize has to come first: with no tile no panel opens, and
 * with no callback a success goes unreported.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The jackhammer vendor's spot: stepping on it opens an offer panel for each jackhammer the tile still lacks.
/// On the first tile both are free; elsewhere each costs a video, and its button waits with a loading mark until
/// one is ready.
/// </summary>
public sealed class GroundAdTrigger_Jackhammer : Behaviour
{
    public const string gemLocation = "gemsJackHammerRV";
    public const string goldLocation = "goldJackHammerRV";
    public const float panelTime = 0.2f;
    public const float bubbleTime = 0.3f;

    public GroundAdManager? adManager;
    public GameObject? gemRvUi;
    public GameObject? goldRvUi;
    public Button? gemButtonEnable;
    public Button? goldButtonEnable;
    public GameObject? gemLoading;
    public GameObject? goldLoading;
    public GameObject? gemFree;
    public GameObject? goldFree;
    public GameObject? bubble;
    public Action<bool, BlockLayerType>? success;
    public MapTile? mapTile;
    public string rvLocation = "";
    /// <summary>
    /// True while the bubble is growing, so that a second ShowBubble does not restart the
    /// animation.
    /// </summary>
    public bool playShow;
    /// <summary>
    /// Keeps the ready handler attached at most once, however often the panels are opened before
    /// the player leaves.
    /// </summary>
    private bool subscribed;

    public void Initailize(Action<bool, BlockLayerType> callback, MapTile tile)
    {
        success = callback;
        mapTile = tile;
        foreach (var panel in new[] { gemRvUi, goldRvUi })
            if (panel != null)
            {
                panel.transform.localScale = Vector3.Zero;
                panel.SetActive(false);
            }
        playShow = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // IsAvailable runs before the player check, so any effect it has also happens for bodies
        // that the next check turns away.
        if (adManager != null && !adManager.IsAvailable(other))
            return;
        if (!GroundAdTrigger.IsPlayerBody(other))
            return;
        if (adManager != null && adManager.HasContract(other))
            return;
        EnableRvPanel();
        other.GetComponentInParent<PlayerController>()?.StopGuideJackhammerDestination();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Only the player stepping off closes the panels; a worker walking past leaves them open.
        if (!GroundAdTrigger.IsPlayerBody(other))
            return;
        Unsubscribe();
        DisableRvPanel();
        ShowBubble();
    }

    /// <summary>
    /// A spot switched off under the player may get no exit call, so the handler is released here
    /// too. A second release does nothing.
    /// </summary>
    protected override void OnDisable() => Unsubscribe();

    public void EnableRvPanel()
    {
        if (!subscribed)
        {
            subscribed = true;
            AdvertService.RewardedReady += Ready;
        }
        // The event tells only of later changes, so the present state is read once before the
        // panels open.
        SetButtonEnable(RewardedAds.isAdReady);
        if (mapTile != null && !mapTile.ownGoldJackhammer && goldRvUi != null)
            ControlRVPanel(goldRvUi, true);
        if (mapTile != null && !mapTile.ownGemJackhammer && gemRvUi != null)
            ControlRVPanel(gemRvUi, true);
        HideBubble();
    }

    public void DisableRvPanel()
    {
        if (gemRvUi != null)
            ControlRVPanel(gemRvUi, false);
        if (goldRvUi != null)
            ControlRVPanel(goldRvUi, false);
    }

    private void Unsubscribe()
    {
        if (!subscribed)
            return;
        subscribed = false;
        AdvertService.RewardedReady -= Ready;
    }

    /// <summary>
    /// Readiness is read again when the event arrives rather than taken from the event itself.
    /// </summary>
    private void Ready() => HandleRvReady(RewardedAds.isAdReady);

    public void HandleRvReady(bool ready) => SetButtonEnable(ready);

    /// <summary>The first tile gives both away; elsewhere the buttons follow whether a video is ready.</summary>
    public void SetButtonEnable(bool ready)
    {
        // False when there is no tile. With sequence 0 and no video ready, the buttons work and
        // the loading marks are hidden; with sequence 1 and no video, the buttons are greyed and
        // the marks show.
        var free = mapTile is { sequence: 0 };
        gemFree?.SetActive(free);
        goldFree?.SetActive(free);
        var usable = free || ready;
        if (gemButtonEnable != null)
            gemButtonEnable.interactable = usable;
        if (goldButtonEnable != null)
            goldButtonEnable.interactable = usable;
        gemLoading?.SetActive(!usable);
        goldLoading?.SetActive(!usable);
    }

    public void ControlRVPanel(GameObject panel, bool on)
    {
        // A closing tween still under way would switch the panel off when it ended, even if the
        // panel had just been opened again.
        Tween.Kill(panel.transform);
        if (on)
        {
            panel.SetActive(true);
            panel.transform.localScale = Vector3.Zero;
            panel.transform.TweenLocalScale(1f, panelTime).SetEase(Ease.OutQuad);
        }
        else if (panel.activeSelf)
            panel.transform.TweenLocalScale(0f, panelTime).SetEase(Ease.InQuad).OnComplete(() => panel.SetActive(false));
    }

    public void PlayRvGem() => PlayRv(BlockLayerType.Gem);

    public void PlayRvGold() => PlayRv(BlockLayerType.Gold);

    /// <summary>
    /// A video that is not watched to success changes nothing here: the panel stays open and the
    /// player can press again.
    /// </summary>
    public void PlayRv(BlockLayerType type)
    {
        if (mapTile is { sequence: 0 })
        {
            OnSuccess(type);
            return;
        }
        rvLocation = type == BlockLayerType.Gem ? gemLocation : goldLocation;
        RewardedAds.Video(watched =>
        {
            if (watched)
                OnSuccess(type);
        }, rvLocation);
    }

    /// <summary>
    /// The bought tool's panel goes at once, without the closing tween, and the other panel stays.
    /// The panel is dealt with before the callback, which may change the tile and the vendor.
    /// </summary>
    public void OnSuccess(BlockLayerType type)
    {
        var panel = type == BlockLayerType.Gem ? gemRvUi : goldRvUi;
        if (panel != null)
        {
            Tween.Kill(panel.transform);
            panel.SetActive(false);
        }
        success?.Invoke(true, type);
    }

    public void ShowBubble()
    {
        if (playShow || bubble == null)
            return;
        playShow = true;
        Tween.Kill(bubble.transform);
        bubble.SetActive(true);
        bubble.transform.localScale = Vector3.Zero;
        bubble.transform.TweenLocalScale(1f, bubbleTime).OnComplete(() => playShow = false);
    }

    public void HideBubble()
    {
        // Hiding kills the growing tween, whose completion would have cleared this flag; left set,
        // it would block the next ShowBubble.
        playShow = false;
        if (bubble == null)
            return;
        Tween.Kill(bubble.transform);
        // The shrink starts from full size, even if the bubble had only partly grown.
        bubble.transform.localScale = Vector3.One;
        bubble.transform.TweenLocalScale(0f, bubbleTime).OnComplete(() => bubble.SetActive(false));
    }
}
