using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>What stands on a plot's grassy island: trees along the back, rocks and tufts, and the worn path.</summary>
public static class PlotScenery
{
    private static readonly Material sceneryLook = new() { name = "scenery", gloss = 0.1f };
    private static readonly Material pathLook = new() { name = "path", color = MineLook.path, gloss = 0.02f };

    private static readonly (Vector3 at, float scale, bool pine)[] treeSpots =
    [
        (new(-7.4f, 0, 11.8f), 1.1f, false), (new(-3.2f, 0, 12.2f), 0.9f, true), (new(2.6f, 0, 12.1f), 1.0f, false),
        (new(7.0f, 0, 11.6f), 1.15f, true), (new(-7.6f, 0, 7.6f), 0.85f, true), (new(7.2f, 0, 0.2f), 0.9f, false),
    ];

    private static readonly (Vector3 at, int seed, float scale)[] rockSpots =
    [
        (new(-7.6f, 0, -2.2f), 1, 0.8f), (new(6.9f, 0, -2.1f), 2, 0.7f), (new(4.2f, 0, 9.8f), 3, 0.6f), (new(-4.3f, 0, 2.2f), 4, 0.5f),
        (new(-8.0f, 0, 1.6f), 5, 0.45f), (new(7.7f, 0, 3.0f), 6, 0.5f), (new(-1.4f, 0, 12.6f), 7, 0.55f),
    ];

    private static readonly Vector3 vendorCornerTuft = new(6.1f, 0, 6.8f);

    private static readonly Vector3[] tuftSpots =
    [
        new(-6.8f, 0, -1.2f), new(-5.1f, 0, 3.1f), new(-3.4f, 0, -2.4f), new(3.3f, 0, -2.5f), new(4.8f, 0, 2.9f),
        new(6.1f, 0, 6.8f), new(-1.8f, 0, 10.4f), new(1.2f, 0, 6.2f), new(-6.3f, 0, 10.1f), new(5.6f, 0, 12.3f),
        new(-7.9f, 0, 0.6f), new(-4.2f, 0, -0.8f), new(-7.2f, 0, 2.4f), new(-3.6f, 0, 1.2f), new(7.6f, 0, -0.9f),
        new(3.8f, 0, -0.6f), new(6.6f, 0, 2.2f), new(-2.2f, 0, 8.2f), new(2.4f, 0, 9.6f), new(0.4f, 0, 12.4f),
        new(-5.0f, 0, 12.6f), new(-7.7f, 0, -2.6f), new(7.5f, 0, -2.7f),
    ];

    /// <summary>
    /// Puts the scenery under <paramref name="parent"/> and hands back the tree renderers for the profile's trees and
    /// the tufts, which take the colour of the profile's grass.
    /// </summary>
    public static (List<MeshRenderer> trees, List<MeshRenderer> tufts) Build(Transform parent)
    {
        var root = new GameObject("Scenery", parent);
        var trees = new List<MeshRenderer>();
        var tufts = new List<MeshRenderer>();
        var round = Scenery.RoundTree();
        var pine = Scenery.PineTree();
        foreach (var (at, scale, isPine) in treeSpots)
        {
            var tree = new GameObject("Tree", root.transform);
            tree.transform.localPosition = at;
            tree.transform.localScale = new Vector3(scale);
            tree.transform.localRotation = Rotations.Euler(0, at.X * 37f, 0);
            trees.Add(tree.Add(new MeshRenderer { mesh = isPine ? pine : round, material = sceneryLook }));
        }
        foreach (var (at, seed, scale) in rockSpots)
            Put(root, "Rock", Scenery.Rock(seed), at, scale, seed * 53f);
        var tuft = Scenery.GrassTuft();
        foreach (var at in tuftSpots)
        {
            var t = Put(root, "Tuft", tuft, at, 1f, at.Z * 29f);
            var look = t.GetComponent<MeshRenderer>()!;
            look.tint = MineLook.grass.color;
            tufts.Add(look);
            // The back right corner is the jackhammer vendor's when jackhammers are on sale: the tuft makes way.
            if (at == vendorCornerTuft)
                t.Add(new HideMapTree());
        }
        Path(root);
        return (trees, tufts);
    }

    private static readonly (Vector3 at, float scale)[] meadowTufts =
    [
        (new(-6.5f, 0, 0.5f), 1.3f), (new(-2.8f, 0, 7.5f), 1.2f), (new(1.5f, 0, 1.8f), 1.4f), (new(4.8f, 0, 9.2f), 1.2f),
        (new(6.2f, 0, -1.6f), 1.3f), (new(-4.6f, 0, 11.8f), 1.2f), (new(2.9f, 0, 13.5f), 1.3f), (new(-7.4f, 0, 6.1f), 1.2f),
        (new(0.2f, 0, -1.9f), 1.2f), (new(7.4f, 0, 5.4f), 1.3f),
    ];

    private static readonly (Vector3 at, int seed, float scale)[] meadowRocks =
    [
        (new(-3.9f, 0, 3.2f), 8, 0.7f), (new(5.1f, 0, 1.2f), 9, 0.55f), (new(-0.6f, 0, 10.4f), 10, 0.65f),
    ];

    /// <summary>
    /// Tufts and stones on the lower meadow where the next plot will rise; they are no taller than the step up to
    /// a plot, so that the island covers them when it comes up.
    /// </summary>
    public static void LowerMeadow(Transform parent, float height)
    {
        var root = new GameObject("MeadowScenery", parent);
        root.transform.localPosition = new Vector3(0, height, 0);
        var tuft = Scenery.GrassTuft();
        foreach (var (at, scale) in meadowTufts)
            Put(root, "Tuft", tuft, at, scale, at.X * 41f).GetComponent<MeshRenderer>()!.tint = Palette.leafLight;
        foreach (var (at, seed, scale) in meadowRocks)
            Put(root, "Rock", Scenery.Rock(seed), at, scale, seed * 29f);
    }

    private static GameObject Put(GameObject root, string name, Mesh mesh, Vector3 at, float scale, float turn)
    {
        var go = new GameObject(name, root.transform);
        go.transform.localPosition = at;
        go.transform.localScale = new Vector3(scale);
        go.transform.localRotation = Rotations.Euler(0, turn, 0);
        go.Add(new MeshRenderer { mesh = mesh, material = sceneryLook, isStatic = true });
        return go;
    }

    // The walkway at z 4 that every digger treads, worn into the grass from one bridge to the next.
    private static void Path(GameObject root)
    {
        var go = new GameObject("Path", root.transform);
        var strip = MeshBuilder.Box(new Vector3(16.2f, 0.02f, 1.3f), Color.white, 0.01f, 1);
        strip.Add(MeshBuilder.Box(new Vector3(1.2f, 0.02f, 1.4f), Color.white, 0.01f, 1), Place.At(0, 0, -1.05f));
        go.transform.localPosition = new Vector3(-0.25f, 0.012f, 4f);
        go.Add(new MeshRenderer { mesh = strip.ToMesh("path"), material = pathLook, isStatic = true, castShadows = false });
    }
}
