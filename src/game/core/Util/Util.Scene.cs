using Paydirt.Platform;

namespace Paydirt.Game;

// Helpers over scene objects: layers, placement and colours of renderers.
public static partial class Util
{
    /// <summary>The physics layer of the object and, depth first, of everything under it.</summary>
    public static void SetLayer(Transform? transform, int layer)
    {
        if (transform == null || transform.gameObject == null)
            return;
        transform.gameObject.layer = layer;
        for (int i = 0; i < transform.childCount; i++)
            SetLayer(transform.GetChild(i), layer);
    }

    /// <summary>Puts <paramref name="obj"/> where <paramref name="reference"/> is: same parent, scale, rotation and position.</summary>
    public static void MirrorRef(Transform obj, Transform reference)
    {
        obj.SetParent(reference.parent, worldPositionStays: false);
        obj.localScale = reference.localScale;
        obj.localRotation = reference.localRotation;
        obj.localPosition = reference.localPosition;
    }

    public static void ReplaceColorMeshes(IEnumerable<MeshRenderer> renderers, Color from, Color to)
    {
        foreach (var renderer in renderers)
            ReplaceColorMesh(renderer, from, to);
    }

    /// <summary>
    /// Gives this renderer alone the colour <paramref name="to"/> in every material slot whose shared material has
    /// the colour <paramref name="from"/>; the shared materials stay as they are.
    /// </summary>
    public static void ReplaceColorMesh(MeshRenderer renderer, Color from, Color to)
    {
        var slots = renderer.materials;
        Material[]? replaced = null;
        for (int i = 0; i < slots.Length; i++)
        {
            if (SquaredDistance(slots[i].color, from) >= 1e-10f)
                continue;
            replaced ??= (Material[])slots.Clone();
            var own = slots[i].Clone();
            own.color = to;
            replaced[i] = own;
        }
        if (replaced != null)
            renderer.materials = replaced;
    }

    private static float SquaredDistance(Color a, Color b)
    {
        float r = a.r - b.r, g = a.g - b.g, bl = a.b - b.b, al = a.a - b.a;
        return r * r + g * g + bl * bl + al * al;
    }
}
