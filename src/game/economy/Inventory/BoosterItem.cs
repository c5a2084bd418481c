/*
 * Draws one booster slot from two sources: the stored entry in InventoryData and the running state
 * of the matching timer icon. Init paints the empty, stocked and permanent views, while Activate
 * and SetTime paint the running one. The use button spends a stored booster and a video spends
 * none, but both start the effect through UseBooster, which subclasses override for boosters that
 * start differently. When the icon stops, Ended repaints the slot from the stored data after a
 * short delay.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A booster slot of the in-game panel: empty (a video or the add button), stocked (its count and the use button),
/// running (the progress of its timer icon) or owned for good.
/// </summary>
public class BoosterItem : Behaviour
{
    public const float endDelay = 0.2f;

    public BoosterType _boosterType;
    public TimerIcon? _timerIcon;
    public GameObject? forever;
    public GameObject? progressBg;
    public Image? progress;
    public Label? countText;
    public Button? addButton;
    public Button? useButton;
    public VideoRewardButton? rvButton;
    /// <summary>
    /// Lets an empty slot offer the video button; the add button is shown there either way.
    /// </summary>
    public bool canRvUse;
    public BoosterItemData? itemData;

    private bool started;

    protected override void Start()
    {
        addButton?.onClick.AddListener(() => MainUI.current.ShowInventoryPopup(true, "+Button"));
        useButton?.onClick.AddListener(UseButtonCallBack);
        _timerIcon ??= IconOf(_boosterType);
        itemData = InventoryData.Instance.boostersData.GetBooster(_boosterType);
        Init();
        rvButton?.Initialize(RvCallBack);
        if (_timerIcon != null)
        {
            _timerIcon.activated += Activate;
            _timerIcon.processAction += SetTime;
        }
        InventoryData.Instance.updateBoosterCallBack += Init;
        started = true;
        // The icon may have started before this slot subscribed. Init leaves a running slot
        // unpainted, so the running view is set here.
        if (_timerIcon?.state == TimerState.Active && itemData is { isForever: false })
            Activate(true);
    }

    protected override void OnDestroy()
    {
        // Before Start has finished there are no subscriptions to undo.
        if (!started)
            return;
        if (_timerIcon != null)
        {
            _timerIcon.activated -= Activate;
            _timerIcon.processAction -= SetTime;
        }
        InventoryData.Instance.updateBoosterCallBack -= Init;
    }

    /// <summary>The player's icon for a stored booster's type.</summary>
    public static TimerIcon? IconOf(BoosterType type)
    {
        var hud = MainUI.current;
        // An unlisted type gives null. Such a slot still shows its stock but gets no running view
        // from an icon.
        return type switch
        {
            BoosterType.CAPACITY => hud.unlimited,
            BoosterType.SPEED => hud.doubleSpeed,
            BoosterType.SCOOTER => hud.scooter,
            BoosterType.MAGNET => hud.magnet,
            BoosterType.BALLSCLONER => hud.ballsCloner,
            BoosterType.INSTANTCASH => hud.instantCash,
            BoosterType.GIANT => hud.giantMode,
            BoosterType.SUPERSHOVEL => hud.superShovel,
            _ => null,
        };
    }

    public void Init()
    {
        itemData = InventoryData.Instance.boostersData.GetBooster(_boosterType);
        var isForever = itemData?.isForever ?? false;
        // Stock changes are announced while a booster runs too, and repainting then would cover
        // the progress with the count and buttons. A booster owned for good is repainted even so.
        if (_timerIcon?.state == TimerState.Active && !isForever)
            return;
        progressBg?.SetActive(false);
        forever?.SetActive(false);
        rvButton?.gameObject.SetActive(false);
        countText?.gameObject.SetActive(false);
        useButton?.gameObject.SetActive(false);
        addButton?.gameObject.SetActive(!isForever);
        if (isForever)
        {
            forever?.SetActive(true);
            return;
        }
        var count = itemData?.count ?? 0;
        if (count <= 0)
        {
            if (canRvUse)
                rvButton?.gameObject.SetActive(true);
            return;
        }
        if (countText != null)
        {
            countText.gameObject.SetActive(true);
            countText.text = "X" + count;
        }
        useButton?.gameObject.SetActive(true);
    }

    public void Activate(bool on)
    {
        if (on)
        {
            progressBg?.SetActive(true);
            rvButton?.gameObject.SetActive(false);
            countText?.gameObject.SetActive(false);
            addButton?.gameObject.SetActive(false);
            useButton?.gameObject.SetActive(false);
            return;
        }
        // Init returns early if the icon is active when the delay ends, so a booster restarted
        // within 0.2 seconds keeps its running view.
        Invoke(Ended, endDelay);
    }

    private void Ended()
    {
        Init();
        EndTime();
    }

    public void SetTime(float value)
    {
        if (progress != null)
            progress.fillAmount = 1 - value;
    }

    public void UseButtonCallBack()
    {
        // This rejects a missing entry, an empty one and one owned for good, so the count is not
        // spent in those cases.
        if (itemData is not { CanCountUse: true })
            return;
        // Spending comes first. It announces the change, so Init repaints the slot while the icon
        // is still idle, and the activation then covers that view. The event sent below therefore
        // reports the count after use: 2 when 3 were stored.
        InventoryData.Instance.UpdateBooster(_boosterType, -1);
        UseBooster();
        Core.SendBoosterActivatedEvent(_timerIcon?.boosterActivated ?? "", "Consume", "In-Game Inventory", InventoryData.Instance.GetEventData([]));
    }

    public void RvCallBack(bool success)
    {
        if (!success)
            return;
        UseBooster();
        Core.SendBoosterActivatedEvent(_timerIcon?.boosterActivated ?? "", "RV", "In-Game Inventory", InventoryData.Instance.GetEventData([]));
    }

    /// <summary>Grants the booster as if its icon's own video had rewarded.</summary>
    public virtual void UseBooster() => _timerIcon?.GetReward();

    /// <summary>
    /// Runs after Init has repainted the slot, so an override can adjust the finished view.
    /// </summary>
    public virtual void EndTime() { }
}

/// <summary>The magnet slot: the magnet icon runs and the player takes the magnet.</summary>
public sealed class MagnetBoosterItem : BoosterItem
{
    public override void UseBooster()
    {
        _timerIcon?.Enable(true);
        World.levelOrNull?.player?.UseMagnet();
        // Sets the running view directly instead of relying on the icon's activated callback.
        Activate(true);
    }
}

/// <summary>The scooter slot: the scooter of the player's tile comes to the player.</summary>
public sealed class ScooterBoosterItem : BoosterItem
{
    public override void UseBooster() => ScooterContainer.Nearest(World.levelOrNull?.player)?.UseScooter();
}
