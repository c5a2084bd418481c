using System.Numerics;

namespace Paydirt.Platform;

/// <summary>
/// Text in a rectangle: size, colour, alignment, wrapping, margins, shrink-to-fit, an outline and rich text
/// (&lt;br&gt;, &lt;color&gt;, &lt;sprite=N&gt;). Icons come from <see cref="icons"/>, else from the UI's own set
/// (0 coin, 1 gem).
/// </summary>
public sealed class Label : Graphic
{
    private ITextBlock? block;

    public string text = "";
    public float fontSize = 40;
    public TextAlignment alignment = TextAlignment.Center;
    public bool wrap = true;
    /// <summary>Shrink to fit: the largest size from <see cref="minSize"/> to <see cref="maxSize"/> that fits.</summary>
    public bool autoSize;
    public float minSize = 18;
    public float maxSize = 72;
    /// <summary>Left, top, right, bottom.</summary>
    public Vector4 margins;
    public float outlineWidth;
    public Color outlineColor = Color.black;
    public float lineSpacing = 1;
    public bool richText = true;
    public Sprite[]? icons;

    public Label() => raycastTarget = false;

    public LabelStyle style => new(fontSize, alignment, wrap, autoSize, minSize, maxSize, margins, color, outlineWidth,
        outlineColor, lineSpacing, richText);

    /// <summary>The font size in use after shrink-to-fit, as of the last layout.</summary>
    public float usedFontSize => Layout().fontSize;

    /// <summary>The size the text takes in the current rectangle.</summary>
    public Vector2 textSize => Layout().textSize;

    /// <summary>The size the text would take unwrapped, or wrapped at a width.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity) => Block().Measure(text ?? "", style, maxWidth);

    protected internal override void AddState(ref UiState state)
    {
        base.AddState(ref state);
        state.Add(text);
        state.Add(fontSize);
        state.Add((int)alignment);
        state.Add(wrap);
        state.Add(autoSize);
        state.Add(minSize);
        state.Add(maxSize);
        state.Add(new Vector2(margins.X, margins.Y));
        state.Add(new Vector2(margins.Z, margins.W));
        state.Add(outlineWidth);
        state.Add(outlineColor);
        state.Add(lineSpacing);
        state.Add(richText);
        state.Add(icons);
        var engine = UiSystem.Of(gameObject.run).textEngine;
        state.Add((object)engine);
        state.Add(engine.generation);
    }

    protected internal override void OnPopulateMesh(UiMesh mesh)
    {
        var b = Layout();
        var origin = rectTransform.rect.min;
        if (b.glyphs.Length > 0)
        {
            // Fading the text fades its outline with it.
            mesh.UseText(b.atlas, b.outlineWidth, outlineColor with { a = outlineColor.a * color.a });
            foreach (var g in b.glyphs)
                mesh.AddQuad(origin + g.min, origin + g.max, g.uvMin, g.uvMax, g.color);
        }
        var set = icons ?? UiSystem.Of(gameObject.run).textIcons;
        foreach (var icon in b.icons)
        {
            if (icon.index < 0 || icon.index >= set.Count || set[icon.index] is not { } sprite)
                continue;
            var (uvMin, uvMax) = Image.SpriteUv(sprite);
            mesh.UseTexture(sprite.texture);
            mesh.AddQuad(origin + icon.min, origin + icon.max, uvMin, uvMax, Color.white with { a = color.a });
        }
    }

    private ITextBlock Layout()
    {
        var b = Block();
        b.Update(text ?? "", style, rectTransform.rect.size);
        return b;
    }

    private ITextBlock Block()
    {
        var engine = UiSystem.Of(gameObject.run).textEngine;
        if (block == null || blockEngine != engine)
        {
            block = engine.CreateBlock();
            blockEngine = engine;
        }
        return block;
    }

    private ITextEngine? blockEngine;
}
