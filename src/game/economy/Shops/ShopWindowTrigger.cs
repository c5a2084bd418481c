using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The zone in front of an upgrade shop: once the shop is unlocked and paid, walking in opens its window. Locked or
/// still owed, the shop stands in the disabled material.
/// </summary>
public sealed class ShopWindowTrigger : TriggerReceiver
{
    public const float scaleTime = 0.2f;
    public const float shopPositionOffset = -1.75f;

    public Canvas? canvas;
    public Label? caption;
    public Transform? visualElements;
    public GameObject? infoCanvas;
    public Collider? trigger;
    public PurchasableWithLock? purchasable;
    /// <summary>Instead of a pay pad, a video spot on the ground that unlocks the shop once its video is watched.</summary>
    public GroundAdTrigger? groundAdTrigger;
    public bool allowFreeUpgrades;
    public bool hideStore;
    public bool faceCamera;
    public Transform? focusObject;
    public Material? disabledMaterial;
    public List<MeshRenderer> renderers = [];
    public List<Image> images = [];
    public required Template<PopupWindow> window;
    public VariableBoolSO minecartSystem = new();

    public GameObject obj = null!;
    public Transform trans = null!;
    public Transform? canvasTr;
    public Vector3 canvasScale = Vector3.One;
    public Vector3 focusDistance;
    public PlayerController? player;
    public bool leaving;
    public UnlockableItemInfo? info;
    public readonly List<Material[]> rendMaterials = [];
    public readonly List<Color> imageMaterials = [];
    public int rendCount;
    public int imageCount;
    private bool looksKept;

    /// <summary>Where the onboarding points: the content shown once the shop is paid.</summary>
    public Vector3 targetPoint => infoCanvas != null ? infoCanvas.transform.position : transform.position;

    public void Initialize(string txt, UnlockableItemInfo inf, string lockd)
    {
        obj = gameObject;
        trans = transform;
        if (canvas != null)
        {
            canvas.worldCamera = gv.coreOrNull?.mainCamera;
            canvasTr = canvas.transform;
            canvasScale = canvasTr.localScale;
        }
        if (caption != null)
            caption.text = txt;
        info = inf;
        SetStatus();
        if (focusObject != null)
            focusDistance = focusObject.localPosition;
        WirePad(inf, lockd);
    }

    // With a pad, the zone opens only once the pad reports the shop paid and unlocked; with a video spot instead,
    // once its video is watched; with neither, at once.
    private void WirePad(UnlockableItemInfo inf, string lockd)
    {
        if (purchasable == null)
        {
            if (groundAdTrigger != null)
            {
                groundAdTrigger.Initailize(VideoReward);
                SetGroundAd();
            }
            else
                SetTrigger(true);
            return;
        }
        inf.available = true;
        inf.unlocked = Unlocked;
        SetTrigger(purchasable.Initialize(inf, infoCanvas, lockd));
    }

    public void ResetPurchasable(UnlockableItemInfo inf, string lockd)
    {
        info = inf;
        SetStatus();
        if (purchasable != null)
            WirePad(inf, lockd);
        else if (groundAdTrigger != null)
            SetGroundAd();
    }

    /// <summary>A locked shop offers its video spot and stays shut; an unlocked one puts the spot away and opens.</summary>
    public void SetGroundAd()
    {
        if (groundAdTrigger == null)
            return;
        var locked = info == null || info.locked;
        if (locked)
            groundAdTrigger.Restore();
        else
            groundAdTrigger.Show(false);
        canvas?.gameObject.SetActive(!locked);
        SetTrigger(!locked);
    }

    /// <summary>The ground video was watched: the shop unlocks and its sign grows back in.</summary>
    public void VideoReward(bool success)
    {
        if (!success)
            return;
        if (canvasTr != null)
            canvasTr.localScale = Vector3.Zero;
        info?.notify?.Invoke();
        Unlocked();
        groundAdTrigger?.Vanish();
        canvasTr?.TweenLocalScale(canvasScale, scaleTime).SetEase(Ease.OutBack);
    }

    private void SetTrigger(bool on)
    {
        if (trigger != null)
            trigger.enabled = on;
    }

    // The shop's own looks, taken once before the disabled material first covers them. A travelling set moves and
    // unlocks a shop that may not have been set up for a tile yet, so whichever comes first takes them.
    private void KeepLooks()
    {
        if (looksKept)
            return;
        looksKept = true;
        foreach (var r in renderers)
            rendMaterials.Add(r.materials.ToArray());
        foreach (var i in images)
            imageMaterials.Add(i.color);
        rendCount = renderers.Count;
        imageCount = images.Count;
    }

    public void SetStatus()
    {
        KeepLooks();
        var disabled = info == null || info.locked || info.debt > 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (disabled && disabledMaterial != null)
                renderers[i].materials = [.. Enumerable.Repeat(disabledMaterial, Math.Max(1, rendMaterials[i].Length))];
            else if (i < rendMaterials.Count)
                renderers[i].materials = rendMaterials[i];
        }
        for (var i = 0; i < images.Count; i++)
            images[i].color = disabled && disabledMaterial != null ? disabledMaterial.color : imageMaterials[i];
    }

    public override void Trigger(Collider other)
    {
        if (leaving || other.GetComponentInParent<PlayerController>() is not { } p)
            return;
        player = p;
        OpenWindow(true);
    }

    public void OpenWindow(bool success)
    {
        if (!success || player == null)
            return;
        player.FingerLifted();
        player.InjectPopup(window, ShowWindow, false, null);
        if (hideStore && visualElements != null)
            visualElements.TweenLocalScale(0, scaleTime).SetEase(Ease.InQuad);
        if (faceCamera)
            player.FaceCamera();
    }

    public void ShowWindow(GameObject go)
    {
        if (focusObject != null && player != null)
            focusObject.position = player.transform.TransformPoint(focusDistance);
        go.GetComponentInChildren<UpgradeShop>()?.Initialize(focusObject, this, allowFreeUpgrades);
    }

    /// <summary>The window closed: the stall comes back.</summary>
    public void Restore()
    {
        if (hideStore && visualElements != null)
            visualElements.TweenLocalScale(1, scaleTime).SetEase(Ease.InOutBack);
    }

    public void Return()
    {
        SetTrigger(true);
        if (visualElements == null)
        {
            leaving = false;
            return;
        }
        visualElements.TweenLocalScale(1, scaleTime).SetEase(Ease.InOutBack).OnComplete(() => leaving = false);
    }

    public void WindowDestroyed() { }

    public void Enable(bool enable) => gameObject.SetActive(enable);

    /// <summary>
    /// Moves the zone onto a shop point. While the minecart kiosk stands on the point too, the other shops stand
    /// aside to make room for it; the kiosk itself takes the point (<paramref name="makeRoom"/> false).
    /// </summary>
    public void TeleportTo(Transform tr, string newName, bool makeRoom = true)
    {
        if (!string.IsNullOrEmpty(newName) && caption != null)
            caption.text = newName;
        transform.SetParent(tr, false);
        transform.localPosition = makeRoom && minecartSystem.value ? new Vector3(shopPositionOffset, 0, 0) : Vector3.Zero;
    }

    public void Unlock()
    {
        if (purchasable != null && purchasable.Unlock())
            SetTrigger(true);
        Unlocked();
    }

    public void Unlocked()
    {
        if (info != null)
        {
            info.locked = false;
            SetTrigger(info.debt <= 0);
        }
        canvas?.gameObject.SetActive(true);
        SetStatus();
    }
}
