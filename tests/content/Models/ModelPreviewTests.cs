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
    private const int size = 360;

    [Theory]
    [MemberData(nameof(ModelTests.Props), MemberType = typeof(ModelTests))]
    public void A_prop_seen_from_the_game_camera_shows_only_its_outside(string name, int minTriangles, int maxTriangles)
    {
        _ = (minTriangles, maxTriangles);
        var mesh = ModelTests.Prop(name);

        var preview = new MeshPreview(size, size).Frame(mesh.bounds).Draw(mesh);

        Keep(preview, name);
        AssertSeenFromOutside(preview);
    }

    [Theory]
    [InlineData("player", 0f)]
    [InlineData("player", 180f)]
    [InlineData("worker", 0f)]
    [InlineData("worker", 180f)]
    public void A_digger_seen_from_front_and_back_shows_only_its_outside(string look, float facing)
    {
        var figure = FigureModel.Build(look == "player" ? FigureLook.player : FigureLook.worker);
        var turn = Matrix4x4.CreateRotationY(facing * MathF.PI / 180f);
        var bounds = ModelTests.WorldBounds(figure);

        // The figure faces +z, so the camera swings round to meet its face first.
        var preview = new MeshPreview(size, size).Frame(bounds, 180f + 35f);
        foreach (var part in figure.parts)
            preview.Draw(part.mesh, part.restPose * turn);

        Keep(preview, $"{look} {facing:0}");
        AssertSeenFromOutside(preview);
    }

    private static void AssertSeenFromOutside(MeshPreview preview)
    {
        Assert.True(preview.frontPixels > size * size / 20, "the model hardly fills the frame");
        Assert.True(preview.backPixels < preview.frontPixels / 200, $"{preview.backPixels} pixels show an inside face");
    }

    private static void Keep(MeshPreview preview, string name)
    {
        var folder = Environment.GetEnvironmentVariable("PAYDIRT_MODEL_PREVIEW");
        if (!string.IsNullOrEmpty(folder))
            preview.Save(Path.Combine(folder, name.Replace(' ', '-') + ".png"));
    }
}
