using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The rest offer at the home house: a speed boost for the rest icon's time, claimed at once or tripled in length by a
/// video. The claim button shows only after a short wait.
/// </summary>
public sealed class RestBoost : PopupWindow
{
    public float delayButtonShow = 2.5f;
    public int videoBoost = 3;
    public float boostSpeed = 0.3f;
    public required Transform clamButton;
    public required VideoRewardButton videoReward;
    private bool granted;

    public void Initialize()
    {
        videoReward.Initialize(VideoReward);
        clamButton.localScale = Vector3.Zero;
        Invoke(ShowClaim, delayButtonShow);
        Show(false);
    }

    public void ShowClaim() => clamButton.TweenLocalScale(1f, scaleTime).SetEase(Ease.OutQuad);

    /// <summary>The claim button: the plain boost.</summary>
    public void BasicReward() => Grant(1);

    /// <summary>A video watched to the end makes the boost last three times as long; any other end gives the plain one.</summary>
    public void VideoReward(bool success) => Grant(success ? videoBoost : 1);

    private void Grant(int boost)
    {
        if (granted)
            return;
        granted = true;
        (player.Alive() ? player : World.levelOrNull?.player)?.RestBoost(boostSpeed, boost);
        Hide();
    }
}

/// <summary>The rest place of the home house: the player who walks in without a rest boost running is offered one.</summary>
public sealed class RestTrigger : Behaviour
{
    public Template<RestBoost>? popup;
    public bool showing;

    /// <summary>Told when the player comes in for a rest: the house counts as visited.</summary>
    public Action? visited;

    protected override void OnTriggerEnter(Collider other)
    {
        if (showing || popup == null || !other.gameObject.CompareTag("Player"))
            return;
        var player = other.GetComponentInParent<PlayerController>();
        if (player == null || !player.needToRest)
            return;
        showing = true;
        visited?.Invoke();
        player.CoinsUpdated();
        player.InjectPopup(popup, ShowRestBoost, true, MainUI.current.trans);
    }

    protected override void OnTriggerExit(Collider other) => showing = false;

    public void ShowRestBoost(GameObject go) => go.GetComponent<RestBoost>()?.Initialize();
}
