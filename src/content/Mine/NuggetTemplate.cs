using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// A ball, gem, coin, magnet or giant nugget, as the pool hands it out: a lumpy ball, a rough shell that hides a
/// treasure while it is buried, and the four treasures, of which the kind shows one.
/// </summary>
public static class NuggetTemplate
{
    private const float mass = 0.05f;
    private static readonly Material ballLook = new() { name = "ball", gloss = 0.55f };
    private static readonly Material shellLook = new() { name = "shell", gloss = 0.1f };
    private static readonly Material treasureLook = new() { name = "treasure", gloss = 0.8f };

    public static readonly Template<Nugget> nugget = new("Nugget", Build);

    /// <summary>
    /// The nugget meshes of one run, made for the first nugget and shared by every other, so that the renderer
    /// draws all the balls in view as one batch and a new nugget costs no mesh building.
    /// </summary>
    private sealed class Meshes
    {
        public readonly Mesh ball = Pickups.Ball(Color.white);
        public readonly Mesh shell = MeshBuilder.IcoSphere(Pickups.ballRadius * 1.05f, 1, Color.white, bump: d => 0.2f * MathF.Sin(5 * d.X + 4 * d.Y)).ToMesh("shell");
        public readonly Mesh gem = Pickups.Gem(Palette.sapphire);
        public readonly Mesh coin = MeshBuilder.Cylinder(0.13f, 0.04f, 16, Palette.gold, 0.012f).Transform(Place.At(Vector3.Zero, new Vector3(90, 0, 0))).ToMesh("coin");
        public readonly Mesh magnet = Magnet();
        public readonly Mesh giant = Pickups.Ball(Palette.gold);
    }

    private static Nugget Build(Transform? parent)
    {
        var meshes = Run.Locals<Meshes>();
        var root = new GameObject("Nugget", parent) { layer = World.layerNuggets };
        var body = root.Add(new Rigidbody { mass = mass, isKinematic = true, bounciness = 0.35f, friction = 0.6f });
        var solid = root.Add(new SphereCollider { radius = Pickups.ballRadius });
        var sensor = new GameObject("Sensor", root.transform) { layer = World.layerNuggets };
        var trigger = sensor.Add(new SphereCollider { radius = Pickups.ballRadius, isTrigger = true });

        var ball = new GameObject("Ball", root.transform).Add(new MeshRenderer { mesh = meshes.ball, material = ballLook, castShadows = false });
        var shell = new GameObject("Shell", root.transform).Add(new MeshRenderer
        {
            mesh = meshes.shell,
            material = shellLook,
            castShadows = false,
        });
        var interior = new GameObject("Interior", root.transform);
        GameObject[] contents =
        [
            Content(interior, "Gem", meshes.gem, 1f),
            Content(interior, "Coin", meshes.coin, 1f),
            Content(interior, "Magnet", meshes.magnet, 1f),
            Content(interior, "Giant", meshes.giant, 1.3f),
        ];
        return root.Add(new Nugget
        {
            body = body,
            collider = solid,
            trigger = trigger,
            ballRenderer = ball,
            shellRenderer = shell,
            interior = interior,
            contents = contents,
        });
    }

    private static GameObject Content(GameObject interior, string name, Mesh mesh, float scale)
    {
        var go = new GameObject(name, interior.transform);
        go.transform.localScale = new Vector3(scale);
        go.Add(new MeshRenderer { mesh = mesh, material = treasureLook, castShadows = false });
        go.SetActive(false);
        return go;
    }

    // A horseshoe magnet: a red bend with two silver tips.
    private static Mesh Magnet()
    {
        var b = new MeshBuilder();
        var arc = new List<Vector2>();
        const int steps = 10;
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI * i / steps;
            arc.Add(new Vector2(0.12f * MathF.Cos(a), 0.12f * MathF.Sin(a)));
        }
        for (var i = steps; i >= 0; i--)
        {
            var a = MathF.PI * i / steps;
            arc.Add(new Vector2(0.06f * MathF.Cos(a), 0.06f * MathF.Sin(a)));
        }
        b.Add(MeshBuilder.Extrude(arc, 0.06f, Palette.awningRed, 0.01f));
        foreach (var x in new[] { -0.09f, 0.09f })
            b.Add(MeshBuilder.Box(new Vector3(0.06f, 0.06f, 0.06f), Palette.steel, 0.01f), Place.At(x, -0.03f, 0));
        return b.ToMesh("magnet");
    }
}
