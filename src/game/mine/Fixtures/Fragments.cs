using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>A set of debris pieces thrown by the explosion under a breaking block, gone a second later.</summary>
public sealed class Fragments : PoolItemFixed
{
    private const float lifeTime = 1f;

    public List<Transform> transforms = [];
    public List<MeshRenderer> renderers = [];
    public List<Rigidbody> bodies = [];
    public Transform trans = null!;
    public int fragments;
    public readonly List<Vector3> positions = [];

    public override void Initialize(List<PoolItemFixed> l, GameObject go, int ix)
    {
        base.Initialize(l, go, ix);
        // Debris touches only the ground and the blocks: it never knocks the balls about or gets in a digger's way.
        Physics.IgnoreLayerCollision(World.layerFragments, World.layerNuggets);
        Physics.IgnoreLayerCollision(World.layerFragments, World.layerPlayer);
        Physics.IgnoreLayerCollision(World.layerFragments, World.layerFragments);
        trans = transform;
        fragments = transforms.Count;
        positions.Clear();
        foreach (var t in transforms)
            positions.Add(t.localPosition);
    }

    /// <summary>Throws the pieces in the look of the broken block's layer.</summary>
    public void Place(Vector3 pos, MapLayer layer, Vector3 expos, float explforce, float rad)
    {
        Invoke(Disable, lifeTime);
        trans.position = pos;
        for (var i = 0; i < fragments; i++)
        {
            if (layer.material != null)
                renderers[i].material = layer.material;
            renderers[i].tint = layer.color;
            bodies[i].AddExplosionForce(explforce, expos, rad);
        }
    }

    /// <summary>Off, and every piece back in its place at rest, ready for the next break.</summary>
    public void Disable()
    {
        gameObject.SetActive(false);
        for (var i = 0; i < fragments; i++)
        {
            transforms[i].localScale = Vector3.One;
            transforms[i].localPosition = positions[i];
            transforms[i].localRotation = Quaternion.Identity;
            bodies[i].velocity = Vector3.Zero;
            bodies[i].angularVelocity = Vector3.Zero;
        }
    }
}
