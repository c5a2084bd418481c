using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Paydirt.Platform;

/// <summary>
/// One triangle of a mesh collider. Rays see only its front face, as with Jitter's own triangle, but a ray through an
/// edge or a corner counts as a hit: a unit standing right on the seam between two triangles still finds the ground.
/// </summary>
internal sealed class MeshTriangle(TriangleMesh mesh, int index) : TriangleShape(mesh, index)
{
    /// <summary>How far outside its edges, relative to its size, a ray may pass and still hit the triangle.</summary>
    private const float edgeTolerance = 1e-5f;

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0;
        var t = Mesh.Indices[Index];
        var v = Mesh.Vertices;
        Vector3 a = v[t.IndexA];
        Vector3 b = v[t.IndexB];
        Vector3 c = v[t.IndexC];
        var face = Vector3.Cross(b - a, c - a);
        var area2 = face.Length();
        if (area2 < 1e-12f)
            return false;
        var n = face / area2;
        Vector3 o = origin;
        Vector3 d = direction;
        var towards = Vector3.Dot(n, d);
        if (towards >= 0)
            return false;
        var along = Vector3.Dot(n, a - o) / towards;
        if (along < 0)
            return false;
        var p = o + d * along;
        var slack = -edgeTolerance * area2;
        if (Vector3.Dot(Vector3.Cross(b - a, p - a), n) < slack
            || Vector3.Dot(Vector3.Cross(c - b, p - b), n) < slack
            || Vector3.Dot(Vector3.Cross(a - c, p - c), n) < slack)
            return false;
        normal = Collider.Convert(n);
        lambda = along;
        return true;
    }
}
