/*
 * Checks text layout and drawing by putting one label on a fixture canvas, running a frame, and
 * reading back either the label's measurements or the canvas draw list. Label does the building
 * and the first frame, and Glyphs narrows the draw list to text vertices so that icons do not
 * disturb the assertions. The test that changes a label afterwards runs another frame before it
 * reads the results.
 */
using System.Numerics;
using Paydirt.Platform;
using Xunit;

namespace Paydirt.Tests.Platform.UI;

/// <summary>Labels through the built-in font, which every run has before the game hands it real fonts.</summary>
public sealed class LabelTests
{
    /// <summary>
    /// The set-up callback runs before the frame, so the first layout already sees its settings.
    /// The tests' numbers rest on the font size of 40 given here.
    /// </summary>
    private static Label Label(UiFixture ui, string text, Vector2 size, Action<Label>? setUp = null)
    {
        var rt = ui.Box("label", new Vector2(540, 1200), size);
        var label = rt.gameObject.Add(new Label { text = text, fontSize = 40 });
        setUp?.Invoke(label);
        ui.host.Frame();
        return label;
    }

    /// <summary>
    /// A batch is only a range of the index list, and triangles share vertices, so Distinct on the
    /// indices yields each vertex once.
    /// </summary>
    private static List<UiVertex> Glyphs(UiFixture ui) =>
        [.. ui.canvas.drawList.batches.Where(b => b.kind == UiDrawKind.Text)
            .SelectMany(b => ui.canvas.drawList.indices.Skip(b.firstIndex).Take(b.indexCount))
            .Distinct().Select(i => ui.canvas.drawList.vertices[i])];

    [Fact]
    public void Text_wraps_at_words_breaks_at_br_and_keeps_its_alignment()
    {
        using var ui = new UiFixture();
        var label = Label(ui, "DIG DEEPER<br>EARN MORE", new Vector2(1000, 400), l => l.alignment = TextAlignment.TopLeft);
        // One break gives two lines, each as high as the font size: 80.
        Assert.Equal(2 * 40, label.textSize.Y);
        // The rectangle starts at x 40; each glyph cell reaches a tenth of the size beyond the ink for the outline.
        Assert.Equal(40 - 4, Glyphs(ui).Min(v => v.position.X), 1);

        label.text = "DIG DEEPER AND EARN MORE GOLD";
        label.rectTransform.sizeDelta = new Vector2(300, 400);
        ui.host.Frame();
        Assert.True(label.textSize.X <= 300);
        Assert.True(label.textSize.Y >= 3 * 40);
    }

    [Fact]
    public void Shrink_to_fit_lowers_the_size_until_the_text_fits()
    {
        using var ui = new UiFixture();
        var label = Label(ui, "12345678901234567890", new Vector2(400, 80), l =>
        {
            // Twenty digits in 400 units leave 20 units each, and with wrapping off only a smaller
            // font can make them fit.
            l.autoSize = true;
            l.wrap = false;
            l.maxSize = 60;
            l.minSize = 10;
        });
        Assert.InRange(label.usedFontSize, 10, 40);
        Assert.True(label.textSize.X <= 400);
    }

    [Fact]
    public void Rich_text_colours_runs_and_draws_the_coin_icon_in_line()
    {
        using var ui = new UiFixture();
        var coinTexture = new Texture(8, 8);
        UiSystem.Of(ui.host.run).textIcons = [new Sprite(coinTexture, new Rect(0, 0, 8, 8))];
        Label(ui, "<sprite=0> <color=#FF0000>150</color> A", new Vector2(600, 100));

        var batches = ui.canvas.drawList.batches;
        Assert.Contains(batches, b => b.kind == UiDrawKind.Images && b.texture == coinTexture);
        var colours = Glyphs(ui).Select(v => v.color).Distinct().ToList();
        Assert.Contains(Color.red, colours);
        Assert.Contains(Color.white, colours);
    }

    [Fact]
    public void A_label_faded_by_its_colour_fades_its_outline_once()
    {
        using var ui = new UiFixture();
        Label(ui, "+25", new Vector2(300, 100), l =>
        {
            l.color = new Color(1, 1, 0, 0.5f);
            l.outlineWidth = 5;
        });
        // The fade must reach glyphs and outline once each: applied twice, the outline would come
        // out at 0.25.
        Assert.All(Glyphs(ui), v => Assert.Equal(0.5f, v.color.a));
        Assert.Equal(0.5f, ui.canvas.drawList.batches.Single(b => b.kind == UiDrawKind.Text).outlineColor.a);
    }
}
