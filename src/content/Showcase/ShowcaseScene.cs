/*
 * Builds the whole diorama in one pass from generated meshes and plain coloured materials, then
 * lays a panel over it. Box, Lit and Place make the mesh, the material and the object for each
 * piece, and Element does the same job for the panel's rectangles. The ground's surface is at
 * height zero, and the other heights are worked out from that. After the build, Spinner moves the
 * gem each frame, and the trail and sparkles sit on the same object.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// A small lit diorama that stands in for the game until its scenes are built: a grassy island over a meadow,
/// crates, trees and balls under a warm sun, a spinning gem with a trail and sparkles, and a panel on the screen.
/// </summary>
public static class ShowcaseScene
{
    public static void Build(Run run)
    {
        var camera = new GameObject("camera");
        camera.transform.position = new Vector3(0, 8, -11);
        camera.transform.LookAt(Vector3.Zero);
        camera.Add(new Camera { isMain = true, fieldOfView = 60 });

        var sun = new GameObject("sun");
        sun.transform.rotation = Rotations.Euler(52, -38, 0);
        sun.Add(new Light());

        var grass = Lit("grass", new Color(0.42f, 0.74f, 0.3f));
        var meadow = Lit("meadow", new Color(0.34f, 0.6f, 0.26f));
        var soil = Lit("soil", new Color(0.62f, 0.44f, 0.28f));
        // The island is 1.2 high and centred at -0.6, which puts its top at exactly 0, the level
        // that crates, trunks and balls stand on.
        Place("island", Box(new Vector3(18, 1.2f, 16), 0.25f), grass, new Vector3(0, -0.6f, 2), isStatic: true);
        // Spans heights -3.8 to -0.8, so it overlaps the island's underside at -1.2 and sinks
        // below the meadow's top at -3.4, leaving no gap at either end. Its front, at z -6.1,
        // stands 0.1 proud of the island's edge.
        Place("cut face", Box(new Vector3(17.6f, 3f, 0.4f), 0.1f), soil, new Vector3(0, -2.3f, -5.9f), isStatic: true);
        Place("meadow", Box(new Vector3(120, 1, 120), 0.2f), meadow, new Vector3(0, -3.9f, 40), isStatic: true);

        var crate = Box(new Vector3(1, 1, 1), 0.12f, "crate");
        var wood = Lit("wood", new Color(0.78f, 0.52f, 0.3f));
        var paint = Lit("paint", new Color(0.3f, 0.55f, 0.9f));
        // Stacks columns of 3, 2 and 1 crates, six in all. Each layer shifts half a unit to the
        // right, so a crate rests across two below: the one at x -4.5 in the second layer sits
        // over those at -5 and -3.95. Layers alternate wood, paint, wood, and the crates share one
        // mesh.
        for (var x = 0; x < 3; x++)
            for (var y = 0; y < 3 - x; y++)
                Place("crate", crate, y % 2 == 0 ? wood : paint, new Vector3(-5 + x * 1.05f + y * 0.5f, 0.5f + y, 2 + x * 0.1f));

        var trunk = Box(new Vector3(0.4f, 1.6f, 0.4f), 0.08f, "trunk");
        var crown = MeshBuilder.Sphere(1f, 9, 6, Color.white, faceted: true).ToMesh("crown");
        var bark = Lit("bark", new Color(0.5f, 0.33f, 0.2f));
        var leaves = Lit("leaves", new Color(0.25f, 0.62f, 0.28f));
        foreach (var at in new[] { new Vector3(5.5f, 0, 6), new Vector3(-7, 0, 8), new Vector3(7, 0, 1.5f), new Vector3(1, 0, 10) })
        {
            // A trunk 1.6 high centred at 0.8 stands on the ground.
            Place("trunk", trunk, bark, at + new Vector3(0, 0.8f, 0), isStatic: true);
            // The crown's scaled half-height is 0.95, so it starts at 1.15 and hides the top 0.45
            // of the trunk.
            Place("crown", crown, leaves, at + new Vector3(0, 2.1f, 0), isStatic: true).transform.localScale = new Vector3(1.1f, 0.95f, 1.1f);
        }

        var ball = MeshBuilder.Sphere(0.15f, 10, 6, Color.white).ToMesh("ball");
        var gold = Lit("gold", new Color(1f, 0.8f, 0.2f), gloss: 0.7f);
        // The fixed seed keeps the scatter the same from run to run. Each ball draws x before z,
        // so adding or reordering draws moves the balls that follow.
        var rng = new Rng(7);
        for (var i = 0; i < 40; i++)
        {
            // The height equals the ball's radius, so it touches the ground.
            var at = new Vector3(rng.Range(-1.5f, 3.5f), 0.15f, rng.Range(-2.5f, 0.5f));
            Place("ball", ball, gold, at).castShadows = false;
        }

        var gem = Place("gem", Box(new Vector3(0.7f, 0.7f, 0.7f), 0.22f, "gem", faceted: true), Lit("ruby", new Color(0.9f, 0.2f, 0.35f), gloss: 0.9f), new Vector3(2, 2, 3));
        // Spinner overwrites the position every frame, so this centre, not the position given to
        // Place, decides where the gem circles. Keep the two equal when moving it. The gem is also
        // left non-static because it moves.
        gem.gameObject.Add(new Spinner { centre = new Vector3(2, 2, 3) });
        gem.gameObject.Add(new TrailRenderer
        {
            time = 1.5f,
            startWidth = 0.35f,
            endWidth = 0.1f,
            startColor = new Color(1f, 0.9f, 0.5f, 0.8f),
            endColor = new Color(1f, 0.5f, 0.3f, 0),
            material = new Material { name = "trail", shading = Shading.Unlit, blending = Blending.Transparent, depthWrite = false },
        });
        gem.gameObject.Add(new ParticleSystem
        {
            rate = 30,
            lifetime = (0.5f, 0.9f),
            startSpeed = (0.5f, 1.5f),
            startSize = (0.08f, 0.16f),
            startColorA = new Color(1f, 0.95f, 0.6f),
            startColorB = new Color(1f, 0.7f, 0.9f),
            endSize = 0.2f,
            endTint = Color.white.WithAlpha(0),
            shape = ParticleShape.Sphere,
            shapeRadius = 0.3f,
            gravity = -0.1f,
            material = new Material { name = "sparkle", shading = Shading.Unlit, blending = Blending.Additive, depthWrite = false },
        });

        Hud();
    }

    /// <summary>
    /// The vertices are white, so the colour seen comes from the material given to Place.
    /// </summary>
    private static Mesh Box(Vector3 size, float bevel, string name = "box", bool faceted = false) =>
        MeshBuilder.Box(size, Color.white, bevel, faceted: faceted).ToMesh(name);

    private static Material Lit(string name, Color color, float gloss = 0.2f) => new() { name = name, color = color, gloss = gloss };

    /// <summary>
    /// Creates a parentless object and returns its renderer rather than the object, so callers can
    /// go on to set its scale, switch off its shadow or add components.
    /// </summary>
    private static MeshRenderer Place(string name, Mesh mesh, Material material, Vector3 at, bool isStatic = false)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var r = go.Add(new MeshRenderer { material = material, isStatic = isStatic });
        r.mesh = mesh;
        return r;
    }

    // A cream panel with a soft shadow and an orange ribbon, titled in outlined text, at the top of the screen.
    private static void Hud()
    {
        var canvas = new GameObject("hud", null, ui: true).Add(new Canvas());
        // The same size as the panel but 8 to the right and 10 lower, which leaves a strip
        // showing. It is a sibling, not a child, so moving or resizing the panel means changing
        // both.
        var shadow = Element("panel shadow", canvas.rectTransform, new Vector2(0.5f, 1), new Vector2(900, 250), new Vector2(8, -150));
        shadow.gameObject.Add(new Image { color = new Color(0.25f, 0.18f, 0.1f, 0.35f) });
        var panel = Element("panel", canvas.rectTransform, new Vector2(0.5f, 1), new Vector2(900, 250), new Vector2(0, -140));
        panel.gameObject.Add(new Image { color = new Color(1f, 0.96f, 0.86f) });
        var ribbon = Element("ribbon", panel, new Vector2(0.5f, 1), new Vector2(820, 90), new Vector2(0, -20));
        ribbon.gameObject.Add(new Image { color = new Color(0.95f, 0.55f, 0.2f) });
        var title = Element("title", ribbon, new Vector2(0.5f, 0.5f), new Vector2(800, 90));
        title.gameObject.Add(new Label { text = "PAYDIRT", fontSize = 64, color = Color.white, outlineWidth = 6, outlineColor = new Color(0.45f, 0.22f, 0.08f) });
        var line = Element("subtitle", panel, new Vector2(0.5f, 0), new Vector2(820, 110), new Vector2(0, 10));
        line.gameObject.Add(new Label { text = "DIG, SELL AND GROW", fontSize = 44, color = new Color(0.35f, 0.25f, 0.15f) });
    }

    /// <summary>
    /// The offset is measured from the anchor point in the parent; left out, it is zero, which
    /// centres the title on its ribbon.
    /// </summary>
    private static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rt = new GameObject(name, parent, ui: true).rectTransform;
        rt.Place(anchor, size, offset);
        return rt;
    }
}

/// <summary>Turns and bobs its object about a point, so that trails, sparkles and shadows can be seen moving.</summary>
public sealed class Spinner : Behaviour
{
    /// <summary>
    /// The middle of the orbit in world space; left unset, the object circles the origin.
    /// </summary>
    public Vector3 centre;

    protected override void Update()
    {
        // Position and rotation are computed from the clock alone, with nothing added up between
        // frames, so the frame rate doesn't alter the path.
        var t = Time.time;
        // A circle of radius 1.2 that takes 2π, about 6.3 seconds, with a bob of 0.3 up and down
        // every 2.7 seconds or so. With the gem's centre at height 2 it stays between 1.7 and 2.3.
        transform.position = centre + new Vector3(MathF.Cos(t) * 1.2f, 0.3f * MathF.Sin(t * 2.3f), MathF.Sin(t) * 1.2f);
        transform.rotation = Rotations.Euler(20 * t, 70 * t, 0);
    }
}
