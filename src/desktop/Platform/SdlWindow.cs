using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Paydirt.Desktop;

/// <summary>The program's window and its OpenGL 3.3 core context.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private SDL_Window* window;
    private SDL_GLContextState* context;

    public readonly GL gl;
    public SDL_WindowID id { get; }

    private SdlWindow(SDL_Window* window, SDL_GLContextState* context, GL gl)
    {
        this.window = window;
        this.context = context;
        this.gl = gl;
        id = SDL_GetWindowID(window);
    }

    /// <summary>Starts SDL's video; false with the reason when there is no display.</summary>
    public static bool InitVideo(out string? error)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, "Paydirt");
        if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            error = null;
            return true;
        }
        error = $"no display: {SDL_GetError()}";
        return false;
    }

    /// <summary>The usable area of the primary display, in window points.</summary>
    public static (int width, int height)? UsableDisplay()
    {
        SDL_Rect r;
        var display = SDL_GetPrimaryDisplay();
        return display != 0 && SDL_GetDisplayUsableBounds(display, &r) ? (r.w, r.h) : null;
    }

    /// <summary>A window with a current OpenGL 3.3 core context, or null with the reason.</summary>
    public static SdlWindow? Open(string title, int width, int height, bool hidden, out string? error)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (hidden)
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var w = SDL_CreateWindow(title, width, height, flags);
        if (w == null)
        {
            error = $"no window: {SDL_GetError()}";
            return null;
        }
        var c = SDL_GL_CreateContext(w);
        if (c == null)
        {
            error = $"no OpenGL 3.3: {SDL_GetError()}";
            SDL_DestroyWindow(w);
            return null;
        }
        SDL_GL_MakeCurrent(w, c);
        var gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
        gl.GetInteger(GetPName.MajorVersion, out var major);
        gl.GetInteger(GetPName.MinorVersion, out var minor);
        if (major * 10 + minor < 33)
        {
            error = $"no OpenGL 3.3: the driver offers {major}.{minor}";
            SDL_GL_DestroyContext(c);
            SDL_DestroyWindow(w);
            return null;
        }
        // The game paces its own frames; waiting for the display as well would halve the rate on a late frame.
        SDL_GL_SetSwapInterval(0);
        error = null;
        return new SdlWindow(w, c, gl);
    }

    public (int width, int height) pointSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(window, &w, &h);
            return (w, h);
        }
    }

    public (int width, int height) pixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    public bool minimized => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void Swap() => SDL_GL_SwapWindow(window);

    /// <summary>Makes the context current on the calling thread.</summary>
    public void MakeCurrent() => SDL_GL_MakeCurrent(window, context);

    /// <summary>Lets go of the context on the calling thread, so that another thread may make it current.</summary>
    public void ReleaseCurrent() => SDL_GL_MakeCurrent(window, null);

    public void CaptureMouse(bool on) => SDL_CaptureMouse(on);

    public void Dispose()
    {
        if (context != null)
            SDL_GL_DestroyContext(context);
        if (window != null)
            SDL_DestroyWindow(window);
        context = null;
        window = null;
    }
}
