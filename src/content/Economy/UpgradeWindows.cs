/*
 * Builds the upgrade popups from the lists in UpgradeAssets. Coin makes the hole, minecart and
 * shoveler windows, and Player makes the gem window; both lay out their lines with Row. Each
 * creates the rows first, then the popup around them, and the shop component last, because that
 * needs the popup's panel and the finished rows. The close handlers therefore capture a shop
 * variable that is filled in only at the end.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The upgrade windows: one cream popup each, a row per upgrade with its icon, text and buy button.</summary>
public static class UpgradeWindows
{
    private const float rowWidth = 820;
    // The name and text stand between the icon and the buy button, with room for a name of two lines and a text
    // of four at the least text size, as the longer languages need.
    private const float rowHeight = 310;
    /// <summary>
    /// The icon starts at 24 and is 120 wide, so it ends at 144 and the text begins 16 further on.
    /// The text ends at 450, which leaves 370 of the row's 820 for the button and its margin.
    /// </summary>
    private const float textLeft = 160;
    private const float textWidth = 290;
    private const float textInset = 14;
    private const float nameHeight = 94;
    /// <summary>
    /// Inset, name and text add up to 14 + 94 + 188 = 296, so 14 also remain below the text in a
    /// row of 310. Keep that sum in step with rowHeight.
    /// </summary>
    private const float lineHeight = 188;

    /// <summary>
    /// The null window lasts only until Coin assigns the panel, right after this factory returns.
    /// </summary>
    public static readonly Template<PopupWindow> hole = new("UpgradeHolePopup", parent =>
        Coin(parent, "UPGRADE HOLE #{0}", UpgradeAssets.Hole(), title => new UpgradeShopHole { window = null!, title = title }));

    /// <summary>
    /// The minecart flag is read inside the factory, when a window is built, and not when this
    /// class is initialised.
    /// </summary>
    public static readonly Template<PopupWindow> minecart = new("UpgradeMinecartPopup", parent =>
        Coin(parent, "UPGRADE MINECART #{0}", UpgradeAssets.Minecart(),
            title => new UpgradeMinecartPopup { window = null!, title = title, minecartMode = World.level.flags.minecartMode }));

    public static readonly Template<PopupWindow> shoveler = new("UpgradeShovelerPopup", parent =>
        Coin(parent, "SHOVELER UPGRADES", UpgradeAssets.Shoveler(), _ => new UpgradeShovelerPoupup { window = null! }));

    /// <summary>The player's own upgrades for gems, as the level-up popup opens it by name.</summary>
    public static readonly Template<UpgradeShopPlayer> player = new("UpgradePlayerPopup", Player);

    /// <summary>The buy button swells and settles each time its row is bought.</summary>
    private static EffectUIElement Pulsing(BuyButton buy) => buy.gameObject.Add(new EffectUIElement { pulseRoot = buy.transform });

    /// <summary>
    /// Takes a factory for the shop because the concrete shop may need the title label, which
    /// exists only once the popup is built.
    /// </summary>
    private static PopupWindow Coin(Transform? parent, string heading, DigUpgradeSO[] assets, Func<Label, UpgradeShop> make)
    {
        UpgradeShop? shop = null;
        var rows = new List<(Component row, DigUpgradeRow logic)>();
        var items = new List<Component>();
        for (var i = 0; i < assets.Length; i++)
        {
            var (rowRt, buy, icon, name, text) = Row(i, () => rows.Count > 0 ? rows[0].logic : null);
            var index = i;
            var logic = rowRt.gameObject.Add(new DigUpgradeRow { buyButton = buy, icon = icon, powerName = name, descrip = text, upgrade = assets[i], effectElement = Pulsing(buy) });
            // The logic variable belongs to this pass of the loop, so each button buys its own
            // row.
            buy.button.onClick.AddListener(() => logic.Buy());
            rows.Add((rowRt, logic));
            items.Add(rowRt);
        }
        var view = Ui.Popup(heading, [.. items]);
        // The hole and minecart windows put their number in as they open; the others keep the heading.
        view.title.text = Translation.Tr(heading);
        view.root.SetParent(parent, false);
        view.close.gameObject.name = "Close";
        view.close.onClick.AddListener(() => shop?.Close());
        shop = make(view.title);
        // Window and rows are set before the shop is added to the object, so the component never
        // gets attached without them.
        shop.window = view.panel;
        shop.rows = [.. rows.Select(r => r.logic)];
        view.root.gameObject.Add(shop);
        // The shop and the PopupWindow share one object and one panel; callers receive the
        // PopupWindow.
        return view.root.gameObject.Add(new PopupWindow { window = view.panel });
    }

    /// <summary>
    /// Differs from Coin in that each row carries two components, one for buying and one for the
    /// description, and that the shop itself is returned.
    /// </summary>
    private static UpgradeShopPlayer Player(Transform? parent)
    {
        UpgradeShopPlayer? shop = null;
        var assets = UpgradeAssets.Player();
        var gemRows = new List<GemUpgradeRow>();
        var controls = new List<PlayerUpgradeControl>();
        var items = new List<Component>();
        var gems = Ui.Counter(Icons.gem, "0");
        // Added before the rows, so the gem counter comes first among the popup's items. It is not
        // part of gemRows.
        items.Add(gems.root);
        for (var i = 0; i < assets.Length; i++)
        {
            var (rowRt, buy, icon, name, text) = Row(i, () => null);
            var row = rowRt.gameObject.Add(new GemUpgradeRow { buyButton = buy, icon = icon, powerName = name, upgrade = assets[i], shopType = "player", effectElement = Pulsing(buy) });
            buy.button.onClick.AddListener(() => row.Buy());
            // The description label goes to this control, not to the GemUpgradeRow, along with the
            // upgrade's text as its message.
            controls.Add(rowRt.gameObject.Add(new PlayerUpgradeControl
            {
                buyButton = buy,
                upgrade = assets[i],
                descrip = text,
                message = assets[i].upgradeDescription,
                value = 10,
            }));
            gemRows.Add(row);
            items.Add(rowRt);
        }
        var view = Ui.Popup("PLAYER UPGRADES", [.. items]);
        view.title.text = Translation.Tr("PLAYER UPGRADES");
        view.root.SetParent(parent, false);
        view.close.gameObject.name = "Close";
        view.close.onClick.AddListener(() => shop?.Close());
        // The same row objects are passed twice, as gemRows and as the general rows, so both lists
        // must be kept alike.
        shop = view.root.gameObject.Add(new UpgradeShopPlayer
        {
            window = view.panel,
            gemRows = [.. gemRows],
            rows = [.. gemRows],
            controls = [.. controls],
            gems = gems.value,
            isMainUI = true,
        });
        return shop;
    }

    private static (RectTransform row, BuyButton buy, Image icon, Label name, Label text) Row(int i, Func<DigUpgradeRow?> _)
    {
        var row = Ui.Inset(new Vector2(rowWidth, rowHeight)).rectTransform;
        // The object's name counts from one: index 0 gives "Row1".
        row.gameObject.name = "Row" + (i + 1);
        var icon = Ui.Icon(Icons.shovel, 120);
        icon.rectTransform.SetParent(row, false);
        icon.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(120), new Vector2(24, 0));
        // The name sits on the text below it, whether it takes one line or two.
        var name = Ui.Body("", new Vector2(textWidth, nameHeight), TextAlignment.BottomLeft);
        name.fontSize = Sizes.buttonText;
        // The cap equals the set size, so a short name is not drawn larger than the others.
        name.maxSize = Sizes.buttonText;
        name.rectTransform.SetParent(row, false);
        name.rectTransform.Place(new Vector2(0, 1), new Vector2(textWidth, nameHeight), new Vector2(textLeft, -textInset));
        var text = Ui.Body("", new Vector2(textWidth, lineHeight), TextAlignment.TopLeft);
        text.fontSize = Sizes.smallText;
        text.maxSize = Sizes.smallText;
        text.rectTransform.SetParent(row, false);
        // The top edge lies 14 + 94 = 108 below the row's top, exactly where the name's box ends.
        // With the name aligned to the bottom and this to the top, the two read as one block.
        text.rectTransform.Place(new Vector2(0, 1), new Vector2(textWidth, lineHeight), new Vector2(textLeft, -textInset - nameHeight));
        // The callback is empty because the purchase logic does not exist yet; Coin and Player add
        // their own listener afterwards.
        var (button, buy) = WorkerShop.BuyButtonOf(row, () => { });
        button.gameObject.rectTransform.Place(new Vector2(1, 0.5f), button.gameObject.rectTransform.sizeDelta, new Vector2(-20, 0));
        return (row, buy, icon, name, text);
    }
}
