using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The base of the modal popups. Showing grows the window and freezes the player at once; hiding gives the freeze
/// back at the next tween update, shrinks the window and destroys it. A closing popup takes no more taps, and a
/// second hide changes nothing, so a double tap cannot pay or release twice.
/// </summary>
public class PopupWindow : Behaviour
{
    public const float scaleTime = 0.2f;
    public const float scaleTimeLong = 0.3f;

    /// <summary>The part of the popup that grows and shrinks.</summary>
    public required Transform window;
    /// <summary>The player whose freeze the popup holds; the level's player when none is set.</summary>
    public PlayerController? player;

    private bool shown;

    /// <summary>True from the first hide on: the popup is on its way out.</summary>
    public bool closing { get; private set; }

    private PlayerController? holder => player.Alive() ? player : World.levelOrNull?.player;

    /// <summary>Opens the popup, at the designer scale when <paramref name="setValue"/>, and freezes the player.</summary>
    public void Show(bool setValue)
    {
        window.localScale = Vector3.Zero;
        window.TweenLocalScale(setValue ? MainUI.designerScale : 1f, scaleTime).SetEase(Ease.OutQuad);
        if (shown)
            return;
        shown = true;
        holder?.YieldFocus(null);
    }

    /// <summary>Releases the player and closes the popup. Only the first call counts.</summary>
    public virtual void Hide()
    {
        if (closing)
            return;
        closing = true;
        StopTaps();
        if (shown)
            holder?.RecoverFocus();
        Shrink(Destroy);
    }

    /// <summary>Runs right after the popup's object has been handed over for destruction.</summary>
    public virtual void Destroyed() { }

    /// <summary>The closing tween alone, then <paramref name="finish"/>.</summary>
    public void Shrink(Action? finish)
    {
        Tween.Kill(window);
        var t = window.TweenLocalScale(0f, scaleTimeLong).SetEase(Ease.InQuad);
        if (finish != null)
            t.OnComplete(finish);
    }

    /// <summary>The opening tween alone: from the current scale, with no second freeze.</summary>
    public void Grow(bool pScale) =>
        window.TweenLocalScale(pScale ? MainUI.designerScale : 1f, scaleTime).SetEase(Ease.OutQuad);

    // Every button under the popup ignores presses from now on, while the popup still covers the world.
    private void StopTaps()
    {
        var group = GetComponent<CanvasGroup>() ?? gameObject.Add(new CanvasGroup());
        group.interactable = false;
    }

    public void Destroy()
    {
        GameObject.Destroy(gameObject);
        Destroyed();
    }
}
