using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The chips that fly from a broken block: a handful of small bevelled lumps that touch only ground and blocks.</summary>
public static class DebrisTemplate
{
    private const int pieces = 7;
    private const float pieceSize = 0.12f;
    // The level's throw is a force for one step, sized for pieces of unit mass: it makes them hop, not fly off.
    private const float pieceMass = 1f;

    private static readonly Material chipLook = new() { name = "debris", gloss = 0.1f };

    /// <summary>Makes <paramref name="set"/> a debris set; it starts switched off, waiting in the level's pool.</summary>
    public static Fragments Fill(GameObject set)
    {
        var chip = MeshBuilder.Box(new Vector3(pieceSize), Color.white, 0.025f, 1, faceted: true).ToMesh("chip");
        var transforms = new List<Transform>();
        var renderers = new List<MeshRenderer>();
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < pieces; i++)
        {
            var a = i * MathF.Tau / pieces;
            var go = new GameObject("Chip" + i, set.transform) { layer = World.layerFragments };
            go.transform.localPosition = new Vector3(0.22f * MathF.Cos(a), 0.15f + 0.04f * (i % 3), 0.22f * MathF.Sin(a));
            go.transform.localScale = new Vector3(0.7f + 0.1f * (i % 4));
            renderers.Add(go.Add(new MeshRenderer { mesh = chip, material = chipLook, castShadows = false }));
            go.Add(new BoxCollider { size = new Vector3(pieceSize) });
            bodies.Add(go.Add(new Rigidbody { mass = pieceMass }));
            transforms.Add(go.transform);
        }
        set.SetActive(false);
        return set.Add(new Fragments { transforms = transforms, renderers = renderers, bodies = bodies });
    }
}
