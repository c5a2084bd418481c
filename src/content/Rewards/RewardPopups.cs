/*
 * Builds the popups that hand the player a reward or announce something unlocked. Each template
 * lays out its rows with Ui.Popup, hangs the result under the given parent and attaches a popup
 * component holding the labels and buttons it has to fill or switch. Button handlers reach that
 * component through a captured local that is assigned last, hence the null-conditional calls.
 * Video buttons get no handler here and are passed to the component instead. The placeholder
 * texts, such as "0" and "Hole 1", sit in labels that the component is given.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using static Paydirt.Content.Translation;

namespace Paydirt.Content;

/// <summary>The one-off reward popups: a treasure dug up, a depth bonus unlocked, and the two welcome-back gifts.</summary>
public static class RewardPopups
{
    private const float rowWidth = 760;
    // The treasure turns on the stage within this box, which it fills along its tighter side.
    private static readonly Vector2 modelBox = new(300, 290);
    private const float spinSpeed = 60;
    /// <summary>
    /// Two slots and the gap between them take 720 + Sizes.spacing, so they stay within the 760 row
    /// only while the spacing is at most 40.
    /// </summary>
    private const float slotWidth = 360;
    /// <summary>
    /// Used both for the amount labels and for the room kept for them, so the two change together.
    /// </summary>
    private const float amountHeight = 70;

    public static readonly Template<PopupWindow> treasure = new("TreasurePopup", parent =>
    {
        TreasurePopup? popup = null;
        var subtitle = Translated("You found a treasure!", Ui.Body("", new Vector2(rowWidth, 70)));
        var descrip = Ui.Text("Treasure", Sizes.titleText, UiPalette.coinGold, box: new Vector2(rowWidth, 100));
        var stage = Ui.Inset(new Vector2(rowWidth, 320));
        // The rotor turns this small node about Y while the model below it keeps its own tilt of
        // -15 about X. With both on one object, the spin and the tilt would act on the same
        // rotation.
        var spinner = new GameObject("Spinner", stage.transform, ui: true).rectTransform;
        spinner.Place(new Vector2(0.5f), Vector2.One);
        var rotor = spinner.gameObject.Add(new Rotor { speed = new Vector3(0, spinSpeed, 0) });
        var model = new GameObject("Model", spinner, ui: true).rectTransform;
        model.Place(new Vector2(0.5f), modelBox);
        model.gameObject.Add(new UiModel { rotation = new Vector3(-15, 0, 0), fill = 0.9f });
        // The amounts over the two ways to sell, side by side; the auction's buttons take the same places.
        var slots = Ui.Box("Choices", new Vector2(rowWidth, amountHeight + Sizes.spacing + Sizes.buttonHeight));
        // The slots box goes in last and stays empty: it only reserves height at the bottom of the
        // window. The amounts and buttons are children of the panel and are laid over that space
        // by Slot.
        var view = Ui.Popup(Tr("Treasure"), descrip, subtitle, stage, slots);
        view.panel.gameObject.name = "Window";
        // With the close button hidden, the player leaves through one of the choices.
        view.close.gameObject.SetActive(false);
        var normal = Slot(view.panel, Named("SellForNormal", Ui.Text("", Sizes.bodyText, UiPalette.white, box: new Vector2(slotWidth, amountHeight))), -1, true);
        var big = Slot(view.panel, Named("SellForVideo", Ui.Text("", Sizes.bodyText, UiPalette.white, box: new Vector2(slotWidth, amountHeight))), 1, true);
        Slot(view.panel, Named("NormalButton", Ui.Button(Tr("Collect"), ButtonColour.Green, () => popup?.NormalReward(), slotWidth)), -1, false);
        var noThanks = Slot(view.panel, Named("NoThanks", Ui.Button(Tr("No thanks"), ButtonColour.Grey, () => popup?.NoNeedCallBack(), slotWidth)), -1, false);
        Translated("No thanks", noThanks.GetComponentInChildren<Label>()!);
        // "No thanks" lies exactly over "Collect", as the auction button does over the video
        // button. One of each pair has to be hidden at any time; the popup starts with "Collect"
        // and "Triple it" showing.
        noThanks.gameObject.SetActive(false);
        var video = Widgets.VideoButton("Triple it", "treasureVideo", slotWidth);
        video.gameObject.name = "Video";
        Slot(view.panel, video.button, 1, false);
        // The location comes from TreasurePopup's own constant, so the button and the popup cannot
        // drift apart on the string.
        var auction = Widgets.VideoButton("Auction", TreasurePopup.auctionVideoLocation, slotWidth);
        auction.gameObject.name = "Auction";
        Slot(view.panel, auction.button, 1, false);
        auction.gameObject.SetActive(false);
        view.root.SetParent(parent, false);
        Translated("Treasure", view.title);
        popup = view.root.gameObject.Add(new TreasurePopup
        {
            window = view.panel,
            descrip = descrip,
            normalReward = normal,
            bigReward = big,
            videoReward = video,
            modelContainer = model,
            rotor = rotor,
            subtitle = subtitle,
            auctionVideo = auction,
            noThanks = noThanks,
        });
        return popup;
    });

    // Puts an amount (top) or a button (bottom) straight under the window, left (-1) or right (1) of the middle.
    private static T Slot<T>(RectTransform window, T item, int side, bool top) where T : Component
    {
        var rt = item.gameObject.rectTransform;
        rt.SetParent(window, false);
        // Buttons stand at padding + 8 from the bottom edge, and amounts one button height and one
        // spacing higher. This is the same sum that sets the height of the reserved box, less the
        // amount's own height.
        var y = Sizes.padding + 8 + (top ? Sizes.buttonHeight + Sizes.spacing : 0);
        // The centre moves half a slot plus half a spacing to the side. For side -1 that is -(360
        // + spacing) / 2, so the left item ends at -spacing / 2 and the right one begins at
        // +spacing / 2. This holds for items slotWidth wide, since the item's own size is kept.
        rt.Place(new Vector2(0.5f, 0), rt.sizeDelta, new Vector2(side * (slotWidth + Sizes.spacing) / 2, y), new Vector2(0.5f, 0));
        return item;
    }

    public static readonly Template<PopupWindow> gemsUnlocked = Unlocked("GemsUnlocked", "Gems unlocked!", Icons.gem);
    public static readonly Template<PopupWindow> elevatorUnlocked = Unlocked("ElevatorUnlocked", "Elevator unlocked!", Icons.arrow);
    public static readonly Template<PopupWindow> portalUnlocked = Unlocked("PortalUnlocked", "Portal unlocked!", Icons.lightning);

    /// <summary>
    /// Shared builder for the unlock popups, which differ only in name, heading and icon. The
    /// heading is both the text shown and the key it is translated by, so it must match the
    /// translation entry. The component gets title, subtitle and top title to fill in.
    /// </summary>
    private static Template<PopupWindow> Unlocked(string name, string heading, string icon) => new(name, parent =>
    {
        UnlockedItemPopup? popup = null;
        var title = Ui.Text("Hole 1", Sizes.titleText, UiPalette.coinGold, box: new Vector2(rowWidth, 100));
        var picture = Ui.Icon(icon, 200);
        var subtitle = Ui.Body("", new Vector2(rowWidth, 80));
        var next = Named("Continue", Ui.Button(Tr("Continue"), ButtonColour.Green, () => popup?.Close(), 520));
        var view = Ui.Popup(Tr(heading), title, picture, subtitle, next);
        // Unlike the other popups here, this one keeps its close button, which does the same as
        // "Continue".
        Named("Close", view.close).onClick.AddListener(() => popup?.Close());
        view.root.SetParent(parent, false);
        Translated(heading, view.title);
        popup = view.root.gameObject.Add(new UnlockedItemPopup { window = view.panel, title = title, subtile = subtitle, top_Title = view.title });
        return popup;
    });

    /// <summary>
    /// Offers coins, gems, or both for a video. The local has the derived type because GetCoins and
    /// GetGems are called on it, while the template exposes the base type.
    /// </summary>
    public static readonly Template<WelcomeBackPopup> welcomeBackCash = new("WelcomeBackCash", parent =>
    {
        WelcomeBackPopupCash? popup = null;
        var text = Translated("Welcome back! Your pits kept a little something for you.", Ui.Body("", new Vector2(rowWidth, 130)));
        var coins = Ui.Text("0", Sizes.titleText, UiPalette.coinGold, box: new Vector2(220, 90));
        var gems = Ui.Text("0", Sizes.titleText, UiPalette.gemBlue, box: new Vector2(220, 90));
        var amounts = Ui.Row(Sizes.spacing, Ui.Icon(Icons.coin, 90), coins, Ui.Icon(Icons.gem, 90), gems);
        var takeCoins = Named("Coins", Ui.Button(Tr("Coins"), ButtonColour.Green, () => popup?.GetCoins(), 360, Icons.coin));
        var takeGems = Named("Gems", Ui.Button(Tr("Gems"), ButtonColour.Blue, () => popup?.GetGems(), 360, Icons.gem));
        var video = Widgets.VideoButton("Take both", "welcomeBack", 520);
        video.gameObject.name = "Video";
        var view = Ui.Popup(Tr("Welcome back"), text, amounts, Ui.Row(Sizes.spacing, takeCoins, takeGems), video.button);
        // No close button, so the gift is settled by one of the three buttons.
        view.close.gameObject.SetActive(false);
        view.root.SetParent(parent, false);
        Translated("Welcome back", view.title);
        popup = view.root.gameObject.Add(new WelcomeBackPopupCash { window = view.panel, coins = coins, gems = gems, videoReward = video });
        return popup;
    });

    public static readonly Template<WelcomeBackPopup> welcomeBackGiant = new("WelcomeBackGiant", parent =>
    {
        WelcomeBackPopupGiant? popup = null;
        var text = Translated("Welcome back! Dig as a giant for a while.", Ui.Body("", new Vector2(rowWidth, 130)));
        var picture = Ui.Icon(Icons.capacity, 220);
        var video = Widgets.VideoButton("Giant for longer", "welcomeBackGiant", 520);
        video.gameObject.name = "Video";
        var claim = Named("Claim", Ui.Button(Tr("Claim"), ButtonColour.Green, () => popup?.BasicReward(), 520));
        var view = Ui.Popup(Tr("Welcome back"), text, picture, video.button, claim);
        view.close.gameObject.SetActive(false);
        view.root.SetParent(parent, false);
        Translated("Welcome back", view.title);
        // The claim button's click is already wired to BasicReward above, so the component only
        // receives its transform. The video button comes without a handler and is passed whole.
        popup = view.root.gameObject.Add(new WelcomeBackPopupGiant { window = view.panel, clamButton = claim.transform, videoReward = video });
        return popup;
    });

    /// <summary>
    /// Renames the item's object and returns the item with its own type, so that a button can be
    /// named inside an argument list and still be used as what it is.
    /// </summary>
    private static T Named<T>(string name, T item) where T : Component
    {
        item.gameObject.name = name;
        return item;
    }
}
