/*
 * Builds four popup templates that differ only in object name, heading and icon. One factory makes
 * them all: its callback lays out the window, puts it under the given parent and attaches the
 * HolePopup that holds the title and body texts. The heading serves both as the text to translate
 * and as the key for the view's title.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using static Paydirt.Content.Translation;

namespace Paydirt.Content;

/// <summary>The popups a hole queues on the way down: gem mining, the elevator, the portal, and a dug-up treasure.</summary>
public static class HolePopups
{
    private const float rowWidth = 760;

    public static readonly Template<PopupWindow> gems = Make("GemsUnlocked", "Gem mining", Icons.gem);
    public static readonly Template<PopupWindow> elevator = Make("ElevatorUnlocked", "Elevator", Icons.arrow);
    public static readonly Template<PopupWindow> portal = Make("PortalUnlocked", "Portal", Icons.lightning);
    public static readonly Template<PopupWindow> treasure = Make("TreasureFound", "Treasure", Icons.coin);

    private static Template<PopupWindow> Make(string name, string heading, string icon) => new(name, parent =>
    {
        // Declared ahead of the buttons because their handlers capture the variable, not its
        // value: it is filled in last, and until then a click does nothing.
        HolePopup? popup = null;
        var title = Ui.Text("Hole 1", Sizes.titleText, UiPalette.coinGold, box: new Vector2(rowWidth, 100));
        var picture = Ui.Icon(icon, 180);
        var body = Ui.Body("", new Vector2(rowWidth, 80));
        var next = Ui.Button(Tr("Continue"), ButtonColour.Green, () => popup?.Close(), 520);
        var view = Ui.Popup(Tr(heading), title, picture, body, next);
        view.close.onClick.AddListener(() => popup?.Close());
        view.root.SetParent(parent, false);
        Translated(heading, view.title);
        popup = view.root.gameObject.Add(new HolePopup { window = view.panel, title = title, body = body });
        return popup;
    });
}
