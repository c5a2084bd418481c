using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using static Paydirt.Content.Translation;

namespace Paydirt.Content;

/// <summary>The HUD's popups.</summary>
public static class HudPopups
{
    private const float width = 920;

    public static readonly Template<Settings> settings = new("Settings", parent =>
    {
        var root = new GameObject("Settings", parent, ui: true).rectTransform;
        root.Stretch();
        root.gameObject.Add(new Image { color = new Color(0.05f, 0.04f, 0.08f, 0.6f) });
        var panel = new GameObject("panel", root, ui: true).rectTransform;
        panel.Place(new Vector2(0.5f), new Vector2(width, 1100));
        panel.gameObject.Add(new Image { color = Color.Hex("FFF4DC") });
        Settings? popup = null;
        var music = Row(panel, "Music", 300, () => popup?.ToggleMusic());
        var haptics = Row(panel, "Haptics", 120, () => popup?.ToggleHaptics());
        var privacySettings = Link(panel, "Privacy settings", -80, () => popup?.OpenPrivacySettings());
        var privacyPolicy = Link(panel, "Privacy policy", -80, () => popup?.OpenPrivacyPolicy());
        var terms = Link(panel, "Terms of use", -260, () => popup?.OpenTermsOfUse());
        Link(panel, "Continue", -440, () => popup?.Close());
        var title = Translated("Settings", Hud.Text("", panel, Vector2.Zero, 66));
        title.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(width, 120), Vector2.Zero, new Vector2(0.5f, 1));
        popup = root.gameObject.Add(new Settings
        {
            window = panel,
            music = music,
            haptics = haptics,
            privacySettings = privacySettings.gameObject,
            privacyPolicy = privacyPolicy.gameObject,
            termsOfUse = terms.gameObject,
            privacySetLoc = privacySettings,
            privacyPolLoc = privacyPolicy,
            TermsLoc = terms,
            title = title,
        });
        return popup;
    });

    private static SettingsToggle Row(RectTransform panel, string english, float y, Action flip)
    {
        var well = new GameObject(english, panel, ui: true).rectTransform;
        well.Place(new Vector2(0.5f), new Vector2(width - 120, 150), new Vector2(0, y));
        var iconBkgd = well.gameObject.Add(new Image { color = Color.Hex("F6E3BE") });
        var iconRt = new GameObject("icon", well, ui: true).rectTransform;
        iconRt.Place(new Vector2(0, 0.5f), new Vector2(110), new Vector2(24, 0), new Vector2(0, 0.5f));
        var icon = iconRt.gameObject.Add(new Image());
        var title = Hud.Text(english, well, Vector2.Zero);
        var captionRt = new GameObject("caption", well, ui: true).rectTransform;
        captionRt.Place(new Vector2(1, 0.5f), new Vector2(250, 120), new Vector2(-20, 0), new Vector2(1, 0.5f));
        captionRt.gameObject.Add(new Image { color = Color.Hex("6ED23E") });
        captionRt.gameObject.Add(new Button()).onClick.AddListener(flip);
        var caption = Hud.Text("", captionRt, Vector2.Zero);
        return well.gameObject.Add(new SettingsToggle { text = Tr(english), icon = icon, iconBkgd = iconBkgd, caption = caption, title = title });
    }

    private static Label Link(RectTransform panel, string english, float y, Action click)
    {
        var rt = new GameObject(english, panel, ui: true).rectTransform;
        rt.Place(new Vector2(0.5f), new Vector2(width - 160, 150), new Vector2(0, y));
        rt.gameObject.Add(new Image { color = Color.Hex("3FA9F5") });
        rt.gameObject.Add(new Button()).onClick.AddListener(click);
        return Translated(english, Hud.Text("", rt, Vector2.Zero));
    }
}
