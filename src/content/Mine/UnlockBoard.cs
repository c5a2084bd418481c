/*
 * Builds a world-space canvas on two posts, holding a heading and a column of three rows with an
 * icon, a value and a text. Build only lays the parts out: the heading starts empty and the icons
 * start grey. It hands the canvas, labels and icons back in a Board record, through which the
 * caller fills in the texts and recolours the icons as the hole deepens.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The board on posts at the pit's front right corner: where digging starts, and the three depths that unlock gem
/// mining, the elevator and the portal, each greyed until the hole gets there.
/// </summary>
public static class UnlockBoard
{
    /// <summary>
    /// Turns the panel's layout units into world size: 660 by 540 units come to about 2.06 by 1.69.
    /// </summary>
    private const float unitsPerMetre = 320;
    private static readonly Vector3 spot = new(4.6f, 0, -2.3f);
    private static readonly Vector2 panelSize = new(660, 540);
    private static readonly Color locked = new(0.35f, 0.35f, 0.35f, 1);
    private static readonly Material postLook = new() { name = "board post", color = Palette.woodDark, gloss = 0.15f };

    // The heading and the depths line up in one column after the icons; the heading may start further left.
    private const float column = 170;

    /// <summary>
    /// The rows keep the order of the entries in Build: gem, arrow, lightning. Code that picks a
    /// row by index depends on it.
    /// </summary>
    public sealed record Board(Canvas canvas, Label heading, (Label value, Image icon, Label text)[] rows);

    public static Board Build(Transform parent)
    {
        var root = new GameObject("UnlockBoard", parent);
        root.transform.localPosition = spot;
        var posts = new MeshBuilder();
        foreach (var x in new[] { -0.7f, 0.7f })
            posts.Add(MeshBuilder.Box(new Vector3(0.1f, 1.3f, 0.1f), Color.white, 0.03f, 1), Place.At(x, 0.65f, 0.06f));
        root.Add(new MeshRenderer { mesh = posts.ToMesh("board posts"), material = postLook });

        var face = new GameObject("Face", root.transform, ui: true);
        face.transform.localPosition = new Vector3(0, 1.35f, 0);
        face.rectTransform.sizeDelta = panelSize;
        var canvas = face.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = unitsPerMetre });
        var panel = Ui.Panel(panelSize).rectTransform;
        panel.SetParent(face.transform, false);
        panel.Stretch();

        var heading = Ui.Text("", Sizes.titleText, UiPalette.white, box: new Vector2(panelSize.X - column - 20, 110), TextAlignment.Left);
        heading.rectTransform.SetParent(panel, false);
        heading.rectTransform.Place(new Vector2(0, 1), heading.rectTransform.sizeDelta, new Vector2(column, -20), new Vector2(0, 1));

        (string icon, string text)[] entries = [(Icons.gem, "???"), (Icons.arrow, "???"), (Icons.lightning, "???")];
        var rows = new (Label, Image, Label)[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            var icon = Ui.Icon(entries[i].icon, 84);
            icon.color = locked;
            var value = Ui.Text("10", Sizes.bodyText, UiPalette.coinGold, box: new Vector2(270, 100), TextAlignment.Left);
            value.wrap = false;
            var text = Ui.Body(entries[i].text, new Vector2(170, 100), TextAlignment.Left);
            var row = Ui.Row(Sizes.spacing, icon, value, text);
            row.SetParent(panel, false);
            // Starting one icon width (84) and one gap left of the column puts the value label at
            // x 170, right under the heading. Rows go down from the panel's top edge in steps of
            // 125, at -145, -270 and -395, so the last 100-unit label ends at 495, inside the
            // panel's 540. A fourth row would run over the bottom.
            row.Place(new Vector2(0, 1), row.sizeDelta, new Vector2(column - 84 - Sizes.spacing, -145 - i * 125), new Vector2(0, 1));
            rows[i] = (value, icon, text);
        }
        return new Board(canvas, heading, rows);
    }
}
