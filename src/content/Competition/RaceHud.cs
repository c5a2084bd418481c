/*
 * Builds the ranking shown during a race as a tree of images and labels, and hands the changing
 * parts to a GamingRank on its root. Two templates share the one Build method and differ only in
 * their template name and in the icon beside each score. Build sets starting texts and fixed
 * positions; the GamingRank gets the labels, row images and colours needed to show new standings.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The live ranking at the top of the screen during a race: the time left in a pill, and three rows, best first,
/// each with a place badge, a name and a score; the player's row is gold. In the last seconds a big count stands
/// in the middle of the screen.
/// </summary>
public static class RaceHud
{
    private const float panelWidth = 700;
    private const float rowHeight = 92;
    private const float rowGap = 12;
    private const float bigCount = 360;
    private static readonly Color playerRow = Color.Hex("FFC531");
    private static readonly Color rivalRow = Color.Hex("7FB6E8");
    /// <summary>
    /// Indexed by place, first to third, so it needs an entry for each row that Build makes.
    /// </summary>
    private static readonly Color[] placeColours = [Color.Hex("FFCF3F"), Color.Hex("D5DCE4"), Color.Hex("E0955A")];

    public static readonly Template<GamingRank> depthRanking = new(CompetitionManager.depthRankingTemplate, parent => Build(parent, Icons.shovel));
    public static readonly Template<GamingRank> ballRanking = new(CompetitionManager.ballRankingTemplate, parent => Build(parent, Icons.capacity));

    private static GamingRank Build(Transform? parent, string scoreIcon)
    {
        var root = new GameObject("Ranking", parent, ui: true).rectTransform;
        root.Stretch();

        // Three rows of 92 and two gaps of 12 make 300; the other 150 holds the clock above the
        // rows and a margin of 10 below them.
        var height = 3 * rowHeight + 2 * rowGap + 150;
        var panel = Ui.Panel(new Vector2(panelWidth, height)).rectTransform;
        panel.SetParent(root, false);
        panel.Place(new Vector2(0.5f, 1), panel.sizeDelta, new Vector2(0, -40), new Vector2(0.5f, 1));

        var clock = Ui.Sliced("time", new Vector2(260, 96), "barFrame");
        clock.rectTransform.SetParent(panel, false);
        // The clock reaches from 30 to 126 below the panel's top, which leaves 14 before the first
        // row at 140.
        clock.rectTransform.Place(new Vector2(0.5f, 1), clock.rectTransform.sizeDelta, new Vector2(0, -30), new Vector2(0.5f, 1));
        var time = Ui.Text("60s", Sizes.titleText, UiPalette.white, new Vector2(220, 84));
        time.rectTransform.SetParent(clock.transform, false);
        time.rectTransform.Stretch();

        var names = new Label[3];
        var counts = new Label[3];
        var bgs = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            var row = Ui.Sliced("row" + (i + 1), new Vector2(panelWidth - 70, rowHeight), "face", rivalRow);
            row.rectTransform.SetParent(panel, false);
            // Each row starts 104 below the one before: 140, 244 and 348 from the panel's top. The
            // last ends at 440 of the panel's 450, so a change to the row height or gap must keep
            // this sum and the panel's height in step.
            row.rectTransform.Place(new Vector2(0.5f, 1), row.rectTransform.sizeDelta, new Vector2(0, -140 - i * (rowHeight + rowGap)), new Vector2(0.5f, 1));
            bgs[i] = row;
            var badge = Ui.Icon(Icons.check, rowHeight - 16);
            badge.sprite = Theme.current.Piece("roundFace");
            // Badge and number belong to the place, not to the racer, so they are not handed to
            // GamingRank. A change in the order needs only new names, scores and row colours.
            badge.color = placeColours[i];
            badge.rectTransform.SetParent(row.transform, false);
            badge.rectTransform.Place(new Vector2(0, 0.5f), badge.rectTransform.sizeDelta, new Vector2(14, 0), new Vector2(0, 0.5f));
            var place = Ui.Text((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Sizes.buttonText, UiPalette.white, new Vector2(rowHeight - 16, rowHeight - 24));
            place.rectTransform.SetParent(badge.transform, false);
            place.rectTransform.Stretch();
            names[i] = Ui.Text("", Sizes.buttonText * 0.9f, UiPalette.white, new Vector2(330, rowHeight - 16), TextAlignment.Left);
            names[i].rectTransform.SetParent(row.transform, false);
            // The badge takes 14 to 90 from the row's left edge, and the name starts at 106.
            names[i].rectTransform.Place(new Vector2(0, 0.5f), names[i].rectTransform.sizeDelta, new Vector2(rowHeight + 14, 0), new Vector2(0, 0.5f));
            var icon = Ui.Icon(scoreIcon, rowHeight - 24);
            icon.rectTransform.SetParent(row.transform, false);
            icon.rectTransform.Place(new Vector2(1, 0.5f), icon.rectTransform.sizeDelta, new Vector2(-16, 0), new Vector2(1, 0.5f));
            counts[i] = Ui.Text("0", Sizes.buttonText, UiPalette.white, new Vector2(130, rowHeight - 16), TextAlignment.Right);
            counts[i].rectTransform.SetParent(row.transform, false);
            // Measured from the right edge, the icon takes 16 to 84 and the score ends at 98, so
            // digits grow leftwards, away from the icon.
            counts[i].rectTransform.Place(new Vector2(1, 0.5f), counts[i].rectTransform.sizeDelta, new Vector2(-rowHeight - 6, 0), new Vector2(1, 0.5f));
        }

        // Hangs from the stretched root and not from the panel, so its height of 0.7 is a share of
        // the whole area.
        var last = new GameObject("LastSeconds", root, ui: true).rectTransform;
        last.Place(new Vector2(0.5f, 0.7f), new Vector2(bigCount));
        var count = Ui.Text("5 ", 260, UiPalette.coinGold, new Vector2(bigCount, bigCount * 0.8f));
        count.outlineWidth = 18;
        count.rectTransform.SetParent(last, false);
        count.rectTransform.Stretch();

        // The three arrays share one index: entry i of names, counts and bgs is the same row. All
        // rows start in the rival colour, and both colours go along so that a row can be
        // recoloured.
        return root.gameObject.Add(new GamingRank
        {
            player = playerRow,
            ai = rivalRow,
            timeText = time,
            names = names,
            counts = counts,
            bgs = bgs,
            countDownGo = last.gameObject,
            countDownText = count,
        });
    }
}
