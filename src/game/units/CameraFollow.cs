using System.Collections;
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// Keeps the camera mover at an offset from a pivot and turns it to look at the pivot, rigidly or smoothed. The
/// player moves the offset between its surface and pit views and zooms out while it rides an elevator.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    private const float shiftShare = 0.1f;
    private static readonly Vector3 aimAhead = new(0, 0, 0.001f);

    public float followStep = 0.1f;
    public float lookStep = 0.1f;
    public bool worldAxis = true;
    public bool keepForwardAlignment;
    public bool hardFollow = true;

    /// <summary>What follows: the camera's mover when the scene gives one, else the main camera itself.</summary>
    public Transform? mover;

    public Transform? pivot;
    public Vector3 offset;
    /// <summary>A displacement of the camera from its place behind the pivot, in world axes, while a sweep runs.</summary>
    public Vector3 sweep;
    public Vector3 originalOffset;
    public Vector3 aimOffset;
    public Transform? camTrans;
    public Vector3 originalDir;
    public float originalDist;

    /// <summary>Binds the mover to the target at the given offset and puts it there at once.</summary>
    public void Prepare(Transform target, Vector3 dist)
    {
        camTrans = mover ?? gv.core.mainCamera.transform;
        pivot = target;
        offset = dist;
        originalOffset = dist;
        aimOffset = aimAhead;
        originalDist = dist.Length();
        originalDir = originalDist > 0 ? dist / originalDist : Vector3.Zero;
        hardFollow = true;
        Follow();
        hardFollow = false;
    }

    protected override void Update() => Follow();

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        if (pivot == null || camTrans == null)
            return;
        Vector3 fwd, right;
        if (worldAxis)
        {
            fwd = Vector3.UnitZ;
            right = Vector3.UnitX;
        }
        else
        {
            fwd = pivot.forward;
            right = pivot.right;
        }
        var at = pivot.position;
        var wanted = at + right * offset.X + Vector3.UnitY * offset.Y + fwd * offset.Z + sweep;
        var aim = at + right * aimOffset.X + Vector3.UnitY * aimOffset.Y + fwd * aimOffset.Z;

        if (hardFollow)
        {
            camTrans.position = wanted;
            camTrans.LookAt(aim, Vector3.UnitY);
            return;
        }

        var p = camTrans.position + (wanted - camTrans.position) * Math.Clamp(followStep, 0, 1);
        camTrans.position = p;
        var look = aim - p;
        if (keepForwardAlignment)
        {
            var flat = look - Vector3.UnitX * Vector3.Dot(look, Vector3.UnitX);
            if (flat.LengthSquared() > 1e-10f)
                look = flat;
        }
        if (look.LengthSquared() < 1e-10f)
            return;
        var target = Rotations.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        camTrans.rotation = Lerp(camTrans.rotation, target, Math.Clamp(lookStep, 0, 1));
    }

    // A normalised linear blend, the short way round.
    private static Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0)
            b = -b;
        return Quaternion.Normalize(new Quaternion(
            a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t));
    }

    /// <summary>Puts the camera where it follows at once, as after the pivot jumped to another place.</summary>
    public void Snap()
    {
        var soft = hardFollow;
        hardFollow = true;
        Follow();
        hardFollow = soft;
    }

    /// <summary>
    /// A camera offset of the mover's own camera, (0, 0, z) at rest, turned into the world displacement that this
    /// follow gives the same view with.
    /// </summary>
    public Vector3 SweepFor(Vector3 cameraOffset, Vector3 restingOffset)
    {
        var back = -offset;
        if (back.LengthSquared() < 1e-10f)
            return Vector3.Zero;
        var turn = Rotations.LookRotation(Vector3.Normalize(back), Vector3.UnitY);
        return Vector3.Transform(cameraOffset - restingOffset, turn);
    }

    /// <summary>Moves the camera out along its resting direction by <paramref name="dist"/>.</summary>
    public void Zoom(float dist) => offset = originalDir * (originalDist + dist);

    public void ResetZoom() => offset = originalOffset;

    /// <summary>Moves the resting offset a tenth of the way to the new one.</summary>
    public void ShiftOffset(Vector3 noffset)
    {
        originalOffset += (noffset - originalOffset) * shiftShare;
        offset = originalOffset;
        originalDist = originalOffset.Length();
        originalDir = originalDist > 0 ? originalOffset / originalDist : Vector3.Zero;
    }

    /// <summary>Slides the offset to <paramref name="dist"/> over <paramref name="time"/> seconds.</summary>
    public Routine Shift(Vector3 dist, float time) => StartRoutine(Shifting(dist, time));

    private IEnumerator Shifting(Vector3 dist, float time)
    {
        var from = offset;
        var elapsed = 0f;
        while (true)
        {
            var f = time > 0 ? MathF.Min(1, elapsed / time) : 1;
            offset = Vector3.Lerp(from, dist, f);
            if (f >= 1)
                break;
            yield return null;
            elapsed += Time.deltaTime;
        }
        originalOffset = offset;
    }
}
