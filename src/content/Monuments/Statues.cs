using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The eight statues the monuments grow into. Each is one closed surface made of rings stacked up an upright axis,
/// every ring seen whole from the axis, so that every level cut through a statue is one outline around its middle:
/// a mushroom, an obelisk, a fir tree, a totem, a castle tower, an ice cream, a trophy and a rocket.
/// </summary>
public static class Statues
{
    const int sides = 24;

    /// <summary>A ring of the surface: its height and its distance from the axis at each angle.</summary>
    readonly record struct Ring(float y, Func<float, float> radius);

    static Ring Round(float y, float r) => new(y, _ => r);

    /// <summary>
    /// Joins the rings bottom to top into one closed mesh: a side band between each pair of rings, and a flat cap
    /// fanned from the axis at each end.
    /// </summary>
    static Mesh Sculpt(string name, Ring[] rings)
    {
        var points = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var ring in rings)
        {
            for (var j = 0; j < sides; j++)
            {
                var a = MathF.Tau * j / sides;
                var r = MathF.Max(0.02f, ring.radius(a));
                points.Add(new Vector3(MathF.Cos(a) * r, ring.y, MathF.Sin(a) * r));
            }
        }
        for (var i = 0; i + 1 < rings.Length; i++)
        {
            for (var j = 0; j < sides; j++)
            {
                int a = i * sides + j, b = i * sides + (j + 1) % sides, c = a + sides, d = b + sides;
                triangles.AddRange([a, c, b, b, c, d]);
            }
        }
        var bottom = points.Count;
        points.Add(new Vector3(0, rings[0].y, 0));
        var top = points.Count;
        points.Add(new Vector3(0, rings[^1].y, 0));
        var last = (rings.Length - 1) * sides;
        for (var j = 0; j < sides; j++)
        {
            var k = (j + 1) % sides;
            triangles.AddRange([bottom, j, k]);
            triangles.AddRange([top, last + k, last + j]);
        }
        var mesh = new Mesh { name = name, vertices = [.. points], uv = [.. points.Select(p => new Vector2(p.X, p.Y))] };
        mesh.submeshes.Add([.. triangles]);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        mesh.Changed();
        return mesh;
    }

    /// <summary>A square outline of half-width <paramref name="h"/>, as a distance from the axis at each angle.</summary>
    static Func<float, float> Square(float h) => a => h / MathF.Max(MathF.Abs(MathF.Cos(a)), MathF.Abs(MathF.Sin(a)));

    public static Mesh Mushroom() => Sculpt("mushroom",
    [
        Round(0, 0.55f), Round(0.15f, 0.5f), Round(0.9f, 0.42f), Round(1.3f, 0.45f), Round(1.35f, 1.25f),
        Round(1.55f, 1.3f), Round(1.9f, 1.1f), Round(2.2f, 0.7f), Round(2.35f, 0.2f),
    ]);

    public static Mesh Obelisk() => Sculpt("obelisk",
    [
        new(0, Square(0.8f)), new(0.25f, Square(0.8f)), new(0.3f, Square(0.55f)), new(2.9f, Square(0.38f)),
        new(3.5f, Square(0.02f)),
    ]);

    public static Mesh FirTree() => Sculpt("fir tree",
    [
        Round(0, 0.3f), Round(0.35f, 0.28f), Round(0.4f, 1.1f), Round(1.2f, 0.45f), Round(1.25f, 0.9f),
        Round(1.95f, 0.35f), Round(2f, 0.7f), Round(2.8f, 0.05f),
    ]);

    /// <summary>Three faces stacked, each with a nose, and wings spread at the top.</summary>
    public static Mesh Totem()
    {
        static float Nose(float a) => 0.55f + 0.22f * MathF.Max(0, MathF.Cos(a - MathF.PI / 2)) * 2 - 0.1f;
        static float Wings(float a) => 0.55f + 0.85f * MathF.Pow(MathF.Abs(MathF.Cos(a)), 6);
        return Sculpt("totem",
        [
            Round(0, 0.6f), Round(0.2f, 0.55f), new(0.45f, Nose), new(0.75f, Nose), Round(0.85f, 0.5f), Round(0.95f, 0.58f),
            new(1.2f, Nose), new(1.5f, Nose), Round(1.6f, 0.5f), Round(1.7f, 0.58f), new(1.8f, Wings), new(2.1f, Wings),
            Round(2.2f, 0.55f), new(2.45f, Nose), new(2.7f, Nose), Round(2.85f, 0.4f), Round(2.95f, 0.1f),
        ]);
    }

    /// <summary>A round tower with a wider top and battlements.</summary>
    public static Mesh CastleTower()
    {
        static float Merlons(float a) => MathF.Sin(a * 4) > 0 ? 0.95f : 0.72f;
        return Sculpt("castle tower",
        [
            Round(0, 0.85f), Round(0.3f, 0.8f), Round(2.2f, 0.7f), Round(2.45f, 0.95f), Round(2.55f, 0.95f), new(2.6f, Merlons),
            new(2.95f, Merlons),
        ]);
    }

    public static Mesh IceCream() => Sculpt("ice cream",
    [
        Round(0, 0.05f), Round(1.4f, 0.62f), Round(1.45f, 0.72f), Round(1.65f, 0.8f), Round(1.95f, 0.78f), Round(2.1f, 0.6f),
        Round(2.15f, 0.62f), Round(2.4f, 0.6f), Round(2.65f, 0.42f), Round(2.8f, 0.2f), Round(2.95f, 0.08f),
    ]);

    public static Mesh Trophy() => Sculpt("trophy",
    [
        new(0, Square(0.75f)), new(0.35f, Square(0.7f)), new(0.4f, Square(0.45f)), Round(0.45f, 0.3f), Round(1.15f, 0.2f),
        Round(1.25f, 0.35f), Round(1.4f, 0.55f), Round(1.8f, 0.85f), Round(2.6f, 1.05f), Round(2.7f, 1.1f),
    ]);

    /// <summary>A rocket on four fins, with a pointed nose.</summary>
    public static Mesh Rocket()
    {
        static Func<float, float> Fins(float body, float reach) => a => body + reach * MathF.Pow(MathF.Abs(MathF.Cos(2 * a)), 12);
        return Sculpt("rocket",
        [
            Round(0, 0.3f), new(0.05f, Fins(0.42f, 0.75f)), new(0.75f, Fins(0.5f, 0.35f)), new(1.2f, Fins(0.55f, 0.02f)),
            Round(2.3f, 0.55f), Round(2.7f, 0.45f), Round(3.1f, 0.25f), Round(3.35f, 0.02f),
        ]);
    }

    /// <summary>The statue of each tile palette, in palette order (meadow, desert, snow, jungle, canyon, candy, volcano, moon).</summary>
    public static readonly (string name, Func<Mesh> build, float scale, float turn)[] all =
    [
        ("Mushroom", Mushroom, 1.15f, 0),
        ("Obelisk", Obelisk, 1.25f, 10),
        ("Fir Tree", FirTree, 1.2f, 0),
        ("Totem", Totem, 1.15f, 0),
        ("Castle Tower", CastleTower, 1.1f, 0),
        ("Ice Cream", IceCream, 1.3f, 0),
        ("Trophy", Trophy, 1.15f, 15),
        ("Rocket", Rocket, 1.25f, 45),
    ];

    /// <summary>The profiles of one run, with their statue meshes.</summary>
    sealed class Made
    {
        public MonumentSO[]? profiles;
    }

    /// <summary>The monument profiles, one per tile palette; each statue mesh is made once a run.</summary>
    public static MonumentSO[] Profiles() => Run.Locals<Made>().profiles ??=
    [
        .. all.Select(s => new MonumentSO
        {
            statueName = s.name,
            mesh = s.build(),
            rotation = new Vector3(0, s.turn, 0),
            scale = new Vector3(s.scale),
        }),
    ];
}
