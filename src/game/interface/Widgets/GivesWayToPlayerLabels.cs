using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// Fades a pad's sign while the load counter over the player's head covers it on screen, so that the two never
/// print over each other, and brings it back as the player walks on.
/// </summary>
public sealed class GivesWayToPlayerLabels : Behaviour
{
    public const float fadedAlpha = 0.12f;
    private const float fadeTime = 0.15f;
    private const float fadeSpeed = (1 - fadedAlpha) / fadeTime;
    // Farther from the player than this, no sign comes near the counter on screen.
    private const float reach = 5f;

    public required CanvasGroup group;
    private readonly List<Graphic> graphics = [];

    /// <summary>Whether the counter covers the sign at the moment.</summary>
    public bool givingWay { get; private set; }

    protected override void LateUpdate()
    {
        givingWay = Covered();
        var target = givingWay ? fadedAlpha : 1;
        if (group.alpha == target)
            return;
        var step = fadeSpeed * Time.deltaTime;
        group.alpha = group.alpha < target ? MathF.Min(target, group.alpha + step) : MathF.Max(target, group.alpha - step);
    }

    protected override void OnDisable()
    {
        group.alpha = 1;
        givingWay = false;
    }

    private bool Covered()
    {
        var labels = World.levelOrNull?.player?.playerUI;
        if (labels == null || !labels.isActiveAndEnabled || !labels.canvas.isActiveAndEnabled
            || Vector3.Distance(transform.position, labels.transform.position) > reach)
            return false;
        var counter = TextRect(labels.balls);
        graphics.Clear();
        gameObject.GetComponentsInChildren(graphics);
        foreach (var g in graphics)
        {
            if (!g.isActiveAndEnabled || g.color.a <= 0)
                continue;
            var r = g is Label l ? TextRect(l) : g.gameObject.rectTransform.ScreenRect();
            if (r.width > 0 && Overlap(counter, r))
                return true;
        }
        return false;
    }

    // The part of a label's box its text fills, centred as the game's labels are.
    private static Rect TextRect(Label label)
    {
        var box = label.gameObject.rectTransform.ScreenRect();
        var size = label.textSize;
        var local = label.gameObject.rectTransform.size;
        if (local.X <= 0 || local.Y <= 0)
            return box;
        var share = new Vector2(MathF.Min(1, size.X / local.X), MathF.Min(1, size.Y / local.Y));
        var half = box.size * share / 2;
        return Rect.FromMinMax(box.center - half, box.center + half);
    }

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
