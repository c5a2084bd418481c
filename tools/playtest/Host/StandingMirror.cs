using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;
using Plavisk;

namespace Paydirt.Playtest;

/// <summary>
/// A standing mirror in a wooden frame for the gallery: no place of the game stands one, so the gallery puts it
/// beside the player to show the planar reflection through the real renderer.
/// </summary>
public static class StandingMirror
{
    private const float glassWidth = 1.3f;
    private const float glassHeight = 1.9f;
    private const float rail = 0.14f;
    private const float lift = 0.25f;

    /// <summary>
    /// Stands the mirror at a point on the ground, its glass turned halfway between the main camera and a point
    /// seen in it, so that the camera finds that point in the glass.
    /// </summary>
    public static Mirror Place(Run run, Vector3 at, Vector3 shown)
    {
        var root = new GameObject("standing mirror");
        root.transform.position = at;
        var facing = Flat(shown - at);
        if (MainCamera(run) is { } cam)
            facing += Flat(cam.transform.position - at);
        if (facing.LengthSquared() > 1e-6f)
            root.transform.rotation = Rotations.LookRotation(-Vector3.Normalize(facing), Vector3.UnitY);

        var wood = new Material { name = "mirror frame", color = Color.Hex("8A5A34"), gloss = 0.35f };
        var frame = MeshBuilder.Box(new Vector3(glassWidth + 2 * rail, rail, rail), Color.white, 0.04f)
            .Transform(Matrix4x4.CreateTranslation(0, lift + glassHeight + rail / 2, 0));
        frame.Add(MeshBuilder.Box(new Vector3(glassWidth + 2 * rail, rail, rail), Color.white, 0.04f), Matrix4x4.CreateTranslation(0, lift - rail / 2, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (glassWidth + rail) / 2;
            frame.Add(MeshBuilder.Box(new Vector3(rail, glassHeight + 2 * rail, rail), Color.white, 0.04f), Matrix4x4.CreateTranslation(x, lift + glassHeight / 2, 0));
            frame.Add(MeshBuilder.Box(new Vector3(rail * 1.3f, 0.12f, 0.7f), Color.white, 0.05f), Matrix4x4.CreateTranslation(x, 0.06f, 0.05f));
            frame.Add(MeshBuilder.Box(new Vector3(rail, lift, rail), Color.white, 0.03f), Matrix4x4.CreateTranslation(x, lift / 2, 0));
        }
        frame.Add(MeshBuilder.Box(new Vector3(glassWidth, glassHeight, 0.04f), Color.white, 0.01f), Matrix4x4.CreateTranslation(0, lift + glassHeight / 2, 0.05f));
        root.Add(new MeshRenderer { mesh = frame.ToMesh("mirror frame"), material = wood });

        // The glass faces the camera along the root's -z; a mirror reflects about its object's up.
        var glass = new GameObject("mirror glass");
        glass.transform.SetParent(root.transform, worldPositionStays: false);
        glass.transform.localPosition = new Vector3(0, lift + glassHeight / 2, -0.02f);
        glass.transform.localRotation = Rotations.Euler(-90, 0, 0);
        glass.transform.localScale = new Vector3(glassWidth, 0.02f, glassHeight);
        var pane = new Material { name = "mirror glass", color = new Color(0.92f, 0.96f, 1f), shading = Shading.Unlit, screenMapped = true };
        glass.Add(new MeshRenderer { mesh = MeshBuilder.Box(Vector3.One, Color.white).ToMesh("mirror glass"), material = pane });
        return glass.Add(new Mirror { m_TextureSize = 512 });
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.Zero;
    }

    private static Camera? MainCamera(Run run)
    {
        foreach (var c in run.cameras)
            if (c.isMain)
                return c;
        return null;
    }
}
