using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// An egg that breaks open: its shell is split into pieces under a group named after the level's next fragment,
/// and the level throws the pieces away from the egg and clears them after a while.
/// </summary>
public sealed class Egg : Behaviour
{
    /// <summary>The layer of loose debris.</summary>
    public const int fragmentLayer = 8;
    public const int pieceCount = 7;

    /// <summary>The shell that breaks; hidden once it has broken.</summary>
    public MeshRenderer? shell;

    /// <summary>Breaks the egg; gives the fragment group's name, or null when there was no shell to break.</summary>
    public string? Hatching()
    {
        if (shell?.mesh is not { } mesh)
            return null;
        var name = Level.FragmentName();
        var at = shell.transform;
        var holder = World.levelOrNull?.fragments ?? World.levelOrNull?.shatteredBlocks;
        var root = new GameObject(name + "_root", holder);
        root.layer = fragmentLayer;
        var pieces = MeshFracture.Split(mesh, pieceCount, gameObject.run.random);
        foreach (var piece in pieces)
        {
            piece.RecalculateBounds();
            var centre = piece.bounds.center;
            var go = new GameObject(piece.name, root.transform) { layer = fragmentLayer };
            var child = new GameObject("shard", go.transform) { layer = fragmentLayer };
            child.transform.localPosition = -centre;
            child.Add(new MeshRenderer { mesh = piece, materials = shell.materials });
            go.transform.SetPositionAndRotation(at.TransformPoint(centre), at.rotation);
            go.transform.localScale = at.lossyScale;
            var size = piece.bounds.size * at.lossyScale;
            go.Add(new BoxCollider { size = Vector3.Max(size, new Vector3(0.02f)) });
            go.Add(new Rigidbody { mass = 0.05f });
        }
        shell.gameObject.SetActive(false);
        World.levelOrNull?.ProcessFragments(name, at.position);
        return name;
    }
}
