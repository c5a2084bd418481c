using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The illustrated guide to gem and gold block layers: three once-only pages (why a worker stops, what it does
/// asleep, how it gets through) and the two tips that follow a jackhammer won by video.
/// </summary>
public sealed class BlockLayerTutorialPopup : PopupWindow
{
    public const string idleAdsId = "BlockLayerTutorialPopup";

    public Action? OnPopupClose;
    public required GameObject Tutorial1;
    public required GameObject Tutorial2;
    public required GameObject Tutorial3;
    public required GameObject BuyGem4;
    public required GameObject BuyGold5;
    public required Button closeButton;
    public required Label title1;
    public required Label title2;
    public int _guide;

    protected override void Awake()
    {
        closeButton.onClick.AddListener(Close);
        World.levelOrNull?.DisableIdleAds(idleAdsId);
    }

    protected override void OnDisable() => World.levelOrNull?.EnableIdleAds(idleAdsId);

    public void Init(int guide, BlockLayerType type)
    {
        _guide = guide;
        Tutorial1.SetActive(guide == 1);
        Tutorial2.SetActive(guide == 2);
        Tutorial3.SetActive(guide == 3);
        BuyGem4.SetActive(guide == 4);
        BuyGold5.SetActive(guide == 5);
        SetTitle(type);
    }

    /// <summary>Both titles read "… FOUND!" with the layer's name.</summary>
    public void SetTitle(BlockLayerType type)
    {
        var name = LocalizationManager.GetLocalizedValue(type.EventTypeName());
        var text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetLocalizedValue("{0} found!"), name)
            .ToUpperInvariant();
        title1.text = text;
        title2.text = text;
    }

    /// <summary>Closes the guide and gives back the freeze the HUD took when it showed it, once.</summary>
    public void Close()
    {
        if (closing)
            return;
        Hide();
        MainUI.currentOrNull?.WindowClosed();
    }

    public override void Destroyed()
    {
        base.Destroyed();
        if (_guide == 2)
            Prefs.SetInt(BlockLayerNotifManager.tutorial2FinishedKey, 1);
        if (_guide is 1 or 2)
            OnPopupClose?.Invoke();
    }
}
