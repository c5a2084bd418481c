/*
 * Offers a chest's gems for a rewarded video and removes the chest once they are paid. The
 * player's step into the trigger injects the popup, and ShowTreasureWindow then hands it the
 * reward, the chest model and Claimed as its callback. A successful video makes the popup pay the
 * gems and call Claimed, which marks the chest system as claimed and shrinks the chest away.
 * Closing the window or failing the video leaves the chest in place, so a later step can offer it
 * again.
 */
using System.Globalization;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The home's treasure chest: stepping up to it offers its gems for a video, once.</summary>
public sealed class HomeTileTreasure : Behaviour
{
    public const float shrinkTime = 0.2f;

    public int reward = 50;
    public Template<Transform>? treasure;
    public Template<HomeTileTreasurePopup>? popup;
    public HomeTileSystemChestSO? system;

    public void Initialize(HomeTileSystemChestSO site) => system = site;

    protected override void OnTriggerEnter(Collider other)
    {
        if (popup == null || !other.CompareTag("Player") || other.GetComponentInParent<PlayerController>() is not { } player)
            return;
        // A chest scaled below 0.99 is ignored, so one that is still growing, or shrinking after
        // its claim, opens no window.
        if (transform.lossyScale.X < HomeVideoSpot.grown)
            return;
        player.InjectPopup(popup, ShowTreasureWindow, true, MainUI.current.trans);
    }

    public void ShowTreasureWindow(GameObject go)
    {
        if (treasure != null)
            go.GetComponent<HomeTileTreasurePopup>()?.Initialize(reward, treasure, Claimed);
    }

    public void Claimed()
    {
        if (system != null)
            system.claimed = true;
        // The object must outlive the tween, so it is destroyed from the tween's completion, 0.2
        // seconds later.
        transform.TweenLocalScale(0f, shrinkTime).SetEase(Ease.InQuad).OnComplete(Destroy);
    }

    public void Destroy() => GameObject.Destroy(gameObject);
}

/// <summary>The chest's offer: its gems for a video; closing it leaves the chest where it is.</summary>
public sealed class HomeTileTreasurePopup : PopupWindow
{
    public const string rewardText = "+ <sprite=1> {0}";
    public const float hideDelay = 2.5f;
    public const float turnTime = 0.2f;

    public Label? bigReward;
    public required VideoRewardButton videoReward;
    public GameObject? buttons;
    public required Transform modelContainer;
    public Transform? rotor;
    public float reward;
    public Action? notify;
    public Transform? model;
    public Animator? animator;
    private bool paid;

    public void Initialize(float rwd, Template<Transform> treasureModel, Action? notf)
    {
        reward = rwd;
        notify = notf;
        if (bigReward != null)
            bigReward.text = string.Format(CultureInfo.InvariantCulture, rewardText, (int)rwd);
        videoReward.Initialize(VideoReward);
        model = treasureModel.Instantiate(modelContainer);
        // Passing true includes inactive children, so parts of the model that are switched on
        // later are on the UI layer too.
        foreach (var t in model.gameObject.GetComponentsInChildren<Transform>(true))
            t.gameObject.layer = MainUI.layerUI;
        modelContainer.GetComponent<UiModel>()?.Show(model);
        animator = model.gameObject.GetComponentInChildren<Animator>();
        Show(true);
    }

    public void Close() => Hide();

    public void VideoReward(bool success)
    {
        // A success that arrives after payment takes this branch as well: it closes the window and
        // pays nothing more.
        if (!success || paid)
        {
            Hide();
            return;
        }
        paid = true;
        // The cast drops a fraction just as the label's does, so the sum shown is the sum paid.
        World.level.GetRewardGems((int)reward);
        notify?.Invoke();
        // The chest stops spinning to open towards the player.
        if (rotor?.gameObject.GetComponent<Rotor>() is { } spin)
            spin.enabled = false;
        animator?.SetBool("Open", true);
        buttons?.SetActive(false);
        if (bigReward != null)
        {
            bigReward.transform.localScale = Vector3.Zero;
            bigReward.transform.TweenLocalScale(1f, turnTime).SetEase(Ease.OutBack);
        }
        TurnToCamera();
        Invoke(Hide, hideDelay);
    }

    // The chest turns its front to the camera, about its own up direction.
    private void TurnToCamera()
    {
        var turning = rotor ?? model;
        var cam = gv.coreOrNull?.mainCamera;
        if (turning == null || cam == null)
            return;
        var up = turning.up;
        var forward = cam.transform.forward;
        // Removing the part of the camera's forward that lies along up keeps the chest upright.
        // With up (0, 1, 0) and forward (0, -0.6, 0.8) the dot product is -0.6, which leaves (0,
        // 0, 0.8).
        var flat = forward - Vector3.Dot(forward, up) * up;
        // A camera looking straight along up leaves almost nothing, and normalising a zero vector
        // would give NaN.
        if (flat.LengthSquared() < 1e-8f)
            flat = forward;
        var target = Rotations.LookRotation(Vector3.Normalize(flat), up);
        var from = turning.rotation;
        Tween.Float(turning, 0, 1, turnTime, t => turning.rotation = Quaternion.Slerp(from, target, t)).SetEase(Ease.InOutQuad);
    }
}
