using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using static Paydirt.Content.Translation;

namespace Paydirt.Content;

/// <summary>The HUD's popups: settings, the rating gift and the level-up, each a panel over the dimmed world.</summary>
public static class HudPopups
{
    private const float width = 920;
    private const float buttonWidth = 560;
    private const float buttonHeight = 150;
    private static readonly Color green = Color.Hex("6ED23E");
    private static readonly Color blue = Color.Hex("3FA9F5");
    private static readonly Color grey = Color.Hex("C4C4C4");

    public static readonly Template<Settings> settings = new("Settings", parent =>
    {
        var (root, panel, title) = Window(parent, "Settings", 1240);
        Settings? popup = null;
        var music = Row(panel, "Music", 330, () => popup?.ToggleMusic());
        var haptics = Row(panel, "Haptics", 150, () => popup?.ToggleHaptics());
        var privacySettings = Button(panel, "PrivacySettings", "Privacy settings", -60, blue, () => popup?.OpenPrivacySettings());
        var privacyPolicy = Button(panel, "PrivacyPolicy", "Privacy policy", -60, grey, () => popup?.OpenPrivacyPolicy());
        var terms = Button(panel, "Terms", "Terms of use", -240, grey, () => popup?.OpenTermsOfUse());
        Button(panel, "Close", "Continue", -440, green, () => popup?.Close());
        popup = root.gameObject.Add(new Settings
        {
            window = panel,
            music = music,
            haptics = haptics,
            privacySettings = privacySettings.button,
            privacyPolicy = privacyPolicy.button,
            termsOfUse = terms.button,
            privacySetLoc = privacySettings.caption,
            privacyPolLoc = privacyPolicy.caption,
            TermsLoc = terms.caption,
            title = title,
        });
        return popup;
    });

    public static readonly Template<RateUs> rateUs = new("RateUs", parent =>
    {
        var (root, panel, _) = Window(parent, "Rate us", 1000);
        RateUs? popup = null;
        var gift = Group(panel, "Gift");
        var giftText = Translated("Thanks for playing! Take these coins.", Hud.Text("", Box(gift, new Vector2(width - 120, 140), 220), Vector2.Zero, 48));
        giftText.color = Color.Hex("5B3A1E");
        giftText.outlineWidth = 0;
        var reward = Hud.Text("50", Box(gift, new Vector2(400, 120), 40), Vector2.Zero, 90);
        reward.color = Color.Hex("FFCF3F");
        Button(gift, "Collect", "Collect", -220, green, () => popup?.CollectGift());
        var rate = Group(panel, "Rate");
        // The popup rewrites these two once the player has rated, so they take their words once and do not follow the language.
        var mainText = Hud.Text(Tr("Enjoying the game? A rating helps us a lot!"), Box(rate, new Vector2(width - 120, 200), 200), Vector2.Zero, 48);
        mainText.color = Color.Hex("5B3A1E");
        mainText.outlineWidth = 0;
        var go = Button(rate, "Rate", "Rate", -40, green, () => popup?.Go(), follow: false);
        Button(rate, "NotNow", "Not now", -230, grey, () => popup?.Close());
        popup = root.gameObject.Add(new RateUs
        {
            window = panel,
            mainText = mainText,
            buttonText = go.caption,
            rewardText = reward,
            gift = gift.gameObject,
            rate = rate.gameObject,
        });
        rate.gameObject.SetActive(false);
        return popup;
    });

    public static readonly Template<LevelUpPopup> levelUp = new("LevelUpPopup", parent =>
    {
        var (root, panel, _) = Window(parent, "Level up!", 1000);
        LevelUpPopup? popup = null;
        var levelNo = Hud.Text("", Box(panel, new Vector2(width - 120, 130), 270), Vector2.Zero, 96);
        levelNo.color = Color.Hex("FFCF3F");
        var capacity = Translated("Capacity", Hud.Text("", Box(panel, new Vector2(width - 120, 70), 150), Vector2.Zero, 44));
        capacity.color = Color.Hex("5B3A1E");
        capacity.outlineWidth = 0;
        var well = Box(panel, new Vector2(width - 160, 170), 20);
        well.gameObject.Add(new Image { color = Color.Hex("F6E3BE"), raycastTarget = false });
        var oldCapacity = Hud.Text("", Place(well, new Vector2(220, 140), new Vector2(-170, 0)), Vector2.Zero, 80);
        var arrow = Hud.Text(">", Place(well, new Vector2(120, 140), Vector2.Zero), Vector2.Zero, 80);
        arrow.color = Color.Hex("F38B2B");
        var newCapacity = Hud.Text("", Place(well, new Vector2(220, 140), new Vector2(170, 0)), Vector2.Zero, 80);
        newCapacity.color = Color.Hex("7CDB3A");
        var single = Group(panel, "Single");
        Button(single, "Continue", "Continue", -300, green, () => popup?.Close());
        var both = Group(panel, "Both");
        Button(both, "ContinueBoth", "Continue", -300, green, () => popup?.Close(), 400, -215);
        Button(both, "Upgrades", "Upgrades", -300, blue, () => popup?.UpPopup(), 400, 215);
        both.gameObject.SetActive(false);
        popup = root.gameObject.Add(new LevelUpPopup
        {
            window = panel,
            levelNo = levelNo,
            oldCapacity = oldCapacity,
            newCapacity = newCapacity,
            oldButton = single.gameObject,
            newButtonPanel = both.gameObject,
        });
        return popup;
    });

    // The dimmed world, a cream panel, and an orange ribbon with the title across the panel's top.
    private static (RectTransform root, RectTransform panel, Label title) Window(Transform? parent, string english, float height)
    {
        var root = new GameObject(english, parent, ui: true).rectTransform;
        root.Stretch();
        root.gameObject.Add(new Image { color = new Color(0.05f, 0.04f, 0.08f, 0.6f) });
        var panel = new GameObject("Panel", root, ui: true).rectTransform;
        panel.Place(new Vector2(0.5f), new Vector2(width, height));
        var shadow = Place(panel, new Vector2(width, height), new Vector2(0, -18));
        shadow.gameObject.Add(new Image { color = new Color(0.24f, 0.13f, 0.04f, 0.42f), raycastTarget = false });
        var face = Place(panel, new Vector2(width, height), Vector2.Zero);
        face.gameObject.Add(new Image { color = Color.Hex("FFF4DC"), raycastTarget = false });
        var ribbon = new GameObject("Ribbon", panel, ui: true).rectTransform;
        ribbon.Place(new Vector2(0.5f, 1), new Vector2(width * 0.78f, 132), new Vector2(0, 66), new Vector2(0.5f, 1));
        ribbon.gameObject.Add(new Image { color = Color.Hex("F38B2B"), raycastTarget = false });
        var title = Translated(english, Hud.Text("", ribbon, Vector2.Zero, 66));
        return (root, panel, title);
    }

    private static RectTransform Group(RectTransform panel, string name)
    {
        var rt = new GameObject(name, panel, ui: true).rectTransform;
        rt.Stretch();
        return rt;
    }

    private static RectTransform Box(RectTransform parent, Vector2 size, float y) => Place(parent, size, new Vector2(0, y));

    private static RectTransform Place(RectTransform parent, Vector2 size, Vector2 at)
    {
        var rt = new GameObject("box", parent, ui: true).rectTransform;
        rt.Place(new Vector2(0.5f), size, at);
        return rt;
    }

    // A fat button: a face over a darker lip, which sinks when pressed.
    private static (GameObject button, Label caption) Button(RectTransform parent, string name, string english, float y, Color colour, Action click,
        float buttonWide = buttonWidth, float x = 0, bool follow = true)
    {
        var lip = new GameObject(name, parent, ui: true).rectTransform;
        lip.Place(new Vector2(0.5f), new Vector2(buttonWide, buttonHeight), new Vector2(x, y));
        var lipImage = lip.gameObject.Add(new Image { color = Color.Lerp(colour, Color.black, 0.3f) });
        var face = new GameObject("Face", lip, ui: true).rectTransform;
        face.Stretch();
        face.offsetMin = new Vector2(0, 18);
        var faceImage = face.gameObject.Add(new Image { color = colour, raycastTarget = false });
        var button = lip.gameObject.Add(new Platform.Button
        {
            face = face,
            faceGraphic = faceImage,
            lipGraphic = lipImage,
            faceColor = colour,
            lipColor = lipImage.color,
        });
        button.onClick.AddListener(click);
        var caption = Hud.Text(Tr(english), face, Vector2.Zero, 54);
        return (lip.gameObject, follow ? Translated(english, caption) : caption);
    }

    // A settings row: an icon on a badge, the row's name, and a button that says on or off.
    private static SettingsToggle Row(RectTransform panel, string english, float y, Action flip)
    {
        var well = new GameObject(english, panel, ui: true).rectTransform;
        well.Place(new Vector2(0.5f), new Vector2(width - 120, 150), new Vector2(0, y));
        well.gameObject.Add(new Image { color = Color.Hex("F6E3BE"), raycastTarget = false });
        var badge = Place(well, new Vector2(116), new Vector2(-(width - 120) / 2 + 82, 0));
        var iconBkgd = badge.gameObject.Add(new Image { raycastTarget = false });
        var icon = Place(badge, new Vector2(80), Vector2.Zero).gameObject.Add(new Image { raycastTarget = false });
        var title = Hud.Text("", Place(well, new Vector2(330, 110), new Vector2(-90, 0)), Vector2.Zero, 54);
        var (_, caption) = Button(well, english + "Switch", "On", 0, green, flip, 250, (width - 120) / 2 - 145, follow: false);
        return well.gameObject.Add(new SettingsToggle
        {
            text = Tr(english),
            icon = icon,
            iconBkgd = iconBkgd,
            caption = caption,
            title = title,
            onColor = Color.white,
            offColor = new Color(1, 1, 1, 0.45f),
            onColorBkgd = green,
            offColorBkgd = grey,
        });
    }
}
