using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// An egg that breaks open: its shell is split into pieces under a group named after the level's next fragment,
/// and the pieces are thrown away from the egg and cleared after a while. In the world the level throws them;
/// an egg shown in a window breaks in the window, its pieces flying out over the panel.
/// </summary>
public sealed class Egg : Behaviour
{
    /// <summary>The layer of loose debris.</summary>
    public const int fragmentLayer = 8;
    public const int pieceCount = 7;
    /// <summary>How long the pieces of an egg in a window fly before they are gone.</summary>
    public const float windowPieceTime = 0.9f;

    /// <summary>The shell that breaks; hidden once it has broken.</summary>
    public MeshRenderer? shell;

    /// <summary>Breaks the egg; gives the fragment group's name, or null when there was no shell to break.</summary>
    public string? Hatching()
    {
        if (shell?.mesh is not { } mesh)
            return null;
        var name = Level.FragmentName();
        var at = shell.transform;
        var inWindow = at.gameObject.layer == SelectPetInfo.uiLayer && transform.parent != null;
        var holder = inWindow ? transform.parent : World.levelOrNull?.fragments ?? World.levelOrNull?.shatteredBlocks;
        var layer = inWindow ? SelectPetInfo.uiLayer : fragmentLayer;
        var root = new GameObject(name + "_root", holder) { layer = layer };
        var middle = root.transform.InverseTransformPoint(at.TransformPoint(mesh.bounds.center));
        var pieces = MeshFracture.Split(mesh, pieceCount, gameObject.run.random);
        foreach (var piece in pieces)
        {
            piece.RecalculateBounds();
            var centre = piece.bounds.center;
            var go = new GameObject(piece.name, root.transform) { layer = layer };
            var child = new GameObject("shard", go.transform) { layer = layer };
            child.transform.localPosition = -centre;
            child.Add(new MeshRenderer { mesh = piece, materials = shell.materials });
            go.transform.SetPositionAndRotation(at.TransformPoint(centre), at.rotation);
            go.transform.localScale = inWindow ? at.localScale * transform.localScale.X : at.lossyScale;
            if (inWindow)
            {
                Throw(go.transform, go.transform.localPosition - middle, transform.localScale.X);
                continue;
            }
            var size = piece.bounds.size * at.lossyScale;
            go.Add(new BoxCollider { size = Vector3.Max(size, new Vector3(0.02f)) });
            go.Add(new Rigidbody { mass = 0.05f });
        }
        shell.gameObject.SetActive(false);
        if (inWindow)
            GameObject.Destroy(root, windowPieceTime);
        else
            World.levelOrNull?.ProcessFragments(name, at.position);
        return name;
    }

    // A piece of an egg in a window flies out from the egg's middle, up and then down, shrinking to nothing.
    private static void Throw(Transform piece, Vector3 outward, float eggSize)
    {
        var from = piece.localPosition;
        var size = piece.localScale;
        var flat = outward with { Z = 0 };
        var way = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitY;
        var speed = way * 2.2f * eggSize + new Vector3(0, 1.6f * eggSize, 0);
        var fall = new Vector3(0, -6f * eggSize, 0);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, way.X >= 0 ? -1 : 1);
        var turn = piece.localRotation;
        Tween.Float(piece, 0, windowPieceTime, windowPieceTime, t =>
        {
            piece.localPosition = from + speed * t + fall * (t * t / 2);
            piece.localScale = size * (1 - t / windowPieceTime);
            piece.localRotation = Quaternion.Slerp(turn, spin * turn, t / windowPieceTime);
        });
    }
}
