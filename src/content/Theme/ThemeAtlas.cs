using System.Numerics;
using Paydirt.Platform;
using SkiaSharp;

namespace Paydirt.Content;

/// <summary>
/// One texture holding every panel, button and icon of the interface, drawn with SkiaSharp when the theme is first
/// used, so that a window draws in a batch or two. Pieces are packed on shelves, a pixel of air between them.
/// </summary>
public sealed class ThemeAtlas : IDisposable
{
    private const int Gap = 2;

    private readonly SKBitmap bitmap;
    private readonly SKCanvas canvas;
    private readonly Dictionary<string, Sprite> sprites = [];
    private int shelfX = Gap;
    private int shelfY = Gap;
    private int shelfHeight;

    public ThemeAtlas(int size = 1024)
    {
        bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        texture = new Texture(size, size) { name = "interface", premultiplied = true };
    }

    public Texture texture { get; }

    public Sprite this[string name] => sprites[name];

    public bool Has(string name) => sprites.ContainsKey(name);

    /// <summary>Draws a piece in a box of its own (top-left origin, y down) and names its sprite.</summary>
    public Sprite Add(string name, int width, int height, Action<SKCanvas> draw, Vector4 border = default)
    {
        if (shelfX + width + Gap > bitmap.Width)
        {
            shelfX = Gap;
            shelfY += shelfHeight + Gap;
            shelfHeight = 0;
        }
        if (shelfY + height + Gap > bitmap.Height)
            throw new InvalidOperationException($"the interface atlas is full at {name}");
        var x = shelfX;
        var y = shelfY;
        shelfX += width + Gap;
        shelfHeight = Math.Max(shelfHeight, height);

        canvas.Save();
        canvas.ClipRect(new SKRect(x, y, x + width, y + height));
        canvas.Translate(x, y);
        draw(canvas);
        canvas.Restore();

        // Texture rows run upwards.
        var sprite = new Sprite(texture, new Rect(x, bitmap.Height - y - height, width, height), border) { name = name };
        sprites[name] = sprite;
        return sprite;
    }

    /// <summary>Copies the drawing into the texture, bottom row first.</summary>
    public void Publish()
    {
        canvas.Flush();
        var rowBytes = bitmap.Width * 4;
        var source = bitmap.GetPixelSpan();
        var target = texture.pixels.AsSpan();
        for (var row = 0; row < bitmap.Height; row++)
            source.Slice(row * bitmap.RowBytes, rowBytes).CopyTo(target.Slice((bitmap.Height - 1 - row) * rowBytes, rowBytes));
        texture.Changed();
    }

    public void Dispose()
    {
        canvas.Dispose();
        bitmap.Dispose();
    }
}
