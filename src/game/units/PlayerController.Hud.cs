/*
 * Implements the display hooks by passing each call on to the labels, the popup canvas or the pad.
 * A part that is null is skipped, so the player works without it.
 */
using Paydirt.Platform;

namespace Paydirt.Game;

// What the player shows of itself: the labels over its head, its popup canvas and the joystick it is steered by.
public sealed partial class PlayerController
{
    public PlayerUI? playerUI;
    public PlayerPopups? playerPopups;
    public PlayerInputPad? inputPad;

    partial void BindLabels(Camera cam)
    {
        playerUI?.Initialize(cam, cam.transform);
        playerPopups?.Initialize(cam, cam.transform);
    }

    partial void BindPad() => inputPad?.Initialize(this);

    partial void EnablePad(bool on) => inputPad?.Enable(on);

    partial void TickLabels(float deltaTime)
    {
        playerUI?.Tick(deltaTime);
        playerPopups?.Tick();
    }

    partial void ShowBalls() => playerUI?.UpdateBalls(collected, MaxNuggets);

    /// <summary>
    /// The stored level counts from zero, so level 0 is shown as 1.
    /// </summary>
    partial void ShowLevel() => playerUI?.UpdateLevel(level + 1);

    /// <summary>
    /// The cast avoids integer division: 50 of 250 blocks gives 0.2, not 0.
    /// </summary>
    partial void ShowProgress() => playerUI?.UpdateProgress(levelProgress / (float)levelUpBlocks);

    partial void HideLabels() => playerUI?.Disable();

    partial void ShowLabels() => playerUI?.Enable();

    partial void QueueLevelUp(int oldCapacity) => playerUI?.LevelUp(level + 1, oldCapacity, MaxNuggets);

    /// <summary>
    /// Without a popup canvas, go keeps the value the caller passed in.
    /// </summary>
    partial void InjectOnCanvas(PopupInfo info, ref GameObject? go)
    {
        if (playerPopups != null)
            go = playerPopups.Inject(info.template, info.parent);
    }
}
