using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The cart, its track, the loader's pile and belt, and the portal: chunky kit pieces, each along +x.</summary>
public static class MinecartModels
{
    public const float gauge = 1.2f;
    public const float wheelRadius = 0.17f;
    public const float tubHeight = 0.62f;
    public const float sleeperStep = 0.55f;
    public const float tubLength = 1.7f;
    public const float tubWidth = 2.3f;

    public static readonly Color tubColour = Color.Hex("D9553B");
    private static readonly Color tubRim = Color.Hex("9E3A27");
    private static readonly Color glow = Color.Hex("8FE9FF");
    private static readonly Color glowDeep = Color.Hex("5A6CFF");
    private static readonly Color belt = Color.Hex("4A4F57");

    /// <summary>A tub that widens to its rim, with a rolled rim, a floor plate and rows of rivets.</summary>
    public static Mesh Tub()
    {
        var tub = new MeshBuilder();
        var floor = wheelRadius + 0.08f;
        // Four sides and a quarter turn make a square tub out of a cone; the scale stretches it to the load's grid.
        var body = MeshBuilder.Cylinder(0.78f, 1f, tubHeight, 4, tubColour, bevel: 0.04f);
        tub.Add(body, Place.At(new Vector3(0, floor + tubHeight / 2, 0), new Vector3(0, 45, 0), new Vector3(tubLength / 1.414f, 1, tubWidth / 1.414f)));
        var rimY = floor + tubHeight;
        foreach (var (size, pos) in new[]
        {
            (new Vector3(tubLength + 0.06f, 0.08f, 0.09f), new Vector3(0, rimY, tubWidth / 2)),
            (new Vector3(tubLength + 0.06f, 0.08f, 0.09f), new Vector3(0, rimY, -tubWidth / 2)),
            (new Vector3(0.09f, 0.08f, tubWidth), new Vector3(tubLength / 2, rimY, 0)),
            (new Vector3(0.09f, 0.08f, tubWidth), new Vector3(-tubLength / 2, rimY, 0)),
        })
            tub.Add(MeshBuilder.Box(size, tubRim, 0.02f, 1), Place.At(pos));
        var rivet = MeshBuilder.Sphere(0.035f, 6, 4, Palette.steel);
        for (var i = 0; i < 6; i++)
        {
            var x = -0.6f + 0.24f * i;
            for (var row = 0; row < 2; row++)
            {
                var y = floor + 0.14f + row * 0.34f;
                var z = tubWidth / 2 * (0.82f + row * 0.12f);
                tub.Add(rivet, Place.At(x, y, -z));
                tub.Add(rivet, Place.At(x, y, z));
            }
        }
        tub.Add(MeshBuilder.Box(new Vector3(tubLength * 0.7f, 0.08f, gauge + 0.2f), Palette.steelDark, 0.02f, 1), Place.At(0, floor - 0.02f, 0));
        return tub.ToMesh("cartTub");
    }

    /// <summary>A spoked wheel turning about its local z.</summary>
    public static Mesh Wheel()
    {
        var wheel = new MeshBuilder();
        wheel.Add(MeshBuilder.Cylinder(wheelRadius, 0.07f, 14, Palette.steelDark, 0.015f), Place.At(Vector3.Zero, new Vector3(90, 0, 0)));
        wheel.Add(MeshBuilder.Cylinder(wheelRadius * 0.35f, 0.1f, 8, Palette.steel), Place.At(Vector3.Zero, new Vector3(90, 0, 0)));
        for (var i = 0; i < 3; i++)
            wheel.Add(MeshBuilder.Box(new Vector3(wheelRadius * 1.7f, 0.03f, 0.09f), Palette.steel), Place.At(Vector3.Zero, new Vector3(0, 0, i * 60)));
        return wheel.ToMesh("cartWheel");
    }

    /// <summary>Two steel rails on wooden sleepers from x 0 to <paramref name="length"/>.</summary>
    public static Mesh Track(float length, string name)
    {
        var track = new MeshBuilder();
        var count = Math.Max(1, (int)(length / sleeperStep));
        for (var i = 0; i < count; i++)
        {
            var colour = i % 2 == 0 ? Palette.woodDark : Palette.wood;
            track.Add(MeshBuilder.Box(new Vector3(0.22f, 0.07f, gauge + 0.42f), colour, 0.02f, 1), Place.At((i + 0.5f) * length / count, 0.035f, 0));
        }
        foreach (var z in new[] { -gauge / 2, gauge / 2 })
        {
            track.Add(MeshBuilder.Box(new Vector3(length, 0.08f, 0.07f), Palette.steel, 0.015f, 1), Place.At(length / 2, 0.11f, z));
            track.Add(MeshBuilder.Box(new Vector3(length, 0.03f, 0.14f), Palette.steelDark, 0.01f, 1), Place.At(length / 2, 0.085f, z));
        }
        return track.ToMesh(name);
    }

    /// <summary>A buffer stop: two posts and a padded beam at the end of a track.</summary>
    public static Mesh BufferStop()
    {
        var stop = new MeshBuilder();
        foreach (var z in new[] { -gauge / 2, gauge / 2 })
            stop.Add(MeshBuilder.Box(new Vector3(0.14f, 0.6f, 0.14f), Palette.woodDark, 0.03f, 1), Place.At(0, 0.3f, z));
        stop.Add(MeshBuilder.Box(new Vector3(0.2f, 0.2f, gauge + 0.3f), Palette.awningRed, 0.05f, 1), Place.At(0, 0.5f, 0));
        return stop.ToMesh("bufferStop");
    }

    /// <summary>A low mound of soil with a few balls showing: the loader's pile.</summary>
    public static Mesh Pile(Color balls)
    {
        var pile = new MeshBuilder();
        pile.Add(MeshBuilder.Sphere(0.45f, 10, 6, MineLook.soil), Place.At(Vector3.Zero, Vector3.Zero, new Vector3(1.2f, 0.45f, 1f)));
        var ball = MeshBuilder.Sphere(0.15f, 8, 5, balls);
        foreach (var p in new[] { new Vector3(-0.2f, 0.16f, 0.05f), new Vector3(0.15f, 0.18f, -0.1f), new Vector3(0.02f, 0.28f, 0.12f) })
            pile.Add(ball, Place.At(p));
        return pile.ToMesh("loaderPile");
    }

    /// <summary>The belt's frame: a dark band between two side boards on legs, from x 0 to <paramref name="length"/>.</summary>
    public static Mesh BeltFrame(float length, float width)
    {
        var frame = new MeshBuilder();
        frame.Add(MeshBuilder.Box(new Vector3(length, 0.06f, width), belt, 0.02f, 1), Place.At(length / 2, 0.55f, 0));
        foreach (var z in new[] { -width / 2 - 0.05f, width / 2 + 0.05f })
        {
            frame.Add(MeshBuilder.Box(new Vector3(length + 0.1f, 0.16f, 0.06f), Palette.steel, 0.02f, 1), Place.At(length / 2, 0.6f, z));
            for (var x = 0.2f; x < length; x += 1.1f)
                frame.Add(MeshBuilder.Box(new Vector3(0.08f, 0.55f, 0.08f), Palette.steelDark, 0.02f, 1), Place.At(x, 0.27f, z));
        }
        foreach (var x in new[] { 0f, length })
            frame.Add(MeshBuilder.Cylinder(0.1f, width, 10, Palette.steelDark), Place.At(new Vector3(x, 0.52f, 0), new Vector3(90, 0, 0)));
        return frame.ToMesh("beltFrame");
    }

    /// <summary>One slat of the belt.</summary>
    public static Mesh Tray(float length, float width) =>
        MeshBuilder.Box(new Vector3(length * 0.8f, 0.03f, width), Palette.steelDark, 0.01f, 1).ToMesh("beltTray");

    /// <summary>A standing stone ring with a glowing disc inside.</summary>
    public static Mesh Portal()
    {
        var portal = new MeshBuilder();
        portal.Add(MeshBuilder.Torus(0.75f, 0.14f, 20, 8, Palette.stone), Place.At(new Vector3(0, 0.9f, 0), new Vector3(90, 0, 0)));
        portal.Add(MeshBuilder.Cylinder(0.66f, 0.03f, 20, glow), Place.At(new Vector3(0, 0.9f, 0), new Vector3(90, 0, 0)));
        portal.Add(MeshBuilder.Cylinder(0.4f, 0.04f, 16, glowDeep), Place.At(new Vector3(0, 0.9f, 0), new Vector3(90, 0, 0)));
        portal.Add(MeshBuilder.Box(new Vector3(1.3f, 0.14f, 0.5f), Palette.stoneDark, 0.04f, 1), Place.At(0, 0.07f, 0));
        return portal.ToMesh("portal");
    }
}
