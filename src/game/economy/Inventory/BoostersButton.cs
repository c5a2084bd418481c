using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The HUD button of the booster panel; with the inventory switched off it removes itself.</summary>
public sealed class BoostersButton : Behaviour
{
    public bool State;
    public GameObject? tip;
    public Animator? ani;
    public BoostersControl? control;
    private bool subscribed;

    protected override void Start()
    {
        if (!GameABTest.Inventory)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        tip ??= transform.Find("Image")?.gameObject;
        gameObject.GetComponent<Button>()?.onClick.AddListener(Toggle);
        MainUI.buttonEnable += EnableButton;
        InventoryData.Instance.updateBoosterCallBack += ShowTip;
        subscribed = true;
        State = gameObject.activeSelf;
        ShowTip();
    }

    protected override void OnDestroy()
    {
        if (!subscribed)
            return;
        MainUI.buttonEnable -= EnableButton;
        InventoryData.Instance.updateBoosterCallBack -= ShowTip;
    }

    // The button opens and closes the panel.
    private void Toggle() => control?.SetState(!control.State);

    /// <summary>The tip runs exactly while some stored booster can be used.</summary>
    public void ShowTip()
    {
        var on = InventoryData.Instance.BoosterCanUse();
        tip?.SetActive(on);
        if (ani != null)
            ani.enabled = on;
        if (!on)
            transform.localScale = Vector3.One;
    }

    public void SetState(bool s)
    {
        gameObject.SetActive(s);
        State = s;
    }

    public void EnableButton(bool f) => gameObject.SetActive(f && State);
}

/// <summary>The HUD button of the inventory screen; with the inventory switched off it removes itself.</summary>
public sealed class InventoryButton : Behaviour
{
    private bool subscribed;

    protected override void Start()
    {
        if (!GameABTest.Inventory)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        gameObject.GetComponent<Button>()?.onClick.AddListener(OpenInventory);
        MainUI.buttonEnable += EnableButton;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            MainUI.buttonEnable -= EnableButton;
    }

    public void OpenInventory() => MainUI.current.ShowInventoryPopup(true, "inventory button_boosters");

    public void EnableButton(bool f) => gameObject.SetActive(f);
}
