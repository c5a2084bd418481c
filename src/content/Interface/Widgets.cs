/*
 * Assembles ready-made interface objects in code: a tutorial finger, a video button, a speech
 * bubble and an on/off switch. Each builder creates its objects, parents and places them, then
 * attaches a behaviour component holding references to the parts it drives, and returns that
 * component. Callers work through the returned component; the finger and the bubble start out
 * hidden.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>Builders of the small widgets that windows and world objects share.</summary>
public static class Widgets
{
    private const float fingerSize = 120;
    private const float spinnerSpeed = -240;

    /// <summary>A pointing hand over a target, tapping from a little way off; switched off until played.</summary>
    public static PointerFinger Finger(RectTransform target, Vector2 from)
    {
        var root = new GameObject("Finger", target, ui: true).rectTransform;
        root.Stretch();
        var hand = Ui.Icon(InterfaceIcons.hand, fingerSize).rectTransform;
        hand.SetParent(root, false);
        // Hung by its top middle, where the icon's fingertip is, so `from` is roughly the tip's
        // offset from the target's centre. The end point below is measured from the same centre.
        hand.Place(new Vector2(0.5f), new Vector2(fingerSize), from, new Vector2(0.5f, 1));
        var end = new GameObject("End", root, ui: true).rectTransform;
        end.Place(new Vector2(0.5f), Vector2.One, new Vector2(10, -20));
        var finger = root.gameObject.Add(new PointerFinger { hand = hand, endPoint = end });
        // Switched off only once the component is attached and both of its points are set.
        root.gameObject.SetActive(false);
        return finger;
    }

    /// <summary>A blue video button that stays grey with a turning mark until a video is ready.</summary>
    public static VideoRewardButton VideoButton(string english, string location, float width = 440)
    {
        // The button has to exist before the component that refers to it, so the click handler
        // captures this variable while it is still null. It reads the variable at the time of the
        // click and finds the component assigned below; until then a click does nothing.
        VideoRewardButton? video = null;
        var button = Ui.VideoButton(Translation.Tr(english), () => video?.WatchVideo(), width);
        var caption = button.gameObject.GetComponentInChildren<Label>();
        // Ties the caption to the English text, so that it follows a later change of language; the
        // text passed to the button above is translated only once.
        if (caption != null)
            Translation.Translated(english, caption);
        var loading = Ui.Icon(InterfaceIcons.loading, Sizes.buttonHeight * 0.6f);
        loading.rectTransform.SetParent(button.transform, false);
        loading.rectTransform.Place(new Vector2(1, 0.5f), loading.rectTransform.sizeDelta, new Vector2(-Sizes.spacing, 6), new Vector2(1, 0.5f));
        loading.gameObject.Add(new Rotor { speed = new Vector3(0, 0, spinnerSpeed) });
        video = button.gameObject.Add(new VideoRewardButton
        {
            button = button,
            loading = loading.gameObject,
            rvLocation = location,
            title = caption,
            pulseRoot = button.transform,
        });
        return video;
    }

    /// <summary>A speech bubble that stands in the world over its speaker, shut until it says something.</summary>
    public static SpeechBubble Speech(Transform speaker, Vector3 offset, float width = 460)
    {
        var holder = new GameObject("Speech", speaker, ui: true);
        holder.transform.localPosition = offset;
        // At 200 pixels to a unit, the default bubble of 460 by 170 stands 2.3 by 0.85 units in
        // the world, before any scale of the speaker's.
        holder.Add(new Canvas { mode = CanvasMode.World, pixelsPerUnit = 200, alwaysOnTop = true });
        var bubble = Ui.Panel(new Vector2(width, 170));
        bubble.rectTransform.SetParent(holder.transform, false);
        var text = Ui.Body("", new Vector2(width - 60, 120));
        text.rectTransform.SetParent(bubble.transform, false);
        text.rectTransform.Place(new Vector2(0.5f), text.rectTransform.sizeDelta, new Vector2(0, 8));
        // Shut by scale alone: the bubble and its holder stay active, and the component sits on
        // the holder, which keeps its full scale.
        bubble.rectTransform.localScale = Vector3.Zero;
        return holder.Add(new SpeechBubble { bubble = bubble.transform, speech = text });
    }

    /// <summary>An on/off switch: a pill with a round handle that slides across.</summary>
    public static ToggleSlider Switch(bool on)
    {
        var background = Ui.Inset(new Vector2(200, 96));
        // The toggle is added to this same object, so the pill itself has to catch the pointer.
        background.raycastTarget = true;
        var handle = Ui.Icon(Icons.check, 84);
        handle.rectTransform.SetParent(background.transform, false);
        handle.rectTransform.Place(new Vector2(0.5f), new Vector2(84), new Vector2(-50, 0));
        var toggle = background.gameObject.Add(new Toggle());
        toggle.SetIsOnWithoutNotify(on);
        var slider = background.gameObject.Add(new ToggleSlider
        {
            handle = handle.rectTransform,
            toggle = toggle,
            background = background,
            backgroundEnabled = Color.Hex("6ED23E"),
            backgroundDisabled = Color.Hex("C4C4C4"),
        });
        // Runs after the handle, toggle and background are filled in, and before the state is set.
        // The toggle above and the slider below are given the same `on`, so that they start in
        // agreement.
        slider.Initialize();
        slider.isOn = on;
        return slider;
    }
}
