/*
 * Gives a run the templates of the race and builds one of them, the manager, itself. The lambda in
 * that template makes a screen canvas, an area inside it fitted to the safe part of the screen,
 * and the countdown, then returns a CompetitionManager holding references to them. Register also
 * passes on templates that ArenaTemplates, CompetitionPopups and RaceHud define.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Plavisk;

namespace Paydirt.Content;

/// <summary>The race's templates that the game makes by name, and the manager with its race HUD and countdown.</summary>
public static class CompetitionTemplates
{
    public const int sortingOrder = 10;
    private const float countDownSize = 340;

    public static void Register(Run run)
    {
        run.templates.Register(manager);
        run.templates.Register(ArenaTemplates.tile);
        run.templates.Register(CompetitionPopups.start);
        run.templates.Register(CompetitionPopups.end);
        run.templates.Register(RaceHud.depthRanking);
        run.templates.Register(RaceHud.ballRanking);
    }

    /// <summary>The manager on a canvas of its own over the HUD: the race HUD, and the countdown's big number in it.</summary>
    public static readonly Template<CompetitionManager> manager = new(CompetitionManager.templateName, parent =>
    {
        var root = new GameObject(CompetitionManager.templateName, parent, ui: true);
        root.layer = MainUI.layerUI;
        root.Add(new Canvas { mode = CanvasMode.Screen, sortingOrder = sortingOrder });
        root.rectTransform.sizeDelta = new Vector2(Screen.width, Screen.height);
        // The fitter sits on this child and not on the canvas root, which keeps the full screen
        // size. The countdown hangs from it too, so hiding mainUI also hides the countdown.
        var hud = new GameObject("RaceHud", root.transform, ui: true).rectTransform;
        hud.Stretch();
        hud.gameObject.Add(new SafeAreaFitter());

        var countDown = new GameObject("CountDown", hud, ui: true).rectTransform;
        countDown.Place(new Vector2(0.5f, 0.66f), new Vector2(countDownSize));
        var disc = Ui.Icon(Icons.check, countDownSize);
        // The check icon only supplies an image of the right size; its sprite is replaced here by
        // the theme's round face.
        disc.sprite = Theme.current.Piece("roundFace");
        disc.color = UiPalette.ribbon;
        disc.rectTransform.SetParent(countDown, false);
        disc.rectTransform.Stretch();
        var number = Ui.Text("5", 190, UiPalette.white, new Vector2(countDownSize, countDownSize * 0.7f));
        number.outlineWidth = 16;
        number.rectTransform.SetParent(countDown, false);
        number.rectTransform.Place(new Vector2(0.5f), number.rectTransform.sizeDelta, new Vector2(0, 10));

        // The names come from the first two entries of ArenaTemplates.rivals, so that list needs
        // at least two.
        return root.Add(new CompetitionManager
        {
            mainUI = hud.gameObject,
            countDownGo = countDown.gameObject,
            timeText = number,
            rival1Name = ArenaTemplates.rivals[0].name,
            rival2Name = ArenaTemplates.rivals[1].name,
        });
    });
}
