using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>A window built by <see cref="Ui.Popup"/>: its parts, for the code that fills and closes it.</summary>
public sealed record PopupView(RectTransform root, RectTransform panel, Label title, Button close, RectTransform body);

/// <summary>A bar built by <see cref="Ui.ProgressBar"/>: set <see cref="fill"/>'s fillAmount, write the caption.</summary>
public sealed record BarView(RectTransform root, Image fill, Label caption);

/// <summary>An amount with its icon, built by <see cref="Ui.Counter"/>.</summary>
public sealed record CounterView(RectTransform root, Image icon, Label value);

/// <summary>
/// Builders that read as the thing they build: <c>Ui.Popup("SETTINGS", Ui.Column(music, haptics, links))</c>. Each
/// makes a free-standing element on the current run; put it under a canvas or another element with
/// <see cref="Transform.SetParent"/> (worldPositionStays false). Sizes and colours come from <see cref="Sizes"/> and
/// <see cref="Palette"/>.
/// </summary>
public static partial class Ui
{
    private static Theme theme => Theme.current;

    /// <summary>An empty element of a size.</summary>
    public static RectTransform Box(string name, Vector2 size)
    {
        var rt = new GameObject(name, null, ui: true).rectTransform;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>Bold outlined text; sized to fit the text unless a box is given.</summary>
    public static Label Text(string text, float size = Sizes.bodyText, Color? colour = null, Vector2? box = null,
        TextAlignment alignment = TextAlignment.Center)
    {
        var rt = Box("text", box ?? Vector2.One);
        var label = rt.gameObject.Add(new Label
        {
            text = text,
            fontSize = size,
            color = colour ?? UiPalette.white,
            outlineWidth = size * Sizes.textOutline,
            outlineColor = UiPalette.outline,
            alignment = alignment,
            wrap = box != null,
            autoSize = box != null,
            maxSize = size,
            minSize = Sizes.leastText,
        });
        if (box == null)
            rt.sizeDelta = label.Measure() + new Vector2(label.outlineWidth * 2);
        return label;
    }

    /// <summary>Dark text for reading on cream, with a pale outline.</summary>
    public static Label Body(string text, Vector2 box, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Text(text, Sizes.bodyText, UiPalette.ink, box, alignment);
        label.outlineColor = UiPalette.cream;
        label.outlineWidth = 2;
        return label;
    }

    public static Image Icon(string name, float size = 96)
    {
        var rt = Box(name, new Vector2(size));
        return rt.gameObject.Add(new Image { sprite = theme.Icon(name), preserveAspect = true, raycastTarget = false });
    }

    /// <summary>A cream panel with its soft shadow.</summary>
    public static Image Panel(Vector2 size) => Sliced("panel", size, "panel");

    /// <summary>A recessed well on a panel, for a row of a list.</summary>
    public static Image Inset(Vector2 size) => Sliced("inset", size, "inset");

    /// <summary>Covers the screen with the dimmed world and catches every press meant for it.</summary>
    public static Image Dim()
    {
        var rt = Box("dim", Vector2.Zero);
        rt.Stretch();
        return rt.gameObject.Add(new Image { color = UiPalette.dim });
    }

    internal static Image Sliced(string name, Vector2 size, string piece, Color? colour = null)
    {
        var rt = Box(name, size);
        return rt.gameObject.Add(new Image { sprite = theme.Piece(piece), type = ImageType.Sliced, color = colour ?? Color.white, raycastTarget = false });
    }

    // Puts a child under a parent keeping its anchored placement.
    private static T Under<T>(this T child, Transform parent) where T : Component
    {
        child.transform.SetParent(parent, false);
        return child;
    }
}
