using Paydirt.Platform;

namespace Paydirt.Game;

// The HUD's side of a race: the offer window, and the main HUD making way for the race HUD.
public sealed partial class MainUI
{
    public const string competitionStartTemplate = "CompetitionStartPopup";

    /// <summary>Everything of the main HUD that a race hides; the canvas itself stays for floating texts.</summary>
    public GameObject? hudContent;

    /// <summary>Queues the race offer; when it comes up it is the HUD's window and <paramref name="action"/> runs.</summary>
    public void CompetitionStartPopup(bool isRv, Action? action)
    {
        if (player is not { } p || !HasTemplate(competitionStartTemplate))
            return;
        var template = new Template<CompetitionStartPopup>(competitionStartTemplate,
            parent => gameObject.run.templates.Instantiate<CompetitionStartPopup>(competitionStartTemplate, parent));
        p.InjectPopup(template, go =>
        {
            var popup = go.GetComponent<CompetitionStartPopup>();
            window = popup;
            popup?.Init(isRv);
            action?.Invoke();
            EnablePetButton(false);
        }, mustSee: true, parent: trans);
    }

    /// <summary>Shows or hides the main HUD for a race; the counters' icons stand on the HUD root of their own.</summary>
    public void ShowMainHud(bool on)
    {
        hudContent?.SetActive(on);
        coinIcon.gameObject.SetActive(on);
        gemIcon.gameObject.SetActive(on);
    }
}
