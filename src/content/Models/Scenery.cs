using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>What grows and lies about on the grass round a plot.</summary>
public static class Scenery
{
    /// <summary>A broadleaf tree: a flared trunk under a cluster of faceted leaf balls, about 2.4 tall.</summary>
    public static Mesh RoundTree()
    {
        var tree = new MeshBuilder();
        Vector2[] trunk = [new(0.25f, 0f), new(0.17f, 0.12f), new(0.13f, 0.6f), new(0.1f, 1.3f)];
        tree.Add(MeshBuilder.Lathe(trunk, 8, Palette.bark));
        tree.Add(MeshBuilder.Cylinder(0.04f, 0.035f, 0.35f, 6, Palette.bark), Place.At(new Vector3(0.12f, 1.05f, 0f), new Vector3(0, 0, -40)));
        (Vector3 at, float r, Color c)[] crowns =
        [
            (new(0f, 1.65f, 0f), 0.62f, Palette.leaf),
            (new(0.42f, 1.4f, 0.1f), 0.42f, Palette.leafDark),
            (new(-0.38f, 1.45f, -0.15f), 0.45f, Palette.leafDark),
            (new(0.05f, 2.05f, 0.05f), 0.4f, Palette.leafLight),
            (new(-0.1f, 1.5f, 0.42f), 0.38f, Palette.leaf),
        ];
        var seed = 0;
        foreach (var (at, r, c) in crowns)
        {
            seed++;
            tree.Add(MeshBuilder.IcoSphere(r, 1, c, bump: Lumps(seed, 0.08f)), Place.At(at));
        }
        return tree.ToMesh("round tree");
    }

    /// <summary>A fir: three drooping tiers on a short trunk, about 2.6 tall.</summary>
    public static Mesh PineTree()
    {
        var tree = new MeshBuilder();
        tree.Add(MeshBuilder.Cylinder(0.16f, 0.11f, 0.85f, 7, Palette.bark), Place.At(0, 0.425f, 0));
        (float y, float r, float h, Color c)[] tiers =
        [
            (0.7f, 0.85f, 0.9f, Palette.pineDark),
            (1.22f, 0.66f, 0.8f, Palette.pine),
            (1.7f, 0.46f, 0.85f, Palette.pine),
        ];
        var turn = 0f;
        foreach (var (y, r, h, c) in tiers)
        {
            // A lip under the rim makes each tier read as a skirt of needles rather than a cone.
            Vector2[] tier = [new(r * 0.55f, 0f), new(r, 0.02f), new(r * 0.92f, 0.12f), new(r * 0.35f, h * 0.7f), new(0f, h)];
            var rim = Color.Lerp(c, Palette.leafLight, 0.45f);
            var skirt = MeshBuilder.Lathe(tier, 9, c, 30f, turn: turn).Paint((p, _) => p.Y < 0.05f ? rim : c);
            tree.Add(skirt, Place.At(0, y, 0));
            turn += 0.35f;
        }
        return tree.ToMesh("pine tree");
    }

    /// <summary>A boulder with a smaller stone at its foot; <paramref name="seed"/> picks its shape.</summary>
    public static Mesh Rock(int seed = 1)
    {
        var rock = new MeshBuilder();
        // Sunk a little, so that each stone sits in the grass rather than on it.
        rock.Add(MeshBuilder.IcoSphere(0.4f, 1, Palette.stone, bump: Lumps(seed, 0.14f)), Place.At(new Vector3(0f, 0.16f, 0f), new Vector3(0, seed * 47f, 0), new Vector3(1.25f, 0.8f, 1f)));
        rock.Add(MeshBuilder.IcoSphere(0.22f, 0, Palette.stoneDark, bump: Lumps(seed + 7, 0.3f)), Place.At(new Vector3(0.5f, 0.05f, -0.22f), new Vector3(20, seed * 31f, 10), new Vector3(1.2f, 0.6f, 0.9f)));
        rock.Add(MeshBuilder.IcoSphere(0.14f, 0, Palette.stone, bump: Lumps(seed + 3, 0.3f)), Place.At(new Vector3(-0.45f, 0.02f, -0.3f), new Vector3(-10, seed * 13f, 25), new Vector3(1.1f, 0.6f, 1.2f)));
        return rock.ToMesh("rock");
    }

    /// <summary>
    /// A tuft of seven leaning blades in two greys: the renderer's tint gives it the colour of the grass it grows in.
    /// </summary>
    public static Mesh GrassTuft()
    {
        var tuft = new MeshBuilder();
        for (var i = 0; i < 7; i++)
        {
            var tall = 0.24f + 0.08f * ((i * 5) % 3);
            Vector2[] blade = [new(-0.045f, 0f), new(0.045f, 0f), new(0.022f, tall * 0.55f), new(0.004f, tall)];
            var colour = i % 2 == 0 ? Color.white : tuftShade;
            var around = i * 360f / 7f + (i % 3) * 11f;
            var outwards = new Vector3(MathF.Cos(around * MathF.PI / 180f), 0f, MathF.Sin(around * MathF.PI / 180f));
            var lean = 22f + 9f * (i % 3);
            tuft.Add(MeshBuilder.Extrude(blade, 0.014f, colour), Place.At(outwards * 0.07f, new Vector3(lean, 90f - around, 0f)));
        }
        return tuft.ToMesh("grass tuft");
    }

    // The darker blades of a tuft, against the light ones.
    private static readonly Color tuftShade = Color.Lerp(Color.black, Color.white, 0.78f);

    // Smooth, repeatable bumps over a sphere's directions.
    internal static Func<Vector3, float> Lumps(int seed, float amount) => d =>
        amount * (MathF.Sin(3.1f * d.X + seed * 1.7f) * MathF.Cos(2.7f * d.Z + seed * 0.9f) + 0.5f * MathF.Sin(4.3f * d.Y + seed * 2.3f));
}
