using Paydirt.Platform;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Paydirt.Desktop.Rendering;

/// <summary>
/// Draws runs offscreen through the real renderer and reads the pictures back, for the gallery and the tests. With a
/// display it uses a hidden window; without one, a headless EGL context. One at a time in a process: the context
/// is made once and kept until the process ends, because unloading a GL driver under its own worker threads is not
/// safe, and each opening gets a fresh renderer on it.
/// </summary>
public sealed class RenderToImage : IDisposable
{
    private static readonly SemaphoreSlim oneAtATime = new(1, 1);
    private static SdlWindow? shared;

    private readonly SdlWindow window;
    internal readonly GlRenderer renderer;
    private uint fbo;
    private uint color;
    private uint depth;
    private int width;
    private int height;
    private bool disposed;

    private RenderToImage(SdlWindow window)
    {
        this.window = window;
        renderer = new GlRenderer(window.gl);
    }

    /// <summary>Opens an offscreen context; throws with a plain reason when there is no way to draw.</summary>
    public static RenderToImage Open()
    {
        oneAtATime.Wait();
        try
        {
            if (shared == null)
            {
                var noDisplay = string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY"))
                    && string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
                if (noDisplay && OperatingSystem.IsLinux())
                    SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
                if (!SdlWindow.InitVideo(out var error))
                    throw new InvalidOperationException(error);
                shared = SdlWindow.Open("Paydirt image", 64, 64, hidden: true, out error) ?? throw new InvalidOperationException(error);
            }
            else
                shared.MakeCurrent();
            return new RenderToImage(shared);
        }
        catch
        {
            oneAtATime.Release();
            throw;
        }
    }

    public string description => renderer.description;

    /// <summary>What the last picture cost.</summary>
    internal FrameStats stats => renderer.stats;

    /// <summary>The run's current frame at the given size: RGBA bytes, top row first.</summary>
    public byte[] Render(Run run, int width, int height)
    {
        Draw(run, width, height);
        return renderer.ReadPixels(width, height);
    }

    /// <summary>Draws the run's current frame into the offscreen target without reading it back.</summary>
    public void Draw(Run run, int width, int height)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        Target(width, height);
        renderer.Render(run, width, height, fbo);
        window.gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
    }

    public void SavePng(Run run, int width, int height, string path) =>
        GlRenderer.WritePng(path, Render(run, width, height), width, height);

    private unsafe void Target(int w, int h)
    {
        if (w <= 0 || h <= 0)
            throw new ArgumentOutOfRangeException(nameof(w), $"{w}x{h} is not a picture size");
        if (fbo != 0 && w == width && h == height)
            return;
        var gl = window.gl;
        DeleteTarget();
        width = w;
        height = h;
        fbo = gl.GenFramebuffer();
        color = gl.GenRenderbuffer();
        depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, color);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)w, (uint)h);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, (uint)w, (uint)h);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, color);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depth);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"offscreen target {w}x{h} incomplete: {status}");
    }

    private void DeleteTarget()
    {
        if (fbo == 0)
            return;
        var gl = window.gl;
        gl.DeleteFramebuffer(fbo);
        gl.DeleteRenderbuffer(color);
        gl.DeleteRenderbuffer(depth);
        fbo = 0;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        DeleteTarget();
        renderer.Dispose();
        window.ReleaseCurrent();
        oneAtATime.Release();
    }
}
