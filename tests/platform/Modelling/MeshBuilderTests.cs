/*
 * Checks that the mesh builder's solids are closed, face outwards, keep to a triangle budget and
 * survive being placed, mirrored and merged. Make builds each solid from its name, and the two
 * theories run over the same names, first on the solid alone and then on a turned copy with its
 * mirror image. MeshChecks does the measuring on the finished mesh. The remaining tests look at
 * size, shading and submeshes.
 */
using System.Numerics;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Platform.Modelling;

public sealed class MeshBuilderTests
{
    private static readonly Color paint = new(0.9f, 0.5f, 0.2f);

    /// <summary>
    /// Ten points, 36 degrees apart and counter-clockwise, alternate between radius 1 and 0.45.
    /// That gives a five-pointed star, an outline with inward corners that a simple fan from one
    /// corner would not fill properly.
    /// </summary>
    private static readonly Vector2[] star = [.. Enumerable.Range(0, 10).Select(i =>
    {
        var a = MathF.Tau * i / 10;
        var r = i % 2 == 0 ? 1f : 0.45f;
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    })];

    /// <summary>
    /// Each row holds a name that Make knows and the least and most triangles allowed. A plain box
    /// is exactly 6 faces of 2 triangles, and an ico sphere split once is 20 * 4 = 80.
    /// </summary>
    public static TheoryData<string, int, int> Solids => new()
    {
        { "plain box", 12, 12 },
        { "chamfered box", 40, 110 },
        { "rounded box", 100, 320 },
        { "faceted rounded box", 100, 320 },
        { "lathe vase", 40, 200 },
        { "twisted lathe", 40, 220 },
        { "bevelled cylinder", 30, 120 },
        { "cone", 10, 40 },
        { "tube", 40, 100 },
        { "torus", 100, 300 },
        { "capsule", 60, 200 },
        { "uv sphere", 40, 200 },
        { "ico ball", 80, 80 },
        { "bumpy rock", 80, 80 },
        { "extruded star", 20, 80 },
        { "bevelled star", 60, 120 },
    };

    /// <summary>
    /// Taken from Solids, so a new row there enters the mirroring test as well.
    /// </summary>
    public static TheoryData<string> SolidNames => [.. Solids.Select(row => (string)row[0])];

    /// <summary>
    /// A name in Solids needs a case here, or its tests throw. The bevelled star's outline is
    /// reversed to run clockwise, so both directions of outline have to give a solid that faces
    /// out.
    /// </summary>
    internal static MeshBuilder Make(string name) => name switch
    {
        "plain box" => MeshBuilder.Box(new Vector3(1, 2, 3), paint),
        "chamfered box" => MeshBuilder.Box(new Vector3(1, 1, 1), paint, bevel: 0.1f, segments: 1),
        "rounded box" => MeshBuilder.Box(new Vector3(1, 0.5f, 2), paint, bevel: 0.1f, segments: 2),
        "faceted rounded box" => MeshBuilder.Box(new Vector3(1, 1, 1), paint, bevel: 0.2f, segments: 2, faceted: true),
        "lathe vase" => MeshBuilder.Lathe([new(0.3f, 0), new(0.5f, 0.4f), new(0.2f, 0.8f), new(0.3f, 1)], 12, paint),
        "twisted lathe" => MeshBuilder.Lathe([new(0f, -0.5f), new(0.5f, 0), new(0.5f, 0.1f), new(0.3f, 0.3f)], 8, paint, MeshBuilder.flat, twist: 0.4f),
        "bevelled cylinder" => MeshBuilder.Cylinder(0.5f, 1f, 12, paint, bevel: 0.05f),
        "cone" => MeshBuilder.Cylinder(0.5f, 0f, 1f, 10, paint),
        "tube" => MeshBuilder.Tube(0.5f, 0.4f, 1f, 12, paint),
        "torus" => MeshBuilder.Torus(0.5f, 0.1f, 16, 6, paint),
        "capsule" => MeshBuilder.Capsule(0.3f, 1.2f, 10, 3, paint),
        "uv sphere" => MeshBuilder.Sphere(0.5f, 10, 6, paint),
        "ico ball" => MeshBuilder.IcoSphere(0.15f, 1, paint),
        "bumpy rock" => MeshBuilder.IcoSphere(0.5f, 1, paint, bump: d => 0.2f * MathF.Sin(5 * d.X + 3 * d.Z)),
        "extruded star" => MeshBuilder.Extrude(star, 0.3f, paint),
        "bevelled star" => MeshBuilder.Extrude([.. star.Reverse()], 0.3f, paint, bevel: 0.05f),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Every_solid_is_closed_wound_outwards_and_low_poly(string name, int minTriangles, int maxTriangles)
    {
        var mesh = Make(name).ToMesh(name);

        // This comes first because the later checks index the arrays without testing their bounds.
        Assert.True(MeshChecks.Consistent(mesh));
        Assert.True(MeshChecks.AllFinite(mesh));
        Assert.Equal(0, MeshChecks.OpenEdges(mesh));
        // A mesh can be closed and evenly wound yet inside out; only the sign of the volume tells
        // the two apart.
        Assert.True(MeshChecks.SignedVolume(mesh) > 0, $"volume {MeshChecks.SignedVolume(mesh)}");
        Assert.True(MeshChecks.NormalsAgainstWinding(mesh) < 0.001f);
        Assert.InRange(mesh.triangleCount, minTriangles, maxTriangles);
    }

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void Mirrored_and_turned_parts_still_face_outwards(string name)
    {
        var part = Make(name);
        // The uneven scale would tilt normals that were transformed like positions, and mirroring
        // reverses the winding, so both have to be corrected by the builder.
        var model = new MeshBuilder()
            .Add(part, Place.At(new Vector3(2, 0, 0), new Vector3(10, 30, 0), new Vector3(1, 2, 0.5f)))
            .AddMirrored(Vector3.UnitX)
            .ToMesh();

        // AddMirrored keeps what is there and adds the reflection, which doubles the count.
        Assert.Equal(2 * part.triangleCount, model.triangleCount);
        Assert.Equal(0, MeshChecks.OpenEdges(model));
        Assert.True(MeshChecks.SignedVolume(model) > 0);
        Assert.True(MeshChecks.NormalsAgainstWinding(model) < 0.001f);
        // The part was placed around x = 2, so vertices beyond -1 can only come from the
        // reflection.
        Assert.True(model.vertices.Min(v => v.X) < -1f);
    }

    [Fact]
    public void A_box_is_as_big_as_asked_with_or_without_a_bevel()
    {
        // A bevel must cut into the box and not add to its size.
        foreach (var bevel in new[] { 0f, 0.1f })
        {
            var box = MeshBuilder.Box(new Vector3(1, 2, 3), paint, bevel).ToMesh();

            Assert.Equal(new Vector3(1, 2, 3), box.bounds.size, new Vector3Comparer(1e-4f));
            Assert.Equal(Vector3.Zero, box.bounds.center, new Vector3Comparer(1e-4f));
        }
    }

    [Fact]
    public void Round_bevels_shade_smoothly_and_chamfers_keep_hard_edges()
    {
        var round = MeshBuilder.Box(Vector3.One, paint, bevel: 0.2f, segments: 2).ToMesh();
        var chamfer = MeshBuilder.Box(Vector3.One, paint, bevel: 0.2f, segments: 1).ToMesh();

        // The flat middle of each face keeps the face's normal; the bevel curves between.
        Assert.Contains(round.normals, n => Vector3.Distance(n, Vector3.UnitY) < 1e-4f);
        // Looks for a normal halfway between +x and +y, which only a smoothly shaded edge of the
        // box has.
        Assert.Contains(round.normals, n => MathF.Abs(n.X - n.Y) < 1e-4f && n.X > 0.3f && MathF.Abs(n.Z) < 1e-4f);
        // A chamfered box has 6 faces, 12 edge strips and 8 corners, each with one flat normal: 26
        // in all. Rounding merges normals that differ only by float error.
        Assert.Equal(26, chamfer.normals.Select(n => (MathF.Round(n.X, 3), MathF.Round(n.Y, 3), MathF.Round(n.Z, 3))).Distinct().Count());
    }

    [Fact]
    public void Parts_keep_their_colours_and_submeshes_when_merged()
    {
        var glass = new Color(0.6f, 0.9f, 1f, 0.5f);
        var lamp = MeshBuilder.Cylinder(0.1f, 0.1f, 12, paint);
        var lens = MeshBuilder.Sphere(0.08f, 8, 4, glass).MoveToSubmesh(1);

        // Merging has to renumber the lens's indices past the lamp's vertices; otherwise submesh 1
        // would pick up the lamp's colours.
        var mesh = lamp.Add(lens, Place.At(0, 0.1f, 0)).ToMesh();

        Assert.Equal(2, mesh.subMeshCount);
        Assert.All(mesh.submeshes[1], i => Assert.Equal(glass, mesh.colors[i]));
        Assert.All(mesh.submeshes[0], i => Assert.Equal(paint, mesh.colors[i]));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash, so one
        /// constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
