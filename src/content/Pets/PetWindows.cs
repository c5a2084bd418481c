/*
 * Builds the interface in which a player looks over owned pets and picks the ones to have out,
 * once as a popup of its own and once laid into an inventory panel. Both builders make the labels,
 * buttons and cards first, then attach one SelectPets component that holds references to them and
 * runs the window from there. List cards and slot cards come from the same routine, so a change to
 * the card layout reaches both. Click handlers capture a local variable that is null until the
 * component exists, so each builder has to assign it before returning.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using static Paydirt.Content.Translation;

namespace Paydirt.Content;

/// <summary>
/// The owned-pets window: the total bonus, the three slot cards, a page of owned pets with its page buttons, and
/// a button that equips the best pets.
/// </summary>
public static class PetWindows
{
    public const float cardWidth = 250;
    public const float cardHeight = 300;
    private const float cardNameLeast = 26;
    static readonly Vector2 card = new(cardWidth, cardHeight);
    /// <summary>
    /// Room for three cells across and two down: a cell is the card plus 12 each way, 262 by 312,
    /// so three take 786 of 820 and two take 624 of 640. A larger card needs a larger grid to keep
    /// six on a page.
    /// </summary>
    static readonly Vector2 gridSize = new(820, 640);

    /// <summary>
    /// The bubble covers the whole 600 by 200 root, and the 520 by 140 text box leaves 40 free at
    /// each side and 30 above and below. The component receives the bubble as its window and the
    /// label as speechBubble, so it can change the text after building.
    /// </summary>
    public static readonly Template<SelectPetsOnboarding> onboarding = new("SelectPetsOnboarding", parent =>
    {
        var root = Ui.Box("SelectPetsOnboarding", new Vector2(600, 200));
        root.SetParent(parent, false);
        root.Place(new Vector2(0.5f, 0.8f), root.sizeDelta);
        var bubble = Ui.Panel(root.sizeDelta);
        bubble.rectTransform.SetParent(root, false);
        bubble.rectTransform.Place(new Vector2(0.5f), root.sizeDelta);
        var text = Ui.Text("=", Sizes.titleText, box: new Vector2(520, 140));
        text.rectTransform.SetParent(bubble.rectTransform, false);
        text.rectTransform.Place(new Vector2(0.5f), text.rectTransform.sizeDelta);
        return root.gameObject.Add(new SelectPetsOnboarding { window = bubble.rectTransform, speechBubble = text });
    });

    /// <summary>
    /// A list card is the shared card plus the tick. The tick starts hidden, since a card fresh
    /// from the template shows no pet yet, and is handed over as selectedMark so that it can be
    /// switched with the pet's state.
    /// </summary>
    public static readonly Template<SelectPetInfo> item = new("SelectPetInfo", parent =>
    {
        var info = Card<SelectPetInfo>(parent, "Pet card");
        // A tick in the corner of a card whose pet is out.
        var mark = Ui.Icon(Icons.check, 64);
        mark.gameObject.name = "Selected";
        mark.rectTransform.SetParent(info.gameObject.rectTransform, false);
        mark.rectTransform.Place(new Vector2(1, 1), new Vector2(64), new Vector2(-10, -10));
        mark.gameObject.SetActive(false);
        info.selectedMark = mark.gameObject;
        return info;
    });

    /// <summary>
    /// Lays out the parts that list cards and slot cards have in common and attaches a T holding
    /// references to them. The parent may be null, as it is for slots, which are put into a row
    /// afterwards. The type parameter lets a slot carry its extra fields without a second layout.
    /// </summary>
    static T Card<T>(Transform? parent, string name) where T : SelectPetInfo, new()
    {
        var face = Ui.Inset(card);
        // The face is also the button's graphic, so it has to take pointer hits for the card to be
        // pressed.
        face.raycastTarget = true;
        var rt = face.rectTransform;
        rt.gameObject.name = name;
        rt.SetParent(parent, false);
        // Anchor and pivot are both the top left corner, so a position given to the card counts
        // from the top left of its parent.
        rt.Place(new Vector2(0, 1), card, default, new Vector2(0, 1));
        var holder = Ui.Box("Model", new Vector2(cardWidth - 30, cardHeight - 120));
        holder.SetParent(rt, false);
        holder.Place(new Vector2(0.5f, 1), holder.sizeDelta, new Vector2(0, -12), new Vector2(0.5f, 1));
        var model = holder.gameObject.Add(new UiModel { rotation = new Vector3(8, 200, 0), fill = 0.85f });
        // The bar holds two lines of 48, the name at its top and the boost at its bottom, which
        // leaves 8 of its 104 between them.
        var bar = Ui.Box("Bar", new Vector2(cardWidth - 20, 104));
        bar.SetParent(rt, false);
        bar.Place(new Vector2(0.5f, 0), bar.sizeDelta, new Vector2(0, 8), new Vector2(0.5f, 0));
        // A name keeps to one line on the narrow card, shrinking further than other texts when it must.
        var petName = Ui.Text("", Sizes.smallText, box: new Vector2(cardWidth - 24, 48));
        petName.wrap = false;
        petName.minSize = cardNameLeast;
        petName.rectTransform.SetParent(bar, false);
        petName.rectTransform.Place(new Vector2(0.5f, 1), petName.rectTransform.sizeDelta, default, new Vector2(0.5f, 1));
        var boost = Ui.Text("", Sizes.smallText, UiPalette.coinGold, new Vector2(cardWidth - 24, 48));
        boost.rectTransform.SetParent(bar, false);
        boost.rectTransform.Place(new Vector2(0.5f, 0), boost.rectTransform.sizeDelta, default, new Vector2(0.5f, 0));
        var button = rt.gameObject.Add(new Button { faceGraphic = face, faceColor = Color.white, lipColor = Color.white, sinkDepth = 0 });
        var info = rt.gameObject.Add(new T
        {
            background = face,
            bar = bar.gameObject,
            button = button,
            boost = boost,
            petName = petName,
            modelContainer = model,
        });
        info.pointerFinger = Widgets.Finger(rt, new Vector2(60, -60)).gameObject;
        info.pointerFinger.SetActive(false);
        // Wired last because Select belongs to the component, which in turn needed the button for
        // its own initializer.
        button.onClick.AddListener(info.Select);
        return info;
    }

    /// <summary>
    /// Builds the card for slot k without a parent. The object's name counts from one and the slot
    /// field from zero, so k = 0 gives "Slot1" with slot 0.
    /// </summary>
    static SelectedPetInfo Slot(int k)
    {
        var info = Card<SelectedPetInfo>(null, "Slot" + (k + 1));
        var rt = info.gameObject.rectTransform;
        // For a slot, content and bar are the same object, so hiding one hides the name and boost
        // together.
        info.content = info.bar;
        // The lock layer is as large as the card and is left active here, as is the bar; which of
        // them shows is decided through lockImage and content after building.
        var locked = Ui.Box("Lock", card);
        locked.SetParent(rt, false);
        locked.Place(new Vector2(0.5f), card);
        var icon = Ui.Icon(Icons.locked, 110);
        icon.rectTransform.SetParent(locked, false);
        icon.rectTransform.Place(new Vector2(0.5f, 0.62f), new Vector2(110));
        var price = Ui.Text("", Sizes.buttonText, box: new Vector2(cardWidth - 20, 60));
        price.rectTransform.SetParent(locked, false);
        price.rectTransform.Place(new Vector2(0.5f, 0.2f), price.rectTransform.sizeDelta);
        info.lockImage = locked.gameObject;
        info.unlockPrice = price;
        info.slot = k;
        return info;
    }

    /// <summary>
    /// The same pet list as the inventory's pet tab holds it in <paramref name="panel"/>: the bonus, the slot cards,
    /// one row of owned pets in "Background/Content" (empty until the tab is first shown), and the page buttons with
    /// the equip button. The cards keep their full size, so that every name stays readable; the inventory's own
    /// close button closes it.
    /// </summary>
    public static SelectPets Embedded(RectTransform panel)
    {
        SelectPets? logic = null;
        // Read once, so the panel must have its final size before this call; resizing it later
        // does not widen the strip or the list.
        var width = panel.sizeDelta.X;
        // The page buttons and the equip button share one line, a little smaller than in the window.
        const float buttonScale = 0.85f;
        const float gap = 14;

        var bonus = Ui.Text("TOTAL BONUS: x0<sprite=0>", Sizes.buttonText, box: new Vector2(width, 70));
        bonus.rectTransform.SetParent(panel, false);
        bonus.rectTransform.Place(new Vector2(0.5f, 1), bonus.rectTransform.sizeDelta, default, new Vector2(0.5f, 1));

        // ToArray matters: the cards are used twice, for the row and for the component, and a lazy
        // sequence would build a second set of cards on the second pass.
        var slots = Enumerable.Range(0, SelectPets.slotCount).Select(Slot).ToArray();
        var slotStrip = Ui.Inset(new Vector2(width, cardHeight + 36));
        slotStrip.color = UiPalette.creamRim;
        slotStrip.rectTransform.SetParent(panel, false);
        // Everything hangs from the panel's top edge. The bonus takes 70, so the strip starts at
        // 70 + 14 = 84; it is 336 high and ends at 420, and the list below starts at 434 and ends
        // at 764. The page buttons are placed from the bottom edge instead, so the panel must be
        // tall enough to keep them clear of the list.
        slotStrip.rectTransform.Place(new Vector2(0.5f, 1), slotStrip.rectTransform.sizeDelta, new Vector2(0, -70 - gap), new Vector2(0.5f, 1));
        var slotRow = Ui.Row([.. slots.Select(s => (Component)s.gameObject.rectTransform)]);
        slotRow.SetParent(slotStrip.rectTransform, false);
        slotRow.Place(new Vector2(0.5f), slotRow.sizeDelta);

        var background = Ui.Inset(new Vector2(width, cardHeight + 30));
        background.gameObject.name = "Background";
        background.rectTransform.SetParent(panel, false);
        background.rectTransform.Place(new Vector2(0.5f, 1), background.rectTransform.sizeDelta,
            new Vector2(0, -70 - gap - slotStrip.rectTransform.sizeDelta.Y - gap), new Vector2(0.5f, 1));
        // 316 high for cells of 312, which leaves room for a single row.
        var grid = Ui.Box("Content", new Vector2(width - 24, cardHeight + 16));
        grid.SetParent(background.rectTransform, false);
        grid.Place(new Vector2(0.5f), grid.sizeDelta);

        var prev = Ui.IconButton(Icons.arrow, ButtonColour.Orange, null);
        // Half a turn makes the one arrow icon point the other way for the previous page.
        prev.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var pageInfo = Ui.Text("1/1", Sizes.buttonText, box: new Vector2(130, 70));
        var next = Ui.IconButton(Icons.arrow, ButtonColour.Orange, null);
        var best = Ui.Button(Tr("EQUIP BEST"), ButtonColour.Green, () => logic?.EquipBest());
        Translated("EQUIP BEST", best.gameObject.GetComponentInChildren<Label>()!);
        var pages = Ui.Row(prev.gameObject.rectTransform, pageInfo.rectTransform, next.gameObject.rectTransform, best.gameObject.rectTransform);
        pages.SetParent(panel, false);
        // Only the scale shrinks the row; its sizeDelta stays as laid out. With the pivot at the
        // bottom middle it stays centred on the panel's lower edge.
        pages.localScale = new Vector3(buttonScale);
        pages.Place(new Vector2(0.5f, 0), pages.sizeDelta, default, new Vector2(0.5f, 0));

        // The initializer runs before Add is called, so the component arrives with these
        // references already set. closeBtn is not among them, because the inventory closes this
        // list. Without a loaded level, usePetFocus becomes a fresh flag that is shared with
        // nothing else.
        logic = panel.gameObject.Add(new SelectPets
        {
            window = panel,
            totalBonus = bonus,
            selectedPet = slots,
            itemTemplate = item,
            content = grid,
            itemSize = card + new Vector2(12),
            pageInfo = pageInfo,
            prevPageButton = prev,
            nextPageButton = next,
            onboadingPopup = onboarding,
            usePetFocus = World.levelOrNull?.flags.usePetFocus ?? new VariableBoolSO(),
        });
        return logic;
    }

    /// <summary>
    /// The standalone version differs from the embedded one in its larger grid, its own title and
    /// close button, and the equip button on a line below the page buttons.
    /// </summary>
    public static readonly Template<SelectPets> window = new("SelectPets", parent =>
    {
        SelectPets? logic = null;
        var bonus = Ui.Text("TOTAL BONUS: x0<sprite=0>", Sizes.buttonText, box: new Vector2(820, 70));
        var slots = Enumerable.Range(0, SelectPets.slotCount).Select(Slot).ToArray();
        // The three slots stand on a strip of their own above the list of owned pets.
        var slotStrip = Ui.Inset(new Vector2(gridSize.X, cardHeight + 36));
        slotStrip.color = UiPalette.creamRim;
        var slotRow = Ui.Row([.. slots.Select(s => (Component)s.gameObject.rectTransform)]);
        slotRow.SetParent(slotStrip.rectTransform, false);
        slotRow.Place(new Vector2(0.5f), slotRow.sizeDelta);
        var grid = Ui.Box("Pets", gridSize);
        // The page list binds its own two buttons.
        var prev = Ui.IconButton(Icons.arrow, ButtonColour.Orange, null);
        prev.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var pageInfo = Ui.Text("1/1", Sizes.buttonText, box: new Vector2(160, 70));
        var next = Ui.IconButton(Icons.arrow, ButtonColour.Orange, null);
        var pages = Ui.Row(prev.gameObject.rectTransform, pageInfo.rectTransform, next.gameObject.rectTransform);
        var best = Ui.Button(Tr("EQUIP BEST"), ButtonColour.Green, () => logic?.EquipBest());
        Translated("EQUIP BEST", best.gameObject.GetComponentInChildren<Label>()!);
        // The rows are passed in the order bonus, slots, grid, page buttons, equip button.
        var view = Ui.Popup(Tr("MY PETS"), bonus.rectTransform, slotStrip.rectTransform, grid, pages, best.gameObject.rectTransform);
        view.root.SetParent(parent, false);
        Translated("MY PETS", view.title);
        view.close.gameObject.name = "Close";
        view.close.onClick.AddListener(() => logic?.Close());
        // The component sits on the popup's root while window refers to the inner panel; in the
        // embedded list both are the same panel.
        logic = view.root.gameObject.Add(new SelectPets
        {
            window = view.panel,
            closeBtn = view.close.gameObject,
            totalBonus = bonus,
            selectedPet = slots,
            itemTemplate = item,
            content = grid,
            itemSize = card + new Vector2(12),
            pageInfo = pageInfo,
            prevPageButton = prev,
            nextPageButton = next,
            onboadingPopup = onboarding,
            usePetFocus = World.levelOrNull?.flags.usePetFocus ?? new VariableBoolSO(),
        });
        return logic;
    });
}
