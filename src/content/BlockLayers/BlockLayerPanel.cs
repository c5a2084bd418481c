using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The notification panel on the right edge of the HUD: a column of cards, three in view, that slides in from the
/// edge, with a round tab on its left that stays on screen to open and close it.
/// </summary>
public static class BlockLayerPanel
{
    // Room for a title and a body of two lines each, as the longer languages need.
    public const float itemHeight = 270;
    private const float width = 720;
    private const float cardGap = 12;
    private const float visibleItems = 3;
    private const float tabSize = 116;
    private const float margin = 24;
    private const float iconSize = 100;
    private const float showMeSize = 104;
    // The texts keep a clear gap before the show-me button.
    private const float textWidth = width - iconSize - showMeSize - 100;
    // The texts, centred on the card, keep as clear of its top as of the rim and shadow below its cream face.
    private static readonly float faceBottom = Sizes.panelRim.W;
    private const float blinkTime = 1.2f;
    // Two lines of the body text.
    private const float bodyHeight = 92;

    /// <summary>Builds the panel under the HUD's safe area and returns its manager.</summary>
    public static BlockLayerNotifManager Create(RectTransform parent)
    {
        // A point on the right edge, a little above the middle, that the panel slides about.
        var holder = new GameObject("BlockLayerNotifications", parent, ui: true).rectTransform;
        holder.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(0, 260));
        var panel = new GameObject("Panel", holder, ui: true).rectTransform;
        var height = itemHeight * visibleItems;
        panel.Place(new Vector2(0.5f), new Vector2(width, height));

        var view = new GameObject("Viewport", panel, ui: true).rectTransform;
        view.Stretch();
        // Only the cards take presses (and drags, for the list): the empty rest of the list leaves the world to the stick.
        view.gameObject.Add(new Image { color = Color.white, raycastTarget = false });
        view.gameObject.Add(new Mask { showMaskGraphic = false });
        var content = new GameObject("Content", view, ui: true).rectTransform;
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.Zero;
        content.anchoredPosition = Vector2.Zero;
        content.gameObject.Add(new StackedList { step = itemHeight });
        var scroll = view.gameObject.Add(new ScrollRect { content = content, viewport = view, horizontal = false });

        var glitter = Ui.Box("Glitter", new Vector2(tabSize * 1.32f));
        glitter.gameObject.Add(new Image { sprite = Theme.current.Piece("roundFace"), color = UiPalette.coinGold, raycastTarget = false });
        glitter.SetParent(panel, false);
        glitter.Place(new Vector2(0, 1), glitter.sizeDelta, new Vector2(-tabSize * 0.62f, -tabSize * 0.6f), new Vector2(0.5f));
        glitter.gameObject.SetActive(false);
        var tab = Ui.IconButton(Icons.arrow, ButtonColour.Orange, null, tabSize);
        tab.gameObject.name = "BlockLayerSwitch";
        var tabRt = tab.gameObject.rectTransform;
        tabRt.SetParent(panel, false);
        tabRt.Place(new Vector2(0, 1), tabRt.sizeDelta, new Vector2(-tabSize * 0.62f, -tabSize * 0.6f), new Vector2(0.5f));
        var arrow = PointingLeft(FindIcon(tab.transform));

        // Out of sight until the first card comes.
        const float hideX = width / 2 + 8;
        panel.anchoredPosition = new Vector2(hideX, 0);
        return holder.gameObject.Add(new BlockLayerNotifManager
        {
            itemTemplate = item,
            poolRoot = content,
            scrollRect = scroll,
            scrollItemHeight = itemHeight,
            switchButton = tab,
            switchButtonArrow = arrow,
            buttonGlitter = glitter.gameObject,
            panel = panel,
            panelShowX = -width / 2 - margin,
            panelHideX = hideX,
        });
    }

    // The tab's arrow points into the screen while the panel is out; the holder it gets flips it as the panel opens.
    private static Transform PointingLeft(Transform icon)
    {
        var holder = new GameObject("Arrow", icon.parent, ui: true).rectTransform;
        holder.Place(new Vector2(0.5f), icon.gameObject.rectTransform.sizeDelta);
        icon.SetParent(holder, false);
        icon.localRotation = Rotations.Euler(0, 0, 180);
        return holder;
    }

    // The arrow picture on the tab's face.
    private static Transform FindIcon(Transform button)
    {
        foreach (var image in button.gameObject.GetComponentsInChildren<Image>(true))
            if (image.gameObject.name == Icons.arrow)
                return image.transform;
        return button;
    }

    /// <summary>One card: the mineral, two lines of text and, for a blocked hole, the button that shows the way.</summary>
    public static readonly Template<BlockLayerNotification> item = new("BlockLayerNotification", parent =>
    {
        var root = new GameObject("Notification", parent, ui: true).rectTransform;
        root.Place(new Vector2(0.5f, 1), new Vector2(width, itemHeight), Vector2.Zero, new Vector2(0.5f));
        var cardImage = Ui.Panel(new Vector2(width - 8, itemHeight - cardGap));
        cardImage.raycastTarget = true;
        var card = cardImage.rectTransform;
        card.gameObject.name = "Card";
        card.SetParent(root, false);
        card.Place(new Vector2(0.5f), card.sizeDelta);

        var well = Ui.Inset(new Vector2(iconSize + 16, iconSize + 16)).rectTransform;
        well.SetParent(card, false);
        well.Place(new Vector2(0, 0.5f), well.sizeDelta, new Vector2(22, 0));
        var gem = Ui.Icon(Icons.gem, iconSize);
        gem.rectTransform.SetParent(well, false);
        gem.rectTransform.Place(new Vector2(0.5f), gem.rectTransform.sizeDelta);
        var gold = Ui.Icon(Icons.coin, iconSize);
        gold.rectTransform.SetParent(well, false);
        gold.rectTransform.Place(new Vector2(0.5f), gold.rectTransform.sizeDelta);

        var texts = new GameObject("Texts", card, ui: true).rectTransform;
        // Within the cream face, so that a second line of the body stays off the rim.
        var textsHeight = itemHeight - cardGap - 2 * faceBottom;
        texts.Place(new Vector2(0, 0.5f), new Vector2(textWidth, textsHeight), new Vector2(iconSize + 52, 0), new Vector2(0, 0.5f));
        var title = Ui.Text("", Sizes.smallText + 4, UiPalette.coinGold, new Vector2(textWidth, textsHeight - bodyHeight), TextAlignment.Left);
        title.rectTransform.SetParent(texts, false);
        title.rectTransform.Place(new Vector2(0, 1), title.rectTransform.sizeDelta, Vector2.Zero, new Vector2(0, 1));
        var body = Ui.Body("", new Vector2(textWidth, bodyHeight), TextAlignment.Left);
        body.fontSize = body.maxSize = Sizes.leastText;
        body.rectTransform.SetParent(texts, false);
        body.rectTransform.Place(new Vector2(0, 0), body.rectTransform.sizeDelta, Vector2.Zero, new Vector2(0, 0));

        var showMe = Ui.IconButton(Icons.arrow, ButtonColour.Green, null, showMeSize);
        showMe.gameObject.name = "ShowMe";
        var showRt = showMe.gameObject.rectTransform;
        showRt.SetParent(card, false);
        showRt.Place(new Vector2(1, 0.5f), showRt.sizeDelta, new Vector2(-20, 0), new Vector2(1, 0.5f));

        var animator = root.gameObject.Add(new Animator { layers = [Blink(card)] });
        return root.gameObject.Add(new BlockLayerNotification
        {
            title = title,
            content = body,
            gem = gem.gameObject,
            gold = gold.gameObject,
            button = showMe,
            texts = texts,
            animator = animator,
        });
    });

    // At rest, or one pulse of the card that ends back at rest.
    private static AnimatorLayer Blink(Transform card) => new()
    {
        name = "Blink",
        states =
        [
            new AnimatorState { name = "Idle" },
            new AnimatorState
            {
                name = BlockLayerNotification.blinkTrigger,
                pose = (pose, t) =>
                {
                    var s = 1f + 0.07f * MathF.Max(0, MathF.Sin(t / blinkTime * MathF.PI * 3));
                    pose.Scale(card, new Vector3(s, s, 1));
                },
            },
        ],
        transitions =
        [
            new AnimatorTransition { from = "Idle", to = BlockLayerNotification.blinkTrigger, conditions = [AnimatorCondition.Triggered(BlockLayerNotification.blinkTrigger)], blendTime = 0.05f },
            new AnimatorTransition { from = BlockLayerNotification.blinkTrigger, to = "Idle", exitTime = blinkTime, blendTime = 0.1f },
        ],
    };
}

/// <summary>Lays the switched-on children of a list out top to bottom in their sibling order, one step apart.</summary>
public sealed class StackedList : Behaviour
{
    public float step = 100;

    protected override void LateUpdate()
    {
        var rt = gameObject.rectTransform;
        var at = 0f;
        for (var i = 0; i < rt.childCount; i++)
        {
            var child = rt.GetChild(i);
            if (!child.gameObject.activeSelf)
                continue;
            var c = child.gameObject.rectTransform;
            c.anchoredPosition = new Vector2(0, -at - step / 2);
            at += step;
        }
    }
}
