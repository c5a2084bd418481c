using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The joystick: a screen-wide touch pad under every other element, and the ring and knob that appear where the
/// finger goes down.
/// </summary>
public static class JoystickTemplate
{
    // Below the HUD and every window, so that anything else that takes a press gets it first.
    public const int sortingOrder = -1000;
    private const float padSize = 320;
    private const float knobSize = 140;
    private const int textureSize = 128;

    private static readonly Color ring = new(1, 0.97f, 0.88f, 0.55f);
    private static readonly Color knob = new(1, 0.97f, 0.88f, 0.9f);

    public static PlayerInputPad Build(Transform parent)
    {
        var canvasObject = new GameObject("Joystick Canvas", parent, ui: true);
        canvasObject.Add(new Canvas { mode = CanvasMode.Screen, sortingOrder = sortingOrder });

        var touchArea = new GameObject("Touch Pad", canvasObject.transform, ui: true);
        touchArea.rectTransform.Stretch();
        touchArea.Add(new Image { color = Color.clear });

        var joystick = new GameObject("Joystick", touchArea.transform, ui: true);
        joystick.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(padSize));
        var padImage = joystick.Add(new Image { sprite = Ring(), color = ring, raycastTarget = false });

        var stick = new GameObject("Stick", joystick.transform, ui: true);
        stick.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(knobSize));
        var stickImage = stick.Add(new Image { sprite = Disc(), color = knob, raycastTarget = false });

        return touchArea.Add(new PlayerInputPad
        {
            joystick = joystick.rectTransform,
            stick = stick.rectTransform,
            iPad = padImage,
            iStick = stickImage,
            pad = joystick,
            stickTransparent = knob,
        });
    }

    private static Sprite Ring() => Circle("joystick ring", inner: 0.78f);

    private static Sprite Disc() => Circle("joystick knob", inner: 0);

    // A white circle, soft at its edges, that the images tint; a ring when the inner radius is above 0.
    private static Sprite Circle(string name, float inner)
    {
        var t = new Texture(textureSize, textureSize) { name = name };
        const float half = textureSize / 2f;
        for (var y = 0; y < textureSize; y++)
            for (var x = 0; x < textureSize; x++)
            {
                var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(half)) / half;
                var outer = Math.Clamp((1 - r) * half, 0, 1);
                var hole = inner > 0 ? Math.Clamp((r - inner) * half, 0, 1) : 1;
                var a = (byte)(255 * outer * hole);
                var i = (y * textureSize + x) * 4;
                t.pixels[i] = t.pixels[i + 1] = t.pixels[i + 2] = 255;
                t.pixels[i + 3] = a;
            }
        t.Changed();
        return new Sprite(t, new Rect(0, 0, textureSize, textureSize)) { name = name };
    }
}
