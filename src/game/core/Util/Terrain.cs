using System.Numerics;
using Paydirt.Platform;

namespace Paydirt.Game;

/// <summary>
/// A ground quad that fills the camera's view: the four screen corners projected onto the level plane at the
/// object's height. A corner that looks above the horizon lands far out along its direction instead.
/// </summary>
public sealed class Terrain : Behaviour
{
    public const float horizonDistance = 100000;

    /// <summary>Builds the quad for the camera, in this object's frame, and shows it when the object has a renderer.</summary>
    public Mesh Build(Camera camera)
    {
        var size = gameObject.run.screen.size;
        Vector2[] corners = [Vector2.Zero, new(0, size.Y), size, new(size.X, 0)];
        var points = new Vector3[4];
        for (var i = 0; i < 4; i++)
            points[i] = transform.InverseTransformPoint(OnPlane(camera.ScreenPointToRay(corners[i]), transform.position.Y));

        // Clockwise seen from above, whichever way the camera is turned.
        var up = Vector3.Cross(points[1] - points[0], points[2] - points[0]).Y >= 0;
        var mesh = new Mesh
        {
            name = "terrain",
            vertices = points,
            normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            triangles = up ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2],
        };
        mesh.RecalculateBounds();
        if (GetComponent<MeshRenderer>() is { } renderer)
            renderer.mesh = mesh;
        return mesh;
    }

    private static Vector3 OnPlane((Vector3 origin, Vector3 direction) ray, float height)
    {
        var (origin, direction) = ray;
        if (direction.Y < -1e-6f)
        {
            var t = (height - origin.Y) / direction.Y;
            if (t >= 0)
                return origin + direction * t;
        }
        var flat = new Vector3(direction.X, 0, direction.Z);
        flat = flat.LengthSquared() > 1e-12f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        return new Vector3(origin.X, height, origin.Z) + flat * horizonDistance;
    }
}
