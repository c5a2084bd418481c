/*
 * Lays out the booster and inventory interface from one table of slots, which supplies the HUD
 * panel, the icon lookup and the grid of the inventory window. Build makes the closed panel first,
 * because the boosters button needs its BoostersControl, and then places both buttons. SlotView
 * assembles the parts of a slot and hands them to a BoosterItem, which is where the slot's
 * behaviour lives. The inventory window is a separate template that has to be registered through
 * Register before the HUD can open it by name.
 */
using System.Collections.Immutable;
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using static Paydirt.Content.Translation;

namespace Paydirt.Content;

/// <summary>
/// The inventory's HUD pieces: the boosters button with the booster panel it opens, the inventory button, and the
/// inventory screen. The buttons remove themselves unless the inventory is switched on.
/// </summary>
public static class BoosterHud
{
    /// <summary>
    /// Also the side of the square cells in the inventory window, so a change here resizes both.
    /// </summary>
    private const float slotWidth = 170;
    private const float slotHeight = 220;
    private const float gap = 16;
    /// <summary>
    /// Distance of both buttons from the right edge of the screen; the panel's position is counted
    /// from it too.
    /// </summary>
    private const float edge = 36;
    // The slots keep one gap from the panel's cream face on every side, as between themselves.
    private static readonly Vector4 rim = Sizes.panelRim;
    // The use and video buttons are the theme's full buttons, shown small under the slot's icon.
    private const float buttonScale = 0.55f;
    /// <summary>
    /// Measured in the button's own units, before buttonScale: 8 here shows as 4.4 in the slot.
    /// </summary>
    private const float captionMargin = 8;

    /// <summary>
    /// The video flag decides whether the slot gets a button that gives the booster for watching a
    /// video.
    /// </summary>
    private sealed record Slot(BoosterType type, string icon, bool video);

    /// <summary>
    /// The order is the order on screen: the first four fill the panel's top row and the next four
    /// the bottom row, and the inventory grid follows it too. The panel is sized for exactly eight,
    /// so a ninth entry would land below its face.
    /// </summary>
    private static readonly ImmutableArray<Slot> slots =
    [
        new(BoosterType.CAPACITY, Icons.capacity, true),
        new(BoosterType.SPEED, Icons.speed, true),
        new(BoosterType.SCOOTER, InterfaceIcons.scooter, true),
        new(BoosterType.MAGNET, Icons.magnet, true),
        new(BoosterType.BALLSCLONER, InterfaceIcons.cloner, false),
        new(BoosterType.INSTANTCASH, InterfaceIcons.cash, false),
        new(BoosterType.GIANT, InterfaceIcons.giant, false),
        new(BoosterType.SUPERSHOVEL, Icons.shovel, false),
    ];

    /// <summary>
    /// A type without a slot makes FirstOrDefault return null, and the lightning icon is used
    /// instead of failing.
    /// </summary>
    public static string IconOf(BoosterType type) => slots.FirstOrDefault(s => s.type == type)?.icon ?? Icons.lightning;

    /// <summary>Puts the two buttons and the closed booster panel on the HUD.</summary>
    public static void Build(RectTransform parent)
    {
        // Built before the button, which is given the control it opens.
        var control = Panel(parent);
        BoostersButton? boosters = null;
        var button = Ui.IconButton(Icons.lightning, ButtonColour.Orange, null);
        button.gameObject.name = "BoostersButton";
        var rt = button.gameObject.rectTransform;
        rt.SetParent(parent, false);
        // This button sits at height 120 and the inventory button at -40; the panel's 40 is
        // halfway between them.
        rt.Place(new Vector2(1, 0.5f), rt.sizeDelta, new Vector2(-edge, 120), new Vector2(1, 0.5f));
        var tip = Ui.Icon(Icons.check, 56);
        tip.gameObject.name = "Image";
        tip.rectTransform.SetParent(rt, false);
        // The offset of 8 lets the mark stick out past the button's top right corner.
        tip.rectTransform.Place(new Vector2(1, 1), new Vector2(56), new Vector2(8, 8), new Vector2(1, 1));
        boosters = button.gameObject.Add(new BoostersButton { tip = tip.gameObject, control = control });

        var inventory = Ui.IconButton(Icons.pets, ButtonColour.Blue, null);
        inventory.gameObject.name = "InventoryButton";
        var irt = inventory.gameObject.rectTransform;
        irt.SetParent(parent, false);
        irt.Place(new Vector2(1, 0.5f), irt.sizeDelta, new Vector2(-edge, -40), new Vector2(1, 0.5f));
        inventory.gameObject.Add(new InventoryButton());
        _ = boosters;
    }

    // The panel of eight slots in two rows, left of the boosters button; closed at first.
    private static BoostersControl Panel(RectTransform parent)
    {
        // Four slots need five gaps and two rows need three, counting the outer ones: 680 + 80 =
        // 760 wide and 440 + 48 = 488 high, plus the rim on each side.
        var size = new Vector2(slotWidth * 4 + gap * 5 + rim.X + rim.Z, slotHeight * 2 + gap * 3 + rim.Y + rim.W);
        var panel = Ui.Panel(size);
        panel.gameObject.name = "BoostersControl";
        var rt = panel.rectTransform;
        rt.SetParent(parent, false);
        // Counted from the right edge: the margin, the width of an icon button and one spacing, so
        // that the open panel stays clear of the button.
        rt.Place(new Vector2(1, 0.5f), size, new Vector2(-edge - Sizes.iconButton - Sizes.spacing, 40), new Vector2(1, 0.5f));
        GameObject? speed = null;
        for (var i = 0; i < slots.Length; i++)
        {
            var item = SlotView(slots[i]);
            var srt = item.gameObject.rectTransform;
            srt.SetParent(rt, false);
            // Slots run left to right, then down. Index 5 gives column 1, row 1, so its top left
            // corner is 16 + 186 = 202 from the left and 16 + 236 = 252 from the top, inside the
            // rim. Y is negative because it is measured down from the top edge.
            var col = i % 4;
            var row = i / 4;
            srt.Place(new Vector2(0, 1), srt.sizeDelta,
                new Vector2(rim.X + gap + col * (slotWidth + gap), -rim.Y - gap - row * (slotHeight + gap)), new Vector2(0, 1));
            // The control keeps a reference to the speed slot by itself; it is picked by type, so
            // reordering the table does not break it.
            if (slots[i].type == BoosterType.SPEED)
                speed = item.gameObject;
        }
        var control = panel.gameObject.Add(new BoostersControl { speedItem = speed });
        panel.gameObject.SetActive(false);
        return control;
    }

    /// <summary>
    /// Makes every part a slot can show, whatever its state, and passes them to the item. The
    /// buttons get no click action here.
    /// </summary>
    private static BoosterItem SlotView(Slot slot)
    {
        var box = Ui.Inset(new Vector2(slotWidth, slotHeight));
        box.gameObject.name = "Slot " + slot.type;
        var rt = box.rectTransform;

        var icon = Ui.Icon(slot.icon, 110);
        icon.rectTransform.SetParent(rt, false);
        icon.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(110), new Vector2(0, -14), new Vector2(0.5f, 1));

        var progressBg = new GameObject("Progress", rt, ui: true).rectTransform;
        // Shares its centre with the icon, 69 below the slot's top (4 + 65 and 14 + 55), so the
        // disc shows as a ring 10 wide round it. Moving or resizing one means adjusting the other.
        progressBg.Place(new Vector2(0.5f, 1), new Vector2(130), new Vector2(0, -4), new Vector2(0.5f, 1));
        var progress = progressBg.gameObject.Add(new Image
        {
            sprite = Theme.current.Piece("roundFace"),
            type = ImageType.Filled,
            fillMethod = FillMethod.Radial360,
            fillOrigin = 2,
            color = BoosterIcons.activeColour.WithAlpha(0.6f),
            raycastTarget = false,
        });

        // The count takes the top corner the forever mark would: the two never show together, and the use
        // button below leaves it clear.
        var count = Ui.Text("X0", Sizes.smallText, box: new Vector2(100, 50));
        count.rectTransform.SetParent(rt, false);
        count.rectTransform.Place(new Vector2(1, 1), new Vector2(100, 50), new Vector2(-4, -8), new Vector2(1, 1));

        var forever = Ui.Icon(Icons.check, 64);
        forever.gameObject.name = "Forever";
        forever.rectTransform.SetParent(rt, false);
        forever.rectTransform.Place(new Vector2(1, 1), new Vector2(64), new Vector2(-6, -6), new Vector2(1, 1));

        // Dividing by the scale gives a width of 280, which shrinks to 154 once Bottom scales the
        // button, leaving 8 free on each side of the slot.
        var use = Ui.Button(Tr("Use"), ButtonColour.Green, null, (slotWidth - 16) / buttonScale);
        use.gameObject.name = "Use";
        Bottom(use.gameObject.rectTransform, rt);
        Roomy(use);
        // The add button sits in the top corner, clear of the use and video buttons below.
        var add = Ui.Button("+", ButtonColour.Blue, null, 72);
        add.gameObject.name = "Add";
        var art = add.gameObject.rectTransform;
        art.SetParent(rt, false);
        art.Place(new Vector2(0, 1), new Vector2(72), new Vector2(4, -4), new Vector2(0, 1));
        // Stays null for slots without a video. Otherwise it is put on the same spot as the use
        // button, so the two would cover each other if both were active.
        VideoRewardButton? video = null;
        if (slot.video)
        {
            video = Widgets.VideoButton("Free", "inventory_" + slot.type.ToString().ToLowerInvariant(), (slotWidth - 16) / buttonScale);
            video.gameObject.name = "Video";
            Bottom(video.gameObject.rectTransform, rt);
            Roomy(video.button);
        }

        // The magnet and the scooter have item classes of their own; the others share the plain
        // one.
        BoosterItem item = slot.type switch
        {
            BoosterType.MAGNET => new MagnetBoosterItem(),
            BoosterType.SCOOTER => new ScooterBoosterItem(),
            _ => new BoosterItem(),
        };
        // The fields are filled before the item is added to its object, so the object never
        // carries a half-filled item. canRvUse is true exactly when rvButton is set.
        item._boosterType = slot.type;
        item.forever = forever.gameObject;
        item.progressBg = progressBg.gameObject;
        item.progress = progress;
        item.countText = count;
        item.addButton = add;
        item.useButton = use;
        item.rvButton = video;
        item.canRvUse = slot.video;
        return box.gameObject.Add(item);
    }

    // The slot's buttons are small, and a long word (Russian "use") shrank to a speck inside the full button's
    // padding: the caption takes the whole face instead, the video mark tucked into its left end.
    private static void Roomy(Button button)
    {
        // Without a face or a label there is nothing to rearrange, and the button keeps its usual
        // layout.
        var face = button.face;
        var label = button.gameObject.GetComponentInChildren<Label>();
        if (face == null || label == null)
            return;
        // The full button width of 280 less a margin at each end: 264.
        var width = (slotWidth - 16) / buttonScale - captionMargin * 2;
        var left = 0f;
        // The row must be read before the label is moved, as the icon is searched for among the
        // label's siblings. The first image found is taken; a button without one keeps left at 0
        // and a centred caption.
        var row = label.rectTransform.parent;
        Image? icon = null;
        for (var i = 0; row != null && i < row.childCount; i++)
            icon ??= row.GetChild(i).gameObject.GetComponent<Image>();
        if (icon != null)
        {
            var mark = icon.rectTransform.sizeDelta;
            icon.rectTransform.SetParent(face, false);
            icon.rectTransform.Place(new Vector2(0, 0.5f), mark, new Vector2(captionMargin, 2), new Vector2(0, 0.5f));
            // With a mark 60 wide, left is 64: the caption becomes 200 wide and moves right by 32,
            // so it starts 4 after the mark and still ends 8 before the right end of the face.
            left = mark.X + captionMargin / 2;
        }
        label.rectTransform.SetParent(face, false);
        label.rectTransform.Place(new Vector2(0.5f), new Vector2(width - left, Sizes.buttonText * 1.3f), new Vector2(left / 2, 2));
        // A long word must shrink rather than break onto a second line; maxSize keeps short words
        // from growing past the normal button text.
        label.wrap = false;
        label.autoSize = true;
        label.maxSize = Sizes.buttonText;
    }

    /// <summary>
    /// The pivot is at the bottom centre, so scaling leaves the lower edge 10 above the slot's
    /// bottom. The size stays unscaled, which is why callers divide their width by buttonScale.
    /// </summary>
    private static void Bottom(RectTransform child, RectTransform parent)
    {
        child.SetParent(parent, false);
        child.localScale = new Vector3(buttonScale);
        child.Place(new Vector2(0.5f, 0), child.sizeDelta, new Vector2(0, 10), new Vector2(0.5f, 0));
    }

    /// <summary>The inventory window, opened by the HUD as "InventoryScreen".</summary>
    public static readonly Template<InventoryScreen> inventoryScreen = new(MainUI.inventoryScreenTemplate, parent =>
    {
        // Captured by the tab and close handlers and assigned only at the end, once the window
        // they act on exists.
        InventoryScreen? screen = null;
        var tabs = Ui.Row(Sizes.spacing,
            Named("BoostersTab", Ui.Button(Tr("Boosters"), ButtonColour.Orange, () => screen?.ShowBoosterPanel(), 380)),
            Named("PetsTab", Ui.Button(Tr("Pets"), ButtonColour.Blue, () => screen?.ShowPetPanel(), 380)));

        // Tall enough for the pet tab's cards at their full size.
        var area = new Vector2(Sizes.popupWidth - Sizes.padding * 2, 910);
        var body = Ui.Box("panels", area);
        var boosters = Ui.Box("BoosterPanel", area);
        boosters.SetParent(body, false);
        boosters.Stretch();
        // The stored boosters side by side from the top, the empty ones left out.
        var grid = Ui.Box("Grid", area);
        grid.SetParent(boosters, false);
        grid.Stretch();
        // Square cells, four to a row, as in the HUD panel.
        grid.gameObject.Add(new PackedGrid { columns = 4, cell = new Vector2(slotWidth), gap = Sizes.spacing / 2 });
        // An item is made for every type in the table, owned or not, in the table's order.
        for (var i = 0; i < slots.Length; i++)
            InventoryItem(slots[i].type).gameObject.rectTransform.SetParent(grid, false);
        // Fills the same area as the grid, for when there is nothing to list.
        var tip = Translated("No boosters yet.", Ui.Body("", area));
        tip.gameObject.name = "NoBoosterTip";
        tip.rectTransform.SetParent(boosters, false);
        tip.rectTransform.Stretch();

        // Takes the same area as the booster panel, so the tabs swap one for the other in place.
        var pets = Ui.Box("PetPanel", area);
        pets.SetParent(body, false);
        pets.Place(new Vector2(0.5f), area);
        var petList = PetWindows.Embedded(pets);

        var view = Ui.Popup(Tr("Inventory"), tabs, body);
        Translated("Inventory", view.title);
        view.close.gameObject.name = "Close";
        // Closing goes through the screen's own ClosePopup, so anything it does on closing also
        // happens for this button.
        view.close.onClick.AddListener(() => screen?.ClosePopup());
        view.root.SetParent(parent, false);
        screen = view.root.gameObject.Add(new InventoryScreen
        {
            boosterPanel = boosters.gameObject,
            petPanel = pets.gameObject,
            noBoosterTip = tip.gameObject,
            pets = petList,
        });
        return screen;
    });

    private static BoosterInventoryItem InventoryItem(BoosterType type)
    {
        var box = Ui.Inset(new Vector2(slotWidth, slotWidth));
        box.gameObject.name = "Item " + type;
        var rt = box.rectTransform;
        var icon = Ui.Icon(IconOf(type), 130);
        icon.rectTransform.SetParent(rt, false);
        icon.rectTransform.Place(new Vector2(0.5f), new Vector2(130));
        // The number is a child of this plate, so hiding the plate hides it as well.
        var countBg = Ui.Panel(new Vector2(110, 56));
        countBg.gameObject.name = "CountBg";
        countBg.rectTransform.SetParent(rt, false);
        countBg.rectTransform.Place(new Vector2(1, 0), new Vector2(110, 56), new Vector2(-4, 4), new Vector2(1, 0));
        var count = Ui.Text("X0", Sizes.smallText, box: new Vector2(110, 56));
        count.rectTransform.SetParent(countBg.rectTransform, false);
        count.rectTransform.Stretch();
        var forever = Ui.Icon(Icons.check, 64);
        forever.gameObject.name = "foreverBg";
        forever.rectTransform.SetParent(rt, false);
        forever.rectTransform.Place(new Vector2(1, 0), new Vector2(64), new Vector2(-4, 4), new Vector2(1, 0));
        return box.gameObject.Add(new BoosterInventoryItem { boosterType = type, countText = count });
    }

    /// <summary>
    /// Returns the button it was given, so that it can be named inside the call that builds the
    /// row.
    /// </summary>
    private static Button Named(string name, Button button)
    {
        button.gameObject.name = name;
        return button;
    }

    /// <summary>Makes the inventory window known to the HUD.</summary>
    public static void Register(Run run) => run.templates.Register(inventoryScreen);
}
