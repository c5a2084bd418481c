using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The pet shop's panel about the pet on offer or just hatched: its name, rarity and boost on its rarity's colour,
/// the egg's buy button and the video offer.
/// </summary>
public sealed class ShopEggWindow : Behaviour
{
    public Color commonColor = Color.Hex("9AD46B");
    public Color rareColor = Color.Hex("5FA8F2");
    public Color veryRareColor = Color.Hex("C77DF2");
    public Label? petName;
    public Label? rarity;
    public Label? boost;
    public Image? background;
    public ShopEggButton? eggButton;
    public VideoRewardButton? videoReward;
    /// <summary>The pet vendor window's video reward, which the video button runs.</summary>
    public RewardResult? petWindow;
    public Label? freeOffer;
    public Label? freeOfferShadow;

    public void Initialize(string name, bool active, float val, PetKind kind, float bst, int no)
    {
        var key = name.ToLowerInvariant();
        Log.Info(key);
        var shown = LocalizationManager.GetLocalizedValue(key);
        if (petName != null)
            petName.text = no != 0 ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", shown, no + 1) : shown;
        if (boost != null)
            boost.text = string.Format(CultureInfo.InvariantCulture, "{0:0.0}x<sprite=0>", bst);
        eggButton?.Initialize(active, val);
        gameObject.SetActive(true);
        var (text, colour) = kind switch
        {
            PetKind.Common => ("rarity: common", (Color?)commonColor),
            PetKind.Rare => ("rarity: rare", rareColor),
            PetKind.VeryRare => ("rarity: very rare", veryRareColor),
            _ => (null, null),
        };
        if (text != null && colour is { } c)
        {
            if (rarity != null)
            {
                rarity.text = LocalizationManager.GetLocalizedValue(text);
                rarity.color = c;
            }
            if (background != null)
                background.color = c;
        }
        foreach (var label in new[] { freeOffer, freeOfferShadow })
        {
            if (label != null)
                label.maxSize = 30;
        }
        if (petWindow != null)
            videoReward?.Initialize(petWindow);
    }

    public void Hide() => gameObject.SetActive(false);
}

/// <summary>The egg's buy button with its price; greyed while the egg cannot be bought.</summary>
public sealed class ShopEggButton : Behaviour
{
    public Button? button;
    public Label? price;
    public Image? disableState;

    public void Initialize(bool active, float val)
    {
        if (button != null)
            button.interactable = active;
        if (price != null)
            price.text = Util.CompactAmount(val);
        if (disableState != null)
            disableState.gameObject.SetActive(!active);
    }
}

/// <summary>A pet shown in the shop: its model and its boost on this tile.</summary>
public sealed class ShopPetInfo : Behaviour
{
    public UiModel? model;
    public Label? boost;
    public Pet? go;

    public void Initialize(PetTemplate template, float bst)
    {
        CleanUp();
        go = template.Instantiate(model?.transform ?? transform);
        foreach (var t in go.gameObject.GetComponentsInChildren<Transform>(true))
            t.gameObject.layer = SelectPetInfo.uiLayer;
        model?.Show(go.transform);
        if (boost != null)
            boost.text = string.Format(CultureInfo.InvariantCulture, "{0}x<sprite=0>", Math.Round((double)bst * 10, MidpointRounding.ToEven) / 10);
    }

    public void CleanUp()
    {
        if (go.Alive())
            GameObject.Destroy(go.gameObject);
        go = null;
    }
}
