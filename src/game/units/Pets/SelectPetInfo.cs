/*
 * Draws one pet as a card and passes taps on to the window that owns it. The base card builds a
 * model from a template each time it is set up and destroys the one before, so the same card can
 * be filled repeatedly. The slot card adds three looks (pet, open and empty, locked), chosen from
 * the template and the price, and its tap empties or opens the slot instead of equipping. The
 * window decides what changes, and the card is then set up again with the result.
 */
using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A card of the owned-pets list: the pet's model, name and boost on its rarity's colour.</summary>
public class SelectPetInfo : Behaviour, IFillPageScrollerItem
{
    /// <summary>The interface layer models are drawn on.</summary>
    public const int uiLayer = 5;

    public Color emptyColor = Color.Hex("D9CBB3");
    public Color commonColor = Color.Hex("9AD46B");
    public Color rareColor = Color.Hex("5FA8F2");
    public Color veryRareColor = Color.Hex("C77DF2");
    public Image? background;
    public GameObject? bar;
    public Button? button;
    public Label? boost;
    public Label? petName;
    public UiModel? modelContainer;
    public GameObject? pointerFinger;
    /// <summary>Shown on a list card while its pet sits in a slot.</summary>
    public GameObject? selectedMark;
    public SelectPets? selectPets;
    public int index;
    public Pet? model;
    public bool finger;

    public void Initialize(PetTemplate mod, SelectPets? pnt, int ix, PetKind kind, int loop, float mul, bool pf)
    {
        DestroyModel();
        selectPets = pnt;
        index = ix;
        finger = pf;
        pointerFinger?.SetActive(pf);
        model = mod.Instantiate(modelContainer?.transform ?? transform);
        // The layer is set object by object, so the whole model is walked, inactive parts
        // included.
        foreach (var t in model.gameObject.GetComponentsInChildren<Transform>(true))
            t.gameObject.layer = uiLayer;
        modelContainer?.Show(model.transform);
        var name = LocalizationManager.GetLocalizedValue(mod.petName.ToLowerInvariant());
        // A loop of 0 shows the plain name; a loop of 1 appends 2.
        if (petName != null)
            petName.text = loop != 0 ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", name, loop + 1) : name;
        if (boost != null)
            boost.text = string.Format(CultureInfo.InvariantCulture, "x{0:##0.0} <sprite=0>", mod.boost * mul);
        bar?.SetActive(true);
        if (button != null)
            button.gameObject.SetActive(true);
        ColorBackround(kind);
    }

    /// <summary>
    /// True keeps the bar and writes the localized "empty"; false blanks a list card that has no
    /// pet. The index stays as it was, so it may still point at a pet the card no longer shows.
    /// </summary>
    public void InitializeEmpty(bool isSelectedSlot)
    {
        DestroyModel();
        MarkSelected(false);
        if (background != null)
            background.color = emptyColor;
        if (boost != null)
            boost.text = "";
        if (petName != null)
            petName.text = isSelectedSlot ? LocalizationManager.GetLocalizedValue("empty") : "";
        if (!isSelectedSlot)
            bar?.SetActive(false);
        if (button != null)
            button.gameObject.SetActive(false);
    }

    /// <summary>
    /// Undefined keeps the current colour, so a caller can colour the card first and pass Undefined
    /// afterwards without losing it.
    /// </summary>
    public void ColorBackround(PetKind kind)
    {
        if (background == null)
            return;
        background.color = kind switch
        {
            PetKind.Common => commonColor,
            PetKind.Rare => rareColor,
            PetKind.VeryRare => veryRareColor,
            _ => background.color,
        };
    }

    /// <summary>The card's button: the window equips its pet.</summary>
    public virtual void Select()
    {
        selectPets?.Select(index);
        Util.Vibrate();
    }

    public void CleanUp()
    {
        DestroyModel();
        GameObject.Destroy(gameObject);
    }

    public void DisableFinger()
    {
        finger = false;
        pointerFinger?.SetActive(false);
    }

    public void Show(bool sw) => gameObject.SetActive(sw);

    public void MarkSelected(bool on) => selectedMark?.SetActive(on);

    /// <summary>
    /// The field is cleared too, because the window reads it to tell whether a card holds a pet.
    /// </summary>
    protected void DestroyModel()
    {
        if (model.Alive())
            GameObject.Destroy(model.gameObject);
        model = null;
    }
}

/// <summary>A slot card: the pet in the slot, an empty open slot, or a lock with the coins that open it.</summary>
public sealed class SelectedPetInfo : SelectPetInfo
{
    public Color normalColor = Color.Hex("F6E3BE");
    public GameObject? backgroundEmpty;
    public GameObject? content;
    public GameObject? lockImage;
    public Label? unlockPrice;
    public int price;
    public int slot;

    /// <summary>
    /// A price of 0 marks an open slot, whether or not a pet sits in it.
    /// </summary>
    public bool available => price == 0;

    public void Initalize(PetTemplate? template, int pr, SelectPets? window, int sl, PetKind kind, int loop, float multiplier)
    {
        price = Math.Max(0, pr);
        slot = sl;
        selectPets = window;
        if (template != null)
        {
            if (button != null)
                button.gameObject.SetActive(true);
            ColorBackround(kind);
            lockImage?.SetActive(false);
            backgroundEmpty?.SetActive(false);
            content?.SetActive(true);
            // The rarity's colour is already on, so Undefined stops the base set-up from changing
            // it.
            Initialize(template, window, sl, PetKind.Undefined, loop, multiplier, false);
            return;
        }
        // Only a locked card keeps this colour: for an open slot InitializeEmpty paints emptyColor
        // over it.
        if (background != null)
            background.color = normalColor;
        if (pr <= 0)
        {
            lockImage?.SetActive(false);
            InitializeEmpty(true);
            content?.SetActive(true);
        }
        else
        {
            DestroyModel();
            // An earlier empty look may have hidden the button, and a locked slot is opened by
            // tapping it.
            if (button != null)
                button.gameObject.SetActive(true);
            if (unlockPrice != null)
                unlockPrice.text = Util.CompactAmount(pr) + "<sprite=0>";
            lockImage?.SetActive(true);
            content?.SetActive(false);
        }
    }

    /// <summary>
    /// The inherited tap would treat index as a place in the pet list, but here it is a slot
    /// number.
    /// </summary>
    public override void Select() => Clear();

    /// <summary>Tapping a slot empties it, or opens it when it is locked and the coins cover it.</summary>
    public void Clear()
    {
        if (selectPets == null)
            return;
        if (!available)
        {
            // On false the card stays locked. On true the set-up stores price 0, which the
            // window's SlotOpen reads from then on.
            if (selectPets.Unlock(slot))
                Initalize(null, 0, selectPets, slot, PetKind.Undefined, 0, 1);
        }
        else
            selectPets.Clear(slot);
        Util.Vibrate();
    }
}
