namespace Paydirt.Platform;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>Space kept clear inside a label's rectangle, in canvas units.</summary>
public readonly record struct TextMargins(float left, float top, float right, float bottom)
{
    public static readonly TextMargins none = default;

    public static TextMargins All(float m) => new(m, m, m, m);
}

/// <summary>How a label sets its text. Sizes are canvas units; equal styles lay out equally.</summary>
public readonly record struct TextStyle()
{
    public float fontSize { get; init; } = 36;
    /// <summary>Shrink to fit: the largest size from <see cref="minSize"/> to <see cref="maxSize"/> that fits.</summary>
    public bool autoSize { get; init; }
    public float minSize { get; init; } = 18;
    public float maxSize { get; init; } = 72;
    public HorizontalAlign horizontal { get; init; } = HorizontalAlign.Center;
    public VerticalAlign vertical { get; init; } = VerticalAlign.Middle;
    /// <summary>Wrap at word ends, and between characters in Chinese and Japanese.</summary>
    public bool wrap { get; init; } = true;
    public TextMargins margins { get; init; }
    public Color color { get; init; } = Color.white;
    /// <summary>
    /// Outline thickness at <see cref="fontSize"/>; it scales with the size actually used, so that it stays in
    /// proportion after shrink-to-fit and in &lt;size&gt; runs. At most a sixth of the size shows.
    /// </summary>
    public float outlineWidth { get; init; }
    public Color outlineColor { get; init; } = Color.black;
    /// <summary>Multiplies the distance from one baseline to the next.</summary>
    public float lineSpacing { get; init; } = 1;
    /// <summary>Reads tags such as &lt;color&gt; and &lt;sprite&gt;; off, every character shows as written.</summary>
    public bool richText { get; init; } = true;
}
