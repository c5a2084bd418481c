/*
 * Keeps the slots, the pets' selected flags, the slot counts and the level's record in step while
 * the player equips pets. Initialize reads the level's slots, sets up the slot cards and then the
 * list; taps come back as Select, Clear or Unlock with an index. Equipping and emptying end in the
 * two-argument AssignSlot or in Clear, which tell the level and then refresh the bonus, the list
 * marks and the slot card. During onboarding the list cards stay hidden until the popup calls
 * ShowItems, and a list tap or EquipBest ends it.
 */
using System.Globalization;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The owned-pets window: the owned pets a page at a time, the three slot cards to equip them into, locked slots
/// opened with coins, the best pets equipped at once, and the total sale bonus.
/// </summary>
public sealed class SelectPets : FullPageScroller<SelectPetInfo>
{
    public const float scaleTime = 0.2f;
    public const float scaleTimeLong = 0.3f;
    public const int slotCount = 3;
    public const string closeAdvert = "postOwnedPetsWindow";

    public required Transform window;
    public GameObject? closeBtn;
    public Label? totalBonus;
    public SelectedPetInfo[] selectedPet = [];
    public Template<SelectPetsOnboarding>? onboadingPopup;
    public Transform? onboadingPopupParent;
    public VariableSelectPetsSO selectPets = new();
    public VariableBoolSO usePetFocus = new();

    /// <summary>
    /// Cards refer to pets by their place in this list, so its order must not change while they are
    /// shown.
    /// </summary>
    public List<PetTag> pets = [];
    public int petCount;
    /// <summary>
    /// Counts every open slot, filled or not; usedSlots counts the filled ones.
    /// </summary>
    public int availableSlots;
    public int usedSlots;
    /// <summary>
    /// Holds the same objects as pets, or null for an empty slot, so Contains can match by
    /// reference.
    /// </summary>
    public readonly PetTag?[] slots = new PetTag?[slotCount];
    public bool onboarding;
    /// <summary>
    /// Tells RefreshItem its task: true reveals hidden cards, false removes their pointer fingers.
    /// </summary>
    public bool show = true;
    public string replaced = "";
    bool closing;

    public void Initialize()
    {
        selectPets.value = this;
        var level = World.level;
        pets = level.GetOwendPets();
        petCount = pets.Count;
        var hud = MainUI.current;
        onboarding = usePetFocus.value && MainUI.onboarding;
        show = onboarding;
        if (onboarding)
            hud.DisableOnboarding();
        closeBtn?.SetActive(!onboarding);
        availableSlots = 0;
        usedSlots = 0;
        for (var k = 0; k < slotCount; k++)
        {
            var debt = level.PetUnlockDebt(k);
            if (debt <= 0)
                availableSlots++;
            var index = level.SelectedPet(k, out var tile);
            // Tile 0 means an empty slot, as Clear records it. A recorded pet missing from the
            // owned list also gives null.
            slots[k] = tile > 0 ? pets.Find(p => p.tile == tile && p.index == index) : null;
            if (slots[k] is { } held)
            {
                held.selected = true;
                usedSlots++;
            }
            if (k < selectedPet.Length)
            {
                var tag = slots[k];
                selectedPet[k].Initalize(tag?.template, Math.Max(0, debt), this, k, tag?.kind ?? PetKind.Undefined, tag?.loop ?? 0, tag?.multiplier ?? 1);
            }
        }
        // Follows the slot loop because PrepareItem reads the selected flags set there.
        Initialize(petCount);
        DisplayBonus();
        window.localScale = System.Numerics.Vector3.Zero;
        window.TweenLocalScale(1f, scaleTime).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            // Onboarding may have ended while the window was still growing, and then no popup is
            // wanted.
            if (!onboarding || onboadingPopup == null)
                return;
            var popup = onboadingPopup.Instantiate(onboadingPopupParent ?? transform.parent);
            popup.selectPets = this;
            popup.usePetFocus = usePetFocus;
        });
        level.BeginTeleportPets();
    }

    /// <summary>A list card was tapped: the pet goes into the first free open slot.</summary>
    public void Select(int ix)
    {
        EndOnboarding();
        if (ix < 0 || ix >= pets.Count)
            return;
        var tag = pets[ix];
        // With the open slots full the tap does nothing; no equipped pet is swapped out.
        if (tag.selected || usedSlots >= availableSlots)
            return;
        AssignSlot(tag);
    }

    /// <summary>
    /// Raises usedSlots itself, as the overload does not. With slot 0 filled and slot 1 open, the
    /// pet goes into 1 and the count from 1 to 2.
    /// </summary>
    public void AssignSlot(PetTag tag)
    {
        for (var k = 0; k < slotCount; k++)
        {
            if (slots[k] == null && SlotOpen(k))
            {
                AssignSlot(k, tag);
                usedSlots++;
                return;
            }
        }
    }

    bool SlotOpen(int k) => k < selectedPet.Length ? selectedPet[k].price == 0 : World.level.PetUnlockDebt(k) <= 0;

    /// <summary>
    /// Expects an empty slot: a pet already there would keep its selected flag. The new flag is set
    /// before MarkSelected reads it.
    /// </summary>
    public void AssignSlot(int slot, PetTag tag)
    {
        slots[slot] = tag;
        tag.selected = true;
        World.level.PetSelected(slot, tag.tile, tag.index);
        DisplayBonus();
        MarkSelected();
        if (slot < selectedPet.Length)
            selectedPet[slot].Initalize(tag.template, 0, this, slot, tag.kind, tag.loop, tag.multiplier);
    }

    /// <summary>Empties a slot.</summary>
    public void Clear(int ix)
    {
        // Leaving early on an empty slot keeps usedSlots from being lowered twice.
        if (slots[ix] is not { } tag)
            return;
        World.level.PetSelected(ix, 0, 0);
        DisplayBonus();
        tag.selected = false;
        slots[ix] = null;
        usedSlots--;
        MarkSelected();
        if (ix < selectedPet.Length)
            selectedPet[ix].Initalize(null, 0, this, ix, PetKind.Undefined, 0, 1);
    }

    public bool Unlock(int ix)
    {
        if (!World.level.CanUnlockPetSlot(ix))
            return false;
        availableSlots++;
        return true;
    }

    /// <summary>The strongest pets go into the open slots, strongest first.</summary>
    public void EquipBest()
    {
        EndOnboarding();
        // Sorts a copy, since the cards' indexes depend on the order of pets.
        var best = pets.ToList();
        best.Sort();
        // Five pets and two open slots give 2; one pet and three open slots give 1.
        var n = Math.Min(best.Count, availableSlots);
        for (var i = 0; i < n; i++)
        {
            if (slots[i] != null)
                Clear(i);
        }
        // A pet still held in a slot past the first n stays selected, so the loop below skips it
        // instead of equipping it twice.
        foreach (var p in pets)
            p.selected = slots.Contains(p);
        for (var i = 0; i < n; i++)
        {
            if (best[i].selected)
                continue;
            AssignSlot(best[i]);
        }
        foreach (var p in pets)
            p.selected = slots.Contains(p);
        MarkSelected();
    }

    // The list's cards show which of their pets are out.
    void MarkSelected()
    {
        // An emptied card keeps its old index, so the live model is checked as well.
        foreach (var item in items)
            item.MarkSelected(item.index >= 0 && item.index < pets.Count && item.model.Alive() && pets[item.index].selected);
    }

    public void DisplayBonus()
    {
        var boost = UnitController.boostValue;
        // The boosts add up in single precision; the bonus reads as the two decimals they are given in.
        var v = boost == 1 ? 0 : Math.Round((double)boost, 2);
        var english = LocalizationManager.Instance == null || LocalizationManager.Instance.Language == LocalizationLanguageEnum.English;
        replaced = english
            ? string.Format(CultureInfo.InvariantCulture, "TOTAL BONUS: x{0}<sprite=0>", v)
            : string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetLocalizedValue("total bonus: {0}"), v) + "<sprite=0>";
        if (totalBonus != null)
            totalBonus.text = replaced;
    }

    public void Close()
    {
        // A second call during the shrinking would otherwise request another advert and start the
        // closing again.
        if (closing)
            return;
        closing = true;
        RewardedAds.Interstitial(null, closeAdvert, false);
        CleanUp();
        Tween.Kill(window);
        window.TweenLocalScale(0f, scaleTimeLong).SetEase(Ease.InQuad).OnComplete(() =>
        {
            GameObject.Destroy(gameObject);
            Gone();
        });
        MainUI.current.WindowClosed();
    }

    public void EndOnboarding()
    {
        if (!onboarding)
            return;
        onboarding = false;
        closeBtn?.SetActive(true);
        Refresh();
    }

    /// <summary>
    /// Show is true just for this refresh, so later ones remove the fingers instead.
    /// </summary>
    public void ShowItems()
    {
        show = true;
        Refresh();
        show = false;
    }

    public override void RefreshItem(SelectPetInfo item)
    {
        if (show)
            item.Show(true);
        else
            item.DisableFinger();
    }

    /// <summary>
    /// A negative index asks for a filler card without a pet; others must lie within pets.
    /// </summary>
    public override void PrepareItem(SelectPetInfo item, int ix)
    {
        if (ix < 0)
        {
            item.InitializeEmpty(false);
            return;
        }
        var tag = pets[ix];
        if (tag.template != null)
            item.Initialize(tag.template, this, ix, tag.kind, tag.loop, tag.multiplier, onboarding);
        item.MarkSelected(tag.selected);
        if (onboarding)
            item.Show(false);
    }

    void Gone()
    {
        // Another window may have registered itself since, and its entry must stay. Running again
        // from OnDestroy does no harm.
        if (selectPets.value == this)
            selectPets.value = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Gone();
    }
}

/// <summary>
/// The speech popup of a first-time player's pet window; its bubble's art carries the message. When it goes the
/// window shows its cards.
/// </summary>
public sealed class SelectPetsOnboarding : PopupWindow
{
    public Label? speechBubble;
    public float lifeTime = 3.2f;
    public SelectPets? selectPets;
    public VariableBoolSO usePetFocus = new();

    protected override void Start()
    {
        if (speechBubble != null)
            speechBubble.text = "=";
        gameObject.run.timers.Schedule(transform, Close, lifeTime, -1f);
        Show(false);
    }

    public void Close()
    {
        Hide();
        // The window may have been destroyed during the popup's lifetime, so it is checked before
        // its cards are revealed.
        if (usePetFocus.value && selectPets.Alive())
            selectPets.ShowItems();
    }
}
