/*
 * Mirrors one booster's stored state on the inventory screen, redrawing whenever InventoryData
 * announces a change. An item with nothing to show deactivates its own object but stays
 * subscribed, so a later gain brings it back.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A booster of the inventory screen: shown with its count, or with its mark when owned for good.</summary>
public sealed class BoosterInventoryItem : Behaviour
{
    public BoosterType boosterType;
    public Label? countText;
    public GameObject? countBg;
    public GameObject? foreverBg;
    public BoosterItemData? itemData;
    private bool subscribed;

    protected override void Awake()
    {
        base.Awake();
        countBg ??= transform.Find("CountBg")?.gameObject;
        foreverBg ??= transform.Find("foreverBg")?.gameObject;
    }

    protected override void Start()
    {
        UpdateData();
        InventoryData.Instance.updateBoosterCallBack += UpdateData;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        // An item destroyed before Start has no subscription to drop, and skipping this avoids
        // loading the inventory just to unsubscribe.
        if (subscribed)
            InventoryData.Instance.updateBoosterCallBack -= UpdateData;
    }

    public void UpdateData()
    {
        itemData = InventoryData.Instance.boostersData.GetBooster(boosterType);
        countBg?.SetActive(false);
        foreverBg?.SetActive(false);
        // Permanent ownership wins over the count: an entry with count 3 that is also owned for
        // good shows just the mark.
        if (itemData is { isForever: true })
        {
            gameObject.SetActive(true);
            foreverBg?.SetActive(true);
            return;
        }
        // A missing entry counts as 0 and hides the item.
        var count = itemData?.count ?? 0;
        if (count <= 0)
        {
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        countBg?.SetActive(true);
        if (countText != null)
            countText.text = "X" + count;
    }
}
