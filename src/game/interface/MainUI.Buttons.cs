using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

// The HUD's buttons and groups, and the floating texts over the world.
public sealed partial class MainUI
{
    public void EnablePetButton(bool sw) => petButton.SetActive(sw);

    public void ShowSettingsButton(bool enable) => settingsContainer.SetActive(enable);

    public void ShowEscentials(bool sw) => escentials.SetActive(sw);

    public void ShowGemCounter(bool sw) => gemCounter.SetActive(sw);

    /// <summary>Tells the optional HUD buttons to come or go with the main controls.</summary>
    public void EnableShopButton(bool sw) => s.buttonEnable?.Invoke(sw);

    /// <summary>A floating text from the pool "message"; it keeps its template's colour.</summary>
    public void PopupMessage(Vector3 pos, string txt, Color color, float scl) =>
        messagePool.Retrieve().SetValue(pos, txt, color, designerScale * scl);

    /// <summary>A sale's floating text from the pool "ballSold"; it keeps its template's colour.</summary>
    public void BallSoldMessage(Vector3 pos, string txt, Color color, float scl) =>
        messageBallPool.Retrieve().SetValue(pos, txt, color, designerScale * scl);

    /// <summary>Puts a copy of a template under the HUD root.</summary>
    public T InjectContent<T>(Template<T> template) where T : Component => template.Instantiate(trans);

    public const float pulseInterval = 1.5f;

    /// <summary>A heartbeat kept for a throbbing HUD: it only re-arms itself every 1.5 s; nothing starts it.</summary>
    public void Pulse() => Invoke(Pulse, pulseInterval);

    public void KillPulse() => CancelInvoke(Pulse);

    /// <summary>Nothing to reset: the HUD holds no state of its own beyond what the game pushes into it.</summary>
    public void Reset() { }
}
