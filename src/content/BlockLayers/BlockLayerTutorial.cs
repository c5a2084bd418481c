/*
 * Builds the guide window from a template: all five pages are made at once, stacked on the same
 * spot and switched off, then handed to a BlockLayerTutorialPopup together with the two headings
 * left empty. Page stacks a heading, two picture rows and two texts, while the small helpers wrap
 * models from BlockLayerModels or plain icons in boxes that line up in a row. Order matters here:
 * the pages must exist before the window's height can be measured, and the popup component comes
 * last because it takes references to everything built before it.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using static Paydirt.Content.Translation;

namespace Paydirt.Content;

/// <summary>
/// The guide to gem and gold layers: one window with five pages, of which it shows one. Each page has a heading,
/// a picture made of the layer's rock and the gear that gets through it, and a few words.
/// </summary>
public static class BlockLayerTutorial
{
    /// <summary>
    /// Leaves 20 on each side of the 760 wide texts.
    /// </summary>
    private const float pageWidth = 800;
    private const float textWidth = 760;
    /// <summary>
    /// The widest row, on the second page, holds three of these: 690 of the 800 page width before
    /// its two gaps, so there is little room to make them larger.
    /// </summary>
    private const float pictureSize = 230;

    /// <summary>
    /// Deposits, bands and hammers are built anew for each place they appear, since a model is a
    /// scene object and can sit in only one box.
    /// </summary>
    public static readonly Template<PopupWindow> template = new("BlockLayerTutorialPopup", parent =>
    {
        // The button's handler needs the popup, but the popup can only be made after the button.
        // The handler captures this variable rather than its value, so it sees the assignment made
        // further down; a press before that does nothing.
        BlockLayerTutorialPopup? popup = null;
        // The height is a placeholder until the pages have been built and measured.
        var pages = Ui.Box("Pages", new Vector2(pageWidth, 0));
        // These two headings are left empty and passed to the popup as title1 and title2, while
        // the other three pages get a fixed translated heading.
        var title1 = Heading("");
        var title2 = Heading("");
        var tutorial1 = Page(pages, "Tutorial1", title1,
            Row(Deposit(BlockLayerType.Gem), Deposit(BlockLayerType.Gold)),
            "your workers can't dig through this layer yet.",
            Row(Band(BlockLayerType.Gold), Or(), Hammer(BlockLayerType.Gold)),
            "a worker gets through with an arm band, earned as it levels up, or with a jackhammer.");
        var tutorial2 = Page(pages, "Tutorial2", title2,
            Row(Deposit(BlockLayerType.Gem), Deposit(BlockLayerType.Gold), Waiting()),
            "while you are away, workers stop at this layer and wait beside the hole.",
            Row(Band(BlockLayerType.Gem), Or(), Hammer(BlockLayerType.Gem)),
            "dig it yourself, level them up or lend them a jackhammer. the panel on the right shows which hole needs you.");
        var tutorial3 = Page(pages, "Tutorial3", Translated("layer cleared!", Heading("")),
            Row(Deposit(BlockLayerType.Gold), Icon(Icons.check)),
            "your workers are back at work.",
            Row(Band(BlockLayerType.Gold), Band(BlockLayerType.Gem)),
            "with arm bands or a jackhammer they get through the next one on their own.");
        var buyGem = Page(pages, "BuyGem4", Translated("gem jackhammer!", Heading("")),
            Row(Hammer(BlockLayerType.Gem), Deposit(BlockLayerType.Gem)),
            "a worker of this plot takes it up at every gem layer and digs right through.",
            Row(Icon(Icons.worker), Hammer(BlockLayerType.Gem)), "when the layer is done, it goes back to the plot for the next one.");
        var buyGold = Page(pages, "BuyGold5", Translated("gold jackhammer!", Heading("")),
            Row(Hammer(BlockLayerType.Gold), Deposit(BlockLayerType.Gold)),
            "a worker of this plot takes it up at every gold layer and digs right through.",
            Row(Icon(Icons.worker), Hammer(BlockLayerType.Gold)), "when the layer is done, it goes back to the plot for the next one.");

        // The window is as tall as its tallest page; the others stand centred in it.
        GameObject[] all = [tutorial1, tutorial2, tutorial3, buyGem, buyGold];
        // Page has already sized each column, so the tallest can be read although all are switched
        // off. This must come before Ui.Popup, which receives the box as its content. With pages
        // 900 and 940 tall, the box becomes 940 and the shorter page has 20 free above and below.
        pages.sizeDelta = new Vector2(pageWidth, all.Max(p => p.rectTransform.sizeDelta.Y));

        var next = Ui.Button(Tr("Got it!"), ButtonColour.Green, () => popup?.Close(), 520);
        next.gameObject.name = "Continue";
        Translated("Got it!", next.GetComponentInChildren<Label>()!);
        var view = Ui.Popup(Tr("Special layer"), pages, next);
        Translated("Special layer", view.title);
        view.root.SetParent(parent, false);
        popup = view.root.gameObject.Add(new BlockLayerTutorialPopup
        {
            window = view.panel,
            Tutorial1 = tutorial1,
            Tutorial2 = tutorial2,
            Tutorial3 = tutorial3,
            BuyGem4 = buyGem,
            BuyGold5 = buyGold,
            closeButton = view.close,
            title1 = title1,
            title2 = title2,
        });
        return popup;
    });

    private static Label Heading(string text) => Ui.Text(text, Sizes.titleText, UiPalette.coinGold, new Vector2(textWidth, 100));

    /// <summary>
    /// Builds one page as a column and returns it switched off, so whoever shows a page has to
    /// switch it on. The two texts get fixed boxes, 150 and 200 high, whatever the length of the
    /// translation.
    /// </summary>
    private static GameObject Page(RectTransform pages, string name, Label heading, Component picture, string text,
        Component secondPicture, string secondText)
    {
        var column = Ui.Column(Sizes.spacing * 0.6f, heading, picture, Words(text, 150), secondPicture, Words(secondText, 200));
        column.gameObject.name = name;
        column.SetParent(pages, false);
        column.Place(new Vector2(0.5f), column.sizeDelta);
        column.gameObject.SetActive(false);
        return column.gameObject;
    }

    /// <summary>
    /// The label starts empty and is filled by Translated, so the English sentence passed in serves
    /// as the translation key and must match the key exactly.
    /// </summary>
    private static Label Words(string key, float height) => Translated(key, Ui.Body("", new Vector2(textWidth, height)));

    /// <summary>
    /// Takes Component so that labels, images and bare boxes can stand in the same row.
    /// </summary>
    private static RectTransform Row(params Component[] items) => Ui.Row(Sizes.spacing, items);

    private static Label Or() => Translated("or", Ui.Text("", Sizes.titleText, UiPalette.cream, new Vector2(110, 90)));

    /// <summary>
    /// Drawn at 161, smaller than the 230 box of a model beside it.
    /// </summary>
    private static Image Icon(string name) => Ui.Icon(name, pictureSize * 0.7f);

    // A worker figure standing still with the pause mark over it, as it waits beside the hole.
    private static RectTransform Waiting()
    {
        // The box has the full picture size, so it takes the same room in a row as a model. The
        // worker is 184 wide in its centre, and the mark, 92 wide, is tucked into the lower right
        // corner, where it overlaps the figure.
        var box = Ui.Box("Waiting", new Vector2(pictureSize));
        var worker = Ui.Icon(Icons.worker, pictureSize * 0.8f);
        worker.rectTransform.SetParent(box, false);
        worker.rectTransform.Place(new Vector2(0.5f), worker.rectTransform.sizeDelta);
        var mark = Ui.Icon(Icons.locked, pictureSize * 0.4f);
        mark.rectTransform.SetParent(box, false);
        mark.rectTransform.Place(new Vector2(1, 0), mark.rectTransform.sizeDelta, Vector2.Zero, new Vector2(1, 0));
        return box;
    }

    /// <summary>
    /// The rock flag makes Picture use the deposit material instead of the gear one.
    /// </summary>
    private static RectTransform Deposit(BlockLayerType type) =>
        Model(type + "Deposit", BlockLayerModels.Picture(type + " deposit", BlockLayerModels.Deposit(type), rock: true), new Vector3(-24, 35, 0), 0.92f);

    private static RectTransform Band(BlockLayerType type) =>
        Model(type + "ArmBand", BlockLayerModels.Picture(type + " arm band", BlockLayerModels.ArmBand(BlockLayerModels.Of(type))), new Vector3(-60, 20, 0), 0.75f);

    /// <summary>
    /// Of gives the trim the same colour as the matching arm band and the ore.
    /// </summary>
    private static RectTransform Hammer(BlockLayerType type) =>
        Model(type + "Jackhammer", BlockLayerModels.Picture(type + " jackhammer", BlockLayerModels.Jackhammer(BlockLayerModels.Of(type))), new Vector3(-10, 210, -18), 0.9f);

    /// <summary>
    /// The model arrives without a parent, and Show hands it to the UiModel on the box. Rotation
    /// and fill are chosen per kind of model, so a change in a model's shape may need new values
    /// here.
    /// </summary>
    private static RectTransform Model(string name, Transform model, Vector3 rotation, float fill)
    {
        var box = Ui.Box(name, new Vector2(pictureSize));
        box.gameObject.Add(new UiModel { rotation = rotation, fill = fill }).Show(model);
        return box;
    }
}
