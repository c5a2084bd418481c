/*
 * Moves a pooled platform between its root and one rider. Initialize remembers the parent it was
 * made under, before a rider can take the platform away; Place shows it there, Engage hangs it on
 * the unit, and the disengaging methods return it to the root.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>The small floor that carries one rider up or down the elevator shaft.</summary>
public sealed class ElevatorPlatform : PoolItem
{
    private const float growTime = 0.2f;

    public float scaleTime = growTime;
    public Transform trans = null!;
    public Transform root = null!;

    public override void Initialize(Queue<PoolItem> q, GameObject go, int ix)
    {
        base.Initialize(q, go, ix);
        trans = transform;
        root = trans.parent!;
    }

    /// <summary>Grows in under the elevator at the rider's height.</summary>
    public void Place(Vector3 pos)
    {
        trans.SetParent(root, false);
        trans.localPosition = new Vector3(0, pos.Y, 0);
        trans.localScale = Vector3.Zero;
        trans.TweenLocalScale(1, growTime).SetEase(Ease.OutQuad);
    }

    public void Engage(UnitController owner)
    {
        trans.SetParent(owner.transform, false);
        trans.localPosition = Vector3.Zero;
        trans.localScale = Vector3.One;
    }

    /// <summary>
    /// Keeps the world pose, so the platform stays where the rider left it instead of jumping with
    /// its new parent.
    /// </summary>
    public void Disengage() => trans.SetParent(root, true);

    public void Release()
    {
        trans.localRotation = Quaternion.Identity;
        // Deactivates only once the shrinking has ended, or the tween would not be seen.
        trans.TweenLocalScale(0, growTime).SetEase(Ease.InQuad).OnComplete(() => gameObject.SetActive(false));
    }

    public void DisengageAndRelease()
    {
        trans.SetParent(root, false);
        trans.localScale = Vector3.Zero;
        trans.localRotation = Quaternion.Identity;
    }
}
