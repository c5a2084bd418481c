/*
 * Drives a two-state switch by sliding its handle between two mirrored positions while blending
 * the background and handle colours. Initialize must run first: it records where the handle rests
 * when off and hooks Switch to the toggle. After that a tap reaches Switch through the listener,
 * and an assignment to isOn reaches it by a direct call. Both end in the same single tween, and
 * OnDestroy takes the listener off again.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>An on/off switch whose handle slides across and whose colours follow; its listener is added once.</summary>
public sealed class ToggleSlider : Behaviour
{
    public const float slideTime = 0.2f;

    public required RectTransform handle;
    public required Toggle toggle;
    public required Image background;
    public Color backgroundDisabled = Color.gray;
    public Color backgroundEnabled = Color.green;
    public Color handleDisabled = Color.white;
    public Color handleEnabled = Color.white;

    public GameObject? obj;
    public Image? handleImg;
    public Vector3 offPosition;
    private bool listening;

    public void Initialize()
    {
        if (obj == null)
        {
            obj = gameObject;
            // The handle's authored position counts as off, so it is read only on the first call;
            // a later call could catch the handle on the other side.
            offPosition = new Vector3(handle.anchoredPosition, 0);
            handleImg = handle.gameObject.GetComponent<Image>();
        }
        // Added once however often the owner initialises: a second listener would run every switch twice.
        if (listening)
            return;
        listening = true;
        toggle.onValueChanged.AddListener(Switch);
    }

    public bool isOn
    {
        get => toggle.isOn;
        set
        {
            // The toggle is set silently and Switch is called by hand, so the animation also runs
            // when the value is unchanged and never runs twice.
            toggle.SetIsOnWithoutNotify(value);
            Switch(value);
        }
    }

    public bool interactable
    {
        get => toggle.interactable;
        set => toggle.interactable = value;
    }

    public void Switch(bool on)
    {
        // The on position is the off position mirrored through the anchor: a handle resting at
        // (-20, 0) slides to (20, 0).
        var target = on ? new Vector2(-offPosition.X, -offPosition.Y) : new Vector2(offPosition.X, offPosition.Y);
        var targetBackground = on ? backgroundEnabled : backgroundDisabled;
        var targetHandle = on ? handleEnabled : handleDisabled;
        // The slide starts from what is on screen now, so a switch in mid-slide turns back without
        // a jump.
        var fromPosition = handle.anchoredPosition;
        var fromBackground = background.color;
        var fromHandle = handleImg?.color ?? targetHandle;
        Tween.Kill(this);
        Tween.Float(this, 0, 1, slideTime, t =>
        {
            var k = Math.Clamp(t, 0, 1);
            handle.anchoredPosition = Vector2.Lerp(fromPosition, target, k);
            background.color = Color.Lerp(fromBackground, targetBackground, k);
            if (handleImg != null)
                handleImg.color = Color.Lerp(fromHandle, targetHandle, k);
        }).SetEase(Ease.InOutQuad);
    }

    protected override void OnDestroy()
    {
        if (listening)
            toggle.onValueChanged.RemoveListener(Switch);
    }
}
