using Silk.NET.OpenGL;
using SkiaSharp;

namespace Paydirt.Desktop.Rendering;

// Reading pixels back: the window's picture for captures, an offscreen frame for images.
internal sealed partial class GlRenderer
{
    /// <summary>The bound framebuffer's pixels, RGBA, top row first.</summary>
    public unsafe byte[] ReadPixels(int width, int height)
    {
        var rows = new byte[width * height * 4];
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = rows)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        var flipped = new byte[rows.Length];
        var stride = width * 4;
        for (var y = 0; y < height; y++)
            System.Buffer.BlockCopy(rows, (height - 1 - y) * stride, flipped, y * stride, stride);
        return flipped;
    }

    /// <summary>Writes what the window's back buffer holds to a PNG, replacing the file whole.</summary>
    public void SaveFramebuffer(string path, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        WritePng(path, ReadPixels(width, height), width, height);
    }

    public static unsafe void WritePng(string path, byte[] rgba, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        fixed (byte* p = rgba)
            System.Buffer.MemoryCopy(p, (void*)bitmap.GetPixels(), rgba.Length, rgba.Length);
        // Opaque output: a PNG viewer must not show the desk through a translucent edge.
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Paydirt.Platform.Storage.WriteAllBytesAtomic(path, data.AsSpan());
    }
}
