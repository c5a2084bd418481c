/*
 * Puts a label in Latin, Cyrillic, Japanese, Korean or Chinese on a canvas in a headless run, with
 * the shipped fonts installed, and counts the glyph quads that reach the draw list.
 */
using System.Numerics;
using Paydirt.Content;
using Paydirt.Platform;
using Paydirt.Playtest;
using Xunit;

namespace Paydirt.Tests.Content.Theme;

public sealed class GameFontsTests
{
    [Theory]
    [InlineData("COINS 12.3k", 10)]
    [InlineData("ЗОЛОТО", 6)]
    [InlineData("レベル 5", 4)]
    [InlineData("레벨 업", 3)]
    [InlineData("升级", 2)]
    public void A_label_sets_every_script_with_the_shipped_fonts(string text, int glyphs)
    {
        using var host = new HeadlessHost();
        using var _ = host.run.Enter();
        GameFonts.Install(host.run);
        var canvas = new GameObject("hud", null, ui: true).Add(new Canvas());
        var box = new GameObject("caption", canvas.transform, ui: true);
        box.rectTransform.sizeDelta = new Vector2(800, 120);
        box.Add(new Label { text = text, fontSize = 60, outlineWidth = 4 });
        host.Frame(2);

        Assert.IsType<AtlasTextEngine>(UiSystem.Of(host.run).textEngine);
        // A quad is two triangles, six indices. Spaces draw nothing, so the eleven characters of
        // "COINS 12.3k" give ten quads.
        var quads = canvas.drawList.batches.Where(b => b.kind == UiDrawKind.Text).Sum(b => b.indexCount) / 6;
        Assert.Equal(glyphs, quads);
        Assert.Empty(GameFonts.Load().MissingCharacters(text));
        Assert.Empty(host.faults);
    }
}
