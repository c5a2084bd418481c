/*
 * Declares the display hooks that the player's logic calls; as partial methods they return
 * nothing, so InjectOnCanvas hands its popup back through a ref parameter.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

public sealed partial class PlayerController
{
    partial void BindLabels(Camera cam);

    partial void BindPad();

    partial void EnablePad(bool on);

    partial void TickLabels(float deltaTime);

    partial void ShowBalls();

    partial void ShowLevel();

    partial void ShowProgress();

    partial void HideLabels();

    partial void ShowLabels();

    partial void QueueLevelUp(int oldCapacity);

    partial void InjectOnCanvas(PopupInfo info, ref GameObject? go);
}
