using System.Globalization;
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The developer's page over the HUD, behind the HUD's debug button: a column of shortcuts and the console's
/// options. Built only with the debug tools switched on.
/// </summary>
public static class DebugPage
{
    private const float rowWidth = 620;
    private const float gap = 14;
    private const float pageHeight = 2240;
    private const float margin = 30;
    // The shortcut rows and the close row, before the console's options.
    private const int shortcuts = 15;

    // The rows share the page's height; with the race's options on there are more of them, each a little lower.
    private static float rowHeight => MathF.Min(110, (pageHeight - 60) / (shortcuts + DebugOptions.all.Count) - gap);
    private const float textSize = 44;
    private static readonly Color panel = new(0.99f, 0.95f, 0.86f, 0.97f);
    private static readonly Color buttonFace = Color.Hex("4FA3E8");
    private static readonly Color closeFace = Color.Hex("E85A4F");

    public static DebugButton Create(RectTransform canvas, GameObject opener)
    {
        var page = new GameObject("DebugPage", canvas, ui: true);
        // The panel hugs its rows, one margin clear of them on every side.
        var rows = shortcuts + DebugOptions.all.Count;
        page.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(rowWidth + margin * 2, rows * (rowHeight + gap) - gap + margin * 2));
        page.Add(new Image { color = panel });
        var tools = canvas.gameObject.Add(new DebugButton { debugPage = page });
        int row = 0;
        void Row(string text, Action click) => Button(page.rectTransform, row++, text, buttonFace, click);

        Row("+25000 COINS", tools.GiveCoins);
        Row("+2.5B COINS", tools.GiveBillions);
        Row("+1000 GEMS", tools.GiveGems);
        Row("DIG 1", () => tools.DigLayers(1));
        Row("DIG 10", () => tools.DigLayers(10));
        Row("DIG 100", () => tools.DigLayers(100));
        Row("FILL MONUMENT", tools.FillMonument);
        Row("ALL PETS", tools.GetAllPets);
        Row("TREASURE", tools.GiveTreasure);
        tools.holeNumber = Button(page.rectTransform, row++, "1", buttonFace, () => tools.NextHoleNumber());
        Row("FILL BASKET", tools.FillBasket);
        Row("EMPTY BASKET", tools.EmptyBasket);
        Row("TREASURE POPUP", tools.TreasurePopup);
        tools.toggleText = Button(page.rectTransform, row++, DebugButton.disableAdsText, buttonFace, () => tools.ToggleAds());
        foreach (var option in DebugOptions.all)
            OptionRow(page.rectTransform, row++, option);
        Button(page.rectTransform, row, "CLOSE", closeFace, tools.Close);

        page.SetActive(false);
        opener.GetComponent<Button>()?.onClick.AddListener(tools.Debug);
        return tools;
    }

    private static Label Button(RectTransform parent, int row, string text, Color face, Action click)
    {
        var rt = new GameObject(text, parent, ui: true).rectTransform;
        rt.Place(new Vector2(0.5f, 1), new Vector2(rowWidth, rowHeight), new Vector2(0, -margin - row * (rowHeight + gap)), new Vector2(0.5f, 1));
        var image = rt.gameObject.Add(new Image { color = face });
        rt.gameObject.Add(new Button { faceGraphic = image, faceColor = face }).onClick.AddListener(click);
        return Text(text, rt);
    }

    private static Label Text(string text, RectTransform parent)
    {
        var rt = new GameObject("text", parent, ui: true).rectTransform;
        rt.Stretch();
        return rt.gameObject.Add(new Label { text = text, fontSize = textSize, outlineWidth = 4, color = Color.white, autoSize = true, maxSize = textSize });
    }

    // A console option: its name and value, stepped up by a tap on the row and down by the button at its left.
    private static void OptionRow(RectTransform parent, int row, DebugOptions.Option option)
    {
        Label? shown = null;
        void Show() => shown!.text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", option.name, option.read());
        shown = Button(parent, row, option.name, buttonFace, () =>
        {
            option.write(option.read() + 1);
            Show();
        });
        var down = new GameObject("down", shown.rectTransform.parent, ui: true).rectTransform;
        down.Place(new Vector2(0, 0.5f), new Vector2(rowHeight), Vector2.Zero, new Vector2(0, 0.5f));
        var face = down.gameObject.Add(new Image { color = closeFace });
        down.gameObject.Add(new Button { faceGraphic = face, faceColor = closeFace }).onClick.AddListener(() =>
        {
            option.write(option.read() - 1);
            Show();
        });
        Text("-", down);
    }
}
