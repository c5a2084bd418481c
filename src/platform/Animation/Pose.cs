using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// What one state does to a figure's limbs this frame: offsets from each limb's rest placement, which the animator
/// blends between states and layers and then applies. A limb that no state poses goes back to rest.
/// </summary>
public sealed class Pose
{
    internal readonly Dictionary<Transform, LimbOffset> limbs = [];
    // The limbs only this pose holds, gathered while blending.
    private readonly List<Transform> scratch = [];

    /// <summary>Turns the limb by the Euler angles, in degrees, on top of its rest rotation.</summary>
    public Pose Rotate(Transform limb, Vector3 degrees) => Rotate(limb, Rotations.Euler(degrees));

    public Pose Rotate(Transform limb, Quaternion turn)
    {
        var o = Get(limb);
        o.rotation = Quaternion.Normalize(o.rotation * turn);
        limbs[limb] = o;
        return this;
    }

    /// <summary>Shifts the limb from its rest position, in its parent's space.</summary>
    public Pose Move(Transform limb, Vector3 offset)
    {
        var o = Get(limb);
        o.position += offset;
        limbs[limb] = o;
        return this;
    }

    /// <summary>Multiplies the limb's rest scale.</summary>
    public Pose Scale(Transform limb, Vector3 factor)
    {
        var o = Get(limb);
        o.scale *= factor;
        limbs[limb] = o;
        return this;
    }

    internal void Clear() => limbs.Clear();

    private LimbOffset Get(Transform limb) => limbs.TryGetValue(limb, out var o) ? o : LimbOffset.none;

    /// <summary>Mixes <paramref name="to"/> into this pose by <paramref name="weight"/>; limbs missing on a side count as at rest.</summary>
    internal void BlendTowards(Pose to, float weight)
    {
        if (weight <= 0)
            return;
        foreach (var (limb, target) in to.limbs)
            limbs[limb] = LimbOffset.Lerp(Get(limb), target, weight);
        scratch.Clear();
        foreach (var limb in limbs.Keys)
            if (!to.limbs.ContainsKey(limb))
                scratch.Add(limb);
        foreach (var limb in scratch)
        {
            if (weight >= 1)
                limbs.Remove(limb);
            else
                limbs[limb] = LimbOffset.Lerp(limbs[limb], LimbOffset.none, weight);
        }
        scratch.Clear();
    }

    internal void CopyFrom(Pose other)
    {
        limbs.Clear();
        foreach (var (limb, o) in other.limbs)
            limbs[limb] = o;
    }
}

internal struct LimbOffset
{
    public Vector3 position;
    public Quaternion rotation;
    public Vector3 scale;

    public static LimbOffset none => new() { rotation = Quaternion.Identity, scale = Vector3.One };

    public static LimbOffset Lerp(LimbOffset a, LimbOffset b, float t) => new()
    {
        position = Vector3.Lerp(a.position, b.position, t),
        rotation = Quaternion.Slerp(a.rotation, b.rotation, t),
        scale = Vector3.Lerp(a.scale, b.scale, t),
    };
}
