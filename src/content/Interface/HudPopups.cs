/*
 * Builds the HUD's windows and overlays from templates. A window's factory makes its buttons
 * first, with handlers that capture a still-null popup variable, then wraps them in a frame, adds
 * the component and fills the variable, so a press before that does nothing. The component sits on
 * the outer root and receives the inner panel as its window, together with the labels and objects
 * it changes later. The spotlight and the connection notice return a bare transform and offer no
 * button to dismiss them, so the code that opens them must also remove them.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using static Paydirt.Content.Translation;

namespace Paydirt.Content;

/// <summary>The HUD's popups: settings, the rating gift, the level-up, and the overlays of the pet focus and a lost connection.</summary>
public static class HudPopups
{
    private const float rowWidth = 760;
    private const float rowHeight = 150;
    private const float levelUpBannerHeight = 360;
    // The settings popup's language tweaks are given for a layout five times smaller than this canvas.
    private const float layoutUnit = 5;

    public static readonly Template<Settings> settings = new("Settings", parent =>
    {
        Settings? popup = null;
        var music = ToggleRow(InterfaceIcons.music, "Music", () => popup?.ToggleMusic());
        var haptics = ToggleRow(InterfaceIcons.haptics, "Haptics", () => popup?.ToggleHaptics());
        var privacySettings = Named("PrivacySettings", Ui.Button(Tr("Privacy settings"), ButtonColour.Blue, () => popup?.OpenPrivacySettings(), rowWidth));
        var privacyPolicy = Named("PrivacyPolicy", Ui.Button(Tr("Privacy policy"), ButtonColour.Grey, () => popup?.OpenPrivacyPolicy(), rowWidth));
        var terms = Named("Terms", Ui.Button(Tr("Terms of use"), ButtonColour.Grey, () => popup?.OpenTermsOfUse(), rowWidth));
        // The consent screen's button and the policy link take turns in one place, so neither leaves a gap.
        var firstLink = Ui.Box("links", privacyPolicy.gameObject.rectTransform.sizeDelta);
        // Both buttons are left active here and lie over each other, so the Settings component,
        // which receives both, has to hide one of them.
        foreach (var link in new[] { privacySettings, privacyPolicy })
        {
            var rt = link.gameObject.rectTransform;
            rt.SetParent(firstLink, false);
            rt.Place(new Vector2(0.5f), rt.sizeDelta);
        }
        var view = Ui.Popup(Tr("Settings"), music.row, haptics.row, firstLink, terms);
        Named("Close", view.close).onClick.AddListener(() => popup?.Close());
        view.root.SetParent(parent, false);
        // Ui.Popup takes finished words, so Tr supplies them once; Translated then ties the title
        // to its English key, and it follows a later change of language.
        Translated("Settings", view.title);
        popup = view.root.gameObject.Add(new Settings
        {
            window = view.panel,
            music = music.toggle,
            haptics = haptics.toggle,
            privacySettings = privacySettings.gameObject,
            privacyPolicy = privacyPolicy.gameObject,
            termsOfUse = terms.gameObject,
            privacySetLoc = CaptionOf(privacySettings, "Privacy settings"),
            privacyPolLoc = CaptionOf(privacyPolicy, "Privacy policy"),
            TermsLoc = CaptionOf(terms, "Terms of use"),
            title = view.title,
            layoutUnit = layoutUnit,
        });
        return popup;
    });

    public static readonly Template<RateUs> rateUs = new("RateUs", parent =>
    {
        RateUs? popup = null;
        var giftIcon = Ui.Icon(InterfaceIcons.gift, 200);
        var giftText = Translated("Thanks for playing! Take these coins.", Ui.Body("", new Vector2(rowWidth, 130)));
        var reward = Ui.Text("50", Sizes.titleText, UiPalette.coinGold);
        // Sized before it joins the row, because the heights of the rows and columns built from
        // here decide the size of the shared body below.
        reward.rectTransform.sizeDelta = new Vector2(260, 90);
        var rewardRow = Ui.Row(Sizes.spacing / 2, Ui.Icon(Icons.coin, 90), reward);
        var collect = Named("Collect", Ui.Button(Tr("Collect"), ButtonColour.Green, () => popup?.CollectGift(), 520));
        var gift = Ui.Column(Sizes.spacing, giftIcon, giftText, rewardRow, collect);

        // The stars are plain pictures without handlers; rating goes through the Rate button
        // alone.
        var stars = Ui.Row(Sizes.spacing / 3, Ui.Icon(InterfaceIcons.star, 120), Ui.Icon(InterfaceIcons.star, 120), Ui.Icon(InterfaceIcons.star, 120),
            Ui.Icon(InterfaceIcons.star, 120), Ui.Icon(InterfaceIcons.star, 120));
        // The popup rewrites this text and the rate button's caption once the player has rated, so both take their
        // words when built and do not follow a change of language.
        var mainText = Ui.Body(Tr("Enjoying the game? A rating helps us a lot!"), new Vector2(rowWidth, 180));
        var go = Named("Rate", Ui.Button(Tr("Rate"), ButtonColour.Green, () => popup?.Go(), 520));
        var later = Named("NotNow", Ui.Button(Tr("Not now"), ButtonColour.Grey, () => popup?.Close(), 520));
        var rate = Ui.Column(Sizes.spacing, stars, mainText, go, later);

        // Both views share the panel; it is sized for the taller one and each is centred in it.
        var body = Ui.Box("views", new Vector2(rowWidth, Math.Max(gift.sizeDelta.Y, rate.sizeDelta.Y)));
        foreach (var v in new[] { gift, rate })
        {
            v.SetParent(body, false);
            v.Place(new Vector2(0.5f), v.sizeDelta);
        }
        var view = Ui.Popup(Tr("Rate us"), body);
        Named("Close", view.close).onClick.AddListener(() => popup?.Close());
        view.root.SetParent(parent, false);
        Translated("Rate us", view.title);
        popup = view.root.gameObject.Add(new RateUs
        {
            window = view.panel,
            mainText = mainText,
            buttonText = Roomy(CaptionOf(go, "Rate"), 520),
            rewardText = reward,
            gift = gift.gameObject,
            rate = rate.gameObject,
        });
        // Leaves the gift as the view on show until the component swaps the two objects it was
        // given.
        rate.gameObject.SetActive(false);
        return popup;
    });

    public static readonly Template<LevelUpPopup> levelUp = new("LevelUpPopup", parent =>
    {
        LevelUpPopup? popup = null;
        var levelNo = Ui.Text("Level 2", Sizes.titleText + 20, UiPalette.coinGold, box: new Vector2(rowWidth, 110));
        var capacity = Translated("Capacity", Ui.Body("", new Vector2(rowWidth, 64)));
        var oldCapacity = Ui.Text("10", Sizes.titleText, UiPalette.white, box: new Vector2(190, 96));
        var newCapacity = Ui.Text("12", Sizes.titleText, UiPalette.barFill, box: new Vector2(190, 96));
        // Reads as old capacity, arrow, new capacity. Both numbers are plain labels handed to the
        // component, unlike the translated heading above them.
        var change = Ui.Row(Sizes.spacing, Ui.Icon(Icons.capacity, 120), oldCapacity, Ui.Icon(Icons.arrow, 90), newCapacity);
        var well = Ui.Inset(new Vector2(rowWidth, 180));
        change.SetParent(well.transform, false);
        change.Place(new Vector2(0.5f), change.sizeDelta);
        var next = Named("Continue", Ui.Button(Tr("Continue"), ButtonColour.Green, () => popup?.Close(), 520));
        // A second Continue, narrower so that Upgrades fits beside it. Both Continue buttons close
        // the popup, but they carry different names so each can be found.
        var panelContinue = Named("ContinueBoth", Ui.Button(Tr("Continue"), ButtonColour.Green, () => popup?.Close(), 380));
        var upgrades = Named("Upgrades", Ui.Button(Tr("Upgrades"), ButtonColour.Blue, () => popup?.UpPopup(), 380));
        var both = Ui.Row(Sizes.spacing, panelContinue, upgrades);
        // One box holds either the single button or the pair, so the popup keeps its height
        // whichever is shown.
        var buttons = Ui.Box("buttons", new Vector2(rowWidth, Sizes.buttonHeight));
        foreach (var b in new RectTransform[] { next.gameObject.rectTransform, both })
        {
            b.SetParent(buttons, false);
            b.Place(new Vector2(0.5f), b.sizeDelta);
        }
        var view = Ui.Popup(Tr("Level up!"), levelNo, capacity, well, buttons);
        Named("Close", view.close).onClick.AddListener(() => popup?.Close());
        view.root.SetParent(parent, false);
        Translated("Level up!", view.title);
        // Exactly one of the two button sets starts visible. The component gets both and must keep
        // it so, since they share the same centre.
        both.gameObject.SetActive(false);
        popup = view.root.gameObject.Add(new LevelUpPopup
        {
            window = view.panel,
            levelNo = levelNo,
            oldCapacity = oldCapacity,
            newCapacity = newCapacity,
            oldButton = next.gameObject,
            newButtonPanel = both.gameObject,
        });
        return popup;
    });

    /// <summary>The slide-in banner of a level-up that waits for a tap; the player's level comes with it.</summary>
    public static readonly Template<LevelUpBanner> levelUpBanner = new("LevelUpBanner", parent =>
    {
        LevelUpBanner? banner = null;
        var root = new GameObject("LevelUpBanner", parent, ui: true).rectTransform;
        root.Stretch();
        var panel = Ui.Panel(new Vector2(Sizes.popupWidth, levelUpBannerHeight)).rectTransform;
        panel.SetParent(root, false);
        // Anchor and pivot are both bottom centre, so the panel's lower edge rests on the lower
        // edge of the screen area. The component receives this panel, not the stretched root, as
        // the part to slide.
        panel.Place(new Vector2(0.5f, 0), panel.sizeDelta, Vector2.Zero, new Vector2(0.5f, 0));

        // The panel's width less the padding on both sides, so the title keeps clear of the edges.
        var width = Sizes.popupWidth - Sizes.padding * 2;
        var title = Translated("Level up!", Ui.Text("", Sizes.titleText + 20, UiPalette.coinGold, box: new Vector2(width, 110)));
        title.rectTransform.SetParent(panel, false);
        title.rectTransform.Place(new Vector2(0.5f, 1), title.rectTransform.sizeDelta, new Vector2(0, -Sizes.padding), new Vector2(0.5f, 1));
        var take = Named("Continue", Ui.Button(Tr("Continue"), ButtonColour.Green, () => banner?.LevelUp(), 520));
        var rt = take.gameObject.rectTransform;
        rt.SetParent(panel, false);
        // The button is measured up from the bottom and the title down from the top, each by the
        // padding. No layout group keeps them apart, so the banner's height must leave room for
        // both.
        rt.Place(new Vector2(0.5f, 0), rt.sizeDelta, new Vector2(0, Sizes.padding), new Vector2(0.5f, 0));

        banner = root.gameObject.Add(new LevelUpBanner { window = panel });
        return banner;
    });

    /// <summary>
    /// The spotlight of the pet onboarding: the screen dims all round the pet button, the light closing in on it, and
    /// the button stays free to press.
    /// </summary>
    public static readonly Template<RectTransform> spotlight = new("PetFocus", parent =>
    {
        var rt = Ui.Box("PetFocus", Vector2.Zero);
        rt.SetParent(parent, false);
        rt.Stretch();
        // First among its siblings means drawn before them, so the parent's other children stay on
        // top of the dimming.
        rt.SetAsFirstSibling();
        // Without a HUD the light closes on the overlay's own origin.
        var hole = Vector2.Zero;
        if (MainUI.currentOrNull?.petButton.transform is RectTransform button)
        {
            // The button and the overlay have different parents, so the point goes from the
            // button's space to world space and then into the overlay's. The rectangle's centre is
            // used because the transform's position is its pivot: a 100 by 100 button with a
            // top-left pivot has its centre at (50, -50). The overlay must already be parented and
            // stretched here, and the point is taken once, so a button that moves later is not
            // followed.
            var centre = button.rect.center;
            var at = rt.InverseTransformPoint(button.TransformPoint(new Vector3(centre.X, centre.Y, 0)));
            hole = new Vector2(at.X, at.Y);
        }
        // Not being a raycast target lets taps through to the pet button. The light starts at the
        // big radius and closes to the small one.
        rt.gameObject.Add(new UIFocus
        {
            color = UiPalette.dim,
            raycastTarget = false,
            position = hole,
            radius = spotlightRadius,
            bigRadius = spotlightStartRadius,
            animate = true,
            circleVertices = 48,
        });
        return rt;
    });

    /// <summary>
    /// A square's corner lies about 0.71 of its side from the centre, so 0.85 clears it: a side of
    /// 100 has corners at 71 and a light of radius 85.
    /// </summary>
    private const float spotlightRadius = Sizes.iconButton * 0.85f;
    private const float spotlightStartRadius = 2400;

    /// <summary>Blocks the game while there is no connection.</summary>
    public static readonly Template<RectTransform> noInternet = new("NoInternet", parent =>
    {
        var dim = Ui.Dim();
        var panel = Ui.Panel(new Vector2(rowWidth, 260));
        panel.rectTransform.SetParent(dim.transform, false);
        panel.rectTransform.Place(new Vector2(0.5f), panel.rectTransform.sizeDelta);
        // The box is 80 narrower than the panel, which leaves 40 free on each side.
        var text = Translated("No internet connection", Ui.Body("", new Vector2(rowWidth - 80, 160)));
        text.rectTransform.SetParent(panel.transform, false);
        text.rectTransform.Place(new Vector2(0.5f), text.rectTransform.sizeDelta, new Vector2(0, 6));
        dim.rectTransform.SetParent(parent, false);
        return dim.rectTransform;
    });

    // A settings row: an icon on a round badge, the row's name, and a button that says on or off.
    private static (RectTransform row, SettingsToggle toggle) ToggleRow(string icon, string english, Action flip)
    {
        // The inset is the row itself: everything else is parented to it, and the toggle component
        // sits on it.
        var well = Ui.Inset(new Vector2(rowWidth, rowHeight));
        var badge = Ui.Icon(Icons.check, 116);
        // The check icon serves only for its size and image; its sprite is replaced at once by the
        // theme's round piece.
        badge.sprite = Theme.current.Piece("roundFace");
        badge.rectTransform.SetParent(well.transform, false);
        badge.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(116), new Vector2(24, 0), new Vector2(0, 0.5f));
        var image = Ui.Icon(icon, 84);
        image.rectTransform.SetParent(badge.transform, false);
        image.rectTransform.Place(new Vector2(0.5f), new Vector2(84));
        var title = Ui.Text(english, Sizes.bodyText + 6, UiPalette.white, box: new Vector2(300, 90), alignment: TextAlignment.Left);
        title.rectTransform.SetParent(well.transform, false);
        // Across the 760 row, the badge covers 24 to 140, the title 160 to 460 and the button 490
        // to 740. Only 30 is free between title and button, so widening either means moving the
        // other.
        title.rectTransform.Place(new Vector2(0, 0.5f), title.rectTransform.sizeDelta, new Vector2(160, 0), new Vector2(0, 0.5f));
        // The name is built from the English word, as in MusicSwitch, so it stays the same in
        // every language.
        var button = Named(english + "Switch", Ui.Button(Tr("On"), ButtonColour.Green, flip, 250));
        button.transform.SetParent(well.transform, false);
        button.gameObject.rectTransform.Place(new Vector2(1, 0.5f), button.gameObject.rectTransform.sizeDelta, new Vector2(-20, 4), new Vector2(1, 0.5f));
        // The component holds both states' colours: when off, the icon fades to 45 percent opacity
        // and the badge goes from green to grey. The title label starts with the English word, and
        // the translated one is passed as text.
        var toggle = well.gameObject.Add(new SettingsToggle
        {
            text = Tr(english),
            sprite = image.sprite,
            icon = image,
            iconBkgd = badge,
            caption = Roomy(CaptionOf(button, "On"), 250),
            title = title,
            onColor = Color.white,
            offColor = new Color(1, 1, 1, 0.45f),
            onColorBkgd = Color.Hex("6ED23E"),
            offColorBkgd = Color.Hex("B8B8B8"),
        });
        return (well.rectTransform, toggle);
    }

    // Names a button, so that the bot and the tests can find it.
    private static Button Named(string name, Button button)
    {
        // Renames the button in place and returns the same one, so a call can be wrapped round its
        // creation or chained, as with the close buttons.
        button.gameObject.name = name;
        return button;
    }

    // A caption that the code rewrites gets the button's whole width, shrinking to fit a longer word.
    private static Label Roomy(Label caption, float buttonWidth)
    {
        // The width passed in must be the one the button was made with, since it is not read from
        // the button. Wrapping is off, so a long word shrinks on one line, and the maximum keeps a
        // short word from growing past the normal caption size.
        caption.rectTransform.sizeDelta = new Vector2(buttonWidth - Sizes.padding, Sizes.buttonText * 1.4f);
        caption.wrap = false;
        caption.autoSize = true;
        caption.maxSize = Sizes.buttonText;
        return caption;
    }

    /// <summary>
    /// Finds the label without changing its words; the English text serves only the error message.
    /// A button built without a label therefore fails while the popup is being made, not later when
    /// the caption is rewritten.
    /// </summary>
    private static Label CaptionOf(Button button, string english) =>
        button.gameObject.GetComponentInChildren<Label>() ?? throw new InvalidOperationException($"the button {english} has no caption");
}
