using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>
/// The gear of the gem and gold layers: the arm bands a worker earns with its level, the jackhammer it borrows
/// from its plot, and a chunk of a deposit for the guide's pictures.
/// </summary>
public static class BlockLayerModels
{
    public static readonly Color gemBand = Color.Hex("2F8CFF");
    public static readonly Color goldBand = Color.Hex("FFC62A");
    private static readonly Color rock = Color.Hex("8A6A4C");
    private static readonly Color rockDark = Color.Hex("6B4F38");
    private static readonly Color hammerBody = Color.Hex("E8492F");
    private static readonly Material gearLook = new() { name = "block-layer gear", gloss = 0.45f };
    private static readonly Material rockLook = new() { name = "deposit", gloss = 0.2f };

    /// <summary>The colour of a layer type's band, hammer trim and ore.</summary>
    public static Color Of(BlockLayerType type) => type == BlockLayerType.Gem ? gemBand : goldBand;

    /// <summary>A cloth band round the upper arm with a metal badge on its outer side.</summary>
    public static MeshBuilder ArmBand(Color colour)
    {
        var band = new MeshBuilder();
        band.Add(MeshBuilder.Tube(0.082f, 0.07f, 0.07f, 12, colour));
        band.Add(MeshBuilder.Torus(0.082f, 0.008f, 12, 3, Color.Lerp(colour, Color.black, 0.3f)), Place.At(0, 0.035f, 0));
        band.Add(MeshBuilder.Torus(0.082f, 0.008f, 12, 3, Color.Lerp(colour, Color.black, 0.3f)), Place.At(0, -0.035f, 0));
        band.Add(MeshBuilder.Cylinder(0.03f, 0.014f, 8, Palette.steel, bevel: 0.004f), Place.At(new Vector3(0.086f, 0, 0), new Vector3(0, 0, 90)));
        return band;
    }

    /// <summary>
    /// A jackhammer held by its handle bar: a red motor block on a steel shaft with a chisel point, trimmed in the
    /// colour of the layer it is made for. Its origin is at the grip.
    /// </summary>
    public static MeshBuilder Jackhammer(Color trim)
    {
        var hammer = new MeshBuilder();
        hammer.Add(MeshBuilder.Cylinder(0.018f, 0.34f, 8, Palette.steelDark, bevel: 0.005f), Place.At(new Vector3(0, 0, 0), new Vector3(0, 0, 90)));
        foreach (var side in new[] { -1f, 1f })
            hammer.Add(MeshBuilder.Cylinder(0.026f, 0.09f, 8, Color.Hex("2B2B2B"), bevel: 0.008f), Place.At(new Vector3(side * 0.15f, 0, 0), new Vector3(0, 0, 90)));
        hammer.Add(MeshBuilder.Box(new Vector3(0.16f, 0.2f, 0.13f), hammerBody, 0.03f, 2), Place.At(0, -0.12f, 0));
        hammer.Add(MeshBuilder.Box(new Vector3(0.17f, 0.035f, 0.14f), trim, 0.012f, 1), Place.At(0, -0.09f, 0));
        for (var i = 0; i < 3; i++)
            hammer.Add(MeshBuilder.Box(new Vector3(0.004f, 0.1f, 0.02f), Color.Hex("9E2A1A")), Place.At(0.081f, -0.15f, -0.04f + 0.04f * i));
        hammer.Add(MeshBuilder.Cylinder(0.03f, 0.06f, 10, Palette.steelDark), Place.At(0, -0.25f, 0));
        hammer.Add(MeshBuilder.Cylinder(0.024f, 0.26f, 8, Palette.steel), Place.At(0, -0.4f, 0));
        Vector2[] point = [new(0f, 0f), new(0.032f, 0f), new(0.032f, -0.03f), new(0f, -0.09f)];
        hammer.Add(MeshBuilder.Lathe(point, 8, trim), Place.At(0, -0.53f, 0));
        return hammer;
    }

    /// <summary>A square chunk of the pit's rock with the deposit's gems or gold lumps sitting in its faces.</summary>
    public static MeshBuilder Deposit(BlockLayerType type)
    {
        var block = MeshBuilder.Box(new Vector3(0.6f, 0.6f, 0.6f), rock, 0.06f, 2)
            .Paint((p, n) => n.Y > 0.5f ? Color.Lerp(rock, Color.white, 0.12f) : p.Y < -0.1f ? rockDark : rock);
        var ore = Of(type);
        (Vector3 at, float size)[] studs =
        [
            (new(-0.14f, 0.31f, 0.1f), 0.09f), (new(0.12f, 0.31f, -0.12f), 0.07f), (new(0.05f, 0.31f, 0.16f), 0.05f),
            (new(-0.12f, 0.08f, 0.31f), 0.08f), (new(0.14f, -0.12f, 0.31f), 0.07f), (new(0.02f, 0.16f, 0.31f), 0.05f),
            (new(0.31f, 0.1f, -0.08f), 0.08f), (new(0.31f, -0.14f, 0.14f), 0.06f),
        ];
        foreach (var (at, size) in studs)
        {
            var stud = type == BlockLayerType.Gem
                ? MeshBuilder.IcoSphere(size, 0, ore, faceted: true)
                : MeshBuilder.IcoSphere(size, 1, ore, bump: d => 0.15f * MathF.Sin(5f * d.X + 1f) * MathF.Cos(4f * d.Y));
            block.Add(stud, Place.At(at));
        }
        return block;
    }

    /// <summary>
    /// A plot's hand cart for one kind of jackhammer, banded in the layer's colour, with the tool lying in it. Both
    /// stay switched off until the plot owns that jackhammer.
    /// </summary>
    public static (GameObject cart, GameObject tool) Cart(Transform parent, Vector3 at, BlockLayerType type)
    {
        var colour = Of(type);
        var name = type == BlockLayerType.Gem ? "GemJackhammerCar" : "GoldJackhammerCar";
        var cart = new GameObject(name, parent);
        cart.transform.localPosition = at;
        cart.transform.localRotation = Rotations.Euler(0, 75, 0);
        var body = new MeshBuilder();
        body.Add(MeshBuilder.Box(new Vector3(0.8f, 0.3f, 0.55f), Palette.wood, 0.04f, 1), Place.At(0, 0.38f, 0));
        body.Add(MeshBuilder.Box(new Vector3(0.84f, 0.06f, 0.59f), Palette.woodDark, 0.02f, 1), Place.At(0, 0.54f, 0));
        body.Add(MeshBuilder.Box(new Vector3(0.82f, 0.07f, 0.57f), colour, 0.015f, 1), Place.At(0, 0.36f, 0));
        foreach (var z in new[] { -0.31f, 0.31f })
        {
            body.Add(MeshBuilder.Cylinder(0.17f, 0.06f, 14, Color.Hex("3E3E3E"), 0.015f), Place.At(new Vector3(0.05f, 0.17f, z), new Vector3(90, 0, 0)));
            body.Add(MeshBuilder.Cylinder(0.018f, 0.5f, 6, Palette.woodDark), Place.At(new Vector3(-0.55f, 0.5f, z * 0.8f), new Vector3(0, 0, 70)));
        }
        body.Add(MeshBuilder.Box(new Vector3(0.06f, 0.24f, 0.06f), Palette.woodDark, 0.01f), Place.At(-0.34f, 0.12f, 0));
        cart.Add(new MeshRenderer { mesh = body.ToMesh(name), material = gearLook });
        var tool = new GameObject(name + "Tool", cart.transform);
        tool.transform.localPosition = new Vector3(-0.22f, 0.66f, 0);
        tool.transform.localRotation = Rotations.Euler(0, 0, 72);
        tool.transform.localScale = new Vector3(1.5f);
        tool.Add(new MeshRenderer { mesh = Jackhammer(colour).ToMesh(name + "Tool"), material = gearLook });
        cart.SetActive(false);
        tool.SetActive(false);
        return (cart, tool);
    }

    /// <summary>The arm bands and jackhammers on a worker's figure, each switched off until its worker needs it.</summary>
    public static (GameObject goldBand, GameObject gemBand, GameObject goldHammer, GameObject gemHammer) Dress(DiggerLimbs limbs)
    {
        var gold = Worn("GoldArmBand", limbs.leftUpperArm, ArmBand(goldBand), new Vector3(0, -0.07f, 0));
        var gem = Worn("GemArmBand", limbs.rightUpperArm, ArmBand(gemBand), new Vector3(0, -0.07f, 0));
        var goldHammer = Worn("GoldJackhammer", limbs.rightLowerArm, Jackhammer(goldBand), new Vector3(0, -0.2f, 0.05f));
        var gemHammer = Worn("GemJackhammer", limbs.rightLowerArm, Jackhammer(gemBand), new Vector3(0, -0.2f, 0.05f));
        return (gold, gem, goldHammer, gemHammer);
    }

    private static GameObject Worn(string name, Transform limb, MeshBuilder mesh, Vector3 at)
    {
        var go = new GameObject(name, limb);
        go.transform.localPosition = at;
        go.Add(new MeshRenderer { mesh = mesh.ToMesh(name), material = gearLook });
        go.SetActive(false);
        return go;
    }

    /// <summary>A model for a picture on a canvas.</summary>
    public static Transform Picture(string name, MeshBuilder mesh, bool rock = false)
    {
        var go = new GameObject(name, null);
        go.Add(new MeshRenderer { mesh = mesh.ToMesh(name), material = rock ? rockLook : gearLook, castShadows = false });
        return go.transform;
    }
}
