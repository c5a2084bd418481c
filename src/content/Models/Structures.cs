/*
 * Models a ladder segment and a vendor's stall from boxes, cylinders, spheres and extruded
 * outlines, each placed into one MeshBuilder that becomes a single Mesh at the end. VendorStall
 * owns the builder for the stall and hands it to AddAwning and AddSign, which add their parts to
 * it in place and return nothing. Most positions are measured from the stall's width and depth,
 * with y 0 as the ground. The public constants and the coin position repeat numbers used in the
 * geometry, so the two have to change together.
 */
using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>Built things: ladders and stalls. Each opens towards -z, the camera's side.</summary>
public static class Structures
{
    public const float ladderSegmentHeight = 1f;

    /// <summary>One metre of ladder, from y 0 up; segments stack without a gap.</summary>
    public static Mesh LadderSegment()
    {
        var ladder = new MeshBuilder();
        // Boxes are placed by their centre, so a rail at y 0.5 runs from 0 to 1. That 0.5 and the
        // rung spacing below are written for a segment height of 1.
        var rail = MeshBuilder.Box(new Vector3(0.08f, ladderSegmentHeight, 0.07f), Palette.wood, bevel: 0.02f, segments: 1);
        ladder.Add(rail, Place.At(-0.27f, 0.5f, 0f));
        ladder.Add(rail, Place.At(0.27f, 0.5f, 0f));
        var rung = MeshBuilder.Cylinder(0.03f, 0.5f, 7, Palette.woodLight);
        // Rungs sit at 0.125, 0.375, 0.625 and 0.875. The half gap at each end keeps the spacing
        // at 0.25 across stacked segments, and the quarter turn lays each rung along x with its
        // ends sunk 0.02 into the rails.
        for (var i = 0; i < 4; i++)
            ladder.Add(rung, Place.At(new Vector3(0f, 0.125f + 0.25f * i, 0f), new Vector3(0, 0, 90)));
        return ladder.ToMesh("ladder");
    }

    /// <summary>A market stall: four posts, a planked counter, a striped scalloped awning and a sign with a nugget.</summary>
    /// <summary>The height of the crate behind the stall's counter that the vendor stands on.</summary>
    public const float vendorStep = 0.4f;

    public static Mesh VendorStall()
    {
        const float width = 2f;
        const float depth = 1.1f;
        var stall = new MeshBuilder();

        var post = MeshBuilder.Box(new Vector3(0.12f, 2.35f, 0.12f), Palette.woodDark, bevel: 0.03f, segments: 1);
        // The rear posts are 0.4 taller than the front ones because the awning rises towards the
        // back. Each is placed at half its own height, which puts its foot on y 0.
        foreach (var x in new[] { -width / 2f + 0.08f, width / 2f - 0.08f })
        {
            stall.Add(post, Place.At(x, 1.175f, -depth / 2f + 0.08f));
            stall.Add(MeshBuilder.Box(new Vector3(0.12f, 2.75f, 0.12f), Palette.woodDark, bevel: 0.03f, segments: 1), Place.At(x, 1.375f, depth / 2f - 0.08f));
        }

        stall.Add(MeshBuilder.Box(new Vector3(width - 0.1f, 0.85f, 0.5f), Palette.wood, bevel: 0.04f, segments: 1), Place.At(0f, 0.45f, -depth / 2f + 0.3f));
        // Planks 0.2 high at a spacing of 0.25 leave gaps of 0.05, and they stand 0.03 proud of
        // the counter's front at z -0.5.
        for (var i = 0; i < 3; i++)
            stall.Add(MeshBuilder.Box(new Vector3(width - 0.2f, 0.2f, 0.04f), i % 2 == 0 ? Palette.woodLight : Palette.wood, bevel: 0.02f, segments: 1), Place.At(0f, 0.2f + 0.25f * i, -depth / 2f + 0.04f));
        // The top surface ends at y 0.96, which the heights of the nuggets and the box on the
        // counter depend on.
        stall.Add(MeshBuilder.Box(new Vector3(width + 0.1f, 0.08f, 0.64f), Palette.woodLight, bevel: 0.03f, segments: 2), Place.At(0f, 0.92f, -depth / 2f + 0.28f));

        // The crate the vendor stands on behind the counter.
        stall.Add(MeshBuilder.Box(new Vector3(0.8f, vendorStep, 0.55f), Palette.woodDark, bevel: 0.03f, segments: 1), Place.At(0f, vendorStep / 2f, 0.1f));

        AddAwning(stall, width, depth);
        AddSign(stall, depth);

        var heap = MeshBuilder.IcoSphere(0.11f, 1, Palette.gold, bump: d => 0.05f * MathF.Sin(6f * d.X + 3f * d.Z));
        // Three nuggets lie side by side, sunk slightly into the counter, and the fourth rests on
        // them at 1.2.
        Vector3[] heapAt = [new(-0.55f, 1.05f, -0.35f), new(-0.38f, 1.05f, -0.3f), new(-0.47f, 1.05f, -0.18f), new(-0.47f, 1.2f, -0.28f)];
        foreach (var p in heapAt)
            stall.Add(heap, Place.At(p));
        stall.Add(MeshBuilder.Box(new Vector3(0.4f, 0.22f, 0.3f), Palette.woodDark, bevel: 0.03f, segments: 1), Place.At(0.5f, 1.07f, -0.28f));
        return stall.ToMesh("vendor stall");
    }

    private static void AddAwning(MeshBuilder stall, float width, float depth)
    {
        const int stripes = 8;
        const float slope = 18f;
        // The awning overhangs the stall by 0.15 on each side: a width of 2 gives 2.3 / 8 = 0.2875
        // a stripe, with centres from about -1.006 to 1.006.
        var stripeWidth = (width + 0.3f) / stripes;
        var length = depth + 0.45f;
        for (var i = 0; i < stripes; i++)
        {
            var x = -(width + 0.3f) / 2f + stripeWidth * (i + 0.5f);
            var colour = i % 2 == 0 ? Palette.awningRed : Palette.awningCream;
            // The extra 0.002 makes neighbouring stripes overlap a hair, so no slit shows between
            // them.
            var cloth = MeshBuilder.Box(new Vector3(stripeWidth + 0.002f, 0.05f, length), colour, bevel: 0.02f, segments: 1);
            stall.Add(cloth, Place.At(new Vector3(x, 2.53f, -0.12f), new Vector3(-slope, 0, 0)));
            var scallop = MeshBuilder.Extrude(Arch(stripeWidth * 0.48f, 8), 0.04f, colour, bevel: 0.01f);
            // The cloth's tilt shortens its reach, so the front edge is found with the cosine:
            // -0.12 - 0.775 * cos 18° is about -0.857. Arch draws its curve upwards, and the half
            // turn about z makes it hang.
            stall.Add(scallop, Place.At(new Vector3(x, 2.31f, -0.12f - length / 2f * MathF.Cos(slope * MathF.PI / 180f) - 0.01f), new Vector3(0, 0, 180)));
        }
        stall.Add(MeshBuilder.Cylinder(0.045f, width + 0.34f, 8, Palette.woodDark), Place.At(new Vector3(0f, 2.33f, -depth / 2f - 0.15f), new Vector3(0, 0, 90)));
    }

    /// <summary>The face of the coin on the stall's sign, where the stall writes what a ball fetches.</summary>
    public static readonly Vector3 stallCoinFace = new(0.3f, 2.97f, 1.1f / 2f - 0.1f - 0.1f);

    private static void AddSign(MeshBuilder stall, float depth)
    {
        var z = depth / 2f - 0.1f;
        stall.Add(MeshBuilder.Box(new Vector3(1.3f, 0.5f, 0.08f), Palette.sign, bevel: 0.04f, segments: 1), Place.At(0f, 2.97f, z));
        // The red board is larger and its front lies 0.04 behind the sign's front, so it shows as
        // a border.
        stall.Add(MeshBuilder.Box(new Vector3(1.4f, 0.6f, 0.06f), Palette.awningRed, bevel: 0.03f, segments: 1), Place.At(0f, 2.97f, z + 0.03f));
        stall.Add(MeshBuilder.IcoSphere(0.16f, 1, Palette.gold), Place.At(new Vector3(-0.3f, 2.97f, z - 0.06f), Vector3.Zero, new Vector3(1f, 1f, 0.55f)));
        var coin = MeshBuilder.Cylinder(0.15f, 0.05f, 14, Palette.gold, bevel: 0.015f);
        stall.Add(coin, Place.At(new Vector3(0.3f, 2.97f, z - 0.06f), new Vector3(90, 0, 0)));
        // This disc's front lies at z - 0.1, which is 0.35 for a depth of 1.1 and matches
        // stallCoinFace. Moving or thickening the coin means updating that field too.
        stall.Add(MeshBuilder.Cylinder(0.09f, 0.02f, 14, Palette.hatOrange), Place.At(new Vector3(0.3f, 2.97f, z - 0.09f), new Vector3(90, 0, 0)));
    }

    // Half a disc hanging down from its flat edge at y 0.
    private static Vector2[] Arch(float radius, int steps)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            // The angle runs from 0 to half a turn, so the points go from (radius, 0) over (0, 0.7
            // * radius) to (-radius, 0). The flat edge is the line between the last point and the
            // first, and steps must be above zero.
            var a = MathF.PI * i / steps;
            points[i] = new Vector2(radius * MathF.Cos(a), radius * 0.7f * MathF.Sin(a));
        }
        return points;
    }
}
