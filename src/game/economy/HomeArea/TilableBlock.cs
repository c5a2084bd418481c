using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>One bought cell of the home ground: a block whose corners square off where bought neighbours carry on.</summary>
public sealed class TilableBlock : Behaviour
{
    public const float emergeTime = 0.5f;
    public const float emergeDepth = -5.7f;

    public required MeshRenderer mFilter;
    public required MeshRenderer mRenderer;
    public required MeshCollider mCollider;
    public MineshaftSO? pitProfile;
    private Material[]? sourceMaterials;

    public void Initialize(int x, int z, bool ntop, bool nrigh, bool nbottom, bool nleft, Color oA, Color cA, Color oB, Color cB)
    {
        if (pitProfile == null)
            return;
        transform.localPosition = Vector3.Zero;
        var mesh = pitProfile.HomeTile(-x, z - 1, ntop, nrigh, nbottom, nleft);
        mFilter.SetMesh(mesh);
        mCollider.sharedMesh = mesh;
        sourceMaterials ??= mRenderer.materials;
        var materials = (Material[])sourceMaterials.Clone();
        for (int i = 0; i < materials.Length; i++)
        {
            var swap = materials[i].color == oA ? cA : materials[i].color == oB ? cB : (Color?)null;
            if (swap is not { } colour)
                continue;
            materials[i] = materials[i].Clone();
            materials[i].color = colour;
        }
        mRenderer.materials = materials;
    }

    /// <summary>The bought cell rises out of the ground; its collider is in place at once, under whoever stands there.</summary>
    public void Emerge()
    {
        var t = mRenderer.transform;
        t.localPosition = new Vector3(0, emergeDepth, 0);
        Tween.Float(t, emergeDepth, 0, emergeTime, y => t.localPosition = new Vector3(0, y, 0)).SetEase(Ease.OutBack);
    }

    public void Disable()
    {
        mRenderer.enabled = false;
        mCollider.enabled = false;
    }
}
