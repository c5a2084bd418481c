using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// The on-screen joystick. It covers the screen beneath every other element, so that a drag anywhere else steers the
/// player; the pad and its knob appear where the finger goes down and only show the direction.
/// </summary>
public sealed class PlayerInputPad : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public const float fadeTime = 0.2f;

    public required RectTransform joystick;
    public required RectTransform stick;
    public required Image iPad;
    public required Image iStick;
    public required GameObject pad;
    public Color stickTransparent = Color.clear;

    public Color padColor;
    public Color stickColor;
    public Color padTransparent;
    public PlayerController? player;
    public Vector2 center;
    public Vector2 anchor;
    public float radius;
    public int fingers;
    public bool dragging;

    private GameObject obj => gameObject;

    /// <summary>Binds the pad to the player, at the HUD's scale.</summary>
    public void Initialize(PlayerController pl)
    {
        player = pl;
        joystick.localScale = new Vector3(MainUI.designerScale, MainUI.designerScale, 1);
        var screen = gameObject.run.screen;
        center = new Vector2(screen.width, screen.height) * 0.5f;
        radius = joystick.size.X / 2 - stick.size.X / 2;
        padColor = iPad.color;
        stickColor = iStick.color;
        padTransparent = padColor with { a = 0 };
        stickTransparent = stickTransparent with { a = 0 };
        pad.SetActive(false);
    }

    public void OnPointerDown(PointerEventData e)
    {
        fingers += 1;
        if (fingers != 1)
            return;
        FadeIn();
        anchor = e.position - center;
        joystick.anchoredPosition = anchor;
        stick.anchoredPosition = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (fingers != 1)
        {
            fingers = 1;
            FadeIn();
        }
        dragging = true;
        anchor = e.position - center;
        // The player anchors its steering on the first position it sees: it must be this drag's, not the last one's.
        player?.TouchMove(e.position);
        player?.TouchOn();
    }

    public void OnDrag(PointerEventData e)
    {
        var v = e.position - center - anchor;
        v = v.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(v);
        stick.anchoredPosition = v * radius;
        player?.TouchMove(e.position);
    }

    public void OnEndDrag(PointerEventData e)
    {
        player?.FingerLifted();
        fingers = 0;
        FadeOut();
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (dragging)
        {
            dragging = false;
            return;
        }
        fingers = 0;
        FadeOut();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
            return;
        if (dragging)
            dragging = false;
        else
            FadeOut();
        fingers = 0;
        player?.FingerLifted();
    }

    /// <summary>Shows or hides the whole pad; the joystick itself waits for the next finger.</summary>
    public void Enable(bool sw)
    {
        obj.SetActive(sw);
        pad.SetActive(false);
        fingers = 0;
        dragging = false;
    }

    public void Disable() => Enable(false);

    private void FadeIn()
    {
        pad.SetActive(true);
        Blend(padTransparent, padColor, stickTransparent, stickColor, null);
    }

    private void FadeOut() => Blend(padColor, padTransparent, stickColor, stickTransparent, () => pad.SetActive(false));

    private void Blend(Color padFrom, Color padTo, Color stickFrom, Color stickTo, Action? done)
    {
        Tween.Kill(this);
        iPad.color = padFrom;
        iStick.color = stickFrom;
        var t = Tween.Float(this, 0, 1, fadeTime, e =>
        {
            iPad.color = Color.Lerp(padFrom, padTo, e);
            iStick.color = Color.Lerp(stickFrom, stickTo, e);
        }).SetEase(Ease.OutQuad);
        if (done != null)
            t.OnComplete(done);
    }
}
