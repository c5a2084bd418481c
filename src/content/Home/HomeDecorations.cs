/*
 * Builds the props that dress a home cell and the parking spot of the scooter. Four props share
 * one path: a mesh function assembles coloured primitives in a MeshBuilder, and Prop wraps that
 * function in a Template whose delegate puts the finished mesh and the shared propLook material on
 * a new object. The scooter takes another way: it instantiates the booster's own model and
 * rearranges it under a site object. Positions are local to the object that the template makes,
 * with y = 0 as the ground.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// What stands on a bought cell while its site is unfinished: a dirt mound with a shovel, crates and barrels,
/// scaffolding and a pile of bricks; and the home scooter on its parking spot.
/// </summary>
public static class HomeDecorations
{
    /// <summary>
    /// One material serves the four mesh props, so a change here shows on all of them. It sets no
    /// colour because the pieces bring their own from the palette.
    /// </summary>
    private static readonly Material propLook = new() { name = "homeProps", gloss = 0.15f };

    public static readonly Template<Transform> dirtMound = Prop("DirtMound", DirtMound);
    public static readonly Template<Transform> crates = Prop("Crates", Crates);
    public static readonly Template<Transform> scaffold = Prop("Scaffold", Scaffold);
    public static readonly Template<Transform> bricks = Prop("Bricks", Bricks);

    /// <summary>
    /// The mesh comes in as a function, so it is built when the template's delegate runs and not
    /// when this class is initialised. The name is used twice: "Crates" names the object,
    /// "HomeCrates" the template.
    /// </summary>
    private static Template<Transform> Prop(string name, Func<Mesh> mesh) => new("Home" + name, parent =>
    {
        var go = new GameObject(name, parent);
        go.Add(new MeshRenderer { mesh = mesh(), material = propLook });
        return go.transform;
    });

    // A mound of soil, stakes with a tape round the spot to dig, and a shovel stuck in the top.
    private static Mesh DirtMound()
    {
        var m = new MeshBuilder();
        // The bump is worked out on the round ball, within 0.12 either way, and the squash to 0.45
        // follows, so the lumps flatten along with the mound. Its centre lies at y = 0, which
        // leaves the lower half buried and a top about 0.36 high.
        m.Add(MeshBuilder.IcoSphere(0.8f, 2, MineLook.soil, bump: d => 0.12f * MathF.Sin(5 * d.X) * MathF.Cos(4 * d.Z)).Transform(Matrix4x4.CreateScale(1, 0.45f, 1)), Place.At(0.2f, 0, 0.3f));
        foreach (var p in new[] { new Vector3(0.5f, 0.1f, -0.4f), new(-0.3f, 0.08f, 0.7f), new(0.8f, 0.06f, 0.6f) })
            m.Add(MeshBuilder.IcoSphere(0.12f, 1, MineLook.pebble), Place.At(p));
        // The order must go round the square, because the tape below joins each stake to the next
        // one in the array; swapping two entries would send tape across the diagonals.
        Vector3[] stakes = [new(-1.2f, 0, -1.2f), new(1.2f, 0, -1.2f), new(1.2f, 0, 1.2f), new(-1.2f, 0, 1.2f)];
        foreach (var s in stakes)
        {
            m.Add(MeshBuilder.Box(new Vector3(0.08f, 0.7f, 0.08f), Palette.woodLight, 0.01f), Place.At(s + new Vector3(0, 0.35f, 0)));
            m.Add(MeshBuilder.Box(new Vector3(0.1f, 0.06f, 0.1f), Palette.awningRed, 0.01f), Place.At(s + new Vector3(0, 0.7f, 0)));
        }
        for (var i = 0; i < 4; i++)
        {
            var a = stakes[i];
            var b = stakes[(i + 1) % 4];
            var along = b - a;
            // The tape pieces are long in z, so the turn is measured from the z axis, in degrees.
            // From stake 0 to stake 1 along is (2.4, 0, 0), which gives 90 and lays the piece
            // along x.
            var turn = MathF.Atan2(along.X, along.Z) * 180 / MathF.PI;
            for (var k = 0; k < 6; k++)
            {
                // The half step puts each piece in the middle of its sixth of the side: with 2.4
                // between stakes the centres come at 0.2, 0.6 and so on to 2.2, and a length of
                // 0.38 leaves gaps of 0.02.
                var at = a + along * ((k + 0.5f) / 6) + new Vector3(0, 0.55f, 0);
                m.Add(MeshBuilder.Box(new Vector3(0.03f, 0.06f, along.Length() / 6 - 0.02f), k % 2 == 0 ? Palette.hatYellow : Palette.boot, 0), Place.At(at, new Vector3(0, turn, 0)));
            }
        }
        // The shovel is assembled upright round its own origin, with the handle above 0 and the
        // blade reaching down to -0.33. Only then is it tilted and placed as a whole, which keeps
        // the parts joined and sinks the blade into the soil.
        var shovel = MeshBuilder.Cylinder(0.035f, 1.1f, 8, Palette.woodLight).Transform(Place.At(0, 0.55f, 0));
        shovel.Add(MeshBuilder.Box(new Vector3(0.24f, 0.06f, 0.05f), Palette.woodDark, 0.01f), Place.At(0, 1.1f, 0));
        shovel.Add(MeshBuilder.Box(new Vector3(0.3f, 0.36f, 0.04f), Palette.steel, 0.02f), Place.At(0, -0.15f, 0));
        m.Add(shovel, Place.At(new Vector3(0.3f, 0.2f, 0.3f), new Vector3(12, 20, 8)));
        return m.ToMesh("homeDirtMound");
    }

    private static Mesh Crates()
    {
        var m = new MeshBuilder();
        // The point given is where the crate stands, not its centre: half the size is added to y.
        // So the third crate, at y = 0.8, rests on the first, which is 0.8 high. The bands are
        // 0.02 wider than the box to stand out from its faces.
        void Crate(Vector3 at, float size, float turn)
        {
            var c = MeshBuilder.Box(new Vector3(size, size, size), Palette.wood, 0.04f);
            foreach (var y in new[] { -size * 0.3f, size * 0.3f })
                c.Add(MeshBuilder.Box(new Vector3(size + 0.02f, 0.06f, size + 0.02f), Palette.woodDark, 0.01f), Place.At(0, y, 0));
            m.Add(c, Place.At(at + new Vector3(0, size / 2, 0), new Vector3(0, turn, 0)));
        }
        Crate(new Vector3(-0.6f, 0, 0.3f), 0.8f, 8);
        Crate(new Vector3(0.25f, 0, 0.5f), 0.7f, -12);
        Crate(new Vector3(-0.4f, 0.8f, 0.3f), 0.55f, 30);
        foreach (var (x, z) in new[] { (0.9f, -0.5f), (0.3f, -0.9f) })
        {
            // The outline is pairs of radius and height, starting and ending at radius 0 to close
            // both ends. It bulges from 0.3 to 0.36 at mid height; at 0.15 and 0.65 it measures
            // about 0.32, which is why hoops of 0.33 fit there.
            var barrel = MeshBuilder.Lathe([new(0, 0), new(0.3f, 0), new(0.36f, 0.4f), new(0.3f, 0.8f), new(0, 0.8f)], 14, Palette.wood, MeshBuilder.smooth);
            foreach (var y in new[] { 0.15f, 0.65f })
                barrel.Add(MeshBuilder.Torus(0.33f, 0.025f, 14, 4, Palette.steelDark), Place.At(0, y, 0));
            m.Add(barrel, Place.At(x, 0, z));
        }
        return m.ToMesh("homeCrates");
    }

    private static Mesh Scaffold()
    {
        var m = new MeshBuilder();
        foreach (var x in new[] { -1.1f, 1.1f })
            foreach (var z in new[] { -0.5f, 0.5f })
                m.Add(MeshBuilder.Cylinder(0.05f, 2.6f, 8, Palette.steel), Place.At(x, 1.3f, z));
        foreach (var y in new[] { 1.0f, 2.0f })
        {
            // Four planks of 0.24 lie edge to edge from z = -0.48 to 0.48, just inside the posts
            // at -0.5 and 0.5.
            for (var k = 0; k < 4; k++)
                m.Add(MeshBuilder.Box(new Vector3(2.3f, 0.05f, 0.24f), k % 2 == 0 ? Palette.woodLight : Palette.wood, 0.01f), Place.At(0, y, -0.36f + k * 0.24f));
            m.Add(MeshBuilder.Cylinder(0.03f, 2.2f, 6, Palette.steelDark), Place.At(new Vector3(0, y + 0.45f, -0.5f), new Vector3(0, 0, 90)));
        }
        m.Add(MeshBuilder.Cylinder(0.03f, 2.9f, 6, Palette.steelDark), Place.At(new Vector3(0, 1.2f, -0.5f), new Vector3(0, 0, 62)));
        // A bucket hanging from a pulley beam.
        m.Add(MeshBuilder.Box(new Vector3(0.1f, 0.1f, 1.2f), Palette.woodDark, 0.02f), Place.At(1.1f, 2.65f, -0.2f));
        // Rope, beam and bucket depend on each other's numbers: the rope runs from the beam at
        // 2.65 down to 1.75, a little below the bucket's rim at 1.8. Move one and the others must
        // follow.
        m.Add(MeshBuilder.Cylinder(0.01f, 0.9f, 4, Palette.boot), Place.At(1.1f, 2.2f, -0.75f));
        m.Add(MeshBuilder.Lathe([new(0, 0), new(0.14f, 0), new(0.18f, 0.25f), new(0, 0.25f)], 12, Palette.steel, MeshBuilder.flat), Place.At(1.1f, 1.55f, -0.75f));
        return m.ToMesh("homeScaffold");
    }

    private static Mesh Bricks()
    {
        var m = new MeshBuilder();
        var brick = MeshBuilder.Box(new Vector3(0.4f, 0.18f, 0.2f), Palette.awningRed, 0.02f);
        var light = MeshBuilder.Box(new Vector3(0.4f, 0.18f, 0.2f), Color.Hex("E07A5A"), 0.02f);
        // The integer division narrows the pile as it rises: layers 0 and 1 have three rows,
        // layers 2 and 3 have two, which makes 30 bricks.
        for (var layer = 0; layer < 4; layer++)
            for (var row = 0; row < 3 - layer / 2; row++)
                for (var col = 0; col < 3; col++)
                {
                    var b = (layer + row + col) % 3 == 0 ? light : brick;
                    var turn = layer % 2 == 0 ? 0 : 90;
                    // Odd layers swap the roles of x and z to match their turn of 90 degrees, so
                    // the courses cross. The steps are the brick's own size plus a joint: 0.42 for
                    // a length of 0.4, 0.22 for a width of 0.2.
                    var at = layer % 2 == 0 ? new Vector3(-0.5f + col * 0.42f, 0.09f + layer * 0.19f, -0.4f + row * 0.22f) : new Vector3(-0.4f + row * 0.22f, 0.09f + layer * 0.19f, -0.5f + col * 0.42f);
                    m.Add(b, Place.At(at + new Vector3(-0.3f, 0, 0.2f), new Vector3(0, turn, 0)));
                }
        // A wheelbarrow with mortar beside the pile.
        var barrow = MeshBuilder.Lathe([new(0, 0), new(0.3f, 0), new(0.42f, 0.3f), new(0, 0.3f)], 4, Palette.steel, MeshBuilder.flat).Transform(Place.At(new Vector3(0, 0.35f, 0), new Vector3(0, 45, 0)));
        // The mortar has four sides and the same 45 degree turn as the tray, so their edges run
        // parallel. At this height the tray's radius is about 0.41, which leaves room for 0.38.
        barrow.Add(MeshBuilder.Cylinder(0.38f, 0.04f, 4, Palette.stone), Place.At(new Vector3(0, 0.62f, 0), new Vector3(0, 45, 0)));
        barrow.Add(MeshBuilder.Torus(0.16f, 0.05f, 12, 5, Palette.boot), Place.At(new Vector3(0, 0.18f, -0.5f), new Vector3(0, 0, 90)));
        foreach (var x in new[] { -0.22f, 0.22f })
        {
            barrow.Add(MeshBuilder.Box(new Vector3(0.05f, 0.05f, 1.3f), Palette.woodDark, 0.01f), Place.At(x, 0.35f, 0.1f));
            barrow.Add(MeshBuilder.Box(new Vector3(0.05f, 0.35f, 0.05f), Palette.woodDark, 0.01f), Place.At(x, 0.17f, 0.35f));
        }
        m.Add(barrow, Place.At(new Vector3(0.9f, 0, -0.2f), new Vector3(0, -25, 0)));
        return m.ToMesh("homeBricks");
    }

    /// <summary>The home scooter parked beside the way in, with the spot where a video mounts the player.</summary>
    public static readonly Template<Transform> scooter = new("HomeScooter", parent =>
    {
        var site = new GameObject("HomeScooterSite", parent);
        var park = new GameObject("Parking", site.transform);
        park.transform.localPosition = new Vector3(1.05f, 0, -1.2f);
        var container = BoosterModels.scooter.Instantiate(park.transform);
        // The scooter's own video spot moves to the cell's front corner away from the bridge, off the ways through
        // the area, and narrows to fit there.
        var spot = container.adTrigger!.transform;
        // The spot leaves the parked scooter for the site, so the position set next counts from
        // the cell's centre and not from the parking place.
        spot.SetParent(site.transform, false);
        spot.localPosition = new Vector3(-1.1f, 0, -1.2f);
        // Only the footprint shrinks; the zone keeps the height that the booster model gave it. A
        // spot without a box collider is just moved.
        if (spot.gameObject.GetComponent<BoxCollider>() is { } zone)
            zone.size = new Vector3(0.8f, zone.size.Y, 0.8f);
        return site.transform;
    });
}
