using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Content;

public static partial class FigureModel
{
    private const float headRadius = 0.25f;
    private static readonly Vector3 headCentre = new(0f, 0.22f, 0f);

    /// <summary>The head with its face on the +z side: eyes with a shine, brows, a button nose, cheeks and a grin.</summary>
    private static MeshBuilder Head(FigureLook look)
    {
        var head = new MeshBuilder();
        head.Add(MeshBuilder.Sphere(headRadius, 12, 7, look.skin), Place.At(headCentre));
        // Hair shows below the hat at the back and sides; pushed back, it stays behind the face.
        head.Add(MeshBuilder.Sphere(headRadius * 1.01f, 10, 5, Palette.hair), Place.At(headCentre + new Vector3(0f, 0.035f, -0.045f)));

        var eye = MeshBuilder.Sphere(0.046f, 8, 4, Palette.eye);
        var shine = MeshBuilder.IcoSphere(0.013f, 0, Palette.eyeShine, faceted: false);
        var cheek = MeshBuilder.Sphere(0.05f, 8, 3, Palette.cheek);
        var brow = MeshBuilder.Box(new Vector3(0.06f, 0.014f, 0.02f), Palette.hair);
        foreach (var side in new[] { -1f, 1f })
        {
            var eyeAt = OnFace(side * 0.33f, -0.04f, 0.985f);
            head.Add(eye, Place.At(Vector3.Zero, Vector3.Zero, new Vector3(0.8f, 1.15f, 0.4f)) * Place.Facing(eyeAt, eyeAt - headCentre));
            var shineAt = eyeAt + new Vector3(0.012f, 0.02f, 0.012f);
            head.Add(shine, Place.At(Vector3.Zero, Vector3.Zero, new Vector3(1f, 1f, 0.5f)) * Place.Facing(shineAt, eyeAt - headCentre));
            var browAt = OnFace(side * 0.34f, 0.2f, 0.99f);
            head.Add(brow, Place.At(Vector3.Zero, new Vector3(0, 0, side * -12f)) * Place.Facing(browAt, browAt - headCentre));
            var cheekAt = OnFace(side * 0.55f, -0.27f, 0.975f);
            head.Add(cheek, Place.At(Vector3.Zero, Vector3.Zero, new Vector3(1f, 0.7f, 0.25f)) * Place.Facing(cheekAt, cheekAt - headCentre));
            var earAt = headCentre + new Vector3(side * headRadius * 0.97f, -0.01f, 0f);
            head.Add(MeshBuilder.IcoSphere(0.055f, 0, look.skin, faceted: false), Place.At(earAt, Vector3.Zero, new Vector3(0.5f, 1f, 0.8f)));
        }

        var noseAt = OnFace(0f, -0.15f, 1f);
        head.Add(MeshBuilder.IcoSphere(0.026f, 0, Color.Lerp(look.skin, Palette.cheek, 0.2f), faceted: false), Place.At(Vector3.Zero, Vector3.Zero, new Vector3(1.1f, 0.9f, 0.8f)) * Place.At(noseAt));

        var mouthAt = OnFace(0f, -0.4f, 0.995f);
        head.Add(MeshBuilder.Extrude(Grin(0.12f, 0.05f, 8), 0.03f, Palette.mouth, bevel: 0.006f), Place.Facing(mouthAt, mouthAt - headCentre));
        var tongueAt = OnFace(0f, -0.48f, 1.01f);
        head.Add(MeshBuilder.IcoSphere(0.022f, 0, Palette.cheek, faceted: false), Place.At(Vector3.Zero, Vector3.Zero, new Vector3(1.2f, 0.6f, 0.5f)) * Place.Facing(tongueAt, tongueAt - headCentre));
        return head;
    }

    // A point on the head's front, from a direction given by its sideways and upward lean.
    private static Vector3 OnFace(float x, float y, float scale) =>
        headCentre + Vector3.Normalize(new Vector3(x, y, 1f)) * headRadius * scale;

    // An open grin centred on its placement: a flat upper lip over a round lower one, wider than deep.
    private static Vector2[] Grin(float width, float depth, int steps)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI + MathF.PI * i / steps;
            points[i] = new Vector2(MathF.Cos(a) * width * 0.5f, MathF.Sin(a) * depth + depth * 0.5f);
        }
        return points;
    }

    /// <summary>A hard hat with a rim and a ridge; the player's carries a lamp, a worker's a pale band.</summary>
    private static MeshBuilder Hat(FigureLook look)
    {
        var hat = new MeshBuilder();
        Vector2[] shell =
        [
            new(0.22f, 0f), new(0.315f, 0f), new(0.32f, 0.025f), new(0.27f, 0.04f), new(0.268f, 0.1f),
            new(0.245f, 0.16f), new(0.195f, 0.21f), new(0.11f, 0.245f), new(0f, 0.255f),
        ];
        hat.Add(MeshBuilder.Lathe(shell, 12, look.hat, 35f));
        hat.Add(MeshBuilder.Sphere(1f, 8, 4, look.hat), Place.At(new Vector3(0f, 0.228f, -0.01f), new Vector3(-8, 0, 0), new Vector3(0.045f, 0.04f, 0.22f)));
        if (look.hatBand is { } band)
            hat.Add(MeshBuilder.Tube(0.276f, 0.255f, 0.04f, 12, band), Place.At(0f, 0.07f, 0f));
        if (look.lamp)
        {
            hat.Add(MeshBuilder.Box(new Vector3(0.08f, 0.06f, 0.04f), Palette.lampCase, bevel: 0.012f, segments: 1), Place.At(0f, 0.12f, 0.255f));
            hat.Add(MeshBuilder.Cylinder(0.058f, 0.06f, 10, Palette.lampCase, bevel: 0.012f), Place.At(new Vector3(0f, 0.12f, 0.29f), new Vector3(90, 0, 0)));
            hat.Add(MeshBuilder.Cylinder(0.044f, 0.02f, 10, Palette.lampGlass), Place.At(new Vector3(0f, 0.12f, 0.322f), new Vector3(90, 0, 0)));
        }
        // Tipped back, so that the brim leaves the eyes free under a camera that looks down.
        return hat.Transform(Place.Turn(new Vector3(-12f, 0f, 0f)));
    }
}
