using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Playtest;

/// <summary>A button the bot can see: its screen rectangle's centre, what its label says, and the button.</summary>
public readonly record struct SeenButton(Button button, Vector2 centre, Rect screenRect, string label, bool onScreenCanvas)
{
    public string name => button.gameObject.name;

    /// <summary>The name and the label, lower case, for matching what a button is for.</summary>
    public string words => (name + " " + label).ToLowerInvariant();
}

/// <summary>
/// What the bot may look at: the screen, the main camera's view of the world and the buttons that a press would
/// reach. Nothing here changes the game.
/// </summary>
public sealed class Eyes(Run run)
{
    private readonly List<Button> buttons = [];

    public Vector2 screenSize => new(run.screen.width, run.screen.height);

    public Camera? camera => UiSystem.MainCamera(run);

    /// <summary>Where a world point shows on the screen, or null when it is behind the camera or off the screen.</summary>
    public Vector2? ToScreen(Vector3 world, float margin = 0)
    {
        var cam = camera;
        if (cam == null)
            return null;
        var p = cam.WorldToScreenPoint(world);
        if (p.Z <= 0 || !float.IsFinite(p.X) || !float.IsFinite(p.Y))
            return null;
        if (p.X < -margin || p.Y < -margin || p.X > screenSize.X + margin || p.Y > screenSize.Y + margin)
            return null;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where a world point falls in the screen's plane, even off the screen; null behind the camera.</summary>
    public Vector2? Project(Vector3 world)
    {
        var cam = camera;
        if (cam == null)
            return null;
        var p = cam.WorldToScreenPoint(world);
        return p.Z > 0 && float.IsFinite(p.X) && float.IsFinite(p.Y) ? new Vector2(p.X, p.Y) : null;
    }

    /// <summary>The buttons that a press at their centre would reach, topmost first as the canvases order them.</summary>
    public List<SeenButton> Buttons()
    {
        var seen = new List<SeenButton>();
        var ui = UiSystem.Of(run);
        foreach (var canvas in ui.all)
        {
            if (!canvas.isActiveAndEnabled)
                continue;
            buttons.Clear();
            canvas.gameObject.GetComponentsInChildren(buttons);
            foreach (var b in buttons)
            {
                if (!b.isActiveAndEnabled || !b.interactable)
                    continue;
                var rect = b.gameObject.rectTransform.ScreenRect();
                if (rect.width <= 1 || rect.height <= 1)
                    continue;
                var centre = rect.center;
                if (centre.X < 0 || centre.Y < 0 || centre.X > screenSize.X || centre.Y > screenSize.Y)
                    continue;
                if (ButtonAt(centre) != b)
                    continue;
                seen.Add(new SeenButton(b, centre, rect, LabelOf(b), canvas.isScreen));
            }
        }
        return seen;
    }

    /// <summary>The button that a press at this point would reach, if any.</summary>
    public Button? ButtonAt(Vector2 screen)
    {
        var hit = UiSystem.Of(run).Raycast(screen);
        return hit?.graphic.GetComponentInParent<Button>();
    }

    /// <summary>Whether a press here would reach nothing but the joystick pad (or nothing at all).</summary>
    public bool IsFree(Vector2 screen) => ButtonAt(screen) == null;

    /// <summary>
    /// A point in the lower half of the screen where a press reaches no button, nearest the preferred point; the
    /// joystick lies under everything else, so a drag from there steers.
    /// </summary>
    public Vector2? FreeSpot(Vector2 preferred)
    {
        if (IsFree(preferred))
            return preferred;
        Vector2? best = null;
        var bestDistance = float.MaxValue;
        for (var y = 0.15f; y <= 0.6f; y += 0.05f)
        {
            for (var x = 0.2f; x <= 0.8f; x += 0.1f)
            {
                var p = new Vector2(x * screenSize.X, y * screenSize.Y);
                var d = Vector2.DistanceSquared(p, preferred);
                if (d < bestDistance && IsFree(p))
                {
                    best = p;
                    bestDistance = d;
                }
            }
        }
        return best;
    }

    /// <summary>The amount a button's price reads, as the game writes it ("850", "12.5k"), or null when it shows none.</summary>
    public static double? PriceOn(Button b)
    {
        double? price = null;
        foreach (var label in b.gameObject.GetComponentsInChildren<Label>())
            if (ReadAmount(label.text) is { } amount)
                price = amount;
        return price;
    }

    private static double? ReadAmount(string text)
    {
        var t = text.Trim().ToLowerInvariant();
        var scale = t.EndsWith('k') ? 1e3 : t.EndsWith('m') ? 1e6 : t.EndsWith('b') ? 1e9 : 1;
        if (scale > 1)
            t = t[..^1];
        return double.TryParse(t, System.Globalization.NumberStyles.AllowDecimalPoint, System.Globalization.CultureInfo.InvariantCulture, out var v)
            ? v * scale
            : null;
    }

    private static string LabelOf(Button b)
    {
        var label = b.GetComponentInChildren<Label>();
        return label?.text ?? "";
    }
}
