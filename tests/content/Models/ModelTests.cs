/*
 * Checks the shapes of the props and diggers as data, without drawing them: closed surfaces,
 * outward winding, triangle budgets, body size and colours. The Props table drives the prop test,
 * and Prop turns a row's name into a freshly built mesh. The preview tests borrow PropNames, Prop
 * and WorldBounds, so a prop added to both the table and the switch is tested here and pictured
 * there.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Platform;
using Paydirt.Tests.Platform.Modelling;
using Xunit;

namespace Paydirt.Tests.Content.Models;

public sealed class ModelTests
{
    /// <summary>
    /// Prop name, then the least and most triangles allowed, both inclusive. The lower bound
    /// catches a prop that has lost parts, the upper one a prop grown too heavy.
    /// </summary>
    public static TheoryData<string, int, int> Props => new()
    {
        { "ball", 70, 90 },
        { "gem", 20, 80 },
        { "round tree", 300, 700 },
        { "pine tree", 100, 300 },
        { "rock", 80, 120 },
        { "grass tuft", 50, 120 },
        { "ladder", 50, 200 },
        { "vendor stall", 600, 2500 },
        { "shovel", 60, 250 },
    };

    /// <summary>
    /// Derived from Props, so the two theories cannot drift apart.
    /// </summary>
    public static TheoryData<string> PropNames => [.. Props.Select(row => (string)row[0])];

    /// <summary>
    /// Each name in Props needs a case here; a missing one throws and fails that row of the theory.
    /// </summary>
    internal static Mesh Prop(string name) => name switch
    {
        "ball" => Pickups.Ball(Palette.gold),
        "gem" => Pickups.Gem(Palette.ruby),
        "round tree" => Scenery.RoundTree(),
        "pine tree" => Scenery.PineTree(),
        "rock" => Scenery.Rock(),
        "grass tuft" => Scenery.GrassTuft(),
        "ladder" => Structures.LadderSegment(),
        "vendor stall" => Structures.VendorStall(),
        "shovel" => FigureModel.Shovel(Palette.steel).ToMesh(),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void Every_prop_is_made_of_closed_outward_parts_and_stays_low_poly(string name, int minTriangles, int maxTriangles)
    {
        var mesh = Prop(name);

        AssertSolid(mesh);
        Assert.InRange(mesh.triangleCount, minTriangles, maxTriangles);
    }

    [Fact]
    public void A_digger_is_a_set_of_closed_parts_well_under_three_thousand_triangles()
    {
        foreach (var look in new[] { FigureLook.player, FigureLook.worker })
        {
            var figure = FigureModel.Build(look);

            // Closedness is checked part by part, because the figure is a set of separate meshes
            // rather than one welded surface.
            Assert.All(figure.parts, p => AssertSolid(p.mesh));
            Assert.InRange(figure.triangleCount, 1000, 2500);
            // Counts distinct names, so two parts sharing a name count once and a duplicated name
            // shows up as a lower number.
            Assert.Equal(13, figure.parts.Select(p => p.name).Distinct().Count());
        }
    }

    [Fact]
    public void A_digger_stands_on_the_ground_about_as_tall_as_its_body()
    {
        var figure = FigureModel.Build(FigureLook.player);

        var bounds = WorldBounds(figure);

        // The soles may miss the ground by at most a hundredth of a unit, either floating or sunk.
        Assert.InRange(bounds.min.Y, -0.01f, 0.01f);
        Assert.InRange(bounds.max.Y, 1.15f, 1.4f);
        Assert.InRange(bounds.size.X, 0.55f, 0.9f);
    }

    [Fact]
    public void A_worker_wears_other_colours_than_the_player()
    {
        var player = FigureModel.Build(FigureLook.player);
        var worker = FigureModel.Build(FigureLook.worker);

        // Proves the hat colour really appears in the player's mesh; without this the absence
        // checks below could pass on a colour that is never used.
        Assert.Contains(FigureLook.player.hat, Colours(player.hat.mesh));
        Assert.DoesNotContain(FigureLook.player.hat, Colours(worker.hat.mesh));
        Assert.DoesNotContain(FigureLook.player.overalls, Colours(worker.torso.mesh));
        Assert.DoesNotContain(FigureLook.player.overalls, Colours(worker.leftLeg.mesh));
        Assert.Contains(FigureLook.worker.overalls, Colours(worker.leftLeg.mesh));
    }

    /// <summary>
    /// Transforms each vertex by its part's rest pose before taking the minimum and maximum, so
    /// rotated parts are measured exactly rather than by the box of a box. A figure without
    /// vertices throws, since Aggregate has no seed.
    /// </summary>
    internal static Bounds WorldBounds(Figure figure)
    {
        var points = figure.parts.SelectMany(p => p.mesh.vertices.Select(v => Vector3.Transform(v, p.restPose))).ToList();
        return Bounds.FromMinMax(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
    }

    private static HashSet<Color> Colours(Mesh mesh) => [.. mesh.colors];

    /// <summary>
    /// The order matters: a signed volume says which way a surface faces only once the surface is
    /// closed, so open edges are ruled out before the sign is read. Each message names the mesh,
    /// because a figure's parts pass through here in one test.
    /// </summary>
    private static void AssertSolid(Mesh mesh)
    {
        Assert.True(MeshChecks.Consistent(mesh), $"{mesh.name}: arrays out of step");
        Assert.True(MeshChecks.AllFinite(mesh), $"{mesh.name}: not finite");
        var open = MeshChecks.OpenEdges(mesh);
        Assert.True(open == 0, $"{mesh.name}: {open} open edges");
        Assert.True(MeshChecks.SignedVolume(mesh) > 0, $"{mesh.name}: inside out");
        // A share rather than a count: 0.001 lets fewer than one normal in a thousand disagree.
        var wrong = MeshChecks.NormalsAgainstWinding(mesh);
        Assert.True(wrong < 0.001f, $"{mesh.name}: {wrong:P1} of normals against the winding");
    }
}
