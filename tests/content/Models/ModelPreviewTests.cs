/*
 * Draws props, single diggers and a small assembled scene with MeshPreview, then compares how many
 * pixels show front faces with how many show back faces. A visible back face means a hole or a
 * flipped triangle, which the picture reveals from the camera's side. Meshes come from ModelTests
 * and the content builders. The tests frame first, draw next, then pass the preview to Keep and
 * last to AssertSeenFromOutside, so a failing model still leaves its picture behind.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Platform;
using Paydirt.Tests.Platform.Modelling;
using Xunit;

namespace Paydirt.Tests.Content.Models;

/// <summary>
/// Renders every model from a three-quarter camera. Set PAYDIRT_MODEL_PREVIEW to a folder to keep the pictures.
/// </summary>
public sealed class ModelPreviewTests
{
    /// <summary>
    /// Side in pixels of the single-model pictures; the pass mark in AssertSeenFromOutside is
    /// derived from it too.
    /// </summary>
    private const int size = 360;

    [Theory]
    [MemberData(nameof(ModelTests.PropNames), MemberType = typeof(ModelTests))]
    public void A_prop_seen_from_three_quarters_above_shows_only_its_outside(string name)
    {
        var mesh = ModelTests.Prop(name);

        var preview = new MeshPreview(size, size).Frame(mesh.bounds).Draw(mesh);

        Keep(preview, name);
        AssertSeenFromOutside(preview);
    }

    [Theory]
    [InlineData("player", 0f)]
    [InlineData("player", 180f)]
    [InlineData("player", 35f)]
    [InlineData("worker", 0f)]
    [InlineData("worker", 180f)]
    public void A_digger_seen_from_front_and_back_shows_only_its_outside(string look, float facing)
    {
        var figure = FigureModel.Build(look == "player" ? FigureLook.player : FigureLook.worker);
        // Degrees become radians here: 180 gives pi, which turns the figure's back to where its
        // face was.
        var turn = Matrix4x4.CreateRotationY(facing * MathF.PI / 180f);
        // Measured in the unturned rest pose, so the camera framing is the same for each facing of
        // one look.
        var bounds = ModelTests.WorldBounds(figure);

        // The figure faces +z, so the camera swings round to meet its face first.
        var preview = new MeshPreview(size, size).Frame(bounds, 180f + 35f);
        // Row-vector order: restPose puts the part in its place on the figure first, then turn
        // rotates the whole figure about the vertical axis. Swapped, the parts would turn before
        // being put in place.
        foreach (var part in figure.parts)
            preview.Draw(part.mesh, part.restPose * turn);

        Keep(preview, $"{look} {facing:0}");
        AssertSeenFromOutside(preview);
    }

    [Fact]
    public void A_corner_of_a_plot_seen_from_the_game_camera_shows_only_outsides()
    {
        var ground = MeshBuilder.Box(new Vector3(7f, 0.4f, 5f), Palette.grass, bevel: 0.12f, segments: 2).ToMesh();
        var figure = FigureModel.Build(FigureLook.player);
        var worker = FigureModel.Build(FigureLook.worker);
        // Chosen by hand to hold the 7 by 5 ground and what stands on it; it is not computed from
        // the meshes, so taller or farther props need it widened.
        var bounds = Bounds.FromMinMax(new Vector3(-3.5f, -0.4f, -2.5f), new Vector3(3.5f, 2.6f, 2.5f));

        // The game camera looks down along +z at about 36 degrees.
        var preview = new MeshPreview(size * 2, size * 2).Frame(bounds, 0f, 36f);
        preview.Draw(ground, Matrix4x4.CreateTranslation(0f, -0.2f, 0f));
        preview.Draw(Structures.VendorStall(), Place.At(-1.8f, 0f, 1f));
        preview.Draw(Scenery.RoundTree(), Place.At(2.2f, 0f, 1.6f));
        preview.Draw(Scenery.PineTree(), Place.At(3f, 0f, 0.4f));
        preview.Draw(Scenery.Rock(), Place.At(1.2f, 0f, -1.5f));
        preview.Draw(Structures.LadderSegment(), Place.At(0.4f, 0f, 1.9f));
        // The slope in z keeps the tufts out of a straight line: x = -2.6 gives z = -2.16, and x =
        // 2.4 gives z = -1.66.
        foreach (var x in new[] { -2.6f, -1.2f, 0.3f, 2.4f })
            preview.Draw(Scenery.GrassTuft(), Place.At(x, 0f, -1.9f + x * 0.1f));
        var ball = Pickups.Ball(Palette.gold);
        // Raised by the ball's own radius, so the balls rest on the ground at y = 0 rather than
        // sink into it.
        foreach (var (x, z) in new[] { (0.6f, -0.6f), (0.85f, -0.5f), (0.7f, -0.35f) })
            preview.Draw(ball, Place.At(x, Pickups.ballRadius, z));
        preview.Draw(Pickups.Gem(Palette.emerald), Place.At(1f, 0.16f, -0.8f));
        DrawFigure(preview, figure, Place.At(new Vector3(-0.2f, 0f, -0.8f), new Vector3(0, 200, 0)));
        DrawFigure(preview, worker, Place.At(new Vector3(1.2f, 0f, 0.3f), new Vector3(0, 150, 0)));
        DrawFigure(preview, FigureModel.Build(FigureLook.vendor), Place.At(new Vector3(-1.8f, 0f, 1.3f), new Vector3(0, 180, 0)));

        Keep(preview, "plot corner");
        AssertSeenFromOutside(preview);
    }

    private static void DrawFigure(MeshPreview preview, Figure figure, Matrix4x4 at)
    {
        foreach (var part in figure.parts)
            preview.Draw(part.mesh, part.restPose * at);
    }

    private static void AssertSeenFromOutside(MeshPreview preview)
    {
        // 360 * 360 / 20 is 6480 pixels, 5% of a single-model picture. The plot corner is drawn at
        // twice the side, so there the same number is only 1.25%.
        Assert.True(preview.frontPixels > size * size / 20, "the model hardly fills the frame");
        // Allows about half a percent of inside pixels, for stray ones along silhouettes: 20000
        // front pixels allow fewer than 100. The check above comes first so that an empty picture
        // is reported as such.
        Assert.True(preview.backPixels < preview.frontPixels / 200, $"{preview.backPixels} pixels show an inside face");
    }

    private static void Keep(MeshPreview preview, string name)
    {
        var folder = Environment.GetEnvironmentVariable("PAYDIRT_MODEL_PREVIEW");
        // Names become file names with hyphens for spaces, so "player 180" is saved as
        // player-180.png.
        if (!string.IsNullOrEmpty(folder))
            preview.Save(Path.Combine(folder, name.Replace(' ', '-') + ".png"));
    }
}
