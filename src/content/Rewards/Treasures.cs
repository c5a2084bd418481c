/*
 * Models the treasures out of simple solids and wraps each in a template that places it in the
 * scene. When the class is first used, the field initializers run the ten shape methods and Make
 * turns each result into a mesh; the templates then only create objects around that mesh. Each
 * shape method places its first solid and adds the others in the model's own space, with Y up and
 * the base near zero. List hands the whole set, in order, to the level.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The ten treasures that turn up in the pit, in the order they are found. Each is about half a block across, so it
/// fits between the layers, and sits on its own origin.
/// </summary>
public static class Treasures
{
    /// <summary>
    /// The materials and colours have to stay above the templates. Static fields are initialized
    /// from top to bottom, and the template fields below call the shape methods at once, so a
    /// colour or material declared after them would still hold its default value.
    /// </summary>
    private static readonly Material shiny = new() { name = "treasure", gloss = 0.6f };
    private static readonly Material matte = new() { name = "treasureMatte", gloss = 0.25f };

    private static readonly Color wine = Color.Hex("B5342E");
    private static readonly Color ivory = Color.Hex("F1E6C8");
    private static readonly Color bronze = Color.Hex("C8843A");
    private static readonly Color ink = Color.Hex("2E2A2A");
    private static readonly Color screen = Color.Hex("6FE3D0");
    private static readonly Color porcelain = Color.Hex("EEF2F6");
    private static readonly Color cobalt = Color.Hex("2F5FB8");
    private static readonly Color leather = Color.Hex("7A4A2A");

    /// <summary>
    /// The number is stored as the treasure's layers, and the string serves as template name, mesh
    /// name, object name and description alike, so rewording it changes all of these.
    /// </summary>
    public static readonly Template<Treasure> guitar = Make("Guitar", 4, Guitar(), shiny);
    public static readonly Template<Treasure> key = Make("Key", 3, Key(), shiny);
    public static readonly Template<Treasure> atm = Make("ATM", 6, Atm(), matte);
    public static readonly Template<Treasure> crown = Make("Crown", 5, Crown(), shiny);
    public static readonly Template<Treasure> goldBar = Make("Gold bar", 4, GoldBar(), shiny);
    public static readonly Template<Treasure> boot = Make("Old boot", 3, Boot(), matte);
    public static readonly Template<Treasure> teapot = Make("Teapot", 4, Teapot(), shiny);
    public static readonly Template<Treasure> trophy = Make("Trophy", 5, Trophy(), shiny);
    public static readonly Template<Treasure> anchor = Make("Anchor", 5, Anchor(), matte);
    public static readonly Template<Treasure> ring = Make("Diamond ring", 6, Ring(), shiny);

    /// <summary>
    /// The order here is the order of the list. Each read builds a new array, so changing the
    /// returned array has no effect on later reads.
    /// </summary>
    public static Template<Treasure>[] all => [guitar, key, atm, crown, goldBar, boot, teapot, trophy, anchor, ring];

    /// <summary>The list the level hands treasures out of; the popup shows the same models, the small ones spinning.</summary>
    public static TreasureListSO List() => new()
    {
        treasures = [.. all.Select(t => new TreasureItem { template = t, rotate = true })],
    };

    private static Template<Treasure> Make(string name, int layers, MeshBuilder model, Material look)
    {
        // Converted once, outside the lambda, so that all copies of a treasure share one mesh. The
        // material is shared more widely still: changing shiny or matte changes each treasure that
        // uses it.
        var mesh = model.ToMesh(name);
        return new(name, parent =>
        {
            var go = new GameObject(name, parent);
            go.Add(new MeshRenderer { mesh = mesh, material = look });
            return go.Add(new Treasure { layers = layers, description = name });
        });
    }

    private static MeshBuilder Guitar()
    {
        // Transform moves what the builder holds so far, so it comes before any Add; later parts
        // bring their own placement. The quarter turn about X makes the flat discs face along Z.
        // This one reaches from y 0.01 to 0.35 and the next from 0.27 to 0.53, and their overlap
        // gives the guitar its waist.
        var b = MeshBuilder.Cylinder(0.17f, 0.08f, 16, wine, 0.02f).Transform(Place.At(new Vector3(0, 0.18f, 0), new Vector3(90, 0, 0)));
        b.Add(MeshBuilder.Cylinder(0.13f, 0.08f, 16, wine, 0.02f), Place.At(new Vector3(0, 0.4f, 0), new Vector3(90, 0, 0)));
        // 0.01 thicker than the body, so that the dark disc shows in front of the wood instead of
        // lying in the same plane.
        b.Add(MeshBuilder.Cylinder(0.05f, 0.09f, 12, ink), Place.At(new Vector3(0, 0.22f, 0), new Vector3(90, 0, 0)));
        b.Add(MeshBuilder.Box(new Vector3(0.06f, 0.42f, 0.04f), Palette.woodDark, 0.01f, 1), Place.At(0, 0.72f, 0));
        b.Add(MeshBuilder.Box(new Vector3(0.1f, 0.12f, 0.05f), Palette.woodDark, 0.015f, 1), Place.At(0, 0.98f, 0));
        return b;
    }

    private static MeshBuilder Key()
    {
        var b = MeshBuilder.Torus(0.11f, 0.035f, 16, 8, Palette.gold).Transform(Place.At(new Vector3(0, 0.15f, 0.2f), new Vector3(90, 0, 0)));
        b.Add(MeshBuilder.Box(new Vector3(0.05f, 0.05f, 0.42f), Palette.gold, 0.01f, 1), Place.At(0, 0.15f, -0.1f));
        // The two teeth reach down to y 0.03 and 0.05. Both end at 0.13 at the top, just inside
        // the shaft, whose underside is at 0.125, so no gap shows.
        b.Add(MeshBuilder.Box(new Vector3(0.05f, 0.1f, 0.05f), Palette.gold, 0.01f, 1), Place.At(0, 0.08f, -0.26f));
        b.Add(MeshBuilder.Box(new Vector3(0.05f, 0.08f, 0.05f), Palette.gold, 0.01f, 1), Place.At(0, 0.09f, -0.16f));
        return b;
    }

    private static MeshBuilder Atm()
    {
        var b = MeshBuilder.Box(new Vector3(0.44f, 0.7f, 0.36f), Palette.steel, 0.03f, 1).Transform(Place.At(0, 0.35f, 0));
        // The cabinet's front is at z -0.18. The screen runs from -0.195 to -0.175, so it stands
        // out by 0.015 while its back is sunk in the steel; the two parts below are set in the
        // same way.
        b.Add(MeshBuilder.Box(new Vector3(0.3f, 0.18f, 0.02f), screen, 0.005f, 1), Place.At(0, 0.52f, -0.185f));
        b.Add(MeshBuilder.Box(new Vector3(0.26f, 0.12f, 0.04f), Palette.steelDark, 0.01f, 1), Place.At(0, 0.33f, -0.19f));
        b.Add(MeshBuilder.Box(new Vector3(0.22f, 0.02f, 0.03f), ink, 0, 1), Place.At(0, 0.2f, -0.19f));
        b.Add(MeshBuilder.Box(new Vector3(0.46f, 0.08f, 0.38f), cobalt, 0.02f, 1), Place.At(0, 0.68f, 0));
        return b;
    }

    private static MeshBuilder Crown()
    {
        var b = MeshBuilder.Tube(0.2f, 0.16f, 0.14f, 20, Palette.gold).Transform(Place.At(0, 0.07f, 0));
        // Five points at steps of 72 degrees, on radius 0.18, the middle of the band's wall
        // between 0.16 and 0.2. For i = 1 the point is at about x 0.056, z 0.171.
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5;
            var at = new Vector3(MathF.Cos(a) * 0.18f, 0.2f, MathF.Sin(a) * 0.18f);
            // The angle runs from X towards Z, which is the opposite sense to a positive turn
            // about Y, hence the minus that keeps each box square to the band. The box reaches
            // down to y 0.13, just into the band.
            b.Add(MeshBuilder.Box(new Vector3(0.05f, 0.14f, 0.05f), Palette.gold, 0.01f, 1), Place.At(at, new Vector3(0, -a * 180 / MathF.PI, 0)));
            // The gem's centre is at y 0.29, so its underside at 0.255 is sunk into the tip at
            // 0.27. Even points get ruby and odd ones sapphire; with five points, the last and the
            // first are both ruby.
            b.Add(MeshBuilder.IcoSphere(0.035f, 1, i % 2 == 0 ? Palette.ruby : Palette.sapphire), Place.At(at + new Vector3(0, 0.09f, 0)));
        }
        return b;
    }

    private static MeshBuilder GoldBar()
    {
        var b = MeshBuilder.Box(new Vector3(0.44f, 0.12f, 0.2f), Palette.gold, 0.03f, 1).Transform(Place.At(-0.1f, 0.06f, 0));
        b.Add(MeshBuilder.Box(new Vector3(0.44f, 0.12f, 0.2f), Palette.gold, 0.03f, 1), Place.At(0.12f, 0.06f, 0.22f));
        // The lower two bars lie side by side with a gap of 0.02 and are 0.12 high. The third has
        // its centre at 0.18, so it rests on their tops, turned by 20 degrees across the gap.
        b.Add(MeshBuilder.Box(new Vector3(0.44f, 0.12f, 0.2f), Palette.gold, 0.03f, 1), Place.At(new Vector3(0.02f, 0.18f, 0.1f), new Vector3(0, 20, 0)));
        return b;
    }

    private static MeshBuilder Boot()
    {
        var b = MeshBuilder.Box(new Vector3(0.16f, 0.36f, 0.18f), leather, 0.04f, 2).Transform(Place.At(0, 0.24f, 0.06f));
        // The foot reaches to z -0.21 while the leg stops at -0.03, so the toe points towards -Z.
        // The sole below is 0.01 longer at both ends.
        b.Add(MeshBuilder.Box(new Vector3(0.17f, 0.14f, 0.34f), leather, 0.05f, 2), Place.At(0, 0.08f, -0.04f));
        b.Add(MeshBuilder.Box(new Vector3(0.18f, 0.03f, 0.36f), ink, 0.01f, 1), Place.At(0, 0.015f, -0.04f));
        return b;
    }

    private static MeshBuilder Teapot()
    {
        // Points are radius and height, from the bottom up. The first and last have radius zero,
        // which closes the shape on its axis; the step at radius 0.03 is the lid's knob.
        var body = new Vector2[] { new(0, 0), new(0.12f, 0.01f), new(0.19f, 0.1f), new(0.18f, 0.2f), new(0.1f, 0.28f), new(0.03f, 0.3f), new(0.03f, 0.34f), new(0, 0.35f) };
        var b = MeshBuilder.Lathe(body, 20, porcelain);
        // The turn of -50 degrees about Z leans the spout's upper end towards +X, away from the
        // handle on the other side.
        b.Add(MeshBuilder.Cylinder(0.03f, 0.2f, 8, porcelain), Place.At(new Vector3(0.2f, 0.17f, 0), new Vector3(0, 0, -50)));
        b.Add(MeshBuilder.Torus(0.08f, 0.02f, 12, 6, cobalt), Place.At(new Vector3(-0.2f, 0.16f, 0), new Vector3(90, 0, 0)));
        return b;
    }

    private static MeshBuilder Trophy()
    {
        // The profile ends at height 0.44, below the rim at 0.48, so the top is a shallow hollow
        // and not a flat lid.
        var cup = new Vector2[] { new(0, 0), new(0.14f, 0), new(0.14f, 0.05f), new(0.04f, 0.08f), new(0.04f, 0.22f), new(0.16f, 0.3f), new(0.2f, 0.48f), new(0, 0.44f) };
        var b = MeshBuilder.Lathe(cup, 20, Palette.gold);
        // At height 0.38 the cup's radius is about 0.178. A handle centred at 0.21 with radius
        // 0.06 reaches in to 0.15, so it joins the wall on either side.
        foreach (var x in new[] { -0.21f, 0.21f })
            b.Add(MeshBuilder.Torus(0.06f, 0.018f, 12, 6, Palette.gold), Place.At(new Vector3(x, 0.38f, 0), new Vector3(90, 0, 0)));
        return b;
    }

    private static MeshBuilder Anchor()
    {
        var b = MeshBuilder.Box(new Vector3(0.06f, 0.5f, 0.06f), Palette.steelDark, 0.01f, 1).Transform(Place.At(0, 0.3f, 0));
        // The shank runs from y 0.05 to 0.55, so this bar crosses it a little below the top.
        b.Add(MeshBuilder.Box(new Vector3(0.26f, 0.05f, 0.05f), Palette.steelDark, 0.01f, 1), Place.At(0, 0.46f, 0));
        b.Add(MeshBuilder.Torus(0.05f, 0.018f, 12, 6, Palette.steelDark), Place.At(new Vector3(0, 0.6f, 0), new Vector3(90, 0, 0)));
        b.Add(MeshBuilder.Torus(0.2f, 0.03f, 20, 6, Palette.steelDark), Place.At(new Vector3(0, 0.22f, 0), new Vector3(90, 0, 0)));
        b.Add(MeshBuilder.Box(new Vector3(0.5f, 0.26f, 0.1f), Palette.steelDark, 0, 1), Place.At(0, 0.29f, 0));
        return b;
    }

    private static MeshBuilder Ring()
    {
        var b = MeshBuilder.Torus(0.14f, 0.03f, 24, 8, Palette.gold).Transform(Place.At(0, 0.17f, 0));
        b.Add(MeshBuilder.Box(new Vector3(0.08f, 0.05f, 0.08f), Palette.gold, 0.01f, 1), Place.At(0, 0.33f, 0));
        // Without subdivision the stone keeps its large flat facets. Stretched by 1.3 it spans y
        // 0.299 to 0.481, so its foot is sunk in the gold setting, which reaches from 0.305 to
        // 0.355.
        b.Add(MeshBuilder.IcoSphere(0.07f, 0, ivory), Place.At(new Vector3(0, 0.39f, 0), Vector3.Zero, new Vector3(1, 1.3f, 1)));
        return b;
    }
}
