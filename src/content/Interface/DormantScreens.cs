/*
 * Builds full-screen panels from templates: each factory lays out its widgets under the given
 * parent, adds the component that runs the panel and returns that component. The two end panels
 * share EndPanel and differ in words, icon and colour. They and the fail screen come back switched
 * off, so whoever builds one must activate it, while the advert tip is returned active. Register
 * adds only the tip to a run's templates.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using static Paydirt.Content.Translation;

namespace Paydirt.Content;

/// <summary>
/// The end screens and the advert tip that the game carries but never opens: a level-complete and a game-over panel
/// with a throbbing button, a screen that darkens on a failure, and the note before an idle advert.
/// </summary>
public static class DormantScreens
{
    private const float textWidth = 760;

    public static readonly Template<LevelComplete> levelComplete = new("LevelComplete", parent =>
    {
        var (root, button) = EndPanel(parent, "Level complete!", "Every layer of this level is dug.", "Next level", Icons.check, ButtonColour.Green);
        var panel = root.gameObject.Add(new LevelComplete { btn = button.transform });
        root.gameObject.SetActive(false);
        return panel;
    });

    public static readonly Template<GameOver> gameOver = new("GameOver", parent =>
    {
        var (root, button) = EndPanel(parent, "Game over", "The pit got the better of you this time.", "Try again", Icons.arrow, ButtonColour.Orange);
        var panel = root.gameObject.Add(new GameOver { btn = button.transform });
        root.gameObject.SetActive(false);
        return panel;
    });

    public static readonly Template<FailScreen> failScreen = new("FailScreen", parent =>
    {
        var root = Ui.Box("FailScreen", Vector2.Zero);
        root.SetParent(parent, false);
        root.Stretch();
        // Starts fully transparent, with the text hidden below, so switching the root on shows
        // nothing until the component changes these two.
        var bkgd = root.gameObject.Add(new Image { color = Color.clear });
        var txt = Translated("Out of luck!", Ui.Text("", 110, UiPalette.coinGold, new Vector2(900, 200)));
        txt.rectTransform.SetParent(root, false);
        txt.rectTransform.Place(new Vector2(0.5f, 0.55f), txt.rectTransform.sizeDelta);
        txt.gameObject.SetActive(false);
        var screen = root.gameObject.Add(new FailScreen { bkgd = bkgd, txt = txt });
        root.gameObject.SetActive(false);
        return screen;
    });

    /// <summary>
    /// The name comes from the popup's own constant, so a lookup by that constant finds this
    /// template.
    /// </summary>
    public static readonly Template<IdleInterstitialTipPopup> idleInterstitialTip = new(IdleInterstitialTipPopup.templateName, parent =>
    {
        // The buttons are made before the component exists, so they capture this variable; a press
        // while it is still null does nothing.
        IdleInterstitialTipPopup? tip = null;
        var text = Translated("A short advert comes next. It keeps the game free for everyone.", Ui.Body("", new Vector2(textWidth, 140)));
        var picture = Ui.Icon(Icons.video, 180);
        var ok = Ui.Button(Tr("Continue"), ButtonColour.Green, () => tip?.Close(), 480);
        ok.gameObject.name = "Continue";
        // Tr gave the button its words once; Translated ties the label to the English key so it
        // follows a change of language.
        Translated("Continue", ok.GetComponentInChildren<Label>()!);
        var view = Ui.Popup(Tr("Thanks for playing!"), picture, text, ok);
        view.root.SetParent(parent, false);
        Translated("Thanks for playing!", view.title);
        view.close.onClick.AddListener(() => tip?.Close());
        // The component sits on the outer root but is given the inner panel as its root.
        tip = view.root.gameObject.Add(new IdleInterstitialTipPopup { root = view.panel });
        return tip;
    });

    public static void Register(Run run) => run.templates.Register(idleInterstitialTip);

    private static (RectTransform root, Button button) EndPanel(Transform? parent, string title, string line, string caption, string icon, ButtonColour colour)
    {
        var text = Translated(line, Ui.Body("", new Vector2(textWidth, 130)));
        var picture = Ui.Icon(icon, 200);
        var button = Ui.Button(Tr(caption), colour, null, 520);
        button.gameObject.name = "Button";
        Translated(caption, button.GetComponentInChildren<Label>()!);
        var view = Ui.Popup(Tr(title), picture, text, button);
        // With the corner button hidden, the main button is the panel's one control.
        view.close.gameObject.SetActive(false);
        view.root.SetParent(parent, false);
        Translated(title, view.title);
        return (view.root, button);
    }
}
