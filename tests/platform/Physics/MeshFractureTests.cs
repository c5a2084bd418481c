/*
 * Checks that MeshFracture.Split cuts a closed mesh into closed pieces that together keep its
 * volume, and that one such piece works as a convex collider on a falling body. Egg builds the
 * input, while OpenEdges and Volume measure meshes from their vertices and triangles alone, so the
 * splitter is not judged by its own code. Volume means something only for a closed mesh, which is
 * why edges are checked before volumes.
 */
using System.Numerics;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;
using static Paydirt.Tests.Platform.Physics.PhysicsScene;

namespace Paydirt.Tests.Platform.Physics;

public sealed class MeshFractureTests
{
    /// <summary>A closed egg around (0, 1, 0): a stretched sphere, front faces outwards.</summary>
    private static Mesh Egg()
    {
        const int rings = 12, sides = 16;
        var v = new List<Vector3>();
        // Runs to rings inclusive, giving 13 rows of 16 vertices; the first and last rows each
        // collapse onto a pole.
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s < sides; s++)
            {
                var theta = 2 * MathF.PI * s / sides;
                var y = MathF.Cos(phi);
                var w = MathF.Sin(phi) * (y > 0 ? 0.8f : 1f);
                v.Add(new Vector3(w * MathF.Cos(theta) * 0.4f, 1 + y * 0.5f, w * MathF.Sin(theta) * 0.4f));
            }
        }
        var t = new List<int>();
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < sides; s++)
            {
                // The modulo joins the last column back to the first: for r = 0, s = 15 the
                // corners are a = 15, b = 0, c = 31, d = 16.
                int a = r * sides + s, b = r * sides + (s + 1) % sides, c = a + sides, d = b + sides;
                foreach (var (x, y, z) in new[] { (a, b, d), (a, d, c) })
                {
                    var centre = (v[x] + v[y] + v[z]) / 3 - new Vector3(0, 1, 0);
                    var face = Vector3.Cross(v[y] - v[x], v[z] - v[x]);
                    // At a pole two corners of the quad coincide, so one of its two triangles has
                    // no area and is dropped.
                    if (face.LengthSquared() < 1e-12f)
                        continue;
                    // The egg's centre lies behind every face, so the sign of this product tells
                    // which winding looks outwards.
                    if (Vector3.Dot(face, centre) >= 0)
                        t.AddRange([x, y, z]);
                    else
                        t.AddRange([x, z, y]);
                }
            }
        var mesh = new Mesh { name = "egg", vertices = [.. v], triangles = [.. t] };
        mesh.Changed();
        return mesh;
    }

    /// <summary>
    /// Adds the signed tetrahedra between each triangle and the origin; each triple product is six
    /// times such a volume. The origin may lie outside the mesh, as it does for the egg, because
    /// the excess cancels, but only if the mesh is closed.
    /// </summary>
    private static float Volume(Mesh m)
    {
        var sum = 0f;
        var t = m.triangles;
        for (var i = 0; i < t.Length; i += 3)
            sum += Vector3.Dot(m.vertices[t[i]], Vector3.Cross(m.vertices[t[i + 1]], m.vertices[t[i + 2]]));
        // Front faces wind so that (b - a) x (c - a) looks out, which makes this sum positive for a closed mesh.
        return sum / 6;
    }

    private static int OpenEdges(Mesh m)
    {
        // Welds points closer than 1e-4, so that cut points computed from either side of an edge meet.
        var welded = new List<Vector3>();
        int Key(Vector3 p)
        {
            for (var i = 0; i < welded.Count; i++)
                if (Vector3.DistanceSquared(welded[i], p) < 1e-8f)
                    return i;
            welded.Add(p);
            return welded.Count - 1;
        }
        var directed = new Dictionary<(int, int), int>();
        var t = m.triangles;
        for (var i = 0; i < t.Length; i += 3)
            for (var k = 0; k < 3; k++)
            {
                var a = Key(m.vertices[t[i + k]]);
                var b = Key(m.vertices[t[i + (k + 1) % 3]]);
                if (a == b)
                    continue;
                // A reverse that is absent reads as 0 below, so a lone triangle yields 3 open
                // edges.
                directed[(a, b)] = directed.GetValueOrDefault((a, b)) + 1;
            }
        // A closed, consistently wound mesh meets each directed edge once by its reverse.
        return directed.Count(e => directed.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) != e.Value);
    }

    [Fact]
    public void An_egg_breaks_into_closed_outward_facing_pieces_that_add_up_to_the_whole()
    {
        var egg = Egg();
        Assert.Equal(0, OpenEdges(egg));

        var pieces = MeshFracture.Split(egg, 6, new Rng(5));

        // The 6 asked for is an upper limit here; fewer pieces pass, but an unsplit egg does not.
        Assert.InRange(pieces.Length, 2, 6);
        foreach (var p in pieces)
        {
            Assert.Equal(0, OpenEdges(p));
            Assert.True(Volume(p) > 0, $"{p.name} faces inwards");
        }
        Assert.Equal(Volume(egg), pieces.Sum(Volume), 3);
        // A second split with a fresh Rng of the same seed must repeat the vertex counts.
        Assert.Equal(
            string.Join(";", pieces.Select(p => p.vertices.Length)),
            string.Join(";", MeshFracture.Split(egg, 6, new Rng(5)).Select(p => p.vertices.Length)));
    }

    [Fact]
    public void A_piece_on_a_body_falls_and_rests_on_the_ground()
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        Block(new Vector3(0, -0.5f, 0), new Vector3(6, 1, 6));
        var piece = MeshFracture.Split(Egg(), 4, new Rng(2))[0];
        var go = new GameObject("piece") { layer = debrisLayer };
        go.transform.position = new Vector3(0, 2, 0);
        var collider = go.Add(new MeshCollider { sharedMesh = piece, convex = true });
        var body = go.Add(new Rigidbody());
        // The collider was added before the body, so it has to find a body that arrives later.
        Assert.Same(body, collider.attachedRigidbody);
        Assert.Equal(piece.bounds.min.Y + 2, collider.bounds.min.Y, 2);

        host.Seconds(4);

        // Takes the lowest vertex in world space, since the piece may have tumbled and its lowest
        // local point need not be the one touching the ground.
        Assert.InRange(piece.vertices.Min(v => go.transform.TransformPoint(v).Y), -0.03f, 0.03f);
        Assert.True(body.IsSleeping());
    }
}
