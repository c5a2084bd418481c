/*
 * Shows stored boosters and pets as two panels, with one active at a time. Init reports the
 * opening and picks the first panel; the Show methods then switch between them. While the window
 * lives, a callback on the shared InventoryData keeps the empty-boosters tip current.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The inventory window: a tab of stored boosters and a tab of pets.</summary>
public sealed class InventoryScreen : Behaviour
{
    public GameObject? boosterPanel;
    public GameObject? petPanel;
    public GameObject? noBoosterTip;
    public SelectPets? pets;
    public bool isBooster;
    public string source = "";
    /// <summary>
    /// Set once Start has added the handler, so a window destroyed before Start ran skips the
    /// removal.
    /// </summary>
    private bool subscribed;

    protected override void Start()
    {
        InventoryData.Instance.updateBoosterCallBack += UpdateTip;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            InventoryData.Instance.updateBoosterCallBack -= UpdateTip;
    }

    public void Init(bool isBooster, string source)
    {
        this.isBooster = isBooster;
        // Kept because ClosePopup sends the same source with the closing event.
        this.source = source;
        Core.SendEvent("inventoryScreenOpen", InventoryData.Instance.GetEventData([new("source", source)]));
        if (isBooster)
            ShowBoosterPanel();
        else
            ShowPetPanel();
    }

    public void ShowBoosterPanel()
    {
        boosterPanel?.SetActive(true);
        petPanel?.SetActive(false);
        UpdateTip();
    }

    public void ShowPetPanel()
    {
        boosterPanel?.SetActive(false);
        petPanel?.SetActive(true);
        var content = petPanel?.transform.Find("Background/Content");
        // Initialize runs only while Content has no children, so returning to a populated tab does
        // not call it again; a missing Content also skips it.
        if (content != null && content.childCount == 0)
            pets?.Initialize();
    }

    /// <summary>The tip shows exactly while no booster is owned.</summary>
    public void UpdateTip() => noBoosterTip?.SetActive(!InventoryData.Instance.boostersData.have);

    public void ClosePopup()
    {
        Core.SendEvent("inventoryScreenClosed", InventoryData.Instance.GetEventData([new("source", source)]));
        MainUI.current.WindowClosed();
        GameObject.Destroy(gameObject);
    }
}
