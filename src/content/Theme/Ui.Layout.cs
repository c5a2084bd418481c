using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

// Rows, columns and the popup window.
public static partial class Ui
{
    /// <summary>Items side by side, centred on one line, the row as wide as they are.</summary>
    public static RectTransform Row(float spacing, params Component[] items) => Line(0, spacing, items);

    public static RectTransform Row(params Component[] items) => Line(0, Sizes.spacing, items);

    /// <summary>Items top to bottom, centred, the column as tall as they are.</summary>
    public static RectTransform Column(float spacing, params Component[] items) => Line(1, spacing, items);

    public static RectTransform Column(params Component[] items) => Line(1, Sizes.spacing, items);

    private static RectTransform Line(int axis, float spacing, Component[] items)
    {
        var along = 0f;
        var across = 0f;
        foreach (var c in items)
        {
            var s = c.gameObject.rectTransform.sizeDelta;
            along += axis == 0 ? s.X : s.Y;
            across = Math.Max(across, axis == 0 ? s.Y : s.X);
        }
        along += spacing * Math.Max(0, items.Length - 1);
        var line = Box(axis == 0 ? "row" : "column", axis == 0 ? new Vector2(along, across) : new Vector2(across, along));
        var at = -along / 2;
        foreach (var c in items)
        {
            var rt = c.gameObject.rectTransform;
            var s = rt.sizeDelta;
            var length = axis == 0 ? s.X : s.Y;
            c.Under(line);
            rt.Place(new Vector2(0.5f), s, axis == 0 ? new Vector2(at + length / 2, 0) : new Vector2(0, -(at + length / 2)));
            at += length + spacing;
        }
        return line;
    }

    /// <summary>
    /// A window over the dimmed world: a cream panel holding the content in a column, a ribbon with the title across
    /// its top, and the close button on its corner. The root covers its parent and takes every press.
    /// </summary>
    public static PopupView Popup(string title, params Component[] content)
    {
        var dim = Dim();
        dim.name = "popup " + title;
        var root = dim.rectTransform;
        var body = Column(Sizes.spacing, content);
        var height = body.sizeDelta.Y + Sizes.ribbonHeight * 0.55f + Sizes.padding * 2;
        var panel = Panel(new Vector2(Sizes.popupWidth, height)).Under(root).rectTransform;
        panel.Place(new Vector2(0.5f), panel.sizeDelta, new Vector2(0, -Sizes.ribbonHeight * 0.2f));
        body.Under(panel).Place(new Vector2(0.5f, 0), body.sizeDelta, new Vector2(0, Sizes.padding + 8), new Vector2(0.5f, 0));

        var caption = TitleRibbon(panel, title);

        var close = CloseButton(null).Under(panel);
        close.gameObject.rectTransform.Place(new Vector2(1, 1), close.gameObject.rectTransform.sizeDelta, new Vector2(-Sizes.spacing * 0.2f, -Sizes.spacing * 0.2f), new Vector2(0.5f));
        return new PopupView(root, panel, caption, close, body);
    }

    // What the ribbon piece's tails and the band's rounded ends take of its width.
    private const float ribbonTails = 130;

    /// <summary>The coloured ribbon across the top edge of a panel, with the title on it; the title label comes back.</summary>
    public static Label TitleRibbon(RectTransform panel, string title)
    {
        // As wide as the panel's corner leaves it, so that a long title keeps a readable size.
        var width = panel.sizeDelta.X * 0.84f;
        var ribbon = Sliced("ribbon", new Vector2(width, Sizes.ribbonHeight), "ribbon", UiPalette.ribbon).Under(panel);
        ribbon.rectTransform.Place(new Vector2(0.5f, 1), ribbon.rectTransform.sizeDelta, new Vector2(0, Sizes.ribbonHeight * 0.5f), new Vector2(0.5f, 1));
        // The caption spans the band between the ribbon's folded tails.
        var caption = Text(title, Sizes.titleText, box: new Vector2(width - ribbonTails, Sizes.ribbonHeight * 0.62f)).Under(ribbon.transform);
        caption.rectTransform.Place(new Vector2(0.5f, 1), caption.rectTransform.sizeDelta, new Vector2(0, -Sizes.ribbonHeight * 0.1f), new Vector2(0.5f, 1));
        return caption;
    }
}
