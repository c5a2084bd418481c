/*
 * Models one low-poly tree for each tile palette after the first and lists them as environment
 * sets. Each tree method gathers coloured primitives in a MeshBuilder, placed upwards from the
 * origin, and turns them into a single mesh. Colours are painted on a primitive in its own space
 * before it is placed, so the paint rules don't depend on where the piece ends up. All builds the
 * meshes anew on each call.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The trees of each tile palette, in palette order: the meadow keeps its round trees and firs; the desert grows
/// cacti, the snow firs under snow, the jungle palms, the canyon stacked red hoodoos, candy lollipops, the volcano
/// charred trunks with glowing tips and the moon crystal clusters. Each stands on the origin, about as tall as a fir.
/// </summary>
public static class PaletteTrees
{
    private static readonly Color cactus = Color.Hex("4FA35A");
    private static readonly Color cactusDark = Color.Hex("3C8648");
    private static readonly Color blossom = Color.Hex("FF6FA8");
    private static readonly Color snow = Color.Hex("F7FAFF");
    private static readonly Color palmTrunk = Color.Hex("B98A55");
    private static readonly Color palmRing = Color.Hex("8F6538");
    private static readonly Color frond = Color.Hex("3DBA4E");
    private static readonly Color frondDark = Color.Hex("2A9440");
    private static readonly Color coconut = Color.Hex("7A4A2A");
    /// <summary>
    /// The stones step through these in turn and wrap round, so the list can grow or shrink without
    /// touching Hoodoo, as long as it isn't empty.
    /// </summary>
    private static readonly Color[] hoodoo = [Color.Hex("C4623A"), Color.Hex("E08A52"), Color.Hex("A9502F")];
    private static readonly Color hoodooCap = Color.Hex("8A6A58");
    private static readonly Color stick = Color.Hex("FFF6EC");
    private static readonly Color candyPink = Color.Hex("FF5FA2");
    private static readonly Color candyMint = Color.Hex("7FE3C4");
    private static readonly Color charred = Color.Hex("3A2E2C");
    private static readonly Color ember = Color.Hex("FF7A2A");
    private static readonly Color[] crystal = [Color.Hex("B98CFF"), Color.Hex("8FE3FF"), Color.Hex("D7B8FF")];

    /// <summary>One set a palette; an empty one leaves the plot's own trees.</summary>
    public static EnvironmentSO[] All() =>
    [
        new(),
        new() { treeModel = Cactus() },
        new() { treeModel = SnowyFir() },
        new() { treeModel = Palm() },
        new() { treeModel = Hoodoo() },
        new() { treeModel = Lollipop() },
        new() { treeModel = CharredTree(), scaleFactor = 1.3f },
        new() { treeModel = Crystals(), scaleFactor = 1.25f },
    ];

    // A saguaro with two arms and a flower on its crown.
    public static Mesh Cactus()
    {
        var m = new MeshBuilder();
        // Centred at half its height, so the trunk stands on the ground and its crown at 2.1 meets
        // the flower.
        m.Add(MeshBuilder.Capsule(0.26f, 2.1f, 10, 4, cactus).Paint(Ribs(cactus, cactusDark)), Place.At(0, 1.05f, 0));
        foreach (var (side, y, h) in new[] { (1f, 0.95f, 0.7f), (-1f, 1.25f, 0.55f) })
        {
            // A lying piece joins the trunk to the upright arm, whose foot starts 0.05 below it.
            // For the first arm the upright runs from 0.90 to 1.60.
            m.Add(MeshBuilder.Capsule(0.15f, 0.55f, 8, 3, cactus), Place.At(new Vector3(side * 0.32f, y, 0), new Vector3(0, 0, 90)));
            m.Add(MeshBuilder.Capsule(0.15f, h, 8, 3, cactus).Paint(Ribs(cactus, cactusDark)), Place.At(side * 0.55f, y + h * 0.5f - 0.05f, 0));
        }
        m.Add(MeshBuilder.IcoSphere(0.12f, 1, blossom), Place.At(0, 2.12f, 0));
        return m.ToMesh("cactus");
    }

    // A fir whose tiers carry snow on every face that looks up.
    public static Mesh SnowyFir()
    {
        var m = new MeshBuilder();
        m.Add(MeshBuilder.Cylinder(0.16f, 0.11f, 0.85f, 7, Palette.bark), Place.At(0, 0.425f, 0));
        (float y, float r, float h)[] tiers = [(0.7f, 0.85f, 0.9f), (1.22f, 0.66f, 0.8f), (1.7f, 0.46f, 0.85f)];
        var turn = 0f;
        foreach (var (y, r, h) in tiers)
        {
            // The tiers overlap: the lowest ends at 0.7 + 0.9 = 1.6, above the next one's base at
            // 1.22, which hides its tip.
            Vector2[] tier = [new(r * 0.55f, 0f), new(r, 0.02f), new(r * 0.92f, 0.12f), new(r * 0.35f, h * 0.7f), new(0f, h)];
            // Heights here count from the tier's own base. Snow needs an upward normal above 35 %
            // of the tier, 0.315 for the lowest, while the rim below 0.05 turns white whatever its
            // normal.
            var skirt = MeshBuilder.Lathe(tier, 9, Palette.pineDark, 30f, turn: turn)
                .Paint((p, n) => n.Y > 0.55f && p.Y > h * 0.35f ? snow : p.Y < 0.05f ? snow : Palette.pineDark);
            m.Add(skirt, Place.At(0, y, 0));
            // Turns each tier further than the one below, so their nine corners don't stand right
            // above one another.
            turn += 0.35f;
        }
        return m.ToMesh("snowy fir");
    }

    // A leaning ringed trunk under a crown of drooping fronds and three coconuts.
    public static Mesh Palm()
    {
        var m = new MeshBuilder();
        var at = Vector3.Zero;
        const int segments = 6;
        for (var i = 0; i < segments; i++)
        {
            var lean = 4f + i * 3f;
            var r = 0.16f - i * 0.012f;
            // Uses the segment's foot before it is moved on, so the order of these two statements
            // matters. The radius shrinks from 0.16 to 0.10 up the trunk.
            m.Add(MeshBuilder.Cylinder(r, r * 0.88f, 0.36f, 8, i % 2 == 0 ? palmTrunk : palmRing, 0.03f), Place.At(at + new Vector3(0, 0.18f, 0), new Vector3(0, 0, -lean)));
            // Steps along the leaning segment to the foot of the next one. Leans of 4 to 19
            // degrees bring the crown to about x 0.43, y 2.11, where the fronds and coconuts are
            // attached.
            at += new Vector3(MathF.Sin(lean * MathF.PI / 180) * 0.36f, MathF.Cos(lean * MathF.PI / 180) * 0.36f, 0);
        }
        for (var i = 0; i < 7; i++)
        {
            var yaw = i * 360f / 7;
            var leaf = MeshBuilder.Box(new Vector3(0.24f, 0.05f, 1.05f), i % 2 == 0 ? frond : frondDark, 0.02f);
            // Changes the leaf in place: it is tilted and pushed out so that its inner end lies
            // near the origin. The yaw below then swings it round the crown and not round its own
            // middle.
            leaf.Transform(Place.At(new Vector3(0, 0, 0.5f), new Vector3(28, 0, 0)));
            m.Add(leaf, Place.At(at, new Vector3(0, yaw, 0)));
        }
        foreach (var (x, z) in new[] { (0.1f, 0.08f), (-0.09f, 0.1f), (0f, -0.11f) })
            m.Add(MeshBuilder.Sphere(0.09f, 8, 5, coconut), Place.At(at + new Vector3(x, -0.1f, z)));
        return m.ToMesh("palm");
    }

    // Stones of the canyon's reds stacked into a spire, with a dark cap rock.
    public static Mesh Hoodoo()
    {
        var m = new MeshBuilder();
        (float r, float h)[] stones = [(0.55f, 0.45f), (0.42f, 0.4f), (0.46f, 0.42f), (0.32f, 0.38f), (0.36f, 0.35f)];
        var y = 0f;
        for (var i = 0; i < stones.Length; i++)
        {
            var (r, h) = stones[i];
            // Scales the sphere to 1.15 times h in height, so neighbouring stones sink into each
            // other. The lowest has a centre at 0.225 and half a height of about 0.26, which sets
            // it slightly into the ground.
            m.Add(MeshBuilder.IcoSphere(r, 1, hoodoo[i % hoodoo.Length], bump: Scenery.Lumps(i + 3, 0.08f)),
                Place.At(new Vector3(0, y + h * 0.5f, 0), new Vector3(0, i * 40f, 0), new Vector3(1, h / (r * 2) * 1.15f, 1)));
            // Less than the full height, to close the gaps; the five stones add up to 1.84, where
            // the cap begins.
            y += h * 0.92f;
        }
        m.Add(MeshBuilder.IcoSphere(0.5f, 1, hoodooCap, bump: Scenery.Lumps(11, 0.1f)), Place.At(new Vector3(0.05f, y + 0.1f, 0), new Vector3(0, 20, 8), new Vector3(1, 0.4f, 0.9f)));
        return m.ToMesh("hoodoo");
    }

    // A swirled disc of candy on a white stick, with a bow.
    public static Mesh Lollipop()
    {
        var m = new MeshBuilder();
        m.Add(MeshBuilder.Cylinder(0.06f, 1.6f, 8, stick), Place.At(0, 0.8f, 0));
        var disc = MeshBuilder.Cylinder(0.62f, 0.62f, 0.22f, 24, candyPink, 0.06f).Paint((p, _) =>
        {
            // The radius is added to the angle, which bends the stripes into a swirl: at the rim,
            // 0.62 * 6 = 3.72 radians, a little over half a turn. The factor 3 in the sine gives
            // three pink bands and must stay whole, or a seam shows where Atan2 jumps.
            var a = MathF.Atan2(p.Z, p.X) + MathF.Sqrt(p.X * p.X + p.Z * p.Z) * 6f;
            return MathF.Sin(a * 3f) > 0 ? candyPink : stick;
        });
        // Painted while lying flat and only then stood up, because the swirl reads x and z. Its
        // lower edge at 1.48 covers the stick's top at 1.6.
        m.Add(disc, Place.At(new Vector3(0, 2.1f, 0), new Vector3(90, 0, 0)));
        foreach (var side in new[] { -1f, 1f })
            m.Add(MeshBuilder.Box(new Vector3(0.22f, 0.14f, 0.06f), candyMint, 0.03f), Place.At(new Vector3(side * 0.13f, 1.45f, 0), new Vector3(0, 0, side * 25)));
        m.Add(MeshBuilder.Sphere(0.06f, 8, 5, candyMint), Place.At(0, 1.45f, 0));
        return m.ToMesh("lollipop");
    }

    // A bare burnt trunk with crooked branches, their tips still glowing.
    public static Mesh CharredTree()
    {
        var m = new MeshBuilder();
        Vector2[] trunk = [new(0.24f, 0f), new(0.16f, 0.15f), new(0.12f, 1.1f), new(0.06f, 1.9f)];
        m.Add(MeshBuilder.Lathe(trunk, 7, charred));
        (Vector3 at, Vector3 turn, float length)[] branches =
        [
            (new(0, 1.0f, 0), new(0, 0, -48), 0.75f),
            (new(0, 1.3f, 0), new(0, 120, -42), 0.6f),
            (new(0, 1.55f, 0), new(0, 240, -38), 0.5f),
        ];
        foreach (var (at, turn, length) in branches)
        {
            // Moved up by half its length so that its foot is at the origin; the turn below then
            // pivots it at the trunk. The ember is added before that and so stays on the tip.
            var branch = MeshBuilder.Cylinder(0.06f, 0.03f, length, 6, charred).Transform(Place.At(0, length * 0.5f, 0));
            branch.Add(MeshBuilder.IcoSphere(0.07f, 0, ember), Place.At(0, length, 0));
            m.Add(branch, Place.At(at, turn));
        }
        m.Add(MeshBuilder.IcoSphere(0.08f, 0, ember), Place.At(0, 1.92f, 0));
        return m.ToMesh("charred tree");
    }

    // Pointed prisms of moon crystal leaning out of a rocky base.
    public static Mesh Crystals()
    {
        var m = new MeshBuilder();
        // Flattened to about 0.22 either side of 0.1, so it reaches into the ground and up past
        // 0.15, where the shards start.
        m.Add(MeshBuilder.IcoSphere(0.5f, 1, Palette.stoneDark, bump: Scenery.Lumps(5, 0.12f)), Place.At(new Vector3(0, 0.1f, 0), Vector3.Zero, new Vector3(1.2f, 0.45f, 1)));
        (Vector3 tilt, float r, float h)[] spikes =
        [
            (new(0, 0, 0), 0.2f, 1.9f),
            (new(0, 0, 28), 0.15f, 1.25f),
            (new(0, 140, 30), 0.14f, 1.1f),
            (new(0, 250, 24), 0.16f, 1.4f),
            (new(0, 60, 40), 0.1f, 0.8f),
        ];
        for (var i = 0; i < spikes.Length; i++)
        {
            var (tilt, r, h) = spikes[i];
            // Starts at the radius and not on the axis, so the shard has no floor; the rock hides
            // the opening. The sides run straight to 78 % of the height and then close to a point.
            Vector2[] prism = [new(r, 0), new(r, h * 0.78f), new(0, h)];
            var shard = MeshBuilder.Lathe(prism, 6, crystal[i % crystal.Length], 10f);
            m.Add(shard, Place.At(new Vector3(0, 0.15f, 0), new Vector3(tilt.X, tilt.Y, tilt.Z)));
        }
        return m.ToMesh("crystals");
    }

    /// <summary>
    /// Paints five grooves down a piece standing along y. The sine passes 0.6 for about 21 of every
    /// 72 degrees, so raising the limit narrows the grooves; the 5 must stay whole for the pattern
    /// to close.
    /// </summary>
    private static Func<Vector3, Vector3, Color> Ribs(Color face, Color groove) => (p, _) =>
        MathF.Sin(MathF.Atan2(p.Z, p.X) * 5f) > 0.6f ? groove : face;
}
