using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// Turns what it stands on see-through while it hides the player from the camera: a stall, kiosk or cart corner
/// between the two fades, so the digger on a pad behind it stays in sight, and turns solid again once the player
/// has walked out from behind.
/// </summary>
public sealed class SeeThroughWhenHiding : Behaviour
{
    public const float seeThroughAlpha = 0.35f;
    private const float fadeTime = 0.2f;
    private const float fadeSpeed = (1 - seeThroughAlpha) / fadeTime;
    // The player's feet, middle and head: hiding any of them counts.
    private static readonly float[] sightHeights = [0.25f, 0.7f, 1.25f];
    // Lines of sight kept clear a little either side of the body's axis, as the capsule is that wide.
    private const float bodyHalfWidth = 0.3f;
    // Farther to the side than this, nothing of a stall's size stands in the view of the player.
    private const float reach = 6f;

    private readonly List<MeshRenderer> parts = [];
    private float alpha = 1;

    /// <summary>Whether it stands between the camera and the player at the moment.</summary>
    public bool hiding { get; private set; }

    public float opacity => alpha;

    protected override void LateUpdate()
    {
        hiding = HidesPlayer();
        var target = hiding ? seeThroughAlpha : 1;
        if (alpha == target)
        {
            if (alpha < 1)
                Apply();
            return;
        }
        var step = fadeSpeed * Time.deltaTime;
        alpha = alpha < target ? MathF.Min(target, alpha + step) : MathF.Max(target, alpha - step);
        Apply();
    }

    protected override void OnDisable()
    {
        alpha = 1;
        Apply();
        hiding = false;
    }

    private void Apply()
    {
        parts.Clear();
        gameObject.GetComponentsInChildren(parts);
        foreach (var r in parts)
            if (r.tint.a != alpha)
                r.tint = r.tint with { a = alpha };
    }

    private bool HidesPlayer()
    {
        var player = World.levelOrNull?.player;
        var camera = gv.coreOrNull?.mainCamera;
        if (player == null || camera == null || !player.gameObject.activeInHierarchy
            || MathF.Abs(transform.position.X - player.transform.position.X) > reach)
            return false;
        parts.Clear();
        gameObject.GetComponentsInChildren(parts);
        if (parts.Count == 0)
            return false;
        var eye = camera.transform.position;
        var feet = player.transform.position;
        var side = new Vector3(bodyHalfWidth, 0, 0);
        foreach (var r in parts)
        {
            if (r.mesh == null)
                continue;
            var box = r.worldBounds;
            // Nothing the player stands in front of hides it.
            if (box.min.Z > feet.Z - bodyHalfWidth || box.Contains(feet))
                continue;
            foreach (var h in sightHeights)
            {
                var at = feet + new Vector3(0, h, 0);
                if (Crosses(eye, at, box) || Crosses(eye, at - side, box) || Crosses(eye, at + side, box))
                    return true;
            }
        }
        return false;
    }

    // Whether the segment from a to b passes through the box: the slab test.
    private static bool Crosses(Vector3 a, Vector3 b, Bounds box)
    {
        var d = b - a;
        float enter = 0, leave = 1;
        for (var i = 0; i < 3; i++)
        {
            var o = a[i];
            var v = d[i];
            var lo = box.min[i];
            var hi = box.max[i];
            if (MathF.Abs(v) < 1e-6f)
            {
                if (o < lo || o > hi)
                    return false;
                continue;
            }
            var t0 = (lo - o) / v;
            var t1 = (hi - o) / v;
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave)
                return false;
        }
        return true;
    }
}
