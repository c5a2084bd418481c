/*
 * Makes egg models whose colours are painted into the mesh. Shell spins a profile curve into that
 * mesh, and Template wraps it in a factory for the game object, its renderer and its Egg. A
 * factory builds its mesh on first use and shares it among its later eggs.
 */
using System.Numerics;
using Paydirt.Game;
using Paydirt.Platform;

namespace Paydirt.Content;

/// <summary>The eggs: a smooth shell in the egg's colour with spots of a second one.</summary>
public static class EggModel
{
    public static readonly Material shellLook = new() { name = "egg shell", gloss = 0.5f };

    public static Mesh Shell(Color shell, Color spot, string name)
    {
        var profile = new List<Vector2>();
        for (var i = 0; i <= 10; i++)
        {
            var t = i / 10f;
            var a = MathF.PI * t;
            // Wider below, pointed above.
            var r = MathF.Sin(a) * (0.2f - 0.04f * t);
            // Cosine is 0 at t = 0.5, so switching from 0.9 to 1.1 leaves no step; y runs from
            // 0.047 to 0.587.
            profile.Add(new Vector2(r, 0.27f - 0.27f * MathF.Cos(a) * (t < 0.5f ? 0.9f : 1.1f) + 0.02f));
        }
        var m = MeshBuilder.Lathe(profile, 14, shell, MeshBuilder.smooth);
        m.Paint((p, n) =>
        {
            // Depends on position alone, so shells differ in colour, not in where their spots
            // fall.
            var s = MathF.Sin(9f * p.X + 3f) * MathF.Sin(11f * p.Y + 1f) * MathF.Sin(8f * p.Z + 2f);
            return s > 0.35f ? spot : shell;
        });
        return m.ToMesh(name);
    }

    public static Template<Egg> Template(string name, Color shell, Color spot)
    {
        Mesh? mesh = null;
        return new Template<Egg>(name, parent =>
        {
            mesh ??= Shell(shell, spot, name);
            var root = new GameObject(name, parent);
            var model = new GameObject("Shell", root.transform);
            var r = model.Add(new MeshRenderer { mesh = mesh, material = shellLook });
            return root.Add(new Egg { shell = r });
        });
    }
}
