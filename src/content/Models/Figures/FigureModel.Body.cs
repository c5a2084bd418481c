using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

public static partial class FigureModel
{
    // The body is a little flatter front to back than it is wide.
    private const float bodyDepth = 0.82f;
    private const float waist = 0.15f;

    /// <summary>A stout body: shirt above, overalls below with a bib, straps and gold buttons.</summary>
    private static MeshBuilder Torso(FigureLook look)
    {
        Vector2[] profile =
        [
            new(0f, -0.06f), new(0.17f, -0.06f), new(0.22f, 0.02f), new(0.235f, 0.14f), new(0.23f, 0.16f),
            new(0.22f, 0.26f), new(0.17f, 0.33f), new(0.08f, 0.37f), new(0f, 0.375f),
        ];
        var torso = new MeshBuilder();
        torso.Add(MeshBuilder.Lathe(profile, 12, look.shirt, 50f).Paint((p, _) => p.Y < waist ? look.overalls : look.shirt), Place.Scale(1f, 1f, bodyDepth));
        var front = 0.23f * bodyDepth;
        torso.Add(MeshBuilder.Box(new Vector3(0.26f, 0.16f, 0.05f), look.overalls, bevel: 0.02f, segments: 1), Place.At(new Vector3(0f, 0.2f, front - 0.005f), new Vector3(-6, 0, 0)));
        torso.Add(MeshBuilder.Box(new Vector3(0.11f, 0.06f, 0.02f), Color.Lerp(look.overalls, Color.black, 0.2f)), Place.At(new Vector3(0f, 0.19f, front + 0.024f), new Vector3(-6, 0, 0)));
        var strap = MeshBuilder.Box(new Vector3(0.05f, 0.13f, 0.03f), look.overalls);
        var button = MeshBuilder.IcoSphere(0.018f, 0, Palette.button, faceted: false);
        foreach (var side in new[] { -1f, 1f })
        {
            torso.Add(strap, Place.At(new Vector3(side * 0.1f, 0.3f, front - 0.04f), new Vector3(-35, 0, 0)));
            torso.Add(button, Place.At(side * 0.09f, 0.255f, front + 0.02f));
        }
        return torso;
    }

    private static MeshBuilder UpperArm(FigureLook look) =>
        new MeshBuilder().Add(MeshBuilder.Capsule(0.072f, 0.22f, 8, 2, look.shirt), Place.At(0f, -0.08f, 0f));

    private static MeshBuilder LowerArm(FigureLook look)
    {
        var arm = new MeshBuilder();
        arm.Add(MeshBuilder.Capsule(0.055f, 0.19f, 8, 2, look.skin), Place.At(0f, -0.07f, 0f));
        return arm;
    }

    /// <summary>A gloved mitten of a hand with a cuff, its thumb towards the body and forwards.</summary>
    private static MeshBuilder Hand(FigureLook look)
    {
        var hand = new MeshBuilder();
        hand.Add(MeshBuilder.Cylinder(0.07f, 0.06f, 0.05f, 8, look.gloves), Place.At(0f, -0.005f, 0f));
        hand.Add(MeshBuilder.Sphere(0.078f, 8, 4, look.gloves), Place.At(new Vector3(0f, -0.065f, 0f), Vector3.Zero, new Vector3(0.85f, 1f, 0.9f)));
        hand.Add(MeshBuilder.Capsule(0.028f, 0.085f, 6, 1, look.gloves), Place.At(new Vector3(-0.055f, -0.045f, 0.035f), new Vector3(0, 0, -35)));
        return hand;
    }

    /// <summary>A short leg in overalls ending in a chunky boot with a dark sole; the sole touches y = -hip.</summary>
    private static MeshBuilder Leg(FigureLook look)
    {
        var leg = new MeshBuilder();
        leg.Add(MeshBuilder.Capsule(0.09f, 0.3f, 8, 2, look.overalls), Place.At(0f, -0.12f, 0f));
        leg.Add(MeshBuilder.Box(new Vector3(0.17f, 0.11f, 0.25f), look.boots, bevel: 0.04f, segments: 1), Place.At(0f, -0.27f, 0.035f));
        leg.Add(MeshBuilder.Box(new Vector3(0.18f, 0.04f, 0.27f), Palette.sole, bevel: 0.015f, segments: 1), Place.At(0f, -hip.Y + 0.02f, 0.035f));
        return leg;
    }
}
