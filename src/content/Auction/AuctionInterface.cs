/*
 * Builds the auction's interface as a tree of objects in code and returns the AuctionUI component
 * that drives it. Build lays out the canvas, the coin counter and the plaque, then three layers
 * that take turns: the running offers, the last offer and the claim. Panel, AcceptButton,
 * ClaimPanel and Shower each make one piece and hand back what AuctionUI needs to hold. The
 * buttons are made before that component exists, so their actions reach it through a captured
 * local that is filled near the end. The returned component has no auction manager yet: the caller
 * must set auctionManager once the manager is made.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Plavisk;
using static Paydirt.Content.Translation;

namespace Paydirt.Content;

/// <summary>
/// The auction's screen: the offer number on a ribbon and the offer on a plaque at the top, the player's coins in
/// the corner, and along the bottom the offers' buttons, the last offer's, and the claim with its doubling video.
/// </summary>
public static class AuctionInterface
{
    private const float margin = 36;
    private const float plaqueWidth = 620;
    private const float buttonWidth = 440;
    private const float wideButton = 620;
    private const float narrowButton = 380;
    private const float bottomGap = 90;
    /// <summary>
    /// Taken from FlyCoins so that the coin array, the spacing of the angles and the index list in
    /// Shower all follow the same count.
    /// </summary>
    private const int showerCoins = FlyCoins.mostCoins;
    private const float coinSize = 110;

    public static AuctionUI Build(Transform parent)
    {
        var root = new GameObject("AuctionUI", parent, ui: true);
        root.layer = MainUI.layerUI;
        root.Add(new Canvas { mode = CanvasMode.Screen, sortingOrder = 20 });
        var canvas = root.rectTransform;
        canvas.sizeDelta = new Vector2(Screen.width, Screen.height);
        // The room takes no taps of its own: everything outside the buttons stops here.
        var blocker = new GameObject("Blocker", canvas, ui: true);
        blocker.rectTransform.Stretch();
        // Fully clear, but still a target for taps, since raycastTarget keeps its default here
        // while the ribbon's image turns it off. It is made before the safe area, so the controls
        // added later lie over it.
        blocker.Add(new Image { color = Color.clear });

        var safe = new GameObject("SafeArea", canvas, ui: true).rectTransform;
        safe.Stretch();
        safe.gameObject.Add(new SafeAreaFitter());

        var counter = Ui.Counter(Icons.coin, "0", 330);
        counter.root.SetParent(safe, false);
        // Anchored to the top right corner. 165 is half of the 330 given to Ui.Counter, so the
        // offset comes to -201 across and -90 down.
        counter.root.Place(new Vector2(1, 1), counter.root.sizeDelta, new Vector2(-margin - 165, -margin - 20 - 34));

        var ribbon = Ui.Text("OFFER 1/4", Sizes.titleText, UiPalette.white, new Vector2(plaqueWidth - 80, 100));
        var plaque = Ui.Panel(new Vector2(plaqueWidth, 300));
        plaque.rectTransform.SetParent(safe, false);
        // Anchor and pivot are both the top centre, so the plaque's top edge lies 250 below the
        // top of the safe area.
        plaque.rectTransform.Place(new Vector2(0.5f, 1), plaque.rectTransform.sizeDelta, new Vector2(0, -250), new Vector2(0.5f, 1));
        var band = Ui.Box("Ribbon", new Vector2(plaqueWidth * 0.86f, Sizes.ribbonHeight));
        band.SetParent(plaque.transform, false);
        // Raised by 0.45 of its own height from the plaque's top edge, so the ribbon straddles
        // that edge with a little more than half of it over the plaque.
        band.Place(new Vector2(0.5f, 1), band.sizeDelta, new Vector2(0, Sizes.ribbonHeight * 0.45f), new Vector2(0.5f, 1));
        band.gameObject.Add(new Image { sprite = Theme.current.Piece("ribbon"), type = ImageType.Sliced, color = UiPalette.ribbon, raycastTarget = false });
        ribbon.rectTransform.SetParent(band, false);
        ribbon.rectTransform.Place(new Vector2(0.5f), ribbon.rectTransform.sizeDelta, new Vector2(0, 8));
        var amount = Ui.Text("0", 96, UiPalette.coinGold, new Vector2(plaqueWidth - 200, 130));
        var amountRow = Ui.Row(Sizes.spacing / 2, Ui.Icon(Icons.coin, 110), amount);
        amountRow.SetParent(plaque.transform, false);
        amountRow.Place(new Vector2(0.5f, 0), amountRow.sizeDelta, new Vector2(0, 50), new Vector2(0.5f, 0));

        var bottom = new GameObject("Bottom", safe, ui: true).rectTransform;
        // The strip stands on the bottom edge of the safe area, 560 high, and holds both the
        // offers' panel and the last offer's. The claim is not inside it.
        bottom.Place(new Vector2(0.5f, 0), new Vector2(Screen.width, 560), Vector2.Zero, new Vector2(0.5f, 0));
        bottom.gameObject.Add(new AutoAdapt());

        // Declared before the buttons because their actions capture the variable, not its value.
        // It is read at the moment of a tap, and until it is assigned below the ?. makes a tap do
        // nothing.
        AuctionUI? ui = null;
        var offers = Panel("Offers", bottom);
        // Declared apart from its assignment because the button's own action passes the button to
        // NextOffer, and a lambda may not capture a local that has no value yet.
        Button? next = null;
        next = Ui.Button(Tr("Next offer"), ButtonColour.Orange, () => ui?.NextOffer(next!), buttonWidth);
        next.gameObject.name = "Next";
        Translated("Next offer", next.GetComponentInChildren<Label>()!);
        var accept = AcceptButton(() => ui?.AcceptButtonCallBack());
        Ui.Row(Sizes.spacing, next, accept).SetParent(offers, false);

        var last = Panel("LastOffer", bottom);
        // Narrower than the accept button of the running offers, to leave room for the video
        // button: 380 + 540 = 920 plus the spacing, against 440 + 440 = 880 plus the spacing in
        // the other row.
        var lastAccept = AcceptButton(() => ui?.AcceptButtonCallBack(), narrowButton);
        var best = Widgets.VideoButton("Best offer", "auctionBestOffer", wideButton - 80);
        best.gameObject.name = "BestOffer";
        var lastRow = Ui.Row(Sizes.spacing, lastAccept, best.button);
        lastRow.SetParent(last, false);
        lastRow.Place(new Vector2(0.5f), lastRow.sizeDelta, new Vector2(0, 0));
        var lastNote = Translated("That was the last offer!", Ui.Text("", Sizes.bodyText, UiPalette.white, new Vector2(900, 70)));
        lastNote.rectTransform.SetParent(last, false);
        lastNote.rectTransform.Place(new Vector2(0.5f), lastNote.rectTransform.sizeDelta, new Vector2(0, 150));

        // Hung from the root and not from the safe area, which keeps the badge's path starting at
        // "panel" directly under the interface.
        var (get, claim, claimAmount, noThanks) = ClaimPanel(root.transform);
        var shower = Shower(safe);
        // Filling the captured local here is what brings the buttons to life. The manager takes
        // this component when it is constructed, so neither can be complete first: auctionManager
        // stays null until the scene sets it after Build returns.
        ui = root.Add(new AuctionUI
        {
            auctionManager = null!,
            auctionPanel = offers.gameObject,
            auctionEndPanel = last.gameObject,
            getPanel = get.gameObject,
            bestOfferButton = best,
            claimButton = claim,
            offerText = ribbon,
            coinText = amount,
            claimIconText = claimAmount,
            CoinCounter = counter.value,
            noThanks = noThanks,
            flyCoins = shower,
            coinIcon = counter.icon.transform,
        });
        // The starting state: the offers' panel stays on, while the last offer and the claim are
        // off. The best-offer button has its own switch, so showing the last-offer panel does not
        // by itself bring it up.
        last.gameObject.SetActive(false);
        get.gameObject.SetActive(false);
        best.gameObject.SetActive(false);
        return ui;
    }

    /// <summary>
    /// An empty layer filling its parent, so that switching this one object shows or hides
    /// everything placed in it.
    /// </summary>
    private static RectTransform Panel(string name, RectTransform parent)
    {
        var rt = new GameObject(name, parent, ui: true).rectTransform;
        rt.Stretch();
        return rt;
    }

    /// <summary>
    /// Serves both the running offers and the last one. The two buttons run the same callback and
    /// differ only in width.
    /// </summary>
    private static Button AcceptButton(Action accept, float width = buttonWidth)
    {
        var button = Ui.Button(Tr("Accept"), ButtonColour.Green, accept, width, Icons.check);
        button.gameObject.name = "Accept";
        Translated("Accept", button.GetComponentInChildren<Label>()!);
        return button;
    }

    // The claim: the doubling video with the doubled amount and a "x2" badge on its corner, and the plain claim under it.
    private static (RectTransform panel, VideoRewardButton claim, Label amount, Button noThanks) ClaimPanel(Transform root)
    {
        // The badge sits at a fixed path under the interface: panel/UICommon/Price/priceimage/jiaobiao.
        var panel = new GameObject("panel", root, ui: true).rectTransform;
        panel.Stretch();
        var common = new GameObject("UICommon", panel, ui: true).rectTransform;
        common.Stretch();
        var claim = Widgets.VideoButton("Double it", "auctionClaim", wideButton);
        claim.gameObject.name = "Claim";
        var price = new GameObject("Price", common, ui: true).rectTransform;
        // This panel is outside the bottom strip that carries AutoAdapt, so the adapted height is
        // added here by hand, with 170 more to lift the group.
        price.Place(new Vector2(0.5f, 0), new Vector2(wideButton, 360), new Vector2(0, AutoAdapt.GetHeight() + 170), new Vector2(0.5f, 0));
        claim.button.transform.SetParent(price, false);
        // Heights in this group count from the bottom of the 360 high box: the plain claim stands
        // at 0 and the video button at 190.
        claim.button.gameObject.rectTransform.Place(new Vector2(0.5f, 0), claim.button.gameObject.rectTransform.sizeDelta, new Vector2(0, 190), new Vector2(0.5f, 0));
        var image = Ui.Inset(new Vector2(420, 100));
        image.gameObject.name = "priceimage";
        image.rectTransform.SetParent(price, false);
        // Hung from the box's top and raised by 110, so the 100 high inset spans 370 to 470 above
        // the box's bottom, over the video button.
        image.rectTransform.Place(new Vector2(0.5f, 1), image.rectTransform.sizeDelta, new Vector2(0, 110), new Vector2(0.5f, 1));
        var amount = Ui.Text("0", Sizes.buttonText, UiPalette.coinGold, new Vector2(280, 80));
        var amountRow = Ui.Row(Sizes.spacing / 3, Ui.Icon(Icons.coin, 72), amount);
        amountRow.SetParent(image.transform, false);
        amountRow.Place(new Vector2(0.5f), amountRow.sizeDelta);
        var badge = Ui.Box("jiaobiao", new Vector2(118));
        badge.gameObject.Add(new Image { sprite = Theme.current.Piece("roundFace"), type = ImageType.Sliced, color = UiPalette.ribbon, raycastTarget = false });
        badge.SetParent(image.transform, false);
        badge.Place(new Vector2(1, 0.5f), badge.sizeDelta, new Vector2(40, 14));
        // The text is a child of the badge, so it tilts along with it.
        badge.localEulerAngles = new Vector3(0, 0, -12);
        var times = Ui.Text("x2", Sizes.buttonText, UiPalette.white);
        times.rectTransform.SetParent(badge, false);
        times.rectTransform.Place(new Vector2(0.5f), times.rectTransform.sizeDelta, new Vector2(0, 4));
        // Starts hidden, and is not among the returned values, so it has to be found by the path
        // above. Renaming or re-parenting any step of that path would lose it.
        badge.gameObject.SetActive(false);

        // Made with no action of its own: the button is returned and given to AuctionUI through
        // its noThanks field.
        var noThanks = Ui.Button(Tr("No thanks"), ButtonColour.Grey, null, buttonWidth);
        noThanks.gameObject.name = "NoThanks";
        Translated("No thanks", noThanks.GetComponentInChildren<Label>()!);
        noThanks.transform.SetParent(price, false);
        noThanks.gameObject.rectTransform.Place(new Vector2(0.5f, 0), noThanks.gameObject.rectTransform.sizeDelta, new Vector2(0, 0), new Vector2(0.5f, 0));
        return (panel, claim, amount, noThanks);
    }

    // Eight coins scattered round the middle of the screen, waiting to fly to the counter.
    private static FlyCoins Shower(RectTransform parent)
    {
        var go = new GameObject("CoinShower", parent, ui: true);
        go.rectTransform.Stretch();
        var coins = new Transform[showerCoins];
        for (var i = 0; i < showerCoins; i++)
        {
            // Equal steps round a circle, turned by 0.3 radians so that the ring does not start
            // level. With eight coins the step is about 0.785, giving 0.3, 1.085, 1.87 and so on.
            var a = i * MathF.Tau / showerCoins + 0.3f;
            var coin = Ui.Icon(Icons.coin, coinSize);
            coin.rectTransform.SetParent(go.transform, false);
            // The ring is an ellipse, 220 across and 160 up from a point slightly above the
            // middle. Coin 0, at 0.3 radians, lands about 210 to the right and 47 up.
            coin.rectTransform.Place(new Vector2(0.5f, 0.55f), new Vector2(coinSize), new Vector2(MathF.Cos(a) * 220, MathF.Sin(a) * 160));
            coins[i] = coin.transform;
        }
        // The index list begins as 0, 1, 2 and so on, one entry for each coin in the array.
        var shower = go.Add(new FlyCoins { coins = coins, indexs = [.. Enumerable.Range(0, showerCoins)] });
        go.SetActive(false);
        return shower;
    }
}
