namespace Paydirt.Platform;

public enum TextureFormat
{
    Rgba8,
    /// <summary>One channel, for glyph atlases and masks.</summary>
    R8,
}

public enum TextureFilter
{
    Linear,
    Nearest,
}

public enum TextureWrap
{
    Clamp,
    Repeat,
}

/// <summary>Pixels the renderer uploads whenever <see cref="version"/> changes. Rows run bottom to top.</summary>
public sealed class Texture(int width, int height, TextureFormat format = TextureFormat.Rgba8)
{
    public string name = "";
    public int width { get; private set; } = width;
    public int height { get; private set; } = height;
    public readonly TextureFormat format = format;
    public byte[] pixels = new byte[width * height * (format == TextureFormat.Rgba8 ? 4 : 1)];
    public TextureFilter filter = TextureFilter.Linear;
    public TextureWrap wrap = TextureWrap.Clamp;
    public bool mipmaps;
    /// <summary>Colour values are already multiplied by alpha.</summary>
    public bool premultiplied;
    public int version { get; private set; }
    public bool released { get; private set; }

    public int bytesPerPixel => format == TextureFormat.Rgba8 ? 4 : 1;

    public void Changed() => version++;

    public void Resize(int w, int h)
    {
        width = w;
        height = h;
        pixels = new byte[w * h * bytesPerPixel];
        version++;
    }

    public void Release()
    {
        released = true;
        version++;
    }
}

/// <summary>A rectangle of a texture, with borders for nine-slice scaling, in pixels of the texture.</summary>
public sealed class Sprite(Texture texture, Rect pixelRect, System.Numerics.Vector4 border = default)
{
    public string name = "";
    public readonly Texture texture = texture;
    public readonly Rect rect = pixelRect;
    /// <summary>Left, bottom, right, top, in texture pixels.</summary>
    public readonly System.Numerics.Vector4 border = border;
    /// <summary>How many texture pixels make one canvas unit.</summary>
    public float pixelsPerUnit = 1f;
}
