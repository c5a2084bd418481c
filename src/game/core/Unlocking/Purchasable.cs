using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The price sign on the ground in front of something bought piece by piece. Each time the player steps on, it
/// takes what the wallet holds up to the debt and counts the price down; once the debt is 0 it saves, reports the
/// unlock, shows what was bought, shrinks away and runs its owner's unlock action, once.
/// </summary>
public partial class Purchasable : Behaviour
{
    public const float updateTime = 1.0f;
    public const float shrinkTime = 0.2f;

    public Canvas? canvas;
    public Transform? scalable;
    public Label? price;
    public Image? progress;
    public Label? lockDescription;
    public GameObject? priceContainer;
    public GameObject? lockContainer;
    public Collider? trigger;

    public float coinsBefore;
    /// <summary>The pad's own object.</summary>
    public GameObject obj => gameObject;
    public UnlockableItemInfo? item;
    /// <summary>The debt has reached 0: later entries are ignored.</summary>
    public bool unlocked;
    // The unlock has been carried out; a second count-down that ends afterwards must not repeat it.
    private bool paidOut;

    /// <summary>What the label says and how full the bar is.</summary>
    public string priceText { get; private set; } = "";
    public float fill { get; private set; }
    public string lockText { get; private set; } = "";

    public void Initialize(UnlockableItemInfo? record)
    {
        if (record == null)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        item = record;
        paidOut = false;
        gameObject.SetActive(record.available);
        if (canvas != null)
        {
            canvas.worldCamera = gv.coreOrNull?.mainCamera;
            canvas.enabled = true;
        }
        SetPrice(record.debt);
        SetFill(record.progress);
    }

    public void Show(bool show) => gameObject.SetActive(show);

    public void InitializePayed(float debt) => SetPrice(debt);

    public void Lock(string text)
    {
        if (trigger != null)
            trigger.enabled = false;
        SetLock(text);
        priceContainer?.SetActive(false);
        lockContainer?.SetActive(true);
    }

    public virtual bool Unlock()
    {
        if (trigger != null)
            trigger.enabled = true;
        priceContainer?.SetActive(true);
        lockContainer?.SetActive(false);
        return true;
    }

    public virtual void Destroy() => GameObject.Destroy(gameObject);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<PlayerController>() != null)
            PlayerEntered();
    }

    /// <summary>One payment for one step onto the pad.</summary>
    public void PlayerEntered()
    {
        if (unlocked || item == null)
            return;
        if (item.rvLocation.Length > 0)
        {
            RewardedAds.Video(VideoReward, item.rvLocation);
            return;
        }

        var level = World.level;
        coinsBefore = level.earnedCoins;
        float debtBefore = item.debt;
        float taken = level.SpendCoins(debtBefore);
        if (taken == 0 && debtBefore != 0)
            return;

        float progressBefore = item.progress;
        item.pay?.Invoke(taken);
        item.Pay(taken);
        float debtAfter = item.debt;
        if (debtAfter == 0)
            unlocked = true;
        float progressAfter = item.progress;

        Tween.Float(this, 0, 1, updateTime, t =>
        {
            SetPrice(MathF.Truncate(debtBefore + t * (debtAfter - debtBefore)));
            SetFill(progressBefore + t * (progressAfter - progressBefore));
        }).OnComplete(Paid);
    }

    private void Paid()
    {
        GameData.Save();
        if (item == null || item.debt != 0 || paidOut)
            return;
        paidOut = true;
        if (item.eventDescription.Length > 0)
            Core.UnlockedShop(coinsBefore, item.eventDescription, item.cost, World.level.playerTile?.sequence ?? 0);
        item.content?.SetActive(true);
        enabled = false;
        var shrinking = scalable ?? transform;
        shrinking.TweenLocalScale(0f, shrinkTime).SetEase(Ease.InOutBack).OnComplete(Destroy);
        item.unlocked?.Invoke();
        World.level.player?.CoinsUpdated();
    }

    public void VideoReward(bool success)
    {
        if (!success || item == null)
            return;
        unlocked = true;
        item.cost = 0;
        item.payed = 0;
        Tween.Float(this, 0, 1, updateTime, t => SetFill(Math.Clamp(t, 0f, 1f))).OnComplete(Paid);
    }

    protected void SetPrice(float debt)
    {
        priceText = Util.CompactAmount(debt);
        if (price != null)
            price.text = priceText;
    }

    protected void SetFill(float amount)
    {
        fill = amount;
        if (progress != null)
            progress.fillAmount = amount;
    }

    protected void SetLock(string text)
    {
        lockText = text;
        if (lockDescription != null)
            lockDescription.text = text;
    }
}
