using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Tests.Platform.Physics;

/// <summary>Small builders for physics tests: blocks, balls and a unit's body.</summary>
internal static class PhysicsScene
{
    public const int blockLayer = 6;
    public const int groundLayer = 7;
    public const int debrisLayer = 8;
    public const int nuggetLayer = 9;
    public const int unitLayer = 3;

    public static BoxCollider Block(Vector3 centre, Vector3 size, int layer = blockLayer, string name = "block")
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = centre;
        return go.Add(new BoxCollider { size = size });
    }

    public static Rigidbody Ball(Vector3 at, float radius = 0.15f, int layer = nuggetLayer, string name = "ball")
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at;
        go.Add(new SphereCollider { radius = radius });
        return go.Add(new Rigidbody { bounciness = 0.3f });
    }

    /// <summary>A unit's body: a kinematic capsule of radius 0.35 and 1.3 tall, its foot at the origin.</summary>
    public static Rigidbody Unit(Vector3 foot, string name = "unit")
    {
        var go = new GameObject(name) { layer = unitLayer };
        go.transform.position = foot;
        go.Add(new CapsuleCollider { radius = 0.35f, height = 1.3f, center = new Vector3(0, 0.65f, 0) });
        return go.Add(new Rigidbody { isKinematic = true, useGravity = false, freezeRotation = true });
    }

    /// <summary>A closed box mesh with its faces towards the outside, wound clockwise seen from the front.</summary>
    public static Mesh BoxMesh(Vector3 size)
    {
        var h = size / 2;
        var v = new Vector3[8];
        for (var i = 0; i < 8; i++)
            v[i] = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        // Each face as four corners, clockwise seen from outside in a left-handed space.
        int[][] faces =
        [
            [2, 6, 7, 3], // top (+y)
            [0, 1, 5, 4], // bottom
            [1, 3, 7, 5], // +x
            [0, 4, 6, 2], // -x
            [4, 5, 7, 6], // +z
            [0, 2, 3, 1], // -z
        ];
        var tris = new List<int>();
        foreach (var f in faces)
            tris.AddRange([f[0], f[1], f[2], f[0], f[2], f[3]]);
        var mesh = new Mesh { vertices = v, triangles = [.. tris] };
        mesh.Changed();
        return mesh;
    }
}
