using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The auction room: a parquet floor with a red runner, panelled walls under heavy curtains, brass posts with a
/// velvet rope, and the stand in the middle: a pedestal with a cushion before a framed board to hang things on.
/// </summary>
public static class AuctionRoom
{
    /// <summary>The height of the pedestal's cushion, where a treasure stands.</summary>
    public const float standTop = 0.95f;
    /// <summary>Where the stand stands, a little behind the middle of the floor.</summary>
    public static readonly Vector3 standSpot = new(0, 0, -0.9f);

    private const float width = 12;
    private const float depth = 12;
    private const float wallHeight = 7;
    private const float backWall = -3.2f;

    private static readonly Color plankA = Color.Hex("A8683A");
    private static readonly Color plankB = Color.Hex("94592F");
    private static readonly Color runner = Color.Hex("B3262E");
    private static readonly Color runnerEdge = Color.Hex("E8B64A");
    private static readonly Color wall = Color.Hex("6E2A35");
    private static readonly Color panel = Color.Hex("5A3A26");
    private static readonly Color curtain = Color.Hex("A81F2D");
    private static readonly Color curtainDark = Color.Hex("861522");
    private static readonly Color brass = Color.Hex("E0B040");
    private static readonly Color velvet = Color.Hex("8A1426");
    private static readonly Color marble = Color.Hex("EDE6DA");
    private static readonly Color marbleDark = Color.Hex("C9BFB0");
    private static readonly Color board = Color.Hex("2E4A6B");

    public static Mesh Room()
    {
        var room = new MeshBuilder();
        // Parquet in long planks across the room.
        for (var i = 0; i < 24; i++)
        {
            var z = -depth / 2 + (i + 0.5f) * depth / 24;
            room.Add(MeshBuilder.Box(new Vector3(width, 0.2f, depth / 24 - 0.02f), i % 2 == 0 ? plankA : plankB, 0.01f, 1), Place.At(0, -0.1f, z));
        }
        room.Add(MeshBuilder.Box(new Vector3(2.4f, 0.03f, 9), runnerEdge, 0.005f, 1), Place.At(0, 0.012f, 1.2f));
        room.Add(MeshBuilder.Box(new Vector3(2.2f, 0.04f, 9), runner, 0.005f, 1), Place.At(0, 0.015f, 1.2f));

        // The back wall: a dark panelled dado under the wall colour, with a brass rail between.
        room.Add(MeshBuilder.Box(new Vector3(width, wallHeight, 0.3f), wall, 0, 1), Place.At(0, wallHeight / 2, backWall - 0.15f));
        room.Add(MeshBuilder.Box(new Vector3(width, 1.1f, 0.1f), panel, 0.02f, 1), Place.At(0, 0.55f, backWall + 0.05f));
        room.Add(MeshBuilder.Box(new Vector3(width, 0.06f, 0.14f), brass, 0.02f, 1), Place.At(0, 1.12f, backWall + 0.07f));
        for (var x = -5.5f; x <= 5.5f; x += 1.1f)
            room.Add(MeshBuilder.Box(new Vector3(0.8f, 0.7f, 0.04f), Color.Lerp(panel, Color.black, 0.15f), 0.02f, 1), Place.At(x, 0.55f, backWall + 0.11f));
        foreach (var side in new[] { -1f, 1f })
        {
            room.Add(MeshBuilder.Box(new Vector3(0.3f, wallHeight, depth), wall, 0, 1), Place.At(side * width / 2, wallHeight / 2, 0));
            room.Add(Curtain(), Place.At(side * 2.6f, 0, backWall + 0.35f));
        }
        // A pelmet over the curtains.
        room.Add(MeshBuilder.Box(new Vector3(width, 0.5f, 0.5f), curtainDark, 0.06f, 1), Place.At(0, 4.9f, backWall + 0.35f));
        room.Add(MeshBuilder.Box(new Vector3(width, 0.08f, 0.56f), brass, 0.02f, 1), Place.At(0, 4.64f, backWall + 0.35f));

        // Brass posts with a velvet rope sagging between them, on both sides of the runner.
        foreach (var side in new[] { -1f, 1f })
        {
            var near = new Vector3(side * 1.6f, 0, 0.9f);
            var far = new Vector3(side * 1.6f, 0, -1.9f);
            room.Add(Post(), Place.At(near));
            room.Add(Post(), Place.At(far));
            room.Add(Rope(near + new Vector3(0, 0.85f, 0), far + new Vector3(0, 0.85f, 0)));
        }
        return room.ToMesh("auction room");
    }

    // Deep folds from the pelmet to the floor, tied back halfway.
    private static MeshBuilder Curtain()
    {
        var c = new MeshBuilder();
        for (var i = 0; i < 7; i++)
        {
            var x = (i - 3) * 0.32f;
            c.Add(MeshBuilder.Cylinder(0.2f, wallHeight - 2.3f, 8, i % 2 == 0 ? curtain : curtainDark), Place.At(x, (wallHeight - 2.3f) / 2, 0));
        }
        c.Add(MeshBuilder.Torus(0.9f, 0.06f, 16, 6, brass), Place.At(new Vector3(0, 1.6f, 0.05f), Vector3.Zero, new Vector3(1.25f, 0.3f, 0.4f)));
        return c;
    }

    private static MeshBuilder Post()
    {
        var p = new MeshBuilder();
        p.Add(MeshBuilder.Cylinder(0.2f, 0.16f, 0.06f, 14, brass), Place.At(0, 0.03f, 0));
        p.Add(MeshBuilder.Cylinder(0.04f, 0.85f, 8, brass), Place.At(0, 0.45f, 0));
        p.Add(MeshBuilder.Sphere(0.07f, 10, 5, brass), Place.At(0, 0.9f, 0));
        return p;
    }

    private static MeshBuilder Rope(Vector3 from, Vector3 to)
    {
        var r = new MeshBuilder();
        const int links = 10;
        for (var i = 0; i < links; i++)
        {
            var a = (float)i / links;
            var b = (float)(i + 1) / links;
            var pa = Vector3.Lerp(from, to, a) - new Vector3(0, 0.25f * 4 * a * (1 - a), 0);
            var pb = Vector3.Lerp(from, to, b) - new Vector3(0, 0.25f * 4 * b * (1 - b), 0);
            var mid = (pa + pb) / 2;
            var dir = Vector3.Normalize(pb - pa);
            // The capsule lies along its own y: turned onto z, then pointed along the link.
            r.Add(MeshBuilder.Capsule(0.035f, Vector3.Distance(pa, pb) + 0.05f, 6, 1, velvet), Place.Turn(new Vector3(90, 0, 0)) * Place.Facing(mid, dir));
        }
        return r;
    }

    private static Vector2[] Star(float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2 - i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return points;
    }

    /// <summary>The stand: a marble pedestal with a velvet cushion, before a framed board with a brass hook.</summary>
    public static Mesh Stand()
    {
        var s = new MeshBuilder();
        s.Add(MeshBuilder.Box(new Vector3(1.2f, 0.16f, 1.2f), marbleDark, 0.04f, 1), Place.At(0, 0.08f, 0));
        Vector2[] column = [new(0.42f, 0.16f), new(0.34f, 0.24f), new(0.3f, 0.3f), new(0.28f, 0.7f), new(0.34f, 0.76f), new(0.44f, 0.82f), new(0.46f, 0.86f)];
        s.Add(MeshBuilder.Lathe(column, 16, marble));
        s.Add(MeshBuilder.Box(new Vector3(1.0f, 0.06f, 1.0f), marbleDark, 0.02f, 1), Place.At(0, 0.86f, 0));
        s.Add(MeshBuilder.Box(new Vector3(0.8f, 0.07f, 0.8f), velvet, 0.03f, 2), Place.At(0, standTop - 0.035f, 0));
        foreach (var (x, z) in new[] { (-0.38f, -0.38f), (0.38f, -0.38f), (-0.38f, 0.38f), (0.38f, 0.38f) })
            s.Add(MeshBuilder.Sphere(0.04f, 8, 4, brass), Place.At(x, standTop - 0.01f, z));
        // The board behind: tall enough for a guitar to hang on its hook.
        s.Add(MeshBuilder.Box(new Vector3(1.5f, 3.4f, 0.1f), Color.Hex("3A2414"), 0.04f, 1), Place.At(0, 2.5f, -0.65f));
        s.Add(MeshBuilder.Box(new Vector3(1.3f, 3.2f, 0.06f), board, 0.02f, 1), Place.At(0, 2.5f, -0.59f));
        // A thin brass line inside the frame, and a brass star near the top.
        foreach (var x in new[] { -0.56f, 0.56f })
            s.Add(MeshBuilder.Box(new Vector3(0.03f, 2.96f, 0.02f), brass), Place.At(x, 2.5f, -0.555f));
        foreach (var y in new[] { 1.02f, 3.98f })
            s.Add(MeshBuilder.Box(new Vector3(1.15f, 0.03f, 0.02f), brass), Place.At(0, y, -0.555f));
        s.Add(MeshBuilder.Extrude(Star(0.16f, 0.07f), 0.03f, brass, bevel: 0.008f), Place.At(new Vector3(0, 3.72f, -0.555f), new Vector3(0, 180, 0)));
        s.Add(MeshBuilder.Box(new Vector3(1.54f, 0.08f, 0.14f), brass, 0.02f, 1), Place.At(0, 4.22f, -0.64f));
        s.Add(MeshBuilder.Cylinder(0.025f, 0.2f, 6, brass), Place.At(new Vector3(0, standTop + 2.86f, -0.5f), new Vector3(90, 0, 0)));
        return s.ToMesh("auction stand");
    }
}
