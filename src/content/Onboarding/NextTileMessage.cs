/*
 * Builds a HUD note from a panel, a translated line of text and a close button, placed under one
 * root. The factory lays these parts out first, then adds the UnlockNextHoleMessage component and
 * hands it the parts. The button exists before that component does, so its callback reaches it
 * through a shared local.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using static Paydirt.Content.Translation;

namespace Paydirt.Content;

/// <summary>The HUD note that the next plot can be bought, near the top of the screen.</summary>
public static class NextTileMessage
{
    private static readonly Vector2 size = new(820, 190);

    public static readonly Template<UnlockNextHoleMessage> template = new("UnlockNextHoleMessage", parent =>
    {
        var root = new GameObject("UnlockNextHoleMessage", parent, ui: true).rectTransform;
        root.Place(new Vector2(0.5f, 1), size, new Vector2(0, -420), new Vector2(0.5f, 1));
        var background = Ui.Panel(size);
        background.rectTransform.SetParent(root, false);
        background.rectTransform.Place(new Vector2(0.5f), size);
        // The text box is the panel less a margin: 820 by 190 becomes 700 by 150.
        var text = Translated("You can buy the next plot!", Ui.Body("", size - new Vector2(120, 40)));
        text.rectTransform.SetParent(root, false);
        text.rectTransform.Place(new Vector2(0.5f), text.rectTransform.sizeDelta);
        // Declared ahead so that the button's lambda can capture it; until the assignment below,
        // the callback does nothing.
        UnlockNextHoleMessage? message = null;
        var close = Ui.CloseButton(() => message?.Close());
        close.gameObject.name = "Close";
        close.gameObject.rectTransform.SetParent(root, false);
        close.gameObject.rectTransform.Place(new Vector2(1, 1), close.gameObject.rectTransform.sizeDelta, Vector2.Zero, new Vector2(0.5f));
        message = root.gameObject.Add(new UnlockNextHoleMessage
        {
            closeButton = close,
            message = text.transform,
            background = background.transform,
        });
        return message;
    });
}
