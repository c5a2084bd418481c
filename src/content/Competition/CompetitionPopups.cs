/*
 * Builds the race's start and result windows from UI parts and hands those parts to the popup
 * components that drive them. Variants that exclude one another, such as the race kinds, the
 * result captions and the player and rival looks of a row, are all built up front in the same
 * place, and the component receives them to show the right one. Arrays are ordered by race kind or
 * by finishing place, and the components get them in that order. Card and Row make the repeated
 * pieces, and DoubleButton makes the result's video button.
 */
using System.Globalization;
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using static Paydirt.Content.Translation;

namespace Paydirt.Content;

/// <summary>The race's two windows: the offer with its race kind or the choice of one, and the result with the podium.</summary>
public static class CompetitionPopups
{
    private const float rowWidth = 760;
    // The window stands 1270 tall, the height the offer takes when it gives the choice; each card fills what is left.
    private const float cardHeight = 825;
    /// <summary>
    /// Two cards and the gap between them fill the row: 366 + 28 + 366 = 760, which is rowWidth.
    /// </summary>
    private const float choiceWidth = 366;
    private static readonly Color markColour = Color.Hex("7CDB3A");
    private static readonly Color playerRow = Color.Hex("FFE08A");
    /// <summary>
    /// Indexed by zero-based place, so Row accepts 0 to 2; a fourth place would need a fourth
    /// colour.
    /// </summary>
    private static readonly Color[] placeColours = [Color.Hex("FFCF3F"), Color.Hex("D5DCE4"), Color.Hex("E0955A")];

    /// <summary>
    /// The builder prepares both layouts, one fixed race kind or a choice of two, and leaves the
    /// selection to CompetitionStartPopup.
    /// </summary>
    public static readonly Template<CompetitionStartPopup> start = new(MainUI.competitionStartTemplate, parent =>
    {
        CompetitionStartPopup? popup = null;
        var heading = Translated("Race your rivals!", Ui.Body("", new Vector2(rowWidth, 70)));

        var only = Ui.Box("onlyPanel", new Vector2(rowWidth, cardHeight));
        var race = CompetitionManager.Instance;
        // The lengths are read once, while the window is built, so a later change in the manager
        // does not reach the cards already made. Without a manager they fall back to 60 and 30
        // seconds.
        var (depthTime, ballTime) = (race?.diggingTime ?? 60, race?.ballTime ?? 30);
        // This card and the next are both centred in the same box and cover each other, so one at
        // a time should be active. Their object names come from constants on
        // CompetitionStartPopup, which ties the two classes together.
        Card(only, CompetitionStartPopup.onlyHoleName, Icons.shovel, "Depth race", "Dig deeper than your rivals before the time is up!", rowWidth, depthTime);
        Card(only, CompetitionStartPopup.onlyBallName, Icons.capacity, "Ball race", "Pick up more balls than your rivals before the time is up!", rowWidth, ballTime);

        var choose = Ui.Box("choosePanel", new Vector2(rowWidth, cardHeight));
        // Filled in the order of kinds, so index 0 is the digging race and index 1 the ball race;
        // reordering kinds reorders the marks handed to the popup.
        var marks = new GameObject[2];
        var kinds = new[]
        {
            (CompetitionType.digging, Icons.shovel, "Depth race", "Dig the deepest!", depthTime),
            (CompetitionType.balls, Icons.capacity, "Ball race", "Pick up the most!", ballTime),
        };
        for (int i = 0; i < kinds.Length; i++)
        {
            var (kind, icon, title, line, time) = kinds[i];
            var card = Card(choose, kind.ToString(), icon, title, line, choiceWidth, time);
            // Card has centred it; this moves it aside by 366 / 2 + 14 = 197. Its outer edge then
            // falls at 197 + 183 = 380, half the row, and 28 stay free between the cards.
            card.Place(new Vector2(0.5f), card.sizeDelta, new Vector2((i == 0 ? -1 : 1) * (choiceWidth / 2 + 14), 0));
            // The mark is 24 larger than the card and so shows a rim of 12 all round. Two rims
            // take 24 of the 28 between the cards and do not touch.
            var mark = Ui.Sliced("mark", card.sizeDelta + new Vector2(24), "inset", markColour);
            mark.rectTransform.SetParent(card, false);
            mark.rectTransform.Place(new Vector2(0.5f), mark.rectTransform.sizeDelta);
            // Card has already added the icon and texts, so the mark must move to the front of the
            // child order or it would be drawn over them.
            mark.rectTransform.SetAsFirstSibling();
            var tick = Ui.Icon(Icons.check, 96);
            tick.rectTransform.SetParent(mark.transform, false);
            tick.rectTransform.Place(new Vector2(1, 1), tick.rectTransform.sizeDelta, new Vector2(-6, -6), new Vector2(1, 1));
            marks[i] = mark.gameObject;
            // Declared inside the loop, so each card's handler keeps its own value. SetType
            // receives the enum's name as text, the same string that names the card.
            var name = kind.ToString();
            // The card's own background catches the tap, so the whole card works as a button. This
            // relies on Ui.Inset putting its Image on the card object itself.
            card.gameObject.GetComponent<Image>()!.raycastTarget = true;
            card.gameObject.Add(new Button()).onClick.AddListener(() => popup?.SetType(name));
        }

        var play = Named("Play", Ui.Button(Tr("Play"), ButtonColour.Green, () => popup?.StartCompetition(), 520, Icons.lightning));
        var body = Ui.Box("panels", new Vector2(rowWidth, cardHeight));
        // Both layouts are stacked at the centre of one body of fixed size, so the window keeps
        // its height whichever of them is shown.
        foreach (var p in new[] { only, choose })
        {
            p.SetParent(body, false);
            p.Place(new Vector2(0.5f), p.sizeDelta);
        }
        var view = Ui.Popup(Tr("Race"), heading, body, play);
        // Ui.Popup supplies this button, so the handler is attached afterwards; the popup variable
        // is still null at this point and is read on the click.
        Named("Close", view.close).onClick.AddListener(() => popup?.Close());
        view.root.SetParent(parent, false);
        Translated("Race", view.title);
        // Added last, when the panels and marks exist; the assignment also gives the Play, Close
        // and card handlers their target.
        popup = view.root.gameObject.Add(new CompetitionStartPopup
        {
            window = view.panel,
            onlyPanel = only.gameObject,
            choosePanel = choose.gameObject,
            choiceMarks = marks,
        });
        return popup;
    });

    // A card of one race kind: its icon on a big round badge, its name, one line on what wins it, and its length.
    private static RectTransform Card(RectTransform parent, string name, string icon, string title, string line, float width, float seconds)
    {
        // Measured from the top of the 825 high card, the badge takes 60 to 340, the heading 380
        // to 470, the text 480 to 650 and the time pill 679 to 775. Shrinking cardHeight by more
        // than 29 pushes the pill into the text.
        var card = Ui.Inset(new Vector2(width, cardHeight)).rectTransform;
        card.gameObject.name = name;
        card.SetParent(parent, false);
        card.Place(new Vector2(0.5f), card.sizeDelta);
        // The check icon just provides an image of the right size; its sprite and colour are
        // replaced straight away.
        var badge = Ui.Icon(Icons.check, 280);
        badge.sprite = Theme.current.Piece("roundFace");
        badge.color = UiPalette.ribbon;
        badge.rectTransform.SetParent(card, false);
        badge.rectTransform.Place(new Vector2(0.5f, 1), badge.rectTransform.sizeDelta, new Vector2(0, -60), new Vector2(0.5f, 1));
        var picture = Ui.Icon(icon, 180);
        picture.rectTransform.SetParent(badge.transform, false);
        picture.rectTransform.Place(new Vector2(0.5f), picture.rectTransform.sizeDelta);
        var heading = Translated(title, Ui.Text("", Sizes.titleText, UiPalette.coinGold, new Vector2(width - 40, 90)));
        heading.rectTransform.SetParent(card, false);
        heading.rectTransform.Place(new Vector2(0.5f, 1), heading.rectTransform.sizeDelta, new Vector2(0, -380), new Vector2(0.5f, 1));
        var text = Translated(line, Ui.Body("", new Vector2(width - 50, 170)));
        text.rectTransform.SetParent(card, false);
        text.rectTransform.Place(new Vector2(0.5f, 1), text.rectTransform.sizeDelta, new Vector2(0, -480), new Vector2(0.5f, 1));
        var pill = Ui.Sliced("time", new Vector2(220, 96), "barFrame");
        pill.rectTransform.SetParent(card, false);
        pill.rectTransform.Place(new Vector2(0.5f, 0), pill.rectTransform.sizeDelta, new Vector2(0, 50), new Vector2(0.5f, 0));
        // The cast drops the fraction, so 30.9 reads "30s", and the invariant culture keeps the
        // digits the same in every locale.
        var time = Ui.Text(((int)seconds).ToString(CultureInfo.InvariantCulture) + "s", Sizes.titleText, UiPalette.white, new Vector2(200, 84));
        time.rectTransform.SetParent(pill.transform, false);
        time.rectTransform.Stretch();
        return card;
    }

    /// <summary>
    /// Needs no captured popup variable, unlike the start window: Continue gets no handler here and
    /// the video button looks after its own click.
    /// </summary>
    public static readonly Template<CompetitionEndPopup> end = new(CompetitionManager.endRankTemplate, parent =>
    {
        var dim = Ui.Dim();
        dim.name = "CompetitionEndRank";
        var root = dim.rectTransform;
        root.SetParent(parent, false);
        var window = Ui.Panel(new Vector2(840, 1050)).rectTransform;
        window.gameObject.name = CompetitionEndPopup.windowName;
        window.SetParent(root, false);
        window.Place(new Vector2(0.5f), window.sizeDelta, new Vector2(0, -40));

        var ribbon = Ui.Sliced("ribbon", new Vector2(680, Sizes.ribbonHeight), "ribbon", UiPalette.ribbon);
        ribbon.rectTransform.SetParent(window, false);
        // Hung from its top edge and raised by half its height, the ribbon stands half above the
        // window.
        ribbon.rectTransform.Place(new Vector2(0.5f, 1), ribbon.rectTransform.sizeDelta, new Vector2(0, Sizes.ribbonHeight * 0.5f), new Vector2(0.5f, 1));
        var title = Translated("Race over!", Ui.Text("", Sizes.titleText, UiPalette.white, new Vector2(520, 82)));
        title.rectTransform.SetParent(ribbon.transform, false);
        title.rectTransform.Place(new Vector2(0.5f, 1), title.rectTransform.sizeDelta, new Vector2(0, -12), new Vector2(0.5f, 1));

        string[] places = ["You won!", "Second place!", "Third place"];
        var rankText = new GameObject[3];
        // The three captions share one position, and rankText[i] belongs to place i + 1, so
        // exactly one of them should be visible.
        for (int i = 0; i < 3; i++)
        {
            var t = Translated(places[i], Ui.Text("", Sizes.titleText + 10, i == 0 ? UiPalette.coinGold : UiPalette.white, new Vector2(720, 100)));
            t.rectTransform.SetParent(window, false);
            t.rectTransform.Place(new Vector2(0.5f, 1), t.rectTransform.sizeDelta, new Vector2(0, -100), new Vector2(0.5f, 1));
            rankText[i] = t.gameObject;
        }

        // Row adds one icon to each list per call, so after three calls both hold three, in order
        // of place. Keeping them apart by race kind lets the popup switch a whole set at once.
        var depthIcons = new List<GameObject>();
        var ballIcons = new List<GameObject>();
        var items = new RankingItem[3];
        for (int i = 0; i < 3; i++)
            items[i] = Row(window, i, depthIcons, ballIcons);

        var textBox = Ui.Body("", new Vector2(720, 80));
        textBox.rectTransform.SetParent(window, false);
        textBox.rectTransform.Place(new Vector2(0.5f, 0), textBox.rectTransform.sizeDelta, new Vector2(0, 250), new Vector2(0.5f, 0));

        var video = DoubleButton();
        // Built with a null handler; the popup receives this button as noNeed, and a click does
        // nothing until one is attached.
        var take = Named("Continue", Ui.Button(Tr("Continue"), ButtonColour.Green, null, 340));
        var buttons = Ui.Row(Sizes.spacing * 2, take, video.button);
        buttons.SetParent(window, false);
        buttons.Place(new Vector2(0.5f, 0), buttons.sizeDelta, new Vector2(0, 60), new Vector2(0.5f, 0));

        return root.gameObject.Add(new CompetitionEndPopup
        {
            rankText = rankText,
            depthIcons = [.. depthIcons],
            ballIcons = [.. ballIcons],
            items = items,
            textBox = textBox,
            rvButton = video,
            noNeed = take,
        });
    });

    // The video button that doubles the prize: the play mark, the doubled gems and a gem. Its caption is the amount,
    // which the window writes, so it takes no translation.
    private static VideoRewardButton DoubleButton()
    {
        // The component needs the finished button and the button's handler needs the component, so
        // the handler captures this variable and finds it filled when clicked.
        VideoRewardButton? video = null;
        const float width = 380;
        var button = Ui.Button("100", ButtonColour.Blue, () => video?.WatchVideo(), width, Icons.video);
        button.gameObject.name = "Video";
        // Used twice: the component writes to this label as its title, and the label's parent is
        // what the gem is placed against.
        var caption = button.gameObject.GetComponentInChildren<Label>()!;
        var gem = Ui.Icon(Icons.gem, 76);
        gem.rectTransform.SetParent(caption.transform.parent, false);
        // The gem hangs by its right edge, 76 + 8 = 84 past the right side of the caption's
        // parent, which puts its left edge 8 beyond that side.
        gem.rectTransform.Place(new Vector2(1, 0.5f), gem.rectTransform.sizeDelta, new Vector2(gem.rectTransform.sizeDelta.X + 8, 0), new Vector2(1, 0.5f));
        var loading = Ui.Icon(InterfaceIcons.loading, Sizes.buttonHeight * 0.5f);
        loading.rectTransform.SetParent(button.transform, false);
        loading.rectTransform.Place(new Vector2(1, 0.5f), loading.rectTransform.sizeDelta, new Vector2(-12, 6), new Vector2(1, 0.5f));
        loading.gameObject.Add(new Rotor { speed = new Vector3(0, 0, -240) });
        video = button.gameObject.Add(new VideoRewardButton
        {
            button = button,
            loading = loading.gameObject,
            rvLocation = "competitionDouble",
            title = caption,
            pulseRoot = button.transform,
        });
        return video;
    }

    // A place of the podium: the place's badge, the name, the score with the race's icon, and the gems it pays.
    private static RankingItem Row(RectTransform window, int place, List<GameObject> depthIcons, List<GameObject> ballIcons)
    {
        // Rows follow every 140 + 22 = 162 units, so their tops lie 230, 392 and 554 below the
        // window's top. The last ends at 694, and the text box, measured from the bottom of the
        // 1050 high window, starts at 720.
        const float height = 140;
        var row = Ui.Box("place" + (place + 1), new Vector2(760, height));
        row.SetParent(window, false);
        row.Place(new Vector2(0.5f, 1), row.sizeDelta, new Vector2(0, -230 - place * (height + 22)), new Vector2(0.5f, 1));
        // Created before the backgrounds, so it lies behind them and shows as a rim of 14. The
        // rows are 22 apart, so the rims of two neighbours would overlap if both were lit.
        var light = Ui.Sliced("light", row.sizeDelta + new Vector2(28), "inset", UiPalette.coinGold);
        light.rectTransform.SetParent(row, false);
        light.rectTransform.Place(new Vector2(0.5f), light.rectTransform.sizeDelta);
        var aiBg = Ui.Inset(row.sizeDelta);
        aiBg.rectTransform.SetParent(row, false);
        aiBg.rectTransform.Stretch();
        // The same size as the rival background and created after it, so it covers that one when
        // both are active. RankingItem receives them as a pair, as it does the two badges.
        var playerBg = Ui.Sliced("playerBg", row.sizeDelta, "face", playerRow);
        playerBg.rectTransform.SetParent(row, false);
        playerBg.rectTransform.Stretch();

        var badgeSize = new Vector2(104);
        var aiBadge = Ui.Icon(Icons.check, badgeSize.X);
        aiBadge.sprite = Theme.current.Piece("roundFace");
        // A rival's badge is the place colour moved 35% towards grey. For first place that turns
        // red 255, green 207, blue 63 into roughly 215, 184, 90, duller than the player's badge.
        aiBadge.color = Color.Lerp(placeColours[place], Color.Hex("8C8C8C"), 0.35f);
        var playerBadge = Ui.Icon(Icons.check, badgeSize.X);
        playerBadge.sprite = Theme.current.Piece("roundFace");
        playerBadge.color = placeColours[place];
        foreach (var b in new[] { aiBadge, playerBadge })
        {
            b.rectTransform.SetParent(row, false);
            b.rectTransform.Place(new Vector2(0, 0.5f), badgeSize, new Vector2(18, 0), new Vector2(0, 0.5f));
        }
        // Added after both badges so that it is drawn over whichever is active. Its box, 25 + 90 /
        // 2, is centred at 70, the same as the badge at 18 + 104 / 2.
        var number = Ui.Text((place + 1).ToString(CultureInfo.InvariantCulture), Sizes.titleText, UiPalette.white, new Vector2(90, 80));
        number.rectTransform.SetParent(row, false);
        number.rectTransform.Place(new Vector2(0, 0.5f), number.rectTransform.sizeDelta, new Vector2(25, 2), new Vector2(0, 0.5f));

        // From the row's left edge, the name takes 140 to 400 and the count 400 to 500, with the
        // race icon from 506. Widening the name runs it into the score.
        var name = Ui.Text("", Sizes.buttonText, UiPalette.ink, new Vector2(260, 80), TextAlignment.Left);
        name.outlineColor = UiPalette.cream;
        name.rectTransform.SetParent(row, false);
        name.rectTransform.Place(new Vector2(0, 0.5f), name.rectTransform.sizeDelta, new Vector2(140, 0), new Vector2(0, 0.5f));
        var count = Ui.Text("0", Sizes.buttonText, UiPalette.white, new Vector2(100, 80), TextAlignment.Right);
        count.rectTransform.SetParent(row, false);
        count.rectTransform.Place(new Vector2(0, 0.5f), count.rectTransform.sizeDelta, new Vector2(400, 0), new Vector2(0, 0.5f));
        // Both race icons lie on the same spot, and each goes to its own list, so just one list
        // should be active.
        foreach (var (icon, list) in new[] { (Icons.shovel, depthIcons), (Icons.capacity, ballIcons) })
        {
            var image = Ui.Icon(icon, 70);
            image.rectTransform.SetParent(row, false);
            image.rectTransform.Place(new Vector2(0, 0.5f), image.rectTransform.sizeDelta, new Vector2(506, 0), new Vector2(0, 0.5f));
            list.Add(image.gameObject);
        }

        var gems = Ui.Sliced("reward", new Vector2(170, 84), "barFrame");
        gems.rectTransform.SetParent(row, false);
        gems.rectTransform.Place(new Vector2(1, 0.5f), gems.rectTransform.sizeDelta, new Vector2(-18, 0), new Vector2(1, 0.5f));
        var gemCount = Ui.Text("50", Sizes.buttonText * 0.85f, UiPalette.white, new Vector2(96, 70), TextAlignment.Right);
        gemCount.rectTransform.SetParent(gems.transform, false);
        gemCount.rectTransform.Place(new Vector2(0, 0.5f), gemCount.rectTransform.sizeDelta, new Vector2(4, 0), new Vector2(0, 0.5f));
        var gemIcon = Ui.Icon(Icons.gem, 64);
        gemIcon.rectTransform.SetParent(gems.transform, false);
        gemIcon.rectTransform.Place(new Vector2(1, 0.5f), gemIcon.rectTransform.sizeDelta, new Vector2(-6, 0), new Vector2(1, 0.5f));

        // The player's background and badge are passed both as objects, to switch them, and as
        // images in bg1 and bg2.
        return row.gameObject.Add(new RankingItem
        {
            playerBg1 = playerBg.gameObject,
            aiBg1 = aiBg.gameObject,
            playerBg2 = playerBadge.gameObject,
            aiBg2 = aiBadge.gameObject,
            bg1 = playerBg,
            bg2 = playerBadge,
            name = name,
            count = count,
            gemCount = gemCount,
            bgLight = light.gameObject,
        });
    }

    /// <summary>
    /// Returns the button it was given, so that naming fits inside the expression that creates it
    /// or chains a handler to it.
    /// </summary>
    private static Button Named(string name, Button button)
    {
        button.gameObject.name = name;
        return button;
    }
}
